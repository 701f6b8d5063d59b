/*
 * Checks when the store writes, how often, and which store may write at all. The timing tests run
 * a SavingGame, whose frames wait for the writer, on a CountingDisk, so the file and the count are
 * settled when a frame returns. The allocation test drives Runtime.Frame directly and measures the
 * calling thread alone. The remaining tests cover the lock between two stores on one folder, and
 * the static Preferences, which finds a store only once it is added to the current Runtime.
 */
using Slipangle.Engine.Storage;

namespace Slipangle.Engine.Tests.Storage;

public sealed class SavingTests
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Counts the saves that reach the main file.</summary>
    private sealed class CountingDisk : SaveDisk
    {
        /// <summary>
        /// Raised where the store writes and read by the test, possibly on different threads, hence
        /// the interlocked and volatile access.
        /// </summary>
        private int saves;

        public int Saves => Volatile.Read(ref saves);

        public override void Replace(string from, string to)
        {
            // Counting comes after the real replacement, so one that throws is not counted, and
            // replacements of other files are left out.
            base.Replace(from, to);
            if (Path.GetFileName(to) == SaveFiles.MainName)
                Interlocked.Increment(ref saves);
        }
    }

    [Fact]
    public void A_value_changed_every_frame_is_on_disk_within_a_second_without_a_write_every_frame()
    {
        using var folder = new SaveFolder();
        var disk = new CountingDisk();
        using var game = new SavingGame(folder, disk);

        // 180 frames of a sixtieth of a second make three seconds.
        const int frames = 180;
        for (int frame = 1; frame <= frames; frame++)
        {
            game.Store.SetInt("Odometer", frame);
            game.Frame();
            int onDisk = folder.Read(folder.Main)["Odometer"].Int;
            // 59 frames behind is just under a second. On frame 1 the file must already exist, so
            // the first change has to be written at once.
            Assert.InRange(frame - onDisk, 0, 59);
        }
        // Five to eight saves in three seconds means one about every 0.4 to 0.6 seconds.
        Assert.InRange(disk.Saves, 5, 8);
    }

    [Fact]
    public void Save_writes_at_the_end_of_the_frame_without_waiting_for_the_interval()
    {
        using var folder = new SaveFolder();
        var disk = new CountingDisk();
        using var game = new SavingGame(folder, disk);
        game.Store.SetInt("Cash", 100);
        // This frame writes the 100 and counts as the first save. The next changes then fall
        // within the interval, where only Save can bring them to disk at once.
        game.Frame();

        game.Store.SetInt("Cash", 40);
        game.Store.SetInt("CarBought", 1);
        game.Store.Save();
        game.Frame();

        // The second save carries both changes together.
        Assert.Equal(2, disk.Saves);
        var saved = folder.Read(folder.Main);
        Assert.Equal(40, saved["Cash"].Int);
        Assert.Equal(1, saved["CarBought"].Int);
    }

    [Fact]
    public void Frames_allocate_nothing_on_the_main_thread_when_nothing_changed_nor_when_values_change()
    {
        using var folder = new SaveFolder();
        using var store = PreferenceStore.Open(folder.Path);
        string[] keys = [.. Enumerable.Range(0, 200).Select(i => $"Key{i}")];
        foreach (string key in keys)
            store.SetInt(key, 1);
        var runtime = new Runtime();
        runtime.Add(store);

        // Writes back the value just read, so 200 calls a frame change nothing.
        void Unchanged(int frame)
        {
            foreach (string key in keys)
                store.SetInt(key, store.GetInt(key));
        }
        // Both values differ on each frame, and Save asks for a write every time, which is the
        // heaviest case.
        void Changing(int frame)
        {
            store.SetInt("Odometer", frame);
            store.SetFloat("DriveKM", frame * 0.01f);
            store.Save();
        }

        // An empty runtime comes first as a baseline: a failure here points to the loop or to
        // Runtime, not to the store.
        Assert.Equal(0, AllocatedOverFrames(new Runtime(), _ => { }));
        Assert.Equal(0, AllocatedOverFrames(runtime, Unchanged));
        Assert.Equal(0, AllocatedOverFrames(runtime, Changing));
        Assert.True(store.Flush(SaveFolder.Patience));
    }

    [Fact]
    public void A_second_copy_is_refused_and_writes_nothing_until_the_first_lets_go()
    {
        using var folder = new SaveFolder();
        var first = PreferenceStore.Open(folder.Path);
        first.SetInt("Cash", 5);
        Assert.True(first.Flush(SaveFolder.Patience));

        using (var second = PreferenceStore.Open(folder.Path))
        {
            Assert.Equal(OpenOutcome.InUseByAnotherCopy, second.Outcome);
            Assert.False(second.WritesToDisk);
            Assert.Equal(0, second.Count);
            // Changes memory only. This store is disposed before the first one closes, so its
            // closing is also covered by the check for 5 below.
            second.SetInt("Cash", 999);
        }
        first.Close();

        Assert.Equal(5, folder.Read(folder.Main)["Cash"].Int);
        using var later = PreferenceStore.Open(folder.Path);
        Assert.Equal(OpenOutcome.Loaded, later.Outcome);
    }

    [Fact]
    public void The_store_is_usable_before_the_first_frame_and_the_game_reaches_it_once_added()
    {
        using var folder = new SaveFolder();
        var runtime = new Runtime();
        using var store = PreferenceStore.Open(folder.Path);
        store.SetString("CurrentCarID", "Car7");
        // The store is open but not yet added to the runtime, so the static class has nothing to
        // reach.
        Assert.Throws<InvalidOperationException>(() => Preferences.GetInt("Cash"));

        runtime.Add(store);
        Preferences.SetInt("Cash", 250);

        Assert.Equal("Car7", Preferences.GetString("CurrentCarID"));
        Assert.Equal(250, store.GetInt("Cash"));
        Assert.Equal(["Cash", "CurrentCarID"], store.Keys.Order());
        // The next game has its own store, or none: it never sees the last one's.
        _ = new Runtime();
        Assert.Throws<InvalidOperationException>(() => Preferences.GetInt("Cash"));
    }

    private static long AllocatedOverFrames(Runtime runtime, Action<int> eachFrame)
    {
        // These 120 frames let buffers grow and first-use work finish before counting starts.
        for (int frame = 0; frame < 120; frame++)
        {
            eachFrame(frame);
            runtime.Frame(FrameSeconds);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The numbering goes on from the warm-up, so the changing values don't repeat. These 600
        // frames make ten seconds.
        for (int frame = 120; frame < 720; frame++)
        {
            eachFrame(frame);
            runtime.Frame(FrameSeconds);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
