namespace Slipangle.Game.Vehicle;

/// <summary>Hands an animated field of view, degrees, to the cinematic rig above it every frame.</summary>
public sealed class Kessa_FOVForCinematicCamera : Component
{
    public Kessa_CinematicCamera? cinematicCamera;

    /// <summary>Animated by the scene.</summary>
    public float FOV = 30f;

    protected override void OnCreate() => cinematicCamera = GetComponentInParent<Kessa_CinematicCamera>();

    protected override void OnFrame()
    {
        if (cinematicCamera is not null)
            cinematicCamera.targetFOV = FOV;
    }
}
