using Slipangle.Engine.Physics;
using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Vehicle;

/// <summary>The jolt a hard knock gives the chase view, and the drag angles of a touch orbit.</summary>
public sealed partial class Kessa_Camera
{
    /// <summary>m/s of closing speed along the contact's normal below which a knock leaves the view alone.</summary>
    private const float KickThreshold = 5f;

    /// <summary>The last knock in the rig's axes, scaled down; and the pivot offset and turn it gave.</summary>
    public Vector3 collisionVector, collisionPos;
    public Quaternion collisionRot = Quaternion.Identity;

    // Drag-orbit angles in degrees, their limits and their speeds; no mode reads them.
    public float orbitX, orbitY, smoothedOrbitX, smoothedOrbitY;
    public float minOrbitY = -20f, maxOrbitY = 80f, orbitXSpeed = 10f, orbitYSpeed = 10f;

    /// <summary>
    /// Kicks the chase view away from a knock. Only the part of the closing speed across the rig's up axis counts, so
    /// landings and bumps from below do not shake it; a glancing knock slower than 5 m/s along the normal does nothing.
    /// </summary>
    public void Collision(Collision collision)
    {
        if (!Enabled || cameraMode != CameraMode.TPS || collision.ContactCount == 0)
            return;
        var normal = collision.GetContact(0).Normal;
        var relative = collision.RelativeVelocity;
        var across = relative * (1f - MathF.Abs(Vector3.Dot(Transform.Up, normal)));
        if (across.Length() * MathF.Abs(Vector3.Dot(normal, Normalised(across))) < KickThreshold)
            return;
        collisionVector = Transform.InverseTransformDirection(across) / 30f;
        collisionPos -= collisionVector * 5f;
        collisionRot = Angles.Euler(-50f * collisionVector.Z, -50f * collisionVector.Y, -50f * collisionVector.X);
        float closing = relative.Length();
        if (cam is not null)
            targetFieldOfView = cam.FieldOfView - MathF.Min(closing, 15f);
        index = MathF.Min(closing, 10f);
    }

    private static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    /// <summary>The kick fades, and the pivot follows it there.</summary>
    private void EaseCollisionKick(float dt)
    {
        float t = Scalar.Clamp01(5f * dt);
        collisionPos = Vector3.Lerp(collisionPos, Vector3.Zero, t);
        if (dt != 0f)
            collisionRot = Quaternion.Slerp(collisionRot, Quaternion.Identity, t);
        if (pivot is null)
            return;
        var local = pivot.Transform;
        local.LocalPosition = Vector3.Lerp(local.LocalPosition, collisionPos, t);
        local.LocalRotation = Quaternion.Slerp(local.LocalRotation, collisionRot, t);
    }

    /// <summary>Turns the drag-orbit angles by a drag, in interface units.</summary>
    public void OnDrag(in PointerEvent pointer)
    {
        orbitX += pointer.Delta.X * orbitXSpeed * 0.02f;
        orbitY = Scalar.Clamp(orbitY - pointer.Delta.Y * orbitYSpeed * 0.02f, minOrbitY, maxOrbitY);
    }
}
