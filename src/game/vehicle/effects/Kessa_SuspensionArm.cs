using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>A suspension arm's model: it swings about its own axis as the wheel rides up and down.</summary>
public sealed class Kessa_SuspensionArm : Component
{
    public enum Axis { X, Y, Z }

    public Wheel? wheelcollider;
    public Axis axis = Axis.X;

    /// <summary>The arm's angles at rest, degrees.</summary>
    public Vector3 orgRot;

    /// <summary>The wheel's height at rest, metres in the wheel's own frame.</summary>
    public float totalSuspensionDistance;

    /// <summary>Degrees taken off the swing.</summary>
    public float offsetAngle = 30f;

    /// <summary>Degrees of swing a metre of wheel travel.</summary>
    public float angleFactor = 150f;

    protected override void OnStart()
    {
        orgRot = Transform.LocalEulerAngles;
        totalSuspensionDistance = GetSuspensionDistance();
    }

    protected override void OnFrame()
    {
        if (wheelcollider is null)
            return;
        Transform.LocalEulerAngles = orgRot;
        float angle = (GetSuspensionDistance() - totalSuspensionDistance) * angleFactor - offsetAngle;
        var turn = axis switch
        {
            Axis.X => new Vector3(angle, 0f, 0f),
            Axis.Y => new Vector3(0f, angle, 0f),
            _ => new Vector3(0f, 0f, angle),
        };
        Transform.Rotate(turn);
    }

    /// <summary>The hub's height in the wheel's own frame: 0 at the top of its travel, negative below.</summary>
    public float GetSuspensionDistance()
    {
        if (wheelcollider is null)
            return 0f;
        wheelcollider.GetWorldPose(out var hub, out _);
        return wheelcollider.Transform.InverseTransformPoint(hub).Y;
    }
}
