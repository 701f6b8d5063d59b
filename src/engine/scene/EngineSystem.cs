namespace Slipangle.Engine.Scenes;

/// <summary>
/// A part of the engine that runs beside the components: physics, tweens, widgets, audio, saving. The runtime calls
/// each system at fixed points of the frame, in the order the systems were added.
/// </summary>
public abstract class EngineSystem
{
    protected Runtime Runtime { get; private set; } = null!;

    internal void Attach(Runtime runtime)
    {
        Runtime = runtime;
        OnAttach();
    }

    protected virtual void OnAttach()
    {
    }

    /// <summary>Before anything else in the frame: input arrives here.</summary>
    public virtual void BeforeFrame()
    {
    }

    /// <summary>After the components' physics callbacks of one step of <paramref name="step"/> seconds.</summary>
    public virtual void PhysicsStep(float step)
    {
    }

    /// <summary>After the frame's physics steps; <paramref name="blend"/> is how far game time is into the next step.</summary>
    public virtual void AfterPhysics(float blend)
    {
    }

    /// <summary>After the frame callbacks and routines.</summary>
    public virtual void Frame()
    {
    }

    /// <summary>After the late callbacks.</summary>
    public virtual void LateFrame()
    {
    }

    /// <summary>At the end of the frame, after destroyed objects are gone; what is drawn is laid out here.</summary>
    public virtual void EndFrame()
    {
    }

    /// <summary>When a scene is unloaded, before its objects are destroyed.</summary>
    public virtual void SceneUnloading(Scene scene)
    {
    }
}
