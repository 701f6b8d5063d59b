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
    public static string ShadowPath(CarSpec car) => $"CarShadows/{car.Id}";

    public static void Register(Catalog catalog)
    {
        foreach (var car in CarCatalogue.All)
        {
            catalog.Template(car.DisplayPath, () => Build(car));
            catalog.Template(ShadowPath(car), () => Shadow(car));
        }
    }

    private static SceneObject Shadow(CarSpec car)
    {
        var root = new SceneObject(car.Id + "_Shadow");
        CarBodies.ContactShadow(root, car);
        return root;
    }

    /// <summary>
    /// A body that settles onto the floor when the build lets it fall: one box from the ground to the waist, so that
    /// it comes to rest with its tyres just touching.
    /// </summary>
    private static SceneObject Build(CarSpec car)
    {
        var root = new SceneObject(car.Id + "_PartsSimple");
        var body = root.AddComponent<Body>();
        body.Mass = car.Mass;
        body.IsKinematic = true;
        // It drops straight, however the showroom floor meets it.
        body.Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ;
        var stand = new SceneObject("Stand", root);
        float waist = car.RideHeight + (car.Height - car.RideHeight) * 0.55f;
        stand.Transform.LocalPosition = new Vector3(0f, waist / 2f, 0f);
        stand.AddComponent<BoxCollider>().Size = new Vector3(car.Width * 0.9f, waist, car.Length * 0.9f);

        var chassis = new SceneObject("Chassis", root);
        var look = CarBodies.Build(car, chassis, withShadow: false);
        look.HoodCamera.SceneObject.SetActive(false);
        look.InsideCamera.SceneObject.SetActive(false);
        var parts = new SceneObject("Parts", root);
        var keeper = root.AddComponent<PartKeeperSimple>();
        keeper.partsParentPosition = parts;
        for (int i = 0; i < 4; i++)
        {
            var wheel = new SceneObject(CarTemplates.WheelNames[i], parts);
            wheel.Transform.LocalPosition = CarTemplates.Hub(car, i);
            wheel.Transform.LocalScale = new Vector3(2f * car.WheelRadius);
            keeper.wheelPositions[i] = wheel;
        }
        return root;
    }
}
