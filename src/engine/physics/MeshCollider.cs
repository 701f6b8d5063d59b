using Jitter2.Collision.Shapes;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Static triangles: roads, kerbs, buildings. Meant for objects with no body; on a kinematic body it moves with it,
/// and it never adds to a body's mass. Triangles are one-sided only in that contacts into their back are dropped at
/// shared edges, so that wheels and boxes slide over seams without catching.
/// </summary>
public sealed class MeshCollider : Collider
{
    private CollisionMesh? mesh;

    public CollisionMesh? Mesh
    {
        get => mesh;
        set => Set(ref mesh, value);
    }

    /// <summary>
    /// Sets the triangles from vertex positions in the object's local space (metres) and three indices each.
    /// </summary>
    public void SetTriangles(Vector3[] vertices, int[] indices) => Mesh = new CollisionMesh(vertices, indices);

    internal override bool HasVolume => false;

    internal override void CreateShapes(in ShapeFrame frame, Vector3 centreOfMass, List<RigidBodyShape> into)
    {
        if (mesh is null || mesh.TriangleCount == 0)
            return;
        var triangles = mesh.Prepare(Transform.LossyScale, PlaceInFrame(frame, centreOfMass));
        int count = triangles.Indices.Length;
        if (into.Capacity < into.Count + count)
            into.Capacity = into.Count + count;
        for (int i = 0; i < count; i++)
            into.Add(new MeshTriangleShape(triangles, i, this));
    }

    /// <summary>
    /// How the scaled vertices are moved into the owner's frame; null when the frame is the collider's own.
    /// </summary>
    private Matrix4x4? PlaceInFrame(in ShapeFrame frame, Vector3 centreOfMass)
    {
        var toFrame = Quaternion.Inverse(frame.Rotation);
        var position = Vector3.Transform(Transform.Position - frame.Position, toFrame) - centreOfMass;
        var rotation = Quaternion.Normalize(toFrame * Transform.Rotation);
        if (position.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.999999f)
            return null;
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }
}
