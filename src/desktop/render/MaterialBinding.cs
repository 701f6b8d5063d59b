/*
 * Turns a material's properties and an item's world matrix into uniforms of the bound program.
 * FeaturesOf comes first in a mesh draw: its flags help choose the program, which must then be
 * bound before Apply and Place write to it. Apply is needed again when the program, the material
 * or the material's version changes, while Place is needed for each draw. Properties a material
 * lacks get fallback values, and several optional uniforms are skipped when their slot is
 * negative.
 */
using Raylib_cs;
using Slipangle.Engine.Graphics;
using Material = Slipangle.Engine.Graphics.Material;
using Mesh = Slipangle.Engine.Graphics.Mesh;

namespace Slipangle.Desktop.Render;

/// <summary>Sets one draw's uniforms: where it stands and what its material says.</summary>
internal static class MaterialBinding
{
    /// <summary>
    /// Ids are looked up once, when the type is initialised, so that each draw reads properties by
    /// integer.
    /// </summary>
    private static readonly int Colour = PropertyId.Of(MaterialProperty.Colour);
    private static readonly int MainTexture = PropertyId.Of(MaterialProperty.MainTexture);
    private static readonly int Glossiness = PropertyId.Of(MaterialProperty.Glossiness);
    private static readonly int Metallic = PropertyId.Of(MaterialProperty.Metallic);
    private static readonly int ReflectionGlossiness = PropertyId.Of(MaterialProperty.ReflectionGlossiness);
    private static readonly int OverlayTexture = PropertyId.Of(MaterialProperty.OverlayTexture);
    private static readonly int OverlayColour = PropertyId.Of(MaterialProperty.OverlayColour);
    private static readonly int Intensity = PropertyId.Of(MaterialProperty.Intensity);
    private static readonly int EmissionColour = PropertyId.Of(MaterialProperty.EmissionColour);
    private static readonly int EmissionStrength = PropertyId.Of(MaterialProperty.EmissionStrength);
    private static readonly int Cutoff = PropertyId.Of(MaterialProperty.Cutoff);
    private static readonly int PatternColour = PropertyId.Of(MaterialProperty.PatternColour);
    private static readonly int PatternCell = PropertyId.Of(MaterialProperty.PatternCell);
    private static readonly int PatternOffset = PropertyId.Of(MaterialProperty.PatternOffset);
    private static readonly int PatternLitShare = PropertyId.Of(MaterialProperty.PatternLitShare);
    private static readonly int EmissionKeyword = PropertyId.Of(MaterialProperty.EmissionKeyword);
    private static readonly int PatternKeyword = PropertyId.Of(MaterialProperty.PatternKeyword);
    private static readonly int WindowsKeyword = PropertyId.Of(MaterialProperty.WindowsKeyword);

    public static void Place(ProgramSlots s, in Matrix4x4 world)
    {
        Uniform.Set(s.Model, world);
        // The inverse is worked out only for programs that have a normal matrix, as it is wasted
        // on the rest.
        if (s.NormalMatrix >= 0)
        {
            // Normals need the inverse transpose to stay square to a surface scaled unevenly: a
            // scale of (2, 1, 1) multiplies them by (0.5, 1, 1).
            Matrix4x4.Invert(world, out var inverse);
            Uniform.Set(s.NormalMatrix, Matrix4x4.Transpose(inverse));
        }
    }

    /// <summary>The features a material itself asks for: its texture and its pattern.</summary>
    public static Feature FeaturesOf(Material material)
    {
        // Car paint's texture is its vinyl, and only a vinyl that shows costs its texture reads.
        var features = material.Kind == ShaderKind.CarPaint
            ? material.GetTexture(OverlayTexture) is not null && ShowsOverlay(material) ? Feature.Texture : Feature.None
            : material.GetTexture(MainTexture) is null ? Feature.None : Feature.Texture;
        // Windows win when both keywords are on, so a material never asks for both patterns.
        if (material.IsKeywordEnabled(WindowsKeyword))
            features |= Feature.Windows;
        else if (material.IsKeywordEnabled(PatternKeyword))
            features |= Feature.Stripes;
        return features;
    }

