using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Port;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Airport;

internal static partial class Airport
{
    /// <summary>The stands along the terminal besides the airliner's, where lead-in lines end.</summary>
    private static readonly float[] SpareStands = [110f, 350f];

    /// <summary>
    /// The apron's paint (a service lane along its north edge, lead-in lines to the spare stands) and the vehicles
    /// round the airliner: a fuel truck off its wing tip, a tug with a train of baggage carts under the other wing,
    /// a pushback tug at its nose.
    /// </summary>
    private static void ApronLife(GroundBlock field, GroundBlock stands, Finishes f, PortFinishes p)
    {
        foreach (float z in new[] { ApronNorth - 14f, ApronNorth - 24f })
            Paint(field, f.LinePaint, ApronWest + 200f, ApronEast - 190f, z - 0.1f, z + 0.1f);
        foreach (float x in SpareStands)
        {
            Paint(field, f.YellowPaint, x - 0.15f, x + 0.15f, TaxiwayZ + TaxiwayHalfWidth, AirlinerStand.Z + 16f);
            Paint(field, f.YellowPaint, x - 2f, x + 2f, AirlinerStand.Z + 16f, AirlinerStand.Z + 16.4f);
        }
        var stand = AirlinerStand;
        Vehicles.Truck(stands, p, stand + new Vector3(21f, 0f, 2f), 0f, "#F2F1EC", "#D7D9D6", 10f, 2.6f);
        Vehicles.Truck(stands, p, stand + new Vector3(-12f, 0f, 1f), 0f, "#E8B923", "#E8B923", 3f, 1.5f);
        for (int i = 0; i < 3; i++)
            Cart(stands, p, stand + new Vector3(-12f, 0f, -3.5f - i * 3.6f));
        Vehicles.Truck(stands, p, stand + new Vector3(0f, 0f, 23.6f), 180f, "#E8B923", "#24262A", 4.2f, 1.3f);
    }

    /// <summary>A baggage cart: a low bed under a canvas roof on four posts.</summary>
    private static void Cart(GroundBlock block, PortFinishes p, Vector3 foot)
    {
        block.Box(p.Shared.Steel, GroundSurfaces.Concrete, foot + new Vector3(0f, 0.25f, 0f), new(1.5f, 0.5f, 2.8f));
        block.Tint = Rgba32.From(Colour.Hex("#2F6DB0"));
        block.Box(p.Paint, null, foot + new Vector3(0f, 1.7f, 0f), new(1.6f, 0.12f, 2.9f));
        block.Tint = Rgba32.White;
        foreach (var (x, z) in new[] { (-0.7f, -1.3f), (-0.7f, 1.3f), (0.7f, -1.3f), (0.7f, 1.3f) })
            block.Box(p.Shared.Steel, null, foot + new Vector3(x, 0.75f, z), new(0.06f, 0.95f, 0.06f));
        block.Tint = Rgba32.From(Colour.Hex("#7A6A52"));
        block.Box(p.Paint, null, foot + new Vector3(0f, 0.75f, 0.2f), new(1.2f, 0.6f, 1.6f));
        block.Tint = Rgba32.White;
    }
}
