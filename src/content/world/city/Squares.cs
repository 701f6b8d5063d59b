using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.City;

/// <summary>
/// The plaza and the park, where the grid gives way: their ground at pavement height (a car mounts them over the
/// kerb), paths, fountains and the pond, and the sea wall along the channel.
/// </summary>
internal static class Squares
{
    /// <summary>A finger under the pavements' top, so the two never fight where they meet.</summary>
    private const float FillTop = 0.14f;

    /// <summary>The plaza's paving, either side of the avenue that runs through it.</summary>
    private static readonly (float X0, float X1, float Z0, float Z1)[] PlazaFill =
    [
        (-111.15f, -7.35f, 193.85f, 292.65f), (7.35f, 111.15f, 193.85f, 292.65f),
    ];

    /// <summary>The park's lawn, kept off the pad where the raised road comes down at its south-west corner.</summary>
    private static readonly (float X0, float X1, float Z0, float Z1)[] ParkFill =
    [
        (122.35f, 332.65f, 418.85f, 632.65f), (118.85f, 122.35f, 422.35f, 632.65f),
    ];

    public static readonly Vector3 Pond = new(250f, 0f, 540f);
    public const float PondRadius = 16f;
    public static readonly Vector3[] Fountains = [new(58f, 0f, 245f)];

    /// <summary>The park's gravel paths, entrance to pond and across, as polylines at lawn height.</summary>
    public static readonly Vector3[][] ParkPaths =
    [
        [new(120f, 0f, 470f), new(160f, 0f, 480f), new(200f, 0f, 510f), new(234f, 0f, 532f)],
        [new(230f, 0f, 420f), new(236f, 0f, 460f), new(244f, 0f, 500f), new(248f, 0f, 524f)],
        [new(266f, 0f, 548f), new(290f, 0f, 575f), new(305f, 0f, 610f), new(330f, 0f, 630f)],
        [new(150f, 0f, 630f), new(180f, 0f, 600f), new(215f, 0f, 570f), new(236f, 0f, 552f)],
        [new(330f, 0f, 470f), new(300f, 0f, 500f), new(268f, 0f, 530f)],
    ];

    public static void BuildGround(GroundBlock block, CityFinishes f)
    {
        foreach (var (x0, x1, z0, z1) in PlazaFill)
            Fill(block, f.PlazaPaving, GroundSurfaces.Concrete, x0, x1, z0, z1);
        foreach (var (x0, x1, z0, z1) in ParkFill)
            Fill(block, f.Grass, GroundSurfaces.Grass, x0, x1, z0, z1);
        foreach (var path in ParkPaths)
            Path(block, f.Gravel, path, 3f);
        SeaWall(block, f);
    }

    /// <summary>What stands on the squares: the plaza's fountains and the park's pond with its rim.</summary>
    public static void BuildStanding(GroundBlock block, CityFinishes f)
    {
        foreach (var at in Fountains)
        {
            var foot = at with { Y = FillTop };
            Landmarks.Cylinder(block, f.Stone, foot, 7f, 0f, 0.6f, 28);
            Landmarks.Disc(block, f.Stone, foot + new Vector3(0f, 0.6f, 0f), Vector3.UnitY, 7f, 28);
            Landmarks.Disc(block, f.Water, foot + new Vector3(0f, 0.62f, 0f), Vector3.UnitY, 6.4f, 28);
            Landmarks.Cylinder(block, f.Stone, foot, 0.9f, 0.6f, 2.6f, 12);
            Landmarks.Cylinder(block, f.Stone, foot + new Vector3(0f, 2.6f, 0f), 2.2f, 0f, 0.3f, 16);
            Landmarks.Disc(block, f.Water, foot + new Vector3(0f, 2.9f, 0f), Vector3.UnitY, 2.2f, 16);
            block.Box(null, GroundSurfaces.Concrete, foot, new Vector3(12f, 0.6f, 12f), 45f);
        }
        var pond = Pond with { Y = FillTop };
        Landmarks.Cylinder(block, f.Stone, pond, PondRadius + 0.6f, 0f, 0.35f, 36);
        Landmarks.Disc(block, f.Stone, pond + new Vector3(0f, 0.35f, 0f), Vector3.UnitY, PondRadius + 0.6f, 36);
        Landmarks.Disc(block, f.Water, pond + new Vector3(0f, 0.37f, 0f), Vector3.UnitY, PondRadius, 36);
    }

    private static void Fill(GroundBlock block, Finish finish, Engine.Physics.SurfaceMaterial surface, float x0,
        float x1, float z0, float z1) =>
        Shapes.Box(block, finish, surface, new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f),
            new Vector3(x1 - x0, FillTop, z1 - z0), 0f);

    /// <summary>A path laid a little over the lawn, drawn only: the lawn under it is what the tyres meet.</summary>
    private static void Path(GroundBlock block, Finish finish, Vector3[] points, float width)
    {
        var line = new Engine.Navigation.Polyline(points);
        var left = line.Offset(-width / 2f).Points;
        var right = line.Offset(width / 2f).Points;
        var up = new Vector3(0f, FillTop + 0.015f, 0f);
        for (int i = 0; i + 1 < points.Length; i++)
            Shapes.Quad(block, finish, null, left[i] + up, left[i + 1] + up, right[i + 1] + up, right[i] + up, Vector3.UnitY);
    }

    /// <summary>A balustrade along the channel side, where the ground stops over the water, open at the bridge.</summary>
    private static void SeaWall(GroundBlock block, CityFinishes f)
    {
        var city = IslandMap.City;
        float bridge = IslandMap.CityEastGate.Z, gap = 16f;
        foreach (var (z0, z1) in new[] { (city.ZMin, bridge - gap), (bridge + gap, city.ZMax) })
        {
            Shapes.Box(block, f.Stone, GroundSurfaces.Concrete, new Vector3(city.XMax - 0.3f, Pavements.Height, (z0 + z1) / 2f),
                new Vector3(0.5f, 0.9f, z1 - z0), 0f);
            block.Tint = new Rgba32(200, 196, 186);
            Shapes.Box(block, f.Stone, null, new Vector3(city.XMax - 0.3f, Pavements.Height + 0.9f, (z0 + z1) / 2f),
                new Vector3(0.7f, 0.15f, z1 - z0), 0f);
            block.Tint = Rgba32.White;
        }
    }
}
