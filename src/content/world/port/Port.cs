using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using static Slipangle.Content.World.Port.PortRoads;

namespace Slipangle.Content.World.Port;

/// <summary>What the driving scene needs of the port: the parent it switches on and off.</summary>
public sealed record PortObjects(SceneObject Parent);

/// <summary>
/// The container port across the channel, east of the city. Its whole yard is one paved quay 3 m over the sea, with
/// quay walls down to the sea bed on the channel side and the open sea. A ship lies at the channel quay under three
/// gantry cranes; blocks of stacked containers, with yard cranes over them, fill the middle; sheds with roller doors
/// stand in the south and a tank farm in the north-east corner. North is +z. Where to put a car
/// (<c>place X Y Z YAW</c>):
/// <code>
///  place  575   0.5  300  90   through the gate, off the bridge, heading east along the port's main road
///  place  612   0.5  250   0   the quay road behind the gantry cranes, heading north towards the ship
///  place  700   0.5  430  90   the service road between two blocks of stacks
///  place  640.9 0.5   28   0   facing a heap of crates in front of the long shed
///  place  992   0.5  100   0   the east quay road along the open sea, the tank farm at its far end
/// </code>
/// </summary>
internal static partial class Port
{
    /// <summary>The quay's edge on the channel and on the open sea.</summary>
    public const float ChannelQuay = 560f, SeaQuay = 1020f;

    /// <summary>Metres kept clear between a road's edge and what stands beside it.</summary>
    private const float Verge = 4f;

    /// <summary>Metres between bollards along the quays, from 10 m inside the port's south edge.</summary>
    public const float BollardEvery = 30f;

    /// <summary>Where the bridge lands on the channel quay: no coping or bollards there.</summary>
    private const float BridgeGap = 22f;

    /// <summary>Every block of stacks, as (west, east, south, north) on the ground, for those who check them.</summary>
    public static readonly List<(float X0, float X1, float Z0, float Z1)> StackFootprints = [];

    public static PortObjects Build(SceneObject ground, SceneObject root, Island.Island island)
    {
        var f = island.Finishes;
        var parent = new SceneObject("Port", root);
        Quays(ground, f);
        var p = new PortFinishes(f);
        var stands = new GroundBlock("Port yard");
        var lights = new NightLights();
        StackFootprints.Clear();
        Yard(stands, p);
        Cranes(stands, p, lights);
        Ship(stands, p, lights);
        Sheds(stands, p);
        TankFarm(stands, p);
        QuayFurniture(stands, f);
        Masts(stands, f, lights);
        GateCanopy(stands, p, lights);
        stands.Build(parent);
        lights.Build(parent, "Port lights");
        CrateHeaps(parent);
        return new PortObjects(parent);
    }

    /// <summary>The blocks between the roads: x from the west road's edge to the east one's, z likewise.</summary>
    private static (float X0, float X1, float Z0, float Z1) Lot(int column, int row)
    {
        float half = Service.Width / 2f;
        return (Columns[column] + half + Verge, Columns[column + 1] - half - Verge,
            Rows[row] + HalfWidthOfRow(row) + Verge, Rows[row + 1] - HalfWidthOfRow(row + 1) - Verge);
    }

    /// <summary>
    /// The deck, always there to drive on: paving over the whole port, walls down to the sea bed on both sea sides, a
    /// painted coping along the edges that stops a wheel but not a jump.
    /// </summary>
    private static void Quays(SceneObject ground, Finishes f)
    {
        var area = IslandMap.Port;
        var deck = new GroundBlock("Port deck");
        deck.Flat(f.Apron, GroundSurfaces.Asphalt, area.XMin, area.XMax, area.ZMin, area.ZMax, 0f);
        const float deep = IslandMap.SeaBed;
        // Channel side faces west, sea side east; each wall is a solid slab so that a car never slips under the deck.
        deck.Box(f.Concrete, GroundSurfaces.Concrete, new(ChannelQuay + 1f, deep, (area.ZMin + area.ZMax) / 2f),
            new(2f, -deep - 0.01f, area.ZMax - area.ZMin));
        deck.Box(f.Concrete, GroundSurfaces.Concrete, new(SeaQuay - 1f, deep, (area.ZMin + area.ZMax) / 2f),
            new(2f, -deep - 0.01f, area.ZMax - area.ZMin));
        deck.Tint = Rgba32.From(Colour.Hex("#E8C23A"));
        float bridge = Rows[BridgeRow];
        foreach (var (z0, z1) in new[] { (area.ZMin, bridge - BridgeGap), (bridge + BridgeGap, area.ZMax) })
        {
            deck.Box(f.Concrete, GroundSurfaces.Concrete, new(ChannelQuay + 0.3f, 0f, (z0 + z1) / 2f),
                new(0.6f, 0.25f, z1 - z0));
        }
        deck.Box(f.Concrete, GroundSurfaces.Concrete, new(SeaQuay - 0.3f, 0f, (area.ZMin + area.ZMax) / 2f),
            new(0.6f, 0.25f, area.ZMax - area.ZMin));
        deck.Tint = Rgba32.White;
        // The gantry cranes' rails, flush with the deck.
        foreach (float x in new[] { RailSea, RailLand })
        {
            deck.Face(f.Steel, null, new(x - 0.15f, 0.012f, area.ZMin), new(x - 0.15f, 0.012f, area.ZMax),
                new(x + 0.15f, 0.012f, area.ZMax), new(x + 0.15f, 0.012f, area.ZMin));
        }
        deck.Build(ground);
    }

