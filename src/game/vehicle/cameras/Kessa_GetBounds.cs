using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Vehicle;

/// <summary>The box round everything drawn under an object; what the camera set-up measures a car by.</summary>
public sealed class Kessa_GetBounds : Component
{
    /// <summary>The middle of the combined bounds of every mesh drawn under <paramref name="obj"/>.</summary>
    public static Vector3 GetBoundsCenter(Transform obj) => Combined(obj).Centre;

    /// <summary>
    /// The world box round every active mesh renderer under <paramref name="obj"/>, its own included. Particles are
    /// drawn by systems of their own and don't count. Empty when nothing is drawn there.
    /// </summary>
    public static Bounds Combined(Transform obj)
    {
        var bounds = Bounds.Empty;
        foreach (var renderer in obj.SceneObject.GetComponentsInChildren<MeshRenderer>())
            bounds = bounds.Encapsulate(renderer.WorldBounds);
        return bounds;
    }
}
