using Jitter2.Collision.Shapes;

namespace Slipangle.Engine.Physics;

/// <summary>
/// A box, <see cref="Size"/> metres along the object's axes, around the local point <see cref="Centre"/>.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centre;
    private Vector3 size = Vector3.One;

    /// <summary>The box's middle in the object's local space, in metres.</summary>
    public Vector3 Centre
    {
        get => centre;
        set => Set(ref centre, value);
    }

    /// <summary>Full edge lengths in metres, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    internal override void CreateShapes(in ShapeFrame frame, Vector3 centreOfMass, List<RigidBodyShape> into)
    {
        var edges = Vector3.Max(Vector3.Abs(size) * Scale, new Vector3(MinimumSize));
        into.Add(Place(new BoxShape(edges), frame, centre, Quaternion.Identity, centreOfMass));
    }

    /// <summary>Metres; a flatter box would have no volume to find contacts in.</summary>
    internal const float MinimumSize = 1e-3f;
}
