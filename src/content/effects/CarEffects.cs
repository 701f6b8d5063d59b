using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Effects;

/// <summary>
/// Sparks and flames a car makes: sparks where it scrapes ("Effects/ContactSparks"), sparks from a bare rim
/// dragged along the road ("Effects/RimSparks") and the exhaust with its flame ("Effects/Exhaust").
/// </summary>
public static class CarEffects
{
    /// <summary>One shower of sparks each time it plays, in every direction from where it is put.</summary>
    public const string ContactSparks = "Effects/ContactSparks";

    /// <summary>A stream of sparks along its forward axis while emitting: turn it to face back and a little up.</summary>
    public const string RimSparks = "Effects/RimSparks";

    /// <summary>
    /// The exhaust: the root's own system is the smoke, blowing along its forward axis (point it out of the tail
    /// pipe); the child <see cref="Flame"/> is the flame's particles, <see cref="FlameLight"/> its light and
    /// <see cref="FlameFlare"/> its glare. Flame, light and glare start off.
    /// </summary>
    public const string Exhaust = "Effects/Exhaust";

    public const string Flame = "Flame", FlameLight = "Flame Light", FlameFlare = "Flame Flare";

    public static void Register(Catalog catalog)
    {
        catalog.Template(ContactSparks, () => Contact(catalog));
        catalog.Template(RimSparks, () => Rim(catalog));
        catalog.Template(Exhaust, () => ExhaustPipe(catalog));
    }

    private static SceneObject Contact(Catalog catalog)
    {
        var owner = new SceneObject("Contact Sparks");
        var sparks = Sparks(catalog, owner, emitting: true);
        sparks.Main.PlayOnAwake = false;
        sparks.Main.Looping = false;
        sparks.Main.Duration = 0.2f;
        sparks.Emission.RateOverTime = 160f;
        sparks.Emission.Bursts = [new ParticleBurst(0f, 36)];
        sparks.Shape.Kind = EmitterShape.Sphere;
        sparks.Shape.Radius = 0.05f;
        return owner;
    }

    private static SceneObject Rim(Catalog catalog)
    {
        var owner = new SceneObject("Rim Sparks");
        var sparks = Sparks(catalog, owner, emitting: false);
        sparks.Emission.RateOverTime = 140f;
        sparks.Shape.Kind = EmitterShape.Cone;
        sparks.Shape.Angle = 22f;
        sparks.Shape.Radius = 0.04f;
        return owner;
    }

    private static ParticleSystem Sparks(Catalog catalog, SceneObject owner, bool emitting)
    {
        var sparks = ParticleLooks.System(owner, ParticleLooks.Added(catalog, "Sparks", null), emitting);
        sparks.Main.StartLifetime = new FloatRange(0.25f, 0.6f);
        sparks.Main.StartSpeed = new FloatRange(3f, 9f);
        sparks.Main.StartSize = new FloatRange(0.03f, 0.05f);
        sparks.Main.StartColour = new Colour(1f, 0.78f, 0.45f);
        sparks.Main.GravityModifier = 1.1f;
        sparks.Main.Drag = 0.4f;
        sparks.Main.MaxParticles = 200;
        sparks.OverLife.StretchWithSpeed = 0.035f;
        sparks.OverLife.Colour = ParticleLooks.Cooling();
        return sparks;
    }

    private static SceneObject ExhaustPipe(Catalog catalog)
    {
        var pipe = new SceneObject("Exhaust");
        var smoke = ParticleLooks.System(pipe, ParticleLooks.Blended(catalog, "Exhaust Smoke", EffectTextures.Puff), true);
        smoke.Main.StartLifetime = new FloatRange(0.7f, 1.2f);
        smoke.Main.StartSpeed = new FloatRange(1.2f, 2.4f);
        smoke.Main.StartSize = new FloatRange(0.08f, 0.14f);
        smoke.Main.StartRotation = new FloatRange(0f, 360f);
        smoke.Main.StartColour = new Colour(0.72f, 0.73f, 0.75f, 0.16f);
        smoke.Main.GravityModifier = -0.03f;
        smoke.Main.Drag = 1.2f;
        smoke.Main.MaxParticles = 80;
        smoke.Emission.RateOverTime = 5f;
        smoke.Shape.Angle = 8f;
        smoke.Shape.Radius = 0.03f;
        smoke.OverLife.Size = Curve.Line(1f, 5f);
        smoke.OverLife.Colour = ParticleLooks.FadeInOut(1f);

        var flameObject = new SceneObject(Flame, pipe);
        var flame = ParticleLooks.System(flameObject, ParticleLooks.Added(catalog, "Exhaust Flame", EffectTextures.Flame), false);
        // Flames ride with the pipe; the game sets their colour, hotter under nitro.
        flame.Main.SimulationSpace = ParticleSpace.Local;
        flame.Main.StartLifetime = new FloatRange(0.06f, 0.13f);
        flame.Main.StartSpeed = new FloatRange(2.5f, 4.5f);
        flame.Main.StartSize = new FloatRange(0.14f, 0.22f);
        flame.Main.StartRotation = new FloatRange(0f, 360f);
        flame.Main.StartColour = new Colour(1f, 0.5f, 0.15f);
        flame.Main.MaxParticles = 60;
        flame.Emission.RateOverTime = 90f;
        flame.Shape.Angle = 5f;
        flame.Shape.Radius = 0.02f;
        flame.OverLife.Size = new Curve((0f, 0.6f), (0.3f, 1f), (1f, 0.3f));
        flame.OverLife.Colour = new Gradient((0f, Colour.White), (0.5f, new Colour(1f, 0.85f, 0.7f, 0.8f)),
            (1f, new Colour(1f, 0.5f, 0.3f, 0f)));

        var lightObject = new SceneObject(FlameLight, pipe);
        var light = lightObject.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Colour = new Colour(1f, 0.55f, 0.2f);
        light.Intensity = 2.5f;
        light.Range = 2.5f;
        lightObject.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
        lightObject.SetActive(false);

        var flareObject = new SceneObject(FlameFlare, pipe);
        var flare = flareObject.AddComponent<Flare>();
        flare.Colour = new Colour(1f, 0.6f, 0.25f);
        flare.Size = 40f;
        flare.Brightness = 0.8f;
        flare.FadeStart = 15f;
        flare.FadeEnd = 60f;
        flareObject.SetActive(false);
        return pipe;
    }
}
