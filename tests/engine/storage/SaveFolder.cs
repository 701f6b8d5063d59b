using Slipangle.Engine.Storage;

namespace Slipangle.Engine.Tests.Storage;

/// <summary>A fresh save folder for one test, removed after it, with what the tests look at inside.</summary>
internal sealed class SaveFolder : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public SaveFolder() => Path = Directory.CreateTempSubdirectory("slipangle-save-").FullName;

    public string Path { get; }

    public string Main => File(SaveFiles.MainName);

    public string Backup => File("preferences.backup.json");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order()!];

    /// <summary>Opens the folder, sets the values, and closes it again, so that the save holds them.</summary>
    public void Store(params (string Key, PreferenceValue Value)[] values)
    {
        using var store = PreferenceStore.Open(Path);
        foreach (var (key, value) in values)
            Assert.True(store.Set(key, value));
        Assert.True(store.Flush(Patience));
    }

    /// <summary>What a file holds, read as the game would; fails the test unless the file is whole.</summary>
    public Dictionary<string, PreferenceValue> Read(string path)
    {
        var values = new Dictionary<string, PreferenceValue>();
        Assert.True(PreferenceFile.TryRead(System.IO.File.ReadAllBytes(path), values, out string problem), problem);
        return values;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A test that failed may leave a file open; the folder is in the temporary folder either way.
        }
    }
}
