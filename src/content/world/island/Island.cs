using System.Runtime.CompilerServices;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.Island;

/// <summary>
/// What the builders of the island's areas share while the scene is built: its one road network (roads are laid first
/// and sealed, then every area is built round them) and the finishes everything is made of.
/// </summary>
internal sealed class Island
{
    private static readonly ConditionalWeakTable<RoadGraph, Island> Made = [];

    public Island()
    {
        Roads = new RoadGraph();
        Gates = new IslandGates(Roads);
        Finishes = new Finishes();
        Made.Add(Roads, this);
    }

    /// <summary>The island whose roads these are, if any: what is built after the scene (the off-road scenery) shares
    /// its finishes rather than making every ground texture again.</summary>
    public static Island? Of(RoadGraph roads) => Made.TryGetValue(roads, out var island) ? island : null;

    public RoadGraph Roads { get; }

    public IslandGates Gates { get; }

    public Finishes Finishes { get; }
}
