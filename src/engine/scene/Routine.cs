/*
 * Runs iterator-based sequences and delayed or repeating calls on behalf of components. Starting a
 * routine runs its body to the first yield at once; the yielded wait is copied into the routine's
 * fields, and Run tests them each frame before moving the body on. Within Run, timed calls go
 * before routines. Stopping and cancelling set flags, and entries leave the lists only after the
 * loops, so callbacks may start, stop or schedule others meanwhile.
 */
namespace Slipangle.Engine.Scenes;

/// <summary>A resumable sequence on a component: it runs a little each frame and waits in between.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly IEnumerator<Wait> body;
    internal Wait.Kind waitKind;
    /// <summary>
    /// In game or real seconds, depending on waitKind.
    /// </summary>
    internal double waitUntil;
    internal long waitFrame;
    internal long waitStep;
    internal Func<bool>? condition;
    internal Routine? inner;

    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        this.owner = owner;
        this.body = body;
    }

    public bool Running { get; internal set; } = true;

    public void Stop()
    {
        if (!Running)
            return;
        // Cleared before disposal, so a finally block in the body that calls Stop again returns at
        // the check above.
        Running = false;
        body.Dispose();
    }
}

/// <summary>Runs routines and timed calls, once a frame after the frame callbacks.</summary>
public sealed class RoutineRunner
{
    private readonly Runtime runtime;
    private readonly List<Routine> routines = [];
    private readonly List<TimedCall> calls = [];
    private long steps;

    internal RoutineRunner(Runtime runtime) => this.runtime = runtime;

    public int RoutineCount => routines.Count;

    public int TimedCallCount => calls.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        if (!owner.SceneObject.ActiveInHierarchy || owner.Destroyed)
        {
            Log.Warning($"A routine on {owner} was not started: its object is inactive");
            // The caller still gets a routine, one that has already ended, so another routine
            // waiting on it is not held up.
            routine.Running = false;
            return routine;
        }
        // Listed before its first advance, so that StopAll called from the body finds it.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.owner == owner)
                routine.Stop();
        }
    }

    /// <summary>
    /// Deactivating an object ends its routines for good rather than pausing them; this leaves
    /// timed calls scheduled.
    /// </summary>
    internal void StopAllOn(SceneObject sceneObject)
    {
        foreach (var routine in routines)
        {
            if (routine.owner.SceneObject == sceneObject)
                routine.Stop();
        }
    }

    internal void Schedule(Component owner, Action call, float delay, float rate) =>
        calls.Add(new TimedCall(owner, call, runtime.Clock.Time + delay, rate));

    /// <summary>
    /// A null method cancels everything the owner has scheduled.
    /// </summary>
    internal void Cancel(Component owner, System.Reflection.MethodInfo? method)
    {
        foreach (var call in calls)
        {
            if (call.owner == owner && (method is null || call.action.Method == method))
                call.cancelled = true;
        }
    }

    internal bool IsScheduled(Component owner, System.Reflection.MethodInfo method)
    {
        foreach (var call in calls)
        {
            if (call.owner == owner && !call.cancelled && call.action.Method == method)
                return true;
        }
        return false;
    }

    internal void StepDone() => steps++;

    internal void Run()
    {
        RunCalls();
        // Routines started during the loop lie beyond this end; Start has already run their first
        // part.
        int end = routines.Count;
        for (int i = 0; i < end; i++)
        {
            var routine = routines[i];
            if (routine.Running && Due(routine))
                Advance(routine);
        }
        routines.RemoveAll(static r => !r.Running);
    }

    private void RunCalls()
    {
        double now = runtime.Clock.Time;
        // A call scheduled by another call waits for the next frame, even with no delay.
        int end = calls.Count;
        for (int i = 0; i < end; i++)
        {
            var call = calls[i];
            if (call.cancelled || call.owner.Destroyed || call.due > now)
                continue;
            // Rescheduling precedes the action, so it holds even if the action throws, and a
            // cancel from inside it sticks. Counting from the old due time keeps the rhythm: due
            // 1.0, rate 0.5, run at 1.2, next due 1.5. A late call catches up once per frame.
            if (call.rate > 0f)
                call.due += call.rate;
            else
                call.cancelled = true;
            try
            {
                call.action();
            }
            catch (Exception exception)
            {
                runtime.Fail(exception, call.owner);
            }
        }
        calls.RemoveAll(static c => c.cancelled || c.owner.Destroyed);
    }

    /// <summary>Whether the routine's wait is over; a condition that throws ends the routine, not the frame.</summary>
    private bool Due(Routine routine)
    {
        try
        {
            return IsDue(routine);
        }
        catch (Exception exception)
        {
            runtime.Fail(exception, routine.owner);
            // Disposes the body, so its pending finally blocks run.
            routine.Stop();
            return false;
        }
    }

    private bool IsDue(Routine routine)
    {
        var clock = runtime.Clock;
        return routine.waitKind switch
        {
            Wait.Kind.Frames => clock.FrameCount >= routine.waitFrame,
            Wait.Kind.Seconds => clock.Time >= routine.waitUntil && clock.FrameCount >= routine.waitFrame,
            Wait.Kind.RealSeconds => clock.RealTime >= routine.waitUntil && clock.FrameCount >= routine.waitFrame,
            Wait.Kind.Until => clock.FrameCount >= routine.waitFrame && routine.condition!(),
            Wait.Kind.Routine => clock.FrameCount >= routine.waitFrame && !routine.inner!.Running,
            Wait.Kind.PhysicsStep => steps >= routine.waitStep,
            _ => true,
        };
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.body.MoveNext();
        }
        catch (Exception exception)
        {
            runtime.Fail(exception, routine.owner);
            // A throw counts as finishing, which also releases a routine waiting on this one.
            more = false;
        }
        if (!more)
        {
            routine.Running = false;
            return;
        }
        var wait = routine.body.Current;
        var clock = runtime.Clock;
        routine.waitKind = wait.kind;
        // Every wait lasts at least until the next frame.
        routine.waitFrame = clock.FrameCount + (wait.kind == Wait.Kind.Frames ? (long)wait.amount : 1);
        // The small tolerance keeps rounding in the clock from costing an extra frame: a 0.5 wait
        // from 2.0 is over at 2.499999.
        routine.waitUntil = wait.kind == Wait.Kind.RealSeconds
            ? clock.RealTime + wait.amount - 1e-6
            : clock.Time + wait.amount - 1e-6;
        routine.condition = wait.condition;
        routine.inner = wait.routine;
        // Steps are counted after their callbacks, so a wait begun inside a physics callback ends
        // with that same step, while one begun in Run needs a later step.
        routine.waitStep = steps + 1;
    }

    private sealed class TimedCall(Component owner, Action action, double due, float rate)
    {
        public readonly Component owner = owner;
        public readonly Action action = action;
        public readonly float rate = rate;
        public double due = due;
        /// <summary>
        /// Also set once a call without a repeat rate has come due, so RunCalls removes it.
        /// </summary>
        public bool cancelled;
    }
}
