using Jitter2.Collision.Shapes;

namespace Slipangle.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> metres around the local point <see cref="Centre"/>.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centre;
    private float radius = 0.5f;

    public Vector3 Centre
    {
        get => centre;
        set => Set(ref centre, value);
    }

    /// <summary>Metres, before the object's largest scale.</summary>
    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    internal override void CreateShapes(in ShapeFrame frame, Vector3 centreOfMass, List<RigidBodyShape> into)
    {
        var scale = Scale;
        float scaled = MathF.Max(MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 1e-3f);
        into.Add(Place(new SphereShape(scaled), frame, centre, Quaternion.Identity, centreOfMass));
    }
}
