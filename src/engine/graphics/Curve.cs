namespace Slipangle.Engine.Graphics;

/// <summary>A value over 0..1 (a particle's life), straight between keys and level beyond the ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    private readonly (float Time, float Value)[] keys = Keyframes.Sorted(keys);

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Curve Line(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t) => Keyframes.Evaluate(keys, t, static (a, b, k) => a + (b - a) * k);
}

/// <summary>A colour over 0..1, blended straight between keys in sRGB, alpha included.</summary>
public sealed class Gradient(params (float Time, Colour Colour)[] keys)
{
    private readonly (float Time, Colour Colour)[] keys = Keyframes.Sorted(keys);

    public static Gradient Line(Colour start, Colour end) => new((0f, start), (1f, end));

    public Colour Evaluate(float t) => Keyframes.Evaluate(keys, t, static (a, b, k) => Colour.Lerp(a, b, k));
}

/// <summary>Values at times, blended straight between neighbours.</summary>
internal static class Keyframes
{
    public static (float Time, T Value)[] Sorted<T>((float Time, T Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("At least one key is needed", nameof(keys));
        return [.. keys.OrderBy(k => k.Time)];
    }

    public static T Evaluate<T>((float Time, T Value)[] keys, float t, Func<T, T, float, T> blend)
    {
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return blend(v0, v1, Scalar.Clamp01((t - t0) / MathF.Max(t1 - t0, 1e-6f)));
            }
        }
        return keys[^1].Value;
    }
}
