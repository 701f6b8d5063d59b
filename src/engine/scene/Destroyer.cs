namespace Slipangle.Engine.Scenes;

/// <summary>Destroys objects and components at the end of the frame, or once their delay has passed.</summary>
internal sealed class Destroyer(Runtime runtime)
{
    private readonly List<(SceneObject Target, double Due)> objects = [];
    private readonly List<Component> components = [];

    public void Queue(SceneObject target, float delay)
    {
        if (target.Destroyed || target.IsTemplate)
            return;
        objects.Add((target, runtime.Clock.Time + MathF.Max(delay, 0f)));
    }

    public void Queue(Component target)
    {
        if (!target.Destroyed && !target.SceneObject.IsTemplate)
            components.Add(target);
    }

    public void Flush()
    {
        if (components.Count > 0)
        {
            var due = components.ToArray();
            components.Clear();
            foreach (var component in due)
                DestroyComponent(component);
        }
        if (objects.Count > 0)
            DestroyDue(runtime.Clock.Time);
    }

    private void DestroyDue(double now)
    {
        var ready = new List<SceneObject>();
        objects.RemoveAll(entry =>
        {
            if (entry.Due > now && !entry.Target.Destroyed)
                return false;
            ready.Add(entry.Target);
            return true;
        });
        foreach (var target in ready)
            DestroyNow(target);
    }

    public void DestroyNow(SceneObject target)
    {
        if (target.Destroyed)
            return;
        target.destroyQueued = true;
        Retire(target);
        var parent = target.Transform.Parent;
        if (parent is not null)
        {
            target.Transform.SetParent(null, false);
            target.Scene?.roots.Remove(target);
        }
        else
        {
            target.Scene?.roots.Remove(target);
        }
    }

    private void Retire(SceneObject target)
    {
        // Children go first, as they were made after their parent.
        for (int i = target.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = target.Transform.GetChild(i).SceneObject;
            child.destroyQueued = true;
            Retire(child);
        }
        runtime.Routines.StopAllOn(target);
        foreach (var component in target.components)
            runtime.Retire(component);
        target.Destroyed = true;
        target.ActiveInHierarchy = false;
    }

    private void DestroyComponent(Component component)
    {
        if (component.Destroyed)
            return;
        runtime.Retire(component);
        component.SceneObject.components.Remove(component);
    }
}
