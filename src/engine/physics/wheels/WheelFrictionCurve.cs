namespace Slipangle.Engine.Physics;

/// <summary>
/// How a tyre's grip grows with slip: from nothing to <see cref="ExtremumValue"/> at <see cref="ExtremumSlip"/>,
/// easing down to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and staying there. Values are shares of
/// the wheel's load; <see cref="Stiffness"/> scales the whole curve. Slips are dimensionless, 0..1.
/// </summary>
public record struct WheelFrictionCurve(
    float ExtremumSlip,
    float ExtremumValue,
    float AsymptoteSlip,
    float AsymptoteValue,
    float Stiffness)
{
    /// <summary>Grip for a magnitude of slip, before the stiffness.</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float peakSlip = MathF.Max(ExtremumSlip, 1e-4f);
        if (slip <= peakSlip)
        {
            // A smooth rise that leaves the peak flat, so grip does not jump as the slip crosses it.
            float t = slip / peakSlip;
            return ExtremumValue * t * (2f - t);
        }
        float tailSlip = MathF.Max(AsymptoteSlip, peakSlip + 1e-4f);
        if (slip >= tailSlip)
            return AsymptoteValue;
        float u = (slip - peakSlip) / (tailSlip - peakSlip);
        float eased = u * u * (3f - 2f * u);
        return ExtremumValue + (AsymptoteValue - ExtremumValue) * eased;
    }
}

/// <summary>A wheel's suspension: N/m of spring, N·s/m of damper, and where along its travel it rests (0..1).</summary>
public record struct WheelSpring(float Spring, float Damper, float TargetPosition);

/// <summary>Where a wheel meets the ground, and how it slips there.</summary>
/// <param name="Point">World contact point, metres.</param>
/// <param name="Normal">Unit world normal of the ground.</param>
/// <param name="ForwardDir">Unit world direction the tyre rolls, along the ground.</param>
/// <param name="SidewaysDir">Unit world direction to the tyre's right, along the ground.</param>
/// <param name="Force">Newtons the suspension pushes with.</param>
/// <param name="ForwardSlip">−1..1: positive in wheelspin, negative when locked.</param>
/// <param name="SidewaysSlip">−1..1: positive while the tyre slides toward its right.</param>
public readonly record struct WheelHit(
    Vector3 Point,
    Vector3 Normal,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float Force,
    float ForwardSlip,
    float SidewaysSlip,
    Collider Collider);
