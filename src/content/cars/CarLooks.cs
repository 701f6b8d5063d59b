using Slipangle.Content.Cars.Bodies;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Cars;

/// <summary>Puts the visible car on a template and wires what the game needs of it into the car's components.</summary>
internal static class CarLooks
{
    /// <summary>Metres over the roof of the point the garage's offer button hangs from.</summary>
    private const float OfferPointClearance = 0.25f;

    public static CarBody Dress(CarSpec car, SceneObject root, SceneObject chassis)
    {
        var body = CarBodies.Build(car, chassis);
        var lights = root.GetComponent<LensFlaresArray>()!;
        lights.brakelights = body.Lights.Brake;
        lights.headlights = body.Lights.Head;
        lights.reverselights = body.Lights.Reverse;
        lights.indicators = body.Lights.Indicators;
        lights.backlights = body.Lights.Back;
        TheManager.SetStartLights(lights);

        var stock = root.GetComponent<StockCarProperties>()!;
        stock.mainMesh = body.MainMesh;
        stock.offerMesh = body.OfferMesh;
        // The garage's offer button floats just over the roof.
        stock.offerPoint = new SceneObject("OfferPoint", root).Transform;
        stock.offerPoint.LocalPosition = new Vector3(0f, car.Height + OfferPointClearance, 0f);
        if (body.Interior is { } inside)
        {
            stock.newInterior = inside.Root;
            stock.driverObj = inside.Driver;
            stock.handObj = inside.Hands;
            stock.steeringWheelObj = inside.SteeringWheel;
            stock.speedometerObj = inside.Speedometer;
        }

        var keeper = root.GetComponent<CarKeeper>()!;
        keeper.hoodCameraTransform = body.HoodCamera;
        keeper.insideCameraTransform = body.InsideCamera;
        keeper.shadowProjector = body.Shadow;
        body.HoodCamera.SceneObject.SetActive(false);
        body.InsideCamera.SceneObject.SetActive(false);

        if (root.GetComponent<Kessa_CarControllerV3>() is { } controller && body.Interior is { } cabin)
        {
            controller.SteeringWheel = cabin.SteeringWheel.Transform;
            controller.steeringWheelRotateAround = Kessa_CarControllerV3.SteeringWheelRotateAround.ZAxis;
        }
        return body;
    }
}
