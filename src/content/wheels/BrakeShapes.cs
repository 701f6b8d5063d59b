using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Wheels;

/// <summary>
/// The brake behind the spokes, in rim units: the disc spins with the rim; the caliper holds still over its rear
/// edge, turned only by the steering. Both scale with the rim, so a larger rim shows a larger brake.
/// </summary>
internal static class BrakeShapes
{
    private const float DiscFace = 0.045f, DiscBack = 0.08f, DiscOuter = 0.265f, DiscInner = 0.15f;

    /// <summary>The disc is seen only between spokes and turns fast: fewer sides than the rim does.</summary>
    private const int DiscSides = 20;

    /// <summary>Where the caliper sits: behind the axle and a little above it, on a wheel whose front is +z.</summary>
    public const float CaliperAngle = -0.35f * MathF.PI;

    /// <summary>The caliper's front face, behind every spoke's back and in front of the disc.</summary>
    public const float CaliperFront = 0.018f;

    public const float CaliperInner = 0.2f, CaliperOuter = 0.288f;

    /// <summary>Half the angle the caliper wraps round the disc's edge, in radians.</summary>
    public const float CaliperHalfSpan = 0.42f;

    /// <summary>The disc's machined face and edge (steel) and its dark hat and drillings, into the rim's sub-meshes.</summary>
    public static void Disc(MeshBuilder builder)
    {
        builder.SubMesh(RimShape.Steel);
        Revolve.Annulus(builder, DiscInner, DiscOuter, DiscFace, DiscSides);
        Revolve.Surface(builder, [new(DiscOuter, DiscFace), new(DiscOuter, DiscBack)], DiscSides);
        builder.SubMesh(RimShape.Dark);
        Revolve.Annulus(builder, 0.07f, DiscInner, 0.02f, DiscSides);
        Revolve.Surface(builder, [new(DiscInner, 0.02f), new(DiscInner, DiscFace)], DiscSides);
        // Two staggered rows of drillings, a hair proud of the face so that they never flicker into it.
        for (int row = 0; row < 2; row++)
        {
            float r = 0.19f + row * 0.035f;
            for (int k = 0; k < 8; k++)
            {
                float a = (k + row / 2f) * MathF.Tau / 8f;
                Facets.Nut(builder, MathF.Cos(a) * r, MathF.Sin(a) * r, 0.0075f, DiscFace - 0.001f, DiscFace, 5, dome: 0f, walls: false);
            }
        }
    }

    /// <summary>The caliper: a block curved round the disc's edge, its outer face chamfered; one sub-mesh.</summary>
    public static Mesh Caliper()
    {
        var builder = new MeshBuilder();
        const int Steps = 4;
        const float Back = 0.11f, Chamfer = 0.012f;
        float a0 = CaliperAngle - CaliperHalfSpan;
        Vector3 P(float x, float r, float a) => Revolve.At(x, r, a);
        var centre = P((CaliperFront + Back) * 0.5f, (CaliperInner + CaliperOuter) * 0.5f, CaliperAngle);
        for (int i = 0; i < Steps; i++)
        {
            float a = a0 + 2f * CaliperHalfSpan * i / Steps;
            float b = a0 + 2f * CaliperHalfSpan * (i + 1) / Steps;
            float front = CaliperFront, rIn = CaliperInner + Chamfer, rOut = CaliperOuter - Chamfer;
            float fc = front + Chamfer;
            var mid = Revolve.Outward((a + b) * 0.5f);
            Facets.Quad(builder, P(front, rIn, a), P(front, rIn, b), P(front, rOut, b), P(front, rOut, a), -Vector3.UnitX);
            Facets.Quad(builder, P(front, rOut, a), P(front, rOut, b), P(fc, CaliperOuter, b), P(fc, CaliperOuter, a),
                mid - Vector3.UnitX);
            Facets.Quad(builder, P(front, rIn, a), P(front, rIn, b), P(fc, CaliperInner, b), P(fc, CaliperInner, a),
                -mid - Vector3.UnitX);
            Facets.Quad(builder, P(fc, CaliperOuter, a), P(fc, CaliperOuter, b), P(Back, CaliperOuter, b),
                P(Back, CaliperOuter, a), mid);
            Facets.Quad(builder, P(fc, CaliperInner, a), P(fc, CaliperInner, b), P(Back, CaliperInner, b),
                P(Back, CaliperInner, a), -mid);
            Facets.Quad(builder, P(Back, CaliperInner, a), P(Back, CaliperInner, b), P(Back, CaliperOuter, b),
                P(Back, CaliperOuter, a), Vector3.UnitX);
        }
        for (int end = 0; end < 2; end++)
        {
            float a = end == 0 ? a0 : CaliperAngle + CaliperHalfSpan;
            var section = new[]
            {
                P(CaliperFront, CaliperInner + Chamfer, a), P(CaliperFront, CaliperOuter - Chamfer, a),
                P(CaliperFront + Chamfer, CaliperOuter, a), P(Back, CaliperOuter, a), P(Back, CaliperInner, a),
                P(CaliperFront + Chamfer, CaliperInner, a),
            };
            var facing = P((CaliperFront + Back) * 0.5f, (CaliperInner + CaliperOuter) * 0.5f, a) - centre;
            Facets.Quad(builder, section[0], section[1], section[4], section[5], facing);
            Facets.Quad(builder, section[1], section[2], section[3], section[4], facing);
        }
        return builder.ToMesh("Caliper");
    }
}
