using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Slipangle.Engine.Physics;

/// <summary>
/// The rigid-body world: add one to the runtime and the bodies and colliders of every scene take part. Each physics
/// step it teleports what game code moved, turns the forces gathered since the last step into velocity, steps the
/// world once (single-threaded, so that the same seed plays the same game), writes the poses back to the objects,
/// then tells trigger and collision receivers what began and ended.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem, IDisposable
{
    private static PhysicsWorld? lastFound;

    private readonly World world = new();

    private readonly LayerMatrix layers = new();
    private readonly List<Body> bodies = [];
    private readonly List<Collider> staticColliders = [];
    private readonly List<Body> interpolated = [];
    private readonly TriggerTracker triggers;
    private readonly ContactTracker contacts;
    private readonly EventQueue events;
    private readonly WheelSolver wheels = new();
    private readonly Action<Arbiter> beginContact;
    private Runtime? runtime;

    /// <summary>
    /// How every world steps: one substep, solved in an order of the world's own rather than the order in which the
    /// process handed out ids (so that a replay matches to the bit whatever ran before it), and triangle edges that
    /// don't catch what slides over them. The warm-up's throwaway world takes the same, to compile the same code.
    /// </summary>
    internal static void Configure(World world)
    {
        world.SubstepCount = 1;
        world.SolveMode = SolveMode.Deterministic;
        world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
    }

    public PhysicsWorld()
    {
        PhysicsWarmUp.Run();
        Configure(world);
        world.BroadPhaseFilter = new PairFilter(layers);
        world.DynamicTree.Filter = MayTouch;
        triggers = new TriggerTracker(this);
        contacts = new ContactTracker();
        events = new EventQueue(this);
        Queries = new PhysicsQueries(this, world.DynamicTree);
        beginContact = OnBeginContact;
    }

    /// <summary>m/s², world space; (0, -9.81, 0) unless set.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Whether queries that leave it to the world count trigger colliders. True unless set.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The bodies in the world, in the order they joined it.</summary>
    public IReadOnlyList<Body> Bodies => bodies;

    internal PhysicsQueries Queries { get; }

    internal DynamicTree Tree => world.DynamicTree;

    /// <summary>Static colliders held in the world, parked ones included.</summary>
    internal int StaticCount => staticColliders.Count;

    internal LayerMatrix Layers => layers;

    /// <summary>How many pairs of overlapping shapes the broad phase keeps track of.</summary>
    internal int BroadPhasePairs => world.DynamicTree.HashSetInfo.Count;

    /// <summary>Bytes of unmanaged memory the physics library holds for bodies, contacts and constraints.</summary>
    internal long UnmanagedBytes => world.RawData.TotalBytesAllocated;

    internal void Add(Wheel wheel) => wheels.Add(wheel);

    internal void Remove(Wheel wheel) => wheels.Remove(wheel);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => layers.Set(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => layers.Ignores(a, b);

    /// <summary>The physics world of a runtime, or null when it has none.</summary>
    internal static PhysicsWorld? For(Runtime runtime)
    {
        if (lastFound is not null && lastFound.runtime == runtime)
            return lastFound;
        lastFound = runtime.Get<PhysicsWorld>();
        return lastFound;
    }

    protected override void OnAttach() => runtime = Runtime;

    public override void BeforeFrame() => RestoreTruePoses();

    public override void PhysicsStep(float step)
    {
        Sync();
        FollowMovedTransforms(step);
        ApplyJointForces(step);
        ApplyPendingForces();
        wheels.Solve(this, step);
        foreach (var body in bodies)
        {
            body.wasAwake = body.rigidBody!.IsActive;
            body.stepStartPosition = body.rigidBody.Position;
            body.stepStartRotation = body.rigidBody.Orientation;
            body.stepStartVelocity = body.rigidBody.Velocity;
        }
        // Only bodies move; a world of static colliders alone still costs the library's fixed overhead a step.
        if (bodies.Count > 0)
            world.Step(step, false);
        WritePoses();
        triggers.Update(bodies, events);
        contacts.Update(bodies, events);
        events.Dispatch();
        contacts.Recycle();
    }

    public override void AfterPhysics(float blend) => Blend(blend);

    /// <summary>
    /// Moves static colliders that game code moved since the last step; the step does this by itself.
    /// </summary>
    public void SyncTransforms()
    {
        Sync();
        FollowStaticColliders();
    }

    /// <summary>Lets go of the world's unmanaged memory; the world is unusable after.</summary>
    public void Dispose()
    {
        world.Dispose();
        if (lastFound == this)
            lastFound = null;
    }

    internal void Fail(Exception exception, object where) => runtime?.Fail(exception, where);

    /// <summary>Gives contacts the surfaces of the two colliders, in place of the physics world's own rule.</summary>
    private void OnBeginContact(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var a = ColliderOf(arbiter.Body1, data.Key.Key1);
        var b = ColliderOf(arbiter.Body2, data.Key.Key2);
        if (a is null || b is null)
            return;
        data.Friction = SurfaceMaterial.CombinedFriction(a.Surface, b.Surface);
        data.Restitution = SurfaceMaterial.CombinedBounciness(a.Surface, b.Surface);
    }

    /// <summary>The collider a shape of a physics body stands for.</summary>
    internal static Collider? ColliderOf(RigidBody rigidBody, ulong shapeId)
    {
        switch (rigidBody.Tag)
        {
            case Collider single:
                return single;
            case Body body:
                foreach (var collider in body.colliders)
                {
                    foreach (var shape in collider.shapes)
                    {
                        if (shape.ShapeId == shapeId)
                            return collider;
                    }
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The pairs the broad phase keeps track of: not two shapes of one body, as the library's own rule has it, and not
    /// two pieces of static ground, which never move and never meet. Kept, the overlaps of a ground of a quarter of a
    /// million triangles would fill the pair set with millions of entries that the library sheds a slice a step,
    /// slowing every step for seconds after a scene loads.
    /// </summary>
    private static bool MayTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return true;
        return a.RigidBody != b.RigidBody &&
               (a.RigidBody.MotionType != MotionType.Static || b.RigidBody.MotionType != MotionType.Static);
    }

    /// <summary>
    /// Keeps triggers and parked colliders out of contact and lets layers pass through each other as the matrix says.
    /// </summary>
    private sealed class PairFilter(LayerMatrix layers) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
                return true;
            if (a.Owner.IsTrigger || b.Owner.IsTrigger || a.Owner.parked || b.Owner.parked)
                return false;
            return !layers.Ignores(a.Owner.SceneObject.Layer, b.Owner.SceneObject.Layer);
        }
    }
}
