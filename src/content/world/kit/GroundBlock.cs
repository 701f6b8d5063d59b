using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Content.World.Kit;

/// <summary>
/// A material as laid on the ground: <see cref="Tile"/> is how many metres its texture spans (1 for a plain or
/// patterned one, whose uv must stay in metres), and flat ground casts no shadow worth its cost.
/// </summary>
internal sealed record Finish(Material Material, float Tile = 1f, bool CastShadows = true);

/// <summary>
/// One block of a place being put together. What it draws is gathered by finish and what it is made of by
/// surface, so that the block ends as one static renderer a material and one mesh collider a surface. Solid boxes
/// (walls, decks) get box colliders of their own, which stay exact however thin they are. What is drawn is gathered
/// in squares of <paramref name="lookCell"/> metres, so that what is out of sight is culled; wide flat places seen
/// from afar take bigger squares, and fewer draws.
/// </summary>
internal sealed class GroundBlock(string name, float lookCell = 64f)
{
    /// <summary>Flat ground is cut into squares of at most this many metres, so that no triangle is long and thin.</summary>
    private const float MaxTile = 40f;


    private readonly Dictionary<(Finish Finish, int X, int Z), MeshBuilder> looks = [];
    private readonly Dictionary<SurfaceMaterial, (List<Vector3> Vertices, List<int> Indices)> solids = [];
    private readonly List<(Vector3 Centre, Vector3 Size, float Yaw, SurfaceMaterial Surface)> boxes = [];
    private readonly List<(Vector3 Centre, Vector3 Size, float Yaw)> occluders = [];

    /// <summary>The vertex colour of what is added from now on: a tint over the finish.</summary>
    public Rgba32 Tint { get; set; } = Rgba32.White;

