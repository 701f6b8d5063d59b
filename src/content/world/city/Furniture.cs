using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Props;
using Slipangle.Content.World.Sky;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.City;

/// <summary>
/// What lines the pavements: street lamps at the kerb, trees in grates, signals at the junctions, and the bins,
/// benches, hydrants, bollards and newspaper stands that a car knocks over. Nothing stands under the raised road.
/// </summary>
internal static class Furniture
{
    private const float LampSpacing = 44f, TreeSpacing = 25f;

    public static void Lamps(SceneObject parent, IEnumerable<Kerbside> sides, CityStreets streets)
    {
        var template = Resources.Load<SceneObject>(StreetLamp.Path)!;
        var lamps = new SceneObject("Street lamps", parent);
        foreach (var side in sides)
        {
            float first = side.Side > 0 ? 6f : 6f + LampSpacing / 2f;
            for (float s = first; s < side.Length - 4f; s += LampSpacing)
            {
                var at = side.At(s, side.Kerb + 0.6f) + new Vector3(0f, Pavements.Height, 0f);
                if (UnderDeck(streets, at, 4f))
                    continue;
                var toRoad = side.TowardRoad(s);
                float yaw = MathF.Atan2(-toRoad.Z, toRoad.X) * 180f / MathF.PI;
                var lamp = SceneObject.Instantiate(template, at, Angles.Euler(0f, yaw, 0f));
                lamp.Transform.SetParent(lamps.Transform);
            }
        }
    }

    public static void Trees(GroundBlock block, CityFinishes f, IEnumerable<Kerbside> sides, CityStreets streets,
        GroundBlock grates)
    {
        var dice = new Dice(313);
        foreach (var side in sides)
        {
            float pavement = side.Back - side.Kerb;
            if (pavement < 3.9f)
                continue;
            for (float s = 9f; s < side.Length - 6f; s += TreeSpacing)
            {
                var at = side.At(s, side.Back - 1.4f) + new Vector3(0f, Pavements.Height, 0f);
                if (UnderDeck(streets, at, 6f))
                    continue;
                Tree(block, f, at, dice);
                Shapes.Box(grates, f.DarkMetal, null, at, new Vector3(1.3f, 0.02f, 1.3f), Shapes.YawOf(side.TowardRoad(s)));
            }
        }
    }

    /// <summary>A tree whose trunk runs up into a crown of three balls, a green of its own.</summary>
    public static void Tree(GroundBlock block, CityFinishes f, Vector3 foot, Dice dice)
    {
        float scale = dice.Range(0.85f, 1.2f);
        var bark = block.Look(f.Bark, foot);
        bark.Colour = Rgba32.White;
        var pose = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
        bark.Lathe([new(0.2f * scale, 0f), new(0.14f * scale, 2.6f * scale), new(0.08f * scale, 4.4f * scale)], 6, pose);
        var leaves = block.Look(f.Leaves, foot);
        leaves.Colour = new Rgba32((byte)dice.Range(120, 175), (byte)dice.Range(165, 215), (byte)dice.Range(100, 150));
        PropShapes.Ball(leaves, foot + new Vector3(0.2f, 4.1f, 0.1f) * scale, 1.75f * scale, 4);
        PropShapes.Ball(leaves, foot + new Vector3(-0.5f, 3.5f, -0.3f) * scale, 1.35f * scale, 4);
        block.Box(null, GroundSurfaces.Concrete, foot, new Vector3(0.4f, 3f, 0.4f));
    }

    /// <summary>Two signal poles at opposite corners of every junction of three roads or more.</summary>
    public static void Signals(GroundBlock block, CityFinishes f, CityStreets streets)
    {
        var nodes = streets.Ground.SelectMany(l => new[] { l.From, l.To }).Distinct()
            .Where(n => n.Links.Count >= 3 && n.Position != CityRoads.OldCross && n.Links.All(l => l.Profile.Kind != RoadKind.Raised));
        foreach (var node in nodes)
        {
            float across = Widest(node, Vector3.UnitZ) / 2f + 1.2f, along = Widest(node, Vector3.UnitX) / 2f + 1.2f;
            Pole(block, f, node.Position + new Vector3(across, Pavements.Height, along), -Vector3.UnitX, -Vector3.UnitZ, across);
            Pole(block, f, node.Position + new Vector3(-across, Pavements.Height, -along), Vector3.UnitX, Vector3.UnitZ, across);
        }
    }

