using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.City;

/// <summary>
/// The buildings' shapes. Each stands on a glazed ground floor set back under the storeys above, so the street
/// front has depth: shop windows in a recess, a string course over them, signs and, in the old quarter, awnings.
/// Atlas walls carry piers between the bays and a cornice; towers are curtain walls with corner fins and a crown.
/// </summary>
internal static class Facades
{
    private const float ShopHeight = 4f, Recess = 0.4f, Bay = 3f, CoreInset = Recess + 0.1f;

    public static void Build(GroundBlock block, CityFinishes f, Building b, Dice dice)
    {
        var solid = Kit.GroundSurfaces.Concrete;
        block.Box(null, solid, b.Foot.Centre, new Vector3(b.Foot.Width, b.Height, b.Foot.Depth), b.Foot.Yaw);
        // The core hides the streets behind it; inset past the shop floor's recess, and no higher than the walls.
        float core = b.Kind == BuildingKind.Tower ? Waist(b) : b.Height;
        block.Occluder(b.Foot.Centre, new Vector3(b.Foot.Width - 2f * CoreInset, core, b.Foot.Depth - 2f * CoreInset),
            b.Foot.Yaw);
        switch (b.Kind)
        {
            case BuildingKind.Terrace:
                Terrace(block, f, b, dice);
                break;
            case BuildingKind.Office:
                Office(block, f, b, dice);
                break;
            default:
                Tower(block, f, b, dice);
                break;
        }
    }

    private static void Office(GroundBlock block, CityFinishes f, Building b, Dice dice)
    {
        var foot = b.Foot;
        ShopFloor(block, f, foot, ShopHeight, dice);
        block.Tint = b.Tint;
        AtlasWalls(block, f.Walls, foot, ShopHeight, b.Height);
        var stone = Lighter(b.Tint);
        block.Tint = stone;
        Piers(block, f.Stone, foot, ShopHeight, b.Height, 2);
        Band(block, f.Stone, foot, ShopHeight - 0.35f, 0.5f, 0.25f);
        Band(block, f.Stone, foot, b.Height, 0.8f, 0.5f);
        block.Tint = Rgba32.White;
        Roof(block, f.Roof, foot, b.Height + 0.8f, 0.5f);
        if (b.Variant != 1)
        {
            var plant = foot with { Width = foot.Width * 0.4f, Depth = foot.Depth * 0.35f };
            Shapes.Box(block, f.Steel, null, plant.Centre + new Vector3(0f, b.Height + 0.8f, 0f),
                new Vector3(plant.Width, 2.4f, plant.Depth), foot.Yaw);
        }
    }

    private static void Terrace(GroundBlock block, CityFinishes f, Building b, Dice dice)
    {
        var foot = b.Foot;
        ShopFloor(block, f, foot, ShopHeight, dice);
        block.Tint = b.Tint;
        AtlasWalls(block, f.Walls, foot, ShopHeight, b.Height);
        block.Tint = Lighter(b.Tint);
        Piers(block, f.Stone, foot, ShopHeight, b.Height, 100);
        Band(block, f.Stone, foot, ShopHeight - 0.35f, 0.5f, 0.2f);
        Band(block, f.Stone, foot, b.Height - 0.35f, 0.45f, 0.35f);
        block.Tint = Rgba32.White;
        Awning(block, f.Awnings[b.Variant % f.Awnings.Length], foot);
        GableRoof(block, b.Variant % 2 == 0 ? f.Tiles : f.Slate, foot, b.Height + 0.1f, b.Tint, f.Walls);
        var turn = Shapes.Turn(foot.Yaw);
        var chimney = foot.Centre + Vector3.Transform(new Vector3(foot.Width * 0.3f, 0f, -foot.Depth * 0.2f), turn);
        Shapes.Box(block, f.Stone, null, chimney + new Vector3(0f, b.Height, 0f), new Vector3(0.7f, 3.4f, 0.9f), foot.Yaw);
    }

    private static void Tower(GroundBlock block, CityFinishes f, Building b, Dice dice)
    {
        var foot = b.Foot;
        const float lobby = 5f;
        ShopFloor(block, f, foot, lobby, dice);
        var glass = f.CurtainWalls[b.Variant % f.CurtainWalls.Length];
        float waist = Waist(b);
        bool setback = waist < b.Height;
        CurtainWalls(block, glass, foot, lobby, waist);
        Fins(block, f.Steel, foot, lobby - 0.6f, waist);
        Band(block, f.Steel, foot, lobby - 0.6f, 0.6f, 0.3f);
        var top = foot;
        if (setback)
        {
            Band(block, f.Steel, foot, waist, 0.7f, 0.2f);
            Roof(block, f.Roof, foot, waist + 0.7f, 0.2f);
            top = foot with { Width = foot.Width - 6f, Depth = foot.Depth - 6f };
            CurtainWalls(block, glass, top, waist + 0.7f, b.Height);
            Fins(block, f.Steel, top, waist + 0.7f, b.Height);
        }
        Band(block, f.Steel, top, b.Height, 2.2f, 0.25f);
        Roof(block, f.Roof, top, b.Height + 2.2f, 0.25f);
        var plant = top with { Width = top.Width * 0.5f, Depth = top.Depth * 0.5f };
        Shapes.Box(block, f.DarkMetal, null, plant.Centre + new Vector3(0f, b.Height + 2.2f, 0f),
            new Vector3(plant.Width, 3f, plant.Depth), foot.Yaw);
        if (b.Height > 100f)
        {
            float mast = b.Height + 5.2f;
            Shapes.Box(block, f.Steel, null, foot.Centre + new Vector3(0f, mast, 0f), new Vector3(0.5f, 22f, 0.5f), foot.Yaw);
            Shapes.Box(block, f.RedLamp, null, foot.Centre + new Vector3(0f, mast + 22f, 0f), new Vector3(0.7f, 0.6f, 0.7f),
                foot.Yaw);
        }
    }

