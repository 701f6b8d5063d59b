using Slipangle.Engine.Widgets;
using Slipangle.Game.Vehicle;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens.Driving;

/// <summary>The right-hand controls and the nitro button: what the pedals, the lever and the button look like.</summary>
public sealed partial class DrivingControls
{
    private static readonly Vector2 GasSize = new(13 * Theme.Grid, 23 * Theme.Grid);
    private static readonly Vector2 BrakeSize = new(17 * Theme.Grid, 15 * Theme.Grid);
    private static readonly Vector2 LeverSize = new(13 * Theme.Grid, 16 * Theme.Grid);
    private const float NitroDiameter = 12 * Theme.Grid;

    /// <summary>Where the nitro button sits on its pivot, from the left corner: over the right arrow.</summary>
    private static readonly Vector2 NitroAt = new(196f, 216f);

    private static GasButton GasPedal(out SceneObject area)
    {
        area = new SceneObject("GasPedal");
        var gas = Control<GasButton>(area, GasSize, Key.W, Key.Up);
        gas.gasSpritePivot = Pedal(area, GasSize, Theme.Amber, ridges: 6, ridgeWidth: 7 * Theme.Grid);
        return gas;
    }

    private static BrakeButton BrakePedal(out SceneObject area)
    {
        area = new SceneObject("BrakePedal");
        var brake = Control<BrakeButton>(area, BrakeSize, Key.S, Key.Down);
        brake.brakeSpritePivot = Pedal(area, BrakeSize, Theme.Danger, ridges: 4, ridgeWidth: 11 * Theme.Grid);
        return brake;
    }

    /// <summary>
    /// A pedal face with grip ridges, hung from a pivot at its bottom edge, so that tipping the pivot about x
    /// foreshortens the face toward its hinge as a foot pushes it down.
    /// </summary>
    private static Transform Pedal(SceneObject area, Vector2 size, Colour ridge, int ridges, float ridgeWidth)
    {
        var hinge = new SceneObject("Hinge", area);
        hinge.Transform.LocalPosition = new Vector3(0f, -size.Y / 2f, 0f);
        var face = Card(new SceneObject("Face", hinge), size, 2 * Theme.Grid);
        face.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        float pitch = 3 * Theme.Grid;
        for (int i = 0; i < ridges; i++)
        {
            float y = (i - (ridges - 1) / 2f) * pitch;
            var bar = Shape(face.SceneObject, "Ridge", ShapeKind.Rectangle, ridge.WithAlpha(0.85f),
                new Vector2(ridgeWidth, Theme.Grid), new Vector2(0f, y));
            bar.cornerRadius = Theme.Grid / 2f;
        }
        return hinge.Transform;
    }

    /// <summary>A lever on a plate, turning about its foot: upright at rest, leaning over when pulled.</summary>
    private static HandBrakeButton HandBrakeLever(out SceneObject area)
    {
        area = new SceneObject("HandBrake");
        var handBrake = Control<HandBrakeButton>(area, LeverSize, Key.Space);
        Card(new SceneObject("Plate", area), LeverSize, 2 * Theme.Grid);
        float foot = -LeverSize.Y / 2f + 3 * Theme.Grid;
        var slot = Shape(area, "Slot", ShapeKind.Rectangle, Theme.Track, new Vector2(Theme.Grid, 2 * Theme.Grid),
            new Vector2(0f, foot));
        slot.cornerRadius = Theme.Grid / 2f;
        var pivot = new SceneObject("Pivot", area);
        pivot.Transform.LocalPosition = new Vector3(0f, foot, 0f);
        float length = 9 * Theme.Grid;
        var bar = Shape(pivot, "Bar", ShapeKind.Rectangle, Theme.MutedText, new Vector2(14f, length),
            new Vector2(0f, length / 2f));
        bar.cornerRadius = 7f;
        Shape(pivot, "Knob", ShapeKind.Ellipse, Theme.Text, new Vector2(4 * Theme.Grid, 4 * Theme.Grid),
            new Vector2(0f, length));
        var letter = new SceneObject("P", pivot).AddComponent<Label>();
        letter.text = "P";
        letter.font = Theme.Bold;
        letter.fontSize = Theme.BodySize;
        letter.colour = Theme.PanelFill.WithAlpha(1f);
        letter.size = new Vector2(4 * Theme.Grid, 4 * Theme.Grid);
        letter.Transform.LocalPosition = new Vector3(0f, length, 0f);
        handBrake.handBrakeSpritePivot = pivot.Transform;
        return handBrake;
    }

    /// <summary>A round button with the nitro bolt, ringed in amber.</summary>
    private static NOSButton NitroButton(out SceneObject area)
    {
        area = new SceneObject("Nitro");
        var size = new Vector2(NitroDiameter, NitroDiameter);
        var nitro = Control<NOSButton>(area, size, Key.LeftShift);
        Shape(area, "Disc", ShapeKind.Ellipse, Theme.PanelFill, size, Vector2.Zero);
        Shape(area, "Ring", ShapeKind.Ring, Theme.Amber, size, Vector2.Zero).thickness = 3f;
        Adopt(area, Icon(ThemeIcons.Nitro, Theme.Amber, 5 * Theme.Grid));
        return nitro;
    }

    /// <summary>A dark card in the theme's look: the background of a control.</summary>
    private static Panel Card(SceneObject holder, Vector2 size, float radius)
    {
        var card = holder.AddComponent<Panel>();
        card.size = size;
        card.colour = Theme.PanelFill;
        card.cornerRadius = radius;
        card.border = 1f;
        card.borderColour = Theme.PanelEdge;
        card.shadowBlur = 2 * Theme.Grid;
        card.shadowOffset = new Vector2(0f, -Theme.Grid / 2f);
        card.shadowColour = Theme.PanelShadow;
        card.hitTarget = false;
        return card;
    }

    /// <summary>A plain shape drawn on a control; presses pass through it to the control's area.</summary>
    private static Sprite Shape(SceneObject parent, string name, ShapeKind kind, Colour colour, Vector2 size,
        Vector2 at)
    {
        var sprite = new SceneObject(name, parent).AddComponent<Sprite>();
        sprite.shape = kind;
        sprite.colour = colour;
        sprite.size = size;
        sprite.hitTarget = false;
        sprite.Transform.LocalPosition = new Vector3(at, 0f);
        return sprite;
    }
}
