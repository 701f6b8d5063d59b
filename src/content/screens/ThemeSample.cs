using Slipangle.Engine.Widgets;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens;

/// <summary>
/// A screen with every part of the theme on it: the wallet, a dialog with buttons in each state, a gauge, a bar, a
/// slider, a toggle and a list. It is for looking at the theme at any window size; it plays no part in the game.
/// </summary>
public sealed class ThemeSample
{
    public ThemeSample()
    {
        float margin = 3 * Theme.Grid;
        Hovered = SecondaryButton("HOVER", Shop, ThemeIcons.Shop);
        Pressed = SecondaryButton("PRESSED", Shop);
        Disabled = PrimaryButton("DISABLED", Shop, ThemeIcons.Locked);
        Disabled.GetComponent<Button>()!.IsEnabled = false;
        var states = Panel(Heading("Buttons"), Row(PrimaryButton("DRIVE", Drive, ThemeIcons.Play), Hovered),
            Row(Pressed, Disabled)).At(Align.Left, margin);
        var gauges = Panel(Heading("Gauges"), Row(Gauge(0.72f), Bar(0.4f)), SliderRow())
            .At(Align.BottomRight, -margin, margin);
        DialogPressed = SecondaryButton("SAVE", Shop, ThemeIcons.Check);
        DialogDisabled = SecondaryButton("SHARE", Shop);
        DialogDisabled.GetComponent<Button>()!.IsEnabled = false;
        DialogHovered = CloseButton("STAY");
        ExitDialog = Dialog("Leave the game?", "Your progress is saved. The garage will be here when you come back.",
            PrimaryButton("EXIT", ExitGame, ThemeIcons.Exit), DialogPressed, DialogDisabled, DialogHovered);
        var title = Title("Slipangle").At(Align.TopLeft, margin, -margin);
        var wallet = Row(CashAmount("12,450"), DiamondAmount("320")).At(Align.TopRight, -margin, -margin);
        Root = Ui("ThemeSample", title, wallet, states, gauges, ExitDialog);
    }

    public SceneObject Root { get; }

    public SceneObject ExitDialog { get; }

    /// <summary>The buttons a look at the sample hovers over, holds down, or finds disabled.</summary>
    public SceneObject Hovered { get; }

    public SceneObject Pressed { get; }

    public SceneObject Disabled { get; }

    public SceneObject DialogHovered { get; }

    public SceneObject DialogPressed { get; }

    public SceneObject DialogDisabled { get; }

    public int Clicks { get; private set; }

    public void ExitGame() => Clicks++;

    public void Drive() => Clicks++;

    public void Shop() => Clicks++;

    private static SceneObject Gauge(float amount)
    {
        var gauge = new SceneObject("Gauge");
        var track = gauge.AddComponent<Sprite>();
        (track.shape, track.thickness, track.colour) = (ShapeKind.Ring, Theme.Grid, Theme.Track);
        track.size = new Vector2(12 * Theme.Grid, 12 * Theme.Grid);
        var needle = new SceneObject("Amount", gauge).AddComponent<Sprite>();
        (needle.shape, needle.thickness, needle.colour) = (ShapeKind.Ring, Theme.Grid, Theme.Amber);
        (needle.fill, needle.fillAmount, needle.size) = (FillMethod.Radial, amount, track.size);
        var value = new SceneObject("Value", gauge).AddComponent<Label>();
        (value.text, value.font, value.fontSize, value.size) = ("186", Theme.Bold, 28f, new Vector2(80f, 40f));
        return gauge;
    }

    private static SceneObject Bar(float amount)
    {
        var bar = new SceneObject("Bar");
        var track = bar.AddComponent<Sprite>();
        (track.colour, track.cornerRadius, track.size) = (Theme.Track, Theme.Grid, new Vector2(24 * Theme.Grid, 16f));
        var fill = new SceneObject("Fill", bar).AddComponent<Sprite>();
        (fill.colour, fill.cornerRadius, fill.size) = (Theme.Cash, Theme.Grid, track.size);
        (fill.fill, fill.fillAmount) = (FillMethod.Horizontal, amount);
        return bar;
    }

    private static SceneObject SliderRow()
    {
        var track = new SceneObject("Volume");
        var look = track.AddComponent<Sprite>();
        (look.colour, look.cornerRadius, look.size) = (Theme.Track, 4f, new Vector2(30 * Theme.Grid, 8f));
        var slider = track.AddComponent<Slider>();
        var thumb = new SceneObject("Thumb", track).AddComponent<Sprite>();
        (thumb.shape, thumb.colour, thumb.size) = (ShapeKind.Ellipse, Theme.Text, new Vector2(24f, 24f));
        slider.thumb = thumb;
        slider.Value = 0.6f;
        var toggle = new SceneObject("Sound");
        var box = toggle.AddComponent<Sprite>();
        (box.colour, box.cornerRadius, box.size) = (Theme.Amber, 6f, new Vector2(32f, 32f));
        var check = Icon(ThemeIcons.Check, Theme.OnAmber, 20f);
        check.Transform.SetParent(toggle.Transform, false);
        var on = toggle.AddComponent<Toggle>();
        on.checkmark = check.GetComponent<Widget>();
        on.IsOn = true;
        return Row(Icon(ThemeIcons.Sound, Theme.Text), track, toggle);
    }
}
