namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// One measure along a car's length (a height or a half-width, in metres) given at a few stations z (metres from the
/// middle of the wheelbase, + forward) and joined smoothly between them. The joins are monotone cubics: between two
/// keys the line never rises above the higher or dips under the lower, so a flat roof stays flat and a windscreen's
/// foot never sags into the hood. Beyond the first and last keys the line stays level.
/// </summary>
public sealed class BodyLine
{
    private readonly float[] stations;
    private readonly float[] values;
    private readonly float[] slopes;

    public BodyLine(params (float Z, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A line needs at least one key", nameof(keys));
        var sorted = keys.OrderBy(k => k.Z).ToArray();
        stations = [.. sorted.Select(k => k.Z)];
        values = [.. sorted.Select(k => k.Value)];
        for (int i = 1; i < stations.Length; i++)
        {
            if (stations[i] - stations[i - 1] < 1e-4f)
                throw new ArgumentException($"Two keys of a line stand at z = {stations[i]}", nameof(keys));
        }
        slopes = MonotoneSlopes(stations, values);
    }

    /// <summary>A line that is the same all along.</summary>
    public static BodyLine Level(float value) => new((0f, value));

    public float this[float z] => At(z);

    public float At(float z)
    {
        int n = stations.Length;
        if (z <= stations[0])
            return values[0];
        if (z >= stations[n - 1])
            return values[n - 1];
        int i = Array.BinarySearch(stations, z);
        if (i >= 0)
            return values[i];
        i = ~i - 1;
        float h = stations[i + 1] - stations[i];
        float t = (z - stations[i]) / h;
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * values[i] + (t3 - 2 * t2 + t) * h * slopes[i] +
               (-2 * t3 + 3 * t2) * values[i + 1] + (t3 - t2) * h * slopes[i + 1];
    }

    /// <summary>This line with <paramref name="bump"/> added at every station.</summary>
    public BodyLine Plus(Func<float, float> bump)
    {
        // Sampled every 2 cm, densely enough that the sum keeps the bump's shape.
        var keys = new List<(float, float)>();
        for (float z = stations[0] - 3f; z <= stations[^1] + 3f; z += 0.02f)
            keys.Add((z, At(z) + bump(z)));
        return new BodyLine([.. keys]);
    }

    // Fritsch and Carlson: tangents from the neighbouring chords, cut back wherever they would overshoot.
    private static float[] MonotoneSlopes(float[] z, float[] v)
    {
        int n = z.Length;
        var slopes = new float[n];
        if (n < 2)
            return slopes;
        var chord = new float[n - 1];
        for (int i = 0; i < n - 1; i++)
            chord[i] = (v[i + 1] - v[i]) / (z[i + 1] - z[i]);
        slopes[0] = chord[0];
        slopes[n - 1] = chord[n - 2];
        for (int i = 1; i < n - 1; i++)
            slopes[i] = chord[i - 1] * chord[i] <= 0f ? 0f : (chord[i - 1] + chord[i]) / 2f;
        // Level ends: a line's first and last keys are where it stops changing.
        slopes[0] = 0f;
        slopes[n - 1] = 0f;
        for (int i = 0; i < n - 1; i++)
        {
            if (chord[i] == 0f)
            {
                slopes[i] = 0f;
                slopes[i + 1] = 0f;
                continue;
            }
            float a = slopes[i] / chord[i], b = slopes[i + 1] / chord[i];
            float s = a * a + b * b;
            if (s > 9f)
            {
                float k = 3f / MathF.Sqrt(s);
                slopes[i] = k * a * chord[i];
                slopes[i + 1] = k * b * chord[i];
            }
        }
        return slopes;
    }
}
