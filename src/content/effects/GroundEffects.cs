using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Effects;

/// <summary>
/// What a sliding tyre throws up from each kind of ground, one template a surface ("Effects/Ground/&lt;surface&gt;"),
/// and the dust a car raises off road ("Misc/KessaWheelSandDefault"). Each hangs at its wheel with no turn of its
/// own and starts without emitting: the wheel switches its emission while it slides. Particles stay where they are
/// let out, so the car leaves them behind.
/// </summary>
public static class GroundEffects
{
    public const string Folder = "Effects/Ground/";
    public const string OffroadDust = "Misc/KessaWheelSandDefault";

    /// <summary>The surfaces, by the names the ground surfaces carry, in the ground-materials asset's order.</summary>
    public static readonly string[] Surfaces = ["Asphalt", "DirtRoad", "Grass", "Sand"];

    /// <param name="Colour">sRGB with the puff's peak alpha.</param>
    /// <param name="Rise">A multiple of gravity: negative rises as warm tyre smoke does, positive settles as grit does.</param>
    private sealed record Cloud(string Texture, Colour Colour, FloatRange Life, FloatRange Size, float Growth, float Rise,
        float Rate);

    public static void Register(Catalog catalog)
    {
        Add(catalog, "Asphalt", new Cloud(EffectTextures.Puff, new Colour(0.93f, 0.93f, 0.95f, 0.65f), new(1.8f, 3f),
            new(0.45f, 0.7f), 5f, -0.025f, 30f));
        Add(catalog, "DirtRoad", new Cloud(EffectTextures.Grit, new Colour(0.56f, 0.43f, 0.3f, 0.7f), new(1.1f, 1.9f),
            new(0.4f, 0.65f), 4f, 0.04f, 34f));
        Add(catalog, "Grass", new Cloud(EffectTextures.Grit, new Colour(0.42f, 0.5f, 0.26f, 0.8f), new(0.9f, 1.5f),
            new(0.35f, 0.55f), 3.2f, 0.1f, 34f));
        Add(catalog, "Sand", new Cloud(EffectTextures.Grit, new Colour(0.86f, 0.76f, 0.56f, 0.7f), new(1.3f, 2.2f),
            new(0.45f, 0.75f), 4.5f, 0.08f, 38f));
        catalog.Template(OffroadDust, () =>
        {
            // The game sets the start colour from the light of the hour, this one at full light; the spread is the car's width.
            var dust = Cloudy(catalog, "KessaWheelSandDefault", new Cloud(EffectTextures.Grit, new Colour(1f, 0.7f, 0.5f, 0.6f), new(1.4f, 2.4f),
                new(0.7f, 1.1f), 4f, 0.03f, 45f));
            dust.Shape.Kind = EmitterShape.Box;
            dust.Shape.BoxSize = new Vector3(1.8f, 0.3f, 0.6f);
            return dust.SceneObject;
        });
    }

    private static void Add(Catalog catalog, string surface, Cloud cloud) =>
        catalog.Template(Folder + surface, () => Cloudy(catalog, surface, cloud).SceneObject);

    private static ParticleSystem Cloudy(Catalog catalog, string name, Cloud cloud)
    {
        var owner = new SceneObject(name);
        var material = ParticleLooks.Blended(catalog, name, cloud.Texture);
        var system = ParticleLooks.System(owner, material, emitting: false);
        system.Main.StartLifetime = cloud.Life;
        system.Main.StartSize = cloud.Size;
        system.Main.StartSpeed = new FloatRange(0.4f, 1.4f);
        system.Main.StartRotation = new FloatRange(0f, 360f);
        system.Main.RotationSpeed = new FloatRange(-45f, 45f);
        system.Main.StartColour = cloud.Colour;
        system.Main.GravityModifier = cloud.Rise;
        system.Main.Drag = 0.9f;
        system.Main.MaxParticles = 160;
        system.Emission.RateOverTime = cloud.Rate;
        system.Emission.RateOverDistance = 1.5f;
        system.Shape.Kind = EmitterShape.Sphere;
        system.Shape.Radius = 0.3f;
        system.OverLife.Size = Curve.Line(1f, cloud.Growth);
        system.OverLife.Colour = ParticleLooks.FadeInOut(1f);
        return system;
    }
}
