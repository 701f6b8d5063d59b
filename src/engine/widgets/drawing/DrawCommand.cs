using Slipangle.Engine.Graphics;

namespace Slipangle.Engine.Widgets;

public enum DrawKind : byte
{
    /// <summary>A rectangle, ellipse or ring: solid, textured, filled part way, with a border and a shadow.</summary>
    Shape,

    /// <summary>A run of glyphs of one face, size and colour.</summary>
    Text,
}

public enum ShapeKind : byte
{
    /// <summary>A rectangle whose corners are rounded by the corner radius, square at 0.</summary>
    Rectangle,

    /// <summary>The ellipse inside the box.</summary>
    Ellipse,

    /// <summary>The outline of that ellipse, as thick as the shape's thickness.</summary>
    Ring,
}

/// <summary>How a sprite shows only part of itself, as gauges and bars do.</summary>
public enum FillMethod : byte
{
    None,

    /// <summary>From the left edge rightwards (or from the right when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge upwards (or from the top when inverted).</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock about the centre (anticlockwise when inverted).</summary>
    Radial,
}

/// <summary>
/// One thing to draw, in interface units (y up, origin in the middle, 720 high). A shape is a box about
/// <see cref="Centre"/> turned by <see cref="Rotation"/>; a text run is glyphs whose origins the list holds.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public ShapeKind Shape;
    public FillMethod Fill;
    public bool FillInverted;

    /// <summary>Whether <see cref="Clip"/> limits this command.</summary>
    public bool Clipped;

    public Vector2 Centre;

    /// <summary>Width and height of a shape's box, in units, with its scale applied.</summary>
    public Vector2 Size;

    /// <summary>Radians, anticlockwise.</summary>
    public float Rotation;

    public Colour Colour;

    /// <summary>Corner radius of a rectangle, in units.</summary>
    public float Radius;

    /// <summary>A ring's thickness, in units.</summary>
    public float Thickness;

    /// <summary>Width of the border drawn just inside the edge, in units; 0 for none.</summary>
    public float Border;

    public Colour BorderColour;

    /// <summary>How far the shadow's soft edge spreads, in units; 0 for no shadow.</summary>
    public float ShadowBlur;

    public Vector2 ShadowOffset;

    public Colour ShadowColour;

    /// <summary>How much of a filled shape shows, 0..1.</summary>
    public float FillAmount;

    public Texture? Texture;

    /// <summary>A render texture to show instead of <see cref="Texture"/>, as a camera last drew it.</summary>
    public RenderTexture? Picture;

    /// <summary>
    /// The part of the texture to show: u and v of the top-left corner, then of the bottom-right; v down.
    /// </summary>
    public Vector4 Uv;

    public FontFace? Face;

    /// <summary>The size the text was laid out at, in units; the glyphs are rasterised for this size.</summary>
    public float FontSize;

    /// <summary>How much bigger than laid out the text is drawn, from the scale of its widget and parents.</summary>
    public float Scale;

    public int FirstGlyph;

    public int GlyphCount;

    /// <summary>In interface units; only when <see cref="Clipped"/>.</summary>
    public Rect Clip;
}

/// <summary>A glyph of a text run: the face's glyph and its origin on the baseline, in interface units.</summary>
public readonly record struct DrawnGlyph(ushort Glyph, Vector2 Origin);
