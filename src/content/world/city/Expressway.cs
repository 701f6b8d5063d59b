using Slipangle.Content.World.Kit;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.City;

/// <summary>
/// The raised road's structure round the carriageway the network draws: parapets a car cannot leave by, a deck
/// slab on piers over the streets below, and walled embankments under the ramps, closed where the deck takes over
/// so that no car can drive in under a ramp.
/// </summary>
internal static class Expressway
{
    private const float Parapet = 0.9f, Wall = 0.4f, Slab = 1f, OpenAbove = 5.5f, PierSpacing = 22f;

    public static void Build(GroundBlock block, CityFinishes f, CityStreets streets, RoadLink link)
    {
        var concrete = GroundSurfaces.Concrete;
        var points = link.Centre.Points;
        float half = link.Profile.Width / 2f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            // The level stretches at the ends belong to the junctions.
            if (MathF.Max(a.Y, b.Y) < 0.01f)
                continue;
            var right = Polyline.Right(b - a);
            for (int side = -1; side <= 1; side += 2)
            {
                var toRoad = -right * side;
                Vector3 Edge(Vector3 p, float across, float up) => p + right * side * across + Vector3.UnitY * up;
                // Inner face and top of the parapet: what a car meets.
                Shapes.Quad(block, f.Shared.Barrier, concrete, Edge(a, half, 0f), Edge(a, half, Parapet),
                    Edge(b, half, Parapet), Edge(b, half, 0f), toRoad);
                Shapes.Quad(block, f.Stone, concrete, Edge(a, half, Parapet), Edge(a, half + Wall, Parapet),
                    Edge(b, half + Wall, Parapet), Edge(b, half, Parapet), Vector3.UnitY);
                // Outside: down to the ground along an embankment, to the slab's underside where the deck is open.
                float downA = a.Y < OpenAbove ? -a.Y : -Slab, downB = b.Y < OpenAbove ? -b.Y : -Slab;
                Shapes.Quad(block, f.Shared.Concrete, concrete, Edge(a, half + Wall, downA), Edge(a, half + Wall, Parapet),
                    Edge(b, half + Wall, Parapet), Edge(b, half + Wall, downB), -toRoad);
            }
            if (a.Y >= OpenAbove && b.Y >= OpenAbove)
            {
                var r = right * (half + Wall);
                var down = new Vector3(0f, -Slab, 0f);
                Shapes.Quad(block, f.Shared.Concrete, null, a - r + down, a + r + down, b + r + down, b - r + down,
                    -Vector3.UnitY);
            }
            else if (a.Y < OpenAbove != b.Y < OpenAbove)
            {
                // Where the embankment ends, a wall across closes it under the deck.
                var at = a.Y >= OpenAbove ? a : b;
                var open = Vector3.Normalize(a.Y >= OpenAbove ? a - b : b - a);
                var foot = at with { Y = 0f };
                Shapes.Quad(block, f.Shared.Concrete, concrete, foot - right * (half + Wall), at - right * (half + Wall) - Vector3.UnitY * Slab,
                    at + right * (half + Wall) - Vector3.UnitY * Slab, foot + right * (half + Wall), open);
            }
        }
        Piers(block, f, streets, link);
    }

    /// <summary>A pier with a cap beam every few metres under the open deck, but never on a street below.</summary>
    private static void Piers(GroundBlock block, CityFinishes f, CityStreets streets, RoadLink link)
    {
        float half = link.Profile.Width / 2f;
        for (float s = 0f; s < link.Length; s += PierSpacing / 4f)
        {
            var top = link.Centre.PointAt(s);
            if (top.Y < OpenAbove)
                continue;
            var foot = top with { Y = 0f };
            if (streets.OnCarriageway(foot, 2.5f))
                continue;
            float yaw = Shapes.YawOf(link.Centre.DirectionAt(s));
            float under = top.Y - Slab;
            Shapes.Box(block, f.Shared.Concrete, GroundSurfaces.Concrete, foot, new Vector3(1.6f, under - 0.9f, 1.6f), yaw);
            Shapes.Box(block, f.Shared.Concrete, null, top with { Y = under - 0.9f }, new Vector3(half * 2f - 1f, 0.9f, 2f),
                yaw, underside: true);
            s += PierSpacing - PierSpacing / 4f;
        }
    }
}
