/*
 * Parks one airliner and a table of light planes, each a mesh object with invisible box colliders
 * as children. ParkAircraft builds every mesh, has Place pose it in the world, then has Solid add
 * boxes in the aircraft's own space, so they turn with its yaw. The box numbers repeat dimensions
 * from AircraftShapes and must change with them.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Content.World.Airport;

internal static partial class Airport
{
    /// <summary>Where the airliner stands at the terminal, nose to the north; its wheels are there.</summary>
    public static readonly Vector3 AirlinerStand = new(230f, 0f, -515f);

    /// <summary>The light planes: in front of the west hangars, one inside, two by the east hangar.</summary>
    private static readonly (Vector3 At, float Yaw, Livery Livery)[] LightPlanes =
    [
        (new(-300f, 0f, -572f), 160f, new("#F2F1EC", "#C4262B", "#24262A")),
        (new(-268f, 0f, -578f), 200f, new("#F4E7C8", "#1F5FA8", "#1F5FA8")),
        (new(-190f, 0f, -506f), 180f, new("#F2F1EC", "#2E8B57", "#E8B923")),
        (new(615f, 0f, -585f), 150f, new("#E6EDF2", "#E86A17", "#24262A")),
        (new(640f, 0f, -588f), 175f, new("#F2F1EC", "#6E2B34", "#C9A227")),
    ];

    private static List<SceneObject> ParkAircraft(SceneObject parent, Finishes f, Material paint)
    {
        // Order matches the sub-meshes: paint, glass, metal. All aircraft share this array;
        // liveries differ only in vertex colours.
        var materials = new[] { paint, f.Glass.Material, Surfaces.Lit("Aircraft metal", "#FFFFFF", 0.5f) };
        var aircraft = new List<SceneObject>();
        var airliner = Place(parent, "Airliner", AircraftShapes.Airliner(new("#F4F4F0", "#1B4F8C", "#B8BEC4")),
            AirlinerStand, 0f, materials);
        // Fuselage: axis height 3.3 and radius 2 give a 4 m square section.
        Solid(airliner, new(0f, 3.3f, 0f), new(4f, 4f, 38f));
        Solid(airliner, new(0f, 2.6f, -3.6f), new(34f, 0.8f, 6f));
        // One box per engine: nacelle radius 1.05 gives 2.1 across, and z runs from -0.7 to 3.7
        // around the nacelle's -0.6 to 3.6.
        foreach (float side in new[] { -1f, 1f })
            Solid(airliner, new(side * 5.8f, 1.2f, 1.5f), new(2.1f, 2.1f, 4.4f));
        aircraft.Add(airliner);
        foreach (var (at, yaw, livery) in LightPlanes)
        {
            var plane = Place(parent, "Light plane", AircraftShapes.LightPlane(livery), at, yaw, materials);
            Solid(plane, new(0f, 1.25f, 0f), new(1.4f, 1.4f, 8.5f));
            // The high wing, 0.8 above the 1.25 fuselage axis and 11 m across.
            Solid(plane, new(0f, 2.05f, 0.5f), new(11f, 0.3f, 1.5f));
            aircraft.Add(plane);
        }
        return aircraft;
    }

    private static SceneObject Place(SceneObject parent, string name, Mesh mesh, Vector3 at, float yaw, Material[] materials)
    {
        var thing = new SceneObject(name, parent);
        thing.Transform.Position = at;
        // Yaw is in degrees: 0 keeps the nose along +z, 180 points it along −z.
        thing.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = thing.AddComponent<MeshRenderer>();
        renderer.IsStatic = true;
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return thing;
    }

    /// <summary>A solid box on the aircraft, in its own space.</summary>
    private static void Solid(SceneObject aircraft, Vector3 centre, Vector3 size)
    {
        var part = new SceneObject("Solid", aircraft);
        // Local, so the centre is measured from the aircraft's ground point.
        part.Transform.LocalPosition = centre;
        var box = part.AddComponent<BoxCollider>();
        box.Size = size;
        box.Surface = GroundSurfaces.Concrete;
    }
}
