using Jitter2;
using Jitter2.Dynamics;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Ties the body on this object to <see cref="ConnectedBody"/>, or to a fixed point of the world when that is null.
/// Anchors are in metres, in the local space of their object. A joint is made when both bodies are in the world and
/// made again when either changes shape.
/// </summary>
public abstract class Joint : Component
{
    /// <summary>
    /// How much a joint gives under load, as the physics library counts it. Its angular constraints give a hundred
    /// times more than its linear ones unless told; ours hold turns as firmly as points.
    /// </summary>
    internal const float Stiff = 1e-5f;

    private Body? connectedBody;
    private Vector3 anchor;
    private Vector3 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;

    // What the world made of this joint. Copies of a live object carry these over, so creation clears them.
    internal PhysicsWorld? world;
    internal bool queued;
    internal Body? builtFor;

    public Body? ConnectedBody
    {
        get => connectedBody;
        set => Set(ref connectedBody, value);
    }

    /// <summary>Where the joint holds this body, in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set => Set(ref anchor, value);
    }

    /// <summary>
    /// Where the joint holds the other side: in the connected body's local space, or in world space with no connected
    /// body. Found from <see cref="Anchor"/> when the joint is made while <see cref="AutoConfigureConnectedAnchor"/>
    /// is set.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            Changed();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => Set(ref autoConfigureConnectedAnchor, value);
    }

    /// <summary>The anchor on this body, in world space.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(anchor);

    /// <summary>The anchor on the other side, in world space.</summary>
    public Vector3 WorldConnectedAnchor =>
        connectedBody is null ? connectedAnchor : connectedBody.Transform.TransformPoint(connectedAnchor);

    protected override void OnCreate()
    {
        world = null;
        queued = false;
        builtFor = null;
    }

    protected override void OnEnable() => PhysicsWorld.For(Runtime.Current)?.Enqueue(this);

    protected override void OnDisable() => world?.Enqueue(this);

    /// <summary>Stores a setting of the joint and has it made again.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        field = value;
        Changed();
    }

    private protected void Changed()
    {
        if (world is not null || enabledInRuntime)
            PhysicsWorld.For(Runtime.Current)?.Enqueue(this);
    }

    internal void Build(World native, Body own, RigidBody ownRigid, Body? connected, RigidBody otherRigid)
    {
        if (autoConfigureConnectedAnchor)
        {
            var worldAnchor = WorldAnchor;
            connectedAnchor = connected is null ? worldAnchor : connected.Transform.InverseTransformPoint(worldAnchor);
        }
        builtFor = own;
        Create(native, ownRigid, otherRigid);
    }

    internal void Unbuild(World native)
    {
        if (builtFor is null)
            return;
        builtFor = null;
        Destroy(native);
    }

    /// <summary>Makes the joint's constraints between the two bodies, as they are placed now.</summary>
    private protected abstract void Create(World native, RigidBody own, RigidBody other);

    /// <summary>Takes the constraints out of the world, unless it removed them already with a body.</summary>
    private protected abstract void Destroy(World native);

    /// <summary>Before each step, for joints that act by force.</summary>
    internal virtual void BeforeStep(float step)
    {
    }

    /// <summary>Removes the constraints of one of the physics library's joints that the world still holds.</summary>
    private protected static void Remove(World native, Jitter2.Dynamics.Constraints.Joint? joint)
    {
        if (joint is null)
            return;
        foreach (var constraint in joint.Constraints)
            Remove(native, constraint);
    }

    /// <summary>Removes a constraint unless the world dropped it already together with one of its bodies.</summary>
    private protected static void Remove(World native, Jitter2.Dynamics.Constraints.Constraint? constraint)
    {
        if (constraint is { IsValid: true })
            native.Remove(constraint);
    }
}
