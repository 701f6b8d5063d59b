using Slipangle.Content.Sounds.Cars;
using Slipangle.Content.Sounds.World;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Cars;

/// <summary>
/// The drivable template of each car ("CarPrefabs/&lt;id&gt;_Car"): a body on four ray-cast wheels with the vehicle
/// controller, the catalogue entry, the anchors the game dresses and the camera follows. Local space: the origin on the
/// ground under the middle of the wheelbase, z forward, y up.
/// </summary>
public static class CarTemplates
{
    /// <summary>Wheel order everywhere: front left, front right, rear left, rear right.</summary>
    internal static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    // Springs are sized for a 1400 kg car and scaled with the mass, so every car sits at mid-travel.
    private const float SpringPerTonne = 40000f / 1.4f;

    // Travel of a car whose stance was never saved: the middle of the band a saved height maps into.
    private const float DefaultTravel = 0.0884f;

    // Share of its peak side grip a tyre keeps once it slides, front and rear.
    private const float FrontSlideGrip = 1f, RearSlideGrip = 0.5f;

    // ESP brakes a wheel gently: it steadies a slide rather than ending it.
    private const float EspBrakeShare = 0.1f;

    public static void Register(Catalog catalog)
    {
        foreach (var car in CarCatalogue.All)
            catalog.Template(car.TemplatePath, () => Build(catalog, car));
    }

    private static SceneObject Build(Catalog catalog, CarSpec car)
    {
        var root = new SceneObject(car.Id + "_Car") { Tag = "Player" };
        var body = root.AddComponent<Body>();
        body.Mass = car.Mass;
        body.Interpolate = true;
        body.ContinuousCollision = true;
        Hull(root, car);

        var follow = new SceneObject("c", root);
        follow.Transform.LocalPosition = new Vector3(0f, car.Height * 0.55f, 0f);
        var centre = new SceneObject("COM", root);
        centre.Transform.LocalPosition = new Vector3(0f, car.WheelRadius + 0.05f, 0.05f * car.Wheelbase);
        var chassis = new SceneObject("Chassis", root);
        var parts = new SceneObject("Parts", root);

        var stock = Catalogue(root, car);
        var keeper = root.AddComponent<CarKeeper>();
        keeper.updateEnginePitch = true;
        keeper.enginePitch = CarSounds.EnginePitch(car);

        var partKeeper = root.AddComponent<PartKeeperSimple>();
        partKeeper.partsParentPosition = parts;
        root.AddComponent<LensFlaresArray>();
        var collision = root.AddComponent<CarCollision>();
        collision.boxImpactClip = Resources.Load<AudioClip>(WorldSounds.BoxImpactPath);
        collision.waterParticleObj = DrivingSounds.WaterSplash(root);

        var controller = root.AddComponent<Kessa_CarControllerV3>();
        controller.chassis = chassis;
        controller.COM = centre.Transform;
        controller.totalGears = car.Gears;
        controller.maxspeed = car.TopSpeed / 1.2f;
        controller.engineTorque = car.Torque / 1.4f;
        controller._wheelTypeChoise = Kessa_CarControllerV3.WheelType.AWD;
        controller.ESPStrength = EspBrakeShare;

        var colliders = new SceneObject("Wheel Colliders", root);
        var models = new SceneObject("Wheel Models", root);
        keeper.wheelTransforms = models;
        for (int i = 0; i < 4; i++)
        {
            var (wheel, model) = Wheel(car, i, colliders, models);
            partKeeper.wheelPositions[i] = model.SceneObject;
            switch (i)
            {
                case 0:
                    (controller.FrontLeftWheelCollider, controller.FrontLeftWheelTransform) = (wheel, model);
                    break;
                case 1:
                    (controller.FrontRightWheelCollider, controller.FrontRightWheelTransform) = (wheel, model);
                    break;
                case 2:
                    (controller.RearLeftWheelCollider, controller.RearLeftWheelTransform) = (wheel, model);
                    break;
                default:
                    (controller.RearRightWheelCollider, controller.RearRightWheelTransform) = (wheel, model);
                    break;
            }
        }
        stock.stockFrontPositionX = stock.stockRearPositionX = car.Track / 2f;
        var look = CarLooks.Dress(car, root, chassis);
        CarFittings.Fit(catalog, car, controller, look);
        return root;
    }

