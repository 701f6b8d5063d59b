/*
 * Checks the easing curves as plain functions, then the tween components that apply them to
 * widgets as a UiGame advances. A tween is added to the scene object of the widget it drives,
 * configured before any frame runs, and observed through the widget's alpha, transform or colour,
 * or through its own Progress. The alpha tests leave the easing at its default, under which the
 * value follows elapsed time in proportion, so expected values are simply time divided by
 * duration. The last test follows finished values on into the draw list.
 */
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;

namespace Slipangle.Tests.Widgets;

public sealed class WidgetTweenTests
{
    /// <summary>
    /// The rows come from the enum itself, so a newly added easing is tested without a change here.
    /// </summary>
    public static TheoryData<Easing> Easings => new(Enum.GetValues<Easing>());

    [Theory]
    [MemberData(nameof(Easings))]
    public void Every_easing_starts_at_0_ends_at_1_and_moves_the_right_way(Easing easing)
    {
        Assert.Equal(0f, Ease.Evaluate(easing, 0f), 5);
        Assert.Equal(1f, Ease.Evaluate(easing, 1f), 5);
        // Time past the end is held at 1, so a frame that overshoots the duration still lands on
        // the final value.
        Assert.Equal(1f, Ease.Evaluate(easing, 1.5f), 5);
        Assert.InRange(Ease.Evaluate(easing, 0.5f), -0.1f, 1.1f);
        Assert.True(Ease.Evaluate(easing, 0.99f) > 0.9f);
    }

    [Fact]
    public void Named_curves_have_their_known_midpoints_and_the_back_curves_overshoot()
    {
        // The values follow from the powers: 0.5² = 0.25, 1 - 0.5³ = 0.875, and for the first half
        // of InOutCubic 4 × 0.25³ = 0.0625.
        Assert.Equal(0.25f, Ease.Evaluate(Easing.InQuad, 0.5f), 5);
        Assert.Equal(0.875f, Ease.Evaluate(Easing.OutCubic, 0.5f), 5);
        Assert.Equal(0.5f, Ease.Evaluate(Easing.InOutCubic, 0.5f), 5);
        Assert.Equal(0.0625f, Ease.Evaluate(Easing.InOutCubic, 0.25f), 5);
        Assert.True(Ease.Evaluate(Easing.InBack, 0.2f) < 0f);
        Assert.True(Ease.Evaluate(Easing.OutBack, 0.8f) > 1f);
    }

    /// <summary>
    /// Style, delay and easing keep their defaults, so a test that needs others must set them
    /// before it advances the game.
    /// </summary>
    private static AlphaTween AddFade(UiGame game, float from, float to, float duration)
    {
        var panel = game.Add<Panel>("Popup", new Vector2(100f, 100f));
        var fade = panel.SceneObject.AddComponent<AlphaTween>();
        fade.from = from;
        fade.to = to;
        fade.duration = duration;
        return fade;
    }

