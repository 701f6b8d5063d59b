/*
 * Checks how presses from fingers, the mouse and keys reach widgets: which one takes a press, when
 * it becomes a click and when it is let go without one. Tests lay out buttons or small recording
 * receivers in a UiGame, run a frame so that positions and order are known, then send pointer or
 * key events. A key binding acts as a pointer of its own, so keys and fingers follow the same
 * path. After widgets are moved, hidden or reordered, a frame has to run before the next event is
 * sent.
 */
using Slipangle.Engine.Input;
using Slipangle.Engine.Widgets;

namespace Slipangle.Tests.Widgets;

public sealed class PointerTests
{
    /// <summary>Counts what a receiver hears, in order.</summary>
    private sealed class Recorder : Component, IPointerReceiver
    {
        /// <summary>
        /// Events are added as they arrive, so a test can compare their order as well as their
        /// number.
        /// </summary>
        public readonly List<string> heard = [];

        /// <summary>
        /// Drags are not recorded: the interface supplies a default for what a receiver leaves out.
        /// </summary>
        void IPointerReceiver.OnPress(in PointerEvent pointer) => heard.Add($"press {pointer.PointerId}");

        void IPointerReceiver.OnRelease(in PointerEvent pointer) => heard.Add($"release {pointer.PointerId}");

        void IPointerReceiver.OnClick(in PointerEvent pointer) => heard.Add($"click {pointer.PointerId}");

        void IPointerReceiver.OnDragEnd(in PointerEvent pointer) => heard.Add("drag end");
    }

    /// <summary>
    /// Adds a button 100 by 60 centred on the given point, whose clicks are noted by name in the
    /// returned list. A parent, if given, makes the point relative to it.
    /// </summary>
    private static (Button Button, List<string> Clicks) AddButton(UiGame game, string name, Vector2 at,
        Widget? parent = null)
    {
        var panel = game.Add<Panel>(name, new Vector2(100f, 60f), at, parent);
        var button = panel.SceneObject.AddComponent<Button>();
        var clicks = new List<string>();
        button.onClick = () => clicks.Add(name);
        return (button, clicks);
    }

    [Fact]
    public void The_topmost_widget_at_a_point_takes_the_press()
    {
        var game = new UiGame();
        var (under, underClicks) = AddButton(game, "Under", Vector2.Zero);
        var (over, overClicks) = AddButton(game, "Over", new Vector2(40f, 0f));
        game.Frames();
        // The buttons span -50 to 50 and -10 to 90 in X, so 20 lies in both and -40 in the first
        // alone.
        game.Tap(new Vector2(20f, 0f));
        game.Tap(new Vector2(-40f, 0f));
        Assert.Equal(["Over"], overClicks);
        Assert.Equal(["Under"], underClicks);
        over.Widget!.depth = -1;
        // Lets the new depth take effect; the same point then belongs to the other button.
        game.Frames();
        game.Tap(new Vector2(20f, 0f));
        Assert.Equal(["Under", "Under"], underClicks);
    }

    public static TheoryData<string> Coverings => new() { "inactive", "faded out", "disabled" };

