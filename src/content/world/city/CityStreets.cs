using Slipangle.Content.World.Island;
using Slipangle.Content.World.Roads;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.City;

/// <summary>
/// The city's part of the sealed road network as the builders beside the roads see it: which links are the city's,
/// where their kerbs and pavements run, and how far a thing must keep from them.
/// </summary>
internal sealed class CityStreets
{
    /// <summary>Pavement along the outside of the ring, up to the city's edge.</summary>
    public const float RingVerge = 3f;

    public CityStreets(RoadGraph roads)
    {
        var inside = IslandMap.City with
        {
            XMin = IslandMap.City.XMin + 1f,
            XMax = IslandMap.City.XMax - 1f,
            ZMin = IslandMap.City.ZMin + 1f,
            ZMax = IslandMap.City.ZMax - 1f,
        };
        Links = [.. roads.Links.Where(l => inside.Contains(l.From.Position) && inside.Contains(l.To.Position))];
        All = roads.Links;
    }

    /// <summary>The links with both ends in the city (the gates' stubs and the connections are not).</summary>
    public List<RoadLink> Links { get; }

    /// <summary>Every link of the island, for keeping clear of roads that are not the city's.</summary>
    public IReadOnlyList<RoadLink> All { get; }

    public IEnumerable<RoadLink> Ground => Links.Where(l => l.Profile.Kind != RoadKind.Raised);

    /// <summary>Metres of pavement beside a road, kerb to back edge; the raised road has none.</summary>
    public static float PavementOf(RoadLink link) => link.Profile switch
    {
        { Kind: RoadKind.Raised } => 0f,
        { Kind: RoadKind.Ring or RoadKind.Avenue } => 5f,
        { LaneWidth: < 3.5f } => 3f,
        _ => 4f,
    };

    /// <summary>The pavement's width on one side (+1 right of the centre line, -1 left): the ring's outer side is a verge.</summary>
    public static float PavementOf(RoadLink link, int side)
    {
        if (link.Profile.Kind != RoadKind.Ring)
            return PavementOf(link);
        var mid = link.Middle;
        var right = Polyline.Right(link.Centre.DirectionAt(link.Length / 2f));
        var outward = mid + right * side * 10f;
        return Vector3.Distance(outward, IslandMap.City.Centre) > Vector3.Distance(mid, IslandMap.City.Centre)
            ? RingVerge
            : PavementOf(link);
    }

    /// <summary>Half the side of the junction pad round a node: half the widest road that meets there.</summary>
    public static float PadHalf(RoadNode node) => node.Links.Max(l => l.Profile.Width) / 2f;

    /// <summary>
    /// How far from the end at <paramref name="node"/> a pavement on <paramref name="side"/> of the link may start:
    /// far enough that its first edge keeps off every other road meeting there and the junction's pad. On the far side
    /// of a T it runs on through.
    /// </summary>
    public static float StartClearance(RoadLink link, RoadNode node, int side)
    {
        float half = link.Profile.Width / 2f, pavement = PavementOf(link, side);
        bool fromStart = node == link.From;
        for (float s = 0f; s < link.Length / 2f; s += 0.5f)
        {
            float along = fromStart ? s : link.Length - s;
            var centre = link.Centre.PointAt(along);
            var right = Polyline.Right(link.Centre.DirectionAt(along));
            var inner = centre + right * side * half;
            var outer = centre + right * side * (half + pavement);
            if (node.Links.All(other => other == link || Clear(other, inner) && Clear(other, outer)) &&
                !OnPad(node, inner, 0.05f) && !OnPad(node, outer, 0.05f))
                return s;
        }
        return link.Length / 2f;
    }

    /// <summary>The least level distance from a footprint to any road's back of pavement, negative when it intrudes.</summary>
    public float Room(Footprint footprint)
    {
        Reaches();
        var box = Reach.Round(footprint.Corners());
        float room = float.MaxValue;
        for (int i = 0; i < All.Count; i++)
        {
            var link = All[i];
            float reach = link.Profile.Width / 2f + MathF.Max(PavementOf(link), 3f);
            // A road whose centre line lies too far off to leave less room is not measured.
            if (lines![i].Gap(box) - reach >= room)
                continue;
            room = MathF.Min(room, footprint.DistanceTo(link.Centre) - reach);
            if (room < 0f)
                return room;
        }
        return room;
    }

    /// <summary>Whether a level point is on some road's carriageway or its pad within <paramref name="margin"/> metres.</summary>
    public bool OnCarriageway(Vector3 point, float margin, float heightWithin = 1.5f)
    {
        var reaches = Reaches();
        float slack = MathF.Max(margin, 0f);
        for (int i = 0; i < All.Count; i++)
        {
            var link = All[i];
            if (!reaches[i].Near(point, slack))
                continue;
            float d = Plan.DistanceTo(link.Centre, point, out float height);
            if (d < link.Profile.Width / 2f + margin && MathF.Abs(height - point.Y) < heightWithin)
                return true;
        }
        for (int i = 0; i < All.Count; i++)
        {
            var link = All[i];
            if (!reaches[i].Near(point, slack))
                continue;
            if (OnPadWithin(link.From, point, margin, heightWithin) || OnPadWithin(link.To, point, margin, heightWithin))
                return true;
        }
        return false;
    }

