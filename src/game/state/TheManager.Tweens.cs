namespace Slipangle.Game.State;

/// <summary>Replays of the tweens the interface prepares: each plays once more the way it was set up.</summary>
public sealed partial class TheManager
{
    public static void AlphaTweener(SceneObject objectToTween) => TweenReplays.AlphaTweener(objectToTween);

    public static void ScaleTweener(SceneObject objectToTween) => TweenReplays.ScaleTweener(objectToTween);

    public static void PositionTweener(SceneObject objectToTween) => TweenReplays.PositionTweener(objectToTween);

    public static void RotationTweener(SceneObject objectToTween) => TweenReplays.RotationTweener(objectToTween);

    public static void ColorTweener(SceneObject objectToTween) => TweenReplays.ColorTweener(objectToTween);
}
