using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.World;

/// <summary>What a pickup says as the car takes it: cash rings, a diamond sparkles, a map rustles.</summary>
internal static class PickupSounds
{
    /// <summary>Cash: the tick of a coin and two bright bells a fourth apart, quick as a till.</summary>
    public static AudioClip Cash()
    {
        var cash = SoundSynth.Silence(0.95f);
        var coin = SoundSynth.Noise(0.03f, seed: 701);
        SoundSynth.BandPass(coin, 5200f, 2f);
        SoundSynth.Strike(coin, 0.0003f, 0.02f);
        SoundSynth.MixInto(cash, coin, 0.5f);
        Bell(cash, 1975.5f, 0.6f, 0.5f, 0.004f);
        Bell(cash, 2637f, 0.75f, 0.65f, 0.07f);
        Bell(cash, 5274f, 0.12f, 0.3f, 0.072f);
        SoundSynth.HighPass(cash, 400f);
        return SoundSynth.OneShot("Cash pickup", cash, 0.45f);
    }

    /// <summary>A diamond: a run of high bells up a major chord, and a glitter of tiny ones round it.</summary>
    public static AudioClip Diamond()
    {
        var diamond = SoundSynth.Silence(1.3f);
        ReadOnlySpan<float> run = [1318.5f, 1661.2f, 1975.5f, 2637f, 3322.4f];
        for (int n = 0; n < run.Length; n++)
            Bell(diamond, run[n], 0.55f + 0.08f * n, 0.8f, 0.045f * n);
        var dice = new Dice(711);
        for (int glint = 0; glint < 14; glint++)
            Bell(diamond, dice.Range(4200f, 8000f), dice.Range(0.06f, 0.16f), dice.Range(0.1f, 0.25f),
                dice.Range(0.08f, 0.8f));
        SoundSynth.HighPass(diamond, 600f);
        return SoundSynth.OneShot("Diamond pickup", diamond, 0.45f);
    }

    /// <summary>A map: paper unfolding, a crisp rustle, and a small two-note chime.</summary>
    public static AudioClip Map()
    {
        var map = SoundSynth.Silence(1f);
        var paper = SoundSynth.Noise(0.4f, seed: 721);
        SoundSynth.BandPass(paper, 3200f, 0.8f);
        LoopSynth.Grains(paper, 90f, 0.02f, new Dice(722), floor: 0.15f);
        SoundSynth.Adsr(paper, 0.06f, 0.1f, 0.7f, 0.2f);
        SoundSynth.MixInto(map, paper, 0.9f);
        Bell(map, 880f, 0.5f, 0.6f, 0.2f);
        Bell(map, 1318.5f, 0.45f, 0.6f, 0.28f);
        SoundSynth.HighPass(map, 300f);
        return SoundSynth.OneShot("Map pickup", map, 0.45f);
    }

    private static void Bell(float[] into, float hz, float level, float ringSeconds, float atSeconds)
    {
        var bell = SoundSynth.Silence(ringSeconds * 1.2f);
        SoundSynth.AddBell(bell, hz, 1f, ringSeconds);
        SoundSynth.MixInto(into, bell, level, atSeconds);
    }
}
