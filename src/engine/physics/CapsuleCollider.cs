using Jitter2.Collision.Shapes;

namespace Slipangle.Engine.Physics;

/// <summary>The object's axis along a capsule's length.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>
/// A cylinder with round ends: <see cref="Height"/> metres end to end, including both caps, along
/// <see cref="Axis"/>, around the local point <see cref="Centre"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centre;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis axis = CapsuleAxis.Y;

    public Vector3 Centre
    {
        get => centre;
        set => Set(ref centre, value);
    }

    /// <summary>Metres.</summary>
    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    /// <summary>Metres from end to end; never less than the diameter.</summary>
    public float Height
    {
        get => height;
        set => Set(ref height, value);
    }

    public CapsuleAxis Axis
    {
        get => axis;
        set => Set(ref axis, value);
    }

    internal override void CreateShapes(in ShapeFrame frame, Vector3 centreOfMass, List<RigidBodyShape> into)
    {
        var scale = Scale;
        (float along, float across) = axis switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float r = MathF.Max(MathF.Abs(radius) * across, 1e-3f);
        float straight = MathF.Max(MathF.Abs(height) * along - 2f * r, 0f);
        // The physics capsule lies along y; turn it onto the chosen axis.
        var turn = axis switch
        {
            CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        into.Add(Place(new CapsuleShape(r, straight), frame, centre, turn, centreOfMass));
    }
}
