/*
 * Checks the on-screen driving controls in two ways: that the widgets taking presses sit in the
 * lower corners without overlapping, and that keys reach the car through them. Both tests start
 * from Screen, which builds a UiGame, sets the static driving state to known values, attaches the
 * controls and runs two frames. The key test then alternates between changing keys and letting
 * game time pass, and reads the result from the car that Screen returns.
 */
using Slipangle.Content.Screens;
using Slipangle.Content.Screens.Driving;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Screens;

public sealed class DrivingControlsTests
{
    /// <summary>The driving controls on a window, the steering set of a controller type shown as the driving scene
    /// shows it, feeding a car that stands still.</summary>
    private static (UiGame Game, DrivingControls Controls, Kessa_CarControllerV3 Car) Screen(int width, int height,
        int controllerType)
    {
        var game = new UiGame(width, height);
        Theme.LoadFonts();
        var car = new SceneObject("Car");
        car.SetActive(false);
        TheManager.kessa_controller = car.AddComponent<Kessa_CarControllerV3>();
        // These values and the ones below are static, so whatever another test left in them would
        // otherwise carry over into this one.
        TheManager.driftMode = TheManager.driftExtremeMode = TheManager.onlineMode = false;
        ArrowsControlButton.sensitivity = ArrowsControlButton.SensitivityFor(0f);
        ArrowsControlButton.rightInput = ArrowsControlButton.leftInput = 0f;
        AccelerometerInputSetter.sensitivity = AccelerometerInputSetter.SensitivityFor(0f);
        var controls = new DrivingControls();
        controls.SteeringWheel.maxAngle = SteeringWheel.MaxAngleFor(0f);
        controls.ShowSteering(controllerType);
        ThemeBuilders.Adopt(game.Root.SceneObject, controls.Root);
        game.Frames(2);
        return (game, controls, TheManager.kessa_controller);
    }

    public static TheoryData<int, int, int> Windows
    {
        get
        {
            // Three window shapes by three steering sets make nine cases: 16:9, 4:3 and an
            // ultrawide one.
            var windows = new TheoryData<int, int, int>();
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
            {
                for (int type = 0; type < 3; type++)
                    windows.Add(width, height, type);
            }
            return windows;
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_controls_keep_to_the_bottom_corners_apart_and_inside_the_screen(int width, int height, int type)
    {
        var (game, controls, _) = Screen(width, height, type);
        var screen = Rect.FromCentre(Vector2.Zero, game.Widgets.UiSize);
        // A widget counts only if it receives its own presses. A hit target whose presses go to a
        // parent is left out, as it would otherwise be reported as overlapping that parent.
        var shown = controls.Root.GetComponentsInChildren<Widget>()
            .Where(w => w.IsShown && w.hitTarget && game.Widgets.ReceiverOf(w) is { } r && r.GetComponent<Widget>() == w)
            .ToList();
        // Set 0 has one more pressable widget than the others. The count also stops the loop below
        // from passing on an empty list.
        Assert.Equal(type == 0 ? 6 : 5, shown.Count);
        // The screen rectangle is centred on zero, so with a UI width of 1280 it runs from -640 to
        // 640 and the side bands end at -256 and 256.
        float edge = 3 * Theme.Grid, side = screen.Width * 0.3f;
        foreach (var control in shown)
        {
            var box = control.UiRect;
            Assert.True(box.XMin >= screen.XMin + edge && box.XMax <= screen.XMax - edge, $"{control.Name} {box}");
            // Zero is mid-height here, so the top of a control may not rise above the middle of
            // the screen.
            Assert.True(box.YMin >= screen.YMin + edge && box.YMax <= 0f, $"{control.Name} {box}");
            Assert.True(box.XMax <= screen.XMin + side || box.XMin >= screen.XMax - side,
                $"{control.Name} reaches into the road: {box}");
            foreach (var other in shown.Where(o => o != control))
                Assert.False(Overlaps(box, other.UiRect), $"{control.Name} overlaps {other.Name}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: 0 to 10 beside
    /// 10 to 20 fails on 10 &lt; 10.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    // Each key presses its control in every steering set; the steering keys steer by whichever set is shown.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_design_keys_drive_through_the_controls_of_the_set_shown(int type)
    {
        var (game, _, car) = Screen(1280, 720, type);
        foreach (var key in new[] { Key.W, Key.S, Key.Space, Key.LeftShift, Key.D })
            game.Input.SetKey(key, true);
        game.Seconds(0.6f);
        Assert.True(GasButton.pressed && NOSButton.pressed);
        Assert.Equal(1f, car.gasInput);
        Assert.Equal(1f, car.brakeInput);
        Assert.Equal(1f, car.handbrakeInput);
        Assert.True(car.steerInput > 0.5f, $"steering {car.steerInput}");
        foreach (var key in new[] { Key.W, Key.S, Key.Space, Key.LeftShift, Key.D })
            game.Input.SetKey(key, false);
        game.Seconds(0.8f);
        // Steering is compared to two decimals, so a tiny remainder passes, while the pedals below
        // must read exactly zero.
        Assert.Equal(0f, car.steerInput, 2);
        Assert.Equal(0f, car.gasInput + car.brakeInput + car.handbrakeInput);
        // D steered right above; the left arrow covers the other direction and the other pair of
        // steering keys.
        game.Input.SetKey(Key.Left, true);
        game.Seconds(0.6f);
        Assert.True(car.steerInput < -0.5f, $"steering {car.steerInput}");
        game.Input.SetKey(Key.Left, false);
        game.Frames();
        Assert.Equal(0, game.Widgets.HeldPointers);
    }
}
