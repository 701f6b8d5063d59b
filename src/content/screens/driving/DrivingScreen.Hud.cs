using Slipangle.Engine.Input;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens.Driving;

/// <summary>The gauges and the stunt read-outs of the HUD.</summary>
public static partial class DrivingScreen
{
    private const float DialSize = 17 * Theme.Grid;

    /// <summary>The needle stands this far left of twelve at rest, so that its sweep sits across the top of the dial.</summary>
    private const float NeedleRestDegrees = 22f;

    private static readonly Colour Nitro = Colour.Hex("4FA3FF");

    /// <summary>The dial at the bottom between the controls: speed, its unit, the gear, the revs, and nitro under it.</summary>
    private static SceneObject Cluster(MenuController menu)
    {
        var dial = new SceneObject("Cluster");
        var face = dial.AddComponent<Panel>();
        // Opaque: the car's plate would read through a translucent dial.
        face.colour = Theme.PanelFill.WithAlpha(0.96f);
        face.cornerRadius = DialSize / 2f;
        face.border = 1f;
        face.borderColour = Theme.PanelEdge;
        face.size = new Vector2(DialSize, DialSize);
        face.hitTarget = false;
        var ring = new SceneObject("RevRing", dial).AddComponent<Sprite>();
        ring.shape = ShapeKind.Ring;
        ring.thickness = 4f;
        ring.colour = Theme.Track;
        ring.size = new Vector2(DialSize - 2 * Theme.Grid, DialSize - 2 * Theme.Grid);
        ring.hitTarget = false;

        var sweep = new SceneObject("NeedleRest", dial);
        sweep.AddComponent<Widget>().size = Vector2.Zero;
        sweep.Transform.LocalRotation = Angles.Euler(0f, 0f, NeedleRestDegrees);
        var pivot = new SceneObject("RpmNeedle", sweep);
        pivot.AddComponent<Widget>().size = Vector2.Zero;
        var needle = new SceneObject("Needle", pivot).AddComponent<Sprite>();
        needle.colour = Theme.Amber;
        needle.cornerRadius = 1.5f;
        needle.size = new Vector2(4f, 2.5f * Theme.Grid);
        needle.hitTarget = false;
        Place(needle, 0f, DialSize / 2f - 2.75f * Theme.Grid);
        menu.rpmArrowGui = pivot.Transform;

        menu.speedLabel = Reading(dial, "Speed", "0", 44f, Theme.Text, DialSize - 5 * Theme.Grid);
        Place(menu.speedLabel, 0f, 0.5f * Theme.Grid);
        var unit = Reading(dial, "SpeedUnit", "KPH", Theme.CaptionSize, Theme.MutedText, 10 * Theme.Grid);
        Place(unit, 0f, -3 * Theme.Grid);
        menu.KMHLabels = [unit];
        menu.gearLabel = Reading(dial, "Gear", "1", Theme.HeadingSize, Theme.Amber, 5 * Theme.Grid);
        Place(menu.gearLabel, 0f, -6 * Theme.Grid);
        // The ring lights amber while a gear change is under way.
        menu.gearTriangle = ring;
        menu.gearTriangleColor = Theme.Track;
        menu.gearTriangleShiftingColor = Theme.Amber;

        var tanks = NitroBars(menu);
        Place(tanks.GetComponent<Widget>()!, 0f, -DialSize / 2f - 2 * Theme.Grid);
        Adopt(dial, tanks);
        // In the top corner: the chase view keeps the car low in the middle, and the controls hold the bottom.
        return dial.At(Align.TopLeft, Edge + DialSize / 2f, -Edge - DialSize / 2f);
    }

    private static SceneObject NitroBars(MenuController menu)
    {
        var bars = new SceneObject[3];
        var fills = new Sprite[3];
        for (int i = 0; i < 3; i++)
        {
            bars[i] = Bar(0f, Nitro, 6 * Theme.Grid);
            fills[i] = bars[i].Transform.GetChild(0).SceneObject.GetComponent<Sprite>()!;
        }
        (menu.nosTankRate, menu.nosTankRateTwo, menu.nosTankRateThree) = (fills[0], fills[1], fills[2]);
        var row = Row(bars);
        row.GetComponent<StackLayout>()!.spacing = Theme.Grid / 2f;
        var gain = Reading(row, "ExtraNitro", "", Theme.CaptionSize, Nitro, 6 * Theme.Grid);
        gain.SceneObject.SetActive(false);
        var rise = gain.SceneObject.AddComponent<AlphaTween>();
        (rise.from, rise.to, rise.duration, rise.delay) = (1f, 0f, 0.6f, 0.8f);
        rise.onFinished = menu.DisableExtraNosLabel;
        menu.extraNosLabel = gain;
        return row;
    }

