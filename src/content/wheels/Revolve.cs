using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Wheels;

/// <summary>One point of a wheel's profile: its distance from the axle and where it lies along it.</summary>
internal readonly record struct Ring(float Radius, float X);

/// <summary>
/// Wheel parts turned about the axle, which is the x axis. A profile is smooth along itself; where two profiles
/// meet, the edge is sharp. A profile's surface faces to the right of its travel: travelling toward +x it faces away
/// from the axle, travelling away from the axle it faces −x, the wheel's outer side.
/// </summary>
internal static class Revolve
{
    public static void Surface(MeshBuilder builder, ReadOnlySpan<Ring> profile, int sides, float phase = 0f) =>
        Surface(builder, profile, [], sides, phase);

    /// <summary>A profile whose rings take their own vertex colours, one a ring.</summary>
    public static void Surface(MeshBuilder builder, ReadOnlySpan<Ring> profile, ReadOnlySpan<Rgba32> colours, int sides,
        float phase = 0f)
    {
        int start = builder.VertexCount;
        var colour = builder.Colour;
        for (int i = 0; i < profile.Length; i++)
        {
            builder.Colour = i < colours.Length ? colours[i] : colour;
            var before = profile[Math.Max(i - 1, 0)];
            var after = profile[Math.Min(i + 1, profile.Length - 1)];
            // (across the axle, along it): perpendicular to the profile's slope, to the right of its travel.
            var slope = Vector2.Normalize(new Vector2(after.X - before.X, before.Radius - after.Radius));
            for (int s = 0; s <= sides; s++)
            {
                float angle = phase + s * MathF.Tau / sides;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                var position = new Vector3(profile[i].X, cos * profile[i].Radius, sin * profile[i].Radius);
                var normal = new Vector3(slope.Y, cos * slope.X, sin * slope.X);
                builder.Vertex(position, normal, new Vector2(s / (float)sides, i / (float)(profile.Length - 1)));
            }
        }
        builder.Colour = colour;
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            for (int s = 0; s < sides; s++)
            {
                int a = start + i * (sides + 1) + s, b = a + sides + 1;
                builder.Triangle(a, a + 1, b + 1);
                builder.Triangle(a, b + 1, b);
            }
        }
    }

    /// <summary>A flat ring facing −x at <paramref name="x"/>, from <paramref name="inner"/> out to <paramref name="outer"/>.</summary>
    public static void Annulus(MeshBuilder builder, float inner, float outer, float x, int sides) =>
        Surface(builder, [new(inner, x), new(outer, x)], sides);

    /// <summary>The point at <paramref name="radius"/> from the axle, <paramref name="angle"/> radians round from +y toward +z.</summary>
    public static Vector3 At(float x, float radius, float angle) =>
        new(x, MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    /// <summary>The unit vector away from the axle at <paramref name="angle"/>.</summary>
    public static Vector3 Outward(float angle) => new(0f, MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>The unit vector round the axle at <paramref name="angle"/>, the way angles grow.</summary>
    public static Vector3 Around(float angle) => new(0f, -MathF.Sin(angle), MathF.Cos(angle));
}

/// <summary>Flat-shaded faces, turned toward a side the caller names, for machined edges: spokes, nuts, calipers.</summary>
internal static class Facets
{
    /// <summary>The quad p0 p1 p2 p3 (in order round its edge), facing the side of <paramref name="outward"/>.</summary>
    public static void Quad(MeshBuilder builder, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        var normal = Vector3.Cross(p1 - p0, p2 - p0) + Vector3.Cross(p2 - p0, p3 - p0);
        if (normal.LengthSquared() < 1e-16f)
            return;
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (p1, p3) = (p3, p1);
            normal = -normal;
        }
        normal = Vector3.Normalize(normal);
        int i = builder.Vertex(p0, normal, new Vector2(0f, 0f));
        builder.Vertex(p1, normal, new Vector2(0f, 1f));
        builder.Vertex(p2, normal, new Vector2(1f, 1f));
        builder.Vertex(p3, normal, new Vector2(1f, 0f));
        builder.Triangle(i, i + 1, i + 2);
        builder.Triangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// A prism along x from <paramref name="front"/> back to <paramref name="back"/>: its sides and its front cap, a
    /// polygon of <paramref name="corners"/> round (<paramref name="y"/>, <paramref name="z"/>). Lug nuts and bolts;
    /// without <paramref name="walls"/>, only the cap, for marks too shallow for their sides to be seen.
    /// </summary>
    public static void Nut(MeshBuilder builder, float y, float z, float radius, float front, float back, int corners,
        float turn = 0f, float dome = 0.35f, bool walls = true)
    {
        var centre = new Vector3(front, y, z);
        Vector3 Corner(int k, float x)
        {
            float a = turn + k * MathF.Tau / corners;
            return new Vector3(x, y + MathF.Cos(a) * radius, z + MathF.Sin(a) * radius);
        }
        // A slight dome: the cap's middle stands a little proud of its corners.
        var tip = centre - new Vector3(radius * dome, 0f, 0f);
        for (int k = 0; k < corners; k++)
        {
            var a = Corner(k, front);
            var b = Corner(k + 1, front);
            var side = Vector3.Normalize((a + b) * 0.5f - centre);
            if (walls)
                Quad(builder, a, b, Corner(k + 1, back), Corner(k, back), side);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, tip - a));
            if (normal.X > 0f)
                normal = -normal;
            int i = builder.Vertex(a, normal, Vector2.Zero);
            int j = builder.Vertex(b, normal, Vector2.UnitX);
            int t = builder.Vertex(tip, normal, Vector2.One);
            if (Vector3.Dot(Vector3.Cross(b - a, tip - a), normal) > 0f)
                builder.Triangle(i, j, t);
            else
                builder.Triangle(i, t, j);
        }
    }
}
