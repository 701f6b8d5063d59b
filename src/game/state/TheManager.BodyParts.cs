using Slipangle.Engine.Graphics;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.State;

/// <summary>Dressing a car: gauges, nitro glow, head light, LED glow, rims, tyres and calipers.</summary>
public sealed partial class TheManager
{
    // Everything hung on a car's parts parent draws on the car layer.
    private const int CarPartsLayer = 9;

    // The LED glow is a little wider than the shadow it is made from.
    private const float LedWidening = 1.15f;

    public static void InstantiateBodyParts(bool menu)
    {
        if (currentPartKeeperSimple is not { } keeper)
            return;
        currentPartsPosition = keeper.partsParentPosition;
        currentWheelPositions = keeper.wheelPositions;
        if (!menu)
        {
            TakeGauges();
            MakeNitroGlow();
            if (currentGraphicsLevel() == 2)
                MakeHeadLight();
        }
        if (Preferences.GetInt(currentCarID + "CarLedEnabled") == 1 && carKeeper is { } car)
        {
            car.ledProjector = MakeLedGlow(car);
            if (car.shadowProjector is not null)
                SceneObject.Destroy(car.shadowProjector);
        }
        DressWheels();
        if (menu)
            AddShadow(keeper);
        else
            HandCalipersToWheels();
        if (currentPartsPosition is { } parts)
        {
            var layers = parts.AddComponent<LayerEditor>();
            layers.callManually = true;
            layers.layerNo = CarPartsLayer;
            layers.EditLayers();
        }
        if (kessa_controller is { } controller)
        {
            foreach (var wheel in Wheels(controller))
                wheel.wheelCollider.Spring = wheel.wheelCollider.Spring with { Damper = CarDamper };
        }
    }

    private static void TakeGauges()
    {
        if (kessa_controller is not { } car || carObject?.GetComponent<StockCarProperties>() is not { } stock ||
            stock.speedometerObj?.GetComponent<SpeedometerKeeper>() is not { } gauges)
            return;
        car.speedArrow = FirstChild(gauges.speedArrow);
        car.rpmArrow = FirstChild(gauges.rpmArrow);
    }

    private static Transform? FirstChild(Transform? holder) => holder is { ChildCount: > 0 } ? holder.GetChild(0) : null;

    /// <summary>A glow at every brake lamp, lit while the nitro burns.</summary>
    private static void MakeNitroGlow()
    {
        if (kessa_controller?.chassis is not { } chassis)
            return;
        var glow = new SceneObject("NosLightEffectParent", chassis);
        nosLightEffectParent = glow;
        if (brakeLensFlares is { } lamps && Resources.Load<SceneObject>("Misc/NosLightEffect") is { } template)
        {
            foreach (var lamp in lamps.Transform.Children)
                SceneObject.Instantiate(template, lamp.Position, Quaternion.Identity, glow.Transform);
        }
        glow.SetActive(false);
    }

    /// <summary>On the high graphics level, a real spot light ahead of the car, dipped 10°.</summary>
    private static void MakeHeadLight()
    {
        if (kessa_controller?.chassis is { } chassis && headLensFlares is { Transform.ChildCount: > 0 } lamps &&
            Resources.Load<SceneObject>("Misc/HeadLight") is { } template)
        {
            var light = SceneObject.Instantiate(template, lamps.Transform.GetChild(0).Position, Quaternion.Identity,
                chassis.Transform);
            light.Name = "HeadLight";
            headLightsParent = light;
            var local = light.Transform.LocalPosition;
            light.Transform.LocalPosition = local with { X = 0f };
            // Made level in the world, it is turned to look straight down the car's length, dipped 10°.
            light.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
            headLight = light.GetComponent<Light>();
        }
        if (Resources.Load<SceneObject>("Misc/CinematicCameraPositions") is { } positions &&
            currentPartsPosition is { } parts && currentWheelPositions?[0] is { } frontLeft)
        {
            var at = new Vector3(parts.Transform.Position.X, frontLeft.Transform.Position.Y + 0.5f,
                parts.Transform.Position.Z);
            cinematicCameraPositionsParent = SceneObject.Instantiate(positions, at, parts.Transform.Rotation,
                parts.Transform);
        }
    }

