using Slipangle.Content.World.Island;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.City;

/// <summary>
/// The city's streets: a grid of about 115 m blocks inside a ring road that runs 10 m in from the city's edges, two
/// avenues (x = 0, which runs on through the central plaza, and z = 300 along its north side), an expressway raised 7 m over the north-western blocks
/// on piers with a ramp down at each end, a park in the north-east where the grid gives way, and the narrow, bending
/// lanes of the old quarter in the south-west. The gates of the city join the ring by short stubs.
/// </summary>
internal static class CityRoads
{
    public static readonly RoadProfile Ring = new(RoadKind.Ring, 2, 3.5f, 60f);
    public static readonly RoadProfile Avenue = new(RoadKind.Avenue, 2, 3.5f, 50f);
    public static readonly RoadProfile Street = new(RoadKind.Street, 1, 3.5f, 40f);
    public static readonly RoadProfile OldLane = new(RoadKind.Street, 1, 3f, 30f);
    public static readonly RoadProfile Expressway = new(RoadKind.Raised, 2, 3.5f, 70f);

    /// <summary>The grid's lines running north (x) and east (z); the first and last of each are the ring.</summary>
    public static readonly float[] GridX = [-340f, -230f, -115f, 0f, 115f, 230f, 340f];
    public static readonly float[] GridZ = [-40f, 75f, 190f, 300f, 415f, 530f, 640f];

    public const float AvenueX = 0f, AvenueZ = 300f;

    /// <summary>Height of the expressway's deck over the streets it crosses, metres.</summary>
    public const float RaisedHeight = 7f;

    /// <summary>The expressway runs along this line from the western ring to the park's corner.</summary>
    public const float RaisedZ = 415f, RaisedFromX = -340f, RaisedToX = 115f;

    /// <summary>Where each ramp starts and ends along x: up from the west, down to the east.</summary>
    public const float WestRampFoot = -333f, WestRampTop = -243f, EastRampTop = 15f, EastRampFoot = 105f;

    /// <summary>
    /// The plaza (two blocks of paving, either side of the avenue), the park and the old quarter, seen from above
    /// (the kerb lines of the roads round them).
    /// </summary>
    public static readonly Area Plaza = new("Plaza", -115f, 115f, 190f, 300f);
    public static readonly Area Park = new("Park", 115f, 340f, 415f, 640f);
    public static readonly Area OldQuarter = new("Old quarter", -340f, -115f, -40f, 190f);

    /// <summary>Where the old quarter's two lanes cross.</summary>
    public static readonly Vector3 OldCross = new(-225f, 0f, 88f);

    public static void Lay(Island.Island island)
    {
        var roads = island.Roads;
        var nodes = new Dictionary<(int, int), RoadNode>();
        RoadNode Node(int i, int j)
        {
            if (!nodes.TryGetValue((i, j), out var node))
                nodes.Add((i, j), node = roads.AddNode(new Vector3(GridX[i], 0f, GridZ[j])));
            return node;
        }

        int last = GridX.Length - 1;
        for (int j = 0; j <= last; j++)
        {
            for (int i = 0; i < last; i++)
            {
                if (EastWestLink(i, j) is { } profile)
                    roads.Connect(Node(i, j), Node(i + 1, j), profile);
            }
        }
        for (int i = 0; i <= last; i++)
        {
            for (int j = 0; j < last; j++)
            {
                // The expressway passes over the streets at z = 415 west of the park: they run under it unbroken.
                bool underRaised = GridZ[j + 1] == RaisedZ && GridX[i] > RaisedFromX && GridX[i] < RaisedToX;
                if (underRaised)
                {
                    roads.Connect(Node(i, j), Node(i, j + 2), NorthSouthLink(i, j)!.Value);
                    j++;
                }
                else if (NorthSouthLink(i, j) is { } profile)
                    roads.Connect(Node(i, j), Node(i, j + 1), profile);
            }
        }

        LayOldQuarter(roads, Node(0, 1), Node(2, 1), Node(1, 0), Node(1, 2));
        roads.Connect(Node(0, 4), Node(4, 4), Expressway, RaisedLine());

        roads.Connect(island.Gates.CitySouth, Node(3, 0), Avenue);
        roads.Connect(island.Gates.CityWest, Node(0, 3), Avenue);
        roads.Connect(Node(last, 3), island.Gates.CityEast, Avenue);
    }