    /// <summary>Up and down shift buttons over the pedals, shown with the manual gearbox.</summary>
    private static SceneObject ManualGears(MenuController menu)
    {
        var up = ViewButton(ThemeIcons.Plus, menu.GearUp, Key.E);
        var down = ViewButton(ThemeIcons.Minus, menu.GearDown, Key.Q);
        var column = Column(up, down).At(Align.Right, -Edge, 6 * Theme.Grid);
        menu.manualGearShiftingParent = column;
        menu.gearUpButton = up;
        return column;
    }

    /// <summary>The running stunt at the top: its rating word over its score; and the car's best, when beaten.</summary>
    private static SceneObject StuntPopup(MenuController menu)
    {
        var popup = new SceneObject("ScorePopup");
        popup.AddComponent<Widget>().size = new Vector2(48 * Theme.Grid, 14 * Theme.Grid);
        var grow = popup.AddComponent<ScaleTween>();
        (grow.from, grow.to, grow.duration, grow.easing) = (new Vector3(0.8f, 0.8f, 1f), Vector3.One, 0.25f, Easing.OutBack);
        var scale = new SceneObject("ScoreScale", popup);
        scale.AddComponent<Widget>().size = Vector2.Zero;
        menu.scoreTypeLabel = Reading(scale, "ScoreWord", "DRIFT", 40f, Theme.Text, 48 * Theme.Grid);
        Place(menu.scoreTypeLabel, 0f, 3 * Theme.Grid);
        menu.scoreLabel = Reading(scale, "Score", "0 m", 28f, Theme.Text, 30 * Theme.Grid);
        Place(menu.scoreLabel, 0f, -2.5f * Theme.Grid);
        menu.driftMultiplierLabel = Reading(scale, "Multiplier", "x2", 24f, Theme.Amber, 6 * Theme.Grid).SceneObject;
        Place(menu.driftMultiplierLabel.GetComponent<Label>()!, 17 * Theme.Grid, -2.5f * Theme.Grid);
        menu.driftMultiplierLabel.SetActive(false);
        menu.scorePopupParent = popup;
        menu.scorePopupParentScale = scale.Transform;
        popup.SetActive(false);

        var best = Panel(Caption("BEST"), Heading("0"));
        var labels = best.GetComponentsInChildren<Label>();
        (menu.bestScoreTextLabel, menu.bestScoreLabel) = (labels[0], labels[1]);
        labels[0].colour = Theme.Amber;
        var fade = best.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.delay) = (1f, 0f, 0.5f, 2f);
        fade.onFinished = menu.DisableBestScore;
        menu.bestScoreParent = best;
        best.SetActive(false);
        // Under the running stunt's popup and clear above the car's roof in the chase view.
        best.At(Align.Top, 0f, -26 * Theme.Grid);
        var stunts = new SceneObject("Stunts");
        stunts.AddComponent<Widget>().size = Vector2.Zero;
        Adopt(stunts.At(Align.Top, 0f, -10 * Theme.Grid), popup);
        var readouts = new SceneObject("StuntReadouts");
        var layer = readouts.AddComponent<Widget>();
        layer.horizontal = layer.vertical = AxisAnchor.Fill();
        return Adopt(readouts, stunts, best);
    }

    /// <summary>The cash a running bonus will pay, in green under the popup.</summary>
    private static SceneObject CashBonusPanel(MenuController menu)
    {
        var holder = new SceneObject("CashBonus");
        holder.AddComponent<Widget>().size = Vector2.Zero;
        var pill = CashAmount("0");
        menu.bonusCashLabel = pill.GetComponentInChildren<Label>();
        var leave = pill.AddComponent<AlphaTween>();
        (leave.from, leave.to, leave.duration) = (1f, 0f, 0.8f);
        var rise = pill.AddComponent<PositionTween>();
        (rise.from, rise.to, rise.duration) = (Vector3.Zero, new Vector3(0f, 6 * Theme.Grid, 0f), 0.8f);
        Adopt(holder, pill);
        menu.cashBonusParent = holder;
        menu.bonusCashPivot = pill;
        holder.SetActive(false);
        return holder.At(Align.Top, 0f, -25 * Theme.Grid);
    }
}
