/*
 * Builds the lamp units on a car's nose and tail and hangs their flares in five light groups.
 * LightGroups.Under has to run first, since Build puts flares into the groups it is given. Build
 * then makes a head and a tail lamp for each side, and one bar across the tail if the car asks for
 * it. Lamps are stacks of pods on the body surface, and the offset given to each pod decides which
 * layer shows in front. Outlines in CarDetails describe the right-hand lamp; the left one is got
 * by mirroring its points and negating x.
 */
using Slipangle.Content.Cars.Paint;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>The five light groups of a car; each child of a group is a flare.</summary>
public sealed record LightGroups(SceneObject Brake, SceneObject Head, SceneObject Reverse, SceneObject Indicators,
    SceneObject Back)
{
    /// <summary>
    /// All five arguments have the same type, so the compiler won't catch a swap: keep them in the
    /// record's order. The groups stay at the parent's origin, because flares are placed in body
    /// coordinates.
    /// </summary>
    public static LightGroups Under(SceneObject parent)
    {
        var root = new SceneObject("Lights", parent);
        return new LightGroups(new SceneObject("BrakeLights", root), new SceneObject("HeadLights", root),
            new SceneObject("ReverseLights", root), new SceneObject("Indicators", root),
            new SceneObject("BackLights", root));
    }
}

/// <summary>
/// Lamp units built as lamps are: a dark housing, a chrome reflector with projector lenses and a light strip under a
/// clear lens at the front; at the back a dark-red lens with a glowing core that stands proud of the paint, a white
/// reverse lamp and an amber indicator. Each lamp also gets its flares in the light groups.
/// </summary>
internal static class Lamps
{
    /// <summary>
    /// Full-size lamp outlines use this count; the small lamps make do with 16 or 12 points, and
    /// the long tail bar takes 40.
    /// </summary>
    private const int OutlinePoints = 24;

    public static void Build(PartMesh parts, BodySurface surface, CarDetails details, string carId, LightGroups lights)
    {
        foreach (bool left in new[] { false, true })
        {
            HeadLamp(parts, surface, details, left, lights);
            TailLamp(parts, surface, details, carId, left, lights);
        }
        // Outside the loop, since a single bar spans both sides.
        if (details.TailBar)
            TailBar(parts, surface, details, carId);
    }

    private static void HeadLamp(PartMesh parts, BodySurface surface, CarDetails details, bool left, LightGroups lights)
    {
        var o = details.HeadLamp;
        var trim = CarMaterials.Get(CarMaterials.Trim);
        // The surround is 12 mm larger than the lamp all round and lies lowest, at 0.01, so it
        // shows as a dark rim. Reflector, indicator and light strip follow at 0.016, 0.02 and
        // 0.022, all under the clear lens at 0.036.
        parts.Pod(surface, Face.Front, Grown(o, 0.012f).Points(OutlinePoints, left), 0.01f, trim, trim);
        parts.Pod(surface, Face.Front, o.Points(OutlinePoints, left), 0.016f, CarMaterials.Get(CarMaterials.LampReflector), trim);
        // A light strip along the lamp's lower edge, and the projector lenses above it.
        var strip = o with { Y = o.Y - o.Height * 0.36f, Height = MathF.Min(0.018f, o.Height * 0.16f), Width = o.Width * 0.86f, Roundness = 8f };
        parts.Pod(surface, Face.Front, strip.Points(OutlinePoints, left), 0.022f, CarMaterials.Get(CarMaterials.HeadLamp));
        // Max keeps the division off zero for a lamp with no projectors. A lamp 0.4 wide and 0.12
        // high with two of them gets min(0.036, 0.4 / 5.2 = 0.077) = 0.036.
        float lensRadius = MathF.Min(o.Height * 0.3f, o.Width / (2.6f * MathF.Max(details.Projectors, 1)));
        for (int i = 0; i < details.Projectors; i++)
        {
            // Spreads the lenses evenly about the middle: one gives 0, two give -0.25 and 0.25.
            // Slant counts as the rise over the whole width, so y climbs by the same share that x
            // moves.
            float share = (i + 0.5f) / details.Projectors - 0.5f;
            float x = o.X + share * o.Width * 0.62f + o.Width * 0.06f;
            float y = o.Y + o.Height * 0.08f + o.Slant * share * 0.62f;
            Projector(parts, surface, left ? -x : x, y, lensRadius);
        }
        // Sits at the outer end, from 0.29 to 0.47 of the width out from the centre, and is raised
        // by the slant at that place.
        var indicator = o with { X = o.X + o.Width * 0.38f, Width = o.Width * 0.18f, Height = o.Height * 0.5f, Y = o.Y + o.Slant * 0.38f };
        parts.Pod(surface, Face.Front, indicator.Points(16, left), 0.02f, CarMaterials.Get(CarMaterials.Indicator));
        var lens = CarMaterials.Get(CarMaterials.LampLens);
        parts.Pod(surface, Face.Front, o.Points(OutlinePoints, left), 0.036f, lens, lens, bulge: 0.006f);

        // Points mirrors the outlines by its flag, but the flares' positions have to be mirrored
        // here by hand.
        float sign = left ? -1f : 1f;
        var centre = surface.Lifted(Face.Front, sign * o.X, o.Y, 0.04f);
        Flare(lights.Head, "HeadFlare", centre, front: true, Colour.Hex("#F2F5FF"), 1.2f, 70f);
        var corner = surface.Lifted(Face.Front, sign * indicator.X, indicator.Y, 0.03f);
        Flare(lights.Indicators, "IndicatorFlare", corner, front: true, Colour.Hex("#FF9A1E"), 0.8f, 30f);
    }

