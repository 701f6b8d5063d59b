using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;

namespace Slipangle.Content.World.Props;

/// <summary>
/// Paints the boards of signs: a background with an optional icon and a line of text in the game's own face. Without
/// the fonts (a test without them) the board is left plain.
/// </summary>
internal static class SignPainter
{
    private static readonly GlyphRasteriser Rasteriser = new();

    /// <summary>A board <paramref name="width"/> by <paramref name="height"/> pixels, the text about 0.55 of its height.</summary>
    public static Texture Board(string name, int width, int height, string background, string ink, string text,
        int icon = 0)
    {
        var texture = new Texture(width, height, name) { Wrap = TextureWrap.Clamp };
        Array.Fill(texture.Pixels, (Rgba32)Colour.Hex(background));
        var colour = (Rgba32)Colour.Hex(ink);
        float size = height * 0.55f;
        var face = Fonts.Default;
        var icons = Fonts.Icons;
        float iconWidth = icon != 0 && icons is not null ? icons.AdvanceOf(icons.GlyphOf(icon)) * size * 1.25f : 0f;
        float textWidth = face?.Measure(text, size) ?? 0f;
        // Text too long for the board is set smaller, to fill nine tenths of its width.
        float fits = width * 0.9f / MathF.Max(iconWidth + textWidth, 1f);
        if (fits < 1f)
        {
            size *= fits;
            iconWidth *= fits;
            textWidth *= fits;
        }
        float x = (width - iconWidth - textWidth) / 2f;
        float baseline = height * 0.5f - size * 0.36f;
        if (icons is not null && iconWidth > 0f)
        {
            Blit(texture, icons, icons.GlyphOf(icon), size, x, baseline, colour);
            x += iconWidth;
        }
        if (face is not null)
            Write(texture, face, text, size, x, baseline, colour);
        texture.Apply();
        return texture;
    }

    /// <summary>Flips a board left to right, in place, for surfaces whose u runs the other way.</summary>
    public static Texture Mirrored(Texture texture)
    {
        for (int y = 0; y < texture.Height; y++)
            texture.Pixels.AsSpan(y * texture.Width, texture.Width).Reverse();
        texture.Apply();
        return texture;
    }

    private static void Write(Texture texture, FontFace face, string text, float size, float x, float baseline,
        Rgba32 colour)
    {
        ushort previous = 0;
        for (int i = 0; i < text.Length; i++)
        {
            ushort glyph = face.GlyphOf(text[i]);
            if (previous != 0)
                x += face.KerningOf(previous, glyph) * size;
            Blit(texture, face, glyph, size, x, baseline, colour);
            x += face.AdvanceOf(glyph) * size;
            previous = glyph;
        }
    }

    /// <summary>Lays one glyph's coverage over the board; its origin at (x, baseline) counted from the bottom left.</summary>
    private static void Blit(Texture texture, FontFace face, ushort glyph, float size, float x, float baseline,
        Rgba32 colour)
    {
        var bitmap = Rasteriser.Rasterise(face, glyph, size);
        if (bitmap.IsEmpty)
            return;
        int left = (int)MathF.Round(x) + bitmap.Left, top = (int)MathF.Round(baseline) + bitmap.Top;
        for (int row = 0; row < bitmap.Height; row++)
        {
            int y = top - row;
            if (y < 0 || y >= texture.Height)
                continue;
            for (int column = 0; column < bitmap.Width; column++)
            {
                int px = left + column;
                byte cover = bitmap.Coverage[row * bitmap.Width + column];
                if (px < 0 || px >= texture.Width || cover == 0)
                    continue;
                ref var pixel = ref texture.Pixels[y * texture.Width + px];
                pixel = Mix(pixel, colour, cover / 255f);
            }
        }
    }

    private static Rgba32 Mix(Rgba32 under, Rgba32 over, float t) => new(
        (byte)(under.R + (over.R - under.R) * t), (byte)(under.G + (over.G - under.G) * t),
        (byte)(under.B + (over.B - under.B) * t));
}
