using Slipangle.Engine.Widgets;

namespace Slipangle.Game.State;

/// <summary>
/// Replays its object's tweens each time the object is shown: the scale, alpha, position and rotation tweens, in that
/// order and those it has, each from its beginning and forward. A popup fades and grows in by it every time it opens.
/// </summary>
public sealed class TweenResetToBeginning : Component
{
    protected override void OnEnable()
    {
        Restart(GetComponent<ScaleTween>());
        Restart(GetComponent<AlphaTween>());
        Restart(GetComponent<PositionTween>());
        Restart(GetComponent<RotationTween>());
    }

    private static void Restart(WidgetTween? tween)
    {
        if (tween is null)
            return;
        tween.PlayForward();
        tween.ResetToBeginning();
    }
}
