namespace Slipangle.Engine.Scenes;

/// <summary>
/// Loads scenes by name or build index. A scene is code that builds its objects; it is built whole, then all its
/// objects are created, then they start. A load takes effect between frames.
/// </summary>
public sealed class SceneDirector
{
    private readonly Runtime runtime;
    private readonly List<(string Name, Action Build)> registered = [];
    private readonly List<Scene> loaded = [];
    private readonly Scene kept = new("KeptAcrossScenes", -1);
    private readonly List<(string Name, SceneLoadMode Mode)> pending = [];
    private Scene? building;
    private Scene? active;

    internal SceneDirector(Runtime runtime) => this.runtime = runtime;

    /// <summary>After a scene is built and created, before its objects start.</summary>
    public event Action<Scene, SceneLoadMode>? Loaded;

    /// <summary>The scene new objects go into between builds: the last one loaded in single mode.</summary>
    public Scene Active => active ?? kept;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    internal Scene SceneForNewObjects => building ?? active ?? kept;

    public int Count => registered.Count;

    /// <summary>Registers a scene under a name; its build index is its place in the order of registration.</summary>
    public void Register(string name, Action build)
    {
        if (IndexOf(name) >= 0)
            throw new InvalidOperationException($"A scene named {name} is registered already");
        registered.Add((name, build));
    }

    public bool Exists(string name) => IndexOf(name) >= 0;

    public string NameAt(int buildIndex) => registered[buildIndex].Name;

    /// <summary>Asks for a scene; it is loaded between this frame and the next. An unknown name is logged and ignored.</summary>
    public void Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (IndexOf(name) < 0)
        {
            Log.Error($"Scene '{name}' couldn't be loaded: no scene has that name");
            return;
        }
        pending.Add((name, mode));
    }

    public void Load(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= registered.Count)
        {
            Log.Error($"Scene {buildIndex} couldn't be loaded: there are {registered.Count} scenes");
            return;
        }
        Load(registered[buildIndex].Name, mode);
    }

    /// <summary>Builds a scene at once; for the host's first scene and for tests.</summary>
    public void LoadNow(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        int index = IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"No scene is named {name}", nameof(name));
        if (mode == SceneLoadMode.Single)
        {
            foreach (var scene in loaded.ToArray())
                Unload(scene);
        }
        var newScene = new Scene(name, index);
        loaded.Add(newScene);
        if (mode == SceneLoadMode.Single || active is null)
            active = newScene;
        runtime.DeferCreation();
        building = newScene;
        try
        {
            registered[index].Build();
        }
        catch (Exception exception)
        {
            runtime.Fail(exception, $"scene {name}");
        }
        finally
        {
            building = null;
            runtime.ResumeCreation();
        }
        Log.Info($"Scene {name} loaded");
        if (Loaded is { } listeners)
        {
            foreach (var handler in listeners.GetInvocationList())
            {
                try
                {
                    ((Action<Scene, SceneLoadMode>)handler)(newScene, mode);
                }
                catch (Exception exception)
                {
                    runtime.Fail(exception, $"a handler of scene {name} loading");
                }
            }
        }
    }

    /// <summary>Unloads a loaded scene and destroys its objects.</summary>
    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
            return;
        foreach (var system in runtime.Systems)
            system.SceneUnloading(scene);
        // Something destroyed may make an object as it goes; that one goes too, a few rounds at the most.
        for (int round = 0; round < 8 && scene.roots.Count > 0; round++)
        {
            foreach (var root in scene.roots.ToArray())
                runtime.DestroyNow(root);
        }
        if (scene.roots.Count > 0)
            Log.Error($"Scene {scene.Name} kept making objects as it unloaded; {scene.roots.Count} were left behind");
        scene.roots.Clear();
        scene.IsLoaded = false;
        if (active == scene)
            active = loaded.Count > 0 ? loaded[^1] : null;
    }

    public bool IsPending => pending.Count > 0;

    internal void ApplyPendingLoad()
    {
        if (pending.Count == 0)
            return;
        var requests = pending.ToArray();
        pending.Clear();
        foreach (var (name, mode) in requests)
            LoadNow(name, mode);
    }

    internal void Keep(SceneObject sceneObject)
    {
        if (sceneObject.IsTemplate)
            return;
        if (sceneObject.Transform.Parent is not null)
            sceneObject.Transform.SetParent(null);
        sceneObject.Scene?.roots.Remove(sceneObject);
        kept.roots.Add(sceneObject);
        sceneObject.SetScene(kept);
    }

    /// <summary>Every root object of every loaded scene, and the kept ones.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var root in kept.roots)
            yield return root;
        foreach (var scene in loaded)
        {
            foreach (var root in scene.roots)
                yield return root;
        }
    }

    internal SceneObject? Find(Func<SceneObject, bool> match)
    {
        foreach (var root in AllRoots())
        {
            var found = FindBelow(root, match);
            if (found is not null)
                return found;
        }
        return null;
    }

    internal SceneObject[] FindAll(Func<SceneObject, bool> match)
    {
        var found = new List<SceneObject>();
        foreach (var root in AllRoots())
            CollectBelow(root, match, found);
        return [.. found];
    }

    /// <summary>How many live objects the loaded scenes hold, kept ones included.</summary>
    public int CountObjects()
    {
        int count = 0;
        foreach (var root in AllRoots())
            count += CountBelow(root);
        return count;

        static int CountBelow(SceneObject at)
        {
            int n = 1;
            foreach (var child in at.Transform.Children)
                n += CountBelow(child.SceneObject);
            return n;
        }
    }

    private static SceneObject? FindBelow(SceneObject at, Func<SceneObject, bool> match)
    {
        if (!at.ActiveInHierarchy)
            return null;
        if (match(at))
            return at;
        foreach (var child in at.Transform.Children)
        {
            var found = FindBelow(child.SceneObject, match);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static void CollectBelow(SceneObject at, Func<SceneObject, bool> match, List<SceneObject> into)
    {
        if (!at.ActiveInHierarchy)
            return;
        if (match(at))
            into.Add(at);
        foreach (var child in at.Transform.Children)
            CollectBelow(child.SceneObject, match, into);
    }

    private int IndexOf(string name) => registered.FindIndex(r => r.Name == name);
}
