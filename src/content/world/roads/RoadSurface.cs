using Slipangle.Content.World.Kit;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;

namespace Slipangle.Content.World.Roads;

/// <summary>
/// Lays the carriageway of every road of a network: a ribbon along each link's centre line at its heights, a pad
/// where links meet, and the paint, each kind of road with its own. The ribbons lie a little over the ground they
/// cross, so that the ground may run on under them, and they are solid: the tyres tell asphalt from dirt by them.
/// </summary>
internal static class RoadSurface
{
    /// <summary>How far a carriageway lies over the ground under it.</summary>
    public const float Lift = 0.03f;

    /// <summary>How far paint lies over the carriageway.</summary>
    private const float PaintLift = 0.012f;

    /// <summary>The longest stretch of ribbon between two cross-sections, metres.</summary>
    private const float Step = 4f;

    /// <summary>How far the edge lines keep in from the kerb.</summary>
    private const float EdgeInset = 0.3f;

    public static void Build(SceneObject ground, Island.Island island)
    {
        var block = new GroundBlock("Roads");
        var ends = EndsOf(island.Roads);
        foreach (var link in island.Roads.Links)
        {
            float from = ends[(link.Id, true)], to = link.Length - ends[(link.Id, false)];
            if (to - from < 0.1f)
                continue;
            var (finish, surface) = Carriageway(island.Finishes, link.Profile.Kind);
            float half = link.Profile.Width / 2f;
            Ribbon(block, link.Centre, from, to, -half, half, Lift, finish, surface, worldUv: true);
            Paint(block, island.Finishes, link, from, to);
        }
        foreach (var node in island.Roads.Nodes)
            Pad(block, island.Finishes, node);
        block.Build(ground);
    }

    private static (Finish Finish, SurfaceMaterial Surface) Carriageway(Finishes f, RoadKind kind) => kind switch
    {
        RoadKind.Dirt => (f.DirtRoad, GroundSurfaces.DirtRoad),
        RoadKind.Runway => (f.Apron, GroundSurfaces.Asphalt),
        _ => (f.Asphalt, GroundSurfaces.Asphalt),
    };

    /// <summary>
    /// How far from each end a link's own ribbon stops, keyed by link and whether it is the link's first end: at a
    /// junction it stops where the other roads' edges are, and the junction's pad fills the box between.
    /// </summary>
    private static Dictionary<(int Link, bool First), float> EndsOf(RoadGraph roads)
    {
        var ends = new Dictionary<(int, bool), float>();
        foreach (var node in roads.Nodes)
        {
            foreach (var arm in Arms(node))
                ends[(arm.Link.Id, arm.First)] = Trim(node, arm);
        }
        foreach (var link in roads.Links)
        {
            ends.TryAdd((link.Id, true), 0f);
            ends.TryAdd((link.Id, false), 0f);
        }
        return ends;
    }

    /// <summary>How far from the node an arm's ribbon stops: where the other roads' edges are, at a junction.</summary>
    private static float Trim(RoadNode node, Arm arm) =>
        MathF.Min(node.CrossingEdges(arm.Link, arm.First), arm.Link.Length / 2f - 0.5f);

    /// <summary>
    /// The corners of a node's pad, anticlockwise seen from above: where its arms' ribbons stop, so that the pad
    /// meets every ribbon edge to edge. Empty where fewer than two roads meet. What lies beside the road goes by it.
    /// </summary>
    internal static Vector3[] PadOutline(RoadNode node)
    {
        var arms = Arms(node);
        if (arms.Count < 2)
            return [];
        var corners = new List<Vector3>();
        foreach (var arm in arms)
        {
            float trim = Trim(node, arm);
            var at = arm.Link.Centre.PointAt(arm.First ? trim : arm.Link.Length - trim);
            var right = Polyline.Right(arm.Away);
            corners.Add(at + right * arm.Half);
            corners.Add(at - right * arm.Half);
        }
        var centre = node.Position;
        corners.Sort((a, b) => MathF.Atan2(a.Z - centre.Z, a.X - centre.X)
            .CompareTo(MathF.Atan2(b.Z - centre.Z, b.X - centre.X)));
        return [.. corners];
    }

    /// <summary>One road leaving a node: which link, from which of its ends, the level way away, half its width.</summary>
    private readonly record struct Arm(RoadLink Link, bool First, Vector3 Away, float Half);

