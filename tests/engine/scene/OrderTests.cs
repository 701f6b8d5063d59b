/*
 * Covers components that change the game from inside its own callbacks: instantiating during
 * creation, destroying or making objects during destruction, and throwing from a wait or an event
 * handler. Small components do the meddling, and the tests then check the order of events or that
 * nothing is left over.
 */
namespace Slipangle.Tests.Engine;

/// <summary>Things components do to the game while the game is in the middle of doing something to them.</summary>
public class OrderTests
{
    /// <summary>
    /// Being static, the list is shared by every Spawner, copies included, and it outlives a test,
    /// so a test that reads it must clear it first.
    /// </summary>
    private static readonly List<string> journal = [];

    private sealed class Spawner : Component
    {
        public SceneObject? template;
        public string label = "";

        protected override void OnCreate()
        {
            // The begin and end entries bracket the Instantiate call, so whatever the copy does
            // within it shows up between them.
            journal.Add($"{label}.create.begin");
            if (template is not null)
                SceneObject.Instantiate(template);
            journal.Add($"{label}.create.end");
        }

        protected override void OnEnable() => journal.Add($"{label}.enable");
    }

    private sealed class Leaver : Component
    {
        public SceneObject? victim;
        public bool makeOnDestroy;

        protected override void OnDestroy()
        {
            if (victim is not null)
                SceneObject.Destroy(victim);
            if (makeOnDestroy)
                _ = new SceneObject("made while leaving");
        }
    }

    private sealed class Asker : Component
    {
        public IEnumerator<Wait> Impatient()
        {
            // Starting the routine does not throw; the exception comes when the runtime evaluates
            // the condition.
            yield return Wait.Until(() => throw new InvalidOperationException("no"));
        }
    }

    [Fact]
    public void A_copy_made_while_a_scene_is_created_waits_its_turn_and_its_maker_finishes_first()
    {
        journal.Clear();
        var game = new TestGame();
        game.Runtime.Templates.Template("Inner", () =>
        {
            var inner = new SceneObject("inner").AddComponent<Spawner>();
            inner.label = "inner";
            return inner.SceneObject;
        });
        game.Runtime.Scenes.Register("Nested", () =>
        {
            var outer = new SceneObject("outer").AddComponent<Spawner>();
            outer.label = "outer";
            outer.template = game.Runtime.Templates.Load<SceneObject>("Inner");
            new SceneObject("sibling").AddComponent<Spawner>().label = "sibling";
        });
        game.Runtime.Scenes.LoadNow("Nested");

        // The inner copy is created and enabled within the outer's creation, the outer is enabled
        // once its own creation has returned, and the sibling waits for both.
        Assert.Equal(["outer.create.begin", "inner.create.begin", "inner.create.end", "inner.enable",
            "outer.create.end", "outer.enable", "sibling.create.begin", "sibling.create.end", "sibling.enable"], journal);
    }

    [Fact]
    public void Destroying_from_a_destroy_callback_still_happens_this_frame_and_an_unload_leaves_nothing_behind()
    {
        var game = new TestGame();
        var victim = new SceneObject("victim");
        var first = new SceneObject("first").AddComponent<Leaver>();
        first.victim = victim;
        first.makeOnDestroy = true;
        SceneObject.Destroy(first.SceneObject);
        game.Frames(1);
        // The victim was marked for destruction while the first object was already being
        // destroyed, and the same frame still removes it.
        Assert.False(victim.Exists());

        var made = SceneObject.Find("made while leaving")!;
        // This object will in turn make another one when the scene change destroys it, so the
        // unload has to clear objects that appear while it runs.
        made.AddComponent<Leaver>().makeOnDestroy = true;
        game.Runtime.Scenes.Register("Elsewhere", static () => { });
        game.Runtime.Scenes.LoadNow("Elsewhere");
        Assert.False(made.Exists());
        Assert.Null(SceneObject.Find("made while leaving"));
        Assert.Equal(0, game.Runtime.Scenes.CountObjects());
    }

    [Fact]
    public void A_wait_whose_condition_throws_ends_its_routine_and_the_frame_goes_on()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("S", static () => { });
        runtime.Scenes.LoadNow("S");
        var asker = new SceneObject("asker").AddComponent<Asker>();
        var routine = asker.StartRoutine(asker.Impatient());
        bool loaded = false;
        // The failing handler is added first, so the second one is reached only if its exception
        // does not end the event. Both are added after the first load of "S", so neither has heard
        // a load yet.
        runtime.Scenes.Loaded += (_, _) => throw new InvalidOperationException("a bad listener");
        runtime.Scenes.Loaded += (_, _) => loaded = true;
        runtime.Frame(1 / 60f);
        runtime.Frame(1 / 60f);
        Assert.False(routine.Running);
        runtime.Scenes.LoadNow("S");
        Assert.True(loaded);
    }
}
