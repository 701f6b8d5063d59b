/*
 * Builds three catalog templates: two standing props, each a trigger, a tag and one mesh, and the
 * blast effect. The props hold no reference to the effect, which is reached by its own path. Blast
 * gathers four particle systems, a light and a synthesised sound under one timed parent. Each
 * particle method calls Burst for a one-shot system and then overrides what differs, so its
 * settings must come after that call. In the meshes, sub-mesh numbers follow the order of the
 * materials given to PropKit.Draw.
 */
using Slipangle.Content.Effects;
using Slipangle.Content.Sounds;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Props;

/// <summary>
/// Things that blow up when a car drives into them: a stack of red barrels (tag "tnt") and a big crate of dynamite
/// (tag "bigTnt"), and the blast they leave ("Misc/TntEffect"): a fireball, smoke, flying debris and sparks, a flash
/// and a bang, gone after a few seconds.
/// </summary>
public static class Explosives
{
    public const string Barrels = "Props/TntBarrels", BigCrate = "Props/BigTnt", Effect = "Misc/TntEffect";

    /// <summary>Seconds the blast's smoke hangs about before the effect is removed.</summary>
    private const float EffectSeconds = 6f;

    public static void Register(Catalog catalog)
    {
        catalog.Template(Barrels, BarrelStack);
        catalog.Template(BigCrate, Crate);
        // Wrapped in a lambda because the particle materials need the catalog; the two props are
        // built without it.
        catalog.Template(Effect, () => Blast(catalog));
    }

