/*
 * Turns the pause menu's buttons and sliders into stored preferences and live changes to the car,
 * camera, controls and labels. Button handlers feed shared setters such as ChooseController,
 * SetGearbox and SetUnits, and the sensitivity and size sliders go through StoreSlider, which
 * stores first and then applies from the stored value. ShowSettingsOnSliders and ShowToggleStates
 * run the other way, bringing the menu in line with the stored or live state. Headlights, ABS, ESP
 * and the drift or grip choice are not stored here; they live in the scene and the car.
 */
using System.Globalization;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Driving;

/// <summary>
/// The player's settings as the pause menu edits them: stored at once and applied to the running scene. Sliders run
/// 0..1; each stores its own form (a sensitivity slider - 0.5, the size slider - 0.6, the camera slider x 0.5 + 0.87).
/// </summary>
public sealed partial class MenuController
{
    /// <summary>
    /// Multiplies kilometres into miles: 100 km shows as about 62.14.
    /// </summary>
    public const float MilesPerKilometre = 0.621371f;

    public SceneObject? arrowsControllerParent, steeringControllerParent, tiltControllerParent, nosParent;
    public Transform? nosPivot;
    public Widget? arrowsActivateButton, steeringactivateButton, tiltActivateButton;
    public Widget? EnableManualShiftingButton, EnableAutomaticShiftingButton, kmButton, mileButton;
    public Colour controllerActivatedColor = new(1f, 0.72f, 0.1f), controllerDefaultColor = Colour.White;
    public SteeringWheel? steeringWheelController;

    public Slider? audioVolumeSlider, cameraViewDistanceSlider, arrowSensitivitySlider;
    public Slider? steeringWheelSensitivitySlider, tiltSensitivitySlider, guiSizeSlider;

    /// <summary>Labels that name the distance and the speed unit.</summary>
    public Label[] KMLabels = [], KMHLabels = [];

    public bool headLightsOn;
    public Widget? headLightButton;
    public SceneObject? headlightsOnObject, headlightsOffObject, musicOnObject, musicOffObject;
    public SceneObject? absOnObject, absOffObject, espOnObject, espOffObject, driftOnObject, gripOnObject;

    /// <summary>
    /// Prefix of the per-player keys. It is read afresh on each use, so after a change of player
    /// the same calls read and write the new player's settings.
    /// </summary>
    private static string Player => TheManager.currentPlayerName;

    public void ActivateArrowsController() => ChooseController(0);

    public void ActivateSteeringController() => ChooseController(1);

    public void ActivateTiltController() => ChooseController(2);

    /// <summary>
    /// The stored numbers are 0 for arrows, 1 for the steering wheel and 2 for tilt. ShowController
    /// uses the same numbers but stores nothing, so it can also show a choice already made.
    /// </summary>
    private void ChooseController(int type)
    {
        Preferences.SetInt(Player + "CurrentControllerType", type);
        ShowController(type);
    }

    /// <summary>Shows one steering set, marks its button, and moves the nitro button to suit it.</summary>
    private void ShowController(int type)
    {
        arrowsControllerParent?.SetActive(type == 0);
        steeringControllerParent?.SetActive(type == 1);
        tiltControllerParent?.SetActive(type == 2);
        Mark(arrowsActivateButton, type == 0);
        Mark(steeringactivateButton, type == 1);
        Mark(tiltActivateButton, type == 2);
        // The positions are absolute, so switching back and forth does not make the button drift:
        // 40 up for the wheel, 100 down for tilt, the pivot's origin for arrows.
        if (nosPivot is not null)
            nosPivot.LocalPosition = type switch
            {
                1 => new Vector3(0f, 40f, 0f),
                2 => new Vector3(0f, -100f, 0f),
                _ => Vector3.Zero,
            };
    }

    private void Mark(Widget? option, bool chosen)
    {
        if (option is not null)
            option.colour = chosen ? controllerActivatedColor : controllerDefaultColor;
    }

    /// <summary>
    /// Applies the choice and remembers it, 0 for automatic and 1 for manual.
    /// EnableAutomaticShifting and EnableManualShifting only apply it, so calling those leaves the
    /// stored choice alone.
    /// </summary>
    public void AutomaticShiftingButton()
    {
        EnableAutomaticShifting();
        Preferences.SetInt(Player + "CurrentGearShiftingType", 0);
    }

