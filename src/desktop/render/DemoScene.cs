/*
 * Builds a procedural street scene for exercising the renderer. Load finds or adds the render
 * system, registers a builder under the scene's name and loads it at once. The builder makes one
 * set of materials and hands it to the steps for ground, blocks, car and arrows, while the sun,
 * the environment and the camera are set directly. Positions are in world units with the street
 * running along z and x = 0 at its middle, so the steps fit together through shared distances
 * rather than by passing objects to one another.
 */
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>Where the demo's camera stands.</summary>
public enum DemoView
{
    /// <summary>Beside the test car, three-quarters from the front.</summary>
    Car,

    /// <summary>Behind the car, looking down the street.</summary>
    Street,

    /// <summary>Looking down +z at arrows on the ground: +x must point right, a positive yaw must turn right.</summary>
    Axes,
}

/// <summary>
/// A scene without any of the game's content for looking at the renderer and timing it: a street of window-gridded
/// blocks, trees and lamps, a lofted test car with paint, glass and a contact shadow, smoke and sparks, a sun with
/// its shadow, and arrows that prove the axes. The street repeats in blocks to reach a triangle budget.
/// </summary>
public static partial class DemoScene
{
    public const string Name = "RenderDemo";

    /// <summary>
    /// Road, kerbs, pavements, trees and lamps are placed from this, but the lots and buildings use
    /// a literal 13, which is this 7 plus the pavement's 6. Change them together.
    /// </summary>
    private const float RoadHalfWidth = 7f;
    private const float BlockLength = 60f;

    public static readonly Vector3 CarPosition = new(-1.8f, 0f, 12f);

    /// <summary>Where the arrows of the axes start, on the ground ahead of the axes view's camera.</summary>
    public static readonly Vector3 AxesOrigin = new(0f, 0f, 8f);

    /// <summary>
    /// Registers and loads the demo into a runtime with a render system; <paramref name="effects"/> adds smoke, sparks
    /// and a pane of glass near the car.
    /// </summary>
    public static RenderSystem Load(Runtime runtime, DemoView view, bool night, int blocks = 5, bool effects = true)
    {
        // A render system already in the runtime is reused, so repeated loads don't add a second
        // one.
        var system = runtime.Get<RenderSystem>() ?? runtime.Add(new RenderSystem());
        // The builder captures the arguments of the call that registers the name. While the name
        // exists, later calls load the scene with those captured values.
        if (!runtime.Scenes.Exists(Name))
            runtime.Scenes.Register(Name, () => Build(system, view, night, blocks, effects));
        runtime.Scenes.LoadNow(Name);
        return system;
    }

    private static void Build(RenderSystem system, DemoView view, bool night, int blocks, bool effects)
    {
        var materials = new DemoMaterials(night);
        Light(system, night);
        Camera(view);
        Ground(materials, blocks);
        for (int b = 0; b < blocks; b++)
            Block(materials, b);
        Car(materials, night);
        Axes(materials);
        if (effects)
            Effects(materials);
    }

