namespace Slipangle.Engine.Tweens;

/// <summary>
/// A started object tween, to set up further or stop. Settings go on the tween as they are called, so chain them
/// right after starting it. Once the tween has ended the handle does nothing, even when its tween is reused.
/// </summary>
public readonly struct TweenHandle
{
    private readonly ObjectTween? tween;
    private readonly int generation;

    internal TweenHandle(ObjectTween tween)
    {
        this.tween = tween;
        generation = tween.generation;
    }

    /// <summary>Still running or waiting for its delay.</summary>
    public bool IsPlaying => tween is not null && tween.generation == generation && !tween.finished;

    public TweenHandle Eased(Easing easing)
    {
        if (IsPlaying)
            tween!.easing = easing;
        return this;
    }

    /// <summary>Waits this many seconds before moving.</summary>
    public TweenHandle Delayed(float seconds)
    {
        if (IsPlaying)
            tween!.delay = seconds;
        return this;
    }

    /// <summary>Calls <paramref name="handler"/> when the target is reached; not when the tween is killed.</summary>
    public TweenHandle OnComplete(Action handler)
    {
        if (IsPlaying)
            tween!.onComplete = handler;
        return this;
    }

    /// <summary>Runs on real time, through pauses, instead of game time.</summary>
    public TweenHandle InRealTime()
    {
        if (IsPlaying)
            tween!.realTime = true;
        return this;
    }

    /// <summary>Stops the tween where it is, or puts its target at the end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
            return;
        if (complete)
            tween!.Complete();
        tween!.finished = true;
    }
}
