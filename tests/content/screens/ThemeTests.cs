/*
 * Checks the interface theme: text widths, icon coverage, dialogs and buttons under taps and keys,
 * and labels that stay inside their boxes. The interaction tests build widgets with the
 * ThemeBuilders functions, attach them to a UiGame's root with Adopt, and let frames run before
 * they measure or press anything. The fonts and the click sound are static members of Theme, so
 * they are shared by the tests rather than owned by one game.
 */
using System.Reflection;
using Slipangle.Content.Screens;
using Slipangle.Engine.Input;
using Slipangle.Engine.Widgets;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Tests.Screens;

public sealed class ThemeTests
{
    /// <summary>
    /// xunit makes a new instance for each test case, so the fonts are loaded even for the tests
    /// that never create a UiGame.
    /// </summary>
    public ThemeTests() => Theme.LoadFonts();

    // Widths in font units (2816 to the em) of each text as an independent shaper lays it out, kerning included.
    public static TheoryData<string, string, int> ShapedWidths => new()
    {
        { "Regular", "AV", 1712 + 1904 },
        { "Regular", "To", 1584 + 1680 },
        { "Regular", "Wa", 2528 + 1588 },
        { "Regular", "LT", 1312 + 1808 },
        { "Regular", "P.", 1692 + 776 },
        { "Regular", "Hi", 2084 + 668 },
        { "Regular", "Slipangle", 12108 },
        { "Bold", "AV", 1852 + 2106 },
    };

    [Theory]
    [MemberData(nameof(ShapedWidths))]
    public void Inter_is_measured_as_an_independent_shaper_lays_it_out(string weight, string text, int width)
    {
        // A weight other than "Bold", misspelt ones included, is measured with the regular face.
        var face = weight == "Bold" ? Theme.Bold : Theme.Regular;
        Assert.Equal(2816, face.UnitsPerEm);
        // At a font size equal to the units per em, one font unit is one unit of width, so "AV"
        // must measure 3616 directly. The tolerance absorbs float rounding but not an error of a
        // whole unit.
        Assert.Equal(width, face.Measure(text, face.UnitsPerEm), 0.5f);
    }

    [Fact]
    public void Every_icon_the_theme_names_is_in_the_icon_face()
    {
        var icons = typeof(ThemeIcons).GetFields(BindingFlags.Public | BindingFlags.Static);
        // Assert.All passes on an empty list, so this makes sure that reflection found some icons.
        Assert.NotEmpty(icons);
        // The cast unboxes and does not convert, so a field holding a char, for example, would
        // throw here.
        Assert.All(icons, icon => Assert.True(Theme.Icons.Has((int)icon.GetValue(null)!), icon.Name));
    }

    /// <summary>A screen's state object, as the garage's would be.</summary>
    private sealed class Garage
    {
        public int exits;

        public SceneObject exitGameConfirmation = null!;

        /// <summary>
        /// The tests find the button by this method's name and not by its "EXIT" text, so renaming
        /// it breaks the FindButton calls.
        /// </summary>
        public void ExitGame() => exits++;
    }

    private static (UiGame Game, Garage Garage) GarageWithDialog()
    {
        var game = new UiGame();
        Theme.LoadFonts();
        var garage = new Garage();
        // The garage has to exist first, because the button's handler is bound to this instance
        // and its counter.
        garage.exitGameConfirmation = Dialog("Leave the game?", PrimaryButton("EXIT", garage.ExitGame),
            CloseButton("STAY"));
        Adopt(game.Root.SceneObject, garage.exitGameConfirmation);
        garage.exitGameConfirmation.SetActive(true);
        game.Seconds(0.5f);
        return (game, garage);
    }

    [Fact]
    public void A_dialog_built_like_its_picture_calls_its_handler_by_name_and_closes_on_escape()
    {
        var (game, garage) = GarageWithDialog();
        var exit = game.Widgets.FindButton("ExitGame");
        Assert.NotNull(exit);
        Assert.True(game.Widgets.IsReachable(exit.Widget!));
        game.Tap(exit.Widget!.UiCentre);
        Assert.Equal(1, garage.exits);
        // Enter presses the same button without a pointer, which takes the count from one to two.
        game.Key(Key.Enter, true);
        game.Key(Key.Enter, false);
        Assert.Equal(2, garage.exits);
        game.Key(Key.Escape, true);
        game.Key(Key.Escape, false);
        game.Seconds(0.2f);
        Assert.False(garage.exitGameConfirmation.ActiveSelf);
        Assert.Null(game.Widgets.FindButton("ExitGame"));
    }

