using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.Airport;

/// <summary>
/// The airport's roads: the cutting from the city comes down to the terminal road, which runs east and west along the
/// airport's north edge and turns into the perimeter road round the whole field; the dirt road from the off-road
/// country joins it in the west and runs on into the stunt park; short service roads lead to the hangars' aprons.
/// The runway and the taxiways are the airport's own paving, not roads.
/// </summary>
public static class AirportRoads
{
    /// <summary>The terminal road along the north edge, the perimeter road's south leg, its west and east legs.</summary>
    public const float NorthRoad = -405f, SouthRoad = -975f, WestRoad = -360f, EastRoad = 780f;

    /// <summary>The road from the off-road gate that runs on into the stunt park, and where it ends.</summary>
    public const float StuntRoad = -800f, StuntRoadEnd = 30f;

    /// <summary>
    /// Where the service roads leave the terminal road: one down the lane between the two west hangars, one past
    /// the east hangar's west side.
    /// </summary>
    public static readonly float[] HangarRoads = [-238f, 570f];

    /// <summary>Where the service roads end, on the aprons' north edge.</summary>
    public const float ServiceEnd = -468f;

    public static readonly RoadProfile Terminal = new(RoadKind.Street, 2, 3.5f, 50f);
    public static readonly RoadProfile Perimeter = new(RoadKind.Service, 1, 3.5f, 60f);

    internal static void Lay(Island.Island island)
    {
        var roads = island.Roads;
        var gates = island.Gates;
        RoadNode At(float x, float z) => roads.AddNode(new Vector3(x, 0f, z));
        var front = At(gates.AirportNorth.Position.X, NorthRoad);
        var west = At(HangarRoads[0], NorthRoad);
        var east = At(HangarRoads[1], NorthRoad);
        var northWest = At(WestRoad, NorthRoad);
        var northEast = At(EastRoad, NorthRoad);
        var southWest = At(WestRoad, SouthRoad);
        var southEast = At(EastRoad, SouthRoad);
        var stuntJunction = At(WestRoad, StuntRoad);
        roads.Connect(gates.AirportNorth, front, Terminal);
        roads.Connect(front, west, Terminal);
        roads.Connect(west, northWest, Perimeter);
        roads.Connect(front, east, Terminal);
        roads.Connect(east, northEast, Perimeter);
        roads.Connect(northWest, stuntJunction, Perimeter);
        roads.Connect(stuntJunction, southWest, Perimeter);
        roads.Connect(southWest, southEast, Perimeter);
        roads.Connect(southEast, northEast, Perimeter);
        roads.Connect(gates.AirportWest, stuntJunction, Perimeter);
        roads.Connect(stuntJunction, At(StuntRoadEnd, StuntRoad), Perimeter);
        roads.Connect(west, At(HangarRoads[0], ServiceEnd), Perimeter);
        roads.Connect(east, At(HangarRoads[1], ServiceEnd), Perimeter);
    }
}
