namespace Slipangle.Engine.Graphics;

/// <summary>
/// An image the game made, for a renderer to upload: 8-bit RGBA with straight alpha, rows from the top. Changing the
/// pixels and calling <see cref="MarkChanged"/> makes the renderer upload it again.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels is not null && pixels.Length != width * height * 4)
            throw new ArgumentException($"{name} needs {width * height * 4} bytes of pixels", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Sampled smoothly (true) or as hard pixels (false).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Goes up with every change, so a renderer knows its copy is out of date.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Colour colour)
    {
        int at = (y * Width + x) * 4;
        Pixels[at] = ToByte(colour.r);
        Pixels[at + 1] = ToByte(colour.g);
        Pixels[at + 2] = ToByte(colour.b);
        Pixels[at + 3] = ToByte(colour.a);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
