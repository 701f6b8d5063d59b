namespace Slipangle.Desktop.Ui;

/// <summary>
/// The outline of a shape in its own pixel space (centre at the origin, y up) as points and the directions that push
/// each point outward. Outlines made for one shape with different offsets have the same number of points, so rings
/// between them can be joined point to point.
/// </summary>
internal sealed class ShapeOutline
{
    private readonly List<Vector2> points = [];
    private readonly List<Vector2> outward = [];

    public int Count => points.Count;

    /// <summary>Whether the last point joins back to the first; arcs and pies short of a full turn are open.</summary>
    public bool IsClosed { get; private set; }

    public Vector2 this[int index] => points[index];

    public Vector2 OutwardAt(int index) => outward[index];

    /// <summary>
    /// How many points each rounded corner gets for a radius in pixels: about one every 2.5 pixels of arc.
    /// </summary>
    public static int CornerSteps(float radius) => Math.Clamp((int)MathF.Ceiling(radius * MathF.PI / 2f / 2.5f), 1, 24);

    /// <summary>How many points an ellipse or an arc of it gets: about one every 3 pixels of its length.</summary>
    public static int ArcSteps(float halfWidth, float halfHeight, float sweep) =>
        Math.Clamp((int)MathF.Ceiling(sweep * MathF.Max(halfWidth, halfHeight) / 3f), 8, 256);

    /// <summary>
    /// A rectangle of half sizes <paramref name="halfWidth"/> and <paramref name="halfHeight"/>, grown by
    /// <paramref name="offset"/> (shrunk when negative) with its corner radius grown alike but never below 0.
    /// </summary>
    public void RoundedRectangle(float halfWidth, float halfHeight, float radius, float offset, int cornerSteps)
    {
        points.Clear();
        outward.Clear();
        IsClosed = true;
        float grownRadius = MathF.Max(radius + offset, 0f);
        float cornerX = halfWidth + offset - grownRadius, cornerY = halfHeight + offset - grownRadius;
        ReadOnlySpan<Vector2> corners = [new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f)];
        for (int c = 0; c < 4; c++)
        {
            var centre = new Vector2(corners[c].X * MathF.Max(cornerX, 0f), corners[c].Y * MathF.Max(cornerY, 0f));
            for (int i = 0; i <= cornerSteps; i++)
            {
                float angle = (c + i / (float)cornerSteps) * MathF.PI / 2f;
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                points.Add(centre + direction * grownRadius);
                outward.Add(direction);
            }
        }
    }

    /// <summary>
    /// An arc of an ellipse, clockwise from twelve o'clock: from <paramref name="start"/> radians through
    /// <paramref name="sweep"/>. A full turn closes on itself.
    /// </summary>
    public void Arc(float halfWidth, float halfHeight, float start, float sweep, int steps)
    {
        points.Clear();
        outward.Clear();
        IsClosed = sweep >= MathF.Tau - 1e-4f;
        int count = IsClosed ? steps : steps + 1;
        for (int i = 0; i < count; i++)
        {
            float angle = start + sweep * i / steps;
            float x = MathF.Sin(angle), y = MathF.Cos(angle);
            points.Add(new Vector2(halfWidth * x, halfHeight * y));
            // An ellipse's normal leans toward its flatter side.
            var normal = new Vector2(x / MathF.Max(halfWidth, 1e-3f), y / MathF.Max(halfHeight, 1e-3f));
            outward.Add(Vector2.Normalize(normal));
        }
    }

    /// <summary>
    /// The part of a rectangle's area swept clockwise from twelve o'clock through <paramref name="sweep"/>, as points
    /// on its edge: where the sweep starts and ends, and the corners between.
    /// </summary>
    public void Pie(float halfWidth, float halfHeight, float sweep)
    {
        points.Clear();
        outward.Clear();
        IsClosed = false;
        float corner = MathF.Atan2(halfWidth, halfHeight);
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        AddRay(halfWidth, halfHeight, 0f);
        foreach (float angle in corners)
        {
            if (angle < sweep)
                AddRay(halfWidth, halfHeight, angle);
        }
        AddRay(halfWidth, halfHeight, sweep);
    }

    private void AddRay(float halfWidth, float halfHeight, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float reach = MathF.Min(halfWidth / MathF.Max(MathF.Abs(direction.X), 1e-6f),
            halfHeight / MathF.Max(MathF.Abs(direction.Y), 1e-6f));
        points.Add(direction * reach);
        outward.Add(direction);
    }
}