    /// <summary>The breakable things along the pavements, each a copy of its template.</summary>
    public static void Props(SceneObject parent, IEnumerable<Kerbside> sides, CityStreets streets)
    {
        var props = new SceneObject("Street props", parent);
        var dice = new Dice(59);
        foreach (var side in sides)
        {
            bool wide = side.Back - side.Kerb >= 3.9f;
            if (side.Side > 0)
                Put(props, StreetProps.Hydrant, side, 3f, side.Kerb + 0.5f, streets, 0f);
            for (float s = 20f; s < side.Length - 10f; s += dice.Range(55f, 85f))
                Put(props, Breakables.Bin, side, s, side.Kerb + 1.1f, streets, 0f);
            if (!wide)
                continue;
            for (float s = 30f; s < side.Length - 10f; s += dice.Range(60f, 90f))
                Put(props, Breakables.Bench, side, s, side.Back - 0.7f, streets, 180f);
            if (Buildings.Downtown(side.At(side.Length / 2f, side.Back)) && side.Length > 50f)
                Put(props, StreetProps.NewsStand, side, side.Length / 2f + 4f, side.Back - 0.8f, streets, 0f);
        }
        // Bollards keep cars off the plaza's south edge, facing the avenue from the start.
        for (float x = -100f; x <= 100f; x += 5f)
        {
            if (MathF.Abs(x) < 14f)
                continue;
            var bollard = SceneObject.Instantiate(Resources.Load<SceneObject>(StreetProps.Bollard)!,
                new Vector3(x, 0.14f, 199f), Quaternion.Identity);
            bollard.Transform.SetParent(props.Transform);
        }
    }

    /// <summary>A prop facing the road, turned a further <paramref name="turn"/> degrees (a bench's seat faces its local -z).</summary>
    private static void Put(SceneObject parent, string path, Kerbside side, float along, float across, CityStreets streets,
        float turn)
    {
        if (along > side.Length - 1f)
            return;
        var at = side.At(along, across) + new Vector3(0f, Pavements.Height, 0f);
        if (UnderDeck(streets, at, 2f))
            return;
        var prop = SceneObject.Instantiate(Resources.Load<SceneObject>(path)!, at,
            Angles.Euler(0f, Shapes.YawOf(side.TowardRoad(along)) + turn, 0f));
        prop.Transform.SetParent(parent.Transform);
    }

    /// <summary>Whether the raised road passes over a point on the ground, within <paramref name="margin"/> metres of its side.</summary>
    public static bool UnderDeck(CityStreets streets, Vector3 point, float margin)
    {
        foreach (var link in streets.Links)
        {
            if (link.Profile.Kind != RoadKind.Raised)
                continue;
            float d = Plan.DistanceTo(link.Centre, point, out float height);
            if (d < link.Profile.Width / 2f + margin && height > 1f)
                return true;
        }
        return false;
    }

    /// <summary>The width of the widest road leaving the node along <paramref name="axis"/> either way.</summary>
    private static float Widest(RoadNode node, Vector3 axis) =>
        node.Links.Where(l => MathF.Abs(Vector3.Dot(Direction(l, node), axis)) > 0.7f).Select(l => l.Profile.Width)
            .DefaultIfEmpty(7f).Max();

    private static Vector3 Direction(RoadLink link, RoadNode node) =>
        node == link.From ? link.Centre.DirectionAt(0f) : -link.Centre.DirectionAt(link.Length);

    /// <summary>
    /// A signal pole with an arm out over the road along <paramref name="arm"/>, its head facing traffic coming
    /// against <paramref name="facing"/>, and a second head low on the pole for the crossing road.
    /// </summary>
    private static void Pole(GroundBlock block, CityFinishes f, Vector3 foot, Vector3 arm, Vector3 facing, float reach)
    {
        Landmarks.Cylinder(block, f.DarkMetal, foot, 0.11f, 0f, 6f, 8);
        float length = MathF.Min(reach, 5.5f);
        var armMiddle = foot + arm * (length / 2f) + new Vector3(0f, 5.7f, 0f);
        Shapes.Box(block, f.DarkMetal, null, armMiddle, new Vector3(arm.X != 0f ? length : 0.14f, 0.14f,
            arm.Z != 0f ? length : 0.14f), 0f, underside: true);
        Head(block, f, foot + arm * length + new Vector3(0f, 4.6f, 0f), facing, green: true);
        var cross = Vector3.Cross(Vector3.UnitY, facing);
        Head(block, f, foot + new Vector3(0f, 2.3f, 0f) + cross * 0.25f, cross, green: false);
        var sign = foot + new Vector3(0f, 3.6f, 0f) + facing * 0.2f;
        Shapes.Box(block, f.Signs[2], null, sign, new Vector3(facing.X != 0f ? 0.04f : 1.1f, 0.28f,
            facing.Z != 0f ? 0.04f : 1.1f), 0f, underside: true);
        block.Box(null, GroundSurfaces.Concrete, foot, new Vector3(0.3f, 6f, 0.3f));
    }

    private static void Head(GroundBlock block, CityFinishes f, Vector3 foot, Vector3 facing, bool green)
    {
        Shapes.Box(block, f.Black, null, foot, new Vector3(0.36f, 1.05f, 0.36f), Shapes.YawOf(facing), underside: true);
        for (int i = 0; i < 3; i++)
        {
            var lit = i switch
            {
                0 => green ? f.Black : f.RedLamp,
                1 => f.Black,
                _ => green ? f.GreenLamp : f.Black,
            };
            Landmarks.Disc(block, lit, foot + new Vector3(0f, 0.86f - i * 0.33f, 0f) + facing * 0.19f, facing, 0.12f, 10);
        }
    }
}
