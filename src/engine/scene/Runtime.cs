namespace Slipangle.Engine.Scenes;

/// <summary>
/// One running game: its scenes, clock, randomness and systems. It draws nothing and opens nothing; a host hands it
/// frames. A frame flows one way: input, physics steps, frame callbacks with routines and tweens, late callbacks,
/// then what to draw and what to hear.
/// </summary>
public sealed class Runtime
{
    /// <summary>How many physics steps one frame may run before the game slows down instead.</summary>
    public const int MaxStepsPerFrame = 8;

    private static Runtime? current;

    private readonly CallbackList frameCalls = new(CallbackKind.Frame, static c => c.RunFrame());
    private readonly CallbackList physicsCalls = new(CallbackKind.PhysicsStep, static c => c.RunPhysicsStep());
    private readonly CallbackList lateCalls = new(CallbackKind.LateFrame, static c => c.RunLateFrame());
    private readonly List<Component> startQueue = [];
    private readonly List<EngineSystem> systems = [];
    private readonly List<SceneObject> pendingCreation = [];
    private readonly Destroyer destroyer;
    private int deferCreation;
    private float stepAccumulator;

    public Runtime(int seed = 1)
    {
        current = this;
        Dice = new Dice(seed);
        Scenes = new SceneDirector(this);
        Templates = new Catalog(this);
        Routines = new RoutineRunner(this);
        destroyer = new Destroyer(this);
    }

    /// <summary>The game that is running. There is one at a time: the game's own state is static too.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No game is running");

    public static bool IsRunning => current is not null;

    public Clock Clock { get; } = new();

    public Dice Dice { get; }

    public SceneDirector Scenes { get; }

    public Catalog Templates { get; }

    public RoutineRunner Routines { get; }

    /// <summary>Set by tests and playtests: the first exception in a callback stops the run instead of being logged.</summary>
    public bool FailOnException { get; set; }

    /// <summary>The first exception a callback threw while <see cref="FailOnException"/> was set.</summary>
    public Exception? Failure { get; private set; }

    public IReadOnlyList<EngineSystem> Systems => systems;

    /// <summary>Adds a system; systems run in the order they were added.</summary>
    public T Add<T>(T system) where T : EngineSystem
    {
        systems.Add(system);
        system.Attach(this);
        return system;
    }

