/*
 * Paints one HeardSound onto a canvas and saves it as a PNG at the given path. Draw builds the
 * time mapping X and hands it to the helpers, so a moment sits at the same x in both panels. The
 * upper panel carries two vertical scales, hertz fitted to the highest note and a fixed range of
 * rpm; LevelPanel makes its own in decibels. Car frames of 1/60 s and sound hops of PitchTrack.Hop
 * are both turned into seconds before they are placed. Later strokes go over earlier ones, so the
 * order of calls is the layering.
 */
namespace Slipangle.Playtest.Listening;

/// <summary>
/// A chart of a recording: above, the engine's note as heard, with the revs the car ran at and its gear changes;
/// below, the level and the peaks against full scale, with any clipping marked.
/// </summary>
internal static class SoundPicture
{
    private const int Width = 1280, Height = 720;
    private const float Left = 78f, Right = 1202f;
    private const float NoteTop = 70f, NoteBottom = 440f, LevelTop = 500f, LevelBottom = 670f;
    private const float LowestDb = -60f;
    private const float MaxRpm = 8000f;

    private static readonly Colour Background = new(0.09f, 0.1f, 0.12f);
    private static readonly Colour Grid = new(1f, 1f, 1f, 0.1f);
    private static readonly Colour Ink = new(0.92f, 0.93f, 0.95f);
    private static readonly Colour Faint = new(0.62f, 0.65f, 0.7f);
    private static readonly Colour Note = new(1f, 0.72f, 0.2f);
    private static readonly Colour Revs = new(0.3f, 0.75f, 1f, 0.8f);
    private static readonly Colour Shift = new(1f, 1f, 1f, 0.22f);
    private static readonly Colour Drop = new(1f, 0.35f, 0.3f);
    private static readonly Colour Level = new(0.35f, 0.85f, 0.45f);
    private static readonly Colour PeakInk = new(0.35f, 0.85f, 0.45f, 0.35f);

    public static void Draw(HeardSound sound, string title, string path)
    {
        var canvas = new Canvas(Width, Height);
        canvas.Fill(0, 0, Width, Height, Background);
        var recording = sound.Recording;
        // X divides by this, so an empty recording, whose Seconds is 0, still gets a finite scale.
        float seconds = MathF.Max(recording.Seconds, 0.1f);
        float X(float t) => Left + (Right - Left) * t / seconds;

        var summary = sound.Summary();
        canvas.Text(title, Left, 36f, 22f, Ink);
        // Summary stores its values as object, and unboxing must name the exact type, here the
        // double that Round returns. A follows of 0.87 prints as 87%.
        canvas.Text($"peak {summary["peakDb"]} dBFS, {summary["clipped"]} samples clipped, " +
                    $"{summary["drops"]} falls of the note, {(double)summary["follows"]! * 100:0}% of it on the revs",
            Right, 36f, 15f, Faint, 1f);

        // The highest note gets a tenth of headroom, and a recording without a note still has an
        // axis of 100 Hz. A highest note of 380 Hz gives 418, rounded up to 450.
        float topHz = NiceTop(MathF.Max(sound.Notes.DefaultIfEmpty(0f).Max() * 1.1f, 100f));
        // Canvas y grows downward, so heights are taken off the bottom edge: with topHz at 400,
        // 200 Hz lands at 440 - 370 * 200 / 400 = 255.
        float NoteY(float hz) => NoteBottom - (NoteBottom - NoteTop) * hz / topHz;
        float RevsY(float rpm) => NoteBottom - (NoteBottom - NoteTop) * rpm / MaxRpm;
        TimeGrid(canvas, seconds, X, NoteTop, NoteBottom);
        float step = topHz > 400f ? 100f : 50f;
        for (float hz = 0f; hz <= topHz + 0.5f; hz += step)
        {
            canvas.Line(Left, NoteY(hz), Right, NoteY(hz), Grid);
            canvas.Text($"{hz:0}", Left - 8f, NoteY(hz) + 5f, 13f, Note, 1f);
        }
        for (float rpm = 0f; rpm <= MaxRpm; rpm += 2000f)
            canvas.Text($"{rpm:0}", Right + 8f, RevsY(rpm) + 5f, 13f, Revs);
        canvas.Text("engine note heard, Hz", Left, NoteTop - 10f, 15f, Note);
        canvas.Text("revs, rpm", Right, NoteTop - 10f, 15f, Revs, 1f);

        ShiftMarks(canvas, recording, X);
        RevsLine(canvas, recording, X, RevsY);
        for (int h = 0; h < sound.Notes.Length; h++)
        {
            // A 0 means no note was heard, so the hop is left as a gap instead of a dot on the
            // axis.
            if (sound.Notes[h] > 0f)
                canvas.Dot(X(HeardSound.TimeOf(h)), NoteY(sound.Notes[h]), 2.2f, Note);
        }
        foreach (float t in sound.Drops)
            canvas.Line(X(t), NoteTop, X(t), NoteTop + 14f, Drop, 3f);

        LevelPanel(canvas, sound, seconds, X);
        canvas.SavePng(path);
    }

