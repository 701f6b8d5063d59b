/*
 * Turns the command line into an immutable set of options, starting from the defaults and copying
 * the record for each argument. Bad input is reported by ArgumentException or FormatException,
 * which the caller answers with the usage text.
 */
using System.Globalization;

namespace Slipangle.Playtest;

/// <summary>The tool's command line: options, then the script's path or "-" for standard input.</summary>
internal sealed record PlaytestOptions
{
    /// <summary>
    /// Null unless `--window` is given.
    /// </summary>
    public (int Width, int Height)? Window { get; init; }
    public string? SaveFolder { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>
    /// A fixed default, not the machine's clock, so runs without `--now` get the same time.
    /// </summary>
    public DateTime Now { get; init; } = new(2026, 1, 5, 12, 0, 0);
    public bool Offline { get; init; }
    public string Script { get; init; } = "";

    public const string Usage =
        "usage: playtest [--window WxH] [--save DIR] [--seed N] [--now 2026-01-05T12:00] [--offline] SCRIPT|-";

    public static PlaytestOptions Parse(string[] args)
    {
        var options = new PlaytestOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Advances the loop's own index, so the value isn't read again as an argument. With
            // `--seed 7 a.txt`, i moves from 0 to 1 here and the loop goes on at 2.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{arg} needs a value");
            options = arg switch
            {
                "--window" => options with { Window = ParseSize(Next()) },
                "--save" => options with { SaveFolder = Next() },
                "--seed" => options with { Seed = int.Parse(Next(), CultureInfo.InvariantCulture) },
                "--now" => options with
                {
                    Now = DateTime.ParseExact(Next(), ["yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"],
                        CultureInfo.InvariantCulture, DateTimeStyles.None),
                },
                "--offline" => options with { Offline = true },
                _ when arg.StartsWith("--", StringComparison.Ordinal) => throw new ArgumentException(
                    $"unknown option {arg}"),
                _ => options with { Script = arg },
            };
        }
        if (options.Script.Length == 0)
            throw new ArgumentException("no script given");
        return options;
    }

    private static (int, int) ParseSize(string text)
    {
        // Needs a small "x" and exactly two whole numbers, each at least 64.
        var parts = text.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h) ||
            w < 64 || h < 64)
            throw new ArgumentException($"'{text}' is not a window size such as 1280x720");
        return (w, h);
    }
}