    /// <summary>The expressway's height above the ground at <paramref name="x"/> along its line.</summary>
    public static float RaisedHeightAt(float x)
    {
        if (x <= WestRampFoot || x >= EastRampFoot)
            return 0f;
        if (x < WestRampTop)
            return RaisedHeight * Smooth((x - WestRampFoot) / (WestRampTop - WestRampFoot));
        if (x > EastRampTop)
            return RaisedHeight * Smooth((EastRampFoot - x) / (EastRampFoot - EastRampTop));
        return RaisedHeight;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>The expressway's centre line between its end nodes: level ground, two eased ramps and the deck.</summary>
    private static Vector3[] RaisedLine()
    {
        var points = new List<Vector3> { new(WestRampFoot, 0f, RaisedZ) };
        for (float x = WestRampFoot + 10f; x < WestRampTop; x += 10f)
            points.Add(new Vector3(x, RaisedHeightAt(x), RaisedZ));
        points.Add(new Vector3(WestRampTop, RaisedHeight, RaisedZ));
        points.Add(new Vector3(EastRampTop, RaisedHeight, RaisedZ));
        for (float x = EastRampTop + 10f; x < EastRampFoot; x += 10f)
            points.Add(new Vector3(x, RaisedHeightAt(x), RaisedZ));
        points.Add(new Vector3(EastRampFoot, 0f, RaisedZ));
        return [.. points];
    }

    private static RoadProfile? EastWestLink(int i, int j)
    {
        float x0 = GridX[i], x1 = GridX[i + 1], z = GridZ[j];
        if (j == 0 || j == GridZ.Length - 1)
            return Ring;
        bool raised = z == RaisedZ && x1 <= RaisedToX;
        bool park = z > Park.ZMin && z < Park.ZMax && x0 >= Park.XMin;
        bool old = z > OldQuarter.ZMin && z < OldQuarter.ZMax && x1 <= OldQuarter.XMax;
        if (raised || park || old)
            return null;
        return z == AvenueZ ? Avenue : Street;
    }

    private static RoadProfile? NorthSouthLink(int i, int j)
    {
        float x = GridX[i], z0 = GridZ[j], z1 = GridZ[j + 1];
        if (i == 0 || i == GridX.Length - 1)
            return Ring;
        bool park = x > Park.XMin && x < Park.XMax && z0 >= Park.ZMin;
        bool old = x > OldQuarter.XMin && x < OldQuarter.XMax && z1 <= OldQuarter.ZMax;
        if (park || old)
            return null;
        return x == AvenueX ? Avenue : Street;
    }

    /// <summary>Two narrow lanes that wander across the old quarter and cross in its middle.</summary>
    private static void LayOldQuarter(RoadGraph roads, RoadNode west, RoadNode east, RoadNode south, RoadNode north)
    {
        var cross = roads.AddNode(OldCross);
        roads.Connect(west, cross, OldLane, new(-300f, 0f, 75f), new(-276f, 0f, 81f), new(-250f, 0f, 89f));
        roads.Connect(cross, east, OldLane, new(-196f, 0f, 93f), new(-166f, 0f, 87f), new(-140f, 0f, 76f));
        roads.Connect(south, cross, OldLane, new(-230f, 0f, -5f), new(-237f, 0f, 24f), new(-237f, 0f, 50f),
            new(-229f, 0f, 72f));
        roads.Connect(cross, north, OldLane, new(-219f, 0f, 108f), new(-218f, 0f, 138f), new(-229f, 0f, 166f));
    }
}
