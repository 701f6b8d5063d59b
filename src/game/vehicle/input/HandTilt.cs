using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// Tilts the device by hand where it has no accelerometer, as on a desktop: a finger (or key) held on the left or
/// right half of this control leans the device that way, and letting go levels it. The lean follows as a wrist does,
/// quickly but not at once, and the device reports gravity as its sensor would.
/// </summary>
public sealed class HandTilt : Component, IPointerReceiver
{
    /// <summary>Degrees the device leans while one side is held.</summary>
    public float fullLean = 55f;

    /// <summary>Seconds the lean takes to settle, about: the smoothing time of a wrist's turn.</summary>
    public float leanSeconds = 0.1f;

    /// <summary>Degrees the device leans now; positive is to the right.</summary>
    public float lean;

    private float leanSpeed;
    private readonly List<(int Pointer, int Side)> fingers = [];

    protected override void OnEnable() => Report();

    protected override void OnDisable()
    {
        fingers.Clear();
        lean = leanSpeed = 0f;
        Report();
    }

    protected override void OnFrame()
    {
        float seconds = Runtime.Current.Clock.RealFrameTime;
        if (seconds <= 0f)
            return;
        int side = 0;
        foreach (var finger in fingers)
            side += finger.Side;
        float target = Math.Sign(side) * fullLean;
        lean = Scalar.SmoothDamp(lean, target, ref leanSpeed, leanSeconds, seconds);
        Report();
    }

    void IPointerReceiver.OnPress(in PointerEvent pointer)
    {
        var widget = GetComponent<Widget>();
        float centre = widget?.UiCentre.X ?? 0f;
        fingers.Add((pointer.PointerId, pointer.Position.X < centre ? -1 : 1));
    }

    void IPointerReceiver.OnRelease(in PointerEvent pointer)
    {
        int id = pointer.PointerId;
        fingers.RemoveAll(finger => finger.Pointer == id);
    }

    /// <summary>Gravity as the screen's sensor sees it, the device held upright and leaned by <see cref="lean"/>.</summary>
    private void Report()
    {
        float radians = lean * Scalar.Deg2Rad;
        InputState.Current.Acceleration = new Vector3(MathF.Sin(radians), -MathF.Cos(radians), 0f);
    }
}
