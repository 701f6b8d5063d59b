using Slipangle.Content.Cars.Vinyls;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Effects;

/// <summary>
/// The pictures particles and skid marks are drawn with: white, shaped by alpha, so that each system's colour
/// tints them.
/// </summary>
internal static class EffectTextures
{
    public const string Puff = "Effects/Textures/Puff";
    public const string Grit = "Effects/Textures/Grit";
    public const string Flame = "Effects/Textures/Flame";
    public const string Skid = "Effects/Textures/Skid";

    public static void Register(Catalog catalog)
    {
        catalog.Asset(Puff, () => Round("Puff", 64, static (r, n) => Soft(r, 0.95f) * (0.15f + 1.1f * n * n), 3));
        catalog.Asset(Grit, () => Round("Grit", 64, static (r, n) => Soft(r, 0.9f) * MathF.Max(0f, n * 1.6f - 0.45f), 9));
        catalog.Asset(Flame, () => Round("Flame", 64, static (r, n) => MathF.Pow(Soft(r, 1f), 1.6f) * (0.8f + 0.2f * n), 5));
        catalog.Asset(Skid, SkidStrip);
    }

    /// <summary>A round sprite: alpha by distance from its middle (0..1 at the edge) and a cloud of noise.</summary>
    private static Texture Round(string name, int size, Func<float, float, float> alpha, int seed)
    {
        var texture = new Texture(size, size, name) { Wrap = TextureWrap.Clamp };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float noise = VinylShapes.Fractal(u * 3f + 10f, v * 3f + 10f, seed);
                float a = Scalar.Clamp01(alpha(r, noise));
                texture.SetPixel(x, y, new Rgba32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>1 at the middle, easing to 0 at <paramref name="edge"/>.</summary>
    private static float Soft(float r, float edge)
    {
        float t = Scalar.Clamp01(1f - r / edge);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// A skid mark's cross-section, u across the mark and v along it: rubber laid in the tread's ribs, soft at both
    /// edges; it repeats along v without a seam.
    /// </summary>
    private static Texture SkidStrip()
    {
        const int Width = 64, Length = 32;
        var texture = new Texture(Width, Length, "Skid") { Wrap = TextureWrap.Repeat };
        for (int y = 0; y < Length; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width;
                float edge = Scalar.Clamp01(MathF.Min(u, 1f - u) / 0.14f);
                float ribs = 0.78f + 0.22f * MathF.Cos(u * MathF.Tau * 5f);
                float streak = 0.9f + 0.1f * MathF.Sin((y / (float)Length) * MathF.Tau + u * 40f);
                float a = edge * edge * ribs * streak;
                texture.SetPixel(x, y, new Rgba32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        }
        texture.Apply();
        return texture;
    }
}
