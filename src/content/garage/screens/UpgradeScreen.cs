using Slipangle.Content.Screens;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The upgrade menu: a card at the left edge with the six performance lines, each with its level in a ring, what a
/// level does, and its price and buy button (a "MAX" badge once the line is full). The car stays in the rest of the
/// picture, where the menu's camera pose puts it.
/// </summary>
public static partial class GarageScreen
{
    private const float LineNameWidth = 26 * Theme.Grid;
    private const float LevelRing = 6 * Theme.Grid;
    private const float BuyGroupWidth = 24 * Theme.Grid;

    // Glyphs of the icon face for lines that the theme has no icon for.
    private const int TurboGlyph = 0xF72E, TireGlyph = 0xF192, GearsGlyph = 0xF085, SuspensionGlyph = 0xF07D;
    private const int ArrowUpGlyph = 0xF062;

    /// <summary>The upgrade menu and its buttons among the car's customisation buttons.</summary>
    public static void Upgrade(MainGarageManager mgm, SceneObject ui)
    {
        var layer = Layer("UpgradeParent");
        var fade = layer.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (0f, 1f, 0.3f, Easing.OutCubic);
        var card = Panel(Caption("PERFORMANCE"),
            UpgradeLine(ThemeIcons.Upgrade, "ENGINE", "More torque and top speed", mgm.UpgradeEngine,
                out mgm.engineLevelLabel, out mgm.engineFillCircle, out mgm.enginePriceLabel, out mgm.engineButton,
                out mgm.engineMaxObject),
            UpgradeLine(TurboGlyph, "TURBO", "Boost, torque and speed", mgm.UpgradeTurbo,
                out mgm.turboLevelLabel, out mgm.turboFillCircle, out mgm.turboPriceLabel, out mgm.turboButton,
                out mgm.turboMaxObject),
            UpgradeLine(TireGlyph, "TIRES", "Steering and off-road grip", mgm.UpgradeTires,
                out mgm.tiresLevelLabel, out mgm.tiresFillCircle, out mgm.tiresPriceLabel, out mgm.tiresButton,
                out mgm.tiresMaxObject),
            UpgradeLine(GearsGlyph, "TRANSMISSION", "Quicker shifts, all-wheel drive", mgm.UpgradeTransmission,
                out mgm.transmissionLevelLabel, out mgm.transmissionFillCircle, out mgm.transmissionPriceLabel,
                out mgm.transmissionButton, out mgm.transmissionMaxObject),
            UpgradeLine(ThemeIcons.Nitro, "NITRO", "More nitro, a bigger tank", mgm.UpgradeNitro,
                out mgm.nitroLevelLabel, out mgm.nitroFillCircle, out mgm.nitroPriceLabel, out mgm.nitroButton,
                out mgm.nitroMaxObject),
            UpgradeLine(SuspensionGlyph, "SUSPENSION", "Steadier, better off-road", mgm.UpgradeSuspension,
                out mgm.suspensionLevelLabel, out mgm.suspensionFillCircle, out mgm.suspensionPriceLabel,
                out mgm.suspensionButton, out mgm.suspensionMaxObject)).At(Align.Left, MenuEdge, -4 * Theme.Grid);
        mgm.nitroUnlockedParent = card.Transform.GetChild(5).SceneObject;
        Adopt(layer, card, UpgradeEffect(mgm));
        layer.SetActive(false);
        mgm.upgradeParent = layer;
        AddToMenus(mgm, ui, layer);
        AddCustomizationButton(mgm, SecondaryButton("UPGRADE", mgm.OpenUpgrade, ThemeIcons.Upgrade));
    }

    /// <summary>One line: its level in a ring, its name and what it does, and its price with the buy button.</summary>
    private static SceneObject UpgradeLine(int icon, string name, string effect, Action buy, out Label? level,
        out Sprite? fill, out Label? price, out SceneObject? button, out SceneObject? max)
    {
        var ring = Gauge(0f, "0", LevelRing);
        fill = ring.Transform.GetChild(0).SceneObject.GetComponent<Sprite>();
        level = ring.Transform.GetChild(1).SceneObject.GetComponent<Label>();
        var words = Column(LeftAligned(Heading(name), LineNameWidth), LeftAligned(Caption(effect), LineNameWidth));
        words.GetComponent<StackLayout>()!.spacing = Theme.Grid / 2f;
        var cost = CashAmount("0");
        price = cost.GetComponentInChildren<Label>();
        var buyGroup = Row(cost, SquareButton(ThemeIcons.Plus, buy, Theme.Amber, Theme.OnAmber));
        buyGroup.Name = name + " Buy";
        FixWidth(buyGroup, BuyGroupWidth);
        button = buyGroup;
        var badge = Row(Icon(ThemeIcons.Star, Theme.Amber, 2 * Theme.Grid), Heading("MAX"));
        badge.Name = name + " Max";
        FixWidth(badge, BuyGroupWidth);
        badge.SetActive(false);
        max = badge;
        return Row(Icon(icon, Theme.MutedText), ring, words, buyGroup, badge);
    }

    /// <summary>An amber arrow that rises from a line's button when a level is bought, then hides.</summary>
    private static SceneObject UpgradeEffect(MainGarageManager mgm)
    {
        var effect = new SceneObject("UpgradeEffectParent");
        effect.AddComponent<Widget>().size = new Vector2(LevelRing, LevelRing);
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
