/*
 * Answers ray, sphere-sweep and sphere-overlap queries from the collision tree. Each query passes
 * through Begin, which syncs the owner, stores the mask and trigger choice in fields and makes the
 * direction unit length; Accepts then reads those fields for each candidate. Nearest-hit casts
 * hand Accepts to the tree as a delegate, while the gathering queries collect candidates in a
 * scratch list and run the exact shape test themselves. The filter fields and lists are shared by
 * all calls, so one query has to end before the next begins, even inside an accept filter.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Rays, sweeps and overlaps against the colliders in the world. A layer mask has a bit per layer; trigger colliders
/// count only when asked. A cast that starts inside a collider does not hit that collider. Nothing here allocates
/// except the calls that return a new array.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld owner;
    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre rayCandidate;
    private readonly DynamicTree.RayCastFilterPost rayResult;
    private readonly DynamicTree.SweepCastFilterPre sweepCandidate;
    private readonly DynamicTree.SweepCastFilterPost sweepResult;
    /// <summary>
    /// Scratch lists, cleared and refilled by each gathering query; they keep their capacity, so
    /// repeated queries stop allocating.
    /// </summary>
    private readonly List<IDynamicTreeProxy> nearby = [];
    private readonly List<RayHit> rayHits = [];
    private readonly List<Collider> overlaps = [];
    private int layerMask;
    private Body? ignoredBody;
    private Func<Collider, bool>? acceptedBy;
    private bool countTriggers;

    public PhysicsQueries(PhysicsWorld owner, DynamicTree tree)
    {
        this.owner = owner;
        this.tree = tree;
        // Held in fields so that a cast doesn't make a new delegate for the instance method each
        // time.
        rayCandidate = Accepts;
        // A ray that starts inside a shape gets a zero normal from it; refusing that result lets
        // the tree go on to other shapes.
        rayResult = static result => result.Normal != JVector.Zero;
        sweepCandidate = Accepts;
        // A sweep that already overlaps a shape at its start has a lambda of 0, so that shape is
        // passed over.
        sweepResult = static result => result.Lambda > 0f;
    }

    /// <summary>
    /// The nearest hit along the ray; the colliders of <paramref name="ignore"/>, and those that
    /// <paramref name="accept"/> turns down, are passed through.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, int mask,
        TriggerQuery triggers, Body? ignore = null, Func<Collider, bool>? accept = null)
    {
        hit = default;
        if (!Begin(ref direction, maxDistance, mask, triggers))
            return false;
        ignoredBody = ignore;
        acceptedBy = accept;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, direction, rayCandidate, rayResult, out proxy, out normal, out distance)
            : tree.RayCast(origin, direction, maxDistance, rayCandidate, rayResult, out proxy, out normal,
                out distance);
        // Overlaps and RaycastAll never set these two filters, so leaving them set would make
        // later queries skip colliders.
        ignoredBody = null;
        acceptedBy = null;
        if (!found)
            return false;
        var shape = (IColliderShape)proxy!;
        // Begin made the direction unit length, so the distance is in metres and scales it
        // straight to the hit point.
        hit = new RayHit(origin + direction * distance, Vector3.Normalize(normal), distance, shape.Owner,
            shape.TriangleIndex);
        return true;
    }

    /// <summary>
    /// Every hit along the ray, nearest first, into <paramref name="results"/>; returns how many there are room for.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RayHit> results, float maxDistance, int mask,
        TriggerQuery triggers)
    {
        GatherRayHits(origin, direction, maxDistance, mask, triggers);
        // The hits are sorted already, so a span that is too short keeps the nearest ones; an
        // empty span gives 0.
        int count = Math.Min(results.Length, rayHits.Count);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(rayHits)[..count].CopyTo(results);
        return count;
    }

    public RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, TriggerQuery triggers)
    {
        GatherRayHits(origin, direction, maxDistance, mask, triggers);
        return [.. rayHits];
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance, int mask,
        TriggerQuery triggers, Func<Collider, bool>? accept = null)
    {
        hit = default;
        // The radius test is written as a negation so that NaN is refused along with zero and
        // negative radii.
        if (!Begin(ref direction, maxDistance, mask, triggers) || !(radius > 0f))
            return false;
        // The sweep is always given a finite reach, so an unlimited cast uses the largest float.
        float reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        acceptedBy = accept;
        bool found = tree.SweepCastSphere(radius, origin, direction, reach, sweepCandidate, sweepResult, out var proxy,
            out _, out var pointB, out var normal, out float distance);
        acceptedBy = null;
        if (!found)
            return false;
        var shape = (IColliderShape)proxy!;
        // The sweep's normal is turned round for the hit, and the point is the one on the
        // collider's side of the contact.
        hit = new RayHit(pointB, -Vector3.Normalize(normal), distance, shape.Owner, shape.TriangleIndex);
        return true;
    }

    /// <summary>
    /// The colliders that overlap the sphere, each once, into <paramref name="results"/>; returns how many fit.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int mask, TriggerQuery triggers)
    {
        GatherOverlaps(centre, radius, mask, triggers, stopAtFirst: false);
        // Overlaps have no order, so when the span is too short, which colliders are left out
        // depends on the tree.
        int count = Math.Min(results.Length, overlaps.Count);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(overlaps)[..count].CopyTo(results);
        return count;
    }

    public Collider[] OverlapSphere(Vector3 centre, float radius, int mask, TriggerQuery triggers)
    {
        GatherOverlaps(centre, radius, mask, triggers, stopAtFirst: false);
        return [.. overlaps];
    }

    /// <summary>
    /// Stopping at the first overlap makes the count 0 or 1, which is all the answer needs.
    /// </summary>
    public bool CheckSphere(Vector3 centre, float radius, int mask, TriggerQuery triggers) =>
        GatherOverlaps(centre, radius, mask, triggers, stopAtFirst: true) > 0;

    /// <summary>
    /// Prepares the shared filter state and normalises the caller's direction in place: (0, 3, 4)
    /// has length 5 and becomes (0, 0.6, 0.8). Returns false when the query can hit nothing, and
    /// callers must then return without touching the tree.
    /// </summary>
    private bool Begin(ref Vector3 direction, float maxDistance, int mask, TriggerQuery triggers)
    {
        owner.Sync();
        layerMask = mask;
        countTriggers = triggers == TriggerQuery.Collide ||
                        (triggers == TriggerQuery.UseGlobal && owner.QueriesHitTriggers);
        float length = direction.Length();
        // Negated comparisons also catch NaN, which fails every ordering test; a near-zero
        // direction would otherwise blow up in the division.
        if (!(length > 1e-9f) || !(maxDistance > 0f) || !float.IsFinite(length))
            return false;
        direction /= length;
        return true;
    }

    private bool Accepts(IDynamicTreeProxy proxy) => proxy is IColliderShape shape && Accepts(shape.Owner);

    /// <summary>
    /// A collider on layer 2 needs bit 4 of the mask. The caller's filter comes last, so it sees
    /// just the colliders that pass all the other tests.
    /// </summary>
    private bool Accepts(Collider collider) =>
        !collider.parked && (layerMask & (1 << collider.SceneObject.Layer)) != 0 && (countTriggers || !collider.IsTrigger) &&
        (ignoredBody is null || collider.AttachedBody != ignoredBody) && (acceptedBy is null || acceptedBy(collider));

    private void GatherRayHits(Vector3 origin, Vector3 direction, float maxDistance, int mask, TriggerQuery triggers)
    {
        // Cleared before Begin can refuse, so that a refused ray gives no hits rather than those
        // of the previous call.
        rayHits.Clear();
        if (!Begin(ref direction, maxDistance, mask, triggers))
            return;
        nearby.Clear();
        var sink = new ProxySink(nearby);
        JVector from = origin;
        JVector along = direction;
        // The tree finds candidates by their bounding boxes alone and knows no length limit here;
        // the loop does the exact test and drops hits beyond maxDistance.
        tree.Query(ref sink, from, along);
        foreach (var proxy in nearby)
        {
            if (!Accepts(proxy) || proxy is not Shape shape)
                continue;
            if (!shape.RayCast(from, along, out var normal, out float distance) || distance > maxDistance ||
                normal == JVector.Zero)
                continue;
            var owned = (IColliderShape)proxy;
            // Hits are per shape, and a mesh has a shape for each triangle, so one collider can
            // appear more than once.
            rayHits.Add(new RayHit(origin + direction * distance, Vector3.Normalize(normal), distance, owned.Owner,
                owned.TriangleIndex));
        }
        var sorted = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(rayHits);
        sorted.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private int GatherOverlaps(Vector3 centre, float radius, int mask, TriggerQuery triggers, bool stopAtFirst)
    {
        overlaps.Clear();
        // An overlap has no direction; this one and the distance of 1 serve to pass Begin's
        // checks.
        var unit = Vector3.UnitX;
        if (!Begin(ref unit, 1f, mask, triggers) || !(radius >= 0f))
            return 0;
        nearby.Clear();
        var sink = new ProxySink(nearby);
        var reach = new Vector3(radius);
        tree.Query(ref sink, new JBoundingBox(centre - reach, centre + reach));
        // A radius of zero is allowed and tested as a ball of 0.1 mm, so that the shape keeps some
        // size.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        JVector at = centre;
        foreach (var proxy in nearby)
        {
            // Many triangles can share one collider, so those already found are skipped before the
            // costlier overlap test.
            if (proxy is not RigidBodyShape shape || proxy is not IColliderShape { Owner: var collider } ||
                !Accepts(collider) || overlaps.Contains(collider))
                continue;
            var holder = shape.RigidBody;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, holder.Orientation, at, holder.Position))
                continue;
            overlaps.Add(collider);
            if (stopAtFirst)
                break;
        }
        return overlaps.Count;
    }
}
