namespace Slipangle.Playtest.Listening;

/// <summary>
/// A recording of the game's sound: the two ears folded to one, how loud the two got, the car's state in each frame,
/// the clips that were heard and which of them is the player's engine on the throttle.
/// </summary>
internal sealed record Recording(float[] Mono, int Rate, float Peak, int Clipped, CarMoment[] Car, ClipHeard[] Clips,
    string? EngineClip)
{
    /// <summary>The largest sample a 16-bit file holds; a louder one is cut off there.</summary>
    public const float FullScale = 32767f / 32768f;

    public float Seconds => Mono.Length / (float)Rate;

    /// <summary>The car as it was at <paramref name="seconds"/> into the recording.</summary>
    public CarMoment CarAt(float seconds) =>
        Car.Length == 0 ? default : Car[Math.Clamp((int)(seconds * 60f), 0, Car.Length - 1)];
}

/// <summary>
/// What a recording sounds like, measured: the engine's note over time, the level, the peak and whether it clipped,
/// and the falls of the note that a gear change makes.
/// </summary>
internal sealed class HeardSound
{
    /// <summary>A fall to this share of the note within <see cref="ShiftFallSeconds"/> is a gear change.</summary>
    private const float ShiftFall = 0.95f;
    private const float ShiftFallSeconds = 0.6f;

    /// <summary>A top must have risen from this share of itself within the last <see cref="RiseHops"/>.</summary>
    private const float RiseShare = 0.98f;
    private const int RiseHops = 75;

    /// <summary>A heard note within this share of where the loop's pitch puts it follows the revs.</summary>
    private const float FollowTolerance = 0.08f;

    private HeardSound(Recording recording)
    {
        Recording = recording;
        Notes = Smooth(PitchTrack.Follow(recording.Mono, recording.Rate));
        Levels = LevelsOf(recording);
        Drops = FindDrops(Notes);
    }

    public Recording Recording { get; }

    /// <summary>The engine's note in each hop of <see cref="PitchTrack.Hop"/> s, in Hz; 0 where none is heard.</summary>
    public float[] Notes { get; }

    /// <summary>The level in each hop, RMS in dB of full scale.</summary>
    public float[] Levels { get; }

    /// <summary>Seconds into the recording at which the note fell as at a gear change.</summary>
    public List<float> Drops { get; }

    public static HeardSound Of(Recording recording) => new(recording);

    public static float TimeOf(int hop) => hop * PitchTrack.Hop;

    /// <summary>The measures a script prints and expects on.</summary>
    public Dictionary<string, object?> Summary()
    {
        var voiced = Notes.Where(hz => hz > 0f).Order().ToArray();
        return new Dictionary<string, object?>
        {
            ["seconds"] = Round(Recording.Seconds, 2),
            ["peak"] = Round(Recording.Peak, 3),
            ["peakDb"] = Round(Decibels(Recording.Peak), 1),
            ["clipped"] = Recording.Clipped,
            ["levelDb"] = Round(Levels.Length == 0 ? -120f : Levels.Max(), 1),
            ["voiced"] = Round(voiced.Length / (float)Math.Max(Notes.Length, 1), 2),
            ["lowHz"] = Round(Percentile(voiced, 0.05f), 1),
            ["highHz"] = Round(Percentile(voiced, 0.95f), 1),
            ["drops"] = Drops.Count,
            ["dropTimes"] = Drops.Select(t => Round(t, 2)).ToList(),
            ["upshifts"] = Upshifts().Count,
            ["upshiftsHeard"] = Upshifts().Count(shift => Drops.Any(t => t >= shift.From - 0.3f && t <= shift.To + 0.3f)),
            ["follows"] = Round(Follows(), 2),
            ["engineDb"] = Round(Decibels(Recording.Clips.FirstOrDefault(c => c.Name == Recording.EngineClip).Loudest), 1),
            ["earsMetres"] = Round(Recording.Car.Where(c => c.Ears > 0f).Select(c => c.Ears).DefaultIfEmpty(0f).Max(), 1),
            ["clips"] = Recording.Clips.OrderByDescending(c => c.Loudest).ToDictionary(c => c.Name,
                c => (object?)new Dictionary<string, object?>
                {
                    ["db"] = Round(Decibels(c.Loudest), 1),
                    ["seconds"] = Round(c.Frames / 60f, 2),
                }),
        };
    }

