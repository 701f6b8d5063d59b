namespace Slipangle.Engine.Widgets;

/// <summary>An axis-aligned rectangle by its edges; in interface units unless said otherwise, y up.</summary>
public readonly record struct Rect(float XMin, float YMin, float XMax, float YMax)
{
    public float Width => XMax - XMin;

    public float Height => YMax - YMin;

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => new((XMin + XMax) * 0.5f, (YMin + YMax) * 0.5f);

    public Vector2 Min => new(XMin, YMin);

    public Vector2 Max => new(XMax, YMax);

    public static Rect FromCentre(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, centre.X + size.X * 0.5f, centre.Y + size.Y * 0.5f);

    public bool Contains(Vector2 point) => point.X >= XMin && point.X <= XMax && point.Y >= YMin && point.Y <= YMax;

    /// <summary>The part both share; empty (zero size at the nearest edge) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        float xMin = MathF.Max(XMin, other.XMin), yMin = MathF.Max(YMin, other.YMin);
        return new Rect(xMin, yMin, MathF.Max(xMin, MathF.Min(XMax, other.XMax)),
            MathF.Max(yMin, MathF.Min(YMax, other.YMax)));
    }

    /// <summary>
    /// The point at fractions of the width and height: (0, 0) is the bottom left, (1, 1) the top right.
    /// </summary>
    public Vector2 PointAt(Vector2 fraction) =>
        new(XMin + (XMax - XMin) * fraction.X, YMin + (YMax - YMin) * fraction.Y);

    /// <summary>The axis-aligned box around this rectangle's corners after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var a = Vector2.Transform(new Vector2(XMin, YMin), matrix);
        var b = Vector2.Transform(new Vector2(XMax, YMin), matrix);
        var c = Vector2.Transform(new Vector2(XMin, YMax), matrix);
        var d = Vector2.Transform(new Vector2(XMax, YMax), matrix);
        return new Rect(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
