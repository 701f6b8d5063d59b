/*
 * Reads pair kerning straight from the font's bytes. The constructor walks the 'GPOS' table once
 * and keeps the position of each pair subtable that a 'kern' feature reaches. Between then tries
 * those subtables in turn, adds up what they give and stores the sum by glyph pair. Stored offsets
 * count from the start of the table holding them, so each step adds that start to get a position
 * FontReader can read.
 */
using System.Numerics;

namespace Slipangle.Engine.Widgets;

/// <summary>
/// Pair kerning from the 'kern' feature of a face's 'GPOS' table: the glyph-pair and class-pair subtables, with the
/// advance change of the first glyph. Pairs are looked up when first met and remembered.
/// </summary>
internal sealed class Kerning
{
    private const int PairAdjustment = 2;
    private const int Extension = 9;
    /// <summary>
    /// Bit of a value format that marks an advance field; value records hold only the fields whose
    /// bits are set.
    /// </summary>
    private const int XAdvanceBit = 0x4;

    private readonly FontReader font;
    /// <summary>
    /// Entries of one lookup stand next to each other, which Between relies on to skip the rest of
    /// a lookup that has decided.
    /// </summary>
    private readonly List<(int Lookup, int Offset)> subtables = [];
    /// <summary>
    /// Holds zeros too, so a pair without kerning is searched for only once.
    /// </summary>
    private readonly Dictionary<uint, short> known = [];

    public Kerning(FontReader font)
    {
        this.font = font;
        int gpos = font.FindTable("GPOS");
        if (gpos >= 0)
            FindSubtables(gpos);
    }

    public bool IsEmpty => subtables.Count == 0;

    /// <summary>How much to add to the left glyph's advance before the right one, in font units.</summary>
    public int Between(ushort left, ushort right)
    {
        if (subtables.Count == 0)
            return 0;
        // The left glyph fills the high 16 bits: left 3 and right 5 give 0x00030005, and 5 then 3
        // gives a different key.
        uint key = (uint)left << 16 | right;
        if (known.TryGetValue(key, out short value))
            return value;
        // Lookup indices are unsigned, so -1 matches none of them.
        int total = 0, decided = -1;
        foreach (var (lookup, offset) in subtables)
        {
            // Within a lookup the first subtable to decide wins, while separate lookups add up:
            // -30 from one and -10 from another give -40.
            if (lookup != decided && TryPair(offset, left, right, out int adjust))
            {
                total += adjust;
                decided = lookup;
            }
        }
        known[key] = (short)total;
        return total;
    }

    private void FindSubtables(int gpos)
    {
        int features = gpos + font.U16(gpos + 6);
        int lookups = gpos + font.U16(gpos + 8);
        // Several features may name the same lookup. The set keeps it once, so its adjustment
        // isn't added twice, and sorts the indices into the order in which lookups apply.
        var used = new SortedSet<int>();
        int featureCount = font.U16(features);
        for (int i = 0; i < featureCount; i++)
        {
            int record = features + 2 + i * 6;
            if (font.U32(record) != 0x6B65726E) // "kern"
                continue;
            int feature = features + font.U16(record + 4);
            int lookupCount = font.U16(feature + 2);
            for (int j = 0; j < lookupCount; j++)
                used.Add(font.U16(feature + 4 + j * 2));
        }
        foreach (int index in used)
        {
            int lookup = lookups + font.U16(lookups + 2 + index * 2);
            int type = font.U16(lookup);
            int count = font.U16(lookup + 4);
            for (int s = 0; s < count; s++)
            {
                int subtable = lookup + font.U16(lookup + 6 + s * 2);
                // An extension subtable holds the real type at +2 and a 32-bit offset, counted
                // from its own start, at +4.
                if (type == Extension && font.U16(subtable + 2) == PairAdjustment)
                    subtables.Add((index, subtable + (int)font.U32(subtable + 4)));
                else if (type == PairAdjustment)
                    subtables.Add((index, subtable));
            }
        }
    }

