namespace Slipangle.Tests.Content.Sounds.Cars;

/// <summary>How often a rough, noisy sound repeats: an engine's firings, by the autocorrelation of its loudness.</summary>
internal static class Periodicity
{
    /// <summary>
    /// The rate within an eighth of <paramref name="nearHz"/> at which the sound's loudness matches itself best; finer
    /// than a sample by fitting a parabola to the peak. The loudness, not the wave: the exhaust's rings have pitches of
    /// their own, which would pull the match toward whole numbers of their cycles. Near, because a firing matches
    /// every other firing too.
    /// </summary>
    public static float RepeatHz(float[] samples, float nearHz, int rate = SoundMeasures.Rate)
    {
        var loudness = Loudness(samples, nearHz * 2f, rate);
        int shortest = (int)(rate / (nearHz * 1.125f)), longest = (int)(rate / (nearHz * 0.89f));
        int length = loudness.Length - longest - 2;
        var matches = new double[longest + 2];
        int best = shortest;
        for (int lag = shortest - 1; lag <= longest + 1; lag++)
        {
            double sum = 0, a = 0, b = 0;
            for (int i = 0; i < length; i++)
            {
                sum += loudness[i] * loudness[i + lag];
                a += loudness[i] * loudness[i];
                b += loudness[i + lag] * loudness[i + lag];
            }
            matches[lag] = sum / Math.Sqrt(a * b + 1e-12);
            if (lag >= shortest && lag <= longest && matches[lag] > matches[best])
                best = lag;
        }
        double left = matches[best - 1], middle = matches[best], right = matches[best + 1];
        double bend = left - 2 * middle + right;
        double shift = bend < 0 ? 0.5 * (left - right) / bend : 0;
        return (float)(rate / (best + shift));
    }

    /// <summary>The rectified sound smoothed below <paramref name="hz"/>, its mean taken away.</summary>
    private static float[] Loudness(float[] samples, float hz, int rate)
    {
        var loudness = new float[samples.Length];
        float k = 1f - MathF.Exp(-2f * MathF.PI * hz / rate), level = 0f;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                level += (MathF.Abs(samples[i]) - level) * k;
                loudness[i] = level;
            }
        }
        float mean = loudness.Average();
        for (int i = 0; i < loudness.Length; i++)
            loudness[i] -= mean;
        return loudness;
    }
}
