namespace Slipangle.Engine.Widgets;

/// <summary>
/// The members of something that runs each frame, such as the tweens that are playing. Members may join and leave
/// while the list is being walked: a leaver's slot is emptied and the gaps close once the walk is over.
/// </summary>
internal sealed class ActiveList<T> where T : class
{
    private T?[] items = new T?[16];
    private int holes;
    private int walks;

    /// <summary>Slots in use, empty ones included while a walk is on.</summary>
    public int Count { get; private set; }

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        int at = Array.IndexOf(items, item, 0, Count);
        if (at < 0)
            return;
        items[at] = null;
        holes++;
        if (walks == 0)
            Compact();
    }

    public bool Contains(T item) => Array.IndexOf(items, item, 0, Count) >= 0;

    /// <summary>Starts a walk: until <see cref="EndWalk"/>, slots keep their places.</summary>
    public int BeginWalk()
    {
        walks++;
        return Count;
    }

    public void EndWalk()
    {
        if (--walks == 0 && holes > 0)
            Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            if (items[read] is { } item)
                items[write++] = item;
        }
        Array.Clear(items, write, Count - write);
        Count = write;
        holes = 0;
    }
}
