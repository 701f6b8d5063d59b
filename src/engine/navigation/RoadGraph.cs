namespace Slipangle.Engine.Navigation;

/// <summary>What a stretch of road is, which decides how it is built and driven.</summary>
public enum RoadKind
{
    Street,
    Avenue,
    Ring,
    Raised,
    Dirt,
    Runway,
    Service,
}

/// <summary>How a stretch of road is laid out: lanes each way (one way: all forward), their width and its speed.</summary>
public readonly record struct RoadProfile(RoadKind Kind, int LanesEachWay, float LaneWidth, float SpeedKmh,
    bool OneWay = false)
{
    /// <summary>Metres from kerb to kerb.</summary>
    public float Width => LaneWidth * LanesEachWay * (OneWay ? 1 : 2);

    /// <summary>True where a zebra crossing comes before the stop line into a junction: in town.</summary>
    public bool Zebra => Kind is RoadKind.Street or RoadKind.Avenue;

    /// <summary>Metres from the crossing roads' edge to the middle of this road's stop line, past its zebra.</summary>
    public float StopLine => Zebra ? 4.5f : 1f;
}

/// <summary>A junction or an end of road.</summary>
public sealed class RoadNode(int id, Vector3 position)
{
    public int Id { get; } = id;

    public Vector3 Position { get; } = position;

    /// <summary>Every link that starts or ends here.</summary>
    public List<RoadLink> Links { get; } = [];

    /// <summary>
    /// Metres out from here along <paramref name="arm"/>, leaving by its first end when <paramref name="first"/>, to
    /// the edges of the other roads where three or more meet: where the arm's own carriageway gives way to the
    /// junction's box, and where its stop line is measured from. Zero at a bend or an end of road; a road met head on
    /// at a straight crossing leaves it alone.
    /// </summary>
    public float CrossingEdges(RoadLink arm, bool first)
    {
        int arms = 0;
        foreach (var link in Links)
            arms += link.From == link.To ? 2 : 1;
        if (arms < 3)
            return 0f;
        var away = arm.WayOut(first);
        float edges = 0f;
        foreach (var link in Links)
        {
            for (int end = 0; end < 2; end++)
            {
                bool otherFirst = end == 0;
                if ((otherFirst ? link.From : link.To) != this || (link == arm && otherFirst == first))
                    continue;
                var across = link.WayOut(otherFirst);
                float sine = MathF.Abs(Vector3.Cross(away, across).Y);
                if (Vector3.Dot(away, across) >= -0.9f)
                    edges = MathF.Max(edges, link.Profile.Width / 2f / MathF.Max(sine, 0.35f));
            }
        }
        return edges;
    }
}

/// <summary>A stretch of road between two nodes along a centre line, with its lanes.</summary>
public sealed class RoadLink
{
    internal RoadLink(int id, RoadNode from, RoadNode to, RoadProfile profile, Polyline centre)
    {
        Id = id;
        From = from;
        To = to;
        Profile = profile;
        Centre = centre;
        int each = Math.Max(profile.LanesEachWay, 1);
        var lanes = new List<Lane>();
        // Traffic keeps right: forward lanes lie right of the centre line, the innermost first.
        float first = profile.OneWay ? -(each - 1) * profile.LaneWidth / 2f : profile.LaneWidth / 2f;
        for (int i = 0; i < each; i++)
            lanes.Add(new Lane(this, lanes.Count, forward: true, centre.Offset(first + i * profile.LaneWidth)));
        if (!profile.OneWay)
        {
            var back = centre.Reversed();
            for (int i = 0; i < each; i++)
                lanes.Add(new Lane(this, lanes.Count, forward: false, back.Offset(first + i * profile.LaneWidth)));
        }
        Lanes = lanes;
    }

    public int Id { get; }

    public RoadNode From { get; }

    public RoadNode To { get; }

    public RoadProfile Profile { get; }

    public Polyline Centre { get; }

    public IReadOnlyList<Lane> Lanes { get; }

    public float Length => Centre.Length;

    /// <summary>The point halfway along the centre line.</summary>
    public Vector3 Middle => Centre.PointAt(Length / 2f);

    /// <summary>The node at the other end from <paramref name="node"/>.</summary>
    public RoadNode Other(RoadNode node) => node == From ? To : From;

    /// <summary>The level way out of the link's first end into it, or out of its last end away from it.</summary>
    public Vector3 WayOut(bool first)
    {
        var way = first ? Centre.DirectionAt(0.5f) : -Centre.DirectionAt(Length - 0.5f);
        way.Y = 0f;
        float length = way.Length();
        return length > 1e-6f ? way / length : Vector3.UnitZ;
    }
}

/// <summary>One lane of a link, in its direction of travel, and the lanes it may go on to at its end.</summary>
public sealed class Lane(RoadLink link, int index, bool forward, Polyline path)
{
    public RoadLink Link { get; } = link;

    public int Index { get; } = index;

