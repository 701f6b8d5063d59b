using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Island;

/// <summary>
/// The ground each area of the island is switched on over: its own rectangle and the connections it shares with its
/// neighbours. A connection reaches some way into each area it joins, so the far end comes on before it is in sight:
/// the port while the car is still among the city's last blocks, the city's west side from the tunnel's mouth.
/// </summary>
public static class IslandAreas
{
    private static readonly AreaPatch Bridge = new(250f, 660f, 260f, 340f);
    private static readonly AreaPatch Cutting = new(-45f, 45f, -430f, 0f);
    private static readonly AreaPatch Tunnel = new(-560f, -290f, 260f, 340f);
    private static readonly AreaPatch Track = new(-560f, -320f, -840f, -760f);

    public static WatchedArea[] Watched() =>
    [
        new(IslandMap.City.Name, IslandMap.City.Patch, Bridge, Cutting, Tunnel),
        new(IslandMap.Port.Name, IslandMap.Port.Patch, Bridge),
        new(IslandMap.Airport.Name, IslandMap.Airport.Patch, Cutting, Track),
        new(IslandMap.Offroad.Name, IslandMap.Offroad.Patch, Tunnel, Track),
    ];
}
