/*
 * Follows routines and timed calls through frames and simulated seconds. Host's Sequence writes a
 * word before and after each wait, so the last journal entry tells how far the routine has come,
 * and Tick counts timed calls.
 */
namespace Slipangle.Tests.Engine;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> journal = [];
        public int calls;

        public IEnumerator<Wait> Sequence()
        {
            journal.Add("first");
            yield return Wait.Seconds(0);
            journal.Add("second");
            yield return Wait.Seconds(1);
            journal.Add("third");
            // Unlike the two waits before it, this one runs on real time and so passes while the
            // game is paused.
            yield return Wait.RealSeconds(1);
            journal.Add("fourth");
        }

        public void Tick() => calls++;
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_a_zero_wait_is_one_frame()
    {
        var game = new TestGame();
        var host = new SceneObject("h").AddComponent<Host>();
        host.StartRoutine(host.Sequence());
        // No frame has run yet, so "first" was written inside StartRoutine.
        Assert.Equal(["first"], host.journal);
        game.Frames(1);
        Assert.Equal(["first", "second"], host.journal);
    }

    [Fact]
    public void Game_time_waits_hold_while_paused_and_real_time_waits_do_not()
    {
        var game = new TestGame();
        var host = new SceneObject("h").AddComponent<Host>();
        host.StartRoutine(host.Sequence());
        // This frame ends the zero wait and leaves the routine in its one-second game-time wait
        // when the clock is stopped.
        game.Frames(1);
        game.Runtime.Clock.TimeScale = 0f;
        game.Seconds(3);
        Assert.Equal(2, host.journal.Count);

        game.Runtime.Clock.TimeScale = 1f;
        game.Seconds(1);
        Assert.Equal("third", host.journal[^1]);
        game.Runtime.Clock.TimeScale = 0f;
        // The extra 0.05 s leaves a margin over the one-second wait.
        game.Seconds(1.05f);
        Assert.Equal("fourth", host.journal[^1]);
    }

    [Fact]
    public void A_routine_ends_with_its_object_but_not_when_its_component_is_disabled()
    {
        var game = new TestGame();
        var host = new SceneObject("h").AddComponent<Host>();
        var routine = host.StartRoutine(host.Sequence());
        host.Enabled = false;
        game.Frames(1);
        Assert.Equal("second", host.journal[^1]);

        // Deactivating the object ends the routine for good: activating it again does not resume
        // it, and "third" never comes.
        host.SceneObject.SetActive(false);
        Assert.False(routine.Running);
        host.SceneObject.SetActive(true);
        game.Seconds(3);
        Assert.Equal("second", host.journal[^1]);
    }

    [Fact]
    public void A_timed_call_runs_on_game_time_repeats_and_ends_only_with_its_component()
    {
        var game = new TestGame();
        var host = new SceneObject("h").AddComponent<Host>();
        // Calls fall due at 0.5, 0.75 and 1.0 s, so 1.01 s gives three; the next would be at 1.25
        // s.
        host.InvokeRepeating(host.Tick, 0.5f, 0.25f);
        Assert.True(host.IsInvoking(host.Tick));
        // Timed calls go on while the object is inactive, where a routine would have ended.
        host.SceneObject.SetActive(false);
        game.Seconds(1.01f);
        Assert.Equal(3, host.calls);

        SceneObject.Destroy(host);
        game.Seconds(1);
        Assert.Equal(3, host.calls);
        Assert.Equal(0, game.Runtime.Routines.TimedCallCount);
    }
}
