/*
 * Adds an aero kit to a car's part mesh, each piece built only when its flag in the car's details
 * is set. Positions come from the loft and its shape, so the pieces follow each car's own floor,
 * width, axles and hood. The single entry point also serves as the build delegate for the "Vents"
 * hood part in BodyParts, which turns on just that flag; its signature must keep matching that
 * delegate.
 */
using Slipangle.Content.Cars.Paint;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>A modified body's aero kit: splitter, side skirts, diffuser, hood vents and canards, in dark composite.</summary>
internal static class Aero
{
    public static void Build(PartMesh parts, BodySurface surface, CarDetails details)
    {
        var loft = surface.Loft;
        var s = loft.Shape;
        var carbon = CarMaterials.Get(CarMaterials.Trim);
        var grille = CarMaterials.Get(CarMaterials.Grille);
        parts.Use(carbon);
        if (details.Splitter)
        {
            // The plate runs from 0.3 m behind the nose to 0.05 m ahead of it, 0.35 m in all.
            float y = s.Floor[s.Front] + 0.015f;
            float half = loft.HalfWidthAt(s.Front - 0.04f) * 0.96f;
            float back = s.Front - 0.3f;
            parts.Box(new Vector3(0f, y, (back + s.Front + 0.05f) / 2f), new Vector3(2f * half, 0.018f, s.Front + 0.05f - back));
            foreach (float x in new[] { -half * 0.7f, half * 0.7f })
                parts.Box(new Vector3(x, y + 0.04f, s.Front - 0.02f), new Vector3(0.012f, 0.08f, 0.16f));
        }
        if (details.Skirts)
        {
            // Skirts span the gap between the wheel arches, with 4 cm clear at each end, so the
            // wheelbase must exceed two arch radii plus 8 cm.
            float from = loft.RearAxle + loft.ArchRadius + 0.04f, to = loft.FrontAxle - loft.ArchRadius - 0.04f;
            float mid = (from + to) / 2f;
            float x = loft.HalfWidthAt(mid) - s.SillTuck + 0.02f;
            float y = s.Floor[mid] + 0.045f;
            foreach (float side in new[] { -1f, 1f })
                parts.Box(new Vector3(side * x, y, mid), new Vector3(0.05f, 0.09f, to - from));
        }
        if (details.Diffuser)
        {
            float y = s.Floor[s.Rear] + 0.04f;
            float half = loft.HalfWidthAt(s.Rear + 0.2f) * 0.7f;
            parts.Box(new Vector3(0f, y - 0.02f, s.Rear + 0.1f), new Vector3(2f * half, 0.02f, 0.4f));
            for (int i = 0; i < 5; i++)
            {
                // Dividing by 4 puts the five fins at -0.85, -0.425, 0, 0.425 and 0.85 of the
                // half-width.
                float x = Scalar.LerpUnclamped(-half * 0.85f, half * 0.85f, i / 4f);
                parts.Box(new Vector3(x, y + 0.04f, s.Rear + 0.06f), new Vector3(0.012f, 0.1f, 0.3f));
            }
        }
        if (details.HoodVents)
        {
            // Needs a non-empty hood: the empty span has infinite ends and gives no usable
            // station.
            float z = Scalar.Lerp(s.Hood.Rear, s.Hood.Front, 0.45f);
            foreach (float x in new[] { -0.3f, 0.3f })
            {
                parts.Pod(surface, Face.Top, new Outline(x, z, 0.26f, 0.34f, 0f, 4f).Points(24), 0.004f, grille, carbon);
                for (int i = 0; i < 4; i++)
                {
                    // Slats sit at -0.12, -0.04, 0.04 and 0.12 m, evenly about the vent's middle.
                    var fin = new Outline(x, z - 0.12f + i * 0.08f, 0.24f, 0.014f, 0f, 10f);
                    parts.Pod(surface, Face.Top, fin.Points(12), 0.01f, carbon);
                }
            }
        }
        if (details.Canards)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float y = s.Floor[s.Front] + 0.18f;
                float z = s.Front - 0.08f;
                // Starting 3 cm inside the flank hides the root; the 7 cm blade then shows 4 cm.
                float x = loft.HalfWidthAt(z) - 0.03f;
                var root = new Vector3(side * x, y, z);
                parts.Quad(root + new Vector3(0f, 0f, -0.1f), root + new Vector3(side * 0.07f, 0.03f, -0.06f),
                    root + new Vector3(side * 0.07f, 0.04f, 0.02f), root + new Vector3(0f, 0.01f, 0.05f), Vector3.UnitY);
                // The same corners again, facing down, so the thin blade has an underside.
                parts.Quad(root + new Vector3(0f, 0f, -0.1f), root + new Vector3(side * 0.07f, 0.03f, -0.06f),
                    root + new Vector3(side * 0.07f, 0.04f, 0.02f), root + new Vector3(0f, 0.01f, 0.05f), -Vector3.UnitY);
            }
        }
    }
}
