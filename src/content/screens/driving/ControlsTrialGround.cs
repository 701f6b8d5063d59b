/*
 * Builds the trial scene's surroundings in one call: light, ground, a ring of trees inside a ring
 * of houses, then the start point and camera. Scenery goes through Show, which gives an object its
 * mesh and materials. The camera isn't handed the car; ChaseView looks it up through TheManager
 * each frame and waits until it exists.
 */
using Slipangle.Content.Boot;
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.Screens.Driving;

/// <summary>
/// Where the controls are tried: a wide sunlit apron of asphalt with trees and houses round its edge to judge speed
/// and turning by, the player's car at its middle, and a camera that chases the car.
/// </summary>
internal static class ControlsTrialGround
{
    /// <summary>
    /// Half the apron's side, so it spans 300 by 300; the rings at 40 and 110 must stay inside it.
    /// </summary>
    private const float Half = 150f;

    public static void Build()
    {
        SamplePlaza.Sun();

        var ground = new SceneObject("Apron");
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f * Half, 1f, 2f * Half);
        // Half the box's height down, which puts its top at y = 0, level with the drawn quad.
        box.Centre = new Vector3(0f, -0.5f, 0f);
        box.Surface = GroundSurfaces.Asphalt;
        var apron = new MeshBuilder();
        apron.Quad(new(-Half, 0f, -Half), new(-Half, 0f, Half), new(Half, 0f, Half), new(Half, 0f, -Half));
        Show(ground, apron.ToMesh("Apron"), Surfaces.Lit("Asphalt", "#3A3C40", 0.15f)).CastShadows = false;

        var bark = Surfaces.Lit("Bark", "#5A3E2B", 0f);
        var leaves = Surfaces.Lit("Leaves", "#6DA948", 0.1f);
        for (int i = 0; i < 24; i++)
        {
            float angle = i * MathF.Tau / 24f;
            var tree = new SceneObject("Tree");
            tree.Transform.Position = new Vector3(MathF.Cos(angle) * 40f, 0f, MathF.Sin(angle) * 40f);
            Show(tree, PropShapes.Tree(i * 5 + 1), bark, leaves);
        }
        var roof = Surfaces.Lit("Roof", "#6B6A66", 0f);
        string[] walls = ["#E8DFC8", "#9A4A36", "#B7BCC2", "#D2B48C"];
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.Tau / 16f + 0.1f;
            var house = new SceneObject("House");
            house.Transform.Position = new Vector3(MathF.Cos(angle) * 110f, 0f, MathF.Sin(angle) * 110f);
            house.Transform.LookAt(Vector3.Zero);
            // Heights cycle through 8, 11.2, 14.4 and 17.6, in step with the four wall colours.
            var size = new Vector3(18f, 8f + i % 4 * 3.2f, 12f);
            Show(house, PropShapes.Building(size), Surfaces.Facade("Facade", walls[i % walls.Length], "#44566B"), roof);
        }

        var start = new SceneObject("Start");
        start.Transform.Position = new Vector3(0f, 0.2f, -20f);
        var camera = new SceneObject("Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.AddComponent<ChaseView>();
        start.AddComponent<ArenaManager>().carPosition = start.Transform;
    }

    private static MeshRenderer Show(SceneObject thing, Mesh mesh, params Material[] materials)
    {
        var renderer = thing.AddComponent<MeshRenderer>();
        // Marked static, so use this only for things that stay where Build puts them.
        renderer.IsStatic = true;
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return renderer;
    }

    /// <summary>Follows the player's car from behind and above, swinging round after it as it turns.</summary>
    private sealed class ChaseView : Component
    {
        private const float Distance = 6.5f, Height = 2.2f, LookHeight = 0.9f, FollowRate = 6f;

        protected override void OnLateFrame()
        {
            var car = Game.State.TheManager.carObject;
            if (!car.Exists())
                return;
            var carTransform = car.Transform;
            var flatForward = carTransform.Forward with { Y = 0f };
            // A car pointing almost straight up or down has no usable heading, and normalising a
            // zero vector would give NaN.
            if (flatForward.LengthSquared() < 1e-4f)
                flatForward = Vector3.UnitZ;
            var wanted = carTransform.Position - Vector3.Normalize(flatForward) * Distance + Vector3.UnitY * Height;
            // Exponential easing keeps the chase equally quick at any frame rate: about 0.095 of
            // the gap closes in 1/60 s, and two such steps equal one of 0.181 at 1/30 s.
            float blend = 1f - MathF.Exp(-FollowRate * Runtime.Current.Clock.FrameTime);
            Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
            Transform.LookAt(carTransform.Position + Vector3.UnitY * LookHeight);
        }
    }
}
