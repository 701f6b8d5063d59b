using Slipangle.Content.Cars;
using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.Cars;

/// <summary>
/// The four sounds of an engine, made from its firings: each firing is a pressure pulse that strikes the exhaust's
/// rings and a burst of noise, and the loops repeat a whole number of engine cycles, so that playing them faster is
/// the engine revving. On throttle it is loud, bright and raw; off throttle darker, with the odd crackle; at idle dull
/// and lumpy. The start is the starter turning it over, the catch, a blip of revs and the settle into idle.
/// </summary>
internal static class EngineSounds
{
    /// <summary>Roughly how long each loop is: long enough that its repeats aren't heard as a rhythm.</summary>
    private const float LoopSeconds = 1.2f;

    /// <summary>How an engine's load changes its voice.</summary>
    private sealed record Load(string Name, float Bright, float Noise, float Roar, float Rough, float Uneven,
        float Crackle, float Lope, float Peak);

    // Peaks leave the engine some 8 dB under full scale at full throttle, room for a slide, nitro and a crash on top.
    private static readonly Load OnThrottle = new("On", 1f, 1.2f, 1.2f, 1f, 1f, 0f, 0f, 0.4f);
    private static readonly Load OffThrottle = new("Off", 0.3f, 0.5f, 0.25f, 1.5f, 1f, 0.05f, 0f, 0.34f);
    private static readonly Load Idling = new("Idle", 0.25f, 0.4f, 0.2f, 2.2f, 1.5f, 0f, 0.25f, 0.34f);

    public static AudioClip On(EngineVoice voice) => Loop(voice, OnThrottle);

    public static AudioClip Off(EngineVoice voice) => Loop(voice, OffThrottle);

    public static AudioClip Idle(EngineVoice voice) => Loop(voice, Idling);

    private static AudioClip Loop(EngineVoice voice, Load load)
    {
        var tone = EngineTone.Of(voice);
        var dice = new Dice(1000 + (int)voice * 10 + load.Name.Length);
        int cycle = tone.Cylinders * 2;
        int firings = Math.Max(cycle, (int)MathF.Round(LoopSeconds * tone.FiringHz / cycle) * cycle);
        int frames = (int)MathF.Round(firings / tone.FiringHz * LoopSynth.Rate);
        double gap = frames / (double)firings;
        var loop = new float[frames];
        var noise = new float[frames];
        var offsets = CylinderOffsets(tone, load, dice);
        for (int k = 0; k < firings; k++)
        {
            int cylinder = k % tone.Cylinders;
            // Every other cycle a little weaker: the lope of an engine held at idle.
            float lope = 1f + load.Lope * MathF.Cos(MathF.PI * 2f * k / cycle);
            float strength = lope * (1f - tone.Rough * load.Rough * 0.5f * dice.Value) * offsets.Levels[cylinder];
            double at = (k + offsets.Shifts[cylinder] + 0.1 * tone.Uneven * (dice.Value - 0.5f)) * gap;
            Fire(loop, noise, at, (float)(gap / LoopSynth.Rate), strength, tone, load);
            if (load.Crackle > 0f && dice.Value < load.Crackle)
                Crackle(loop, at + gap * 0.4, dice);
        }
        var hiss = new float[frames];
        LoopSynth.AddNoise(hiss, 1f, dice);
        for (int i = 0; i < frames; i++)
            loop[i] += tone.Noise * load.Noise * hiss[i] * noise[i];
        if (tone.Whine > 0f)
        {
            var still = new float[frames];
            LoopSynth.AddBentTone(loop, tone.FiringHz * 8f, still, 0f, tone.Whine * load.Bright, harmonics: 2);
        }
        Finish(loop, tone, load);
        return LoopSynth.Clip($"{voice} {load.Name}", loop, load.Peak);
    }

    /// <summary>The cranking, the catch, a blip and the fall to idle: 1.8 s, the engine running from 1 s on.</summary>
    public static AudioClip Start(EngineVoice voice)
    {
        var tone = EngineTone.Of(voice);
        var dice = new Dice(2000 + (int)voice);
        var clip = SoundSynth.Silence(1.8f);
        Crank(clip, tone, dice);

        var firing = SoundSynth.Silence(1.8f);
        var noise = SoundSynth.Silence(1.8f);
        var offsets = CylinderOffsets(tone, OnThrottle, dice);
        double seconds = 0.68;
        for (int k = 0; seconds < 1.7; k++)
        {
            float revs = StartRevs((float)seconds);
            float strength = FadeIn((float)seconds) * offsets.Levels[k % tone.Cylinders] *
                             (1f - 0.2f * dice.Value);
            double gapSeconds = 1.0 / (tone.FiringHz * revs);
            Fire(firing, noise, seconds * LoopSynth.Rate, (float)gapSeconds, strength, tone, OffThrottle);
            seconds += gapSeconds;
        }
        var hiss = SoundSynth.Noise(1.8f, 2100 + (int)voice);
        for (int i = 0; i < firing.Length; i++)
            firing[i] += tone.Noise * hiss[i] * noise[i];
        SoundSynth.LowPass(firing, tone.Brightness * 0.7f);
        SoundSynth.LowPass(firing, tone.Brightness * 0.7f);
        SoundSynth.HighPass(firing, 28f);
        SoundSynth.Normalize(firing, 1f);
        SoundSynth.MixInto(clip, firing, 0.85f);
        SoundSynth.FadeEdges(clip, 0.1f);
        SoundSynth.Normalize(clip, 0.45f);
        return SoundSynth.Clip($"{voice} Start", clip);
    }

