/*
 * Each settings button stores its choice in Preferences and lights itself through Choose. A unit,
 * a steering type or a graphics level is passed as fixed values to one shared setter, which saves
 * it, recolours the button group and pushes the change on to labels or camera. Unit, steering and
 * view distance are saved under the player's name, while the graphics level has one key for all
 * players. ShowSettingChoices reads the steering and graphics keys back to light the same buttons.
 */
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>The settings overlay: distance unit, steering, graphics level and the chase camera's distance.</summary>
public sealed partial class MainGarageManager
{
    public const float Mile = 0.621371f;

    public Widget? kmButton, mileButton;
    public Widget? arrowsActivateButton, steeringactivateButton, tiltActivateButton;
    public Widget? lowGraphicsButton, mediumGraphicsButton, highGraphicsButton;
    public Colour activeButtonColor = Colour.White, deactiveButtonColor = Colour.White;

    /// <summary>Labels that name the distance and the speed unit.</summary>
    public Label?[] KMLabels = [], KMHLabels = [];

    /// <summary>The map cards' unit labels, once the map list is built.</summary>
    public List<Label>? mapKMLabels;

    public Slider? cameraViewDistanceSlider;

    public void UseKM() => UseUnit("KM", 1f, "KM", "KMH");

    public void UseMile() => UseUnit("Mile", Mile, "MI", "MPH");

    /// <summary>
    /// The stored word and the label differ for miles: "Mile" goes to Preferences, "MI" to the
    /// labels and to TheManager.currentDistanceUnit. That field must be set before UpdateKMLabels
    /// runs, because the map cards take their text from it.
    /// </summary>
    private void UseUnit(string stored, float multiplier, string distance, string speed)
    {
        mileMultiplier = multiplier;
        Choose(multiplier == 1f ? 0 : 1, kmButton, mileButton);
        Preferences.SetString(TheManager.currentPlayerName + "DistanceUnit", stored);
        TheManager.currentDistanceUnit = distance;
        foreach (var label in KMLabels)
        {
            if (label is not null)
                label.text = distance;
        }
        foreach (var label in KMHLabels)
        {
            if (label is not null)
                label.text = speed;
        }
        UpdateMainLabels();
        UpdateKMLabels();
    }

    public void UpdateKMLabels()
    {
        // Falls back to "KM" while no unit has been set, and passes over the map cards until their
        // list exists.
        string unit = TheManager.currentDistanceUnit ?? "KM";
        foreach (var label in mapKMLabels ?? [])
            label.text = unit;
        foreach (var label in KMLabels)
        {
            if (label is not null)
                label.text = unit;
        }
    }

    public void ActivateArrowsController() => SetControllerType(0);

    public void ActivateSteeringController() => SetControllerType(1);

    public void ActivateTiltController() => SetControllerType(2);

    private void SetControllerType(int type)
    {
        Preferences.SetInt(TheManager.currentPlayerName + "CurrentControllerType", type);
        Choose(type, arrowsActivateButton, steeringactivateButton, tiltActivateButton);
    }

    public void LowGraphics() => SetGraphicsLevel(0);

    public void MediumGraphics() => SetGraphicsLevel(1);

    public void HighGraphics() => SetGraphicsLevel(2);

    private void SetGraphicsLevel(int level)
    {
        Preferences.SetInt("CurrentGraphicsLevel", level);
        Choose(level, lowGraphicsButton, mediumGraphicsButton, highGraphicsButton);
        SetGraphicsQuality();
    }

    /// <summary>Ambient occlusion is for the high level only.</summary>
    public void SetGraphicsQuality()
    {
        if (myCamera?.SceneObject.GetComponent<Engine.Graphics.Camera>() is { } camera &&
            TheManager.currentGraphicsLevel() is 0 or 1)
            camera.AmbientOcclusion = false;
    }

    public void SetCameraViewDistance()
    {
        // Maps the slider linearly to a multiplier: 0 stores 0.9, 0.5 stores 1.025 and 1 stores
        // 1.15.
        if (cameraViewDistanceSlider is not null)
            Preferences.SetFloat(TheManager.currentPlayerName + "CarViewDistanceMultiplier",
                cameraViewDistanceSlider.Value * 0.25f + 0.9f);
    }

    /// <summary>The stored steering and graphics choices light their buttons.</summary>
    private void ShowSettingChoices()
    {
        Choose(Preferences.GetInt(TheManager.currentPlayerName + "CurrentControllerType"), arrowsActivateButton,
            steeringactivateButton, tiltActivateButton);
        Choose(Preferences.GetInt("CurrentGraphicsLevel"), lowGraphicsButton, mediumGraphicsButton,
            highGraphicsButton);
    }

    /// <summary>The option at an index takes the active colour, the others the inactive one.</summary>
    private void Choose(int chosen, params Widget?[] options)
    {
        // The index is the position in the argument list, so callers must list buttons in the
        // order of their stored numbers: 2 lights tilt or high. A null button is skipped but still
        // holds its place, and an index outside the list leaves the whole group inactive.
        for (int i = 0; i < options.Length; i++)
        {
            if (options[i] is { } option)
                option.colour = i == chosen ? activeButtonColor : deactiveButtonColor;
        }
    }
}
