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
    public static MotionAxes ToMotionAxes(this BodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & BodyConstraints.FreezePositionX) != 0)
            allowed &= ~MotionAxes.LinearX;
        if ((frozen & BodyConstraints.FreezePositionY) != 0)
            allowed &= ~MotionAxes.LinearY;
        if ((frozen & BodyConstraints.FreezePositionZ) != 0)
            allowed &= ~MotionAxes.LinearZ;
        if ((frozen & BodyConstraints.FreezeRotationX) != 0)
            allowed &= ~MotionAxes.AngularX;
        if ((frozen & BodyConstraints.FreezeRotationY) != 0)
            allowed &= ~MotionAxes.AngularY;
        if ((frozen & BodyConstraints.FreezeRotationZ) != 0)
            allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
