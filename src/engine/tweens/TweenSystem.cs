namespace Slipangle.Engine.Tweens;

/// <summary>
/// Runs the object tweens, once a frame after the frame callbacks and routines. Tweens are pooled, so starting and
/// ending them allocates nothing once the pool has grown to what the game uses. A tween whose target is destroyed
/// ends quietly.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<ObjectTween> running = [];
    private readonly Stack<ObjectTween> pool = new();

    public int RunningCount => running.Count;

    internal TweenHandle Start(Transform target, TweenProperty property, Vector3 toVector, Quaternion toRotation,
        float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = pool.Count > 0 ? pool.Pop() : new ObjectTween();
        tween.Reset(target, property, seconds);
        tween.toVector = toVector;
        tween.toRotation = toRotation;
        running.Add(tween);
        return new TweenHandle(tween);
    }

    /// <summary>
    /// Stops every tween of a transform, leaving it where it is or, with <paramref name="complete"/>, at the ends.
    /// </summary>
    public int Kill(Transform target, bool complete = false)
    {
        int killed = 0;
        foreach (var tween in running)
        {
            if (tween.finished || tween.target != target)
                continue;
            if (complete)
                tween.Complete();
            tween.finished = true;
            killed++;
        }
        return killed;
    }

    public bool IsTweening(Transform target)
    {
        foreach (var tween in running)
        {
            if (!tween.finished && tween.target == target)
                return true;
        }
        return false;
    }

    public override void Frame()
    {
        float game = Runtime.Clock.FrameTime, real = Runtime.Clock.RealFrameTime;
        // Tweens started by a completion handler join the end of the list and begin next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.finished)
                continue;
            if (!tween.target.Exists())
            {
                tween.finished = true;
                continue;
            }
            try
            {
                if (!tween.Advance(tween.realTime ? real : game))
                    continue;
                tween.finished = true;
                tween.onComplete?.Invoke();
            }
            catch (Exception exception)
            {
                tween.finished = true;
                Runtime.Fail(exception, tween.target.SceneObject);
            }
        }
        Recycle();
    }

    private void Recycle()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var tween = running[read];
            if (!tween.finished)
            {
                running[write++] = tween;
                continue;
            }
            tween.generation++;
            tween.onComplete = null;
            tween.target = null!;
            pool.Push(tween);
        }
        running.RemoveRange(write, running.Count - write);
    }
}
