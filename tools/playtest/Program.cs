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

using var script = options.Script == "-" ? Console.In : new StreamReader(options.Script);
var session = new GameSession(options);
var interpreter = new Interpreter(session, Console.Out);
try
{
    foreach (var line in ScriptLine.Read(script))
    {
        try
        {
            interpreter.Run(line);
        }
        catch (PlaytestFailure failure)
        {
            Console.Error.WriteLine($"{options.Script}:{line.Number}: {line.Text}");
            Console.Error.WriteLine($"  {failure.Message}");
            return 1;
        }
    }
}
finally
{
    session.Close();
}
return 0;
