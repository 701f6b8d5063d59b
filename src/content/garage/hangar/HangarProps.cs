using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>
/// The working shop round the walls, clear of the car by 7 m or more: a bench and tool chests along the south wall
/// with a two-post lift, pallet racks and the shop's sign along the north wall, tyre racks on the east wall and tyre
/// stacks and drums by the door in the west wall. Everything stands on the floor or hangs on a wall.
/// </summary>
internal static class HangarProps
{
    private const float Wall = GarageHangar.HalfSize;

    public static SceneObject Build(SceneObject parent, HangarFinishes look)
    {
        var props = new GroundBlock("Hangar props");
        Workbench(props, look, -9f, -4.2f);
        ToolChest(props, look, new Vector3(-3.3f, 0f, -Wall + 0.35f), 0f);
        ToolChest(props, look, new Vector3(9.6f, 0f, Wall - 0.35f), 180f);
        Lift(props, look, new Vector3(5f, 0f, -9.2f));
        Shelves(props, look, 8.6f, 11.4f);
        for (int bay = 0; bay < 3; bay++)
            PalletRack(props, look, -10.2f + bay * 4f);
        for (int rack = 0; rack < 2; rack++)
            TyreRack(props, look, -2.6f + rack * 6f);
        TyreStack(props, look, new Vector3(-11f, 0f, -10.6f), 5);
        TyreStack(props, look, new Vector3(-11f, 0f, -9.7f), 4);
        TyreStack(props, look, new Vector3(-10.9f, 0f, 0.2f), 6);
        TyreStack(props, look, new Vector3(-10.2f, 0f, 0.5f), 3);
        Drum(props, look, new Vector3(-11.2f, 0f, 4.6f));
        Drum(props, look, new Vector3(-11.2f, 0f, 5.4f));
        Drum(props, look, new Vector3(-10.5f, 0f, 5f));
        Windows(props, look);
        Signs(props, look);
        return props.Build(parent);
    }

    /// <summary>
    /// A band of frosted windows high on the south and east walls, between the frames, glowing with the day outside;
    /// each pane stands 2 cm off the wall, its mullions 1 cm off the pane.
    /// </summary>
    private static void Windows(GroundBlock props, HangarFinishes look)
    {
        const float bottom = 4.1f, top = 5.3f, off = Wall - 0.02f;
        var up = new Vector3(0f, top - bottom, 0f);
        foreach (var (west, east) in (ReadOnlySpan<(float, float)>)[(-10.5f, -2.5f), (7.6f, 10.6f)])
        {
            props.Face(look.Window, null, new(east, bottom, -off), new(east, top, -off), new(west, top, -off),
                new(west, bottom, -off));
            for (float x = west; x <= east + 0.01f; x += 1f)
                props.Box(look.Beam, null, new Vector3(x, bottom, -off + 0.01f), new Vector3(0.06f, top - bottom, 0.02f));
        }
        foreach (var (south, north) in (ReadOnlySpan<(float, float)>)[(-8.4f, -3.6f), (-2.4f, 2.4f), (3.6f, 8.4f)])
        {
            var a = new Vector3(off, bottom, north);
            var d = new Vector3(off, bottom, south);
            props.Face(look.Window, null, a, a + up, d + up, d);
            for (float z = south; z <= north + 0.01f; z += 1.2f)
                props.Box(look.Beam, null, new Vector3(off - 0.01f, bottom, z), new Vector3(0.02f, top - bottom, 0.06f));
        }
    }

    /// <summary>The shop's lit sign on the north wall over the chest, and a tyre maker's board over the lift.</summary>
    private static void Signs(GroundBlock props, HangarFinishes look)
    {
        float north = Wall - 0.03f, south = -Wall + 0.03f;
        props.Box(look.Beam, null, new Vector3(6.5f, 2.9f, north - 0.04f), new Vector3(6.6f, 1.4f, 0.1f));
        props.Face(look.ShopSign, null, new(3.3f, 3f, north - 0.1f), new(3.3f, 4.2f, north - 0.1f),
            new(9.7f, 4.2f, north - 0.1f), new(9.7f, 3f, north - 0.1f), Vector2.Zero, Vector2.One);
        props.Face(look.TyreSign, null, new(7f, 4.3f, south), new(7f, 5.1f, south), new(3f, 5.1f, south),
            new(3f, 4.3f, south), Vector2.Zero, Vector2.One);
    }

