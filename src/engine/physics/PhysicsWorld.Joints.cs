/*
 * Takes a queued joint apart and, while it is live, builds it again from the bodies as they are
 * now.
 */
using Jitter2;
using Jitter2.Dynamics;

namespace Slipangle.Engine.Physics;

/// <summary>Joints: made again whenever either of their bodies joins, leaves or changes shape.</summary>
public sealed partial class PhysicsWorld
{
    private void Reconcile(Joint joint)
    {
        joint.queued = false;
        joint.Unbuild(world);
        joints.Remove(joint);
        if (!Live(joint))
            return;
        joint.world = this;
        joints.Add(joint);
        var own = joint.GetComponent<Body>();
        var connected = joint.ConnectedBody;
        // A joint whose bodies aren't ready stays listed unbuilt, so that RequeueJointsOf can find
        // it when one arrives.
        if (own?.rigidBody is not { } ownRigid || (connected is not null && connected.rigidBody is null))
            return;
        joint.Build(world, own, ownRigid, connected, connected?.rigidBody ?? world.NullBody);
    }

    private void RequeueJointsOf(Body body)
    {
        foreach (var joint in joints)
        {
            // builtFor finds joints already made for this body; the shared object finds those
            // still waiting for it.
            if (joint.builtFor == body || joint.ConnectedBody == body || joint.SceneObject == body.SceneObject)
                Enqueue(joint);
        }
    }

    private void ApplyJointForces(float step)
    {
        foreach (var joint in joints)
            joint.BeforeStep(step);
    }
}
