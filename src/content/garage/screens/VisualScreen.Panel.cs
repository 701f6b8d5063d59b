using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The selector card at the right edge, where the camera poses leave room beside the car. Each selector shows only
/// its own parts of it: the list of rims or vinyls at its left, the colour picker and the gloss slider for paint,
/// the finishes for metal, the tint slider, the rim size, the stance sliders; under them always the price, the
/// install button, or a badge saying it is already on the car.
/// </summary>
public static partial class GarageScreen
{
    private const float SliderWidth = 16 * Theme.Grid, SliderCaptionWidth = 9 * Theme.Grid;
    private const float PercentWidth = 6 * Theme.Grid, RimSizeBarWidth = 8 * Theme.Grid;

    private static SceneObject SelectorPanel(MainGarageManager mgm)
    {
        var picker = ColourPicker(mgm);
        var tcs = mgm.tuningColorSetter!;

        var softness = SliderLine("GLOSS", out var softnessSlider, out var softnessPercent);
        var softnessSetter = softnessSlider.SceneObject.AddComponent<ColorSoftnessSetter>();
        (softnessSetter.slider, softnessSetter.tcs) = (softnessSlider, tcs);
        var softnessTouch = softnessSlider.SceneObject.AddComponent<SoftnessSliderButton>();
        softnessTouch.mgm = mgm;
        softnessSlider.onChange = softnessTouch.OnPress;
        softnessSlider.onChange += softnessPercent.UpdateLabel;
        softnessSlider.onChange += softnessSetter.UpdateValue;
        (mgm.softnessSlider, mgm.softnessPercentage) = (softness, softnessPercent);

        var tint = SliderLine("TINT", out var tintSlider, out var tintPercent);
        var tintSetter = tintSlider.SceneObject.AddComponent<WindowTransparencySetter>();
        (tintSetter.slider, tintSetter.tcs) = (tintSlider, tcs);
        var tintTouch = tintSlider.SceneObject.AddComponent<TransparencySliderButton>();
        tintTouch.mgm = mgm;
        tintSlider.onChange = tintTouch.OnPress;
        tintSlider.onChange += tintPercent.UpdateLabel;
        tintSlider.onChange += tintSetter.UpdateTransparencyValue;
        (mgm.tintSlider, mgm.transparencyPercentage) = (tint, tintPercent);

        var tools = Column(picker, MetalFinishes(mgm), softness, tint, Stance(mgm));
        var panel = Panel(Row(ListSelector(mgm), tools), RimSize(mgm), BuyLine(mgm))
            .At(Align.Right, -Edge, -2 * Theme.Grid);
        panel.Name = "CustomizationPanel";
        // A narrow card, so that it stands clear of the car on a 4:3 screen too.
        panel.GetComponent<StackLayout>()!.padding = 2 * Theme.Grid;
        foreach (var part in (SceneObject[])[picker, softness, tint])
            part.SetActive(false);
        mgm.customizationPanel = panel;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A slider with its name before it and its percentage after it.</summary>
    private static SceneObject SliderLine(string name, out Slider slider, out SliderPercentage percentage)
    {
        var track = Slider(0f, null, SliderWidth);
        slider = track.GetComponent<Slider>()!;
        var reading = LeftAligned(Caption("% 0"), PercentWidth);
        percentage = track.AddComponent<SliderPercentage>();
        (percentage.slider, percentage.label) = (slider, reading.GetComponent<Label>());
        var line = Row(LeftAligned(Caption(name), SliderCaptionWidth), track, reading);
        line.Name = name + " Slider";
        return line;
    }

    /// <summary>The price, the install button, and the two badges that stand in its place.</summary>
    private static SceneObject BuyLine(MainGarageManager mgm)
    {
        var cost = CashAmount("0");
        mgm.customizationCostParent = cost;
        mgm.customizationCostLabel = cost.GetComponentInChildren<Label>();
        var install = PrimaryButton("INSTALL", mgm.ConfirmationAskCustomization, ThemeIcons.Check);
        mgm.installButton = install;
        mgm.installTextLabel = install.GetComponentInChildren<Label>();
        var installed = Badge("InstalledSprite", ThemeIcons.Done, "INSTALLED");
        mgm.installedSprite = installed;
        var painted = Badge("PaintedSprite", ThemeIcons.Info, "PICK A FINISH");
        mgm.paintedSprite = painted;
        foreach (var part in (SceneObject[])[cost, install, installed, painted])
            part.SetActive(false);
        var line = Column(cost, install, installed, painted);
        line.GetComponent<StackLayout>()!.spacing = Theme.Grid;
        line.Name = "NormalCustomizationParent";
        mgm.normalCustomizationParent = line;
        return line;
    }

    /// <summary>The tyre size bar between the smaller-rim and larger-rim buttons.</summary>
    private static SceneObject RimSize(MainGarageManager mgm)
    {
        var smaller = SquareButton(ThemeIcons.Minus, mgm.SmallerRimButton, Theme.SecondaryFill, Theme.Text);
        var larger = SquareButton(ThemeIcons.Plus, mgm.LargerRimButton, Theme.SecondaryFill, Theme.Text);
        mgm.smallerRimButton = smaller.GetComponent<Button>();
        mgm.largerRimButton = larger.GetComponent<Button>();
        var bar = Bar(0.5f, Theme.Amber, RimSizeBarWidth);
        mgm.rimSizeBar = bar.Transform.GetChild(0).SceneObject.GetComponent<Sprite>();
        var line = Column(Caption("RIM SIZE"), Row(smaller, bar, larger));
        line.Name = "RimSizeSetterParent";
        mgm.rimSizeSetterParent = line;
        line.SetActive(false);
        return line;
    }

    /// <summary>The camber and ride height sliders, which move the car as they are dragged.</summary>
    private static SceneObject Stance(MainGarageManager mgm)
    {
        var camber = SliderLine("CAMBER", out var camberSlider, out var camberPercent);
        var height = SliderLine("HEIGHT", out var heightSlider, out var heightPercent);
        camberSlider.onChange = camberPercent.UpdateLabel;
        heightSlider.onChange = heightPercent.UpdateLabel;
        var stance = Column(camber, height);
        stance.Name = "TuningStanceParent";
        var setter = stance.AddComponent<TuningStanceSetter>();
        (setter.mgm, setter.camberSlider, setter.heightSlider) = (mgm, camberSlider, heightSlider);
        mgm.tuningStanceSetter = setter;
        mgm.tuningStanceParent = stance;
        mgm.camberSliderCustomize = camber;
        (mgm.camberPercentage, mgm.heightPercentage) = (camberPercent, heightPercent);
        stance.SetActive(false);
        return stance;
    }
}
