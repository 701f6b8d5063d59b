using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>A shape in the physics world that knows which of our colliders it stands for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }

    /// <summary>The triangle of a mesh collider, or -1.</summary>
    int TriangleIndex { get; }
}

/// <summary>A convex shape placed in its body's frame, whose origin is the body's centre of mass.</summary>
internal sealed class ColliderShape(RigidBodyShape shape, JVector translation, JMatrix rotation, Collider owner)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Owner { get; } = owner;

    public int TriangleIndex => -1;
}

/// <summary>One triangle of a mesh collider; the mesh's vertices are already in its body's frame.</summary>
internal sealed class MeshTriangleShape(TriangleMesh mesh, int index, Collider owner)
    : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;

    public int TriangleIndex => Index;
}
