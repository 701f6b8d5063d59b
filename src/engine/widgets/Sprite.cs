using Slipangle.Engine.Graphics;

namespace Slipangle.Engine.Widgets;

/// <summary>
/// A picture: a texture, a solid shape (rounded rectangle, ellipse or ring), or an icon glyph fitted to the box.
/// Shapes and textures can show only a part of themselves, as bars and gauges do: see <see cref="fill"/>.
/// </summary>
public class Sprite : Widget
{
    public ShapeKind shape = ShapeKind.Rectangle;

    /// <summary>Corner radius of a rectangle, in units.</summary>
    public float cornerRadius;

    /// <summary>A ring's thickness, in units.</summary>
    public float thickness = 8f;

    public Texture? texture;

    /// <summary>The part of the texture: u and v of the top-left corner, then of the bottom-right; v down.</summary>
    public Vector4 uv = new(0f, 0f, 1f, 1f);

    /// <summary>A character of the icon face; when set, the sprite draws that glyph instead of a shape.</summary>
    public int icon;

    public FontFace? iconFont;

    public FillMethod fill;

    /// <summary>How much of the sprite shows, 0..1, when it is filled.</summary>
    public float fillAmount = 1f;

    /// <summary>Fills from the other side: from the right, from the top, or anticlockwise.</summary>
    public bool fillInverted;

    public Sprite() => hitTarget = true;

    protected override void Draw(WidgetDrawList list)
    {
        if (icon != 0)
        {
            DrawIcon(list);
            return;
        }
        float scale = UniformScale;
        ref var command = ref AddShape(list, LocalRect, colour);
        command.Shape = shape;
        command.Radius = cornerRadius * scale;
        command.Thickness = thickness * scale;
        command.Texture = texture;
        command.Uv = uv;
        command.Fill = fill;
        command.FillAmount = Scalar.Clamp01(fillAmount);
        command.FillInverted = fillInverted;
    }

    /// <summary>
    /// An icon is as tall as the box, one em to its height, narrower when a wide glyph would pass the box's sides,
    /// and centred on its ink.
    /// </summary>
    private void DrawIcon(WidgetDrawList list)
    {
        var face = iconFont ?? Fonts.Icons;
        if (face is null)
            return;
        ushort glyph = face.GlyphOf(icon);
        if (!face.TryInkBox(glyph, out var ink))
            return;
        var box = LocalRect;
        float em = MathF.Min(box.Height, box.Width / MathF.Max(1f, ink.Width));
        var origin = box.Centre - ink.Centre * em;
        AddGlyphs(list, face, em, [new PlacedGlyph(glyph, origin)], colour);
    }
}
