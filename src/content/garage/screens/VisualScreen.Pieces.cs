using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>Small pieces the upgrade and customisation menus share.</summary>
public static partial class GarageScreen
{
    private const float TileWidth = 12 * Theme.Grid, TileHeight = 9 * Theme.Grid;
    private const float SquareButtonSide = 7 * Theme.Grid;

    /// <summary>A layer as big as the screen, catching no pointer itself.</summary>
    private static SceneObject Layer(string name)
    {
        var layer = new SceneObject(name);
        Fill(layer);
        return layer;
    }

    /// <summary>Puts a menu's layer with the garage's menus, under the dialogs, so the market hides it too.</summary>
    private static void AddToMenus(MainGarageManager mgm, SceneObject ui, SceneObject layer) =>
        Adopt(mgm.mainMenuParent ?? ui, layer);

    /// <summary>A way into a menu, among the buttons the first menu shows for an owned car.</summary>
    private static void AddCustomizationButton(MainGarageManager mgm, SceneObject button)
    {
        if (mgm.customizationButtonsParent is { } row)
            Adopt(row, button);
    }

    /// <summary>A text held to one width and read from its left edge.</summary>
    private static SceneObject LeftAligned(SceneObject words, float width)
    {
        var label = words.GetComponent<Label>()!;
        label.horizontalAlign = HorizontalAlign.Left;
        label.overflow = TextOverflow.Shrink;
        label.size = new Vector2(width, label.size.Y);
        return words;
    }

    /// <summary>Keeps a row at one width, its parts centred in it, whatever they measure.</summary>
    private static void FixWidth(SceneObject row, float width)
    {
        var widget = row.GetComponent<Widget>()!;
        widget.size = new Vector2(width, Theme.ButtonHeight);
        row.GetComponent<StackLayout>()!.fitContent = false;
    }

    /// <summary>A square button with an icon, in a colour of its own.</summary>
    private static SceneObject SquareButton(int icon, Action handler, Colour fill, Colour ink)
    {
        var root = new SceneObject($"{handler.Method.Name} Button");
        var face = root.AddComponent<Panel>();
        face.colour = fill;
        face.cornerRadius = Theme.ButtonRadius;
        face.size = new Vector2(SquareButtonSide, SquareButtonSide);
        Press(root, handler);
        return Adopt(root, Icon(icon, ink, 3 * Theme.Grid));
    }

    /// <summary>A button of a row of choices: its icon over its name.</summary>
    private static SceneObject Tile(string text, int icon, Action handler)
    {
        var root = new SceneObject($"{text} Tile");
        var face = root.AddComponent<Panel>();
        face.colour = Theme.PanelFill;
        face.cornerRadius = Theme.ButtonRadius;
        face.border = 1f;
        face.borderColour = Theme.PanelEdge;
        face.size = new Vector2(TileWidth, TileHeight);
        Press(root, handler);
        var name = LeftAligned(Caption(text), TileWidth - 2 * Theme.Grid);
        var label = name.GetComponent<Label>()!;
        label.horizontalAlign = HorizontalAlign.Centre;
        label.colour = Theme.Text;
        var content = Column(Icon(icon, Theme.Amber), name);
        content.GetComponent<StackLayout>()!.spacing = Theme.Grid;
        return Adopt(root, content);
    }

    private static void Press(SceneObject root, Action handler)
    {
        var button = root.AddComponent<Button>();
        button.onClick = handler;
        button.hoverTint = Theme.HoverTint;
        button.pressedTint = Theme.PressedTint;
        button.disabledTint = Theme.DisabledTint;
    }

    /// <summary>A quiet badge in place of a button: a state, not an action.</summary>
    private static SceneObject Badge(string name, int icon, string text)
    {
        var badge = Row(Icon(icon, Theme.Cash, 2.5f * Theme.Grid), Heading(text));
        badge.Name = name;
        return badge;
    }
}
