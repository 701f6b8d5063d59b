using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.Props;

/// <summary>
/// Where the pickups of one group lie: on the island's lanes, picked by a seeded rule, so a group is the same every
/// time it is built on the same roads. Most spots are anywhere along a lane, a little to one side of its middle and
/// clear of the junctions; some are on the hard roads (dirt tracks, raised roads, the crests of climbs, dead ends),
/// at the crest where the road has one. No two spots of a group lie close together.
/// </summary>
internal static class PickupSpots
{
    /// <summary>Metres kept clear of each end of a lane: the junction's pad and the turn into it.</summary>
    private const float JunctionClearance = 8f;

    /// <summary>How far from its lane's middle a pickup may lie: well inside the lane, so it is always on the road.</summary>
    private const float MaxSideways = 0.8f;

    /// <summary>Tries for a spot far enough from the others before taking the last one tried.</summary>
    private const int Tries = 40;

    /// <summary>Metres a spot keeps from every spot it is told to avoid: two pickups never float in one another.</summary>
    public const float Apart = 6f;

    /// <summary>
    /// <paramref name="count"/> spots on <paramref name="roads"/>, drawn from <paramref name="seed"/>, a share
    /// <paramref name="hardShare"/> of them on hard roads when there are any, each at least <paramref name="spacing"/>
    /// metres from the others where the roads leave room, and <see cref="Apart"/> from each of
    /// <paramref name="avoid"/> (the spots of another kind of pickup). No roads, no spots.
    /// </summary>
    public static List<Vector3> Pick(RoadGraph? roads, int seed, int count, float hardShare, float spacing,
        IReadOnlyList<Vector3>? avoid = null)
    {
        avoid ??= [];
        var spots = new List<Vector3>();
        var lanes = roads?.Links.SelectMany(l => l.Lanes).Where(l => l.Path.Length > 2f * JunctionClearance + 2f)
            .ToArray() ?? [];
        if (lanes.Length == 0)
            return spots;
        var hard = lanes.Where(IsHard).ToArray();
        var dice = new Dice(seed);
        int hardCount = hard.Length == 0 ? 0 : (int)MathF.Round(count * hardShare);
        for (int i = 0; i < count; i++)
        {
            bool onHard = i < hardCount;
            Vector3 spot = default;
            for (int attempt = 0; attempt < 4 * Tries; attempt++)
            {
                // Past the first tries any lane will do: better an easy diamond than one inside a bundle of cash.
                bool hardOnly = onHard && attempt < Tries;
                spot = hardOnly ? HardSpot(Draw(hard, dice), dice) : Spot(Draw(lanes, dice), dice);
                if (!Near(avoid, spot, Apart) && (attempt >= Tries - 1 || !Near(spots, spot, spacing)))
                    break;
            }
            spots.Add(spot);
        }
        return spots;
    }

    private static bool Near(IReadOnlyList<Vector3> spots, Vector3 spot, float metres)
    {
        for (int i = 0; i < spots.Count; i++)
        {
            if (Vector3.Distance(spots[i], spot) < metres)
                return true;
        }
        return false;
    }

    /// <summary>A dirt track, a raised road, a road that climbs more than a few metres, or one that ends nowhere.</summary>
    public static bool IsHard(Lane lane)
    {
        var kind = lane.Link.Profile.Kind;
        if (kind is RoadKind.Dirt or RoadKind.Raised)
            return true;
        return Rise(lane) > 3f || lane.End.Links.Count == 1;
    }

    /// <summary>A lane, the longer ones more often, so spots spread evenly along the roads.</summary>
    private static Lane Draw(Lane[] lanes, Dice dice)
    {
        float total = lanes.Sum(l => l.Path.Length);
        float pick = dice.Range(0f, total);
        foreach (var lane in lanes)
        {
            pick -= lane.Path.Length;
            if (pick <= 0f)
                return lane;
        }
        return lanes[^1];
    }

    private static Vector3 Spot(Lane lane, Dice dice) =>
        Aside(lane, dice.Range(JunctionClearance, lane.Path.Length - JunctionClearance), dice);

    /// <summary>The last stretch before a dead end, the crest of a lane that climbs, or anywhere along a flat one.</summary>
    private static Vector3 HardSpot(Lane lane, Dice dice)
    {
        var path = lane.Path;
        if (lane.End.Links.Count == 1)
            return Aside(lane, path.Length - JunctionClearance, dice);
        if (Rise(lane) <= 3f)
            return Spot(lane, dice);
        float crest = JunctionClearance, highest = float.MinValue;
        for (float at = JunctionClearance; at <= path.Length - JunctionClearance; at += 2f)
        {
            float y = path.PointAt(at).Y;
            if (y > highest)
                (highest, crest) = (y, at);
        }
        return Aside(lane, crest, dice);
    }

    private static float Rise(Lane lane) => lane.Path.Points.Max(p => p.Y) - lane.Path.Points.Min(p => p.Y);

    private static Vector3 Aside(Lane lane, float along, Dice dice)
    {
        var direction = lane.Path.DirectionAt(along);
        return lane.Path.PointAt(along) + Polyline.Right(direction) * dice.Range(-MaxSideways, MaxSideways);
    }
}
