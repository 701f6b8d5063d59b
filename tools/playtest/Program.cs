/*
 * Parses the options, starts the game session and runs the script line by line, reading each line
 * only after the previous one has run. Exit code 0 means that the whole script held, 1 that the
 * game didn't start or a line failed, and 2 that the command line was wrong.
 */
using Slipangle.Playtest;

// Drives the real game from a script. Standard output carries only JSON lines; the game's log goes to standard error.
PlaytestOptions options;
try
{
    options = PlaytestOptions.Parse(args);
}
catch (Exception exception) when (exception is ArgumentException or FormatException)
{
    Console.Error.WriteLine(exception.Message);
    Console.Error.WriteLine(PlaytestOptions.Usage);
    return 2;
}
if (options.Script != "-" && !File.Exists(options.Script))
{
    Console.Error.WriteLine($"there is no script {options.Script}");
    return 2;
}

using var json = StandardOutput.TakeForJson();
using var script = options.Script == "-" ? Console.In : new StreamReader(options.Script);
GameSession session;
try
{
    session = new GameSession(options);
}
catch (Exception exception)
{
    Console.Error.WriteLine($"{options.Script}: the game couldn't start: {exception.Message}");
    return 1;
}

var interpreter = new Interpreter(session, json);
ScriptLine? current = null;
try
{
    foreach (var line in ScriptLine.Read(script))
    {
        current = line;
        interpreter.Run(line);
        // Checked after every line so that a failure in the game is reported against the command
        // that was running.
        session.CheckFailure();
    }
    // Cleared so that a failure found by the last check names the script, not its final line.
    current = null;
    session.CheckFailure();
    return 0;
}
catch (Exception exception)
{
    string where = current is null ? options.Script : $"{options.Script}:{current.Number}: {current.Text}";
    Console.Error.WriteLine(where);
    Console.Error.WriteLine(exception is PlaytestFailure
        ? $"  {exception.Message}"
        : $"  {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
    return 1;
}
finally
{
    session.Dispose();
}
