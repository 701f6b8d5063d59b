/*
 * Builds the settings layer once, hidden, and leaves its parts in the controller's fields. Each
 * option button is bound to a method of MainGarageManager, and its Widget is stored there beside
 * an active and an inactive colour. No saved choice is read here, so the layer is built the same
 * whatever the player has set. Build adopts the returned layer after the menus and before the
 * warning and exit dialogs.
 */
using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>The settings overlay: a card of option rows over the blurred garage, closed by the way back.</summary>
public static partial class GarageScreen
{
    private const float OptionWidth = 16 * Theme.Grid, SettingNameWidth = 14 * Theme.Grid;

    private static SceneObject Settings(MainGarageManager mgm)
    {
        var arrows = SecondaryButton("ARROWS", mgm.ActivateArrowsController);
        var wheel = SecondaryButton("WHEEL", mgm.ActivateSteeringController);
        var tilt = SecondaryButton("TILT", mgm.ActivateTiltController);
        (mgm.arrowsActivateButton, mgm.steeringactivateButton, mgm.tiltActivateButton) =
            (Face(arrows), Face(wheel), Face(tilt));
        var low = SecondaryButton("LOW", mgm.LowGraphics);
        var medium = SecondaryButton("MEDIUM", mgm.MediumGraphics);
        var high = SecondaryButton("HIGH", mgm.HighGraphics);
        (mgm.lowGraphicsButton, mgm.mediumGraphicsButton, mgm.highGraphicsButton) =
            (Face(low), Face(medium), Face(high));
        var km = SecondaryButton("KM", mgm.UseKM);
        var mile = SecondaryButton("MILES", mgm.UseMile);
        (mgm.kmButton, mgm.mileButton) = (Face(km), Face(mile));
        (mgm.activeButtonColor, mgm.deactiveButtonColor) = (Theme.Amber, Theme.SecondaryFill);

        // Three option widths, 3 × 16 = 48 grid units, match a row of three buttons without its
        // gaps.
        var distance = Slider(0.4f, mgm.SetCameraViewDistance, 3 * OptionWidth);
        mgm.cameraViewDistanceSlider = distance.GetComponent<Slider>();
        var card = Panel(Title("SETTINGS"),
            Setting("Steering", arrows, wheel, tilt),
            Setting("Graphics", low, medium, high),
            Setting("Units", km, mile),
            Setting("Camera distance", distance));
        var parent = new SceneObject("SettingsParent");
        // Anchors the layer to the whole screen on both axes.
        Fill(parent);
        var fade = parent.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration) = (0f, 1f, Theme.DialogFadeSeconds);
        Adopt(parent, card);
        // Built inactive, so nothing shows until settingsParent is activated.
        parent.SetActive(false);
        mgm.settingsParent = parent;
        return parent;
    }

    /// <summary>
    /// The button must carry a Widget: the ! checks nothing at run time, so a null would go into
    /// the controller's field unnoticed.
    /// </summary>
    private static Widget Face(SceneObject button) => button.GetComponent<Widget>()!;

    /// <summary>
    /// Gives each row the same two widths.
    /// </summary>
    private static SceneObject Setting(string name, params SceneObject[] options) =>
        SettingRow(name, SettingNameWidth, OptionWidth, options);
}
