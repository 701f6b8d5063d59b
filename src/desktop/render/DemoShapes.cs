using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>Meshes for the renderer's demo scene, made by code: a lofted body, wheels, trees, lamps, arrows.</summary>
public static class DemoShapes
{
    private const float Length = 4.5f;
    private const float Station = 0.04f;
    private const int HalfRing = 15;

    /// <summary>A car-like body lofted along z every 4 cm: sub-mesh 0 the paint, 1 the glass of the cabin.</summary>
    public static Mesh LoftedBody()
    {
        int stations = (int)(Length / Station) + 1;
        int ring = HalfRing * 2 - 2;
        var points = new Vector3[stations * ring];
        for (int i = 0; i < stations; i++)
        {
            float z = -Length / 2 + i * Station;
            for (int j = 0; j < ring; j++)
                points[i * ring + j] = Section(z, j, ring);
        }
        var paint = new List<int>();
        var glass = new List<int>();
        for (int i = 0; i + 1 < stations; i++)
        {
            float z = -Length / 2 + (i + 0.5f) * Station;
            for (int j = 0; j < ring; j++)
            {
                int a = i * ring + j, b = i * ring + (j + 1) % ring, c = (i + 1) * ring + (j + 1) % ring,
                    d = (i + 1) * ring + j;
                var into = IsGlass(z, j) ? glass : paint;
                into.AddRange([a, b, c, a, c, d]);
            }
        }
        var positions = points.ToList();
        Cap(positions, paint, 0, ring, front: false);
        Cap(positions, paint, (stations - 1) * ring, ring, front: true);
        var mesh = new Mesh("Lofted body") { Positions = [.. positions] };
        mesh.SetTriangles([.. paint], [.. glass]);
        mesh.RecalculateNormals();
        return mesh;
    }

    private static float Smooth(float edge0, float edge1, float x) => Scalar.SmoothStep(0f, 1f, (x - edge0) / (edge1 - edge0));

    private static float HalfWidth(float z) => 0.93f * MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(z) / 2.3f, 6f)), 0.18f);

    private static float Roof(float z)
    {
        float cabin = Smooth(1.45f, 0.5f, z) * Smooth(-2.0f, -0.9f, z);
        float nose = 0.82f - Smooth(1.2f, 2.3f, z) * 0.2f;
        return Scalar.Lerp(z > 0f ? nose : 0.98f, 1.36f, cabin);
    }

    private static float Belt(float z) => 0.9f + z * 0.015f;

    /// <summary>Point j of the ring at station z: from the underside round the right flank, over the roof, down the left.</summary>
    private static Vector3 Section(float z, int j, int ring)
    {
        float theta = -MathF.PI / 2 + j * 2f * MathF.PI / ring;
        float c = MathF.Cos(theta), s = MathF.Sin(theta);
        const float Floor = 0.3f;
        float top = Roof(z);
        float centre = (Floor + top) / 2, half = (top - Floor) / 2;
        float y = centre + half * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.55f);
        // Above the belt the glass leans in toward the roof, as a cabin does.
        float lean = Scalar.Lerp(1f, 0.7f, Smooth(Belt(z), top, y));
        float x = HalfWidth(z) * lean * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.3f);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// Glass by band of the ring, so that its edges run along the loft's lines: the side windows between the belt
    /// and the roof's edge, and over the top at the windscreen and the rear window.
    /// </summary>
    private static bool IsGlass(float z, int j)
    {
        bool side = j is >= 8 and <= 11 or >= 17 and <= 20;
        bool top = j is >= 12 and <= 16;
        bool cabin = z > -1.6f && z < 1.15f;
        bool screens = z > 0.6f && z < 1.15f || z > -1.6f && z < -1.05f;
        return cabin && (side || top && screens);
    }

    private static void Cap(List<Vector3> positions, List<int> triangles, int first, int ring, bool front)
    {
        var centre = Vector3.Zero;
        for (int j = 0; j < ring; j++)
            centre += positions[first + j];
        int hub = positions.Count;
        positions.Add(centre / ring);
        for (int j = 0; j < ring; j++)
        {
            int a = first + j, b = first + (j + 1) % ring;
            triangles.AddRange(front ? [hub, a, b] : [hub, b, a]);
        }
    }

    /// <summary>A tyre and a rim, lathed about the local x axis: sub-mesh 0 rubber, 1 the rim.</summary>
    public static Mesh Wheel(float radius, float width)
    {
        var builder = new MeshBuilder();
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2);
        Vector2[] tyre =
        [
            new(radius * 0.72f, -width / 2), new(radius * 0.9f, -width / 2 - 0.01f), new(radius * 0.98f, -width / 2 + 0.02f),
            new(radius, -width / 4), new(radius, width / 4), new(radius * 0.98f, width / 2 - 0.02f),
            new(radius * 0.9f, width / 2 + 0.01f), new(radius * 0.72f, width / 2),
        ];
        builder.Lathe(tyre, 32, turn);
        builder.SubMesh(1);
        Vector2[] rim = [new(radius * 0.72f, width / 2), new(radius * 0.7f, width / 2 - 0.02f), new(radius * 0.15f, width / 2 - 0.03f), new(0.001f, width / 2 - 0.04f)];
        builder.Lathe(rim, 32, turn);
        return builder.ToMesh("Wheel");
    }

    /// <summary>An arrow flat on the ground pointing along +x of its own space, 1 m long per unit of length.</summary>
    public static Mesh Arrow(float length, float width)
    {
        var builder = new MeshBuilder();
        float shaft = length * 0.65f, y = 0.02f;
        builder.Quad(new Vector3(0, y, -width / 4), new Vector3(0, y, width / 4), new Vector3(shaft, y, width / 4),
            new Vector3(shaft, y, -width / 4));
        int a = builder.Vertex(new Vector3(shaft, y, -width / 2), Vector3.UnitY, Vector2.Zero);
        int b = builder.Vertex(new Vector3(shaft, y, width / 2), Vector3.UnitY, Vector2.UnitY);
        int c = builder.Vertex(new Vector3(length, y, 0), Vector3.UnitY, Vector2.One);
        builder.Triangle(a, b, c);
        return builder.ToMesh("Arrow");
    }

}
