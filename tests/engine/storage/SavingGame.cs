using Slipangle.Engine.Storage;

namespace Slipangle.Engine.Tests.Storage;

/// <summary>A game that saves into a folder, run a frame at a time; each frame's write ends before the next.</summary>
internal sealed class SavingGame : IDisposable
{
    public SavingGame(SaveFolder folder, SaveDisk? disk = null)
    {
        Store = PreferenceStore.Open(folder.Path, disk ?? SaveDisk.Real);
        Runtime = new Runtime();
        Runtime.Add(Store);
    }

    public PreferenceStore Store { get; }

    public Runtime Runtime { get; }

    public void Frame(float seconds = 1f / 60f)
    {
        Runtime.Frame(seconds);
        Assert.True(Store.WaitForWriter(SaveFolder.Patience));
    }

    /// <summary>Frames of a tenth of a second, so that retries spread over seconds come quickly.</summary>
    public void RunFor(double seconds)
    {
        for (int frame = 0; frame < seconds * 10; frame++)
            Frame(0.1f);
    }

    public void Dispose() => Store.Close();
}
