/*
 * Checks the on-screen handbrake lever and nitro button through ControlRig, whose car is inactive,
 * so values the buttons write stay as written. Each test builds the rig first, because its
 * constructor resets the static state, then sets the case's conditions, holds the control, checks,
 * lets go and checks again.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Vehicle;

public sealed class HandBrakeAndNitroTests
{
    // In a drift event the mode is on and belongs to the event; otherwise the lever switches it, but letting go in a
    // slide keeps it.
    public static TheoryData<bool, bool, bool, bool> Levers => new()
    {
        { false, false, true, false },
        { false, true, true, true },
        { true, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Levers))]
    public void The_handbrake_switches_drift_friction_only_outside_drift_events_and_never_mid_slide(
        bool driftEvent, bool slidingAtRelease, bool driftWhilePulled, bool driftAfter)
    {
        var rig = new ControlRig();
        var lever = rig.Add<HandBrakeButton>(Vector2.Zero);
        // Set after the rig is built, since its constructor clears both flags.
        TheManager.driftExtremeMode = TheManager.driftMode = driftEvent;
        rig.Hold(lever, 2);
        Assert.Equal(driftWhilePulled, TheManager.driftMode);
        // In a drift event the mode was on before the pull, so the lever leaves the wheels'
        // friction as it was.
        Assert.Equal(!driftEvent, rig.WheelsDrift);
        Assert.Equal(1f, rig.Car.handbrakeInput);
        // The slide is set while the lever is still held, because it is the release that has to
        // see it.
        rig.Car.driftingNow = slidingAtRelease;
        rig.LetGo(lever, 1);
        Assert.Equal(driftAfter, TheManager.driftMode);
        // The wheels keep the drift grip only where the lever itself put it on and the slide
        // stopped the release from taking it off.
        Assert.Equal(driftAfter && !driftEvent, rig.WheelsDrift);
        Assert.Equal(0f, rig.Car.handbrakeInput);
    }

    // The boost shows (blur, glow, the field of view kept) only with more than 10 of nitro and over half throttle.
    public static TheoryData<float, float, bool> NitroPresses => new()
    {
        { 11f, 0.6f, true },
        { 10f, 0.6f, false },
        { 50f, 0.5f, false },
        { 50f, 0.51f, true },
    };

    [Theory]
    [MemberData(nameof(NitroPresses))]
    public void Nitro_always_asks_for_boost_but_shows_it_only_with_nitro_in_the_tank_and_the_throttle_open(float nitro,
        float throttle, bool shown)
    {
        var rig = new ControlRig();
        var button = rig.Add<NOSButton>(Vector2.Zero);
        // The rig's constructor sets this to 0 and clears the camera and blur references, so all
        // of them are filled in after it.
        NOSButton.extraNos = 0.3f;
        TheManager.useBlurEffect = true;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 57f;
        TheManager.mainGamePlayCam = camera;
        var blur = new SceneObject("Blur").AddComponent<Camera>();
        // The blur starts switched off, so finding it on later can only be the button's work.
        blur.Enabled = false;
        TheManager.motionBlurEffect = blur;
        (rig.Car.NoS, rig.Car.gasInput) = (nitro, throttle);
        rig.Hold(button, 2);
        Assert.True(NOSButton.pressed);
        // The same figure is expected in each row, even with the throttle or the tank too low for
        // the effects to show.
        Assert.Equal(1.81f, rig.Car.boostInput, 4);
        Assert.Equal(shown, TheManager.boosting);
        Assert.Equal(shown, blur.Enabled);
        Assert.Equal(shown, TheManager.nosLightEffectParent!.ActiveSelf);
        // The rig starts lastFov at 0, so 57 shows that the camera's view was stored, and 0 that
        // it was left alone.
        Assert.Equal(shown ? 57f : 0f, TheManager.lastFov);
        rig.LetGo(button, 1);
        Assert.False(NOSButton.pressed || TheManager.boosting || blur.Enabled);
        Assert.False(TheManager.nosLightEffectParent.ActiveSelf);
        // A boost input of 1 is the resting value, not 0.
        Assert.Equal(1f, rig.Car.boostInput);
    }
}
