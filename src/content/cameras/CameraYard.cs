using Slipangle.Content.World;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Cameras;

/// <summary>
/// A yard to try the follow camera in: a long runway north from the start at the origin, with dashes every 10 m,
/// cones, a ramp 150 m out whose lip stands 2.9 m high, a wall along the west side, houses round about, and a roadside
/// and a cinematic camera rig. The player's car starts at the origin facing north (+z).
/// </summary>
public static class CameraYard
{
    public const string Name = "CameraYard";

    private const float RunwayHalfWidth = 9f, RunwayLength = 400f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.EulerAngles = new Vector3(42f, -40f, 0f);
        sun.Colour = Colour.Hex("#FFF1DC");
        sun.Intensity = 2.6f;

        var grass = Surfaces.Lit("Grass", "#5E8F3E", 0f);
        var asphalt = Surfaces.Lit("Asphalt", "#3A3C40", 0.15f);
        var paint = Surfaces.Lit("Lines", "#E8E4D8", 0.1f);
        Solid("Field", new Vector3(0f, -0.5f, 150f), new Vector3(800f, 1f, 800f), grass).CastShadows = false;
        Solid("Runway", new Vector3(0f, -0.49f, 150f), new Vector3(2f * RunwayHalfWidth, 1f, RunwayLength), asphalt)
            .CastShadows = false;
        var dashes = new MeshBuilder();
        for (float z = -40f; z < 340f; z += 10f)
            dashes.Box(new Vector3(0f, 0.012f, z), new Vector3(0.2f, 0.02f, 4f));
        Show("Dashes", dashes.ToMesh("Dashes"), Vector3.Zero, paint);

        var ramp = Solid("Ramp", new Vector3(0f, 0.966f, 150f), new Vector3(8f, 1f, 14f), Surfaces.Lit("Ramp", "#9A9690", 0.05f));
        ramp.Transform.EulerAngles = new Vector3(-12f, 0f, 0f);
        Solid("Wall", new Vector3(-RunwayHalfWidth - 1.5f, 1.5f, 40f), new Vector3(0.4f, 3f, 60f),
            Surfaces.Lit("Concrete", "#B9B2A4", 0.05f));
        Cones();
        Houses();

        new SceneObject("Roadside") { Transform = { Position = new Vector3(12f, 2f, 60f) } }
            .AddComponent<Kessa_FixedCamera>();
        new SceneObject("Cinematic").AddComponent<Kessa_CinematicCamera>();
        new SceneObject("Start").AddComponent<ArenaManager>();
        var views = new SceneObject("Views");
        views.AddComponent<AllViews>();
        views.AddComponent<YardKeys>();
    }

    private static void Cones()
    {
        var cone = new MeshBuilder();
        cone.Lathe([new(0.2f, 0f), new(0.16f, 0.1f), new(0.03f, 0.7f), new(0.001f, 0.72f)], 12,
            Matrix4x4.CreateRotationX(-MathF.PI / 2));
        var mesh = cone.ToMesh("Cone");
        var orange = Surfaces.Lit("Cone", "#F05A1A", 0.3f);
        for (float z = 0f; z < 300f; z += 25f)
        {
            foreach (float x in new[] { -RunwayHalfWidth + 0.6f, RunwayHalfWidth - 0.6f })
                Show("Cone", mesh, new Vector3(x, 0f, z), orange);
        }
    }

    private static void Houses()
    {
        string[] walls = ["#E8DFC8", "#9A4A36", "#B7BCC2", "#D2B48C"];
        var roof = Surfaces.Lit("Roof", "#6B6A66", 0f);
        var bark = Surfaces.Lit("Bark", "#5A3E2B", 0f);
        var leaves = Surfaces.Lit("Leaves", "#6DA948", 0.1f);
        for (int i = 0; i < 24; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * (34f + i % 3 * 6f), 0f, -110f + i * 22f);
            var size = new Vector3(14f, 7f + i * 5 % 4 * 3f, 11f);
            Show("House", PropShapes.Building(size), at, Surfaces.Facade("Facade", walls[i % 4], "#44566B"), roof);
            Show("Tree", PropShapes.Tree(i * 5 + 1), new Vector3(side * 17f, 0f, -100f + i * 22f), bark, leaves);
        }
    }

    private static MeshRenderer Solid(string name, Vector3 centre, Vector3 size, Material material)
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, size);
        var renderer = Show(name, builder.ToMesh(name), centre, material);
        var collider = renderer.SceneObject.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Surface = GroundSurfaces.Asphalt;
        return renderer;
    }

    private static MeshRenderer Show(string name, Mesh mesh, Vector3 position, params Material[] materials)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = position;
        var renderer = thing.AddComponent<MeshRenderer>();
        renderer.IsStatic = true;
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return renderer;
    }

    /// <summary>Opens every view of the follow camera, so that the camera key walks through them all.</summary>
    private sealed class AllViews : Component
    {
        protected override void OnStart()
        {
            if (TheManager.kessa_camera is { } rig && rig.Exists())
                rig.useTopCameraMode = rig.useCinematicCameraMode = true;
        }
    }

    /// <summary>
    /// The yard has no driving screen, so the keys go straight to the car: W gas, S brake and reverse, A and D steer,
    /// Space the handbrake, Left Shift nitro.
    /// </summary>
    private sealed class YardKeys : Component
    {
        protected override void OnFrame()
        {
            if (TheManager.kessa_controller is not { } car || !car.Exists())
                return;
            var keys = InputState.Current;
            car.gasInput = keys.IsHeld(Key.W) ? 1f : 0f;
            car.brakeInput = keys.IsHeld(Key.S) ? 1f : 0f;
            car.steerInput = (keys.IsHeld(Key.D) ? 1f : 0f) - (keys.IsHeld(Key.A) ? 1f : 0f);
            car.handbrakeInput = keys.IsHeld(Key.Space) ? 1f : 0f;
            car.boostInput = keys.IsHeld(Key.LeftShift) ? 2.5f : 1f;
        }
    }
}
