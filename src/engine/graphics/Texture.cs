namespace Slipangle.Engine.Graphics;

public enum TextureFilter
{
    /// <summary>The nearest texel: pixel art and lookup tables.</summary>
    Point,

    /// <summary>Blends the four nearest texels of the largest image.</summary>
    Bilinear,

    /// <summary>Blends between mip-map levels as well, so that far patterns neither shimmer nor alias.</summary>
    Trilinear,
}

public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>
/// An image made by code: RGBA8 pixels in sRGB, row by row from the bottom, so that uv (0, 0) is the first pixel.
/// Change the pixels, then call <see cref="Apply"/>; the renderer uploads it on its next draw and builds the
/// mip-maps there.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a size, not {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Rgba32[width * height];
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixel (x, y) is at y × width + x; y = 0 is the bottom row.</summary>
    public Rgba32[] Pixels { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Trilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <summary>Whether the renderer builds mip-maps; a trilinear filter needs them.</summary>
    public bool MipMaps { get; set; } = true;

    /// <summary>Grows by one at each <see cref="Apply"/>; the renderer compares it with its copy's.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's copy of this texture. The engine neither reads nor writes it.</summary>
    public object? DeviceData { get; set; }

    public Rgba32 GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Rgba32 colour) => Pixels[y * Width + x] = colour;

    public void Fill(Rgba32 colour) => Array.Fill(Pixels, colour);

    /// <summary>Sends the changed pixels to the renderer on its next draw.</summary>
    public void Apply() => Version++;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
