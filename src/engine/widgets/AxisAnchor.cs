namespace Slipangle.Engine.Widgets;

public enum AnchorKind : byte
{
    /// <summary>The widget's position comes from its transform and its length from its size.</summary>
    Free,

    /// <summary>A point of the widget is held to a point of its parent; its length comes from its size.</summary>
    Pin,

    /// <summary>Both edges are held to the parent, so the length follows the parent's.</summary>
    Stretch,
}

/// <summary>
/// How one axis of a widget follows its parent's rectangle. Places along an axis are fractions: 0 is the left (or
/// bottom) edge, 0.5 the centre, 1 the right (or top) edge. Offsets are in units, positive to the right and up.
/// </summary>
public readonly record struct AxisAnchor(AnchorKind Kind, float Own, float ParentMin, float OffsetMin,
    float ParentMax, float OffsetMax)
{
    public static AxisAnchor Free => default;

    /// <summary>
    /// Holds the widget's point at fraction <paramref name="own"/> to the parent's at <paramref name="parent"/>.
    /// </summary>
    public static AxisAnchor Pin(float own, float parent, float offset = 0f) =>
        new(AnchorKind.Pin, own, parent, offset, parent, offset);

    /// <summary>
    /// Holds the low edge to the parent's fraction <paramref name="parentMin"/> and the high edge to its <paramref
    /// name="parentMax"/>.
    /// </summary>
    public static AxisAnchor Stretch(float parentMin, float offsetMin, float parentMax, float offsetMax) =>
        new(AnchorKind.Stretch, 0f, parentMin, offsetMin, parentMax, offsetMax);

    /// <summary>Both edges to the parent's edges, <paramref name="inset"/> units inside them.</summary>
    public static AxisAnchor Fill(float inset = 0f) => Stretch(0f, inset, 1f, -inset);

    /// <summary>
    /// Places a widget along this axis within the parent's span from <paramref name="parentMin"/> to
    /// <paramref name="parentMax"/>. <paramref name="position"/> is the widget's origin (its pivot) and
    /// <paramref name="length"/> its size; both are changed only when anchored.
    /// </summary>
    public void Apply(float parentMin, float parentMax, float pivot, ref float position, ref float length)
    {
        switch (Kind)
        {
            case AnchorKind.Pin:
                float target = parentMin + (parentMax - parentMin) * ParentMin + OffsetMin;
                position = target + (pivot - Own) * length;
                break;
            case AnchorKind.Stretch:
                float low = parentMin + (parentMax - parentMin) * ParentMin + OffsetMin;
                float high = parentMin + (parentMax - parentMin) * ParentMax + OffsetMax;
                length = MathF.Max(0f, high - low);
                position = low + pivot * length;
                break;
        }
    }
}

/// <summary>The nine points of a box by which widgets are pinned.</summary>
public enum Align : byte
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignFractions
{
    /// <summary>The point as fractions of the box: (0, 0) bottom left, (1, 1) top right.</summary>
    public static Vector2 Fraction(this Align align) => align switch
    {
        Align.TopLeft => new(0f, 1f),
        Align.Top => new(0.5f, 1f),
        Align.TopRight => new(1f, 1f),
        Align.Left => new(0f, 0.5f),
        Align.Right => new(1f, 0.5f),
        Align.BottomLeft => new(0f, 0f),
        Align.Bottom => new(0.5f, 0f),
        Align.BottomRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };
}
