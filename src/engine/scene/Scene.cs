namespace Slipangle.Engine.Scenes;

/// <summary>A loaded scene: its name, its build index and the objects at its root.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The scene's place in the list of registered scenes; -1 for the one that holds kept objects.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;
}

public enum SceneLoadMode
{
    /// <summary>The new scene replaces every loaded one; only kept objects stay.</summary>
    Single,

    /// <summary>The new scene joins those already loaded.</summary>
    Additive,
}
