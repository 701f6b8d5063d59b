namespace Slipangle.Engine.Widgets;

/// <summary>
/// A glyph drawn as coverage, one byte a pixel, rows from the top. <see cref="Left"/> and <see cref="Top"/> place the
/// bitmap against the glyph's origin: its first column is that many pixels right of the origin, its first row that
/// many pixels above the baseline.
/// </summary>
public readonly record struct GlyphBitmap(int Width, int Height, int Left, int Top, byte[] Coverage)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}

/// <summary>
/// Turns outlines into coverage at an exact size in pixels, so that text is rasterised at the size it is drawn. The
/// curves are cut into short lines and each line adds the signed area it covers to an accumulation buffer; a running
/// sum along each row then gives the coverage, which is exact for straight edges and needs no supersampling.
/// </summary>
public sealed class GlyphRasteriser
{
    /// <summary>How far a flattened curve may stray from the true one, in pixels.</summary>
    private const float CurveTolerance = 0.1f;

    private readonly List<OutlinePoint> points = [];
    private readonly List<int> contourEnds = [];
    private float[] area = new float[1024];
    private byte[] coverage = new byte[1024];
    private int width;
    private float left, top;

    /// <summary>
    /// Rasterises a glyph at <paramref name="pixelsPerEm"/>. The bitmap's buffer is reused by the next call; copy it
    /// out before then. <paramref name="gamma"/> below 1 thickens thin strokes, as light text on dark needs.
    /// </summary>
    public GlyphBitmap Rasterise(FontFace face, ushort glyph, float pixelsPerEm, float gamma = 1f)
    {
        points.Clear();
        contourEnds.Clear();
        face.ReadOutline(glyph, points, contourEnds);
        if (points.Count == 0)
            return new GlyphBitmap(0, 0, 0, 0, coverage);
        float scale = pixelsPerEm / face.UnitsPerEm;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var point in points)
        {
            xMin = MathF.Min(xMin, point.X);
            xMax = MathF.Max(xMax, point.X);
            yMin = MathF.Min(yMin, point.Y);
            yMax = MathF.Max(yMax, point.Y);
        }
        // A pixel of margin on each side keeps every line's area inside its own row.
        int x0 = (int)MathF.Floor(xMin * scale) - 1, x1 = (int)MathF.Ceiling(xMax * scale) + 1;
        int y0 = (int)MathF.Floor(yMin * scale) - 1, y1 = (int)MathF.Ceiling(yMax * scale) + 1;
        width = x1 - x0;
        int height = y1 - y0;
        int cells = width * height;
        if (area.Length < cells + 2)
            area = new float[Math.Max(cells + 2, area.Length * 2)];
        if (coverage.Length < cells)
            coverage = new byte[Math.Max(cells, coverage.Length * 2)];
        Array.Clear(area, 0, cells + 2);
        left = x0;
        top = y1;
        TraceContours(scale, height);
        Accumulate(cells, gamma);
        return new GlyphBitmap(width, height, x0, y1, coverage);
    }

    private void TraceContours(float scale, int height)
    {
        int start = 0;
        foreach (int end in contourEnds)
        {
            if (end - start >= 2)
                TraceContour(start, end, scale, height);
            start = end;
        }
    }

    /// <summary>
    /// Walks one closed contour. Two control points in a row imply an on-curve point halfway between them, and a
    /// contour may begin off the curve, so the walk starts from an on-curve point, real or implied.
    /// </summary>
    private void TraceContour(int start, int end, float scale, int height)
    {
        int count = end - start;
        int first = -1;
        for (int i = 0; i < count; i++)
        {
            if (points[start + i].OnCurve)
            {
                first = i;
                break;
            }
        }
        Vector2 begin = first >= 0
            ? ToPixels(points[start + first], scale)
            : (ToPixels(points[start], scale) + ToPixels(points[start + 1], scale)) * 0.5f;
        if (first < 0)
            first = 0;
        var pen = begin;
        Vector2? control = null;
        for (int step = 1; step <= count; step++)
        {
            var point = points[start + (first + step) % count];
            var at = ToPixels(point, scale);
            if (point.OnCurve)
            {
                if (control is { } c)
                    Curve(pen, c, at, height);
                else
                    Line(pen, at, height);
                pen = at;
                control = null;
            }
            else if (control is { } previous)
            {
                var middle = (previous + at) * 0.5f;
                Curve(pen, previous, middle, height);
                pen = middle;
                control = at;
            }
            else
            {
                control = at;
            }
        }
        if (control is { } last)
            Curve(pen, last, begin, height);
        else if (pen != begin)
            Line(pen, begin, height);
    }

    /// <summary>Font units (y up) to the bitmap's pixels (y down).</summary>
    private Vector2 ToPixels(OutlinePoint point, float scale) => new(point.X * scale - left, top - point.Y * scale);

    private void Curve(Vector2 from, Vector2 control, Vector2 to, int height)
    {
        float bend = (from - 2f * control + to).Length();
        int segments = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / (4f * CurveTolerance))), 1, 64);
        var previous = from;
        for (int i = 1; i <= segments; i++)
        {
            float t = i / (float)segments;
            float u = 1f - t;
            var next = u * u * from + 2f * u * t * control + t * t * to;
            Line(previous, next, height);
            previous = next;
        }
    }

    /// <summary>Adds the signed area a line covers to each cell it crosses and the cell after it, row by row.</summary>
    private void Line(Vector2 p0, Vector2 p1, int height)
    {
        if (MathF.Abs(p0.Y - p1.Y) < 1e-6f)
            return;
        float direction = 1f;
        if (p0.Y > p1.Y)
        {
            (p0, p1) = (p1, p0);
            direction = -1f;
        }
        float dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        float x = p0.X;
        int rowStart = Math.Max(0, (int)p0.Y);
        if (p0.Y < 0f)
            x -= p0.Y * dxdy;
        int rowEnd = Math.Min(height, (int)MathF.Ceiling(p1.Y));
        for (int row = rowStart; row < rowEnd; row++)
        {
            float dy = MathF.Min(row + 1, p1.Y) - MathF.Max(row, p0.Y);
            float xNext = x + dxdy * dy;
            float d = dy * direction;
            AddSpan(row * width, MathF.Min(x, xNext), MathF.Max(x, xNext), (x + xNext) * 0.5f, d);
            x = xNext;
        }
    }

    /// <summary>
    /// Spreads one row's share <paramref name="d"/> of a line from x0 to x1 over the cells it passes.
    /// </summary>
    private void AddSpan(int line, float x0, float x1, float xMiddle, float d)
    {
        float x0Floor = MathF.Floor(x0);
        int x0i = (int)x0Floor;
        int x1i = (int)MathF.Ceiling(x1);
        if (x1i <= x0i + 1)
        {
            float inside = xMiddle - x0Floor;
            area[line + x0i] += d - d * inside;
            area[line + x0i + 1] += d * inside;
            return;
        }
        float s = 1f / (x1 - x0);
        float x0f = x0 - x0Floor;
        float a0 = 0.5f * s * (1f - x0f) * (1f - x0f);
        float x1f = x1 - x1i + 1f;
        float am = 0.5f * s * x1f * x1f;
        area[line + x0i] += d * a0;
        if (x1i == x0i + 2)
        {
            area[line + x0i + 1] += d * (1f - a0 - am);
        }
        else
        {
            float a1 = s * (1.5f - x0f);
            area[line + x0i + 1] += d * (a1 - a0);
            for (int xi = x0i + 2; xi < x1i - 1; xi++)
                area[line + xi] += d * s;
            float a2 = a1 + (x1i - x0i - 3) * s;
            area[line + x1i - 1] += d * (1f - a2 - am);
        }
        area[line + x1i] += d * am;
    }

    private void Accumulate(int cells, float gamma)
    {
        float sum = 0f;
        bool shaped = MathF.Abs(gamma - 1f) > 1e-3f;
        for (int i = 0; i < cells; i++)
        {
            sum += area[i];
            float cover = MathF.Min(1f, MathF.Abs(sum));
            if (shaped && cover > 0f)
                cover = MathF.Pow(cover, gamma);
            coverage[i] = (byte)(cover * 255f + 0.5f);
        }
    }
}
