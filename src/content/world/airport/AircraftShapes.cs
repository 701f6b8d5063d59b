using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Airport;

/// <summary>A livery: the body's paint, the tail and stripe colour, and a second accent.</summary>
internal readonly record struct Livery(string Body, string Tail, string Accent);

/// <summary>
/// Parked aircraft, nose along +z, wheels on y = 0. Sub-meshes: 0 paint (vertex coloured by the livery), 1 glass and
/// intakes, 2 bare metal and tyres. Every part carries its colour in its vertices too, so that one plain material
/// over the whole aircraft still shows its livery, its windows and its wheels.
/// </summary>
internal static class AircraftShapes
{
    private static readonly Rgba32 Glazing = Rgba32.From(Colour.Hex("#1B2633"));

    /// <summary>Height of the airliner's fuselage axis over the ground, and its radius.</summary>
    private const float Axis = 3.3f, Radius = 2f;

    /// <summary>A twin-engined airliner, 39 m long with 34 m of wing.</summary>
    public static Mesh Airliner(Livery livery)
    {
        var b = new MeshBuilder();
        var body = Rgba32.From(Colour.Hex(livery.Body));
        var tail = Rgba32.From(Colour.Hex(livery.Tail));
        var accent = Rgba32.From(Colour.Hex(livery.Accent));
        var along = Matrix4x4.CreateTranslation(0f, Axis, 0f);
        b.Colour = body;
        b.Lathe([new(0.05f, 19.6f), new(0.75f, 19.2f), new(1.35f, 18.3f), new(1.8f, 16.8f), new(Radius, 14.5f),
            new(Radius, -9f), new(1.85f, -12f), new(1.3f, -15.5f), new(0.45f, -19f), new(0.05f, -19.4f)], 20, along);
        // Cheat line below the windows, in the tail's colour.
        b.Colour = tail;
        foreach (float side in new[] { -1f, 1f })
            b.Box(new Vector3(side * Radius * 0.985f, Axis + 0.12f, 2f), new Vector3(0.06f, 0.28f, 27f));
        Wing(b, body, new(1.9f, Axis - 1.2f, 2.5f), new(1.9f, Axis - 1.2f, -4.2f), new(17f, Axis - 0.1f, -7.4f),
            new(17f, Axis - 0.1f, -9.2f), 0.45f);
        Wing(b, body, new(1.2f, Axis + 0.4f, -14.4f), new(0.8f, Axis + 0.4f, -18f), new(6.2f, Axis + 1f, -18.1f),
            new(6.2f, Axis + 1f, -19.3f), 0.2f);
        Fin(b, tail, new(0f, Axis + 1.6f, -12.4f), new(0f, Axis + 1.6f, -18.6f), new(0f, Axis + 8.2f, -16.9f),
            new(0f, Axis + 8.2f, -19.2f), 0.3f);
        foreach (float side in new[] { -1f, 1f })
        {
            // Engines under the wings on short pylons.
            var nacelle = Matrix4x4.CreateTranslation(side * 5.8f, Axis - 2.1f, 0f);
            b.Colour = accent;
            b.Lathe([new(0.9f, 3.6f), new(1.05f, 3.1f), new(1.0f, 0.2f), new(0.6f, -0.6f)], 16, nacelle);
            b.Colour = body;
            b.Box(new Vector3(side * 5.8f, Axis - 1.25f, 0.6f), new Vector3(0.3f, 0.8f, 3f));
        }
        b.SubMesh(1);
        b.Colour = Glazing;
        foreach (float side in new[] { -1f, 1f })
        {
            for (float z = -9.5f; z < 13.5f; z += 0.92f)
                b.Box(new Vector3(side * Radius * 0.97f, Axis + 0.55f, z), new Vector3(0.1f, 0.32f, 0.24f));
            b.Box(new Vector3(side * 0.72f, Axis + 0.95f, 17.6f), new Vector3(0.7f, 0.38f, 0.9f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.45f));
            var intake = Matrix4x4.CreateTranslation(side * 5.8f, Axis - 2.1f, 0f);
            b.Lathe([new(0.05f, 3.35f), new(0.88f, 3.35f)], 16, intake);
            // Doors, drawn as dark outlines in the glass sub-mesh.
            b.Box(new Vector3(side * Radius * 0.98f, Axis + 0.1f, 13.3f), new Vector3(0.06f, 1.9f, 0.08f));
            b.Box(new Vector3(side * Radius * 0.98f, Axis + 0.1f, 14.3f), new Vector3(0.06f, 1.9f, 0.08f));
        }
        b.SubMesh(2);
        Gear(b, new Vector3(0f, 0f, 15.2f), 0.45f, 0.3f, Axis - Radius * 0.8f, 2);
        foreach (float side in new[] { -1f, 1f })
            Gear(b, new Vector3(side * 3f, 0f, -1.6f), 0.62f, 0.45f, Axis - 1.2f, 2);
        return b.ToMesh("Airliner");
    }

