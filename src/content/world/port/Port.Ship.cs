using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Port;

internal static partial class Port
{
    /// <summary>The moored ship: its middle line, half its beam, its stern and bow along z, and its deck's height.</summary>
    public const float ShipX = 544f, ShipHalfBeam = 14f, ShipStern = 378f, ShipBow = 572f, ShipDeck = 9f;

    private const float Keel = -10f, Bilge = -7.5f, BootTop = -2.4f;

    /// <summary>Where the hull starts to narrow to the bow, as a share of its length.</summary>
    private const float Shoulder = 0.72f;

    private static readonly Rgba32 HullBlue = Rgba32.From(Colour.Hex("#1D2F4A"));
    private static readonly Rgba32 Antifouling = Rgba32.From(Colour.Hex("#8E2A24"));

    /// <summary>
    /// A container ship along the channel quay, bow north: a lofted hull (navy over red), a deck piled with boxes,
    /// the bridge tower and funnel at the stern, mooring lines to the bollards.
    /// </summary>
    private static void Ship(GroundBlock block, PortFinishes p, NightLights lights)
    {
        Hull(block, p);
        var box = ContainerStacks.Box;
        const int bays = 13, slots = 11;
        float first = ShipStern + 20f;
        var heights = new int[bays, slots];
        var dice = new Dice(71);
        for (int b = 0; b < bays; b++)
        {
            float z = first + (b + 0.5f) * box.X;
            float room = HalfBeamAt(z) - 0.8f;
            for (int s = 0; s < slots; s++)
            {
                float x = ShipX + ShipHalfBeam - 0.6f - (s + 0.5f) * box.Z;
                if (MathF.Abs(x - ShipX) + box.Z / 2f > room)
                    continue;
                int tallest = b > bays - 3 ? 3 : 5;
                heights[b, s] = dice.Range(tallest - 2, tallest + 1);
            }
        }
        // Bays run along the ship (yaw -90 turns the rows' x to +z); slots count across from the quay side.
        var corner = new Vector3(ShipX + ShipHalfBeam - 0.6f, ShipDeck, first);
        ContainerStacks.Build(block, p.Ribbed, corner, -90f, heights, 72);
        block.Box(null, GroundSurfaces.Concrete, new(ShipX, Keel, (ShipStern + ShipBow) / 2f),
            new(2f * ShipHalfBeam, ShipDeck - Keel, ShipBow - ShipStern));
        BridgeTower(block, p, lights);
        MooringLines(block, p.Shared);
    }

    /// <summary>Half the beam at <paramref name="z"/>: full to the shoulder, then rounding in to the stem.</summary>
    private static float HalfBeamAt(float z)
    {
        float t = (z - ShipStern) / (ShipBow - ShipStern);
        if (t <= Shoulder)
            return ShipHalfBeam;
        float u = Math.Clamp((t - Shoulder) / (1f - Shoulder), 0f, 1f);
        return ShipHalfBeam * MathF.Sqrt(1f - u * u);
    }

    /// <summary>The hull as stations along its length, each a half section mirrored: bottom, bilge, sides, deck.</summary>
    private static void Hull(GroundBlock block, PortFinishes p)
    {
        const int stations = 26;
        var at = new float[stations + 1];
        for (int i = 0; i <= stations; i++)
        {
            // Stations crowd towards the bow, where the hull curves.
            float t = i / (float)stations;
            at[i] = ShipStern + (ShipBow - ShipStern) * (t < 0.5f ? t * Shoulder * 2f : Shoulder + (t - 0.5f) * 2f * (1f - Shoulder));
        }
        var paint = p.Paint;
        for (int i = 0; i < stations; i++)
        {
            float z0 = at[i], z1 = at[i + 1];
            float w0 = HalfBeamAt(z0), w1 = HalfBeamAt(z1);
            // The deck rises a little towards the bow: its sheer.
            float d0 = ShipDeck + Sheer(z0), d1 = ShipDeck + Sheer(z1);
            foreach (float side in new[] { -1f, 1f })
            {
                Vector3 P(float z, float w, float y) => new(ShipX + side * w, y, z);
                void Band(Rgba32 colour, float wa0, float ya0, float wb0, float yb0, float wa1, float ya1, float wb1,
                    float yb1)
                {
                    block.Tint = colour;
                    // Seen from outside, the stern is on the left of the starboard side and on the right of port.
                    if (side > 0f)
                        block.Face(paint, null, P(z0, wa0, ya0), P(z0, wb0, yb0), P(z1, wb1, yb1), P(z1, wa1, ya1));
                    else
                        block.Face(paint, null, P(z1, wa1, ya1), P(z1, wb1, yb1), P(z0, wb0, yb0), P(z0, wa0, ya0));
                }
                Band(Antifouling, w0 * 0.8f, Keel, w0, Bilge, w1 * 0.8f, Keel, w1, Bilge);
                Band(Antifouling, w0, Bilge, w0, BootTop, w1, Bilge, w1, BootTop);
                Band(HullBlue, w0, BootTop, w0, d0, w1, BootTop, w1, d1);
            }
            block.Tint = Rgba32.From(Colour.Hex("#6B6F6A"));
            block.Face(paint, null, new(ShipX - w0, d0, z0), new(ShipX - w1, d1, z1), new(ShipX + w1, d1, z1),
                new(ShipX + w0, d0, z0));
        }
        // The transom across the stern.
        block.Tint = HullBlue;
        block.Face(paint, null, new(ShipX - ShipHalfBeam, BootTop, ShipStern), new(ShipX - ShipHalfBeam, ShipDeck, ShipStern),
            new(ShipX + ShipHalfBeam, ShipDeck, ShipStern), new(ShipX + ShipHalfBeam, BootTop, ShipStern));
        block.Tint = Antifouling;
        block.Face(paint, null, new(ShipX - ShipHalfBeam * 0.8f, Keel, ShipStern), new(ShipX - ShipHalfBeam, BootTop, ShipStern),
            new(ShipX + ShipHalfBeam, BootTop, ShipStern), new(ShipX + ShipHalfBeam * 0.8f, Keel, ShipStern));
        block.Tint = Rgba32.White;
    }

