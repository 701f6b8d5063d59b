using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Port;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Airport;

internal static partial class Airport
{
    public const float TerminalWest = 80f, TerminalEast = 380f, TerminalSouth = -466f, TerminalNorth = -426f;
    private const float TerminalHeight = 13f;

    public static readonly Vector3 TowerFoot = new(-45f, 0f, -448f);
    public const float TowerShaft = 36f;

    /// <summary>The radar on the tower sweeps round once every nine seconds.</summary>
    private const float RadarDegreesPerSecond = 40f;

    /// <summary>The west hangars and the big one in the east: west edge, width and depth; their doors face south.</summary>
    private static readonly (float X, float Width, float Depth)[] HangarPlots = [(-324f, 78f, 62f), (-230f, 78f, 62f), (590f, 120f, 76f)];

    private const float HangarBack = ApronNorth - 6f;

    /// <summary>Pieces of a hangar's arch from eave to eave.</summary>
    private const int ArchSegments = 12;

    /// <summary>
    /// The terminal: two storeys of glass in a white frame under a roof that overhangs both fronts, a canopy over the
    /// kerb on the road side and a jet bridge out to the airliner's door.
    /// </summary>
    private static void Terminal(GroundBlock block, Finishes f, NightLights lights)
    {
        var glazing = new Finish(Glazing());
        float mid = (TerminalSouth + TerminalNorth) / 2f, length = TerminalEast - TerminalWest;
        float centre = (TerminalWest + TerminalEast) / 2f;
        block.Box(glazing, GroundSurfaces.Concrete, new(centre, 0f, mid), new(length, TerminalHeight, TerminalNorth - TerminalSouth));
        block.Box(f.White, null, new(centre, TerminalHeight, mid), new(length + 8f, 1.2f, TerminalNorth - TerminalSouth + 12f));
        block.Box(f.Roof, null, new(centre, TerminalHeight + 1.2f, mid), new(length + 6f, 0.3f, TerminalNorth - TerminalSouth + 10f));
        for (float x = TerminalWest; x <= TerminalEast + 0.1f; x += 12f)
        {
            foreach (float z in new[] { TerminalSouth - 5.4f, TerminalNorth + 5.4f })
                block.Box(f.White, GroundSurfaces.Concrete, new(x, 0f, z), new(0.6f, TerminalHeight, 0.6f));
        }
        // The kerbside canopy on the road side, lit at night from under it.
        block.Box(f.White, null, new(centre, 5f, TerminalNorth + 9f), new(length - 40f, 0.5f, 8f));
        for (float x = TerminalWest + 30f; x < TerminalEast - 20f; x += 20f)
        {
            block.Box(f.Steel, null, new(x, 0f, TerminalNorth + 12.5f), new(0.3f, 5f, 0.3f));
            lights.Lamp(new Vector3(x + 10f, 4.95f, TerminalNorth + 9f), new Vector3(6f, 0.08f, 0.5f));
        }
        // The jet bridge from the terminal's south front to the airliner's forward door.
        var door = AirlinerStand + new Vector3(-2.2f, 4.1f, 13f);
        var root = new Vector3(door.X - 6f, 4.1f, TerminalSouth);
        Strut(block, f.Concrete, root + new Vector3(0f, 1.3f, 0f), door + new Vector3(-1.6f, 1.3f, 0f), 3f, 2.6f);
        block.Box(f.Steel, GroundSurfaces.Concrete, new((root.X + door.X) / 2f, 0f, (root.Z + door.Z) / 2f), new(0.6f, 4.1f, 0.6f));
        block.Box(f.Rubber, null, new((root.X + door.X) / 2f, 0f, (root.Z + door.Z) / 2f), new(2.4f, 0.8f, 1f));
    }

    private static Material Glazing()
    {
        var material = Surfaces.Lit("Terminal glazing", "#E9E9E4", 0.1f);
        material.EnableKeyword(MaterialProperty.WindowsKeyword);
        material.SetColour(MaterialProperty.PatternColour, Colour.Hex("#2F4356"));
        material.SetVector(MaterialProperty.PatternCell, new Vector4(3f, 6.2f, 0.92f, 0.78f));
        material.SetVector(MaterialProperty.PatternOffset, new Vector4(0.04f, 0.16f, 0f, 0f));
        material.SetFloat(MaterialProperty.PatternLitShare, 0.7f);
        return material;
    }

