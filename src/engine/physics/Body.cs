using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>
/// A rigid body: the object moves as the physics world says, with the colliders on it and on its children as one
/// shape. Velocities are world space, at the centre of mass. Drag scales velocity by 1 − drag × step every step.
/// Settings may be changed at any time; shape and mass changes take effect at the next step or query.
/// </summary>
public sealed partial class Body : Component
{
    /// <summary>Radians a second; a body left alone spins no faster.</summary>
    public const float DefaultMaxAngularVelocity = 7f;

    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float maxAngularVelocity = DefaultMaxAngularVelocity;
    private bool useGravity = true;
    private bool isKinematic;
    private bool interpolate;
    private bool continuousCollision;
    private BodyConstraints constraints;
    private Vector3? chosenCentreOfMass;
    private Vector3? chosenInertia;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    // What the world made of this body. Copies of a live object carry these over, so creation clears them.
    internal PhysicsWorld? world;
    internal RigidBody? rigidBody;
    internal List<Collider> colliders = [];
    internal int id;
    internal bool queued;
    internal bool shapesDirty;
    internal bool massDirty;
    internal Vector3 centreOfMass;
    internal int seenPoseVersion;
    internal bool wasAwake;
    internal Pose previousPose;
    internal Pose currentPose;
    internal Vector3 stepStartPosition;
    internal Quaternion stepStartRotation;
    internal Vector3 stepStartVelocity;
    internal Vector3 pendingImpulse;
    internal Vector3 pendingVelocityChange;
    internal Vector3 pendingAngularImpulse;
    internal Vector3 pendingAngularVelocityChange;
    internal Pose? moveTarget;

    // Steps the body has stood still on its wheels, and the brake torque that held it when it fell asleep.
    internal int wheelRestSteps;
    internal float sleptOnBrakes;

    /// <summary>Per second: each step scales the velocity by 1 − drag × step.</summary>
    public float Drag
    {
        get => drag;
        set => Set(ref drag, MathF.Max(value, 0f));
    }

    /// <summary>Per second: each step scales the angular velocity by 1 − angular drag × step.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => Set(ref angularDrag, MathF.Max(value, 0f));
    }

    /// <summary>Radians a second that the body may spin at most.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = MathF.Max(value, 0f);
    }

    public bool UseGravity
    {
        get => useGravity;
        set => Set(ref useGravity, value);
    }

    /// <summary>A kinematic body is moved by code and pushes others; forces and contacts do not move it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set => Set(ref isKinematic, value);
    }

    /// <summary>
    /// Draws the object between the poses of the last two steps, a step behind, so that it moves smoothly.
    /// </summary>
    public bool Interpolate
    {
        get => interpolate;
        set
        {
            if (interpolate == value)
                return;
            interpolate = value;
            world?.InterpolationChanged(this);
        }
    }

    /// <summary>
    /// Sweeps the body along its motion so that it does not pass through thin walls at speed; costs more.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set => Set(ref continuousCollision, value);
    }

    public BodyConstraints Constraints
    {
        get => constraints;
        set => Set(ref constraints, value);
    }

    /// <summary>Metres a second, world space, at the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => rigidBody is null ? velocity : rigidBody.Velocity;
        set
        {
            if (!Usable(value))
                return;
            velocity = value;
            if (rigidBody is not null)
                rigidBody.Velocity = value;
        }
    }

    /// <summary>Radians a second about a world axis; its length is the speed.</summary>
    public Vector3 AngularVelocity
    {
        get => rigidBody is null ? angularVelocity : rigidBody.AngularVelocity;
        set
        {
            if (!Usable(value))
                return;
            angularVelocity = value;
            if (rigidBody is not null)
                rigidBody.AngularVelocity = value;
        }
    }

    /// <summary>The world position of the object as of the last step; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => rigidBody is null ? Transform.Position : currentPose.Position;
        set => Teleport(new Pose(value, Rotation));
    }

    /// <summary>The world rotation of the object as of the last step; setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => rigidBody is null ? Transform.Rotation : currentPose.Rotation;
        set => Teleport(new Pose(Position, Quaternion.Normalize(value)));
    }

    /// <summary>True while the body rests and the world does not simulate it.</summary>
    public bool IsSleeping => rigidBody is not null && !rigidBody.IsActive;

    public void WakeUp() => rigidBody?.SetActivationState(true);

    public void Sleep() => rigidBody?.SetActivationState(false);

    /// <summary>
    /// Moves a kinematic body to <paramref name="position"/> during the next step, pushing what is in the way; a
    /// dynamic body is put there at the next step and keeps its velocity.
    /// </summary>
    public void MovePosition(Vector3 position) =>
        moveTarget = new Pose(position, moveTarget?.Rotation ?? Rotation);

    /// <summary>
    /// Turns a kinematic body to <paramref name="rotation"/> during the next step; see <see cref="MovePosition"/>.
    /// </summary>
    public void MoveRotation(Quaternion rotation) =>
        moveTarget = new Pose(moveTarget?.Position ?? Position, Quaternion.Normalize(rotation));

    /// <summary>The colliders that make up this body now.</summary>
    public IReadOnlyList<Collider> Colliders
    {
        get
        {
            Synced();
            return colliders;
        }
    }

    protected override void OnCreate()
    {
        world = null;
        rigidBody = null;
        colliders = [];
        queued = false;
        moveTarget = null;
        ClearPendingForces();
    }

    protected override void OnEnable() => PhysicsWorld.For(Runtime.Current)?.Enqueue(this);

    protected override void OnDisable()
    {
        if (rigidBody is not null)
        {
            velocity = rigidBody.Velocity;
            angularVelocity = rigidBody.AngularVelocity;
        }
        world?.Enqueue(this);
    }

    internal void ClearPendingForces()
    {
        pendingImpulse = pendingVelocityChange = Vector3.Zero;
        pendingAngularImpulse = pendingAngularVelocityChange = Vector3.Zero;
    }

    private void Teleport(Pose pose)
    {
        if (!Usable(pose.Position))
            return;
        // A teleport overrides a drive asked for earlier in the frame, which would sweep the body back across the world.
        moveTarget = null;
        if (rigidBody is null)
        {
            Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            return;
        }
        world!.Teleport(this, pose);
    }

    /// <summary>Stores a physics setting and hands it to the world at once.</summary>
    private void Set<T>(ref T field, T value)
    {
        field = value;
        world?.ApplySettings(this);
    }

    /// <summary>Lets the world take in changes before a read, whether or not the body has joined it yet.</summary>
    private void Synced() => (world ?? (enabledInRuntime ? PhysicsWorld.For(Runtime.Current) : null))?.Sync();
}
