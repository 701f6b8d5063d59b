using static Slipangle.Content.Cars.Vinyls.VinylShapes;

namespace Slipangle.Content.Cars.Vinyls;

/// <summary>Camouflage: the whole body covered in blots, pixels, stripes or splinters of a few drab colours.</summary>
internal static class CamouflageVinyls
{
    public static readonly (string Id, VinylPattern Pattern)[] All =
    [
        ("000", Blots(1, "#4B5A2A", "#6E5B3A", "#2E3B1E", "#1C1D17")),
        ("001", Blots(2, "#C8AE7D", "#A88B5C", "#7F6A49", "#DCCBA4")),
        ("002", Blots(3, "#8C9095", "#5E6368", "#C5C8CB", "#2F3236")),
        ("003", Pixels(4, "#56653A", "#3A4728", "#7D7448", "#23291A")),
        ("004", Blots(5, "#E9EDF0", "#B8C1CA", "#7F8C9B", "#404A55")),
        ("005", TigerStripes),
        ("006", Pixels(6, "#D2BC8C", "#B39566", "#8A7350", "#E6D8B4")),
        ("007", Splinter),
    ];

    /// <summary>Four colours in rounded blots, each the top layer where its own noise runs highest.</summary>
    private static VinylPattern Blots(int seed, string ground, string second, string third, string fourth)
    {
        var colours = new[] { Colour.Hex(ground), Colour.Hex(second), Colour.Hex(third), Colour.Hex(fourth) };
        return (x, y) =>
        {
            var colour = colours[0];
            for (int k = 1; k < colours.Length; k++)
            {
                if (Fractal(x * 3.2f, y * 3.2f, seed * 31 + k) > 0.54f + 0.03f * k)
                    colour = colours[k];
            }
            return colour;
        };
    }

    /// <summary>The same four-colour layering sampled on a grid of square pixels.</summary>
    private static VinylPattern Pixels(int seed, string ground, string second, string third, string fourth)
    {
        var blots = Blots(seed, ground, second, third, fourth);
        const float Pixel = 0.028f;
        return (x, y) => blots((MathF.Floor(x / Pixel) + 0.5f) * Pixel, (MathF.Floor(y / Pixel) + 0.5f) * Pixel);
    }

    /// <summary>Dark brush strokes drawn long along the car over khaki and olive.</summary>
    private static Colour TigerStripes(float x, float y)
    {
        float field = Fractal(x * 1.4f, y * 7f, 51, 4);
        if (field > 0.58f)
            return Colour.Hex("#191A14");
        float ground = Fractal(x * 2.5f, y * 2.5f, 53, 3);
        return ground > 0.52f ? Colour.Hex("#5C6238") : Colour.Hex("#A29A6A");
    }

    /// <summary>Hard-edged splinters of three colours with rain dashes over them.</summary>
    private static Colour Splinter(float x, float y)
    {
        // A sheared grid of cells reads as shards rather than blots.
        var (cell, _) = Nearest(x * 3.4f + y * 1.6f, y * 3.4f, 61);
        float pick = Hash(cell, 0, 63);
        var colour = pick < 0.4f ? Colour.Hex("#6F7A4C") : pick < 0.75f ? Colour.Hex("#A39A73") : Colour.Hex("#3F4A2C");
        // Short upright dashes on a staggered grid.
        float dashX = x / 0.035f, dashY = y / 0.09f + (MathF.Floor(dashX) % 3f) * 0.33f;
        float fx = dashX - MathF.Floor(dashX), fy = dashY - MathF.Floor(dashY);
        if (fx < 0.3f && fy < 0.45f && Hash((int)MathF.Floor(dashX), (int)MathF.Floor(dashY), 67) > 0.45f)
            return Colour.Hex("#2A3320");
        return colour;
    }
}
