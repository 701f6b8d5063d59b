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
        var gauges = Panel(Heading("Gauges"),
            Row(Gauge(0.72f, "186"), Bar(0.4f, Theme.Cash)),
            Row(Icon(ThemeIcons.Sound, Theme.Text), Slider(0.6f), Switch(on: true)));
        gauges.At(Align.BottomRight, -margin, margin);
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
}
