namespace Slipangle.Engine.Graphics;

/// <summary>
/// Puts a mesh together from quads, boxes and lathed rings, sub-mesh by sub-mesh. Corners are given the way a
/// viewer facing the front sees them, clockwise, and uv runs in metres unless told otherwise.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Rgba32> colours = [];
    private readonly List<List<int>> subMeshes = [[]];
    private int current;

    /// <summary>The colour given to the vertices added from now on, sRGB.</summary>
    public Rgba32 Colour { get; set; } = Rgba32.White;

    public int VertexCount => positions.Count;

    /// <summary>Adds to sub-mesh <paramref name="index"/> from now on, making it and those before it as needed.</summary>
    public MeshBuilder SubMesh(int index)
    {
        while (subMeshes.Count <= index)
            subMeshes.Add([]);
        current = index;
        return this;
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colours.Add(Colour);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var list = subMeshes[current];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>A flat quad a, b, c, d clockwise from its front, uv from its own edges in metres.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        float width = Vector3.Distance(a, d), height = Vector3.Distance(a, b);
        Quad(a, b, c, d, normal, new Vector2(0f, 0f), new Vector2(width, height));
    }

    /// <summary>A quad with given normal and uv corners: <paramref name="uvMin"/> at a, <paramref name="uvMax"/> at c.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvMin, Vector2 uvMax)
    {
        int i = Vertex(a, normal, uvMin);
        Vertex(b, normal, new Vector2(uvMin.X, uvMax.Y));
        Vertex(c, normal, uvMax);
        Vertex(d, normal, new Vector2(uvMax.X, uvMin.Y));
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>A box of <paramref name="size"/> metres around <paramref name="centre"/>, each face with uv in metres.</summary>
    public void Box(Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), turn);
        // Each face seen from outside: bottom-left, top-left, top-right, bottom-right.
        Face(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), size.X, size.Y);
        Face(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), size.X, size.Y);
        Face(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), size.Z, size.Y);
        Face(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), size.Z, size.Y);
        Face(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), size.X, size.Z);
        Face(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), size.X, size.Z);

        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float width, float height)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Quad(a, b, c, d, normal, Vector2.Zero, new Vector2(width, height));
        }
    }

    /// <summary>
    /// A surface of revolution about the local z axis: each ring is (radius, z) in metres, smooth around. Tyres, rim
    /// barrels, trunks (turned upright by <paramref name="pose"/>).
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> rings, int sides, in Matrix4x4 pose)
    {
        int start = positions.Count;
        for (int r = 0; r < rings.Length; r++)
        {
            var (radius, z) = (rings[r].X, rings[r].Y);
            var along = r + 1 < rings.Length ? rings[r + 1] - rings[r] : rings[r] - rings[r - 1];
            for (int s = 0; s <= sides; s++)
            {
                float angle = s * MathF.Tau / sides;
                var round = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var local = new Vector3(round * radius, z);
                // Normal: perpendicular to the profile's slope, turned about the axis.
                var normal = new Vector3(round * along.Y, -along.X);
                Vertex(Vector3.Transform(local, pose), Vector3.Normalize(Vector3.TransformNormal(normal, pose)),
                    new Vector2(s / (float)sides, r / (float)(rings.Length - 1)));
            }
        }
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            for (int s = 0; s < sides; s++)
            {
                int a = start + r * (sides + 1) + s, b = a + sides + 1;
                Triangle(a, a + 1, b + 1);
                Triangle(a, b + 1, b);
            }
        }
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colours = [.. colours],
        };
        mesh.SetTriangles([.. subMeshes.Select(list => list.ToArray())]);
        mesh.Validate();
        return mesh;
    }
}
