using Slipangle.Content.Screens;
using Slipangle.Content.Screens.Driving;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.World.Proving;

/// <summary>
/// What a driver has on the proving ground: the driving controls in the set the player chose, buttons to change the
/// set, and a reading at the top of what the controls ask of the car and how fast it goes.
/// </summary>
internal static class ProvingHud
{
    public static void Build()
    {
        var controls = new DrivingControls();
        var driver = new SceneObject("ProvingDriver").AddComponent<ProvingDriver>();
        driver.controls = controls;
        var reading = Caption("");
        driver.reading = reading.GetComponent<Label>();
        // Light buttons read badly over a bright sky and the start gantry: they sit on a dark card.
        var schemes = Panel(Row(SecondaryButton("ARROWS", driver.ShowArrows),
            SecondaryButton("WHEEL", driver.ShowWheel), SecondaryButton("TILT", driver.ShowTilt)))
            .At(Align.TopLeft, 3 * Theme.Grid, -3 * Theme.Grid);
        var readout = Panel(reading).At(Align.Top, 0f, -20 * Theme.Grid);
        var leave = new SceneObject("Leave").AddComponent<SceneOpenerButton>();
        leave.sceneName = Boot.SampleScene.Name;
        var car = Panel(Row(SecondaryButton("NEXT CAR", driver.NextCar, ThemeIcons.Forward),
            SecondaryButton("EXIT", leave.loadSelectedScene, ThemeIcons.Exit)))
            .At(Align.TopRight, -3 * Theme.Grid, -3 * Theme.Grid);
        Ui("ProvingScreen", controls.Root, schemes, readout, car);
    }

    /// <summary>Sets the controls up from the player's settings, as the driving scene does, and shows what they ask of the car.</summary>
    internal sealed class ProvingDriver : Component
    {
        public DrivingControls? controls;
        public Label? reading;

        public void ShowArrows() => Show(0);

        public void ShowWheel() => Show(1);

        public void ShowTilt() => Show(2);

        /// <summary>Brings the next car of the catalogue onto the start line.</summary>
        public void NextCar()
        {
            var ids = Cars.CarCatalogue.All.Select(car => car.Id).ToList();
            int at = ids.IndexOf(Preferences.GetString("CurrentCarID"));
            Preferences.SetString("CurrentCarID", ids[(at + 1) % ids.Count]);
            SceneLoaderManager.SwitchTo(ProvingGround.Name);
        }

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
