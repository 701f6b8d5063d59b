using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// The handbrake lever. Pulling it locks the rear and loosens the tyres into their drift preset; letting go
/// restores their grip, unless the car is sliding at that moment, so a drift carries on after the lever is let go.
/// In a drift event the tyres keep the event's preset throughout.
/// </summary>
public sealed class HandBrakeButton : TouchControl
{
    /// <summary>Degrees the lever graphic leans about its z axis when pulled.</summary>
    private const float PulledAngle = -30f;

    public Transform? handBrakeSpritePivot;

    public override void OnPress(bool pressed)
    {
        var car = PlayerCar;
        bool keepsDriftPreset = !pressed && car is { driftingNow: true };
        if (!TheManager.driftExtremeMode && !keepsDriftPreset)
        {
            TheManager.driftMode = pressed;
            ApplyFrictionPresets(car);
        }
        if (car is not null)
            car.handbrakeInput = pressed ? 1f : 0f;
        TurnGraphic(handBrakeSpritePivot, new Vector3(0f, 0f, pressed ? PulledAngle : 0f));
    }

    /// <summary>The four wheels take the preset of the drift mode now set.</summary>
    private static void ApplyFrictionPresets(Kessa_CarControllerV3? car)
    {
        if (car is null)
            return;
        for (int i = 0; i < 4; i++)
            car.WheelAt(i)?.SetProperBehaviourSettings();
    }
}
