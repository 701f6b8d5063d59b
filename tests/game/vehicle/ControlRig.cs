using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Vehicle;

/// <summary>
/// On-screen driving controls feeding a player's car that stands still: the car's object is inactive, so nothing of
/// its own overwrites what the controls write. The game-wide state the controls touch starts afresh.
/// </summary>
internal sealed class ControlRig
{
    public ControlRig()
    {
        TheManager.driftMode = TheManager.driftExtremeMode = TheManager.onlineMode = false;
        TheManager.boosting = TheManager.useBlurEffect = false;
        TheManager.lastFov = 0f;
        TheManager.mainGamePlayCam = null;
        TheManager.motionBlurEffect = null;
        ArrowsControlButton.sensitivity = ArrowsControlButton.rightInput = ArrowsControlButton.leftInput = 0f;
        AccelerometerInputSetter.sensitivity = 0f;
        NOSButton.extraNos = 0f;
        var car = new SceneObject("Car");
        car.SetActive(false);
        Car = car.AddComponent<Kessa_CarControllerV3>();
        var wheels = new Kessa_WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var wheel = new SceneObject($"Wheel{i}", car);
            var engineWheel = wheel.AddComponent<Wheel>();
            wheels[i] = wheel.AddComponent<Kessa_WheelCollider>();
            wheels[i].startForwardFrictionCurve = engineWheel.ForwardFriction;
            wheels[i].startSidewaysFrictionCurve = engineWheel.SidewaysFriction;
        }
        (Car.FrontLeftWheelCollider, Car.FrontRightWheelCollider) = (wheels[0], wheels[1]);
        (Car.RearLeftWheelCollider, Car.RearRightWheelCollider) = (wheels[2], wheels[3]);
        Wheels = wheels;
        TheManager.kessa_controller = Car;
        TheManager.brakeLightMat = new Material(ShaderKind.EmissiveLamp, "BrakeLights");
        TheManager.brakeLensFlares = new SceneObject("BrakeFlares");
        TheManager.reverseLensFlares = new SceneObject("ReverseFlares");
        TheManager.nosLightEffectParent = new SceneObject("NitroGlow");
        TheManager.nosLightEffectParent.SetActive(false);
    }

    public UiGame Game { get; } = new();

    public Kessa_CarControllerV3 Car { get; }

    public IReadOnlyList<Kessa_WheelCollider> Wheels { get; }

    /// <summary>The wheels wear the drift preset: their side grip is no longer the one they started with.</summary>
    public bool WheelsDrift => Wheels.All(w => w.wheelCollider.SidewaysFriction != w.startSidewaysFrictionCurve);

    public float BrakeGlow => TheManager.brakeLightMat!.GetFloat(TheManager.IntensityProperty);

    /// <summary>A control of some units square (100 unless told) at a point of the screen, with a pivot child for its graphic.</summary>
    public T Add<T>(Vector2 at, float side = 100f) where T : TouchControl, new()
    {
        var area = Game.Add<Sprite>(typeof(T).Name, new Vector2(side, side), at);
        _ = new SceneObject("Pivot", area.SceneObject);
        var control = area.SceneObject.AddComponent<T>();
        Game.Frames();
        return control;
    }

    /// <summary>Puts the mouse down on a control, or lets it go, and runs that frame.</summary>
    public void Press(Component control, bool down) =>
        Game.Pointer(InputState.MousePointer, control.GetComponent<Widget>()!.UiCentre, down);

    /// <summary>Runs this many frames with the pointer held on the control, the press frame the first of them.</summary>
    public void Hold(Component control, int frames)
    {
        Press(control, true);
        Game.Frames(frames - 1);
    }

    /// <summary>Lets the control go and runs this many frames, the release frame the first of them.</summary>
    public void LetGo(Component control, int frames)
    {
        Press(control, false);
        Game.Frames(frames - 1);
    }

    public static Transform PivotOf(Component control) => control.Transform.GetChild(0);
}
