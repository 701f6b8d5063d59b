using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Finds which triggers each moving body passed through in a step. Every solid shape of the body is swept along the
/// body's motion in the step against the triggers near its path, so a car at 100 m/s does not skip a thin
/// checkpoint. A body and a trigger make one pair however many shapes touch; a sleeping body is looked at where it lies.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly List<IDynamicTreeProxy> nearby = [];
    private List<Overlap> inside = [];
    private List<Overlap> found = [];

    public void Update(List<Body> bodies, EventQueue events)
    {
        found.Clear();
        // Sleeping bodies are looked at too, where they lie: a trigger may have come, moved or woken around them.
        foreach (var body in bodies)
            Sweep(body, body.rigidBody!);
        foreach (var overlap in inside)
        {
            if (IndexOf(found, overlap.Body, overlap.Trigger) < 0)
                Exit(overlap, events);
        }
        foreach (var overlap in found)
        {
            if (IndexOf(inside, overlap.Body, overlap.Trigger) < 0)
                Enter(overlap, events);
        }
        (inside, found) = (found, inside);
    }

    /// <summary>Ends the overlaps of a body that left the world.</summary>
    public void Forget(Body body, EventQueue events)
    {
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            if (inside[i].Body == body)
            {
                Exit(inside[i], events);
                inside.RemoveAt(i);
            }
        }
    }

    /// <summary>Ends the overlaps with a trigger that left the world.</summary>
    public void Forget(Collider trigger, EventQueue events)
    {
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            if (inside[i].Trigger == trigger)
            {
                Exit(inside[i], events);
                inside.RemoveAt(i);
            }
        }
    }

    private static void Enter(in Overlap overlap, EventQueue events)
    {
        events.TriggerEnter(overlap.Trigger.SceneObject, overlap.Other);
        events.TriggerEnter(overlap.Body.SceneObject, overlap.Trigger);
    }

    private static void Exit(in Overlap overlap, EventQueue events)
    {
        events.TriggerExit(overlap.Trigger.SceneObject, overlap.Other);
        events.TriggerExit(overlap.Body.SceneObject, overlap.Trigger);
    }

    private void Sweep(Body body, RigidBody rigidBody)
    {
        JVector end = rigidBody.Position;
        JVector start = body.stepStartPosition;
        var motion = end - start;
        var turn = rigidBody.Orientation;
        foreach (var collider in body.colliders)
        {
            if (collider.IsTrigger)
                continue;
            foreach (var shape in collider.shapes)
            {
                var box = shape.WorldBoundingBox;
                var path = JBoundingBox.CreateMerged(box, new JBoundingBox(box.Min - motion, box.Max - motion));
                nearby.Clear();
                var sink = new ProxySink(nearby);
                world.Tree.Query(ref sink, path);
                foreach (var proxy in nearby)
                {
                    if (proxy is not IColliderShape { Owner: { IsTrigger: true, parked: false } trigger } ||
                        trigger.body == body || IndexOf(found, body, trigger) >= 0 ||
                        world.Layers.Ignores(trigger.SceneObject.Layer, collider.SceneObject.Layer))
                        continue;
                    if (Touches((RigidBodyShape)proxy, shape, turn, start, motion))
                        found.Add(new Overlap(body, trigger, collider));
                }
            }
        }
    }

    /// <summary>
    /// Whether a shape of the body, moved from its place at the step's start along the motion, meets the trigger.
    /// </summary>
    private static bool Touches(RigidBodyShape trigger, RigidBodyShape shape, in JQuaternion turn, in JVector start,
        in JVector motion)
    {
        var holder = trigger.RigidBody;
        if (motion.LengthSquared() < 1e-12f)
            return NarrowPhase.Overlap(trigger, shape, holder.Orientation, turn, holder.Position, start);
        return trigger.Sweep(shape, turn, start, motion, out _, out _, out _, out float lambda) && lambda <= 1f;
    }

    private static int IndexOf(List<Overlap> overlaps, Body body, Collider trigger)
    {
        for (int i = 0; i < overlaps.Count; i++)
        {
            if (overlaps[i].Body == body && overlaps[i].Trigger == trigger)
                return i;
        }
        return -1;
    }

    /// <summary>A body inside a trigger, and the body's collider that first touched it.</summary>
    private readonly record struct Overlap(Body Body, Collider Trigger, Collider Other);
}

/// <summary>Gathers the proxies a tree query finds into a list that is kept from query to query.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => into.Add(item);
}
