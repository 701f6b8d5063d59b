using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>The convex hull of a set of points in the object's local space, in metres: a car's body, a ramp.</summary>
public sealed class ConvexCollider : Collider
{
    private Vector3[] points = [];

    /// <summary>
    /// At least four points that are not all in one plane; the array is read when the collider is built.
    /// </summary>
    public Vector3[] Points
    {
        get => points;
        set => Set(ref points, value ?? []);
    }

    internal override void CreateShapes(in ShapeFrame frame, Vector3 centreOfMass, List<RigidBodyShape> into)
    {
        if (points.Length < 4)
        {
            Log.Warning($"{this} has {points.Length} points, too few for a hull: it has no collision");
            return;
        }
        var scale = Transform.LossyScale;
        var scaled = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++)
            scaled[i] = points[i] * scale;
        into.Add(Place(new PointCloudShape(scaled), frame, Vector3.Zero, Quaternion.Identity, centreOfMass));
    }
}
