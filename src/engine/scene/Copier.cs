/*
 * Copies a hierarchy in two passes that share a map from each original to its copy. CopyTree first
 * builds the objects with shallow clones of their components and fills the map. Remap then goes
 * through the reference fields of each clone and sets what CopyValue makes of the original's
 * value. The second pass has to wait for the whole tree, since a field may point to an object that
 * is copied later.
 */
using System.Reflection;

namespace Slipangle.Engine.Scenes;

/// <summary>
/// Copies an object hierarchy with its components. Fields that point inside the hierarchy point inside the copy;
/// arrays, lists and [CopiedData] classes are copied; shared assets stay shared. Buttons bound to a method of
/// a copied component call the copy's method.
/// </summary>
internal static class Copier
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldsByType = [];

    public static SceneObject Copy(SceneObject original, Transform? parent)
    {
        // Compares by reference, so distinct objects that count as equal still get separate
        // copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, parent?.SceneObject, map);
        // Loops over a snapshot, because CopyData adds entries to the map while Remap runs, which
        // would break a live enumeration.
        foreach (var (from, to) in map.ToArray())
        {
            if (from is Component source)
                Remap(source, (Component)to, map);
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(original.Name, parent)
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        if (!original.ActiveSelf)
            copy.SetActive(false);
        var from = original.Transform;
        var to = copy.Transform;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        map[original] = copy;
        map[from] = to;
        foreach (var component in original.components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps pointing
            // to the original.
            if (component.Destroyed)
                continue;
            var clone = component.CloneShallow();
            // The clone also took over the source's slots and lifecycle flags; a slot of 0 or more
            // would make CallbackList.Add ignore it.
            clone.ResetRuntimeState();
            map[component] = clone;
            copy.Attach(clone);
        }
        foreach (var child in from.Children)
            CopyTree(child.SceneObject, copy, map);
        return copy;
    }

    private static void Remap(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (value is not null)
                field.SetValue(target, CopyValue(value, map));
        }
    }

    private static object? CopyValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                // A reference to something outside the copied hierarchy has no map entry and stays
                // as it was.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate call:
                return RebindDelegate(call, map);
            case string:
                return value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                // Array.Clone has already copied value elements; only references have to be looked
                // at one by one.
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (int i = 0; i < arrayCopy.Length; i++)
                    {
                        var item = arrayCopy.GetValue(i);
                        if (item is not null)
                            arrayCopy.SetValue(CopyValue(item, map), i);
                    }
                }
                return arrayCopy;
            case System.Collections.IList list when value.GetType().IsGenericType &&
                                                    value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (System.Collections.IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    listCopy.Add(item is null ? null : CopyValue(item, map));
                return listCopy;
            // Any other object, a dictionary for example, stays shared unless its class is marked.
            default:
                var type = value.GetType();
                if (type.IsClass && type.IsDefined(typeof(CopiedDataAttribute), true))
                    return CopyData(value, map);
                return value;
        }
    }

    private static object CopyData(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var done))
            return done;
        var copy = MemberwiseCopy(value);
        // Entered before the fields are copied, so data that refers back to itself ends the
        // recursion here, and data held by two components becomes one copy that both share.
        map[value] = copy;
        foreach (var field in FieldsOf(value.GetType()))
        {
            var item = field.GetValue(value);
            if (item is not null)
                field.SetValue(copy, CopyValue(item, map));
        }
        return copy;
    }

    /// <summary>
    /// A delegate with several calls is split and each call rebound alone. A static method, or a
    /// target without a map entry such as a lambda's closure object, keeps the original call.
    /// </summary>
    private static Delegate RebindDelegate(Delegate call, Dictionary<object, object> map)
    {
        var calls = call.GetInvocationList();
        if (calls.Length > 1)
            return Delegate.Combine(calls.Select(c => RebindDelegate(c, map)).ToArray())!;
        if (call.Target is null || !map.TryGetValue(call.Target, out var newTarget))
            return call;
        return Delegate.CreateDelegate(call.GetType(), newTarget, call.Method);
    }

    private static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCopy(object value) => memberwiseClone.Invoke(value, null)!;

    /// <summary>The instance fields of a type and its bases, up to and without the engine's own base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var fields))
            return fields;
        var found = new List<FieldInfo>();
        // Walks the bases one by one, because GetFields on a derived type leaves out the private
        // fields of its bases. Value fields are skipped, as the shallow clone already holds them,
        // so references inside a struct stay as they were.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            found.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                       BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType));
        }
        return fieldsByType[type] = [.. found];
    }
}
