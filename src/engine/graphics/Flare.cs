namespace Slipangle.Engine.Graphics;

/// <summary>
/// A lens flare at its object: a glow with a star of rays where a lamp is, fading with distance and when anything
/// stands in front of it.
/// </summary>
public sealed class Flare : GraphicsComponent
{
    /// <summary>0 and up: 1 is a head light seen from a few metres.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>sRGB.</summary>
    public Colour Colour { get; set; } = new(1f, 0.95f, 0.85f);

    /// <summary>The glow's radius in interface units at full brightness.</summary>
    public float Size { get; set; } = 60f;

    /// <summary>Metres from the camera where the flare starts to fade.</summary>
    public float FadeStart { get; set; } = 40f;

    /// <summary>Metres from the camera where it is gone.</summary>
    public float FadeEnd { get; set; } = 120f;

    /// <summary>
    /// Only shines along the object's forward axis, fading to nothing at 90° off it (head lights, tail lamps);
    /// false for a lamp that shines all round.
    /// </summary>
    public bool Directional { get; set; }

    /// <summary>The brightness seen from <paramref name="eye"/>, before anything in front is considered.</summary>
    public float BrightnessSeenFrom(Vector3 eye)
    {
        var position = Transform.Position;
        float distance = Vector3.Distance(eye, position);
        float fade = 1f - Scalar.InverseLerp(FadeStart, FadeEnd, distance);
        if (Directional && distance > 1e-4f)
            fade *= Scalar.Clamp01(Vector3.Dot(Transform.Forward, (eye - position) / distance));
        return Brightness * fade;
    }
}
