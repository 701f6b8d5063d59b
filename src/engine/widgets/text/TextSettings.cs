namespace Slipangle.Engine.Widgets;

public enum HorizontalAlign
{
    Left,
    Centre,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What a label does with text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Wraps where lines may wrap, then makes the text smaller until it fits.</summary>
    Shrink,

    /// <summary>Wraps where lines may wrap and cuts what is left over, ending the last line with an ellipsis.</summary>
    Clamp,

    /// <summary>Wraps to the box's width and makes the box as tall as the text.</summary>
    Wrap,

    /// <summary>Makes the box as wide and as tall as the text, which breaks only at new lines.</summary>
    Resize,
}

/// <summary>One glyph placed by text layout: its origin on the baseline, in the label's own units.</summary>
public readonly record struct PlacedGlyph(ushort Glyph, Vector2 Origin);
