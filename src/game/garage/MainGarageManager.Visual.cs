using Slipangle.Engine.Graphics;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The visual menu and its paint, metal, LED and window-tint selectors. An opener frames the panel, sets the colour
/// picker and the sliders from the car's stored look and shows the price; every change is a preview on the shared
/// car materials until the install button's confirmation commits it (the commit is in its own file).
/// </summary>
public sealed partial class MainGarageManager
{
    /// <summary>How far a row of buttons slides down out of sight, in interface units.</summary>
    private const float RowDrop = 200f;

    private const float CameraSeconds = 1f;

    public SceneObject? colorSetterParent, metalSelectorParent;
    public SceneObject? hoodButton, hoodMetalButton;
    /// <summary>The gloss and tint sliders, each in its line with its name and percentage.</summary>
    public SceneObject? softnessSlider, tintSlider;
    public SliderPercentage? softnessPercentage, transparencyPercentage;
    public TuningColorSetter? tuningColorSetter;

    // The visual menu's rows: the main row, and the paint, vinyl and metal rows under it.
    public SceneObject[] allVisualButtons = [], allPaintButtons = [], allVinylButtons = [], allMetalButtons = [];
    public Transform? visualButtonsPivot, paintButtonsPivot, vinylButtonsPivot, metalButtonsPivot;
    public SceneObject? paintButtonsParent, vinylButtonsParent, metalButtonsParent;

    /// <summary>The base price of the open metal menu; a finish multiplies it.</summary>
    public int currentMetalPrice;

    /// <summary>A finish has been picked in the open metal menu, so its install writes something.</summary>
    public bool metalFinishPicked;

    public void OpenVisual()
    {
        StartRoutine(ChangeTitle("CUSTOMIZE"));
        performanceDashboardParent?.SetActive(false);
        Preferences.SetString("CurrentCarID", ShownCarID);
        currentMenu = "Visual";
        currentCustomizationMenu = "Main";
        RaiseCentre();
        if (visualParent is not null)
            ShowFaded(visualParent);
        selectCarParent?.SetActive(false);
        topLeftButtonsParent?.SetActive(false);
        backButtonObject?.SetActive(true);
        SetText(installTextLabel, "PAINT");
        ShowHoodChoices();
    }

    /// <summary>The modified version of one car has a hood that takes no paint or finish of its own.</summary>
    private void ShowHoodChoices()
    {
        bool hoodFixed = currentCarID == "030" && new CarRecord(ShownCarID).ModifiedOwned;
        hoodButton?.SetActive(!hoodFixed);
        hoodMetalButton?.SetActive(!hoodFixed);
    }

    public void OpenPaint() => OpenCategory(allPaintButtons, paintButtonsPivot, paintButtonsParent, "PaintMain");

    public void OpenVinyls() => OpenCategory(allVinylButtons, vinylButtonsPivot, vinylButtonsParent, "VinylsMain");

    public void OpenMetal() => OpenCategory(allMetalButtons, metalButtonsPivot, metalButtonsParent, "MetalMain");

    /// <summary>Swaps the main row for a category's row, which rises from below.</summary>
    private void OpenCategory(SceneObject[] buttons, Transform? pivot, SceneObject? parent, string menu)
    {
        currentTuningType = "Visual";
        SetAll(allVisualButtons, false);
        SetAll(buttons, true);
        ShowHoodChoices();
        TweenCamera(-140f, -4.5f, 0.2f, 0f, 5f);
        if (pivot is not null)
        {
            pivot.LocalPosition = pivot.LocalPosition with { Y = -RowDrop };
            SlideRow(pivot, 0f, 0.6f);
        }
        SlideRow(visualButtonsPivot, -RowDrop, 0.4f);
        parent?.SetActive(true);
        currentCustomizationMenu = menu;
    }

    public void OpenFullPaint() => OpenPaintSelector(CustomizeType.FULL_BODY_PAINT, -140f, -4f, 0.2f, 1f);

    public void OpenRimPaint() => OpenPaintSelector(CustomizeType.RIMS_PAINT, -120f, -4f, 0.2f, 1f);

    public void OpenCaliperPaint() => OpenPaintSelector(CustomizeType.CALIPER_PAINT, -100f, -4.5f, 0.2f, 0.8f);

    public void OpenHoodPaint() => OpenPaintSelector(CustomizeType.HOOD_PAINT, -155f, -4f, 0.45f, 0.6f);

    public void OpenRoofPaint() => OpenPaintSelector(CustomizeType.ROOF_PAINT, -140f, -2.5f, 1f, 0f);

    public void OpenSpoilerPaint() => OpenPaintSelector(CustomizeType.SPOILER_PAINT, -20f, -4.5f, 0.5f, 0f);

