namespace Slipangle.Game.State;

/// <summary>Small maths the game's rules share.</summary>
public static class BexMathf
{
    /// <summary>
    /// Remaps a value from one range to another, straight and without clamping: a value past the old range lands past
    /// the new one. <paramref name="sensitive"/> divides both steps and cancels out, up to rounding.
    /// </summary>
    public static float Clamp(float value, (float Min, float Max) currentMinMax, (float Min, float Max) newMinMax,
        float sensitive) =>
        newMinMax.Min + (newMinMax.Max - newMinMax.Min) / sensitive *
        ((value - currentMinMax.Min) / ((currentMinMax.Max - currentMinMax.Min) / sensitive));
}