    public void ManualShiftingButton()
    {
        EnableManualShifting();
        Preferences.SetInt(Player + "CurrentGearShiftingType", 1);
    }

    public void EnableManualShifting() => SetGearbox(manual: true);

    public void EnableAutomaticShifting() => SetGearbox(manual: false);

    /// <summary>
    /// The gearbox mode is written to the one Kessa_Settings instance, not to a particular car.
    /// Exactly one of the two buttons ends up marked.
    /// </summary>
    private void SetGearbox(bool manual)
    {
        Kessa_Settings.Instance.useAutomaticGear = !manual;
        manualGearShiftingParent?.SetActive(manual);
        Mark(EnableManualShiftingButton, manual);
        Mark(EnableAutomaticShiftingButton, !manual);
    }

    /// <summary>
    /// The slider's 0..1 is stored as -0.5..0.5, and ShowSettingsOnSliders adds the 0.5 back. The
    /// two offsets must change together or the slider jumps when the menu is shown.
    /// </summary>
    public void SetArrowSensitivity() => StoreSlider(arrowSensitivitySlider, "ArrowSensitivity", -0.5f);

    public void SetSteeringWheelSensitivity() =>
        StoreSlider(steeringWheelSensitivitySlider, "SteeringWheelSensitivity", -0.5f);

    public void SetTiltSensitivity() => StoreSlider(tiltSensitivitySlider, "TiltSensitivity", -0.5f);

    /// <summary>
    /// The value has to be stored before the sizes are set, since SetGuiSizes reads it from the
    /// preferences and not from the slider.
    /// </summary>
    public void SetGuiSizeValue()
    {
        StoreSlider(guiSizeSlider, "GuiSizeMultiplier", -0.6f);
        SetGuiSizes();
    }

    /// <summary>
    /// Stored unshifted, and stored even when there is no music source to apply it to.
    /// </summary>
    public void SetAudioVolume()
    {
        if (audioVolumeSlider is null)
            return;
        Preferences.SetFloat(Player + "AudioVolume", audioVolumeSlider.Value);
        if (musicAudioSource is not null)
            musicAudioSource.volume = audioVolumeSlider.Value;
    }

    /// <summary>Stored now, applied when the game resumes.</summary>
    public void SetCameraViewDistance()
    {
        if (cameraViewDistanceSlider is not null)
            Preferences.SetFloat(Player + "CarViewDistanceMultiplier", cameraViewDistanceSlider.Value * 0.5f + 0.87f);
    }

    /// <summary>
    /// Applying comes after storing because ApplySensitivities reads all three values back from the
    /// preferences. The size slider passes through here as well, which merely sets the same
    /// sensitivities again. A missing slider stores nothing.
    /// </summary>
    private void StoreSlider(Slider? slider, string key, float offset)
    {
        if (slider is null)
            return;
        Preferences.SetFloat(Player + key, slider.Value + offset);
        ApplySensitivities();
    }

    /// <summary>
    /// Arrow and tilt sensitivity are static and hold for all such controls, while the wheel's
    /// setting belongs to one instance and is skipped when there is none.
    /// </summary>
    private void ApplySensitivities()
    {
        ArrowsControlButton.sensitivity = ArrowsControlButton.SensitivityFor(Preferences.GetFloat(Player + "ArrowSensitivity"));
        if (steeringWheelController is not null)
            steeringWheelController.maxAngle =
                SteeringWheel.MaxAngleFor(Preferences.GetFloat(Player + "SteeringWheelSensitivity"));
        AccelerometerInputSetter.sensitivity =
            AccelerometerInputSetter.SensitivityFor(Preferences.GetFloat(Player + "TiltSensitivity"));
    }

    public void SetGuiSizes()
    {
        // The slider has only a mild effect. At 0 it stores -0.6, giving (-0.12 + 1) x 0.95 =
        // 0.836; at 1 it stores 0.4, giving 1.026.
        float scale = (Preferences.GetFloat(Player + "GuiSizeMultiplier") * 0.2f + 1f) * 0.95f;
        foreach (var pivot in guiScalePivots)
            pivot.LocalScale = new Vector3(scale);
    }