    /// <summary>A steel-legged bench with a wooden top and a shelf under it, and a pegboard of tools over it.</summary>
    private static void Workbench(GroundBlock props, HangarFinishes look, float west, float east)
    {
        float back = -Wall, front = back + 0.8f, middle = (west + east) / 2f, width = east - west;
        foreach (float x in (ReadOnlySpan<float>)[west + 0.08f, east - 0.08f, middle])
        {
            props.Box(look.Steel, null, new Vector3(x, 0f, front - 0.08f), new Vector3(0.06f, 0.9f, 0.06f));
            props.Box(look.Steel, null, new Vector3(x, 0f, back + 0.08f), new Vector3(0.06f, 0.9f, 0.06f));
        }
        props.Box(look.Wood, GroundSurfaces.Concrete, new Vector3(middle, 0.9f, (back + front) / 2f),
            new Vector3(width, 0.06f, 0.8f));
        props.Box(look.Beam, null, new Vector3(middle, 0.22f, (back + front) / 2f), new Vector3(width - 0.2f, 0.03f, 0.7f));
        for (int i = 0; i < 5; i++)
        {
            props.Box(look.Cardboard, null, new Vector3(west + 0.5f + i * 0.9f, 0.25f, back + 0.4f),
                new Vector3(0.6f, 0.3f + 0.04f * (i % 3), 0.45f));
        }
        // The pegboard stands 2 cm proud of the wall, the tools 2 cm proud of the board.
        props.Box(look.Pegboard, null, new Vector3(middle, 1.2f, back + 0.02f), new Vector3(width, 1.5f, 0.04f));
        var dice = new Dice(911);
        for (float x = west + 0.3f; x < east - 0.3f; x += dice.Range(0.18f, 0.4f))
        {
            float length = dice.Range(0.2f, 0.5f);
            var finish = dice.Value < 0.3f ? look.ToolRed : look.Steel;
            props.Box(finish, null, new Vector3(x, dice.Range(1.4f, 2.6f - length), back + 0.055f),
                new Vector3(dice.Range(0.03f, 0.07f), length, 0.03f));
        }
        // A vice at the bench's end.
        props.Box(look.Drum, null, new Vector3(east - 0.35f, 0.96f, front - 0.2f), new Vector3(0.18f, 0.16f, 0.3f));
    }

    /// <summary>A red roller cabinet with a top box, drawer seams and a chrome handle bar.</summary>
    private static void ToolChest(GroundBlock props, HangarFinishes look, Vector3 foot, float yaw)
    {
        var turn = Angles.AngleAxis(yaw, Vector3.UnitY);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        props.Box(look.Beam, null, At(0f, 0f, 0f), new Vector3(1.3f, 0.1f, 0.6f), yaw);
        props.Box(look.ToolRed, GroundSurfaces.Concrete, At(0f, 0.1f, 0f), new Vector3(1.3f, 0.95f, 0.6f), yaw);
        props.Box(look.ToolRed, null, At(0f, 1.05f, 0.03f), new Vector3(1.26f, 0.45f, 0.5f), yaw);
        // Seams stand a hair proud of the front face (at +z once turned), so they never fight it.
        foreach (float y in (ReadOnlySpan<float>)[0.32f, 0.52f, 0.68f, 0.82f, 0.94f, 1.2f, 1.35f])
            props.Box(look.Drawer, null, At(0f, y, 0.302f), new Vector3(1.22f, 0.012f, 0.006f), yaw);
        props.Box(look.Steel, null, At(0f, 0.99f, 0.32f), new Vector3(1.1f, 0.03f, 0.03f), yaw);
        props.Box(look.Drum, null, At(-0.3f, 1.5f, 0f), new Vector3(0.35f, 0.12f, 0.2f), yaw);
    }

