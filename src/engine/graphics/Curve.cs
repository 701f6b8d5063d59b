namespace Slipangle.Engine.Graphics;

/// <summary>A value over 0..1 (a particle's life), straight between keys and level beyond the ends.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Curve Line(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return Scalar.Lerp(v0, v1, (t - t0) / MathF.Max(t1 - t0, 1e-6f));
            }
        }
        return keys[^1].Value;
    }
}

/// <summary>A colour over 0..1, blended straight between keys in sRGB, alpha included.</summary>
public sealed class Gradient
{
    private readonly (float Time, Colour Colour)[] keys;

    public Gradient(params (float Time, Colour Colour)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static Gradient Line(Colour start, Colour end) => new((0f, start), (1f, end));

    public Colour Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Colour;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return Colour.Lerp(c0, c1, (t - t0) / MathF.Max(t1 - t0, 1e-6f));
            }
        }
        return keys[^1].Colour;
    }
}
