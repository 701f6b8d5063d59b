using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.Cars;

/// <summary>What rushes and hisses: wind, brakes, nitro, the turbo and its blow-off valve. Filtered noise, mostly.</summary>
internal static class AirSounds
{
    /// <summary>Air over the body: a low rush with slow gusts, looping over three seconds.</summary>
    public static AudioClip Wind()
    {
        int frames = SoundSynth.Frames(3f);
        var dice = new Dice(201);
        var rush = new float[frames];
        LoopSynth.AddNoise(rush, 1f, dice);
        LoopSynth.LowPass(rush, 650f);
        LoopSynth.LowPass(rush, 900f);
        var whistle = new float[frames];
        LoopSynth.AddNoise(whistle, 0.4f, dice);
        LoopSynth.BandPass(whistle, 1500f, 2f);
        var gusts = LoopSynth.Wander(frames, 1, 3, dice);
        LoopSynth.Modulate(rush, gusts, 0.35f);
        LoopSynth.Modulate(whistle, gusts, 0.8f);
        SoundSynth.MixInto(rush, whistle);
        LoopSynth.HighPass(rush, 60f);
        return LoopSynth.Clip("Wind", rush, 0.6f);
    }

    /// <summary>Pads on discs: a soft, bright hiss with a faint squeal that wavers.</summary>
    public static AudioClip Brake()
    {
        int frames = SoundSynth.Frames(2f);
        var dice = new Dice(211);
        var hiss = new float[frames];
        LoopSynth.AddNoise(hiss, 1f, dice);
        LoopSynth.BandPass(hiss, 3400f, 1.2f);
        LoopSynth.LowPass(hiss, 6000f);
        var waver = LoopSynth.Wander(frames, 2, 3, dice);
        LoopSynth.AddBentTone(hiss, 2750f, waver, 0.012f, 0.12f, harmonics: 2);
        LoopSynth.HighPass(hiss, 400f);
        return LoopSynth.Clip("Brake", hiss, 0.5f);
    }

    /// <summary>Nitro flowing: a hard, bright hiss of gas with a roar under it.</summary>
    public static AudioClip Nitro()
    {
        int frames = SoundSynth.Frames(2f);
        var dice = new Dice(221);
        var gas = new float[frames];
        LoopSynth.AddNoise(gas, 1f, dice);
        LoopSynth.HighPass(gas, 900f);
        LoopSynth.BandPass(gas, 2600f, 0.8f);
        var roar = new float[frames];
        LoopSynth.AddNoise(roar, 0.8f, dice);
        LoopSynth.LowPass(roar, 320f);
        LoopSynth.LowPass(roar, 320f);
        var flutter = LoopSynth.Wander(frames, 6, 4, dice);
        LoopSynth.Modulate(roar, flutter, 0.25f);
        SoundSynth.MixInto(gas, roar, 2.5f);
        LoopSynth.HighPass(gas, 40f);
        return LoopSynth.Clip("Nitro", gas, 0.25f);
    }

    /// <summary>The nitro's second layer, heard from further off: a deep whoosh with a thin whistle over it.</summary>
    public static AudioClip NitroTwo()
    {
        int frames = SoundSynth.Frames(2.5f);
        var dice = new Dice(231);
        var whoosh = new float[frames];
        LoopSynth.AddNoise(whoosh, 1f, dice);
        LoopSynth.BandPass(whoosh, 420f, 0.9f);
        LoopSynth.LowPass(whoosh, 900f);
        var swell = LoopSynth.Wander(frames, 2, 3, dice);
        LoopSynth.Modulate(whoosh, swell, 0.3f);
        var waver = LoopSynth.Wander(frames, 3, 2, dice);
        LoopSynth.AddBentTone(whoosh, 1700f, waver, 0.02f, 0.025f);
        LoopSynth.HighPass(whoosh, 50f);
        return LoopSynth.Clip("Nitro two", whoosh, 0.22f);
    }

    /// <summary>The nitro opening: a thump and a burst of gas that settles into the flow.</summary>
    public static AudioClip NitroStart()
    {
        var start = SoundSynth.Silence(0.8f);
        var burst = SoundSynth.Noise(0.8f, seed: 241);
        SoundSynth.HighPass(burst, 1200f);
        SoundSynth.LowPass(burst, 7000f);
        SoundSynth.Adsr(burst, 0.01f, 0.25f, 0.35f, 0.4f);
        SoundSynth.MixInto(start, burst, 0.8f);
        var thump = SoundSynth.Silence(0.2f);
        SoundSynth.AddSweep(thump, 110f, 50f, 1f);
        SoundSynth.Strike(thump, 0.002f, 0.15f);
        SoundSynth.MixInto(start, thump, 0.7f);
        return SoundSynth.OneShot("Nitro start", start, 0.45f);
    }

    /// <summary>
    /// The turbo spooling: a whistle with a breath of air round it. The car plays it up to twice its pitch through a
    /// filter that takes away what lies under 10 kHz, so the whistle is pitched where that leaves it bright, not gone.
    /// That filter rings at its cut-off, some 18 dB up, right where the whistle lands: hence the low level.
    /// </summary>
    public static AudioClip Turbo()
    {
        int frames = SoundSynth.Frames(1.5f);
        var dice = new Dice(251);
        var spool = new float[frames];
        var waver = LoopSynth.Wander(frames, 4, 3, dice);
        LoopSynth.AddBentTone(spool, 5200f, waver, 0.006f, 0.5f, harmonics: 2);
        var air = new float[frames];
        LoopSynth.AddNoise(air, 0.6f, dice);
        LoopSynth.BandPass(air, 5600f, 1.5f);
        SoundSynth.MixInto(spool, air);
        return LoopSynth.Clip("Turbo", spool, 0.1f);
    }

    /// <summary>The blow-off valve dumping boost: a sharp "pssh"; the second flutters, the third is long.</summary>
    public static AudioClip BlowOff(int variant)
    {
        float seconds = variant == 2 ? 0.9f : 0.55f;
        var blow = SoundSynth.Noise(seconds, seed: 261 + variant);
        SoundSynth.HighPass(blow, 1800f);
        SoundSynth.BandPass(blow, 3800f + 600f * variant, 0.9f);
        SoundSynth.Adsr(blow, 0.008f, 0.12f, 0.55f, seconds * 0.6f);
        if (variant == 1)
        {
            // Flutter: the valve chattering shut against the pressure, twenty-odd times a second.
            for (int i = 0; i < blow.Length; i++)
                blow[i] *= 0.55f + 0.45f * MathF.Cos(2f * MathF.PI * 23f * i / SoundSynth.Rate);
        }
        return SoundSynth.OneShot($"Blow-off {variant}", blow, 0.5f);
    }
}
