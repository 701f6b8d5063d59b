using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// The on-screen steering wheel. A finger turns it by the change of its angle about the wheel's centre, up to
/// <see cref="maxAngle"/> either way; the car steers by the wheel's share of that, in hundredths. Let go after a
/// drag, the wheel spins back a fixed <see cref="wheelFreeSpeed"/> a frame. A tap without a drag leaves it held.
/// </summary>
public sealed class SteeringWheel : TouchControl
{
    /// <summary>Degrees of wheel for full lock.</summary>
    public float maxAngle = 500f;

    /// <summary>Degrees a frame the released wheel spins back.</summary>
    public float wheelFreeSpeed = 10f;

    /// <summary>Interface units about the centre in which a finger does not turn the wheel.</summary>
    public float centerDeadZoneRadius = 5f;

    public bool Interactable = true;

    /// <summary>Degrees the wheel is turned; positive is to the right.</summary>
    public float wheelAngle;

    /// <summary>The finger's angle from the screen's up as of last frame, degrees.</summary>
    public float wheelTempAngle;

    public bool isHold;

    /// <summary>The wheel's centre and the last place of the finger on it, in interface units.</summary>
    public Vector2 wheelCenter, touchPos;

    /// <summary>The wheel graphic: its own transform.</summary>
    public Transform? wheelRect;

    /// <summary>The full-lock angle for the player's stored wheel sensitivity, the slider's 0..1 less a half (a
    /// damaged save's value outside -0.5..0.5 would make the lock endless or backwards).</summary>
    public static float MaxAngleFor(float storedSensitivity) =>
        300f / (Math.Clamp(storedSensitivity, -0.5f, 0.5f) * 1.5f + 1f);

    /// <summary>The steering the wheel gives: its share of full lock, rounded to even hundredths.</summary>
    public float GetInput() => Scalar.RoundToInt(wheelAngle / maxAngle * 100f) / 100f;

    public float GetAngle() => MathF.Round(wheelAngle, MidpointRounding.ToEven);

    public bool isPressed() => isHold;

    protected override void OnStart()
    {
        wheelRect = Transform;
        FindCentre();
    }

    public override void OnPress(bool pressed)
    {
        if (!pressed)
            return;
        // The window may have changed shape since the scene started, moving the wheel with its corner.
        FindCentre();
        isHold = true;
        touchPos = LastTouchPosition;
        wheelTempAngle = AngleFromUp(touchPos - wheelCenter);
    }

    public void OnDrag(Vector2 delta) => touchPos = LastTouchPosition;

    public void OnDragEnd() => isHold = false;

    protected override void FingerDragged(Vector2 delta) => OnDrag(delta);

    protected override void FingerDragEnded() => OnDragEnd();

    protected override void OnFrame()
    {
        float steering = GetInput();
        if (PlayerCar is { } car)
            car.steerInput = steering;
        if (isHold && Interactable)
        {
            Follow();
        }
        else if (!Scalar.Approximately(0f, wheelAngle))
        {
            if (MathF.Abs(wheelFreeSpeed) > MathF.Abs(wheelAngle))
            {
                wheelAngle = 0f;
                return;
            }
            wheelAngle = Scalar.MoveTowards(wheelAngle, 0f, wheelFreeSpeed);
        }
        if (wheelRect.Exists())
            wheelRect.Rotation = Angles.Euler(0f, 0f, -wheelAngle);
    }

    /// <summary>
    /// Turns the wheel by how far the finger went round since last frame. The angle from up runs 0..180 on either
    /// side, so it adds on the right half and takes away on the left: going round clockwise always turns right.
    /// </summary>
    private void Follow()
    {
        var fromCentre = touchPos - wheelCenter;
        float wheelNewAngle = AngleFromUp(fromCentre);
        if (fromCentre.Length() > centerDeadZoneRadius)
        {
            if (touchPos.X > wheelCenter.X)
                wheelAngle += wheelNewAngle - wheelTempAngle;
            else
                wheelAngle -= wheelNewAngle - wheelTempAngle;
        }
        wheelAngle = Scalar.Clamp(wheelAngle, -maxAngle, maxAngle);
        wheelTempAngle = wheelNewAngle;
    }

    private void FindCentre()
    {
        if (GetComponent<Widget>() is { } widget)
            wheelCenter = widget.UiCentre;
    }

    /// <summary>Degrees between the screen's up and a direction, 0..180; 0 for a direction of no length.</summary>
    public static float AngleFromUp(Vector2 direction)
    {
        float length = direction.Length();
        if (length < 1e-5f)
            return 0f;
        return MathF.Acos(Scalar.Clamp(direction.Y / length, -1f, 1f)) * Scalar.Rad2Deg;
    }
}
