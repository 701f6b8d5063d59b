namespace Slipangle.Engine.Scenes;

/// <summary>A thing in a scene: a name, a tag, a layer, a transform and the components that give it behaviour.</summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Makes an object in the scene being built or, between builds, in the active scene.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Runtime.Current.Adopt(this, parent);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null for a template's parts.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True for the parts of a template: they never run, they are only copied.</summary>
    public bool IsTemplate { get; internal set; }

    public bool Destroyed { get; internal set; }

    internal bool created;

    internal bool destroyQueued;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string otherTag) => Tag == otherTag;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        if (created && ActiveInHierarchy)
            Runtime.Current.Create(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
                found.Add(match);
        }
        return [.. found];
    }

    /// <summary>The first such component on this object or below, depth first; inactive objects too when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
                return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return [.. found];

        static void Collect(SceneObject at, List<T> into, bool inactiveToo)
        {
            if (!inactiveToo && !at.ActiveInHierarchy)
                return;
            foreach (var component in at.components)
            {
                if (component is T match && !component.Destroyed)
                    into.Add(match);
            }
            foreach (var child in at.Transform.Children)
                Collect(child.SceneObject, into, inactiveToo);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Sends a named message to every component of this object that answers to it; true when one did. A message that
    /// requires a receiver logs a warning when none answers.
    /// </summary>
    public bool SendMessage(string message, object? value = null, bool requireReceiver = false)
    {
        bool answered = false;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Destroyed)
                answered |= Runtime.Current.Deliver(component, message, value);
        }
        if (requireReceiver && !answered)
            Log.Warning($"{Name}: nothing answers the message {message}");
        return answered;
    }

    /// <summary>Sends a named message to this object and every active object below it; true when one answered.</summary>
    public bool BroadcastMessage(string message, object? value = null, bool requireReceiver = false)
    {
        bool answered = Broadcast(message, value);
        if (requireReceiver && !answered)
            Log.Warning($"{Name}: nothing below answers the message {message}");
        return answered;
    }

    private bool Broadcast(string message, object? value)
    {
        if (!ActiveInHierarchy)
            return false;
        bool answered = SendMessage(message, value);
        for (int i = 0; i < Transform.ChildCount; i++)
            answered |= Transform.GetChild(i).SceneObject.Broadcast(message, value);
        return answered;
    }

    /// <summary>Sends a named message to this object and each of its parents.</summary>
    public void SendMessageUpwards(string message, object? value = null)
    {
        for (var t = Transform; t is not null; t = t.Parent)
            t.SceneObject.SendMessage(message, value);
    }

    /// <summary>Keeps this object, with everything under it, through scene loads until it is destroyed.</summary>
    public void KeepAcrossScenes() => Runtime.Current.Scenes.Keep(this);

    public override string ToString() => Name;

    internal void ParentChanged()
    {
        if (!IsTemplate)
        {
            var parentObject = Transform.Parent?.SceneObject;
            Scene?.roots.Remove(this);
            var newScene = parentObject is null ? Scene ?? Runtime.Current.Scenes.SceneForNewObjects : parentObject.Scene;
            if (parentObject is null)
                newScene?.roots.Add(this);
            SetScene(newScene);
        }
        RefreshActive();
    }

    internal void SetScene(Scene? newScene)
    {
        Scene = newScene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetScene(newScene);
    }

    internal void RefreshActive()
    {
        bool parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        bool nowActive = activeSelf && parentActive && !Destroyed;
        if (nowActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = nowActive;
        var runtime = Runtime.Current;
        if (nowActive)
            runtime.Activated(this);
        else
            runtime.Deactivated(this);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.RefreshActive();
    }

    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Runtime.Current.Templates.Copy(original, parent, null, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation,
        Transform? parent = null) => Runtime.Current.Templates.Copy(original, parent, position, rotation);

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var copy = Instantiate(original.SceneObject, position, rotation, parent);
        return (T)copy.components[original.SceneObject.components.IndexOf(original)];
    }

    /// <summary>Destroys the object and everything under it at the end of this frame, or after a delay in seconds.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is not null)
            Runtime.Current.QueueDestroy(target, delay);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is not null)
            Runtime.Current.QueueDestroy(target);
    }

    /// <summary>The first active object of that name in any loaded scene.</summary>
    public static SceneObject? Find(string name) => Runtime.Current.Scenes.Find(o => o.Name == name);

    public static SceneObject? FindWithTag(string tag) => Runtime.Current.Scenes.Find(o => o.Tag == tag);

    public static SceneObject[] FindAllWithTag(string tag) => Runtime.Current.Scenes.FindAll(o => o.Tag == tag);

    /// <summary>Every active object in any loaded scene that carries a component of that type.</summary>
    public static SceneObject[] FindAllWithComponent<T>() where T : class =>
        Runtime.Current.Scenes.FindAll(o => o.GetComponent<T>() is not null);

    /// <summary>The first live component of that type on an active object in any loaded scene.</summary>
    public static T? FindComponent<T>() where T : class =>
        Runtime.Current.Scenes.Find(o => o.GetComponent<T>() is not null)?.GetComponent<T>();
}
