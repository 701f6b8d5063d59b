using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.Music;

/// <summary>
/// The music of the open road: the arrangement of <see cref="RoadScore"/> played by <see cref="Instruments"/> into
/// one stereo loop. Every hit and note is made once and laid down wherever it plays, which keeps the build to a
/// small share of a second.
/// </summary>
internal sealed class RoadMusic
{
    /// <summary>A sixteenth note, in whole samples so that every bar and the loop itself fall on a sample: 124 bpm.</summary>
    public const int StepFrames = 5334;

    public const int BeatFrames = 4 * StepFrames, BarFrames = 16 * StepFrames;

    /// <summary>The loudest sample of the loop: well under full scale, and under the cars and the crashes.</summary>
    public const float Peak = 0.3f;

    /// <summary>How far the chords and the bass dip under each kick, and how fast they come back.</summary>
    private const float DuckDepth = 0.45f, DuckSeconds = 0.11f;

    private readonly MusicLoop loop;
    private readonly Dictionary<string, float[]> made = [];
    private readonly float[] duckCurve = new float[BeatFrames];
    private readonly bool[] kickedBeats;
    private readonly Dice dice = new(451);

    private RoadMusic(int bars)
    {
        loop = new MusicLoop(bars * BarFrames);
        kickedBeats = new bool[loop.Frames / BeatFrames];
        for (int i = 0; i < BeatFrames; i++)
            duckCurve[i] = 1f - DuckDepth * MathF.Exp(-i / (DuckSeconds * SoundSynth.Rate));
    }

    public static AudioClip Build()
    {
        var loop = Play(RoadScore.Sections);
        // A minute and a half of stereo: held in 16 bits a sample, it is 16 MB rather than 33.
        return AudioClip.Packed("Road music", loop.Interleaved(Peak / loop.Peak()), channels: 2);
    }

    /// <summary>The arrangement played round once.</summary>
    public static MusicLoop Play(Section[] sections)
    {
        var music = new RoadMusic(sections.Length * Section.Bars);
        for (int s = 0; s < sections.Length; s++)
            music.PlayDrums(sections[s], s * Section.Bars * BarFrames);
        for (int s = 0; s < sections.Length; s++)
            music.PlayHarmony(sections[s], s * Section.Bars * BarFrames);
        return music.loop;
    }

    private void PlayDrums(Section section, int at)
    {
        for (int bar = 0; bar < Section.Bars; bar++)
        {
            int barAt = at + bar * BarFrames;
            bool fillBar = section.Fill && bar == Section.Bars - 1;
            if (section.Kick is { } kick && bar >= section.KickFromBar)
            {
                Hits(kick, barAt, Made("kick", Instruments.Kick), 0.75f);
                for (int beat = 0; beat < 4; beat++)
                    kickedBeats[barAt / BeatFrames + beat] |= kick[beat * 4] != '.';
            }
            if (section.Clap is { } clap)
                Hits(fillBar ? clap[..12] + "...." : clap, barAt, Made("clap", Instruments.Clap), 0.5f);
            if (section.Hats is { } hats)
                PlayHats(hats, barAt);
            if (fillBar)
                Roll(barAt, whole: section.Riser);
        }
        if (section.Crash)
            loop.Add(Made("crash", Instruments.Crash), at, 0.16f, 0.13f);
        if (section.Riser)
        {
            var riser = Made("riser", () => Instruments.Riser(2f * BarFrames / (float)SoundSynth.Rate));
            loop.Add(riser, at + (Section.Bars - 2) * BarFrames, 0.1f, 0.12f);
        }
    }

    private void PlayHats(string hats, int barAt)
    {
        var closed = Made("hat", () => Instruments.Hat(0.04f, seed: 461));
        var open = Made("open hat", () => Instruments.Hat(0.22f, seed: 471));
        for (int step = 0; step < 16; step++)
        {
            // A hand on the hats is never quite even: each hit a shade louder or softer.
            float feel = dice.Range(0.85f, 1.1f);
            switch (hats[step])
            {
                case 'x':
                    loop.Add(closed, barAt + step * StepFrames, 0.22f * feel, 0.29f * feel);
                    break;
                case '-':
                    loop.Add(closed, barAt + step * StepFrames, 0.11f * feel, 0.14f * feel);
                    break;
                case 'o':
                    loop.Add(open, barAt + step * StepFrames, 0.24f * feel, 0.19f * feel);
                    break;
            }
        }
    }