    /// <summary>
    /// The control tower: a tapering shaft on a low base, a flared cab of glass under a dark roof, and the radar on
    /// its own object above it, turning.
    /// </summary>
    private static void Tower(GroundBlock block, Finishes f, SceneObject parent, NightLights lights)
    {
        var foot = TowerFoot;
        block.Box(f.Facade, GroundSurfaces.Concrete, foot + new Vector3(-6f, 0f, 0f), new(24f, 7f, 16f));
        block.Box(f.Roof, null, foot + new Vector3(-6f, 7f, 0f), new(24.6f, 0.4f, 16.6f));
        var up = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
        var shaft = block.Look(f.Concrete, foot);
        shaft.Colour = Rgba32.White;
        shaft.Lathe([new(4.2f, 0f), new(3.4f, TowerShaft * 0.6f), new(3.2f, TowerShaft), new(6.8f, TowerShaft + 2.2f)], 16, up);
        block.Box(null, GroundSurfaces.Concrete, foot, new(7f, TowerShaft, 7f));
        var glass = block.Look(f.Glass, foot);
        glass.Colour = Rgba32.White;
        float cab = TowerShaft + 2.2f;
        glass.Lathe([new(6.8f, cab), new(7.6f, cab + 4.2f)], 12, up);
        var roof = block.Look(f.Black, foot);
        roof.Colour = Rgba32.White;
        roof.Lathe([new(8f, cab + 4.2f), new(8f, cab + 5f), new(0.6f, cab + 5.6f)], 12, up);
        // The cab's floor and ceiling inside the glass, so that it is not seen through from below.
        var inside = block.Look(f.Roof, foot);
        inside.Colour = Rgba32.White;
        inside.Lathe([new(6.8f, cab + 0.05f), new(0.1f, cab + 0.05f)], 12, up);
        inside.Lathe([new(0.1f, cab + 4.1f), new(7.5f, cab + 4.1f)], 12, up);
        block.Box(f.Steel, null, foot + new Vector3(0f, cab + 5.6f, 0f), new(0.4f, 2.6f, 0.4f));
        lights.Signal(foot + new Vector3(0f, cab + 11.2f, 0f), 0.5f, Colour.Hex("#FF2A1A"));
        // The controllers' desks lit round the cab, seen through the glass after dark.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var round = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            lights.Lamp(foot + round * 6.2f + new Vector3(0f, cab + 1f, 0f), new Vector3(1.6f, 0.5f, 1.6f));
        }

