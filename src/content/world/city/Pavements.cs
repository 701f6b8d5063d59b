using Slipangle.Content.World.Kit;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.City;

/// <summary>
/// One side of one street's pavement: from kerb to back edge, between the junctions at its ends. Lamps, trees and
/// street furniture stand along it.
/// </summary>
internal sealed record Kerbside(RoadLink Link, int Side, Polyline Centre, float Kerb, float Back)
{
    /// <summary>A point <paramref name="across"/> metres out from the road's centre line, <paramref name="along"/> metres along.</summary>
    public Vector3 At(float along, float across)
    {
        var p = Centre.PointAt(along);
        return p + Polyline.Right(Centre.DirectionAt(along)) * Side * across;
    }

    /// <summary>The level direction from the pavement towards the road.</summary>
    public Vector3 TowardRoad(float along) => -Polyline.Right(Centre.DirectionAt(along)) * Side;

    public float Length => Centre.Length;
}

/// <summary>
/// Pavements 0.15 m high along both sides of every street, with a granite kerb a car can mount, stopping short of
/// each junction's pad so that the corners stay open for the crossing roads.
/// </summary>
internal static class Pavements
{
    public const float Height = 0.15f;
    private const float KerbStone = 0.3f;

    public static List<Kerbside> Lay(CityStreets streets)
    {
        var sides = new List<Kerbside>();
        foreach (var link in streets.Ground)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float from = CityStreets.StartClearance(link, link.From, side);
                float to = link.Length - CityStreets.StartClearance(link, link.To, side);
                if (to - from < 1f)
                    continue;
                float kerb = link.Profile.Width / 2f;
                sides.Add(new Kerbside(link, side, CityStreets.Slice(link.Centre, from, to), kerb,
                    kerb + CityStreets.PavementOf(link, side)));
            }
        }
        return sides;
    }

    public static void Build(GroundBlock block, CityFinishes f, IEnumerable<Kerbside> sides)
    {
        var up = new Vector3(0f, Height, 0f);
        var concrete = GroundSurfaces.Concrete;
        foreach (var side in sides)
        {
            var inner = side.Centre.Offset(side.Side * side.Kerb).Points;
            var stone = side.Centre.Offset(side.Side * (side.Kerb + KerbStone)).Points;
            var outer = side.Centre.Offset(side.Side * side.Back).Points;
            for (int i = 0; i + 1 < inner.Count; i++)
            {
                var road = Vector3.Normalize(inner[i] + inner[i + 1] - outer[i] - outer[i + 1]);
                Shapes.Quad(block, f.Kerb, concrete, inner[i] + up, inner[i + 1] + up, stone[i + 1] + up, stone[i] + up,
                    Vector3.UnitY);
                Shapes.Quad(block, f.Paving, concrete, stone[i] + up, stone[i + 1] + up, outer[i + 1] + up,
                    outer[i] + up, Vector3.UnitY);
                Shapes.Wall(block, f.Kerb, concrete, inner[i], inner[i + 1], Height, road);
                Shapes.Wall(block, f.Kerb, concrete, outer[i], outer[i + 1], Height, -road);
            }
            var start = -side.Centre.DirectionAt(0f);
            Shapes.Wall(block, f.Kerb, concrete, inner[0], outer[0], Height, start);
            Shapes.Wall(block, f.Kerb, concrete, inner[^1], outer[^1], Height, -side.Centre.DirectionAt(side.Length));
        }
    }
}
