using Jitter2.Dynamics;

namespace Slipangle.Engine.Physics;

/// <summary>Which world axes a body may not move along or turn about.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 0,
    FreezePositionY = 1 << 1,
    FreezePositionZ = 1 << 2,
    FreezeRotationX = 1 << 3,
    FreezeRotationY = 1 << 4,
    FreezeRotationZ = 1 << 5,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>How an added force turns into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>Newtons (or newton-metres) acting for one step: the change is force × step / mass.</summary>
    Force,

    /// <summary>m/s² (or rad/s²) for one step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds at once: the change is impulse / mass.</summary>
    Impulse,

    /// <summary>m/s (or rad/s) at once, whatever the mass.</summary>
    VelocityChange,
}

internal static class BodyConstraintsExtensions
{
    private static readonly (BodyConstraints Frozen, MotionAxes Axis)[] Axes =
    [
        (BodyConstraints.FreezePositionX, MotionAxes.LinearX),
        (BodyConstraints.FreezePositionY, MotionAxes.LinearY),
        (BodyConstraints.FreezePositionZ, MotionAxes.LinearZ),
        (BodyConstraints.FreezeRotationX, MotionAxes.AngularX),
        (BodyConstraints.FreezeRotationY, MotionAxes.AngularY),
        (BodyConstraints.FreezeRotationZ, MotionAxes.AngularZ),
    ];

    public static MotionAxes ToMotionAxes(this BodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        foreach (var (flag, axis) in Axes)
        {
            if ((frozen & flag) != 0)
                allowed &= ~axis;
        }
        return allowed;
    }
}
