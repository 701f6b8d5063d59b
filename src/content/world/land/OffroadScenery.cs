using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Sky;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Navigation;
using static Slipangle.Content.World.Land.LandNoise;

namespace Slipangle.Content.World.Land;

/// <summary>
/// What stands in the off-road country: woods of broadleaf trees and pines in clumps, bushes, rocks on the steep
/// ground, a hut with a wind pump by the northern track and a radio mast on the lookout hill, lit red at night. It
/// is one template, made the first time the car comes out here, and follows the ground of the loaded road network.
/// Trees, bushes and rocks are gathered by material into a few meshes a 64 m square; trunks, rocks and buildings are
/// solid.
/// </summary>
internal static class OffroadScenery
{
    public const string Path = "Misc/OffroadParent";

    private const int Seed = 5151;

    public static void Register(Catalog catalog) => catalog.Template(Path, Build);

    private static SceneObject Build()
    {
        var parent = new SceneObject("OffroadParent");
        if (RoadNetwork.Current is not { Sealed: true } roads)
            return parent;
        var terrain = IslandTerrain.Of(roads);
        var finishes = Island.Island.Of(roads)?.Finishes ?? new Finishes();
        var block = new GroundBlock("Offroad scenery");
        Growth(block, finishes, terrain);
        RoadPosts(block, finishes, terrain, roads);
        Farm(block, finishes, terrain, new Vector2(-776f, 596f));
        Mast(block, parent, finishes, terrain, new Vector2(LandShape.Lookout.X - 12f, LandShape.Lookout.Y - 14f));
        block.Build(parent);
        return parent;
    }

    /// <summary>Trees in woods where the noise says so, bushes round them, rocks where the ground is steep.</summary>
    private static void Growth(GroundBlock block, Finishes f, IslandTerrain terrain)
    {
        var dice = new Dice(Seed);
        var area = IslandMap.Offroad;
        for (int n = 0; n < 30000; n++)
        {
            float x = dice.Range(area.XMin - 60f, area.XMax), z = dice.Range(area.ZMin, area.ZMax);
            float roll = dice.Value, size = dice.Range(0.8f, 1.25f);
            int kind = dice.Range(0, 1000);
            if (terrain.RoadNear(x - 0.5f, x + 0.5f, z - 0.5f, z + 0.5f, 3f) || Connections.Roof(x, z, 0f) > 0f)
                continue;
            var sample = terrain.Sample(x, z);
            if (sample.Height < IslandMap.SeaLevel + 2f)
                continue;
            float dx = terrain.Height(x + 1f, z) - terrain.Height(x - 1f, z);
            float dz = terrain.Height(x, z + 1f) - terrain.Height(x, z - 1f);
            float slope = MathF.Sqrt(dx * dx + dz * dz) / 2f;
            var foot = new Vector3(x, sample.Height, z);
            var cover = TerrainPaint.At(foot, sample, slope);
            if (cover.Rock > 0.5f)
            {
                if (roll < 0.06f)
                    Rock(block, f, foot, size * dice.Range(0.8f, 2.2f), kind);
                continue;
            }
            if (cover.Sand > 0.4f || cover.Dirt > 0.3f)
                continue;
            float wood = Ease(0.05f, 0.45f, Fractal(x, z, 170f, 61));
            if (roll < wood * 0.45f)
            {
                if (foot.Y > 16f || kind % 3 == 0)
                    Pine(block, f, foot, size, kind);
                else
                    Broadleaf(block, f, foot, size, kind);
            }
            else if (roll < wood * 0.45f + 0.035f)
            {
                Bush(block.Look(f.Needles, foot), foot, size, kind);
            }
            else if (roll > 0.997f)
            {
                Rock(block, f, foot, size, kind);
            }
        }
    }

    /// <summary>Metres between the white posts that mark the edges of the dirt roads, and how far out they stand.</summary>
    private const float PostSpacing = 30f, PostSetBack = 2.5f;

    /// <summary>
    /// White posts with a black band and a reflector along both edges of the off-road country's dirt roads, clear of
    /// the junctions: they draw the road's line over a rise and through the dark, where the grass alone would not.
    /// They stand loose, as such posts are knocked over, so a car passes them without a crash.
    /// </summary>
    private static void RoadPosts(GroundBlock block, Finishes f, IslandTerrain terrain, RoadGraph roads)
    {
        var area = IslandMap.Offroad;
        foreach (var link in roads.Links)
        {
            var middle = link.Middle;
            if (link.Profile.Kind != RoadKind.Dirt || !area.Contains(middle))
                continue;
            float reach = link.Profile.Width / 2f + PostSetBack;
            for (float along = PostSpacing / 2f; along < link.Length - PostSpacing / 2f; along += PostSpacing)
            {
                var centre = link.Centre.PointAt(along);
                var direction = link.Centre.DirectionAt(along);
                var across = Vector3.Normalize(new Vector3(direction.Z, 0f, -direction.X));
                foreach (float side in new[] { -1f, 1f })
                {
                    var at = centre + across * (side * reach);
                    // Where another road comes near, as it leaves a junction, its edge would take the post.
                    var ground = terrain.Sample(at.X, at.Z);
                    if (ground.Beyond < PostSetBack - 0.5f)
                        continue;
                    var foot = new Vector3(at.X, ground.Height - 0.15f, at.Z);
                    var turn = Angles.Euler(0f, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI, 0f);
                    // In the scenery's own vertex-coloured mesh, so the posts add no draw of their own.
                    var post = block.Look(f.Needles, foot);
                    post.Colour = new Rgba32(236, 236, 230);
                    post.Box(foot + new Vector3(0f, 0.575f, 0f), new Vector3(0.12f, 1.15f, 0.12f), turn);
                    post.Colour = new Rgba32(28, 29, 32);
                    post.Box(foot + new Vector3(0f, 0.94f, 0f), new Vector3(0.13f, 0.18f, 0.13f), turn);
                    post.Colour = new Rgba32(232, 163, 23);
                    post.Box(foot + new Vector3(0f, 0.94f, 0f), new Vector3(0.06f, 0.08f, 0.145f), turn);
                }
            }
        }
    }

