namespace Slipangle.Tests.Content.Sounds;

/// <summary>The pitch of a mono sound; the other measures are shared with the engine's tests.</summary>
internal static class Signal
{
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
            float level = SoundMeasures.ToneAmplitude(samples, hz);
            if (level <= bestLevel)
                return;
            bestLevel = level;
            best = hz;
        }
    }
}
