using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Island;

/// <summary>A rectangle of the island seen from above, in metres.</summary>
public readonly record struct Area(string Name, float XMin, float XMax, float ZMin, float ZMax)
{
    public Vector3 Centre => new((XMin + XMax) / 2f, 0f, (ZMin + ZMax) / 2f);

    public bool Contains(Vector3 point) => point.X >= XMin && point.X <= XMax && point.Z >= ZMin && point.Z <= ZMax;

    /// <summary>The same rectangle as the driving scene's area switching measures it.</summary>
    public AreaPatch Patch => new(XMin, XMax, ZMin, ZMax);

    /// <summary>How far <paramref name="point"/> lies outside, 0 inside.</summary>
    public float DistanceOutside(Vector3 point) => Patch.DistanceOutside(point);
}

/// <summary>
/// Where everything on the island lies. The island is some 2.3 km from west to east: the city in the middle, the port
/// across a channel to the east, the airport to the south behind a ridge, and the off-road country to the west behind
/// another. Inside the city, the port and the airport the ground is at height 0; between them and round the off-road
/// country the terrain rises into ridges that hide one area from the next, and falls to the sea all round.
/// </summary>
public static class IslandMap
{
    /// <summary>Height of the sea's surface; quays stand 3 m over it.</summary>
    public const float SeaLevel = -3f;

    /// <summary>Height of the sea bed off the shore.</summary>
    public const float SeaBed = -14f;

    /// <summary>Half the side of the square beyond which the world ends: past it is a restart zone.</summary>
    public const float WorldEdge = 2400f;

    public static readonly Area City = new("City", -350f, 350f, -50f, 650f);
    public static readonly Area Port = new("Port", 560f, 1020f, -20f, 700f);
    public static readonly Area Airport = new("Airport", -380f, 800f, -1000f, -380f);
    public static readonly Area Offroad = new("Offroad", -1150f, -500f, -1000f, 700f);

    public static readonly Area[] Areas = [City, Port, Airport, Offroad];

    /// <summary>The land of the island as a whole; the sea starts round it.</summary>
    public static readonly Area Land = new("Island", -1250f, 1100f, -1100f, 800f);

    // Where the roads of two areas meet, on the edges of the areas' rectangles, at height 0. The road between each
    // pair is a connection: a bridge over the channel, a cutting through the southern ridge, a tunnel through the
    // western one and a dirt road over a low rise.
    public static readonly Vector3 CityEastGate = new(350f, 0f, 300f);
    public static readonly Vector3 PortWestGate = new(560f, 0f, 300f);
    public static readonly Vector3 CitySouthGate = new(0f, 0f, -50f);
    public static readonly Vector3 AirportNorthGate = new(0f, 0f, -380f);
    public static readonly Vector3 CityWestGate = new(-350f, 0f, 300f);
    public static readonly Vector3 OffroadEastGate = new(-500f, 0f, 300f);
    public static readonly Vector3 AirportWestGate = new(-380f, 0f, -800f);
    public static readonly Vector3 OffroadSouthGate = new(-500f, 0f, -800f);

    /// <summary>Where a new drive starts: in the city, in the avenue's inner northbound lane south of the plaza.</summary>
    public static readonly Vector3 CarStart = new(1.75f, 0.6f, 150f);

    /// <summary>The area a point lies in, or null between areas.</summary>
    public static Area? AreaAt(Vector3 point)
    {
        foreach (var area in Areas)
        {
            if (area.Contains(point))
                return area;
        }
        return null;
    }
}
