namespace Slipangle.Engine.Physics;

/// <summary>
/// Settings and queries of the running game's <see cref="PhysicsWorld"/>. Distances are metres; directions need not
/// be unit length. A layer mask has a bit per layer (<see cref="AllLayers"/> is every one); whether trigger colliders
/// count is <see cref="QueriesHitTriggers"/> unless a query says. Queries see the world as of the last step, with
/// colliders added or changed since then; call <see cref="SyncTransforms"/> to have them see static colliders that
/// game code moved since.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>The layer that queries leave out unless asked for it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static PhysicsWorld World =>
        PhysicsWorld.For(Runtime.Current) ?? throw new InvalidOperationException("The game has no physics world");

    /// <summary>m/s², world space.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other, or not.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) =>
        World.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);

    public static void SyncTransforms() => World.SyncTransforms();

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The nearest collider along the ray that <paramref name="accept"/> takes; the others are passed through as if
    /// they weren't there. The filter is called during the query: keep it free of allocations and side effects.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, int layerMask,
        TriggerQuery triggers, Func<Collider, bool> accept) =>
        World.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, accept: accept);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider along the ray, nearest first, in a new array.</summary>
    public static RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    /// <summary>
    /// The nearest hits along the ray, nearest first, into <paramref name="results"/>; returns how many it holds.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, Span<RayHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);

    /// <summary>
    /// The first collider met by the segment from <paramref name="start"/> to <paramref name="end"/>.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RayHit hit, int layerMask = DefaultRaycastLayers,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.Raycast(start, end - start, out hit, (end - start).Length(), layerMask, triggers);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        Linecast(start, end, out _, layerMask, triggers);

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> metres from <paramref name="origin"/>; the hit's distance is how far
    /// the ball's centre travelled, its point where the ball touched.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>A sphere cast that passes through the colliders <paramref name="accept"/> turns down.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance,
        int layerMask, TriggerQuery triggers, Func<Collider, bool> accept) =>
        World.Queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers, accept);

    /// <summary>The colliders that touch the ball, each once, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.OverlapSphere(centre, radius, layerMask, triggers);

    /// <summary>
    /// The colliders that touch the ball, each once, into <paramref name="results"/>; returns how many it holds.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 centre, float radius, Span<Collider> results,
        int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.OverlapSphere(centre, radius, results, layerMask, triggers);

    /// <summary>Whether any collider touches the ball.</summary>
    public static bool CheckSphere(Vector3 centre, float radius, int layerMask = DefaultRaycastLayers,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        World.Queries.CheckSphere(centre, radius, layerMask, triggers);
}
