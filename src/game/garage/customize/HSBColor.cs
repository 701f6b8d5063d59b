namespace Slipangle.Game.Garage;

/// <summary>
/// A colour as the garage's picker holds it: hue, saturation, brightness and alpha, each 0..1, hue 0..1 going once
/// round the colour circle (the standard HSV model).
/// </summary>
public record struct HSBColor(float h, float s, float b, float a = 1f)
{
    public static HSBColor FromColor(Colour colour)
    {
        colour.ToHsv(out float hue, out float saturation, out float brightness);
        return new HSBColor(hue, saturation, brightness, colour.a);
    }

    public readonly Colour ToColor() => Colour.FromHsv(h, s, b, a);
}
