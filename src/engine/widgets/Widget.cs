namespace Slipangle.Engine.Widgets;

/// <summary>
/// A rectangle of the interface on a scene object. Interface space has y up, the origin in the middle and a height of
/// 720 units. The widget's origin is its pivot, placed by its transform, or by its anchors on an anchored axis; its
/// rectangle is <see cref="size"/> about that pivot. Children draw over their parent, siblings in order of
/// <see cref="depth"/> then of their place. Alpha and tint pass down: a panel's multiply its children's. A widget
/// whose object is inactive is neither drawn nor hit, nor is anything below it; a disabled widget hides only itself.
/// </summary>
public class Widget : Component
{
    /// <summary>Width and height in units, before the transform's scale.</summary>
    public Vector2 size = new(100f, 100f);

    /// <summary>
    /// Where the origin lies in the rectangle: (0, 0) bottom left, (0.5, 0.5) centre, (1, 1) top right.
    /// </summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>
    /// Draw order among siblings: higher draws later, over the others. Ties keep the order of the children.
    /// </summary>
    public int depth;

    public Colour colour = Colour.White;

    /// <summary>0..1; multiplies the alpha of everything below. A widget at 0 is not hit.</summary>
    public float alpha = 1f;

    /// <summary>
    /// A colour multiplied into this widget and everything below it; buttons show their states by it.
    /// </summary>
    public Colour tint = Colour.White;

    /// <summary>Whether a pointer pressed here stops at this widget instead of passing to what is behind.</summary>
    public bool hitTarget;

    public AxisAnchor horizontal;

    public AxisAnchor vertical;

    internal Matrix3x2 world = Matrix3x2.Identity;
    internal float finalAlpha = 1f;
    internal Colour finalTint = Colour.White;
    internal bool inClip;
    internal Rect clipRect;
    internal WidgetSystem? shownBy;
    internal int shownInPass = -1;
    internal int drawOrder;

    /// <summary>The rectangle about the origin, in the widget's own units.</summary>
    public Rect LocalRect =>
        new(-pivot.X * size.X, -pivot.Y * size.Y, (1f - pivot.X) * size.X, (1f - pivot.Y) * size.Y);

    /// <summary>From the widget's own units to interface units, as of the last layout.</summary>
    public Matrix3x2 WorldMatrix => world;

    /// <summary>The alpha it is drawn with: its own times its parents'.</summary>
    public float FinalAlpha => finalAlpha;

    /// <summary>The colour it is drawn with, tint and alpha included.</summary>
    public Colour FinalColour => Shade(colour);

    /// <summary>Drawn in the last layout: on an active object under a root, enabled, and not faded out.</summary>
    public bool IsShown => shownBy is not null && shownInPass == shownBy.Pass && IsActiveAndEnabled &&
                           finalAlpha > WidgetSystem.InvisibleAlpha;

    /// <summary>The box around the widget in interface units, as of the last layout.</summary>
    public Rect UiRect => LocalRect.Transformed(world);

    public Vector2 UiCentre => Vector2.Transform(LocalRect.Centre, world);

    /// <summary>The clip rectangle the widget is drawn inside, if a clipping panel holds it.</summary>
    public bool TryGetClip(out Rect rectangle)
    {
        rectangle = clipRect;
        return inClip;
    }

    /// <summary>Whether a point in interface units lies on the widget and inside its clip.</summary>
    public bool Contains(Vector2 uiPoint)
    {
        if (inClip && !clipRect.Contains(uiPoint))
            return false;
        if (!Matrix3x2.Invert(world, out var inverse))
            return false;
        return LocalRect.Contains(Vector2.Transform(uiPoint, inverse));
    }

    /// <summary>Where a point in interface units falls in the rectangle, as fractions: (0, 0) bottom left.</summary>
    public Vector2 FractionAt(Vector2 uiPoint)
    {
        Matrix3x2.Invert(world, out var inverse);
        var local = Vector2.Transform(uiPoint, inverse);
        var rect = LocalRect;
        return new Vector2(Scalar.InverseLerp(rect.XMin, rect.XMax, local.X),
            Scalar.InverseLerp(rect.YMin, rect.YMax, local.Y));
    }

    /// <summary>
    /// Adds what the widget looks like to the list; its layout is current. A plain widget draws nothing.
    /// </summary>
    protected virtual void Draw(WidgetDrawList list)
    {
    }

    /// <summary>
    /// Called in layout once the anchors have set the size, to let the widget size itself to its content (a label to
    /// its text). Anchors are applied again after it.
    /// </summary>
    protected virtual void Measure()
    {
    }

    internal void RunDraw(WidgetDrawList list) => Draw(list);

    internal void RunMeasure() => Measure();

    /// <summary>
    /// Adds a shape over a part of the widget, with its placement, colour and clip filled in; the rest is the
    /// caller's. The reference is good until the next command is added.
    /// </summary>
    protected ref DrawCommand AddShape(WidgetDrawList list, Rect localPart, Colour shapeColour)
    {
        ref var command = ref list.Add(DrawKind.Shape);
        float scaleX = new Vector2(world.M11, world.M12).Length();
        float scaleY = new Vector2(world.M21, world.M22).Length();
        command.Centre = Vector2.Transform(localPart.Centre, world);
        command.Size = new Vector2(localPart.Width * scaleX, localPart.Height * scaleY);
        command.Rotation = MathF.Atan2(world.M12, world.M11);
        command.Colour = Shade(shapeColour);
        return ref command;
    }

    /// <summary>
    /// A colour as this widget draws it: times the inherited tint, its alpha times the inherited alpha.
    /// </summary>
    protected Colour Shade(Colour own) =>
        new(own.r * finalTint.r, own.g * finalTint.g, own.b * finalTint.b, own.a * finalTint.a * finalAlpha);

    /// <summary>The scale its transform and its parents' give it, as one number for text and icons.</summary>
    protected float UniformScale => MathF.Sqrt(MathF.Abs(world.GetDeterminant()));

    /// <summary>Adds glyphs laid out in the widget's own units as one text run.</summary>
    protected void AddGlyphs(WidgetDrawList list, FontFace face, float fontSize, ReadOnlySpan<PlacedGlyph> glyphs,
        Colour textColour)
    {
        if (glyphs.IsEmpty)
            return;
        ref var run = ref list.Add(DrawKind.Text);
        run.Face = face;
        run.FontSize = fontSize;
        run.Scale = UniformScale;
        run.Rotation = MathF.Atan2(world.M12, world.M11);
        run.Colour = Shade(textColour);
        foreach (var glyph in glyphs)
            list.AddGlyph(ref run, new DrawnGlyph(glyph.Glyph, Vector2.Transform(glyph.Origin, world)));
    }
}
