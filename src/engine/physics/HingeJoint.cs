using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Lets the body turn about <see cref="Axis"/> through the anchor and nothing else: a door, a barrier arm. Angles are
/// degrees from where the joint was made, positive by the right-hand turn about the axis.
/// </summary>
public sealed class HingeJoint : Joint
{
    private Vector3 axis = Vector3.UnitX;
    private bool useLimits;
    private float minAngle = -90f;
    private float maxAngle = 90f;
    private bool useMotor;
    private float motorSpeed;
    private float motorTorque;
    private Jitter2.Dynamics.Constraints.HingeJoint? hinge;

    /// <summary>The hinge's direction in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set => Set(ref axis, value);
    }

    public bool UseLimits
    {
        get => useLimits;
        set => Set(ref useLimits, value);
    }

    /// <summary>Degrees, −180..0.</summary>
    public float MinAngle
    {
        get => minAngle;
        set => Set(ref minAngle, value);
    }

    /// <summary>Degrees, 0..180.</summary>
    public float MaxAngle
    {
        get => maxAngle;
        set => Set(ref maxAngle, value);
    }

    public bool UseMotor
    {
        get => useMotor;
        set => Set(ref useMotor, value);
    }

    /// <summary>Degrees a second that the motor drives toward.</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set
        {
            motorSpeed = value;
            ApplyMotor();
        }
    }

    /// <summary>The most torque the motor gives, in newton-metres.</summary>
    public float MotorTorque
    {
        get => motorTorque;
        set
        {
            motorTorque = MathF.Max(value, 0f);
            ApplyMotor();
        }
    }

    /// <summary>Degrees turned since the joint was made; 0 while it is not made.</summary>
    public float Angle => hinge is { HingeAngle.IsValid: true } ? -hinge.HingeAngle.Angle.Degree : 0f;

    private protected override void Create(World native, RigidBody own, RigidBody other)
    {
        var worldAxis = Vector3.Normalize(Transform.TransformDirection(axis));
        var limit = useLimits ? AngularLimit.FromDegree(minAngle, maxAngle) : AngularLimit.Full;
        hinge = new Jitter2.Dynamics.Constraints.HingeJoint(native, own, other, WorldAnchor, worldAxis, limit,
            useMotor ? JointDrive.Motor : JointDrive.None);
        // Held as stiffly about its other axes as at its pin, or a heavy door sags on its hinge.
        hinge.HingeAngle.Softness = Joint.Stiff;
        ApplyMotor();
    }

    private protected override void Destroy(World native)
    {
        Remove(native, hinge);
        hinge = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hinge = null;
    }

    private void ApplyMotor()
    {
        if (hinge?.Motor is not { IsValid: true } motor)
            return;
        motor.TargetVelocity = motorSpeed * Scalar.Deg2Rad;
        motor.MaximumTorque = motorTorque;
    }
}