    private static void Light(RenderSystem system, bool night)
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.EulerAngles = new Vector3(night ? 30f : 42f, night ? 140f : -35f, 0f);
        sun.Colour = night ? Colour.Hex("#7C8DB8") : Colour.Hex("#FFF1DC");
        sun.Intensity = night ? 0.25f : 2.6f;
        var environment = system.Environment;
        // By day the environment keeps the values it already has; night overwrites them below.
        if (!night)
            return;
        environment.SkyZenith = Colour.Hex("#050A1A");
        environment.SkyHorizon = Colour.Hex("#1C2640");
        environment.AmbientSky = Colour.Hex("#3A4C78");
        environment.AmbientGround = Colour.Hex("#2A2420");
        environment.AmbientIntensity = 0.35f;
        environment.ReflectedGround = Colour.Hex("#0C0D10");
        environment.ReflectedSkyline = Colour.Hex("#202838");
        environment.Stars = 1f;
        environment.Night = 1f;
        environment.Exposure = 1.6f;
    }

    private static void Camera(DemoView view)
    {
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.FarClip = 350f;
        camera.FieldOfView = 50f;
        // Car and street views are offsets from CarPosition and follow it when it moves. The last
        // case looks at (0, 0, 8), the same point as AxesOrigin but written out, so the two must
        // be kept equal.
        var (position, target) = view switch
        {
            DemoView.Car => (CarPosition + new Vector3(-4.6f, 1.3f, 4.8f), CarPosition + new Vector3(0.3f, 0.55f, 0.6f)),
            DemoView.Street => (CarPosition + new Vector3(0.4f, 2.4f, -7.5f), CarPosition + new Vector3(0f, 0.9f, 12f)),
            _ => (new Vector3(0f, 9f, -4f), new Vector3(0f, 0f, 8f)),
        };
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        camera.ShadowFocus = null;
    }

    /// <summary>
    /// Materials are given in sub-mesh order, as with a lamp's post and then its glowing head. The
    /// renderer is returned so that flat ground pieces can turn off their shadow casting.
    /// </summary>
    private static MeshRenderer Place(string name, Mesh mesh, Vector3 position, float yaw, bool isStatic,
        params Material[] materials)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.IsStatic = isStatic;
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return renderer;
    }

    private static void Ground(DemoMaterials m, int blocks)
    {
        // The ground overshoots the buildings at both ends: 5 blocks give 700, from z = -200 to
        // 500, while the blocks themselves cover about -20 to 280.
        float length = blocks * BlockLength + 400f;
        float start = -200f;
        var road = new MeshBuilder();
        // Texture coordinates run at one per world unit: u goes from -5.25 to 8.75 across the 14
        // of road, and v equals z.
        road.Quad(new(-RoadHalfWidth, 0, start), new(-RoadHalfWidth, 0, start + length),
            new(RoadHalfWidth, 0, start + length), new(RoadHalfWidth, 0, start), Vector3.UnitY,
            new Vector2(-RoadHalfWidth + 1.75f, start), new Vector2(RoadHalfWidth + 1.75f, start + length));
        Place("Road", road.ToMesh("Road"), Vector3.Zero, 0f, true, m.Road).CastShadows = false;
        var centre = new MeshBuilder();
        // Raised 0.005 above the road so the two surfaces don't fight for the same depth. The
        // crossing lies at 0.006 to win over this line where they overlap.
        centre.Quad(new(-0.3f, 0.005f, start), new(-0.3f, 0.005f, start + length), new(0.3f, 0.005f, start + length),
            new(0.3f, 0.005f, start), Vector3.UnitY, new Vector2(0f, start), new Vector2(0.6f, start + length));
        Place("Centre line", centre.ToMesh("Centre line"), Vector3.Zero, 0f, true, m.CentreLine).CastShadows = false;
        var crossing = new MeshBuilder();
        crossing.Quad(new(-RoadHalfWidth + 0.5f, 0.006f, 40f), new(-RoadHalfWidth + 0.5f, 0.006f, 44f),
            new(RoadHalfWidth - 0.5f, 0.006f, 44f), new(RoadHalfWidth - 0.5f, 0.006f, 40f), Vector3.UnitY,
            new Vector2(0f, 0f), new Vector2(2 * RoadHalfWidth - 1f, 4f));
        Place("Crossing", crossing.ToMesh("Crossing"), Vector3.Zero, 0f, true, m.Crossing).CastShadows = false;
        foreach (float side in new[] { -1f, 1f })
        {
            var walk = new MeshBuilder();
            // Half the height as centre puts the top at 0.15, the height at which trees and lamps
            // stand. The kerb's top is 0.16, so it shows above the pavement it overlaps.
            walk.Box(new Vector3(side * (RoadHalfWidth + 3f), 0.075f, start + length / 2), new Vector3(6f, 0.15f, length));
            Place("Pavement", walk.ToMesh("Pavement"), Vector3.Zero, 0f, true, m.Pavement);
            var kerb = new MeshBuilder();
            kerb.Box(new Vector3(side * (RoadHalfWidth + 0.1f), 0.08f, start + length / 2), new Vector3(0.2f, 0.16f, length));
            Place("Kerb", kerb.ToMesh("Kerb"), Vector3.Zero, 0f, true, m.Kerb);
            var lot = new MeshBuilder();
            // On the left side near is -13 and far is -400, so Min and Max swap their roles and
            // keep the corners in the same winding on both sides.
            float near = side * 13f, far = side * 400f;
            lot.Quad(new(MathF.Min(near, far), 0f, start), new(MathF.Min(near, far), 0f, start + length),
                new(MathF.Max(near, far), 0f, start + length), new(MathF.Max(near, far), 0f, start));
            Place("Lot", lot.ToMesh("Lot"), Vector3.Zero, 0f, true, m.Pavement).CastShadows = false;
        }
    }

    private static void Block(DemoMaterials m, int index)
    {
        float z0 = index * BlockLength - 20f;
        // Seeded by the block's index, so blocks differ. Both sides draw from the same dice in
        // sequence: adding, removing or reordering a draw changes everything drawn after it in the
        // block.
        var dice = new Dice(index + 11);
        foreach (float side in new[] { -1f, 1f })
        {
            float z = z0;
            // The test looks at where a building starts, not where it ends: in block 0 a start
            // must lie below z = 32.
            while (z < z0 + BlockLength - 8f)
            {
                float width = dice.Range(12f, 22f);
                var size = new Vector3(dice.Range(10f, 16f), dice.Range(10f, 34f), width);
                var walls = m.Facades[dice.Range(0, m.Facades.Length)];
                // Half the depth is added so that the street fronts line up at 13.5 whatever the
                // size: a depth of 10 centres at 18.5.
                var position = new Vector3(side * (13f + size.X / 2 + 0.5f), 0f, z + width / 2);
                Place("Building", PropShapes.Building(size), position, 0f, true, walls, m.Roof);
                z += width + dice.Range(0.5f, 3f);
            }
            for (int t = 0; t < 4; t++)
            {
                // Trees stand 6, 21, 36 and 51 into the block; the lamps at 13.5 and 43.5 fall
                // midway between neighbours.
                var at = new Vector3(side * (RoadHalfWidth + 2.2f), 0.15f, z0 + 6f + t * 15f);
                // The seed is distinct for every tree: a block uses offsets 0 to 3 on the left and
                // 5 to 8 on the right, below the step of 17.
                Place("Tree", PropShapes.Tree(index * 17 + t + (side > 0 ? 5 : 0)), at, dice.Range(0f, 360f), true,
                    m.Bark, m.Leaves);
            }
            Lamp(m, new Vector3(side * (RoadHalfWidth + 0.8f), 0.15f, z0 + 13.5f), side);
            Lamp(m, new Vector3(side * (RoadHalfWidth + 0.8f), 0.15f, z0 + 43.5f), side);
        }
    }

    private static void Lamp(DemoMaterials m, Vector3 foot, float side)
    {
        var post = new MeshBuilder();
        // The profile pairs radius with distance along the lathe's z axis; the quarter turn about
        // x stands that axis upright.
        post.Lathe([new(0.09f, 0f), new(0.07f, 6.5f), new(0.05f, 7.2f)], 10, Matrix4x4.CreateRotationX(-MathF.PI / 2));
        // Minus side points the arm toward the road from either pavement.
        post.Box(new Vector3(-side * 0.9f, 7.15f, 0f), new Vector3(1.9f, 0.1f, 0.14f));
        post.SubMesh(1);
        post.Box(new Vector3(-side * 1.65f, 7.05f, 0f), new Vector3(0.7f, 0.08f, 0.3f));
        Place("Lamp post", post.ToMesh("Lamp post"), foot, 0f, true, m.Metal, m.Lamp);
        var head = new SceneObject("Lamp light");
        // Just under the head's lower face at 7.01, so the light starts outside the lamp's own
        // mesh.
        head.Transform.Position = foot + new Vector3(-side * 1.65f, 6.95f, 0f);
        head.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var light = head.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Colour = Colour.Hex("#FFD9A0");
        // By day the light and flare still exist at zero strength, so day and night scenes hold
        // the same objects.
        light.Intensity = m.Night ? 2.5f : 0f;
        light.Range = 13f;
        light.SpotAngle = 110f;
        var flare = head.AddComponent<Flare>();
        flare.Brightness = m.Night ? 0.7f : 0f;
        flare.Colour = Colour.Hex("#FFD9A0");
        flare.Size = 40f;
    }
}
