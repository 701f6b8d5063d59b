/*
 * Runs interface tweens, popups and faders in a test game and reads the widgets' alpha, scale and
 * other properties after set amounts of time. AddTween and Replay choose the component and the
 * replay call from the same kind name, so one theory covers the five tweens. AddPopup builds a
 * popup with its close button and waits until its opening fade is over. Tweens start by themselves
 * once added, so the tests mostly just let time pass and compare the reading with the share of the
 * duration gone by.
 */
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Tests.State;

public sealed class InterfaceComponentTests
{
    /// <summary>
    /// AddTween and Replay both treat an unknown name as the colour tween, so a new kind needs a
    /// case in each; with neither, its rows would pass by testing colour again.
    /// </summary>
    public static TheoryData<string> TweenKinds => new() { "alpha", "scale", "position", "rotation", "colour" };

    /// <summary>
    /// Adds a one-second tween of a kind and returns it with a reading of the property it moves, 0 to 1.
    /// </summary>
    private static (WidgetTween Tween, Func<float> Reading) AddTween(Sprite sprite, string kind)
    {
        // Each reading is a closure over the live sprite and is scaled to run from 0 to 1; a turn
        // to 45 degrees, for instance, reads 45 / 90 = 0.5. With a duration of one second, the
        // expected reading equals the seconds played.
        var target = sprite.SceneObject;
        WidgetTween tween;
        Func<float> reading;
        switch (kind)
        {
            case "alpha":
                var fade = target.AddComponent<AlphaTween>();
                (fade.from, fade.to) = (0f, 1f);
                (tween, reading) = (fade, () => sprite.alpha);
                break;
            case "scale":
                var grow = target.AddComponent<ScaleTween>();
                (grow.from, grow.to) = (Vector3.Zero, Vector3.One);
                (tween, reading) = (grow, () => sprite.Transform.LocalScale.X);
                break;
            case "position":
                var move = target.AddComponent<PositionTween>();
                (move.from, move.to) = (Vector3.Zero, new Vector3(1f, 0f, 0f));
                (tween, reading) = (move, () => sprite.Transform.LocalPosition.X);
                break;
            case "rotation":
                var turn = target.AddComponent<RotationTween>();
                (turn.from, turn.to) = (Vector3.Zero, new Vector3(0f, 0f, 90f));
                (tween, reading) = (turn, () => sprite.Transform.LocalEulerAngles.Z / 90f);
                break;
            default:
                var paint = target.AddComponent<ColourTween>();
                (paint.from, paint.to) = (Colour.Black, Colour.White);
                (tween, reading) = (paint, () => sprite.colour.g);
                break;
        }
        tween.duration = 1f;
        return (tween, reading);
    }

    private static void Replay(string kind, SceneObject target)
    {
        Action<SceneObject> replay = kind switch
        {
            "alpha" => TweenReplays.AlphaTweener,
            "scale" => TweenReplays.ScaleTweener,
            "position" => TweenReplays.PositionTweener,
            "rotation" => TweenReplays.RotationTweener,
            _ => TweenReplays.ColorTweener,
        };
        replay(target);
    }

    /// <summary>
    /// The first replay interrupts a running tween and the second restarts one that has ended and
    /// switched itself off. The reading must be 0 straight after the first replay, before another
    /// frame runs, so the widget never shows a stale value.
    /// </summary>
    [Theory]
    [MemberData(nameof(TweenKinds))]
    public void Replaying_a_tween_half_way_or_after_it_ended_plays_it_again_from_its_beginning(string kind)
    {
        var game = new UiGame();
        var sprite = game.Add<Sprite>("Badge", new Vector2(10f, 10f));
        var (tween, reading) = AddTween(sprite, kind);
        game.Seconds(0.5f);
        Assert.Equal(0.5f, reading(), 0.02f);
        Replay(kind, sprite.SceneObject);
        Assert.Equal(0f, reading(), 3);
        game.Seconds(1.1f);
        Assert.Equal(1f, reading(), 3);
        Assert.False(tween.Enabled);
        Replay(kind, sprite.SceneObject);
        game.Seconds(0.25f);
        Assert.Equal(0.25f, reading(), 0.02f);
    }