    [Fact]
    public void An_interface_tween_plays_while_the_game_is_paused_and_disables_itself_at_the_end()
    {
        var game = new UiGame();
        game.Runtime.Clock.TimeScale = 0f;
        var fade = AddFade(game, 0f, 1f, 0.5f);
        int finished = 0;
        fade.onFinished = () => finished++;
        var widget = fade.GetComponent<Widget>()!;
        game.Seconds(0.25f);
        Assert.Equal(0.5f, widget.alpha, 2);
        // In all 0.75 s have passed for a duration of 0.5 s. The value must be exactly 1, and the
        // callback must have run once despite the extra frames.
        game.Seconds(0.5f);
        Assert.Equal(1f, widget.alpha);
        Assert.False(fade.Enabled);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_game_time_tween_waits_for_the_pause_to_end()
    {
        var game = new UiGame();
        game.Runtime.Clock.TimeScale = 0f;
        var fade = AddFade(game, 0f, 1f, 0.5f);
        // Interface tweens ignore the time scale unless told otherwise; with this off, a scale of
        // 0 holds the fade at its start even after twice its duration.
        fade.ignoreTimeScale = false;
        game.Seconds(1f);
        Assert.Equal(0f, fade.GetComponent<Widget>()!.alpha);
    }

    [Fact]
    public void Reversing_plays_back_from_where_it_is_and_resetting_goes_to_that_directions_start()
    {
        var game = new UiGame();
        var fade = AddFade(game, 0f, 1f, 1f);
        var widget = fade.GetComponent<Widget>()!;
        game.Seconds(0.6f);
        fade.PlayReverse();
        game.Seconds(0.2f);
        // Reversing keeps the progress made: 0.6 forward less 0.2 back is 0.4. A reset then goes
        // to 1, where a reversed run begins, and writes the alpha at once, with no frame in
        // between.
        Assert.Equal(0.4f, widget.alpha, 2);
        fade.ResetToBeginning();
        Assert.Equal(1f, widget.alpha);
        fade.PlayForward();
        fade.ResetToBeginning();
        Assert.Equal(0f, widget.alpha);
    }

    [Fact]
    public void A_delay_holds_the_start_and_loops_and_ping_pongs_keep_going()
    {
        var game = new UiGame();
        var loop = AddFade(game, 0f, 1f, 1f);
        loop.style = TweenStyle.Loop;
        loop.delay = 0.5f;
        var bounce = AddFade(game, 0f, 1f, 1f);
        bounce.style = TweenStyle.PingPong;
        game.Seconds(0.25f);
        Assert.Equal(0f, loop.Progress);
        game.Seconds(1.5f);
        // After 1.75 s the loop has spent 0.5 on its delay and 1 on a full run, leaving 0.25 of
        // the next. The bounce reached 1 after a second and has come back 0.75, also to 0.25.
        Assert.Equal(0.25f, loop.Progress, 2);
        Assert.Equal(0.25f, bounce.Progress, 2);
        Assert.False(bounce.IsForward);
        Assert.True(loop.Enabled && bounce.Enabled);
    }

    [Fact]
    public void Scale_position_rotation_and_colour_tweens_reach_their_ends()
    {
        var game = new UiGame();
        var sprite = game.Add<Sprite>("Badge", new Vector2(50f, 50f));
        var tweens = sprite.SceneObject;
        var scale = tweens.AddComponent<ScaleTween>();
        (scale.from, scale.to) = (Vector3.Zero, new Vector3(2f, 2f, 1f));
        var move = tweens.AddComponent<PositionTween>();
        (move.from, move.to) = (Vector3.Zero, new Vector3(100f, 50f, 0f));
        var turn = tweens.AddComponent<RotationTween>();
        (turn.from, turn.to) = (Vector3.Zero, new Vector3(0f, 0f, 90f));
        var paint = tweens.AddComponent<ColourTween>();
        (paint.from, paint.to) = (Colour.White, Colour.Red);
        // OutBack passes its target on the way, so the exact comparisons below also prove that the
        // overshoot is gone at the end.
        foreach (var tween in new WidgetTween[] { scale, move, turn, paint })
            tween.easing = Easing.OutBack;
        game.Seconds(0.5f);
        Assert.Equal(new Vector3(2f, 2f, 1f), sprite.Transform.LocalScale);
        Assert.Equal(new Vector3(100f, 50f, 0f), sprite.Transform.LocalPosition);
        Assert.Equal(90f, sprite.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(Colour.Red, sprite.colour);
        game.Frames();
        var drawn = game.Widgets.DrawList.Commands[0];
        // The transform holds degrees and the draw command radians, so 90 becomes π/2. The 50 wide
        // sprite at scale 2 is drawn 100 wide. Commands[0] relies on the sprite being the only
        // widget this test adds.
        Assert.Equal(MathF.PI / 2f, drawn.Rotation, 4);
        Assert.Equal(100f, drawn.Size.X, 0.001f);
        Assert.Equal(100f, drawn.Size.Y, 0.001f);
    }
}
