namespace Slipangle.Engine.Maths;

/// <summary>A line from a point, in metres; the direction has unit length. A camera casts one through a tap.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