    /// <summary>Stacks in every block between the roads but the sheds' row and the tank farm's corner.</summary>
    private static void Yard(GroundBlock block, PortFinishes p)
    {
        var dice = new Dice(53);
        for (int row = 1; row < Rows.Length - 1; row++)
        {
            for (int column = 0; column + 1 < Columns.Length; column++)
            {
                if (row == Rows.Length - 2 && column == 1)
                    continue;
                StackBlock(block, p, Lot(column, row), dice, row * 7 + column);
            }
        }
    }

    /// <summary>Rows of stacks six boxes wide with lanes between for the trucks and the yard cranes' wheels.</summary>
    private static void StackBlock(GroundBlock block, PortFinishes p, (float X0, float X1, float Z0, float Z1) lot,
        Dice dice, int seed)
    {
        const int slots = 6;
        const float lane = 8f;
        var box = ContainerStacks.Box;
        int bays = (int)((lot.X1 - lot.X0) / box.X);
        float width = slots * box.Z, pitch = width + lane;
        int rows = (int)((lot.Z1 - lot.Z0 + lane) / pitch);
        float x0 = (lot.X0 + lot.X1 - bays * box.X) / 2f;
        float z = (lot.Z0 + lot.Z1 - (rows * pitch - lane)) / 2f;
        for (int r = 0; r < rows; r++, z += pitch)
        {
            var heights = ContainerStacks.Heights(bays, slots, 4, dice);
            ContainerStacks.Build(block, p.Ribbed, new Vector3(x0, 0f, z), 0f, heights, seed * 31 + r);
            // One box's height is solid: what is over it can only be reached from the air.
            block.Box(null, GroundSurfaces.Concrete, new(x0 + bays * box.X / 2f, 0f, z + width / 2f),
                new(bays * box.X, box.Y, width));
            StackFootprints.Add((x0, x0 + bays * box.X, z, z + width));
            bool crane = r % 2 == 1 && (seed + r) % 3 != 0;
            int craneBay = 2 + (seed * 5 + r * 3) % (bays - 4);
            if (crane)
                YardCrane(block, p, x0 + box.X * craneBay, z - 2f, z + width + 2f);
            // Now and then a container truck waits in the lane beside a row, clear of its crane.
            if (r + 1 < rows && (seed * 3 + r) % 4 == 0)
            {
                int bay = (craneBay + bays / 2) % (bays - 2) + 1;
                var paint = PortFinishes.ContainerPaint(seed * 13 + r);
                Vehicles.Truck(block, p, new Vector3(x0 + box.X * (bay + 0.5f), 0f, z + width + lane / 2f), 90f,
                    "#C4262B", paint, 14f, 3.6f, p.Ribbed);
            }
        }
    }

    /// <summary>Bollards along both quay edges, and fenders hung on the wall under them where ships lie.</summary>
    private static void QuayFurniture(GroundBlock block, Finishes f)
    {
        var area = IslandMap.Port;
        float bridge = Rows[BridgeRow];
        for (float z = area.ZMin + 10f; z < area.ZMax - 5f; z += BollardEvery)
        {
            if (MathF.Abs(z - bridge) > BridgeGap + 2f)
                Bollard(block, f, new Vector3(ChannelQuay + 1.4f, 0f, z));
            Bollard(block, f, new Vector3(SeaQuay - 1.4f, 0f, z));
        }
        for (float z = area.ZMin + 15f; z < area.ZMax - 5f; z += 16f)
        {
            foreach (var (x, side) in new[] { (ChannelQuay, -1f), (SeaQuay, 1f) })
            {
                if (side < 0f && MathF.Abs(z - bridge) < BridgeGap + 2f)
                    continue;
                block.Box(f.Rubber, null, new(x + side * 0.35f, IslandMap.SeaLevel + 0.2f, z), new(0.7f, 2.5f, 2f));
            }
        }
    }

