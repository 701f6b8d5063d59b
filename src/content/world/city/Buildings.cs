/*
 * Fills the city's street frontages with buildings and decides the size, height and tint of each.
 * Place steps along each Kerbside, asks KindAt what belongs there, has Fit look for a free
 * footprint, and passes what fits to Dress. The taken list ties the steps together: it comes in
 * with footprints already reserved and grows with each building, so earlier sides get first
 * choice. One Dice serves all the draws, so adding, dropping or reordering a draw changes the
 * buildings after it.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.City;

/// <summary>
/// The switches in Place and Dress have default arms: a new kind would get a tower's width and
/// depth, a terrace's setback and an office's height until it has cases of its own.
/// </summary>
internal enum BuildingKind
{
    /// <summary>Two to four storeys over a shop, a tiled roof: the old quarter.</summary>
    Terrace,

    /// <summary>Four to fourteen storeys of the building atlas over a glazed ground floor.</summary>
    Office,

    /// <summary>A glass tower downtown, 45 to 120 m.</summary>
    Tower,
}

internal sealed record Building(Footprint Foot, BuildingKind Kind, float Height, Rgba32 Tint, int Variant);

/// <summary>
/// Where the buildings stand: walking each pavement's back edge, one frontage after another, each building facing
/// its street and kept clear of every road, pavement, square and park. What kind a building is depends on the
/// quarter; downtown is the north-west, round the raised road.
/// </summary>
internal static class Buildings
{
    public static readonly Rgba32[] Plaster =
    [
        new(242, 230, 208), new(232, 212, 176), new(216, 216, 214), new(233, 192, 168), new(235, 203, 139),
        new(200, 210, 220), new(212, 154, 128), new(255, 255, 255), new(226, 222, 200),
    ];

    public static readonly Rgba32[] OldPlaster =
    [
        new(240, 214, 170), new(226, 160, 120), new(244, 232, 205), new(205, 170, 140), new(214, 190, 120),
        new(190, 200, 180), new(238, 190, 160), new(250, 240, 220),
    ];

    /// <summary>
    /// Height is ignored. KindAt asks about a point on the frontage and Dress about the footprint's
    /// centre, so near the border the two answers can differ.
    /// </summary>
    public static bool Downtown(Vector3 p) => p.X > -235f && p.X < 120f && p.Z > 300f && p.Z < 645f;

    public static List<Building> Place(CityStreets streets, IEnumerable<Kerbside> sides, List<Footprint> taken)
    {
        var dice = new Dice(4127);
        var placed = new List<Building>();
        foreach (var side in sides)
        {
            // No step in the header: both branches below move s on by at least 3 m, which is what
            // ends the loop.
            for (float s = 1f; s < side.Length - 4f;)
            {
                var probe = side.At(s, side.Back + 5f);
                var kind = KindAt(probe, dice);
                // Widths are whole 3 m bays. The upper bound of a whole-number Range is left out,
                // as the palette lookups in Dress rely on, so terraces are 6 or 9 m wide.
                float width = kind switch
                {
                    BuildingKind.Terrace => 3f * dice.Range(2, 4),
                    BuildingKind.Office => 3f * dice.Range(4, 9),
                    _ => 3f * dice.Range(7, 11),
                };
                float depth = kind switch
                {
                    BuildingKind.Terrace => dice.Range(10f, 14f),
                    BuildingKind.Office => dice.Range(14f, 22f),
                    _ => dice.Range(20f, 28f),
                };
                float setback = kind == BuildingKind.Tower ? 2.5f : kind == BuildingKind.Office ? 0.6f : 0.1f;
                var foot = Fit(streets, side, s, width, depth, side.Back + setback, taken);
                // A second try at half the width, but at least 6 m: 27 becomes 13.5, and 9 becomes
                // 6. Kind and depth stay as drawn.
                if (foot is null && width > 6f)
                {
                    width = MathF.Max(6f, width / 2f);
                    foot = Fit(streets, side, s, width, depth, side.Back + setback, taken);
                }
                if (foot is { } fitted)
                {
                    // Must happen before the next Fit, which checks against this list.
                    taken.Add(fitted);
                    placed.Add(Dress(fitted, kind, dice));
                    // Terraces follow one another without a gap, forming a row; the others leave 1
                    // to 6 m. Width is the halved one if the second try was used.
                    s += width + (kind == BuildingKind.Terrace ? 0f : dice.Range(1f, 6f));
                }
                else
                    s += 3f;
            }
        }
        return placed;
    }

    private static BuildingKind KindAt(Vector3 p, Dice dice)
    {
        // Tested first, so the old quarter wins wherever it overlaps downtown.
        if (CityRoads.OldQuarter.Contains(p))
            return BuildingKind.Terrace;
        if (Downtown(p))
            return dice.Value < 0.6f ? BuildingKind.Tower : BuildingKind.Office;
        return BuildingKind.Office;
    }

    /// <summary>The first depth, of three tried, at which the building keeps clear of roads and of what stands already.</summary>
    private static Footprint? Fit(CityStreets streets, Kerbside side, float s, float width, float depth, float front,
        List<Footprint> taken)
    {
        // The whole frontage must lie within this side, so a building does not run round its end.
        if (s + width > side.Length)
            return null;
        var toRoad = side.TowardRoad(s + width / 2f);
        foreach (float share in (ReadOnlySpan<float>)[1f, 0.7f, 0.5f])
        {
            // The front line stays and the back moves in: a depth of 20 m is tried as 20, 14 and
            // 10, and one of 12 as 12, 8.4 and 8, the least allowed.
            float d = MathF.Max(depth * share, 8f);
            var centre = side.At(s + width / 2f, front + d / 2f);
            var foot = new Footprint(centre, width, d, Shapes.YawOf(toRoad));
            if (Free(streets, foot, taken))
                return foot;
        }
        return null;
    }

    public static bool Free(CityStreets streets, Footprint foot, List<Footprint> taken)
    {
        foreach (var corner in foot.Corners())
        {
            if (CityRoads.Plaza.Contains(corner) || CityRoads.Park.Contains(corner) || !Island.IslandMap.City.Contains(corner))
                return false;
        }
        if (streets.Room(foot) < 0f)
            return false;
        foreach (var other in taken)
        {
            // Centres 80 m or more apart skip the costlier overlap test. The largest building
            // placed here, 30 by 28 m, reaches about 20.5 m from its centre, so two cannot touch
            // at that distance; much larger footprints would need a larger limit.
            if (Vector3.DistanceSquared(other.Centre, foot.Centre) < 6400f && other.Overlaps(foot))
                return false;
        }
        return true;
    }

    private static Building Dress(Footprint foot, BuildingKind kind, Dice dice)
    {
        float storey = 3f;
        switch (kind)
        {
            case BuildingKind.Terrace:
                return new Building(foot, kind, 4f + storey * dice.Range(1, 4), OldPlaster[dice.Range(0, OldPlaster.Length)],
                    dice.Range(0, 5));
            case BuildingKind.Tower:
                return new Building(foot, kind, dice.Range(45f, 120f), Rgba32.White, dice.Range(0, 3));
            default:
                float edge = DistanceToEdge(foot.Centre);
                // Downtown offices get 8 to 14 storeys, those within 45 m of the city's edge 2 to
                // 5, the rest 3 to 9. With the 4 m ground floor, downtown starts at 28 m, above
                // the limit Billboards sets.
                int storeys = Downtown(foot.Centre) ? dice.Range(8, 15) : edge < 45f ? dice.Range(2, 6) : dice.Range(3, 10);
                return new Building(foot, kind, 4f + storey * storeys, Plaster[dice.Range(0, Plaster.Length)],
                    dice.Range(0, 4));
        }
    }

    private static float DistanceToEdge(Vector3 p)
    {
        var city = Island.IslandMap.City;
        // The nearest of the four sides; negative for a point outside the city.
        return MathF.Min(MathF.Min(p.X - city.XMin, city.XMax - p.X), MathF.Min(p.Z - city.ZMin, city.ZMax - p.Z));
    }
}
