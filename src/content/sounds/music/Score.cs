namespace Slipangle.Content.Sounds.Music;

/// <summary>A chord as the band plays it: three notes in a close voicing around middle C, and the bass's root.</summary>
internal sealed record Chord(string Name, int[] Notes, int Root)
{
    public static readonly Chord Am = new("Am", [57, 60, 64], 45);
    public static readonly Chord C = new("C", [55, 60, 64], 48);
    public static readonly Chord Dm = new("Dm", [57, 62, 65], 38);
    public static readonly Chord E = new("E", [56, 59, 64], 40);
    public static readonly Chord Em = new("Em", [55, 59, 64], 40);
    public static readonly Chord F = new("F", [57, 60, 65], 41);
    public static readonly Chord G = new("G", [55, 59, 62], 43);

    /// <summary>The arpeggio's four tones: the chord an octave up, and its lowest note two octaves up.</summary>
    public int ArpTone(int index) => index < 3 ? Notes[index] + 12 : Notes[0] + 24;
}

/// <summary>
/// Eight bars of the road music, one chord a bar round a four-chord turn, each part written as a row of sixteen steps
/// a bar, like the pads of a drum machine. A part left null is silent in the section.
/// <list type="bullet">
/// <item>Drums: <c>x</c> a hit, <c>-</c> a soft one; the hats' <c>o</c> is an open hat.</item>
/// <item>Bass: <c>r</c> the root, <c>o</c> its octave, <c>f</c> its fifth, <c>=</c> holds the note before.</item>
/// <item>Stabs: <c>x</c> a short chord, <c>=</c> holds it.</item>
/// <item>Arpeggio: <c>0</c> to <c>3</c> pick a tone of the chord.</item>
/// </list>
/// </summary>
internal sealed record Section(string Name, Chord[] Turn)
{
    public const int Bars = 8;

    public string? Kick { get; init; }

    /// <summary>The bar from which the kick plays: a breakdown holds it back.</summary>
    public int KickFromBar { get; init; }

    public string? Clap { get; init; }
    public string? Hats { get; init; }
    public string? Bass { get; init; }
    public string? Stabs { get; init; }

    /// <summary>Long chords held under the whole section.</summary>
    public bool Pad { get; init; }

    public string? Arp { get; init; }

    /// <summary>A cymbal crash on the section's first beat.</summary>
    public bool Crash { get; init; }

    /// <summary>The last bar ends in a snare roll that leads into the next section.</summary>
    public bool Fill { get; init; }

    /// <summary>A rush of noise rising over the last two bars, into a drop.</summary>
    public bool Riser { get; init; }

    public Chord ChordOf(int bar) => Turn[bar % Turn.Length];
}

/// <summary>
/// The road music's arrangement: six sections of eight bars at about 124 beats a minute, 93 seconds round. The turn
/// of the first section comes back twice, each time with more on it; the others take the harmony elsewhere, and the
/// last turns on an E major, which leads back into the A minor of the top, so the loop closes as a cadence.
/// </summary>
internal static class RoadScore
{
    public const string FourOnTheFloor = "x...x...x...x...";
    public const string Backbeat = "....x.......x...";

    public static readonly Section[] Sections =
    [
        new("Cruise", [Chord.Am, Chord.F, Chord.C, Chord.G])
        {
            Kick = FourOnTheFloor,
            Hats = "..o...o...o...o.",
            Bass = "..r...r...r...r.",
            Stabs = "x..x..x...x..x..",
            Crash = true,
        },
        new("Open road", [Chord.Am, Chord.F, Chord.C, Chord.G])
        {
            Kick = FourOnTheFloor,
            Clap = Backbeat,
            Hats = "--o---o---o---o-",
            Bass = "..rr..rr..rr..ro",
            Stabs = "x..x..x...x..x..",
            Arp = "0.1.2.0.1.2.3.2.",
        },
        new("Turn off", [Chord.F, Chord.G, Chord.Em, Chord.Am])
        {
            Kick = FourOnTheFloor,
            Clap = Backbeat,
            Hats = "x-x-x-x-x-x-x-x-",
            Bass = "r..r..r.r..o..f.",
            Pad = true,
            Arp = "0.2.1.3.0.2.1.3.",
            Fill = true,
        },
        new("Coast", [Chord.Dm, Chord.Am, Chord.F, Chord.G])
        {
            Kick = FourOnTheFloor,
            KickFromBar = 6,
            Hats = "..-...-...-...-.",
            Bass = "r===============",
            Pad = true,
            Arp = "0..1..2..1..3..2",
            Crash = true,
            Fill = true,
            Riser = true,
        },
        new("Full throttle", [Chord.Am, Chord.F, Chord.C, Chord.G])
        {
            Kick = FourOnTheFloor,
            Clap = Backbeat,
            Hats = "--o---o---o---o-",
            Bass = "..rr..rr..rr..ro",
            Stabs = "x..x..x...x..x..",
            Pad = true,
            Arp = "0120312031203120",
            Crash = true,
        },
        new("Home stretch", [Chord.Am, Chord.G, Chord.F, Chord.E])
        {
            Kick = FourOnTheFloor,
            Clap = Backbeat,
            Hats = "x-o-x-o-x-o-x-o-",
            Bass = "r.ro..r.r.ro..r.",
            Stabs = "..x...x...x...x.",
            Arp = "3.2.1.0.3.2.1.0.",
            Fill = true,
        },
    ];
}
