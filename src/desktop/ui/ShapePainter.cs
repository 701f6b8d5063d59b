using Slipangle.Engine.Widgets;

namespace Slipangle.Desktop.Ui;

/// <summary>
/// Turns shape commands into antialiased triangles: each edge fades out across one pixel, exactly at the size the
/// shape is drawn, so corners stay smooth at every window size. Shadows fade over their blur in a few steps shaped
/// like a soft falloff. Works in each shape's own pixel space, then turns and places the result.
/// </summary>
internal sealed class ShapePainter(UiBatch batch)
{
    /// <summary>The width of the fading edge, in pixels.</summary>
    private const float Feather = 1f;

    /// <summary>
    /// Places across a shadow's blur (as fractions of it, inside to outside) and its strength at each.
    /// </summary>
    private static readonly float[] ShadowSteps = [-0.5f, -0.25f, 0f, 0.25f, 0.5f];
    private static readonly float[] ShadowStrength = [1f, 0.84f, 0.5f, 0.16f, 0f];

    private readonly ShapeOutline inner = new();
    private readonly ShapeOutline outer = new();
    private Vector2 centre;
    private Vector2 axisX;
    private Vector2 axisY;

    /// <summary>Draws one shape command; <paramref name="pixelsPerUnit"/> and the window's size place it.</summary>
    public void Paint(in DrawCommand shape, float pixelsPerUnit, Vector2 windowPixels, uint texture)
    {
        var half = shape.Size * pixelsPerUnit * 0.5f;
        if (half.X <= 0f || half.Y <= 0f)
            return;
        Place(shape.Centre, shape.Rotation, pixelsPerUnit, windowPixels);
        float radius = MathF.Min(shape.Radius * pixelsPerUnit, MathF.Min(half.X, half.Y));
        var colour = Rgba.From(shape.Colour);
        if (shape.ShadowBlur > 0f && shape.ShadowColour.a > 0f)
        {
            batch.Use(0);
            Shadow(half, radius, shape.ShadowBlur * pixelsPerUnit, shape.ShadowOffset * pixelsPerUnit,
                Rgba.From(shape.ShadowColour));
        }
        batch.Use(texture);
        if (texture != 0 && shape.Shape == ShapeKind.Rectangle)
        {
            TexturedRectangle(shape, half, colour);
            return;
        }
        switch (shape.Shape)
        {
            case ShapeKind.Ellipse:
                Ellipse(shape, half, colour);
                break;
            case ShapeKind.Ring:
                Ring(shape, half, MathF.Min(shape.Thickness * pixelsPerUnit, MathF.Min(half.X, half.Y)), colour);
                break;
            default:
                Rectangle(shape, half, radius, colour);
                break;
        }
        if (shape.Border > 0f && shape.BorderColour.a > 0f && shape.Shape == ShapeKind.Rectangle &&
            shape.Fill == FillMethod.None)
            Border(half, radius, shape.Border * pixelsPerUnit, Rgba.From(shape.BorderColour));
    }

    private void Place(Vector2 uiCentre, float rotation, float pixelsPerUnit, Vector2 windowPixels)
    {
        centre = new Vector2(uiCentre.X * pixelsPerUnit + windowPixels.X * 0.5f,
            windowPixels.Y * 0.5f - uiCentre.Y * pixelsPerUnit);
        // Local y is up and the window's is down, so the local axes are flipped in y as they are turned.
        axisX = new Vector2(MathF.Cos(rotation), -MathF.Sin(rotation));
        axisY = new Vector2(-MathF.Sin(rotation), -MathF.Cos(rotation));
    }

    private Vector2 ToWindow(Vector2 local) => centre + axisX * local.X + axisY * local.Y;

    private void Rectangle(in DrawCommand shape, Vector2 half, float radius, Rgba colour)
    {
        var box = half;
        var shift = Vector2.Zero;
        switch (shape.Fill)
        {
            case FillMethod.Horizontal:
                box.X = half.X * shape.FillAmount;
                shift.X = (half.X - box.X) * (shape.FillInverted ? 1f : -1f);
                break;
            case FillMethod.Vertical:
                box.Y = half.Y * shape.FillAmount;
                shift.Y = (half.Y - box.Y) * (shape.FillInverted ? 1f : -1f);
                break;
            case FillMethod.Radial:
                Pie(half, shape, colour, textured: false);
                return;
        }
        if (box.X <= 0f || box.Y <= 0f)
            return;
        centre = ToWindow(shift);
        radius = MathF.Min(radius, MathF.Min(box.X, box.Y));
        int steps = ShapeOutline.CornerSteps(radius);
        inner.RoundedRectangle(box.X, box.Y, radius, -Feather * 0.5f, steps);
        outer.RoundedRectangle(box.X, box.Y, radius, Feather * 0.5f, steps);
        FillWithEdge(colour);
    }

