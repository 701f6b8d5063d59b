using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.Cars;

/// <summary>What the tyres make of the ground: the squeal on asphalt, the crunch and hiss of loose surfaces, the
/// rumble off the road and a bare rim's scrape. All loops of two seconds or so, a little under the engine, which a full
/// slide plays them at.</summary>
internal static class GroundSounds
{
    /// <summary>
    /// Rubber sliding on asphalt: a shrill, wavering squeal of a few close bands over a rough hiss. The car pitches it
    /// from 0.7 at the start of a slide to 0.9 in a full one.
    /// </summary>
    public static AudioClip Skid()
    {
        int frames = SoundSynth.Frames(2f);
        var dice = new Dice(301);
        var squeal = new float[frames];
        var waver = LoopSynth.Wander(frames, 3, 4, dice);
        LoopSynth.AddBentTone(squeal, 1180f, waver, 0.05f, 0.5f, harmonics: 3);
        var shudder = LoopSynth.Wander(frames, 1, 3, dice);
        LoopSynth.AddBentTone(squeal, 1420f, shudder, 0.04f, 0.25f, harmonics: 2);
        var tear = new float[frames];
        LoopSynth.AddNoise(tear, 1f, dice);
        LoopSynth.BandPass(tear, 1250f, 6f);
        var judder = LoopSynth.Wander(frames, 14, 4, dice);
        for (int i = 0; i < frames; i++)
            squeal[i] = squeal[i] * (0.8f + 0.2f * judder[i]) + 1.6f * tear[i];
        var hiss = new float[frames];
        LoopSynth.AddNoise(hiss, 0.12f, dice);
        LoopSynth.HighPass(hiss, 2500f);
        SoundSynth.MixInto(squeal, hiss);
        LoopSynth.HighPass(squeal, 300f);
        return LoopSynth.Clip("Skid", squeal, 0.4f);
    }

    /// <summary>Stones under a tyre: dense, bright crackling over a low roll.</summary>
    public static AudioClip Gravel() => Loose("Gravel", 311, grainsPerSecond: 260f, grainSeconds: 0.006f,
        grainHz: 3000f, rollHz: 180f, roll: 0.5f);

    /// <summary>Packed earth: a duller roll with fewer, softer clods.</summary>
    public static AudioClip Dirt() => Loose("Dirt", 321, grainsPerSecond: 90f, grainSeconds: 0.012f,
        grainHz: 900f, rollHz: 140f, roll: 0.9f);

    /// <summary>Sand giving way: a soft, thick hiss that swells, and a low push.</summary>
    public static AudioClip Sand() => Loose("Sand", 331, grainsPerSecond: 600f, grainSeconds: 0.02f,
        grainHz: 1800f, rollHz: 110f, roll: 0.6f);

    /// <summary>Grass whipping under the tyres: a swishing rustle, little body.</summary>
    public static AudioClip Grass()
    {
        int frames = SoundSynth.Frames(2f);
        var dice = new Dice(341);
        var rustle = new float[frames];
        LoopSynth.AddNoise(rustle, 1f, dice);
        LoopSynth.HighPass(rustle, 1500f);
        LoopSynth.LowPass(rustle, 6500f);
        var swish = LoopSynth.Wander(frames, 9, 4, dice);
        LoopSynth.Modulate(rustle, swish, 0.7f);
        LoopSynth.Grains(rustle, 140f, 0.03f, dice, floor: 0.35f);
        var roll = new float[frames];
        LoopSynth.AddNoise(roll, 0.5f, dice);
        LoopSynth.LowPass(roll, 160f);
        SoundSynth.MixInto(rustle, roll);
        LoopSynth.HighPass(rustle, 40f);
        return LoopSynth.Clip("Grass", rustle, 0.36f);
    }

    /// <summary>A car off the road: the low, bumpy rumble of the suspension working over rough ground.</summary>
    public static AudioClip Offroad()
    {
        int frames = SoundSynth.Frames(2.5f);
        var dice = new Dice(351);
        var rumble = new float[frames];
        LoopSynth.AddNoise(rumble, 1f, dice);
        LoopSynth.LowPass(rumble, 140f);
        LoopSynth.LowPass(rumble, 140f);
        var bumps = LoopSynth.Wander(frames, 5, 5, dice);
        LoopSynth.Modulate(rumble, bumps, 0.5f);
        for (int thud = 0; thud < 12; thud++)
        {
            float size = dice.Range(0.3f, 1f);
            float hz = dice.Range(45f, 75f);
            LoopSynth.AddAround(rumble, dice.Range(0, frames), 0.15f,
                t => size * MathF.Exp(-t / 0.04f) * MathF.Sin(2f * MathF.PI * hz * t));
        }
        var stones = new float[frames];
        LoopSynth.AddNoise(stones, 0.3f, dice);
        LoopSynth.BandPass(stones, 2200f, 1.5f);
        LoopSynth.Grains(stones, 40f, 0.008f, dice);
        SoundSynth.MixInto(rumble, stones);
        LoopSynth.HighPass(rumble, 25f);
        return LoopSynth.Clip("Offroad", rumble, 0.48f);
    }

    /// <summary>A bare rim on the road: steel grinding, a harsh screech with sparks crackling in it.</summary>
    public static AudioClip RimScrape()
    {
        int frames = SoundSynth.Frames(2f);
        var dice = new Dice(361);
        var grind = new float[frames];
        LoopSynth.AddNoise(grind, 1f, dice);
        LoopSynth.BandPass(grind, 3200f, 2.5f);
        LoopSynth.BandPass(grind, 3200f, 1.2f);
        var chatter = LoopSynth.Wander(frames, 11, 4, dice);
        LoopSynth.AddBentTone(grind, 2100f, chatter, 0.03f, 0.2f, harmonics: 4);
        var sparks = new float[frames];
        LoopSynth.AddNoise(sparks, 0.8f, dice);
        LoopSynth.HighPass(sparks, 5000f);
        LoopSynth.Grains(sparks, 120f, 0.004f, dice);
        SoundSynth.MixInto(grind, sparks);
        LoopSynth.HighPass(grind, 400f);
        return LoopSynth.Clip("Rim scrape", grind, 0.44f);
    }

    /// <summary>A loose surface: grains of noise about <paramref name="grainHz"/> over a low roll.</summary>
    private static AudioClip Loose(string name, int seed, float grainsPerSecond, float grainSeconds, float grainHz,
        float rollHz, float roll)
    {
        int frames = SoundSynth.Frames(2f);
        var dice = new Dice(seed);
        var grains = new float[frames];
        LoopSynth.AddNoise(grains, 1f, dice);
        LoopSynth.BandPass(grains, grainHz, 1.1f);
        LoopSynth.Grains(grains, grainsPerSecond, grainSeconds, dice, floor: 0.1f);
        var body = new float[frames];
        LoopSynth.AddNoise(body, roll, dice);
        LoopSynth.LowPass(body, rollHz);
        LoopSynth.LowPass(body, rollHz);
        var swell = LoopSynth.Wander(frames, 2, 3, dice);
        for (int i = 0; i < frames; i++)
            grains[i] = grains[i] * (1f + 0.3f * swell[i]) + 3f * body[i];
        LoopSynth.HighPass(grains, 35f);
        return LoopSynth.Clip(name, grains, 0.4f);
    }
}
