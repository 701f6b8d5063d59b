/*
 * Builds the template objects for road-sized trigger volumes and car effects in code. Register
 * gives the catalog a factory for each path, and placing code such as WorldTriggers loads a path
 * and instantiates the result, so registration has to come first. Zones that call the driving
 * scene go through Named, the boost pad carries just a tag and a volume, and the double-score gate
 * puts an ObjectTrigger on a child. Shapes are gathered in a MeshBuilder whose SubMesh numbers
 * follow the order of the materials given to PropKit.Draw, so the two must change together. Banner
 * letters its boards through SignPainter.
 */
using Slipangle.Content.Effects;
using Slipangle.Content.Sounds.World;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Props;

/// <summary>
/// Volumes a car drives into and what they leave on it: the speed-boost pad (tag "speedBoost") with the push it
/// starts ("Misc/SpeedBooster"), the zero-gravity field, the echoing tunnel, the cash-bonus plaza, the double-score
/// gate, the hum that goes with weightlessness ("Misc/GravitySound") and the smoke of a wrecked engine
/// ("Misc/EngineCrashedSmoke"). The zones are sized for a road; scale them to fit.
/// </summary>
public static class Zones
{
    public const string BoostPad = "Props/BoostPad", SpeedBooster = "Misc/SpeedBooster",
        GravityZone = "Props/GravityZone", ReverbZone = "Props/ReverbZone", CashBonusZone = "Props/CashBonusZone",
        DoubleScoreGate = "Props/DoubleScoreGate", GravitySound = "Misc/GravitySound",
        EngineCrashedSmoke = "Misc/EngineCrashedSmoke";

    /// <summary>The zero-gravity field's size: across, up and along.</summary>
    public static readonly Vector3 GravityZoneSize = new(26f, 26f, 44f);

