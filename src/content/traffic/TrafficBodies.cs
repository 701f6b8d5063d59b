using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Traffic;

/// <summary>
/// Builds a traffic vehicle's whole look as one mesh: a body lofted from its curves (a half-section of eight points at
/// each station, mirrored, lifted over the wheels into arches), glass where the cabin is, wheels, lamps, bumpers,
/// grille and plates. Sub-meshes: paint, glass, trim (coloured per vertex), head lamps, tail lamps.
/// </summary>
internal static class TrafficBodies
{
    public const int Paint = 0, Glass = 1, Trim = 2, HeadLamps = 3, TailLamps = 4;

    /// <summary>Metres between the loft's stations, besides one at every key of the curves.</summary>
    private const float StationSpacing = 0.3f;

    private static readonly Rgba32 Rubber = new(24, 24, 26, 255), Hub = new(150, 154, 160, 255),
        Bumper = new(46, 48, 52, 255), Grille = new(18, 19, 21, 255), Plate = new(236, 237, 230, 255),
        Underside = new(30, 30, 32, 255), Mirror = new(30, 31, 34, 255), Seats = new(86, 92, 100, 255);

    public static Mesh Build(TrafficShape shape)
    {
        var mesh = new MeshBuilder();
        Loft(mesh, shape);
        Wheels(mesh, shape);
        Fittings(mesh, shape);
        return mesh.ToMesh(shape.Name);
    }

    private static void Loft(MeshBuilder mesh, TrafficShape shape)
    {
        var stations = Stations(shape);
        var sections = new Vector2[stations.Length][];
        for (int i = 0; i < stations.Length; i++)
            sections[i] = Section(shape, stations[i]);
        for (int i = 0; i + 1 < stations.Length; i++)
        {
            float za = Z(shape, stations[i]), zb = Z(shape, stations[i + 1]);
            for (int band = 0; band < 7; band++)
            {
                mesh.SubMesh(BandPart(shape, band, stations[i], stations[i + 1]));
                mesh.Colour = band == 0 ? Underside : Rgba32.White;
                var (a0, a1) = (sections[i][band], sections[i][band + 1]);
                var (b0, b1) = (sections[i + 1][band], sections[i + 1][band + 1]);
                Quad(mesh, new(a0.X, a0.Y, za), new(a1.X, a1.Y, za), new(b1.X, b1.Y, zb), new(b0.X, b0.Y, zb));
                Quad(mesh, new(-b0.X, b0.Y, zb), new(-b1.X, b1.Y, zb), new(-a1.X, a1.Y, za), new(-a0.X, a0.Y, za));
            }
        }
        mesh.Colour = Rgba32.White;
        Cap(mesh, shape, sections[0], Z(shape, 0f), shape.GlazedBack, facingForward: false);
        Cap(mesh, shape, sections[^1], Z(shape, 1f), shape.GlazedFront, facingForward: true);
    }

    /// <summary>Every few centimetres along the length, and at each key of the curves so that steps stay sharp.</summary>
    private static float[] Stations(TrafficShape shape)
    {
        var at = new SortedSet<float>();
        int count = (int)MathF.Ceiling(shape.Length / StationSpacing);
        for (int i = 0; i <= count; i++)
            at.Add(i / (float)count);
        foreach (var profile in new[] { shape.HalfWidth, shape.Belt, shape.Roof, shape.RoofHalfWidth })
        {
            foreach (var key in profile.Keys)
                at.Add(Math.Clamp(key.At, 0f, 1f));
        }
        return [.. at];
    }

    private static float Z(TrafficShape shape, float share) => (share - 0.5f) * shape.Length;

    /// <summary>Underside, lower corner, flank, shoulder, side glass, roof edge, crown: eight points from the middle below.</summary>
    private static Vector2[] Section(TrafficShape shape, float share)
    {
        float w = shape.HalfWidth[share], belt = shape.Belt[share], roof = shape.Roof[share];
        float top = shape.RoofHalfWidth[share];
        float floor = ArchedFloor(shape, Z(shape, share));
        float corner = MathF.Min(0.15f, (belt - floor) * 0.3f);
        return
        [
            new(0f, floor), new(w - 0.1f, floor), new(w, floor + corner), new(w, belt - 0.04f), new(w - 0.03f, belt),
            new(top, MathF.Max(roof - 0.06f, belt)), new(MathF.Max(top - 0.08f, 0f), roof), new(0f, roof + 0.01f),
        ];
    }

