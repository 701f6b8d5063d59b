namespace Slipangle.Engine.Physics;

/// <summary>
/// A ray-cast wheel on a body: suspension, tyre grip, drive, brakes and steering. The wheel's object marks the top of
/// its travel; the tyre hangs up to <see cref="SuspensionDistance"/> below it. Directions come from the body, turned by
/// <see cref="SteerAngle"/> about its up axis, so a roll given to the wheel's own object (camber, for looks) does not
/// tip the tyre. The physics world solves every wheel each step, after the forces of the step are in.
/// </summary>
public sealed class Wheel : Component
{
    private const float MaxSpin = 450f;

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 0.34f;

    /// <summary>Kilograms; with the radius it sets how quickly the wheel spins up.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Metres of travel below the wheel's object.</summary>
    public float SuspensionDistance { get; set; } = 0.15f;

    public WheelSpring Spring { get; set; } = new(40000f, 3000f, 0.5f);

    /// <summary>Metres above the contact at which the tyre's forces act; higher leans the body more.</summary>
    public float ForceAppPointDistance { get; set; } = 0.15f;

    /// <summary>Share of the load that resists a grounded tyre's rolling.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>N·m·s: a torque against the wheel's spin, per rad/s.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    public WheelFrictionCurve ForwardFriction { get; set; } = new(0.3f, 1f, 0.8f, 0.75f, 1.5f);

    public WheelFrictionCurve SidewaysFriction { get; set; } = new(0.2f, 1f, 0.5f, 0.8f, 1.5f);

    /// <summary>N·m driving the wheel forward (negative: backward).</summary>
    public float MotorTorque { get; set; }

    /// <summary>N·m slowing the wheel's spin; it stops the wheel and never turns it back.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Layers the tyre stands on.</summary>
    public int LayerMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>Revolutions a minute; positive rolling forward.</summary>
    public float Rpm => spin * 60f / (2f * MathF.PI);

    /// <summary>Rad/s of spin; positive rolling forward.</summary>
    public float AngularSpeed => spin;

    public bool IsGrounded => grounded;

    /// <summary>Metres below the wheel's object that the hub is now: 0 fully up, <see cref="SuspensionDistance"/> down.</summary>
    public float Extension => extension;

    /// <summary>The body the wheel belongs to: the nearest on its object or above.</summary>
    public Body? AttachedBody => body is { Destroyed: false } ? body : body = GetComponentInParent<Body>();

    // Solver state, read back by the game through the properties above.
    internal float spin;
    internal float spinAngle;
    internal bool grounded;
    internal float extension;
    internal float load;
    internal float forwardSlip;
    internal float sidewaysSlip;
    internal RayHit ground;
    internal bool bottomed;
    internal Vector3 groundVelocity;
    internal Vector3 forwardDir;
    internal Vector3 sidewaysDir;
    internal bool registered;

    // Scratch of the sub-step being solved.
    internal bool measured, crawling, held;
    internal float along, across, forwardPush, sidewaysPush;
    internal Vector3 suspensionPush, stopPush;
    private Body? body;

    /// <summary>The contact of the last step, if the tyre touches anything.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        if (!grounded)
        {
            hit = default;
            return false;
        }
        hit = new WheelHit(ground.Point, ground.Normal, forwardDir, sidewaysDir, load, forwardSlip, sidewaysSlip,
            ground.Collider);
        return true;
    }

    /// <summary>Where the hub is and how the wheel is turned: steered, and rolled by its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var frame = Frame();
        position = Transform.Position - Vector3.Transform(Vector3.UnitY, frame) * extension;
        rotation = frame * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
    }

    /// <summary>The body's rotation turned by the steering: the wheel's axes, without its own object's roll.</summary>
    internal Quaternion Frame()
    {
        var bodyRotation = AttachedBody?.Transform.Rotation ?? Transform.Rotation;
        return bodyRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Scalar.Deg2Rad);
    }

    internal float Inertia => MathF.Max(0.5f * Mass * Radius * Radius, 1e-3f);

    /// <summary>Spins the wheel by a torque over some seconds, then lets the brake take off what it can.</summary>
    internal void Turn(float torque, float seconds)
    {
        spin += (torque - WheelDampingRate * spin) / Inertia * seconds;
        float rolling = grounded ? RollingResistance * load * Radius : 0f;
        float braking = (MathF.Max(BrakeTorque, 0f) + rolling) / Inertia * seconds;
        spin = MathF.Abs(spin) <= braking ? 0f : spin - MathF.Sign(spin) * braking;
        spin = Math.Clamp(spin, -MaxSpin, MaxSpin);
    }

    protected override void OnCreate()
    {
        body = null;
        registered = false;
        grounded = false;
        extension = SuspensionDistance;
    }

    protected override void OnEnable() => PhysicsWorld.For(Runtime.Current)?.Add(this);

    protected override void OnDisable()
    {
        PhysicsWorld.For(Runtime.Current)?.Remove(this);
        grounded = false;
    }
}
