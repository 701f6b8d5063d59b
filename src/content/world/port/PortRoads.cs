using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.Port;

/// <summary>
/// The port's roads: from the bridge's end a two-lane road runs east across the whole yard; a quay road runs behind
/// the cranes on the channel side, another along the open sea, one down the middle, and service roads cross between
/// them, so that every block of stacks, the sheds and the tank farm has a road on each side.
/// </summary>
public static class PortRoads
{
    /// <summary>The quay road behind the cranes on the channel side, the middle road and the east quay road.</summary>
    public static readonly float[] Columns = [612f, 800f, 992f];

    /// <summary>The roads across, south to north; the bridge road is the middle one.</summary>
    public static readonly float[] Rows = [40f, 170f, 300f, 430f, 560f, 680f];

    /// <summary>The row the bridge comes in on.</summary>
    public const int BridgeRow = 2;

    public static readonly RoadProfile Service = new(RoadKind.Service, 1, 3.5f, 40f);
    public static readonly RoadProfile Main = new(RoadKind.Street, 2, 3.5f, 50f);

    internal static void Lay(Island.Island island)
    {
        var roads = island.Roads;
        var nodes = new RoadNode[Columns.Length, Rows.Length];
        for (int c = 0; c < Columns.Length; c++)
        {
            for (int r = 0; r < Rows.Length; r++)
                nodes[c, r] = roads.AddNode(new Vector3(Columns[c], 0f, Rows[r]));
        }
        roads.Connect(island.Gates.PortWest, nodes[0, BridgeRow], Main);
        for (int c = 0; c < Columns.Length; c++)
        {
            for (int r = 0; r < Rows.Length; r++)
            {
                if (r + 1 < Rows.Length)
                    roads.Connect(nodes[c, r], nodes[c, r + 1], Service);
                if (c + 1 < Columns.Length)
                    roads.Connect(nodes[c, r], nodes[c + 1, r], r == BridgeRow ? Main : Service);
            }
        }
    }

    /// <summary>Half the width of the road on <paramref name="row"/>, metres.</summary>
    public static float HalfWidthOfRow(int row) => (row == BridgeRow ? Main : Service).Width / 2f;
}
