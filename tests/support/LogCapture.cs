namespace Slipangle.Tests;

/// <summary>Collects the game's log lines while it lives, and sends them to standard error again after.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = [];

    public LogCapture() => Log.SetSink((level, line) => lines.Add($"{level}: {line}"));

    public IReadOnlyList<string> Lines => lines;

    public bool Has(string part) => lines.Exists(line => line.Contains(part, StringComparison.Ordinal));

    public void Dispose() => Log.SetSink(static (level, line) => Console.Error.WriteLine($"{level}: {line}"));
}
