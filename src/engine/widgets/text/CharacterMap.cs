/*
 * Expands a font's character table into a dictionary from codepoint to glyph id, which FontFace
 * builds once in its constructor and queries through GlyphOf and Has. Read ranks the listed
 * subtables, picks one and hands it to the reader for its format, which fills the dictionary. A
 * font with no table or no usable subtable throws InvalidDataException, so no face is made from
 * it.
 */
namespace Slipangle.Engine.Widgets;

/// <summary>
/// A face's map from characters to glyphs, read from its 'cmap' table: the full-range format 12 where the font has
/// one, else the basic-plane format 4.
/// </summary>
internal static class CharacterMap
{
    public static Dictionary<int, ushort> Read(FontReader font)
    {
        int cmap = font.FindTable("cmap");
        if (cmap < 0)
            throw new InvalidDataException("The font has no character map");
        int best = -1, bestRank = 0;
        int count = font.U16(cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = font.U16(record), encoding = font.U16(record + 2);
            int table = cmap + (int)font.U32(record + 4);
            // Rank 0 is passed over because the comparison below is strict, which also keeps the
            // first of two equal ranks.
            int rank = (platform, encoding, font.U16(table)) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
                (best, bestRank) = (table, rank);
        }
        if (best < 0)
            throw new InvalidDataException("The font has no Unicode character map of format 4 or 12");
        var map = new Dictionary<int, ushort>();
        if (font.U16(best) == 12)
            ReadFormat12(font, best, map);
        else
            ReadFormat4(font, best, map);
        return map;
    }

    private static void ReadFormat12(FontReader font, int table, Dictionary<int, ushort> map)
    {
        uint groups = font.U32(table + 12);
        for (uint g = 0; g < groups; g++)
        {
            // Glyph ids run on with the characters: a group from 100 to 110 starting at glyph 40
            // maps 103 to 43.
            int group = table + 16 + (int)g * 12;
            uint first = font.U32(group), last = font.U32(group + 4), glyph = font.U32(group + 8);
            for (uint c = first; c <= last; c++)
                map[(int)c] = (ushort)(glyph + c - first);
        }
    }

    private static void ReadFormat4(FontReader font, int table, Dictionary<int, ushort> map)
    {
        int segments = font.U16(table + 6) / 2;
        int ends = table + 14;
        // The extra 2 bytes skip a padding word between the end and start arrays.
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = font.U16(ends + s * 2), start = font.U16(starts + s * 2);
            short delta = font.S16(deltas + s * 2);
            int rangeAt = rangeOffsets + s * 2;
            int rangeOffset = font.U16(rangeAt);
            // 0xFFFF is left out because the format's closing segment uses it as an end marker.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 65536: character 61440 with delta 4099 gives 65539, so
                    // glyph 3.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own place in the table to the glyph id of this character.
                    glyph = font.U16(rangeAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 means missing; leaving it out keeps Has false for that character.
                if (glyph != 0)
                    map[c] = (ushort)glyph;
            }
        }
    }
}
