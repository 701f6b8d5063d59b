using Slipangle.Content.World.Island;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.Land;

/// <summary>
/// The dirt roads of the off-road country: a loop round the north by the dunes, a run down the west coast and back
/// along the south, a road across the valley's dry wash, one down the valley, and a climb to the lookout hill's top.
/// They ride the land's own rises and falls, smoothed and kept to a grade a car can take.
/// </summary>
internal static class OffroadRoads
{
    /// <summary>Steepest grade of a dirt road, rise over run.</summary>
    private const float MaxGrade = 0.11f;

    /// <summary>Metres between the points of a road's centre line.</summary>
    private const float Spacing = 8f;

    public static void Lay(Island.Island island)
    {
        var roads = island.Roads;
        var profile = Connections.Track;
        var east = island.Gates.OffroadEast;
        var south = island.Gates.OffroadSouth;
        var fork = Node(roads, -610f, 330f);
        var north = Node(roads, -740f, 560f);
        var dunes = Node(roads, -1020f, 430f);
        var coast = Node(roads, -1050f, -260f);
        var cove = Node(roads, -880f, -740f);
        var gully = Node(roads, -650f, -690f);
        var middle = Node(roads, -690f, 40f);
        var lookout = Node(roads, LandShape.Lookout.X + 18f, LandShape.Lookout.Y + 10f);

        Road(roads, east, fork, profile);
        Road(roads, fork, north, profile, new Vector2(-660f, 470f));
        Road(roads, north, dunes, profile, new Vector2(-880f, 640f));
        Road(roads, dunes, coast, profile, new Vector2(-1090f, 220f), new Vector2(-1070f, -20f));
        Road(roads, coast, cove, profile, new Vector2(-1010f, -500f));
        Road(roads, cove, gully, profile, new Vector2(-760f, -780f));
        Road(roads, gully, south, profile, new Vector2(-560f, -760f));
        Road(roads, fork, middle, profile, new Vector2(-630f, 180f));
        // Across the valley: down into the wash and out again on the far side.
        Road(roads, middle, dunes, profile, new Vector2(-800f, 110f), new Vector2(-930f, 250f));
        Road(roads, middle, lookout, profile, new Vector2(-645f, -40f), new Vector2(-590f, -150f), new Vector2(-585f, -240f));
        // Down the valley beside the wash, crossing it twice.
        Road(roads, middle, gully, profile, new Vector2(-770f, -90f), new Vector2(-800f, -260f), new Vector2(-840f, -420f), new Vector2(-740f, -560f));
    }

    private static RoadNode Node(RoadGraph roads, float x, float z) => roads.AddNode(new Vector3(x, Level(x, z), z));

    /// <summary>The land's height smoothed over a few tens of metres, as a road would be graded.</summary>
    private static float Level(float x, float z)
    {
        float sum = LandShape.Height(x, z);
        int count = 1;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            sum += LandShape.Height(x + 24f * MathF.Cos(a), z + 24f * MathF.Sin(a));
            count++;
        }
        return MathF.Max(sum / count, 0.5f);
    }

    /// <summary>A road from one node to another through the plan points <paramref name="via"/>, on a smooth curve.</summary>
    private static void Road(RoadGraph roads, RoadNode from, RoadNode to, RoadProfile profile, params Vector2[] via)
    {
        Vector2 Flat(Vector3 p) => new(p.X, p.Z);
        var plan = new List<Vector2> { Flat(from.Position) };
        plan.AddRange(via);
        plan.Add(Flat(to.Position));
        var curve = Curve(plan);

        var heights = new float[curve.Count];
        for (int i = 0; i < curve.Count; i++)
            heights[i] = Level(curve[i].X, curve[i].Y);
        heights[0] = from.Position.Y;
        heights[^1] = to.Position.Y;
        Smooth(heights, 6);
        heights[0] = from.Position.Y;
        heights[^1] = to.Position.Y;
        Grade(heights, curve);
        LevelEnds(heights, curve);

        var points = new Vector3[curve.Count - 2];
        for (int i = 1; i + 1 < curve.Count; i++)
            points[i - 1] = new Vector3(curve[i].X, heights[i], curve[i].Y);
        roads.Connect(from, to, profile, points);
    }

    /// <summary>Points about <see cref="Spacing"/> apart on a curve through the plan points, ends included.</summary>
    private static List<Vector2> Curve(List<Vector2> plan)
    {
        var points = new List<Vector2> { plan[0] };
        for (int i = 0; i + 1 < plan.Count; i++)
        {
            var p0 = plan[Math.Max(i - 1, 0)];
            var p1 = plan[i];
            var p2 = plan[i + 1];
            var p3 = plan[Math.Min(i + 2, plan.Count - 1)];
            int steps = Math.Max((int)MathF.Ceiling(Vector2.Distance(p1, p2) / Spacing), 1);
            for (int s = 1; s <= steps; s++)
                points.Add(CatmullRom(p0, p1, p2, p3, (float)s / steps));
        }
        return points;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 +
                       (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>A moving average over <paramref name="reach"/> points each side; the ends stay.</summary>
    private static void Smooth(float[] heights, int reach)
    {
        var copy = (float[])heights.Clone();
        for (int i = 1; i + 1 < heights.Length; i++)
        {
            float sum = 0f;
            int count = 0;
            for (int k = Math.Max(i - reach, 0); k <= Math.Min(i + reach, heights.Length - 1); k++)
            {
                sum += copy[k];
                count++;
            }
            heights[i] = sum / count;
        }
    }

    /// <summary>
    /// Eases each end of the road level into its node, so that every road of a junction meets it at the same height
    /// and the ground round the junction can lie level under all of them.
    /// </summary>
    private static void LevelEnds(float[] heights, List<Vector2> curve)
    {
        float start = heights[0], end = heights[^1], along = 0f;
        var fromStart = new float[curve.Count];
        for (int i = 1; i < curve.Count; i++)
            fromStart[i] = along += Vector2.Distance(curve[i], curve[i - 1]);
        for (int i = 1; i + 1 < curve.Count; i++)
        {
            heights[i] = start + (heights[i] - start) * LandNoise.Ease(8f, 36f, fromStart[i]);
            heights[i] = end + (heights[i] - end) * LandNoise.Ease(8f, 36f, along - fromStart[i]);
        }
    }

    /// <summary>Keeps every rise between points under the steepest grade, from both ends in.</summary>
    private static void Grade(float[] heights, List<Vector2> curve)
    {
        for (int i = 1; i < heights.Length - 1; i++)
        {
            float step = Vector2.Distance(curve[i], curve[i - 1]) * MaxGrade;
            heights[i] = Math.Clamp(heights[i], heights[i - 1] - step, heights[i - 1] + step);
        }
        for (int i = heights.Length - 2; i > 0; i--)
        {
            float step = Vector2.Distance(curve[i], curve[i + 1]) * MaxGrade;
            heights[i] = Math.Clamp(heights[i], heights[i + 1] - step, heights[i + 1] + step);
        }
    }
}
