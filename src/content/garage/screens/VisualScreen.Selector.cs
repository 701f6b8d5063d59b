/*
 * Builds the rim and vinyl selector once, hidden and without entries, and leaves its moving pieces
 * in the garage manager's fields. The manager receives the two arrow buttons, the dots' holder,
 * one inactive dot and the selector's root. Each arrow is a narrowed tile whose click goes to its
 * own PartSelector, which carries the manager and a direction.
 */
using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The list selector for rims and vinyls, at the left of the selector card: a column of dots, one per entry,
/// scrolling through a window whose ring marks the one shown, over the buttons to the previous and the next.
/// </summary>
public static partial class GarageScreen
{
    private const float DotWindowHeight = 20 * Theme.Grid, DotWindowWidth = 6 * Theme.Grid;
    private const float SelectorButtonWidth = 8 * Theme.Grid;
    private const int PreviousGlyph = 0xF077, NextGlyph = 0xF078;

    private static SceneObject ListSelector(MainGarageManager mgm)
    {
        var previous = SelectorButton(mgm, "PREV", PreviousGlyph, next: false);
        var next = SelectorButton(mgm, "NEXT", NextGlyph, next: true);
        // Up and down here mean places on screen: PREV is the up arrow, though its PartSelector
        // has arrayDown set.
        mgm.selectorUpArrow = previous.GetComponent<Button>();
        mgm.selectorDownArrow = next.GetComponent<Button>();

        var window = new SceneObject("DotWindow");
        var glass = window.AddComponent<Panel>();
        glass.colour = Theme.PanelFill;
        // Half the width, 24 of 48 units, rounds the window's ends into half circles.
        glass.cornerRadius = DotWindowWidth / 2f;
        glass.border = 1f;
        glass.borderColour = Theme.PanelEdge;
        // Cuts off dots that scroll past the window's edges.
        glass.clip = true;
        glass.size = new Vector2(DotWindowWidth, DotWindowHeight);
        var marker = new SceneObject("Marker", window).AddComponent<Sprite>();
        marker.shape = ShapeKind.Ring;
        marker.thickness = 3f;
        marker.colour = Theme.Amber;
        marker.size = new Vector2(4 * Theme.Grid, 4 * Theme.Grid);
        marker.hitTarget = false;
        var dots = new SceneObject("PartSelectorDots", window);
        dots.AddComponent<Widget>().size = Vector2.Zero;
        mgm.partSelectorDots = dots;

        var dot = new SceneObject("SelectorDot").AddComponent<Sprite>();
        dot.shape = ShapeKind.Ellipse;
        dot.colour = Theme.Text;
        dot.size = new Vector2(2 * Theme.Grid, 2 * Theme.Grid);
        dot.hitTarget = false;
        // Stays inactive because it is no entry of the list, only the single dot handed to the
        // manager.
        dot.SceneObject.SetActive(false);
        mgm.selectorDot = dot.SceneObject;

        var arrows = Row(previous, next);
        arrows.GetComponent<StackLayout>()!.spacing = Theme.Grid;
        var selector = Column(window, arrows);
        selector.Name = "SelectorDotsParent";
        // Parented to the selector, not to the dots' holder, so the holder starts empty.
        Adopt(selector, dot.SceneObject);
        mgm.selectorDotsParent = selector;
        selector.SetActive(false);
        return selector;
    }

    /// <summary>An arrow of the selector: "NEXT" steps down the list, "PREV" back up.</summary>
    private static SceneObject SelectorButton(MainGarageManager mgm, string text, int icon, bool next)
    {
        // Tile needs a handler to be built; the one given here is replaced below, before any
        // click.
        var button = Tile(text, icon, mgm.SelectorArrow);
        var face = button.GetComponent<Panel>()!;
        face.size = face.size with { X = SelectorButtonWidth };
        // The tile sized its label for 96 units; on a 64-unit button it gets 56, and longer text
        // shrinks to that.
        button.GetComponentInChildren<Label>()!.size = new Vector2(SelectorButtonWidth - Theme.Grid, Theme.CaptionSize);
        var selector = button.AddComponent<PartSelector>();
        (selector.mgm, selector.arrayUp, selector.arrayDown) = (mgm, next, !next);
        // Replaces the tile's handler, so a click reaches the manager only through the
        // PartSelector, which knows the direction.
        button.GetComponent<Button>()!.onClick = selector.OnClick;
        return button;
    }
}
