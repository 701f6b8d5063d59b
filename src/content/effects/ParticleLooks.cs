using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Effects;

/// <summary>The two kinds of particle the car effects are made of: blended smoke and dust, and added light.</summary>
internal static class ParticleLooks
{
    /// <summary>Smoke, dust or grit: lit, blended over the picture by its alpha.</summary>
    public static Material Blended(Catalog catalog, string name, string texture) =>
        new(ShaderKind.AlphaBlended, name) { MainTexture = catalog.Load<Texture>(texture) };

    /// <summary>Sparks and flames: they add their light to what is behind them.</summary>
    public static Material Added(Catalog catalog, string name, string? texture) =>
        new(ShaderKind.AdditiveParticle, name) { MainTexture = texture is null ? null : catalog.Load<Texture>(texture) };

    /// <summary>A system on a new object, emitting from the start unless told not to.</summary>
    public static ParticleSystem System(SceneObject owner, Material material, bool emitting)
    {
        var system = owner.AddComponent<ParticleSystem>();
        system.Material = material;
        system.Emission.Enabled = emitting;
        return system;
    }

    /// <summary>Fades in fast, holds, and fades out over the rest of its life.</summary>
    public static Gradient FadeInOut(float peak) =>
        new((0f, new Colour(1f, 1f, 1f, 0f)), (0.08f, new Colour(1f, 1f, 1f, peak)), (0.35f, new Colour(1f, 1f, 1f, peak * 0.75f)),
            (1f, new Colour(1f, 1f, 1f, 0f)));

    /// <summary>White-hot to orange to nothing: a spark cooling as it flies.</summary>
    public static Gradient Cooling() =>
        new((0f, new Colour(1f, 0.95f, 0.8f, 1f)), (0.4f, new Colour(1f, 0.6f, 0.2f, 0.9f)), (1f, new Colour(0.8f, 0.2f, 0.02f, 0f)));
}
