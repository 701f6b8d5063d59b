/*
 * Builds three parts of the demo scene: the test car, the axis arrows, and the particle and glass
 * effects. The car's wheels, lamps and under-glow are children of its body and are placed in the
 * body's space, while the effects are set in the world at offsets from CarPosition and don't
 * follow the car if it moves. Night adds the under-glow and the head lamps' beams, and turns the
 * flares up from zero.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

public static partial class DemoScene
{
    private static void Car(DemoMaterials m, bool night)
    {
        var car = Place("Test car", DemoShapes.LoftedBody(), CarPosition, 0f, false, m.Paint, m.Glass);
        var body = car.SceneObject;
        var wheel = DemoShapes.Wheel(0.34f, 0.24f);
        foreach (var (x, z) in new[] { (0.82f, 1.42f), (-0.82f, 1.42f), (0.82f, -1.38f), (-0.82f, -1.38f) })
        {
            // The left wheels are turned half round, so that one mesh shows the same face outwards
            // on both sides.
            var part = Place("Wheel", wheel, Vector3.Zero, x > 0f ? 0f : 180f, false, m.Rubber, m.Rim);
            part.Transform.SetParent(body.Transform, false);
            // The height repeats the first size given to the wheel mesh, 0.34; change the two
            // together or the wheels sink or float.
            part.Transform.LocalPosition = new Vector3(x, 0.34f, z);
        }
        foreach (float x in new[] { -0.58f, 0.58f })
        {
            // Head lamps sit slightly further in than tail lamps: 0.58 x 0.95 = 0.551 m from the
            // middle against 0.58 m.
            Lamp(body, m.HeadLamp, new Vector3(x * 0.95f, 0.62f, 2.08f), new Vector3(0.36f, 0.1f, 0.14f), night, forward: true);
            Lamp(body, m.TailLamp, new Vector3(x, 0.8f, -2.16f), new Vector3(0.42f, 0.09f, 0.12f), night, forward: false);
        }
        var shadow = body.AddComponent<Decal>();
        shadow.Size = new Vector2(2.3f, 4.9f);
        shadow.Opacity = 0.75f;
        shadow.Softness = 0.6f;
        if (!night)
            return;
        // The glow has a child object of its own, apart from the body's shadow decal. It reaches
        // past the shadow by 0.25 m at each side and 0.15 m at each end, and DecalPass draws it
        // after the shadow, so its light isn't darkened.
        var glow = new SceneObject("Under-glow", body).AddComponent<Decal>();
        glow.Kind = DecalKind.Glow;
        glow.Colour = Colour.Hex("#20A0FF");
        glow.Size = new Vector2(2.8f, 5.2f);
        glow.Opacity = 0.6f;
    }

    /// <summary>
    /// Adds one lamp box to the body, with a flare and, for a head lamp at night, a spot light.
    /// Position and angles are set after the parent, so they count from the body.
    /// </summary>
    private static void Lamp(SceneObject body, Material material, Vector3 at, Vector3 size, bool night, bool forward)
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, size);
        var lamp = Place("Lamp", builder.ToMesh("Lamp"), Vector3.Zero, 0f, false, material);
        lamp.CastShadows = false;
        lamp.Transform.SetParent(body.Transform, false);
        lamp.Transform.LocalPosition = at;
        // The flare and the beam sit on this same object, so this turn aims them too: tail lamps
        // face backwards, head lamps forwards with 8 degrees of pitch.
        lamp.Transform.LocalEulerAngles = new Vector3(forward ? 8f : 0f, forward ? 0f : 180f, 0f);
        var flare = lamp.SceneObject.AddComponent<Flare>();
        flare.Directional = true;
        flare.Colour = forward ? Colour.Hex("#F0F4FF") : Colour.Hex("#FF3020");
        flare.Brightness = night ? (forward ? 1.4f : 0.6f) : 0f;
        flare.Size = forward ? 70f : 35f;
        // Only the two head lamps at night go on to cast real light; by day the flare stays in
        // place at zero brightness.
        if (!night || !forward)
            return;
        var beam = lamp.SceneObject.AddComponent<Light>();
        beam.Kind = LightKind.Spot;
        beam.Colour = Colour.Hex("#EEF2FF");
        beam.Intensity = 4f;
        beam.Range = 28f;
        beam.SpotAngle = 50f;
    }

    /// <summary>Arrows on the ground ahead of the origin: red along +x, blue along +z, yellow turned by +30° of yaw.</summary>
    private static void Axes(DemoMaterials m)
    {
        // The arrow mesh points along +x when unturned, so a yaw of -90 lays it along +z. The
        // third arrow's yaw is -90 + 30 = -60, which puts its tip at about (1.5, 0, 2.6) from the
        // origin, where the harness draws the "yaw +30" label.
        var arrow = DemoShapes.Arrow(3f, 0.7f);
        var origin = AxesOrigin;
        Place("+x", arrow, origin, 0f, false, m.PlusX).CastShadows = false;
        Place("+z", arrow, origin, -90f, false, m.PlusZ).CastShadows = false;
        Place("yaw +30", arrow, origin, -90f + 30f, false, m.Yawed).CastShadows = false;
    }

    private static void Effects(DemoMaterials m)
    {
        var smoke = new SceneObject("Tyre smoke").AddComponent<ParticleSystem>();
        smoke.Transform.Position = CarPosition + new Vector3(0.9f, 0.2f, -1.7f);
        smoke.Transform.EulerAngles = new Vector3(-20f, 160f, 0f);
        smoke.Main.StartLifetime = new FloatRange(1.6f, 2.4f);
        smoke.Main.StartSpeed = new FloatRange(1f, 2.5f);
        smoke.Main.StartSize = new FloatRange(0.6f, 1.0f);
        smoke.Main.StartRotation = new FloatRange(0f, 360f);
        smoke.Main.RotationSpeed = new FloatRange(-40f, 40f);
        // Negative gravity makes the smoke drift upwards, while drag slows its first push.
        smoke.Main.GravityModifier = -0.03f;
        smoke.Main.Drag = 0.8f;
        // At 40 a second and about 2 seconds of life, some 80 puffs are alive at once; the sparks,
        // at 90 a second and half a second, settle near 45.
        smoke.Emission.RateOverTime = 40f;
        smoke.OverLife.Size = Curve.Line(0.6f, 3.2f);
        // Alpha reaches zero exactly at the end of life, so a puff fades out instead of popping
        // away.
        smoke.OverLife.Colour = new Gradient((0f, new Colour(1, 1, 1, 0.5f)), (0.3f, new Colour(1, 1, 1, 0.35f)),
            (1f, new Colour(1, 1, 1, 0f)));
        smoke.Material = m.Smoke;
        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.Position = CarPosition + new Vector3(-1.1f, 0.15f, 2.1f);
        sparks.Transform.EulerAngles = new Vector3(-35f, -60f, 0f);
        sparks.Main.StartLifetime = new FloatRange(0.3f, 0.7f);
        sparks.Main.StartSpeed = new FloatRange(4f, 9f);
        sparks.Main.StartSize = 0.05f;
        sparks.Main.GravityModifier = 1f;
        sparks.Shape.Angle = 30f;
        sparks.Emission.RateOverTime = 90f;
        sparks.OverLife.StretchWithSpeed = 0.03f;
        sparks.OverLife.Colour = Gradient.Line(new Colour(1f, 0.9f, 0.6f, 1f), new Colour(1f, 0.3f, 0.05f, 0f));
        sparks.Material = m.Sparks;
        var pane = new MeshBuilder();
        pane.Box(Vector3.Zero, new Vector3(3f, 2.2f, 0.05f));
        Place("Glass pane", pane.ToMesh("Glass pane"), CarPosition + new Vector3(4.6f, 1.25f, 3.5f), 20f, false, m.Window);
        var behind = new MeshBuilder();
        behind.Box(Vector3.Zero, new Vector3(0.9f, 0.9f, 0.9f));
        // Stands 2.1 m further along z than the pane, so a camera on the near side sees it through
        // the glass, which shows whether transparent surfaces blend over solid ones.
        Place("Behind the pane", behind.ToMesh("Box"), CarPosition + new Vector3(5.3f, 0.6f, 5.6f), 35f, false, m.Yawed);
    }
}
