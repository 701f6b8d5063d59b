namespace Slipangle.Engine.Graphics;

/// <summary>
/// A component the renderer looks at: while it is enabled on an active object it is on the render system's lists,
/// and it costs nothing per frame until a picture is drawn.
/// </summary>
public abstract class GraphicsComponent : Component
{
    internal int slot = -1;
    internal RenderSystem? system;

    /// <summary>The render system this component is listed with, while it is enabled.</summary>
    protected RenderSystem? System => system;

    protected override void OnCreate()
    {
        // A copy of a live object arrives with the original's bookkeeping: start afresh.
        slot = -1;
        system = null;
    }

    protected override void OnEnable()
    {
        system = Runtime.Current.Get<RenderSystem>();
        system?.Join(this);
    }

    protected override void OnDisable()
    {
        system?.Leave(this);
        system = null;
    }
}

/// <summary>The components of one kind that are enabled, in no order; each knows its place, so leaving is quick.</summary>
internal sealed class SlotList<T> where T : GraphicsComponent
{
    private T[] items = new T[16];

    public int Count { get; private set; }

    public T this[int index] => items[index];

    public ReadOnlySpan<T> AsSpan() => items.AsSpan(0, Count);

    public void Add(T item)
    {
        if (item.slot >= 0)
            return;
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        item.slot = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        int at = item.slot;
        if (at < 0 || at >= Count || items[at] != item)
            return;
        var last = items[--Count];
        items[at] = last;
        last.slot = at;
        items[Count] = null!;
        item.slot = -1;
    }
}
