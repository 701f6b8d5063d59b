/*
 * Registers the vinyl textures with a fresh game and inspects their pixels directly. One test ties
 * each folder's listing to its expected names and then applies the colour and coverage rules of
 * that kind; the other compares chosen plain patterns with their own mirror image.
 */
using Slipangle.Content.Cars.Vinyls;
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Content.Vinyls;

public sealed class VinylTests
{
    /// <summary>
    /// The member names are spliced into the folder path, so renaming one changes which textures
    /// are loaded.
    /// </summary>
    public enum Kind
    {
        Plain,
        Colorful,
        Camouflage,
    }

    [Theory]
    [InlineData(Kind.Plain, 10)]
    [InlineData(Kind.Colorful, 8)]
    [InlineData(Kind.Camouflage, 8)]
    public void A_folder_lists_its_vinyls_by_the_names_a_save_keeps_and_each_is_drawn_as_its_kind_is(Kind kind, int count)
    {
        var game = new TestGame();
        VinylContent.Register(game.Runtime.Templates);
        var textures = game.Runtime.Templates.LoadAll<Texture>($"Vinyls/{kind}/");

        // Both order and count matter: 8 expects exactly 000 to 007, in that sequence.
        Assert.Equal(Enumerable.Range(0, count).Select(i => i.ToString("000")), textures.Select(t => t.Name));
        foreach (var texture in textures)
        {
            Assert.True(texture.MipMaps && texture.Filter == TextureFilter.Trilinear, $"{kind}/{texture.Name} has no mip-maps");
            // The share of pixels with any opacity at all, so a faint edge counts as much as a
            // solid one.
            float covered = texture.Pixels.Count(p => p.A > 0) / (float)texture.Pixels.Length;
            switch (kind)
            {
                // Plain 000 is the empty vinyl. This case has to come before the general one,
                // whose minimum coverage of 0.02 it would fail.
                case Kind.Plain when texture.Name == "000":
                    Assert.Equal(0f, covered);
                    break;
                case Kind.Plain:
                    // White, so that the paint's vinyl colour is the colour seen, and a pattern, not a sheet.
                    Assert.All(texture.Pixels.Where(p => p.A > 0), p => Assert.True(p is { R: 255, G: 255, B: 255 }));
                    Assert.InRange(covered, 0.02f, 0.7f);
                    break;
                case Kind.Colorful:
                    // The gap between strongest and weakest channel measures how vivid a pixel is:
                    // (200, 60, 90) gives 140 and passes, any grey gives 0. One such pixel is
                    // enough.
                    Assert.Contains(texture.Pixels, p => p.A > 0 && Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 120);
                    break;
                case Kind.Camouflage:
                    Assert.All(texture.Pixels, p => Assert.Equal(255, p.A));
                    // Alpha has just been shown to be 255 throughout, so distinct pixels here
                    // means distinct colours.
                    Assert.True(texture.Pixels.Distinct().Count() >= 3, $"camouflage {texture.Name} has too few colours");
                    break;
            }
        }
    }

    [Fact]
    public void A_pattern_drawn_about_the_middle_line_reads_the_same_across_the_roof()
    {
        // The roof sees the texture across its width: mirrored patterns must come out mirrored, row for row.
        var game = new TestGame();
        VinylContent.Register(game.Runtime.Templates);
        foreach (var id in new[] { "001", "002", "003", "005", "007" })
        {
            var texture = game.Runtime.Templates.Load<Texture>($"Vinyls/Plain/{id}")!;
            // Half the rows suffice, as each is compared with its partner: at a height of 512, row
            // 0 meets row 511 and row 255 meets row 256.
            for (int y = 0; y < texture.Height / 2; y++)
            {
                for (int x = 0; x < texture.Width; x += 7)
                    Assert.InRange(texture.GetPixel(x, y).A - texture.GetPixel(x, texture.Height - 1 - y).A, -8, 8);
            }
        }
    }
}
