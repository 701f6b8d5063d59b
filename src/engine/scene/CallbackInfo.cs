/*
 * Works out by reflection, once for each component type, which per-frame callbacks the type
 * replaces, and keeps the answer in a static dictionary that later calls of Of read.
 */
using System.Reflection;

namespace Slipangle.Engine.Scenes;

/// <summary>Which per-frame callbacks a component type overrides, so that idle components cost nothing a frame.</summary>
internal sealed class CallbackInfo
{
    private static readonly Dictionary<Type, CallbackInfo> known = [];

    private CallbackInfo(Type type)
    {
        HasFrame = Overrides(type, "OnFrame");
        HasPhysicsStep = Overrides(type, "OnPhysicsStep");
        HasLateFrame = Overrides(type, "OnLateFrame");
    }

    public bool HasFrame { get; }

    public bool HasPhysicsStep { get; }

    public bool HasLateFrame { get; }

    public static CallbackInfo Of(Type type)
    {
        if (!known.TryGetValue(type, out var info))
            known[type] = info = new CallbackInfo(type);
        return info;
    }

    /// <summary>
    /// The lookup by name yields the most derived declaration, so a type that leaves the method
    /// alone gets Component's own empty one.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType !=
        typeof(Component);
}