    public void OpenFullMetal() => OpenMetalSelector(CustomizeType.FULL_BODY_METAL, -140f, -4f, 0.2f, 0.7f);

    public void OpenRimMetal() => OpenMetalSelector(CustomizeType.RIMS_METAL, -120f, -4f, 0.2f, 0.6f);

    public void OpenHoodMetal() => OpenMetalSelector(CustomizeType.HOOD_METAL, -155f, -3.7f, 0.45f, 0.6f);

    public void OpenRoofMetal() => OpenMetalSelector(CustomizeType.ROOF_METAL, -140f, -3f, 0.9f, 0f);

    public void OpenSpoilerMetal() => OpenMetalSelector(CustomizeType.SPOILER_METAL, -20f, -4f, 0.5f, 0f);

    public void OpenCaliperMetal() => OpenMetalSelector(CustomizeType.CALIPER_METAL, -100f, -4f, 0.2f, 0.7f);

    /// <summary>The colour picker and softness slider for one panel, or the whole body, from its stored paint.</summary>
    private void OpenPaintSelector(CustomizeType kind, float turnY, float z, float y, float x)
    {
        ShowSelectorCard();
        SetAll(allPaintButtons, false);
        TweenCamera(turnY, z, y, x, 5f);
        string panel = CustomizationKinds.Panels(kind)[0];
        var material = PanelMaterial(panel);
        if (tuningColorSetter is { } picker)
        {
            bool fullBody = kind == CustomizeType.FULL_BODY_PAINT;
            picker.paintingType = fullBody ? "fullBody" : "singlePart";
            picker.materialToSet = fullBody ? null : material;
            picker.colorToSet = material?.Colour ?? Colour.White;
            picker.softness = StoredSoftness(panel);
            picker.metallic = 0f;
        }
        SetSliderQuietly(SliderIn(softnessSlider), ColorSoftnessSetter.SliderValue(StoredSoftness(panel)));
        SlideRow(paintButtonsPivot, -RowDrop, 0.5f);
        colorSetterParent?.SetActive(true);
        softnessSlider?.SetActive(true);
        softnessPercentage?.UpdateLabel();
        tuningColorSetter?.SetThumpPositions();
        installButton?.SetActive(true);
        SetText(installTextLabel, "PAINT");
        currentCustomizationMenu = "Paint";
        ShowPrice(TheManager.paintPrice(CustomizationKinds.BasePrice(kind)));
        customizationCostParent?.SetActive(true);
        currentCustomizationName = kind;
    }

    /// <summary>The metallic finishes for one panel, or the whole body; the price comes with the finish picked.</summary>
    private void OpenMetalSelector(CustomizeType kind, float turnY, float z, float y, float x)
    {
        ShowSelectorCard();
        SetAll(allMetalButtons, false);
        TweenCamera(turnY, z, y, x, 5f);
        SlideRow(metalButtonsPivot, -RowDrop, 0.5f);
        string panel = CustomizationKinds.Panels(kind)[0];
        SetSliderQuietly(SliderIn(softnessSlider), ColorSoftnessSetter.SliderValue(StoredSoftness(panel)));
        if (tuningColorSetter is { } picker)
        {
            bool fullBody = kind == CustomizeType.FULL_BODY_METAL;
            picker.softness = StoredSoftness(panel);
            picker.metallic = Preferences.GetFloat(new CarRecord(currentCarID).Key("Current" + panel + "Metallic"));
            picker.paintingType = fullBody ? "metallicFull" : "metallicSingle";
            picker.materialToSet = fullBody ? null : PanelMaterial(panel);
        }
        metalSelectorParent?.SetActive(true);
        currentMetalPrice = CustomizationKinds.BasePrice(kind);
        metalFinishPicked = false;
        currentCustomizationPrice = 0;
        installButton?.SetActive(false);
        customizationCostParent?.SetActive(false);
        currentCustomizationMenu = "Metal";
        paintedSprite?.SetActive(true);
        SetText(installTextLabel, "PLATE");
        currentCustomizationName = kind;
        normalCustomizationParent?.SetActive(true);
    }

    public void OpenLeds()
    {
        ShowSelectorCard();
        SetAll(allVisualButtons, false);
        SlideRow(visualButtonsPivot, -RowDrop, 0.4f);
        currentCustomizationMenu = "Leds";
        TweenCamera(-130f, -4f, 0.2f, 1.1f, 5f);
        if (tuningColorSetter is { } picker)
        {
            picker.paintingType = "carLed";
            picker.materialToSet = TheManager.carLedMat;
            picker.colorToSet = TheManager.carLedMat?.Colour ?? Colour.White;
        }
        colorSetterParent?.SetActive(true);
        tuningColorSetter?.SetThumpPositions();
        ShowPrice(TheManager.paintPrice(CustomizationKinds.BasePrice(CustomizeType.LEDS)));
        customizationCostParent?.SetActive(true);
        ShowLedPreview();
        currentCustomizationName = CustomizeType.LEDS;
        SetText(installTextLabel, "INSTALL");
        normalCustomizationParent?.SetActive(true);
    }

