using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Wheels;

/// <summary>
/// A tyre turned about the x axis: bulging sidewalls, a rounded shoulder, four ribs parted by three grooves, and
/// shoulder blocks cut by lateral grooves so the tread reads at the contact patch. One sub-mesh, in tyre units.
/// </summary>
internal static class TireShape
{
    public const int Sides = 44;
    private const int ShoulderBlocks = 36;
    private const float Top = TireSize.OuterRadius;
    private const float Floor = Top - 0.007f;
    private const float Half = TireSize.Width / 2f;
    private const float ShoulderEdge = Half - 0.015f;
    private const float ShoulderInner = 0.112f;
    private const float RibOuter = 0.092f;
    private const float RibInner = 0.012f;

    // Vertex tints of the one rubber material: the tread darker and worn, a band of the outer wall lighter.
    private static readonly Rgba32 Rubber = new(215, 215, 215);
    private static readonly Rgba32 Tread = new(175, 175, 175);
    private static readonly Rgba32 Lettering = new(255, 255, 255);

    public static Mesh Build(TireSize size)
    {
        var builder = new MeshBuilder { Colour = Rubber };
        Sidewall(builder, size.BeadRadius, -1f);
        builder.Colour = Tread;
        TreadBands(builder);
        for (int side = -1; side <= 1; side += 2)
            Blocks(builder, side);
        Sidewall(builder, size.BeadRadius, 1f);
        return builder.ToMesh($"Tire {size.Id}");
    }

    /// <summary>
    /// A sidewall from the bead out to the shoulder, <paramref name="side"/> −1 for the outer one. Its middle bulges
    /// past the tread, as a tyre on a rim does, and carries a faintly lighter band where the lettering would be.
    /// </summary>
    private static void Sidewall(MeshBuilder builder, float bead, float side)
    {
        Span<Ring> profile = stackalloc Ring[12];
        Span<Rgba32> colours = stackalloc Rgba32[12];
        float span = Top - bead;
        profile[0] = new Ring(bead, side * (Half - 0.02f));
        profile[1] = new Ring(bead + 0.004f, side * (Half - 0.006f));
        for (int k = 0; k < 7; k++)
        {
            float t = (k + 1) / 8f;
            float bulge = MathF.Sin(t * MathF.PI) * 0.012f;
            profile[2 + k] = new Ring(bead + 0.01f + t * (span - 0.05f), side * (Half - 0.004f + bulge));
        }
        profile[9] = new Ring(Top - 0.03f, side * (Half - 0.002f));
        profile[10] = new Ring(Top - 0.018f, side * (Half - 0.008f));
        profile[11] = new Ring(Floor, side * ShoulderEdge);
        // The band is a few rings of the same smooth profile, only their colour lighter.
        for (int k = 0; k < colours.Length; k++)
            colours[k] = side < 0f && k is >= 4 and <= 6 ? Lettering : Rubber;
        if (side > 0f)
            profile.Reverse();
        Revolve.Surface(builder, profile, colours, Sides);
    }

    /// <summary>The groove floors and the two middle ribs, each face its own band so that their edges stay crisp.</summary>
    private static void TreadBands(MeshBuilder builder)
    {
        Revolve.Surface(builder, [new(Floor, -ShoulderEdge), new(Floor, -RibOuter)], Sides);
        Rib(builder, -RibOuter, -RibInner);
        Revolve.Surface(builder, [new(Floor, -RibInner), new(Floor, RibInner)], Sides);
        Rib(builder, RibInner, RibOuter);
        Revolve.Surface(builder, [new(Floor, RibOuter), new(Floor, ShoulderEdge)], Sides);
    }

    private static void Rib(MeshBuilder builder, float from, float to)
    {
        Revolve.Surface(builder, [new(Floor, from), new(Top, from)], Sides);
        Revolve.Surface(builder, [new(Top, from), new(Top, to)], Sides);
        Revolve.Surface(builder, [new(Top, to), new(Floor, to)], Sides);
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
            // Top, the wall facing the middle groove, the wall facing out, the leading and trailing walls.
            Facets.Quad(builder, P(inner, Top, a0), P(inner, Top, a1), P(outer, Top, a1), P(outer, Top, a0),
                Revolve.Outward(mid));
            Facets.Quad(builder, P(inner, Floor, a0), P(inner, Floor, a1), P(inner, Top, a1), P(inner, Top, a0),
                new Vector3(-side, 0f, 0f));
            Facets.Quad(builder, P(outer, Floor, a0), P(outer, Floor, a1), P(outer, Top, a1), P(outer, Top, a0),
                new Vector3(side, 0f, 0f));
            Facets.Quad(builder, P(inner, Floor, a0), P(inner, Top, a0), P(outer, Top, a0), P(outer, Floor, a0),
                P(inner, Top, a0) - centre);
            Facets.Quad(builder, P(inner, Floor, a1), P(inner, Top, a1), P(outer, Top, a1), P(outer, Floor, a1),
                P(inner, Top, a1) - centre);
        }
    }
}
