/*
 * Checks font faces, text layout, label sizing and glyph rasterising against a test font whose
 * measures are simple fractions of the font size, so expected numbers can be worked out by hand.
 * A, the hyphen and the ellipsis advance 0.5 of the size, W 0.8, i and the space 0.25; ascent 0.8
 * plus descent 0.2 makes a line as high as its font size. Layout tests drive TextBlock directly in
 * boxes centred on the origin with y pointing up, while the label test goes through a UiGame
 * frame.
 */
using Slipangle.Engine.Widgets;

namespace Slipangle.Tests.Widgets;

public sealed class TextTests
{
    public static TheoryData<string> Faces => new() { "basic plane map", "full range map" };

    /// <summary>
    /// The theory rows carry a name rather than a face. Any string but "basic plane map" selects
    /// the full-range face, so a third row in Faces would need its own case here.
    /// </summary>
    private static FontFace FaceNamed(string map) => map == "basic plane map" ? TestFont.Face : TestFont.FullRangeFace;

    [Theory]
    [MemberData(nameof(Faces))]
    public void Both_character_maps_give_every_letter_its_own_advance(string map)
    {
        var face = FaceNamed(map);
        foreach (char c in " AWiz09.-\u2026")
        {
            ushort glyph = face.GlyphOf(c);
            Assert.NotEqual(0, glyph);
            Assert.Equal(TestFont.Advance(c), face.AdvanceOf(glyph), 5);
        }
        // Glyph 0 is the answer for a character the face lacks, which is why the loop rules it out
        // for the listed ones.
        Assert.Equal(0, face.GlyphOf('@'));
        Assert.Equal(0.8f, face.Ascent, 5);
        Assert.Equal(0.2f, face.Descent, 5);
    }

    [Fact]
    public void Only_the_full_range_map_reaches_past_the_basic_plane()
    {
        Assert.Equal(0, TestFont.Face.GlyphOf(TestFont.SmileCodepoint));
        ushort smile = TestFont.FullRangeFace.GlyphOf(TestFont.SmileCodepoint);
        Assert.NotEqual(0, smile);
        // The smile takes two chars in a C# string, a surrogate pair, yet must measure as one
        // glyph: three advances of 0.5 at size 10 give 15.
        Assert.Equal(1.5f * 10f, TestFont.FullRangeFace.Measure("A\U0001F600A", 10f), 4);
    }

    [Fact]
    public void Kerning_pulls_only_the_listed_pair_together()
    {
        var face = TestFont.Face;
        Assert.Equal(-0.1f, face.KerningOf(face.GlyphOf('A'), face.GlyphOf('V')), 5);
        Assert.Equal(0f, face.KerningOf(face.GlyphOf('V'), face.GlyphOf('A')), 5);
        // Kerning depends on order: A then V gives 5 + 5 - 0.1 × 10 = 9, while V then A has no
        // entry and stays at 10.
        Assert.Equal(9f, face.Measure("AV", 10f), 4);
        Assert.Equal(10f, face.Measure("VA", 10f), 4);
    }

    [Fact]
    public void A_centred_line_sits_on_the_baseline_that_centres_its_ascent_and_descent()
    {
        var block = new TextBlock();
        block.Layout("AVi", TestFont.Face, 20f, Rect.FromCentre(Vector2.Zero, new Vector2(200f, 40f)),
            Style(TextOverflow.Shrink));
        // 10 - 2 (kerning) + 10 + 5 = 23 wide; the line is 20 high, its baseline 16 below its top at 10.
        Assert.Equal(new Vector2(23f, 20f), block.PrintedSize);
        var glyphs = block.Glyphs.ToArray();
        // The line starts at minus half of 23. V follows 10 - 2 = 8 further on, because kerning
        // moves the pen, and i another 10 after that.
        Assert.Equal([-11.5f, -3.5f, 6.5f], glyphs.Select(g => g.Origin.X));
        Assert.All(glyphs, g => Assert.Equal(-6f, g.Origin.Y, 4));
    }

    /// <summary>
    /// A maximum of 0 sets no line limit, though Clamp still stops at the box height. Wrap breaks
    /// after a hyphen (20 + 5 = 25) and inside a word too long for the box (six letters, then
    /// four). Shrink reduces five lines of 10 to 8 so that they fill the height of 40, and six Ws
    /// from 48 wide to 30, which is size 6.25. Clamp keeps four lines and adds an ellipsis to the
    /// last, 20 + 5 = 25.
    /// </summary>
    public static TheoryData<string, TextOverflow, int, float, float[]> Overflows => new()
    {
        // text, overflow, max lines, printed font size, widths of the lines (box 30 x 40 at size 10)
        { "AAAA AAAA", TextOverflow.Shrink, 0, 10f, [20f, 20f] },
        { "AAAA AAAA", TextOverflow.Wrap, 0, 10f, [20f, 20f] },
        { "AAAA-AAAA", TextOverflow.Wrap, 0, 10f, [25f, 20f] },
        { "AAAAAAAAAA", TextOverflow.Wrap, 0, 10f, [30f, 20f] },
        { "AA\nAA AA", TextOverflow.Wrap, 0, 10f, [10f, 22.5f] },
        { "AAAA AAAA AAAA AAAA AAAA", TextOverflow.Shrink, 0, 8f, [16f, 16f, 16f, 16f, 16f] },
        { "WWWWWW", TextOverflow.Shrink, 1, 6.25f, [30f] },
        { "AAAA AAAA AAAA AAAA AAAA", TextOverflow.Clamp, 0, 10f, [20f, 20f, 20f, 25f] },
        { "AAAAAAAAAA", TextOverflow.Clamp, 1, 10f, [30f] },
    };

