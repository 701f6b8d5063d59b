/*
 * Makes the writing of a save fail, then lets it work again, and checks that the old save stays
 * whole meanwhile and the new value arrives later. Each test hands Survives one action that breaks
 * writing and one that mends it. The failure comes either from FillingDisk, which throws halfway
 * through a file, or from the folder itself refusing the new file.
 */
using Slipangle.Engine.Storage;
using Slipangle.Tests;

namespace Slipangle.Engine.Tests.Storage;

public sealed class DiskTroubleTests
{
    /// <summary>A disk that fills up on demand: it takes half of a file, then refuses the rest.</summary>
    private sealed class FillingDisk : SaveDisk
    {
        /// <summary>
        /// The test sets this while the store's writer may read it on another thread, hence
        /// volatile.
        /// </summary>
        private volatile bool full;

        public bool Full
        {
            set => full = value;
        }

        public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
        {
            if (!full)
            {
                base.WriteDurably(path, bytes);
                return;
            }
            // The half file really reaches the disk before the exception, so putting it in the
            // save's place would show when Survives compares the bytes.
            base.WriteDurably(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_full_disk_keeps_the_old_save_whole_tells_the_player_once_and_saving_resumes_when_there_is_room()
    {
        using var folder = new SaveFolder();
        var disk = new FillingDisk();
        Survives(folder, disk, fail: () => disk.Full = true, mend: () => disk.Full = false);
    }

    [Fact]
    public void A_folder_that_refuses_writes_keeps_the_old_save_whole_and_saving_resumes_when_it_takes_them_again()
    {
        using var folder = new SaveFolder();
        if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
        {
            // Root writes through read-only permissions, so a folder in the way of the new file stands in for them.
            string blocker = folder.File(SaveFiles.MainName + ".new");
            Survives(folder, SaveDisk.Real, () => Directory.CreateDirectory(blocker), () => Directory.Delete(blocker));
        }
        else
        {
            // On a folder, execute permission allows the files inside to be opened. The old save
            // can still be read while nothing can be created or renamed.
            const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;
            const UnixFileMode writable = readOnly | UnixFileMode.UserWrite;
            Survives(folder, SaveDisk.Real, Permit(folder.Path, readOnly), Permit(folder.Path, writable));
        }
    }

    private static Action Permit(string path, UnixFileMode mode) => () =>
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, mode);
    };

    private static void Survives(SaveFolder folder, SaveDisk disk, Action fail, Action mend)
    {
        folder.Store(("Cash", PreferenceValue.Of(1)));
        byte[] before = File.ReadAllBytes(folder.Main);
        using var log = new LogCapture();
        using var game = new SavingGame(folder, disk);
        var store = game.Store;
        int told = 0;
        // The event counts both ways: once when the problem appears and once when it clears, which
        // is why the total ends at 2.
        store.ProblemChanged += () => told++;

        fail();
        store.SetInt("Cash", 2);
        store.Save();
        game.RunFor(seconds: 10);

        Assert.Equal(PreferenceStore.ProblemMessage, store.Problem);
        Assert.Equal(1, told);
        // A hundred frames have run, yet only three to five messages are allowed, so failures must
        // not be logged on every frame.
        Assert.InRange(log.Lines.Count(line => line.Contains("couldn't be saved", StringComparison.Ordinal)), 3, 5);
        Assert.Equal(before, File.ReadAllBytes(folder.Main));
        Assert.Equal(1, folder.Read(folder.Main)["Cash"].Int);

        mend();
        // Nothing is set or saved after mending, so the store has to try again by itself within
        // these twenty seconds.
        game.RunFor(seconds: 20);

        Assert.Null(store.Problem);
        Assert.Equal(2, told);
        Assert.True(log.Has("Saving works again"));
        Assert.Equal(2, folder.Read(folder.Main)["Cash"].Int);
        // The backup holds the save from before the trouble; the failed attempts must not have
        // replaced it.
        Assert.Equal(1, folder.Read(folder.Backup)["Cash"].Int);
    }
}