    private bool OnPadWithin(RoadNode node, Vector3 point, float margin, float heightWithin) =>
        MathF.Abs(point.Y - node.Position.Y) < heightWithin && OnPad(node, point, -margin);

    /// <summary>The ground a link's carriageway and its end pads can cover, seen from above.</summary>
    private readonly record struct Reach(float XMin, float XMax, float ZMin, float ZMax)
    {
        public bool Near(Vector3 point, float slack) =>
            point.X >= XMin - slack && point.X <= XMax + slack && point.Z >= ZMin - slack && point.Z <= ZMax + slack;

        /// <summary>Metres across the plane between this and <paramref name="other"/>; 0 where they overlap.</summary>
        public float Gap(Reach other)
        {
            float dx = MathF.Max(0f, MathF.Max(other.XMin - XMax, XMin - other.XMax));
            float dz = MathF.Max(0f, MathF.Max(other.ZMin - ZMax, ZMin - other.ZMax));
            return MathF.Sqrt(dx * dx + dz * dz);
        }

        /// <summary>The plan's box round some points.</summary>
        public static Reach Round(IReadOnlyList<Vector3> points)
        {
            float xMin = float.MaxValue, xMax = float.MinValue, zMin = float.MaxValue, zMax = float.MinValue;
            foreach (var p in points)
            {
                (xMin, xMax) = (MathF.Min(xMin, p.X), MathF.Max(xMax, p.X));
                (zMin, zMax) = (MathF.Min(zMin, p.Z), MathF.Max(zMax, p.Z));
            }
            return new Reach(xMin, xMax, zMin, zMax);
        }
    }

    private Reach[]? reaches, lines;

    /// <summary>Each link's reach, worked out once: a city build asks of thousands of points whether they are road.</summary>
    private Reach[] Reaches()
    {
        if (reaches is not null)
            return reaches;
        reaches = new Reach[All.Count];
        lines = new Reach[All.Count];
        for (int i = 0; i < All.Count; i++)
        {
            var link = All[i];
            // A pad can be as wide as the widest road at its node, and a corner of it lies that much further out.
            float widest = link.Profile.Width;
            foreach (var node in new[] { link.From, link.To })
            {
                foreach (var other in node.Links)
                    widest = MathF.Max(widest, other.Profile.Width);
            }
            float reach = widest * 1.5f + 2f;
            var line = lines[i] = Reach.Round(link.Centre.Points);
            reaches[i] = new Reach(line.XMin - reach, line.XMax + reach, line.ZMin - reach, line.ZMax + reach);
        }
        return reaches;
    }

    /// <summary>The part of a line from <paramref name="from"/> to <paramref name="to"/> metres along it.</summary>
    public static Polyline Slice(Polyline line, float from, float to)
    {
        var points = new List<Vector3> { line.PointAt(from) };
        float run = 0f;
        var all = line.Points;
        for (int i = 1; i < all.Count - 1; i++)
        {
            run += Vector3.Distance(all[i - 1], all[i]);
            if (run > from + 0.01f && run < to - 0.01f)
                points.Add(all[i]);
        }
        points.Add(line.PointAt(to));
        return new Polyline(points);
    }

    /// <summary>Whether a level point lies on the node's pad, more than <paramref name="margin"/> metres in from its edge.</summary>
    public static bool OnPad(RoadNode node, Vector3 point, float margin)
    {
        var fan = RoadSurface.PadOutline(node);
        if (fan.Length < 3)
            return false;
        var centre = node.Position;
        for (int i = 0; i < fan.Length; i++)
        {
            var a = fan[i];
            var b = fan[(i + 1) % fan.Length];
            // A triangle of the fan (node, a, b): inside when between its spokes and in from its outer edge.
            if (InTriangle(centre, a, b, point, margin))
                return true;
        }
        return false;
    }

    private static bool InTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 p, float margin)
    {
        float d1 = Side(a, b, p), d2 = Side(b, c, p), d3 = Side(c, a, p);
        float area = Side(a, b, c);
        if (MathF.Abs(area) < 1e-6f)
            return false;
        // Signed distances from the outer edge b to c, scaled to metres.
        float edge = d2 / Vector2.Distance(new Vector2(b.X, b.Z), new Vector2(c.X, c.Z)) * MathF.Sign(area);
        return d1 * MathF.Sign(area) >= 0f && d3 * MathF.Sign(area) >= 0f && edge > margin;
    }

    private static float Side(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X);

    private static bool Clear(RoadLink other, Vector3 point) =>
        Plan.DistanceTo(other.Centre, point, out _) >= other.Profile.Width / 2f - 0.05f;
}