    [Theory]
    [MemberData(nameof(Overflows))]
    public void Overflow_decides_the_lines_and_the_size(string text, TextOverflow overflow, int maxLines,
        float fontSize, float[] lineWidths)
    {
        var block = new TextBlock();
        block.Layout(text, TestFont.Face, 10f, Rect.FromCentre(Vector2.Zero, new Vector2(30f, 40f)),
            Style(overflow, maxLines));
        Assert.Equal(fontSize, block.PrintedFontSize, 1);
        // The row's array serves twice: its length is the line count and its maximum the width of
        // the block.
        Assert.Equal(lineWidths.Length, block.LineCount);
        Assert.Equal(lineWidths.Max(), block.PrintedSize.X, 1);
        Assert.True(overflow == TextOverflow.Wrap || block.PrintedSize.X <= 30.01f);
    }

    [Fact]
    public void Clamped_text_ends_in_an_ellipsis_inside_its_box()
    {
        var block = new TextBlock();
        block.Layout("AAAAAAAAAA", TestFont.Face, 10f, Rect.FromCentre(Vector2.Zero, new Vector2(30f, 40f)),
            Style(TextOverflow.Clamp, maxLines: 1));
        var glyphs = block.Glyphs;
        Assert.True(block.Truncated);
        Assert.Equal(TestFont.Face.GlyphOf('\u2026'), glyphs[^1].Glyph);
        // The ellipsis is 5 wide at this size and the box ends at x = 15. Five letters and the
        // ellipsis fill the 30 exactly, so 0.01 is allowed for rounding.
        Assert.True(glyphs[^1].Origin.X + 5f <= 15.01f);
    }

    [Fact]
    public void A_label_that_resizes_or_wraps_takes_the_size_of_its_text()
    {
        var game = new UiGame();
        var resized = game.Add<Label>("Resized", new Vector2(10f, 10f));
        resized.text = "AAAA";
        resized.fontSize = 10f;
        resized.overflow = TextOverflow.Resize;
        var wrapped = game.Add<Label>("Wrapped", new Vector2(30f, 10f));
        wrapped.text = "AAAA AAAA AAAA";
        wrapped.fontSize = 10f;
        wrapped.overflow = TextOverflow.Wrap;
        game.Frames();
        // Resize replaces both dimensions with those of the text. Wrap keeps the width of 30 and
        // changes only the height: two words need 42.5, so the three words take three lines of 10.
        Assert.Equal(new Vector2(20f, 10f), resized.size);
        Assert.Equal(new Vector2(30f, 30f), wrapped.size);
        Assert.Equal(3, wrapped.LineCount);
    }

    [Fact]
    public void The_rasteriser_covers_exactly_the_area_of_a_box_with_fractional_edges()
    {
        var face = TestFont.Face;
        var bitmap = new GlyphRasteriser().Rasterise(face, face.GlyphOf('A'), 10f);
        // The box runs from 0.5 to 4.5 pixels across and 0 to 7 up: 28 pixels of ink, half-covered at the sides.
        float ink = 0f;
        for (int i = 0; i < bitmap.Width * bitmap.Height; i++)
            ink += bitmap.Coverage[i] / 255f;
        // Rounded to a whole number, because a half-covered pixel is stored as 128 of 255: 14 of
        // them and 21 full ones add up to about 28.03.
        Assert.Equal(28f, ink, 0);
        // The bitmap has one empty row above the ink, so its top is 8 for a glyph 7 high.
        Assert.Equal(7, bitmap.Top - 1);
        int middleRow = bitmap.Height / 2 * bitmap.Width;
        byte[] row = bitmap.Coverage[middleRow..(middleRow + bitmap.Width)];
        Assert.Equal([0, 128, 255, 255, 255, 128, 0], row.Where((_, x) => x < 7).Select(c => (int)c));
    }

    private static TextStyle Style(TextOverflow overflow, int maxLines = 0) =>
        new(overflow, HorizontalAlign.Centre, VerticalAlign.Middle, maxLines, 1f);
}
