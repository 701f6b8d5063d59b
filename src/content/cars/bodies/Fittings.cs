/*
 * Adds mirrors, a spoiler and shut lines to a car's PartMesh as geometry placed on the body's
 * skin. Mirrors, Spoiler and Seams are separate entry points that keep nothing between calls; each
 * reads its stations from CarDetails and asks the Loft or the BodySurface where the skin lies
 * there. A shape takes the material last passed to Use, so Use has to come before the shapes it
 * colours. Spoiler hands over to Blade or Wing by kind, while Seams gathers points with their
 * normals on the right side and sends them through Mirror to Strip for both sides. Front is +z, up
 * +y and right +x.
 */
using Slipangle.Content.Cars.Paint;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>What stands on a body's flanks and deck: mirrors, the spoiler, the panel seams and the odd extra.</summary>
internal static class Fittings
{
    /// <summary>Door mirrors: a painted shell on a short arm, its glass facing back.</summary>
    public static void Mirrors(PartMesh parts, BodySurface surface, CarDetails details)
    {
        var loft = surface.Loft;
        float z = details.Mirror.X, y = details.Mirror.Y, k = details.MirrorSize;
        // SideX gives 0 when the section at z doesn't reach height y; with no flank to stand on,
        // the car gets no mirrors.
        float foot = loft.SideX(z, y);
        if (foot <= 0f)
            return;
        var paint = CarMaterials.Get(CarMaterials.Main);
        var trim = CarMaterials.Get(CarMaterials.Trim);
        var chrome = CarMaterials.Get(CarMaterials.Chrome);
        foreach (float sign in new[] { 1f, -1f })
        {
            // The arm starts 2 cm inside the flank, so no gap shows at its foot.
            var root = new Vector3(sign * (foot - 0.02f), y, z);
            var head = new Vector3(sign * (foot + 0.13f * k), y + 0.07f * k, z - 0.03f);
            parts.Use(trim);
            // Stopping 0.06k short of the head's centre still ends the arm inside the shell, whose
            // half-width is 0.085k.
            parts.Tube(root, head - new Vector3(sign * 0.06f * k, 0f, 0f), 0.016f * k, 0.012f * k, 8);
            parts.Use(paint);
            // Rounded at the front, cut square at the back where the glass is.
            parts.Lathe(head + new Vector3(0f, 0f, 0.055f * k), -Vector3.UnitZ,
                [new(0.002f, 0f), new(0.5f, 0.012f), new(0.8f, 0.03f), new(0.95f, 0.055f), new(1f, 0.08f), new(0.98f, 0.085f)],
                16, new Vector3(0.085f * k, 0.05f * k, 1f));
            parts.Use(chrome);
            // At a MirrorSize of 1 the shell runs from 0.055 before the head's centre to 0.03
            // behind it, and the glass is centred at 0.031, just past the cut.
            parts.Ellipsoid(head + new Vector3(0f, 0f, -0.031f * k), new Vector3(0.078f * k, 0.044f * k, 0.004f),
                Quaternion.Identity, 16);
        }
    }

    /// <summary>The spoiler on the deck or the roof, in the spoiler's own paint.</summary>
    public static void Spoiler(PartMesh parts, BodySurface surface, CarDetails details)
    {
        var loft = surface.Loft;
        // The longest blade below has a chord of 0.22 and ends 0.6 × 0.22 = 0.132 behind z, within
        // the 0.15 sampled for the span. A longer chord needs that sample moved back too.
        float z = details.SpoilerZ;
        // A blade reaches back past its station, where a tail rounding off in plan is narrower: keep it over the deck.
        float span = MathF.Min(loft.HalfWidthAt(z), loft.HalfWidthAt(z - 0.15f)) - 0.06f;
        var paint = CarMaterials.Get(CarMaterials.Spoiler);
        var trim = CarMaterials.Get(CarMaterials.Trim);
        // A kind without a case adds no geometry.
        switch (details.Spoiler)
        {
            case SpoilerKind.Lip:
                Blade(parts, surface, z, span * 0.92f, 0.11f, 0.035f, 0.012f, 8f, paint);
                break;
            case SpoilerKind.Ducktail:
                Blade(parts, surface, z, span * 0.95f, 0.2f, 0.07f, 0.02f, 14f, paint);
                break;
            case SpoilerKind.RoofSpoiler:
                // The roof is narrower than the flanks, so the blade is held to 2 cm past the
                // roof's edge. With a kick of -6 degrees the lift is about -0.023, which leaves
                // the trailing edge about 7 mm over the sampled roof.
                Blade(parts, surface, z, MathF.Min(span, loft.Section(z)[Loft.RoofEdge].X + 0.02f), 0.22f, 0.03f,
                    0.02f, -6f, paint);
                break;
            case SpoilerKind.Wing:
                Wing(parts, surface, details, span, paint, trim);
                break;
        }
    }

