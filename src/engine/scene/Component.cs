namespace Slipangle.Engine.Scenes;

/// <summary>
/// Behaviour on a scene object. The engine calls <see cref="OnCreate"/> when the object is first active,
/// <see cref="OnEnable"/> and <see cref="OnDisable"/> as it comes and goes, <see cref="OnStart"/> once before the
/// first frame or physics step, then <see cref="OnPhysicsStep"/> every 0.02 s of game time, <see cref="OnFrame"/>
/// and <see cref="OnLateFrame"/> every frame, and <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public bool Destroyed { get; internal set; }

    internal bool created;
    internal bool started;
    internal bool enabledInRuntime;
    internal bool startQueued;
    internal int frameSlot = -1;
    internal int physicsSlot = -1;
    internal int lateSlot = -1;

    /// <summary>Turns the component's callbacks on and off; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Runtime.Current.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active object, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && SceneObject.ActiveInHierarchy;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Answers a named message; returns false for a name it does not know.</summary>
    protected virtual bool OnMessage(string message, object? value) => false;

    internal void RunCreate() => OnCreate();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    internal bool RunMessage(string message, object? value) => OnMessage(message, value);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs a routine now up to its first wait. It ends when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Runtime.Current.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action call, float delay) => Runtime.Current.Routines.Schedule(this, call, delay, 0f);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds, then every <paramref name="rate"/>.</summary>
    public void InvokeRepeating(Action call, float delay, float rate) =>
        Runtime.Current.Routines.Schedule(this, call, delay, MathF.Max(rate, 0.0001f));

    public void CancelInvoke(Action call) => Runtime.Current.Routines.Cancel(this, call.Method);

    public void CancelInvoke() => Runtime.Current.Routines.Cancel(this, null);

    public bool IsInvoking(Action call) => Runtime.Current.Routines.IsScheduled(this, call.Method);

    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal void ResetRuntimeState()
    {
        created = started = enabledInRuntime = startQueued = false;
        Destroyed = false;
        frameSlot = physicsSlot = lateSlot = -1;
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
