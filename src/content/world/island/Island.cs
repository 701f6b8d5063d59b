using Slipangle.Content.World.Kit;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.Island;

/// <summary>
/// What the builders of the island's areas share while the scene is built: its one road network (roads are laid first
/// and sealed, then every area is built round them) and the finishes everything is made of.
/// </summary>
internal sealed class Island
{
    public Island()
    {
        Roads = new RoadGraph();
        Gates = new IslandGates(Roads);
        Finishes = new Finishes();
    }

    public RoadGraph Roads { get; }

    public IslandGates Gates { get; }

    public Finishes Finishes { get; }
}
