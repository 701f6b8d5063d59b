using Slipangle.Engine.Tweens;

namespace Slipangle.Engine.Widgets;

public enum TweenStyle : byte
{
    /// <summary>Plays to its end, then calls its finished handler and disables itself.</summary>
    Once,

    /// <summary>Starts again from its beginning at every end.</summary>
    Loop,

    /// <summary>Turns round at every end.</summary>
    PingPong,
}

/// <summary>
/// Moves one property of its object from <c>from</c> to <c>to</c> while it is enabled: after <see cref="delay"/>,
/// over <see cref="duration"/> seconds, shaped by <see cref="easing"/>. By default it runs on real time, so the
/// interface moves while the game is paused. Its progress runs from 0 at its beginning to 1 at its end, or back
/// when played in reverse. Enabled and playing are the same thing: a finished once-tween disables itself.
/// </summary>
public abstract class WidgetTween : Component
{
    /// <summary>Seconds from one end to the other.</summary>
    public float duration = 0.3f;

    /// <summary>Seconds to wait, each time it starts, before moving.</summary>
    public float delay;

    public Easing easing = Easing.Linear;

    public TweenStyle style;

    /// <summary>Runs on real time, through pauses; false runs it on game time.</summary>
    public bool ignoreTimeScale = true;

    /// <summary>Called when a once-tween reaches its end, in either direction.</summary>
    public Action? onFinished;

    private float progress;
    private float direction = 1f;
    private float waited;

    /// <summary>How far through it is, 0..1, before easing.</summary>
    public float Progress => progress;

    /// <summary>Whether it plays from its beginning to its end, rather than back.</summary>
    public bool IsForward => direction > 0f;

    /// <summary>Plays toward the end from where it is now.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays back toward the beginning from where it is now.</summary>
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        direction = forward ? 1f : -1f;
        Enabled = true;
    }

    /// <summary>
    /// Goes back to where the current direction starts (the beginning going forward, the end in reverse), shows
    /// that value at once and waits its delay again. It plays on from there while enabled.
    /// </summary>
    public void ResetToBeginning()
    {
        progress = direction > 0f ? 0f : 1f;
        waited = 0f;
        Sample();
    }

    /// <summary>Shows the value at the current progress.</summary>
    public void Sample() => Apply(Ease.Evaluate(easing, progress));

    /// <summary>
    /// Sets the property for an eased progress: 0 is <c>from</c>, 1 is <c>to</c>; back curves pass beyond.
    /// </summary>
    protected abstract void Apply(float eased);

    protected override void OnEnable()
    {
        var tweens = Runtime.Current.Get<WidgetSystem>()?.Tweens;
        if (tweens is not null && !tweens.Contains(this))
            tweens.Add(this);
    }

    protected override void OnDisable() => Runtime.Current.Get<WidgetSystem>()?.Tweens.Remove(this);

    internal void Advance(float realSeconds, float gameSeconds)
    {
        float seconds = ignoreTimeScale ? realSeconds : gameSeconds;
        if (waited < delay)
        {
            waited += seconds;
            if (waited < delay)
                return;
            seconds = waited - delay;
        }
        progress += duration > 0f ? direction * seconds / duration : direction;
        bool atEnd = direction > 0f ? progress >= 1f : progress <= 0f;
        if (!atEnd)
        {
            Sample();
            return;
        }
        switch (style)
        {
            case TweenStyle.Loop:
                progress = direction > 0f ? progress - MathF.Floor(progress) : 1f + progress % 1f;
                Sample();
                break;
            case TweenStyle.PingPong:
                progress = Scalar.Clamp01(progress > 1f ? 2f - progress : -progress);
                direction = -direction;
                Sample();
                break;
            default:
                progress = direction > 0f ? 1f : 0f;
                Sample();
                Enabled = false;
                onFinished?.Invoke();
                break;
        }
    }
}