        var radar = new SceneObject("Radar", parent);
        radar.Transform.Position = foot + new Vector3(0f, cab + 8.2f, 0f);
        var dish = new MeshBuilder { Colour = Rgba32.From(Colour.Hex("#E9E7E0")) };
        dish.Box(new Vector3(0f, 0.9f, 0f), new Vector3(6.5f, 1.6f, 0.25f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f));
        dish.Colour = Rgba32.From(Colour.Hex("#7D848C"));
        dish.Box(new Vector3(0f, 0f, 0.2f), new Vector3(0.5f, 0.6f, 0.9f));
        var renderer = radar.AddComponent<MeshRenderer>();
        renderer.Mesh = dish.ToMesh("Radar");
        renderer.Material = Surfaces.Lit("Radar", "#FFFFFF", 0.3f);
        radar.AddComponent<RotateGameObject>().rot_speed_y = RadarDegreesPerSecond;
    }

    /// <summary>The hangars: curved roofs on low walls, their great doors slid open to the apron.</summary>
    private static void Hangars(GroundBlock block, Finishes f, PortFinishes p)
    {
        foreach (var (x, width, depth) in HangarPlots)
            Hangar(block, f, p, x, width, depth);
    }

    /// <summary>
    /// A hangar from <paramref name="x"/> along x, its back on the apron's north edge and its open front facing south:
    /// a barrel roof (outside ribbed, inside dark), closed back and sides, the door leaves pushed to both ends.
    /// </summary>
    private static void Hangar(GroundBlock block, Finishes f, PortFinishes p, float x, float width, float depth)
    {
        const float wall = 9f;
        float rise = width * 0.16f, back = HangarBack, front = back - depth, mid = x + width / 2f;
        Vector3 Arch(int i, float z)
        {
            // A circular arc through both eaves and the crown.
            float half = width / 2f, radius = (half * half + rise * rise) / (2f * rise);
            float a = MathF.Asin(half / radius) * (2f * i / ArchSegments - 1f);
            return new Vector3(mid + radius * MathF.Sin(a), wall + rise - radius * (1f - MathF.Cos(a)), z);
        }
        block.Tint = Rgba32.From(Colour.Hex("#AFB6BA"));
        for (int i = 0; i < ArchSegments; i++)
        {
            block.Face(p.Ribbed, null, Arch(i, front), Arch(i, back), Arch(i + 1, back), Arch(i + 1, front));
            block.Tint = Rgba32.From(Colour.Hex("#3C4043"));
            block.Face(p.Ribbed, null, Arch(i + 1, front), Arch(i + 1, back), Arch(i, back), Arch(i, front));
            block.Tint = Rgba32.From(Colour.Hex("#AFB6BA"));
        }
        // Side walls, outside and in, and the back wall with its gable.
        foreach (var (wx, outside) in new[] { (x, -1f), (x + width, 1f) })
        {
            var a = new Vector3(wx, 0f, front);
            var b = new Vector3(wx, 0f, back);
            var up = new Vector3(0f, wall, 0f);
            block.Tint = Rgba32.From(Colour.Hex("#AFB6BA"));
            if (outside < 0f)
                block.Face(p.Ribbed, null, b, b + up, a + up, a);
            else
                block.Face(p.Ribbed, null, a, a + up, b + up, b);
            block.Tint = Rgba32.From(Colour.Hex("#4A4F53"));
            if (outside < 0f)
                block.Face(p.Ribbed, null, a, a + up, b + up, b);
            else
                block.Face(p.Ribbed, null, b, b + up, a + up, a);
            block.Box(null, GroundSurfaces.Concrete, new(wx, 0f, (front + back) / 2f), new(0.5f, wall, depth));
        }
        Gable(block.Look(p.Ribbed, new Vector3(mid, 0f, back)), x, width, back, 0f, 1f, i => Arch(i, back));
        Gable(block.Look(p.Ribbed, new Vector3(mid, 0f, front)), x, width, front, wall - 1.5f, -1f, i => Arch(i, front));
        block.Box(null, GroundSurfaces.Concrete, new(mid, 0f, back), new(width, wall, 0.5f));
        block.Tint = Rgba32.White;
        // The front: a deep beam over the opening and the door leaves slid to the ends.
        block.Box(f.White, null, new(mid, wall - 1.5f, front - 0.4f), new(width + 0.4f, 1.5f, 0.8f));
        foreach (float end in new[] { x + 5f, x + width - 5f })
        {
            block.Tint = Rgba32.From(Colour.Hex("#C9CCC8"));
            block.Box(p.Ribbed, GroundSurfaces.Concrete, new(end, 0f, front - 0.8f), new(10f, wall - 1.5f, 0.5f));
            block.Tint = Rgba32.White;
        }
        block.Tint = Rgba32.From(Colour.Hex("#E8B923"));
        for (float dx = 6f; dx < width - 6f; dx += 3f)
            block.Face(f.YellowPaint, null, new(x + dx, PaintLift, front - 1.6f), new(x + dx + 1.2f, PaintLift, front - 0.2f),
                new(x + dx + 2.4f, PaintLift, front - 0.2f), new(x + dx + 1.2f, PaintLift, front - 1.6f));
        block.Tint = Rgba32.White;
    }

    /// <summary>
    /// A hangar's end wall under its arch, from <paramref name="baseY"/> up, at <paramref name="z"/>: the outside
    /// (facing <paramref name="outward"/> along z) light, the inside dark, each a fan from the middle of its foot.
    /// </summary>
    private static void Gable(MeshBuilder look, float x, float width, float z, float baseY, float outward,
        Func<int, Vector3> arch)
    {
        float mid = x + width / 2f;
        foreach (var (tint, facing) in new[] { ("#AFB6BA", outward), ("#4A4F53", -outward) })
        {
            look.Colour = Rgba32.From(Colour.Hex(tint));
            var normal = new Vector3(0f, 0f, facing);
            int centre = look.Vertex(new Vector3(mid, baseY, z), normal, Vector2.Zero);
            int first = look.VertexCount;
            look.Vertex(new Vector3(x, baseY, z), normal, Vector2.Zero);
            for (int i = 0; i <= ArchSegments; i++)
                look.Vertex(arch(i), normal, new Vector2(i, 1f));
            look.Vertex(new Vector3(x + width, baseY, z), normal, Vector2.One);
            for (int i = first; i + 1 < look.VertexCount; i++)
            {
                // Seen from +z the fan runs from right to left, so the winding turns with the side it faces.
                if (facing > 0f)
                    look.Triangle(centre, i + 1, i);
                else
                    look.Triangle(centre, i, i + 1);
            }
        }
    }

    /// <summary>A beam from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> across and <paramref name="height"/> deep.</summary>
    private static void Strut(GroundBlock block, Finish finish, Vector3 a, Vector3 b, float width, float height)
    {
        var along = b - a;
        float length = along.Length();
        var turn = Angles.LookRotation(along / length);
        var look = block.Look(finish, (a + b) / 2f);
        look.Colour = block.Tint;
        look.Box((a + b) / 2f, new Vector3(width, height, length), turn);
    }
}
