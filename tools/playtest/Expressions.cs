/*
 * Turns a script's text into a live value of the running game. Evaluate tries the fixed names
 * first and hands the rest to EvaluatePath, which finds a type, reads a static member of it and
 * then follows instance members by reflection. FindMethod uses the same lookup for the owner of a
 * method but leaves the call to its caller. Names that can't be resolved end in a PlaytestFailure,
 * while a null met along a path is a result.
 */
using System.Reflection;

namespace Slipangle.Playtest;

/// <summary>
/// What a script can look at: pref:KEY, scene, texts, car and car.FIELD, or a path from a static member through
/// public and private members, such as TheManager.kessa_controller.currentGear. Indexes are written name[2].
/// </summary>
internal sealed class Expressions(GameSession session)
{
    /// <summary>
    /// Neither Static nor Instance is included: reflection finds nothing without one of them, so
    /// each lookup adds the one that fits its target.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What the last <c>listen</c> measured, as heard and heard.FIELD.</summary>
    public Dictionary<string, object?>? Heard { get; set; }

    public object? Evaluate(string expression)
    {
        // The dot is part of the test, so a longer name that merely begins with the same letters
        // falls through to the path lookup.
        if (expression == "heard" || expression.StartsWith("heard.", StringComparison.Ordinal))
            return Field(Heard ?? throw new PlaytestFailure("nothing has been listened to"), expression, "heard");
        // The rest of the text is the key as it stands, dots included; a missing preference gives
        // null, not a failure.
        if (expression.StartsWith("pref:", StringComparison.Ordinal))
            return session.Preference(expression[5..]);
        if (expression == "scene")
            return session.Runtime.Scenes.Active.Name;
        if (expression == "texts")
            return session.VisibleTexts();
        if (expression == "car" || expression.StartsWith("car.", StringComparison.Ordinal))
            return Field(session.CarState() ?? throw new PlaytestFailure("there is no player's car"), expression, "car");
        return EvaluatePath(expression);
    }

    /// <summary>NAME is the whole table; NAME.FIELD one of its fields.</summary>
    private static object? Field(Dictionary<string, object?> table, string expression, string name)
    {
        if (expression == name)
            return table;
        // For car.kmh the key is kmh. A known field holding null returns null; only an unknown one
        // fails.
        string key = expression[(name.Length + 1)..];
        return table.TryGetValue(key, out var field) ? field : throw new PlaytestFailure($"{name} has no '{key}'");
    }

    public static object? EvaluatePath(string path)
    {
        // TheManager.kessa_controller.currentGear splits into the type TheManager and the members
        // kessa_controller and currentGear.
        var (target, rest) = FindStatic(path);
        object? value = null;
        Type type = target;
        bool isStatic = true;
        foreach (var part in rest)
        {
            var (name, index) = SplitIndex(part);
            value = Read(type, isStatic ? null : value, name);
            if (index is { } i)
                value = Index(value, i, part);
            // Stops at the first null, so a script can't tell a null in the middle of the path
            // from one at its end.
            if (value is null)
                return null;
            // The next member is looked up on the value's runtime type, not the declared one, so
            // members of a derived class can be reached.
            type = value.GetType();
            isStatic = false;
        }
        return value;
    }

    /// <summary>The method at the end of a path, and the object it is called on (null for a static method).</summary>
    public static (MethodInfo[] Methods, object? Target) FindMethod(string path)
    {
        int dot = path.LastIndexOf('.');
        if (dot < 0)
            throw new PlaytestFailure($"'{path}' names no method");
        string owner = path[..dot], name = path[(dot + 1)..];
        object? target = null;
        Type type;
        // A type name wins over a value path. Otherwise the owner is evaluated, and here a null is
        // a failure, since there is no object to call on.
        if (TryType(owner) is { } staticType)
        {
            type = staticType;
        }
        else
        {
            target = EvaluatePath(owner) ?? throw new PlaytestFailure($"'{owner}' is null");
            type = target.GetType();
        }
        var flags = Members | (target is null ? BindingFlags.Static : BindingFlags.Instance);
        // All overloads of the name are returned for the caller to choose from. Inherited methods
        // count too, except those private to a base class.
        var methods = type.GetMethods(flags | BindingFlags.FlattenHierarchy).Where(m => m.Name == name).ToArray();
        if (methods.Length == 0)
            throw new PlaytestFailure($"{type.Name} has no method '{name}'");
        return (methods, target);
    }