    public T? Get<T>() where T : EngineSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
                return match;
        }
        return null;
    }

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> of real time.</summary>
    public void Frame(float frameSeconds)
    {
        // A load asked for last frame happens now, after the host has drawn that frame: a loading screen asked for
        // the next scene in its first frame and is on screen while that scene builds.
        Scenes.ApplyPendingLoad();
        Clock.BeginFrame(frameSeconds);
        foreach (var system in systems)
            system.BeforeFrame();
        RunStarts();
        stepAccumulator += Clock.FrameTime;
        int steps = 0;
        while (stepAccumulator >= Clock.PhysicsStep - 1e-6f && steps < MaxStepsPerFrame)
        {
            PhysicsStep();
            stepAccumulator -= Clock.PhysicsStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame)
            stepAccumulator = MathF.Min(stepAccumulator, Clock.PhysicsStep);
        float blend = Clock.TimeScale > 0f ? Scalar.Clamp01(stepAccumulator / Clock.PhysicsStep) : 1f;
        foreach (var system in systems)
            system.AfterPhysics(blend);

        RunStarts();
        frameCalls.Run(this);
        Routines.Run();
        foreach (var system in systems)
            system.Frame();
        lateCalls.Run(this);
        foreach (var system in systems)
            system.LateFrame();

        destroyer.Flush();
        foreach (var system in systems)
            system.EndFrame();
    }

    private void PhysicsStep()
    {
        Clock.BeginStep();
        RunStarts();
        physicsCalls.Run(this);
        foreach (var system in systems)
            system.PhysicsStep(Clock.PhysicsStep);
        Routines.StepDone();
        Clock.EndStep();
    }

    private void RunStarts()
    {
        // Starting may enable more components; those start in the same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.startQueued = false;
            if (component.started || !component.IsActiveAndEnabled || !component.enabledInRuntime)
                continue;
            component.started = true;
            Call(component, static c => c.RunStart());
            if (component.enabledInRuntime)
                Join(component);
        }
        startQueue.Clear();
    }

    /// <summary>Runs a callback, keeping the frame alive when it throws.</summary>
    internal void Call(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Fail(exception, component);
        }
    }

    internal void Fail(Exception exception, object? where)
    {
        Log.Error($"{exception.GetType().Name} in {where}: {exception.Message}\n{exception.StackTrace}");
        if (FailOnException)
            Failure ??= exception;
    }

    /// <summary>Hands a named message to a component; true when it answers to the name.</summary>
    internal bool Deliver(Component component, string message, object? value)
    {
        try
        {
            return component.RunMessage(message, value);
        }
        catch (Exception exception)
        {
            Fail(exception, component);
            return true;
        }
    }

    internal void Adopt(SceneObject sceneObject, SceneObject? parent)
    {
        if (Templates.Building || parent is { IsTemplate: true })
        {
            sceneObject.IsTemplate = true;
        }
        else if (parent is null)
        {
            sceneObject.Scene = Scenes.SceneForNewObjects;
            sceneObject.Scene.roots.Add(sceneObject);
        }
        if (parent is not null)
        {
            sceneObject.Transform.AttachWithoutNotice(parent.Transform);
            sceneObject.Scene = parent.Scene;
            sceneObject.ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        else
        {
            sceneObject.ActiveInHierarchy = true;
        }
        if (sceneObject.IsTemplate)
            return;
        if (deferCreation > 0)
            pendingCreation.Add(sceneObject);
        else if (sceneObject.ActiveInHierarchy)
            Activated(sceneObject);
    }

    /// <summary>Holds back creation while a scene or a copy is put together, so that it is created whole.</summary>
    internal void DeferCreation() => deferCreation++;

    internal void ResumeCreation()
    {
        if (--deferCreation > 0)
            return;
        // Take the batch out first: an object that copies a template while it is created resumes creation itself,
        // and that inner resume must create only its own copy, not the rest of this batch ahead of its turn.
        while (pendingCreation.Count > 0)
        {
            var batch = pendingCreation.ToArray();
            pendingCreation.Clear();
            foreach (var pending in batch)
            {
                if (pending.ActiveInHierarchy && !pending.Destroyed)
                    Activated(pending);
            }
        }
    }

    internal void Activated(SceneObject sceneObject)
    {
        if (sceneObject.IsTemplate || sceneObject.Destroyed)
            return;
        if (deferCreation > 0)
        {
            if (!sceneObject.created)
                pendingCreation.Add(sceneObject);
            return;
        }
        if (!sceneObject.created)
        {
            sceneObject.created = true;
            var components = sceneObject.components;
            for (int i = 0; i < components.Count; i++)
                Create(components[i]);
            return;
        }
        var all = sceneObject.components;
        for (int i = 0; i < all.Count; i++)
        {
            // A component added while its object was inactive is created now.
            if (all[i].created)
                EnabledChanged(all[i]);
            else
                Create(all[i]);
        }
    }

    internal void Deactivated(SceneObject sceneObject)
    {
        if (!sceneObject.created)
            return;
        Routines.StopAllOn(sceneObject);
        var components = sceneObject.components;
        for (int i = 0; i < components.Count; i++)
            EnabledChanged(components[i]);
    }

    /// <summary>Runs a component's creation: once, when its object is first active, even if it is disabled.</summary>
    internal void Create(Component component)
    {
        if (component.created || component.Destroyed)
            return;
        component.created = true;
        Call(component, static c => c.RunCreate());
        EnabledChanged(component);
    }

    /// <summary>Brings the component's callbacks in line with whether it is enabled on an active object.</summary>
    internal void EnabledChanged(Component component)
    {
        if (!component.created)
            return;
        bool shouldRun = component.IsActiveAndEnabled && !component.SceneObject.destroyQueued;
        if (shouldRun == component.enabledInRuntime)
            return;
        component.enabledInRuntime = shouldRun;
        if (shouldRun)
        {
            Call(component, static c => c.RunEnable());
            if (!component.enabledInRuntime)
                return;
            if (component.started)
                Join(component);
            else if (!component.startQueued)
            {
                component.startQueued = true;
                startQueue.Add(component);
            }
        }
        else
        {
            Leave(component);
            Call(component, static c => c.RunDisable());
        }
    }

    private void Join(Component component)
    {
        var callbacks = CallbackInfo.Of(component.GetType());
        if (callbacks.HasFrame)
            frameCalls.Add(component, ref component.frameSlot);
        if (callbacks.HasPhysicsStep)
            physicsCalls.Add(component, ref component.physicsSlot);
        if (callbacks.HasLateFrame)
            lateCalls.Add(component, ref component.lateSlot);
    }

    private void Leave(Component component)
    {
        frameCalls.Remove(ref component.frameSlot);
        physicsCalls.Remove(ref component.physicsSlot);
        lateCalls.Remove(ref component.lateSlot);
    }

    internal void QueueDestroy(SceneObject target, float delay) => destroyer.Queue(target, delay);

    internal void QueueDestroy(Component target) => destroyer.Queue(target);

    /// <summary>Destroys an object and everything under it at once; scene unloads use this.</summary>
    internal void DestroyNow(SceneObject target) => destroyer.DestroyNow(target);

    /// <summary>Takes a component out of the game: disable, destroy callback, gone from every list.</summary>
    internal void Retire(Component component)
    {
        if (component.Destroyed)
            return;
        if (component.enabledInRuntime)
        {
            component.enabledInRuntime = false;
            Leave(component);
            Call(component, static c => c.RunDisable());
        }
        Routines.StopAll(component);
        Routines.Cancel(component, null);
        if (component.created)
            Call(component, static c => c.RunDestroy());
        component.Destroyed = true;
    }

    /// <summary>The number of components that get a frame callback; for measuring.</summary>
    public int FrameCallbackCount => frameCalls.Count;
}