    /// <summary>A high-winged single-engined four-seater, 8.3 m long with 11 m of wing.</summary>
    public static Mesh LightPlane(Livery livery)
    {
        var b = new MeshBuilder();
        var body = Rgba32.From(Colour.Hex(livery.Body));
        var tail = Rgba32.From(Colour.Hex(livery.Tail));
        var accent = Rgba32.From(Colour.Hex(livery.Accent));
        const float axis = 1.25f;
        b.Colour = body;
        b.Lathe([new(0.05f, 4.25f), new(0.42f, 4.0f), new(0.6f, 3.2f), new(0.68f, 1.6f), new(0.66f, 0.2f),
            new(0.5f, -1.5f), new(0.22f, -4.1f), new(0.05f, -4.2f)], 14, Matrix4x4.CreateTranslation(0f, axis, 0f));
        b.Colour = tail;
        foreach (float side in new[] { -1f, 1f })
            b.Box(new Vector3(side * 0.6f, axis - 0.05f, -0.2f), new Vector3(0.05f, 0.12f, 5f));
        Wing(b, body, new(0f, axis + 0.75f, 1.3f), new(0f, axis + 0.75f, -0.2f), new(5.5f, axis + 0.85f, 1.2f),
            new(5.5f, axis + 0.85f, -0.1f), 0.18f);
        b.Colour = accent;
        foreach (float side in new[] { -1f, 1f })
            b.Box(new Vector3(side * 5.3f, axis + 0.85f, 0.55f), new Vector3(0.45f, 0.2f, 1.35f));
        Wing(b, body, new(0f, axis + 0.05f, -3.5f), new(0f, axis + 0.05f, -4.3f), new(1.7f, axis + 0.05f, -3.8f),
            new(1.7f, axis + 0.05f, -4.3f), 0.1f);
        Fin(b, tail, new(0f, axis + 0.2f, -2.9f), new(0f, axis + 0.2f, -4.2f), new(0f, axis + 1.45f, -3.8f),
            new(0f, axis + 1.45f, -4.35f), 0.1f);
        b.SubMesh(1);
        b.Colour = Glazing;
        foreach (float side in new[] { -1f, 1f })
        {
            b.Colour = Glazing;
            b.Box(new Vector3(side * 0.62f, axis + 0.35f, 1.3f), new Vector3(0.06f, 0.45f, 1.5f));
            // Wing struts down to the fuselage's floor.
            b.Colour = Rgba32.From(Colour.Hex("#B8BEC4"));
            var from = new Vector3(side * 2.6f, axis + 0.7f, 0.6f);
            var to = new Vector3(side * 0.55f, axis - 0.4f, 0.6f);
            b.Box((from + to) / 2f, new Vector3(0.08f, Vector3.Distance(from, to), 0.15f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(from.X - to.X, from.Y - to.Y)));
        }
        b.Colour = Glazing;
        b.Box(new Vector3(0f, axis + 0.45f, 2.05f), new Vector3(1.05f, 0.4f, 0.06f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.9f));
        b.SubMesh(2);
        b.Colour = Rgba32.From(Colour.Hex("#2A2C30"));
        b.Box(new Vector3(0f, axis, 4.32f), new Vector3(0.12f, 1.9f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f));
        Gear(b, new Vector3(0f, 0f, 2.8f), 0.22f, 0.12f, axis - 0.45f, 1);
        foreach (float side in new[] { -1f, 1f })
            Gear(b, new Vector3(side * 1.15f, 0f, 0.1f), 0.27f, 0.15f, axis - 0.45f, 1);
        return b.ToMesh("Light plane");
    }

