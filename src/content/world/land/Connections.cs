using Slipangle.Content.World.Island;
using Slipangle.Engine.Navigation;
using static Slipangle.Content.World.Land.LandNoise;

namespace Slipangle.Content.World.Land;

/// <summary>The decoration of the four roads between areas, which the driving scene shows with its neighbours.</summary>
internal sealed record ConnectionObjects(SceneObject PortCity, SceneObject CityOffroad, SceneObject AirportOffroad,
    SceneObject CityAirport);

/// <summary>
/// The four roads between the areas, gate to gate: a bridge arched over the channel from the city to the port, a
/// cutting through the southern ridge from the city to the airport, a tunnel under the western ridge from the city
/// to the off-road country, and a dirt road over a low rise from the airport to the off-road country.
/// </summary>
internal static partial class Connections
{
    /// <summary>How high the bridge's deck stands in the middle of the channel.</summary>
    public const float BridgeRise = 6f;

    /// <summary>Where the tunnel's tube starts and ends along its road (x), and the road's line (z).</summary>
    public const float TunnelWest = -470f, TunnelEast = -385f, TunnelZ = 300f;

    /// <summary>The tube's outer half width and the top of its roof.</summary>
    public const float TubeHalfWidth = 6.5f, TubeRoof = 7.4f;

    public static readonly RoadProfile Bridge = new(RoadKind.Street, 2, 3.5f, 70f);
    public static readonly RoadProfile Cutting = new(RoadKind.Street, 2, 3.5f, 70f);
    public static readonly RoadProfile Tunnel = new(RoadKind.Street, 1, 3.75f, 60f);
    public static readonly RoadProfile Track = new(RoadKind.Dirt, 1, 3.5f, 50f);

    public static void Lay(Island.Island island)
    {
        var gates = island.Gates;
        var roads = island.Roads;
        var east = IslandMap.CityEastGate;
        var west = IslandMap.PortWestGate;
        roads.Connect(gates.CityEast, gates.PortWest, Bridge, Along(east, west, 10f, t => BridgeRise * MathF.Sin(MathF.PI * t)));
        roads.Connect(gates.CitySouth, gates.AirportNorth, Cutting,
            Along(IslandMap.CitySouthGate, IslandMap.AirportNorthGate, 30f, _ => 0f));
        roads.Connect(gates.CityWest, gates.OffroadEast, Tunnel,
            [new(TunnelEast, 0f, TunnelZ), .. Along(new(TunnelEast, 0f, TunnelZ), new(TunnelWest, 0f, TunnelZ), 17f, _ => 0f),
                new(TunnelWest, 0f, TunnelZ)]);
        // Over a low rise, bending a little to find it.
        var track = Along(IslandMap.AirportWestGate, IslandMap.OffroadSouthGate, 10f, t => 3.5f * MathF.Pow(MathF.Sin(MathF.PI * t), 2f));
        for (int i = 0; i < track.Length; i++)
            track[i].Z += 14f * MathF.Sin(MathF.PI * (i + 1f) / (track.Length + 1f));
        roads.Connect(gates.AirportWest, gates.OffroadSouth, Track, track);
    }

    /// <summary>True for the bridge's link, which no ground is shaped under.</summary>
    public static bool IsBridge(RoadLink link) =>
        (link.From.Position == IslandMap.CityEastGate && link.To.Position == IslandMap.PortWestGate) ||
        (link.To.Position == IslandMap.CityEastGate && link.From.Position == IslandMap.PortWestGate);

    /// <summary>True for a point of road inside the tunnel's tube.</summary>
    public static bool InsideTunnel(Vector3 point) =>
        point.X > TunnelWest && point.X < TunnelEast && MathF.Abs(point.Z - TunnelZ) < TubeHalfWidth;

    /// <summary>
    /// The ground over the tunnel, kept thick enough to roof the tube and eased in over the first metres past each
    /// portal, where the tube stands clear of the hillside under its portal's headwall.
    /// </summary>
    public static float Roof(float x, float z, float height)
    {
        if (x <= TunnelWest || x >= TunnelEast)
            return height;
        float across = 1f - Ease(TubeHalfWidth + 8f, TubeHalfWidth + 30f, MathF.Abs(z - TunnelZ));
        if (across <= 0f)
            return height;
        float inside = Ease(0f, 12f, MathF.Min(x - TunnelWest, TunnelEast - x));
        return float.Lerp(height, MathF.Max(height, TubeRoof + 6f), across * inside);
    }

    /// <summary>
    /// Points every <paramref name="spacing"/> metres from <paramref name="from"/> to <paramref name="to"/>, both left out,
    /// at the height that <paramref name="rise"/> gives for the share of the way.
    /// </summary>
    private static Vector3[] Along(Vector3 from, Vector3 to, float spacing, Func<float, float> rise)
    {
        int count = Math.Max((int)MathF.Round(Vector3.Distance(from, to) / spacing), 1);
        var points = new Vector3[count - 1];
        for (int i = 1; i < count; i++)
        {
            float t = (float)i / count;
            var p = Vector3.Lerp(from, to, t);
            points[i - 1] = p with { Y = p.Y + rise(t) };
        }
        return points;
    }
}
