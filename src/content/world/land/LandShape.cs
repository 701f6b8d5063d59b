using Slipangle.Content.World.Island;
using static Slipangle.Content.World.Land.LandNoise;

namespace Slipangle.Content.World.Land;

/// <summary>
/// The lie of the land before any road is cut into it: the coast and the sea bed, the two ridges that hide the areas
/// from each other, the off-road country's hills, valley, lookout hill and dunes. Heights in metres over the plane
/// of the city; the city, the port and the airport sit level at 0 and the land eases down to meet their edges.
/// </summary>
internal static class LandShape
{
    /// <summary>Height of the ground hidden under the level areas, a hair below their own floors.</summary>
    public const float UnderArea = -0.3f;

    /// <summary>How far the land takes to ease down to a level area's edge.</summary>
    private const float AreaApron = 70f;

    /// <summary>The channel between the city and the port: open sea from its head in the south to the north coast.</summary>
    private static readonly Area Channel = new("Channel", 350f, 560f, -35f, 5000f);

    /// <summary>The port's seaward side: its quays stand straight over deep water.</summary>
    private static readonly Area EastRoads = new("East roads", 1020f, 5000f, -20f, 700f);

    /// <summary>The areas that lay their own level floors: the city, the port and the airport.</summary>
    internal static readonly Area[] LevelAreas = [IslandMap.City, IslandMap.Port, IslandMap.Airport];

    /// <summary>The height of the untouched land at a point.</summary>
    public static float Height(float x, float z)
    {
        float inland = Landness(x, z);
        float cliff = Cliffiness(x, z);
        // The shore itself is under the water too: where an area's edge is the shore, its quay wall stands straight
        // out of the sea instead of over a bank of grass.
        if (inland <= 0f)
            return MathF.Max(IslandMap.SeaBed, IslandMap.SeaLevel + inland * float.Lerp(0.2f, 1.6f, cliff));

        float beach = 3f * Ease(0f, 45f, inland);
        float cliffTop = 3f + (11f + 5f * Fractal(x, z, 300f, 5)) * Ease(0f, 9f, inland);
        float coast = IslandMap.SeaLevel + float.Lerp(beach, cliffTop, cliff);
        float height = coast + Inland(x, z) * Ease(15f, 130f, inland);

        float apart = float.MaxValue;
        foreach (var area in LevelAreas)
        {
            if (x > area.XMin && x < area.XMax && z > area.ZMin && z < area.ZMax)
                return UnderArea;
            apart = MathF.Min(apart, area.DistanceOutside(new Vector3(x, 0f, z)));
        }
        // On an area's edge this is 0, its floor's own height.
        return height * Ease(0f, AreaApron, apart);
    }

    /// <summary>Metres inland from the shore; negative out to sea.</summary>
    public static float Landness(float x, float z)
    {
        var land = IslandMap.Land;
        float wobble = 30f * Fractal(x, z, 260f, 1) + 8f * Fractal(x, z, 60f, 2);
        float outer = -RoundedBox(x, z, land, 160f) + wobble;
        return MathF.Min(outer, MathF.Min(Box(x, z, Channel), Box(x, z, EastRoads)));
    }

    /// <summary>Where the dry river bed of the off-road valley runs at a height <paramref name="z"/>.</summary>
    public static float RiverX(float z) => -830f + 70f * MathF.Sin(z / 240f) + 30f * MathF.Sin(z / 97f + 1f);

    /// <summary>The off-road country's lookout hill, which a road climbs.</summary>
    public static readonly Vector2 Lookout = new(-660f, -260f);

    /// <summary>West of this the off-road country turns to dunes down to the coast.</summary>
    public const float DunesEast = -960f;

    /// <summary>1 where the coast falls as cliffs (the south and the south-east), 0 along beaches.</summary>
    public static float Cliffiness(float x, float z) =>
        MathF.Max(Ease(-880f, -1060f, z), Ease(850f, 1000f, x) * Ease(-300f, -420f, z));

    /// <summary>The hills over the coast's level, before the level areas pull them down.</summary>
    private static float Inland(float x, float z)
    {
        float rolling = MathF.Max(0f, 5f + 7f * Fractal(x, z, 240f, 11));

        // Between the city and port and the airport: a ridge whose crest wanders.
        float south = 1f - MathF.Abs(z + 215f) / 165f;
        float southRidge = (50f + 9f * Fractal(x, 0f, 120f, 12)) * Ease(0f, 0.75f, south) * Ease(-470f, -400f, x);

        // Between the city and the off-road country.
        float west = 1f - MathF.Abs(x + 425f) / 85f;
        float westRidge = (46f + 7f * Fractal(0f, z, 110f, 13)) * Ease(0f, 0.7f, west) * Ease(780f, 700f, z) *
                          Ease(-460f, -380f, z);

        float height = MathF.Max(rolling, MathF.Max(southRidge, westRidge));
        return MathF.Max(height, Offroad(x, z));
    }

    /// <summary>The off-road country: rolling hills, a river valley, the lookout hill and dunes to the west.</summary>
    private static float Offroad(float x, float z)
    {
        float inside = Ease(-380f, -520f, x);
        if (inside <= 0f)
            return 0f;
        float hills = 11f + 9f * Fractal(x, z, 210f, 21) + 3f * Fractal(x, z, 55f, 22);
        float lookout = 30f * MathF.Exp(-Vector2.DistanceSquared(new Vector2(x, z), Lookout) / (110f * 110f));
        float river = MathF.Abs(x - RiverX(z));
        float valley = 1f - Ease(0f, 90f, river);
        hills = float.Lerp(hills + lookout, 1.5f + 0.5f * Ease(0f, 10f, river), valley);

        float dunes = Ease(DunesEast, DunesEast - 90f, x);
        if (dunes > 0f)
        {
            float bend = 4f * Fractal(x, z, 150f, 23);
            float crest = MathF.Pow(MathF.Abs(MathF.Sin((x * 0.55f + z * 0.83f) / 38f + bend)), 2.2f);
            float field = 2f + 11f * crest * (0.65f + 0.35f * Fractal(x, z, 90f, 24));
            hills = float.Lerp(hills, field, dunes);
        }
        return MathF.Max(0f, hills) * inside;
    }

    /// <summary>Signed distance to a rectangle: negative inside, by how far in from its nearest side.</summary>
    private static float Box(float x, float z, Area area)
    {
        float dx = MathF.Max(area.XMin - x, x - area.XMax), dz = MathF.Max(area.ZMin - z, z - area.ZMax);
        float outside = MathF.Sqrt(MathF.Max(dx, 0f) * MathF.Max(dx, 0f) + MathF.Max(dz, 0f) * MathF.Max(dz, 0f));
        return outside + MathF.Min(MathF.Max(dx, dz), 0f);
    }

    /// <summary>Signed distance to a rectangle with corners rounded by <paramref name="radius"/>.</summary>
    private static float RoundedBox(float x, float z, Area area, float radius)
    {
        var inner = new Area(area.Name, area.XMin + radius, area.XMax - radius, area.ZMin + radius, area.ZMax - radius);
        return Box(x, z, inner) - radius;
    }
}