    private static void Projector(PartMesh parts, BodySurface surface, float x, float y, float radius)
    {
        var (point, normal) = surface.At(Face.Front, x, y);
        var chrome = CarMaterials.Get(CarMaterials.Chrome);
        parts.Use(chrome);
        // The chrome ring runs along the surface normal from 0.012 to 0.028, and the bright disc
        // sits 1 mm inside its rim at 0.027, so the projector leans with the nose.
        parts.Lathe(point + normal * 0.012f, normal, [new(radius, 0f), new(radius * 1.02f, 0.012f), new(radius * 0.82f, 0.016f)], 16);
        parts.Use(CarMaterials.Get(CarMaterials.HeadLamp));
        parts.Disc(point + normal * 0.027f, normal, radius * 0.62f, 16);
    }

    private static void TailLamp(PartMesh parts, BodySurface surface, CarDetails details, string carId, bool left,
        LightGroups lights)
    {
        var o = details.TailLamp;
        var trim = CarMaterials.Get(CarMaterials.Trim);
        // TailBar looks its material up with the same carId, so the bar and both cores use one
        // brake material name.
        var brake = CarMaterials.Get(CarMaterials.BrakeLight(carId));
        parts.Pod(surface, Face.Rear, Grown(o, 0.01f).Points(OutlinePoints, left), 0.012f, trim, trim);
        parts.Pod(surface, Face.Rear, o.Points(OutlinePoints, left), 0.026f, CarMaterials.Get(CarMaterials.TailLens), trim);
        // Slant shrinks by the same 0.72 as the width, which keeps the core's edges parallel to
        // the lens's.
        var core = o with { Width = o.Width * 0.72f, Height = o.Height * 0.62f, X = o.X + o.Width * 0.08f, Slant = o.Slant * 0.72f };
        parts.Pod(surface, Face.Rear, core.Points(OutlinePoints, left), 0.031f, brake, brake);
        // Minus x is toward the car's middle, so the reverse lamp takes the inner end and the
        // indicator the outer. Both lie at 0.03, so the core at 0.031 covers them where they
        // overlap.
        var reverse = o with { X = o.X - o.Width * 0.36f, Width = o.Width * 0.2f, Height = o.Height * 0.55f, Y = o.Y - o.Slant * 0.36f, Slant = 0f };
        parts.Pod(surface, Face.Rear, reverse.Points(16, left), 0.03f, CarMaterials.Get(CarMaterials.ReverseLamp));
        var indicator = o with { X = o.X + o.Width * 0.43f, Width = o.Width * 0.1f, Height = o.Height * 0.6f, Y = o.Y + o.Slant * 0.43f, Slant = 0f };
        parts.Pod(surface, Face.Rear, indicator.Points(12, left), 0.03f, CarMaterials.Get(CarMaterials.Indicator));

        float sign = left ? -1f : 1f;
        var centre = surface.Lifted(Face.Rear, sign * core.X, core.Y, 0.035f);
        // Brake and tail flares share a place and a colour but differ in brightness, 0.9 against
        // 0.35, and belong to separate groups.
        Flare(lights.Brake, "BrakeFlare", centre, front: false, Colour.Hex("#FF2A18"), 0.9f, 45f);
        Flare(lights.Back, "TailFlare", centre, front: false, Colour.Hex("#FF2A18"), 0.35f, 25f);
        Flare(lights.Reverse, "ReverseFlare", surface.Lifted(Face.Rear, sign * reverse.X, reverse.Y, 0.035f),
            front: false, Colour.Hex("#F4F6FF"), 0.9f, 35f);
        Flare(lights.Indicators, "IndicatorFlare", surface.Lifted(Face.Rear, sign * indicator.X, indicator.Y, 0.035f),
            front: false, Colour.Hex("#FF9A1E"), 0.8f, 28f);
    }

    private static void TailBar(PartMesh parts, BodySurface surface, CarDetails details, string carId)
    {
        var o = details.TailLamp;
        // The inner edge of the right-hand lamp, measured from the centre line.
        float inner = o.X - o.Width / 2f;
        // The bar runs 1 cm under each lamp: an inner edge at 0.35 gives a width of 0.72, from
        // -0.36 to 0.36. At 0.024 its ends pass below the tail lens at 0.026.
        var bar = new Outline(0f, o.Y + o.Height * 0.1f, 2f * inner + 0.02f, MathF.Min(0.035f, o.Height * 0.4f), 0f, 10f);
        var trim = CarMaterials.Get(CarMaterials.Trim);
        parts.Pod(surface, Face.Rear, Grown(bar, 0.008f).Points(40), 0.012f, trim, trim);
        var brake = CarMaterials.Get(CarMaterials.BrakeLight(carId));
        parts.Pod(surface, Face.Rear, bar.Points(40), 0.024f, brake, brake);
    }

    /// <summary>
    /// Adds the margin on both sides of each dimension, so 0.012 makes the outline 0.024 wider and
    /// higher about the same centre.
    /// </summary>
    private static Outline Grown(Outline o, float by) => o with { Width = o.Width + 2f * by, Height = o.Height + 2f * by };

    private static void Flare(SceneObject group, string name, Vector3 at, bool front, Colour colour, float brightness,
        float size)
    {
        var holder = new SceneObject(name, group);
        holder.Transform.LocalPosition = at;
        // A half turn about y points a rear flare's z backward. The flare is directional, so a
        // wrong value here would aim it the wrong way.
        holder.Transform.LocalEulerAngles = new Vector3(0f, front ? 0f : 180f, 0f);
        var flare = holder.AddComponent<Flare>();
        flare.Directional = true;
        flare.Colour = colour;
        flare.Brightness = brightness;
        flare.Size = size;
    }
}
