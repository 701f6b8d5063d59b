using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Kit;

/// <summary>
/// Tiling pictures of the ground, made from noise that wraps at the picture's edge: asphalt's grain, dirt's clods and
/// stones, grass's blades and sand's ripples.
/// </summary>
internal static class GroundTextures
{
    private const int Size = 256;

    public static Texture Asphalt() => Paint("Asphalt", (x, y) =>
    {
        float grain = Noise(x, y, 64, 1) * 0.6f + Noise(x, y, 128, 2) * 0.4f;
        float patch = Noise(x, y, 4, 3);
        float stone = Noise(x, y, 96, 4) > 0.78f ? 0.12f : 0f;
        float v = 0.86f + (grain - 0.5f) * 0.22f + (patch - 0.5f) * 0.1f + stone;
        return new Vector3(v, v, v * 1.02f);
    });

    public static Texture Concrete() => Paint("Concrete", (x, y) =>
    {
        float v = 0.9f + (Noise(x, y, 48, 5) - 0.5f) * 0.08f + (Noise(x, y, 6, 6) - 0.5f) * 0.08f;
        return new Vector3(v, v * 0.99f, v * 0.96f);
    });

    /// <summary>
    /// Concrete laid in two by two slabs, each a shade of its own, with dark joints between them and a few stains, for
    /// paving wide enough that a plain grain would read as one pale sheet.
    /// </summary>
    public static Texture Slabs() => Paint("Slabs", (x, y) =>
    {
        const int across = 2;
        float slab = Size / (float)across;
        int i = (int)(x / slab), j = (int)(y / slab);
        float tone = (Lattice(i, j, 16) - 0.5f) * 0.1f;
        float stain = MathF.Max(0f, Noise(x, y, 8, 17) - 0.62f) * 0.35f;
        float v = 0.88f + tone + (Noise(x, y, 48, 5) - 0.5f) * 0.08f + (Noise(x, y, 96, 18) - 0.5f) * 0.05f - stain;
        // Joints two pixels wide on the slabs' west and south edges, so that tiles meet in one joint, not two.
        float inX = x % slab, inY = y % slab;
        if (inX < 2f || inY < 2f)
            v *= 0.62f;
        return new Vector3(v, v * 0.99f, v * 0.96f);
    });

    public static Texture Dirt() => Paint("Dirt", (x, y) =>
    {
        float clods = Noise(x, y, 16, 7) * 0.5f + Noise(x, y, 48, 8) * 0.3f + Noise(x, y, 4, 9) * 0.2f;
        // Gravel small and only a little paler than the earth: big pale stones read as patches of snow at noon.
        float stone = MathF.Max(0f, Noise(x, y, 80, 10) - 0.72f) * 2.2f;
        var earth = Vector3.Lerp(new(0.42f, 0.30f, 0.20f), new(0.62f, 0.47f, 0.32f), clods);
        return Vector3.Lerp(earth, new(0.6f, 0.55f, 0.48f), stone);
    });

    public static Texture Grass() => Paint("Grass", (x, y) =>
    {
        // Blades run mostly one way: finer noise across than along.
        float blades = Noise(x, y, 128, 32, 11) * 0.6f + Noise(x, y, 64, 12) * 0.4f;
        float clumps = Noise(x, y, 8, 13);
        var green = Vector3.Lerp(new(0.25f, 0.42f, 0.14f), new(0.45f, 0.62f, 0.24f), blades);
        return Vector3.Lerp(green, new(0.56f, 0.58f, 0.28f), MathF.Max(0f, clumps - 0.6f) * 1.5f);
    });

    public static Texture Sand() => Paint("Sand", (x, y) =>
    {
        // Wind ripples: a wave along y, bent by slow noise.
        float bend = Noise(x, y, 4, 14) * 6f;
        float ripple = 0.5f + 0.5f * MathF.Sin((y / Size * 24f + bend) * MathF.Tau);
        float grain = Noise(x, y, 128, 15);
        float v = 0.9f + ripple * 0.07f + (grain - 0.5f) * 0.08f;
        return new Vector3(0.86f * v, 0.76f * v, 0.56f * v);
    });

    /// <summary>A picture whose pixel (x, y) is <paramref name="colour"/> of it, sRGB 0..1.</summary>
    private static Texture Paint(string name, Func<float, float, Vector3> colour)
    {
        var texture = new Texture(Size, Size, name);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var c = Vector3.Clamp(colour(x, y), Vector3.Zero, Vector3.One) * 255f;
                texture.SetPixel(x, y, new Rgba32((byte)c.X, (byte)c.Y, (byte)c.Z));
            }
        }
        texture.Apply();
        return texture;
    }

    private static float Noise(float x, float y, int cells, int seed) => Noise(x, y, cells, cells, seed);

    /// <summary>
    /// Smooth value noise 0..1 over the picture with <paramref name="across"/> by <paramref name="down"/> lattice
    /// cells, wrapping at the picture's edge so that the tile repeats without a seam.
    /// </summary>
    private static float Noise(float x, float y, int across, int down, int seed)
    {
        float u = x / Size * across, v = y / Size * down;
        int i = (int)MathF.Floor(u), j = (int)MathF.Floor(v);
        float fu = Smooth(u - i), fv = Smooth(v - j);
        float a = Lattice(i % across, j % down, seed), b = Lattice((i + 1) % across, j % down, seed);
        float c = Lattice(i % across, (j + 1) % down, seed), d = Lattice((i + 1) % across, (j + 1) % down, seed);
        return float.Lerp(float.Lerp(a, b, fu), float.Lerp(c, d, fu), fv);
    }

    /// <summary>The eased blend between two lattice points, 0..1 over one cell.</summary>
    internal static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>A value 0..1 for the lattice point (i, j), the same on every run; the land's hills hash it too.</summary>
    internal static float Lattice(int i, int j, int seed)
    {
        uint h = (uint)i * 73856093u ^ (uint)j * 19349663u ^ (uint)seed * 83492791u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