    private static List<Arm> Arms(RoadNode node)
    {
        var arms = new List<Arm>();
        foreach (var link in node.Links)
        {
            float half = link.Profile.Width / 2f;
            if (link.From == node)
                arms.Add(new Arm(link, true, link.WayOut(true), half));
            if (link.To == node)
                arms.Add(new Arm(link, false, link.WayOut(false), half));
        }
        return arms;
    }

    /// <summary>
    /// The box of a junction or the joint of a bend: a fan round the node through the corners where the arms' ribbons
    /// stop, so that it meets every ribbon edge to edge.
    /// </summary>
    private static void Pad(GroundBlock block, Finishes f, RoadNode node)
    {
        var corners = PadOutline(node);
        if (corners.Length == 0)
            return;
        var kind = RoadKind.Dirt;
        foreach (var link in node.Links)
        {
            if (link.Profile.Kind != RoadKind.Dirt)
                kind = link.Profile.Kind;
        }
        var centre = node.Position;
        var (finish, surface) = Carriageway(f, kind);
        var look = block.Look(finish, centre);
        var lift = new Vector3(0f, Lift, 0f);
        int middle = look.VertexCount;
        look.Vertex(centre + lift, Vector3.UnitY, new Vector2(centre.X, centre.Z) / finish.Tile);
        foreach (var corner in corners)
            look.Vertex(corner + lift, Vector3.UnitY, new Vector2(corner.X, corner.Z) / finish.Tile);
        for (int i = 0; i < corners.Length; i++)
        {
            int j = (i + 1) % corners.Length;
            var a = centre + lift;
            var b = corners[i] + lift;
            var c = corners[j] + lift;
            // The corners run anticlockwise seen from above; a face looks up when it runs the other way.
            if (Vector3.Cross(c - a, b - a).Y <= 0f)
                continue;
            look.Triangle(middle, middle + 1 + j, middle + 1 + i);
            block.Solid(surface, a, c, b);
        }
    }

    /// <summary>The paint of one link between <paramref name="from"/> and <paramref name="to"/> metres along it.</summary>
    private static void Paint(GroundBlock block, Finishes f, RoadLink link, float from, float to)
    {
        var profile = link.Profile;
        var centre = link.Centre;
        float half = profile.Width / 2f, lane = profile.LaneWidth;
        float lift = Lift + PaintLift;
        switch (profile.Kind)
        {
            case RoadKind.Dirt:
                return;
            case RoadKind.Runway:
                Line(block, f.Dashes, centre, from, to, 0f, 0.9f, lift, dashed: true);
                Line(block, f.LinePaint, centre, from, to, -half + 1f, 0.9f, lift);
                Line(block, f.LinePaint, centre, from, to, half - 1f, 0.9f, lift);
                return;
        }
        bool edges = profile.Kind != RoadKind.Service;
        if (edges)
        {
            Line(block, profile.OneWay ? f.YellowPaint : f.LinePaint, centre, from, to, -half + EdgeInset, 0.15f, lift);
            Line(block, f.LinePaint, centre, from, to, half - EdgeInset, 0.15f, lift);
        }
        int each = Math.Max(profile.LanesEachWay, 1);
        if (profile.OneWay)
        {
            for (int i = 1; i < each; i++)
                Line(block, f.Dashes, centre, from, to, -half + i * lane, 0.15f, lift, dashed: true);
        }
        else
        {
            if (profile.Kind is RoadKind.Street or RoadKind.Service)
                Line(block, f.Dashes, centre, from, to, 0f, 0.15f, lift, dashed: true);
            else
            {
                Line(block, f.YellowPaint, centre, from, to, -0.14f, 0.12f, lift);
                Line(block, f.YellowPaint, centre, from, to, 0.14f, 0.12f, lift);
            }
            for (int i = 1; i < each; i++)
            {
                Line(block, f.Dashes, centre, from, to, -i * lane, 0.15f, lift, dashed: true);
                Line(block, f.Dashes, centre, from, to, i * lane, 0.15f, lift, dashed: true);
            }
        }
        if (link.From.Links.Count >= 3)
            Crossing(block, f, link, from, forward: true);
        if (link.To.Links.Count >= 3)
            Crossing(block, f, link, to, forward: false);
    }