    /// <summary>A two-post lift: yellow posts joined overhead, arms folded low, base plates on the floor.</summary>
    private static void Lift(GroundBlock props, HangarFinishes look, Vector3 centre)
    {
        const float halfSpan = 1.85f, height = 3.9f;
        for (int side = -1; side <= 1; side += 2)
        {
            var post = centre + new Vector3(side * halfSpan, 0f, 0f);
            props.Box(look.Beam, null, post, new Vector3(0.7f, 0.02f, 0.7f));
            props.Box(look.LiftYellow, GroundSurfaces.Concrete, post, new Vector3(0.32f, height, 0.36f));
            props.Box(look.Beam, null, post + new Vector3(-side * 0.2f, 0.02f, 0f), new Vector3(0.1f, height - 0.1f, 0.16f));
            foreach (float arm in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var tip = post + new Vector3(-side * 0.55f, 0.14f, arm * 0.75f);
                props.Box(look.Beam, null, ((post + tip) / 2f) with { Y = 0.14f }, new Vector3(0.12f, 0.08f, 1.6f),
                    arm * side * 22f);
                props.Box(look.Rubber, null, tip, new Vector3(0.16f, 0.06f, 0.16f));
            }
        }
        props.Box(look.LiftYellow, null, centre + new Vector3(0f, height, 0f), new Vector3(2f * halfSpan + 0.32f, 0.25f, 0.3f));
        props.Box(look.Beam, null, centre + new Vector3(halfSpan - 0.1f, 1.1f, 0.19f), new Vector3(0.22f, 0.3f, 0.04f));
    }

    /// <summary>Plain steel shelving against the south wall with boxes and tins on it.</summary>
    private static void Shelves(GroundBlock props, HangarFinishes look, float west, float east)
    {
        float back = -Wall + 0.05f, depth = 0.6f;
        foreach (float x in (ReadOnlySpan<float>)[west, east])
        {
            foreach (float z in (ReadOnlySpan<float>)[back + 0.03f, back + depth - 0.03f])
                props.Box(look.Steel, null, new Vector3(x, 0f, z), new Vector3(0.05f, 2.4f, 0.05f));
        }
        var dice = new Dice(919);
        foreach (float y in (ReadOnlySpan<float>)[0.15f, 0.85f, 1.55f, 2.25f])
        {
            props.Box(look.Steel, null, new Vector3((west + east) / 2f, y, back + depth / 2f), new Vector3(east - west, 0.03f, depth));
            if (y > 2f)
                continue;
            for (float x = west + 0.25f; x < east - 0.3f; x += dice.Range(0.45f, 0.7f))
            {
                var size = new Vector3(dice.Range(0.3f, 0.45f), dice.Range(0.2f, 0.45f), dice.Range(0.3f, 0.5f));
                var finish = dice.Value < 0.25f ? look.Drum : look.Cardboard;
                props.Box(finish, null, new Vector3(x + size.X / 2f, y + 0.03f, back + 0.05f + size.Z / 2f), size);
            }
        }
    }

    /// <summary>One bay of pallet racking against the north wall, 3.6 m wide: blue frames, orange beams, stock on pallets.</summary>
    private static void PalletRack(GroundBlock props, HangarFinishes look, float west)
    {
        const float width = 3.6f, depth = 1.1f, height = 5f;
        float front = Wall - 0.1f - depth, east = west + width;
        foreach (float x in (ReadOnlySpan<float>)[west, east])
        {
            foreach (float z in (ReadOnlySpan<float>)[front, front + depth])
                props.Box(look.Rack, GroundSurfaces.Concrete, new Vector3(x, 0f, z), new Vector3(0.09f, height, 0.09f));
            for (float y = 0.6f; y < height; y += 1.2f)
                props.Box(look.Rack, null, new Vector3(x, y, front + depth / 2f), new Vector3(0.04f, 0.04f, depth));
        }
        var dice = new Dice(929 + (int)(west * 10f));
        foreach (float y in (ReadOnlySpan<float>)[0.1f, 1.7f, 3.3f, 4.8f])
        {
            foreach (float z in (ReadOnlySpan<float>)[front, front + depth])
                props.Box(look.RackBeam, null, new Vector3((west + east) / 2f, y, z), new Vector3(width, 0.12f, 0.06f));
            if (y > 4f)
                continue;
            for (int pallet = 0; pallet < 2; pallet++)
            {
                float x = west + 0.95f + pallet * 1.7f;
                props.Box(look.Wood, null, new Vector3(x, y + 0.12f, front + depth / 2f), new Vector3(1.2f, 0.12f, 1f));
                if (dice.Value < 0.15f)
                    continue;
                float tall = dice.Range(0.5f, 1.25f);
                props.Box(look.Cardboard, null, new Vector3(x, y + 0.24f, front + depth / 2f),
                    new Vector3(dice.Range(0.9f, 1.15f), tall, 0.95f));
            }
        }
    }

