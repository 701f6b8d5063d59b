namespace Slipangle.Engine.Storage;

/// <summary>How taking the save folder's lock went.</summary>
internal enum LockResult
{
    Held,
    TakenByAnotherCopy,
    /// <summary>The lock file can't be made, as in a read-only folder: nobody holds it, and nobody can write.</summary>
    Unavailable,
}

/// <summary>
/// Keeps a second copy of the game from writing over the first one's progress. The lock is an open file that no
/// one else may open; the operating system lets go of it when the process ends, however it ends.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    public static LockResult TryTake(string path, out FolderLock? folderLock)
    {
        folderLock = null;
        try
        {
            folderLock = new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None, bufferSize: 0));
            return LockResult.Held;
        }
        catch (IOException) when (File.Exists(path))
        {
            return LockResult.TakenByAnotherCopy;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return LockResult.Unavailable;
        }
    }

    public void Dispose() => file.Dispose();
}
