namespace Slipangle.Game.Vehicle;

/// <summary>
/// The chase distance and height that suit one car, on the car template's root. With <see cref="automatic"/> they
/// are measured from the car's size when it is made. Metres.
/// </summary>
public sealed class Kessa_CameraConfig : Component
{
    public bool automatic = true;

    /// <summary>The car's drawn box at the last measurement, with the car unturned.</summary>
    public Bounds combinedBounds;

    public float distance = 10f, height = 5f;

    protected override void OnCreate()
    {
        if (!automatic)
            return;
        // Measure the car as it stands on the showroom floor, not as it happens to be turned in the world.
        var rotation = Transform.Rotation;
        Transform.Rotation = Quaternion.Identity;
        float extent = MaxBoundsExtent(Transform);
        distance = 1.2f * extent;
        height = MathF.Max(0.5f * extent, 1f);
        Transform.Rotation = rotation;
    }

    /// <summary>Hands this car's distance and height to the scene's follow camera.</summary>
    public void SetCameraSettings()
    {
        if (SceneObject.FindComponent<Kessa_Camera>() is not { } rig)
            return;
        rig.TPSDistance = distance;
        rig.TPSHeight = height;
    }

    /// <summary>The largest half-extent of the box round everything drawn under <paramref name="obj"/>.</summary>
    public float MaxBoundsExtent(Transform obj)
    {
        combinedBounds = Kessa_GetBounds.Combined(obj);
        var half = combinedBounds.Extents;
        return MathF.Max(half.X, MathF.Max(half.Y, half.Z));
    }
}
