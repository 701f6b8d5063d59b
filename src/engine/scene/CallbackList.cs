/*
 * Keeps components in an array and makes one callback on each, in array order. A component's slot
 * field holds its index here, or -1 while it isn't listed, so joining and leaving need no search.
 * Remove only nulls the entry; Run skips such holes and then has Compact move the rest down and
 * rewrite their slots.
 */
namespace Slipangle.Engine.Scenes;

/// <summary>
/// The components that get one kind of callback, in the order they joined. Leaving empties a slot, and the list
/// closes its gaps after a pass, so that joining and leaving during a pass are safe and allocate nothing.
/// </summary>
internal sealed class CallbackList(CallbackKind kind, Action<Component> callback)
{
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;
    private bool running;

    public int Count => count - holes;

    public void Add(Component component, ref int slot)
    {
        if (slot >= 0)
            return;
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        slot = count;
        items[count++] = component;
    }

    public void Remove(ref int slot)
    {
        if (slot < 0)
            return;
        items[slot] = null;
        slot = -1;
        holes++;
    }

    public void Run(Runtime runtime)
    {
        running = true;
        // The end is fixed before the first call, so a component that joins during the pass waits
        // for the next one.
        int end = count;
        for (int i = 0; i < end; i++)
        {
            var component = items[i];
            if (component is null)
                continue;
            try
            {
                callback(component);
            }
            catch (Exception exception)
            {
                runtime.Fail(exception, component);
            }
        }
        running = false;
        if (holes > 0)
            Compact();
    }

    /// <summary>
    /// With A, null, C in slots 0 to 2, C moves to slot 1 and the count drops from 3 to 2.
    /// </summary>
    private void Compact()
    {
        if (running)
            return;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var component = items[read];
            if (component is null)
                continue;
            items[write] = component;
            SlotOf(component) = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    /// <summary>
    /// Must pick the same field that is passed to Add and Remove for this kind, or Compact would
    /// update the wrong slot.
    /// </summary>
    private ref int SlotOf(Component component)
    {
        switch (kind)
        {
            case CallbackKind.Frame:
                return ref component.frameSlot;
            case CallbackKind.PhysicsStep:
                return ref component.physicsSlot;
            default:
                return ref component.lateSlot;
        }
    }
}

internal enum CallbackKind
{
    Frame,
    PhysicsStep,
    LateFrame,
}
