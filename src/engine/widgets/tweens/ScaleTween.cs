/*
 * Sets local scale from the eased progress WidgetTween passes in, replacing whatever scale stood
 * before.
 */
namespace Slipangle.Engine.Widgets;

/// <summary>Scales its object.</summary>
public sealed class ScaleTween : WidgetTween
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    protected override void Apply(float eased) => Transform.LocalScale = Vector3.Lerp(from, to, eased);
}
