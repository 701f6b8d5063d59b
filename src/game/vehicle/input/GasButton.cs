using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// The gas pedal. The throttle rises to full in an eighth of a second while the pedal is held and falls to nothing a
/// tenth of a second after it is let go; the pedal graphic tips forward under the foot.
/// </summary>
public sealed class GasButton : TouchControl
{
    /// <summary>Throttle per second while held, and once let go.</summary>
    private const float RiseRate = 8f, FallRate = -10f;

    /// <summary>Degrees the pedal graphic tips about its x axis under the foot.</summary>
    private const float PressedAngle = 40f;

    public Transform? gasSpritePivot;

    /// <summary>The throttle, 0..1.</summary>
    public float input;

    /// <summary>Throttle per second it is moving by.</summary>
    public float direction;

    /// <summary>The pedal is held; the driving scene reads it.</summary>
    public static bool pressed;

    protected override void OnCreate() => pressed = false;

    public override void OnPress(bool pressed)
    {
        direction = pressed ? RiseRate : FallRate;
        TurnGraphic(gasSpritePivot, new Vector3(pressed ? PressedAngle : 0f, 0f, 0f));
        GasButton.pressed = pressed;
    }

    protected override void OnFrame()
    {
        input = Scalar.Clamp01(input + FrameTime * direction);
        Pressed();
    }

    /// <summary>Hands the throttle to the car; offline, accelerating puts the brake lights out.</summary>
    public void Pressed()
    {
        if (PlayerCar is not { } car)
            return;
        car.gasInput = input;
        if (TheManager.onlineMode)
            return;
        if (pressed)
            TheManager.SetActiveLensFlares(false);
    }
}
