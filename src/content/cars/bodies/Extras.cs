/*
 * Adds to a car's mesh the parts that CarDetails asks for by flag, size or outline. Build lays the
 * scoop, side gills and tail window on the body as pods, and hands each larger part to its own
 * method. Positions come mostly from the loft and its shape curves, so parts follow the body when
 * it changes. Use sets the material for the tubes, boxes, lathes and discs after it, so it must
 * come before them; Pod is given its materials directly.
 */
using Slipangle.Content.Cars.Paint;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>The things only some cars carry: a hood scoop, side gills, a bull bar, a roof rack, a spare wheel, a light bar and a roll hoop.</summary>
internal static class Extras
{
    public static void Build(PartMesh parts, BodySurface surface, CarDetails details)
    {
        var loft = surface.Loft;
        var s = loft.Shape;
        var trim = CarMaterials.Get(CarMaterials.Trim);
        var grille = CarMaterials.Get(CarMaterials.Grille);
        var chrome = CarMaterials.Get(CarMaterials.Chrome);
        if (details.HoodScoop > 0f)
        {
            // The share runs from the windscreen end of the hood to the nose end: 0.5 on a hood
            // from 0.64 to 2.15 gives z 1.395.
            float z = Scalar.Lerp(s.Hood.Rear, s.Hood.Front, details.HoodScoop);
            // On the top face an outline's Y is a station along the car, not a height.
            var scoop = new Outline(0f, z, 0.46f, 0.5f, 0f, 3.2f);
            parts.Pod(surface, Face.Top, scoop.Points(32), 0.07f, CarMaterials.Get(CarMaterials.Hood),
                CarMaterials.Get(CarMaterials.Hood));
            // The mouth covers z + 0.16 to z + 0.24, just inside the scoop's front edge at z +
            // 0.25, and its slightly larger offset keeps it from being hidden in the scoop.
            var mouth = new Outline(0f, z + 0.2f, 0.34f, 0.08f, 0f, 6f);
            parts.Pod(surface, Face.Top, mouth.Points(24), 0.072f, grille);
        }
        if (details.SideVents)
        {
            // The gill is 0.42 long, so centring it 0.32 ahead of the arch leaves a gap of 0.11.
            float z = loft.RearAxle + loft.ArchRadius + 0.32f;
            float y = (s.Floor[z] + s.Belt[z]) / 2f + 0.04f;
            foreach (var face in new[] { Face.Right, Face.Left })
            {
                // On the side faces X is the station and Y the height.
                parts.Pod(surface, face, new Outline(z, y, 0.42f, 0.16f, 0.05f, 5f).Points(24), 0.006f, grille, trim);
                for (int i = 0; i < 3; i++)
                {
                    // Three painted fins at -0.05, 0 and +0.05 about the middle stand proud of the
                    // grille, 0.012 against 0.006.
                    var fin = new Outline(z, y - 0.05f + i * 0.05f, 0.38f, 0.012f, 0.05f, 10f);
                    parts.Pod(surface, face, fin.Points(16), 0.012f, CarMaterials.Get(CarMaterials.Main));
                }
            }
        }
        if (details.TailWindow is { } window)
        {
            // A dark backing goes under the glass, which takes the larger offset so that the two
            // do not coincide.
            parts.Pod(surface, Face.Rear, window.Points(32), 0.006f, CarMaterials.Get(CarMaterials.Interior), trim);
            parts.Pod(surface, Face.Rear, window.Points(32), 0.012f, CarMaterials.Get(CarMaterials.WindowsSideBack));
        }
        if (details.BullBar)
            BullBar(parts, loft, chrome, trim);
        if (details.RoofRack)
            RoofRack(parts, surface, trim);
        if (details.SpareWheel)
            SpareWheel(parts, surface, trim, chrome);
        if (details.LightBar)
            LightBar(parts, surface, trim);
        if (details.RollHoop)
            RollHoop(parts, loft, details, chrome);
        if (details.Chassis)
            Chassis(parts, loft, trim, chrome);
        if (details.SportsBar)
            SportsBar(parts, surface, trim);
        if (details.Snorkel)
            Snorkel(parts, surface, trim);
    }

