using System.Reflection;
using System.Runtime.CompilerServices;

namespace Slipangle.Content.Boot;

/// <summary>
/// Compiles the methods of the physics library and of the engine ahead of their first call, on a thread of its own
/// while the first scene loads. Left to the first call, a drive's first crash, first landing on a slope or first knock
/// of a traffic car stalled its frame by 10 to 20 ms while the contact code was compiled. The game's own assemblies
/// are left out: compiling a method may run its class's static initialiser, and the game's read the running game.
/// </summary>
internal static class CodeWarmer
{
    private static int started;

    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;
        var thread = new Thread(() => Warm(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warmer",
        };
        thread.Start();
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
        BindingFlags.Instance | BindingFlags.Static;

    private static void Warm(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                // Generic code is compiled per instantiation, which only its callers know.
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var method in type.GetMethods(Declared))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters)
                        Prepare(method);
                }
                foreach (var constructor in type.GetConstructors(Declared))
                    Prepare(constructor);
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0 ||
            (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or
                                              BadImageFormatException or TypeLoadException)
        {
            // A method the runtime can't compile ahead (it needs a generic context, say) is compiled when called.
        }
    }
}
