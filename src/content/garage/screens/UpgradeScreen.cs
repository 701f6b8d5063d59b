using Slipangle.Content.Screens;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The upgrade menu: a dock along the bottom edge with the six performance lines, three to a row, each with its
/// level in a ring and its price on its buy button (a "MAX" badge once the line is full). The menu's camera pose
/// lifts the car clear above it, on any shape of screen.
/// </summary>
public static partial class GarageScreen
{
    private const float LineNameWidth = 14 * Theme.Grid;
    private const float LevelRing = 5 * Theme.Grid;
    private const float BuyButtonWidth = 14 * Theme.Grid, BuyButtonHeight = 6 * Theme.Grid;

    // Glyphs of the icon face for lines that the theme has no icon for.
    private const int ArrowUpGlyph = 0xF062;

    /// <summary>The upgrade menu and its button among the car's customisation buttons.</summary>
    public static void Upgrade(MainGarageManager mgm, SceneObject ui)
    {
        var layer = Layer("UpgradeParent");
        var fade = layer.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (0f, 1f, 0.3f, Easing.OutCubic);
        var engine = UpgradeLine("ENGINE", mgm.UpgradeEngine, out mgm.engineLevelLabel, out mgm.engineFillCircle,
            out mgm.enginePriceLabel, out mgm.engineButton, out mgm.engineMaxObject);
        var turbo = UpgradeLine("TURBO", mgm.UpgradeTurbo, out mgm.turboLevelLabel, out mgm.turboFillCircle,
            out mgm.turboPriceLabel, out mgm.turboButton, out mgm.turboMaxObject);
        var tires = UpgradeLine("TIRES", mgm.UpgradeTires, out mgm.tiresLevelLabel, out mgm.tiresFillCircle,
            out mgm.tiresPriceLabel, out mgm.tiresButton, out mgm.tiresMaxObject);
        var transmission = UpgradeLine("GEARBOX", mgm.UpgradeTransmission, out mgm.transmissionLevelLabel,
            out mgm.transmissionFillCircle, out mgm.transmissionPriceLabel, out mgm.transmissionButton,
            out mgm.transmissionMaxObject);
        var nitro = UpgradeLine("NITRO", mgm.UpgradeNitro, out mgm.nitroLevelLabel, out mgm.nitroFillCircle,
            out mgm.nitroPriceLabel, out mgm.nitroButton, out mgm.nitroMaxObject);
        var suspension = UpgradeLine("SUSPENSION", mgm.UpgradeSuspension, out mgm.suspensionLevelLabel,
            out mgm.suspensionFillCircle, out mgm.suspensionPriceLabel, out mgm.suspensionButton,
            out mgm.suspensionMaxObject);
        mgm.nitroUnlockedParent = nitro;
        var dock = Panel(Row(engine, turbo, tires), Row(transmission, nitro, suspension)).At(Align.Bottom, 0f, Edge);
        dock.Name = "UpgradeDock";
        var stack = dock.GetComponent<StackLayout>()!;
        (stack.padding, stack.spacing) = (2 * Theme.Grid, Theme.Spacing);
        Adopt(layer, dock, UpgradeEffect(mgm));
        layer.SetActive(false);
        mgm.upgradeParent = layer;
        AddToMenus(mgm, ui, layer);
        AddCustomizationButton(mgm, SecondaryButton("UPGRADE", mgm.OpenUpgrade, ThemeIcons.Upgrade));
    }

    /// <summary>One line: its level in a ring, its name, and its buy button that shows the price.</summary>
    private static SceneObject UpgradeLine(string name, Action buy, out Label? level, out Sprite? fill,
        out Label? price, out SceneObject? button, out SceneObject? max)
    {
        var ring = Gauge(0f, "0", LevelRing);
        fill = ring.Transform.GetChild(0).SceneObject.GetComponent<Sprite>();
        level = ring.Transform.GetChild(1).SceneObject.GetComponent<Label>();
        var title = LeftAligned(Heading(name), LineNameWidth);
        title.GetComponent<Label>()!.fontSize = Theme.ButtonTextSize;
        button = PriceButton(name, buy, out price);
        var badge = Row(Icon(ThemeIcons.Star, Theme.Amber, 2 * Theme.Grid), Heading("MAX"));
        badge.Name = name + " Max";
        FixWidth(badge, BuyButtonWidth);
        badge.SetActive(false);
        max = badge;
        var line = Row(ring, title, button, badge);
        line.GetComponent<StackLayout>()!.spacing = Theme.Grid;
        return line;
    }

    /// <summary>An amber buy button with the cash it costs on it.</summary>
    private static SceneObject PriceButton(string name, Action buy, out Label? price)
    {
        var root = new SceneObject(name + " Buy");
        var face = root.AddComponent<Panel>();
        face.colour = Theme.Amber;
        face.cornerRadius = Theme.ButtonRadius;
        face.size = new Vector2(BuyButtonWidth, BuyButtonHeight);
        Press(root, buy);
        var amount = LeftAligned(Heading("0"), BuyButtonWidth - 6 * Theme.Grid);
        var words = amount.GetComponent<Label>()!;
        (words.colour, words.fontSize, words.horizontalAlign) = (Theme.OnAmber, Theme.ButtonTextSize, HorizontalAlign.Centre);
        price = words;
        var content = Row(Icon(ThemeIcons.Cash, Theme.OnAmber, 2.5f * Theme.Grid), amount);
        content.GetComponent<StackLayout>()!.spacing = Theme.Grid;
        return Adopt(root, content);
    }
    /// <summary>An amber arrow that rises from a line's button when a level is bought, then hides.</summary>
    private static SceneObject UpgradeEffect(MainGarageManager mgm)
    {
        var effect = new SceneObject("UpgradeEffectParent");
        effect.AddComponent<Widget>().size = new Vector2(BuyButtonWidth, BuyButtonHeight);
        var show = effect.AddComponent<AlphaTween>();
        (show.from, show.to, show.duration) = (0f, 1f, 0.15f);
        var arrow = Icon(ArrowUpGlyph, Theme.Amber, 4 * Theme.Grid);
        arrow.Name = "UpgradeEffectArrow";
        var rise = arrow.AddComponent<PositionTween>();
        (rise.from, rise.to, rise.duration, rise.easing) = (Vector3.Zero, new Vector3(0f, 8 * Theme.Grid, 0f), 0.7f,
            Easing.OutCubic);
        rise.onFinished = mgm.DisableUpgradeVisual;
        rise.Enabled = false;
        Adopt(effect, arrow);
        effect.SetActive(false);
        mgm.upgradeEffectParent = effect;
        mgm.upgradeEffectArrow = arrow;
        return effect;
    }
}