    /// <summary>
    /// Gravity and WreckSmoke are wrapped in lambdas that capture the catalog, because their
    /// particle materials are requested through it; the other builders need no outside state.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog.Template(BoostPad, Pad);
        catalog.Template(SpeedBooster, static () =>
        {
            var booster = new SceneObject("SpeedBooster");
            booster.AddComponent<SpeedBooster>();
            // The whoosh starts as soon as the booster object is enabled, so whoever creates the
            // booster has no sound to start.
            var whoosh = booster.AddComponent<AudioSource>();
            (whoosh.clip, whoosh.playOnEnable) = (Resources.Load<AudioClip>(WorldSounds.BoosterPath), true);
            return booster;
        });
        catalog.Template(GravityZone, () => Gravity(catalog));
        // WorldTriggers.Tunnel scales this box by 14/9 in height and 150/10 in length to get a
        // volume 14 m high and 150 m long. Its divisors repeat the 9 and 10 given here, so a
        // change of size must be made in both places.
        catalog.Template(ReverbZone, static () => Named("Tunnel echo", new Vector3(12f, 9f, 10f),
            nameof(MenuController.AudioReverbZoneEnter), nameof(MenuController.AudioReverbZoneExit)));
        catalog.Template(CashBonusZone, CashBonus);
        catalog.Template(DoubleScoreGate, DoubleScore);
        catalog.Template(GravitySound, Hum);
        catalog.Template(EngineCrashedSmoke, () => WreckSmoke(catalog));
    }

    /// <summary>A trigger volume that runs the driving scene's handlers of those names on the way in and out.</summary>
    private static SceneObject Named(string name, Vector3 size, string enter, string exit)
    {
        var zone = new SceneObject(name) { Tag = "interactiveTrigger" };
        PropKit.TriggerBox(zone, size);
        var handlers = zone.AddComponent<InteractiveTrigger>();
        // The handlers are held as text. Callers pass nameof, so a renamed MenuController method
        // breaks the build instead of leaving a zone that calls nothing.
        handlers.voidEnterName = enter;
        handlers.voidExitName = exit;
        return zone;
    }

    /// <summary>
    /// The pad has no script of its own: the tag is what marks it, and the push lives in the
    /// separate SpeedBooster template. Its volume is a little larger than the plate, 4.4 by 7 m
    /// against 4.2 by 6.6 m.
    /// </summary>
    private static SceneObject Pad()
    {
        var pad = new SceneObject("Boost pad") { Tag = "speedBoost" };
        PropKit.TriggerBox(pad, new Vector3(4.4f, 1.6f, 7f));
        var plate = new MeshBuilder();
        plate.Box(new Vector3(0f, 0.045f, 0f), new Vector3(4.2f, 0.03f, 6.6f));
        plate.SubMesh(1);
        // Three chevrons pointing along +z, the way the pad pushes.
        for (int i = 0; i < 3; i++)
        {
            // The chevrons are centred at z = -2, -0.1 and 1.8. Each arm is 2.1 m long and turned
            // 0.75 rad, so it reaches about 0.72 m sideways from its centre at x = 0.75, and the
            // two arms meet within a few centimetres of the middle line.
            float z = -2f + i * 1.9f;
            // Positive yaw turns +z toward +x, so the left arm leans right and the right arm left: a "^" seen from behind.
            var left = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.75f);
            var right = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.75f);
            // The plate's top is at 0.06 m. The arms span 0.055 to 0.075 m, sunk slightly into it,
            // so they show above the plate with no gap and no faces in the same plane.
            plate.Box(new Vector3(-0.75f, 0.065f, z), new Vector3(0.45f, 0.02f, 2.1f), left);
            plate.Box(new Vector3(0.75f, 0.065f, z), new Vector3(0.45f, 0.02f, 2.1f), right);
        }
        plate.SubMesh(2);
        plate.Box(new Vector3(-2.05f, 0.07f, 0f), new Vector3(0.12f, 0.03f, 6.6f));
        plate.Box(new Vector3(2.05f, 0.07f, 0f), new Vector3(0.12f, 0.03f, 6.6f));
        var renderer = PropKit.Draw(pad, plate.ToMesh("Boost pad"), Surfaces.Lit("Pad plate", "#23262B", 0.5f),
            Surfaces.Glow("Boost chevrons", "#2FE4FF", 2.2f), Surfaces.Glow("Boost edge", "#FFB020", 1.6f));
        renderer.CastShadows = false;
        return pad;
    }

    /// <summary>
    /// The field is 44 m long on local z. WorldTriggers places it at yaw 90 with its middle at x =
    /// 205, so it covers x = 183 to 227, starting a metre past the kicker's lip at x = 182.
    /// Changing the length moves that edge.
    /// </summary>
    private static SceneObject Gravity(Catalog catalog)
    {
        var size = GravityZoneSize;
        var zone = Named("Zero gravity", size, nameof(MenuController.EnterNoGravityZone),
            nameof(MenuController.ExitNoGravityZone));
        var rings = new MeshBuilder();
        // An arch of glowing tube at each end: two legs and a lintel, with a ring at the top.
        foreach (float z in new[] { -size.Z / 2f, size.Z / 2f })
        {
            rings.Box(new Vector3(-size.X / 2f, size.Y / 2f, z), new Vector3(0.8f, size.Y, 0.8f));
            rings.Box(new Vector3(size.X / 2f, size.Y / 2f, z), new Vector3(0.8f, size.Y, 0.8f));
            // The extra 0.8 m is one leg's thickness: the legs are centred on the volume's sides,
            // so the lintel ends flush with their outer faces at 13.4 m.
            rings.Box(new Vector3(0f, size.Y, z), new Vector3(size.X + 0.8f, 0.8f, 0.8f));
            // The last profile point repeats the first to close the section; without it the ring
            // would have no inner wall at radius 2.4.
            rings.Lathe([new(2.4f, -0.15f), new(2.6f, -0.15f), new(2.6f, 0.15f), new(2.4f, 0.15f), new(2.4f, -0.15f)],
                28, Matrix4x4.CreateTranslation(0f, size.Y - 3.4f, z));
        }
        rings.SubMesh(1);
        // A faint curtain across each arch, where the field begins and ends.
        foreach (float z in new[] { -size.Z / 2f, size.Z / 2f })
        {
            float w = size.X / 2f;
            rings.Quad(new(-w, 0f, z), new(-w, size.Y, z), new(w, size.Y, z), new(w, 0f, z));
        }
        // Blended rather than glass: glass mirrors the sky, and two curtains one behind the other glared white.
        var curtain = new Material(ShaderKind.AlphaBlended, "Field curtain") { Colour = new Colour(0.72f, 0.45f, 1f, 0.14f) };
        // A car passes the curtains from outside and from within, so both faces have to be drawn.
        curtain.DoubleSided = true;
        var glow = PropKit.Draw(PropKit.Part("Field arches", zone, Vector3.Zero), rings.ToMesh("Field arches"),
            Surfaces.Glow("Field glow", "#B46CFF", 2f), curtain);
        glow.CastShadows = false;

        var motes = PropKit.Part("Motes", zone, new Vector3(0f, 1f, 0f));
        // Turning -90 degrees about x points the emitter's local z straight up, so the motes rise.
        // Its local y then lies along the field, which is why the box below takes size.Z as its
        // second measure.
        motes.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var rising = ParticleLooks.System(motes, ParticleLooks.Added(catalog, "Field motes", EffectTextures.Flame), true);
        // The longest life at the highest speed carries a mote 7 * 3.5 = 24.5 m, which from the
        // emitter's height of 1 m ends just below the field's 26 m top.
        rising.Main.StartLifetime = new FloatRange(4f, 7f);
        rising.Main.StartSpeed = new FloatRange(1.5f, 3.5f);
        rising.Main.StartSize = new FloatRange(0.35f, 0.8f);
        rising.Main.StartColour = new ColourRange(Colour.Hex("#C48BFF"), Colour.Hex("#7FD8FF"));
        // At 28 a second and a mean life of 5.5 s about 154 motes are alive, just under this cap.
        // Raise the rate or the lifetime and the cap must rise too, or emission will be held back.
        rising.Main.MaxParticles = 160;
        rising.Emission.RateOverTime = 28f;
        rising.Shape.Kind = EmitterShape.Box;
        rising.Shape.BoxSize = new Vector3(size.X, size.Z, 0.2f);
        rising.OverLife.Colour = ParticleLooks.FadeInOut(0.7f);
        return zone;
    }

    /// <summary>
    /// The posts stand on the corners of the 40 m square, so they show where the bonus counts. They
    /// are children of the zone and stretch with it: WorldTriggers' scale of 1.4 makes both volume
    /// and markers 56 m across.
    /// </summary>
    private static SceneObject CashBonus()
    {
        var zone = Named("Cash bonus", new Vector3(40f, 6f, 40f), nameof(MenuController.CashBonusAreaEnter),
            nameof(MenuController.CashBonusAreaExit));
        var posts = new MeshBuilder();
        var flags = new MeshBuilder();
        foreach (float x in new[] { -20f, 20f })
        {
            foreach (float z in new[] { -20f, 20f })
            {
                posts.Box(new Vector3(x, 2.5f, z), new Vector3(0.16f, 5f, 0.16f));
                // Subtracting the sign of x makes each flag fly inward, from x = 20 to 18.4 or
                // from -20 to -18.4. It tapers from 1 m at the post to 0.4 m at the tip.
                flags.Quad(new Vector3(x, 3.9f, z), new Vector3(x, 4.9f, z), new Vector3(x - MathF.Sign(x) * 1.6f, 4.6f, z),
                    new Vector3(x - MathF.Sign(x) * 1.6f, 4.2f, z));
            }
        }
        // The banner over the plaza's south edge, on two taller masts.
        posts.Box(new Vector3(-5f, 3.5f, -20f), new Vector3(0.2f, 7f, 0.2f));
        posts.Box(new Vector3(5f, 3.5f, -20f), new Vector3(0.2f, 7f, 0.2f));
        var decoration = PropKit.Part("Plaza markers", zone, Vector3.Zero);
        PropKit.Draw(decoration, posts.ToMesh("Bonus posts"), Surfaces.Lit("Post steel", "#D5D8DB", 0.5f));
        var flagCloth = Surfaces.Lit("Bonus flags", "#2FBF5F", 0.2f);
        // Flags on opposite sides are mirror images and so wind opposite ways; drawn single-sided,
        // half of them would be missing from any one direction.
        flagCloth.DoubleSided = true;
        var flagPart = PropKit.Part("Flags", zone, Vector3.Zero);
        PropKit.Draw(flagPart, flags.ToMesh("Bonus flags"), flagCloth).CastShadows = false;
        // The board is 10 m wide to reach both masts at x = -5 and 5, and spans 4.6 to 6.6 m in
        // height, below their 7 m tops.
        Banner(zone, "Bonus banner", new Vector3(0f, 5.6f, -20f), new Vector2(10f, 2f), "#1F8F48", "#FFFFFF",
            "CASH BONUS", 0xF51E);
        return zone;
    }

    private static SceneObject DoubleScore()
    {
        var gate = new SceneObject("Double score gate");
        var frame = new MeshBuilder();
        frame.Box(new Vector3(-5.5f, 3f, 0f), new Vector3(0.5f, 6f, 0.5f));
        frame.Box(new Vector3(5.5f, 3f, 0f), new Vector3(0.5f, 6f, 0.5f));
        frame.Box(new Vector3(0f, 6.2f, 0f), new Vector3(11.5f, 0.5f, 0.5f));
        PropKit.Draw(gate, frame.ToMesh("Score gate"), Surfaces.Lit("Gate paint", "#2A2D33", 0.4f));
        Banner(gate, "Gate sign", new Vector3(0f, 7.3f, 0f), new Vector2(5f, 1.8f), "#F0A818", "#1A1A1A", "SCORE x2");

        // The trigger and the badge share this child, so switching it off removes both and leaves
        // the gate standing. The volume's 10.5 m width is the clear gap between the posts' inner
        // faces.
        var bonus = PropKit.Part("Bonus", gate, Vector3.Zero);
        PropKit.TriggerBox(bonus, new Vector3(10.5f, 5.5f, 1.5f));
        bonus.AddComponent<ObjectTrigger>().voidEnterName = nameof(MenuController.DoubleScoreTrigger);
        var badge = PropKit.Part("Badge", bonus, new Vector3(0f, 3.2f, 0f));
        var spin = badge.AddComponent<RotateGameObject>();
        spin.rot_speed_y = 70f;
        spin.local = true;
        var board = new MeshBuilder();
        board.Quad(new(-1.2f, -0.6f, 0f), new(-1.2f, 0.6f, 0f), new(1.2f, 0.6f, 0f), new(1.2f, -0.6f, 0f),
            -Vector3.UnitZ, Vector2.Zero, Vector2.One);
        var face = new Material(ShaderKind.Unlit, "Double badge")
        {
            MainTexture = SignPainter.Board("Double badge", 256, 128, "#FFC02E", "#1A1A1A", "2X"),
            DoubleSided = true,
        };
        PropKit.Draw(badge, board.ToMesh("Double badge"), face).CastShadows = false;
        return gate;
    }

    /// <summary>A lit board of <paramref name="size"/> metres facing -z, readable from both sides, on its own object.</summary>
    public static SceneObject Banner(SceneObject parent, string name, Vector3 at, Vector2 size, string background,
        string ink, string text, int icon = 0)
    {
        var banner = PropKit.Part(name, parent, at);
        // The width follows the board's shape to keep letters in proportion: 10 by 2 m gives 640
        // pixels, 5 by 1.8 m gives 355 after truncation. The height in metres must be above zero.
        int pixelsHigh = 128, pixelsWide = (int)(pixelsHigh * size.X / size.Y);
        var texture = SignPainter.Board(name, pixelsWide, pixelsHigh, background, ink, text, icon);
        var board = new MeshBuilder();
        float w = size.X / 2f, h = size.Y / 2f;
        board.Quad(new(-w, -h, -0.06f), new(-w, h, -0.06f), new(w, h, -0.06f), new(w, -h, -0.06f), -Vector3.UnitZ,
            Vector2.Zero, Vector2.One);
        // The back face lists its corners from +w to -w, so its text also reads left to right
        // instead of mirrored.
        board.Quad(new(w, -h, 0.06f), new(w, h, 0.06f), new(-w, h, 0.06f), new(-w, -h, 0.06f), Vector3.UnitZ,
            Vector2.Zero, Vector2.One);
        board.SubMesh(1);
        // The frame's faces lie at 0.05 m and the lettered quads at 0.06 m, which keeps them from
        // flickering through each other. The frame shows as an 8 cm border.
        board.Box(Vector3.Zero, new Vector3(size.X + 0.16f, size.Y + 0.16f, 0.1f));
        // Signs are lit from within, so they read the same by day and by night.
        var face = new Material(ShaderKind.Unlit, name) { MainTexture = texture };
        PropKit.Draw(banner, board.ToMesh(name), face, Surfaces.Lit("Sign frame", "#3A3D42", 0.4f));
        return banner;
    }

    /// <summary>
    /// The hum loops from the moment it is enabled, so its owner ends it by disabling or destroying
    /// the object.
    /// </summary>
    private static SceneObject Hum()
    {
        var hum = new SceneObject("Gravity hum");
        var source = hum.AddComponent<AudioSource>();
        source.clip = Resources.Load<AudioClip>(WorldSounds.GravitySoundPath);
        source.loop = true;
        source.playOnEnable = true;
        source.volume = 0.45f;
        return hum;
    }

    private static SceneObject WreckSmoke(Catalog catalog)
    {
        var wreck = new SceneObject("Engine smoke");
        var vent = PropKit.Part("Bonnet", wreck, new Vector3(0f, 0.95f, 1.3f));
        // At -80 degrees the vent points almost straight up, tipped 10 degrees toward +z, the side
        // of the car it sits on.
        vent.Transform.LocalEulerAngles = new Vector3(-80f, 0f, 0f);
        var smoke = ParticleLooks.System(vent, ParticleLooks.Blended(catalog, "Engine smoke", EffectTextures.Puff), true);
        smoke.Main.StartLifetime = new FloatRange(1.6f, 2.6f);
        smoke.Main.StartSpeed = new FloatRange(1f, 2.2f);
        smoke.Main.StartSize = new FloatRange(0.35f, 0.6f);
        smoke.Main.StartRotation = new FloatRange(0f, 360f);
        smoke.Main.RotationSpeed = new FloatRange(-30f, 30f);
        smoke.Main.StartColour = new ColourRange(new Colour(0.12f, 0.12f, 0.12f, 0.6f), new Colour(0.3f, 0.3f, 0.3f, 0.5f));
        // Negative gravity keeps the puffs rising while drag takes away their starting speed.
        smoke.Main.GravityModifier = -0.08f;
        smoke.Main.Drag = 0.8f;
        // At most 22 * 2.6, about 57 puffs, are alive at once, so this cap leaves room to spare.
        smoke.Main.MaxParticles = 90;
        smoke.Emission.RateOverTime = 22f;
        smoke.Shape.Angle = 18f;
        smoke.Shape.Radius = 0.35f;
        smoke.OverLife.Size = Curve.Line(1f, 4f);
        smoke.OverLife.Colour = ParticleLooks.FadeInOut(1f);
        return wreck;
    }
}