    /// <summary>The revs as a share of the loops' pitch: a catch at half, a blip above it, then idle.</summary>
    private static float StartRevs(float seconds) =>
        seconds < 1.0f ? Scalar.Lerp(0.5f, 1.25f, (seconds - 0.68f) / 0.32f)
        : Scalar.Lerp(1.25f, 0.89f, (seconds - 1.0f) / 0.35f);

    /// <summary>The firings come in at the catch, and fade as the idle loop takes over.</summary>
    private static float FadeIn(float seconds) =>
        Scalar.Clamp01((seconds - 0.66f) / 0.05f) * Scalar.Clamp01((1.75f - seconds) / 0.5f);

    /// <summary>The starter's whine, rising, pulsed by the cylinders coming up to compression one after another.</summary>
    private static void Crank(float[] clip, EngineTone tone, Dice dice)
    {
        var starter = SoundSynth.Silence(0.8f);
        SoundSynth.AddSweep(starter, 160f, 195f, 0.5f);
        SoundSynth.AddSaw(starter, 82f, 0.35f);
        SoundSynth.AddNoise(starter, 0.15f, dice.Range(1, 1000));
        SoundSynth.LowPass(starter, 1800f);
        float compressions = 2.2f * tone.Cylinders;
        for (int i = 0; i < starter.Length; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float pulse = 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * compressions * t);
            float envelope = Scalar.Clamp01(t / 0.04f) * Scalar.Clamp01((0.8f - t) / 0.12f);
            starter[i] *= pulse * envelope;
        }
        SoundSynth.MixInto(clip, starter, 0.6f);
    }

    /// <summary>A firing at <paramref name="atFrame"/>: the pressure pulse, the body's ring and the rasp; its noise
    /// envelope goes into <paramref name="noise"/> to shape the hiss laid over the whole.</summary>
    private static void Fire(float[] into, float[] noise, double atFrame, float gapSeconds, float strength,
        EngineTone tone, Load load)
    {
        float width = 0.55f * gapSeconds;
        float decay = tone.BodyDecay;
        float roar = tone.Roar * load.Roar;
        float length = MathF.Max(width, decay * 1.3f);
        LoopSynth.AddAround(into, atFrame, length, t =>
        {
            float thump = t < width ? Squared(MathF.Sin(MathF.PI * t / width)) : 0f;
            float onset = MathF.Min(t / 0.0004f, 1f);
            float body = MathF.Exp(-6.9f * t / decay) * MathF.Sin(2f * MathF.PI * tone.BodyHz * t);
            float rasp = MathF.Exp(-11.5f * t / decay) * MathF.Sin(2f * MathF.PI * tone.RoarHz * t);
            return strength * (tone.Thump * thump + onset * (body + roar * rasp));
        });
        LoopSynth.AddAround(noise, atFrame, decay, t => strength * MathF.Exp(-6.9f * t / (decay * 0.7f)) *
                                                        MathF.Min(t / 0.0004f, 1f));
    }

    /// <summary>A lean pop in the pipe as the throttle closes: a sharp, bright tick.</summary>
    private static void Crackle(float[] loop, double atFrame, Dice dice)
    {
        float size = 0.3f + 0.4f * dice.Value;
        int seed = dice.Range(1, 1 << 20);
        LoopSynth.AddAround(loop, atFrame, 0.006f, t =>
        {
            uint hash = (uint)(seed + (int)(t * LoopSynth.Rate)) * 2654435761u;
            float white = (hash >> 8) / (float)(1 << 24) * 2f - 1f;
            return size * white * MathF.Exp(-t / 0.0015f);
        });
    }

    private static void Finish(float[] loop, EngineTone tone, Load load)
    {
        float bright = tone.Brightness * load.Bright;
        LoopSynth.LowPass(loop, bright);
        LoopSynth.LowPass(loop, bright * 1.4f);
        LoopSynth.HighPass(loop, 28f);
    }

    /// <summary>Each cylinder's own timing and strength, the same every cycle: the engine's signature.</summary>
    private static (double[] Shifts, float[] Levels) CylinderOffsets(EngineTone tone, Load load, Dice dice)
    {
        var shifts = new double[tone.Cylinders];
        var levels = new float[tone.Cylinders];
        for (int c = 0; c < tone.Cylinders; c++)
        {
            shifts[c] = tone.Uneven * load.Uneven * (2f * dice.Value - 1f);
            levels[c] = 1f - 0.3f * tone.Rough * dice.Value;
        }
        return (shifts, levels);
    }

    private static float Squared(float x) => x * x;
}
