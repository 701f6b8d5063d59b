namespace Slipangle.Tests;

/// <summary>Measures of one channel of sound at 44.1 kHz, for judging what was rendered or synthesised.</summary>
internal static class SoundMeasures
{
    public const int Rate = 44100;

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / Math.Max(samples.Length, 1));
    }

    /// <summary>The largest jump from one sample to the next: a click is a jump.</summary>
    public static float MaxStep(ReadOnlySpan<float> samples)
    {
        float step = 0f;
        for (int i = 1; i < samples.Length; i++)
            step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        return step;
    }

    /// <summary>The amplitude of the <paramref name="hz"/> tone, by a single-bin Fourier sum.</summary>
    public static float ToneAmplitude(ReadOnlySpan<float> samples, float hz)
    {
        double real = 0, imaginary = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double angle = 2 * Math.PI * hz * i / Rate;
            real += samples[i] * Math.Cos(angle);
            imaginary += samples[i] * Math.Sin(angle);
        }
        return (float)(2 * Math.Sqrt(real * real + imaginary * imaginary) / Math.Max(samples.Length, 1));
    }
}
