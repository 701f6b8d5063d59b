namespace Slipangle.Engine.Physics;

/// <summary>What a ray or a sweep met.</summary>
/// <param name="Point">World position of the hit, in metres.</param>
/// <param name="Normal">Unit world normal of the surface that was hit, facing back toward the caster.</param>
/// <param name="Distance">Metres travelled along the cast's direction before the hit.</param>
/// <param name="TriangleIndex">Which triangle of a mesh collider was hit; -1 for other shapes.</param>
public readonly record struct RayHit(
    Vector3 Point,
    Vector3 Normal,
    float Distance,
    Collider Collider,
    int TriangleIndex)
{
    /// <summary>The body the hit collider belongs to; null for a static collider.</summary>
    public Body? Body => Collider.AttachedBody;

    public Transform Transform => Collider.Transform;
}

/// <summary>Whether a query counts trigger colliders.</summary>
public enum TriggerQuery
{
    /// <summary>As <see cref="Physics.QueriesHitTriggers"/> says.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
