using Slipangle.Engine.Widgets;

namespace Slipangle.Content.Screens;

/// <summary>The theme's gauges and inputs: bars, round gauges, sliders and switches.</summary>
public static partial class ThemeBuilders
{
    /// <summary>
    /// A setting's name at the left, held to a width, then its options; its buttons take one width and every row is as
    /// wide as one with three of them, so that the names and the options of a column of settings line up.
    /// </summary>
    public static SceneObject SettingRow(string name, float nameWidth, float optionWidth, params SceneObject[] options)
    {
        var label = Caption(name);
        var words = label.GetComponent<Label>()!;
        words.overflow = TextOverflow.Shrink;
        words.size = new Vector2(nameWidth, words.size.Y);
        words.horizontalAlign = HorizontalAlign.Left;
        foreach (var option in options)
        {
            if (option.GetComponent<Button>() is null)
                continue;
            option.GetComponent<Widget>()!.size = new Vector2(optionWidth, Theme.ButtonHeight);
            option.GetComponentInChildren<Label>()!.maxWidth = optionWidth - 2 * Theme.Grid;
        }
        var row = Row([label, .. options]);
        var line = row.GetComponent<StackLayout>()!;
        line.fitContent = false;
        line.justify = Justify.Start;
        row.GetComponent<Widget>()!.size = new Vector2(nameWidth + 3 * (optionWidth + Theme.Spacing), Theme.ButtonHeight);
        return row;
    }

    /// <summary>A rounded bar filled from the left to <paramref name="amount"/> (0..1); its fill is its child.</summary>
    public static SceneObject Bar(float amount, Colour colour, float width = 24 * Theme.Grid)
    {
        var bar = new SceneObject("Bar");
        var track = Rounded(bar, Theme.Track, new Vector2(width, 2 * Theme.Grid));
        track.hitTarget = false;
        var fill = Rounded(new SceneObject("Fill", bar), colour, track.size);
        fill.hitTarget = false;
        fill.fill = FillMethod.Horizontal;
        fill.fillAmount = amount;
        return bar;
    }

    /// <summary>
    /// A round gauge: a ring filled clockwise from the top to <paramref name="amount"/> (0..1), with a reading in
    /// the middle. The ring's fill is its child named "Amount", the reading its child named "Reading".
    /// </summary>
    public static SceneObject Gauge(float amount, string reading, float diameter = 12 * Theme.Grid)
    {
        var gauge = new SceneObject("Gauge");
        var track = Ring(gauge, Theme.Track, diameter);
        var needle = Ring(new SceneObject("Amount", gauge), Theme.Amber, diameter);
        needle.fill = FillMethod.Radial;
        needle.fillAmount = amount;
        track.hitTarget = needle.hitTarget = false;
        var label = new SceneObject("Reading", gauge).AddComponent<Label>();
        label.text = reading;
        label.font = Theme.Bold;
        label.fontSize = diameter * 0.28f;
        label.colour = Theme.Text;
        label.maxLines = 1;
        label.size = new Vector2(diameter - 3 * Theme.Grid, diameter * 0.4f);
        return gauge;
    }

    /// <summary>A track to drag along, 0 to 1, with a round thumb; read its <see cref="Slider"/> component.</summary>
    public static SceneObject Slider(float value, Action? onChange = null, float width = 30 * Theme.Grid)
    {
        var track = new SceneObject("Slider");
        Rounded(track, Theme.Track, new Vector2(width, Theme.Grid));
        var slider = track.AddComponent<Slider>();
        var thumb = new SceneObject("Thumb", track).AddComponent<Sprite>();
        thumb.shape = ShapeKind.Ellipse;
        thumb.colour = Theme.Text;
        thumb.size = new Vector2(3 * Theme.Grid, 3 * Theme.Grid);
        slider.thumb = thumb;
        slider.Value = value;
        slider.onChange = onChange;
        return track;
    }

    /// <summary>An amber box that a click ticks and clears; read its <see cref="Toggle"/> component.</summary>
    public static SceneObject Switch(bool on, Action? onChange = null)
    {
        var box = new SceneObject("Switch");
        Rounded(box, Theme.Amber, new Vector2(4 * Theme.Grid, 4 * Theme.Grid)).cornerRadius = 6f;
        var tick = Adopt(box, Icon(ThemeIcons.Check, Theme.OnAmber, 2.5f * Theme.Grid)).Transform.GetChild(0);
        var toggle = box.AddComponent<Toggle>();
        toggle.checkmark = tick.SceneObject.GetComponent<Widget>();
        toggle.IsOn = on;
        toggle.onChange = onChange;
        return box;
    }

    private static Sprite Rounded(SceneObject holder, Colour colour, Vector2 size)
    {
        var sprite = holder.AddComponent<Sprite>();
        sprite.colour = colour;
        sprite.size = size;
        sprite.cornerRadius = MathF.Min(size.X, size.Y) / 2f;
        return sprite;
    }

    private static Sprite Ring(SceneObject holder, Colour colour, float diameter)
    {
        var ring = holder.AddComponent<Sprite>();
        ring.shape = ShapeKind.Ring;
        ring.thickness = Theme.Grid;
        ring.colour = colour;
        ring.size = new Vector2(diameter, diameter);
        return ring;
    }
}
