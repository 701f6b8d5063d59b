using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Port;

/// <summary>
/// Ribbed steel: container sides, shed walls, roller doors and hangar roofs. The ribs are a picture that multiplies
/// the surface's colour, so one finish takes every paint a block's tint gives it.
/// </summary>
internal static class Cladding
{
    /// <summary>Metres from one rib to the next.</summary>
    public const float RibPitch = 0.3f;

    private const int Ribs = 4, Width = 64, Height = 4;

    /// <summary>White ribbed steel, to be tinted: the colour of each box comes from the block's tint.</summary>
    public static Finish Ribbed(string name, float gloss)
    {
        var material = Surfaces.Lit(name, "#FFFFFF", gloss);
        material.MainTexture = RibTexture();
        return new Finish(material, Ribs * RibPitch);
    }

    private static Texture RibTexture()
    {
        var texture = new Texture(Width, Height, "Ribbed steel");
        for (int x = 0; x < Width; x++)
        {
            // A rounded rib catches the light, the flat between is a shade darker, and the fold is darkest.
            float t = x * Ribs / (float)Width % 1f;
            float v = t < 0.45f ? 0.82f + 0.18f * MathF.Sin(t / 0.45f * MathF.PI) : 0.78f;
            if (t > 0.45f && t < 0.5f || t > 0.95f)
                v = 0.62f;
            byte b = (byte)(v * 255f);
            for (int y = 0; y < Height; y++)
                texture.SetPixel(x, y, new Rgba32(b, b, b));
        }
        texture.Apply();
        return texture;
    }
}
