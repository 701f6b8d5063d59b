using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Port;

internal static partial class Port
{
    /// <summary>The gantry cranes' rails along the channel quay, sea side and land side.</summary>
    public const float RailSea = 566f, RailLand = 592f;

    /// <summary>Where the gantry cranes stand along the quay, over the ship.</summary>
    public static readonly float[] CraneStations = [418f, 470f, 528f];

    private static void Cranes(GroundBlock block, PortFinishes p, NightLights lights)
    {
        foreach (float z in CraneStations)
        {
            GantryCrane(block, p, z);
            // Work lamps under the boom over the ship and the quay, a red lamp on the A-frame's top for aircraft.
            foreach (float x in new[] { 500f, 530f, 575f, 600f })
            {
                foreach (float side in new[] { -1f, 1f })
                    lights.Lamp(new Vector3(x, 35.93f, z + side * 2.6f), new Vector3(1.6f, 0.1f, 0.8f));
            }
            lights.Signal(new Vector3(RailLand - 4f, 58.6f, z), 0.6f, Colour.Hex("#FF2A1A"));
        }
    }

    /// <summary>
    /// A ship-to-shore crane: a portal on four legs over both rails, a boom reaching far over the water, held by stays
    /// from an A-frame, its machinery house on the back reach and a trolley with its spreader hung over the ship.
    /// </summary>
    private static void GantryCrane(GroundBlock block, PortFinishes p, float z)
    {
        var f = p.Shared;
        const float legHeight = 34f, legGap = 9f, boomY = 36f, tip = 486f, back = 630f;
        float span = RailLand - RailSea;
        foreach (float x in new[] { RailSea, RailLand })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var foot = new Vector3(x, 0f, z + side * legGap);
                block.Box(f.Red, GroundSurfaces.Concrete, foot, new(2.2f, 1.6f, 6f));
                block.Box(p.CraneBlue, GroundSurfaces.Concrete, foot + new Vector3(0f, 1.6f, 0f),
                    new(1.4f, legHeight - 1.6f, 1.4f));
            }
            block.Box(p.CraneBlue, null, new(x, legHeight, z), new(1.8f, 2.2f, 2f * legGap + 1.4f));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            block.Box(p.CraneBlue, null, new(RailSea + span / 2f, 13f, z + side * legGap), new(span, 1.6f, 1.2f));
            // The boom's two girders.
            block.Box(p.CraneBlue, null, new((tip + back) / 2f, boomY, z + side * 2.6f), new(back - tip, 3f, 1.1f));
        }
        for (float x = tip + 6f; x < back; x += 12f)
            block.Box(p.CraneBlue, null, new(x, boomY + 2.6f, z), new(0.6f, 0.4f, 6.3f));
        // The A-frame over the land legs, and the stays to both ends of the boom.
        var apex = new Vector3(RailLand - 4f, 58f, z);
        foreach (float side in new[] { -1f, 1f })
        {
            Strut(block, p.CraneBlue, new(RailSea + 2f, legHeight + 1f, z + side * 3f), apex + new Vector3(0f, 0f, side * 1.2f), 1f);
            Strut(block, p.CraneBlue, new(RailLand + 4f, legHeight + 1f, z + side * 3f), apex + new Vector3(0f, 0f, side * 1.2f), 1f);
            Strut(block, f.Steel, apex + new Vector3(0f, 0f, side * 1.2f), new(tip + 4f, boomY + 1.5f, z + side * 2.6f), 0.35f);
            Strut(block, f.Steel, apex + new Vector3(0f, 0f, side * 1.2f), new(back - 2f, boomY + 1.5f, z + side * 2.6f), 0.35f);
        }
        block.Box(p.Machinery, null, new(back - 12f, boomY + 1.5f, z), new(16f, 5f, 8f));
        block.Box(f.Red, null, new(tip + 1f, boomY - 1.5f, z), new(2f, 4.5f, 6.4f));
        // Trolley, driver's cab, hoist ropes and the spreader over the ship's hatch.
        const float trolleyX = 540f, spreaderY = 20f;
        block.Box(p.Machinery, null, new(trolleyX, boomY - 2.2f, z), new(5f, 1.8f, 5.6f));
        block.Box(f.Glass, null, new(trolleyX - 1f, boomY - 4.6f, z - 1.8f), new(2.6f, 2.4f, 2.2f));
        foreach (float side in new[] { -1f, 1f })
            block.Box(f.Steel, null, new(trolleyX, spreaderY + 0.6f, z + side * 4f), new(0.08f, boomY - 2.8f - spreaderY, 0.08f));
        block.Box(f.Amber, null, new(trolleyX, spreaderY, z), new(2.5f, 0.7f, 12.2f));
    }

    /// <summary>
    /// A rubber-tyred yard crane straddling a row of stacks at <paramref name="x"/>: legs in the lanes at
    /// <paramref name="z0"/> and <paramref name="z1"/>, girders across at 19 m.
    /// </summary>
    private static void YardCrane(GroundBlock block, PortFinishes p, float x, float z0, float z1)
    {
        var (paint, yellow) = (p.Machinery, p.YardYellow);
        const float top = 19f, legs = 6.5f;
        foreach (float z in new[] { z0, z1 })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var foot = new Vector3(x + side * legs, 0f, z);
                block.Box(p.Tyres, GroundSurfaces.Concrete, foot, new(1.6f, 1.5f, 1f));
                block.Box(yellow, GroundSurfaces.Concrete, foot + new Vector3(0f, 1.5f, 0f), new(0.9f, top - 1.5f, 0.9f));
            }
            block.Box(yellow, null, new(x, 1.3f, z), new(2f * legs, 0.8f, 0.9f));
            block.Box(yellow, null, new(x, top, z), new(2f * legs + 0.9f, 1.8f, 1.2f));
        }
        foreach (float side in new[] { -1f, 1f })
            block.Box(yellow, null, new(x + side * legs, top + 1.8f, (z0 + z1) / 2f), new(1f, 1.4f, z1 - z0 + 1.2f));
        block.Box(paint, null, new(x, top + 1.8f, (z0 + z1) / 2f - 3f), new(2f * legs - 1f, 1.8f, 3.5f));
        block.Box(paint, null, new(x + legs - 1.5f, 12f, z0 + 0.2f), new(1.8f, 2.2f, 1.6f));
    }

    /// <summary>A square beam <paramref name="thickness"/> metres across from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static void Strut(GroundBlock block, Finish finish, Vector3 a, Vector3 b, float thickness)
    {
        var along = b - a;
        float length = along.Length();
        var turn = Angles.FromToRotation(Vector3.UnitY, along / length);
        var look = block.Look(finish, (a + b) / 2f);
        look.Colour = block.Tint;
        look.Box((a + b) / 2f, new Vector3(thickness, length, thickness), turn);
    }
}