    /// <summary>Where a tall, broad tower steps back; the full height for one that doesn't.</summary>
    private static float Waist(Building b) => b.Height > 75f && b.Foot.Width > 24f && b.Foot.Depth > 18f
        ? MathF.Round(b.Height * 0.62f / 3.6f) * 3.6f
        : b.Height;

    /// <summary>The glazed ground floor, set back under the walls above, with a sign or two over the shop windows.</summary>
    private static void ShopFloor(GroundBlock block, CityFinishes f, Footprint foot, float height, Dice dice)
    {
        var inset = foot with { Width = foot.Width - 2f * Recess, Depth = foot.Depth - 2f * Recess };
        var c = inset.Corners();
        for (int k = 0; k < 4; k++)
        {
            var a = c[(k + 1) % 4];
            var b = c[k];
            var outward = Outward(foot, k);
            Shapes.Wall(block, f.Shopfront, null, a, b, height, outward);
        }
        // The soffit over the recess, seen from the pavement.
        var o = foot.Corners();
        for (int k = 0; k < 4; k++)
        {
            var up = new Vector3(0f, height, 0f);
            Shapes.Quad(block, f.Stone, null, o[k] + up, o[(k + 1) % 4] + up, c[(k + 1) % 4] + up, c[k] + up,
                -Vector3.UnitY);
        }
        var turn = Shapes.Turn(foot.Yaw);
        int signs = Math.Max(1, (int)(foot.Width / 9f));
        for (int i = 0; i < signs; i++)
        {
            float x = -foot.Width / 2f + foot.Width * (i + 0.5f) / signs;
            float w = MathF.Min(foot.Width / signs - 1.5f, 6f);
            var at = foot.Centre + Vector3.Transform(new Vector3(x, height - 0.95f, foot.Depth / 2f + 0.08f), turn);
            Shapes.Box(block, f.Signs[dice.Range(0, f.Signs.Length)], null, at, new Vector3(w, 0.6f, 0.16f), foot.Yaw,
                underside: true);
        }
    }

    /// <summary>
    /// Four walls from <paramref name="from"/> to <paramref name="to"/> metres up, each starting its pattern at its own
    /// left corner, so that the piers fall between windows; the pattern runs <paramref name="vPerMetre"/> up a metre.
    /// </summary>
    private static void Walls(GroundBlock block, Finish finish, Footprint foot, float from, float to, float vPerMetre)
    {
        var c = foot.Corners();
        var up = new Vector3(0f, to - from, 0f);
        var lift = new Vector3(0f, from, 0f);
        for (int k = 0; k < 4; k++)
        {
            var a = c[(k + 1) % 4] + lift;
            var b = c[k] + lift;
            block.Face(finish, null, a, a + up, b + up, b, Vector2.Zero,
                new Vector2(Vector3.Distance(a, b), (to - from) * vPerMetre));
        }
    }

    /// <summary>Walls of the building atlas, whose tile spans a storey's height in its own metres.</summary>
    private static void AtlasWalls(GroundBlock block, Finish walls, Footprint foot, float from, float to) =>
        Walls(block, walls, foot, from, to, walls.Tile / Sky.BuildingAtlas.TileMetres.Y);

    private static void CurtainWalls(GroundBlock block, Finish glass, Footprint foot, float from, float to) =>
        Walls(block, glass, foot, from, to, 1f);

    /// <summary>Piers standing out between the bays; <paramref name="every"/> bays apart (a big number: the corners only).</summary>
    private static void Piers(GroundBlock block, Finish finish, Footprint foot, float from, float to, int every)
    {
        var turn = Shapes.Turn(foot.Yaw);
        float w = foot.Width / 2f, d = foot.Depth / 2f;
        var size = new Vector3(0.35f, to - from, 0.35f);
        for (int k = 0; k < 4; k++)
        {
            // Front, right, back, left: each wall's run from its left corner seen from outside.
            var (start, dir, run) = k switch
            {
                0 => (new Vector3(w, 0f, d), -Vector3.UnitX, foot.Width),
                1 => (new Vector3(w, 0f, -d), Vector3.UnitZ, foot.Depth),
                2 => (new Vector3(-w, 0f, -d), Vector3.UnitX, foot.Width),
                _ => (new Vector3(-w, 0f, d), -Vector3.UnitZ, foot.Depth),
            };
            int bays = (int)MathF.Round(run / Bay);
            // The back, seen least, keeps only its corner.
            int step = k == 2 ? Math.Max(every, bays) : every;
            for (int i = 0; i < bays; i += step)
            {
                var local = start + dir * (i * Bay);
                Shapes.Box(block, finish, null, foot.Centre + Vector3.Transform(local, turn) + new Vector3(0f, from, 0f),
                    size, foot.Yaw);
            }
        }
    }

