namespace Slipangle.Engine.Graphics;

public enum DecalKind
{
    /// <summary>Darkens the ground: a car's soft contact shadow.</summary>
    Shadow,

    /// <summary>Adds light to the ground: an under-glow, a lamp pool.</summary>
    Glow,
}

/// <summary>
/// A soft rounded rectangle projected straight down from its object onto the ground below, turned with the object's
/// heading. It falls on surfaces that face up and receive shadows, within <see cref="Depth"/> under the object.
/// </summary>
public sealed class Decal : GraphicsComponent
{
    public DecalKind Kind { get; set; } = DecalKind.Shadow;

    /// <summary>Width along the object's x and length along its z, in metres.</summary>
    public Vector2 Size { get; set; } = new(2f, 4.4f);

    /// <summary>How far below the object the projection reaches, in metres.</summary>
    public float Depth { get; set; } = 2f;

    /// <summary>sRGB; a shadow darkens toward it, a glow adds it.</summary>
    public Colour Colour { get; set; } = Colour.Black;

    /// <summary>0..1: how strong it is at its middle.</summary>
    public float Opacity { get; set; } = 0.8f;

    /// <summary>0..1: the share of the half-size over which the edge fades.</summary>
    public float Softness { get; set; } = 0.5f;

    /// <summary>From world space into the decal's box: x and z in -1..1 across it, y 0 at the object to -1 at its depth.</summary>
    public Matrix4x4 WorldToDecal
    {
        get
        {
            float yaw = Angles.ToEuler(Transform.Rotation).Y;
            var pose = Matrix4x4.CreateRotationY(yaw * Scalar.Deg2Rad) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var inverse);
            return inverse * Matrix4x4.CreateScale(2f / Size.X, 1f / Depth, 2f / Size.Y);
        }
    }

    /// <summary>The box the projection fills, in world metres.</summary>
    public Bounds WorldBounds
    {
        get
        {
            float half = MathF.Max(Size.X, Size.Y) * 0.5f;
            var p = Transform.Position;
            return new Bounds(new Vector3(p.X - half, p.Y - Depth, p.Z - half), new Vector3(p.X + half, p.Y, p.Z + half));
        }
    }
}
