using Slipangle.Engine.Physics;
using Slipangle.Engine.Tweens;

namespace Slipangle.Game.Driving;

/// <summary>
/// Spins its object at a steady rate, after the frame's other updates. Turning in its own space it runs on real time,
/// so a pickup spinning in place keeps turning under the pause menu; turning in world space it runs on game time
/// unless told to use real time.
/// </summary>
public sealed class RotateGameObject : Component
{
    /// <summary>Degrees per second about each axis.</summary>
    public float rot_speed_x, rot_speed_y, rot_speed_z;

    public bool local, useUnscaledTime;

    protected override void OnLateFrame()
    {
        var clock = Runtime.Current.Clock;
        bool realTime = local || useUnscaledTime;
        float seconds = realTime ? clock.RealFrameTime : clock.FrameTime;
        Transform.Rotate(new Vector3(rot_speed_x, rot_speed_y, rot_speed_z) * seconds, inWorldSpace: !local);
    }
}

/// <summary>Turns its object about its own x axis by a fixed angle every physics step: a mill wheel, a fan.</summary>
public sealed class BasicTurner : Component
{
    /// <summary>Degrees per step, whatever the step's length.</summary>
    public float speed;

    protected override void OnPhysicsStep() => Transform.Rotate(new Vector3(speed, 0f, 0f));
}

/// <summary>Turns a rigid body through the physics world, so that what stands on it is carried round.</summary>
public sealed class RigidbodyRotator : Component
{
    /// <summary>The body turned; it should be kinematic.</summary>
    public Body? rb;

    /// <summary>Degrees per second about each axis, of which the body turns seven tenths.</summary>
    public Vector3 velocity;

    /// <summary>The last step's turn.</summary>
    public Quaternion dr = Quaternion.Identity;

    protected override void OnPhysicsStep()
    {
        if (!rb.Exists())
            return;
        dr = Angles.Euler(velocity * 0.7f * Runtime.Current.Clock.FrameTime);
        rb!.MoveRotation(rb.Rotation * dr);
    }
}

/// <summary>Swings its object to a roll of <see cref="rotateZ"/> degrees and back, for ever: a hammer over a course.</summary>
public sealed class HammerMover : Component
{
    private const float SwingSeconds = 3f;

    public float rotateZ;

    protected override void OnStart()
    {
        var rest = Transform.Rotation;
        var e = Transform.EulerAngles;
        var swung = Angles.Euler(e.X, e.Y, rotateZ);
        PingPong.Loop(() => Tween.Rotate(Transform, swung, SwingSeconds).Eased(Easing.InOutQuad),
            () => Tween.Rotate(Transform, rest, SwingSeconds).Eased(Easing.InOutQuad));
    }
}

/// <summary>Slides its object by <see cref="moveDistance"/> and back, for ever: a moving platform.</summary>
public sealed class PlatformMover : Component
{
    /// <summary>Metres, in the parent's space.</summary>
    public Vector3 moveDistance;

    /// <summary>Sets the pace: one way takes one and a half times this many seconds.</summary>
    public float movingTime;

    protected override void OnStart()
    {
        var rest = Transform.LocalPosition;
        var moved = rest + moveDistance;
        float seconds = movingTime * 1.5f;
        PingPong.Loop(() => Tween.MoveLocal(Transform, moved, seconds).Eased(Easing.InOutCubic),
            () => Tween.MoveLocal(Transform, rest, seconds).Eased(Easing.InOutCubic));
    }
}

/// <summary>
/// A tween there, then one back, then there again, until the object goes. One loop hands the same handler to every
/// leg, so a mover swinging all game long makes no garbage.
/// </summary>
internal sealed class PingPong
{
    private readonly Func<TweenHandle> there, back;
    private readonly Action turn;
    private bool returning;

    private PingPong(Func<TweenHandle> there, Func<TweenHandle> back)
    {
        this.there = there;
        this.back = back;
        turn = Turn;
    }

    public static void Loop(Func<TweenHandle> there, Func<TweenHandle> back) => new PingPong(there, back).Leg();

    private void Turn()
    {
        returning = !returning;
        Leg();
    }

    private void Leg() => (returning ? back : there)().OnComplete(turn);
}
