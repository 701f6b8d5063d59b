using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Which bodies, colliders and joints are in the world. Components only ask to be looked at again; the world brings
/// itself in line with them before each step and query, bodies first, since they decide where colliders belong.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Body> queuedBodies = [];
    private readonly List<Collider> queuedColliders = [];
    private readonly List<Joint> queuedJoints = [];
    private readonly List<Body> bodiesToRebuild = [];
    private readonly List<Joint> joints = [];
    private readonly List<RigidBodyShape> shapeBuffer = [];
    private readonly Dictionary<CollisionMesh, Vector3> meshesToPrepare = [];
    private int nextId;

    /// <summary>How many new static meshes are worth handing to worker threads: fewer are prepared where they come.</summary>
    private const int PrepareInParallelFrom = 8;
    private bool syncing;

    internal void Enqueue(Body body)
    {
        if (body.queued)
            return;
        body.queued = true;
        queuedBodies.Add(body);
    }

    internal void Enqueue(Collider collider)
    {
        if (collider.queued)
            return;
        collider.queued = true;
        queuedColliders.Add(collider);
    }

    internal void Enqueue(Joint joint)
    {
        if (joint.queued)
            return;
        joint.queued = true;
        queuedJoints.Add(joint);
    }

    /// <summary>Brings the world in line with the components that changed since the last look.</summary>
    internal void Sync()
    {
        if (syncing || (queuedBodies.Count == 0 && queuedColliders.Count == 0 && queuedJoints.Count == 0))
            return;
        syncing = true;
        try
        {
            // Each pass may queue work for the later ones, so they count as they go.
            for (int i = 0; i < queuedBodies.Count; i++)
                Reconcile(queuedBodies[i]);
            queuedBodies.Clear();
            PrepareStaticMeshes();
            for (int i = 0; i < queuedColliders.Count; i++)
                Reconcile(queuedColliders[i]);
            queuedColliders.Clear();
            foreach (var body in bodiesToRebuild)
                Rebuild(body);
            bodiesToRebuild.Clear();
            for (int i = 0; i < queuedJoints.Count; i++)
                Reconcile(queuedJoints[i]);
            queuedJoints.Clear();
        }
        finally
        {
            syncing = false;
        }
    }

    /// <summary>
    /// Works out the triangles of the static meshes about to come in, each mesh on a worker thread of its own: a
    /// scene's ground is a few thousand meshes of a quarter of a million triangles. Only data of the meshes is made
    /// there; the shapes and the broad phase are filled on this thread, in order, as before.
    /// </summary>
    private void PrepareStaticMeshes()
    {
        meshesToPrepare.Clear();
        foreach (var collider in queuedColliders)
        {
            if (collider is not MeshCollider { Mesh: { TriangleCount: > 0 } mesh } meshCollider || !Live(meshCollider) ||
                OwnerOf(meshCollider) is not null)
                continue;
            var scale = meshCollider.Transform.LossyScale;
            if (!mesh.IsPreparedFor(scale))
                meshesToPrepare.TryAdd(mesh, scale);
        }
        if (meshesToPrepare.Count < PrepareInParallelFrom)
            return;
        Parallel.ForEach(meshesToPrepare, static item => item.Key.Prepare(item.Value, null));
    }

    private static bool Live(Component component) => component.enabledInRuntime && !component.Destroyed;

    private void Reconcile(Body body)
    {
        body.queued = false;
        bool wanted = Live(body);
        if (wanted && body.rigidBody is null)
            AddBody(body);
        else if (!wanted && body.rigidBody is not null)
            RemoveBody(body);
        else if (wanted && (body.shapesDirty || body.massDirty))
            MarkForRebuild(body);
    }

    private void AddBody(Body body)
    {
        var velocity = body.Velocity;
        var spin = body.AngularVelocity;
        var rigidBody = world.CreateRigidBody();
        rigidBody.Tag = body;
        body.world = this;
        body.id = ++nextId;
        body.rigidBody = rigidBody;
        body.centreOfMass = Vector3.Zero;
        body.currentPose = body.previousPose = Pose.Of(body.Transform);
        body.seenPoseVersion = body.Transform.PoseVersion;
        ApplySettings(body);
        rigidBody.Velocity = velocity;
        rigidBody.AngularVelocity = spin;
        rigidBody.BeginCollide += beginContact;
        bodies.Add(body);
        if (body.Interpolate)
            interpolated.Add(body);
        // Colliders below may have been static or on a body further up until now.
        foreach (var collider in body.GetComponentsInChildren<Collider>())
            Enqueue(collider);
        body.shapesDirty = true;
        MarkForRebuild(body);
    }

    private void RemoveBody(Body body)
    {
        foreach (var collider in body.colliders)
        {
            collider.body = null;
            collider.shapes.Clear();
            Enqueue(collider);
        }
        body.colliders.Clear();
        triggers.Forget(body, events);
        contacts.Forget(body, events);
        world.Remove(body.rigidBody!);
        body.rigidBody = null;
        bodies.Remove(body);
        interpolated.Remove(body);
        RequeueJointsOf(body);
    }

    private void Reconcile(Collider collider)
    {
        collider.queued = false;
        if (Parks(collider))
            return;
        var owner = Live(collider) ? OwnerOf(collider) : null;
        bool wasStatic = collider.staticHolder is not null;
        bool wasLive = wasStatic || collider.body is not null;
        Detach(collider);
        if (!Live(collider))
        {
            if (wasLive)
                ForgetCollider(collider);
            return;
        }
        if (wasStatic != (owner is null))
            ForgetCollider(collider);
        collider.world = this;
        collider.id = collider.id == 0 ? ++nextId : collider.id;
        if (owner is null)
        {
            AddStatic(collider);
            return;
        }
        collider.body = owner;
        owner.colliders.Add(collider);
        owner.shapesDirty = true;
        MarkForRebuild(owner);
    }

    /// <summary>
    /// Parks a static collider switched off, or brings a parked one back as it was: hiding an area and showing it again
    /// then takes nothing out of the broad phase and puts nothing back in, which cost a frame 10 to 20 ms for a city.
    /// Returns false when the collider is to be reconciled in full.
    /// </summary>
    private bool Parks(Collider collider)
    {
        if (collider.staticHolder is not { } holder || collider.Destroyed)
            return false;
        if (!Live(collider))
        {
            if (!collider.parked)
            {
                collider.parked = true;
                ForgetCollider(collider);
                DropContacts(holder);
            }
            return true;
        }
        if (!collider.parked)
            return false;
        collider.parked = false;
        return !collider.reshaped && OwnerOf(collider) is null && collider.Transform.LossyScale == collider.builtScale;
    }

    private readonly List<Arbiter> droppedContacts = [];

    private void DropContacts(RigidBody holder)
    {
        droppedContacts.Clear();
        foreach (var arbiter in holder.Contacts)
            droppedContacts.Add(arbiter);
        foreach (var arbiter in droppedContacts)
            world.Remove(arbiter);
        droppedContacts.Clear();
    }

    private void ForgetCollider(Collider collider)
    {
        triggers.Forget(collider, events);
        contacts.Forget(collider, events);
    }

    /// <summary>The nearest body in the world on the collider's object or a parent.</summary>
    private static Body? OwnerOf(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Body { rigidBody: not null } body && Live(body))
                    return body;
            }
        }
        return null;
    }

    private void Detach(Collider collider)
    {
        collider.parked = false;
        if (collider.staticHolder is { } holder)
        {
            world.Remove(holder);
            collider.staticHolder = null;
            staticColliders.Remove(collider);
        }
        else if (collider.body is { } body)
        {
            body.colliders.Remove(collider);
            body.shapesDirty = true;
            MarkForRebuild(body);
            collider.body = null;
        }
        collider.shapes.Clear();
    }

    private void AddStatic(Collider collider)
    {
        var holder = world.CreateRigidBody();
        holder.Tag = collider;
        holder.MotionType = MotionType.Static;
        var transform = collider.Transform;
        holder.Position = transform.Position;
        holder.Orientation = transform.Rotation;
        collider.CreateShapes(ShapeFrame.Of(transform), Vector3.Zero, collider.shapes);
        holder.AddShapes(collider.shapes, MassInertiaUpdateMode.Preserve);
        holder.SetActivationState(false);
        collider.staticHolder = holder;
        collider.builtScale = transform.LossyScale;
        collider.seenPoseVersion = transform.PoseVersion;
        collider.reshaped = false;
        staticColliders.Add(collider);
    }

    private void MarkForRebuild(Body body)
    {
        if (!bodiesToRebuild.Contains(body))
            bodiesToRebuild.Add(body);
    }
}
