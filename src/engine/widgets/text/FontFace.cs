namespace Slipangle.Engine.Widgets;

/// <summary>
/// A TrueType face read from its file: what text layout needs (advances, kerning, vertical metrics) and what drawing
/// needs (outlines). Metrics are in ems, fractions of the font size, so a label scales them by its size in units.
/// Reading needs no window, so a label's printed size is the same headless as on screen.
/// </summary>
public sealed class FontFace
{
    private readonly FontReader font;
    private readonly Dictionary<int, ushort> glyphs;
    private readonly ushort[] advances;
    private readonly Kerning kerning;
    private readonly GlyphOutlines outlines;

    private FontFace(byte[] data, string name)
    {
        font = new FontReader(data);
        Name = name;
        int head = Require("head"), hhea = Require("hhea"), hmtx = Require("hmtx"), maxp = Require("maxp");
        UnitsPerEm = font.U16(head + 18);
        float em = UnitsPerEm;
        Ascent = font.S16(hhea + 4) / em;
        Descent = -font.S16(hhea + 6) / em;
        LineGap = font.S16(hhea + 8) / em;
        GlyphCount = font.U16(maxp + 4);
        int metrics = Math.Max(1, (int)font.U16(hhea + 34));
        advances = new ushort[GlyphCount];
        for (int g = 0; g < GlyphCount; g++)
            advances[g] = font.U16(hmtx + Math.Min(g, metrics - 1) * 4);
        glyphs = CharacterMap.Read(font);
        kerning = new Kerning(font);
        outlines = new GlyphOutlines(font, GlyphCount);
    }

    public string Name { get; }

    /// <summary>The file's font units in one em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>From the baseline up to the top of the tallest letters, in ems.</summary>
    public float Ascent { get; }

    /// <summary>From the baseline down to the bottom of the deepest letters, in ems, as a positive number.</summary>
    public float Descent { get; }

    /// <summary>Extra space the font asks for between lines, in ems.</summary>
    public float LineGap { get; }

    /// <summary>The distance between two baselines of single-spaced text, in ems.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    public int GlyphCount { get; }

    public bool HasKerning => !kerning.IsEmpty;

    /// <summary>The file itself, for a renderer that rasterises it.</summary>
    public byte[] Data => font.Data;

    public static FontFace Parse(byte[] data, string name) => new(data, name);

    public static FontFace Load(string path) => new(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>The glyph that draws a character; 0, the face's box for missing letters, when it has none.</summary>
    public ushort GlyphOf(int codepoint) => glyphs.TryGetValue(codepoint, out ushort glyph) ? glyph : (ushort)0;

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>How far the pen moves after the glyph, in ems.</summary>
    public float AdvanceOf(ushort glyph) => glyph < advances.Length ? advances[glyph] / (float)UnitsPerEm : 0f;

    /// <summary>The change to the space between two glyphs, in ems; negative brings them closer.</summary>
    public float KerningOf(ushort left, ushort right) => kerning.Between(left, right) / (float)UnitsPerEm;

    /// <summary>The ink box of a glyph in ems, from its origin on the baseline; false for one with no ink.</summary>
    public bool TryInkBox(ushort glyph, out Rect box)
    {
        if (!outlines.TryBox(glyph, out var units))
        {
            box = default;
            return false;
        }
        float em = UnitsPerEm;
        box = new Rect(units.XMin / em, units.YMin / em, units.XMax / em, units.YMax / em);
        return true;
    }

    /// <summary>The width of a line of text at a size, with kerning; in the size's units.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        ushort previous = 0;
        for (int i = 0; i < text.Length; i++)
        {
            ushort glyph = GlyphOf(CodepointAt(text, ref i));
            if (previous != 0)
                width += KerningOf(previous, glyph);
            width += AdvanceOf(glyph);
            previous = glyph;
        }
        return width * size;
    }

    /// <summary>
    /// Reads the character at <paramref name="index"/>, moving it past the low half of a surrogate pair.
    /// </summary>
    public static int CodepointAt(ReadOnlySpan<char> text, ref int index)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            return char.ConvertToUtf32(c, text[++index]);
        return c;
    }

    internal void ReadOutline(ushort glyph, List<OutlinePoint> points, List<int> contourEnds) =>
        outlines.Read(glyph, points, contourEnds);

    public override string ToString() => Name;

    private int Require(string tag)
    {
        int at = font.FindTable(tag);
        if (at < 0)
            throw new InvalidDataException($"The font {Name} has no '{tag}' table");
        return at;
    }
}