    private static void Broadleaf(GroundBlock block, Finishes f, Vector3 foot, float size, int kind)
    {
        float top = 3.4f * size;
        block.Look(f.Bark, foot).Lathe([new(0.24f * size, -0.3f), new(0.17f * size, top * 0.7f), new(0.1f * size, top)], 7,
            Upright(foot));
        block.Box(null, GroundSurfaces.Concrete, foot, new Vector3(0.45f * size, 3f * size, 0.45f * size));
        var crown = block.Look(f.Needles, foot);
        crown.Colour = Green(kind, 0);
        // The lowest ball swallows the top of the trunk, so the crown sits on it.
        for (int i = 0; i < 3; i++)
        {
            float a = (kind + i * 2.1f) % MathF.Tau;
            var at = foot + new Vector3(MathF.Cos(a) * 0.6f * size, top + (0.2f + 0.5f * i) * size, MathF.Sin(a) * 0.6f * size);
            PropShapes.Ball(crown, at, (1.7f - 0.25f * i) * size, 4);
        }
    }

    private static void Pine(GroundBlock block, Finishes f, Vector3 foot, float size, int kind)
    {
        float height = 7f * size;
        block.Look(f.Bark, foot).Lathe([new(0.2f * size, -0.3f), new(0.08f * size, height * 0.9f)], 6, Upright(foot));
        block.Box(null, GroundSurfaces.Concrete, foot, new Vector3(0.35f * size, 3f * size, 0.35f * size));
        var needles = block.Look(f.Needles, foot);
        needles.Colour = Green(kind, 1);
        for (int i = 0; i < 3; i++)
        {
            float bottom = height * (0.22f + 0.22f * i), radius = (2.1f - 0.55f * i) * size;
            needles.Lathe([new(radius, 0f), new(0.02f, height * 0.38f)], 8,
                Upright(foot + new Vector3(0f, bottom, 0f)));
        }
    }

    private static void Bush(MeshBuilder leaves, Vector3 foot, float size, int kind)
    {
        leaves.Colour = Green(kind, 2);
        PropShapes.Ball(leaves, foot + new Vector3(0f, 0.35f * size, 0f), 0.9f * size, 3);
        PropShapes.Ball(leaves, foot + new Vector3(0.6f * size, 0.25f * size, 0.3f * size), 0.6f * size, 3);
    }

    /// <summary>A boulder, squat and turned its own way, half sunk; solid as a box inside it.</summary>
    private static void Rock(GroundBlock block, Finishes f, Vector3 foot, float size, int kind)
    {
        var stone = block.Look(f.Needles, foot);
        float turn = kind * 0.37f;
        var shape = Matrix4x4.CreateScale(1.3f * size, 0.8f * size, size) * Matrix4x4.CreateRotationY(turn) *
                    Matrix4x4.CreateTranslation(foot + new Vector3(0f, 0.1f * size, 0f));
        stone.Colour = new Rgba32((byte)(150 + kind % 30), (byte)(144 + kind % 25), (byte)(132 + kind % 20));
        stone.Lathe([new(0.01f, -0.9f), new(0.8f, -0.55f), new(1f, 0f), new(0.75f, 0.55f), new(0.01f, 0.85f)], 7,
            Matrix4x4.CreateRotationX(-MathF.PI / 2) * shape);
        block.Box(null, GroundSurfaces.Concrete, foot, new Vector3(1.6f * size, 0.8f * size, 1.2f * size), turn * 180f / MathF.PI);
    }

