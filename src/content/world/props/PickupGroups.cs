using Slipangle.Engine.Navigation;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Props;

/// <summary>
/// The groups of pickups the driving scene puts down at the world's origin, one of each kind a drive:
/// "CashParents/0" to "/4" of 25 cash pickups and "DiamondParents/0" to "/2" of 6 diamonds, whose ids differ across
/// every group, so a diamond once taken stays taken whichever group comes up. A group is laid on the roads of the
/// world that is loaded when it is first built; with no roads it is empty.
/// </summary>
public static class PickupGroups
{
    public const string CashFolder = "CashParents", DiamondFolder = "DiamondParents";
    public const int CashGroups = 5, DiamondGroups = 3, CashPerGroup = 25, DiamondsPerGroup = 6;

    /// <summary>Metres between the pickups of one group, where the roads leave room.</summary>
    private const float CashSpacing = 40f, DiamondSpacing = 120f;

    // Diamonds go to the hard places more often than cash does.
    private const float CashOnHardRoads = 0.2f, DiamondsOnHardRoads = 0.5f;

    public static void Register(Catalog catalog)
    {
        for (int n = 0; n < CashGroups; n++)
        {
            int group = n;
            catalog.Template($"{CashFolder}/{group}", () => Cash(catalog, group));
        }
        for (int n = 0; n < DiamondGroups; n++)
        {
            int group = n;
            catalog.Template($"{DiamondFolder}/{group}", () => Diamonds(catalog, group));
        }
    }

    /// <summary>The id of a group's diamond, the same every time the group is built.</summary>
    public static string DiamondId(int group, int index) => $"{group}-{index}";

    private static SceneObject Cash(Catalog catalog, int group)
    {
        var root = new SceneObject($"Cash {group}");
        var template = catalog.Load<SceneObject>(Pickups.Cash)!;
        var spots = CashSpots(RoadNetwork.Current, group);
        foreach (var spot in spots)
            SceneObject.Instantiate(template, spot, Quaternion.Identity, root.Transform);
        return root;
    }

    private static List<Vector3> CashSpots(RoadGraph? roads, int group) =>
        PickupSpots.Pick(roads, 1100 + group, CashPerGroup, CashOnHardRoads, CashSpacing);

    private static SceneObject Diamonds(Catalog catalog, int group)
    {
        var root = new SceneObject($"Diamonds {group}");
        var template = catalog.Load<SceneObject>(Pickups.Diamond)!;
        var roads = RoadNetwork.Current;
        // Whichever cash group comes up with this one, no diamond floats inside a bundle of notes.
        var cash = Enumerable.Range(0, CashGroups).SelectMany(n => CashSpots(roads, n)).ToList();
        var spots = PickupSpots.Pick(roads, 2200 + group, DiamondsPerGroup, DiamondsOnHardRoads, DiamondSpacing, cash);
        for (int i = 0; i < spots.Count; i++)
        {
            var diamond = SceneObject.Instantiate(template, spots[i], Quaternion.Identity, root.Transform);
            diamond.GetComponent<DiamondProperties>()!.diamondID = DiamondId(group, i);
        }
        return root;
    }
}
