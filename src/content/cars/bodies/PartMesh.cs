using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// A mesh of small parts with a sub-mesh for each material they use, put together from facing triangles, pods laid
/// on the body, tubes, lathed rings and boxes. Every triangle is turned to face the way it is told, so callers need
/// not mind the order of corners.
/// </summary>
public sealed class PartMesh
{
    private readonly MeshBuilder builder = new();
    private readonly List<Material> materials = [];

    public bool IsEmpty => builder.VertexCount == 0;

    /// <summary>Adds to the sub-mesh of <paramref name="material"/> from now on.</summary>
    public PartMesh Use(Material material)
    {
        int index = materials.IndexOf(material);
        if (index < 0)
        {
            index = materials.Count;
            materials.Add(material);
        }
        builder.SubMesh(index);
        return this;
    }

    /// <summary>A triangle with its own normals, turned so that its front faces along <paramref name="outward"/>.</summary>
    public void Triangle(Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f)
            (b, nb, c, nc) = (c, nc, b, nb);
        int i = builder.Vertex(a, na, Uv(a));
        int j = builder.Vertex(b, nb, Uv(b));
        int k = builder.Vertex(c, nc, Uv(c));
        builder.Triangle(i, j, k);
    }

    /// <summary>A flat quad a, b, c, d (round its edge), facing along <paramref name="outward"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() < 1e-14f ? outward : Vector3.Normalize(Vector3.Dot(n, outward) < 0f ? -n : n);
        Triangle(a, n, b, n, c, n, outward);
        Triangle(a, n, c, n, d, n, outward);
    }

    /// <summary>
    /// A pod on the body: an outline laid on a face, its rim standing <paramref name="depth"/> off the surface and its
    /// wall sunk a little under it, so it never floats. The cap takes the current material, the wall <paramref name="wall"/>.
    /// With <paramref name="bulge"/> the cap swells in its middle, as a lens does.
    /// </summary>
    public void Pod(BodySurface surface, Face face, IReadOnlyList<Vector2> outline, float depth, Material cap,
        Material? wall = null, float bulge = 0f)
    {
        int n = outline.Count;
        var rim = new Vector3[n];
        var rimNormal = new Vector3[n];
        var foot = new Vector3[n];
        var middle = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            var (p, normal) = surface.At(face, outline[i].X, outline[i].Y);
            rim[i] = p + normal * depth;
            rimNormal[i] = normal;
            foot[i] = p - normal * 0.012f;
            middle += outline[i];
        }
        middle /= n;
        var (centre, centreNormal) = surface.At(face, middle.X, middle.Y);
        var top = centre + centreNormal * (depth + bulge);
        Use(cap);
        for (int i = 0; i < n; i++)
        {
            int k = (i + 1) % n;
            Triangle(top, centreNormal, rim[i], Bent(rimNormal[i], rim[i] - top, bulge),
                rim[k], Bent(rimNormal[k], rim[k] - top, bulge), centreNormal);
        }
        if (wall is null)
            return;
        Use(wall);
        for (int i = 0; i < n; i++)
        {
            int k = (i + 1) % n;
            var outward = Vector3.Normalize((rim[i] + rim[k]) / 2f - top);
            Quad(foot[i], rim[i], rim[k], foot[k], outward);
        }
        Use(cap);
    }

    /// <summary>A round tube from <paramref name="from"/> to <paramref name="to"/>, open at both ends.</summary>
    public void Tube(Vector3 from, Vector3 to, float radius, int sides = 12) => Tube(from, to, radius, radius, sides);

    public void Tube(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-5f)
            return;
        var pose = Frame(from, axis / length);
        builder.Lathe([new Vector2(radiusFrom, 0f), new Vector2(radiusTo, length)], sides, pose);
    }

    /// <summary>A lathed ring of (radius, distance) points about an axis from <paramref name="origin"/>.</summary>
    public void Lathe(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides, Vector3? squash = null)
    {
        var pose = Frame(origin, Vector3.Normalize(axis));
        if (squash is { } s)
            pose = Matrix4x4.CreateScale(s) * pose;
        builder.Lathe(profile, sides, pose);
    }

    /// <summary>An ellipsoid of half-sizes <paramref name="radii"/> along its own x, y and z, turned by <paramref name="rotation"/>.</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, Quaternion rotation, int sides = 12)
    {
        var profile = new Vector2[sides / 2 + 1];
        for (int i = 0; i < profile.Length; i++)
        {
            float a = MathF.PI * i / (profile.Length - 1);
            profile[i] = new Vector2(MathF.Max(MathF.Sin(a), 1e-3f), -MathF.Cos(a));
        }
        var pose = Matrix4x4.CreateScale(radii.X, radii.Y, radii.Z) * Matrix4x4.CreateFromQuaternion(rotation) *
                   Matrix4x4.CreateTranslation(centre);
        builder.Lathe(profile, sides, pose);
    }

    public void Box(Vector3 centre, Vector3 size, Quaternion? rotation = null) => builder.Box(centre, size, rotation);

    /// <summary>A flat disc facing along <paramref name="normal"/>.</summary>
    public void Disc(Vector3 centre, Vector3 normal, float radius, int sides = 16)
    {
        var pose = Frame(centre, normal);
        var right = Vector3.TransformNormal(Vector3.UnitX, pose);
        var up = Vector3.TransformNormal(Vector3.UnitY, pose);
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = centre + (right * MathF.Cos(a0) + up * MathF.Sin(a0)) * radius;
            var p1 = centre + (right * MathF.Cos(a1) + up * MathF.Sin(a1)) * radius;
            Triangle(centre, normal, p0, normal, p1, normal, normal);
        }
    }

    /// <summary>The mesh and its materials, one a sub-mesh.</summary>
    public (Mesh Mesh, Material[] Materials) Finish(string name) => (builder.ToMesh(name), [.. materials]);

    /// <summary>A renderer of these parts on a new object under <paramref name="parent"/>; null when there are none.</summary>
    public MeshRenderer? Place(string name, SceneObject parent, bool castShadows = true)
    {
        if (IsEmpty)
            return null;
        var (mesh, used) = Finish(name);
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = used;
        renderer.CastShadows = castShadows;
        return renderer;
    }

    /// <summary>A pose whose z axis runs along <paramref name="axis"/> from <paramref name="origin"/>.</summary>
    public static Matrix4x4 Frame(Vector3 origin, Vector3 axis)
    {
        axis = Vector3.Normalize(axis);
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var x = Vector3.Normalize(Vector3.Cross(helper, axis));
        var y = Vector3.Cross(axis, x);
        return new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, axis.X, axis.Y, axis.Z, 0f, origin.X, origin.Y,
            origin.Z, 1f);
    }

    private static Vector3 Bent(Vector3 normal, Vector3 fromMiddle, float bulge) =>
        bulge <= 0f ? normal : Vector3.Normalize(normal + Vector3.Normalize(fromMiddle) * MathF.Min(1f, bulge * 25f));

    private static Vector2 Uv(Vector3 p) => new(p.Z, p.Y);
}