    /// <summary>A blade laid along the deck's line at station z, kicked up at its trailing edge by <paramref name="kick"/> degrees.</summary>
    private static void Blade(PartMesh parts, BodySurface surface, float z, float halfSpan, float chord, float rise,
        float thickness, float kick, Material paint)
    {
        // The blade is a wedge of 12 strips between 13 columns: one front edge, and an upper and a
        // lower trailing edge.
        const int Steps = 12;
        parts.Use(paint);
        var upper = new Vector3[Steps + 1];
        var lower = new Vector3[Steps + 1];
        var front = new Vector3[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float x = -halfSpan + 2f * halfSpan * i / Steps;
            // The height is sampled at each x, so the blade follows the deck's crown from side to
            // side.
            float deck = surface.TopY(x, z - chord * 0.5f);
            // The rise that the kick gives over one chord: the ducktail's 14 degrees over 0.2 make
            // about 0.048, which on top of its rise of 0.07 puts the trailing edge about 0.118
            // over the deck.
            float lift = MathF.Sin(kick * MathF.PI / 180f) * chord;
            // The front edge is sunk 5 mm into the deck so that the blade seems to grow out of it.
            front[i] = new Vector3(x, surface.TopY(x, z + chord * 0.4f) - 0.005f, z + chord * 0.4f);
            upper[i] = new Vector3(x, deck + rise + lift, z - chord * 0.6f);
            lower[i] = new Vector3(x, deck + rise + lift - thickness, z - chord * 0.6f);
        }
        for (int i = 0; i < Steps; i++)
        {
            parts.Quad(front[i], upper[i], upper[i + 1], front[i + 1], Vector3.UnitY);
            parts.Quad(upper[i], lower[i], lower[i + 1], upper[i + 1], -Vector3.UnitZ);
            parts.Quad(lower[i], front[i], front[i + 1], lower[i + 1], -Vector3.UnitY);
        }
        // The strips leave the wedge open at both ends; one triangle closes each.
        foreach (int end in new[] { 0, Steps })
        {
            var side = end == 0 ? -Vector3.UnitX : Vector3.UnitX;
            var n = side;
            parts.Triangle(front[end], n, upper[end], n, lower[end], n, side);
        }
    }

    /// <summary>
    /// A wing on two posts: the foil's side section is drawn out straight from -span to +span, then
    /// end plates and posts are added in trim. WingHeight counts from the deck on the centre line.
    /// </summary>
    private static void Wing(PartMesh parts, BodySurface surface, CarDetails details, float span, Material paint,
        Material trim)
    {
        float z = details.SpoilerZ, chord = details.WingChord;
        float deck = surface.TopY(0f, z);
        float height = deck + details.WingHeight;
        // An aerofoil seen from the side: round nose forward, thin tail behind, tilted up at the back.
        Vector2[] foil = [new(0.5f, 0f), new(0.42f, 0.035f), new(0.2f, 0.055f), new(-0.2f, 0.045f), new(-0.5f, 0.012f),
            new(-0.5f, 0f), new(-0.2f, 0.005f), new(0.2f, -0.008f), new(0.42f, -0.01f)];
        float tilt = 0.1f;
        // Foil points are fractions of the chord, with thickness stretched by 1.6. The tilt raises
        // the tail (p.X = -0.5) by 0.05 of the chord and lowers the nose by as much. In the result
        // X holds z and Y holds height.
        var section = foil.Select(p => new Vector2(z + p.X * chord, height + p.Y * chord * 1.6f - p.X * chord * tilt)).ToArray();
        parts.Use(paint);
        for (int i = 0; i < section.Length; i++)
        {
            var a = section[i];
            // The remainder joins the last point to the first, closing the section.
            var b = section[(i + 1) % section.Length];
            var outward = Vector3.Normalize(new Vector3(0f, b.X - a.X, -(b.Y - a.Y)));
            var mid = (a + b) / 2f - new Vector2(z, height);
            if (Vector2.Dot(new Vector2(outward.Z, outward.Y), mid) < 0f)
                outward = -outward;
            parts.Quad(new Vector3(-span, a.Y, a.X), new Vector3(-span, b.Y, b.X), new Vector3(span, b.Y, b.X),
                new Vector3(span, a.Y, a.X), outward);
        }
        parts.Use(trim);
        foreach (float sign in new[] { -1f, 1f })
        {
            // Each plate is 12 mm thick and centred 6 mm past the span, so its inner face meets
            // the foil's open end and covers it.
            parts.Box(new Vector3(sign * (span + 0.006f), height, z), new Vector3(0.012f, 0.12f, chord * 1.15f));
            float post = span * 0.62f;
            // The deck may be lower out here than on the centre line, so each post finds its own
            // foot.
            float foot = surface.TopY(sign * post, z);
            // The extra 0.01 sinks the post 5 mm into the deck and carries it 5 mm past the wing's
            // reference height.
            parts.Box(new Vector3(sign * post, (foot + height) / 2f, z), new Vector3(0.018f, height - foot + 0.01f, chord * 0.45f));
        }
    }

