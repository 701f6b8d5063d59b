namespace Slipangle.Engine.Graphics;

public enum LightKind
{
    /// <summary>The sun: parallel light along the object's forward axis, from infinitely far.</summary>
    Directional,

    /// <summary>A cone along the object's forward axis: head lights, lamp pools.</summary>
    Spot,

    /// <summary>Light all round from a point: a glowing sign, a fire.</summary>
    Point,
}

/// <summary>
/// A light. The first enabled directional light is the sun, with one soft-edged shadow map around the camera's
/// focus. Spot and point lights light what is within their range; the renderer takes those nearest the camera.
/// </summary>
public sealed class Light : GraphicsComponent
{
    public LightKind Kind { get; set; } = LightKind.Spot;

    /// <summary>sRGB; the renderer lights in linear space.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>A multiplier of the colour; the sun at noon is about 3, a head light about 40 at its source.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>How far spot and point light reaches, in metres; it fades to nothing there.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The full angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 50f;

    /// <summary>Whether the sun casts its shadow map; other lights cast none.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;
}
