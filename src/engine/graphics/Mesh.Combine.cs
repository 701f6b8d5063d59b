namespace Slipangle.Engine.Graphics;

/// <summary>
/// One piece of a combined mesh: a sub-mesh of a mesh, moved by a matrix into the combined mesh's space, its vertex
/// colours multiplied by <see cref="Tint"/> (white when there are none).
/// </summary>
public readonly record struct MeshPart(Mesh Mesh, int SubMesh, Matrix4x4 Transform, Rgba32 Tint)
{
    public MeshPart(Mesh mesh, int subMesh, Matrix4x4 transform)
        : this(mesh, subMesh, transform, Rgba32.White)
    {
    }
}

public sealed partial class Mesh
{
    /// <summary>
    /// Bakes pieces into one mesh, as static batching does: positions and normals moved into the shared space, colours
    /// and uv kept, and only the vertices each piece's triangles use. With <paramref name="oneSubMesh"/> every piece
    /// lands in one sub-mesh (they share a material); otherwise each piece keeps a sub-mesh of its own, in order.
    /// </summary>
    public static Mesh Combine(ReadOnlySpan<MeshPart> parts, bool oneSubMesh = true, string name = "Combined")
    {
        var used = new List<int>[parts.Length];
        int vertexTotal = 0, indexTotal = 0;
        bool anyNormals = false, anyUvs = false, anyColours = false;
        for (int p = 0; p < parts.Length; p++)
        {
            var mesh = parts[p].Mesh;
            used[p] = UsedVertices(mesh, mesh.subMeshes[parts[p].SubMesh]);
            vertexTotal += used[p].Count;
            indexTotal += mesh.subMeshes[parts[p].SubMesh].Count;
            anyNormals |= mesh.normals is not null;
            anyUvs |= mesh.uvs is not null;
            anyColours |= mesh.colours is not null || parts[p].Tint != Rgba32.White;
        }
        var combined = new Mesh(name)
        {
            positions = new Vector3[vertexTotal],
            normals = anyNormals ? new Vector3[vertexTotal] : null,
            uvs = anyUvs ? new Vector2[vertexTotal] : null,
            colours = anyColours ? new Rgba32[vertexTotal] : null,
        };
        var allIndices = new int[indexTotal];
        var ranges = new SubMesh[oneSubMesh ? Math.Min(parts.Length, 1) : parts.Length];
        int vertexAt = 0, indexAt = 0;
        for (int p = 0; p < parts.Length; p++)
        {
            int start = indexAt;
            var remap = CopyVertices(parts[p], used[p], combined, vertexAt);
            indexAt = CopyTriangles(parts[p], remap, allIndices, indexAt);
            vertexAt += used[p].Count;
            if (!oneSubMesh)
                ranges[p] = new SubMesh(start, indexAt - start);
        }
        if (oneSubMesh && ranges.Length == 1)
            ranges[0] = new SubMesh(0, indexTotal);
        combined.SetIndices(allIndices, ranges);
        return combined;
    }

    /// <summary>The vertices a sub-mesh's triangles use, in the order they are first used.</summary>
    private static List<int> UsedVertices(Mesh mesh, SubMesh range)
    {
        var seen = new bool[mesh.VertexCount];
        var used = new List<int>();
        for (int i = range.Start; i < range.Start + range.Count; i++)
        {
            int v = mesh.indices[i];
            if (!seen[v])
            {
                seen[v] = true;
                used.Add(v);
            }
        }
        return used;
    }

    /// <summary>Copies the used vertices into place and returns where each source vertex went.</summary>
    private static Dictionary<int, int> CopyVertices(in MeshPart part, List<int> used, Mesh into, int at)
    {
        var source = part.Mesh;
        var matrix = part.Transform;
        // Normals go through the inverse transpose, so that a squashed box keeps them square to its faces.
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var remap = new Dictionary<int, int>(used.Count);
        for (int k = 0; k < used.Count; k++)
        {
            int i = used[k], to = at + k;
            remap[i] = to;
            into.positions[to] = Vector3.Transform(source.positions[i], matrix);
            if (into.normals is not null)
            {
                var n = source.normals is null ? Vector3.UnitY : source.normals[i];
                into.normals[to] = Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix));
            }
            if (into.uvs is not null)
                into.uvs[to] = source.uvs is null ? Vector2.Zero : source.uvs[i];
            if (into.colours is not null)
                into.colours[to] = Tinted(source.colours is null ? Rgba32.White : source.colours[i], part.Tint);
        }
        return remap;
    }

    private static Rgba32 Tinted(Rgba32 c, Rgba32 tint) => tint == Rgba32.White
        ? c
        : new Rgba32((byte)((c.R * tint.R + 127) / 255), (byte)((c.G * tint.G + 127) / 255),
            (byte)((c.B * tint.B + 127) / 255), (byte)((c.A * tint.A + 127) / 255));

    private static int CopyTriangles(in MeshPart part, Dictionary<int, int> remap, int[] into, int at)
    {
        var range = part.Mesh.subMeshes[part.SubMesh];
        var source = part.Mesh.indices;
        // A mirroring matrix turns clockwise corners anticlockwise: swap two to keep the fronts in front.
        bool mirrored = part.Transform.GetDeterminant() < 0f;
        for (int i = range.Start; i < range.Start + range.Count; i += 3)
        {
            into[at++] = remap[source[i]];
            into[at++] = remap[source[mirrored ? i + 2 : i + 1]];
            into[at++] = remap[source[mirrored ? i + 1 : i + 2]];
        }
        return at;
    }
}