    /// <summary>Two hoops from the bed's sides, joined across at the cab's roof line, with lamps facing ahead.</summary>
    private static void SportsBar(PartMesh parts, BodySurface surface, Material frame)
    {
        var loft = surface.Loft;
        var s = loft.Shape;
        // The station is measured from the rear window, so a car with this bar needs a real
        // RearWindow span, not Span.None.
        float z = s.RearWindow.Rear - 0.25f;
        float foot = s.Belt[z];
        float top = s.Top[s.RearWindow.Front] + 0.05f;
        float x = loft.HalfWidthAt(z) - 0.12f;
        parts.Use(frame);
        foreach (float side in new[] { -1f, 1f })
        {
            // Each side has two legs that meet at the top, their feet sunk 0.02 below the belt and
            // their tops drawn in to 92% of the foot's x.
            parts.Tube(new Vector3(side * x, foot - 0.02f, z - 0.25f), new Vector3(side * x * 0.92f, top, z), 0.03f, 10);
            parts.Tube(new Vector3(side * x, foot - 0.02f, z + 0.05f), new Vector3(side * x * 0.92f, top, z), 0.03f, 10);
        }
        parts.Tube(new Vector3(-x * 0.92f - 0.03f, top, z), new Vector3(x * 0.92f + 0.03f, top, z), 0.032f, 10);
        for (int i = 0; i < 4; i++)
        {
            float at = Scalar.LerpUnclamped(-x * 0.6f, x * 0.6f, i / 3f);
            var lamp = new Vector3(at, top + 0.07f, z + 0.02f);
            // Set again for each lamp, because the one before left the head lamp material in use.
            parts.Use(frame);
            parts.Lathe(lamp, Vector3.UnitZ, [new(0.045f, -0.04f), new(0.05f, 0.02f), new(0.045f, 0.03f)], 14);
            parts.Use(CarMaterials.Get(CarMaterials.HeadLamp));
            parts.Disc(lamp + new Vector3(0f, 0f, 0.031f), Vector3.UnitZ, 0.04f, 14);
        }
    }

    /// <summary>A pipe from the front wing up the right windscreen pillar to a cap over the roof line.</summary>
    private static void Snorkel(PartMesh parts, BodySurface surface, Material pipe)
    {
        var loft = surface.Loft;
        var s = loft.Shape;
        float z = s.Windscreen.Front + 0.12f;
        float low = s.Belt[z] - 0.25f;
        // The pipe's radius is 0.045, so an offset of 0.05 holds it just clear of the flank at its
        // foot.
        float x = loft.SideX(z, low) + 0.05f;
        var foot = new Vector3(x, low, z);
        var bend = new Vector3(x, s.Belt[z] + 0.05f, z - 0.02f);
        float zTop = s.Windscreen.Rear + 0.05f;
        var head = new Vector3(loft.Section(zTop)[Loft.RoofEdge].X + 0.08f, s.Top[zTop] + 0.08f, zTop);
        parts.Use(pipe);
        parts.Tube(foot, bend, 0.045f, 12);
        parts.Tube(bend, head, 0.045f, 12);
        parts.Lathe(head, Vector3.UnitZ, [new(0.05f, -0.06f), new(0.065f, 0.02f), new(0.04f, 0.09f), new(0.001f, 0.095f)], 12);
    }

