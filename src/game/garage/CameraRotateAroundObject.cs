using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>
/// The showroom's free orbit: dragging on the orbit area turns the camera's inner pivot round the car, a tenth of
/// the way to the finger each frame, its pitch kept between 3 degrees up and 50 down.
/// </summary>
public sealed class CameraRotateAroundObject : Component
{
    // Degrees of pitch and yaw per toolkit unit of finger travel.
    private const float PitchPerUnit = 30f, YawPerUnit = 50f;

    /// <summary>The finger where it went down, where it is, and how far it has gone; in toolkit units.</summary>
    public float xStarted, yStarted, xCurrent, yCurrent, xDifference, yDifference;

    /// <summary>The pivot's pitch and yaw when the finger went down, degrees 0..360.</summary>
    public float xStartedPivot, yStartedPivot;

    public bool touched;

    /// <summary>The pitch a guard snaps to.</summary>
    public float xStop;

    public Vector3 rotateTo;

    /// <summary>The orbit runs only while one of these is shown.</summary>
    public SceneObject? b, bi;

    /// <summary>The orbit is suspended, until the next press on the orbit area.</summary>
    public bool reset;

    /// <summary>The latest finger position on the orbit area, in toolkit units.</summary>
    public static Vector2 touchPosition;

    protected override void OnStart()
    {
        var euler = Transform.EulerAngles;
        xStartedPivot = Positive(euler.X);
        yStartedPivot = Positive(euler.Y);
    }

    protected override void OnFrame()
    {
        if (reset || !(b is { ActiveInHierarchy: true } || bi is { ActiveInHierarchy: true }))
            return;
        if (touched)
            (xCurrent, yCurrent) = (touchPosition.X, touchPosition.Y);
        PitchGuard();
        xDifference = xCurrent - xStarted;
        yDifference = yCurrent - yStarted;
        rotateTo = new Vector3(xStartedPivot - yDifference * PitchPerUnit, yStartedPivot + xDifference * YawPerUnit,
            rotateTo.Z);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, Angles.Euler(rotateTo), 0.1f));
        PitchGuard();
    }

    /// <summary>A pitch that has left the band from 357 through 0 to 50 degrees goes back to its nearer edge.</summary>
    private void PitchGuard()
    {
        var euler = Transform.EulerAngles;
        float pitch = Positive(euler.X);
        if (pitch <= 50f || pitch >= 357f)
            return;
        xStop = pitch > 150f ? 357.1f : 49.9f;
        Transform.EulerAngles = new Vector3(xStop, euler.Y, euler.Z);
        yStarted = yCurrent;
        xStartedPivot = xStop;
    }

    public static float Positive(float degrees) => ((degrees % 360f) + 360f) % 360f;
}

/// <summary>The orbit area: a press starts the orbit from where the pivot stands, a drag steers it.</summary>
public sealed class CameraRotateButton : Component, IPointerReceiver
{
    /// <summary>Interface units in one toolkit unit: the screen is two toolkit units high.</summary>
    private const float UnitsPerToolkitUnit = 360f;

    public CameraRotateAroundObject? pivot;

    public void OnPress(bool pressing)
    {
        if (pivot is null)
            return;
        if (pressing)
        {
            pivot.xStarted = pivot.xCurrent = CameraRotateAroundObject.touchPosition.X;
            pivot.yStarted = pivot.yCurrent = CameraRotateAroundObject.touchPosition.Y;
            var euler = pivot.Transform.EulerAngles;
            pivot.xStartedPivot = CameraRotateAroundObject.Positive(euler.X);
            pivot.yStartedPivot = CameraRotateAroundObject.Positive(euler.Y);
            pivot.reset = false;
        }
        pivot.touched = pressing;
    }

    void IPointerReceiver.OnPress(in PointerEvent pointer)
    {
        CameraRotateAroundObject.touchPosition = pointer.Position / UnitsPerToolkitUnit;
        OnPress(true);
    }

    void IPointerReceiver.OnDrag(in PointerEvent pointer) =>
        CameraRotateAroundObject.touchPosition = pointer.Position / UnitsPerToolkitUnit;

    void IPointerReceiver.OnRelease(in PointerEvent pointer) => OnPress(false);
}

/// <summary>A showroom arrow: steps to the next car to the right or to the left.</summary>
public sealed class CarShopArrowsButton : Component
{
    public bool right, left;
    public MainGarageManager? mgm;

    public void OnClick()
    {
        if (mgm is null)
            return;
        if (right)
            mgm.currentDirection = 1;
        if (left)
            mgm.currentDirection = -1;
        mgm.UpdateShowingCar();
    }
}
