namespace Slipangle.Engine.Widgets;

/// <summary>
/// Text in a box. The text is laid out whenever what it depends on changes, headless as on screen, so its printed
/// size is known without a window. By default it shrinks to fit; see <see cref="TextOverflow"/> for the others.
/// </summary>
public class Label : Widget
{
    public string text = "";

    /// <summary>The face; <see cref="Fonts.Default"/> when not set.</summary>
    public FontFace? font;

    /// <summary>The em size in units: the height of the face's em square.</summary>
    public float fontSize = 24f;

    public HorizontalAlign horizontalAlign = HorizontalAlign.Centre;

    public VerticalAlign verticalAlign = VerticalAlign.Middle;

    public TextOverflow overflow = TextOverflow.Shrink;

    /// <summary>The most lines it may wrap to; 0 for any number, 1 for a single line.</summary>
    public int maxLines;

    /// <summary>A multiple of the face's own line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>For a label that resizes: the widest it grows, in units; longer text shrinks. 0 for no limit.</summary>
    public float maxWidth;

    private readonly TextBlock block = new();
    private LayoutKey laidOut;

    public Label() => hitTarget = false;

    public FontFace? Face => font ?? Fonts.Default;

    /// <summary>The size of the text as printed, in units: the widest line, and the height of all lines.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            Refresh();
            return block.PrintedSize;
        }
    }

    /// <summary>The size the text is printed at, in units: <see cref="fontSize"/>, or less when it shrank.</summary>
    public float PrintedFontSize
    {
        get
        {
            Refresh();
            return block.PrintedFontSize;
        }
    }

    /// <summary>Whether some of the text was cut off, or could not shrink enough to fit.</summary>
    public bool Truncated
    {
        get
        {
            Refresh();
            return block.Truncated;
        }
    }

    public int LineCount
    {
        get
        {
            Refresh();
            return block.LineCount;
        }
    }

    protected override void Measure()
    {
        Refresh();
        var printed = block.PrintedSize;
        var fitted = overflow switch
        {
            TextOverflow.Resize => printed,
            TextOverflow.Wrap => new Vector2(size.X, printed.Y),
            _ => size,
        };
        if (fitted == size)
            return;
        size = fitted;
        Refresh();
    }

    protected override void Draw(WidgetDrawList list)
    {
        Refresh();
        if (Face is { } face)
            AddGlyphs(list, face, block.PrintedFontSize, block.Glyphs, colour);
    }

    /// <summary>Lays the text out again when anything it depends on has changed since the last time.</summary>
    private void Refresh()
    {
        var face = Face;
        var style = new TextStyle(overflow, horizontalAlign, verticalAlign, maxLines, lineSpacing, maxWidth);
        var key = new LayoutKey(text, face, fontSize, size, pivot, style);
        if (key == laidOut)
            return;
        laidOut = key;
        if (face is null)
        {
            block.Clear();
            return;
        }
        block.Layout(text ?? "", face, fontSize, LocalRect, style);
    }

    /// <summary>What a layout depends on.</summary>
    private readonly record struct LayoutKey(string? Text, FontFace? Face, float FontSize, Vector2 Size, Vector2 Pivot,
        TextStyle Style);
}
