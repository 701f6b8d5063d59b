/*
 * Guards the engine's public surface against types from the Jitter2 library by reflection over the
 * assembly that holds PhysicsWorld. For each exported type it looks at the base type and at the
 * types in the signatures of its public and protected members. Every hit is collected before the
 * assert, so a failure lists them together.
 */
using System.Reflection;

namespace Slipangle.Engine.Physics.Tests;

public class EncapsulationTests
{
    [Fact]
    public void No_type_of_the_physics_library_shows_outside_the_engine()
    {
        const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static |
                                     BindingFlags.DeclaredOnly;
        var leaks = new List<string>();
        foreach (var type in typeof(PhysicsWorld).Assembly.GetExportedTypes())
        {
            if (FromLibrary(type.BaseType))
                leaks.Add($"{type.Name} derives from {type.BaseType!.Name}");
            foreach (var member in type.GetMembers(Visible).Concat(ProtectedMembers(type)))
            {
                // A constructor has no return type, so void stands in for it.
                var shown = member switch
                {
                    MethodBase method => method.GetParameters().Select(p => p.ParameterType)
                        .Append((method as MethodInfo)?.ReturnType ?? typeof(void)),
                    PropertyInfo property => [property.PropertyType],
                    FieldInfo field => [field.FieldType],
                    EventInfo e => [e.EventHandlerType!],
                    _ => [],
                };
                if (shown.Any(FromLibrary))
                    leaks.Add($"{type.Name}.{member.Name}");
            }
        }
        Assert.Empty(leaks);
    }

    /// <summary>
    /// Protected properties need no case of their own, because their accessors are listed here as
    /// methods.
    /// </summary>
    private static IEnumerable<MemberInfo> ProtectedMembers(Type type) =>
        type.GetMembers(BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m is MethodBase { IsFamily: true } or FieldInfo { IsFamily: true });

    private static bool FromLibrary(Type? type)
    {
        // Arrays, pointers and by-ref parameters wrap another type, sometimes more than once, so
        // the loop peels until the element itself is left.
        while (type is { HasElementType: true })
            type = type.GetElementType();
        // A List of a library type has a system namespace, so its type arguments are searched too,
        // to any depth. Null, as for an interface's base type, gives false.
        return type?.Namespace?.StartsWith("Jitter2", StringComparison.Ordinal) == true ||
               (type?.IsGenericType == true && type.GetGenericArguments().Any(FromLibrary));
    }
}
