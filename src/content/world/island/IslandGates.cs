using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.Island;

/// <summary>The road nodes where two areas' roads meet, made first so that every area and connection ends on them.</summary>
public sealed class IslandGates(RoadGraph roads)
{
    public RoadNode CityEast { get; } = roads.AddNode(IslandMap.CityEastGate);
    public RoadNode PortWest { get; } = roads.AddNode(IslandMap.PortWestGate);
    public RoadNode CitySouth { get; } = roads.AddNode(IslandMap.CitySouthGate);
    public RoadNode AirportNorth { get; } = roads.AddNode(IslandMap.AirportNorthGate);
    public RoadNode CityWest { get; } = roads.AddNode(IslandMap.CityWestGate);
    public RoadNode OffroadEast { get; } = roads.AddNode(IslandMap.OffroadEastGate);
    public RoadNode AirportWest { get; } = roads.AddNode(IslandMap.AirportWestGate);
    public RoadNode OffroadSouth { get; } = roads.AddNode(IslandMap.OffroadSouthGate);
}
