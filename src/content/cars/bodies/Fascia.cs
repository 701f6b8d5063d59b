using Slipangle.Content.Cars.Paint;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>The nose's grille and intakes, the number plates and the exhausts.</summary>
internal static class Fascia
{
    public static void Build(PartMesh parts, BodySurface surface, CarDetails details)
    {
        var trim = CarMaterials.Get(CarMaterials.Trim);
        var grille = CarMaterials.Get(CarMaterials.Grille);
        var chrome = CarMaterials.Get(CarMaterials.Chrome);
        if (details.Grille is { } g)
        {
            parts.Pod(surface, Face.Front, g.Points(40), 0.008f, grille, chrome);
            for (int i = 0; i < details.GrilleSlats; i++)
            {
                float y = g.Y - g.Height / 2f + g.Height * (i + 1f) / (details.GrilleSlats + 1f);
                var slat = new Outline(0f, y, g.Width * 0.9f, MathF.Min(0.014f, g.Height * 0.08f), 0f, 10f);
                parts.Pod(surface, Face.Front, slat.Points(24), 0.014f, chrome);
            }
        }
        if (details.Intake is { } intake)
        {
            parts.Pod(surface, Face.Front, intake.Points(40), 0.004f, grille, trim);
            var bar = new Outline(0f, intake.Y, intake.Width * 0.92f, MathF.Min(0.02f, intake.Height * 0.15f), 0f, 10f);
            parts.Pod(surface, Face.Front, bar.Points(24), 0.012f, trim);
        }
        if (details.SideIntake is { } side)
        {
            foreach (bool left in new[] { false, true })
                parts.Pod(surface, Face.Front, side.Points(24, left), 0.004f, grille, trim);
        }
        if (!details.Diffuser)
        {
            // The rear bumper's dark lower insert, which keeps a tall tail from reading as one slab of paint.
            var loft = surface.Loft;
            var s = loft.Shape;
            float y = s.Floor[s.Rear] + 0.075f;
            // As wide as the tail is at the insert's foot, where its rounded corners pull in most: a pod laid past
            // the tail's edge would find no surface there and throw spikes.
            float half = MathF.Min(loft.SideX(s.Rear + 0.01f, y - 0.04f), loft.SideX(s.Rear + 0.01f, y + 0.04f)) * 0.8f;
            var insert = new Outline(0f, y, 2f * half, 0.1f, 0f, 10f);
            parts.Pod(surface, Face.Rear, insert.Points(40), 0.006f, trim, trim);
        }
        if (details.FrontPlate > 0f)
            Plate(parts, surface, Face.Front, details.FrontPlate);
        if (details.RearPlate > 0f)
            Plate(parts, surface, Face.Rear, details.RearPlate);
    }

    /// <summary>A plate with a dark rim and a row of dark characters.</summary>
    private static void Plate(PartMesh parts, BodySurface surface, Face face, float y)
    {
        var trim = CarMaterials.Get(CarMaterials.Trim);
        parts.Pod(surface, face, new Outline(0f, y, 0.53f, 0.13f, 0f, 12f).Points(32), 0.008f, trim, trim);
        parts.Pod(surface, face, new Outline(0f, y, 0.51f, 0.11f, 0f, 12f).Points(32), 0.012f,
            CarMaterials.Get(CarMaterials.Plate));
        var text = CarMaterials.Get(CarMaterials.PlateText);
        float[] glyphs = [-0.19f, -0.125f, -0.06f, 0.035f, 0.1f, 0.165f];
        for (int i = 0; i < glyphs.Length; i++)
        {
            float width = i % 3 == 1 ? 0.036f : 0.044f;
            parts.Pod(surface, face, new Outline(glyphs[i], y, width, 0.07f, 0f, 14f).Points(12), 0.0135f, text);
        }
    }

    /// <summary>The exhaust tips; returns where each one ends, looking out backward.</summary>
    public static List<(Vector3 At, Vector3 Out)> Exhausts(PartMesh parts, BodySurface surface, ExhaustLayout layout)
    {
        var tips = new List<(Vector3, Vector3)>();
        var xs = new List<float>();
        for (int i = 0; i < layout.Count; i++)
        {
            float x = layout.Count switch
            {
                1 => layout.X,
                2 when layout.Centre => i == 0 ? layout.X : -layout.X,
                2 => i == 0 ? layout.X : -layout.X,
                _ => (i % 2 == 0 ? 1f : -1f) * (layout.X - (i / 2) * layout.Radius * 2.5f),
            };
            xs.Add(x);
        }
        var chrome = CarMaterials.Get(CarMaterials.Chrome);
        var soot = CarMaterials.Get(CarMaterials.Exhaust);
        float r = layout.Radius;
        var shape = surface.Loft.Shape;
        foreach (float x in xs)
        {
            // A pipe under the bumper's line finds no tail to end on: it runs beneath the floor, out past the tail.
            float z = surface.Loft.Inside(x, layout.Y, shape.Rear + 0.1f) ? surface.Loft.RearZ(x, layout.Y) : shape.Rear;
            var start = new Vector3(x, layout.Y, z + 0.12f);
            var back = -Vector3.UnitZ;
            parts.Use(chrome);
            parts.Lathe(start, back, [new(r * 0.8f, 0f), new(r, 0.1f), new(r, 0.16f), new(r * 0.86f, 0.168f), new(r * 0.8f, 0.15f)], 16);
            parts.Use(soot);
            parts.Disc(start + back * 0.12f, back, r * 0.82f, 16);
            tips.Add((start + back * 0.17f, back));
        }
        return tips;
    }
}