    /// <summary>A mooring bollard: a short iron post with a flared head.</summary>
    private static void Bollard(GroundBlock block, Finishes f, Vector3 foot)
    {
        var up = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
        var look = block.Look(f.Black, foot);
        look.Colour = Rgba32.White;
        look.Lathe([new(0.24f, 0f), new(0.2f, 0.5f), new(0.3f, 0.62f), new(0.02f, 0.74f)], 7, up);
        block.Box(null, GroundSurfaces.Concrete, foot, new(0.5f, 0.7f, 0.5f));
    }

    /// <summary>
    /// The port's gate where the bridge comes in: a white canopy on four posts over the road, lit underneath at night,
    /// and a gatehouse with windows all round beside it.
    /// </summary>
    private static void GateCanopy(GroundBlock block, PortFinishes p, NightLights lights)
    {
        var f = p.Shared;
        float z = Rows[BridgeRow], half = HalfWidthOfRow(BridgeRow) + 1.5f;
        const float x0 = 598f, x1 = 606f, height = 6f;
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float x in new[] { x0 + 0.5f, x1 - 0.5f })
                block.Box(f.Steel, GroundSurfaces.Concrete, new(x, 0f, z + side * half), new(0.5f, height, 0.5f));
        }
        block.Box(f.White, null, new((x0 + x1) / 2f, height, z), new(x1 - x0 + 1f, 0.9f, 2f * half + 2f));
        block.Box(f.Red, null, new((x0 + x1) / 2f, height + 0.9f, z), new(x1 - x0 + 1.1f, 0.35f, 2f * half + 2.1f));
        for (float dz = -half + 2f; dz < half - 1f; dz += 3.5f)
            lights.Lamp(new Vector3((x0 + x1) / 2f, height - 0.03f, z + dz), new Vector3(3f, 0.06f, 0.5f));
        var house = new Vector3((x0 + x1) / 2f, 0f, z - half - 5f);
        block.Box(f.Facade, GroundSurfaces.Concrete, house, new(6f, 3.2f, 4f));
        block.Box(f.Roof, null, house + new Vector3(0f, 3.2f, 0f), new(6.8f, 0.3f, 4.8f));
        block.Tint = Rgba32.From(Colour.Hex("#E8B923"));
        foreach (float x in new[] { x0 - 2f, x1 + 2f })
            block.Box(p.Paint, GroundSurfaces.Concrete, new(x, 0f, z - half + 0.3f), new(0.4f, 1f, 0.4f));
        block.Tint = Rgba32.White;
    }

    /// <summary>High masts of floodlights over the yard, at road corners; the tallest throw pools of light.</summary>
    private static void Masts(GroundBlock block, Finishes f, NightLights lights)
    {
        const float height = 32f;
        var spots = new List<Vector3>();
        for (int c = 0; c < Columns.Length; c++)
        {
            for (int r = 1; r < Rows.Length - 1; r += 2)
            {
                float off = Service.Width / 2f + 2f;
                spots.Add(new Vector3(Columns[c] + (c == 0 ? off : -off), 0f, Rows[r] + HalfWidthOfRow(r) + 2f));
            }
        }
        foreach (var foot in spots)
        {
            var up = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
            var look = block.Look(f.Steel, foot);
            look.Colour = Rgba32.White;
            look.Lathe([new(0.45f, 0f), new(0.3f, 12f), new(0.2f, height)], 8, up);
            block.Box(f.Steel, null, foot + new Vector3(0f, height, 0f), new(4.2f, 0.3f, 1.2f));
            block.Box(f.Black, null, foot + new Vector3(0f, height + 0.3f, 0f), new(4f, 1.1f, 0.9f));
            block.Box(null, GroundSurfaces.Concrete, foot, new(0.9f, 3f, 0.9f));
            lights.Lamp(foot + new Vector3(0f, height - 0.06f, 0f), new Vector3(3.8f, 0.1f, 1f));
            lights.Pool(foot + new Vector3(0f, height - 0.6f, 0f), 60f, 120f, 3f);
        }
    }
}
