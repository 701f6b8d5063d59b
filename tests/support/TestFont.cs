/*
 * Builds a small TrueType font in memory, so that text tests can work out widths and positions by
 * hand. Build writes a glyph for each character, then the tables that describe them, and Assemble
 * joins these into one file that FontFace parses. A character's glyph number is its place in the
 * codepoint list plus one, because glyph 0 stands for missing characters; the character maps, the
 * metrics and the kerning all rely on that numbering. Offsets and lengths are counted by hand, so
 * a field added to a table means changing the numbers that point past it.
 */
using System.Buffers.Binary;
using Slipangle.Engine.Widgets;

namespace Slipangle.Tests;

/// <summary>
/// A TrueType file made in memory with round numbers: 1000 units to the em, ascent 800 and descent 200 (so lines are
/// one em apart), letters 500 wide but for W (800) and i (250), a space of 250, and A before V kerned by -100. Every
/// glyph is a box from x 50 to its advance less 50, and y 0 to 700.
/// </summary>
internal static class TestFont
{
    /// <summary>
    /// Lies above 0xFFFF, so the 16-bit fields of a format 4 map cannot hold it.
    /// </summary>
    public const int SmileCodepoint = 0x1F600;

    private const string Characters =
        " ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789.-\u2026";

    public static FontFace Face { get; } = FontFace.Parse(Build(fullRange: false), "Test");

    public static FontFace FullRangeFace { get; } = FontFace.Parse(Build(fullRange: true), "TestFullRange");

    /// <summary>The advance of a character in ems.</summary>
    public static float Advance(char c) => AdvanceUnits(c) / 1000f;

    private static int AdvanceUnits(int c) => c switch
    {
        ' ' => 250,
        'W' => 800,
        'i' => 250,
        _ => 500,
    };

