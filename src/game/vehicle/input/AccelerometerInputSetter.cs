using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// Tilt steering: the car steers by the device's sideways tilt times <see cref="sensitivity"/>. Nothing clamps it
/// here: a hard tilt at a high gain asks for more than full lock, and the wheels limit their own angle.
/// </summary>
public sealed class AccelerometerInputSetter : Component
{
    /// <summary>Steering per g of sideways tilt; 0 until the driving scene sets it.</summary>
    public static float sensitivity;

    /// <summary>The tilt gain for the player's stored tilt sensitivity.</summary>
    public static float SensitivityFor(float storedSensitivity) => storedSensitivity * 1.5f + 0.8f;

    protected override void OnFrame()
    {
        var car = TheManager.kessa_controller;
        if (car.Exists())
            car.steerInput = Device.Acceleration.X * sensitivity;
    }
}
