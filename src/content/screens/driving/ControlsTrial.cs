using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens.Driving;

/// <summary>
/// A scene for trying the driving controls on their own: the player's car on an open apron, a reading at the top of
/// what the controls ask of it, and buttons to change steering set. The set and the sensitivities come from the
/// player's settings, as in the driving scene.
/// </summary>
public static class ControlsTrial
{
    public const string Name = "ControlsTrial";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        _ = new SceneObject("TheManager").AddComponent<TheManager>();
        if (Preferences.GetString("CurrentCarID").Length == 0)
            Preferences.SetString("CurrentCarID", "010");
        var controls = new DrivingControls();
        var trial = new SceneObject("ControlsTrial").AddComponent<TrialDriver>();
        trial.controls = controls;
        var reading = Caption("");
        trial.reading = reading.GetComponent<Label>();
        var schemes = Row(SecondaryButton("ARROWS", trial.ShowArrows), SecondaryButton("WHEEL", trial.ShowWheel),
            SecondaryButton("TILT", trial.ShowTilt)).At(Align.TopLeft, 3 * Theme.Grid, -3 * Theme.Grid);
        var readout = Panel(reading).At(Align.Top, 0f, -12 * Theme.Grid);
        Ui("ControlsTrialScreen", controls.Root, schemes, readout);
        ControlsTrialGround.Build();
    }

    /// <summary>Stands in for the driving scene: sets the controls up and shows what they ask of the car.</summary>
    internal sealed class TrialDriver : Component
    {
        public DrivingControls? controls;
        public Label? reading;

        public void ShowArrows() => Show(0);

        public void ShowWheel() => Show(1);

        public void ShowTilt() => Show(2);

        protected override void OnCreate()
        {
            ArrowsControlButton.sensitivity = ArrowsControlButton.SensitivityFor(Preferences.GetFloat("ArrowSensitivity"));
            AccelerometerInputSetter.sensitivity =
                AccelerometerInputSetter.SensitivityFor(Preferences.GetFloat("TiltSensitivity"));
            if (controls is not null)
                controls.SteeringWheel.maxAngle =
                    SteeringWheel.MaxAngleFor(Preferences.GetFloat("SteeringWheelSensitivity"));
            Show(Preferences.GetInt("CurrentControllerType"));
        }

        // The car is built when the scene is created; its tank is filled once it stands, as the driving scene does.
        protected override void OnStart() => TheManager.RefillNOSTank();

        protected override void OnLateFrame()
        {
            var car = TheManager.kessa_controller;
            if (!car.Exists() || reading is null)
                return;
            string text = $"GAS {car.gasInput:0.00}   BRAKE {car.brakeInput:0}   STEER {car.steerInput:+0.00;-0.00}   " +
                          $"HANDBRAKE {car.handbrakeInput:0}   NITRO {car.boostInput:0.00}   {car.speed:0} KM/H";
            if (text != reading.text)
                reading.text = text;
        }

        private void Show(int controllerType)
        {
            if (controls is null)
                return;
            Preferences.SetInt("CurrentControllerType", controllerType);
            controls.ShowSteering(controllerType);
        }
    }
}
