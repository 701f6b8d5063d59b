namespace Slipangle.Engine.Widgets;

/// <summary>
/// Lays a text out in a box: lines broken at spaces and hyphens, shrunk, cut or grown as its overflow asks, each
/// glyph placed with the face's advances and kerning. This is the layout that is drawn, so what it reports about
/// size holds on screen. Buffers are kept between layouts, so laying out text again allocates nothing once warm.
/// Each copy of a label lays out its own text, so a copied label takes its own block.
/// </summary>
[CopiedData]
public sealed class TextBlock
{
    /// <summary>Shrinking stops at this fraction of the asked size.</summary>
    public const float SmallestShrink = 0.25f;

    private const char Ellipsis = '\u2026';

    private readonly List<TextLine> lines = [];
    private PlacedGlyph[] glyphs = new PlacedGlyph[32];

    /// <summary>The glyphs to draw, in reading order; spaces take room but have none.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);

    public int GlyphCount { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>The size the text is printed at, in units: the asked size, or less when it was shrunk.</summary>
    public float PrintedFontSize { get; private set; }

    /// <summary>The width of the widest line and the height of all lines, in units.</summary>
    public Vector2 PrintedSize { get; private set; }

    /// <summary>True when text was cut off to fit.</summary>
    public bool Truncated { get; private set; }

    /// <summary>Forgets the last layout: no glyphs, no size.</summary>
    public void Clear()
    {
        lines.Clear();
        GlyphCount = 0;
        PrintedSize = Vector2.Zero;
        PrintedFontSize = 0f;
        Truncated = false;
    }

    /// <summary>
    /// Lays <paramref name="text"/> out in <paramref name="box"/> (the label's own rectangle). For
    /// <see cref="TextOverflow.Wrap"/> and <see cref="TextOverflow.Resize"/> the box's height, and for Resize its
    /// width, do not limit the text: the label grows to <see cref="PrintedSize"/>.
    /// </summary>
    public void Layout(string text, FontFace face, float fontSize, Rect box, in TextStyle style)
    {
        GlyphCount = 0;
        Truncated = false;
        float width = style.Overflow == TextOverflow.Resize ? float.PositiveInfinity : box.Width;
        bool wraps = style.Overflow == TextOverflow.Wrap ||
                     style.MaxLines != 1 && style.Overflow != TextOverflow.Resize;
        float size = fontSize;
        BreakLines(text, face, size, width, wraps);
        if (style.Overflow == TextOverflow.Shrink && !Fits(face, size, box, style))
            size = ShrinkToFit(text, face, fontSize, box, style, wraps);
        else if (style.Overflow == TextOverflow.Resize && style.MaxWidth > 0f && Widest() > style.MaxWidth)
        {
            // Widths scale with the size, kerning too, so one step lands on the limit.
            size *= style.MaxWidth / Widest();
            BreakLines(text, face, size, width, wraps);
        }
        else if (style.Overflow == TextOverflow.Clamp)
            Clamp(text, face, size, box, style);
        PrintedFontSize = size;
        float lineHeight = face.LineHeight * size * style.LineSpacing;
        PrintedSize = new Vector2(Widest(), lines.Count * lineHeight);
        Place(text, face, size, box, style, lineHeight);
    }

    private float Widest()
    {
        float widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    private bool Fits(FontFace face, float size, Rect box, in TextStyle style)
    {
        const float slack = 1e-3f;
        if (style.MaxLines > 0 && lines.Count > style.MaxLines)
            return false;
        float height = lines.Count * face.LineHeight * size * style.LineSpacing;
        foreach (var line in lines)
        {
            if (line.Width > box.Width + slack)
                return false;
        }
        return height <= box.Height + slack;
    }

    /// <summary>The largest size, to a hundredth of the asked one, at which the text fits, found by halving.</summary>
    private float ShrinkToFit(string text, FontFace face, float fontSize, Rect box, in TextStyle style, bool wraps)
    {
        float low = SmallestShrink, high = 1f;
        for (int i = 0; i < 8; i++)
        {
            float middle = (low + high) * 0.5f;
            BreakLines(text, face, fontSize * middle, box.Width, wraps);
            if (Fits(face, fontSize * middle, box, style))
                low = middle;
            else
                high = middle;
        }
        BreakLines(text, face, fontSize * low, box.Width, wraps);
        Truncated = !Fits(face, fontSize * low, box, style);
        return fontSize * low;
    }

    private void Clamp(string text, FontFace face, float size, Rect box, in TextStyle style)
    {
        float lineHeight = face.LineHeight * size * style.LineSpacing;
        int room = Math.Max(1, (int)((box.Height + 1e-3f) / lineHeight));
        if (style.MaxLines > 0)
            room = Math.Min(room, style.MaxLines);
        bool cut = lines.Count > room;
        if (cut)
            lines.RemoveRange(room, lines.Count - room);
        var last = lines[^1];
        if (!cut && last.Width <= box.Width + 1e-3f)
            return;
        Truncated = true;
        // Drop characters from the end of the last line until it and an ellipsis fit.
        float ellipsis = face.Measure([Ellipsis], size);
        int end = last.End;
        while (end > last.Start && face.Measure(text.AsSpan(last.Start, end - last.Start), size) + ellipsis >
               box.Width)
            end--;
        while (end > last.Start && text[end - 1] == ' ')
            end--;
        float lineWidth = face.Measure(text.AsSpan(last.Start, end - last.Start), size) + ellipsis;
        lines[^1] = new TextLine(last.Start, end, lineWidth, true);
    }

    /// <summary>
    /// Breaks text into lines no wider than <paramref name="width"/>: at new lines always; and when wrapping, after
    /// the last space or hyphen that fits, or inside a word too long for a line of its own.
    /// </summary>
    private void BreakLines(string text, FontFace face, float size, float width, bool wraps)
    {
        lines.Clear();
        int lineStart = 0, lastBreak = -1;
        float lineWidth = 0f, widthAtBreak = 0f;
        ushort previous = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                EndLine(text, face, size, lineStart, i, lineWidth);
                lineStart = i + 1;
                lastBreak = -1;
                lineWidth = 0f;
                previous = 0;
                continue;
            }
            int at = i;
            ushort glyph = face.GlyphOf(FontFace.CodepointAt(text, ref i));
            float step = Step(face, previous, glyph, size);
            if (wraps && c != ' ' && lineWidth + step > width && at > lineStart)
            {
                // Break at the last chance on this line, or else before this character; what follows the break
                // carries over to the next line.
                bool atChance = lastBreak > lineStart;
                int breakAt = atChance ? lastBreak : at;
                EndLine(text, face, size, lineStart, breakAt, atChance ? widthAtBreak : lineWidth);
                lineStart = breakAt;
                while (lineStart < at && text[lineStart] == ' ')
                    lineStart++;
                lastBreak = -1;
                lineWidth = face.Measure(text.AsSpan(lineStart, at - lineStart), size);
                previous = lineStart < at ? face.GlyphOf(text[at - 1]) : (ushort)0;
                step = Step(face, previous, glyph, size);
            }
            lineWidth += step;
            previous = glyph;
            if (c == ' ' || c == '-')
            {
                lastBreak = i + 1;
                widthAtBreak = lineWidth;
            }
        }
        EndLine(text, face, size, lineStart, text.Length, lineWidth);
    }

