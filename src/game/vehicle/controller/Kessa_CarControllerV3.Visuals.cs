namespace Slipangle.Game.Vehicle;

/// <summary>What the driver sees inside: the steering wheel turning with the front wheels, and the gauge needles.</summary>
public sealed partial class Kessa_CarControllerV3
{
    /// <summary>Engine revs a degree of the rev counter's needle.</summary>
    private const float RpmPerNeedleDegree = 25f;

    /// <summary>Turns the interior steering wheel by the front-left wheel's angle, about its chosen axis. Each frame.</summary>
    public void OtherVisuals()
    {
        if (!SteeringWheel.Exists())
            return;
        if (orgSteeringWheelRot == default)
            orgSteeringWheelRot = SteeringWheel.LocalRotation;
        float steer = FrontLeftWheelCollider is { } wheel ? wheel.wheelCollider.SteerAngle : 0f;
        var axis = steeringWheelRotateAround switch
        {
            SteeringWheelRotateAround.XAxis => Vector3.UnitX,
            // One car's wheel was modelled upside down about its column.
            SteeringWheelRotateAround.YAxis => is125Car ? -Vector3.UnitY : Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
        SteeringWheel.LocalRotation = orgSteeringWheelRot * Angles.AngleAxis(steer * steeringWheelAngleMultiplier, axis);
    }

    /// <summary>The interior needles: speed in the player's unit, a degree a km/h or mph; revs, a degree per 25.</summary>
    public void Speedometer()
    {
        if (speedArrow.Exists())
            speedArrow.LocalRotation = Angles.Euler(0f, speed * mileMultiplier, 0f);
        if (rpmArrow.Exists())
            rpmArrow.LocalRotation = Angles.Euler(0f, engineRPM / RpmPerNeedleDegree, 0f);
    }
}
