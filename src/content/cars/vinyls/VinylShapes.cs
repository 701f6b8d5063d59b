namespace Slipangle.Content.Cars.Vinyls;

/// <summary>The few shapes and noises the vinyls are drawn with, all in the canvas's car-height units.</summary>
internal static class VinylShapes
{
    /// <summary>Distance from the middle line: a pattern drawn in it is mirrored across the roof.</summary>
    public static float FromMiddle(float y) => MathF.Abs(y - 0.5f);

    /// <summary>Distance from a point to the segment a-b.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Distance from a point to a polyline.</summary>
    public static float Polyline(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < points.Length; i++)
            best = MathF.Min(best, Segment(p, points[i], points[i + 1]));
        return best;
    }

    /// <summary>A number in strokes <paramref name="stroke"/> wide, its bottom-left at <paramref name="at"/>, digits <paramref name="height"/> tall.</summary>
    public static bool Number(Vector2 p, string digits, Vector2 at, float height, float stroke)
    {
        float advance = height * 0.78f;
        for (int i = 0; i < digits.Length; i++)
        {
            var local = (p - at - new Vector2(i * advance, 0f)) / height;
            if (local.X < -0.2f || local.X > 0.8f || local.Y < -0.2f || local.Y > 1.2f)
                continue;
            if (Polyline(local, Strokes(digits[i])) * height < stroke * 0.5f)
                return true;
        }
        return false;
    }

    /// <summary>A digit as one line, in a box 0.6 wide and 1 tall: racing numbers, square-shouldered.</summary>
    private static Vector2[] Strokes(char digit) => digit switch
    {
        '2' => Two,
        '4' => Four,
        '7' => Seven,
        '8' => Eight,
        _ => throw new ArgumentOutOfRangeException(nameof(digit), $"No strokes for '{digit}'"),
    };

    private static readonly Vector2[] Two =
        [new(0f, 0.78f), new(0.12f, 0.98f), new(0.48f, 0.98f), new(0.6f, 0.78f), new(0.6f, 0.62f), new(0f, 0.02f), new(0.6f, 0.02f)];

    private static readonly Vector2[] Four = [new(0.46f, 0f), new(0.46f, 0.98f), new(0f, 0.32f), new(0.6f, 0.32f)];

    private static readonly Vector2[] Seven = [new(0f, 0.98f), new(0.6f, 0.98f), new(0.18f, 0.02f)];

    private static readonly Vector2[] Eight =
    [
        new(0.3f, 0.54f), new(0.06f, 0.62f), new(0.02f, 0.8f), new(0.14f, 0.98f), new(0.46f, 0.98f), new(0.58f, 0.8f),
        new(0.54f, 0.62f), new(0.3f, 0.54f), new(0.02f, 0.42f), new(0f, 0.18f), new(0.14f, 0.02f), new(0.46f, 0.02f),
        new(0.6f, 0.18f), new(0.58f, 0.42f), new(0.3f, 0.54f),
    ];

    /// <summary>A whole-number hash of a lattice point, spread over 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth value noise, 0..1, with features about one unit apart.</summary>
    public static float Noise(float x, float y, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(ix, iy, seed), b = Hash(ix + 1, iy, seed);
        float c = Hash(ix, iy + 1, seed), d = Hash(ix + 1, iy + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Noise over several octaves, each half the size and strength of the last: blobs with ragged edges.</summary>
    public static float Fractal(float x, float y, int seed, int octaves = 4)
    {
        float sum = 0f, amplitude = 0.5f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Noise(x, y, seed + o * 101) * amplitude;
            total += amplitude;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f + 5.3f;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>The nearest of a jittered grid of points: its cell and how far away it is, for splinters and mosaics.</summary>
    public static (int Cell, float Distance) Nearest(float x, float y, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        var best = (Cell: 0, Distance: float.MaxValue);
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int cx = ix + dx, cy = iy + dy;
                float px = cx + Hash(cx, cy, seed), py = cy + Hash(cx, cy, seed + 7);
                float distance = MathF.Abs(px - x) + MathF.Abs(py - y);
                if (distance < best.Distance)
                    best = (cx * 7919 + cy, distance);
            }
        }
        return best;
    }
}
