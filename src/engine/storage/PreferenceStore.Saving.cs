namespace Slipangle.Engine.Storage;

/// <summary>
/// Saving: changes are snapshot between frames, so a frame's changes are stored whole or not at all, and written
/// off the main thread. The first change after a quiet spell is written at the end of its frame; while values keep
/// changing, at most one snapshot each <see cref="WriteInterval"/>. When the disk refuses, the game plays on, the
/// player is told once through <see cref="Problem"/>, and the write is tried again, less and less often.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    /// <summary>Seconds of real time between two snapshots while values keep changing.</summary>
    public const double WriteInterval = 0.5;

    /// <summary>What the interface shows while progress can't be saved.</summary>
    public const string ProblemMessage = "Your progress can't be saved right now. The game will keep trying.";

    /// <summary>What the host shows before quitting when <see cref="Outcome"/> is
    /// <see cref="OpenOutcome.InUseByAnotherCopy"/>.</summary>
    public const string AnotherCopyMessage = "Slipangle is already running. Close the other copy first.";

    private const double FirstRetryDelay = 1.0;
    private const double LongestRetryDelay = 30.0;

    private SaveWriter? writer;
    private int writesSeen;
    private bool dirty;
    private bool saveRequested;
    private double nextSnapshotAt;
    private double retryDelay = FirstRetryDelay;

    private PreferenceStore(OpenOutcome outcome) => Outcome = outcome;

    public OpenOutcome Outcome { get; }

    /// <summary>Null while saving works; <see cref="ProblemMessage"/> from the first failed write until one
    /// succeeds.</summary>
    public string? Problem { get; private set; }

    /// <summary>Raised on the main thread when <see cref="Problem"/> appears or clears: once per spell of trouble,
    /// however many retries fail.</summary>
    public event Action? ProblemChanged;

    /// <summary>Whether anything is written at all: false in memory, for a second copy, and after closing.</summary>
    public bool WritesToDisk => writer is not null;

    /// <summary>Opens the save in <paramref name="folder"/>, making the folder if need be.</summary>
    public static PreferenceStore Open(string folder) => Open(folder, SaveDisk.Real);

    internal static PreferenceStore Open(string folder, SaveDisk disk)
    {
        var files = new SaveFiles(folder);
        try
        {
            disk.CreateFolder(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save folder {folder} can't be made: {exception.Message}");
        }
        var lockResult = FolderLock.TryTake(files.Lock, out var folderLock);
        if (lockResult == LockResult.TakenByAnotherCopy)
        {
            Log.Error($"Another copy of the game is using {folder}");
            return new PreferenceStore(OpenOutcome.InUseByAnotherCopy);
        }
        if (lockResult == LockResult.Unavailable)
            Log.Warning($"The save folder {folder} can't be locked; saving will be tried all the same");
        var loaded = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var outcome = SaveLoader.Load(files, disk, loaded, out byte[]? mainFile);
        var store = new PreferenceStore(outcome) { writer = new SaveWriter(files, disk, folderLock, mainFile) };
        foreach (var (key, value) in loaded)
            store.values.Add(key, value);
        // Whatever was recovered is written back under the main name straight away.
        store.dirty = outcome is OpenOutcome.RestoredFromBackup or OpenOutcome.StartedFresh;
        Log.Info($"Preferences: {outcome}, {store.Count} keys, from {folder}");
        return store;
    }

    /// <summary>A store that keeps nothing on disk: for tests, and for tools that must leave a save alone.</summary>
    public static PreferenceStore InMemory() => new(OpenOutcome.New);

    /// <summary>Asks for a write at the end of this frame, without waiting for the interval.</summary>
    public void Save() => saveRequested = true;

    public override void EndFrame()
    {
        if (writer is null)
            return;
        TakeWriteResult();
        if (!dirty)
            return;
        bool due = Now >= nextSnapshotAt || (saveRequested && Problem is null);
        if (due)
            Snapshot();
    }

    /// <summary>
    /// Host, at exit or before a pause it can't see the end of: writes any change now and waits for the writer.
    /// True when every change is on disk, or when the store keeps nothing on disk.
    /// </summary>
    public bool Flush() => Flush(TimeSpan.FromSeconds(10));

    public bool Flush(TimeSpan timeout)
    {
        if (writer is null)
            return true;
        TakeWriteResult();
        if (dirty)
            Snapshot();
        return WaitForWriter(timeout) && !dirty && Problem is null;
    }

    /// <summary>Waits for the writer to finish what it was given, and takes in how it went.</summary>
    internal bool WaitForWriter(TimeSpan timeout)
    {
        if (writer is null)
            return true;
        bool finished = writer.WaitIdle(timeout);
        TakeWriteResult();
        return finished;
    }

    /// <summary>Host, at exit: flushes, stops the writer and lets go of the save folder. Later changes stay in
    /// memory.</summary>
    public void Close()
    {
        if (writer is null)
            return;
        if (!Flush())
            Log.Error("Closing with changes that could not be saved");
        writer.Dispose();
        writer = null;
    }

    public void Dispose() => Close();

    /// <summary>Real time, which runs while the game is paused; before the first frame it stands at 0.</summary>
    private double Now => Runtime is null ? 0.0 : Runtime.Clock.RealTime;

    private void Changed() => dirty = true;

    private void Snapshot()
    {
        var snapshot = writer!.BeginSnapshot(values.Count);
        foreach (var pair in values)
            snapshot.Add(pair);
        writer.Post(snapshot);
        dirty = false;
        saveRequested = false;
        nextSnapshotAt = Now + WriteInterval;
    }

    private void TakeWriteResult()
    {
        if (!writer!.TryTakeResult(ref writesSeen, out var result))
            return;
        if (result.Succeeded)
        {
            retryDelay = FirstRetryDelay;
            if (Problem is null)
                return;
            Problem = null;
            Log.Info("Saving works again");
            RaiseProblemChanged();
            return;
        }
        // What failed is still in memory: snapshot it again once the delay has passed.
        dirty = true;
        nextSnapshotAt = Now + retryDelay;
        Log.Warning($"Progress couldn't be saved ({result.Problem}); trying again in {retryDelay:0} s");
        retryDelay = Math.Min(retryDelay * 2.0, LongestRetryDelay);
        if (Problem is not null)
            return;
        Problem = ProblemMessage;
        RaiseProblemChanged();
    }

    /// <summary>Tells every listener; one that throws is logged and the others still hear.</summary>
    private void RaiseProblemChanged()
    {
        if (ProblemChanged is not { } listeners)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception exception)
            {
                if (Runtime.IsRunning)
                    Runtime.Current.Fail(exception, "a listener of saving problems");
                else
                    Log.Error($"{exception.GetType().Name} while telling of a saving problem: {exception.Message}");
            }
        }
    }
}