    private void Ellipse(in DrawCommand shape, Vector2 half, Rgba colour)
    {
        float sweep = shape.Fill == FillMethod.Radial ? shape.FillAmount * MathF.Tau : MathF.Tau;
        if (sweep <= 0f)
            return;
        int steps = ShapeOutline.ArcSteps(half.X, half.Y, sweep);
        float start = shape.FillInverted ? -sweep : 0f;
        inner.Arc(half.X - Feather * 0.5f, half.Y - Feather * 0.5f, start, sweep, steps);
        outer.Arc(half.X + Feather * 0.5f, half.Y + Feather * 0.5f, start, sweep, steps);
        FillWithEdge(colour);
    }

    private void Ring(in DrawCommand shape, Vector2 half, float thickness, Rgba colour)
    {
        float sweep = shape.Fill == FillMethod.Radial ? shape.FillAmount * MathF.Tau : MathF.Tau;
        if (sweep <= 0f || thickness <= 0f)
            return;
        float middle = thickness * 0.5f;
        int steps = ShapeOutline.ArcSteps(half.X, half.Y, sweep);
        float start = shape.FillInverted ? -sweep : 0f;
        inner.Arc(half.X - middle, half.Y - middle, start, sweep, steps);
        Stroke(inner, middle, colour);
    }

    private void Border(Vector2 half, float radius, float width, Rgba colour)
    {
        width = MathF.Min(width, MathF.Min(half.X, half.Y));
        inner.RoundedRectangle(half.X, half.Y, radius, -width * 0.5f, ShapeOutline.CornerSteps(radius));
        Stroke(inner, width * 0.5f, colour);
    }

    private void Shadow(Vector2 half, float radius, float blur, Vector2 offset, Rgba colour)
    {
        var placed = centre;
        centre = ToWindow(new Vector2(offset.X, offset.Y));
        int steps = ShapeOutline.CornerSteps(radius + blur * 0.5f);
        inner.RoundedRectangle(half.X, half.Y, radius, ShadowSteps[0] * blur, steps);
        Fan(inner, colour);
        for (int s = 1; s < ShadowSteps.Length; s++)
        {
            outer.RoundedRectangle(half.X, half.Y, radius, ShadowSteps[s] * blur, steps);
            Join(inner, outer, colour.WithAlpha(ShadowStrength[s - 1]), colour.WithAlpha(ShadowStrength[s]));
            inner.RoundedRectangle(half.X, half.Y, radius, ShadowSteps[s] * blur, steps);
        }
        centre = placed;
    }

    /// <summary>The inner outline filled solid, and a band to the outer one fading to nothing.</summary>
    private void FillWithEdge(Rgba colour)
    {
        Fan(inner, colour);
        Join(inner, outer, colour, colour.WithAlpha(0f));
    }