    /// <summary>
    /// A copy of the car's shadow a little wider, glowing in the LED colour. It lies where the shadow does: a ground
    /// decal shows only where its object meets the ground, so one sunk under the road would light nothing.
    /// </summary>
    public static SceneObject? MakeLedGlow(CarKeeper keeper)
    {
        if (keeper.shadowProjector is not { } shadow)
            return null;
        var at = shadow.Transform.Position;
        var led = SceneObject.Instantiate(shadow, at, shadow.Transform.Rotation, shadow.Transform.Parent);
        led.Name = "LedProjector";
        if (led.GetComponent<Decal>() is { } glow)
        {
            glow.Kind = DecalKind.Glow;
            glow.Size *= LedWidening;
            glow.Material = carLedMat;
        }
        return led;
    }

    /// <summary>The saved rims and tyres on the four wheel positions; right-hand ones face outward the other way.</summary>
    private static void DressWheels()
    {
        if (currentWheelPositions is not { } positions)
            return;
        var rimTemplate = Resources.Load<SceneObject>("Wheels/Rims/" + currentRimID);
        Log.Info("currentTireType : " + currentTireType + "currentTireSizeID :" + currentTireSizeID);
        currentTireType = "Standard";
        var tireTemplate = Resources.Load<SceneObject>("Wheels/Tires/Standard/" + currentTireSizeID + "_Tire");
        calipers = new SceneObject?[4];
        float rimScale = CurrentRimSize(currentTireSizeID);
        for (int i = 0; i < positions.Length && i < 4; i++)
        {
            if (positions[i] is not { } position)
                continue;
            var rotation = WheelFacing(position.Transform, right: i % 2 == 1);
            var (rim, tire) = PutWheel(rimTemplate, tireTemplate, position.Transform, rotation, rimScale);
            if (rim is not null)
            {
                rims[i] = rim;
                calipers[i] = rim.Transform.ChildCount > 1 ? rim.Transform.GetChild(1).SceneObject : null;
            }
            if (tire is not null)
                tires[i] = tire;
        }
    }

    /// <summary>A rim (drawn <paramref name="rimScale"/> times across) and a tyre at a wheel position, under it.</summary>
    internal static (SceneObject? Rim, SceneObject? Tire) PutWheel(SceneObject? rimTemplate, SceneObject? tireTemplate,
        Transform position, Quaternion rotation, float rimScale)
    {
        SceneObject? rim = null, tire = null;
        if (rimTemplate is not null)
        {
            rim = SceneObject.Instantiate(rimTemplate, position.Position, rotation, position);
            rim.Transform.LocalScale = new Vector3(1f, rimScale, rimScale);
        }
        if (tireTemplate is not null)
        {
            tire = SceneObject.Instantiate(tireTemplate, position.Position, rotation, position);
            tire.Transform.LocalScale = Vector3.One;
        }
        return (rim, tire);
    }

    /// <summary>Left wheels take the position's rotation; right wheels the same turned half round about the vertical.</summary>
    internal static Quaternion WheelFacing(Transform position, bool right)
    {
        if (!right)
            return position.Rotation;
        var euler = position.EulerAngles;
        return Angles.Euler(euler.X, euler.Y + 180f, euler.Z);
    }

    private static void AddShadow(PartKeeperSimple keeper)
    {
        if (Resources.Load<SceneObject>("CarShadows/" + currentCarID) is not { } template)
            return;
        SceneObject.Instantiate(template, keeper.Transform.Position, Quaternion.Identity, keeper.Transform);
    }

    /// <summary>The calipers go to the wheels, which turn them with the steering; the right ones are mirrored.</summary>
    private static void HandCalipersToWheels()
    {
        if (kessa_controller is not { } car || calipers is null)
            return;
        for (int i = 0; i < 4; i++)
        {
            if (car.WheelAt(i) is not { } wheel)
                continue;
            bool right = i % 2 == 1;
            wheel.caliperLeft = !right;
            wheel.caliper = calipers[i];
            wheel.uc = true;
            if (right && calipers[i] is { } caliper)
                caliper.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
    }
}