    /// <summary>
    /// A tapered wing, mirrored: its root's leading and trailing edges at the fuselage, its tip's at the span; the
    /// root is <paramref name="thickness"/> deep and the tip half that.
    /// </summary>
    private static void Wing(MeshBuilder b, Rgba32 colour, Vector3 rootFront, Vector3 rootBack, Vector3 tipFront,
        Vector3 tipBack, float thickness)
    {
        b.Colour = colour;
        foreach (float side in new[] { -1f, 1f })
        {
            var m = new Vector3(side, 1f, 1f);
            var up = new Vector3(0f, thickness / 2f, 0f);
            var tipUp = up * 0.5f;
            Vector3 rf = rootFront * m, rb = rootBack * m, tf = tipFront * m, tb = tipBack * m;
            // Top, bottom, leading edge, trailing edge, tip; the face order flips with the side.
            Panel(b, side, rf + up, tf + tipUp, tb + tipUp, rb + up);
            Panel(b, side, rb - up, tb - tipUp, tf - tipUp, rf - up);
            Panel(b, side, rf - up, tf - tipUp, tf + tipUp, rf + up);
            Panel(b, side, rb + up, tb + tipUp, tb - tipUp, rb - up);
            Panel(b, side, tf + tipUp, tf - tipUp, tb - tipUp, tb + tipUp);
        }
    }

    /// <summary>A fin: a slab in the middle plane from its root to its tip.</summary>
    private static void Fin(MeshBuilder b, Rgba32 colour, Vector3 rootFront, Vector3 rootBack, Vector3 tipFront,
        Vector3 tipBack, float thickness)
    {
        b.Colour = colour;
        var side = new Vector3(thickness / 2f, 0f, 0f);
        var tip = side * 0.5f;
        b.Quad(rootBack + side, tipBack + tip, tipFront + tip, rootFront + side);
        b.Quad(rootFront - side, tipFront - tip, tipBack - tip, rootBack - side);
        b.Quad(rootFront + side, tipFront + tip, tipFront - tip, rootFront - side);
        b.Quad(tipFront + tip, tipBack + tip, tipBack - tip, tipFront - tip);
        b.Quad(rootBack - side, tipBack - tip, tipBack + tip, rootBack + side);
    }

    /// <summary>A quad on the right-hand side as given, mirrored for the left so that it faces outward still.</summary>
    private static void Panel(MeshBuilder b, float side, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d)
    {
        if (side > 0f)
            b.Quad(a, c1, c2, d);
        else
            b.Quad(d, c2, c1, a);
    }

    /// <summary>A leg from <paramref name="height"/> down to a pair (or one) of tyres standing on the ground.</summary>
    private static void Gear(MeshBuilder b, Vector3 foot, float radius, float width, float height, int tyres)
    {
        b.Colour = Rgba32.From(Colour.Hex("#9AA0A6"));
        b.Box(foot + new Vector3(0f, (radius + height) / 2f, 0f), new Vector3(0.16f, height - radius, 0.16f));
        b.Colour = Rgba32.From(Colour.Hex("#1E1F22"));
        const int sides = 14;
        // A lathed tyre is a polygon: its flats, not its round, touch the ground.
        float hub = radius * MathF.Cos(MathF.PI / sides);
        for (int i = 0; i < tyres; i++)
        {
            float x = tyres == 1 ? 0f : (i - 0.5f) * (width + 0.12f);
            var pose = Matrix4x4.CreateRotationY(MathF.PI / 2) *
                       Matrix4x4.CreateTranslation(foot + new Vector3(x - width / 2f, hub, 0f));
            b.Lathe([new(0.02f, 0f), new(radius, 0f), new(radius, width), new(0.02f, width)], sides, pose);
        }
    }
}