    /// <summary>Sets the sliders where the stored settings put them.</summary>
    private void ShowSettingsOnSliders()
    {
        // Each line inverts the form its handler stores. A player with no stored volume sees a
        // full slider, and one with no stored view distance sees the camera slider at 0; a stored
        // 1.12 gives (1.12 - 0.87) x 2 = 0.5.
        SetSlider(arrowSensitivitySlider, Preferences.GetFloat(Player + "ArrowSensitivity") + 0.5f);
        SetSlider(steeringWheelSensitivitySlider, Preferences.GetFloat(Player + "SteeringWheelSensitivity") + 0.5f);
        SetSlider(tiltSensitivitySlider, Preferences.GetFloat(Player + "TiltSensitivity") + 0.5f);
        SetSlider(guiSizeSlider, Preferences.GetFloat(Player + "GuiSizeMultiplier") + 0.6f);
        SetSlider(audioVolumeSlider, Preferences.GetFloat(Player + "AudioVolume", 1f));
        SetSlider(cameraViewDistanceSlider,
            (Preferences.GetFloat(Player + "CarViewDistanceMultiplier", 0.87f) - 0.87f) * 2f);
    }

    /// <summary>Moves a slider without storing anything: its handler is for the player's hand.</summary>
    private static void SetSlider(Slider? slider, float value)
    {
        if (slider is null)
            return;
        // The handler is detached while the value is assigned, then put back. Left attached, it
        // could store the value again and apply settings merely because the menu was shown.
        var handler = slider.onChange;
        slider.onChange = null;
        slider.Value = value;
        slider.onChange = handler;
    }

    /// <summary>
    /// Works from the stock distance and height each time, so repeated calls do not add up. A
    /// stored 0.87 leaves the distance as it is and 1.37 makes it 1.75 times as long; the height
    /// changes far less, from 0.991 to 1.141 times.
    /// </summary>
    private void ApplyCameraViewDistance()
    {
        if (TheManager.kessa_camera is not { } rig || !rig.Exists())
            return;
        float m = Preferences.GetFloat(Player + "CarViewDistanceMultiplier");
        rig.TPSDistance = TheManager.stockCarViewDistance() * ((m - 0.87f) * 1.5f + 1f);
        rig.TPSHeight = stockTpsHeight * ((m - 0.9f) * 0.3f + 1f);
    }

    public void UseKM() => SetUnits("KPH", "KM", 1f, "KM");

    public void UseMile() => SetUnits("MPH", "MI", MilesPerKilometre, "Mile");

    /// <summary>
    /// The multiplier also tells the units apart: exactly 1 means kilometres and marks that button,
    /// anything else marks miles. The stored word for miles is "Mile", not the "MI" shown on
    /// labels, so code that reads the preference must compare with the former.
    /// </summary>
    private void SetUnits(string speedUnit, string distanceUnit, float multiplier, string stored)
    {
        TheManager.currentSpeedUnit = speedUnit;
        TheManager.currentDistanceUnit = distanceUnit;
        mileMultiplier = TheManager.mileMultiplier = multiplier;
        Mark(kmButton, multiplier == 1f);
        Mark(mileButton, multiplier != 1f);
        Preferences.SetString(Player + "DistanceUnit", stored);
        foreach (var label in KMLabels)
            if (label.Exists())
                label.text = distanceUnit;
        foreach (var label in KMHLabels)
            if (label.Exists())
                label.text = speedUnit;
        // Comes last, when the units and the multiplier are already in place for the figures to
        // use.
        ShowStatistics();
    }

    public void HeadLightsButton()
    {
        if (headLightsOn)
            DisableHeadLights();
        else
            EnableHeadLights();
    }

    public void EnableHeadLights() => SetHeadLights(true);

    public void DisableHeadLights() => SetHeadLights(false);