    /// <summary>
    /// A quad a, b, c, d, clockwise from its front, drawn in <paramref name="finish"/> and, with a surface, solid.
    /// Uv is given at a and c in metres.
    /// </summary>
    public void Face(Finish finish, SurfaceMaterial? surface, Vector3 a, Vector3 b, Vector3 c, Vector3 d,
        Vector2 uvA, Vector2 uvC)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var look = Look(finish, (a + c) / 2f);
        look.Colour = Tint;
        look.Quad(a, b, c, d, normal, uvA / finish.Tile, uvC / finish.Tile);
        if (surface is not null)
            Solid(surface, a, b, c, d);
    }

    /// <summary>A quad with uv from its own edges: u along a to d, v along a to b.</summary>
    public void Face(Finish finish, SurfaceMaterial? surface, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        Face(finish, surface, a, b, c, d, Vector2.Zero, new Vector2(Vector3.Distance(a, d), Vector3.Distance(a, b)));

    /// <summary>
    /// Flat ground facing up at height <paramref name="y"/> over x and z from min to max, in squares, with uv from
    /// the world's x and z so that neighbouring pieces join without a seam.
    /// </summary>
    public void Flat(Finish finish, SurfaceMaterial? surface, float xMin, float xMax, float zMin, float zMax, float y)
    {
        int across = (int)MathF.Ceiling((xMax - xMin) / MaxTile), along = (int)MathF.Ceiling((zMax - zMin) / MaxTile);
        for (int i = 0; i < across; i++)
        {
            float x0 = xMin + (xMax - xMin) * i / across, x1 = xMin + (xMax - xMin) * (i + 1) / across;
            for (int j = 0; j < along; j++)
            {
                float z0 = zMin + (zMax - zMin) * j / along, z1 = zMin + (zMax - zMin) * (j + 1) / along;
                Face(finish, surface, new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0),
                    new Vector2(x0, z0), new Vector2(x1, z1));
            }
        }
    }

    /// <summary>
    /// A solid of <paramref name="profile"/> (a convex outline of (along, up) points in metres, anticlockwise with
    /// along to the right and up at the top, as seen from the +x side) pushed <paramref name="width"/> metres wide and turned by
    /// <paramref name="yaw"/> about <paramref name="origin"/>, where profile (0, 0) stands in the middle of its width.
    /// Faces that look up more than sideways are the <paramref name="top"/> in <paramref name="topSurface"/>, the rest
    /// the <paramref name="sides"/> in <paramref name="sideSurface"/>; the underside, in the ground, is left out.
    /// Ramps, jumps, decks and slopes.
    /// </summary>
    public void Prism(Finish top, SurfaceMaterial topSurface, Finish sides, SurfaceMaterial sideSurface,
        ReadOnlySpan<Vector2> profile, float width, Vector3 origin, float yaw)
    {
        var turn = Angles.AngleAxis(yaw, Vector3.UnitY);
        Vector3 At(float x, Vector2 p) => origin + Vector3.Transform(new Vector3(x, p.Y, p.X), turn);
        float half = width / 2f, run = 0f;
        for (int i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            var q = profile[(i + 1) % profile.Length];
            float length = Vector2.Distance(p, q);
            if (length < 1e-4f)
                continue;
            // Going anticlockwise, the outside is on the right of each edge: its normal's up part is -dz.
            float rise = (p.X - q.X) / length;
            if (rise < -0.5f)
                continue;
            var (finish, surface) = rise > 0.7f ? (top, topSurface) : (sides, sideSurface);
            Face(finish, surface, At(half, p), At(half, q), At(-half, q), At(-half, p),
                new Vector2(-half, run), new Vector2(half, run + length));
            run += length;
        }
        for (int side = -1; side <= 1; side += 2)
        {
            var look = Look(sides, origin);
            look.Colour = Tint;
            var normal = Vector3.Transform(new Vector3(side, 0f, 0f), turn);
            int first = look.VertexCount;
            foreach (var p in profile)
                look.Vertex(At(side * half, p), normal, new Vector2(side * p.X, p.Y) / sides.Tile);
            for (int i = 1; i + 1 < profile.Length; i++)
            {
                if (side > 0)
                    look.Triangle(first, first + i + 1, first + i);
                else
                    look.Triangle(first, first + i, first + i + 1);
            }
            var (vertices, indices) = SolidOf(sideSurface);
            int start = vertices.Count;
            foreach (var p in profile)
                vertices.Add(At(side * half, p));
            for (int i = 1; i + 1 < profile.Length; i++)
                indices.AddRange(side > 0 ? [start, start + i + 1, start + i] : [start, start + i, start + i + 1]);
        }
    }

    /// <summary>
    /// A box standing on its base at <paramref name="foot"/>, turned by <paramref name="yaw"/>, drawn in
    /// <paramref name="finish"/> (its underside left out) and, with a surface, solid as a box collider. With no
    /// finish it is only solid: one volume round a shape drawn in many pieces.
    /// </summary>
    public void Box(Finish? finish, SurfaceMaterial? surface, Vector3 foot, Vector3 size, float yaw = 0f)
    {
        var turn = Angles.AngleAxis(yaw, Vector3.UnitY);
        var h = size / 2f;
        var centre = foot + new Vector3(0f, h.Y, 0f);
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), turn);
        if (finish is not null)
        {
            Face(finish, null, P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1));
            Face(finish, null, P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1));
            Face(finish, null, P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1));
            Face(finish, null, P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1));
            Face(finish, null, P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
        }
        if (surface is not null)
            boxes.Add((centre, size, yaw, surface));
    }

    /// <summary>
    /// A box standing on its base at <paramref name="foot"/> that hides from the renderer what is behind it, as a
    /// building's core does. It must lie wholly inside what is drawn round it.
    /// </summary>
    public void Occluder(Vector3 foot, Vector3 size, float yaw = 0f) =>
        occluders.Add((foot + new Vector3(0f, size.Y / 2f, 0f), size, yaw));

    /// <summary>
    /// The builder of one finish in the square round <paramref name="near"/>, for shapes of its own (rings, lathes);
    /// what it gets is drawn only.
    /// </summary>
    public MeshBuilder Look(Finish finish, Vector3 near)
    {
        var key = (finish, (int)MathF.Floor(near.X / lookCell), (int)MathF.Floor(near.Z / lookCell));
        if (!looks.TryGetValue(key, out var builder))
            looks.Add(key, builder = new MeshBuilder());
        return builder;
    }

    /// <summary>Makes the block's objects under <paramref name="parent"/>: a renderer a finish, a collider a surface.</summary>
    public SceneObject Build(SceneObject parent)
    {
        var block = new SceneObject(name, parent);
        foreach (var ((finish, _, _), builder) in looks)
        {
            var look = new SceneObject(finish.Material.Name, block);
            var renderer = look.AddComponent<MeshRenderer>();
            renderer.IsStatic = true;
            renderer.CastShadows = finish.CastShadows;
            renderer.Mesh = builder.ToMesh(name + " " + finish.Material.Name);
            renderer.Material = finish.Material;
        }
        foreach (var (surface, (vertices, indices)) in solids)
        {
            var solid = new SceneObject(surface.Name, block).AddComponent<MeshCollider>();
            solid.SetTriangles([.. vertices], [.. indices]);
            solid.Surface = surface;
        }
        foreach (var (centre, size, yaw, surface) in boxes)
        {
            var solid = new SceneObject(surface.Name + " box", block);
            solid.Transform.Position = centre;
            solid.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            var box = solid.AddComponent<BoxCollider>();
            box.Size = size;
            box.Surface = surface;
        }
        foreach (var (centre, size, yaw) in occluders)
        {
            var core = new SceneObject("Occluder", block);
            core.Transform.Position = centre;
            core.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            core.AddComponent<Occluder>().Size = size;
        }
        return block;
    }

    /// <summary>A quad a, b, c, d that is only solid: what is drawn of it is drawn another way.</summary>
    public void Solid(SurfaceMaterial surface, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var (vertices, indices) = SolidOf(surface);
        int i = vertices.Count;
        vertices.AddRange([a, b, c, d]);
        indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
    }

    /// <summary>A triangle a, b, c that is only solid.</summary>
    public void Solid(SurfaceMaterial surface, Vector3 a, Vector3 b, Vector3 c)
    {
        var (vertices, indices) = SolidOf(surface);
        int i = vertices.Count;
        vertices.AddRange([a, b, c]);
        indices.AddRange([i, i + 1, i + 2]);
    }

    private (List<Vector3> Vertices, List<int> Indices) SolidOf(SurfaceMaterial surface)
    {
        if (!solids.TryGetValue(surface, out var solid))
            solids.Add(surface, solid = ([], []));
        return solid;
    }
}
