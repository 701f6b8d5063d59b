namespace Slipangle.Engine.Graphics;

/// <summary>
/// A solid box that hides what stands behind it: the core of a building. Static batches and renderers wholly behind
/// the occluders nearer the camera are not drawn. The box must lie inside what is drawn of the thing, or what it
/// hides would show through the gap.
/// </summary>
public sealed class Occluder : GraphicsComponent
{
    /// <summary>The box's centre in the object's own space.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>The box's size in the object's own space, in metres.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
}
