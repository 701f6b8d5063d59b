using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Wheels;

/// <summary>
/// A rim's spinning part in rim units, outer side toward −x: the lathed lip and barrel, extruded spokes, the hub
/// with its nuts and the brake disc behind them. Sub-meshes: 0 the rim's paint, 1 bare steel (disc face, nuts),
/// 2 the disc's dark hat and holes.
/// </summary>
internal static class RimShape
{
    public const int Sides = 28;
    public const int Paint = 0, Steel = 1, Dark = 2;

    /// <summary>Spokes no wider than this (half-widths) get no chamfers: at driving distance they'd be under a pixel.</summary>
    private const float Thin = 0.021f;

    public static Mesh Build(RimDesign rim)
    {
        var builder = new MeshBuilder();
        Barrel(builder, rim);
        foreach (var ring in rim.Rings)
            FaceRingShape(builder, ring);
        Spokes(builder, rim);
        Hub(builder, rim);
        BrakeShapes.Disc(builder);
        return builder.ToMesh($"Rim {rim.Id}");
    }

    /// <summary>The barrel's inside, the lip's flat face and its rolled edge, from the car's side out.</summary>
    private static void Barrel(MeshBuilder builder, RimDesign rim)
    {
        builder.SubMesh(Paint);
        float b = rim.BarrelRadius;
        // From the barrel's inside at the car's side, which the tyre hides, round the lip to its rolled edge.
        Revolve.Surface(builder,
        [
            new(b, 0.15f), new(b, -0.148f), new(0.338f, -0.168f), new(0.348f, -0.157f),
        ], Sides);
        if (rim.LipBolts > 0)
        {
            builder.SubMesh(Steel);
            float r = (rim.LipInner + 0.338f) * 0.5f;
            for (int k = 0; k < rim.LipBolts; k++)
            {
                float a = k * MathF.Tau / rim.LipBolts;
                Facets.Nut(builder, MathF.Cos(a) * r, MathF.Sin(a) * r, 0.0075f, -0.174f, -0.166f, 6, a, walls: false);
            }
        }
    }

    /// <summary>A flat ring facing out with short walls at both edges, back to the depth it stands proud by.</summary>
    private static void FaceRingShape(MeshBuilder builder, FaceRing ring)
    {
        builder.SubMesh(Paint);
        float back = ring.X + ring.Depth;
        Revolve.Surface(builder, [new(ring.Inner, back), new(ring.Inner, ring.X)], Sides);
        Revolve.Annulus(builder, ring.Inner, ring.Outer, ring.X, Sides);
        Revolve.Surface(builder, [new(ring.Outer, ring.X), new(ring.Outer, back)], Sides);
    }

    private static void Spokes(MeshBuilder builder, RimDesign rim)
    {
        builder.SubMesh(Paint);
        var form = rim.Spokes;
        float inner = rim.HubRadius - 0.012f, outer = rim.BarrelRadius + 0.004f;
        float step = MathF.Tau / form.Count;
        for (int k = 0; k < form.Count; k++)
        {
            float stem = k * step;
            if (form.Split > 0f)
            {
                Spoke(builder, form, inner, outer, stem, form.Twist, form.Split);
                Spoke(builder, form, inner, outer, stem, form.Twist, -form.Split);
            }
            else
            {
                Spoke(builder, form, inner, outer, stem, form.Twist, 0f);
            }
            if (form.Crossed)
                Spoke(builder, form, inner, outer, stem + step * 0.5f, -form.Twist, 0f);
        }
    }

    /// <summary>
    /// One spoke, extruded through stations from the hub to the barrel: a chamfered front face and two sides; its
    /// back faces the brake and is never seen. Its line curves by <paramref name="twist"/> and strays from its stem
    /// by <paramref name="split"/> degrees at the barrel, from nothing at the fork.
    /// </summary>
    private static void Spoke(MeshBuilder builder, SpokeForm form, float inner, float outer, float stem, float twist,
        float split)
    {
        const float Fork = 0.35f;
        bool thin = MathF.Max(form.HubWidth, form.RimWidth) <= Thin;
        // A flat, straight spoke is one piece; a dished, curved or forked one takes three; a mesh of thin crossed
        // spokes two, as they are many.
        bool flat = twist == 0f && split == 0f && MathF.Abs(form.RimFace - form.HubFace) < 0.005f;
        int stations = flat ? 2 : thin && form.Crossed ? 3 : 4;
        Span<Vector3> previous = stackalloc Vector3[6];
        Span<Vector3> current = stackalloc Vector3[6];
        var previousCore = Vector3.Zero;
        for (int i = 0; i < stations; i++)
        {
            float t = i / (stations - 1f);
            float r = inner + (outer - inner) * t;
            float stray = split == 0f ? 0f : split * Scalar.Clamp01((t - Fork) / (1f - Fork));
            float angle = stem + (twist * t * t + stray) * Scalar.Deg2Rad;
            // A concave face curves most near the hub, as a forged spoke does.
            float face = form.HubFace + (form.RimFace - form.HubFace) * MathF.Sqrt(t);
            float half = form.HubWidth + (form.RimWidth - form.HubWidth) * t;
            if (split != 0f)
                half *= 1f - 0.45f * Scalar.Clamp01((t - Fork) / 0.2f);
            float chamfer = thin ? 0f : MathF.Min(half * 0.35f, MathF.Min(form.Depth * 0.4f, 0.007f));
            var centre = Revolve.At(face, r, angle);
            var across = Revolve.Around(angle);
            var back = new Vector3(1f, 0f, 0f);
            current[0] = centre - across * half + back * form.Depth;
            current[1] = centre - across * half + back * chamfer;
            current[2] = centre - across * (half - chamfer);
            current[3] = centre + across * (half - chamfer);
            current[4] = centre + across * half + back * chamfer;
            current[5] = centre + across * half + back * form.Depth;
            var core = centre + back * (form.Depth * 0.5f);
            if (i > 0)
            {
                for (int j = 0; j < 5; j++)
                {
                    // A thin spoke's chamfers have no width: skip them.
                    if (thin && j is 1 or 3)
                        continue;
                    var middle = (previous[j] + previous[j + 1] + current[j] + current[j + 1]) * 0.25f;
                    Facets.Quad(builder, previous[j], previous[j + 1], current[j + 1], current[j],
                        middle - (previousCore + core) * 0.5f);
                }
            }
            current.CopyTo(previous);
            previousCore = core;
        }
    }

    /// <summary>The boss over the spokes' roots, its domed centre cap and the lug nuts round it.</summary>
    private static void Hub(MeshBuilder builder, RimDesign rim)
    {
        builder.SubMesh(Paint);
        float h = rim.HubRadius;
        float face = rim.Spokes.HubFace - 0.012f;
        Revolve.Surface(builder, [new(0f, face - 0.02f), new(0.022f, face - 0.016f), new(0.034f, face - 0.004f)], 12);
        Revolve.Surface(builder, [new(0.034f, face - 0.004f), new(h - 0.006f, face), new(h, face + 0.03f)], 24);
        if (rim.LugNuts == 0)
            return;
        builder.SubMesh(Steel);
        float at = (0.036f + h - 0.008f) * 0.5f;
        for (int k = 0; k < rim.LugNuts; k++)
        {
            float a = (k + 0.5f) * MathF.Tau / rim.LugNuts;
            Facets.Nut(builder, MathF.Cos(a) * at, MathF.Sin(a) * at, 0.0105f, face - 0.012f, face + 0.001f, 6, a);
        }
    }
}