    /// <summary>
    /// Both buttons and the toggle end here, so headLightsOn, the icons, the lights and the
    /// projector change together. HeadLightsButton relies on that flag to know which way to switch.
    /// </summary>
    private void SetHeadLights(bool on)
    {
        TheManager.headLightsParent?.SetActive(on);
        if (headLightButton is not null)
            headLightButton.colour = on ? Colour.White : new Colour(0.5f, 0.5f, 0.5f);
        // The "or" belongs to the pattern, so this reads as on and (TPS or ORBIT): with the lights
        // off the flares are off in each camera mode.
        TheManager.headLensFlares?.SetActive(on && currentCameraMode is "TPS" or "ORBIT");
        headLightsOn = on;
        headlightsOnObject?.SetActive(on);
        headlightsOffObject?.SetActive(!on);
        TheManager.carKeeper?.lightProjector?.SetActive(on);
    }

    /// <summary>
    /// Flips the player's choice of music. The pause menu, where the button is, keeps the music quiet while it is
    /// open, so the choice is the stored one, not the source's mute; the music takes it up when the drive resumes.
    /// </summary>
    public void MusicButton()
    {
        if (musicAudioSource is null)
            return;
        // The key has no player prefix, so the players share one choice. A stored 0 means music
        // on; pressing then stores 1 and shows the off icon.
        bool off = Preferences.GetInt("MusicOff") == 0;
        Preferences.SetInt("MusicOff", off ? 1 : 0);
        if (!paused)
            musicAudioSource.mute = off;
        ShowMusicState(off);
    }

    /// <summary>
    /// Brings the source back to the stored choice, including one made while the menu was open and
    /// MusicButton left the mute alone.
    /// </summary>
    private void ApplyMusicMute()
    {
        bool off = Preferences.GetInt("MusicOff") != 0;
        if (musicAudioSource is not null)
            musicAudioSource.mute = off;
        ShowMusicState(off);
    }

    private void ShowMusicState(bool muted)
    {
        musicOnObject?.SetActive(!muted);
        musicOffObject?.SetActive(muted);
    }

    public void AbsButton()
    {
        if (TheManager.kessa_controller is not { } car || !car.Exists())
            return;
        car.ABS = !car.ABS;
        absOnObject?.SetActive(car.ABS);
        absOffObject?.SetActive(!car.ABS);
    }

    public void EspButton()
    {
        if (TheManager.kessa_controller is not { } car || !car.Exists())
            return;
        // The old ESP value is read before either assignment, and TCS follows it. With ESP on and
        // TCS off, one press turns both off.
        car.ESP = car.TCS = !car.ESP;
        espOnObject?.SetActive(car.ESP);
        espOffObject?.SetActive(!car.ESP);
    }

    public void DriftGripButton()
    {
        TheManager.driftExtremeMode = !TheManager.driftExtremeMode;
        TheManager.driftMode = !TheManager.driftMode;
        // The wheels are set up again only after both flags have flipped, so the new setup is made
        // with the new mode.
        ReapplyWheelBehaviour();
        driftOnObject?.SetActive(TheManager.driftExtremeMode);
        gripOnObject?.SetActive(!TheManager.driftExtremeMode);
    }

    /// <summary>Marks each toggle of the settings as the car and the scene have it now.</summary>
    private void ShowToggleStates()
    {
        // Without a live car the ABS and ESP icons keep their last state; the others do not depend
        // on the car.
        if (TheManager.kessa_controller is { } car && car.Exists())
        {
            absOnObject?.SetActive(car.ABS);
            absOffObject?.SetActive(!car.ABS);
            espOnObject?.SetActive(car.ESP);
            espOffObject?.SetActive(!car.ESP);
        }
        driftOnObject?.SetActive(TheManager.driftExtremeMode);
        gripOnObject?.SetActive(!TheManager.driftExtremeMode);
        headlightsOnObject?.SetActive(headLightsOn);
        headlightsOffObject?.SetActive(!headLightsOn);
        // The comparison binds tighter than ??, so the source's mute is shown when there is a
        // source, and the stored choice only when there is none.
        ShowMusicState(musicAudioSource?.mute ?? Preferences.GetInt("MusicOff") != 0);
    }

    /// <summary>
    /// Formats only, without converting or adding a unit: 1234.5 gives "1,234.50" whatever the
    /// device's language.
    /// </summary>
    private static string Kilometres(float value) => value.ToString("N2", CultureInfo.InvariantCulture);
}