    private static void TimeGrid(Canvas canvas, float seconds, Func<float, float> x, float top, float bottom)
    {
        float step = seconds > 30f ? 5f : seconds > 12f ? 2f : 1f;
        for (float t = 0f; t <= seconds + 1e-3f; t += step)
        {
            canvas.Line(x(t), top, x(t), bottom, Grid);
            canvas.Text($"{t:0}", x(t), bottom + 18f, 13f, Faint, 0.5f);
        }
    }

    /// <summary>A faint band over each gear change, from its start to the new gear.</summary>
    private static void ShiftMarks(Canvas canvas, Recording recording, Func<float, float> x)
    {
        for (int f = 0; f < recording.Car.Length; f++)
        {
            // Each frame of a change paints its own strip of 1/60 s; the extra half pixel laps it
            // over the next one so that they read as one band.
            if (recording.Car[f].Shifting)
                canvas.Fill(x(f / 60f), NoteTop, x((f + 1) / 60f) + 0.5f, NoteBottom, Shift with { a = 0.06f });
            // Marks changes down as well as up, unlike HeardSound.Upshifts. The label adds one to
            // the stored gear: 2 reads as gear 3.
            if (f > 0 && recording.Car[f].Gear != recording.Car[f - 1].Gear && recording.Car[f].Exists)
            {
                canvas.Line(x(f / 60f), NoteTop, x(f / 60f), NoteBottom, Shift);
                canvas.Text($"gear {recording.Car[f].Gear + 1}", x(f / 60f) + 4f, NoteBottom - 8f, 12f, Faint);
            }
        }
    }

    private static void RevsLine(Canvas canvas, Recording recording, Func<float, float> x, Func<float, float> y)
    {
        for (int f = 1; f < recording.Car.Length; f++)
        {
            var (before, now) = (recording.Car[f - 1], recording.Car[f]);
            // Both ends must exist, so the line breaks where the car is absent.
            if (before.Exists && now.Exists)
                canvas.Line(x((f - 1) / 60f), y(before.Rpm), x(f / 60f), y(now.Rpm), Revs, 1.5f);
        }
    }

    private static void LevelPanel(Canvas canvas, HeardSound sound, float seconds, Func<float, float> x)
    {
        // Anything under -60 dB is held at the bottom edge, including the -120 dB that Decibels
        // gives for silence. Values above 0 are not held and rise past the top line. -20 dB lands
        // at 670 - 170 * 40 / 60, about 557.
        float Y(float db) => LevelBottom - (LevelBottom - LevelTop) * (Math.Max(db, LowestDb) - LowestDb) / -LowestDb;
        TimeGrid(canvas, seconds, x, LevelTop, LevelBottom);
        for (float db = LowestDb; db <= 0f; db += 20f)
        {
            canvas.Line(Left, Y(db), Right, Y(db), Grid);
            canvas.Text($"{db:0}", Left - 8f, Y(db) + 5f, 13f, Level, 1f);
        }
        canvas.Line(Left, Y(0f), Right, Y(0f), Drop with { a = 0.6f });
        canvas.Text("level, dB of full scale: RMS and peaks", Left, LevelTop - 10f, 15f, Level);
        canvas.Text("seconds", Right, LevelBottom + 36f, 13f, Faint, 1f);
        canvas.Text("grey bands: gear changes under way; red marks above: falls of the note heard", Left,
            LevelBottom + 36f, 13f, Faint);

        var recording = sound.Recording;
        // Has to match the hop in HeardSound.LevelsOf: Levels sets the number of hops and h * hop
        // indexes Mono, so a longer hop here would read past its end.
        int hop = (int)(PitchTrack.Hop * recording.Rate);
        for (int h = 0; h < sound.Levels.Length; h++)
        {
            float peak = 0f;
            bool clipped = false;
            for (int i = h * hop; i < (h + 1) * hop; i++)
            {
                float size = MathF.Abs(recording.Mono[i]);
                peak = MathF.Max(peak, size);
                clipped |= size >= Recording.FullScale;
            }
            float t = HeardSound.TimeOf(h);
            // A hop's peak is never below its RMS, so this bar rises from the level curve to the
            // peak.
            canvas.Line(x(t), Y(HeardSound.Decibels(peak)), x(t), Y(sound.Levels[h]), PeakInk, 2f);
            if (clipped)
                canvas.Line(x(t), LevelTop, x(t), LevelBottom, Drop, 2f);
            if (h > 0)
                canvas.Line(x(t - PitchTrack.Hop), Y(sound.Levels[h - 1]), x(t), Y(sound.Levels[h]), Level, 1.5f);
        }
    }

    /// <summary>A round number of hertz at or above <paramref name="hz"/> for the top of the note's axis.</summary>
    private static float NiceTop(float hz) => MathF.Ceiling(hz / 50f) * 50f;
}