    /// <summary>
    /// A line along an outline, <paramref name="halfWidth"/> either side, its edges fading over a pixel.
    /// </summary>
    private void Stroke(ShapeOutline line, float halfWidth, Rgba colour)
    {
        if (halfWidth * 2f < Feather)
        {
            // Thinner than the fade: a pixel-wide line, fainter.
            colour = colour.WithAlpha(halfWidth * 2f / Feather);
            halfWidth = Feather * 0.5f;
        }
        float core = halfWidth - Feather * 0.5f;
        var clear = colour.WithAlpha(0f);
        int segments = line.IsClosed ? line.Count : line.Count - 1;
        batch.Reserve(segments * 3);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % line.Count;
            Vector2 a = line[i], b = line[j], na = line.OutwardAt(i), nb = line.OutwardAt(j);
            var aIn = ToWindow(a - na * core);
            var bIn = ToWindow(b - nb * core);
            var aOut = ToWindow(a + na * core);
            var bOut = ToWindow(b + nb * core);
            batch.Band(aIn, bIn, colour, aOut, bOut, colour);
            batch.Band(aOut, bOut, colour, ToWindow(a + na * (core + Feather)), ToWindow(b + nb * (core + Feather)),
                clear);
            batch.Band(aIn, bIn, colour, ToWindow(a - na * (core + Feather)), ToWindow(b - nb * (core + Feather)),
                clear);
        }
    }

    /// <summary>Triangles from the shape's centre to each edge of an outline.</summary>
    private void Fan(ShapeOutline outline, Rgba colour)
    {
        int segments = outline.IsClosed ? outline.Count : outline.Count - 1;
        batch.Reserve(segments);
        var middle = ToWindow(Vector2.Zero);
        for (int i = 0; i < segments; i++)
            batch.Triangle(middle, ToWindow(outline[i]), ToWindow(outline[(i + 1) % outline.Count]), colour);
    }

    /// <summary>A band between two outlines of the same points, shading from one colour to the other.</summary>
    private void Join(ShapeOutline from, ShapeOutline to, Rgba fromColour, Rgba toColour)
    {
        int segments = from.IsClosed ? from.Count : from.Count - 1;
        batch.Reserve(segments);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % from.Count;
            batch.Band(ToWindow(from[i]), ToWindow(from[j]), fromColour, ToWindow(to[i]), ToWindow(to[j]), toColour);
        }
    }

    private void TexturedRectangle(in DrawCommand shape, Vector2 half, Rgba colour)
    {
        if (shape.Fill == FillMethod.Radial)
        {
            Pie(half, shape, colour, textured: true);
            return;
        }
        float low = 0f, high = 1f, bottom = 0f, top = 1f;
        if (shape.Fill == FillMethod.Horizontal)
            (low, high) = shape.FillInverted ? (1f - shape.FillAmount, 1f) : (0f, shape.FillAmount);
        else if (shape.Fill == FillMethod.Vertical)
            (bottom, top) = shape.FillInverted ? (1f - shape.FillAmount, 1f) : (0f, shape.FillAmount);
        batch.Reserve(1);
        Span<Vector2> corners = [new(low, bottom), new(high, bottom), new(high, top), new(low, top)];
        Span<Vector2> placed = stackalloc Vector2[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            placed[i] = ToWindow(new Vector2((corners[i].X * 2f - 1f) * half.X, (corners[i].Y * 2f - 1f) * half.Y));
            uv[i] = UvAt(shape.Uv, corners[i]);
        }
        for (int i = 0; i < 4; i++)
            batch.Vertex(placed[i], colour, uv[i]);
    }

    /// <summary>A rectangle's pie, hard-edged, textured or plain.</summary>
    private void Pie(Vector2 half, in DrawCommand shape, Rgba colour, bool textured)
    {
        float sweep = shape.FillAmount * MathF.Tau;
        if (sweep <= 0f)
            return;
        inner.Pie(half.X, half.Y, sweep);
        float mirror = shape.FillInverted ? -1f : 1f;
        batch.Reserve(inner.Count);
        var middleUv = UvAt(shape.Uv, new Vector2(0.5f, 0.5f));
        for (int i = 0; i + 1 < inner.Count; i++)
        {
            var a = inner[i] * new Vector2(mirror, 1f);
            var b = inner[i + 1] * new Vector2(mirror, 1f);
            if (shape.FillInverted)
                (a, b) = (b, a);
            var bUv = textured ? UvAt(shape.Uv, Fraction(b, half)) : default;
            batch.Vertex(ToWindow(Vector2.Zero), colour, textured ? middleUv : default);
            batch.Vertex(ToWindow(a), colour, textured ? UvAt(shape.Uv, Fraction(a, half)) : default);
            batch.Vertex(ToWindow(b), colour, bUv);
            batch.Vertex(ToWindow(b), colour, bUv);
        }
    }

    private static Vector2 Fraction(Vector2 local, Vector2 half) =>
        new(local.X / (2f * half.X) + 0.5f, local.Y / (2f * half.Y) + 0.5f);

    /// <summary>
    /// Texture coordinates at fractions of the box (y up), within the command's part of the texture (v down).
    /// </summary>
    // The engine's textures run from their bottom row, as GL's do, so v grows up the rectangle.
    private static Vector2 UvAt(Vector4 uv, Vector2 fraction) =>
        new(uv.X + (uv.Z - uv.X) * fraction.X, uv.Y + (uv.W - uv.Y) * fraction.Y);
}