    public static void Apply(ProgramSlots s, Material material)
    {
        // A material with no colour counts as opaque white.
        var colour = material.TryGet(Colour, out var c) ? c.Value : Vector4.One;
        Uniform.Set(s.BaseColour, LinearWithAlpha(colour));
        bool paint = material.Kind == ShaderKind.CarPaint;
        var texture = material.GetTexture(paint ? OverlayTexture : MainTexture);
        // The material's texture belongs on unit 0. Without one, raylib's default white texel is
        // bound, so a texture left by an earlier draw is not sampled.
        if (s.MainTexture >= 0)
            Uniform.Texture(s.MainTexture, 0, texture is null ? Rlgl.GetTextureIdDefault() : TextureCache.IdOf(texture));
        // Gloss is read first because paint falls back to it: paint with a gloss of 0.8 and no
        // reflection gloss sends 0.8 as its third value too.
        float gloss = Float(material, Glossiness, 0f);
        // Paint's third value is the mirror's own gloss; a cutout's is its alpha threshold.
        float third = paint ? Float(material, ReflectionGlossiness, gloss) : Float(material, Cutoff, 0.5f);
        Uniform.Set(s.Surface, new Vector4(gloss, Float(material, Metallic, 0f), third, 0f));
        if (s.OverlayColour >= 0)
            Uniform.Set(s.OverlayColour, material.TryGet(OverlayColour, out var o) ? LinearWithAlpha(o.Value) : Vector4.Zero);
        if (s.Emission >= 0)
        {
            // A lamp always glows; another surface only with the emission keyword.
            bool glows = material.Kind == ShaderKind.EmissiveLamp || material.IsKeywordEnabled(EmissionKeyword);
            // A surface that does not glow sends black, even if it has an emission colour.
            var emission = glows && material.TryGet(EmissionColour, out var e) ? Linear(e.Value) : Vector3.Zero;
            // A lamp's intensity scales its glow: a brake lamp at rest is 1, braking 2.
            float strength = Float(material, EmissionStrength, 1f) * Float(material, Intensity, 1f);
            // The fourth value flags a glow and is judged on the colour before scaling. A linear
            // red of 1 with strength 1.5 and intensity 2 sends (3, 0, 0, 1).
            Uniform.Set(s.Emission, new Vector4(emission * strength, glows && emission != Vector3.Zero ? 1f : 0f));
        }
        if (s.PatternCell >= 0)
            ApplyPattern(s, material);
    }

    private static void ApplyPattern(ProgramSlots s, Material material)
    {
        var colour = material.TryGet(PatternColour, out var p) ? Linear(p.Value) : Vector3.One;
        Uniform.Set(s.PatternColour, new Vector4(colour, 0f));
        var cell = material.TryGet(PatternCell, out var cv) ? cv.Value : new Vector4(1f, 1f, 0.5f, 0.5f);
        // Cell sizes are held at 0.001 or more, so a zero or negative size never reaches the
        // program; the other two values pass unchanged.
        cell = new Vector4(MathF.Max(cell.X, 1e-3f), MathF.Max(cell.Y, 1e-3f), cell.Z, cell.W);
        var offset = material.TryGet(PatternOffset, out var ov) ? ov.Value : Vector4.Zero;
        Uniform.Set(s.PatternCell, cell);
        // The lit share travels in the offset's third component, 0.4 if the material sets none.
        Uniform.Set(s.PatternOffset, new Vector4(offset.X, offset.Y, Float(material, PatternLitShare, 0.4f), 0f));
    }

    /// <summary>
    /// A vinyl with an alpha of zero or less drops the texture feature, and paint then gets the
    /// variant without it.
    /// </summary>
    private static bool ShowsOverlay(Material material) =>
        !material.TryGet(OverlayColour, out var o) || o.Value.W > 0f;

    /// <summary>
    /// Single numbers are stored in the X of a four-part value.
    /// </summary>
    private static float Float(Material material, int id, float fallback) =>
        material.TryGet(id, out var value) ? value.Value.X : fallback;

    /// <summary>
    /// The conversion is named in full because the Colour field here hides the type of that name.
    /// </summary>
    private static Vector3 Linear(Vector4 srgb) =>
        new(Engine.Maths.Colour.ToLinear(srgb.X), Engine.Maths.Colour.ToLinear(srgb.Y), Engine.Maths.Colour.ToLinear(srgb.Z));

    /// <summary>
    /// Alpha is coverage, not light, so it skips the sRGB curve.
    /// </summary>
    private static Vector4 LinearWithAlpha(Vector4 srgb) => new(Linear(srgb), srgb.W);
}
