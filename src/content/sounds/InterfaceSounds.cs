using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds;

/// <summary>The sounds of the screens: a click for every button and a chime when something is ready.</summary>
public static class InterfaceSounds
{
    public const string ClickPath = "sounds/interface/click";
    public const string ChimePath = "sounds/interface/chime";

    public static void Register(Catalog catalog)
    {
        catalog.Asset(ClickPath, Click);
        catalog.Asset(ChimePath, Chime);
    }

    /// <summary>A dry tick of 40 ms: a bright knock of filtered noise over a short, falling tone.</summary>
    public static AudioClip Click()
    {
        var knock = SoundSynth.Noise(0.04f, seed: 17);
        SoundSynth.BandPass(knock, 3200f, 1.2f);
        SoundSynth.Strike(knock, 0.0008f, 0.012f);

        var tone = SoundSynth.Silence(0.04f);
        SoundSynth.AddSweep(tone, 1900f, 1300f, 1f);
        SoundSynth.Strike(tone, 0.0005f, 0.025f);

        SoundSynth.MixInto(knock, tone, 0.35f);
        SoundSynth.HighPass(knock, 250f);
        return SoundSynth.OneShot("Click", knock, 0.6f, 0.0015f);
    }

    /// <summary>Two bell notes a fifth apart, rising, ringing out over a second: done, ready, go.</summary>
    public static AudioClip Chime()
    {
        var chime = SoundSynth.Silence(1.3f);
        var low = SoundSynth.Silence(1.2f);
        SoundSynth.AddBell(low, 880f, 1f, 1.1f);
        var high = SoundSynth.Silence(1.2f);
        SoundSynth.AddBell(high, 1318.5f, 1f, 1.0f);
        SoundSynth.MixInto(chime, low, 0.8f);
        SoundSynth.MixInto(chime, high, 0.7f, atSeconds: 0.11f);

        // A soft mallet: round off the strike's very top, and take any rumble out from below the bell.
        SoundSynth.LowPass(chime, 7000f);
        SoundSynth.HighPass(chime, 300f);
        return SoundSynth.OneShot("Chime", chime, 0.7f);
    }
}