    [Theory]
    [MemberData(nameof(Coverings))]
    public void A_cover_that_is_not_shown_lets_presses_through_and_one_that_is_blocks_them(string how)
    {
        var game = new UiGame();
        var (_, clicks) = AddButton(game, "Below", Vector2.Zero);
        var cover = game.Add<Panel>("Cover", new Vector2(400f, 400f));
        game.Frames();
        // The cover has no receiver of its own, yet while shown it stops the press from reaching
        // the button beneath.
        game.Tap(Vector2.Zero);
        Assert.Empty(clicks);
        switch (how)
        {
            case "inactive":
                cover.SceneObject.SetActive(false);
                break;
            case "faded out":
                cover.alpha = 0f;
                break;
            default:
                cover.Enabled = false;
                break;
        }
        game.Frames();
        game.Tap(Vector2.Zero);
        Assert.Equal(["Below"], clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_press_to_the_button()
    {
        var game = new UiGame();
        var (button, clicks) = AddButton(game, "Drive", Vector2.Zero);
        var label = game.Add<Label>("Text", new Vector2(100f, 60f), parent: button.Widget);
        // Makes the label itself catch the press, so that the press has to be passed up to the
        // button that holds it.
        label.hitTarget = true;
        game.Frames();
        game.Tap(Vector2.Zero);
        Assert.Equal(["Drive"], clicks);
    }

    [Fact]
    public void Two_fingers_hold_two_controls_at_once_and_let_go_one_by_one()
    {
        var game = new UiGame();
        var (gas, _) = AddButton(game, "Gas", new Vector2(300f, 0f));
        var (left, _) = AddButton(game, "Left", new Vector2(-300f, 0f));
        game.Frames();
        // Separate ids let two pointers hold two buttons; lifting the second must leave the first
        // one's hold alone.
        game.Pointer(1, new Vector2(300f, 0f), true);
        game.Pointer(2, new Vector2(-300f, 0f), true);
        Assert.True(gas.IsPressed && left.IsPressed);
        game.Pointer(2, new Vector2(-300f, 0f), false);
        Assert.True(gas.IsPressed);
        Assert.False(left.IsPressed);
        // Lets go of the finger still down, which the next frame passes on to its button.
        game.Input.ReleaseAll();
        game.Frames();
        Assert.False(gas.IsPressed);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_every_held_control_without_clicking_it()
    {
        var game = new UiGame();
        var (gas, gasClicks) = AddButton(game, "Gas", new Vector2(300f, 0f));
        var (brake, brakeClicks) = AddButton(game, "Brake", new Vector2(-300f, 0f));
        brake.SceneObject.AddComponent<KeyBinding>().key = Key.S;
        game.Frames();
        game.Pointer(InputState.MousePointer, new Vector2(300f, 0f), true);
        game.Key(Key.S, true);
        Assert.True(gas.IsPressed && brake.IsPressed);
        // Both sides are cleared: the input state of what is down, and the widgets' record of
        // which control holds which pointer.
        game.Input.ReleaseAll();
        game.Widgets.ReleaseAll();
        game.Frames(2);
        Assert.False(gas.IsPressed || brake.IsPressed);
        // The mouse was still over its button when it was let go, and that must not count as a
        // click.
        Assert.Empty(gasClicks);
        Assert.Empty(brakeClicks);
        // A key left marked as down would not register as a new press, so this shows that it was
        // cleared.
        game.Key(Key.S, true);
        Assert.True(brake.IsPressed);
    }

    [Fact]
    public void A_press_keeps_its_receiver_and_clicks_only_when_released_over_it()
    {
        var game = new UiGame();
        var panel = game.Add<Panel>("Pad", new Vector2(100f, 100f));
        var recorder = panel.SceneObject.AddComponent<Recorder>();
        game.Frames();
        game.Pointer(0, Vector2.Zero, true);
        // Moves off the pad while held. The pad keeps the pointer, so it still hears the release
        // and the end of the drag, but gets no click.
        game.Pointer(0, new Vector2(300f, 0f), true);
        game.Pointer(0, new Vector2(300f, 0f), false);
        // A tap in place is the other half: it clicks, and no drag end follows.
        game.Tap(new Vector2(10f, 10f), id: 3);
        Assert.Equal(["press 0", "release 0", "drag end", "press 3", "release 3", "click 3"], recorder.heard);
    }

    [Fact]
    public void A_disabled_button_shows_it_and_ignores_clicks()
    {
        var game = new UiGame();
        var (button, clicks) = AddButton(game, "Buy", Vector2.Zero);
        button.IsEnabled = false;
        game.Frames();
        game.Tap(Vector2.Zero);
        Assert.Empty(clicks);
        // A disabled button carries its look in the widget's tint.
        Assert.Equal(button.disabledTint, button.Widget!.tint);
        // It must stay visible, but drawn at under half strength.
        Assert.True(button.Widget.FinalAlpha > 0f);
        Assert.True(game.Widgets.DrawList.Commands[0].Colour.a < 0.5f);
    }

    [Fact]
    public void A_key_presses_its_control_like_a_finger_and_clicks_on_release()
    {
        var game = new UiGame();
        var (button, clicks) = AddButton(game, "Drive", new Vector2(200f, 100f));
        var binding = button.SceneObject.AddComponent<KeyBinding>();
        binding.key = Key.Enter;
        game.Frames();
        game.Key(Key.Enter, true);
        Assert.True(button.IsPressed);
        // Key pointers are numbered from FirstKeyPointer up, apart from the lower ids that the
        // tests give to fingers.
        Assert.True(binding.PointerId >= InputState.FirstKeyPointer);
        game.Key(Key.Enter, false);
        Assert.False(button.IsPressed);
        Assert.Equal(["Drive"], clicks);
    }

    /// <summary>Keeps where a pointer went down, moved and came up.</summary>
    private sealed class Trail : Component, IPointerReceiver
    {
        public Vector2 pressed, last, released;

        /// <summary>
        /// Sets last as well, so it holds a true position even if no drag follows.
        /// </summary>
        void IPointerReceiver.OnPress(in PointerEvent pointer) => pressed = last = pointer.Position;

        void IPointerReceiver.OnDrag(in PointerEvent pointer) => last = pointer.Position;

        void IPointerReceiver.OnRelease(in PointerEvent pointer) => released = pointer.Position;
    }

    [Fact]
    public void A_turning_key_presses_its_grip_and_goes_round_the_centre_clockwise_at_its_rate()
    {
        var game = new UiGame();
        var dial = game.Add<Sprite>("Dial", new Vector2(200f, 200f), new Vector2(100f, 0f));
        var trail = dial.SceneObject.AddComponent<Trail>();
        var binding = dial.SceneObject.AddComponent<KeyBinding>();
        binding.key = Key.D;
        // A fraction of the widget's box: halfway across and at the top, which on this dial is
        // (100, 100).
        binding.pressAt = new Vector2(0.5f, 1f);
        // Degrees a second, clockwise: a quarter turn takes one second.
        binding.turnRate = 90f;
        game.Frames();
        game.Key(Key.D, true);
        Assert.Equal(new Vector2(100f, 100f), trail.pressed);
        game.Seconds(0.5f);
        var halfway = trail.last - new Vector2(100f, 0f);
        // After 45 degrees the grip is still 100 from the dial's centre, up and to the right of
        // it.
        Assert.Equal(100f, halfway.Length(), 2);
        Assert.True(halfway.X > 0f && halfway.Y > 0f, $"{halfway}");
        game.Seconds(0.5f);
        game.Key(Key.D, false);
        // A quarter turn from the top ends at the right, (200, 0). Compared in whole units, as the
        // time is made up of frames.
        Assert.Equal(200f, trail.released.X, 0);
        Assert.Equal(0f, trail.released.Y, 0);
    }

    [Fact]
    public void A_shared_key_goes_to_the_topmost_control_and_never_to_a_covered_one()
    {
        var game = new UiGame();
        var (garage, garageClicks) = AddButton(game, "Garage", new Vector2(-200f, 0f));
        var (covered, coveredClicks) = AddButton(game, "Covered", new Vector2(200f, 0f));
        garage.SceneObject.AddComponent<KeyBinding>().key = Key.Escape;
        covered.SceneObject.AddComponent<KeyBinding>().key = Key.Escape;
        // Spans 50 to 350 in X, so it hides the button at 200 and leaves the one at -200 in the
        // open.
        var popup = game.Add<Panel>("Popup", new Vector2(300f, 300f), new Vector2(200f, 0f));
        var (close, closeClicks) = AddButton(game, "Close", new Vector2(0f, -100f), popup);
        close.SceneObject.AddComponent<KeyBinding>().key = Key.Escape;
        game.Frames();
        game.Key(Key.Escape, true);
        game.Key(Key.Escape, false);
        Assert.Equal(["Close"], closeClicks);
        // With the popup gone two controls share the key. They have equal depth, and the one added
        // later lies on top and gets it.
        popup.SceneObject.SetActive(false);
        game.Frames();
        game.Key(Key.Escape, true);
        game.Key(Key.Escape, false);
        Assert.Equal(["Covered"], coveredClicks);
        Assert.Empty(garageClicks);
    }

    [Fact]
    public void A_copy_of_a_bound_button_answers_the_key_once_the_original_is_gone()
    {
        var game = new UiGame();
        var (original, _) = AddButton(game, "Original", Vector2.Zero);
        original.SceneObject.AddComponent<KeyBinding>().key = Key.Space;
        game.Frames();
        // The copy brings its key binding along, and that binding has to work for the copy and not
        // for the button it came from.
        var copy = SceneObject.Instantiate(original.SceneObject, game.Root.Transform).GetComponent<Button>()!;
        int clicks = 0;
        // Gives the copy a handler of its own, so that the count comes from it alone.
        copy.onClick = () => clicks++;
        SceneObject.Destroy(original.SceneObject);
        game.Frames(2);
        game.Key(Key.Space, true);
        game.Key(Key.Space, false);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_key_is_let_go_without_a_click_when_its_control_is_hidden()
    {
        var game = new UiGame();
        var (gas, clicks) = AddButton(game, "Gas", Vector2.Zero);
        gas.SceneObject.AddComponent<KeyBinding>().key = Key.W;
        game.Frames();
        game.Key(Key.W, true);
        gas.SceneObject.SetActive(false);
        // The frame spent hidden is what lets the key's press go.
        game.Frames();
        gas.SceneObject.SetActive(true);
        // The control is back in sight when the key comes up, but its press has already ended, so
        // no click may follow.
        game.Key(Key.W, false);
        Assert.False(gas.IsPressed);
        Assert.Empty(clicks);
        Assert.Equal(0, game.Widgets.HeldPointers);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_and_places_its_thumb()
    {
        var game = new UiGame();
        var track = game.Add<Sprite>("Track", new Vector2(200f, 20f));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.thumb = game.Add<Sprite>("Thumb", new Vector2(20f, 20f), parent: track);
        // The track serves as its own fill, so its fillAmount follows the value.
        slider.fill = track;
        int changes = 0;
        slider.onChange = () => changes++;
        game.Frames();
        game.Pointer(0, new Vector2(-50f, 0f), true);
        // The track runs from -100 to 100, so -50 gives 50 / 200 = 0.25.
        Assert.Equal(0.25f, slider.Value, 4);
        // Off the track in Y, but the drag is held by the slider, so X alone counts and gives
        // 0.75.
        game.Pointer(0, new Vector2(50f, 30f), true);
        // Beyond the end the value stops at 1, and the thumb at 100.
        game.Pointer(0, new Vector2(500f, 30f), true);
        game.Pointer(0, new Vector2(500f, 30f), false);
        game.Frames();
        Assert.Equal(1f, slider.Value);
        // One change each for 0.25, 0.75 and 1; the release at the same place adds none.
        Assert.Equal(3, changes);
        Assert.Equal(100f, slider.thumb.UiCentre.X, 3);
        Assert.Equal(1f, track.fillAmount);
    }

    [Fact]
    public void A_scroll_view_takes_a_swipe_from_its_button_which_then_does_not_click()
    {
        var game = new UiGame();
        var view = game.Add<Panel>("List", new Vector2(200f, 200f));
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // 600 high and centred on -200, so its top meets the view's top at 100. It can travel from
        // there to 200, where the bottoms meet.
        var content = game.Add<Widget>("Content", new Vector2(200f, 600f), new Vector2(0f, -200f), view);
        scroll.content = content;
        // At 250 within the content, which is 50 on the screen, right under the press below.
        var (button, clicks) = AddButton(game, "Item", new Vector2(0f, 250f), content);
        game.Frames();
        game.Pointer(0, new Vector2(0f, 50f), true);
        Assert.True(button.IsPressed);
        // Ten small moves rather than one jump, as a finger makes them: 100 units upward in all.
        for (int i = 1; i <= 10; i++)
            game.Pointer(0, new Vector2(0f, 50f + i * 10f), true);
        // Once the swipe counts as scrolling, the view takes the pointer over and the button loses
        // its press.
        Assert.False(button.IsPressed);
        // The content has followed the finger in full, from -200 to -100, with nothing lost to the
        // distance at which the swipe was recognised.
        Assert.Equal(-100f, content.Transform.LocalPosition.Y, 3);
        game.Pointer(0, new Vector2(0f, 150f), false);
        Assert.Empty(clicks);
        game.Seconds(3f);
        Assert.False(scroll.IsMoving);
        float rest = content.Transform.LocalPosition.Y;
        // Resting beyond 200 would leave a gap under the content's lower edge.
        Assert.InRange(rest, -100f, 200f);
        Assert.True(rest > -100f, "it coasts on after the finger lets go");
    }
}
