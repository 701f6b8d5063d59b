/*
 * Builds the pause menu as a tree of scene objects and hands the menu controller the parts it
 * works on later. PauseMenu is the way in: it makes the tab buttons, has GeneralTab and
 * SettingsTab build the two bodies, adds the exits and the wallet, and returns the root switched
 * off. Data flows out through the controller's fields for labels, sliders, marks and parents, and
 * presses flow back through the controller's methods, passed as handlers. Figures, slider
 * positions and ON marks set here are only starting values, not the player's own.
 */
using Slipangle.Engine.Storage;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens.Driving;

/// <summary>The pause menu: the wallet on top, two tabs, and the ways back to the road or out of it.</summary>
public static partial class DrivingScreen
{
    /// <summary>
    /// SliderSetting takes 0.7 of this for a label, 18.2 grid units.
    /// </summary>
    private const float SettingsLabelWidth = 26 * Theme.Grid;

    /// <summary>Width of an option button: narrow enough that the settings tab fits a 4:3 screen.</summary>
    private const float OptionWidth = 16 * Theme.Grid;

    /// <summary>
    /// The steering row is the widest of the option rows: 12 for the name and 3 x 16 for its
    /// options make 60 grid units before any spacing.
    /// </summary>
    private const float SettingNameWidth = 12 * Theme.Grid;

    private static SceneObject PauseMenu(MenuController menu)
    {
        // Nothing here marks the chosen option: the controller gets these two colours, and
        // SettingsTab gives it the widget of each option button.
        menu.controllerActivatedColor = Theme.Amber;
        menu.controllerDefaultColor = Theme.SecondaryFill;
        var pause = new SceneObject("PauseParent");
        var dim = Cover(pause, Theme.Backdrop);
        // Sits on the root, on the widget that Cover adds there, so the backdrop, the card and the
        // wallet fade in together.
        var fade = pause.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (0f, 1f, Theme.DialogFadeSeconds, Easing.OutCubic);

        var generalTab = SecondaryButton("GENERAL", menu.OpenPauseGeneral, ThemeIcons.Info);
        var settingsTab = SecondaryButton("SETTINGS", menu.OpenPauseSettings, ThemeIcons.Settings);
        menu.pauseGeneralActivated = Underline(generalTab);
        menu.pauseSettingsActivated = Underline(settingsTab);
        // Both bodies go into the card switched on, and both underlines show; picking one tab is
        // left to the controller, through the four fields set around here.
        var general = GeneralTab(menu);
        var settings = SettingsTab(menu);
        menu.pauseGeneralParent = general;
        menu.pauseSettingsParent = settings;
        var exits = Row(
            SecondaryButton("RESTART", menu.RestartGameButton, ThemeIcons.Reset),
            SecondaryButton("GARAGE", menu.BackToGarageButton, ThemeIcons.Home),
            PrimaryButton("RESUME", menu.PlayGame, ThemeIcons.Play));
        // The exits are a sibling of the tab bodies, so they stay in reach whichever tab is open.
        var card = Panel(Row(generalTab, settingsTab), general, settings, exits);
        // The wallet hangs from the root and not from the card, so it keeps to the screen's corner
        // whatever the card's size, yet comes and goes with the menu.
        Adopt(pause, card, TopBar(menu));
        menu.pauseParent = pause;
        pause.SetActive(false);
        return pause;
    }

    /// <summary>An amber line under a tab, shown while the tab is open.</summary>
    private static Sprite Underline(SceneObject tab)
    {
        var line = new SceneObject("Activated", tab).AddComponent<Sprite>();
        line.colour = Theme.Amber;
        line.cornerRadius = 1.5f;
        line.size = new Vector2(8 * Theme.Grid, 3f);
        line.hitTarget = false;
        // Measured from the tab's centre: the line's middle is 4 above the button's bottom edge,
        // so at 3 thick it covers 2.5 to 5.5 above that edge.
        Place(line, 0f, -Theme.ButtonHeight / 2f + 4f);
        return line;
    }

