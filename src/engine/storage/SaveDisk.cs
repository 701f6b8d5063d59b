namespace Slipangle.Engine.Storage;

/// <summary>
/// The few file operations saving needs, in one place so that tests can make them fail as a full or read-only
/// disk would. Paths are whole; every method may throw <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>.
/// </summary>
internal class SaveDisk
{
    public static readonly SaveDisk Real = new();

    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public virtual bool Exists(string path) => File.Exists(path);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public virtual byte[]? ReadAll(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Writes a whole file and waits until the disk has it, not only the operating system's cache.</summary>
    public virtual void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file over another in one step: a reader sees the old file or the new, never a mix.</summary>
    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Renames a file to a name that must be free.</summary>
    public virtual void Rename(string from, string to) => File.Move(from, to, overwrite: false);
}