    /// <summary>A popup that fades in on opening, and a close button bound to its closer.</summary>
    private static (Panel Popup, AlphaTween Fade, Button Close) AddPopup(UiGame game, float fadeSeconds,
        bool withFade = true)
    {
        var popup = game.Add<Panel>("Popup", new Vector2(400f, 300f));
        var fade = popup.SceneObject.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration) = (0f, 1f, fadeSeconds);
        popup.SceneObject.AddComponent<TweenResetToBeginning>();
        // The fade is taken off after TweenResetToBeginning was added, leaving the closer with
        // nothing to fade. The returned Fade is then a destroyed component, and the caller ignores
        // it.
        if (!withFade)
            SceneObject.Destroy(fade);
        // The button is a child of the popup, 100 below its middle, which is why the tests tap at
        // (0, -100).
        var close = game.Add<Panel>("Close", new Vector2(100f, 50f), new Vector2(0f, -100f), popup);
        var closer = close.SceneObject.AddComponent<PopupCloser>();
        (closer.closingObject, closer.tryCloseSmoothly) = (popup.SceneObject, true);
        var button = close.SceneObject.AddComponent<Button>();
        button.onClick = closer.closePopup;
        // Waits a little longer than the opening fade, so that a test starts from a fully shown
        // popup.
        game.Seconds(fadeSeconds + 0.1f);
        return (popup, fade, button);
    }

    /// <summary>
    /// Fades of 0.25 and 2 seconds must both close after 0.1 seconds, so the closing time does not
    /// depend on the opening fade.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void A_popup_closed_smoothly_goes_a_tenth_of_a_second_after_the_click_and_fades_in_when_opened(
        float fadeSeconds)
    {
        var game = new UiGame();
        var (popup, fade, close) = AddPopup(game, fadeSeconds);
        Assert.Equal("closePopup", close.HandlerName);
        // Time is stopped for the rest of the test, so closing and fading in again must both run
        // on unscaled time, as a popup over a paused game needs.
        game.Runtime.Clock.TimeScale = 0f;
        game.Tap(new Vector2(0f, -100f));
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.True(popup.alpha < 1f);
        game.Seconds(0.1f);
        Assert.False(popup.SceneObject.ActiveSelf);
        // Closing must leave the tween's ends as they were; if they stayed swapped, the next
        // opening would fade the popup out.
        Assert.Equal((0f, 1f), (fade.from, fade.to));

        popup.SceneObject.SetActive(true);
        Assert.Equal(0f, popup.alpha);
        game.Seconds(fadeSeconds / 2f);
        // The tolerance is wide because one frame covers eight times as much of a 0.25 second fade
        // as of a 2 second one.
        Assert.Equal(0.5f, popup.alpha, 0.07f);
        game.Seconds(fadeSeconds / 2f + 0.05f);
        Assert.Equal(1f, popup.alpha);
    }

    /// <summary>
    /// One frame runs after the pointer is let go, and the popup must be gone by then. A closer
    /// that waited out the tenth of a second without a fade to show would fail.
    /// </summary>
    [Fact]
    public void A_popup_without_an_alpha_tween_closes_at_once_even_when_asked_to_close_smoothly()
    {
        var game = new UiGame();
        var (popup, _, _) = AddPopup(game, 0.5f, withFade: false);
        game.Pointer(0, new Vector2(0f, -100f), true);
        game.Input.SetPointer(0, new Vector2(0f, -100f), false);
        game.Runtime.Frame(TestGame.FrameSeconds);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Judge the two components by their behaviour: StartAlphaFaderUpdate fades out and then
    /// destroys its object, while AlphaFaderClose fades in and leaves its object in place.
    /// </summary>
    [Fact]
    public void A_fading_out_object_goes_a_little_after_its_duration_and_a_fading_in_one_stays()
    {
        var game = new UiGame();
        var leaving = game.Add<Sprite>("Toast", new Vector2(10f, 10f));
        leaving.SceneObject.AddComponent<StartAlphaFaderUpdate>().duration = 2f;
        var arriving = game.Add<Sprite>("Banner", new Vector2(10f, 10f));
        arriving.SceneObject.AddComponent<AlphaFaderClose>().duration = 2f;
        game.Frames();
        Assert.Equal(0.99f, leaving.alpha, 2);
        Assert.Equal(0.01f, arriving.alpha, 2);
        // This stops just short of the 2 second duration and the next step goes just past it,
        // which brackets the moment of removal.
        game.Seconds(1.95f);
        Assert.True(leaving.SceneObject.Exists());
        game.Seconds(0.1f);
        Assert.False(leaving.SceneObject.Exists());
        Assert.Equal(1f, arriving.alpha);
        game.Seconds(1f);
        Assert.Equal(1f, arriving.alpha);
    }

    /// <summary>
    /// The scale tween is left half way through a reverse run and the alpha tween has ended, so
    /// showing the panel has to turn one round and wake the other. Both must read 0 at once, before
    /// a frame passes.
    /// </summary>
    [Fact]
    public void Showing_an_object_again_replays_its_tweens_forward_from_their_beginnings()
    {
        var game = new UiGame();
        var panel = game.Add<Sprite>("Panel", new Vector2(10f, 10f));
        var (grow, size) = AddTween(panel, "scale");
        var (fade, alpha) = AddTween(panel, "alpha");
        panel.SceneObject.AddComponent<TweenResetToBeginning>();
        game.Seconds(1.1f);
        grow.PlayReverse();
        game.Seconds(0.5f);
        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        Assert.Equal((0f, 0f), (size(), alpha()));
        Assert.True(grow.IsForward && grow.Enabled && fade.Enabled);
        game.Seconds(0.5f);
        Assert.Equal(0.5f, size(), 0.02f);
    }
}
