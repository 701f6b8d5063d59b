namespace Slipangle.Engine.Graphics;

/// <summary>A range of a mesh's index list drawn with one material: <see cref="Count"/> indices from <see cref="Start"/>.</summary>
public readonly record struct SubMesh(int Start, int Count);

/// <summary>
/// Triangles in metres, in the object's own space. A triangle's front is the side from which its corners run
/// clockwise, as in any left-handed space. Positions are required; normals, uv and vertex colours (sRGB, they tint
/// the material) are optional. A mesh can be edited where it stands: change its arrays, then call
/// <see cref="MarkChanged"/>, and the renderer's copy follows on the next draw.
/// </summary>
public sealed partial class Mesh(string name = "Mesh")
{
    private Vector3[] positions = [];
    private Vector3[]? normals;
    private Vector2[]? uvs;
    private Rgba32[]? colours;
    private int[] indices = [];
    private SubMesh[] subMeshes = [];
    private Bounds bounds = Bounds.Empty;
    private bool boundsStale;

    public string Name { get; set; } = name;

    public Vector3[] Positions
    {
        get => positions;
        set
        {
            positions = value;
            MarkChanged();
        }
    }

    /// <summary>One unit normal a vertex, or null for a mesh whose normals the renderer takes as straight up.</summary>
    public Vector3[]? Normals
    {
        get => normals;
        set
        {
            normals = value;
            MarkChanged();
        }
    }

    /// <summary>Texture coordinates; the renderer's patterns read them in metres, the way content lays them out.</summary>
    public Vector2[]? Uvs
    {
        get => uvs;
        set
        {
            uvs = value;
            MarkChanged();
        }
    }

    public Rgba32[]? Colours
    {
        get => colours;
        set
        {
            colours = value;
            MarkChanged();
        }
    }

    /// <summary>Every sub-mesh's triangles, one after the other; three indices a triangle.</summary>
    public int[] Indices => indices;

    public IReadOnlyList<SubMesh> SubMeshes => subMeshes;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Grows by one each time the mesh changes; the renderer compares it with its copy's.</summary>
    public int Version { get; private set; }

    /// <summary>The box around every position, in the mesh's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsStale)
                RecalculateBounds();
            return bounds;
        }
    }

    /// <summary>The renderer's copy of this mesh. The engine neither reads nor writes it.</summary>
    public object? DeviceData { get; set; }

    /// <summary>
    /// True for a mesh made only to be drawn, never read or edited (a static batch's merge): once the renderer holds
    /// its copy, it lets go of the vertices and triangles here with <see cref="ReleaseData"/>.
    /// </summary>
    public bool DrawnOnly { get; internal set; }

    /// <summary>
    /// Drops the vertices and triangles of a <see cref="DrawnOnly"/> mesh, keeping its name, bounds, sub-meshes and
    /// version, so that it draws on from the renderer's copy and holds no second one.
    /// </summary>
    public void ReleaseData()
    {
        if (!DrawnOnly)
            throw new InvalidOperationException($"The mesh {Name} may be read or edited: its data can't be let go");
        bounds = Bounds;
        boundsStale = false;
        positions = [];
        normals = null;
        uvs = null;
        colours = null;
        indices = [];
    }

    /// <summary>Sets the triangles, one list for each sub-mesh.</summary>
    public void SetTriangles(params int[][] perSubMesh)
    {
        int total = 0;
        foreach (var list in perSubMesh)
            total += list.Length;
        var all = new int[total];
        var ranges = new SubMesh[perSubMesh.Length];
        int at = 0;
        for (int i = 0; i < perSubMesh.Length; i++)
        {
            perSubMesh[i].CopyTo(all, at);
            ranges[i] = new SubMesh(at, perSubMesh[i].Length);
            at += perSubMesh[i].Length;
        }
        SetIndices(all, ranges);
    }

    /// <summary>Sets the index list and how it divides into sub-mesh ranges.</summary>
    public void SetIndices(int[] allIndices, SubMesh[] ranges)
    {
        foreach (var range in ranges)
        {
            if (range.Start < 0 || range.Count < 0 || range.Start + range.Count > allIndices.Length ||
                range.Count % 3 != 0)
                throw new ArgumentException($"Sub-mesh {range} doesn't fit {allIndices.Length} indices of whole triangles");
        }
        indices = allIndices;
        subMeshes = ranges;
        MarkChanged();
    }

    /// <summary>A mesh of its own with the same vertices and triangles, to edit without touching this one.</summary>
    public Mesh Clone()
    {
        var copy = new Mesh(Name)
        {
            positions = (Vector3[])positions.Clone(),
            normals = (Vector3[]?)normals?.Clone(),
            uvs = (Vector2[]?)uvs?.Clone(),
            colours = (Rgba32[]?)colours?.Clone(),
        };
        copy.SetIndices((int[])indices.Clone(), [.. subMeshes]);
        return copy;
    }

    /// <summary>Tells the renderer that the arrays were edited in place, and the bounds to follow.</summary>
    public void MarkChanged()
    {
        Version++;
        boundsStale = true;
    }

    public void RecalculateBounds()
    {
        var box = Bounds.Empty;
        foreach (var p in positions)
            box = box.Encapsulate(p);
        bounds = box;
        boundsStale = false;
    }

    /// <summary>Smooth normals: each vertex takes the sum of its triangles' normals, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var sums = normals is { } existing && existing.Length == positions.Length ? existing : new Vector3[positions.Length];
        Array.Clear(sums);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // Clockwise corners: (b - a) x (c - a) points out of the front.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }
        for (int i = 0; i < sums.Length; i++)
        {
            float length = sums[i].Length();
            sums[i] = length > 1e-12f ? sums[i] / length : Vector3.UnitY;
        }
        Normals = sums;
    }

    /// <summary>Checks that every array matches the positions and every index points at a vertex.</summary>
    public void Validate()
    {
        int n = positions.Length;
        if (normals is not null && normals.Length != n || uvs is not null && uvs.Length != n ||
            colours is not null && colours.Length != n)
            throw new InvalidOperationException($"Mesh {Name}: every vertex array must have {n} entries");
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)n)
                throw new InvalidOperationException($"Mesh {Name}: index {index} is past its {n} vertices");
        }
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
