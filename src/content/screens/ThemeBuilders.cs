using Slipangle.Engine.Input;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Content.Screens;

/// <summary>
/// The pieces screens are built from, in the theme's look. Each makes an object, with what it holds, and returns it
/// without a parent; a container adopts the objects it is given, in order. So a screen reads like its picture:
/// <code>
/// garage.exitGameConfirmation = Dialog("Leave the game?",
///     PrimaryButton("EXIT", garage.ExitGame),
///     CloseButton("STAY"));
/// </code>
/// Buttons are bound to method groups, so the compiler checks the wiring and the button knows its handler's name.
/// </summary>
public static partial class ThemeBuilders
{
    /// <summary>The top of an interface, as big as the screen, holding the parts given.</summary>
    public static SceneObject Ui(string name, params SceneObject[] parts)
    {
        var root = new SceneObject(name);
        root.AddComponent<UiRoot>();
        return Adopt(root, parts);
    }

    /// <summary>A square sheet of one colour over the whole of its object's parent: a backdrop, a dimming, a fade.</summary>
    public static Panel Cover(SceneObject on, Colour colour)
    {
        var sheet = on.AddComponent<Panel>();
        sheet.colour = colour;
        sheet.cornerRadius = 0f;
        sheet.horizontal = sheet.vertical = AxisAnchor.Fill();
        return sheet;
    }

    /// <summary>A dark card whose parts stand in a column, the card as big as they are with padding around.</summary>
    public static SceneObject Panel(params SceneObject[] parts)
    {
        var card = new SceneObject("Panel");
        var look = card.AddComponent<Panel>();
        look.colour = Theme.PanelFill;
        look.cornerRadius = Theme.PanelRadius;
        look.border = 1f;
        look.borderColour = Theme.PanelEdge;
        look.shadowBlur = Theme.ShadowBlur;
        look.shadowOffset = new Vector2(0f, -Theme.ShadowDrop);
        look.shadowColour = Theme.PanelShadow;
        Stack(card, vertical: true, Theme.PanelPadding, Theme.Spacing + Theme.Grid);
        return Adopt(card, parts);
    }

    /// <summary>Parts side by side, centred on each other, with the theme's gap between.</summary>
    public static SceneObject Row(params SceneObject[] parts) => Group("Row", vertical: false, parts);

    /// <summary>Parts one under another, centred, with the theme's gap between.</summary>
    public static SceneObject Column(params SceneObject[] parts) => Group("Column", vertical: true, parts);

    /// <summary>The game's name on its own screens: the largest words there are.</summary>
    public static SceneObject Display(string text) => Words(text, Theme.Bold, Theme.DisplaySize, Theme.Text, false);

    public static SceneObject Title(string text) => Words(text, Theme.Bold, Theme.TitleSize, Theme.Text);

    public static SceneObject Heading(string text) => Words(text, Theme.SemiBold, Theme.HeadingSize, Theme.Text);

    /// <summary>Body text; a long text wraps at the theme's text width.</summary>
    public static SceneObject Text(string text) => Words(text, Theme.Regular, Theme.BodySize, Theme.MutedText);

    /// <summary>A small quiet note: a status, a hint.</summary>
    public static SceneObject Caption(string text) => Words(text, Theme.Medium, Theme.CaptionSize, Theme.MutedText);

    public static SceneObject Icon(int glyph, Colour colour, float size = Theme.IconSize)
    {
        var icon = new SceneObject($"Icon {glyph:X4}");
        var sprite = icon.AddComponent<Sprite>();
        sprite.icon = glyph;
        sprite.iconFont = Theme.Icons;
        sprite.colour = colour;
        sprite.size = new Vector2(size, size);
        sprite.hitTarget = false;
        return icon;
    }

    /// <summary>An amount of cash, in green with its icon.</summary>
    public static SceneObject CashAmount(string amount) => Amount(amount, ThemeIcons.Cash, Theme.Cash);

    /// <summary>An amount of diamonds, in cyan with its icon.</summary>
    public static SceneObject DiamondAmount(string amount) => Amount(amount, ThemeIcons.Diamond, Theme.Diamonds);

