using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>
/// A solid or trigger volume on an object. It belongs to the nearest enabled <see cref="Body"/> on its object or a
/// parent, so a car is one body with colliders on child objects; a collider with no body is static. A collider on an
/// inactive object, or a disabled one, has no collision. Changes to a collider's size or kind take effect at the next
/// step or query.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private SurfaceMaterial surface = SurfaceMaterial.Default;

    // What the world made of this collider. Copies of a live object carry these over, so creation clears them.
    internal PhysicsWorld? world;
    internal Body? body;
    internal RigidBody? staticHolder;
    internal List<RigidBodyShape> shapes = [];
    internal int id;
    internal bool queued;
    internal int seenPoseVersion;
    internal Vector3 builtScale;

    // A static collider switched off keeps its holder in the world, parked: out of every pair and query until it is
    // switched on again, unless its shape was changed meanwhile.
    internal bool parked;
    internal bool reshaped;

    /// <summary>A trigger reports bodies passing through it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>Friction and bounciness; a change applies to contacts that begin after it.</summary>
    public SurfaceMaterial Surface
    {
        get => surface;
        set => surface = value ?? SurfaceMaterial.Default;
    }

    /// <summary>The body this collider moves with; null while it is static or has no collision.</summary>
    public Body? AttachedBody
    {
        get
        {
            Synced();
            return body;
        }
    }

    /// <summary>
    /// The world box around the collider as the physics world has it; empty at the object while it has no collision.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            Synced();
            if (shapes.Count == 0 || parked)
                return new Bounds(Transform.Position, Transform.Position);
            var owner = body?.rigidBody ?? staticHolder!;
            var box = JBoundingBox.SmallBox;
            foreach (var shape in shapes)
            {
                shape.CalculateBoundingBox(owner.Orientation, owner.Position, out var part);
                box = JBoundingBox.CreateMerged(box, part);
            }
            return new Bounds(box.Min, box.Max);
        }
    }

    /// <summary>
    /// Whether the shapes add to the body's mass and centre of mass: solid volumes do, triggers and meshes don't.
    /// </summary>
    internal virtual bool HasVolume => !isTrigger;

    /// <summary>
    /// Makes this collider's shapes in the frame of its owner (a body's transform, or the collider's own for a static
    /// one), shifted so that <paramref name="centreOfMass"/> (metres, in that frame) is the origin.
    /// </summary>
    internal abstract void CreateShapes(in ShapeFrame frame, Vector3 centreOfMass, List<RigidBodyShape> into);

    protected override void OnCreate()
    {
        world = null;
        body = null;
        staticHolder = null;
        shapes = [];
        queued = false;
        id = 0;
        parked = reshaped = false;
    }

    protected override void OnEnable() => PhysicsWorld.For(Runtime.Current)?.Enqueue(this);

    protected override void OnDisable() => world?.Enqueue(this);

    /// <summary>A collider destroyed while switched off still has its parked holder to take out of the world.</summary>
    protected override void OnDestroy() => world?.Enqueue(this);

    /// <summary>Stores a setting of the collider's shape and has it built again.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        field = value;
        Changed();
    }

    /// <summary>Asks the world to build this collider again before the next step or query.</summary>
    private protected void Changed()
    {
        reshaped = true;
        if (world is not null || enabledInRuntime)
            PhysicsWorld.For(Runtime.Current)?.Enqueue(this);
    }

    /// <summary>Lets the world take in changes before a read, whether or not the collider has joined it yet.</summary>
    private void Synced() => (world ?? (enabledInRuntime ? PhysicsWorld.For(Runtime.Current) : null))?.Sync();

    /// <summary>The collider's world scale, made positive: shapes have sizes, not mirror images.</summary>
    private protected Vector3 Scale => Vector3.Abs(Transform.LossyScale);

    /// <summary>
    /// Places a shape made about this object's local point <paramref name="localCentre"/>, turned by <paramref
    /// name="localTurn"/>.
    /// </summary>
    private protected ColliderShape Place(RigidBodyShape shape, in ShapeFrame frame, Vector3 localCentre,
        Quaternion localTurn, Vector3 centreOfMass)
    {
        var worldCentre = Transform.TransformPoint(localCentre);
        var toFrame = Quaternion.Inverse(frame.Rotation);
        var position = Vector3.Transform(worldCentre - frame.Position, toFrame) - centreOfMass;
        var rotation = Quaternion.Normalize(toFrame * Transform.Rotation * localTurn);
        return new ColliderShape(shape, position, JMatrix.CreateFromQuaternion(rotation), this);
    }
}

/// <summary>Where a collider's shapes are laid out: the world pose of the transform that owns them.</summary>
internal readonly record struct ShapeFrame(Vector3 Position, Quaternion Rotation)
{
    public static ShapeFrame Of(Transform transform) => new(transform.Position, transform.Rotation);
}
