namespace Slipangle.Engine.Tweens;

/// <summary>What an object tween changes on its transform.</summary>
public enum TweenProperty : byte
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
}

/// <summary>
/// One move or turn of a transform toward a target. Pooled: the system hands it out again once it has ended, which
/// is why callers hold a <see cref="TweenHandle"/> rather than the tween.
/// </summary>
internal sealed class ObjectTween
{
    public Transform target = null!;
    public TweenProperty property;
    public Vector3 toVector;
    public Quaternion toRotation;
    public float duration;
    public float delay;
    public Easing easing;
    public bool realTime;
    public Action? onComplete;
    public int generation;
    public bool finished;

    private Vector3 fromVector;
    private Quaternion fromRotation;
    private float elapsed;
    private bool started;

    public void Reset(Transform transform, TweenProperty what, float seconds)
    {
        target = transform;
        property = what;
        duration = seconds;
        delay = 0f;
        easing = Easing.Linear;
        realTime = false;
        onComplete = null;
        finished = false;
        elapsed = 0f;
        started = false;
    }

    /// <summary>Moves on by a frame's time; true when it has reached its target this frame.</summary>
    public bool Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed < delay)
            return false;
        if (!started)
        {
            // The start is where the transform is when the delay is over, so chained tweens follow on.
            started = true;
            fromVector = property switch
            {
                TweenProperty.Position => target.Position,
                TweenProperty.LocalPosition => target.LocalPosition,
                _ => target.LocalScale,
            };
            fromRotation = property == TweenProperty.Rotation ? target.Rotation : target.LocalRotation;
        }
        float t = duration > 0f ? Scalar.Clamp01((elapsed - delay) / duration) : 1f;
        Apply(Ease.Evaluate(easing, t));
        return t >= 1f;
    }

    /// <summary>Puts the transform at its target at once.</summary>
    public void Complete() => Apply(1f);

    private void Apply(float eased)
    {
        switch (property)
        {
            case TweenProperty.Position:
                target.Position = Vector3.Lerp(fromVector, toVector, eased);
                break;
            case TweenProperty.LocalPosition:
                target.LocalPosition = Vector3.Lerp(fromVector, toVector, eased);
                break;
            case TweenProperty.Rotation:
                target.Rotation = Quaternion.Slerp(fromRotation, toRotation, eased);
                break;
            case TweenProperty.LocalRotation:
                target.LocalRotation = Quaternion.Slerp(fromRotation, toRotation, eased);
                break;
            default:
                target.LocalScale = Vector3.Lerp(fromVector, toVector, eased);
                break;
        }
    }
}
