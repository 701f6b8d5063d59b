using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using static Slipangle.Content.World.Land.LandNoise;

namespace Slipangle.Content.World.Land;

/// <summary>
/// What the terrain is covered with at each point, by height and slope: sand along the shore, in the dunes and in
/// the valley's dry wash, rock where it is too steep for soil, dirt on the graded shoulders of dirt roads, and grass
/// elsewhere, greener in the hollows and drier on the tops. The blend is laid into the vertex colours over one grain
/// texture; each quad's collider takes the surface that covers most of it, which is what the tyres feel.
/// </summary>
internal static class TerrainPaint
{
    /// <summary>Metres the grain texture spans.</summary>
    public const float Tile = 5f;

    /// <summary>
    /// How much of each cover lies at a point, each 0..1, laid over grass one on another in this order, and the
    /// ground's slope there (rise over run).
    /// </summary>
    public readonly record struct Weights(float Dirt, float Sand, float Rock, float Slope = 0f);

    private static readonly Vector3 Lush = Srgb("#4E7434"), Dry = Srgb("#8A8B52"), SandColour = Srgb("#D6C394"),
        WetSand = Srgb("#A89A74"), RockColour = Srgb("#7A7164"), DarkRock = Srgb("#5C554C"), DirtColour = Srgb("#7E6046"),
        SeaFloor = Srgb("#7D8466");

    public static Material Material()
    {
        // A pale, neutral grain: the colour comes from the vertices.
        var material = Surfaces.Lit("Terrain", "#FFFFFF", 0.04f);
        material.MainTexture = GroundTextures.Concrete();
        return material;
    }

    public static Weights At(Vector3 position, GroundSample sample, float slope)
    {
        float x = position.X, z = position.Z, h = position.Y;
        float shore = Ease(IslandMap.SeaLevel + 2.6f, IslandMap.SeaLevel + 1.4f, h) * (1f - Ease(0.5f, 0.9f, slope));
        float dunes = Ease(LandShape.DunesEast + 20f, LandShape.DunesEast - 50f, x) * Ease(-300f, -520f, x);
        float wash = x < -500f ? 1f - Ease(3f, 8f + 3f * Value(x / 11f, z / 11f, 46), MathF.Abs(x - LandShape.RiverX(z))) : 0f;
        float sand = MathF.Max(shore, MathF.Max(dunes, wash * Ease(12f, 6f, h)));
        float rock = Ease(0.72f, 1.05f, slope + 0.15f * Fractal(x, z, 30f, 41));
        // Dirt roads wear their verges bare for a few metres.
        float dirt = sample.DirtRoad ? 1f - Ease(0.5f, 3.5f + 2f * Value(x / 7f, z / 7f, 45), sample.Beyond) : 0f;
        return new Weights(dirt, sand * (1f - dirt), rock * (1f - dirt), slope);
    }

    public static Rgba32 Colour(Vector3 position, Weights w)
    {
        float x = position.X, z = position.Z, h = position.Y;
        float dryness = Ease(-0.4f, 0.6f, Fractal(x, z, 140f, 42)) * 0.7f + Ease(10f, 40f, h) * 0.3f;
        var grass = Vector3.Lerp(Lush, Dry, dryness);
        // Swathes a few tens of metres across, deeper green or paler seed heads, so open grass is not one flat sheet.
        float swathe = Fractal(x, z, 34f, 47);
        grass = Vector3.Lerp(grass, swathe > 0f ? Dry * 1.08f : Lush * 0.8f, MathF.Min(MathF.Abs(swathe) * 0.6f, 0.45f));
        var colour = grass * (0.92f + 0.16f * Value(x / 9f, z / 9f, 43));
        colour = Vector3.Lerp(colour, DirtColour, w.Dirt);
        var sand = Vector3.Lerp(SandColour, WetSand, Ease(IslandMap.SeaLevel + 0.6f, IslandMap.SeaLevel - 0.4f, h));
        sand = Vector3.Lerp(sand, SeaFloor, Ease(IslandMap.SeaLevel - 1f, IslandMap.SeaLevel - 6f, h));
        // A dune's faces a shade darker than its crests and hollows, so the field reads under a high sun.
        sand *= 1f - 0.22f * Ease(0.08f, 0.45f, w.Slope);
        colour = Vector3.Lerp(colour, sand, w.Sand);
        var rock = Vector3.Lerp(RockColour, DarkRock, Value(x / 13f, h / 4f, 44));
        colour = Vector3.Lerp(colour, rock, w.Rock);
        var c = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * 255f;
        return new Rgba32((byte)c.X, (byte)c.Y, (byte)c.Z);
    }

    /// <summary>The surface that covers most of a quad with these corners.</summary>
    public static SurfaceMaterial Surface(Weights a, Weights b, Weights c, Weights d)
    {
        float rock = (a.Rock + b.Rock + c.Rock + d.Rock) / 4f;
        float sand = (a.Sand + b.Sand + c.Sand + d.Sand) / 4f * (1f - rock);
        float dirt = (a.Dirt + b.Dirt + c.Dirt + d.Dirt) / 4f * (1f - rock) * (1f - sand);
        float grass = 1f - rock - sand - dirt;
        float best = MathF.Max(MathF.Max(rock, sand), MathF.Max(dirt, grass));
        // Bare rock and graded dirt both ride as a loose, stony road.
        if (best == sand)
            return GroundSurfaces.Sand;
        if (best == grass)
            return GroundSurfaces.Grass;
        return GroundSurfaces.DirtRoad;
    }

    private static Vector3 Srgb(string hex)
    {
        var c = Engine.Maths.Colour.Hex(hex);
        return new Vector3(c.r, c.g, c.b);
    }
}