    /// <summary>The body the world collides with: a low box between the axles and a cabin box above it.</summary>
    private static void Hull(SceneObject root, CarSpec car)
    {
        float floor = car.RideHeight + 0.05f;
        float waist = car.RideHeight + (car.Height - car.RideHeight) * 0.55f;
        var lower = new SceneObject("Hull", root);
        lower.Transform.LocalPosition = new Vector3(0f, (floor + waist) / 2f, 0f);
        var hull = lower.AddComponent<BoxCollider>();
        hull.Size = new Vector3(car.Width * 0.94f, waist - floor, car.Length * 0.96f);
        hull.Surface = Slipangle.Content.World.Kit.GroundSurfaces.Concrete;
        var upper = new SceneObject("Cabin", root);
        upper.Transform.LocalPosition = new Vector3(0f, (waist + car.Height) / 2f, -car.Length * 0.05f);
        var cabin = upper.AddComponent<BoxCollider>();
        cabin.Size = new Vector3(car.Width * 0.8f, car.Height - waist, car.Length * 0.5f);
        cabin.Surface = hull.Surface;
    }

    private static StockCarProperties Catalogue(SceneObject root, CarSpec car)
    {
        var stock = root.AddComponent<StockCarProperties>();
        stock.carID = car.Id;
        stock.carName = car.Name;
        stock.requiredLevel = Math.Max(car.RequiredLevel, 1);
        stock.price = car.Price;
        stock.diamondPrice = car.DiamondPrice;
        stock.realPrice = car.Price == 0;
        stock.stockColor = car.StockColour;
        stock.stockRoofColor = car.StockColour;
        stock.stockRimColor = Colour.Hex("#C9CCD1");
        stock.stockWindowColor = new Colour(0.08f, 0.1f, 0.12f, 0.55f);
        stock.stockCaliperColor = Colour.Hex("#B3262E");
        stock.stockBodySoftness = 0.85f;
        stock.stockBodyMetallic = 0.3f;
        stock.stockRimSoftness = 0.8f;
        stock.stockRimMetallic = 0.9f;
        stock.stockTireSizeID = car.StockTireSize;
        stock.stockRimID = car.StockRim;
        stock.stockCamber = car.IsMonsterTruck ? 0f : 2f;
        stock.stockSuspensionHeight = 0.2f;
        stock.stockLevelPointMultiplier = 1f + (car.RequiredLevel - 1) * 0.15f;
        stock.stockCarViewDistance = car.ViewDistance;
        stock.stockTorque = car.Torque;
        stock.stockTopSpeed = car.TopSpeed;
        stock.stockHandling = car.Handling;
        stock.stockGearDelay = car.GearDelay;
        stock.stockOffroadAbility = car.OffroadAbility;
        stock.weight = car.Mass;
        return stock;
    }

    /// <summary>Where wheel <paramref name="index"/>'s hub stands on the car at rest: left wheels are the even ones.</summary>
    internal static Vector3 Hub(CarSpec car, int index) => new(
        (index % 2 == 0 ? -1f : 1f) * car.Track / 2f,
        car.WheelRadius,
        (index < 2 ? 1f : -1f) * car.Wheelbase / 2f);

    /// <summary>
    /// One wheel: the engine wheel at the top of its travel, and the model that follows the hub, scaled so that a
    /// tyre of outer radius 0.5 fits the car.
    /// </summary>
    private static (Kessa_WheelCollider Wheel, Transform Model) Wheel(CarSpec car, int index, SceneObject colliders,
        SceneObject models)
    {
        var hub = Hub(car, index);
        var holder = new SceneObject(WheelNames[index], colliders);
        holder.Transform.LocalPosition = hub + new Vector3(0f, DefaultTravel / 2f, 0f);
        var wheel = holder.AddComponent<Wheel>();
        wheel.Radius = car.WheelRadius;
        wheel.SuspensionDistance = DefaultTravel;
        wheel.Spring = new WheelSpring(SpringPerTonne * car.Mass / 1000f, 3000f, 0.5f);
        wheel.ForceAppPointDistance = 0.15f;
        // Past its peak a rear tyre lets go further than a front one: a slide started with the handbrake carries on
        // under throttle and the fronts keep the grip to steer it, while below the peak both grip alike.
        wheel.SidewaysFriction = wheel.SidewaysFriction with { AsymptoteValue = index < 2 ? FrontSlideGrip : RearSlideGrip };
        var kessa = holder.AddComponent<Kessa_WheelCollider>();
        var model = new SceneObject(WheelNames[index], models);
        model.Transform.LocalPosition = hub;
        model.Transform.LocalScale = new Vector3(2f * car.WheelRadius);
        return (kessa, model.Transform);
    }
}