    private static SceneObject GeneralTab(MenuController menu)
    {
        // The figure label is written straight into the controller through the out argument, which
        // compiles only while these members are fields, not properties.
        var drive = Statistic("DRIVEN", out menu.pauseDriveLabel, out var driveUnit);
        var drift = Statistic("DRIFTED", out menu.pauseDriftLabel, out var driftUnit);
        var jump = Statistic("JUMPED", out menu.pauseJumpLabel, out var jumpUnit);
        // The unit labels are gathered in one array so that a change between kilometres and miles
        // can reach them together.
        menu.KMLabels = [driveUnit, driftUnit, jumpUnit];
        var tab = Column(Heading("THIS DRIVE"), Row(drive, drift, jump));
        var links = Links(menu);
        // With no address set the row comes back without children and is left out, so no empty
        // line ends the tab.
        if (links.Transform.ChildCount > 0)
            Adopt(tab, links);
        return tab;
    }

    /// <summary>The pages the game links to, each only when its address is set.</summary>
    private static SceneObject Links(MenuController menu)
    {
        var row = Row();
        foreach (var (setting, text, handler) in new (string, string, Action)[]
                 {
                     (MenuController.CrossPromoStoreLink, "MORE GAMES", menu.OpenCrossPromoStore),
                     (MenuController.SecondCrossPromoStoreLink, "ANOTHER GAME", menu.OpenSecondCrossPromoStore),
                     (MenuController.PrivacyPolicyLink, "PRIVACY", menu.OpenPrivacyPolicy),
                 })
        {
            // The address is read once, as the menu is built, so one set later shows no button
            // until the next build. With only the privacy address set, the row holds PRIVACY
            // alone.
            if (Settings.Get(setting).Length > 0)
                Adopt(row, SecondaryButton(text, handler, ThemeIcons.Forward));
        }
        return row;
    }

    /// <summary>A figure over its unit and name, in a fixed width so the three stand evenly.</summary>
    private static SceneObject Statistic(string name, out Label? figure, out Label unit)
    {
        var holder = new SceneObject(name);
        // The labels are at most 18 wide in a holder of 20, which leaves one grid unit free at
        // each side between neighbouring figures.
        holder.AddComponent<Widget>().size = new Vector2(20 * Theme.Grid, 12 * Theme.Grid);
        figure = Reading(holder, "Figure", "0.00", Theme.TitleSize, Theme.Text, 18 * Theme.Grid);
        Place(figure, 0f, 3 * Theme.Grid);
        unit = Reading(holder, "Unit", "KM", Theme.CaptionSize, Theme.Amber, 8 * Theme.Grid);
        Place(unit, 0f, -1.5f * Theme.Grid);
        var caption = Reading(holder, "Name", name, Theme.CaptionSize, Theme.MutedText, 18 * Theme.Grid);
        Place(caption, 0f, -4 * Theme.Grid);
        return holder;
    }

    private static SceneObject SettingsTab(MenuController menu)
    {
        var arrows = SecondaryButton("ARROWS", menu.ActivateArrowsController);
        var wheel = SecondaryButton("WHEEL", menu.ActivateSteeringController);
        var tilt = SecondaryButton("TILT", menu.ActivateTiltController);
        (menu.arrowsActivateButton, menu.steeringactivateButton, menu.tiltActivateButton) =
            (Face(arrows), Face(wheel), Face(tilt));
        var automatic = SecondaryButton("AUTO", menu.AutomaticShiftingButton);
        var manual = SecondaryButton("MANUAL", menu.ManualShiftingButton);
        (menu.EnableAutomaticShiftingButton, menu.EnableManualShiftingButton) = (Face(automatic), Face(manual));
        var km = SecondaryButton("KM", menu.UseKM);
        var mile = SecondaryButton("MILES", menu.UseMile);
        (menu.kmButton, menu.mileButton) = (Face(km), Face(mile));

        var choices = Column(
            Setting("Steering", arrows, wheel, tilt),
            Setting("Gearbox", automatic, manual),
            Setting("Units", km, mile));
        // The handlers take no argument, so the new value has to be read from the slider itself,
        // which each out argument stores in the controller.
        var sliders = Column(
            SliderSetting("Arrow sensitivity", menu.SetArrowSensitivity, out menu.arrowSensitivitySlider),
            SliderSetting("Wheel sensitivity", menu.SetSteeringWheelSensitivity,
                out menu.steeringWheelSensitivitySlider),
            SliderSetting("Tilt sensitivity", menu.SetTiltSensitivity, out menu.tiltSensitivitySlider),
            SliderSetting("Interface size", menu.SetGuiSizeValue, out menu.guiSizeSlider),
            SliderSetting("Music volume", menu.SetAudioVolume, out menu.audioVolumeSlider),
            SliderSetting("Camera distance", menu.SetCameraViewDistance, out menu.cameraViewDistanceSlider));
        // LIGHTS must stay first, because the lights' label is looked up below as child 0 of this
        // row. DRIFT has two named states instead of on and off: its OFF mark is the controller's
        // grip object.
        var toggles = Row(
            OnOff("LIGHTS", menu.HeadLightsButton, out menu.headlightsOnObject, out menu.headlightsOffObject),
            OnOff("MUSIC", menu.MusicButton, out menu.musicOnObject, out menu.musicOffObject),
            OnOff("ABS", menu.AbsButton, out menu.absOnObject, out menu.absOffObject),
            OnOff("ESP", menu.EspButton, out menu.espOnObject, out menu.espOffObject),
            OnOff("DRIFT", menu.DriftGripButton, out menu.driftOnObject, out menu.gripOnObject));
        // The lights' word is white while they are on and grey while off, beside its ON and OFF marks.
        menu.headLightButton = toggles.Transform.GetChild(0).SceneObject.GetComponentInChildren<Label>();
        return Column(Row(choices, sliders), toggles);
    }

