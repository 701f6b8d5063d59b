using Slipangle.Engine.Widgets;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Vehicle;

public sealed class SteeringTests
{
    // Arrows held for some frames (the press frame the first), then let go for some: the car steers right minus left.
    public static TheoryData<float, string, int, int, float> ArrowHolds => new()
    {
        { 0f, "right", 60, 0, 0f },
        { 2f, "right", 15, 0, 0.5f },
        { 2f, "right", 90, 0, 1f },
        { 2f, "both", 90, 0, 0f },
        { 2f, "left", 90, 6, -0.5f },
        { 2f, "left", 90, 20, 0f },
    };

    [Theory]
    [MemberData(nameof(ArrowHolds))]
    public void Arrows_rise_at_the_sensitivity_fall_at_their_gravity_and_cancel_when_both_are_held(float sensitivity,
        string held, int heldFrames, int releasedFrames, float steering)
    {
        var rig = new ControlRig();
        var left = rig.Add<ArrowsControlButton>(new Vector2(-300f, 0f));
        left.left = true;
        var right = rig.Add<ArrowsControlButton>(new Vector2(-150f, 0f));
        right.right = true;
        left.SceneObject.AddComponent<KeyBinding>().key = Key.A;
        right.SceneObject.AddComponent<KeyBinding>().key = Key.D;
        ArrowsControlButton.sensitivity = sensitivity;
        rig.Game.Frames();
        var keys = held switch { "right" => new[] { Key.D }, "left" => [Key.A], _ => [Key.A, Key.D] };
        foreach (var key in keys)
            rig.Game.Input.SetKey(key, true);
        rig.Game.Frames(heldFrames);
        foreach (var key in keys)
            rig.Game.Input.SetKey(key, false);
        rig.Game.Frames(releasedFrames);
        Assert.Equal(steering, rig.Car.steerInput, 4);
    }

    private const float Grip = 80f;

    /// <summary>A wheel of 200 units at the screen's middle, at the usual full lock of 300 degrees.</summary>
    private static SteeringWheel Wheel(ControlRig rig)
    {
        var wheel = rig.Add<SteeringWheel>(Vector2.Zero, 200f);
        wheel.maxAngle = 300f;
        rig.Game.Frames();
        return wheel;
    }

    /// <summary>A point at some degrees clockwise from the top of a circle about the screen's middle.</summary>
    private static Vector2 OnCircle(float degrees, float radius) =>
        new(MathF.Sin(degrees * Scalar.Deg2Rad) * radius, MathF.Cos(degrees * Scalar.Deg2Rad) * radius);

    /// <summary>Puts a finger down at one angle and goes round to another in steps of 10 degrees, a frame each.</summary>
    private static void GoRound(ControlRig rig, float from, float to, float radius = Grip)
    {
        rig.Game.Pointer(InputState.MousePointer, OnCircle(from, radius), true);
        int steps = (int)MathF.Abs((to - from) / 10f);
        for (int i = 1; i <= steps; i++)
            rig.Game.Pointer(InputState.MousePointer, OnCircle(from + (to - from) * i / steps, radius), true);
    }

