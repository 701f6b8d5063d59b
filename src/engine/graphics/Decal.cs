namespace Slipangle.Engine.Graphics;

public enum DecalKind
{
    /// <summary>Darkens the ground: a car's soft contact shadow.</summary>
    Shadow,

    /// <summary>Adds light to the ground: an under-glow, a lamp pool.</summary>
    Glow,
}

/// <summary>
/// A soft rounded rectangle laid on the ground, in its object's x-z plane at the object's origin, turned with it:
/// place the object where the ground is (a car's contact shadow sits at its wheels' contact height). It is drawn
/// only where it lies, over whatever surface is there, a hair toward the eye so that it wins against the road.
/// </summary>
public sealed class Decal : GraphicsComponent
{
    public DecalKind Kind { get; set; } = DecalKind.Shadow;

    /// <summary>Width along the object's x and length along its z, in metres.</summary>
    public Vector2 Size { get; set; } = new(2f, 4.4f);

    /// <summary>sRGB: a glow adds it; a shadow darkens toward black.</summary>
    public Colour Colour { get; set; } = Colour.Black;

    /// <summary>0..1: how strong it is at its middle.</summary>
    public float Opacity { get; set; } = 0.8f;

    /// <summary>0..1: the share of the half-size over which the edge fades.</summary>
    public float Softness { get; set; } = 0.5f;

    /// <summary>The box the rectangle fills, in world metres.</summary>
    /// <summary>When set, the decal takes this material's colour, so that repainting the material recolours it.</summary>
    public Material? Material { get; set; }

    /// <summary>The colour it is drawn in now.</summary>
    public Colour DrawnColour => Material?.Colour ?? Colour;

    public Bounds WorldBounds
    {
        get
        {
            var box = Bounds.FromCentre(Vector3.Zero, new Vector3(Size.X, 0.1f, Size.Y));
            return box.Transformed(Transform.WorldMatrix);
        }
    }
}