    /// <summary>
    /// At least one part is left over as a member, so a type name alone fails here.
    /// </summary>
    private static (Type Type, string[] Members) FindStatic(string path)
    {
        var parts = path.Split('.');
        // The longest leading run of parts that names a type, so that nested types work too.
        for (int take = parts.Length - 1; take >= 1; take--)
        {
            if (TryType(string.Join('.', parts.Take(take))) is { } type)
                return (type, parts[take..]);
        }
        throw new PlaytestFailure($"'{path}' starts with no type of the game");
    }

    /// <summary>
    /// The first match wins, and null means none. A partial name must begin at a whole segment:
    /// State.TheManager matches a type whose full name ends in .State.TheManager. Nested types are
    /// written with dots, hence the replaced plus sign.
    /// </summary>
    private static Type? TryType(string name)
    {
        foreach (var assembly in GameAssemblies())
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.Name == name || type.FullName == name || type.FullName?.Replace('+', '.').EndsWith("." + name,
                        StringComparison.Ordinal) == true)
                    return type;
            }
        }
        return null;
    }

    /// <summary>
    /// Covers assemblies loaded so far, and leaves out the tool's own so that its types can't be
    /// taken for the game's.
    /// </summary>
    private static IEnumerable<Assembly> GameAssemblies() =>
        AppDomain.CurrentDomain.GetAssemblies().Where(a => a.GetName().Name?.StartsWith("Slipangle.",
            StringComparison.Ordinal) == true && a.GetName().Name != "Slipangle.Playtest");

    private static object? Read(Type type, object? target, string name)
    {
        var flags = Members | (target is null ? BindingFlags.Static : BindingFlags.Instance);
        // Climbs one class at a time because reflection on a derived type doesn't show a base
        // class's private members. The most derived member of a name wins, and a field comes
        // before a property of the same class. Reading a property runs its getter, with whatever
        // effects that has.
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(name, flags | BindingFlags.DeclaredOnly) is { } field)
                return field.GetValue(target);
            if (t.GetProperty(name, flags | BindingFlags.DeclaredOnly) is { GetMethod: not null } property &&
                property.GetIndexParameters().Length == 0)
                return property.GetValue(target);
        }
        throw new PlaytestFailure($"{type.Name} has no member '{name}'");
    }

    /// <summary>
    /// Gear[2] gives Gear and 2. One index per part is understood: a[1][2] fails, as "1][2" is no
    /// number. A negative number passes here and is refused by Index.
    /// </summary>
    private static (string Name, int? Index) SplitIndex(string part)
    {
        int open = part.IndexOf('[');
        if (open < 0 || !part.EndsWith(']'))
            return (part, null);
        return int.TryParse(part[(open + 1)..^1], out int index)
            ? (part[..open], index)
            : throw new PlaytestFailure($"'{part}' has no whole-number index");
    }

    /// <summary>
    /// Arrays and lists both arrive as IList. Indexing a null lands in the last case and fails,
    /// unlike a plain null member.
    /// </summary>
    private static object? Index(object? value, int index, string part) => value switch
    {
        System.Collections.IList list when index >= 0 && index < list.Count => list[index],
        System.Collections.IList => throw new PlaytestFailure($"{part} is out of range"),
        _ => throw new PlaytestFailure($"'{part}' is not a list"),
    };
}
