namespace Slipangle.Engine.Navigation;

/// <summary>
/// A path through points, measured by distance along it from the first point. Lanes, kerbs and courses are all
/// polylines; a point beyond either end is held at that end.
/// </summary>
public sealed class Polyline
{
    private readonly Vector3[] points;
    private readonly float[] distances;

    public Polyline(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2)
            throw new ArgumentException("A polyline needs two points at least", nameof(points));
        this.points = [.. points];
        distances = new float[this.points.Length];
        for (int i = 1; i < this.points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(this.points[i - 1], this.points[i]);
    }

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Metres from the first point to the last.</summary>
    public float Length => distances[^1];

    public Vector3 Start => points[0];

    public Vector3 End => points[^1];

    /// <summary>The point <paramref name="along"/> metres from the start.</summary>
    public Vector3 PointAt(float along)
    {
        int i = SegmentAt(along, out float t);
        return Vector3.Lerp(points[i], points[i + 1], t);
    }

    /// <summary>The unit direction of travel <paramref name="along"/> metres from the start.</summary>
    public Vector3 DirectionAt(float along)
    {
        int i = SegmentAt(along, out _);
        return Direction(i);
    }

    /// <summary>The distance along the polyline of the point on it nearest <paramref name="point"/>, and that point.</summary>
    public float Nearest(Vector3 point, out Vector3 nearest)
    {
        float best = float.MaxValue, bestAlong = 0f;
        nearest = points[0];
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 1e-12f ? Scalar.Clamp01(Vector3.Dot(point - a, ab) / lengthSquared) : 0f;
            var on = a + ab * t;
            float d = Vector3.DistanceSquared(point, on);
            if (d >= best)
                continue;
            best = d;
            nearest = on;
            bestAlong = distances[i] + (distances[i + 1] - distances[i]) * t;
        }
        return bestAlong;
    }

    /// <summary>
    /// The same path moved <paramref name="side"/> metres to its right (negative: left) on level ground, each corner
    /// moved along the mean of its two sides so that parallel lanes keep their width through bends.
    /// </summary>
    public Polyline Offset(float side)
    {
        var moved = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var before = Right(Direction(Math.Max(i - 1, 0)));
            var after = Right(Direction(Math.Min(i, points.Length - 2)));
            var mean = before + after;
            float length = mean.Length();
            // At a corner the mean is shorter than either side, so the offset grows to keep the width.
            var push = length > 1e-6f ? mean / length / MathF.Max(Vector3.Dot(mean / length, after), 0.25f) : after;
            moved[i] = points[i] + push * side;
        }
        return new Polyline(moved);
    }

    /// <summary>The path run the other way.</summary>
    public Polyline Reversed() => new([.. points.Reverse()]);

    /// <summary>The level right of a direction of travel.</summary>
    public static Vector3 Right(Vector3 direction)
    {
        var right = Vector3.Cross(Vector3.UnitY, direction);
        right.Y = 0f;
        float length = right.Length();
        return length > 1e-6f ? right / length : Vector3.UnitX;
    }

    private Vector3 Direction(int segment)
    {
        var d = points[segment + 1] - points[segment];
        float length = d.Length();
        return length > 1e-6f ? d / length : Vector3.UnitZ;
    }

    private int SegmentAt(float along, out float t)
    {
        along = Math.Clamp(along, 0f, Length);
        int i = Array.BinarySearch(distances, along);
        if (i < 0)
            i = ~i - 1;
        i = Math.Clamp(i, 0, points.Length - 2);
        float span = distances[i + 1] - distances[i];
        t = span > 1e-6f ? (along - distances[i]) / span : 0f;
        return i;
    }
}
