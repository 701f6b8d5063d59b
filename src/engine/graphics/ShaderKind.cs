namespace Slipangle.Engine.Graphics;

/// <summary>How a material is drawn. Each kind is one shader of the renderer, and decides when in the frame it draws.</summary>
public enum ShaderKind
{
    /// <summary>Sunlit, shadowed and hazed: roads, walls, trunks. Patterns and emission are keywords.</summary>
    LitOpaque,

    /// <summary>Like <see cref="LitOpaque"/>, but pixels whose alpha is under <c>_Cutoff</c> are left out: leaves, fences.</summary>
    LitCutout,

    /// <summary>Diffuse colour under a lacquer that mirrors the sky, a dark skyline and the ground, with a tight sun highlight.</summary>
    CarPaint,

    /// <summary>See-through and tinted by its colour's alpha, with a Fresnel reflection of the sky.</summary>
    Glass,

    /// <summary>Its colour as it is, hazed but not lit.</summary>
    Unlit,

    /// <summary>A lamp: its emission colour, brighter than light, never hazed out entirely.</summary>
    EmissiveLamp,

    /// <summary>Adds its colour to what is behind: sparks, flames, nitro.</summary>
    AdditiveParticle,

    /// <summary>Lit and blended over what is behind by its alpha: smoke, dust.</summary>
    AlphaBlended,

    /// <summary>Blended onto the surface just under it: skid marks, painted lines laid as meshes.</summary>
    Decal,

    /// <summary>Part of the sky, drawn behind everything at the far clip and never hazed: distant hills, clouds.</summary>
    Sky,

    /// <summary>Open water: see-through like <see cref="Glass"/>, rippled, and mirroring the sky alone.</summary>
    Water,

    /// <summary>
    /// A see-through coat that shadows and glows lie on, as a glossy floor over its own reflection is: lit and blended
    /// like <see cref="AlphaBlended"/>, but drawn after the opaque world and before the decals, writing its depth.
    /// </summary>
    Glaze,
}

public static class ShaderKinds
{
    /// <summary>True for kinds that are blended over the picture and drawn far to near.</summary>
    public static bool IsTransparent(this ShaderKind kind) =>
        kind is ShaderKind.Glass or ShaderKind.Water or ShaderKind.AdditiveParticle or ShaderKind.AlphaBlended;
}
