namespace Slipangle.Content.Cars.Bodies;

/// <summary>Which face of the body a part is laid on, and how its two coordinates read there.</summary>
public enum Face
{
    /// <summary>The nose, seen from ahead: (x, y).</summary>
    Front,

    /// <summary>The tail, seen from behind: (x, y).</summary>
    Rear,

    /// <summary>The right flank, seen from the right: (z, y).</summary>
    Right,

    /// <summary>The left flank: (z, y).</summary>
    Left,

    /// <summary>The hood and deck, seen from above: (x, z).</summary>
    Top,
}

/// <summary>Points and normals of a loft's surface, for parts laid on it.</summary>
public sealed class BodySurface(Loft loft)
{
    private const float D = 0.01f;

    public Loft Loft { get; } = loft;

    /// <summary>The surface point at (u, v) of a face, and its outward normal.</summary>
    public (Vector3 Point, Vector3 Normal) At(Face face, float u, float v) => face switch
    {
        Face.Front => (new Vector3(u, v, Loft.FrontZ(u, v)), Loft.EndNormal(u, v, true)),
        Face.Rear => (new Vector3(u, v, Loft.RearZ(u, v)), Loft.EndNormal(u, v, false)),
        Face.Right or Face.Left => Side(face == Face.Right ? 1f : -1f, u, v),
        _ => TopAt(u, v),
    };

    /// <summary>The point where a part of this face sits, lifted off the surface by <paramref name="lift"/>.</summary>
    public Vector3 Lifted(Face face, float u, float v, float lift)
    {
        var (point, normal) = At(face, u, v);
        return point + normal * lift;
    }

    private (Vector3, Vector3) Side(float sign, float z, float y)
    {
        float x = Loft.SideX(z, y);
        float fy = (Loft.SideX(z, y + D) - Loft.SideX(z, y - D)) / (2 * D);
        float fz = (Loft.SideX(z + D, y) - Loft.SideX(z - D, y)) / (2 * D);
        var normal = Vector3.Normalize(new Vector3(sign, -fy, -fz * sign * sign));
        return (new Vector3(x * sign, y, z), normal);
    }

    private (Vector3, Vector3) TopAt(float x, float z)
    {
        float y = TopY(x, z);
        float fx = (TopY(x + D, z) - TopY(x - D, z)) / (2 * D);
        float fz = (TopY(x, z + D) - TopY(x, z - D)) / (2 * D);
        return (new Vector3(x, y, z), Vector3.Normalize(new Vector3(-fx, 1f, -fz)));
    }

    /// <summary>The height of the upper surface at (x, z): the section's highest crossing of that x.</summary>
    public float TopY(float x, float z)
    {
        var points = Loft.Section(z);
        x = MathF.Abs(x);
        float best = points[Loft.Crown].Y;
        for (int i = Loft.BeltPoint - 1; i + 1 < Loft.HalfPoints; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            float lo = MathF.Min(a.X, b.X), hi = MathF.Max(a.X, b.X);
            if (x < lo || x > hi || hi - lo < 1e-5f)
                continue;
            best = a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return best;
    }
}
