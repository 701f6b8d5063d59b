using Slipangle.Engine.Navigation;

namespace Slipangle.Engine.Traffic;

/// <summary>
/// What traffic drives on, made once from a sealed road network: each lane's stretch between the boxes of its two
/// junctions, and at each junction a smooth turn from every stretch that ends there onto each stretch it may join.
/// </summary>
public sealed class TrafficRoutes
{
    /// <summary>Metres a second squared of sideways pull a turn is driven at, which sets its speed.</summary>
    private const float TurnGrip = 3f;

    /// <summary>The slowest a turn is taken, in metres a second: a tight turn back still gets round.</summary>
    private const float SlowestTurn = 2.5f;

    /// <summary>The shortest stretch a lane keeps between two boxes, in metres.</summary>
    private const float ShortestStretch = 2f;

    private readonly List<TrafficPath> stretches = [];
    private readonly List<TrafficPath> turns = [];
    private readonly Dictionary<Lane, TrafficPath> stretchOf = [];

    public TrafficRoutes(RoadGraph roads)
    {
        if (!roads.Sealed)
            throw new InvalidOperationException("Traffic needs a sealed road network");
        Roads = roads;
        var junctions = new TrafficJunction[roads.Nodes.Count];
        foreach (var node in roads.Nodes)
            junctions[node.Id] = new TrafficJunction(node, BoxRadius(node));
        Junctions = junctions;
        foreach (var link in roads.Links)
        {
            foreach (var lane in link.Lanes)
            {
                var stretch = Stretch(lane, junctions[lane.Start.Id].Radius, junctions[lane.End.Id].Radius);
                stretches.Add(stretch);
                stretchOf[lane] = stretch;
            }
        }
        foreach (var from in stretches)
            from.Next = [.. TurnsFrom(from, junctions[from.Lane.End.Id])];
        foreach (var junction in junctions)
            junction.FindConflicts();
    }

    public RoadGraph Roads { get; }

    /// <summary>Each lane's stretch, in the order of the network's links and their lanes.</summary>
    public IReadOnlyList<TrafficPath> Stretches => stretches;

    public IReadOnlyList<TrafficPath> Turns => turns;

    /// <summary>One per road node, by the node's id.</summary>
    public IReadOnlyList<TrafficJunction> Junctions { get; }

    /// <summary>
    /// At a junction, out to the stop lines: past the edges of the crossing roads, and in town past the zebra
    /// crossing before them. At a plain bend, only as much as smooths it. Never more than leaves each road a short
    /// stretch of its own.
    /// </summary>
    private static float BoxRadius(RoadNode node)
    {
        float widest = 0f, shortest = float.MaxValue, lines = 0f;
        foreach (var link in node.Links)
        {
            widest = MathF.Max(widest, link.Profile.Width / 2f);
            shortest = MathF.Min(shortest, link.Length);
        }
        if (node.Links.Count >= 3)
        {
            // Just past the stop line, which is half a metre wide.
            foreach (var arm in node.Links)
                lines = MathF.Max(lines, node.CrossingEdges(arm, arm.From == node) + arm.Profile.StopLine + 0.3f);
        }
        float radius = node.Links.Count >= 3 ? lines : widest * 0.8f + 1f;
        return MathF.Min(radius, MathF.Max(shortest / 2f - ShortestStretch, 0.5f));
    }

    private TrafficPath Stretch(Lane lane, float startBox, float endBox)
    {
        float length = lane.Path.Length;
        float from = startBox, to = length - endBox;
        if (to - from < ShortestStretch)
            (from, to) = (length / 2f - ShortestStretch / 2f, length / 2f + ShortestStretch / 2f);
        return new TrafficPath(stretches.Count, Cut(lane.Path, from, to), lane.Link.Profile.SpeedKmh / 3.6f, lane, null);
    }

    /// <summary>The turns from a stretch: onto each other road at its end, into the lane nearest its own place.</summary>
    private IEnumerable<TrafficPath> TurnsFrom(TrafficPath from, TrafficJunction junction)
    {
        var lane = from.Lane;
        int place = PlaceInDirection(lane);
        RoadLink? lastLink = null;
        Lane? best = null;
        foreach (var next in lane.Next)
        {
            if (next.Link != lastLink)
            {
                if (best is not null)
                    yield return Turn(from, stretchOf[best], junction);
                lastLink = next.Link;
                best = null;
            }
            if (best is null || Math.Abs(PlaceInDirection(next) - place) < Math.Abs(PlaceInDirection(best) - place))
                best = next;
        }
        if (best is not null)
            yield return Turn(from, stretchOf[best], junction);
    }

    private static int PlaceInDirection(Lane lane)
    {
        var profile = lane.Link.Profile;
        return profile.OneWay ? lane.Index : lane.Index % Math.Max(profile.LanesEachWay, 1);
    }

    private TrafficPath Turn(TrafficPath from, TrafficPath to, TrafficJunction junction)
    {
        var start = from.Line.End;
        var end = to.Line.Start;
        var outward = from.Line.DirectionAt(from.Length);
        var inward = to.Line.DirectionAt(0f);
        float span = Vector3.Distance(start, end);
        // A turn back the way it came is a tight loop: its handles reach out so that it swings round, not across.
        float reach = MathF.Max(span * 0.45f, Vector3.Dot(outward, inward) < -0.7f ? 3f : 0.5f);
        var points = new Vector3[13];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (float)(points.Length - 1);
            points[i] = Bezier(start, start + outward * reach, end - inward * reach, end, t);
        }
        var line = new Polyline(points);
        float sideways = Vector3.Cross(outward, inward).Y;
        float limit = MathF.Min(from.Speed, to.Speed);
        var turn = new TrafficPath(stretches.Count + turns.Count, line, MathF.Max(MathF.Min(limit, BendSpeed(line)), SlowestTurn), from.Lane, junction)
        {
            From = from,
            Next = [to],
            Turn = Vector3.Dot(outward, inward) < -0.7f ? -1 : sideways > 0.35f ? 1 : sideways < -0.35f ? -1 : 0,
            Slot = junction.turns.Count,
        };
        junction.turns.Add(turn);
        turns.Add(turn);
        return turn;
    }

    /// <summary>What the tightest part of a bend allows at the sideways pull traffic drives at.</summary>
    private static float BendSpeed(Polyline line)
    {
        var points = line.Points;
        float tightest = 0f;
        for (int i = 1; i + 1 < points.Count; i++)
        {
            var a = points[i] - points[i - 1];
            var b = points[i + 1] - points[i];
            float lengths = a.Length() + b.Length();
            if (lengths < 1e-4f)
                continue;
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));
            tightest = MathF.Max(tightest, 2f * angle / lengths);
        }
        return tightest < 1e-4f ? float.MaxValue : MathF.Sqrt(TurnGrip / tightest);
    }

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    /// <summary>The part of a polyline from <paramref name="from"/> to <paramref name="to"/> metres along it.</summary>
    internal static Polyline Cut(Polyline line, float from, float to)
    {
        var kept = new List<Vector3> { line.PointAt(from) };
        float along = 0f;
        var points = line.Points;
        for (int i = 1; i < points.Count - 1; i++)
        {
            along += Vector3.Distance(points[i - 1], points[i]);
            if (along > from + 0.01f && along < to - 0.01f)
                kept.Add(points[i]);
        }
        kept.Add(line.PointAt(to));
        return new Polyline(kept);
    }
}
