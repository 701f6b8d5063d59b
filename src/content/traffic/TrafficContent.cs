/*
 * Fills the catalog with factories for the shared materials and for one vehicle template per shape
 * and paint, then registers a scene builder under its own name. The builder loads the templates
 * named by the traffic mix, by the same path that registered them, and hands them to the traffic
 * system. Each vehicle factory joins a mesh shared by its shape, a paint material of its own, the
 * shared materials, a box collider and a kinematic body.
 */
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Traffic;
using Slipangle.Game.Driving;

namespace Slipangle.Content.Traffic;

/// <summary>
/// The traffic's vehicles, "Traffic/&lt;kind&gt;/&lt;paint&gt;", the lamps and glass they share under
/// "TrafficMaterials/…", and the scene "Traffic" that the driving scene adds: its root holds the traffic system and
/// the <see cref="TrafficManager"/>.
/// </summary>
public static class TrafficContent
{
    public const string SceneName = "Traffic";
    public const string HeadLamps = "TrafficMaterials/HeadLamps";
    public const string TailLamps = "TrafficMaterials/TailLamps";
    public const string Glass = "TrafficMaterials/Glass";
    public const string Trim = "TrafficMaterials/Trim";

    /// <summary>Vehicles in the pool, the most on the roads at once.</summary>
    public const int PoolSize = 40;

    /// <summary>City traffic when the driving scene starts.</summary>
    public const float StartDensity = 20f;

    /// <summary>
    /// The paint is an index into the shape's Paints, not a colour, and spaces leave the name: "Box
    /// Truck" with paint 1 gives "Traffic/BoxTruck/1".
    /// </summary>
    internal static string PathOf(TrafficShape shape, int paint) => $"Traffic/{shape.Name.Replace(" ", "")}/{paint}";

    public static void Register(Runtime runtime)
    {
        var catalog = runtime.Templates;
        catalog.Asset(HeadLamps, () => Surfaces.Glow("traffic_headlamps", "#FFF4DC", 0.35f));
        catalog.Asset(TailLamps, () => Surfaces.Glow("traffic_taillamps", "#FF1E1E", 0.35f));
        catalog.Asset(Glass, () => new Material(ShaderKind.Glass, "traffic_glass") { Colour = new Colour(0.07f, 0.1f, 0.14f, 0.66f) });
        // White, because the trim's colours (rubber, hub, bumper, plate) come from the mesh's
        // vertices.
        catalog.Asset(Trim, () => World.Surfaces.Lit("traffic_trim", "#FFFFFF", 0.3f));
        // Captured by each vehicle factory, so the first paint of a shape builds its mesh and the
        // others reuse it; this works because the paint colour lives in the material.
        var meshes = new Dictionary<TrafficShape, Mesh>();
        // A shape used in the mix must be listed here too, or its path has no template when the
        // scene is built.
        foreach (var shape in new[] { TrafficShapes.Hatchback, TrafficShapes.Saloon, TrafficShapes.Taxi, TrafficShapes.Van, TrafficShapes.BoxTruck, TrafficShapes.Bus })
        {
            for (int paint = 0; paint < shape.Paints.Length; paint++)
            {
                // Read now, not inside the lambda: the loop variable is shared by all passes and
                // would have moved on by the time the factory runs.
                string colour = shape.Paints[paint];
                catalog.Template(PathOf(shape, paint), () => Vehicle(shape, colour, meshes));
            }
        }
        runtime.Scenes.Register(SceneName, BuildScene);
    }

    private static void BuildScene()
    {
        var root = new SceneObject("TrafficManager");
        var system = root.AddComponent<TrafficSystem>();
        system.PoolSize = PoolSize;
        system.Density = StartDensity;
        system.Kinds = [.. TrafficShapes.Mix.Select(kind => Resources.Load<SceneObject>(PathOf(kind.Shape, kind.Paint))!)];
        var manager = root.AddComponent<TrafficManager>();
        manager.traffic = system;
        // Loaded from the same paths as the vehicles' own lamps, so the manager holds the
        // materials that the traffic shares.
        manager.headLamps = Resources.Load<Material>(HeadLamps);
        manager.tailLamps = Resources.Load<Material>(TailLamps);
    }

    private static SceneObject Vehicle(TrafficShape shape, string colour, Dictionary<TrafficShape, Mesh> meshes)
    {
        var vehicle = new SceneObject(shape.Name);
        if (!meshes.TryGetValue(shape, out var mesh))
            meshes[shape] = mesh = TrafficBodies.Build(shape);
        var renderer = vehicle.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Past this the haze has all but taken a vehicle of its size; not drawing it saves the renderer a good deal.
        renderer.DrawDistance = 120f + shape.Length * 15f;
        var paint = new Material(ShaderKind.CarPaint, $"traffic_paint_{colour}") { Colour = Colour.Hex(colour) };
        paint.SetFloat(MaterialProperty.Glossiness, 0.7f);
        paint.SetFloat(MaterialProperty.ReflectionGlossiness, 0.75f);
        paint.SetColour(MaterialProperty.OverlayColour, Colour.Clear);
        // The order must follow the sub-mesh numbers in TrafficBodies: paint 0, glass 1, trim 2,
        // head lamps 3, tail lamps 4.
        renderer.Materials =
        [
            paint, Resources.Load<Material>(Glass)!, Resources.Load<Material>(Trim)!,
            Resources.Load<Material>(HeadLamps)!, Resources.Load<Material>(TailLamps)!,
        ];
        float height = shape.Height;
        var box = vehicle.AddComponent<BoxCollider>();
        // The box starts this far above the ground and ends at the roof: height 1.5 and floor 0.25
        // give clearance 0.2, size 1.3 and centre 0.85, so it spans 0.2 to 1.5.
        float clearance = MathF.Min(0.2f, shape.Floor);
        box.Size = new Vector3(shape.Width, height - clearance, shape.Length);
        box.Centre = new Vector3(0f, (height + clearance) / 2f, 0f);
        var body = vehicle.AddComponent<Body>();
        body.Mass = shape.Mass;
        body.IsKinematic = true;
        body.Interpolate = true;
        body.AngularDrag = 0.3f;
        var driver = vehicle.AddComponent<TrafficVehicle>();
        driver.Length = shape.Length;
        driver.Width = shape.Width;
        driver.Hull = box;
        driver.Clearance = clearance;
        return vehicle;
    }
}
