/*
 * Builds the card as a tree of scene objects under one panel, which MapContent registers as the
 * template at its CardPath. Build adds a MapKeeper first, then hands it the picture, title, price
 * and score labels as each is made, so other code can reach them through the keeper. The texts set
 * here are placeholders such as "MAP" and "0". Positions are offsets from the parent's centre, y
 * upward, in multiples of Theme.Grid.
 */
using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Maps;

/// <summary>
/// One card of the map list: the map's picture over its title, and under them either its price behind a lock or,
/// once it is unlocked, the best score and the distance drifted there.
/// </summary>
internal static class MapCard
{
    public static readonly Vector2 Size = new(50 * Theme.Grid, 42 * Theme.Grid);

    /// <summary>
    /// Leaves a margin of 2 grid units at each side of the card, (50 - 46) / 2.
    /// </summary>
    private static readonly Vector2 PictureSize = new(46 * Theme.Grid, 24 * Theme.Grid);

    public static SceneObject Build()
    {
        var card = new SceneObject("MapCard");
        var face = card.AddComponent<Panel>();
        face.size = Size;
        face.colour = Theme.PanelFill;
        face.cornerRadius = Theme.PanelRadius;
        face.border = 1f;
        face.borderColour = Theme.PanelEdge;
        face.shadowBlur = Theme.ShadowBlur;
        face.shadowColour = Theme.PanelShadow;
        var keeper = card.AddComponent<MapKeeper>();
        var button = card.AddComponent<Button>();
        button.onClick = card.AddComponent<MapButton>().OnClick;
        button.hoverTint = Theme.HoverTint;
        button.pressedTint = Theme.PressedTint;

        var picture = new SceneObject("Picture", card).AddComponent<Sprite>();
        picture.size = PictureSize;
        picture.cornerRadius = Theme.Grid;
        picture.colour = Colour.White;
        // The picture covers much of the card, so it must not take the pointer from the card's own
        // button.
        picture.hitTarget = false;
        // In grid units the centre is 21 - 2 - 12 = 7, so the picture spans 19 down to -5 and the
        // title at -9 falls below it.
        Place(picture, 0f, Size.Y / 2f - 2 * Theme.Grid - PictureSize.Y / 2f);
        keeper.mapTexture = picture;

        // The label is taken as the second child of what Title builds, so this depends on the
        // order of children there.
        var title = Adopt(card, Title("MAP")).Transform.GetChild(1).SceneObject;
        Place(title.GetComponent<Widget>()!, 0f, -9 * Theme.Grid);
        keeper.titleLabel = title.GetComponent<Label>();
        keeper.titleLabel!.overflow = TextOverflow.Shrink;
        keeper.titleLabel.size = new Vector2(Size.X - 4 * Theme.Grid, Theme.TitleSize * 1.25f);

        // Both faces are built, at the same place, and neither is hidden here; the keeper holds
        // both so that one can be shown at a time.
        keeper.lockedParent = Locked(card, out keeper.costLabel);
        keeper.unlockedParent = Unlocked(card, keeper);
        return card;
    }

    /// <summary>A lock and the price, in cash.</summary>
    private static SceneObject Locked(SceneObject card, out Label? cost)
    {
        var price = CashAmount("0");
        cost = price.GetComponentInChildren<Label>();
        var face = Row(Icon(ThemeIcons.Locked, Theme.MutedText), price);
        face.Name = "Locked";
        Adopt(card, face);
        Place(face.GetComponent<Widget>()!, 0f, -Size.Y / 2f + 5.5f * Theme.Grid);
        return face;
    }

    /// <summary>The best score and the distance drifted, each over its name.</summary>
    private static SceneObject Unlocked(SceneObject card, MapKeeper keeper)
    {
        var best = Figure("BEST SCORE", out keeper.bestScoreLabel, out _);
        var drift = Figure("DRIFTED", out keeper.totalDriftLabel, out keeper.totalDriftKMLabel);
        var face = Row(best, drift);
        face.Name = "Unlocked";
        Adopt(card, face);
        Place(face.GetComponent<Widget>()!, 0f, -Size.Y / 2f + 5.5f * Theme.Grid);
        return face;
    }

    /// <summary>A figure, with a unit when <paramref name="unit"/> is wanted, over its name.</summary>
    private static SceneObject Figure(string name, out Label? figure, out Label? unit)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<Widget>().size = new Vector2(20 * Theme.Grid, 7 * Theme.Grid);
        figure = Line(holder, "Figure", "0", Theme.HeadingSize, Theme.Text, 2 * Theme.Grid);
        // The caption decides whether there is a unit: only "DRIFTED" gets one, and for another
        // name the result is null. The text must match the one passed by Unlocked.
        unit = name == "DRIFTED" ? Line(holder, "Unit", "KM", Theme.CaptionSize, Theme.Amber, 2 * Theme.Grid) : null;
        if (unit is not null)
        {
            // Number and unit share the 20-unit holder: the number spans -10 to 1 and ends at its
            // right edge, the unit spans 1.5 to 9.5 and starts at its left, so they stay together
            // however many digits fit.
            figure.horizontalAlign = HorizontalAlign.Right;
            figure.size = new Vector2(11 * Theme.Grid, figure.size.Y);
            Place(figure, -4.5f * Theme.Grid, 2 * Theme.Grid);
            unit.horizontalAlign = HorizontalAlign.Left;
            unit.size = new Vector2(8 * Theme.Grid, unit.size.Y);
            Place(unit, 5.5f * Theme.Grid, 1.75f * Theme.Grid);
        }
        Line(holder, "Name", name, Theme.CaptionSize, Theme.MutedText, -2 * Theme.Grid);
        return holder;
    }

    private static Label Line(SceneObject parent, string name, string text, float size, Colour colour, float y)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        label.text = text;
        label.font = Theme.SemiBold;
        label.fontSize = size;
        label.colour = colour;
        label.maxLines = 1;
        label.size = new Vector2(20 * Theme.Grid, size * 1.25f);
        Place(label, 0f, y);
        return label;
    }

    private static void Place(Widget widget, float x, float y) =>
        widget.Transform.LocalPosition = new Vector3(x, y, 0f);
}
