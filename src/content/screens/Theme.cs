using Slipangle.Engine.Widgets;

namespace Slipangle.Content.Screens;

/// <summary>
/// The interface's one look: dark translucent rounded panels, white Inter text, amber for the main action, green for
/// cash, cyan for diamonds, everything on an 8-unit grid. Sizes are interface units (720 to the screen's height).
/// The builders in <see cref="ThemeBuilders"/> put it together; nothing else should pick a colour or a size.
/// </summary>
public static class Theme
{
    /// <summary>Every size and gap is a whole number of these units.</summary>
    public const float Grid = 8f;

    public static readonly Colour PanelFill = Colour.Hex("141A22D6");
    public static readonly Colour PanelEdge = Colour.Hex("FFFFFF1F");
    public static readonly Colour PanelShadow = Colour.Hex("00000073");
    public static readonly Colour Backdrop = Colour.Hex("05080CA6");
    public static readonly Colour Text = Colour.White;
    public static readonly Colour MutedText = Colour.Hex("B4BDC9");
    public static readonly Colour Amber = Colour.Hex("FFB020");
    public static readonly Colour OnAmber = Colour.Hex("2A1B00");
    public static readonly Colour SecondaryFill = Colour.Hex("FFFFFF24");
    public static readonly Colour Cash = Colour.Hex("3DDC84");
    public static readonly Colour Diamonds = Colour.Hex("38D9F5");
    public static readonly Colour Danger = Colour.Hex("FF5A5F");
    public static readonly Colour Track = Colour.Hex("FFFFFF26");

    public const float PanelRadius = 2 * Grid;
    public const float PanelPadding = 4 * Grid;
    public const float Spacing = 2 * Grid;
    public const float ShadowBlur = 4 * Grid;
    public const float ShadowDrop = Grid;
    public const float ButtonHeight = 7 * Grid;
    public const float ButtonRadius = 1.5f * Grid;
    public const float ButtonMinWidth = 20 * Grid;
    public const float ButtonPadding = 3 * Grid;
    public const float IconSize = 3 * Grid;
    public const float ButtonIconSize = 2.5f * Grid;
    public const float IconGap = Grid;
    public const float TextWidth = 62 * Grid;
    public const float PillHeight = 5 * Grid;

    public const float DisplaySize = 72f;
    public const float TitleSize = 32f;
    public const float HeadingSize = 24f;
    public const float BodySize = 20f;
    public const float ButtonTextSize = 20f;
    public const float CaptionSize = 16f;

    /// <summary>
    /// How a button looks while the mouse is over it, held, and disabled: tints of all on it. The hover tint's alpha
    /// above 1 lifts translucent fills too; opaque ones stay opaque.
    /// </summary>
    public static readonly Colour HoverTint = new(1.15f, 1.15f, 1.15f, 1.5f);
    public static readonly Colour PressedTint = new(0.75f, 0.75f, 0.75f);
    public static readonly Colour DisabledTint = new(0.55f, 0.55f, 0.58f, 0.5f);

    /// <summary>Seconds a dialog takes to fade in.</summary>
    public const float DialogFadeSeconds = 0.18f;

    private static FontFace? regular, medium, semiBold, bold, icons;

    public static FontFace Regular => regular ?? throw FontsMissing();

    public static FontFace Medium => medium ?? throw FontsMissing();

    public static FontFace SemiBold => semiBold ?? throw FontsMissing();

    public static FontFace Bold => bold ?? throw FontsMissing();

    /// <summary>The solid icon face; see <see cref="ThemeIcons"/> for its glyphs.</summary>
    public static FontFace Icons => icons ?? throw FontsMissing();

    /// <summary>Plays the interface's click; the game's audio sets it. Every button's click asks for it.</summary>
    public static Action? ClickSound { get; set; }

    /// <summary>
    /// Reads the fonts from the fonts folder beside the program, or from <paramref name="folder"/>, and makes Inter
    /// the face of labels and the icon face that of icons. Run once at start-up, before any screen is built.
    /// </summary>
    public static void LoadFonts(string? folder = null)
    {
        folder ??= Path.Combine(AppContext.BaseDirectory, "fonts");
        regular = FontFace.Load(Path.Combine(folder, "Inter-Regular.ttf"));
        medium = FontFace.Load(Path.Combine(folder, "Inter-Medium.ttf"));
        semiBold = FontFace.Load(Path.Combine(folder, "Inter-SemiBold.ttf"));
        bold = FontFace.Load(Path.Combine(folder, "Inter-Bold.ttf"));
        icons = FontFace.Load(Path.Combine(folder, "fa-solid-900.ttf"));
        Fonts.Default = regular;
        Fonts.Icons = icons;
    }

    /// <summary>Makes every button click of the running game ask for <see cref="ClickSound"/>.</summary>
    public static void Install(WidgetSystem widgets) => widgets.ButtonClicked += static _ => ClickSound?.Invoke();

    /// <summary>Rounds a length up onto the grid.</summary>
    public static float OnGrid(float units) => MathF.Ceiling(units / Grid - 1e-4f) * Grid;

    private static InvalidOperationException FontsMissing() =>
        new("The theme's fonts are not loaded: call Theme.LoadFonts at start-up");
}
