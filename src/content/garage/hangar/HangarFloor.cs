using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>
/// The hangar's floor: dark epoxy in 3 m bays over the whole room, seen through as a glaze over the mirrored room
/// under it, which is what makes it read as glossy. A painted ring marks the showroom spot, a yellow box the lift's
/// bay, and under the car the glaze darkens and thickens into a soft contact shadow, so the car stands on the floor
/// at every graphics level.
/// </summary>
internal static class HangarFloor
{
    /// <summary>Pixels across the floor's picture: 4.7 cm each.</summary>
    public const int Pixels = 512;

    /// <summary>How much of the mirrored room the glaze lets through, and how little under the car.</summary>
    public const float Glaze = 0.7f;

    /// <summary>The contact shadow's half extents across and along the car, in metres, and how far it fades out.</summary>
    private const float ShadowHalfWidth = 1.05f, ShadowHalfLength = 2.25f, ShadowFade = 0.85f;

    private const float ShowroomRing = 3.9f, RingWidth = 0.1f, BayMetres = 3f;

    public static SceneObject Build(SceneObject parent)
    {
        float h = GarageHangar.HalfSize;
        // A glaze, so the car's LED glow lies on the floor rather than on the reflection under it.
        var material = new Material(ShaderKind.Glaze, "Hangar floor") { MainTexture = Paint() };
        var block = new GroundBlock("Hangar floor");
        block.Face(new Finish(material, 2f * h, false), null, new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h),
            new(h, 0f, -h), Vector2.Zero, new Vector2(2f * h, 2f * h));
        // Solid as a slab, not as the drawn quad: a wheel's ray straight down the quad's diagonal, under the car's
        // middle, would slip between its two triangles.
        block.Box(null, GroundSurfaces.Concrete, new Vector3(0f, -1f, 0f), new Vector3(2f * h, 1f, 2f * h));
        return block.Build(parent);
    }

    /// <summary>The floor's picture, u along x and v along z, the car's spot in the middle.</summary>
    public static Texture Paint()
    {
        var texture = new Texture(Pixels, Pixels, "Hangar floor") { Wrap = TextureWrap.Clamp };
        float metresPerPixel = 2f * GarageHangar.HalfSize / Pixels;
        var dice = new Dice(941);
        for (int y = 0; y < Pixels; y++)
        {
            for (int x = 0; x < Pixels; x++)
            {
                float wx = (x + 0.5f) * metresPerPixel - GarageHangar.HalfSize;
                float wz = (y + 0.5f) * metresPerPixel - GarageHangar.HalfSize;
                texture.SetPixel(x, y, At(wx, wz, metresPerPixel, dice.Range(-1f, 1f)));
            }
        }
        return texture;
    }

    /// <summary>The floor at a point in metres: its colour and how much of the mirror it lets through.</summary>
    private static Rgba32 At(float x, float z, float pixel, float grain)
    {
        var colour = new Vector3(0.13f, 0.135f, 0.145f) * (1f + 0.035f * grain);
        float glaze = Glaze;
        // Joints between the bays: a faint darker line two pixels wide, where the glaze is thicker.
        float jointX = Near(x, BayMetres), jointZ = Near(z, BayMetres);
        if (MathF.Min(jointX, jointZ) < pixel)
        {
            colour *= 0.75f;
            glaze = 0.86f;
        }
        // Paint is laid by how much of the pixel it covers, so its edges are smooth, not steps of pixels.
        float fromCar = MathF.Sqrt(x * x + z * z);
        float ring = Math.Clamp((RingWidth - MathF.Abs(fromCar - ShowroomRing)) / pixel + 0.5f, 0f, 1f);
        colour = Vector3.Lerp(colour, new Vector3(0.72f, 0.72f, 0.7f), ring);
        glaze += (0.93f - glaze) * ring;
        float bay = LiftBayLine(x, z, pixel);
        colour = Vector3.Lerp(colour, new Vector3(0.82f, 0.62f, 0.1f), bay);
        glaze += (0.95f - glaze) * bay;
        // The contact shadow: a rounded box round the car's footprint, soft all round.
        float ox = MathF.Max(MathF.Abs(x) - ShadowHalfWidth, 0f), oz = MathF.Max(MathF.Abs(z) - ShadowHalfLength, 0f);
        float outside = MathF.Sqrt(ox * ox + oz * oz);
        float shade = 1f - Smooth(outside / ShadowFade);
        colour *= 1f - 0.8f * shade;
        glaze += (0.98f - glaze) * shade;
        return new Rgba32((byte)(255f * Math.Clamp(colour.X, 0f, 1f)), (byte)(255f * Math.Clamp(colour.Y, 0f, 1f)),
            (byte)(255f * Math.Clamp(colour.Z, 0f, 1f)), (byte)(255f * glaze));
    }

    /// <summary>How much of a pixel the yellow lines round the lift's bay on the south side cover: 0 to 1.</summary>
    private static float LiftBayLine(float x, float z, float pixel)
    {
        const float west = 2.3f, east = 7.7f, north = -6.6f, line = 0.08f;
        // Distance from the nearest line's middle: the two sides and the front of the bay.
        float side = MathF.Min(MathF.Abs(x - west), MathF.Abs(x - east));
        float distance = z < north ? MathF.Min(side, MathF.Abs(z - north)) : float.MaxValue;
        if (x > west && x < east)
            distance = MathF.Min(distance, MathF.Abs(z - north));
        return Math.Clamp((line - distance) / pixel + 0.5f, 0f, 1f);
    }

    private static float Near(float v, float every)
    {
        float m = ((v % every) + every) % every;
        return MathF.Min(m, every - m);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