    /// <summary>True when it runs from the link's first node to its last.</summary>
    public bool Forward { get; } = forward;

    public Polyline Path { get; } = path;

    /// <summary>The node the lane runs to.</summary>
    public RoadNode End => Forward ? Link.To : Link.From;

    public RoadNode Start => Forward ? Link.From : Link.To;

    /// <summary>The lanes that leave <see cref="End"/> onto another link (back the same way only at a dead end).</summary>
    public List<Lane> Next { get; } = [];
}

/// <summary>
/// The one road network of a world: the road meshes, the traffic, the courses and the autopilot all run on it.
/// Build it with <see cref="AddNode"/> and <see cref="Connect"/>, then <see cref="Seal"/> it to join the lanes.
/// </summary>
public sealed class RoadGraph
{
    private readonly List<RoadNode> nodes = [];
    private readonly List<RoadLink> links = [];

    public IReadOnlyList<RoadNode> Nodes => nodes;

    public IReadOnlyList<RoadLink> Links => links;

    public bool Sealed { get; private set; }

    public RoadNode AddNode(Vector3 position)
    {
        ThrowIfSealed();
        var node = new RoadNode(nodes.Count, position);
        nodes.Add(node);
        return node;
    }

    /// <summary>A road from <paramref name="from"/> to <paramref name="to"/> through the points <paramref name="via"/>.</summary>
    public RoadLink Connect(RoadNode from, RoadNode to, RoadProfile profile, params Vector3[] via)
    {
        ThrowIfSealed();
        if (from == to && via.Length == 0)
            throw new ArgumentException("A road needs two ends or a way round", nameof(to));
        var link = new RoadLink(links.Count, from, to, profile, new Polyline([from.Position, .. via, to.Position]));
        links.Add(link);
        from.Links.Add(link);
        if (to != from)
            to.Links.Add(link);
        return link;
    }

    /// <summary>Joins every lane to the lanes it may turn into at its end; no roads may be added after.</summary>
    public void Seal()
    {
        ThrowIfSealed();
        foreach (var link in links)
        {
            foreach (var lane in link.Lanes)
            {
                foreach (var other in lane.End.Links)
                {
                    if (other == link)
                        continue;
                    lane.Next.AddRange(LeavingLanes(other, lane.End));
                }
                // A dead end turns back the way it came.
                if (lane.Next.Count == 0)
                    lane.Next.AddRange(LeavingLanes(link, lane.End));
            }
        }
        Sealed = true;
    }

    /// <summary>The lane nearest a point, how far along it that point lies, and how far from it; null with no roads.</summary>
    public Lane? NearestLane(Vector3 point, out float along, out float distance)
    {
        Lane? best = null;
        along = 0f;
        distance = float.MaxValue;
        foreach (var link in links)
        {
            foreach (var lane in link.Lanes)
            {
                float at = lane.Path.Nearest(point, out var on);
                float d = Vector3.Distance(point, on);
                if (d >= distance)
                    continue;
                (best, along, distance) = (lane, at, d);
            }
        }
        return best;
    }

    /// <summary>
    /// The shortest way by road from one node to another, as the links in order; empty when they are the same node,
    /// null when no road joins them. One-way roads are taken only their way.
    /// </summary>
    public List<RoadLink>? Route(RoadNode from, RoadNode to)
    {
        var cost = new Dictionary<RoadNode, float> { [from] = 0f };
        var came = new Dictionary<RoadNode, RoadLink>();
        var open = new PriorityQueue<RoadNode, float>();
        open.Enqueue(from, Vector3.Distance(from.Position, to.Position));
        var done = new HashSet<RoadNode>();
        while (open.TryDequeue(out var node, out _))
        {
            if (node == to)
                return Walk(came, from, to);
            if (!done.Add(node))
                continue;
            foreach (var link in node.Links)
            {
                if (link.Profile.OneWay && link.From != node)
                    continue;
                var next = link.Other(node);
                float through = cost[node] + link.Length;
                if (cost.TryGetValue(next, out float known) && known <= through)
                    continue;
                cost[next] = through;
                came[next] = link;
                open.Enqueue(next, through + Vector3.Distance(next.Position, to.Position));
            }
        }
        return null;
    }

    private static List<RoadLink> Walk(Dictionary<RoadNode, RoadLink> came, RoadNode from, RoadNode to)
    {
        var path = new List<RoadLink>();
        for (var node = to; node != from;)
        {
            var link = came[node];
            path.Add(link);
            node = link.Other(node);
        }
        path.Reverse();
        return path;
    }

    private static IEnumerable<Lane> LeavingLanes(RoadLink link, RoadNode node)
    {
        foreach (var lane in link.Lanes)
        {
            if (lane.Start == node)
                yield return lane;
        }
    }

    private void ThrowIfSealed()
    {
        if (Sealed)
            throw new InvalidOperationException("The road network is sealed");
    }
}
