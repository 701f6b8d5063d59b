namespace Slipangle.Engine.Scenes;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log: plain text lines. The host decides where they go; standard error by default.</summary>
public static class Log
{
    private static Action<LogLevel, string> sink = WriteToStandardError;

    /// <summary>Sends every line to <paramref name="lines"/> from now on.</summary>
    public static void SetSink(Action<LogLevel, string> lines) => sink = lines;

    public static void Info(string line) => sink(LogLevel.Info, line);

    public static void Warning(string line) => sink(LogLevel.Warning, line);

    public static void Error(string line) => sink(LogLevel.Error, line);

    private static void WriteToStandardError(LogLevel level, string line) =>
        Console.Error.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}");
}