    /// <summary>True when this subtable decides the pair; later subtables of a lookup do not then apply.</summary>
    private bool TryPair(int subtable, ushort left, ushort right, out int adjust)
    {
        adjust = 0;
        int coverage = CoverageIndex(subtable + font.U16(subtable + 2), left);
        if (coverage < 0)
            return false;
        int format1 = font.U16(subtable + 4), format2 = font.U16(subtable + 6);
        int size1 = ValueSize(format1), size2 = ValueSize(format2);
        if (font.U16(subtable) == 1)
        {
            int set = subtable + font.U16(subtable + 10 + coverage * 2);
            int pairs = font.U16(set);
            // A second glyph and two value records: formats 0x4 and 0 give 2 + 2 + 0 = 4 bytes.
            int recordSize = 2 + size1 + size2;
            int low = 0, high = pairs - 1;
            while (low <= high)
            {
                int mid = (low + high) / 2;
                int record = set + 2 + mid * recordSize;
                int second = font.U16(record);
                if (second == right)
                {
                    adjust = XAdvance(record + 2, format1);
                    return true;
                }
                if (second < right)
                    low = mid + 1;
                else
                    high = mid - 1;
            }
            return false;
        }
        int class1 = ClassOf(subtable + font.U16(subtable + 8), left);
        int class2 = ClassOf(subtable + font.U16(subtable + 10), right);
        int class2Count = font.U16(subtable + 14);
        // Values form a grid with a row per first class. With 5 second classes and 2-byte cells,
        // classes 2 and 3 land at 16 + (2 * 5 + 3) * 2 = 42.
        int value = subtable + 16 + (class1 * class2Count + class2) * (size1 + size2);
        adjust = XAdvance(value, format1);
        // A zero adjustment still decides the pair and ends its lookup.
        return true;
    }

    /// <summary>
    /// The fields for bits 0x1 and 0x2 come before the advance, so format 0x5 puts it 2 bytes in.
    /// </summary>
    private int XAdvance(int record, int format) =>
        (format & XAdvanceBit) == 0 ? 0 : font.S16(record + 2 * BitOperations.PopCount((uint)format & 0x3));

    private static int ValueSize(int format) => 2 * BitOperations.PopCount((uint)format & 0xFF);

    private int CoverageIndex(int coverage, ushort glyph)
    {
        int count = font.U16(coverage + 2);
        if (font.U16(coverage) == 2)
        {
            int range = FindRange(coverage + 4, count, glyph);
            // A range stores the index of its first glyph: for glyphs 10 to 20 starting at index
            // 4, glyph 13 gets 7.
            return range < 0 ? -1 : font.U16(range + 4) + glyph - font.U16(range);
        }
        int low = 0, high = count - 1;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            int at = font.U16(coverage + 4 + mid * 2);
            if (at == glyph)
                return mid;
            if (at < glyph)
                low = mid + 1;
            else
                high = mid - 1;
        }
        return -1;
    }

    /// <summary>
    /// A glyph that isn't listed belongs to class 0, which has its own row and column in the grid.
    /// </summary>
    private int ClassOf(int classDef, ushort glyph)
    {
        if (font.U16(classDef) == 1)
        {
            int start = font.U16(classDef + 2), count = font.U16(classDef + 4);
            return glyph >= start && glyph < start + count ? font.U16(classDef + 6 + (glyph - start) * 2) : 0;
        }
        int range = FindRange(classDef + 4, font.U16(classDef + 2), glyph);
        return range < 0 ? 0 : font.U16(range + 4);
    }

    /// <summary>The record of sorted (first glyph, last glyph, value) records that holds the glyph, or -1.</summary>
    private int FindRange(int records, int count, ushort glyph)
    {
        // With no records, high starts at -1 and the search falls through to -1.
        int low = 0, high = count - 1;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            int record = records + mid * 6;
            if (glyph < font.U16(record))
                high = mid - 1;
            else if (glyph > font.U16(record + 2))
                low = mid + 1;
            else
                return record;
        }
        return -1;
    }
}
