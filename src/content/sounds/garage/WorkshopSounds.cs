using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.Garage;

/// <summary>
/// The garage's one-shot sounds: the fanfare of a new car, the whoosh of an upgrade, the workshop's tools as a part
/// goes on, the spray can, and the ticks of stepping through a list.
/// </summary>
internal static class WorkshopSounds
{
    /// <summary>
    /// A new car: a major arpeggio of bells climbing an octave and a half over a warm held chord, with a shimmer of
    /// high noise on the top note. About a second and a half.
    /// </summary>
    public static AudioClip CarPurchased()
    {
        var sting = SoundSynth.Silence(1.6f);
        ReadOnlySpan<float> climb = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < climb.Length; i++)
        {
            var bell = SoundSynth.Silence(1.3f - 0.08f * i);
            SoundSynth.AddBell(bell, climb[i], 1f, 1.1f);
            SoundSynth.MixInto(sting, bell, i == climb.Length - 1 ? 0.75f : 0.55f, atSeconds: 0.085f * i);
        }
        var chord = SoundSynth.Silence(1.25f);
        foreach (float hz in (ReadOnlySpan<float>)[261.63f, 329.63f, 392f])
            SoundSynth.AddSaw(chord, hz, 0.18f);
        SoundSynth.LowPass(chord, 1600f);
        SoundSynth.Adsr(chord, 0.02f, 0.3f, 0.6f, 0.6f);
        SoundSynth.MixInto(sting, chord, 0.6f, atSeconds: 0.26f);
        var shimmer = SoundSynth.Noise(1f, seed: 701);
        SoundSynth.HighPass(shimmer, 6500f);
        SoundSynth.Strike(shimmer, 0.01f, 0.9f);
        SoundSynth.MixInto(sting, shimmer, 0.12f, atSeconds: 0.26f);
        SoundSynth.HighPass(sting, 120f);
        return SoundSynth.OneShot("Car purchased", sting, 0.7f, 0.01f);
    }

    /// <summary>
    /// An upgrade: a rush of noise through a band climbing from 250 Hz to 6 kHz under a tone gliding up two octaves,
    /// swelling to a bright top and falling away. Just under a second.
    /// </summary>
    public static AudioClip Upgrade()
    {
        const float seconds = 0.9f;
        var rush = SoundSynth.Noise(seconds, seed: 709);
        SweptFilter.BandPass(rush, t => 250f * MathF.Pow(24f, MathF.Min(t / 0.65f, 1f)), q: 2f);
        var tone = SoundSynth.Silence(seconds);
        SoundSynth.AddGlide(tone, t => 180f * MathF.Pow(4f, MathF.Min(t / 0.65f, 1f)), _ => 1f);
        SoundSynth.AddGlide(tone, t => 272f * MathF.Pow(4f, MathF.Min(t / 0.65f, 1f)), _ => 0.4f);
        SoundSynth.MixInto(rush, tone, 0.12f);
        for (int i = 0; i < rush.Length; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float swell = t < 0.62f ? MathF.Pow(t / 0.62f, 1.6f) : MathF.Exp(-(t - 0.62f) / 0.07f);
            rush[i] *= swell;
        }
        return SoundSynth.OneShot("Upgrade", rush, 0.7f);
    }

    /// <summary>
    /// An impact wrench: a whine of the air motor under a hammering of metal blows 28 times a second, for half a
    /// second, ending on a harder final blow.
    /// </summary>
    public static AudioClip ImpactWrench()
    {
        const float seconds = 0.62f, hammering = 0.5f, blowsPerSecond = 28f;
        var wrench = SoundSynth.Silence(seconds);
        var blow = Knock(0.03f, 2400f, 1.4f, seed: 719);
        int blows = (int)(hammering * blowsPerSecond);
        for (int i = 0; i < blows; i++)
            SoundSynth.MixInto(wrench, blow, 0.55f + 0.1f * (i % 3), atSeconds: i / blowsPerSecond);
        SoundSynth.MixInto(wrench, Knock(0.09f, 1700f, 1.1f, seed: 727), 1f, atSeconds: hammering);
        var whine = SoundSynth.Silence(hammering);
        SoundSynth.AddSweep(whine, 820f, 900f, 1f);
        SoundSynth.AddSaw(whine, 1640f, 0.3f);
        SoundSynth.Adsr(whine, 0.02f, 0.1f, 0.8f, 0.04f);
        SoundSynth.MixInto(wrench, whine, 0.12f);
        var air = SoundSynth.Noise(hammering, seed: 733);
        SoundSynth.HighPass(air, 3500f);
        SoundSynth.Adsr(air, 0.02f, 0.1f, 0.7f, 0.05f);
        SoundSynth.MixInto(wrench, air, 0.1f);
        return SoundSynth.OneShot("Impact wrench", wrench, 0.65f);
    }

    /// <summary>A ratchet spun a few turns: dry clicks of the pawl, quickening, then two slow ones as it tightens.</summary>
    public static AudioClip Ratchet()
    {
        var ratchet = SoundSynth.Silence(0.55f);
        var click = Knock(0.018f, 4200f, 2.2f, seed: 739);
        float at = 0f;
        for (int i = 0; i < 9; i++)
        {
            SoundSynth.MixInto(ratchet, click, 0.7f + 0.05f * (i % 2), atSeconds: at);
            at += 0.045f - 0.002f * i;
        }
        SoundSynth.MixInto(ratchet, Knock(0.03f, 3400f, 1.6f, seed: 743), 1f, atSeconds: at + 0.05f);
        SoundSynth.MixInto(ratchet, Knock(0.03f, 3100f, 1.6f, seed: 751), 0.9f, atSeconds: at + 0.14f);
        SoundSynth.HighPass(ratchet, 400f);
        return SoundSynth.OneShot("Ratchet", ratchet, 0.6f);
    }

    /// <summary>A heavy part set home: a low thud with a short metal ring over it.</summary>
    public static AudioClip Clunk()
    {
        var clunk = SoundSynth.Silence(0.5f);
        SoundSynth.AddGlide(clunk, t => 70f + 90f * MathF.Exp(-t / 0.02f), t => MathF.Exp(-t / 0.08f));
        var ring = SoundSynth.Silence(0.45f);
        SoundSynth.AddBell(ring, 1180f, 1f, 0.3f);
        SoundSynth.AddBell(ring, 1733f, 0.5f, 0.22f);
        SoundSynth.MixInto(clunk, ring, 0.22f, atSeconds: 0.004f);
        SoundSynth.MixInto(clunk, Knock(0.05f, 900f, 0.8f, seed: 757), 0.6f);
        SoundSynth.HighPass(clunk, 45f);
        return SoundSynth.OneShot("Clunk", clunk, 0.7f);
    }

    /// <summary>
    /// A spray can: three rattles of the mixing ball as it is shaken, then a hiss of paint that flutters a little
    /// with the finger on the nozzle. About 1.3 seconds.
    /// </summary>
    public static AudioClip SprayPaint()
    {
        var spray = SoundSynth.Silence(1.35f);
        for (int i = 0; i < 3; i++)
            SoundSynth.MixInto(spray, Knock(0.04f, 2900f + 300f * i, 1.8f, seed: 761 + i), 0.6f, atSeconds: 0.09f * i);
        const float hissFrom = 0.36f, hissSeconds = 0.95f;
        var hiss = SoundSynth.Noise(hissSeconds, seed: 769);
        SoundSynth.HighPass(hiss, 3000f);
        SoundSynth.LowPass(hiss, 11000f);
        for (int i = 0; i < hiss.Length; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            hiss[i] *= 0.85f + 0.15f * MathF.Sin(MathF.Tau * 7f * t);
        }
        SoundSynth.Adsr(hiss, 0.03f, 0.1f, 0.85f, 0.12f);
        SoundSynth.MixInto(spray, hiss, 0.55f, atSeconds: hissFrom);
        return SoundSynth.OneShot("Spray paint", spray, 0.6f);
    }

    /// <summary>Stepping through parts: a low, woody tock.</summary>
    public static AudioClip BodyPartsSelector()
    {
        var tock = SoundSynth.Silence(0.06f);
        SoundSynth.AddSweep(tock, 720f, 560f, 1f);
        SoundSynth.Strike(tock, 0.0006f, 0.04f);
        SoundSynth.MixInto(tock, Knock(0.02f, 1500f, 1.5f, seed: 773), 0.35f);
        SoundSynth.HighPass(tock, 200f);
        return SoundSynth.OneShot("Parts selector", tock, 0.55f, 0.0015f);
    }

    /// <summary>Stepping through colours and finishes: a higher, glassy tick with a little ring.</summary>
    public static AudioClip VisualSelector()
    {
        var tick = SoundSynth.Silence(0.09f);
        SoundSynth.AddBell(tick, 2350f, 1f, 0.07f);
        SoundSynth.MixInto(tick, Knock(0.012f, 5200f, 2f, seed: 787), 0.3f);
        SoundSynth.HighPass(tick, 600f);
        return SoundSynth.OneShot("Visual selector", tick, 0.5f, 0.0015f);
    }

    /// <summary>A short knock of noise ringing in a band, struck hard and dying within <paramref name="seconds"/>.</summary>
    private static float[] Knock(float seconds, float hz, float q, int seed)
    {
        var knock = SoundSynth.Noise(seconds, seed);
        SoundSynth.BandPass(knock, hz, q);
        SoundSynth.Strike(knock, 0.0004f, seconds);
        SoundSynth.Normalize(knock, 1f);
        return knock;
    }
}
