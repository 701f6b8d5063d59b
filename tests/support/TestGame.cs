namespace Slipangle.Tests;

/// <summary>A runtime for one test: a scene to put objects in, frames of 1/60 s, and exceptions that fail the test.</summary>
internal sealed class TestGame
{
    public const float FrameSeconds = 1f / 60f;

    public TestGame(int seed = 1)
    {
        Runtime = new Runtime(seed) { FailOnException = true };
        Runtime.Add(new InputState());
        Runtime.Add(PreferenceStore.InMemory());
        Runtime.Scenes.Register("Test", static () => { });
        Runtime.Scenes.LoadNow("Test");
    }

    public Runtime Runtime { get; }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(FrameSeconds);
            if (Runtime.Failure is { } failure)
                throw new InvalidOperationException("A callback threw", failure);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));
}