    // Degrees clockwise from the top where a finger goes down and where it stops; the wheel turns by the way round.
    // Going on round past the top and the bottom keeps turning the same way, though the step that crosses either
    // counts for nothing: the angle from up is the same on both sides of the line.
    public static TheoryData<float, float, float, float> Turns => new()
    {
        { 0f, 90f, Grip, 90f },
        { 0f, -90f, Grip, -90f },
        { -45f, 225f, Grip, 250f },
        { 5f, 725f, Grip, 300f },
        { 180f, 90f, Grip, -90f },
        { 0f, 180f, 4f, 0f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_wheel_turns_by_the_way_the_finger_goes_round_up_to_full_lock(float from, float to, float radius,
        float angle)
    {
        var rig = new ControlRig();
        var wheel = Wheel(rig);
        GoRound(rig, from, to, radius);
        Assert.Equal(angle, wheel.wheelAngle, 1);
        rig.Game.Frames();
        Assert.Equal(MathF.Round(angle / 3f) / 100f, rig.Car.steerInput, 4);
        // Turned right, the wheel's top has gone clockwise on screen.
        var top = Vector2.Transform(new Vector2(0f, 100f), wheel.GetComponent<Widget>()!.WorldMatrix);
        Assert.Equal(OnCircle(angle, 100f).X, top.X, 1);
        Assert.Equal(OnCircle(angle, 100f).Y, top.Y, 1);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void A_released_wheel_spins_back_ten_degrees_a_frame_however_long_the_frame(float frameSeconds)
    {
        var rig = new ControlRig();
        var wheel = Wheel(rig);
        GoRound(rig, 0f, 90f);
        rig.Game.Input.SetPointer(InputState.MousePointer, OnCircle(90f, Grip), false);
        for (int i = 0; i < 3; i++)
            rig.Game.Runtime.Frame(frameSeconds);
        Assert.False(wheel.isHold);
        Assert.Equal(60f, wheel.wheelAngle, 2);
        rig.Game.Frames(10);
        Assert.Equal(0f, wheel.wheelAngle);
    }

    [Fact]
    public void A_tap_without_a_drag_leaves_the_wheel_held_until_a_later_drag_ends()
    {
        var rig = new ControlRig();
        var wheel = Wheel(rig);
        rig.Game.Tap(OnCircle(0f, Grip));
        wheel.wheelAngle = 50f;
        rig.Game.Frames(10);
        Assert.True(wheel.isHold);
        Assert.Equal(50f, wheel.wheelAngle);
        GoRound(rig, 0f, 30f);
        rig.Game.Pointer(InputState.MousePointer, OnCircle(30f, Grip), false);
        Assert.False(wheel.isHold);
        Assert.Equal(70f, wheel.wheelAngle, 2);
    }

    // The steering is the wheel's share of full lock in hundredths, halves going to the even hundredth.
    public static TheoryData<float, float, float> Roundings => new()
    {
        { 200f, 1f, 0f },
        { 200f, 3f, 0.02f },
        { 200f, 5f, 0.02f },
        { 200f, 7f, 0.04f },
        { 200f, -5f, -0.02f },
        { 300f, 100f, 0.33f },
        { 300f, 300f, 1f },
    };

    [Theory]
    [MemberData(nameof(Roundings))]
    public void The_wheel_steers_in_hundredths_rounding_halves_to_even(float maxAngle, float angle, float steering)
    {
        var wheel = new SteeringWheel { maxAngle = maxAngle, wheelAngle = angle };
        Assert.Equal(steering, wheel.GetInput());
    }

    [Fact]
    public void Tilt_steers_by_the_sideways_reading_times_its_gain_with_nothing_clamping_it()
    {
        var rig = new ControlRig();
        _ = new SceneObject("Tilt", rig.Game.Root.SceneObject).AddComponent<AccelerometerInputSetter>();
        AccelerometerInputSetter.sensitivity = AccelerometerInputSetter.SensitivityFor(0.5f);
        rig.Game.Input.Acceleration = new Vector3(0.9f, -0.43f, 0f);
        rig.Game.Frames();
        Assert.Equal(0.9f * 1.55f, rig.Car.steerInput, 4);
        rig.Game.Input.Acceleration = new Vector3(-0.2f, -0.98f, 0f);
        rig.Game.Frames();
        Assert.Equal(-0.2f * 1.55f, rig.Car.steerInput, 4);
    }

    [Fact]
    public void Holding_a_side_of_the_hand_tilt_leans_the_device_there_in_a_wrist_turn_and_letting_go_levels_it()
    {
        var rig = new ControlRig();
        var pads = rig.Game.Add<Sprite>("Pads", new Vector2(200f, 100f));
        var tilt = pads.SceneObject.AddComponent<HandTilt>();
        var right = pads.SceneObject.AddComponent<KeyBinding>();
        right.key = Key.D;
        right.pressAt = new Vector2(0.8f, 0.5f);
        rig.Game.Frames();
        Assert.Equal(new Vector3(0f, -1f, 0f), rig.Game.Input.Acceleration);
        rig.Game.Key(Key.D, true);
        Assert.InRange(tilt.lean, 0.1f, tilt.fullLean / 2f);
        rig.Game.Seconds(0.5f);
        Assert.Equal(tilt.fullLean, tilt.lean, 0);
        Assert.Equal(MathF.Sin(tilt.fullLean * Scalar.Deg2Rad), rig.Game.Input.Acceleration.X, 2);
        rig.Game.Pointer(InputState.MousePointer, new Vector2(-60f, 0f), true);
        rig.Game.Seconds(0.5f);
        Assert.Equal(0f, tilt.lean, 0);
        rig.Game.Key(Key.D, false);
        rig.Game.Seconds(0.5f);
        Assert.Equal(-tilt.fullLean, tilt.lean, 0);
        rig.Game.Pointer(InputState.MousePointer, new Vector2(-60f, 0f), false);
        rig.Game.Seconds(0.5f);
        Assert.Equal(0f, rig.Game.Input.Acceleration.X, 2);
    }
}
