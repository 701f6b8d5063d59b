namespace Slipangle.Game.Vehicle;

/// <summary>
/// A scene's cinematic rig: it keeps ten metres in front of the car, turned to face it, and swings round with the
/// car's heading. The follow camera sits on its <see cref="pivot"/>, which the scene may animate.
/// </summary>
public sealed class Kessa_CinematicCamera : Component
{
    /// <summary>Metres in front of the car.</summary>
    private const float Lead = 10f;

    public Transform? currentCar;
    public Kessa_Camera? kessaCamera;
    public SceneObject? pivot;

    /// <summary>The field of view the follow camera takes on this rig, degrees.</summary>
    public float targetFOV = 60f;

    protected override void OnCreate()
    {
        if (pivot is not null)
            return;
        pivot = new SceneObject("Pivot", SceneObject);
        pivot.Transform.LocalPosition = Vector3.Zero;
        pivot.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnLateFrame()
    {
        if (!Kessa_Camera.FindFollowed(ref kessaCamera, ref currentCar))
            return;
        var own = Transform.EulerAngles;
        var facing = Angles.Euler(own.X, currentCar.EulerAngles.Y + 180f, own.Z);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Scalar.Clamp01(3f * Runtime.Current.Clock.FrameTime));
        Transform.Position = currentCar.Position - Transform.Forward * Lead;
    }
}
