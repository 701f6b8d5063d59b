using System.Diagnostics;

namespace Slipangle.Tests.Content;

/// <summary>
/// Runs every script in tests/playthroughs with the real game, each in a process of its own, since the game's state
/// is static. Scripts take no shots, so no display is needed.
/// </summary>
public class PlaythroughTests
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var script in Directory.GetFiles(Path.Combine(Repository.Root, "tests", "playthroughs"), "*.play")
                     .Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(script));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_playthrough_holds_from_start_to_end(string script)
    {
        var run = Playtest.Run(Path.Combine(Repository.Root, "tests", "playthroughs", script));
        Assert.True(run.ExitCode == 0, $"{script} failed:\n{run.Errors}");
    }

    [Fact]
    public void The_same_script_and_seed_print_the_same_output_twice()
    {
        string script = Path.Combine(Repository.Root, "tests", "playthroughs", "determinism.play");
        var first = Playtest.Run(script, "--seed", "7");
        var second = Playtest.Run(script, "--seed", "7");
        Assert.Equal(0, first.ExitCode);
        Assert.NotEmpty(first.Output);
        Assert.Equal(first.Output, second.Output);
    }
}

/// <summary>Starts the playtest tool that this build made.</summary>
internal static class Playtest
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string script, params string[] options)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ToolPath());
        foreach (var option in options)
            start.ArgumentList.Add(option);
        start.ArgumentList.Add(script);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(true);
            return new Result(-1, output, "timed out after 5 minutes");
        }
        return new Result(process.ExitCode, output, errors.Result);
    }

    /// <summary>The tool built in the same configuration as these tests.</summary>
    private static string ToolPath()
    {
        var parts = AppContext.BaseDirectory.Split(Path.DirectorySeparatorChar);
        string configuration = parts[Array.LastIndexOf(parts, "bin") + 1];
        return Path.Combine(Repository.Root, "tools", "playtest", "bin", configuration, "net10.0",
            "Slipangle.Playtest.dll");
    }
}

internal static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Slipangle.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tests are not inside the repository");
    }
}
