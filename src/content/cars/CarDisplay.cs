using Slipangle.Content.Cars.Bodies;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Content.Cars;

/// <summary>
/// What menus show of a car: the display car ("CarPartsSimple/&lt;id&gt;_PartsSimple"), the body without an engine
/// or wheels of its own that the build dresses with rims and tyres, and its shadow ("CarShadows/&lt;id&gt;"), which
/// the build lays under it.
/// </summary>
public static class CarDisplay
{
    public static string ShadowPath(CarSpec spec) => $"CarShadows/{spec.Id}";

    public static void Register(Catalog catalog)
    {
        foreach (var spec in CarCatalogue.All)
        {
            catalog.Template(spec.DisplayPath, () => Build(spec));
            catalog.Template(ShadowPath(spec), () => Shadow(spec));
        }
    }

    private static SceneObject Shadow(CarSpec spec)
    {
        var root = new SceneObject(spec.Id + "_Shadow");
        CarBodies.ContactShadow(root, spec);
        return root;
    }

    /// <summary>
    /// A body that settles onto the floor when the build lets it fall: one box from the ground to the waist, so that
    /// it comes to rest with its tyres just touching.
    /// </summary>
    private static SceneObject Build(CarSpec spec)
    {
        var root = new SceneObject(spec.Id + "_PartsSimple");
        var body = root.AddComponent<Body>();
        body.Mass = spec.Mass;
        body.IsKinematic = true;
        // It drops straight, however the showroom floor meets it.
        body.Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ;
        var stand = new SceneObject("Stand", root);
        float waist = spec.RideHeight + (spec.Height - spec.RideHeight) * 0.55f;
        stand.Transform.LocalPosition = new Vector3(0f, waist / 2f, 0f);
        stand.AddComponent<BoxCollider>().Size = new Vector3(spec.Width * 0.9f, waist, spec.Length * 0.9f);

        var chassis = new SceneObject("Chassis", root);
        var look = CarBodies.Build(spec, chassis, withShadow: false);
        look.HoodCamera.SceneObject.SetActive(false);
        look.InsideCamera.SceneObject.SetActive(false);
        var parts = new SceneObject("Parts", root);
        var keeper = root.AddComponent<PartKeeperSimple>();
        keeper.partsParentPosition = parts;
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * spec.Track / 2f;
            float z = (i < 2 ? 1f : -1f) * spec.Wheelbase / 2f;
            var wheel = new SceneObject(CarTemplates.WheelNames[i], parts);
            wheel.Transform.LocalPosition = new Vector3(x, spec.WheelRadius, z);
            wheel.Transform.LocalScale = new Vector3(2f * spec.WheelRadius);
            keeper.wheelPositions[i] = wheel;
        }
        return root;
    }
}
