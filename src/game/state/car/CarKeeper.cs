namespace Slipangle.Game.State;

/// <summary>Camera anchors, projectors and the engine pitch table of a car template.</summary>
public sealed class CarKeeper : Component
{
    /// <summary>Hood and inside camera anchors, each on a configurable joint.</summary>
    public Transform? hoodCameraTransform, insideCameraTransform;

    /// <summary>The blob shadow under the car.</summary>
    public SceneObject? shadowProjector;

    /// <summary>The LED under-glow, made from the shadow when the LEDs are on.</summary>
    public SceneObject? ledProjector;
    public SceneObject? lightProjector;
    public bool updateEnginePitch;

    /// <summary>The engine sound's top pitch, by engine level.</summary>
    public float[] enginePitch = [];

    /// <summary>Points the head and rear flares measure their distance from; made when the car is built.</summary>
    public Transform? headLensPivot, rearLensPivot;

    /// <summary>The skid sound's pitch at no slip; it rises toward 0.9 as the slide grows.</summary>
    public float skidAudioPitch = 0.7f;

    /// <summary>The object holding the four wheel models, which views from inside the car hide.</summary>
    public SceneObject? wheelTransforms;
}
