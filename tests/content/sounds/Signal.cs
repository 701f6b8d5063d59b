using Slipangle.Content.Sounds;

namespace Slipangle.Tests.Content.Sounds;

/// <summary>Measures of a mono sound.</summary>
internal static class Signal
{
    public static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / Math.Max(samples.Length, 1));

    public static float MaxStep(float[] samples)
    {
        float step = 0f;
        for (int i = 1; i < samples.Length; i++)
            step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        return step;
    }

    /// <summary>The amplitude of one frequency, by a single-bin Fourier sum.</summary>
    public static float ToneAmplitude(float[] samples, float hz)
    {
        double real = 0, imaginary = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double angle = 2 * Math.PI * hz * i / SoundSynth.Rate;
            real += samples[i] * Math.Cos(angle);
            imaginary += samples[i] * Math.Sin(angle);
        }
        return (float)(2 * Math.Sqrt(real * real + imaginary * imaginary) / samples.Length);
    }

    /// <summary>The strongest frequency between 40 Hz and 4 kHz, to a tenth of a hertz.</summary>
    public static float Fundamental(float[] samples)
    {
        float best = 0f, bestLevel = -1f;
        for (float hz = 40f; hz < 4000f; hz *= 1.01f)
            Consider(hz);
        float coarse = best;
        for (float hz = coarse * 0.99f; hz < coarse * 1.01f; hz += 0.1f)
            Consider(hz);
        return best;

        void Consider(float hz)
        {
            float level = ToneAmplitude(samples, hz);
            if (level <= bestLevel)
                return;
            bestLevel = level;
            best = hz;
        }
    }
}
