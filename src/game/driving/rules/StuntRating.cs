namespace Slipangle.Game.Driving;

/// <summary>The two stunts the open world scores.</summary>
public enum StuntKind
{
    Jump,
    Drift,
}

/// <summary>The word and colour the stunt popup shows for a score, and the row of the table it comes from (0 the lowest).</summary>
public readonly record struct StuntWord(string Word, Colour Colour, int Row)
{
    /// <summary>A drift in the two lowest rows hides its multiplier.</summary>
    public bool HidesMultiplier => Row < 2;
}

/// <summary>
/// The rating words of a running stunt. Each row matches scores above its bound (the first row: below it); rows are
/// tried in order and the last that matches wins. A score on the gap above the first row matches none, and the popup
/// keeps what it showed last.
/// </summary>
public static class StuntRating
{
    private static readonly Colour White = new(1f, 1f, 1f), Yellow = new(1f, 0.92156863f, 0.015686275f);
    private static readonly Colour Green = new(0f, 1f, 0f), Red = new(1f, 0f, 0f), Magenta = new(1f, 0f, 1f);
    private static readonly Colour Cyan = new(0f, 1f, 1f), Grey = new(0.5f, 0.5f, 0.5f);

    private static readonly (float Above, string Word, Colour Colour)[] JumpRows =
    [
        (10f, "GOOD JUMP!", Yellow),
        (20f, "AWESOME JUMP!", Green),
        (50f, "AMAZING JUMP!", Red),
        (100f, "INSANE JUMP!", Magenta),
        (200f, "OUTRAGEOUS JUMP!", Cyan),
        (300f, "YOU ARE FLYING!", Grey),
    ];

    private static readonly (float Above, string Word, Colour Colour)[] DriftRows =
    [
        (20f, "GOOD DRIFT!", Yellow),
        (50f, "AWESOME DRIFT!", Green),
        (100f, "AMAZING DRIFT!", Red),
        (200f, "INSANE DRIFT!", Magenta),
        (500f, "OUTRAGEOUS DRIFT!", Cyan),
        (1000f, "WOW!!!", Red),
    ];

    /// <summary>The word for <paramref name="score"/>, or null when the popup should keep its last one.</summary>
    public static StuntWord? For(StuntKind kind, float score)
    {
        var (below, plain, rows) = kind == StuntKind.Jump ? (10f, "JUMP", JumpRows) : (5f, "DRIFT", DriftRows);
        StuntWord? word = score < below ? new StuntWord(plain, White, 0) : null;
        for (int row = 0; row < rows.Length; row++)
        {
            if (score > rows[row].Above)
                word = new StuntWord(rows[row].Word, rows[row].Colour, row + 1);
        }
        return word;
    }
}
