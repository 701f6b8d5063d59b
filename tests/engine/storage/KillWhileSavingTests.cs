/*
 * Uses a real child process, because a kill must end the writing without any cleanup. Every round
 * works in the same folder, so each saver starts on what the last one left, and the frame found in
 * one round is the least the next may show. A round starts the saver, waits for its ready line,
 * pauses for a random time, kills it and waits for its exit. Only then does AssertOneWholeFrame
 * open the folder, since the lock must be free by that point.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Slipangle.Engine.Storage;
using Slipangle.Saver;

namespace Slipangle.Engine.Tests.Storage;

/// <summary>
/// Starts the saver program, which sets many keys to its frame number every frame and saves, kills it at a random
/// moment, and checks what it left: a save that loads, every key holding the same frame, never older than before.
/// </summary>
public sealed class KillWhileSavingTests
{
    private const int Kills = 100;
    /// <summary>
    /// The saver gets this number as an argument, and the check derives the expected number of keys
    /// from it, so both sides agree.
    /// </summary>
    private const int KeysOfEachType = 100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task Killing_the_game_at_random_while_it_saves_never_leaves_a_save_that_fails_to_load_or_half_a_frame()
    {
        using var folder = new SaveFolder();
        // A fixed seed repeats the same pauses on each run, though where they fall within a write
        // still depends on the machine.
        var dice = new Random(20260105);
        int frame = 0, midWrite = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            var errors = new StringBuilder();
            using var saver = StartSaver(folder.Path, errors);
            // The line is null if the saver ends without printing, and the assertion below then
            // shows its error output. The time limit keeps a hung saver from hanging the test.
            string? line = await saver.StandardOutput.ReadLineAsync().WaitAsync(Patience);
            Assert.True(line == SaverKeys.Ready, $"the saver didn't start: {errors}");
            if (kill == 0)
                AssertTheFolderIsTaken(folder);
            // Waits 0 to 29 ms, then spins for a moment finer than the timer can measure, so that
            // kills land at varied points of a write.
            await Task.Delay(dice.Next(0, 30));
            Thread.SpinWait(dice.Next(0, 50_000));

            // A saver that had already ended would make the kill meaningless, so that counts as a
            // failure.
            Assert.False(saver.HasExited, $"the saver stopped by itself: {errors}");
            saver.Kill();
            // Kill doesn't wait for the end. Without this the files could still be changing, or
            // the lock still be held, when the folder is opened below.
            await saver.WaitForExitAsync().WaitAsync(Patience);
            // A new file left beside the save: this kill came in the middle of a write.
            if (File.Exists(folder.Main + ".new") || File.Exists(folder.Backup + ".new"))
                midWrite++;

            frame = AssertOneWholeFrame(folder, frame, $"after kill {kill}");
        }
        // The kills must have cut into saves, or the checks above proved little.
        Assert.True(midWrite >= Kills / 4, $"only {midWrite} kills came while a save was being written");
        Console.WriteLine($"{Kills} kills, {midWrite} in the middle of a write; the save reached frame {frame}");
    }

    private static Process StartSaver(string folder, StringBuilder errors)
    {
        // The dotnet command line sets this variable to its own host; without it, dotnet is looked
        // up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Slipangle.Saver.dll"));
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(KeysOfEachType.ToString(CultureInfo.InvariantCulture));
        var saver = Process.Start(start)!;
        // Error lines arrive on another thread, hence the lock around the builder.
        saver.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
                errors.AppendLine(e.Data);
        };
        // Reading all the time also keeps the saver from blocking on a full error pipe.
        saver.BeginErrorReadLine();
        return saver;
    }

    /// <summary>The lock is held across processes, and the operating system lets go of it when one is killed.</summary>
    private static void AssertTheFolderIsTaken(SaveFolder folder)
    {
        using var second = PreferenceStore.Open(folder.Path);
        Assert.Equal(OpenOutcome.InUseByAnotherCopy, second.Outcome);
    }

    private static int AssertOneWholeFrame(SaveFolder folder, int earlier, string when)
    {
        using var store = PreferenceStore.Open(folder.Path);
        Assert.True(store.Outcome == OpenOutcome.Loaded, $"{when}: {store.Outcome}");
        // Checked after the open, because opening is what moves a damaged file aside under such a
        // name.
        Assert.DoesNotContain(folder.Names(), name => name.Contains(".bad-", StringComparison.Ordinal));
        var values = new Dictionary<string, PreferenceValue>();
        foreach (string key in store.Keys)
        {
            Assert.True(store.TryGet(key, out var value));
            values[key] = value;
        }
        int frame = AssertAllHoldOneFrame(values, when);
        // The same frame is allowed, since a kill may come before the new saver has finished any
        // save.
        Assert.True(frame >= earlier, $"{when}: frame {frame} came after frame {earlier}");
        // The backup may be as new as the main save but not newer. The lower bound of 1 also
        // refuses a backup with no keys, which would count as frame 0.
        if (File.Exists(folder.Backup))
            Assert.InRange(AssertAllHoldOneFrame(folder.Read(folder.Backup), $"{when}, backup"), 1, frame);
        return frame;
    }

    private static int AssertAllHoldOneFrame(Dictionary<string, PreferenceValue> values, string when)
    {
        // An empty store counts as frame 0, as when a kill comes before the first save is
        // complete.
        if (values.Count == 0)
            return 0;
        // Three types of 100 keys each and the frame number itself make 301 keys.
        Assert.True(values.Count == 3 * KeysOfEachType + 1, $"{when}: {values.Count} keys");
        int frame = values[SaverKeys.Frame].Int;
        string text = frame.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < KeysOfEachType; i++)
        {
            Assert.True(values[$"Int{i}"] == PreferenceValue.Of(frame), $"{when}: Int{i} is not from frame {frame}");
            Assert.True(values[$"Float{i}"] == PreferenceValue.Of((float)frame), $"{when}: Float{i} is not {frame}");
            Assert.True(values[$"Text{i}"] == PreferenceValue.Of(text), $"{when}: Text{i} is not {frame}");
        }
        return frame;
    }
}