    /// <summary>The underside, lifted round each axle into an arch a little wider than the tyre.</summary>
    private static float ArchedFloor(TrafficShape shape, float z)
    {
        float floor = shape.Floor, arch = shape.WheelRadius + 0.06f;
        foreach (float axle in Axles(shape))
        {
            float dz = z - axle;
            if (MathF.Abs(dz) < arch)
                floor = MathF.Max(floor, shape.WheelRadius + MathF.Sqrt(arch * arch - dz * dz));
        }
        return floor;
    }

    private static float[] Axles(TrafficShape shape) => [Z(shape, shape.Axles.Rear), Z(shape, shape.Axles.Front)];

    private static int BandPart(TrafficShape shape, int band, float from, float to)
    {
        float middle = (from + to) / 2f;
        if (band == 0)
            return Trim;
        if (band == 4 && Within(middle, shape.SideGlass))
            return Glass;
        if (band >= 4 && (Within(middle, shape.Windscreen) || Within(middle, shape.RearWindow)))
            return Glass;
        return Paint;
    }

    private static bool Within(float share, (float From, float To) range) => share > range.From && share < range.To;

    /// <summary>The flat face at an end, in strips from the underside up: glazed above the belt where asked.</summary>
    private static void Cap(MeshBuilder mesh, TrafficShape shape, Vector2[] section, float z, bool glazed,
        bool facingForward)
    {
        for (int j = 0; j + 1 < section.Length; j++)
        {
            mesh.SubMesh(glazed && j >= 4 ? Glass : j == 0 ? Trim : Paint);
            var (low, high) = (section[j], section[j + 1]);
            var a = new Vector3(-low.X, low.Y, z);
            var b = new Vector3(-high.X, high.Y, z);
            var c = new Vector3(high.X, high.Y, z);
            var d = new Vector3(low.X, low.Y, z);
            // Seen from the front the viewer's right is -x; from behind, +x.
            if (facingForward)
                Quad(mesh, d, c, b, a);
            else
                Quad(mesh, a, b, c, d);
        }
    }

