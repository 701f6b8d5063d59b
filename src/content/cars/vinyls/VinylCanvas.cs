using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Vinyls;

/// <summary>A vinyl's colour at a point: sRGB with straight alpha, alpha 0 where the paint shows through.</summary>
/// <param name="x">Along the car, rear to front, in units of the car's height: 0 to <see cref="VinylCanvas.Length"/>.</param>
/// <param name="y">Up the flank seen from the side, or across the roof seen from above: 0 to 1, 0.5 the middle.</param>
internal delegate Colour VinylPattern(float x, float y);

/// <summary>
/// Paints vinyl textures. The paint projects one texture onto a car from the side and from the top, u along its
/// length and v up its flank or across its roof, so a pattern is drawn in car-sized units: the picture is about
/// <see cref="Length"/> times as long as it is tall on a car, and shapes drawn in x, y keep their proportions.
/// Patterns that should read the same from the top keep to the middle line, y = 0.5, or mirror about it.
/// </summary>
internal static class VinylCanvas
{
    public const int Width = 512, Height = 256;

    /// <summary>How much longer than tall the texture lies on a car, from the side and from the top alike.</summary>
    public const float Length = 2.8f;

    /// <summary>Samples a pixel takes along each axis: edges come out smooth at any angle.</summary>
    private const int Samples = 3;

    public static Texture Paint(string name, VinylPattern pattern)
    {
        var texture = new Texture(Width, Height, name) { Wrap = TextureWrap.Clamp };
        var pixels = texture.Pixels;
        Parallel.For(0, Height, row =>
        {
            for (int column = 0; column < Width; column++)
                pixels[row * Width + column] = Rgba32.From(Pixel(pattern, column, row));
        });
        texture.Apply();
        return texture;
    }

    /// <summary>A white vinyl where <paramref name="coverage"/> holds: the paint's vinyl colour tints it.</summary>
    public static Texture Mask(string name, Func<float, float, bool> coverage) =>
        Paint(name, (x, y) => coverage(x, y) ? Colour.White : Colour.Clear);

    /// <summary>The pixel's average over its samples, blended with premultiplied alpha so clear samples add no colour.</summary>
    private static Colour Pixel(VinylPattern pattern, int column, int row)
    {
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (int sy = 0; sy < Samples; sy++)
        {
            for (int sx = 0; sx < Samples; sx++)
            {
                float u = (column + (sx + 0.5f) / Samples) / Width;
                float v = (row + (sy + 0.5f) / Samples) / Height;
                var c = pattern(u * Length, v);
                r += c.r * c.a;
                g += c.g * c.a;
                b += c.b * c.a;
                a += c.a;
            }
        }
        if (a <= 0f)
            return Colour.Clear;
        return new Colour(r / a, g / a, b / a, a / (Samples * Samples));
    }
}
