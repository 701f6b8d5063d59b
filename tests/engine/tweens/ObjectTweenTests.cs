/*
 * Checks tweens that move, turn and scale transforms: their timing, easing, ending and reuse. Each
 * test makes a UiGame, starts tweens through the static Tween calls and runs game time, then
 * compares the transform with the value worked out for that moment. Tweens are pooled behind
 * handles, so a handle can outlive its tween. Tests that need a finished tween run a little past
 * its end, so the exact frame times do not matter.
 */
using Slipangle.Engine.Tweens;


namespace Slipangle.Tests.Tweens;

public sealed class ObjectTweenTests
{
    [Fact]
    public void A_move_eases_to_its_target_after_its_delay_and_calls_back_once()
    {
        var game = new UiGame();
        var box = new SceneObject("Box").Transform;
        int arrived = 0;
        var tween = Tween.Move(box, new Vector3(10f, 0f, 0f), 1f).Eased(Easing.OutCubic).Delayed(0.5f)
            .OnComplete(() => arrived++);
        // Uses up the delay, so the box has yet to leave its start.
        game.Seconds(0.5f);
        Assert.Equal(0f, box.Position.X, 4);
        game.Seconds(0.5f);
        // Halfway through, OutCubic gives 1 - 0.5³ = 0.875, which is 8.75 of the 10.
        Assert.Equal(8.75f, box.Position.X, 0.01f);
        game.Seconds(0.6f);
        // No tolerance here: the end must be the target itself and not a sum of small steps.
        Assert.Equal(10f, box.Position.X);
        Assert.Equal(1, arrived);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Game_time_tweens_stop_with_the_game_and_real_time_ones_go_on()
    {
        var game = new UiGame();
        // Game time stands still, so just the tween set to real time can advance.
        game.Runtime.Clock.TimeScale = 0f;
        var slow = new SceneObject("Slow").Transform;
        var real = new SceneObject("Real").Transform;
        Tween.MoveLocal(slow, Vector3.One, 0.5f);
        Tween.Scale(real, new Vector3(3f), 0.5f).InRealTime();
        game.Seconds(1f);
        Assert.Equal(Vector3.Zero, slow.LocalPosition);
        Assert.Equal(new Vector3(3f), real.LocalScale);
    }

    [Fact]
    public void Turns_go_the_short_way_to_world_and_local_targets()
    {
        var game = new UiGame();
        var parent = new SceneObject("Parent").Transform;
        parent.Rotation = Angles.Euler(0f, 90f, 0f);
        var child = new SceneObject("Child", parent.SceneObject).Transform;
        Tween.Rotate(parent, new Vector3(0f, 60f, 0f), 1f);
        Tween.RotateLocal(child, new Vector3(0f, -30f, 0f), 1f);
        game.Seconds(0.5f);
        // From 90 to 60 the short way passes 75 at half time; the long way round would be at 255.
        Assert.Equal(75f, parent.EulerAngles.Y, 1);
        game.Seconds(0.6f);
        // The child's -30 is relative to its parent, now at 60, so it faces 30 in the world.
        Assert.Equal(30f, child.EulerAngles.Y, 1);
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_where_they_are_or_at_their_ends()
    {
        var game = new UiGame();
        var stopped = new SceneObject("Stopped").Transform;
        var finished = new SceneObject("Finished").Transform;
        bool called = false;
        Tween.Move(stopped, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => called = true);
        Tween.Move(finished, new Vector3(10f, 0f, 0f), 1f);
        game.Seconds(0.5f);
        // Kill returns how many tweens it ended for that target.
        Assert.Equal(1, Tween.Kill(stopped));
        Assert.Equal(1, Tween.Kill(finished, complete: true));
        game.Seconds(1f);
        // Stopped at half time it stays at 5, although another second has passed; the killed
        // tween's callback must not run either.
        Assert.Equal(5f, stopped.Position.X, 1);
        Assert.Equal(10f, finished.Position.X);
        Assert.False(called);
        Assert.False(Tween.IsTweening(stopped));
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_and_a_stale_handle_does_nothing()
    {
        var game = new UiGame();
        var doomed = new SceneObject("Doomed");
        var old = Tween.Move(doomed.Transform, Vector3.One, 1f);
        SceneObject.Destroy(doomed);
        // Frames have to run for the tween to notice that its target has gone.
        game.Frames(2);
        Assert.Equal(0, game.Tweens.RunningCount);
        var other = new SceneObject("Other").Transform;
        var fresh = Tween.Move(other, Vector3.One, 1f);
        // The ended tween may have been handed out again as the fresh one, so a call through the
        // old handle must not reach it.
        old.Kill();
        old.Eased(Easing.InBack);
        Assert.True(fresh.IsPlaying);
    }

    [Fact]
    public void Tweens_started_and_finished_over_and_over_allocate_nothing_once_pooled()
    {
        var game = new UiGame();
        var targets = Enumerable.Range(0, 20).Select(i => new SceneObject($"T{i}").Transform).ToArray();
        // Captures nothing and is made once, so the callback adds no allocation of its own to the
        // count.
        Action done = static () => { };
        void Round()
        {
            foreach (var target in targets)
                Tween.MoveLocal(target, Vector3.One, 0.05f).Eased(Easing.InOutQuad).OnComplete(done);
            game.Frames(5);
        }
        // A first round fills the pool and pays the one-time costs, which would otherwise be
        // counted.
        Round();
        // Counts this thread alone, so tests running beside it do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