    private static void Quad(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-10f)
            normal = Vector3.Cross(c - a, d - a);
        if (normal.LengthSquared() < 1e-10f)
            return;
        mesh.Quad(a, b, c, d, Vector3.Normalize(normal), Vector2.Zero, Vector2.One);
    }

    private static void Wheels(MeshBuilder mesh, TrafficShape shape)
    {
        mesh.SubMesh(Trim);
        float r = shape.WheelRadius, tread = MathF.Max(0.2f, r * 0.65f);
        var axles = Axles(shape);
        for (int a = 0; a < axles.Length; a++)
        {
            bool twin = a == 0 && shape.TwinRear;
            float share = a == 0 ? shape.Axles.Rear : shape.Axles.Front;
            float x = shape.HalfWidth[share] - tread / 2f - 0.03f;
            for (int side = -1; side <= 1; side += 2)
            {
                Wheel(mesh, new Vector3(side * x, r, axles[a]), side, r, tread);
                if (twin)
                    Wheel(mesh, new Vector3(side * (x - tread - 0.02f), r, axles[a]), side, r, tread);
            }
        }
    }

    /// <summary>A tyre turned round its axle with a plain hub on its outer face.</summary>
    private static void Wheel(MeshBuilder mesh, Vector3 centre, int side, float r, float tread)
    {
        var pose = Matrix4x4.CreateRotationY(side * MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre);
        float h = tread / 2f;
        mesh.Colour = Rubber;
        mesh.Lathe([new(r * 0.66f, -h), new(r, -h + 0.03f), new(r, h - 0.03f), new(r * 0.66f, h)], 14, pose);
        mesh.Colour = Hub;
        mesh.Lathe([new(r * 0.64f, h - 0.01f), new(r * 0.3f, h + 0.01f), new(0.01f, h + 0.02f)], 14, pose);
        mesh.Colour = Rgba32.White;
    }

    /// <summary>A dark cabin behind the side glass, so that the glass shows seats in shadow rather than the far side.</summary>
    private static void Cabin(MeshBuilder mesh, TrafficShape shape)
    {
        var (from, to) = shape.SideGlass;
        if (to <= from)
            return;
        float roof = MathF.Min(shape.Roof[from], shape.Roof[to]), belt = MathF.Max(shape.Belt[from], shape.Belt[to]);
        float top = roof - 0.1f, bottom = belt - 0.25f;
        float half = MathF.Min(shape.RoofHalfWidth[from], shape.RoofHalfWidth[to]) - 0.05f;
        mesh.Colour = Seats;
        mesh.Box(new Vector3(0f, (top + bottom) / 2f, (Z(shape, from) + Z(shape, to)) / 2f),
            new Vector3(half * 2f, top - bottom, (to - from) * shape.Length));
        mesh.Colour = Rgba32.White;
    }

    /// <summary>Bumpers, grille, plates, lamps, mirrors and, on a cab, the sign on its roof.</summary>
    private static void Fittings(MeshBuilder mesh, TrafficShape shape)
    {
        float front = shape.Length / 2f, back = -front;
        float frontWidth = shape.HalfWidth[1f], backWidth = shape.HalfWidth[0f];
        float low = shape.Floor + 0.12f;
        mesh.SubMesh(Trim);
        mesh.Colour = Bumper;
        mesh.Box(new Vector3(0f, low, front + 0.03f), new Vector3(frontWidth * 2f, 0.2f, 0.1f));
        mesh.Box(new Vector3(0f, low, back - 0.03f), new Vector3(backWidth * 2f, 0.2f, 0.1f));
        float frontBelt = shape.Belt[1f], backBelt = shape.Belt[0f];
        // A tall front (a bus, a truck) carries its lamps low; a car's sit just under the hood's edge.
        float headY = MathF.Min(frontBelt - 0.12f, shape.Floor + 0.55f);
        float tailY = MathF.Min(backBelt - 0.1f, shape.Floor + 0.75f);
        mesh.Colour = Grille;
        mesh.Box(new Vector3(0f, headY - 0.02f, front + 0.01f), new Vector3(frontWidth * 0.8f, 0.16f, 0.04f));
        mesh.Colour = Plate;
        mesh.Box(new Vector3(0f, low + 0.02f, front + 0.085f), new Vector3(0.5f, 0.12f, 0.02f));
        mesh.Box(new Vector3(0f, low + 0.2f, back - 0.02f), new Vector3(0.5f, 0.12f, 0.04f));
        float lampWidth = MathF.Min(0.34f, frontWidth * 0.3f);
        for (int side = -1; side <= 1; side += 2)
        {
            mesh.SubMesh(HeadLamps);
            mesh.Box(new Vector3(side * (frontWidth - lampWidth / 2f - 0.06f), headY, front + 0.01f),
                new Vector3(lampWidth, 0.13f, 0.05f));
            mesh.SubMesh(TailLamps);
            mesh.Box(new Vector3(side * (backWidth - 0.2f), tailY, back - 0.01f), new Vector3(0.26f, 0.16f, 0.05f));
            mesh.SubMesh(Trim);
            mesh.Colour = Mirror;
            float mirrorShare = Math.Clamp(shape.Windscreen.From + 0.01f, 0f, 1f);
            float mirrorZ = Z(shape, mirrorShare);
            float mirrorY = shape.Belt[mirrorShare] + 0.12f;
            mesh.Box(new Vector3(side * (shape.HalfWidth[mirrorShare] + 0.05f), mirrorY, mirrorZ),
                new Vector3(0.12f, 0.12f, 0.06f));
        }
        Cabin(mesh, shape);
        if (shape.RoofSign)
        {
            mesh.SubMesh(HeadLamps);
            float share = (shape.SideGlass.From + shape.SideGlass.To) / 2f;
            mesh.Box(new Vector3(0f, shape.Roof[share] + 0.1f, Z(shape, share)), new Vector3(0.62f, 0.18f, 0.24f));
        }
        mesh.Colour = Rgba32.White;
    }
}