    /// <summary>
    /// The stop line across the lanes that come into a junction at one end of a link and, in town, a zebra crossing
    /// before it. <paramref name="forward"/> is true at the link's first end, where the way into the link runs forward.
    /// </summary>
    private static void Crossing(GroundBlock block, Finishes f, RoadLink link, float end, bool forward)
    {
        var profile = link.Profile;
        float half = profile.Width / 2f, lift = Lift + PaintLift;
        float away = forward ? 1f : -1f;
        if (profile.Zebra && link.Length > 20f)
        {
            // Stripes along the road, 0.6 m wide with 0.6 m between, across the whole carriageway.
            for (float x = -half + 0.6f; x + 0.6f <= half - 0.4f; x += 1.2f)
            {
                float a = end + away * 0.6f, b = end + away * (0.6f + 3f);
                Ribbon(block, link.Centre, MathF.Min(a, b), MathF.Max(a, b), x, x + 0.6f, lift, f.LinePaint, null,
                    worldUv: false);
            }
        }
        // Lanes into the junction lie left of the way out of it; a one-way road comes in only at its last end.
        float left, right;
        if (profile.OneWay)
        {
            if (forward)
                return;
            (left, right) = (-half + EdgeInset, half - EdgeInset);
        }
        else
            (left, right) = forward ? (-half + EdgeInset, -0.3f) : (0.3f, half - EdgeInset);
        float at = end + away * profile.StopLine;
        Ribbon(block, link.Centre, at - 0.25f, at + 0.25f, left, right, lift, f.LinePaint, null, worldUv: false);
    }

    /// <summary>A painted line <paramref name="width"/> wide at <paramref name="offset"/> right of the centre line.</summary>
    private static void Line(GroundBlock block, Finish paint, Polyline centre, float from, float to, float offset,
        float width, float lift, bool dashed = false) =>
        Ribbon(block, centre, from, to, offset - width / 2f, offset + width / 2f, lift, paint, null, worldUv: !dashed);

    /// <summary>
    /// A level strip along <paramref name="centre"/> from <paramref name="from"/> to <paramref name="to"/> metres,
    /// between <paramref name="left"/> and <paramref name="right"/> metres right of it. Its uv is the world's x and
    /// z, or across and along the strip in metres (what dashes count along).
    /// </summary>
    private static void Ribbon(GroundBlock block, Polyline centre, float from, float to, float left, float right,
        float lift, Finish finish, SurfaceMaterial? surface, bool worldUv)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / Step));
        var up = new Vector3(0f, lift, 0f);
        var (leftBefore, rightBefore) = Section(centre, from, left, right);
        for (int i = 1; i <= steps; i++)
        {
            float s0 = from + (to - from) * (i - 1) / steps, s1 = from + (to - from) * i / steps;
            var (leftAfter, rightAfter) = Section(centre, s1, left, right);
            var a = leftBefore + up;
            var b = leftAfter + up;
            var c = rightAfter + up;
            var d = rightBefore + up;
            var look = block.Look(finish, (a + c) / 2f);
            look.Colour = block.Tint;
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Vector2 Uv(Vector3 p, float across, float along) =>
                worldUv ? new Vector2(p.X, p.Z) / finish.Tile : new Vector2(across, along) / finish.Tile;
            int first = look.Vertex(a, normal, Uv(a, left, s0));
            look.Vertex(b, normal, Uv(b, left, s1));
            look.Vertex(c, normal, Uv(c, right, s1));
            look.Vertex(d, normal, Uv(d, right, s0));
            look.Triangle(first, first + 1, first + 2);
            look.Triangle(first, first + 2, first + 3);
            if (surface is not null)
                block.Solid(surface, a, b, c, d);
            (leftBefore, rightBefore) = (leftAfter, rightAfter);
        }
    }

    /// <summary>The two edges of a level cross-section <paramref name="along"/> metres down a centre line.</summary>
    private static (Vector3 Left, Vector3 Right) Section(Polyline centre, float along, float left, float right)
    {
        // The way ahead is taken over a couple of metres either side, so a corner of the line is rounded off.
        var ahead = centre.PointAt(along + 1.5f) - centre.PointAt(along - 1.5f);
        var side = Polyline.Right(ahead.LengthSquared() > 1e-6f ? ahead : centre.DirectionAt(along));
        var at = centre.PointAt(along);
        return (at + side * left, at + side * right);
    }
}