    /// <summary>
    /// The share of the hops with a note and a running engine where the note is the loop's pitch times the same
    /// firing rate as everywhere else: the note follows the revs.
    /// </summary>
    public float Follows()
    {
        var ratios = new List<(int Hop, float Ratio)>();
        for (int h = 0; h < Notes.Length; h++)
        {
            var car = Recording.CarAt(TimeOf(h));
            if (Notes[h] > 0f && car.Exists && car.LoopPitch > 0.1f)
                ratios.Add((h, Notes[h] / car.LoopPitch));
        }
        if (ratios.Count == 0)
            return 0f;
        float typical = Percentile(ratios.Select(r => r.Ratio).Order().ToArray(), 0.5f);
        int near = ratios.Count(r => MathF.Abs(r.Ratio / typical - 1f) <= FollowTolerance);
        int running = 0;
        for (int h = 0; h < Notes.Length; h++)
        {
            if (Recording.CarAt(TimeOf(h)) is { Exists: true, LoopPitch: > 0.1f })
                running++;
        }
        return near / (float)Math.Max(running, 1);
    }

    /// <summary>The car's changes to a higher gear: from the start of each change to the frame its gear went up.</summary>
    public List<(float From, float To)> Upshifts()
    {
        var shifts = new List<(float From, float To)>();
        var car = Recording.Car;
        int start = -1;
        for (int f = 1; f < car.Length; f++)
        {
            if (car[f].Shifting && !car[f - 1].Shifting)
                start = f;
            if (start >= 0 && car[f].Gear > car[f - 1].Gear && car[f].Exists && car[f - 1].Exists)
            {
                shifts.Add((start / 60f, f / 60f));
                start = -1;
            }
        }
        return shifts;
    }

    public static float Decibels(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-6f));

    /// <summary>A median over five hops: one stray octave among its neighbours is dropped.</summary>
    private static float[] Smooth(float[] notes)
    {
        var smooth = new float[notes.Length];
        var near = new List<float>(5);
        for (int h = 0; h < notes.Length; h++)
        {
            if (notes[h] <= 0f)
                continue;
            near.Clear();
            for (int k = Math.Max(h - 2, 0); k <= Math.Min(h + 2, notes.Length - 1); k++)
            {
                if (notes[k] > 0f)
                    near.Add(notes[k]);
            }
            near.Sort();
            smooth[h] = near.Count >= 3 ? near[near.Count / 2] : 0f;
        }
        return smooth;
    }

    private static float[] LevelsOf(Recording recording)
    {
        int hop = (int)(PitchTrack.Hop * recording.Rate);
        var levels = new float[recording.Mono.Length / hop];
        for (int h = 0; h < levels.Length; h++)
        {
            double sum = 0;
            for (int i = h * hop; i < (h + 1) * hop; i++)
                sum += recording.Mono[i] * recording.Mono[i];
            levels[h] = Decibels((float)Math.Sqrt(sum / hop));
        }
        return levels;
    }

    /// <summary>
    /// A top of the note that rose to it and falls from it to <see cref="ShiftFall"/> or lower within
    /// <see cref="ShiftFallSeconds"/>: the revs of a gear change.
    /// </summary>
    private static List<float> FindDrops(float[] notes)
    {
        var drops = new List<float>();
        int within = (int)(ShiftFallSeconds / PitchTrack.Hop);
        int h = 0;
        while (h < notes.Length)
        {
            float top = notes[h];
            if (top <= 0f || !IsTop(notes, h, within))
            {
                h++;
                continue;
            }
            int fall = -1;
            for (int k = h + 1; k < Math.Min(h + within, notes.Length); k++)
            {
                if (notes[k] > 0f && notes[k] <= top * ShiftFall)
                {
                    fall = k;
                    break;
                }
            }
            if (fall < 0)
            {
                h++;
                continue;
            }
            drops.Add(TimeOf(h));
            h = fall + 1;
        }
        return drops;
    }

    /// <summary>Nothing within reach either side is higher, and the note was lower before it: it rose to here.</summary>
    private static bool IsTop(float[] notes, int h, int within)
    {
        for (int k = Math.Max(h - within, 0); k < Math.Min(h + within, notes.Length); k++)
        {
            if (notes[k] > notes[h])
                return false;
        }
        for (int k = Math.Max(h - RiseHops, 0); k < h; k++)
        {
            if (notes[k] > 0f && notes[k] < notes[h] * RiseShare)
                return true;
        }
        return false;
    }

    private static float Percentile(float[] sorted, float share) =>
        sorted.Length == 0 ? 0f : sorted[Math.Clamp((int)(share * (sorted.Length - 1)), 0, sorted.Length - 1)];

    private static double Round(float value, int digits) => Math.Round(value, digits);
}
