using Slipangle.Content.Boot;

namespace Slipangle.Tests.Content;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("slipangle-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_save_that_fails_is_told_once_over_whatever_scene_is_up_and_the_note_goes_after_a_while()
    {
        // A folder where the new save should be written makes every write fail, as a read-only folder would.
        Directory.CreateDirectory(Path.Combine(folder, "preferences.json.new"));
        using var store = PreferenceStore.Open(folder);
        var runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice() });
        GameBoot.Start(runtime);
        var notice = SceneObject.FindComponent<SaveNotice>()!;
        Assert.False(notice.note!.ActiveSelf);

        // The first scene may store settings of its own as it starts; this write fails as surely as those.
        Preferences.SetInt("Cash", 500);
        Run(runtime, 1.5);
        // The write fails on the writer's thread, which a busy machine may not have run yet.
        RunUntil(runtime, () => notice.note.ActiveSelf);
        Assert.True(notice.note.ActiveSelf);
        Assert.Equal(PreferenceStore.ProblemMessage, notice.message!.text);

        Run(runtime, SaveNotice.ShownSeconds);
        Assert.False(notice.note.ActiveSelf);
        Preferences.SetInt("Cash", 600);
        Run(runtime, 4);
        Assert.False(notice.note.ActiveSelf);
        Assert.True(notice.Exists());
    }

    private static void RunUntil(Runtime runtime, Func<bool> condition)
    {
        var giveUpAt = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < giveUpAt)
        {
            Thread.Sleep(5);
            runtime.Frame(1f / 60f);
        }
        Assert.Null(runtime.Failure);
    }

    private static void Run(Runtime runtime, double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
            runtime.Frame(1f / 60f);
        Assert.Null(runtime.Failure);
    }
}
