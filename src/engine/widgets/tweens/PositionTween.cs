namespace Slipangle.Engine.Widgets;

/// <summary>
/// Moves its object's local position, in units. Anchors on an axis win over it, so tween a free widget.
/// </summary>
public sealed class PositionTween : WidgetTween
{
    public Vector3 from;
    public Vector3 to;

    protected override void Apply(float eased) => Transform.LocalPosition = Vector3.Lerp(from, to, eased);
}
