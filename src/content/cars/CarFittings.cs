using Slipangle.Content.Cars.Bodies;
using Slipangle.Content.Effects;
using Slipangle.Content.Sounds.Cars;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Cars;

/// <summary>What a drivable car carries beyond its body: its engine's voice, the exhausts, the sparks a bare rim
/// throws and the anchors of the hood and wheel views.</summary>
internal static class CarFittings
{
    private static readonly Colour FlameColour = new(1f, 0.5f, 0.15f, 1f);
    private static readonly Colour BoostFlameColour = new(0.35f, 0.5f, 1f, 1f);

    public static void Fit(Catalog catalog, CarSpec car, Kessa_CarControllerV3 controller, CarBody body)
    {
        CarSounds.Engine(car).Apply(controller);
        if (catalog.Load<SceneObject>(CarEffects.Exhaust) is { } exhaust)
        {
            foreach (var tip in body.ExhaustTips)
                Exhaust(exhaust, tip);
        }
        if (catalog.Load<SceneObject>(CarEffects.RimSparks) is { } sparks)
        {
            controller.rimSparkleRL = RimSparks(sparks, controller, car, -1f);
            controller.rimSparkleRR = RimSparks(sparks, controller, car, 1f);
        }
        body.HoodCamera.SceneObject.AddComponent<Kessa_HoodCamera>();
        var wheelView = new SceneObject("WheelCamera", controller.SceneObject);
        // Low on the left flank behind the front wheel, looking down the car's length.
        wheelView.Transform.LocalPosition = new Vector3(-car.Width / 2f - 0.12f, car.WheelRadius * 0.9f,
            car.Wheelbase / 2f - car.WheelRadius * 2.2f);
        wheelView.AddComponent<Kessa_WheelCamera>();
    }

    private static void Exhaust(SceneObject template, Transform tip)
    {
        var pipe = SceneObject.Instantiate(template, tip);
        pipe.Transform.LocalPosition = Vector3.Zero;
        pipe.Transform.LocalRotation = Quaternion.Identity;
        var exhaust = pipe.AddComponent<Kessa_Exhaust>();
        exhaust.flame = pipe.Transform.Find(CarEffects.Flame)?.SceneObject.GetComponent<ParticleSystem>();
        exhaust.flameLight = pipe.Transform.Find(CarEffects.FlameLight)?.SceneObject.GetComponent<Light>();
        exhaust.lensFlare = pipe.Transform.Find(CarEffects.FlameFlare)?.SceneObject.GetComponent<Flare>();
        exhaust.flameColor = FlameColour;
        exhaust.boostFlameColor = BoostFlameColour;
    }

    /// <summary>Sparks where a rear tyre meets the road, streaming back and a little up.</summary>
    private static ParticleSystem? RimSparks(SceneObject template, Kessa_CarControllerV3 controller, CarSpec car,
        float side)
    {
        var at = new Vector3(side * car.Track / 2f, 0.05f, -car.Wheelbase / 2f);
        var sparks = SceneObject.Instantiate(template, controller.Transform);
        sparks.Name = side < 0f ? "RimSparksRL" : "RimSparksRR";
        sparks.Transform.LocalPosition = at;
        sparks.Transform.LocalEulerAngles = new Vector3(-15f, 180f, 0f);
        return sparks.GetComponent<ParticleSystem>();
    }
}
