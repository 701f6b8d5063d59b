using Jitter2.Collision.Shapes;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Triangles for static ground and walls: vertex positions in metres and three indices a triangle. One mesh is shared
/// by every collider that uses it, and by copies of a template, so its triangles are prepared once.
/// </summary>
public sealed class CollisionMesh
{
    private readonly Vector3[] vertices;
    private readonly int[] indices;
    private TriangleMesh? prepared;
    private Vector3 preparedScale;

    public CollisionMesh(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles", nameof(indices));
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Index {index} is past the {vertices.Length} vertices", nameof(indices));
        }
        this.vertices = vertices;
        this.indices = indices;
    }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Whether the triangles are prepared for a collider of this scale that needs no move.</summary>
    internal bool IsPreparedFor(Vector3 scale) => prepared is not null && preparedScale == scale;

    /// <summary>
    /// The triangles with the vertices scaled, then turned and moved by <paramref name="place"/>, as the physics world
    /// takes them. A mesh that is only scaled is kept for the next collider of that scale.
    /// </summary>
    internal TriangleMesh Prepare(Vector3 scale, Matrix4x4? place)
    {
        if (place is null && prepared is not null && preparedScale == scale)
            return prepared;
        var placed = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i] * scale;
            placed[i] = place is { } m ? Vector3.Transform(v, m) : v;
        }
        var mesh = TriangleMesh.Create<Vector3>(placed, WithoutSlivers(placed), true);
        if (place is null)
        {
            prepared = mesh;
            preparedScale = scale;
        }
        return mesh;
    }

    /// <summary>The indices less the triangles that have no area, which the physics world refuses.</summary>
    private int[] WithoutSlivers(Vector3[] placed)
    {
        var kept = new List<int>(indices.Length);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var a = placed[indices[i]];
            var b = placed[indices[i + 1]];
            var c = placed[indices[i + 2]];
            if (Vector3.Cross(b - a, c - a).LengthSquared() > 1e-12f)
                kept.AddRange(indices.AsSpan(i, 3));
        }
        return kept.Count == indices.Length ? indices : [.. kept];
    }
}