    /// <summary>The shadow's opacity before the LED menu dimmed it, so that leaving the menu puts it back.</summary>
    private float shadowOpacityBeforeLeds = -1f;

    /// <summary>Switches the under-glow on to preview it, the shadow under it narrower and lighter.</summary>
    private void ShowLedPreview()
    {
        if (carKeeper?.ledProjector is not { } led)
            return;
        led.SetActive(true);
        if (carKeeper.shadowProjector?.GetComponent<Decal>() is not { } shadow ||
            led.GetComponent<Decal>() is not { } glow)
            return;
        shadow.Size = glow.Size * ShadowUnderLed;
        if (shadowOpacityBeforeLeds < 0f)
            shadowOpacityBeforeLeds = shadow.Opacity;
        shadow.Opacity = 0.5f;
    }

    /// <summary>Puts back the shadow's own opacity after the LED menu.</summary>
    private void RestoreShadowOpacity()
    {
        if (shadowOpacityBeforeLeds >= 0f && carKeeper?.shadowProjector?.GetComponent<Decal>() is { } shadow)
            shadow.Opacity = shadowOpacityBeforeLeds;
        shadowOpacityBeforeLeds = -1f;
    }

    public void OpenWindowTint()
    {
        ShowSelectorCard();
        SetAll(allVisualButtons, true);
        SlideRow(visualButtonsPivot, -RowDrop, 0.4f);
        currentCustomizationMenu = "WindowTint";
        TweenCamera(-130f, -4f, 0.5f, 0.6f, 9f);
        float tint = new CarRecord(currentCarID).WindowColor.a;
        if (tuningColorSetter is { } picker)
        {
            // The picker keeps the colour it last showed; only the tint comes from the record.
            picker.paintingType = "windows";
            picker.transparency = tint;
        }
        SetSliderQuietly(SliderIn(tintSlider), tint * 1.1f);
        colorSetterParent?.SetActive(true);
        tuningColorSetter?.SetThumpPositions();
        tintSlider?.SetActive(true);
        transparencyPercentage?.UpdateLabel();
        ShowPrice(TheManager.paintPrice(CustomizationKinds.BasePrice(CustomizeType.WINDOW_TINT)));
        customizationCostParent?.SetActive(true);
        currentCustomizationName = CustomizeType.WINDOW_TINT;
        SetText(installTextLabel, "APPLY");
    }

    /// <summary>Shows the selector's card first: the picker in it moves its thumbs only while it is shown.</summary>
    private void ShowSelectorCard() => customizationPanel?.SetActive(true);

    /// <summary>Touching a slider makes the change buyable: the install button and the price show.</summary>
    public void ShowBuyable()
    {
        paintedSprite?.SetActive(false);
        installButton?.SetActive(true);
        customizationCostParent?.SetActive(true);
    }

    /// <summary>The shared material a panel of the record is painted on.</summary>
    private static Material? PanelMaterial(string panel) => panel switch
    {
        "Body" => TheManager.carMainMaterial,
        "Hood" => TheManager.hoodMat,
        "Roof" => TheManager.roofMat,
        "Spoiler" => TheManager.spoilerMat,
        "Caliper" => TheManager.caliperMat,
        "Rim" => TheManager.rimMat,
        _ => null,
    };

    private float StoredSoftness(string panel) =>
        Preferences.GetFloat(new CarRecord(currentCarID).Key("Current" + panel + "Softness"));

    private void ShowPrice(int price)
    {
        currentCustomizationPrice = price;
        SetText(customizationCostLabel, Whole(price));
    }

    private static Slider? SliderIn(SceneObject? line) => line?.GetComponentInChildren<Slider>(includeInactive: true);

    /// <summary>Sets a slider without running what its change runs: an opener shows, the player buys.</summary>
    private static void SetSliderQuietly(Slider? slider, float value)
    {
        if (slider is null)
            return;
        var onChange = slider.onChange;
        slider.onChange = null;
        slider.Value = value;
        slider.onChange = onChange;
    }

    private static void SlideRow(Transform? pivot, float y, float seconds)
    {
        if (pivot is not null)
            Tween.MoveLocal(pivot, pivot.LocalPosition with { Y = y }, seconds).Eased(Easing.InOutCubic);
    }

    private static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var item in objects)
            item.SetActive(active);
    }

    /// <summary>The id of the car on show.</summary>
    private string ShownCarID => scp?.carID ?? currentCarID;
}
