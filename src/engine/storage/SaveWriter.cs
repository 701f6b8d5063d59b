using System.Buffers;
using System.Text.Json;

namespace Slipangle.Engine.Storage;

/// <summary>How the last write went.</summary>
internal readonly record struct WriteResult(bool Succeeded, string Problem);

/// <summary>
/// Writes snapshots of the preferences on a thread of its own, so that the disk never holds up a frame. There is
/// one write at a time; a snapshot handed in while one is being written waits, and a newer one replaces it. Two
/// snapshot lists take turns, so steady saving allocates little.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private static readonly IComparer<KeyValuePair<string, PreferenceValue>> byKey =
        Comparer<KeyValuePair<string, PreferenceValue>>.Create(
            static (a, b) => string.CompareOrdinal(a.Key, b.Key));

    private readonly object gate = new();
    private readonly SaveFiles files;
    private readonly SaveDisk disk;
    private readonly Utf8JsonWriter json = PreferenceFile.NewWriter();
    private ArrayBufferWriter<byte> encoded = new();
    private ArrayBufferWriter<byte> previous = new();
    private bool hasPrevious;
    private FolderLock? folderLock;
    private Thread? thread;
    private List<KeyValuePair<string, PreferenceValue>>? pending, spare, writing;
    private bool stopping;
    private int finished;
    private WriteResult latest;

    /// <param name="mainFile">The bytes of the save as it was loaded, which the first write keeps as the backup;
    /// null when the save was missing or damaged, so that the backup is left as it is.</param>
    public SaveWriter(SaveFiles files, SaveDisk disk, FolderLock? folderLock, byte[]? mainFile)
    {
        this.files = files;
        this.disk = disk;
        this.folderLock = folderLock;
        if (mainFile is not null)
        {
            previous.Write(mainFile);
            hasPrevious = true;
        }
    }

    /// <summary>Main thread: a list to fill with a snapshot. A snapshot still waiting is taken back: it is stale.</summary>
    public List<KeyValuePair<string, PreferenceValue>> BeginSnapshot()
    {
        lock (gate)
        {
            var list = pending ?? spare ?? [];
            if (list == pending)
                pending = null;
            else if (list == spare)
                spare = null;
            list.Clear();
            return list;
        }
    }

    /// <summary>Main thread: hands a filled list to the writer.</summary>
    public void Post(List<KeyValuePair<string, PreferenceValue>> snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Preference writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Main thread: the result of the latest write, if one has finished since <paramref name="seen"/>.</summary>
    public bool TryTakeResult(ref int seen, out WriteResult result)
    {
        result = default;
        if (Volatile.Read(ref finished) == seen)
            return false;
        lock (gate)
        {
            seen = finished;
            result = latest;
            return true;
        }
    }

    /// <summary>Waits until nothing is waiting or being written; false when <paramref name="timeout"/> ran out.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        lock (gate)
        {
            // Only the main thread posts, and it is here, so at most two writes are ahead: each gets the timeout.
            while (pending is not null || writing is not null)
            {
                if (!Monitor.Wait(gate, timeout))
                    return false;
            }
            return true;
        }
    }

    /// <summary>Writes what is waiting, stops the thread and lets go of the folder.</summary>
    public void Dispose()
    {
        Thread? running;
        lock (gate)
        {
            stopping = true;
            running = thread;
            Monitor.PulseAll(gate);
        }
        // A disk that hangs must not hang the exit as well; the thread dies with the process.
        if (running is not null && !running.Join(TimeSpan.FromSeconds(10)))
            return;
        folderLock?.Dispose();
        folderLock = null;
        json.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            lock (gate)
            {
                while (pending is null && !stopping)
                    Monitor.Wait(gate);
                if (pending is null)
                    return;
                writing = pending;
                pending = null;
            }
            var result = Write(writing);
            lock (gate)
            {
                spare = writing;
                writing = null;
                latest = result;
                finished++;
                Monitor.PulseAll(gate);
            }
        }
    }

    private WriteResult Write(List<KeyValuePair<string, PreferenceValue>> snapshot)
    {
        try
        {
            snapshot.Sort(byKey);
            encoded.ResetWrittenCount();
            PreferenceFile.Write(snapshot, json, encoded);
            TakeLockIfFree();
            Replace(encoded.WrittenSpan);
            (previous, encoded) = (encoded, previous);
            hasPrevious = true;
            return new WriteResult(true, "");
        }
        catch (Exception exception)
        {
            // Whatever goes wrong here, the game plays on and the write is tried again.
            return new WriteResult(false, $"{exception.GetType().Name}: {exception.Message}");
        }
    }

    /// <summary>
    /// Puts a new save in place so that a crash at any moment leaves a whole save under the main name: the new
    /// file is written and flushed beside it, the old one is kept as the backup, then one rename swaps them.
    /// </summary>
    private void Replace(ReadOnlySpan<byte> file)
    {
        disk.WriteDurably(files.MainTemporary, file);
        if (hasPrevious)
        {
            disk.WriteDurably(files.BackupTemporary, previous.WrittenSpan);
            disk.Replace(files.BackupTemporary, files.Backup);
        }
        disk.Replace(files.MainTemporary, files.Main);
    }

    /// <summary>A folder that was read-only at start-up has no lock yet: take it before the first write there.</summary>
    private void TakeLockIfFree()
    {
        if (folderLock is not null)
            return;
        var result = FolderLock.TryTake(files.Lock, out folderLock);
        if (result == LockResult.TakenByAnotherCopy)
            throw new IOException("another copy of the game holds the save folder");
    }
}
