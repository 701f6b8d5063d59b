/*
 * Furnishes the lawn that Squares lays with scattered trees, lamps and benches along
 * Squares.ParkPaths, and a bandstand. Build runs it all, screening tree spots with NearPath and
 * ending with BuildBandstand, whose roof comes from Cone. Trees and bandstand go into the caller's
 * two blocks, while lamps and benches become scene objects under the given parent. The 0.14
 * heights match Squares.FillTop, the lawn's top, and have to move with it.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Props;
using Slipangle.Content.World.Sky;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.City;

/// <summary>What stands in the park: trees off the paths, lamps and benches along them, and a bandstand.</summary>
internal static class Park
{
    public static readonly Vector3 Bandstand = new(180f, 0.14f, 565f);

    public static void Build(GroundBlock trees, GroundBlock standing, SceneObject parent, CityFinishes f)
    {
        var dice = new Dice(7331);
        var area = CityRoads.Park;
        // A rejected spot still uses up a try, so the loop ends after 600 draws even if fewer than
        // 60 trees found room.
        for (int placed = 0, tries = 0; placed < 60 && tries < 600; tries++)
        {
            var at = new Vector3(dice.Range(area.XMin + 10f, area.XMax - 10f), 0.14f, dice.Range(area.ZMin + 10f, area.ZMax - 10f));
            // Squares.Pond has Y 0, so the spot is flattened for that test; Bandstand already
            // shares its 0.14.
            if (NearPath(at, 3.5f) || Vector3.Distance(at with { Y = 0f }, Squares.Pond) < Squares.PondRadius + 4f ||
                Vector3.Distance(at, Bandstand) < 12f)
                continue;
            Furniture.Tree(trees, f, at, dice);
            placed++;
        }
        var lamp = Resources.Load<SceneObject>(StreetLamp.Path)!;
        var bench = Resources.Load<SceneObject>(Breakables.Bench)!;
        var things = new SceneObject("Park lamps and benches", parent);
        foreach (var path in Squares.ParkPaths)
        {
            var line = new Polyline(path);
            for (float s = 8f; s < line.Length - 4f; s += 26f)
            {
                var right = Polyline.Right(line.DirectionAt(s));
                var at = line.PointAt(s) + right * 2.2f + new Vector3(0f, 0.14f, 0f);
                // Turns the lamp's local +x towards the path: where right is +x, Atan2(0, -1)
                // gives 180 degrees.
                float yaw = MathF.Atan2(right.Z, -right.X) * 180f / MathF.PI;
                SceneObject.Instantiate(lamp, at, Angles.Euler(0f, yaw, 0f)).Transform.SetParent(things.Transform);
                var seat = line.PointAt(s + 13f) - right * 2.3f + new Vector3(0f, 0.14f, 0f);
                SceneObject.Instantiate(bench, seat, Angles.Euler(0f, Shapes.YawOf(-right), 0f)).Transform.SetParent(things.Transform);
            }
        }
        BuildBandstand(standing, f);
    }

    private static bool NearPath(Vector3 point, float margin)
    {
        foreach (var path in Squares.ParkPaths)
        {
            // 1.5 is half the 3 m width Squares draws, so a margin of 3.5 means 5 m from the
            // centre line.
            if (Plan.DistanceTo(new Polyline(path), point, out _) < 1.5f + margin)
                return true;
        }
        return false;
    }

    /// <summary>An eight-sided platform with slender posts under a copper roof.</summary>
    private static void BuildBandstand(GroundBlock block, CityFinishes f)
    {
        var at = Bandstand;
        Landmarks.Cylinder(block, f.Stone, at, 7f, 0f, 0.9f, 8);
        Landmarks.Disc(block, f.Stone, at + new Vector3(0f, 0.9f, 0f), Vector3.UnitY, 7f, 8);
        block.Box(null, GroundSurfaces.Concrete, at, new Vector3(10f, 0.9f, 10f), 22.5f);
        for (int i = 0; i < 8; i++)
        {
            // The half step puts posts at 22.5, 67.5 degrees and so on; standing on the 0.9 m
            // floor, they reach the roof ring at 4.5 m.
            float a = (i + 0.5f) * MathF.Tau / 8f;
            var post = at + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 6.3f + new Vector3(0f, 0.9f, 0f);
            Landmarks.Cylinder(block, f.White, post, 0.14f, 0f, 3.6f, 6);
            block.Box(null, GroundSurfaces.Concrete, post, new Vector3(0.3f, 3.6f, 0.3f));
        }
        Landmarks.Cylinder(block, f.White, at + new Vector3(0f, 4.5f, 0f), 7.3f, 0f, 0.5f, 8);
        Cone(block, f.Copper, at + new Vector3(0f, 5f, 0f), 7.6f, 3.2f, 8);
    }

    private static void Cone(GroundBlock block, Finish finish, Vector3 foot, float radius, float height, int sides)
    {
        var apex = foot + new Vector3(0f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = foot + new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0)) * radius;
            var p1 = foot + new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1)) * radius;
            var outward = Vector3.Normalize(p0 + p1 - 2f * foot) + Vector3.UnitY;
            // The apex given twice makes a triangle of the quad. Keep p0 before p1: reversed, Quad
            // would swap its second and fourth corners, and the normal it then takes from the apex
            // twice would have no length.
            Shapes.Quad(block, finish, null, p0, p1, apex, apex, outward);
        }
    }
}
