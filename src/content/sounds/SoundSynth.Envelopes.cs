namespace Slipangle.Content.Sounds;

public static partial class SoundSynth
{
    /// <summary>The amount an exponential decay has fallen to at its stated length: 60 dB down.</summary>
    private const float DecayFloor = 0.001f;

    /// <summary>
    /// Shapes a struck sound: up in a straight line over <paramref name="attackSeconds"/>, then falling
    /// exponentially, 60 dB down after <paramref name="decaySeconds"/> more.
    /// </summary>
    public static void Strike(Span<float> samples, float attackSeconds, float decaySeconds)
    {
        int attack = Math.Max(Frames(attackSeconds), 1);
        float fall = MathF.Log(DecayFloor) / Math.Max(Frames(decaySeconds), 1);
        for (int i = 0; i < samples.Length; i++)
        {
            float level = i < attack ? i / (float)attack : MathF.Exp(fall * (i - attack));
            samples[i] *= level;
        }
    }

    /// <summary>
    /// Shapes a held note: up over <paramref name="attack"/>, down to <paramref name="sustain"/> (0..1) over
    /// <paramref name="decay"/>, held, and released to silence over the last <paramref name="release"/>; seconds.
    /// </summary>
    public static void Adsr(Span<float> samples, float attack, float decay, float sustain, float release)
    {
        int a = Frames(attack), d = Frames(decay), r = Math.Min(Frames(release), samples.Length);
        int releaseFrom = samples.Length - r;
        for (int i = 0; i < samples.Length; i++)
        {
            float level = i < a ? i / (float)a
                : i < a + d ? 1f - (1f - sustain) * (i - a) / d
                : sustain;
            if (i >= releaseFrom)
                level *= (samples.Length - i) / (float)Math.Max(r, 1);
            samples[i] *= level;
        }
    }

    /// <summary>Fades the first and last <paramref name="seconds"/> from and to silence, so the sound starts and ends
    /// on zero and never clicks.</summary>
    public static void FadeEdges(Span<float> samples, float seconds)
    {
        int fade = Math.Min(Math.Max(Frames(seconds), 1), samples.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            float level = i / (float)fade;
            samples[i] *= level;
            samples[^(i + 1)] *= level;
        }
    }
}
