/*
 * Turns the script files on disk into test cases and judges each by the exit code of the playtest
 * tool. Scripts and Restarted list the cases by name, the tests join the names to Folder again,
 * and Playtest.Run starts the tool and collects its output and errors. Repository finds the root
 * that the scripts and the tool are both looked up from. The tool has to be built beforehand, in
 * the same configuration as the tests.
 */
using System.Diagnostics;

namespace Slipangle.Tests.Content;

/// <summary>
/// Runs every script in tests/playthroughs with the real game, each in a process of its own, since the game's state
/// is static. A folder there holds a playthrough across restarts: its scripts, in order of their names, are each a
/// new start of the game on the one save. Scripts take no shots, so no display is needed.
/// </summary>
public class PlaythroughTests
{
    private static string Folder => Path.Combine(Repository.Root, "tests", "playthroughs");

    /// <summary>
    /// Looks at the top folder alone, so the scripts of a restart folder are not also run one by
    /// one without their save.
    /// </summary>
    public static TheoryData<string> Scripts() => Names(Directory.GetFiles(Folder, "*.play"));

    public static TheoryData<string> Restarted() => Names(Directory.GetDirectories(Folder));

    /// <summary>
    /// Sorted because the order in which a directory is listed is not guaranteed. Only the names
    /// are passed on, which keeps the test names short and the same on each machine.
    /// </summary>
    private static TheoryData<string> Names(string[] paths)
    {
        var data = new TheoryData<string>();
        foreach (var path in paths.Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_playthrough_holds_from_start_to_end(string script)
    {
        var run = Playtest.Run(Path.Combine(Folder, script));
        Assert.True(run.ExitCode == 0, $"{script} failed:\n{run.Errors}");
    }

    [Theory]
    [MemberData(nameof(Restarted))]
    public void A_playthrough_across_restarts_keeps_its_save(string folder)
    {
        var save = Directory.CreateTempSubdirectory("slipangle-restarts-");
        try
        {
            // The order is by character, so "10.play" would come before "2.play"; numbered names
            // need the same number of digits.
            var parts = Directory.GetFiles(Path.Combine(Folder, folder), "*.play")
                .Order(StringComparer.Ordinal).ToList();
            Assert.True(parts.Count >= 2, $"{folder} has {parts.Count} part(s), not a start and a restart");
            foreach (var part in parts)
            {
                // Each start gets the same save folder, so it finds what the one before it left
                // there.
                var run = Playtest.Run(part, "--save", save.FullName);
                Assert.True(run.ExitCode == 0, $"{folder}/{Path.GetFileName(part)} failed:\n{run.Errors}");
            }
        }
        finally
        {
            save.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_same_script_and_seed_print_the_same_output_twice()
    {
        string script = Path.Combine(Folder, "determinism.play");
        var first = Playtest.Run(script, "--seed", "7");
        var second = Playtest.Run(script, "--seed", "7");
        Assert.Equal(0, first.ExitCode);
        // Two runs that printed nothing would also be equal, so an empty output has to fail first.
        Assert.NotEmpty(first.Output);
        Assert.Equal(first.Output, second.Output);
    }
}

/// <summary>Starts the playtest tool that this build made.</summary>
internal static class Playtest
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// The options go before the script on the command line. A run that is stopped for taking too
    /// long returns -1, so callers need only compare the exit code with 0.
    /// </summary>
    public static Result Run(string script, params string[] options)
    {
        // The dotnet command line sets this variable to its own path, so the tool runs on the same
        // host; otherwise "dotnet" is looked up on the PATH.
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
        // Errors are read in the background while the output is read here. Read one after the
        // other, a full error pipe would block the tool, and this process would wait for it
        // without end.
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
        // Takes the folder after the last "bin": a path ending in bin/Release/net10.0 gives
        // "Release". The last one counts, since a folder higher up may have the same name.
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
        // Climbs from the test binaries towards the root of the drive and stops at the first
        // folder that holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Slipangle.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tests are not inside the repository");
    }
}