    /// <summary>A round dark button with an icon in its middle.</summary>
    public static SceneObject RoundButton(int icon, Action? handler, float side = 6 * Theme.Grid,
        string name = "Round Button")
    {
        var root = new SceneObject(name);
        var face = root.AddComponent<Panel>();
        face.colour = Theme.PanelFill;
        face.cornerRadius = side / 2f;
        face.border = 1f;
        face.borderColour = Theme.PanelEdge;
        face.size = new Vector2(side, side);
        var button = root.AddComponent<Button>();
        button.onClick = handler;
        button.hoverTint = Theme.HoverTint;
        button.pressedTint = Theme.PressedTint;
        button.disabledTint = Theme.DisabledTint;
        return Adopt(root, Icon(icon, Theme.Text, side * 0.42f));
    }

    /// <summary>The main action: amber, dark text, and the panel's Enter key.</summary>
    public static SceneObject PrimaryButton(string text, Action handler, int icon = 0) =>
        MakeButton(text, handler, icon, Theme.Amber, Theme.OnAmber, Key.Enter);

    /// <summary>Any other action: a light translucent button with white text.</summary>
    public static SceneObject SecondaryButton(string text, Action handler, int icon = 0) =>
        MakeButton(text, handler, icon, Theme.SecondaryFill, Theme.Text, Key.None);

    /// <summary>
    /// A secondary button that closes the dialog it is put in, fading it out, and answers the Escape key. Outside a
    /// dialog, set its closer's object to close.
    /// </summary>
    public static SceneObject CloseButton(string text, int icon = 0)
    {
        var button = MakeButton(text, null, icon, Theme.SecondaryFill, Theme.Text, Key.Escape);
        button.GetComponent<Button>()!.onClick = button.AddComponent<PopupCloser>().closePopup;
        return button;
    }

    public static SceneObject Dialog(string title, params SceneObject[] buttons) => Dialog(title, null, buttons);

    /// <summary>
    /// A dialog over a dimmed screen: a card with a title, an optional message and a row of buttons. It starts hidden;
    /// showing it fades it in, and its close buttons fade it out. Put it under the screen's root.
    /// </summary>
    public static SceneObject Dialog(string title, string? message, params SceneObject[] buttons)
    {
        return message is null
            ? Popup(title, Title(title), Row(buttons))
            : Popup(title, Title(title), Centred(Text(message)), Row(buttons));
    }

    /// <summary>A dialog of any parts, in a column on its card; built, shown and closed as <see cref="Dialog(string, string?, SceneObject[])"/> is.</summary>
    public static SceneObject Popup(string name, params SceneObject[] parts)
    {
        var popup = new SceneObject($"Dialog {name}");
        var dim = Cover(popup, Theme.Backdrop);
        var fade = popup.AddComponent<AlphaTween>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = Theme.DialogFadeSeconds;
        fade.easing = Easing.OutCubic;
        popup.AddComponent<TweenResetToBeginning>();
        var card = Panel(parts);
        var grow = card.AddComponent<ScaleTween>();
        grow.from = new Vector3(0.94f, 0.94f, 1f);
        grow.to = Vector3.One;
        grow.duration = Theme.DialogFadeSeconds * 1.4f;
        grow.easing = Easing.OutBack;
        card.AddComponent<TweenResetToBeginning>();
        Adopt(popup, card);
        foreach (var closer in popup.GetComponentsInChildren<PopupCloser>(includeInactive: true))
        {
            closer.closingObject = popup;
            closer.tryCloseSmoothly = true;
        }
        popup.SetActive(false);
        return popup;
    }

    /// <summary>Pins a part's point to the same point of its parent, offset by units (positive right and up).</summary>
    public static SceneObject At(this SceneObject part, Align align, float x = 0f, float y = 0f)
    {
        var widget = part.GetComponent<Widget>() ??
                     throw new ArgumentException($"{part.Name} has no widget to place", nameof(part));
        var point = align.Fraction();
        widget.horizontal = AxisAnchor.Pin(point.X, point.X, x);
        widget.vertical = AxisAnchor.Pin(point.Y, point.Y, y);
        return part;
    }

