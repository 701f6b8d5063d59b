using Slipangle.Engine.Widgets;
using Slipangle.Game.Vehicle;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens.Driving;

/// <summary>The three steering sets of the left corner: arrows, a wheel, and tilting.</summary>
public sealed partial class DrivingControls
{
    private static readonly Vector2 ArrowSize = new(15 * Theme.Grid, 15 * Theme.Grid);
    private const float WheelDiameter = 25 * Theme.Grid;
    private static readonly Vector2 TiltSize = new(16 * Theme.Grid, 13 * Theme.Grid);

    /// <summary>Where on the wheel a key puts its finger: near the top of the rim.</summary>
    private static readonly Vector2 WheelKeyGrip = new(0.5f, 0.85f);

    private static SceneObject ArrowsSet(out ArrowsControlButton left, out ArrowsControlButton right)
    {
        var set = new SceneObject("ArrowsControls");
        left = Arrow(set, "LeftArrow", ThemeIcons.SteerLeft, Key.A, Key.Left);
        left.left = true;
        right = Arrow(set, "RightArrow", ThemeIcons.SteerRight, Key.D, Key.Right);
        right.right = true;
        Place(left.SceneObject, ArrowSize.X / 2f, ArrowSize.Y / 2f);
        Place(right.SceneObject, ArrowSize.X * 1.5f + Gap, ArrowSize.Y / 2f);
        return set;
    }

    private static ArrowsControlButton Arrow(SceneObject set, string name, int icon, Key key, Key alternateKey)
    {
        var area = new SceneObject(name, set);
        var arrow = Control<ArrowsControlButton>(area, ArrowSize, key, alternateKey);
        // A held arrow lights up: its only feedback, where the pedals tip and the wheel turns.
        arrow.heldTint = Theme.Amber;
        Card(new SceneObject("Face", area), ArrowSize, 3 * Theme.Grid);
        Adopt(area, Icon(icon, Theme.Text, 8 * Theme.Grid));
        return arrow;
    }

    /// <summary>
    /// A wheel with a rim, three spokes, a hub and an amber mark at the top, so its turn reads at a glance. Its keys
    /// grip the rim near the top and go round it, as a thumb would.
    /// </summary>
    private static SceneObject WheelSet(out SteeringWheel wheel)
    {
        var set = new SceneObject("SteeringControls");
        var disc = new SceneObject("SteeringWheel", set);
        var size = new Vector2(WheelDiameter, WheelDiameter);
        var area = disc.AddComponent<Sprite>();
        area.shape = ShapeKind.Ellipse;
        area.colour = Theme.PanelFill;
        area.size = size;
        wheel = disc.AddComponent<SteeringWheel>();
        GripKey(disc, Key.A, Key.Left, -WheelKeyTurnRate);
        GripKey(disc, Key.D, Key.Right, WheelKeyTurnRate);
        float rim = WheelDiameter - 2 * Theme.Grid;
        Shape(disc, "Rim", ShapeKind.Ring, Theme.Text.WithAlpha(0.9f), new Vector2(rim, rim), Vector2.Zero)
            .thickness = 2.5f * Theme.Grid;
        float spoke = rim / 2f - 3 * Theme.Grid;
        var spokeColour = Theme.MutedText.WithAlpha(0.9f);
        Shape(disc, "LeftSpoke", ShapeKind.Rectangle, spokeColour, new Vector2(spoke, 2 * Theme.Grid),
            new Vector2(-spoke / 2f - 2 * Theme.Grid, 0f));
        Shape(disc, "RightSpoke", ShapeKind.Rectangle, spokeColour, new Vector2(spoke, 2 * Theme.Grid),
            new Vector2(spoke / 2f + 2 * Theme.Grid, 0f));
        Shape(disc, "LowSpoke", ShapeKind.Rectangle, spokeColour, new Vector2(2 * Theme.Grid, spoke),
            new Vector2(0f, -spoke / 2f - 2 * Theme.Grid));
        var hub = new Vector2(7 * Theme.Grid, 7 * Theme.Grid);
        Shape(disc, "Hub", ShapeKind.Ellipse, Theme.PanelFill.WithAlpha(1f), hub, Vector2.Zero);
        Shape(disc, "HubRing", ShapeKind.Ring, Theme.MutedText, hub, Vector2.Zero).thickness = 3f;
        Shape(disc, "TopMark", ShapeKind.Rectangle, Theme.Amber, new Vector2(Theme.Grid, 2.5f * Theme.Grid),
            new Vector2(0f, rim / 2f - 1.25f * Theme.Grid)).cornerRadius = 2f;
        Place(disc, WheelDiameter / 2f, WheelDiameter / 2f);
        return set;
    }

    private static void GripKey(SceneObject wheel, Key key, Key alternateKey, float turnRate)
    {
        var binding = Bind(wheel, key, alternateKey);
        binding.pressAt = WheelKeyGrip;
        binding.turnRate = turnRate;
    }

    /// <summary>
    /// The tilt set: a phone that leans as the device does, between two pads that lean it by hand where the device
    /// has no sensor; their keys press them.
    /// </summary>
    private static SceneObject TiltSet(out AccelerometerInputSetter tilt)
    {
        var set = new SceneObject("TiltControls");
        tilt = set.AddComponent<AccelerometerInputSetter>();
        var pads = new SceneObject("TiltPads", set);
        Card(pads, TiltSize, 3 * Theme.Grid).hitTarget = true;
        pads.AddComponent<HandTilt>();
        PadKey(pads, Key.A, Key.Left, 0.2f);
        PadKey(pads, Key.D, Key.Right, 0.8f);
        float side = TiltSize.X / 2f - 2.5f * Theme.Grid;
        Adopt(pads, Icon(ThemeIcons.SteerLeft, Theme.MutedText, 4 * Theme.Grid),
            Icon(ThemeIcons.SteerRight, Theme.MutedText, 4 * Theme.Grid));
        Place(pads.Transform.GetChild(0).SceneObject, -side, 0f);
        Place(pads.Transform.GetChild(1).SceneObject, side, 0f);
        var phone = new SceneObject("Phone", pads);
        phone.AddComponent<TiltGauge>();
        // Held sideways, as the game is played.
        Shape(phone, "Body", ShapeKind.Rectangle, Theme.Text, new Vector2(8 * Theme.Grid, 4.5f * Theme.Grid),
            Vector2.Zero).cornerRadius = Theme.Grid;
        Shape(phone, "Screen", ShapeKind.Rectangle, Theme.PanelFill.WithAlpha(1f),
            new Vector2(6.5f * Theme.Grid, 3.5f * Theme.Grid), Vector2.Zero).cornerRadius = Theme.Grid / 2f;
        Place(pads, TiltSize.X / 2f, TiltSize.Y / 2f);
        return set;
    }

    private static void PadKey(SceneObject pads, Key key, Key alternateKey, float across) =>
        Bind(pads, key, alternateKey).pressAt = new Vector2(across, 0.5f);
}