    /// <summary>A tyre rack on the east wall, 5.4 m long: three rails of tyres standing on their treads.</summary>
    private static void TyreRack(GroundBlock props, HangarFinishes look, float south)
    {
        const float length = 5.4f, depth = 0.55f;
        float back = Wall - 0.45f, front = back - depth, north = south + length;
        foreach (float z in (ReadOnlySpan<float>)[south, north])
        {
            foreach (float x in (ReadOnlySpan<float>)[front, back])
                props.Box(look.Steel, GroundSurfaces.Concrete, new Vector3(x, 0f, z), new Vector3(0.05f, 2.9f, 0.05f));
        }
        foreach (float y in (ReadOnlySpan<float>)[0.1f, 1.05f, 2f])
        {
            foreach (float x in (ReadOnlySpan<float>)[front + 0.08f, back - 0.08f])
                props.Box(look.Steel, null, new Vector3(x, y, (south + north) / 2f), new Vector3(0.04f, 0.04f, length));
            for (float z = south + 0.4f; z < north - 0.3f; z += 0.45f)
                Tyre(props, look, new Vector3(front + depth / 2f, y + 0.04f + 0.34f, z), upright: true);
        }
    }

    /// <summary>Tyres laid flat one on another.</summary>
    private static void TyreStack(GroundBlock props, HangarFinishes look, Vector3 foot, int count)
    {
        for (int i = 0; i < count; i++)
            Tyre(props, look, foot + new Vector3(0.02f * (i % 2), 0.12f + i * 0.235f, 0.015f * (i % 3)), upright: false);
        props.Box(null, GroundSurfaces.Concrete, foot, new Vector3(0.7f, count * 0.235f, 0.7f));
    }

    /// <summary>
    /// A tyre of 0.68 m across and 0.235 m wide round <paramref name="centre"/>: standing on its tread, its axis
    /// east-west, or lying flat.
    /// </summary>
    private static void Tyre(GroundBlock props, HangarFinishes look, Vector3 centre, bool upright)
    {
        ReadOnlySpan<Vector2> rings =
        [
            new(0.22f, -0.1f), new(0.3f, -0.117f), new(0.34f, -0.08f), new(0.34f, 0.08f), new(0.3f, 0.117f),
            new(0.22f, 0.1f), new(0.22f, -0.1f),
        ];
        var pose = upright
            ? Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre)
            : Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre);
        // Ten sides are round enough at the walls' distance: ninety tyres are most of the room's triangles.
        props.Look(look.Rubber, centre).Lathe(rings, 10, pose);
    }

    /// <summary>An oil drum: a lathed steel barrel with two rolled hoops and a lid.</summary>
    private static void Drum(GroundBlock props, HangarFinishes look, Vector3 foot)
    {
        ReadOnlySpan<Vector2> rings =
        [
            new(0.27f, 0f), new(0.29f, 0.02f), new(0.29f, 0.29f), new(0.3f, 0.3f), new(0.29f, 0.31f), new(0.29f, 0.58f),
            new(0.3f, 0.59f), new(0.29f, 0.6f), new(0.29f, 0.86f), new(0.27f, 0.88f), new(0f, 0.88f),
        ];
        var pose = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(foot);
        props.Look(look.Drum, foot).Lathe(rings, 16, pose);
        props.Box(null, GroundSurfaces.Concrete, foot, new Vector3(0.58f, 0.88f, 0.58f));
    }
}
