using static Slipangle.Content.Cars.Vinyls.VinylShapes;

namespace Slipangle.Content.Cars.Vinyls;

/// <summary>
/// Single-colour vinyls: white where the vinyl is, clear elsewhere, tinted by the paint's vinyl colour. "000" is no
/// vinyl at all.
/// </summary>
internal static class PlainVinyls
{
    public static readonly (string Id, Func<float, float, bool> Coverage)[] All =
    [
        ("000", static (_, _) => false),
        ("001", TwinStripes),
        ("002", Spear),
        ("003", Flames),
        ("004", Thorns),
        ("005", Chequer),
        ("006", Roundel),
        ("007", SpeedLines),
        ("008", HoneycombFade),
        ("009", Claws),
    ];

    /// <summary>Two bands down the middle, bonnet to boot.</summary>
    private static bool TwinStripes(float x, float y)
    {
        float m = FromMiddle(y);
        return m is > 0.035f and < 0.115f;
    }

    /// <summary>A broad stroke from the rear that narrows and closes on the middle toward the front, with a pinstripe outside it.</summary>
    private static bool Spear(float x, float y)
    {
        float t = x / VinylCanvas.Length;
        float m = FromMiddle(y);
        float centre = 0.3f - 0.22f * t * t;
        float half = 0.004f + 0.05f * (1f - t) * (1f - t);
        bool stroke = MathF.Abs(m - centre) < half && t > 0.04f;
        bool pin = MathF.Abs(m - (centre + half + 0.025f)) < 0.006f && t is > 0.08f and < 0.92f;
        return stroke || pin;
    }

    /// <summary>Flames licking back from the front, each tongue outlined by a thin line a little outside it.</summary>
    private static bool Flames(float x, float y)
    {
        float back = VinylCanvas.Length - x;
        float m = FromMiddle(y);
        if (back < 0.22f)
            return true;
        // The tongues melt into one another at their roots, so the outline runs round the whole fire.
        float inside = Tongue(back, m, 0);
        for (int k = 1; k < 4; k++)
            inside = SmoothMin(inside, Tongue(back, m, k), 0.05f);
        return inside < 0f || inside is > 0.02f and < 0.036f;
    }

    /// <summary>How far outside tongue <paramref name="k"/> a point is (negative inside): a curling blade, thinning to its tip.</summary>
    private static float Tongue(float back, float m, int k)
    {
        ReadOnlySpan<float> roots = [0.04f, 0.16f, 0.28f, 0.4f];
        ReadOnlySpan<float> lengths = [1.6f, 1.05f, 1.35f, 0.75f];
        float t = back / lengths[k];
        float centre = roots[k] + 0.07f * MathF.Sin(MathF.Min(t, 1f) * 4.5f + k * 1.3f) * MathF.Min(t, 1f);
        if (t >= 1f)
            return MathF.Sqrt((back - lengths[k]) * (back - lengths[k]) + (m - centre) * (m - centre));
        float half = 0.11f * MathF.Pow(1f - t, 1.1f);
        return MathF.Abs(m - centre) - half;
    }

