namespace Slipangle.Engine.Widgets;

/// <summary>
/// A point of a glyph's outline in font units: on the curve, or the control point of a quadratic arc.
/// </summary>
internal readonly record struct OutlinePoint(float X, float Y, bool OnCurve);

/// <summary>Reads glyph boxes and outlines from the 'glyf' and 'loca' tables, composite glyphs included.</summary>
internal sealed class GlyphOutlines
{
    private const int MaxCompositeDepth = 8;

    private readonly FontReader font;
    private readonly int glyf;
    private readonly int loca;
    private readonly bool longOffsets;
    private readonly int glyphCount;

    public GlyphOutlines(FontReader font, int glyphCount)
    {
        this.font = font;
        this.glyphCount = glyphCount;
        glyf = font.FindTable("glyf");
        loca = font.FindTable("loca");
        longOffsets = font.S16(font.FindTable("head") + 50) != 0;
    }

    public bool HasOutlines => glyf >= 0 && loca >= 0;

    /// <summary>The glyph's box in font units; false for an empty glyph such as a space.</summary>
    public bool TryBox(ushort glyph, out Rect box)
    {
        box = default;
        if (!TryLocate(glyph, out int at))
            return false;
        box = new Rect(font.S16(at + 2), font.S16(at + 4), font.S16(at + 6), font.S16(at + 8));
        return true;
    }

    /// <summary>Appends the glyph's contours: points, and the index one past each contour's last point.</summary>
    public void Read(ushort glyph, List<OutlinePoint> points, List<int> contourEnds) =>
        Read(glyph, Matrix3x2.Identity, points, contourEnds, 0);

    private bool TryLocate(ushort glyph, out int at)
    {
        at = 0;
        if (!HasOutlines || glyph >= glyphCount)
            return false;
        int start = longOffsets ? (int)font.U32(loca + glyph * 4) : font.U16(loca + glyph * 2) * 2;
        int end = longOffsets ? (int)font.U32(loca + glyph * 4 + 4) : font.U16(loca + glyph * 2 + 2) * 2;
        at = glyf + start;
        return end > start;
    }

    private void Read(ushort glyph, Matrix3x2 transform, List<OutlinePoint> points, List<int> ends, int depth)
    {
        if (depth > MaxCompositeDepth || !TryLocate(glyph, out int at))
            return;
        int contours = font.S16(at);
        if (contours >= 0)
            ReadSimple(at, contours, transform, points, ends);
        else
            ReadComposite(at + 10, transform, points, ends, depth);
    }

    private void ReadSimple(int at, int contours, Matrix3x2 transform, List<OutlinePoint> points, List<int> ends)
    {
        if (contours == 0)
            return;
        int endsAt = at + 10;
        int pointCount = font.U16(endsAt + (contours - 1) * 2) + 1;
        int flagsAt = endsAt + contours * 2 + 2 + font.U16(endsAt + contours * 2);
        var data = font.Data;
        Span<byte> flags = pointCount <= 1024 ? stackalloc byte[pointCount] : new byte[pointCount];
        int p = flagsAt;
        for (int i = 0; i < pointCount;)
        {
            byte flag = data[p++];
            int repeat = (flag & 8) != 0 ? data[p++] : 0;
            for (int r = 0; r <= repeat && i < pointCount; r++)
                flags[i++] = flag;
        }
        Span<short> xs = pointCount <= 1024 ? stackalloc short[pointCount] : new short[pointCount];
        Span<short> ys = pointCount <= 1024 ? stackalloc short[pointCount] : new short[pointCount];
        p = ReadDeltas(data, p, flags, xs, 2, 16);
        ReadDeltas(data, p, flags, ys, 4, 32);
        int first = points.Count;
        int x = 0, y = 0;
        for (int i = 0; i < pointCount; i++)
        {
            x += xs[i];
            y += ys[i];
            var placed = Vector2.Transform(new Vector2(x, y), transform);
            points.Add(new OutlinePoint(placed.X, placed.Y, (flags[i] & 1) != 0));
        }
        for (int c = 0; c < contours; c++)
            ends.Add(first + font.U16(endsAt + c * 2) + 1);
    }

    /// <summary>
    /// Reads one axis of a simple glyph's point deltas: a short delta is a byte whose sign is in the flag; a long one
    /// is two bytes, or nothing when the flag says the point repeats the last coordinate.
    /// </summary>
    private int ReadDeltas(byte[] data, int p, ReadOnlySpan<byte> flags, Span<short> deltas, int shortBit,
        int sameBit)
    {
        for (int i = 0; i < flags.Length; i++)
        {
            byte flag = flags[i];
            if ((flag & shortBit) != 0)
                deltas[i] = (short)((flag & sameBit) != 0 ? data[p++] : -data[p++]);
            else if ((flag & sameBit) != 0)
                deltas[i] = 0;
            else
            {
                deltas[i] = font.S16(p);
                p += 2;
            }
        }
        return p;
    }

    private void ReadComposite(int p, Matrix3x2 transform, List<OutlinePoint> points, List<int> ends, int depth)
    {
        const int argsAreWords = 0x1, argsAreOffsets = 0x2, oneScale = 0x8, moreComponents = 0x20;
        const int twoScales = 0x40, twoByTwo = 0x80;
        int flags;
        do
        {
            flags = font.U16(p);
            ushort part = font.U16(p + 2);
            p += 4;
            float dx, dy;
            if ((flags & argsAreWords) != 0)
            {
                (dx, dy) = (font.S16(p), font.S16(p + 2));
                p += 4;
            }
            else
            {
                (dx, dy) = ((sbyte)font.Data[p], (sbyte)font.Data[p + 1]);
                p += 2;
            }
            // Parts placed by matching points are rare in text faces; they are drawn unshifted.
            if ((flags & argsAreOffsets) == 0)
                (dx, dy) = (0f, 0f);
            float a = 1f, b = 0f, c = 0f, d = 1f;
            if ((flags & oneScale) != 0)
            {
                a = d = font.F2Dot14(p);
                p += 2;
            }
            else if ((flags & twoScales) != 0)
            {
                (a, d) = (font.F2Dot14(p), font.F2Dot14(p + 2));
                p += 4;
            }
            else if ((flags & twoByTwo) != 0)
            {
                (a, b, c, d) = (font.F2Dot14(p), font.F2Dot14(p + 2), font.F2Dot14(p + 4), font.F2Dot14(p + 6));
                p += 8;
            }
            var local = new Matrix3x2(a, b, c, d, dx, dy);
            Read(part, local * transform, points, ends, depth + 1);
        }
        while ((flags & moreComponents) != 0);
    }
}