    private static Widget Face(SceneObject button) => button.GetComponent<Widget>()!;

    /// <summary>A setting's name on the left and its options in a row.</summary>
    private static SceneObject Setting(string name, params SceneObject[] options) =>
        SettingRow(name, SettingNameWidth, OptionWidth, options);

    private static SceneObject SliderSetting(string name, Action handler, out Slider? slider)
    {
        var label = Caption(name);
        var words = label.GetComponent<Label>()!;
        words.overflow = TextOverflow.Shrink;
        // One fixed width for each name keeps the tracks lined up down the column; a longer name
        // shrinks to fit, and the height stays as Caption made it.
        words.size = new Vector2(SettingsLabelWidth * 0.7f, words.size.Y);
        words.horizontalAlign = HorizontalAlign.Left;
        var track = Slider(0.5f, handler, 20 * Theme.Grid);
        slider = track.GetComponent<Slider>();
        return Row(label, track);
    }

    /// <summary>A toggle button with an ON and an OFF mark, of which the controller shows one.</summary>
    private static SceneObject OnOff(string name, Action handler, out SceneObject? on, out SceneObject? off)
    {
        var button = SecondaryButton(name, handler);
        // A mark is 4 grid units wide and centred 3 in from the button's right edge, so it ends 1
        // unit inside it.
        float right = Face(button).size.X / 2f - 3 * Theme.Grid;
        // The marks are added after the button's words, which therefore remain child 0, as the
        // shift below and the lights' label lookup in SettingsTab both need.
        var onMark = Reading(button, "On", "ON", Theme.CaptionSize, Theme.Cash, 4 * Theme.Grid);
        var offMark = Reading(button, "Off", "OFF", Theme.CaptionSize, Theme.MutedText, 4 * Theme.Grid);
        foreach (var mark in new[] { onMark, offMark })
            Place(mark, right, 0f);
        // The words move left to make room for the mark.
        button.Transform.GetChild(0).LocalPosition = new Vector3(-2 * Theme.Grid, 0f, 0f);
        // Both marks stand on the same spot, so just one may be active at a time; the button
        // starts out showing ON.
        offMark.SceneObject.SetActive(false);
        on = onMark.SceneObject;
        off = offMark.SceneObject;
        return button;
    }

    /// <summary>The wallet across the top while paused.</summary>
    private static SceneObject TopBar(MenuController menu)
    {
        var cash = CashAmount("0");
        var diamonds = DiamondAmount("0");
        menu.cashLabel = cash.GetComponentInChildren<Label>();
        menu.diamondLabel = diamonds.GetComponentInChildren<Label>();
        var bar = Row(cash, diamonds).At(Align.TopRight, -Edge, -Edge);
        var fade = bar.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration) = (0f, 1f, 0.3f);
        menu.topBarParent = bar;
        return bar;
    }
}
