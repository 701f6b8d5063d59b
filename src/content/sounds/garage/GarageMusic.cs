using Slipangle.Content.Sounds.Music;
using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.Garage;

/// <summary>
/// The music of the garage: an unhurried turn of four seventh chords at 90 beats a minute, a soft kick and a swung hat
/// under held chords and a few plucked notes. Eight bars, 21 seconds round, mixed down to one channel: it plays
/// behind menus for minutes at a time, so it is small in memory and never busy. A two-bar intro climbs into the
/// loop's first chord.
/// </summary>
internal sealed class GarageMusic
{
    /// <summary>A sixteenth note at 90 bpm, in whole samples, so that every bar and the loop fall on a sample.</summary>
    public const int StepFrames = 7350;

    public const int BarFrames = 16 * StepFrames;

    public const int LoopBars = 8, IntroBars = 2;

    /// <summary>The loudest sample of the loop: quieter than the road's, since nothing here drowns it.</summary>
    public const float Peak = 0.26f;

    /// <summary>How long before the intro's end the garage starts the loop.</summary>
    public const float IntroCutSeconds = 0.02f;

    /// <summary>The off-beat sixteenths come a third of a step late: the lazy lilt of the hats and the plucks.</summary>
    private const int Swing = StepFrames / 3;

    private static readonly Chord Fmaj7 = new("Fmaj7", [57, 60, 64], 41);
    private static readonly Chord Em7 = new("Em7", [55, 59, 62], 40);
    private static readonly Chord Dm7 = new("Dm7", [57, 60, 65], 38);
    private static readonly Chord Cmaj7 = new("Cmaj7", [55, 59, 64], 48);

    private static readonly Chord[] Turn = [Fmaj7, Em7, Dm7, Cmaj7];

    private readonly MusicLoop music;
    private readonly Dictionary<string, float[]> made = [];
    private readonly Dice dice = new(613);

    private GarageMusic(int bars) => music = new MusicLoop(bars * BarFrames);

    /// <summary>The loop, played round a circle so that its end rings into its start.</summary>
    public static AudioClip Loop()
    {
        var garage = new GarageMusic(LoopBars);
        for (int bar = 0; bar < LoopBars; bar++)
            garage.PlayBar(bar, Turn[bar % Turn.Length], drums: true);
        return new AudioClip("Garage music", garage.Mono(Peak), channels: 1);
    }

    /// <summary>
    /// The intro: a held D minor and E minor swelling up with the plucks climbing, to land on the loop's F. It plays
    /// once, so it is laid on a line, not a circle: what rings past its end is let go before it, and its last
    /// <see cref="IntroCutSeconds"/> are silent, since the loop takes over that much before the intro's end.
    /// </summary>
    public static AudioClip Intro()
    {
        var garage = new GarageMusic(IntroBars + 1);
        garage.PlayBar(0, Dm7, drums: false);
        garage.PlayBar(1, Em7, drums: false);
        var intro = garage.Mono(Peak * 0.85f)[..(IntroBars * BarFrames)];
        // Swelling in from nothing, and the last chord's ring let go over a few hundredths of a second.
        int swell = SoundSynth.Frames(0.8f), letGo = SoundSynth.Frames(0.04f), cut = SoundSynth.Frames(IntroCutSeconds);
        for (int i = 0; i < swell; i++)
            intro[i] *= i / (float)swell;
        intro.AsSpan(intro.Length - cut).Clear();
        for (int i = 0; i < letGo; i++)
            intro[^(cut + i + 1)] *= i / (float)letGo;
        return new AudioClip("Garage music intro", intro, channels: 1);
    }

    private void PlayBar(int bar, Chord chord, bool drums)
    {
        int at = bar * BarFrames;
        PlayPad(chord, at);
        PlayBass(chord, at, drums);
        PlayPlucks(chord, at, bar);
        if (drums)
            PlayDrums(at);
    }

