namespace Slipangle.Engine.Audio;

/// <summary>
/// A second-order filter of one channel at <see cref="AudioClip.SampleRate"/>: the coefficients and the last two
/// inputs and outputs. It is written in direct form I, which stays quiet when its coefficients change between blocks
/// as a voice's cutoff moves.
/// </summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>Resonance of a filter with no bump at its cutoff.</summary>
    public const float FlatQ = 0.7071f;

    /// <summary>Passes what lies above <paramref name="cutoffHz"/>, falling 12 dB an octave below it.</summary>
    public static Biquad HighPass(float cutoffHz, float q = FlatQ)
    {
        var filter = default(Biquad);
        filter.SetHighPass(cutoffHz, q);
        return filter;
    }

    /// <summary>Passes what lies below <paramref name="cutoffHz"/>, falling 12 dB an octave above it.</summary>
    public static Biquad LowPass(float cutoffHz, float q = FlatQ)
    {
        var filter = default(Biquad);
        var (cos, alpha) = Shape(cutoffHz, q);
        filter.Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
        return filter;
    }

    /// <summary>Passes a band around <paramref name="centreHz"/> at unit gain; a higher q makes it narrower.</summary>
    public static Biquad BandPass(float centreHz, float q)
    {
        var filter = default(Biquad);
        var (cos, alpha) = Shape(centreHz, q);
        filter.Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
        return filter;
    }

    /// <summary>Moves the cutoff of a high-pass filter and keeps its state, so that the sound runs on unbroken.</summary>
    public void SetHighPass(float cutoffHz, float q = FlatQ)
    {
        var (cos, alpha) = Shape(cutoffHz, q);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    /// <summary>Filters a run of samples in place.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    /// <summary>Forgets the past samples, as if the filter had only ever heard silence.</summary>
    public void Clear() => x1 = x2 = y1 = y2 = 0f;

    private static (float Cos, float Alpha) Shape(float hz, float q)
    {
        float nyquistSafe = Scalar.Clamp(hz, 1f, AudioClip.SampleRate * 0.49f);
        float omega = 2f * MathF.PI * nyquistSafe / AudioClip.SampleRate;
        return (MathF.Cos(omega), MathF.Sin(omega) / (2f * MathF.Max(q, 0.05f)));
    }

    private void Set(float n0, float n1, float n2, float d0, float d1, float d2)
    {
        b0 = n0 / d0;
        b1 = n1 / d0;
        b2 = n2 / d0;
        a1 = d1 / d0;
        a2 = d2 / d0;
    }
}
