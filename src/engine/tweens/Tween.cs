namespace Slipangle.Engine.Tweens;

/// <summary>
/// Moves, turns and scales scene objects toward targets over seconds of game time (or real time, on asking):
/// <c>Tween.Move(door, open, 0.5f).Eased(Easing.OutCubic).OnComplete(Opened)</c>. Needs a
/// <see cref="TweenSystem"/> in the running game.
/// </summary>
public static class Tween
{
    public static TweenHandle Move(Transform target, Vector3 position, float seconds) =>
        System.Start(target, TweenProperty.Position, position, Quaternion.Identity, seconds);

    public static TweenHandle MoveLocal(Transform target, Vector3 localPosition, float seconds) =>
        System.Start(target, TweenProperty.LocalPosition, localPosition, Quaternion.Identity, seconds);

    /// <summary>Turns to a world rotation, the short way round.</summary>
    public static TweenHandle Rotate(Transform target, Quaternion rotation, float seconds) =>
        System.Start(target, TweenProperty.Rotation, Vector3.Zero, rotation, seconds);

    /// <summary>Turns to world Euler angles in degrees, the short way round.</summary>
    public static TweenHandle Rotate(Transform target, Vector3 eulerDegrees, float seconds) =>
        Rotate(target, Angles.Euler(eulerDegrees), seconds);

    public static TweenHandle RotateLocal(Transform target, Quaternion localRotation, float seconds) =>
        System.Start(target, TweenProperty.LocalRotation, Vector3.Zero, localRotation, seconds);

    public static TweenHandle RotateLocal(Transform target, Vector3 localEulerDegrees, float seconds) =>
        RotateLocal(target, Angles.Euler(localEulerDegrees), seconds);

    public static TweenHandle Scale(Transform target, Vector3 localScale, float seconds) =>
        System.Start(target, TweenProperty.LocalScale, localScale, Quaternion.Identity, seconds);

    /// <summary>Stops the transform's tweens; returns how many there were.</summary>
    public static int Kill(Transform target, bool complete = false) => System.Kill(target, complete);

    public static bool IsTweening(Transform target) => System.IsTweening(target);

    private static TweenSystem System =>
        Runtime.Current.Get<TweenSystem>() ?? throw new InvalidOperationException("The game has no tween system");
}
