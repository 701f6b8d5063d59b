namespace Slipangle.Game.Vehicle;

/// <summary>
/// One of the two steering arrows. Each arrow's share of the lock rises at <see cref="sensitivity"/> a second while
/// held and falls back at <see cref="gravity"/> once let go; the car steers by right minus left, so both held steer
/// straight on.
/// </summary>
public sealed class ArrowsControlButton : TouchControl
{
    /// <summary>Share of the lock per second it falls back once let go.</summary>
    public float gravity = 5f;

    /// <summary>Which arrow this is.</summary>
    public bool right, left;

    public bool rpressing, lpressing;

    /// <summary>Share of the lock per second it rises while held; 0 until the driving scene sets it.</summary>
    public static float sensitivity;

    /// <summary>Each arrow's share of the lock, 0..1.</summary>
    public static float rightInput, leftInput;

    /// <summary>The rise rate for the player's stored arrow sensitivity.</summary>
    public static float SensitivityFor(float storedSensitivity) => (storedSensitivity * 1.5f + 1f) * 2f;

    public override void OnPress(bool pressed)
    {
        if (right)
            rpressing = pressed;
        if (left)
            lpressing = pressed;
    }

    protected override void OnFrame()
    {
        float dt = FrameTime;
        if (right)
            rightInput = Scalar.Clamp01(rightInput + dt * (rpressing ? sensitivity : -gravity));
        if (left)
            leftInput = Scalar.Clamp01(leftInput + dt * (lpressing ? sensitivity : -gravity));
        if (PlayerCar is { } car)
            car.steerInput = rightInput - leftInput;
    }
}
