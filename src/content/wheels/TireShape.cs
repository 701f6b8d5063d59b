using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Wheels;

/// <summary>
/// A tyre turned about the x axis: a bulging outer sidewall, a rounded shoulder, a broad centre rib between two
/// grooves, and shoulder blocks cut by lateral grooves so the tread reads at the contact patch. The inner sidewall,
/// which faces the car, is a plain cone. One sub-mesh, in tyre units.
/// </summary>
internal static class TireShape
{
    public const int Sides = 32;
    private const int ShoulderBlocks = 16;
    private const float Top = TireSize.OuterRadius;
    private const float Floor = Top - 0.007f;
    private const float Half = TireSize.Width / 2f;
    private const float ShoulderEdge = Half - 0.015f;
    private const float ShoulderInner = 0.112f;
    private const float RibOuter = 0.092f;

    // Vertex tints of the one rubber material: the tread darker and worn, a band of the outer wall lighter.
    private static readonly Rgba32 Rubber = new(215, 215, 215);
    private static readonly Rgba32 Tread = new(175, 175, 175);
    private static readonly Rgba32 Lettering = new(255, 255, 255);

    public static Mesh Build(TireSize size)
    {
        var builder = new MeshBuilder { Colour = Rubber };
        Sidewall(builder, size.BeadRadius);
        builder.Colour = Tread;
        TreadBands(builder);
        for (int side = -1; side <= 1; side += 2)
            Blocks(builder, side);
        builder.Colour = Rubber;
        Revolve.Surface(builder, [new(Floor, ShoulderEdge), new(size.BeadRadius, Half - 0.02f)], Sides);
        return builder.ToMesh($"Tire {size.Id}");
    }

    /// <summary>
    /// The outer sidewall, from the bead out to the shoulder. Its middle bulges past the tread, as a tyre on a rim
    /// does, and carries a faintly lighter band where the lettering would be.
    /// </summary>
    private static void Sidewall(MeshBuilder builder, float bead)
    {
        float span = Top - bead;
        float Bulge(float t) => -(Half - 0.004f + MathF.Sin(t * MathF.PI) * 0.012f);
        ReadOnlySpan<Ring> profile =
        [
            new(bead, -(Half - 0.02f)), new(bead + 0.004f, -(Half - 0.006f)),
            new(bead + 0.01f + 0.3f * (span - 0.05f), Bulge(0.3f)), new(bead + 0.01f + 0.7f * (span - 0.05f), Bulge(0.7f)),
            new(Top - 0.022f, -(Half - 0.004f)), new(Floor, -ShoulderEdge),
        ];
        ReadOnlySpan<Rgba32> colours = [Rubber, Rubber, Lettering, Lettering, Rubber, Rubber];
        Revolve.Surface(builder, profile, colours, Sides);
    }

    /// <summary>The groove floor across the tread, and the centre rib on it, each face its own band so its edges stay crisp.</summary>
    private static void TreadBands(MeshBuilder builder)
    {
        Revolve.Surface(builder, [new(Floor, -ShoulderEdge), new(Floor, ShoulderEdge)], Sides);
        Revolve.Surface(builder, [new(Floor, -RibOuter), new(Top, -RibOuter)], Sides);
        Revolve.Surface(builder, [new(Top, -RibOuter), new(Top, RibOuter)], Sides);
        Revolve.Surface(builder, [new(Top, RibOuter), new(Floor, RibOuter)], Sides);
    }

    /// <summary>The blocks of one shoulder rib, standing on the groove floor, the gaps between them the lateral grooves.</summary>
    private static void Blocks(MeshBuilder builder, int side)
    {
        float inner = side * ShoulderInner, outer = side * ShoulderEdge;
        float step = MathF.Tau / ShoulderBlocks;
        // The two shoulders are staggered by half a block, as a real tread is, so the blocks never line up.
        float phase = side > 0 ? step * 0.5f : 0f;
        for (int k = 0; k < ShoulderBlocks; k++)
        {
            float a0 = phase + k * step, a1 = a0 + step * 0.74f, mid = (a0 + a1) * 0.5f;
            var centre = Revolve.At((inner + outer) * 0.5f, (Top + Floor) * 0.5f, mid);
            Vector3 P(float x, float r, float a) => Revolve.At(x, r, a);
            // Top, and the leading and trailing walls; the walls along the grooves are too low to be seen.
            Facets.Quad(builder, P(inner, Top, a0), P(inner, Top, a1), P(outer, Top, a1), P(outer, Top, a0),
                Revolve.Outward(mid));
            Facets.Quad(builder, P(inner, Floor, a0), P(inner, Top, a0), P(outer, Top, a0), P(outer, Floor, a0),
                P(inner, Top, a0) - centre);
            Facets.Quad(builder, P(inner, Floor, a1), P(inner, Top, a1), P(outer, Top, a1), P(outer, Floor, a1),
                P(inner, Top, a1) - centre);
        }
    }
}
