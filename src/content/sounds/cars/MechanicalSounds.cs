using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.Cars;

/// <summary>The car's knocks and clicks: gear changes, crashes, exhaust pops, the indicator's relay and the reverse
/// gear's whine.</summary>
internal static class MechanicalSounds
{
    /// <summary>A gear going in: a dull clunk of the lever and a metallic clack a moment later. Three of them.</summary>
    public static AudioClip GearShift(int variant)
    {
        var shift = SoundSynth.Silence(0.22f);
        var clunk = SoundSynth.Silence(0.2f);
        SoundSynth.AddSweep(clunk, 150f - 15f * variant, 70f, 1f);
        SoundSynth.Strike(clunk, 0.002f, 0.09f);
        SoundSynth.MixInto(shift, clunk, 0.8f);

        var clack = SoundSynth.Noise(0.06f, seed: 31 + variant);
        SoundSynth.BandPass(clack, 2300f + 500f * variant, 3f);
        SoundSynth.Strike(clack, 0.0005f, 0.03f);
        SoundSynth.MixInto(shift, clack, 0.9f, atSeconds: 0.004f);
        SoundSynth.MixInto(shift, clack, 0.5f, atSeconds: 0.045f + 0.012f * variant);
        return SoundSynth.OneShot($"Gear shift {variant}", shift, 0.8f, 0.002f);
    }

    /// <summary>A car hitting something: a boom, the crunch of panels and, in the last, glass. Three of them.</summary>
    public static AudioClip Crash(int variant)
    {
        var crash = SoundSynth.Silence(1.1f);
        var boom = SoundSynth.Noise(0.6f, seed: 51 + variant);
        SoundSynth.LowPass(boom, 220f);
        SoundSynth.LowPass(boom, 220f);
        SoundSynth.AddSweep(boom, 85f - 10f * variant, 40f, 0.5f);
        SoundSynth.Strike(boom, 0.003f, 0.45f);
        SoundSynth.MixInto(crash, boom, 1f);

        var crunch = SoundSynth.Noise(0.7f, seed: 61 + variant);
        SoundSynth.BandPass(crunch, 1400f + 300f * variant, 0.9f);
        LoopSynth.Grains(crunch, 90f, 0.015f, new Dice(71 + variant));
        SoundSynth.Strike(crunch, 0.002f, 0.6f);
        SoundSynth.MixInto(crash, crunch, 0.9f, atSeconds: 0.005f);

        if (variant == 2)
        {
            var dice = new Dice(81);
            for (int shard = 0; shard < 9; shard++)
            {
                var glass = SoundSynth.Silence(0.4f);
                SoundSynth.AddBell(glass, dice.Range(2800f, 5200f), 1f, dice.Range(0.15f, 0.35f));
                SoundSynth.MixInto(crash, glass, dice.Range(0.08f, 0.2f), atSeconds: 0.03f + shard * dice.Range(0.02f, 0.06f));
            }
        }
        SoundSynth.HighPass(crash, 30f);
        return SoundSynth.OneShot($"Crash {variant}", crash, 0.6f, 0.002f);
    }

    /// <summary>A bang in the exhaust: a short low thud and a crack. Three of them.</summary>
    public static AudioClip ExhaustPop(int variant)
    {
        var pop = SoundSynth.Silence(0.16f);
        var thud = SoundSynth.Silence(0.12f);
        SoundSynth.AddSweep(thud, 120f + 20f * variant, 55f, 1f);
        SoundSynth.Strike(thud, 0.0008f, 0.08f);
        SoundSynth.MixInto(pop, thud, 0.9f);

        var crack = SoundSynth.Noise(0.08f, seed: 91 + variant);
        SoundSynth.LowPass(crack, 5000f - 900f * variant);
        SoundSynth.Strike(crack, 0.0003f, 0.04f);
        SoundSynth.MixInto(pop, crack, 0.8f);
        if (variant > 0)
            SoundSynth.MixInto(pop, crack, 0.4f, atSeconds: 0.035f * variant);
        return SoundSynth.OneShot($"Exhaust pop {variant}", pop, 0.22f, 0.002f);
    }

    /// <summary>The indicator relay's one tick: a small, dry click.</summary>
    public static AudioClip IndicatorTick()
    {
        var tick = SoundSynth.Noise(0.05f, seed: 101);
        SoundSynth.BandPass(tick, 2600f, 2.5f);
        SoundSynth.Strike(tick, 0.0004f, 0.012f);
        var body = SoundSynth.Silence(0.05f);
        SoundSynth.AddSine(body, 1150f, 1f);
        SoundSynth.Strike(body, 0.0004f, 0.02f);
        SoundSynth.MixInto(tick, body, 0.3f);
        return SoundSynth.OneShot("Indicator", tick, 0.5f, 0.002f);
    }

    /// <summary>
    /// The straight-cut reverse gear's whine, looping. It plays at a pitch that follows the speed, so at 60 km/h it
    /// sings at its own note and at a crawl it is a low growl.
    /// </summary>
    public static AudioClip ReverseWhine()
    {
        int frames = SoundSynth.Frames(1f);
        var loop = new float[frames];
        var dice = new Dice(111);
        var wobble = LoopSynth.Wander(frames, 3, 3, dice);
        LoopSynth.AddBentTone(loop, 780f, wobble, 0.01f, 0.6f, harmonics: 3);
        LoopSynth.AddBentTone(loop, 1560f, wobble, 0.01f, 0.15f);
        var rattle = new float[frames];
        LoopSynth.AddNoise(rattle, 0.25f, dice);
        LoopSynth.BandPass(rattle, 780f, 4f);
        SoundSynth.MixInto(loop, rattle);
        LoopSynth.HighPass(loop, 120f);
        return LoopSynth.Clip("Reverse", loop, 0.5f);
    }
}