    /// <summary>A timber hut with a pitched roof, and a wind pump on a steel tower beside it.</summary>
    private static void Farm(GroundBlock block, Finishes f, IslandTerrain terrain, Vector2 at)
    {
        var foot = new Vector3(at.X, terrain.Height(at.X, at.Y) - 0.2f, at.Y);
        var wood = new Finish(Surfaces.Lit("Hut boards", "#7A5A3C", 0.05f));
        block.Box(wood, GroundSurfaces.Concrete, foot, new Vector3(6f, 2.9f, 4.4f), 20f);
        block.Prism(f.Roof, GroundSurfaces.Concrete, wood, GroundSurfaces.Concrete,
            [new(-2.7f, 0f), new(2.7f, 0f), new(0f, 1.6f)], 6.8f, foot + new Vector3(0f, 2.9f, 0f), 110f);
        block.Box(f.Black, null, foot + Turned(new Vector3(0.8f, 0f, 2.21f), 20f), new Vector3(0.9f, 2f, 0.04f), 20f);

        var pump = foot + Turned(new Vector3(-9f, 0f, 3f), 20f);
        pump.Y = terrain.Height(pump.X, pump.Z) - 0.2f;
        var steel = block.Look(f.Steel, pump);
        const float tower = 11f;
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            var leg = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            Connections.Beam(steel, pump + leg * 1.6f, pump + leg * 0.25f + Vector3.UnitY * tower, 0.12f);
            for (float h = 2.5f; h < tower; h += 3f)
            {
                var next = new Vector3(MathF.Cos(a + MathF.PI / 2), 0f, MathF.Sin(a + MathF.PI / 2));
                float spread = float.Lerp(1.6f, 0.25f, h / tower);
                Connections.Beam(steel, pump + leg * spread + Vector3.UnitY * h, pump + next * spread + Vector3.UnitY * h, 0.06f);
            }
        }
        block.Box(null, GroundSurfaces.Concrete, pump, new Vector3(2.4f, tower, 2.4f), 45f);
        var hub = pump + new Vector3(0f, tower + 0.4f, 0f);
        var facing = new Vector3(MathF.Sin(0.6f), 0f, MathF.Cos(0.6f));
        var side = Vector3.Cross(Vector3.UnitY, facing);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var out_ = side * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
            Connections.Beam(steel, hub + facing * 0.3f + out_ * 0.3f, hub + facing * 0.3f + out_ * 2.4f, 0.22f);
        }
        Connections.Beam(steel, hub - facing * 0.2f, hub - facing * 3f, 0.08f);
        steel.Box(hub - facing * 3f, new Vector3(0.05f, 1.1f, 1.4f), Angles.LookRotation(facing));
    }

    /// <summary>A red and white radio mast on the lookout hill, its lamps lit at night.</summary>
    private static void Mast(GroundBlock block, SceneObject parent, Finishes f, IslandTerrain terrain, Vector2 at)
    {
        var foot = new Vector3(at.X, terrain.Height(at.X, at.Y) - 0.3f, at.Y);
        const float height = 56f, band = 7f;
        for (int i = 0; i < (int)(height / band); i++)
        {
            var finish = i % 2 == 0 ? f.Red : f.White;
            float width = float.Lerp(1.6f, 0.7f, i * band / height);
            block.Box(finish, null, foot + new Vector3(0f, i * band, 0f), new Vector3(width, band, width), 15f);
        }
        block.Box(null, GroundSurfaces.Concrete, foot, new Vector3(1.8f, height, 1.8f), 15f);
        block.Box(f.Concrete, GroundSurfaces.Concrete, foot + Turned(new Vector3(5f, 0f, 0f), 15f), new Vector3(3f, 2.6f, 2.2f), 15f);

        var night = new SceneObject("Mast lamps", parent) { Tag = StreetLamp.NightTag };
        var glass = new MeshBuilder();
        foreach (float h in new[] { height * 0.5f, height + 0.3f })
            glass.Box(foot + new Vector3(0f, h, 0f), new Vector3(0.5f, 0.5f, 0.5f) + Vector3.One * (h > height ? 0.2f : 0f));
        var lamps = night.AddComponent<MeshRenderer>();
        lamps.Mesh = glass.ToMesh("Mast lamps");
        lamps.CastShadows = false;
        lamps.Material = Surfaces.Glow("Mast lamp", "#FF2A18", 4f);
        var flare = new SceneObject("Mast flare", night);
        flare.Transform.Position = foot + new Vector3(0f, height + 0.3f, 0f);
        var glow = flare.AddComponent<Flare>();
        glow.Colour = Colour.Hex("#FF3A20");
        glow.Brightness = 0.8f;
        glow.Size = 60f;
    }

    private static Rgba32 Green(int kind, int type)
    {
        var lush = type == 1 ? new Vector3(0.20f, 0.36f, 0.22f) : new Vector3(0.33f, 0.52f, 0.22f);
        var dry = type == 1 ? new Vector3(0.27f, 0.40f, 0.24f) : new Vector3(0.52f, 0.58f, 0.26f);
        var c = Vector3.Lerp(lush, dry, kind % 97 / 97f * (type == 2 ? 0.7f : 0.5f)) * 255f;
        return new Rgba32((byte)c.X, (byte)c.Y, (byte)c.Z);
    }

    private static Matrix4x4 Upright(Vector3 at) => Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(at);

    private static Vector3 Turned(Vector3 local, float yaw) => Vector3.Transform(local, Angles.Euler(0f, yaw, 0f));
}
