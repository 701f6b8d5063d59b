using static Slipangle.Content.Cars.Vinyls.VinylShapes;

namespace Slipangle.Content.Cars.Vinyls;

/// <summary>Full-colour liveries: they keep their own colours, and the vinyl colour only tints them.</summary>
internal static class ColorfulVinyls
{
    public static readonly (string Id, VinylPattern Pattern)[] All =
    [
        ("000", Sunset),
        ("001", Tricolour),
        ("002", Waves),
        ("003", Splash),
        ("004", Nebula),
        ("005", Mosaic),
        ("006", Endurance),
        ("007", PopDots),
    ];

    private static readonly Colour Clear = Colour.Clear;

    /// <summary>Dusk from the rear to gold at the front, with bars that thin toward the sills.</summary>
    private static Colour Sunset(float x, float y)
    {
        float t = x / VinylCanvas.Length;
        var sky = Blend(t, Colour.Hex("#2B1B5E"), Colour.Hex("#B8327A"), Colour.Hex("#F2743B"), Colour.Hex("#FFC94A"));
        // Bars under the middle: each gap wider than the last, as on a retro sun.
        float m = FromMiddle(y);
        if (m > 0.08f)
        {
            float band = (m - 0.08f) / 0.42f;
            float bars = band * 7f;
            float gap = 0.12f + band * 0.5f;
            if (bars - MathF.Floor(bars) < gap)
                return Colour.Hex("#1A1033");
        }
        return sky;
    }

    /// <summary>White, blue and red bands down the middle.</summary>
    private static Colour Tricolour(float x, float y)
    {
        float m = FromMiddle(y);
        return m switch
        {
            < 0.045f => Colour.Hex("#F4F4F2"),
            < 0.105f => Colour.Hex("#1C3F94"),
            < 0.165f => Colour.Hex("#C8202F"),
            _ => Clear,
        };
    }

    /// <summary>Three rolling waves of warm colours along the lower flank.</summary>
    private static Colour Waves(float x, float y)
    {
        float m = FromMiddle(y);
        float crest = 0.16f + 0.07f * MathF.Sin(x * 2.4f + 0.6f) + 0.02f * MathF.Sin(x * 6.1f);
        float depth = m - crest;
        return depth switch
        {
            < 0f => Clear,
            < 0.05f => Colour.Hex("#FF8A1F"),
            < 0.065f => Clear,
            < 0.115f => Colour.Hex("#FF3D7F"),
            < 0.13f => Clear,
            < 0.2f => Colour.Hex("#7B2FF7"),
            _ => Clear,
        };
    }

    /// <summary>Splashes of paint thrown from the rear, thinning out toward the front.</summary>
    private static Colour Splash(float x, float y)
    {
        ReadOnlySpan<string> paints = ["#FF2E63", "#08D9D6", "#FFD400", "#6A2CFF"];
        float thin = Math.Clamp(x / VinylCanvas.Length, 0f, 1f);
        for (int k = 0; k < paints.Length; k++)
        {
            float blob = Fractal(x * 4f + k * 13.7f, y * 4f, 40 + k, 3);
            if (blob > 0.62f + 0.2f * thin + 0.02f * k)
                return Colour.Hex(paints[k]);
        }
        return Clear;
    }

    /// <summary>Deep space: clouds of violet and blue gas and a scatter of stars.</summary>
    private static Colour Nebula(float x, float y)
    {
        float gas = Fractal(x * 2.2f, y * 2.2f, 7, 5);
        float glow = Fractal(x * 1.3f + 4f, y * 1.3f, 11, 4);
        var colour = Blend(gas, Colour.Hex("#070A1F"), Colour.Hex("#1B1F6B"), Colour.Hex("#6A1FA0"), Colour.Hex("#E04FB0"));
        colour = Colour.Lerp(colour, Colour.Hex("#3FA9F5"), Math.Clamp((glow - 0.55f) * 3f, 0f, 0.6f));
        // A star where a fine lattice's hash comes out high: sparse, sharp points.
        float cell = 0.02f;
        int sx = (int)MathF.Floor(x / cell), sy = (int)MathF.Floor(y / cell);
        if (Hash(sx, sy, 3) > 0.985f)
        {
            float dx = x / cell - sx - 0.5f, dy = y / cell - sy - 0.5f;
            if (dx * dx + dy * dy < 0.09f)
                return Colour.Hex("#FFF8E8");
        }
        return colour;
    }

    /// <summary>Facets like cut glass, shading from teal at the rear to magenta at the front.</summary>
    private static Colour Mosaic(float x, float y)
    {
        const float Size = 0.16f;
        float gx = x / Size, gy = y / Size;
        int cx = (int)MathF.Floor(gx), cy = (int)MathF.Floor(gy);
        // Each cell splits along one of its diagonals; the triangle's id picks its shade.
        bool flip = Hash(cx, cy, 9) > 0.5f;
        float fx = gx - cx, fy = gy - cy;
        int half = flip ? (fx > fy ? 1 : 0) : (fx + fy > 1f ? 1 : 0);
        float shade = Hash(cx * 2 + half, cy, 21);
        var colour = Blend(x / VinylCanvas.Length, Colour.Hex("#0FB8AD"), Colour.Hex("#2F6FDB"), Colour.Hex("#8E3FD1"),
            Colour.Hex("#E0458A"));
        return Colour.Lerp(colour * 0.7f, colour, shade).WithAlpha(1f);
    }

    /// <summary>An endurance racer's colours: a red sweep with a yellow edge, and a white number board.</summary>
    private static Colour Endurance(float x, float y)
    {
        var p = new Vector2(x, y);
        var board = new Vector2(1.3f, 0.5f);
        if (MathF.Abs(p.X - board.X) < 0.24f && MathF.Abs(p.Y - board.Y) < 0.2f)
        {
            bool digit = Number(p, "8", board + new Vector2(-0.09f, -0.14f), 0.28f, 0.055f);
            return digit ? Colour.Hex("#111111") : Colour.Hex("#F7F7F5");
        }
        float t = x / VinylCanvas.Length;
        float edge = 0.22f + 0.5f * t * t;
        if (y < edge - 0.03f)
            return Colour.Hex("#D7141A");
        if (y < edge)
            return Colour.Hex("#FFD100");
        return Clear;
    }

    /// <summary>Halftone dots on yellow, swelling toward the rear, as a comic's print does.</summary>
    private static Colour PopDots(float x, float y)
    {
        const float Size = 0.06f;
        float gx = x / Size, gy = y / Size + (MathF.Floor(x / Size) % 2f) * 0.5f;
        float dx = gx - MathF.Floor(gx) - 0.5f, dy = gy - MathF.Floor(gy) - 0.5f;
        float radius = 0.48f * Math.Clamp(1.1f - x / VinylCanvas.Length, 0.15f, 1f);
        return dx * dx + dy * dy < radius * radius ? Colour.Hex("#E6197F") : Colour.Hex("#FFE23D");
    }

    /// <summary>Four colours spread evenly over 0..1.</summary>
    private static Colour Blend(float t, Colour a, Colour b, Colour c, Colour d)
    {
        t = Math.Clamp(t, 0f, 1f) * 3f;
        return t < 1f ? Colour.Lerp(a, b, t) : t < 2f ? Colour.Lerp(b, c, t - 1f) : Colour.Lerp(c, d, t - 2f);
    }
}