    /// <summary>
    /// The shut lines: doors from the sill to the belt, the hood's edges and foot, and the boot lid's edge, as thin
    /// dark strips laid a hair off the paint.
    /// </summary>
    public static void Seams(PartMesh parts, BodySurface surface, CarDetails details)
    {
        var loft = surface.Loft;
        var s = loft.Shape;
        parts.Use(CarMaterials.Get(CarMaterials.Trim));
        foreach (float z in details.DoorLines)
        {
            var line = new List<(Vector3, Vector3)>();
            // Five bands from sill to belt, three samples in each, plus the belt point itself make
            // 16 points; sampling within the bands gives the strip normals that turn gradually.
            for (int j = Loft.Sill; j < Loft.BeltPoint; j++)
            {
                for (int t = 0; t < 3; t++)
                    line.Add((loft.Point(z, j, t / 3f), loft.Normal(z, j, t / 3f)));
            }
            line.Add((loft.Point(z, Loft.BeltPoint), loft.Normal(z, Loft.BeltPoint)));
            foreach (float sign in new[] { 1f, -1f })
                Strip(parts, Mirror(line, sign), 0.006f);
        }
        // Without a hood only the door lines are drawn.
        if (s.Hood.IsEmpty)
            return;
        Across(parts, loft, s.Hood.Rear + 0.01f);
        // Samples stand 4 cm apart from the hood's rear, so the line ends at the last whole step:
        // a hood from 0.5 to 1.0 is traced to about 0.98.
        var edge = new List<(Vector3, Vector3)>();
        for (float z = s.Hood.Rear; z <= s.Hood.Front; z += 0.04f)
            edge.Add((loft.Point(z, Loft.RoofEdge, -0.0f), loft.Normal(z, Loft.RoofEdge)));
        foreach (float sign in new[] { 1f, -1f })
            Strip(parts, Mirror(edge, sign), 0.006f);
    }

    /// <summary>
    /// Half a line across the top, from the roof's edge to the crown at x = 0; its mirror image
    /// meets it there to make the whole.
    /// </summary>
    private static void Across(PartMesh parts, Loft loft, float z)
    {
        var line = new List<(Vector3, Vector3)>();
        for (int j = Loft.RoofEdge; j <= Loft.Crown; j++)
            line.Add((loft.Point(z, j), loft.Normal(z, j)));
        foreach (float sign in new[] { 1f, -1f })
            Strip(parts, Mirror(line, sign), 0.006f);
    }

    /// <summary>
    /// Flips x in both points and normals, or the left side would be lifted and lit the wrong way.
    /// For the right side it returns the list itself, not a copy, so callers must not change the
    /// result.
    /// </summary>
    private static List<(Vector3, Vector3)> Mirror(List<(Vector3 P, Vector3 N)> line, float sign) =>
        sign > 0f ? line : [.. line.Select(e => (e.P with { X = -e.P.X }, e.N with { X = -e.N.X }))];

    /// <summary>A strip of <paramref name="width"/> metres along a line of surface points, lifted 3 mm off it.</summary>
    private static void Strip(PartMesh parts, List<(Vector3 P, Vector3 N)> line, float width)
    {
        // A line of fewer than two points draws nothing.
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var (a, na) = line[i];
            var (b, nb) = line[i + 1];
            var along = b - a;
            // Points closer than 0.1 mm give no usable direction, and normalizing a zero vector
            // would put NaN into the mesh.
            if (along.LengthSquared() < 1e-8f)
                continue;
            var n = Vector3.Normalize(na + nb);
            // Square to both the line and the surface normal, so the strip lies flat on the skin
            // with half its width on either side.
            var side = Vector3.Normalize(Vector3.Cross(along, n)) * (width / 2f);
            // Each end moves along its own normal, so neighbouring pieces still share a centre
            // point; without the lift the strip would lie in the paint and flicker against it.
            a += na * 0.003f;
            b += nb * 0.003f;
            parts.Triangle(a - side, na, a + side, na, b + side, nb, n);
            parts.Triangle(a - side, na, b + side, nb, b - side, nb, n);
        }
    }
}
