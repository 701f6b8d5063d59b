namespace Slipangle.Engine.Tweens;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Easing : byte
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,

    /// <summary>Pulls back a little before setting off.</summary>
    InBack,

    /// <summary>Overshoots a little before settling.</summary>
    OutBack,
    InOutBack,
}

public static class Ease
{
    private const float Back = 1.70158f;
    private const float BackInOut = Back * 1.525f;

    /// <summary>
    /// Progress at <paramref name="t"/> of the way through, for t in 0..1 (held there). Every curve starts at 0 and
    /// ends at 1; the back curves pass a little beyond on the way.
    /// </summary>
    public static float Evaluate(Easing easing, float t)
    {
        t = Scalar.Clamp01(t);
        float u = 1f - t;
        return easing switch
        {
            Easing.InQuad => t * t,
            Easing.OutQuad => 1f - u * u,
            Easing.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * u * u,
            Easing.InCubic => t * t * t,
            Easing.OutCubic => 1f - u * u * u,
            Easing.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * u * u * u,
            Easing.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Easing.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
            Easing.InOutSine => 0.5f - 0.5f * MathF.Cos(t * MathF.PI),
            Easing.InBack => t * t * ((Back + 1f) * t - Back),
            Easing.OutBack => 1f - u * u * ((Back + 1f) * u - Back),
            Easing.InOutBack => t < 0.5f
                ? 2f * t * t * ((BackInOut + 1f) * 2f * t - BackInOut)
                : 1f - 2f * u * u * ((BackInOut + 1f) * 2f * u - BackInOut),
            _ => t,
        };
    }
}
