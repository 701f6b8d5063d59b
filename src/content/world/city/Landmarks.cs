/*
 * Builds a clock tower and a domed arena at fixed map positions by adding boxes, quads and
 * hand-made triangles to a GroundBlock. Two builders stack parts upwards from a base point, each
 * part starting at the height where the one below ends, so changing one height means moving
 * everything above it. The block's Tint is shared state that lasts from call to call: Disc,
 * Pyramid and Dome copy it into their vertices, so a builder sets it before the part it colours
 * and leaves it white at the end. Disc and Cylinder also serve the street signals.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.City;

/// <summary>
/// The buildings one finds one's way by: the clock tower on the plaza's western half, beside the avenue from the
/// start, and the domed arena east of the start, a copper dome on a ring of piers with a glazed band under it.
/// </summary>
internal static class Landmarks
{
    public static readonly Vector3 ClockTower = new(-58f, 0.14f, 245f);
    public static readonly Vector3 Arena = new(172.5f, 0f, 132.5f);
    /// <summary>
    /// The piers and the dome's rim sit at this radius and the cornice reaches 1 m past it.
    /// ArenaFootprint allows 2 m a side, so a wider cornice needs a wider footprint.
    /// </summary>
    public const float ArenaRadius = 40f;

    /// <summary>The arena's ground, kept free of the buildings that line its block.</summary>
    public static Footprint ArenaFootprint => new(Arena, 2f * ArenaRadius + 4f, 2f * ArenaRadius + 4f, 0f);

    /// <summary>
    /// Heights above the base run 0.6 and 1.2 for the two steps, 30.2 for the shaft's top, 37.5 for
    /// the clock stage, 43.5 for the open belfry and 44.2 for the slab under the spire. Just the
    /// steps and the shaft are given a solid surface; the trim and the upper stages pass null.
    /// </summary>
    public static void BuildClockTower(GroundBlock block, CityFinishes f)
    {
        var at = ClockTower;
        var solid = GroundSurfaces.Concrete;
        Shapes.Box(block, f.Stone, solid, at, new Vector3(11f, 0.6f, 11f), 0f);
        Shapes.Box(block, f.Stone, solid, at + new Vector3(0f, 0.6f, 0f), new Vector3(9f, 0.6f, 9f), 0f);
        block.Tint = new Rgba32(196, 128, 102);
        Shapes.Box(block, f.Stone, solid, at + new Vector3(0f, 1.2f, 0f), new Vector3(6.5f, 29f, 6.5f), 0f);
        block.Tint = new Rgba32(236, 226, 206);
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            // The shaft's half width is 3.25 m, so a 1 m pier centred at 3.1 reaches 3.6 and
            // stands 0.35 m proud of both walls at its corner.
            Shapes.Box(block, f.Stone, null, at + new Vector3(x * 3.1f, 1.2f, z * 3.1f), new Vector3(1f, 29f, 1f), 0f);
            Shapes.Box(block, f.Stone, null, at + new Vector3(x * 3.3f, 37.5f, z * 3.3f), new Vector3(0.9f, 6f, 0.9f), 0f);
        }
        // String courses between the shaft's stages, and tall narrow windows in each.
        foreach (float y in new[] { 8f, 15.5f, 23f })
            Shapes.Box(block, f.Stone, null, at + new Vector3(0f, y, 0f), new Vector3(7.2f, 0.45f, 7.2f), 0f, underside: true);
        for (int k = 0; k < 4; k++)
        {
            var facing = Vector3.Transform(Vector3.UnitZ, Shapes.Turn(90f * k));
            var across = Vector3.Cross(Vector3.UnitY, facing);
            foreach (float y in new[] { 3.6f, 10.6f, 18.1f, 25.4f })
            {
                foreach (float x in new[] { -1.1f, 1.1f })
                {
                    // At 3.27 m the pane lies 2 cm in front of the shaft wall, which keeps the two
                    // surfaces from flickering through each other.
                    var foot = at + new Vector3(0f, y, 0f) + facing * 3.27f + across * x;
                    Shapes.Quad(block, f.DarkMetal, null, foot - across * 0.32f, foot - across * 0.32f + Vector3.UnitY * 2.6f,
                        foot + across * 0.32f + Vector3.UnitY * 2.6f, foot + across * 0.32f, facing);
                }
            }
        }
        Shapes.Box(block, f.Stone, null, at + new Vector3(0f, 30.2f, 0f), new Vector3(7.8f, 7.3f, 7.8f), 0f, underside: true);
        Shapes.Box(block, f.Stone, null, at + new Vector3(0f, 43.5f, 0f), new Vector3(8.2f, 0.7f, 8.2f), 0f, underside: true);
        Shapes.Box(block, f.DarkMetal, null, at + new Vector3(0f, 37.5f, 0f), new Vector3(4.6f, 6f, 4.6f), 0f);
        block.Tint = Rgba32.White;
        for (int k = 0; k < 4; k++)
        {
            var facing = Vector3.Transform(Vector3.UnitZ, Shapes.Turn(90f * k));
            var centre = at + new Vector3(0f, 33.9f, 0f) + facing * 3.95f;
            // The stage's wall is 3.9 m out, the face 3.95, and the hands a further 3 and 5 cm, so
            // each layer clears the one behind. Short hand at 300 degrees and long hand at 60 read
            // ten past ten.
            Disc(block, f.Clock, centre, facing, 2.6f, 24);
            Hand(block, f.Black, centre + facing * 0.03f, facing, 1.5f, 300f);
            Hand(block, f.Black, centre + facing * 0.05f, facing, 2.2f, 60f);
        }
        Pyramid(block, f.Copper, at + new Vector3(0f, 44.2f, 0f), 8.4f, 9f);
        // The spire's tip is at 44.2 + 9 = 53.2 m, so the rod starts 0.2 m inside it and shows no
        // gap.
        Shapes.Box(block, f.Steel, null, at + new Vector3(0f, 53f, 0f), new Vector3(0.25f, 3f, 0.25f), 0f);
    }

    public static void BuildArena(GroundBlock block, CityFinishes f)
    {
        var at = Arena;
        const float drum = 11f, band = 4f;
        block.Tint = new Rgba32(232, 226, 214);
        Cylinder(block, f.Stone, at, ArenaRadius - 1f, 0f, drum, 40);
        block.Tint = Rgba32.White;
        Cylinder(block, f.Shopfront, at, ArenaRadius - 1.2f, drum, drum + band, 40);
        block.Tint = new Rgba32(240, 236, 228);
        for (int i = 0; i < 40; i++)
        {
            float angle = i * MathF.Tau / 40f;
            var p = at + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * ArenaRadius;
            // Forty piers, 9 degrees apart, share their angles with the corners of the 40-sided
            // drum, so each stands in front of a joint. Changing one count without the other loses
            // that.
            Shapes.Box(block, f.Stone, null, p, new Vector3(1.4f, drum + band, 1.2f), angle * 180f / MathF.PI);
        }
        // The ring's flat faces run in to radius 38, behind the glazing at 38.8, so they close the
        // top of the glazed band.
        Ring(block, f.Stone, at + new Vector3(0f, drum + band, 0f), ArenaRadius + 1f, 1.2f, 40);
        block.Tint = Rgba32.White;
        Dome(block, f.Copper, at + new Vector3(0f, drum + band + 1.2f, 0f), ArenaRadius, 17f, 40, 9);
        for (int k = 0; k < 4; k++)
        {
            float yaw = 45f * k;
            // Four crossed boxes stand in for the round wall as its solid shape, nothing above
            // having a surface. Each is 74.4 by 30.4 m, and their eight ends, 45 degrees apart,
            // make a rough octagon: 37.2 m out at the middle of an end, about 40.2 at its corners.
            block.Box(null, GroundSurfaces.Concrete, at, new Vector3(2f * ArenaRadius * 0.93f, drum + band, 2f * ArenaRadius * 0.38f), yaw);
        }
    }

    /// <summary>A flat disc facing <paramref name="facing"/>, as a fan.</summary>
    public static void Disc(GroundBlock block, Finish finish, Vector3 centre, Vector3 facing, float radius, int segments)
    {
        var look = block.Look(finish, centre);
        look.Colour = block.Tint;
        var across = Vector3.Cross(Vector3.UnitY, facing);
        // A disc facing straight up or down has no sideways direction from the cross product, so X
        // is used instead of normalising a zero vector.
        var right = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX;
        var up = Vector3.Cross(facing, right);
        int middle = look.Vertex(centre, facing, new Vector2(0.5f, 0.5f));
        // The rim's first point is added again at the end, 25 points for 24 segments, so the last
        // triangle needs no wrap-round index.
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var p = centre + (right * MathF.Cos(a) + up * MathF.Sin(a)) * radius;
            look.Vertex(p, facing, new Vector2(p.X, p.Z));
        }
        // Right, then up: cross(right, up) is the facing, so the fan runs the front's way round.
        for (int i = 0; i < segments; i++)
            look.Triangle(middle, middle + 1 + i, middle + 2 + i);
    }

    /// <summary>A clock hand from the face's middle, <paramref name="angle"/> degrees clockwise from twelve.</summary>
    private static void Hand(GroundBlock block, Finish finish, Vector3 centre, Vector3 facing, float length, float angle)
    {
        // Facing must not be vertical here, as there is no fallback. For a face towards +z this
        // gives +x, the viewer's right, which makes positive angles run clockwise.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, facing));
        float a = angle * MathF.PI / 180f;
        var along = Vector3.UnitY * MathF.Cos(a) + right * MathF.Sin(a);
        var across = Vector3.Cross(facing, along) * 0.09f;
        var tip = centre + along * length;
        Shapes.Quad(block, finish, null, centre - across, tip - across, tip + across, centre + across, facing);
    }

    /// <summary>
    /// Four sloping faces without a base. Each face has its own three vertices, so the edges stay
    /// sharp.
    /// </summary>
    private static void Pyramid(GroundBlock block, Finish finish, Vector3 foot, float side, float height)
    {
        var look = block.Look(finish, foot);
        look.Colour = block.Tint;
        var apex = foot + new Vector3(0f, height, 0f);
        float h = side / 2f;
        Vector3[] c = [foot + new Vector3(-h, 0f, -h), foot + new Vector3(h, 0f, -h), foot + new Vector3(h, 0f, h), foot + new Vector3(-h, 0f, h)];
        for (int k = 0; k < 4; k++)
        {
            var a = c[k];
            var b = c[(k + 1) % 4];
            // For the first face, with side 8.4 and height 9, this comes to about (0, 0.42,
            // -0.91): outward and up. The flip below holds that for any corner order, and the
            // winding test then orders the triangle to match the normal.
            var n = Vector3.Normalize(Vector3.Cross(apex - a, b - a));
            if (n.Y < 0f)
                n = -n;
            int first = look.Vertex(a, n, new Vector2(0f, 0f));
            look.Vertex(b, n, new Vector2(side, 0f));
            look.Vertex(apex, n, new Vector2(h, height));
            if (Vector3.Dot(Vector3.Cross(b - a, apex - a), n) > 0f)
                look.Triangle(first, first + 1, first + 2);
            else
                look.Triangle(first, first + 2, first + 1);
        }
    }

    /// <summary>An upright cylinder's side, its texture in metres round and up.</summary>
    public static void Cylinder(GroundBlock block, Finish finish, Vector3 foot, float radius, float from, float to, int sides)
    {
        // The radius is measured to the corners, so the flat sides lie slightly inside it. Angles
        // start at +z and turn towards +x; the ends are left open.
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = foot + new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0)) * radius;
            var p1 = foot + new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1)) * radius;
            var outward = Vector3.Normalize(p0 + p1 - 2f * foot);
            var lift = new Vector3(0f, from, 0f);
            Shapes.Wall(block, finish, null, p0 + lift, p1 + lift, to - from, outward);
        }
    }

    /// <summary>A flat ring standing out round a cylinder: the arena's cornice.</summary>
    private static void Ring(GroundBlock block, Finish finish, Vector3 at, float radius, float height, int sides)
    {
        Cylinder(block, finish, at, radius, 0f, height, sides);
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var o0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var o1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var up = new Vector3(0f, height, 0f);
            Shapes.Quad(block, finish, null, at + o0 * (radius - 3f) + up, at + o0 * radius + up, at + o1 * radius + up,
                at + o1 * (radius - 3f) + up, Vector3.UnitY);
            Shapes.Quad(block, finish, null, at + o0 * (radius - 3f), at + o0 * radius, at + o1 * radius,
                at + o1 * (radius - 3f), -Vector3.UnitY);
        }
    }

    /// <summary>A shallow dome, a quarter ellipse turned round, smooth.</summary>
    private static void Dome(GroundBlock block, Finish finish, Vector3 foot, float radius, float height, int sides, int rings)
    {
        var look = block.Look(finish, foot);
        look.Colour = block.Tint;
        // The look may already hold vertices, so the triangle indices below count from here.
        int start = look.VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float t = r * MathF.PI / 2f / rings;
            float across = MathF.Cos(t) * radius, up = MathF.Sin(t) * height;
            // One extra column repeats the seam, letting the texture run on to the last side
            // instead of jumping back to 0.
            for (int s = 0; s <= sides; s++)
            {
                float a = s * MathF.Tau / sides;
                var round = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
                // An ellipse's normal divides each part by its own axis. Halfway, at 45 degrees
                // with radius 40 and height 17, it is about 0.39 out and 0.92 up, not equal parts.
                var normal = Vector3.Normalize(round * MathF.Cos(t) / radius + Vector3.UnitY * MathF.Sin(t) / height);
                look.Vertex(foot + round * across + Vector3.UnitY * up, normal, new Vector2(s, r));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < sides; s++)
            {
                // Each row holds sides + 1 vertices, so b is directly above a. In the top row all
                // the points meet at the crown, and one triangle of each pair there has no area.
                int a = start + r * (sides + 1) + s, b = a + sides + 1;
                look.Triangle(a, b + 1, b);
                look.Triangle(a, a + 1, b + 1);
            }
        }
    }
}
