/*
 * Holds a four-float colour value and the conversions around it: hex text, HSV, blending, scaling
 * and the sRGB curve. Text goes through one parser, which the throwing variant wraps. Operations
 * return new values and work on the stored sRGB numbers; only the single-channel conversion at the
 * end yields linear light. Nothing limits channels to 0..1 on construction, so scaling can take
 * them outside it.
 */
namespace Slipangle.Engine.Maths;

/// <summary>A colour as the game stores and picks it: sRGB channels and straight alpha, 0..1. The renderer lights in linear space.</summary>
public readonly record struct Colour(float r, float g, float b, float a = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);
    public static readonly Colour Red = new(1f, 0f, 0f);
    public static readonly Colour Green = new(0f, 1f, 0f);
    public static readonly Colour Blue = new(0f, 0f, 1f);
    public static readonly Colour Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>A colour from an sRGB hex text such as "#FFB020" or "FFB020CC".</summary>
    public static Colour Hex(string hex)
    {
        if (!TryParseHex(hex, out var colour))
            throw new ArgumentException($"'{hex}' is not a colour", nameof(hex));
        return colour;
    }

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading '#'; reports failure instead of throwing.</summary>
    public static bool TryParseHex(string? hex, out Colour colour)
    {
        // Set before any check, so a failed parse leaves transparent black in the out parameter.
        colour = Clear;
        if (hex is null)
            return false;
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, System.Globalization.NumberStyles.HexNumber,
                null, out uint packed))
            return false;
        // Six digits are moved up a byte and given full alpha, so both lengths unpack alike:
        // FFB020 becomes FFB020FF, giving r = 255/255, g = 176/255, b = 32/255.
        if (digits.Length == 6)
            packed = packed << 8 | 0xFF;
        colour = new Colour((packed >> 24 & 0xFF) / 255f, (packed >> 16 & 0xFF) / 255f, (packed >> 8 & 0xFF) / 255f,
            (packed & 0xFF) / 255f);
        return true;
    }

    public Colour WithAlpha(float alpha) => this with { a = alpha };

    public static Colour Lerp(Colour x, Colour y, float t)
    {
        t = Scalar.Clamp01(t);
        return new Colour(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Scales alpha along with the colour; follow with WithAlpha to keep the opacity.
    /// </summary>
    public static Colour operator *(Colour c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);

    public static Colour operator *(Colour x, Colour y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Hue, saturation and brightness, each 0..1 (the standard HSV model).</summary>
    public static Colour FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        // Any hue wraps round the wheel, then spans six sectors: 0.25 becomes 1.5, so sector 1
        // with f = 0.5, and at full saturation and value the result is (0.5, 1, 0).
        hue = Scalar.Repeat(hue, 1f) * 6f;
        // Repeat can return exactly 1 for a tiny negative hue, which makes 6 here; the remainder
        // brings that back to sector 0.
        int sector = (int)MathF.Floor(hue) % 6;
        float f = hue - MathF.Floor(hue);
        float p = value * (1f - saturation), q = value * (1f - f * saturation), t = value * (1f - (1f - f) * saturation);
        return sector switch
        {
            0 => new Colour(value, t, p, alpha),
            1 => new Colour(q, value, p, alpha),
            2 => new Colour(p, value, t, alpha),
            3 => new Colour(p, q, value, alpha),
            4 => new Colour(t, p, value, alpha),
            _ => new Colour(value, p, q, alpha),
        };
    }

    /// <summary>
    /// Alpha is not reported, so a round trip must hand it to FromHsv separately.
    /// </summary>
    public void ToHsv(out float hue, out float saturation, out float value)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), delta = max - min;
        value = max;
        // Black would divide by zero, so it gets saturation 0.
        saturation = max <= 0f ? 0f : delta / max;
        // Greys have no hue and report 0, which also keeps delta out of the divisions below. When
        // red is largest and blue exceeds green the quotient is negative, hence the wrap: (1, 0,
        // 0.5) gives -0.5, then 5.5 / 6.
        if (delta <= 0f)
            hue = 0f;
        else if (max == r)
            hue = Scalar.Repeat((g - b) / delta, 6f) / 6f;
        else if (max == g)
            hue = ((b - r) / delta + 2f) / 6f;
        else
            hue = ((r - g) / delta + 4f) / 6f;
    }

    /// <summary>Converts one channel from sRGB to linear light.</summary>
    public static float ToLinear(float srgb) =>
        srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);
}
