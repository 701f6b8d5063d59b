/*
 * Collects requests in two lists and carries them out when Flush runs, components before objects.
 * Flush repeats until no component is waiting and no object is due; objects with a later due time
 * stay listed for a later flush. DestroyNow bypasses the lists and removes an object with its
 * whole subtree at once.
 */
namespace Slipangle.Engine.Scenes;

/// <summary>Destroys objects and components at the end of the frame, or once their delay has passed.</summary>
internal sealed class Destroyer(Runtime runtime)
{
    private readonly List<(SceneObject Target, double Due)> objects = [];
    private readonly List<Component> components = [];
    private readonly List<SceneObject> ready = [];

    public void Queue(SceneObject target, float delay)
    {
        if (target.Destroyed || target.IsTemplate)
            return;
        // Due in game time, so a time scale of 0 holds delayed requests back; a negative delay
        // counts as 0.
        objects.Add((target, runtime.Clock.Time + MathF.Max(delay, 0f)));
    }

    public void Queue(Component target)
    {
        if (!target.Destroyed && !target.SceneObject.IsTemplate)
            components.Add(target);
    }

    public void Flush()
    {
        // Destroying may ask for more destroying; that too happens at the end of this frame.
        do
            FlushOnce();
        while (components.Count > 0 || HasDue(runtime.Clock.Time));
    }

    /// <summary>
    /// Must use the same test as DestroyDue: an entry that counts as due here but isn't removed
    /// there would keep Flush looping.
    /// </summary>
    private bool HasDue(double now)
    {
        foreach (var (target, due) in objects)
        {
            if (due <= now || target.Destroyed)
                return true;
        }
        return false;
    }

    private void FlushOnce()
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
        ready.Clear();
        // Runs backwards so that RemoveAt doesn't shift entries still to be visited. With A and C
        // due out of A, B, C, ready becomes C, A, and the second loop reads it from its end.
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            var (target, due) = objects[i];
            if (due > now && !target.Destroyed)
                continue;
            ready.Add(target);
            objects.RemoveAt(i);
        }
        // Destroy in the order they were asked for.
        for (int i = ready.Count - 1; i >= 0; i--)
            DestroyNow(ready[i]);
    }

    public void DestroyNow(SceneObject target)
    {
        if (target.Destroyed)
            return;
        target.destroyQueued = true;
        // The subtree is retired while still attached to its parent; only then is it taken out of
        // the hierarchy.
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
        // Set after the components are retired, so the object isn't marked destroyed here until
        // they are done.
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
