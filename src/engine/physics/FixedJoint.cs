using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Holds the body to the other side as it was placed when the joint was made: no sliding, no turning.
/// </summary>
public sealed class FixedJoint : Joint
{
    private WeldJoint? weld;

    private protected override void Create(World native, RigidBody own, RigidBody other)
    {
        weld = new WeldJoint(native, own, other, WorldAnchor);
        weld.FixedAngle.Softness = Stiff;
    }

    private protected override void Destroy(World native)
    {
        Remove(native, weld);
        weld = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        weld = null;
    }
}
