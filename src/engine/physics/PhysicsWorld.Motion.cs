using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>Poses in and out of the physics world, forces into velocity, and the blend between steps.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Brings a body's physics settings in line with its component.</summary>
    internal void ApplySettings(Body body)
    {
        var rigidBody = body.rigidBody;
        if (rigidBody is null)
            return;
        float step = runtime?.Clock.PhysicsStep ?? 0.02f;
        var motion = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Each change of motion type or of allowed axes drops what the solver had; only make real changes.
        if (rigidBody.MotionType != motion)
            rigidBody.MotionType = motion;
        var allowed = body.Constraints.ToMotionAxes();
        if (rigidBody.AllowedMotion != allowed)
            rigidBody.AllowedMotion = allowed;
        rigidBody.AffectedByGravity = body.UseGravity;
        rigidBody.Damping = (Scalar.Clamp01(body.Drag * step), Scalar.Clamp01(body.AngularDrag * step));
        rigidBody.EnableCcd = body.ContinuousCollision;
    }

    internal void InterpolationChanged(Body body)
    {
        interpolated.Remove(body);
        if (body.Interpolate && body.rigidBody is not null)
            interpolated.Add(body);
    }

    /// <summary>Puts a body at a pose at once, as if it had always been there.</summary>
    internal void Teleport(Body body, Pose pose)
    {
        var rigidBody = body.rigidBody!;
        rigidBody.Position = pose.Position + Vector3.Transform(body.centreOfMass, pose.Rotation);
        rigidBody.Orientation = pose.Rotation;
        body.previousPose = body.currentPose = pose;
        body.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        body.seenPoseVersion = body.Transform.PoseVersion;
    }

    /// <summary>
    /// Teleports bodies that game code moved, drives kinematic ones, and moves moved static colliders.
    /// </summary>
    private void FollowMovedTransforms(float step)
    {
        foreach (var body in bodies)
        {
            var transform = body.Transform;
            Pose? target = body.moveTarget;
            body.moveTarget = null;
            if (target is null && transform.PoseVersion != body.seenPoseVersion)
                target = Pose.Of(transform);
            if (target is not { } pose)
            {
                if (body.IsKinematic)
                    Halt(body.rigidBody!);
                continue;
            }
            if (body.IsKinematic)
                Drive(body, pose, step);
            else
                Teleport(body, pose);
        }
        FollowStaticColliders();
    }

    /// <summary>Moves static colliders that game code moved; those it scaled are built again at their new size.</summary>
    private void FollowStaticColliders()
    {
        foreach (var collider in staticColliders)
        {
            var transform = collider.Transform;
            if (transform.PoseVersion == collider.seenPoseVersion)
                continue;
            collider.seenPoseVersion = transform.PoseVersion;
            if (transform.LossyScale != collider.builtScale)
                Enqueue(collider);
            else
                MoveHolder(collider, transform);
        }
        Sync();
    }

    private static void MoveHolder(Collider collider, Transform transform)
    {
        var holder = collider.staticHolder!;
        holder.Position = transform.Position;
        holder.Orientation = transform.Rotation;
    }

    /// <summary>Gives a kinematic body the velocities that take it to <paramref name="pose"/> in one step.</summary>
    private static void Drive(Body body, Pose pose, float step)
    {
        var rigidBody = body.rigidBody!;
        var centre = pose.Position + Vector3.Transform(body.centreOfMass, pose.Rotation);
        rigidBody.Velocity = (centre - (Vector3)rigidBody.Position) / step;
        var turn = Quaternion.Normalize(pose.Rotation * Quaternion.Inverse(rigidBody.Orientation));
        if (turn.W < 0f)
            turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sinHalf = axis.Length();
        float angle = 2f * MathF.Atan2(sinHalf, turn.W);
        rigidBody.AngularVelocity = sinHalf > 1e-7f ? axis * (angle / (sinHalf * step)) : axis * (2f / step);
    }

    private static void Halt(RigidBody rigidBody)
    {
        if (rigidBody.IsActive && (rigidBody.Velocity != JVector.Zero || rigidBody.AngularVelocity != JVector.Zero))
        {
            rigidBody.Velocity = JVector.Zero;
            rigidBody.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>
    /// Turns the impulses gathered since the last step into velocity, and keeps spins under their limits.
    /// </summary>
    private void ApplyPendingForces()
    {
        foreach (var body in bodies)
        {
            var rigidBody = body.rigidBody!;
            if (body.IsKinematic)
            {
                body.ClearPendingForces();
                continue;
            }
            if (body.pendingImpulse != Vector3.Zero || body.pendingVelocityChange != Vector3.Zero)
                rigidBody.Velocity += body.pendingImpulse / body.Mass + body.pendingVelocityChange;
            if (body.pendingAngularImpulse != Vector3.Zero || body.pendingAngularVelocityChange != Vector3.Zero)
            {
                rigidBody.AngularVelocity += InverseInertiaTimes(rigidBody, body.pendingAngularImpulse) +
                                             body.pendingAngularVelocityChange;
            }
            body.ClearPendingForces();
            if (!rigidBody.IsActive)
                continue;
            Vector3 spin = rigidBody.AngularVelocity;
            float limit = body.MaxAngularVelocity;
            if (spin.LengthSquared() > limit * limit)
                rigidBody.AngularVelocity = spin * (limit / spin.Length());
        }
    }

    /// <summary>
    /// The change of angular velocity (rad/s) that an angular impulse (N·m·s, world) gives the body.
    /// </summary>
    internal static Vector3 InverseInertiaTimes(RigidBody rigidBody, Vector3 angularImpulse)
    {
        Quaternion orientation = rigidBody.Orientation;
        var local = Vector3.Transform(angularImpulse, Quaternion.Inverse(orientation));
        var inverse = rigidBody.InverseInertia;
        var turned = new Vector3(
            inverse.M11 * local.X + inverse.M12 * local.Y + inverse.M13 * local.Z,
            inverse.M12 * local.X + inverse.M22 * local.Y + inverse.M23 * local.Z,
            inverse.M13 * local.X + inverse.M23 * local.Y + inverse.M33 * local.Z);
        return Vector3.Transform(turned, orientation);
    }

    /// <summary>Writes the poses of bodies that moved in this step to their objects.</summary>
    private void WritePoses()
    {
        foreach (var body in bodies)
        {
            var rigidBody = body.rigidBody!;
            bool awake = rigidBody.IsActive;
            if (!awake && !body.wasAwake)
                continue;
            if (!awake)
            {
                // Asleep it stands still: the step it fell asleep in may have left it a little speed.
                rigidBody.Velocity = JVector.Zero;
                rigidBody.AngularVelocity = JVector.Zero;
            }
            Quaternion rotation = rigidBody.Orientation;
            var pose = new Pose((Vector3)rigidBody.Position - Vector3.Transform(body.centreOfMass, rotation), rotation);
            // A body that has just fallen asleep stops where it is, with nothing left to blend.
            body.previousPose = awake ? body.currentPose : pose;
            body.currentPose = pose;
            body.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            body.seenPoseVersion = body.Transform.PoseVersion;
        }
    }

    /// <summary>
    /// Puts interpolated bodies between their last two poses, <paramref name="blend"/> of the way along.
    /// </summary>
    private void Blend(float blend)
    {
        foreach (var body in interpolated)
        {
            if (body.previousPose == body.currentPose || body.Transform.PoseVersion != body.seenPoseVersion)
                continue;
            var pose = Pose.Lerp(body.previousPose, body.currentPose, blend);
            body.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            body.seenPoseVersion = body.Transform.PoseVersion;
        }
    }

    /// <summary>
    /// Gives interpolated bodies back their true poses before the frame's steps, so that game code in a step reads
    /// where the body is rather than where it was drawn. A body moved by game code since is left where it was put.
    /// </summary>
    private void RestoreTruePoses()
    {
        foreach (var body in interpolated)
        {
            if (body.previousPose == body.currentPose || body.Transform.PoseVersion != body.seenPoseVersion)
                continue;
            body.Transform.SetPositionAndRotation(body.currentPose.Position, body.currentPose.Rotation);
            body.seenPoseVersion = body.Transform.PoseVersion;
        }
    }
}
