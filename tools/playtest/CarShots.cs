using Slipangle.Content.Cars;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Playtest;

/// <summary>
/// Commands for pictures of the player's car where it stands, in the scene's own light: `aim VIEW` stands the main
/// camera round the car (front, side, rear, corner, back, top), in the driver's seat or on the hood, `body stock|modified`
/// swaps the car's body, and `interface off|on` hides the screens so that only the world is in the picture.
/// </summary>
internal sealed class CarShots(GameSession session)
{
    private readonly List<UiRoot> hidden = [];

    /// <summary>aim VIEW: the camera round the player's car, sized to it; seat and hood sit at the car's camera anchors.</summary>
    public void Aim(string view)
    {
        var car = PlayerCar();
        var design = CarCatalogue.Find(car.GetComponent<StockCarProperties>()?.carID ?? "") ??
                   throw new PlaytestFailure("the player's car is not in the catalogue");
        var camera = Staging.TakeCamera(session);
        var pose = car.Transform;
        bool onCar = view is "seat" or "hood";
        ShowDriver(car, view != "seat");
        if (onCar)
        {
            var keeper = car.GetComponent<CarKeeper>();
            var anchor = (view == "seat" ? keeper?.insideCameraTransform : keeper?.hoodCameraTransform) ??
                         throw new PlaytestFailure($"car {design.Id} has no {view} view");
            camera.Transform.Position = anchor.Position;
            camera.Transform.LookAt(anchor.Position + pose.TransformDirection(new Vector3(0f, -0.12f, 1f)));
            camera.FieldOfView = 62f;
            camera.NearClip = 0.05f;
            return;
        }
        float reach = design.Length * 1.25f + 2.2f;
        float middle = design.Height * 0.45f;
        var from = view switch
        {
            "front" => new Vector3(0f, middle + 0.3f, reach),
            "rear" => new Vector3(0f, middle + 0.4f, -reach),
            "side" => new Vector3(reach, middle + 0.2f, 0f),
            "top" => new Vector3(0.01f, reach * 1.4f, 0f),
            "back" => new Vector3(-reach * 0.7f, middle + 1.6f, -reach * 0.72f),
            "corner" => new Vector3(reach * 0.72f, middle + 1.4f, reach * 0.7f),
            _ => throw new PlaytestFailure($"'{view}' is not a view: front, side, rear, corner, back, top, seat or hood"),
        };
        camera.Transform.Position = pose.TransformPoint(from);
        camera.Transform.LookAt(pose.TransformPoint(new Vector3(0f, view == "top" ? 0f : middle, 0f)));
        camera.FieldOfView = 30f;
    }

    /// <summary>body stock|modified: shows the car's stock body or its modified one.</summary>
    public void Body(string which)
    {
        var stock = PlayerCar().GetComponent<StockCarProperties>() ??
                    throw new PlaytestFailure("the player's car has no catalogue entry");
        bool modified = which switch
        {
            "stock" => false,
            "modified" => true,
            _ => throw new PlaytestFailure($"'{which}' is not stock or modified"),
        };
        if (modified && stock.offerMesh is null)
            throw new PlaytestFailure($"car {stock.carID} has no modified body");
        stock.mainMesh?.SetActive(!modified);
        stock.offerMesh?.SetActive(modified);
    }

    /// <summary>interface off|on: hides every screen, or shows again those it hid.</summary>
    public void Interface(string state)
    {
        var widgets = session.Runtime.Get<WidgetSystem>() ?? throw new PlaytestFailure("the game has no interface");
        switch (state)
        {
            case "off":
                hidden.AddRange(widgets.Roots);
                foreach (var root in hidden)
                    root.SceneObject.SetActive(false);
                break;
            case "on":
                foreach (var root in hidden.Where(r => r.Exists()))
                    root.SceneObject.SetActive(true);
                hidden.Clear();
                break;
            default:
                throw new PlaytestFailure($"'{state}' is not off or on");
        }
    }

    private static SceneObject PlayerCar() =>
        TheManager.kessa_controller is { } controller && controller.Exists()
            ? controller.SceneObject
            : throw new PlaytestFailure("there is no player's car");

    /// <summary>As the inside view does: the driver's figure hidden, the hands, wheel, gauges and cabin shown.</summary>
    private static void ShowDriver(SceneObject car, bool driver)
    {
        if (car.GetComponent<StockCarProperties>() is not { } stock)
            return;
        stock.driverObj?.SetActive(driver);
        stock.handObj?.SetActive(true);
        stock.steeringWheelObj?.SetActive(true);
        stock.speedometerObj?.SetActive(true);
        stock.newInterior?.SetActive(true);
    }
}
