using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>What the active terrain is painted with at a point.</summary>
public static class TerrainSurface
{
    // Tyres ask every step; one buffer serves them all, read before the next call.
    private static float[] mix = [];

    /// <summary>
    /// The blend weights of the terrain's layers at a world point, or null without a painted terrain. The array is
    /// reused by the next call.
    /// </summary>
    public static float[]? GetTextureMix(Vector3 worldPosition)
    {
        if (Terrain.Active is not { Alphamaps: { } maps } terrain)
            return null;
        var origin = terrain.Transform.Position;
        int x = (int)((worldPosition.X - origin.X) / terrain.Size.X * terrain.AlphamapWidth);
        int z = (int)((worldPosition.Z - origin.Z) / terrain.Size.Z * terrain.AlphamapHeight);
        // Off the edge the nearest texel speaks for the ground.
        x = Math.Clamp(x, 0, terrain.AlphamapWidth - 1);
        z = Math.Clamp(z, 0, terrain.AlphamapHeight - 1);
        if (mix.Length != terrain.LayerCount)
            mix = new float[terrain.LayerCount];
        for (int layer = 0; layer < mix.Length; layer++)
            mix[layer] = maps[z, x, layer];
        return mix;
    }

    /// <summary>The layer with the largest weight at a point (the first on ties), or 0.</summary>
    public static int GetMainTexture(Vector3 worldPosition)
    {
        var weights = GetTextureMix(worldPosition);
        if (weights is null)
            return 0;
        int best = 0;
        for (int i = 1; i < weights.Length; i++)
        {
            if (weights[i] > weights[best])
                best = i;
        }
        return best;
    }
}