    /// <summary>
    /// The file; with <paramref name="fullRange"/> its character map is format 12 and maps the smile too.
    /// </summary>
    public static byte[] Build(bool fullRange)
    {
        var codepoints = new List<int>();
        foreach (char c in Characters)
            codepoints.Add(c);
        if (fullRange)
            codepoints.Add(SmileCodepoint);
        int glyphCount = codepoints.Count + 1;
        var glyf = new Bytes();
        var loca = new Bytes();
        var hmtx = new Bytes();
        // Glyph 0, drawn for characters the font lacks, has to go in before the others or every
        // glyph number would be one out.
        AddGlyph(glyf, loca, hmtx, 500, box: true);
        foreach (int c in codepoints)
            AddGlyph(glyf, loca, hmtx, AdvanceUnits(c), box: c != ' ');
        // A glyph's length is the next offset less its own, so the last glyph needs this closing
        // offset.
        loca.U32(glyf.Length);
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = fullRange ? CharacterMap12(codepoints) : CharacterMap4(codepoints),
            ["glyf"] = glyf.ToArray(),
            ["head"] = Head(),
            ["hhea"] = HorizontalHeader(glyphCount),
            ["hmtx"] = hmtx.ToArray(),
            ["loca"] = loca.ToArray(),
            ["maxp"] = new Bytes().U32(0x00005000).U16(glyphCount).ToArray(),
            ["GPOS"] = Kerning(codepoints.IndexOf('A') + 1, codepoints.IndexOf('V') + 1),
        };
        return Assemble(tables);
    }

    private static void AddGlyph(Bytes glyf, Bytes loca, Bytes hmtx, int advance, bool box)
    {
        // The offset is taken before any outline is written. A space writes none, so its offset
        // equals the next one, which marks an empty glyph.
        loca.U32(glyf.Length);
        hmtx.U16(advance).U16(50);
        if (!box)
            return;
        int right = advance - 50;
        // One contour and its bounds; for an advance of 500 the box runs from x 50 to 450.
        glyf.U16(1).U16(50).U16(0).U16(right).U16(700);
        glyf.U16(3).U16(0);
        // Flag 1 puts a point on the curve and leaves its coordinates as 16-bit steps from the
        // point before.
        glyf.U8(1).U8(1).U8(1).U8(1);
        // For an advance of 500 the x steps are 50, 400, 0 and -400 and the y steps 0, 0, 700 and
        // 0, which go round the four corners.
        glyf.U16(50).U16(right - 50).U16(0).U16(50 - right);
        glyf.U16(0).U16(0).U16(700).U16(0);
        while (glyf.Length % 4 != 0)
            glyf.U8(0);
    }

    /// <summary>
    /// The 1 near the end says that glyph offsets are 32-bit, which must match the U32 calls that
    /// write loca.
    /// </summary>
    private static byte[] Head() => new Bytes().U32(0x00010000).U32(0).U32(0).U32(0x5F0F3CF5).U16(0).U16(1000)
        .U32(0).U32(0).U32(0).U32(0).U16(0).U16(0).U16(800).U16(700).U16(0).U16(8).U16(2).U16(1).U16(0).ToArray();

    private static byte[] HorizontalHeader(int glyphCount) => new Bytes().U32(0x00010000).U16(800).U16(-200).U16(0)
        .U16(800).U16(0).U16(0).U16(800).U16(1).U16(0).U16(0).U16(0).U16(0).U16(0).U16(0).U16(0)
        .U16(glyphCount).ToArray();

    /// <summary>Format 4, one segment per run of consecutive characters, glyphs by delta.</summary>
    private static byte[] CharacterMap4(List<int> codepoints)
    {
        var runs = new List<(int Start, int End, int Glyph)>();
        for (int i = 0; i < codepoints.Count; i++)
        {
            if (runs.Count > 0 && runs[^1].End + 1 == codepoints[i])
                runs[^1] = runs[^1] with { End = codepoints[i] };
            else
                runs.Add((codepoints[i], codepoints[i], i + 1));
        }
        // Format 4 requires a last segment that ends at 0xFFFF.
        runs.Add((0xFFFF, 0xFFFF, 1));
        // The length is 16 bytes of fixed fields, counting the padding after the end codes, and
        // four 16-bit values for each run.
        var table = new Bytes().U16(4).U16(16 + runs.Count * 8).U16(0).U16(runs.Count * 2).U16(0).U16(0).U16(0);
        foreach (var run in runs)
            table.U16(run.End);
        table.U16(0);
        foreach (var run in runs)
            table.U16(run.Start);
        // The delta is added to the character modulo 65536: A is 65 and glyph 2, so the delta is
        // -63, and C, 67, comes out as glyph 4.
        foreach (var run in runs)
            table.U16(run.Glyph - run.Start);
        foreach (var _ in runs)
            table.U16(0);
        return new Bytes().U16(0).U16(1).U16(3).U16(1).U32(12).Append(table.ToArray()).ToArray();
    }

    private static byte[] CharacterMap12(List<int> codepoints)
    {
        var table = new Bytes().U16(12).U16(0).U32(16 + codepoints.Count * 12).U32(0).U32(codepoints.Count);
        // Each character is a group of its own, 12 bytes long, after a header of 16.
        for (int i = 0; i < codepoints.Count; i++)
            table.U32(codepoints[i]).U32(codepoints[i]).U32(i + 1);
        return new Bytes().U16(0).U16(1).U16(3).U16(10).U32(12).Append(table.ToArray()).ToArray();
    }

    /// <summary>A 'kern' feature with one glyph-pair subtable: the first glyph's advance changes by -100.</summary>
    private static byte[] Kerning(int first, int second)
    {
        // The one glyph covered is listed at byte 12, just after this header, and its pairs at 18.
        // Value format 4 means that only the first glyph's advance is adjusted.
        var pairs = new Bytes().U16(1).U16(12).U16(4).U16(0).U16(1).U16(18);
        pairs.U16(1).U16(1).U16(first);
        pairs.U16(1).U16(second).U16(-100);
        var lookup = new Bytes().U16(2).U16(0).U16(1).U16(8).Append(pairs.ToArray());
        var lookups = new Bytes().U16(1).U16(4).Append(lookup.ToArray());
        var features = new Bytes().U16(1).U32(0x6B65726E).U16(8).U16(0).U16(1).U16(0);
        // The script list at byte 10 is just a zero count, so the features start at 12 and the
        // lookups straight after them.
        var header = new Bytes().U32(0x00010000).U16(10).U16(12).U16(12 + features.Length);
        return header.U16(0).Append(features.ToArray()).Append(lookups.ToArray()).ToArray();
    }

    private static byte[] Assemble(SortedDictionary<string, byte[]> tables)
    {
        var file = new Bytes().U32(0x00010000).U16(tables.Count).U16(0).U16(0).U16(0);
        // Data starts after the 12-byte header and a 16-byte record for each table, so with eight
        // tables at byte 140.
        int offset = 12 + tables.Count * 16;
        foreach (var (tag, data) in tables)
        {
            file.U8(tag[0]).U8(tag[1]).U8(tag[2]).U8(tag[3]).U32(0).U32(offset).U32(data.Length);
            // Rounds up to a multiple of 4, so 34 becomes 36. The padding in the loop below must
            // agree, or the recorded offsets would miss their tables.
            offset += (data.Length + 3) & ~3;
        }
        foreach (var data in tables.Values)
        {
            file.Append(data);
            while (file.Length % 4 != 0)
                file.U8(0);
        }
        return file.ToArray();
    }

    /// <summary>A growing big-endian byte buffer.</summary>
    private sealed class Bytes
    {
        private readonly List<byte> bytes = [];

        public int Length => bytes.Count;

        public Bytes U8(int value)
        {
            bytes.Add((byte)value);
            return this;
        }

        public Bytes U16(int value)
        {
            Span<byte> two = stackalloc byte[2];
            // The cast keeps the low 16 bits, so negative values are stored in two's complement:
            // -200 becomes 0xFF38.
            BinaryPrimitives.WriteUInt16BigEndian(two, (ushort)value);
            bytes.AddRange(two);
            return this;
        }

        public Bytes U32(int value)
        {
            Span<byte> four = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(four, (uint)value);
            bytes.AddRange(four);
            return this;
        }

        public Bytes Append(byte[] more)
        {
            bytes.AddRange(more);
            return this;
        }

        public byte[] ToArray() => [.. bytes];
    }
}