    private static SceneObject BarrelStack()
    {
        var stack = new SceneObject("TNT barrels") { Tag = "tnt" };
        PropKit.TriggerBox(stack, new Vector3(1.8f, 2f, 1.8f));
        var barrels = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Three barrels a third of a turn apart, the ring turned by 0.4 radians. At 0.36 from
            // the middle their centres are about 0.62 apart, so the 0.3 walls clear each other and
            // the 0.315 ribs just touch.
            float angle = i * MathF.Tau / 3f + 0.4f;
            Barrel(barrels, new Vector3(MathF.Cos(angle) * 0.36f, 0f, MathF.Sin(angle) * 0.36f));
        }
        // The fourth stands centred on the other three, its foot at 0.95, the height of a barrel.
        // The stack is then 1.9 tall, inside the 2 m trigger.
        Barrel(barrels, new Vector3(0f, 0.95f, 0f));
        // Round a lathe the texture runs right to left as seen from outside, so the band is painted mirrored.
        var label = SignPainter.Mirrored(SignPainter.Board("TNT band", 512, 64, "#F2C230", "#1A1A1A",
            "TNT   \u2022   TNT   \u2022   TNT"));
        PropKit.Draw(stack, barrels.ToMesh("TNT barrels"), Surfaces.Lit("Barrel paint", "#C62A22", 0.45f),
            PropKit.Painted("TNT band", label, 0.3f), Surfaces.Lit("Barrel lid", "#8E1C17", 0.35f));
        return stack;
    }

    /// <summary>A ribbed drum 0.95 m tall with a printed band (sub-mesh 1) and a lid (sub-mesh 2).</summary>
    private static void Barrel(MeshBuilder builder, Vector3 foot)
    {
        var pose = PropKit.Upright * Matrix4x4.CreateTranslation(foot);
        builder.SubMesh(0);
        // Outline points are radius then height. The drum is drawn in two lengths, leaving 0.38 to
        // 0.58 open for the printed band, whose radius and heights must match these ends.
        builder.Lathe([new(0.27f, 0f), new(0.3f, 0.03f), new(0.3f, 0.2f), new(0.315f, 0.22f), new(0.3f, 0.24f),
            new(0.3f, 0.38f)], 18, pose);
        builder.Lathe([new(0.3f, 0.58f), new(0.3f, 0.7f), new(0.315f, 0.72f), new(0.3f, 0.74f), new(0.3f, 0.92f),
            new(0.28f, 0.95f)], 18, pose);
        builder.SubMesh(1);
        builder.Lathe([new(0.3f, 0.38f), new(0.3f, 0.58f)], 18, pose);
        builder.SubMesh(2);
        // The lid's radius and height repeat the last outline point, 0.28 at 0.95, and it has the
        // same 18 segments, so the rim closes.
        PropKit.Disc(builder, foot + new Vector3(0f, 0.95f, 0f), 0.28f, 18);
    }

    private static SceneObject Crate()
    {
        const float Side = 2f;
        var crate = new SceneObject("Big TNT") { Tag = "bigTnt" };
        // The trigger is 0.3 wider than the boards on each side, and its 2.8 height clears the
        // fuse, which ends near 2.58.
        PropKit.TriggerBox(crate, new Vector3(2.6f, 2.8f, 2.6f));
        var faces = new MeshBuilder();
        float h = Side / 2f;
        // Each side a stencilled board, uv 0..1 across it.
        var c = new Vector3(0f, h, 0f);
        for (int side = 0; side < 4; side++)
        {
            // The same quad is turned a quarter at a time about the crate's upright axis. Corners
            // and normal take the same turn, so each board faces outwards with its lettering
            // upright.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
            Vector3 P(float x, float y) => c + Vector3.Transform(new Vector3(x, y, -h), turn);
            faces.Quad(P(-h, -h), P(-h, h), P(h, h), P(h, -h), Vector3.Transform(-Vector3.UnitZ, turn), Vector2.Zero,
                Vector2.One);
        }
        faces.Quad(c + new Vector3(-h, h, -h), c + new Vector3(-h, h, h), c + new Vector3(h, h, h),
            c + new Vector3(h, h, -h), Vector3.UnitY, Vector2.Zero, Vector2.One);
        faces.SubMesh(1);
        // The frame: battens along every edge, standing a little proud of the boards.
        const float Batten = 0.14f;
        foreach (float x in new[] { -h, h })
        {
            foreach (float z in new[] { -h, h })
            {
                // The post is centred on the corner, so half its 0.14 thickness stands out from
                // the boards. It runs from -0.07 to 2.07, covering the ends of the top rails.
                faces.Box(new Vector3(x, h, z), new Vector3(Batten, Side + Batten, Batten));
                faces.Box(new Vector3(x, Side, 0f), new Vector3(Batten, Batten, Side));
                faces.Box(new Vector3(0f, Side, z), new Vector3(Side, Batten, Batten));
                faces.Box(new Vector3(x, 0.05f, 0f), new Vector3(Batten, Batten, Side));
                faces.Box(new Vector3(0f, 0.05f, z), new Vector3(Side, Batten, Batten));
            }
        }
        faces.SubMesh(2);
        // A bundle of dynamite on the lid, tied with tape, its fuse curling up.
        for (int i = 0; i < 5; i++)
        {
            // Five sticks spaced 0.2 apart with a radius of 0.09, so 0.02 shows between them.
            // Their undersides are at 2.08, just above the frame's top at 2.07.
            var at = new Vector3(-0.4f + i * 0.2f, Side + 0.17f, 0.1f);
            // There is no Upright in this pose, unlike the barrels', so the sticks lie along z,
            // from -0.25 to 0.45.
            faces.Lathe([new(0f, -0.35f), new(0.09f, -0.35f), new(0.09f, 0.35f), new(0f, 0.35f)], 10,
                Matrix4x4.CreateTranslation(at));
        }
        // Back to the batten material for the tape and fuse. Each tape is 1.05 wide against the
        // bundle's 0.98, and 0.2 high against 0.18, so it shows on the outside of the sticks.
        faces.SubMesh(1);
        faces.Box(new Vector3(0f, Side + 0.17f, -0.05f), new Vector3(1.05f, 0.2f, 0.07f));
        faces.Box(new Vector3(0f, Side + 0.17f, 0.25f), new Vector3(1.05f, 0.2f, 0.07f));
        // Leaning by 0.5 radians, the fuse has its lower end near 2.27, just above the tops of the
        // sticks at 2.26.
        faces.Box(new Vector3(0.02f, Side + 0.42f, 0.42f), new Vector3(0.03f, 0.35f, 0.03f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f));
        var stencil = SignPainter.Board("TNT stencil", 256, 256, "#B07A45", "#B3241C", "TNT");
        PropKit.Draw(crate, faces.ToMesh("TNT crate"), PropKit.Painted("Crate boards", stencil, 0.1f),
            Surfaces.Lit("Crate battens", "#7B5230", 0.1f), Surfaces.Lit("Dynamite", "#D2352B", 0.4f));
        return crate;
    }

    private static SceneObject Blast(Catalog catalog)
    {
        var blast = new SceneObject("TNT blast");
        // The timer must outlast the slowest part. The last smoke starts at 0.25 s and lives up to
        // 4.5 s, so it is gone by 4.75 s; the bang is over in 2.2 s.
        blast.AddComponent<TimedDestroyer>().time = EffectSeconds;
        Fireball(catalog, blast);
        Smoke(catalog, blast);
        Debris(catalog, blast);
        BlastSparks(catalog, blast);

        // The light gets its own part, 1.5 m up, so that it shines down on the ground around the
        // blast instead of lying in it.
        var flash = PropKit.Part("Flash", blast, new Vector3(0f, 1.5f, 0f));
        var light = flash.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Colour = Colour.Hex("#FFB25A");
        light.Intensity = 4f;
        light.Range = 22f;
        light.Shadows = false;
        flash.AddComponent<bomsphere>();

        var bang = blast.AddComponent<AudioSource>();
        bang.clip = Bang();
        // The sound starts when the effect is enabled, so whatever places the blast needn't play
        // it.
        bang.playOnEnable = true;
        bang.spatialBlend = 1f;
        bang.minDistance = 12f;
        return blast;
    }

    /// <summary>
    /// Sets up a system that fires once: no looping, no steady rate, and a single burst of count
    /// particles at time 0 from a sphere. Callers may replace the bursts or the shape afterwards.
    /// </summary>
    private static ParticleSystem Burst(SceneObject owner, Material material, int count, float seconds)
    {
        var system = ParticleLooks.System(owner, material, true);
        system.Main.Looping = false;
        system.Main.Duration = seconds;
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts = [new ParticleBurst(0f, count)];
        system.Shape.Kind = EmitterShape.Sphere;
        return system;
    }

    private static void Fireball(Catalog catalog, SceneObject blast)
    {
        var owner = PropKit.Part("Fireball", blast, new Vector3(0f, 1f, 0f));
        var fire = Burst(owner, ParticleLooks.Added(catalog, "Blast fire", EffectTextures.Flame), 46, 0.3f);
        // Replaces the single burst set by Burst: 20 flames at once and 12 more after 0.08 s,
        // within the 0.3 s duration.
        fire.Emission.Bursts = [new ParticleBurst(0f, 20), new ParticleBurst(0.08f, 12)];
        fire.Main.StartLifetime = new FloatRange(0.45f, 0.95f);
        fire.Main.StartSpeed = new FloatRange(3f, 10f);
        fire.Main.StartSize = new FloatRange(1.2f, 2.4f);
        fire.Main.StartRotation = new FloatRange(0f, 360f);
        fire.Main.RotationSpeed = new FloatRange(-90f, 90f);
        // Negative gravity makes the flames rise, while the strong drag soon checks their outward
        // speed.
        fire.Main.GravityModifier = -0.35f;
        fire.Main.Drag = 2.5f;
        fire.Shape.Radius = 0.8f;
        fire.OverLife.Size = new Curve((0f, 0.6f), (0.3f, 1.5f), (1f, 2.2f));
        // Alpha falls to 0 at the end of life, so the flames, at their largest by then, fade away
        // and don't vanish at a stroke.
        fire.OverLife.Colour = new Gradient((0f, new Colour(1f, 0.8f, 0.45f, 0.6f)), (0.25f, new Colour(1f, 0.55f, 0.18f, 0.7f)),
            (0.6f, new Colour(0.85f, 0.25f, 0.05f, 0.6f)), (1f, new Colour(0.3f, 0.08f, 0.02f, 0f)));
    }

    private static void Smoke(Catalog catalog, SceneObject blast)
    {
        var owner = PropKit.Part("Smoke", blast, new Vector3(0f, 1.2f, 0f));
        var smoke = Burst(owner, ParticleLooks.Blended(catalog, "Blast smoke", EffectTextures.Puff), 30, 0.4f);
        // The first smoke waits 0.05 s, so the fire shows before it, and a second burst at 0.25 s
        // thickens the cloud. Both fall within the 0.4 s duration.
        smoke.Emission.Bursts = [new ParticleBurst(0.05f, 20), new ParticleBurst(0.25f, 10)];
        smoke.Main.StartLifetime = new FloatRange(2.5f, 4.5f);
        smoke.Main.StartSpeed = new FloatRange(1.5f, 5f);
        smoke.Main.StartSize = new FloatRange(1.8f, 3.2f);
        smoke.Main.StartRotation = new FloatRange(0f, 360f);
        smoke.Main.RotationSpeed = new FloatRange(-20f, 20f);
        smoke.Main.StartColour = new ColourRange(new Colour(0.2f, 0.19f, 0.18f, 0.9f), new Colour(0.42f, 0.4f, 0.38f, 0.85f));
        smoke.Main.GravityModifier = -0.12f;
        smoke.Main.Drag = 1.4f;
        smoke.Shape.Radius = 1.2f;
        smoke.OverLife.Size = Curve.Line(1f, 3.2f);
        smoke.OverLife.Colour = ParticleLooks.FadeInOut(1f);
    }

    private static void Debris(Catalog catalog, SceneObject blast)
    {
        var owner = PropKit.Part("Debris", blast, new Vector3(0f, 0.6f, 0f));
        // Stands the cone's axis upright, so the debris is thrown up and outwards; unturned, the
        // cone would lie on its side.
        owner.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var debris = Burst(owner, ParticleLooks.Blended(catalog, "Blast debris", EffectTextures.Grit), 44, 0.2f);
        debris.Main.StartLifetime = new FloatRange(1.2f, 2.2f);
        debris.Main.StartSpeed = new FloatRange(7f, 17f);
        debris.Main.StartSize = new FloatRange(0.2f, 0.45f);
        debris.Main.StartRotation = new FloatRange(0f, 360f);
        debris.Main.RotationSpeed = new FloatRange(-400f, 400f);
        debris.Main.StartColour = new ColourRange(new Colour(0.12f, 0.09f, 0.07f, 1f), new Colour(0.3f, 0.12f, 0.08f, 1f));
        debris.Main.GravityModifier = 1.3f;
        debris.Main.Drag = 0.3f;
        debris.Shape.Kind = EmitterShape.Cone;
        debris.Shape.Angle = 55f;
        debris.Shape.Radius = 0.6f;
        // The grit keeps its full colour for 80% of its life and fades over the rest, so it stays
        // visible for most of its flight.
        debris.OverLife.Colour = new Gradient((0f, Colour.White), (0.8f, Colour.White), (1f, new Colour(1f, 1f, 1f, 0f)));
    }

    private static void BlastSparks(Catalog catalog, SceneObject blast)
    {
        var owner = PropKit.Part("Sparks", blast, new Vector3(0f, 1f, 0f));
        var sparks = Burst(owner, ParticleLooks.Added(catalog, "Blast sparks", null), 70, 0.2f);
        sparks.Main.StartLifetime = new FloatRange(0.5f, 1.2f);
        sparks.Main.StartSpeed = new FloatRange(8f, 22f);
        sparks.Main.StartSize = new FloatRange(0.05f, 0.09f);
        sparks.Main.StartColour = new Colour(1f, 0.8f, 0.45f);
        sparks.Main.GravityModifier = 1f;
        sparks.Main.Drag = 0.6f;
        sparks.Shape.Radius = 0.4f;
        // Stretching with speed draws fast sparks as streaks, which shorten as drag slows them.
        sparks.OverLife.StretchWithSpeed = 0.04f;
        sparks.OverLife.Colour = ParticleLooks.Cooling();
    }

    /// <summary>A deep thump with a crackling tail: low noise struck hard, ringing out over two seconds.</summary>
    private static AudioClip Bang()
    {
        var boom = SoundSynth.Silence(2.2f);
        // Fixed seeds give the same bang at each build. The crack takes a different seed, so its
        // noise isn't a copy of the boom's.
        SoundSynth.AddNoise(boom, 1f, seed: 41);
        SoundSynth.LowPass(boom, 260f);
        // Shaped after filtering, because a low-pass at 260 Hz would blur a 4 ms attack.
        SoundSynth.Strike(boom, 0.004f, 0.55f);
        var crack = SoundSynth.Silence(0.5f);
        SoundSynth.AddNoise(crack, 1f, seed: 43);
        SoundSynth.BandPass(crack, 1800f, 0.8f);
        SoundSynth.Strike(crack, 0.001f, 0.08f);
        var thud = SoundSynth.Silence(0.8f);
        SoundSynth.AddSweep(thud, 70f, 32f, 1f);
        SoundSynth.Strike(thud, 0.003f, 0.3f);
        // The boom is the longest at 2.2 s, so the 0.5 s crack and the 0.8 s thud fit inside it
        // when mixed in from the start.
        SoundSynth.MixInto(boom, crack, 0.5f);
        SoundSynth.MixInto(boom, thud, 0.9f);
        SoundSynth.FadeEdges(boom, 0.002f);
        // Levelled last, since the three layers added together may exceed full scale; levelling
        // before the mix wouldn't hold the peak at 0.8.
        SoundSynth.Normalize(boom, 0.8f);
        return SoundSynth.Clip("TNT blast", boom);
    }
}
