namespace Slipangle.Engine.Scenes;

/// <summary>
/// The resources of the game by path: templates of objects and plain assets (materials, clips, data). Content
/// registers a builder for each path; the catalogue builds it on first use and keeps it while anything refers to it.
/// </summary>
public sealed class Catalog
{
    private readonly Runtime runtime;
    private readonly SortedDictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private int building;

    internal Catalog(Runtime runtime) => this.runtime = runtime;

    /// <summary>True while a template is being built: objects made now are template parts, not scene objects.</summary>
    public bool Building => building > 0;

    /// <summary>Registers a template: <paramref name="build"/> makes the object hierarchy that copies are taken of.</summary>
    public void Template(string path, Func<SceneObject> build) => Add(path, new Entry(path, () => BuildTemplate(build)));

    /// <summary>Registers an asset of any kind under a path.</summary>
    public void Asset<T>(string path, Func<T> build) where T : class => Add(path, new Entry(path, build));

    /// <summary>
    /// Registers an asset whose builder only works out data of its own (a clip from its own dice, say): touching no
    /// scene, no other resource and no shared state, it may be built on a worker thread ahead of its first use.
    /// </summary>
    public void PureAsset<T>(string path, Func<T> build) where T : class =>
        Add(path, new Entry(path, build, pure: true));

    /// <summary>
    /// Starts building a pure asset on a worker thread while the caller goes on, unless it is built already; its
    /// next load waits for that build rather than starting its own. A scene asks this of what it will load later.
    /// </summary>
    public void BuildAhead(string path)
    {
        if (!entries.TryGetValue(path, out var entry))
            throw new ArgumentException($"No resource is registered at {path}", nameof(path));
        entry.BuildAhead();
    }

    public bool Contains(string path) => entries.ContainsKey(path);

    /// <summary>
    /// The resource at a path: a template's object, a component of it, or an asset. Missing or of another kind:
    /// null, as the game expects of a resource that isn't there.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        if (!entries.TryGetValue(path, out var entry))
            return null;
        var value = entry.Get();
        return value switch
        {
            T match => match,
            SceneObject template when typeof(Component).IsAssignableFrom(typeof(T)) => template.GetComponent<T>(),
            _ => null,
        };
    }

    /// <summary>Every resource of that kind directly in a folder or below it, in the order of their paths.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        string prefix = folder.TrimEnd('/') + "/";
        var found = new List<T>();
        foreach (var path in entries.Keys)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && Load<T>(path) is { } item)
                found.Add(item);
        }
        return [.. found];
    }

    /// <summary>The registered paths under a folder, in order.</summary>
    public IEnumerable<string> PathsIn(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        return entries.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal));
    }

    public IEnumerable<string> AllPaths => entries.Keys;

    /// <summary>
    /// The templates and assets built so far and still alive, without building any: for what a renderer must have
    /// ready before they are first copied or drawn.
    /// </summary>
    public IEnumerable<object> Built()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Peek() is { } built)
                yield return built;
        }
    }

    /// <summary>Lets go of every built resource; what nothing else holds is built afresh on its next use.</summary>
    public void UnloadUnused()
    {
        foreach (var entry in entries.Values)
            entry.Release();
    }

    private void Add(string path, Entry entry)
    {
        if (!entries.TryAdd(path, entry))
            throw new InvalidOperationException($"A resource is registered at {path} already");
    }

    private SceneObject BuildTemplate(Func<SceneObject> build)
    {
        building++;
        try
        {
            var root = build();
            root.IsTemplate = true;
            return root;
        }
        finally
        {
            building--;
        }
    }

    internal SceneObject Copy(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        runtime.DeferCreation();
        try
        {
            var copy = Copier.Copy(original, parent);
            if (position is { } p)
                copy.Transform.Position = p;
            if (rotation is { } r)
                copy.Transform.Rotation = r;
            return copy;
        }
        finally
        {
            runtime.ResumeCreation();
        }
    }

    /// <summary>One path: its builder, and what it built, held strongly until released, then weakly.</summary>
    private sealed class Entry(string path, Func<object> build, bool pure = false)
    {
        private object? strong;
        private WeakReference<object>? weak;
        private Task<object>? ahead;

        public void BuildAhead()
        {
            if (!pure)
                throw new InvalidOperationException($"The resource {path} may only be built on the main thread");
            if (ahead is null && !Built())
                ahead = Task.Run(build);
        }

        private bool Built()
        {
            if (strong is not null)
                return true;
            if (weak is not null && weak.TryGetTarget(out var alive))
                strong = alive;
            return strong is not null;
        }

        /// <summary>What was built and is still alive, without building it or holding it any harder.</summary>
        public object? Peek() => strong ?? (weak is not null && weak.TryGetTarget(out var alive) ? alive : null);

        public object Get()
        {
            if (Built())
                return strong!;
            try
            {
                strong = ahead is { } pending ? pending.GetAwaiter().GetResult() : build();
            }
            catch (Exception exception)
            {
                Log.Error($"The resource {path} couldn't be built: {exception}");
                throw;
            }
            finally
            {
                ahead = null;
            }
            return strong;
        }

        public void Release()
        {
            if (strong is null)
                return;
            weak = new WeakReference<object>(strong);
            strong = null;
        }
    }
}
