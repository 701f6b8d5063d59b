/*
 * Pins down the order and number of the callbacks a component gets, from creation to destruction.
 * Probe writes each callback as "label.what" into its journal, and the tests drive whole frames
 * through TestGame or Runtime and compare that text. Several tests clear the journal after setup,
 * so only what follows is judged. Thrower fails in its frame callback, to show what a fault does
 * to the rest of the frame.
 */
namespace Slipangle.Tests.Engine;

public class LifeCycleTests
{
    /// <summary>Writes each callback it gets into a shared journal.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// Each Probe starts with a list of its own; a test that needs the order across components
        /// assigns one shared list. With the label left empty, entries read ".enable" and so on.
        /// </summary>
        public List<string> journal = [];
        public string label = "";
        public bool disableInCreate;

        private void Note(string what) => journal.Add($"{label}.{what}");

        protected override void OnCreate()
        {
            // The note comes before the switch-off, so creation is recorded even for a component
            // that disables itself.
            Note("create");
            if (disableInCreate)
                Enabled = false;
        }

        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnPhysicsStep() => Note("step");
        protected override void OnFrame() => Note("frame");
        protected override void OnLateFrame() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");
    }

    [Fact]
    public void A_scene_is_built_whole_then_created_then_started_before_its_first_step()
    {
        var journal = new List<string>();
        var game = new TestGame();
        game.Runtime.Scenes.Register("Two", () =>
        {
            var a = new SceneObject("a").AddComponent<Probe>();
            // Setting these after AddComponent works because a scene's components are not created
            // until its builder returns. Were OnCreate run inside AddComponent here, "create"
            // would go to the private list without a label.
            a.journal = journal;
            a.label = "a";
            journal.Add("built a");
            var b = new SceneObject("b").AddComponent<Probe>();
            b.journal = journal;
            b.label = "b";
            journal.Add("built b");
        });
        game.Runtime.Scenes.LoadNow("Two");
        game.Runtime.Frame(0.02f);

        // Create and enable run as a pair for each component, while starting waits until both
        // pairs are done.
        Assert.Equal(["built a", "built b", "a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start"],
            journal.Take(8));
        // A frame of 0.02 s holds one physics step, which comes before the frame callbacks.
        Assert.Equal(["a.step", "b.step", "a.frame", "b.frame", "a.late", "b.late"], journal.Skip(8).Take(6));
    }

    [Fact]
    public void A_disabled_component_is_created_but_never_started_until_enabled()
    {
        var game = new TestGame();
        var probe = new SceneObject("p").AddComponent<Probe>();
        probe.Enabled = false;
        // Outside a scene builder AddComponent creates and enables at once, so the journal already
        // holds those entries and the disable; they are dropped here.
        probe.journal.Clear();
        var other = new SceneObject("q");
        other.AddComponent<Probe>();
        game.Frames(3);
        Assert.Empty(probe.journal);

        probe.Enabled = true;
        game.Frames(1);
        // The comparison stops at two entries because steps and frames follow them in the same
        // frame.
        Assert.Equal([".enable", ".start"], probe.journal.Take(2));
        Assert.Contains(".frame", probe.journal);
    }

    [Fact]
    public void Creation_runs_on_a_component_that_disables_itself_and_it_gets_no_frames()
    {
        var game = new TestGame();
        var host = new SceneObject("host");
        host.SetActive(false);
        var probe = host.AddComponent<Probe>();
        probe.disableInCreate = true;
        // Under an inactive object even creation is put off until the object is activated.
        Assert.Empty(probe.journal);

        host.SetActive(true);
        game.Frames(3);
        // Having switched itself off during creation, the probe was never enabled, so it gets
        // neither an enable nor a disable entry.
        Assert.Equal([".create"], probe.journal);
    }

    [Fact]
    public void Destroying_takes_effect_at_the_end_of_the_frame_and_then_the_object_counts_as_missing()
    {
        var game = new TestGame();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent).AddComponent<Probe>();
        game.Frames(1);
        child.journal.Clear();

        // Destroy only marks the parent: it still exists on the next line, and its child gets one
        // more frame and late callback before being disabled and destroyed.
        SceneObject.Destroy(parent);
        Assert.True(parent.Exists());
        game.Frames(1);

        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        // Physics steps are filtered out, so the check does not depend on how many of them fit
        // into the frame.
        Assert.Equal([".frame", ".late", ".disable", ".destroy"], child.journal.Where(s => s != ".step"));
        Assert.Null(SceneObject.Find("child"));
        // The C# object outlives its destruction, so its name can still be read although Exists is
        // false.
        Assert.Equal("child", child.Name);
    }

    [Fact]
    public void Deactivating_a_parent_disables_below_it_and_reactivating_does_not_start_again()
    {
        var game = new TestGame();
        var parent = new SceneObject("parent");
        var probe = new SceneObject("child", parent).AddComponent<Probe>();
        game.Frames(1);
        parent.SetActive(false);
        game.Frames(1);
        parent.SetActive(true);
        game.Frames(1);

        Assert.Equal(1, probe.journal.Count(s => s == ".start"));
        Assert.Equal(1, probe.journal.Count(s => s == ".create"));
        // The first enable comes with creation and the second with reactivation. Frames also count
        // 2, since the middle one of the three ran while the parent was inactive.
        Assert.Equal(2, probe.journal.Count(s => s == ".enable"));
        Assert.Equal(2, probe.journal.Count(s => s == ".frame"));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on_unless_the_run_fails_on_it()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("S", static () => { });
        runtime.Scenes.LoadNow("S");
        // The thrower is made before the probe, so its exception comes first and the probe's
        // ".frame" entry shows that the frame went on.
        var thrower = new SceneObject("t").AddComponent<Thrower>();
        var probe = new SceneObject("p").AddComponent<Probe>();
        runtime.Frame(1 / 60f);

        Assert.Contains(".frame", probe.journal);
        Assert.Null(runtime.Failure);
        // The same exception is now kept in Failure; in the first frame, with the flag not set,
        // Failure stayed null.
        runtime.FailOnException = true;
        runtime.Frame(1 / 60f);
        Assert.IsType<InvalidOperationException>(runtime.Failure);
        Assert.True(thrower.Exists());
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
