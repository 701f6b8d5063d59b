namespace Slipangle.Engine.Storage;

/// <summary>What opening the save folder found.</summary>
public enum OpenOutcome
{
    /// <summary>The save was read whole.</summary>
    Loaded,

    /// <summary>There was no save: a first run.</summary>
    New,

    /// <summary>The save was missing or damaged; the backup was read, and a damaged save kept aside.</summary>
    RestoredFromBackup,

    /// <summary>The save and its backup were damaged: kept aside, and the game starts from nothing.</summary>
    StartedFresh,

    /// <summary>Another copy of the game owns the folder. Nothing is loaded or will be written; the host should say
    /// so and quit.</summary>
    InUseByAnotherCopy,
}

/// <summary>Reads the save, falling back to the backup, and moves damaged files aside without deleting them.</summary>
internal static class SaveLoader
{
    private enum Read
    {
        Good,
        Missing,
        Damaged,
        Unreadable,
    }

    /// <param name="mainFile">The save's bytes when the save itself was read; the first write keeps them as the
    /// backup.</param>
    public static OpenOutcome Load(SaveFiles files, SaveDisk disk, Dictionary<string, PreferenceValue> into,
        out byte[]? mainFile)
    {
        var main = TryRead(files, files.Main, disk, into, out mainFile);
        if (main == Read.Good)
            return OpenOutcome.Loaded;
        var backup = TryRead(files, files.Backup, disk, into, out _);
        if (backup == Read.Good)
        {
            Log.Warning($"Loaded the backup save {files.Backup}");
            return OpenOutcome.RestoredFromBackup;
        }
        if (main == Read.Missing && backup == Read.Missing)
            return OpenOutcome.New;
        Log.Error("No whole save was found, so the game starts from the beginning");
        return OpenOutcome.StartedFresh;
    }

    private static Read TryRead(SaveFiles files, string path, SaveDisk disk, Dictionary<string, PreferenceValue> into,
        out byte[]? bytes)
    {
        bytes = null;
        try
        {
            bytes = disk.ReadAll(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: the file may be whole, so it stays where it is.
            Log.Error($"The save file {path} can't be read: {exception.Message}");
            return Read.Unreadable;
        }
        if (bytes is null)
            return Read.Missing;
        if (PreferenceFile.TryRead(bytes, into, out string problem))
            return Read.Good;
        bytes = null;
        KeepAside(files, path, problem, disk);
        return Read.Damaged;
    }

    private static void KeepAside(SaveFiles files, string path, string problem, SaveDisk disk)
    {
        string aside = files.FreeNameForDamaged(path, disk);
        try
        {
            disk.Rename(path, aside);
            Log.Warning($"The save file {path} is damaged ({problem}); it is kept as {aside}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {path} is damaged ({problem}) and can't be moved aside: {exception.Message}");
        }
    }
}
