using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds;

/// <summary>
/// Building blocks for loops that are seamless by construction: everything is written around a circle, so what runs
/// off the end comes in again at the start, and filters are run round twice so that they start the second time from
/// where the loop ends. A loop made this way has no seam to hide.
/// </summary>
internal static class LoopSynth
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>
    /// Adds <paramref name="shape"/>, a function of seconds since its start, from <paramref name="atFrame"/> (which
    /// may fall between samples) for <paramref name="seconds"/>, wrapping round the end of the loop.
    /// </summary>
    public static void AddAround(float[] loop, double atFrame, float seconds, Func<float, float> shape)
    {
        int start = (int)Math.Floor(atFrame);
        double offset = atFrame - start;
        int count = Math.Min((int)(seconds * Rate) + 1, loop.Length);
        for (int j = 0; j < count; j++)
        {
            float t = (float)((j - offset) / Rate);
            if (t < 0f)
                continue;
            int at = (start + j) % loop.Length;
            if (at < 0)
                at += loop.Length;
            loop[at] += shape(t);
        }
    }

    /// <summary>Filters the loop as if it had always been playing: once round to settle, then for real.</summary>
    public static void Filter(float[] loop, Biquad filter)
    {
        foreach (float s in loop)
            filter.Process(s);
        filter.Process(loop);
    }

    public static void LowPass(float[] loop, float hz, float q = Biquad.FlatQ) => Filter(loop, Biquad.LowPass(hz, q));

    public static void HighPass(float[] loop, float hz, float q = Biquad.FlatQ) => Filter(loop, Biquad.HighPass(hz, q));

    public static void BandPass(float[] loop, float hz, float q) => Filter(loop, Biquad.BandPass(hz, q));

    /// <summary>The nearest frequency that fits a whole number of cycles into the loop, so a tone closes on itself.</summary>
    public static float Fitted(float hz, int frames)
    {
        float cycles = MathF.Max(1f, MathF.Round(hz * frames / Rate));
        return cycles * Rate / frames;
    }

    /// <summary>
    /// A slow random wander between -1 and 1 that closes on itself: a few sines of whole cycles per loop, with
    /// random phases. For gusts, vibrato and a tyre's shifting squeal.
    /// </summary>
    public static float[] Wander(int frames, int slowestCycles, int partials, Dice dice)
    {
        var wander = new float[frames];
        float total = 0f;
        for (int p = 0; p < partials; p++)
        {
            int cycles = slowestCycles * (p + 1) + dice.Range(0, 2);
            float level = 1f / (p + 1);
            float phase = dice.Value;
            total += level;
            for (int i = 0; i < frames; i++)
                wander[i] += level * MathF.Sin(2f * MathF.PI * (cycles * i / (float)frames + phase));
        }
        for (int i = 0; i < frames; i++)
            wander[i] /= total;
        return wander;
    }

    /// <summary>Adds a tone whose pitch is <paramref name="hz"/> bent by <paramref name="bend"/> (a share of it, per
    /// sample), kept to whole cycles round the loop. Harmonics at 1/n² give a rounded, whistling tone.</summary>
    public static void AddBentTone(float[] loop, float hz, float[] bend, float depth, float amplitude, int harmonics = 1)
    {
        // The bend is a sum of whole-cycle sines, so it averages out to nothing over the loop and the phase closes.
        float fitted = Fitted(hz, loop.Length);
        double phase = 0d;
        for (int i = 0; i < loop.Length; i++)
        {
            float value = 0f;
            for (int h = 1; h <= harmonics; h++)
                value += MathF.Sin(2f * MathF.PI * (float)(phase * h % 1.0)) / (h * h);
            loop[i] += amplitude * value;
            phase = (phase + fitted * (1f + depth * bend[i]) / Rate) % 1.0;
        }
    }

    /// <summary>White noise across the whole loop.</summary>
    public static void AddNoise(float[] loop, float amplitude, Dice dice)
    {
        for (int i = 0; i < loop.Length; i++)
            loop[i] += amplitude * (2f * dice.Value - 1f);
    }

    /// <summary>Scales each sample by 1 + depth × the modulator; the modulator must itself loop.</summary>
    public static void Modulate(float[] loop, float[] modulator, float depth)
    {
        for (int i = 0; i < loop.Length; i++)
            loop[i] *= MathF.Max(0f, 1f + depth * modulator[i]);
    }

    /// <summary>Chops a sound into crackling grains, round the loop: about <paramref name="perSecond"/> bursts of
    /// <paramref name="grainSeconds"/> each, near silence between.</summary>
    public static void Grains(float[] sound, float perSecond, float grainSeconds, Dice dice, float floor = 0f)
    {
        var gate = new float[sound.Length];
        int grain = Math.Max((int)(grainSeconds * Rate), 1);
        int count = (int)(perSecond * sound.Length / Rate);
        for (int g = 0; g < count; g++)
        {
            int at = dice.Range(0, sound.Length);
            float level = dice.Range(0.3f, 1f);
            for (int j = 0; j < grain; j++)
            {
                int i = (at + j) % sound.Length;
                gate[i] = MathF.Max(gate[i], level * MathF.Exp(-4f * j / grain));
            }
        }
        for (int i = 0; i < sound.Length; i++)
            sound[i] *= floor + (1f - floor) * gate[i];
    }

    /// <summary>A clip that loops over all of itself.</summary>
    public static AudioClip Clip(string name, float[] loop, float peak)
    {
        SoundSynth.Normalize(loop, peak);
        return new AudioClip(name, loop);
    }
}