    /// <summary>The smaller of two distances, rounded where they meet over <paramref name="k"/>.</summary>
    private static float SmoothMin(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    /// <summary>A tapered spine along the middle with hooked blades curling back from it, as tribal work has.</summary>
    private static bool Thorns(float x, float y)
    {
        float m = FromMiddle(y);
        var p = new Vector2(x, m);
        float along = Math.Clamp((x - 0.35f) / 2.1f, 0f, 1f);
        if (m < 0.03f * MathF.Sin(MathF.PI * along))
            return true;
        ReadOnlySpan<float> at = [2.05f, 1.5f, 1.0f];
        ReadOnlySpan<float> size = [0.34f, 0.28f, 0.22f];
        for (int k = 0; k < at.Length; k++)
        {
            // A hook: inside one circle, outside a second pushed forward and out, so the blade curls back to a point.
            var centre = new Vector2(at[k], 0.02f + size[k] * 0.55f);
            bool inOuter = Vector2.Distance(p, centre) < size[k];
            bool inInner = Vector2.Distance(p, centre + new Vector2(-size[k] * 0.34f, size[k] * 0.3f)) < size[k] * 0.93f;
            if (inOuter && !inInner && m > 0.005f)
                return true;
        }
        return false;
    }

    /// <summary>A chequered band down the middle whose squares shrink away toward the rear.</summary>
    private static bool Chequer(float x, float y)
    {
        const float Size = 0.09f;
        float fromBottom = y - (0.5f - 1.5f * Size);
        if (fromBottom < 0f || fromBottom > 3f * Size)
            return false;
        int cx = (int)MathF.Floor(x / Size), cy = (int)MathF.Floor(fromBottom / Size);
        if ((cx + cy) % 2 != 0)
            return false;
        float fill = Math.Clamp((x - 0.25f) / 1.1f, 0f, 1f);
        float inX = x / Size - cx - 0.5f, inY = fromBottom / Size - cy - 0.5f;
        return MathF.Max(MathF.Abs(inX), MathF.Abs(inY)) < 0.5f * fill;
    }

    /// <summary>A racing roundel with its number, on the door and on the roof.</summary>
    private static bool Roundel(float x, float y)
    {
        var p = new Vector2(x, y);
        var centre = new Vector2(VinylCanvas.Length * 0.48f, 0.5f);
        float r = Vector2.Distance(p, centre);
        if (r is > 0.3f and < 0.34f)
            return true;
        if (r > 0.26f)
            return false;
        // The disc is solid and the number cut out of it, so the paint shows through the digits.
        return !Number(p, "27", centre + new Vector2(-0.21f, -0.15f), 0.3f, 0.06f);
    }

    /// <summary>Streaks from the rear of different lengths and weights, as if the car were outrunning its own paint.</summary>
    private static bool SpeedLines(float x, float y)
    {
        float m = FromMiddle(y);
        for (int k = 0; k < 8; k++)
        {
            float at = 0.05f + 0.056f * k;
            float half = 0.006f + 0.005f * (k * 5 % 3);
            float length = 0.9f + 0.45f * (k * 7 % 5) / 4f;
            // Each streak thins to a point at its front end.
            float taper = 1f - Math.Clamp(x / length, 0f, 1f);
            if (MathF.Abs(m - at) < half * MathF.Sqrt(taper))
                return true;
        }
        return false;
    }

    /// <summary>A honeycomb whose cells shrink to nothing toward the front.</summary>
    private static bool HoneycombFade(float x, float y)
    {
        const float Size = 0.085f;
        float fill = Math.Clamp(1.15f - x / 2.1f, 0f, 1f);
        if (fill < 0.08f)
            return false;
        // Hexagons on a staggered grid: the nearer of two offset lattices' centres.
        var p = new Vector2(x, y) / Size;
        var r = new Vector2(1f, 1.7320508f);
        var a = Mod(p, r) - r * 0.5f;
        var b = Mod(p - r * 0.5f, r) - r * 0.5f;
        var local = a.LengthSquared() < b.LengthSquared() ? a : b;
        local = new Vector2(MathF.Abs(local.X), MathF.Abs(local.Y));
        float hex = MathF.Max(local.X * 0.8660254f + local.Y * 0.5f, local.Y);
        return hex < 0.43f * fill;
    }

    private static Vector2 Mod(Vector2 p, Vector2 size) =>
        new(p.X - size.X * MathF.Floor(p.X / size.X), p.Y - size.Y * MathF.Floor(p.Y / size.Y));

    /// <summary>Three claw marks raked across the rear quarter.</summary>
    private static bool Claws(float x, float y)
    {
        var p = new Vector2(x, y);
        for (int k = 0; k < 3; k++)
        {
            var start = new Vector2(0.55f + 0.2f * k, 0.18f + 0.04f * k);
            var end = start + new Vector2(0.42f, 0.62f);
            var along = end - start;
            float t = Math.Clamp(Vector2.Dot(p - start, along) / along.LengthSquared(), 0f, 1f);
            // Widest a third of the way along, as a swipe of a paw is.
            float half = 0.05f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
            if (Segment(p, start, end) < half)
                return true;
        }
        return false;
    }
}