    /// <summary>
    /// The frame is sized from track and tyre width and hung from the hub height, so it stays with
    /// the wheels. Only the upper ends of the shock absorbers follow the body's floor, and a higher
    /// body therefore stretches them.
    /// </summary>
    private static void Chassis(PartMesh parts, Loft loft, Material frame, Material chrome)
    {
        var s = loft.Shape;
        float hub = loft.HubHeight;
        float rail = loft.Car.Track / 2f - loft.TyreWidth / 2f - 0.25f;
        parts.Use(frame);
        foreach (float x in new[] { -rail, rail })
            parts.Box(new Vector3(x, hub + 0.12f, (s.Front + s.Rear) / 2f), new Vector3(0.1f, 0.16f, s.Length * 0.86f));
        foreach (float z in new[] { loft.FrontAxle, loft.RearAxle })
        {
            // The axle stops at the tyres' inner faces; the rails lie 0.25 further in.
            float reach = loft.Car.Track / 2f - loft.TyreWidth / 2f;
            parts.Tube(new Vector3(-reach, hub, z), new Vector3(reach, hub, z), 0.07f, 10);
            parts.Box(new Vector3(0f, hub, z), new Vector3(0.34f, 0.3f, 0.3f));
            parts.Use(chrome);
            foreach (float x in new[] { -rail - 0.12f, rail + 0.12f })
            {
                parts.Tube(new Vector3(x, hub + 0.05f, z + 0.2f), new Vector3(x * 0.9f, s.Floor[z] + 0.05f, z + 0.32f), 0.045f, 8);
                parts.Tube(new Vector3(x, hub + 0.05f, z - 0.2f), new Vector3(x * 0.9f, s.Floor[z] + 0.05f, z - 0.32f), 0.045f, 8);
            }
            // The shocks switched to chrome, so without this the second axle would be chrome too.
            parts.Use(frame);
        }
    }

    private static void BullBar(PartMesh parts, Loft loft, Material chrome, Material trim)
    {
        var s = loft.Shape;
        float y0 = s.Floor[s.Front] + 0.05f, y1 = s.Belt[s.Front - 0.1f] - 0.02f;
        // The bar's top stands 0.08 ahead of the nose, while the short stays run back to 0.17
        // behind it and so tie the bar to the body.
        float z = s.Front + 0.08f;
        float half = loft.HalfWidthAt(s.Front - 0.2f) * 0.62f;
        parts.Use(trim);
        foreach (float x in new[] { -half, half })
        {
            parts.Tube(new Vector3(x, y0, z - 0.1f), new Vector3(x, y1, z), 0.035f, 10);
            parts.Tube(new Vector3(x, y0 + 0.15f, z - 0.02f), new Vector3(x, y0 + 0.15f, z - 0.25f), 0.03f, 8);
        }
        parts.Use(chrome);
        // The rail overshoots each upright by the tube's radius, which closes the corners.
        parts.Tube(new Vector3(-half - 0.035f, y1, z), new Vector3(half + 0.035f, y1, z), 0.035f, 10);
        parts.Tube(new Vector3(-half, y0 + 0.2f, z - 0.06f), new Vector3(half, y0 + 0.2f, z - 0.06f), 0.03f, 10);
    }

    private static void RoofRack(PartMesh parts, BodySurface surface, Material trim)
    {
        var s = surface.Loft.Shape;
        var roof = s.Roof;
        float from = roof.Rear + 0.1f, to = roof.Front - 0.1f;
        // One x and one y, taken at the roof's middle, keep the rails straight and level; the
        // posts take up the roof's curve through TopY. The insets need a roof longer than 0.4.
        float x = surface.Loft.Section((from + to) / 2f)[Loft.RoofEdge].X - 0.06f;
        float y = s.Top[(from + to) / 2f] + 0.08f;
        parts.Use(trim);
        foreach (float side in new[] { -1f, 1f })
        {
            parts.Tube(new Vector3(side * x, y, from), new Vector3(side * x, y, to), 0.02f, 8);
            foreach (float z in new[] { from + 0.05f, to - 0.05f })
                parts.Tube(new Vector3(side * x, surface.TopY(side * x, z) - 0.01f, z), new Vector3(side * x, y, z), 0.018f, 6);
        }
        for (int i = 0; i < 4; i++)
        {
            float z = Scalar.Lerp(from + 0.1f, to - 0.1f, i / 3f);
            parts.Tube(new Vector3(-x, y + 0.02f, z), new Vector3(x, y + 0.02f, z), 0.015f, 6);
        }
    }