    /// <summary>A chord held the whole bar, swelling in a little before it so the chords join up.</summary>
    private void PlayPad(Chord chord, int at)
    {
        float seconds = 1.3f * BarFrames / SoundSynth.Rate;
        var left = Made($"pad {chord.Name} left", () => Instruments.Pad(chord, seconds, -1));
        var right = Made($"pad {chord.Name} right", () => Instruments.Pad(chord, seconds, 1));
        music.Add(left, right, at - BarFrames / 8, 0.2f);
    }

    /// <summary>The root held over the first beat and a half, then again, with its octave as a pick-up.</summary>
    private void PlayBass(Chord chord, int at, bool drums)
    {
        float longSeconds = 5.6f * StepFrames / SoundSynth.Rate, shortSeconds = 1.6f * StepFrames / SoundSynth.Rate;
        var low = Made($"bass {chord.Root} long", () => Instruments.Bass(chord.Root, longSeconds));
        music.Add(low, at, 0.42f);
        if (!drums)
            return;
        music.Add(low, at + 8 * StepFrames, 0.36f);
        var octave = Made($"bass {chord.Root + 12} short", () => Instruments.Bass(chord.Root + 12, shortSeconds));
        music.Add(octave, at + 14 * StepFrames + Swing, 0.22f);
    }

    /// <summary>A few plucked tones of the chord a bar, each with a soft echo a dotted eighth later.</summary>
    private void PlayPlucks(Chord chord, int at, int bar)
    {
        // Two figures, the second an answer to the first, so the eight bars don't say the same thing four times.
        ReadOnlySpan<(int Step, int Tone)> call = [(2, 0), (6, 2), (10, 1), (13, 3)];
        ReadOnlySpan<(int Step, int Tone)> answer = [(3, 3), (7, 1), (11, 2)];
        foreach (var (step, tone) in bar % 2 == 0 ? call : answer)
        {
            int midi = chord.ArpTone(tone);
            var note = Made($"pluck {midi}", () => Instruments.Pluck(midi, 0.5f));
            int noteAt = at + step * StepFrames + (step % 2 == 1 ? Swing : 0);
            music.Add(note, noteAt, 0.2f, 0.16f);
            music.Add(note, noteAt + 3 * StepFrames, 0.05f, 0.08f);
        }
    }

    /// <summary>A kick on the one and the and of three, a soft clap on the backbeat, and swung closed hats.</summary>
    private void PlayDrums(int at)
    {
        var kick = Made("kick", Instruments.Kick);
        music.Add(kick, at, 0.5f);
        music.Add(kick, at + 10 * StepFrames, 0.38f);
        var clap = Made("clap", Instruments.Clap);
        music.Add(clap, at + 4 * StepFrames, 0.2f);
        music.Add(clap, at + 12 * StepFrames, 0.22f);
        var hat = Made("hat", () => Instruments.Hat(0.035f, seed: 617));
        for (int step = 0; step < 16; step += 2)
        {
            float feel = dice.Range(0.8f, 1.1f);
            float level = step % 4 == 0 ? 0.1f : 0.07f;
            music.Add(hat, at + step * StepFrames, level * feel * 0.9f, level * feel);
            music.Add(hat, at + (step + 1) * StepFrames + Swing, 0.04f * feel, 0.05f * feel);
        }
    }

    /// <summary>Both ears summed to one channel, scaled so that its loudest sample is <paramref name="peak"/>.</summary>
    private float[] Mono(float peak)
    {
        var stereo = music.Interleaved(1f);
        var mono = new float[music.Frames];
        for (int i = 0; i < mono.Length; i++)
            mono[i] = 0.5f * (stereo[2 * i] + stereo[2 * i + 1]);
        SoundSynth.Normalize(mono, peak);
        return mono;
    }

    private float[] Made(string name, Func<float[]> make)
    {
        if (!made.TryGetValue(name, out var sound))
            made[name] = sound = make();
        return sound;
    }
}