    /// <summary>Puts the parts under a parent, in order, keeping their own placing.</summary>
    public static SceneObject Adopt(SceneObject parent, params SceneObject[] parts)
    {
        foreach (var part in parts)
            part.Transform.SetParent(parent.Transform, false);
        return parent;
    }

    private static SceneObject MakeButton(string text, Action? handler, int icon, Colour fill, Colour ink, Key key)
    {
        var root = new SceneObject($"{text} Button");
        var face = root.AddComponent<Panel>();
        face.colour = fill;
        face.cornerRadius = Theme.ButtonRadius;
        var button = root.AddComponent<Button>();
        button.onClick = handler;
        button.hoverTint = Theme.HoverTint;
        button.pressedTint = Theme.PressedTint;
        button.disabledTint = Theme.DisabledTint;
        if (key != Key.None)
            root.AddComponent<KeyBinding>().key = key;
        var label = Words(text, Theme.SemiBold, Theme.ButtonTextSize, ink, wraps: false);
        var content = icon == 0 ? Row(label) : Row(Icon(icon, ink, Theme.ButtonIconSize), label);
        content.GetComponent<StackLayout>()!.spacing = Theme.IconGap;
        float iconRoom = icon == 0 ? 0f : Theme.ButtonIconSize + Theme.IconGap;
        var words = label.GetComponent<Label>()!;
        float width = MathF.Max(Theme.ButtonMinWidth,
            Theme.OnGrid(words.PrintedSize.X + iconRoom + 2f * Theme.ButtonPadding));
        face.size = new Vector2(width, Theme.ButtonHeight);
        // A text changed later shrinks to stay on the button.
        words.maxWidth = width - iconRoom - 2f * Theme.ButtonPadding;
        return Adopt(root, content);
    }

    /// <summary>An icon and a number in a dark pill, readable over the sky as over the road.</summary>
    private static SceneObject Amount(string amount, int icon, Colour colour)
    {
        var pill = new SceneObject($"Amount {amount}");
        var look = pill.AddComponent<Panel>();
        look.colour = Theme.PanelFill;
        look.cornerRadius = Theme.PillHeight / 2f;
        look.hitTarget = false;
        look.size = new Vector2(0f, Theme.PillHeight);
        var stack = pill.AddComponent<StackLayout>();
        stack.padding = Theme.Grid;
        stack.spacing = Theme.IconGap;
        var text = Words(amount, Theme.SemiBold, Theme.HeadingSize, colour, wraps: false);
        return Adopt(pill, Icon(icon, colour), text, Spacer(Theme.Grid / 2f));
    }

    /// <summary>An empty widget that keeps room in a row or column.</summary>
    private static SceneObject Spacer(float length)
    {
        var gap = new SceneObject("Spacer");
        gap.AddComponent<Widget>().size = new Vector2(length, length);
        return gap;
    }

    /// <summary>A label as big as its text; one that would pass the text width wraps there instead.</summary>
    private static SceneObject Words(string text, FontFace face, float size, Colour colour, bool wraps = true)
    {
        var words = new SceneObject(text.Length <= 24 ? text : text[..24]);
        var label = words.AddComponent<Label>();
        label.text = text;
        label.font = face;
        label.fontSize = size;
        label.colour = colour;
        bool tooLong = wraps && face.Measure(text, size) > Theme.TextWidth;
        label.overflow = tooLong ? TextOverflow.Wrap : TextOverflow.Resize;
        label.size = new Vector2(Theme.TextWidth, size);
        label.horizontalAlign = tooLong ? HorizontalAlign.Left : HorizontalAlign.Centre;
        return words;
    }

    private static SceneObject Centred(SceneObject words)
    {
        words.GetComponent<Label>()!.horizontalAlign = HorizontalAlign.Centre;
        return words;
    }

    private static SceneObject Group(string name, bool vertical, SceneObject[] parts)
    {
        var group = new SceneObject(name);
        group.AddComponent<Widget>();
        Stack(group, vertical, 0f, Theme.Spacing);
        return Adopt(group, parts);
    }

    private static void Stack(SceneObject holder, bool vertical, float padding, float spacing)
    {
        var stack = holder.AddComponent<StackLayout>();
        stack.vertical = vertical;
        stack.padding = padding;
        stack.spacing = spacing;
        stack.fitAcross = true;
    }
}
