namespace Slipangle.Engine.Scenes;

/// <summary>
/// Whether a thing of the scene is still there. A destroyed object or component counts as missing, so a static
/// reference left over from the last scene reads as unset.
/// </summary>
public static class Existence
{
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this SceneObject? target) =>
        target is { Destroyed: false };

    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? target) =>
        target is { Destroyed: false } && target.SceneObject is { Destroyed: false };

    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Transform? target) =>
        target is not null && target.SceneObject.Exists();
}