    private static float Sheer(float z)
    {
        float t = (z - ShipStern) / (ShipBow - ShipStern);
        return t > 0.6f ? (t - 0.6f) * (t - 0.6f) * 12f : 0f;
    }

    /// <summary>The accommodation block over the stern: six decks of cabins, the wheelhouse with its wings, the funnel.</summary>
    private static void BridgeTower(GroundBlock block, PortFinishes p, NightLights lights)
    {
        var f = p.Shared;
        float z = ShipStern + 9f;
        const float top = ShipDeck + 20f;
        block.Box(f.Facade, GroundSurfaces.Concrete, new(ShipX, ShipDeck, z), new(22f, top - ShipDeck, 11f));
        block.Box(p.Machinery, null, new(ShipX, top, z + 1f), new(2f * ShipHalfBeam + 2f, 0.5f, 8f));
        block.Box(f.Glass, null, new(ShipX, top + 0.5f, z + 1.5f), new(20f, 2.6f, 6.5f));
        block.Box(p.Machinery, null, new(ShipX, top + 3.1f, z + 1f), new(22f, 0.6f, 8.5f));
        block.Box(f.Steel, null, new(ShipX + 4f, top + 3.7f, z), new(0.3f, 7f, 0.3f));
        // The funnel, in the line's colours, behind the tower.
        block.Tint = Rgba32.From(Colour.Hex("#C4262B"));
        block.Box(p.Paint, null, new(ShipX, top, z - 7f), new(5.5f, 7f, 4f));
        block.Tint = Rgba32.From(Colour.Hex("#1C1D20"));
        block.Box(p.Paint, null, new(ShipX, top + 7f, z - 7f), new(5.5f, 1.4f, 4f));
        block.Tint = Rgba32.White;
        lights.Signal(new Vector3(ShipX + 4f, top + 10.9f, z), 0.4f, Colour.Hex("#FFF4DA"));
        lights.Signal(new Vector3(ShipX - ShipHalfBeam - 0.8f, top + 0.9f, z + 1f), 0.35f, Colour.Hex("#FF2A1A"));
        lights.Signal(new Vector3(ShipX + ShipHalfBeam + 0.8f, top + 0.9f, z + 1f), 0.35f, Colour.Hex("#1AFF5A"));
        lights.Signal(new Vector3(ShipX, ShipDeck + 6f, ShipBow - 4f), 0.4f, Colour.Hex("#FFF4DA"));
    }

    /// <summary>Head, breast and stern lines from the ship's side down to the quay's bollards.</summary>
    private static void MooringLines(GroundBlock block, Finishes f)
    {
        float quay = ChannelQuay + 1.4f;
        // Each line ends on a bollard.
        foreach (var (fromZ, toZ) in new[] { (ShipStern + 6f, 350f), (ShipStern + 40f, 410f), (ShipBow - 50f, 530f),
                     (ShipBow - 20f, 590f) })
        {
            var from = new Vector3(ShipX + HalfBeamAt(fromZ) - 0.3f, ShipDeck + Sheer(fromZ) - 0.3f, fromZ);
            var to = new Vector3(quay, 0.6f, toZ);
            Strut(block, f.Rubber, from, to, 0.14f);
        }
    }
}
