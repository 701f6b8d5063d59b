namespace Slipangle.Engine.Graphics;

/// <summary>
/// The names of the material properties and keywords that the renderer's shaders read. Content may store others;
/// the renderer ignores what it doesn't know.
/// </summary>
public static class MaterialProperty
{
    /// <summary>The base colour, sRGB; alpha is coverage for glass and blended kinds.</summary>
    public const string Colour = "_Color";

    /// <summary>The base texture, multiplied with the colour.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>Smoothness 0..1: sharpens the highlight and the reflection.</summary>
    public const string Glossiness = "_Glossiness";

    /// <summary>0..1: how much the reflection takes the paint's colour, as metal flake does.</summary>
    public const string Metallic = "_Metallic";

    /// <summary>Car paint, 0..1: how sharp the lacquer's mirror is, apart from the highlight's <see cref="Glossiness"/>.</summary>
    public const string ReflectionGlossiness = "_ReflectionGlossiness";

    /// <summary>
    /// Car paint: the vinyl laid over the colour. It is projected in the body's own space, not by uv: from the side,
    /// u runs along the car from 2.6 m behind its middle (0) to 2.6 m ahead (1) and v up from the ground (0) to 2.6 m
    /// (1); from above, u the same and v across from 1.3 m left (0) to 1.3 m right (1). A 2:1 texture thus has square
    /// texels on both. Its alpha says where the vinyl is.
    /// </summary>
    public const string OverlayTexture = "_OverlayMainTex";

    /// <summary>Car paint: the vinyl's tint, sRGB, multiplied with the texture; its alpha scales the vinyl's cover.</summary>
    public const string OverlayColour = "_OverlayColor";

    /// <summary>A lamp's brightness as a multiple of its emission: a brake lamp at rest is 1, braking 2.</summary>
    public const string Intensity = "_Intensity";

    /// <summary>Light the surface gives off, sRGB; used with <see cref="EmissionKeyword"/> and by lamps.</summary>
    public const string EmissionColour = "_EmissionColor";

    /// <summary>How many times brighter than its colour an emissive surface glows.</summary>
    public const string EmissionStrength = "_EmissionStrength";

    /// <summary>The alpha under which a cutout material's pixels are left out.</summary>
    public const string Cutoff = "_Cutoff";

    /// <summary>The colour of the pattern's rectangles, sRGB.</summary>
    public const string PatternColour = "_PatternColor";

    /// <summary>
    /// The pattern's cell, in uv units (content lays uv out in metres): x and y are the cell's size along u and v, z and
    /// w the filled share of it along each. A very large size along one axis makes stripes.
    /// </summary>
    public const string PatternCell = "_PatternCell";

    /// <summary>Where the filled rectangle starts inside its cell, as shares of the cell along u and v.</summary>
    public const string PatternOffset = "_PatternOffset";

    /// <summary>For windows: the share of cells lit at night, 0..1.</summary>
    public const string PatternLitShare = "_PatternLit";

    /// <summary>Turns on the emission colour.</summary>
    public const string EmissionKeyword = "_EMISSION";

    /// <summary>Turns on the rectangles on a grid: lane lines, crossings, kerb stripes.</summary>
    public const string PatternKeyword = "_PATTERN";

    /// <summary>Like <see cref="PatternKeyword"/>, but the rectangles are windows: they mirror the sky and light up at night.</summary>
    public const string WindowsKeyword = "_WINDOWS";
}
