namespace Slipangle.Engine.Widgets;

/// <summary>
/// What the interface draws this frame, back to front, in interface units. The widget system fills it each frame;
/// a renderer only reads it. Its arrays grow while the game warms up and are reused after.
/// </summary>
public sealed class WidgetDrawList
{
    private DrawCommand[] commands = new DrawCommand[256];
    private DrawnGlyph[] glyphs = new DrawnGlyph[1024];
    private bool clipped;
    private Rect clip;

    /// <summary>The interface's size when the list was made: 720 high, as wide as the window's shape.</summary>
    public Vector2 UiSize { get; internal set; } = new(1280, 720);

    public int Count { get; private set; }

    public int GlyphTotal { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public ReadOnlySpan<DrawnGlyph> Glyphs => glyphs.AsSpan(0, GlyphTotal);

    public ReadOnlySpan<DrawnGlyph> GlyphsOf(in DrawCommand command) =>
        glyphs.AsSpan(command.FirstGlyph, command.GlyphCount);

    public void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
        GlyphTotal = 0;
        clipped = false;
    }

    /// <summary>Limits the commands added from now on to a rectangle, or lifts the limit.</summary>
    public void SetClip(bool on, Rect rectangle)
    {
        clipped = on;
        clip = rectangle;
    }

    /// <summary>Adds a command; the current clip is put on it.</summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        ref var command = ref commands[Count++];
        command = default;
        command.Kind = kind;
        command.Colour = Colour.White;
        command.Scale = 1f;
        command.FillAmount = 1f;
        command.Uv = new Vector4(0f, 0f, 1f, 1f);
        command.Clipped = clipped;
        command.Clip = clip;
        return ref command;
    }

    /// <summary>Adds a glyph to the text command that was added last.</summary>
    public void AddGlyph(ref DrawCommand text, DrawnGlyph glyph)
    {
        if (GlyphTotal == glyphs.Length)
            Array.Resize(ref glyphs, glyphs.Length * 2);
        if (text.GlyphCount == 0)
            text.FirstGlyph = GlyphTotal;
        glyphs[GlyphTotal++] = glyph;
        text.GlyphCount++;
    }
}
