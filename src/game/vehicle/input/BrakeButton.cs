using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>The brake pedal: full brake while held, with the brake lights bright and their flares shown.</summary>
public sealed class BrakeButton : TouchControl
{
    /// <summary>Degrees the pedal graphic tips about its x axis under the foot.</summary>
    private const float PressedAngle = 40f;

    public Transform? brakeSpritePivot;

    public override void OnPress(bool pressed)
    {
        if (PlayerCar is { } car)
            car.brakeInput = pressed ? 1f : 0f;
        TheManager.SetBrakeMaterial(pressed ? 1f : TheManager.brakeLightsOnDefaultEmmision);
        TheManager.SetActiveLensFlares(pressed);
        TurnGraphic(brakeSpritePivot, new Vector3(pressed ? PressedAngle : 0f, 0f, 0f));
    }
}
