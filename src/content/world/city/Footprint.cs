using Slipangle.Engine.Navigation;

namespace Slipangle.Content.World.City;

/// <summary>
/// The ground a building stands on, seen from above: a rectangle <see cref="Width"/> wide along its front and
/// <see cref="Depth"/> deep, turned by <see cref="Yaw"/> so that its front faces the street (local +z).
/// </summary>
internal readonly record struct Footprint(Vector3 Centre, float Width, float Depth, float Yaw)
{
    /// <summary>The corners, front left, front right, back right, back left, at ground height.</summary>
    public Vector3[] Corners()
    {
        var turn = Shapes.Turn(Yaw);
        float w = Width / 2f, d = Depth / 2f;
        return
        [
            Centre + Vector3.Transform(new Vector3(-w, 0f, d), turn),
            Centre + Vector3.Transform(new Vector3(w, 0f, d), turn),
            Centre + Vector3.Transform(new Vector3(w, 0f, -d), turn),
            Centre + Vector3.Transform(new Vector3(-w, 0f, -d), turn),
        ];
    }

    public Vector3 Front => Vector3.Transform(Vector3.UnitZ, Shapes.Turn(Yaw));

    /// <summary>Whether a level point lies inside.</summary>
    public bool Contains(Vector3 point)
    {
        var local = Vector3.Transform(point - Centre, Quaternion.Inverse(Shapes.Turn(Yaw)));
        return MathF.Abs(local.X) <= Width / 2f && MathF.Abs(local.Z) <= Depth / 2f;
    }

    /// <summary>The least level distance from the rectangle to a polyline; 0 when it crosses or lies inside.</summary>
    public float DistanceTo(Polyline line)
    {
        var points = line.Points;
        foreach (var p in points)
        {
            if (Contains(p))
                return 0f;
        }
        var corners = Corners();
        float best = float.MaxValue;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            for (int k = 0; k < 4; k++)
                best = MathF.Min(best, Plan.SegmentDistance(points[i], points[i + 1], corners[k], corners[(k + 1) % 4]));
        }
        return best;
    }

    /// <summary>Whether the two rectangles share more than an edge.</summary>
    public bool Overlaps(Footprint other)
    {
        var shrunk = this with { Width = Width - 0.1f, Depth = Depth - 0.1f };
        var theirs = other with { Width = other.Width - 0.1f, Depth = other.Depth - 0.1f };
        var a = shrunk.Corners();
        var b = theirs.Corners();
        foreach (var p in a)
        {
            if (theirs.Contains(p))
                return true;
        }
        foreach (var p in b)
        {
            if (shrunk.Contains(p))
                return true;
        }
        for (int i = 0; i < 4; i++)
        {
            for (int k = 0; k < 4; k++)
            {
                if (Plan.SegmentDistance(a[i], a[(i + 1) % 4], b[k], b[(k + 1) % 4]) < 1e-4f)
                    return true;
            }
        }
        return false;
    }
}

/// <summary>Distances on the map, seen from above (heights ignored).</summary>
internal static class Plan
{
    public static float SegmentDistance(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var p = new Vector2(a.X, a.Z);
        var q = new Vector2(b.X, b.Z);
        var r = new Vector2(c.X, c.Z);
        var s = new Vector2(d.X, d.Z);
        if (Crosses(p, q, r, s))
            return 0f;
        return MathF.Min(MathF.Min(PointDistance(p, r, s), PointDistance(q, r, s)),
            MathF.Min(PointDistance(r, p, q), PointDistance(s, p, q)));
    }

    /// <summary>The level distance from a point to a polyline, and the height of the line at its nearest point.</summary>
    public static float DistanceTo(Polyline line, Vector3 point, out float height)
    {
        var points = line.Points;
        var at = new Vector2(point.X, point.Z);
        float best = float.MaxValue;
        height = points[0].Y;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z);
            var b = new Vector2(points[i + 1].X, points[i + 1].Z);
            var ab = b - a;
            float t = ab.LengthSquared() > 1e-10f ? Math.Clamp(Vector2.Dot(at - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            float d = Vector2.Distance(at, a + ab * t);
            if (d >= best)
                continue;
            best = d;
            height = points[i].Y + (points[i + 1].Y - points[i].Y) * t;
        }
        return best;
    }

    private static float PointDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 1e-10f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool Crosses(Vector2 p, Vector2 q, Vector2 r, Vector2 s)
    {
        float d1 = Cross(s - r, p - r), d2 = Cross(s - r, q - r), d3 = Cross(q - p, r - p), d4 = Cross(q - p, s - p);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