    /// <summary>A snare roll into the next section: over the last beat, or building through the whole bar.</summary>
    private void Roll(int barAt, bool whole)
    {
        var snare = Made("snare", Instruments.Snare);
        int from = whole ? 0 : 12;
        for (int step = from; step < 16; step++)
        {
            if (whole && step < 8 && step % 2 == 1)
                continue;
            float rise = 0.25f + 0.35f * (step - from) / (16f - from);
            loop.Add(snare, barAt + step * StepFrames, rise * 0.95f, rise);
        }
    }

    private void Hits(string pattern, int barAt, float[] hit, float gain)
    {
        for (int step = 0; step < 16; step++)
        {
            float level = pattern[step] switch { 'x' => gain, '-' => gain * 0.6f, _ => 0f };
            if (level > 0f)
                loop.Add(hit, barAt + step * StepFrames, level);
        }
    }

    private void PlayHarmony(Section section, int at)
    {
        for (int bar = 0; bar < Section.Bars; bar++)
        {
            var chord = section.ChordOf(bar);
            int barAt = at + bar * BarFrames;
            if (section.Bass is { } bass)
                PlayBass(bass, chord, barAt);
            if (section.Stabs is { } stabs)
                PlayStabs(stabs, chord, barAt);
            if (section.Pad)
            {
                // Each chord swells in under the end of the one before, so the held chords join up.
                float seconds = 1.25f * BarFrames / SoundSynth.Rate;
                var padLeft = Made($"pad {chord.Name} left", () => Instruments.Pad(chord, seconds, -1));
                var padRight = Made($"pad {chord.Name} right", () => Instruments.Pad(chord, seconds, 1));
                loop.Add(padLeft, padRight, barAt - BarFrames / 8, 0.18f, Duck);
            }
            if (section.Arp is { } arp)
                PlayArp(arp, chord, barAt, section.Stabs is null ? 0.22f : 0.16f);
        }
    }

    private void PlayBass(string bass, Chord chord, int barAt)
    {
        for (int step = 0; step < 16; step++)
        {
            int midi = bass[step] switch
            {
                'r' => chord.Root,
                'o' => chord.Root + 12,
                'f' => chord.Root + 7,
                _ => -1,
            };
            if (midi < 0)
                continue;
            int steps = Held(bass, step);
            // Short notes are played a touch short of their step, so the line bounces.
            float seconds = (steps == 1 ? 0.8f : steps - 0.15f) * StepFrames / SoundSynth.Rate;
            var note = Made($"bass {midi} {steps}", () => Instruments.Bass(midi, seconds));
            loop.Add(note, barAt + step * StepFrames, 0.68f, Duck);
        }
    }

    private void PlayStabs(string stabs, Chord chord, int barAt)
    {
        for (int step = 0; step < 16; step++)
        {
            if (stabs[step] != 'x')
                continue;
            int steps = Held(stabs, step);
            float seconds = (steps + 0.6f) * StepFrames / SoundSynth.Rate;
            var left = Made($"stab {chord.Name} {steps} left", () => Instruments.Stab(chord, seconds, -1));
            var right = Made($"stab {chord.Name} {steps} right", () => Instruments.Stab(chord, seconds, 1));
            loop.Add(left, right, barAt + step * StepFrames, 0.28f, Duck);
        }
    }

    /// <summary>The arpeggio, with its echo a dotted eighth later, thrown from ear to ear and dying away.</summary>
    private void PlayArp(string arp, Chord chord, int barAt, float gain)
    {
        for (int step = 0; step < 16; step++)
        {
            if (arp[step] is < '0' or > '3')
                continue;
            int midi = chord.ArpTone(arp[step] - '0');
            var note = Made($"pluck {midi}", () => Instruments.Pluck(midi, 0.3f));
            int at = barAt + step * StepFrames;
            loop.Add(note, at, gain, gain, Duck);
            loop.Add(note, at + 3 * StepFrames, gain * 0.45f, gain * 0.1f);
            loop.Add(note, at + 6 * StepFrames, gain * 0.06f, gain * 0.3f);
            loop.Add(note, at + 9 * StepFrames, gain * 0.15f, gain * 0.04f);
        }
    }

    /// <summary>How many steps the note struck at <paramref name="step"/> lasts: its own and each <c>=</c> after it.</summary>
    private static int Held(string part, int step)
    {
        int steps = 1;
        while (step + steps < 16 && part[step + steps] == '=')
            steps++;
        return steps;
    }

    /// <summary>The dip that a kick on this beat gives the chords and the bass, so the kick punches through them.</summary>
    private float Duck(int frame) => kickedBeats[frame / BeatFrames] ? duckCurve[frame % BeatFrames] : 1f;

    private float[] Made(string name, Func<float[]> make)
    {
        if (!made.TryGetValue(name, out var sound))
            made[name] = sound = make();
        return sound;
    }
}
