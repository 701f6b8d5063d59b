namespace Slipangle.Engine.Storage;

/// <summary>The files of one save folder.</summary>
internal sealed class SaveFiles
{
    public const string MainName = "preferences.json";

    public SaveFiles(string folder)
    {
        Folder = folder;
        Main = Path.Combine(folder, MainName);
        Backup = Path.Combine(folder, "preferences.backup.json");
        MainTemporary = Main + ".new";
        BackupTemporary = Backup + ".new";
        Lock = Path.Combine(folder, "preferences.lock");
    }

    public string Folder { get; }

    /// <summary>The save itself.</summary>
    public string Main { get; }

    /// <summary>The save before the last write.</summary>
    public string Backup { get; }

    /// <summary>Where a new save is written whole before it is renamed over <see cref="Main"/>.</summary>
    public string MainTemporary { get; }

    public string BackupTemporary { get; }

    /// <summary>Held open by the copy of the game that owns the folder.</summary>
    public string Lock { get; }

    /// <summary>A free name to keep a damaged file under, beside it: preferences.bad-1.json and so on.</summary>
    public string FreeNameForDamaged(string path, SaveDisk disk)
    {
        string stem = Path.Combine(Folder, Path.GetFileNameWithoutExtension(path));
        for (int n = 1; ; n++)
        {
            string candidate = $"{stem}.bad-{n}.json";
            if (!disk.Exists(candidate))
                return candidate;
        }
    }
}
