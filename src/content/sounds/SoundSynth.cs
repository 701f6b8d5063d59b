using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds;

/// <summary>
/// Building blocks for making sounds by code: oscillators and noise that add into a buffer of mono samples,
/// envelopes and filters that shape it in place, and the finishing steps that turn it into a clip. A sound is a
/// short recipe of these, in order. Everything is at <see cref="AudioClip.SampleRate"/>, and seeded: the same recipe
/// makes the same samples.
/// </summary>
public static partial class SoundSynth
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>Sample frames in <paramref name="seconds"/>.</summary>
    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>A buffer of <paramref name="seconds"/> of silence to build in.</summary>
    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    /// <summary><paramref name="seconds"/> of white noise at full scale to shape: the seed makes it the same every time.</summary>
    public static float[] Noise(float seconds, int seed)
    {
        var noise = Silence(seconds);
        AddNoise(noise, 1f, seed);
        return noise;
    }

    /// <summary>Passes what lies below <paramref name="hz"/>, falling 12 dB an octave above it.</summary>
    public static void LowPass(Span<float> samples, float hz, float q = Biquad.FlatQ) =>
        Biquad.LowPass(hz, q).Process(samples);

    /// <summary>Passes what lies above <paramref name="hz"/>, falling 12 dB an octave below it.</summary>
    public static void HighPass(Span<float> samples, float hz, float q = Biquad.FlatQ) =>
        Biquad.HighPass(hz, q).Process(samples);

    /// <summary>Keeps a band around <paramref name="hz"/>; a higher q is narrower and rings longer.</summary>
    public static void BandPass(Span<float> samples, float hz, float q) => Biquad.BandPass(hz, q).Process(samples);

    /// <summary>Adds <paramref name="from"/> at <paramref name="gain"/>, starting <paramref name="atSeconds"/> in.</summary>
    public static void MixInto(Span<float> into, ReadOnlySpan<float> from, float gain = 1f, float atSeconds = 0f)
    {
        int offset = Frames(atSeconds);
        int count = Math.Min(from.Length, into.Length - offset);
        for (int i = 0; i < count; i++)
            into[offset + i] += from[i] * gain;
    }

    /// <summary>Scales the sound so that its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float loudest = 0f;
        foreach (float s in samples)
            loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest <= 0f)
            return;
        float gain = peak / loudest;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>
    /// Makes a seamless loop: the last <paramref name="crossfadeSeconds"/> are faded into the start, and the loop is
    /// that much shorter. The end of the result leads into its start as the middle of the sound leads on. Filter
    /// before looping: a filter starts from silence, so the head of what it made doesn't follow on from its tail.
    /// </summary>
    public static float[] Loop(ReadOnlySpan<float> samples, float crossfadeSeconds)
    {
        int fade = Math.Clamp(Frames(crossfadeSeconds), 1, samples.Length / 2);
        int length = samples.Length - fade;
        var loop = samples[..length].ToArray();
        for (int i = 0; i < fade; i++)
        {
            // Equal power across the seam: the tail and the head are unrelated sound, not the same wave.
            float t = (i + 0.5f) / fade;
            float tail = MathF.Cos(t * MathF.PI / 2f), head = MathF.Sin(t * MathF.PI / 2f);
            loop[i] = samples[length + i] * tail + samples[i] * head;
        }
        return loop;
    }

    /// <summary>
    /// Finishes a sound that plays once: its edges faded over <paramref name="fadeSeconds"/> (3 ms unless said) so that
    /// it starts and ends on silence, its loudest sample at <paramref name="peak"/>, made a clip.
    /// </summary>
    public static AudioClip OneShot(string name, float[] samples, float peak, float fadeSeconds = 0.003f)
    {
        FadeEdges(samples, fadeSeconds);
        Normalize(samples, peak);
        return Clip(name, samples);
    }

    /// <summary>A clip of the samples; a looping one repeats the whole of them.</summary>
    public static AudioClip Clip(string name, float[] samples) => new(name, samples);
}