    /// <summary>Corner fins of a tower, standing a little proud of the glass.</summary>
    private static void Fins(GroundBlock block, Finish finish, Footprint foot, float from, float to)
    {
        foreach (var corner in foot.Corners())
            Shapes.Box(block, finish, null, corner + new Vector3(0f, from, 0f), new Vector3(0.7f, to - from, 0.7f), foot.Yaw);
    }

    /// <summary>A band round the building standing out <paramref name="proud"/> metres: a string course or a cornice.</summary>
    private static void Band(GroundBlock block, Finish finish, Footprint foot, float at, float height, float proud) =>
        Shapes.Box(block, finish, null, foot.Centre + new Vector3(0f, at, 0f),
            new Vector3(foot.Width + 2f * proud, height, foot.Depth + 2f * proud), foot.Yaw, underside: true);

    private static void Roof(GroundBlock block, Finish finish, Footprint foot, float at, float proud)
    {
        var c = (foot with { Width = foot.Width + 2f * proud - 0.6f, Depth = foot.Depth + 2f * proud - 0.6f }).Corners();
        var up = new Vector3(0f, at + 0.02f, 0f);
        Shapes.Quad(block, finish, null, c[0] + up, c[1] + up, c[2] + up, c[3] + up, Vector3.UnitY);
    }

    /// <summary>A striped canvas awning over the shop window, sloping out over the pavement.</summary>
    private static void Awning(GroundBlock block, Finish canvas, Footprint foot)
    {
        var turn = Shapes.Turn(foot.Yaw);
        float w = foot.Width / 2f - 0.5f, d = foot.Depth / 2f;
        Vector3 P(float x, float y, float z) => foot.Centre + Vector3.Transform(new Vector3(x, y, z), turn);
        var front = foot.Front;
        Shapes.Quad(block, canvas, null, P(-w, 3.55f, d), P(w, 3.55f, d), P(w, 2.75f, d + 1.7f), P(-w, 2.75f, d + 1.7f),
            Vector3.UnitY + front);
        Shapes.Quad(block, canvas, null, P(-w, 2.75f, d + 1.7f), P(w, 2.75f, d + 1.7f), P(w, 2.45f, d + 1.7f),
            P(-w, 2.45f, d + 1.7f), front);
    }

    /// <summary>A pitched roof with its ridge along the street and plastered gables at the ends.</summary>
    private static void GableRoof(GroundBlock block, Finish tiles, Footprint foot, float eaves, Rgba32 tint, Finish walls)
    {
        var turn = Shapes.Turn(foot.Yaw);
        float w = foot.Width / 2f + 0.05f, d = foot.Depth / 2f + 0.45f, rise = MathF.Min(foot.Depth * 0.28f, 3.5f);
        Vector3 P(float x, float y, float z) => foot.Centre + Vector3.Transform(new Vector3(x, y, z), turn);
        var front = foot.Front;
        Shapes.Quad(block, tiles, null, P(-w, eaves, d), P(w, eaves, d), P(w, eaves + rise, 0f), P(-w, eaves + rise, 0f),
            Vector3.UnitY + front);
        Shapes.Quad(block, tiles, null, P(-w, eaves, -d), P(w, eaves, -d), P(w, eaves + rise, 0f), P(-w, eaves + rise, 0f),
            Vector3.UnitY - front);
        block.Tint = tint;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (w - 0.05f);
            var look = block.Look(walls, foot.Centre);
            look.Colour = tint;
            var normal = Vector3.Transform(new Vector3(side, 0f, 0f), turn);
            int first = look.Vertex(P(x, eaves, foot.Depth / 2f), normal, new Vector2(0.1f, 0.02f));
            look.Vertex(P(x, eaves, -foot.Depth / 2f), normal, new Vector2(0.12f, 0.02f));
            look.Vertex(P(x, eaves + rise, 0f), normal, new Vector2(0.11f, 0.04f));
            if (side > 0)
                look.Triangle(first, first + 1, first + 2);
            else
                look.Triangle(first, first + 2, first + 1);
        }
        block.Tint = Rgba32.White;
    }

    /// <summary>The outward direction of wall <paramref name="k"/> (front, right, back, left).</summary>
    private static Vector3 Outward(Footprint foot, int k)
    {
        var local = k switch { 0 => Vector3.UnitZ, 1 => Vector3.UnitX, 2 => -Vector3.UnitZ, _ => -Vector3.UnitX };
        return Vector3.Transform(local, Shapes.Turn(foot.Yaw));
    }

    private static Rgba32 Lighter(Rgba32 tint) =>
        new((byte)((tint.R + 255) / 2), (byte)((tint.G + 255) / 2), (byte)((tint.B + 255) / 2));
}
