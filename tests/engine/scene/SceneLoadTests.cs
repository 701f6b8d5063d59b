/*
 * Checks when scene loads take effect, what survives them and what an idle frame allocates. Scenes
 * are registered as builder functions on the Runtime's scene list and then loaded at once with
 * LoadNow or queued with Load.
 */
namespace Slipangle.Tests.Engine;

public class SceneLoadTests
{
    private sealed class Manager : Component
    {
        /// <summary>
        /// The static field keeps its reference after the component is destroyed, which lets a test
        /// ask Exists about a manager that is gone.
        /// </summary>
        public static Manager? Instance;

        protected override void OnCreate() => Instance = this;
    }

    [Fact]
    public void A_load_takes_effect_between_frames_and_only_kept_objects_survive()
    {
        var game = new TestGame();
        var scenes = game.Runtime.Scenes;
        scenes.Register("Garage", () => new SceneObject("garage").AddComponent<Manager>());
        scenes.Register("Road", () => _ = new SceneObject("road"));
        var seen = new List<string>();
        scenes.Loaded += (scene, _) => seen.Add(scene.Name);
        scenes.LoadNow("Garage");
        var kept = new SceneObject("market");
        kept.KeepAcrossScenes();

        scenes.Load("Road");
        // Load has only queued the change, so the old scene is still there until the next frame
        // has run.
        Assert.NotNull(SceneObject.Find("garage"));
        game.Frames(1);

        Assert.Equal(["Garage", "Road"], seen);
        Assert.Null(SceneObject.Find("garage"));
        Assert.NotNull(SceneObject.Find("road"));
        Assert.True(kept.Exists());
        Assert.False(Manager.Instance.Exists());
        Assert.Equal("Road", scenes.Active.Name);
    }

    [Fact]
    public void An_additive_load_keeps_what_is_loaded_and_an_unknown_scene_is_refused()
    {
        var game = new TestGame();
        var scenes = game.Runtime.Scenes;
        scenes.Register("Area", () => _ = new SceneObject("area"));
        scenes.Load("Area", SceneLoadMode.Additive);
        // The unknown name must neither throw nor displace the additive load queued just before
        // it.
        scenes.Load("Nowhere");
        game.Frames(1);
        Assert.Equal(["Test", "Area"], scenes.LoadedScenes.Select(s => s.Name));
        Assert.False(scenes.IsPending);
    }

    [Fact]
    public void Ten_thousand_idle_objects_cost_no_allocation_a_frame()
    {
        var game = new TestGame();
        // Manager overrides no frame callback, so these objects have no work to do in a frame.
        for (int i = 0; i < 10_000; i++)
            new SceneObject("idle").AddComponent<Manager>();
        // Warm up past the JIT's tiering, which allocates on the thread it compiles for.
        game.Frames(300);
        // The counter covers the current thread alone, and the difference over 100 frames must be
        // exactly zero bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
