/*
 * Checks the gas, brake, brake light and handbrake controls: the input they give the car, how
 * their graphics tilt and what they do to the tail lamps. ControlRig supplies real pointer and key
 * input and a car that overwrites nothing. Timing is counted in frames of a sixtieth of a second,
 * with the press or release frame as the first.
 */
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Vehicle;

public sealed class PedalTests
{
    // Throttle rises 8 a second while held and falls 10 a second once let go; the frames count the press or release
    // frame as the first.
    public static TheoryData<int, int, float> GasHolds => new()
    {
        { 1, 0, 8f / 60f },
        { 7, 0, 56f / 60f },
        { 8, 0, 1f },
        { 30, 3, 0.5f },
        { 30, 6, 0f },
        { 3, 2, 24f / 60f - 20f / 60f },
    };

    /// <summary>
    /// Seven frames give 56/60, and an eighth would give 64/60, which is held at 1. After a full
    /// press, three frames of release leave 1 - 30/60 = 0.5 and six leave 0. The last row lets go
    /// before the top: 24/60 - 20/60 is about 0.067.
    /// </summary>
    [Theory]
    [MemberData(nameof(GasHolds))]
    public void The_throttle_is_full_an_eighth_of_a_second_into_a_press_and_gone_a_tenth_after_it(int heldFrames,
        int releasedFrames, float throttle)
    {
        var rig = new ControlRig();
        var gas = rig.Add<GasButton>(new Vector2(300f, 0f));
        rig.Hold(gas, heldFrames);
        // LetGo runs the release frame whatever count it is given, so a row without release must
        // not call it.
        if (releasedFrames > 0)
            rig.LetGo(gas, releasedFrames);
        Assert.Equal(throttle, gas.input, 4);
        Assert.Equal(gas.input, rig.Car.gasInput);
        Assert.Equal(releasedFrames == 0, GasButton.pressed);
    }

    [Fact]
    public void A_key_and_the_mouse_on_one_pedal_hold_it_until_both_let_go()
    {
        var rig = new ControlRig();
        var gas = rig.Add<GasButton>(new Vector2(300f, 0f));
        gas.SceneObject.AddComponent<KeyBinding>().key = Key.W;
        // A frame for the new key binding to start before the key goes down.
        rig.Game.Frames();
        rig.Game.Key(Key.W, true);
        rig.Press(gas, true);
        // The mouse lets go while the key is still down, which must not end the press.
        rig.Press(gas, false);
        rig.Game.Seconds(0.5f);
        Assert.True(GasButton.pressed);
        Assert.Equal(1f, rig.Car.gasInput);
        rig.Game.Key(Key.W, false);
        // Longer than the tenth of a second that a full throttle needs to fall to 0.
        rig.Game.Seconds(0.2f);
        Assert.False(GasButton.pressed);
        Assert.Equal(0f, rig.Car.gasInput);
    }

    [Fact]
    public void Pedals_tip_under_the_foot_and_the_lever_leans_when_pulled()
    {
        var rig = new ControlRig();
        var gas = rig.Add<GasButton>(new Vector2(300f, 0f));
        // Add makes the pivot as a child but does not connect it, so each control is given its own
        // here.
        gas.gasSpritePivot = ControlRig.PivotOf(gas);
        var brake = rig.Add<BrakeButton>(new Vector2(150f, 0f));
        brake.brakeSpritePivot = ControlRig.PivotOf(brake);
        var lever = rig.Add<HandBrakeButton>(new Vector2(0f, 0f));
        lever.handBrakeSpritePivot = ControlRig.PivotOf(lever);
        foreach (var control in new Component[] { gas, brake, lever })
        {
            rig.Hold(control, 7);
            var pressed = ControlRig.PivotOf(control).LocalEulerAngles;
            rig.LetGo(control, 7);
            var released = ControlRig.PivotOf(control).LocalEulerAngles;
            // Angles read from 0 to 360, so the lever's lean of -30 degrees about z comes back as
            // 330.
            var expected = control is HandBrakeButton ? new Vector3(0f, 0f, 330f) : new Vector3(40f, 0f, 0f);
            Assert.Equal(expected.X, pressed.X, 2);
            Assert.Equal(expected.Z, pressed.Z, 2);
            // An angle just under 0 reads as nearly 360. Taking the smaller of the angle and 360
            // less the angle, axis by axis, gives its distance from rest: 359.999 becomes 0.001.
            Assert.Equal(0f, Vector3.Min(released, new Vector3(360f) - released).Length(), 2);
        }
    }

    public enum Act { BrakePressed, BrakeReleased, LightPressed, LightReleased, GasOffline, GasOnline }

    // What each pedal does to the tail lamps: their glow is twice the level asked for, and the flares show the brake.
    public static TheoryData<Act, float, bool, float> Lamps => new()
    {
        { Act.BrakePressed, 2f, true, 1f },
        { Act.BrakeReleased, 1f, false, 0f },
        { Act.LightPressed, 1.4f, true, 0f },
        { Act.LightReleased, 0f, false, 0f },
        { Act.GasOffline, 0f, false, 0f },
        { Act.GasOnline, 0f, true, 0f },
    };

    /// <summary>
    /// The glow is twice the level, so 2 is level 1, 1.4 is 0.7, and the 1 left after a brake
    /// release is 0.5. The light button lights the lamps without braking the car.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lamps))]
    public void The_brake_lights_follow_the_pedals(Act act, float glow, bool flaresShown, float brake)
    {
        var rig = new ControlRig();
        var brakePedal = rig.Add<BrakeButton>(new Vector2(-300f, 0f));
        var lightButton = rig.Add<BrakeButtonForLight>(new Vector2(0f, 0f));
        var gas = rig.Add<GasButton>(new Vector2(300f, 0f));
        // Lamps dark and flares on is the start for each case, so a row that expects no flares
        // needs the control to hide them, and the online gas row shows that it leaves them be.
        TheManager.SetBrakeMaterial(0f);
        TheManager.brakeLensFlares!.SetActive(true);
        TheManager.onlineMode = act == Act.GasOnline;
        Component control = act switch
        {
            Act.BrakePressed or Act.BrakeReleased => brakePedal,
            Act.LightPressed or Act.LightReleased => lightButton,
            _ => gas,
        };
        rig.Hold(control, 2);
        // The other acts are checked while the control is still held.
        if (act is Act.BrakeReleased or Act.LightReleased)
            rig.LetGo(control, 1);
        Assert.Equal(glow, rig.BrakeGlow, 4);
        Assert.Equal(flaresShown, TheManager.brakeLensFlares.ActiveSelf);
        // The brake is at 1 after two frames and back at 0 after one, where the throttle would
        // still be on its way.
        Assert.Equal(brake, rig.Car.brakeInput);
    }
}