    private static void SpareWheel(PartMesh parts, BodySurface surface, Material rubber, Material chrome)
    {
        var s = surface.Loft.Shape;
        float r = surface.Loft.Car.WheelRadius;
        // The tyre's lowest point comes 0.1 above the floor line at the tail.
        float y = s.Floor[s.Rear] + r + 0.1f;
        var (point, normal) = surface.At(Face.Rear, 0f, y);
        parts.Use(rubber);
        var profile = new Vector2[9];
        for (int i = 0; i < profile.Length; i++)
        {
            // A half turn traces the tyre's section: radius 0.74r at depth 0.03, full r at 0.14,
            // and 0.74r again at 0.25.
            float a = MathF.PI * i / (profile.Length - 1);
            profile[i] = new Vector2(r * 0.74f + r * 0.26f * MathF.Sin(a), 0.03f + 0.11f * (1f - MathF.Cos(a)));
        }
        parts.Lathe(point, normal, profile, 24);
        // A dark steel wheel sunk in the tyre, and a bright cap at its middle: a bare chrome face reads as a plate.
        parts.Use(CarMaterials.Get(CarMaterials.WheelWell));
        // At depth 0.17 the disc sits 0.08 inside the tyre's outer lip, and at 0.75r it is just
        // wider than the opening, so no gap shows.
        parts.Disc(point + normal * 0.17f, normal, r * 0.75f, 20);
        parts.Use(chrome);
        parts.Lathe(point + normal * 0.17f, normal, [new(r * 0.3f, 0f), new(r * 0.26f, 0.025f), new(0.001f, 0.035f)], 16);
    }

    private static void LightBar(PartMesh parts, BodySurface surface, Material trim)
    {
        var s = surface.Loft.Shape;
        float z = s.Windscreen.Rear - 0.05f;
        float y = s.Top[z] + 0.1f;
        float half = surface.Loft.Section(z)[Loft.RoofEdge].X - 0.02f;
        parts.Use(trim);
        parts.Box(new Vector3(0f, y, z), new Vector3(2f * half, 0.09f, 0.08f));
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(side * (half - 0.05f), y - 0.06f, z), new Vector3(0.03f, 0.08f, 0.04f));
        var lamp = CarMaterials.Get(CarMaterials.HeadLamp);
        int count = 6;
        for (int i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the first and last lamps 0.1 in from the ends; count must
            // be at least 2, or this is 0 / 0.
            float x = Scalar.LerpUnclamped(-half + 0.1f, half - 0.1f, i / (count - 1f));
            parts.Use(CarMaterials.Get(CarMaterials.Chrome));
            // The box's face is at z + 0.04, so chrome and lamp sit 0.001 and 0.003 ahead of it,
            // and the smaller lamp leaves a bright ring.
            parts.Disc(new Vector3(x, y, z + 0.041f), Vector3.UnitZ, 0.036f, 14);
            parts.Use(lamp);
            parts.Disc(new Vector3(x, y, z + 0.043f), Vector3.UnitZ, 0.026f, 14);
        }
    }

    private static void RollHoop(PartMesh parts, Loft loft, CarDetails details, Material chrome)
    {
        var s = loft.Shape;
        float z = details.Seat.Z - 0.3f;
        float belt = s.Belt[z];
        // The crossbar's centre ends up 0.9 above the hip, just over the 0.87 at which Driver's
        // helmet tops out.
        float top = details.Seat.Y + 0.95f;
        parts.Use(chrome);
        // The seat is given for the right side, so its mirrored x yields a second hoop on the
        // left.
        foreach (float x in new[] { -details.Seat.X, details.Seat.X })
        {
            var a = new Vector3(x - 0.2f, belt - 0.05f, z);
            var b = new Vector3(x - 0.16f, top - 0.05f, z - 0.03f);
            var c = new Vector3(x + 0.16f, top - 0.05f, z - 0.03f);
            var d = new Vector3(x + 0.2f, belt - 0.05f, z);
            parts.Tube(a, b, 0.028f, 8);
            parts.Tube(b - new Vector3(0.01f, 0f, 0f), c + new Vector3(0.01f, 0f, 0f), 0.028f, 8);
            parts.Tube(c, d, 0.028f, 8);
        }
    }
}
