/*
 * Builds the plaza's and the park's small props and hangs each set under a trigger box of its own.
 * For each place Build makes the trigger and its holder with Area, lets the prop methods add their
 * shapes to one GroundBlock in world metres, then builds that block into the holder. The prop
 * methods share the block's Tint, which colours the shapes added after it is set, so each method
 * that changes it puts it back to white before returning. Only the plinth, the stall's counter and
 * the picnic table's top are given a ground surface; the other shapes pass null.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Content.World.City;

/// <summary>
/// Places whose fine detail is drawn only while the car is near: each a trigger tagged "detailArea" reaching some way
/// round the place, its first child holding the detail. On the plaza, statues, flower beds and a row of market stalls;
/// in the park, flower beds round the pond, picnic tables and a kiosk.
/// </summary>
internal static class DetailAreas
{
    public const string Tag = "detailArea";

    /// <summary>How far round its place an area reaches, so the detail is there before it is close.</summary>
    private const float Reach = 35f;

    public static SceneObject[] Build(SceneObject parent, CityFinishes f)
    {
        var plaza = Area(parent, "Plaza detail", CityRoads.Plaza);
        var plazaDetail = new GroundBlock("Statues, beds and stalls");
        Statue(plazaDetail, f, new Vector3(-30f, 0.14f, 222f));
        Statue(plazaDetail, f, new Vector3(30f, 0.14f, 222f));
        // One dice serves the beds of both places, so adding, resizing or reordering plaza beds
        // also changes how the park's blooms fall.
        var dice = new Dice(88);
        foreach (var (x, z) in new[] { (-90f, 215f), (90f, 215f), (-90f, 272f), (90f, 272f), (-22f, 215f), (22f, 215f) })
            FlowerBed(plazaDetail, f, new Vector3(x, 0.14f, z), 9f, 4f, dice);
        // The cast comes before the division, so the awning is picked in whole steps of 20 m: x =
        // -80 gives 20 / 20 = 1, x = 40 gives 140 / 20 = 7, each then wrapped by the number of
        // awnings. A stall at x = -120 or less could make the index negative.
        foreach (float x in new[] { -80f, -60f, -40f, 40f, 60f, 80f })
            Stall(plazaDetail, f, new Vector3(x, 0.14f, 280f), f.Awnings[(int)(x + 100f) / 20 % f.Awnings.Length]);
        plazaDetail.Build(plaza);
        // Area hands back the holder, so the trigger that Build returns is reached through its
        // parent.
        var plazaArea = plaza.Transform.Parent!.SceneObject;

        var park = Area(parent, "Park detail", CityRoads.Park);
        var parkDetail = new GroundBlock("Beds, tables and kiosk");
        for (int i = 0; i < 6; i++)
        {
            // Six beds stand 60 degrees apart on a circle 6 m outside the pond's radius, the angle
            // running from +z towards +x. They are not turned to face the pond, but half a bed's
            // diagonal is about 2.8 m, so even a corner stays some 3.2 m off that radius.
            float a = i * MathF.Tau / 6f + 0.3f;
            var at = Squares.Pond + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (Squares.PondRadius + 6f);
            FlowerBed(parkDetail, f, at with { Y = 0.14f }, 5f, 2.5f, dice);
        }
        foreach (var (x, z) in new[] { (150f, 450f), (160f, 455f), (300f, 600f), (290f, 612f), (205f, 600f) })
            PicnicTable(parkDetail, f, new Vector3(x, 0.14f, z));
        Stall(parkDetail, f, new Vector3(252f, 0.14f, 505f), f.Awnings[1]);
        parkDetail.Build(park);
        return [plazaArea, park.Transform.Parent!.SceneObject];
    }

    /// <summary>A trigger round a place and the holder of its detail, its first child.</summary>
    private static SceneObject Area(SceneObject parent, string name, Island.Area place)
    {
        var area = new SceneObject(name, parent) { Tag = Tag };
        var middle = place.Centre + new Vector3(0f, 4f, 0f);
        area.Transform.Position = middle;
        var trigger = area.AddComponent<BoxCollider>();
        // Reach is added on both sides, hence twice: the plaza's 230 by 110 m becomes 300 by 180
        // m. With its middle raised 4 m, the 12 m height spans from 2 m below the place's centre
        // to 10 m above it.
        trigger.Size = new Vector3(place.XMax - place.XMin + 2f * Reach, 12f, place.ZMax - place.ZMin + 2f * Reach);
        trigger.IsTrigger = true;
        // The detail is laid in world metres: its holder takes the area's place back out.
        var holder = new SceneObject("Detail", area);
        holder.Transform.Position = Vector3.Zero;
        return holder;
    }

    /// <summary>A figure on a stone plinth: a cloaked walker in weathered bronze.</summary>
    private static void Statue(GroundBlock block, CityFinishes f, Vector3 foot)
    {
        Shapes.Box(block, f.Stone, GroundSurfaces.Concrete, foot, new Vector3(2.4f, 2.2f, 2.4f), 0f);
        var bronze = f.Copper;
        var top = foot + new Vector3(0f, 2.2f, 0f);
        var look = block.Look(bronze, top);
        look.Colour = new Rgba32(120, 150, 130);
        // The turn brings the local z axis upright, and it must come before the move, or the
        // figure would be swung about the world's origin.
        var pose = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(top);
        look.Lathe([new(0.55f, 0f), new(0.5f, 0.9f), new(0.32f, 1.7f), new(0.42f, 2.1f), new(0.14f, 2.35f), new(0.001f, 2.4f)], 10, pose);
        PropShapes.Ball(look, top + new Vector3(0f, 2.62f, 0f), 0.26f, 6);
        Shapes.Box(block, bronze, null, top + new Vector3(0.45f, 1.6f, 0.15f), new Vector3(0.16f, 0.16f, 0.7f), 20f);
    }

    private static void FlowerBed(GroundBlock block, CityFinishes f, Vector3 centre, float length, float width, Dice dice)
    {
        Shapes.Box(block, f.Stone, null, centre, new Vector3(length, 0.45f, width), 0f);
        block.Tint = new Rgba32(96, 70, 50);
        // The soil lies 1 cm over the stone's top so the two faces don't flicker, and 0.2 m in
        // from the edge so a stone rim shows.
        Shapes.Quad(block, f.Stone, null, centre + new Vector3(-length / 2f + 0.2f, 0.46f, -width / 2f + 0.2f),
            centre + new Vector3(-length / 2f + 0.2f, 0.46f, width / 2f - 0.2f),
            centre + new Vector3(length / 2f - 0.2f, 0.46f, width / 2f - 0.2f),
            centre + new Vector3(length / 2f - 0.2f, 0.46f, -width / 2f + 0.2f), Vector3.UnitY);
        Rgba32[] blooms = [new(230, 60, 70), new(250, 210, 70), new(240, 240, 240), new(200, 90, 200), new(250, 140, 60)];
        // One and a half blooms per square metre, rounded down: 54 in a 9 by 4 m bed, 18 in a 5 by
        // 2.5 m one. Centres keep 0.4 m from the edge, so a bed must be wider than 0.8 m each way.
        for (int i = 0; i < (int)(length * width * 1.5f); i++)
        {
            block.Tint = blooms[dice.Range(0, blooms.Length)];
            var at = centre + new Vector3(dice.Range(-length / 2f + 0.4f, length / 2f - 0.4f), 0.46f,
                dice.Range(-width / 2f + 0.4f, width / 2f - 0.4f));
            Shapes.Box(block, f.White, null, at, new Vector3(0.22f, dice.Range(0.15f, 0.35f), 0.22f), dice.Range(0f, 90f));
        }
        block.Tint = Rgba32.White;
    }

    /// <summary>A market stall: a counter under a canvas roof on four poles.</summary>
    private static void Stall(GroundBlock block, CityFinishes f, Vector3 foot, Finish canvas)
    {
        block.Tint = new Rgba32(200, 160, 120);
        Shapes.Box(block, f.Stone, GroundSurfaces.Concrete, foot, new Vector3(3.2f, 0.95f, 1.4f), 0f);
        block.Tint = Rgba32.White;
        foreach (var (x, z) in new[] { (-1.6f, -0.8f), (1.6f, -0.8f), (-1.6f, 0.8f), (1.6f, 0.8f) })
            Shapes.Box(block, f.DarkMetal, null, foot + new Vector3(x, 0f, z), new Vector3(0.08f, 2.5f, 0.08f), 0f);
        Shapes.Quad(block, canvas, null, foot + new Vector3(-1.8f, 2.3f, 1.2f), foot + new Vector3(1.8f, 2.3f, 1.2f),
            foot + new Vector3(1.8f, 2.8f, -1f), foot + new Vector3(-1.8f, 2.8f, -1f), Vector3.UnitY);
        Rgba32[] goods = [new(230, 120, 40), new(200, 40, 40), new(120, 180, 60), new(240, 210, 90)];
        // The count must match the goods' colours. The heaps are centred from -1.2 to 1.2 m and
        // are 0.6 m wide, which leaves 0.2 m between them and 0.1 m at each end of the counter.
        for (int i = 0; i < 4; i++)
        {
            block.Tint = goods[i];
            Shapes.Box(block, f.White, null, foot + new Vector3(-1.2f + i * 0.8f, 0.95f, 0f), new Vector3(0.6f, 0.2f, 0.9f), 0f);
        }
        block.Tint = Rgba32.White;
    }

    private static void PicnicTable(GroundBlock block, CityFinishes f, Vector3 foot)
    {
        block.Tint = new Rgba32(160, 110, 70);
        Shapes.Box(block, f.Stone, GroundSurfaces.Concrete, foot + new Vector3(0f, 0.7f, 0f), new Vector3(2f, 0.08f, 0.8f), 0f);
        Shapes.Box(block, f.Stone, null, foot + new Vector3(0f, 0.42f, 0.75f), new Vector3(2f, 0.06f, 0.3f), 0f);
        Shapes.Box(block, f.Stone, null, foot + new Vector3(0f, 0.42f, -0.75f), new Vector3(2f, 0.06f, 0.3f), 0f);
        // The two end boards carry everything: 0.7 m high to meet the top's underside, and 1.6 m
        // deep so they run in under both benches.
        Shapes.Box(block, f.Stone, null, foot + new Vector3(-0.8f, 0f, 0f), new Vector3(0.08f, 0.7f, 1.6f), 0f);
        Shapes.Box(block, f.Stone, null, foot + new Vector3(0.8f, 0f, 0f), new Vector3(0.08f, 0.7f, 1.6f), 0f);
        block.Tint = Rgba32.White;
    }
}
