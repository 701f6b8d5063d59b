using Slipangle.Content.World.Kit;

namespace Slipangle.Content.World.Land;

/// <summary>Smooth value noise over the world's plane, the same on every run: the island's hills are drawn from it.</summary>
internal static class LandNoise
{
    /// <summary>Value noise 0..1 at a point measured in lattice cells.</summary>
    public static float Value(float u, float v, int seed)
    {
        int i = (int)MathF.Floor(u), j = (int)MathF.Floor(v);
        float fu = GroundTextures.Smooth(u - i), fv = GroundTextures.Smooth(v - j);
        float a = GroundTextures.Lattice(i, j, seed), b = GroundTextures.Lattice(i + 1, j, seed);
        float c = GroundTextures.Lattice(i, j + 1, seed), d = GroundTextures.Lattice(i + 1, j + 1, seed);
        return float.Lerp(float.Lerp(a, b, fu), float.Lerp(c, d, fu), fv);
    }

    /// <summary>Four octaves of noise, each half the size and weight of the last, -1..1, at metres over <paramref name="scale"/>.</summary>
    public static float Fractal(float x, float z, float scale, int seed)
    {
        float sum = 0f, weight = 0.5f, u = x / scale, v = z / scale;
        for (int octave = 0; octave < 4; octave++)
        {
            sum += (Value(u, v, seed + octave * 31) * 2f - 1f) * weight;
            u = u * 2.03f + 17.1f;
            v = v * 2.03f - 9.7f;
            weight *= 0.5f;
        }
        return sum / 0.9375f;
    }

    /// <summary>0 at and below <paramref name="from"/>, 1 at and past <paramref name="to"/>, eased between (either way round).</summary>
    public static float Ease(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return GroundTextures.Smooth(t);
    }
}
