using Slipangle.Content.World;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Wheels;

/// <summary>
/// The rims as seen from far away: one flat disc ("Wheels/RimLodPlane") the size of a rim's face, lying in the
/// x–z plane and facing +y, and per rim a small picture of it face on ("Wheels/RimsTextureLod/&lt;id&gt;"), painted
/// from the rim's own spokes, rings, hub and nuts in the rims' shared silver.
/// </summary>
public static class RimLod
{
    public const string PlanePath = "Wheels/RimLodPlane";
    public const string TextureFolder = "Wheels/RimsTextureLod/";

    /// <summary>The outside of the rim's lip, in rim units: the disc's radius.</summary>
    public const float Radius = 0.348f;

    /// <summary>Pixels across a rim's picture.</summary>
    public const int Pixels = 64;

    private const int Sides = 20;

    private static readonly Vector3 silver = new(0.655f, 0.675f, 0.698f), gap = new(0.07f, 0.072f, 0.078f);

    public static void Register(Catalog catalog)
    {
        catalog.Template(PlanePath, Plane);
        foreach (var rim in RimCatalogue.All)
            catalog.Asset(TextureFolder + rim.Id, () => Paint(rim));
    }

    private static SceneObject Plane()
    {
        var plane = new SceneObject("RimLodPlane");
        var renderer = plane.AddComponent<MeshRenderer>();
        renderer.Mesh = Disc();
        renderer.Material = Surfaces.Lit("RimLodPlane", "#FFFFFF", 0.5f);
        renderer.CastShadows = false;
        return plane;
    }

    /// <summary>A fan of <see cref="Sides"/> triangles, u along x and v along z, drawn from both faces.</summary>
    private static Mesh Disc()
    {
        var builder = new MeshBuilder();
        for (int face = 0; face < 2; face++)
        {
            var normal = face == 0 ? Vector3.UnitY : -Vector3.UnitY;
            int centre = builder.Vertex(Vector3.Zero, normal, new Vector2(0.5f, 0.5f));
            for (int k = 0; k < Sides; k++)
            {
                float a = k * MathF.Tau / Sides;
                var p = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * Radius;
                builder.Vertex(p, normal, new Vector2(p.X / (2f * Radius) + 0.5f, p.Z / (2f * Radius) + 0.5f));
            }
            for (int k = 0; k < Sides; k++)
            {
                int a = centre + 1 + k, b = centre + 1 + (k + 1) % Sides;
                if (face == 0)
                    builder.Triangle(centre, b, a);
                else
                    builder.Triangle(centre, a, b);
            }
        }
        return builder.ToMesh("Rim LOD disc");
    }

    /// <summary>The rim face on, its middle at the picture's middle and its lip at the picture's edge.</summary>
    public static Texture Paint(RimDesign rim)
    {
        var texture = new Texture(Pixels, Pixels, "Rim LOD " + rim.Id) { Wrap = TextureWrap.Clamp };
        float unitsPerPixel = 2f * Radius / Pixels;
        for (int y = 0; y < Pixels; y++)
        {
            for (int x = 0; x < Pixels; x++)
            {
                var p = new Vector2((x + 0.5f) * unitsPerPixel - Radius, (y + 0.5f) * unitsPerPixel - Radius);
                var c = At(rim, p) * 255f;
                texture.SetPixel(x, y, new Rgba32((byte)c.X, (byte)c.Y, (byte)c.Z, 255));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The colour of the rim's face at a point in rim units from the axle.</summary>
    public static Vector3 At(RimDesign rim, Vector2 p)
    {
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        if (r >= rim.LipInner)
            return silver * 1.08f;
        // The step from the lip down into the barrel is under a pixel wide: a shade, not a gap.
        if (r >= rim.BarrelRadius)
            return silver * 0.7f;
        foreach (var ring in rim.Rings)
        {
            if (r >= ring.Inner && r <= ring.Outer)
                return silver * 0.95f;
        }
        if (r <= rim.HubRadius)
            return Nut(rim, p) ? silver * 0.55f : silver * 0.85f;
        return OnSpoke(rim.Spokes, r, angle, rim.HubRadius, rim.BarrelRadius) ? silver : gap;
    }

    private static bool Nut(RimDesign rim, Vector2 p)
    {
        float at = rim.HubRadius * 0.6f, size = rim.HubRadius * 0.2f;
        for (int k = 0; k < rim.LugNuts; k++)
        {
            float a = k * MathF.Tau / rim.LugNuts;
            if (Vector2.Distance(p, new Vector2(MathF.Cos(a), MathF.Sin(a)) * at) < size)
                return true;
        }
        return false;
    }

    private static bool OnSpoke(SpokeForm form, float r, float angle, float hub, float barrel)
    {
        float t = Math.Clamp((r - hub) / (barrel - hub), 0f, 1f);
        float halfWidth = form.HubWidth + (form.RimWidth - form.HubWidth) * t;
        float twist = form.Twist * t * MathF.PI / 180f, split = form.Split * t * MathF.PI / 180f;
        for (int k = 0; k < form.Count; k++)
        {
            float stem = k * MathF.Tau / form.Count;
            if (Covers(angle, stem + twist + split, r, halfWidth) || Covers(angle, stem + twist - split, r, halfWidth))
                return true;
            if (form.Crossed && Covers(angle, stem - twist, r, halfWidth))
                return true;
        }
        return false;
    }

    /// <summary>Whether a point at this angle and radius lies within a spoke's half width of its centre line.</summary>
    private static bool Covers(float angle, float spoke, float r, float halfWidth)
    {
        float d = angle - spoke;
        return MathF.Cos(d) > 0f && r * MathF.Abs(MathF.Sin(d)) < halfWidth;
    }
}