    [Fact]
    public void An_open_dialog_keeps_presses_from_the_screen_behind_it()
    {
        var (game, garage) = GarageWithDialog();
        var behind = SecondaryButton("SHOP", Shop).At(Align.TopLeft, 16f, -16f);
        Adopt(game.Root.SceneObject, behind);
        // The button is adopted after the dialog, so its depth is lowered explicitly to put it
        // behind.
        behind.GetComponent<Widget>()!.depth = -1;
        game.Frames();
        Assert.False(game.Widgets.IsReachable(behind.GetComponent<Widget>()!));
        garage.exitGameConfirmation.SetActive(false);
        game.Frames();
        // The button becoming reachable once the dialog is hidden shows that the dialog was what
        // blocked it, and not its own position.
        Assert.True(game.Widgets.IsReachable(behind.GetComponent<Widget>()!));
    }

    [Fact]
    public void Every_click_asks_for_the_click_sound_unless_the_button_says_not()
    {
        var game = new UiGame();
        Theme.LoadFonts();
        Theme.Install(game.Widgets);
        int clicks = 0;
        Theme.ClickSound = () => clicks++;
        var loud = PrimaryButton("GO", Shop).At(Align.Left, 16f);
        var quiet = SecondaryButton("HUSH", Shop).At(Align.Right, -16f);
        quiet.GetComponent<Button>()!.clickSound = false;
        Adopt(game.Root.SceneObject, loud, quiet);
        game.Frames();
        game.Tap(loud.GetComponent<Widget>()!.UiCentre);
        game.Tap(quiet.GetComponent<Widget>()!.UiCentre);
        // Both buttons were tapped, so a count of one means the loud one asked for the sound and
        // the quiet one did not.
        Assert.Equal(1, clicks);
        // The handler is static and would otherwise go on counting for later tests.
        Theme.ClickSound = null;
    }

    [Fact]
    public void A_button_keeps_a_longer_text_given_later_on_its_face()
    {
        var game = new UiGame();
        Theme.LoadFonts();
        var buy = PrimaryButton("BUY", Shop, ThemeIcons.Shop);
        Adopt(game.Root.SceneObject, buy);
        game.Frames();
        var face = buy.GetComponent<Widget>()!;
        var label = buy.GetComponentInChildren<Label>()!;
        Assert.Equal(Theme.ButtonMinWidth, face.size.X);
        label.text = "BUY FOR 1,250,000";
        game.Frames();
        // The longer text has to shrink to fit, because the face keeps its minimum width, as the
        // last assertion checks.
        Assert.True(label.PrintedFontSize < Theme.ButtonTextSize);
        Assert.True(Inside(label.UiRect, face.UiRect));
        Assert.Equal(Theme.ButtonMinWidth, face.size.X);
    }

    /// <summary>
    /// The last size has the shape of 1280 by 720 at three times the resolution; the others differ
    /// in shape.
    /// </summary>
    public static TheoryData<int, int> Screens => new()
    {
        { 1024, 768 },
        { 1280, 720 },
        { 2560, 1080 },
        { 3840, 2160 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_sample_screens_text_fits_inside_its_boxes_and_its_boxes_inside_the_screen(int width, int height)
    {
        var game = new UiGame(width, height);
        Theme.LoadFonts();
        var sample = new ThemeSample();
        Adopt(game.Root.SceneObject, sample.Root);
        // The dialog is opened so that its labels are measured along with those of the screen.
        sample.ExitDialog.SetActive(true);
        game.Seconds(0.5f);
        var screen = game.Root.UiRect;
        var labels = sample.Root.GetComponentsInChildren<Label>();
        Assert.True(labels.Length > 15);
        foreach (var label in labels)
        {
            // A shortened text could pass the size checks below with words missing, so truncation
            // is ruled out first.
            Assert.False(label.Truncated, label.text);
            var printed = label.PrintedSize;
            Assert.True(printed.X <= label.size.X + 0.01f && printed.Y <= label.size.Y + 0.01f, label.text);
            Assert.True(Inside(label.UiRect, screen), label.text);
            // The search starts at the label's parent, and a label with no panel above it is
            // checked against the screen alone.
            if (label.SceneObject.Transform.Parent?.SceneObject.GetComponentInParent<Panel>() is { } panel)
                Assert.True(Inside(label.UiRect, panel.UiRect), $"{label.text} passes the edge of {panel.Name}");
        }
    }

    /// <summary>
    /// Touching edges count as inside, with 0.01 of slack for rounding: against an outer edge at
    /// 10, an inner one at 9.995 passes and one at 9.98 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.01f && inner.XMax <= outer.XMax + 0.01f &&
        inner.YMin >= outer.YMin - 0.01f && inner.YMax <= outer.YMax + 0.01f;

    /// <summary>
    /// An empty handler for buttons whose press needs no effect of its own.
    /// </summary>
    private static void Shop()
    {
    }
}
