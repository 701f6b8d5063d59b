namespace Slipangle.Engine.Graphics;

/// <summary>Material property and keyword names as small numbers, so that the renderer looks them up without text.</summary>
public static class PropertyId
{
    private static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    private static readonly List<string> names = [];
    private static readonly Lock gate = new();

    /// <summary>The number for a name; the same name always gets the same number while the program runs.</summary>
    public static int Of(string name)
    {
        lock (gate)
        {
            if (ids.TryGetValue(name, out int id))
                return id;
            id = names.Count;
            names.Add(name);
            ids.Add(name, id);
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (gate)
            return names[id];
    }
}
