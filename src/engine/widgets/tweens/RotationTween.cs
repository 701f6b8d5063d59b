namespace Slipangle.Engine.Widgets;

/// <summary>
/// Turns its object by local Euler angles in degrees; the angles pass between, so 0 to 360 is a full turn.
/// </summary>
public sealed class RotationTween : WidgetTween
{
    public Vector3 from;
    public Vector3 to;

    protected override void Apply(float eased) => Transform.LocalEulerAngles = Vector3.Lerp(from, to, eased);
}
