using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Port;

/// <summary>The parked vehicles of the port and the airport, built into a block like the rest of what stands.</summary>
internal static class Vehicles
{
    /// <summary>
    /// A service vehicle facing along <paramref name="yaw"/>: a cab at the front and a load (a tank, a flat bed)
    /// <paramref name="length"/> metres long behind it, on four tyres; solid as one box. The load is painted, or of
    /// <paramref name="body"/> when given (a container's ribbed steel).
    /// </summary>
    public static void Truck(GroundBlock block, PortFinishes p, Vector3 foot, float yaw, string cab, string load,
        float length, float height, Finish? body = null)
    {
        var turn = Angles.AngleAxis(yaw, Vector3.UnitY);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        const float width = 2.3f, wheel = 0.5f;
        block.Tint = Rgba32.From(Colour.Hex(load));
        block.Box(body ?? p.Paint, null, At(0f, wheel, -0.4f), new(width, height - wheel, length - 2f), yaw);
        block.Tint = Rgba32.From(Colour.Hex(cab));
        block.Box(p.Paint, null, At(0f, wheel, length / 2f - 0.9f), new(width, 1.9f, 1.8f), yaw);
        block.Tint = Rgba32.White;
        block.Box(p.Shared.Glass, null, At(0f, wheel + 1.1f, length / 2f - 0.02f), new(width - 0.2f, 0.7f, 0.06f), yaw);
        foreach (float x in new[] { -width / 2f + 0.2f, width / 2f - 0.2f })
        {
            foreach (float z in new[] { -length / 2f + 1f, length / 2f - 1f })
                block.Box(p.Tyres, null, At(x, 0f, z), new(0.35f, 2f * wheel, 2f * wheel), yaw);
        }
        block.Box(null, GroundSurfaces.Concrete, At(0f, 0f, 0f), new(width, MathF.Max(height, wheel + 1.9f), length), yaw);
    }

}
