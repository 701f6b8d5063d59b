using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>
/// A body's shapes and mass: its colliders laid out in the frame of its object, shifted so that the centre of mass
/// is the physics body's origin, with the inertia of the solid ones scaled to the body's mass.
/// </summary>
public sealed partial class PhysicsWorld
{
    private void Rebuild(Body body)
    {
        var rigidBody = body.rigidBody;
        if (rigidBody is null)
            return;
        if (body.shapesDirty)
            RebuildShapes(body, rigidBody);
        ApplyMass(body, rigidBody);
        body.shapesDirty = body.massDirty = false;
    }

    private void RebuildShapes(Body body, RigidBody rigidBody)
    {
        rigidBody.ClearShapes(MassInertiaUpdateMode.Preserve);
        var frame = ShapeFrame.Of(body.Transform);
        shapeBuffer.Clear();
        foreach (var collider in body.colliders)
        {
            collider.shapes.Clear();
            if (collider is not MeshCollider)
                collider.CreateShapes(frame, Vector3.Zero, collider.shapes);
        }
        var centre = body.ChosenCentreOfMass ?? CentreOfVolume(body);
        foreach (var collider in body.colliders)
        {
            if (collider is MeshCollider)
                collider.CreateShapes(frame, centre, collider.shapes);
            foreach (var shape in collider.shapes)
            {
                if (shape is ColliderShape placed)
                    placed.Translation -= centre;
                shapeBuffer.Add(shape);
            }
        }
        body.centreOfMass = centre;
        rigidBody.AddShapes(shapeBuffer, MassInertiaUpdateMode.Preserve);
        rigidBody.Position = frame.Position + Vector3.Transform(centre, frame.Rotation);
        rigidBody.Orientation = frame.Rotation;
        shapeBuffer.Clear();
        RequeueJointsOf(body);
    }

    /// <summary>The middle of the body's solid colliders, weighting each by its volume, in the body's frame.</summary>
    private static Vector3 CentreOfVolume(Body body)
    {
        float volume = 0f;
        var sum = Vector3.Zero;
        foreach (var collider in body.colliders)
        {
            if (!collider.HasVolume)
                continue;
            foreach (var shape in collider.shapes)
            {
                shape.CalculateMassInertia(out _, out var centre, out float part);
                volume += part;
                sum += (Vector3)centre * part;
            }
        }
        return volume > 0f ? sum / volume : Vector3.Zero;
    }

    /// <summary>Sets the mass, and the inertia of the solid colliders about the centre of mass scaled to it.</summary>
    private static void ApplyMass(Body body, RigidBody rigidBody)
    {
        float mass = body.Mass;
        JSymmetricMatrix inertia;
        if (body.ChosenInertia is { } chosen)
        {
            inertia = JSymmetricMatrix.CreateScale(chosen);
        }
        else
        {
            float volume = 0f;
            inertia = JSymmetricMatrix.Zero;
            foreach (var collider in body.colliders)
            {
                if (!collider.HasVolume)
                    continue;
                foreach (var shape in collider.shapes)
                {
                    shape.CalculateMassInertia(out var part, out _, out float partVolume);
                    inertia = JSymmetricMatrix.Add(inertia, part);
                    volume += partVolume;
                }
            }
            // A body of triggers alone turns like a ball half a metre across.
            inertia = volume > 0f
                ? JSymmetricMatrix.Multiply(inertia, mass / volume)
                : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
        }
        rigidBody.SetMassInertia(inertia, mass, false);
    }
}
