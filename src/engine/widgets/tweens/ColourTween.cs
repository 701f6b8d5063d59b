/*
 * Blends a widget's colour between two ends as WidgetTween samples it, doing nothing on objects
 * without a Widget.
 */
namespace Slipangle.Engine.Widgets;

/// <summary>Changes its widget's colour.</summary>
public sealed class ColourTween : WidgetTween
{
    public Colour from = Colour.White;
    public Colour to = Colour.White;

    protected override void Apply(float eased)
    {
        if (GetComponent<Widget>() is { } widget)
            widget.colour = Colour.Lerp(from, to, eased);
    }
}