    private void EndLine(string text, FontFace face, float size, int start, int end, float width) =>
        lines.Add(new TextLine(start, end, TrimmedWidth(text, start, end, face, size, width), false));

    /// <summary>How far a glyph moves the pen after the one before it, kerning included, in units.</summary>
    private static float Step(FontFace face, ushort previous, ushort glyph, float size) =>
        (face.AdvanceOf(glyph) + (previous != 0 ? face.KerningOf(previous, glyph) : 0f)) * size;

    /// <summary>A line's width without the spaces it ends in, which take no room at a break.</summary>
    private static float TrimmedWidth(string text, int start, int end, FontFace face, float size, float width)
    {
        int trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ')
            trimmed--;
        return trimmed == end ? width : face.Measure(text.AsSpan(start, trimmed - start), size);
    }

    private void Place(string text, FontFace face, float size, Rect box, in TextStyle style, float lineHeight)
    {
        float blockHeight = lines.Count * lineHeight;
        float top = style.Vertical switch
        {
            VerticalAlign.Top => box.YMax,
            VerticalAlign.Bottom => box.YMin + blockHeight,
            _ => box.Centre.Y + blockHeight * 0.5f,
        };
        // The ascent and descent sit in the middle of each line's height.
        float firstBaseline = top - (lineHeight - (face.Ascent + face.Descent) * size) * 0.5f - face.Ascent * size;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = style.Horizontal switch
            {
                HorizontalAlign.Left => box.XMin,
                HorizontalAlign.Right => box.XMax - line.Width,
                _ => box.Centre.X - line.Width * 0.5f,
            };
            float y = firstBaseline - l * lineHeight;
            x = PlaceRun(text.AsSpan(line.Start, line.End - line.Start), face, size, x, y);
            if (line.Ellipsis)
                PlaceRun([Ellipsis], face, size, x, y);
        }
    }

    private float PlaceRun(ReadOnlySpan<char> run, FontFace face, float size, float x, float y)
    {
        ushort previous = 0;
        for (int i = 0; i < run.Length; i++)
        {
            char c = run[i];
            ushort glyph = face.GlyphOf(FontFace.CodepointAt(run, ref i));
            if (previous != 0)
                x += face.KerningOf(previous, glyph) * size;
            if (c != ' ' && c != '\t' && c != '\u00A0')
                Add(new PlacedGlyph(glyph, new Vector2(x, y)));
            x += face.AdvanceOf(glyph) * size;
            previous = glyph;
        }
        return x;
    }

    private void Add(PlacedGlyph glyph)
    {
        if (GlyphCount == glyphs.Length)
            Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[GlyphCount++] = glyph;
    }

    private readonly record struct TextLine(int Start, int End, float Width, bool Ellipsis);
}

/// <summary>
/// How a label lays its text out. <see cref="MaxWidth"/> limits text that resizes its box: wider text shrinks to
/// it; 0 sets no limit.
/// </summary>
public readonly record struct TextStyle(
    TextOverflow Overflow,
    HorizontalAlign Horizontal,
    VerticalAlign Vertical,
    int MaxLines,
    float LineSpacing,
    float MaxWidth = 0f);
