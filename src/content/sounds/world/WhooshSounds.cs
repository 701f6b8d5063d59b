using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.World;

/// <summary>
/// Air and hum: the zero-gravity zone, whose rising whoosh settles on the note that its floating loop hums, and the
/// whoosh of a speed boost.
/// </summary>
internal static class WhooshSounds
{
    /// <summary>The floating hum's note: the rise ends on it and the loop holds it, so one hands over to the other.</summary>
    private const float HumHz = 220f;

    /// <summary>Gravity letting go: air rushing up through a rising band, and a hum climbing to settle on its note.</summary>
    public static AudioClip GravityUp()
    {
        var up = SoundSynth.Silence(1.7f);
        var rush = SoundSynth.Noise(1.3f, seed: 801);
        SweptFilter.BandPass(rush, t => 250f * MathF.Pow(12f, MathF.Min(t / 0.85f, 1f)), q: 1.8f);
        Swell(rush, peakAt: 0.7f);
        SoundSynth.MixInto(up, rush, 1f);

        SoundSynth.AddGlide(up, t => HumHz * (0.38f + 0.62f * Settle(t / 0.85f)),
            t => 0.22f * MathF.Min(t / 0.3f, 1f) * (t < 1.2f ? 1f : MathF.Max(0f, 1f - (t - 1.2f) / 0.48f)));
        SoundSynth.AddGlide(up, t => 2f * HumHz * (0.38f + 0.62f * Settle(t / 0.85f)),
            t => 0.06f * MathF.Min(t / 0.4f, 1f) * MathF.Max(0f, 1f - t / 1.65f));
        return SoundSynth.OneShot("Gravity up", up, 0.55f);
    }

    /// <summary>Gravity coming back: air falling through a sinking band, and the hum dropping away under it.</summary>
    public static AudioClip GravityDown()
    {
        var down = SoundSynth.Silence(1.3f);
        var rush = SoundSynth.Noise(1.2f, seed: 811);
        SweptFilter.BandPass(rush, t => 3000f * MathF.Pow(1f / 14f, MathF.Min(t / 0.9f, 1f)), q: 1.8f);
        Swell(rush, peakAt: 0.25f);
        SoundSynth.MixInto(down, rush, 1f);
        SoundSynth.AddGlide(down, t => HumHz * MathF.Pow(0.3f, MathF.Min(t / 0.9f, 1f)),
            t => 0.2f * MathF.Min(t / 0.01f, 1f) * MathF.Max(0f, 1f - t / 1.1f));
        return SoundSynth.OneShot("Gravity down", down, 0.55f);
    }

    /// <summary>
    /// Floating: a soft hum on its note and the fifth above, wavering slowly, with a breath of air drifting through a
    /// band that wanders. Four seconds, looping.
    /// </summary>
    public static AudioClip GravityFloat()
    {
        int frames = SoundSynth.Frames(4f);
        var dice = new Dice(821);
        var hum = new float[frames];
        var waver = LoopSynth.Wander(frames, 1, 3, dice);
        LoopSynth.AddBentTone(hum, HumHz, waver, 0.004f, 0.5f, harmonics: 2);
        LoopSynth.AddBentTone(hum, HumHz * 1.5f, waver, 0.004f, 0.18f);
        LoopSynth.AddBentTone(hum, HumHz * 2f, waver, 0.004f, 0.08f);
        var swell = LoopSynth.Wander(frames, 2, 2, dice);
        LoopSynth.Modulate(hum, swell, 0.25f);

        var air = new float[frames];
        LoopSynth.AddNoise(air, 0.5f, dice);
        LoopSynth.BandPass(air, 900f, 1.2f);
        LoopSynth.LowPass(air, 2500f);
        var drift = LoopSynth.Wander(frames, 1, 2, dice);
        LoopSynth.Modulate(air, drift, 0.6f);
        SoundSynth.MixInto(hum, air);
        LoopSynth.HighPass(hum, 60f);
        return LoopSynth.Clip("Gravity float", hum, 0.35f);
    }

    /// <summary>A speed boost: a thump of air and a whoosh sweeping up past the car and away.</summary>
    public static AudioClip Booster()
    {
        var boost = SoundSynth.Silence(1.1f);
        var rush = SoundSynth.Noise(1.1f, seed: 831);
        SweptFilter.BandPass(rush, t => 380f * MathF.Pow(11f, MathF.Min(t / 0.4f, 1f)), q: 1.4f);
        Swell(rush, peakAt: 0.3f);
        SoundSynth.MixInto(boost, rush, 1f);
        SoundSynth.AddGlide(boost, t => 140f * MathF.Pow(4f, MathF.Min(t / 0.45f, 1f)),
            t => 0.18f * MathF.Min(t / 0.05f, 1f) * MathF.Exp(-t / 0.25f));
        var thump = SoundSynth.Silence(0.2f);
        SoundSynth.AddSweep(thump, 120f, 55f, 1f);
        SoundSynth.Strike(thump, 0.002f, 0.15f);
        SoundSynth.MixInto(boost, thump, 0.35f);
        return SoundSynth.OneShot("Booster", boost, 0.5f);
    }

    /// <summary>0 to 1 in an ease that slows into its end: a glide that settles rather than stops.</summary>
    private static float Settle(float share)
    {
        float s = Math.Clamp(share, 0f, 1f);
        return 1f - (1f - s) * (1f - s) * (1f - s);
    }

    /// <summary>Shapes a rush: up to full at <paramref name="peakAt"/> seconds, then down to nothing by its end.</summary>
    private static void Swell(float[] rush, float peakAt)
    {
        int peak = SoundSynth.Frames(peakAt);
        for (int i = 0; i < rush.Length; i++)
        {
            float level = i < peak ? i / (float)peak : 1f - (i - peak) / (float)(rush.Length - peak);
            rush[i] *= level * level;
        }
    }
}
