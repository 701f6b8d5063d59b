namespace Slipangle.Engine.Widgets;

/// <summary>
/// A rounded rectangle with an optional border and soft shadow, or with no background just a group. A clipping panel
/// cuts what is below it to its rectangle, as a scroll view needs; the cut is the upright box around it.
/// </summary>
public class Panel : Widget
{
    /// <summary>Draws the rectangle; without it the panel only groups, clips and lays out.</summary>
    public bool background = true;

    /// <summary>In units; half the height makes a pill.</summary>
    public float cornerRadius = 16f;

    /// <summary>Width of a border inside the edge, in units; 0 for none.</summary>
    public float border;

    public Colour borderColour = Colour.White.WithAlpha(0.1f);

    /// <summary>How far a soft shadow spreads around the panel, in units; 0 for none.</summary>
    public float shadowBlur;

    /// <summary>Where the shadow falls, in units: down is negative y.</summary>
    public Vector2 shadowOffset = new(0f, -6f);

    public Colour shadowColour = Colour.Black.WithAlpha(0.35f);

    /// <summary>Cuts the children to the panel's rectangle.</summary>
    public bool clip;

    public Panel() => hitTarget = true;

    protected override void Draw(WidgetDrawList list)
    {
        if (!background)
            return;
        float scale = UniformScale;
        ref var shape = ref AddShape(list, LocalRect, colour);
        shape.Radius = cornerRadius * scale;
        shape.Border = border * scale;
        shape.BorderColour = Shade(borderColour);
        shape.ShadowBlur = shadowBlur * scale;
        shape.ShadowOffset = shadowOffset * scale;
        shape.ShadowColour = Shade(shadowColour);
    }
}
