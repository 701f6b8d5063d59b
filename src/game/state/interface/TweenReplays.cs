using Slipangle.Engine.Widgets;

namespace Slipangle.Game.State;

/// <summary>
/// Plays an object's tween of one kind once more: enabled and restarted from its beginning, in the direction it was
/// set up for. The game's state forwards its replay handlers here.
/// </summary>
public static class TweenReplays
{
    public static void AlphaTweener(SceneObject objectToTween) => Replay<AlphaTween>(objectToTween);

    public static void ScaleTweener(SceneObject objectToTween) => Replay<ScaleTween>(objectToTween);

    public static void PositionTweener(SceneObject objectToTween) => Replay<PositionTween>(objectToTween);

    public static void RotationTweener(SceneObject objectToTween) => Replay<RotationTween>(objectToTween);

    public static void ColorTweener(SceneObject objectToTween) => Replay<ColourTween>(objectToTween);

    private static void Replay<T>(SceneObject objectToTween) where T : WidgetTween
    {
        var tween = objectToTween.GetComponent<T>();
        if (tween is null)
        {
            Log.Warning($"{objectToTween.Name} has no {typeof(T).Name} to replay");
            return;
        }
        tween.Enabled = true;
        tween.ResetToBeginning();
    }
}
