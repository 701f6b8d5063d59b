namespace Slipangle.Engine.Graphics;

/// <summary>A colour in four bytes, sRGB with straight alpha: how textures and vertex colours are stored.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba32 White = new(255, 255, 255);
    public static readonly Rgba32 Black = new(0, 0, 0);
    public static readonly Rgba32 Transparent = new(0, 0, 0, 0);

    public static Rgba32 From(Colour colour) =>
        new(ToByte(colour.r), ToByte(colour.g), ToByte(colour.b), ToByte(colour.a));

    public Colour ToColour() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static implicit operator Rgba32(Colour colour) => From(colour);

    private static byte ToByte(float channel) => (byte)MathF.Round(Scalar.Clamp01(channel) * 255f);
}
