namespace Slipangle.Content.Screens.Driving;

/// <summary>Leans its object as the device leans, so a player sees the tilt the car steers by.</summary>
public sealed class TiltGauge : Component
{
    protected override void OnFrame()
    {
        float sideways = Scalar.Clamp(Device.Acceleration.X, -1f, 1f);
        Transform.LocalRotation = Angles.Euler(0f, 0f, -MathF.Asin(sideways) * Scalar.Rad2Deg);
    }
}
