/*
 * Builds the sample scene's surroundings entirely from code. Build sets up the light and the
 * camera, lays three ground layers over one another, then rings them with trees and houses,
 * passing each mesh through Place. After that only the camera moves, carried by its SlowOrbit
 * component.
 */
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Boot;

/// <summary>The sample scene's place: a sunlit square with a lawn, trees and houses round it, seen from a slow circle.</summary>
internal static class SamplePlaza
{
    /// <summary>
    /// Half the paving's side, so the slab is 44 wide. The trees stand inside it, and the camera
    /// circles at 24, just beyond the middle of each edge.
    /// </summary>
    private const float SquareHalf = 22f;

    public static void Build()
    {
        Sun();
        var orbit = new SceneObject("Camera") { Tag = "MainCamera" };
        var camera = orbit.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        camera.FarClip = 350f;
        orbit.AddComponent<SlowOrbit>();

        var paving = Surfaces.Lit("Paving", "#B9B2A4", 0.05f);
        var lawn = Surfaces.Lit("Lawn", "#5E8F3E", 0f);
        var road = Surfaces.Lit("Asphalt", "#34363A", 0.15f);
        // Flat takes a half side, so the road is 240 across and reaches well past the houses. The
        // slabs rest on it with tops at 0.12 and 0.2, which keeps the visible surfaces off one
        // plane.
        Place("Road", Flat(120f), Vector3.Zero, road).CastShadows = false;
        Place("Square", Slab(2f * SquareHalf, 0.12f), Vector3.Zero, paving);
        Place("Lawn", Slab(14f, 0.2f), Vector3.Zero, lawn);

        var bark = Surfaces.Lit("Bark", "#5A3E2B", 0f);
        var leaves = Surfaces.Lit("Leaves", "#6DA948", 0.1f);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f + 0.2f;
            // A height of 0.12 is the paving's top. The radius of 10.5 clears even the lawn's
            // corners, about 9.9 from the middle.
            var at = new Vector3(MathF.Cos(angle) * 10.5f, 0.12f, MathF.Sin(angle) * 10.5f);
            Place("Tree", PropShapes.Tree(i * 7 + 3), at, bark, leaves).Transform.EulerAngles =
                new Vector3(0f, i * 47f, 0f);
        }

        string[] walls = ["#E8DFC8", "#9A4A36", "#B7BCC2", "#D2B48C"];
        var roof = Surfaces.Lit("Roof", "#6B6A66", 0f);
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12f;
            float distance = 58f + (i % 3) * 5f;
            // Height and wall colour both repeat every four houses and distance every three, so no
            // two of the twelve match. House 5, for example, is 10.2 high, brick-coloured and 68
            // away.
            var size = new Vector3(16f, 7f + (i * 5 % 4) * 3.2f, 12f);
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            var house = Place("House", PropShapes.Building(size), at, Surfaces.Facade("Facade", walls[i % walls.Length], "#44566B"), roof);
            // The target is at the house's own height of zero, so it turns without tilting.
            house.Transform.LookAt(new Vector3(0f, 0f, 0f));
        }
    }

    /// <summary>A warm sun from the south-west, high enough to keep shadows short.</summary>
    internal static void Sun()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.EulerAngles = new Vector3(40f, -35f, 0f);
        sun.Colour = Colour.Hex("#FFF1DC");
        sun.Intensity = 2.6f;
    }

    private static MeshRenderer Place(string name, Mesh mesh, Vector3 position, params Material[] materials)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = position;
        var renderer = thing.AddComponent<MeshRenderer>();
        // Callers may still turn the object, but only within Build; nothing moves it later.
        renderer.IsStatic = true;
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return renderer;
    }

    private static Mesh Flat(float half)
    {
        var builder = new MeshBuilder();
        // The corners run round the edge in one direction, which decides the side the face shows;
        // keep their order.
        builder.Quad(new(-half, 0f, -half), new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half));
        return builder.ToMesh("Ground");
    }

    private static Mesh Slab(float side, float height)
    {
        var builder = new MeshBuilder();
        // Raised by half its height so that the base rests at y = 0.
        builder.Box(new Vector3(0f, height / 2f, 0f), new Vector3(side, height, side));
        return builder.ToMesh("Slab");
    }

    /// <summary>Circles the square once a minute, looking at its middle.</summary>
    private sealed class SlowOrbit : Component
    {
        private const float SecondsPerTurn = 60f;

        protected override void OnLateFrame()
        {
            // Taken from the clock's total, not added up per frame, so the speed doesn't depend on
            // the frame rate. At 0 s the camera is at z = -24, at 15 s at x = 24.
            float angle = (float)(Runtime.Current.Clock.RealTime * MathF.Tau / SecondsPerTurn);
            Transform.Position = new Vector3(MathF.Sin(angle) * 24f, 7f, -MathF.Cos(angle) * 24f);
            Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        }
    }
}
