namespace Slipangle.Engine.Widgets;

/// <summary>The faces that labels and icons use when they name none. The game sets them once, at start-up.</summary>
public static class Fonts
{
    /// <summary>The face of labels whose font is not set.</summary>
    public static FontFace? Default { get; set; }

    /// <summary>The face of icon glyphs whose font is not set.</summary>
    public static FontFace? Icons { get; set; }
}
