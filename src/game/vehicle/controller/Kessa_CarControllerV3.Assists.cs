/*
 * Corrects the car's motion through its one rigid body and its wheel colliders, and reports
 * crashes to the menu controller. The stabiliser, anti-roll bars and steering helper push or turn
 * the body directly, while TractionHelper and ESPCheck only leave a grip factor and slip flags to
 * be read later. Several methods compare the present with what their last call stored
 * (lastVelocity, oldRotation, resetTime), so they rely on being called at a steady pace. The body
 * must be set before they run.
 */
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>Crash detection, the airborne stabiliser, anti-roll bars, the steering and traction helpers and ESP.</summary>
public sealed partial class Kessa_CarControllerV3
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>One report per sudden stop; the latch re-arms after a step with a drop of less than 4 m/s.</summary>
    private void DetectCrash()
    {
        var velocity = rigid!.Velocity;
        va = new Vector3(velocity.X, 0f, velocity.Z);
        // Despite the name this is the change in level speed between two calls, in m/s, not
        // divided by time; vertical speed is left out so that landings don't count.
        acceleration = va.Length() - lastVelocity;
        lastVelocity = va.Length();
        if (slowed && acceleration < -5f)
        {
            if (TheManager.menuController.Exists())
                TheManager.menuController!.CrashedCar(MathF.Abs(acceleration));
            slowed = false;
        }
        // From 20 to 12 m/s gives -8: a crash of 8 is reported and the latch drops. A next step of
        // -4.5 keeps it down, and one of -0.5 arms it again.
        if (!slowed && acceleration > -4f)
            slowed = true;
    }

    /// <summary>In the air the car is turned back toward level and pulled down.</summary>
    private void Stabilise()
    {
        var spin = rigid!.AngularVelocity;
        float rate = spin.Length();
        if (rate > 1e-6f)
        {
            // The degree factors cancel, so this is the turn the present spin would make in
            // stability / stabilitySpeed seconds. Aiming at that future pose damps the swing.
            var turn = Quaternion.CreateFromAxisAngle(spin / rate,
                rate * RadiansToDegrees * stability / stabilitySpeed * Scalar.Deg2Rad);
            var predictedUp = Vector3.Transform(Transform.Up, turn);
            rigid.AddTorque(Vector3.Cross(predictedUp, Vector3.UnitY) * stabilitySpeed);
        }
        else
        {
            // Without spin there is no axis to divide out, so the present up vector serves.
            rigid.AddTorque(Vector3.Cross(Transform.Up, Vector3.UnitY) * stabilitySpeed);
        }
        // The force follows the car's own vertical axis, not the world's.
        if (!TheManager.dontApplyDownforce)
            rigid.AddRelativeForce(new Vector3(0f, Physics.Gravity.Y * 600f, 0f));
    }

    private void AntiRollBars()
    {
        AntiRoll(FrontLeftWheelCollider, FrontRightWheelCollider, antiRollFrontHorizontal);
        AntiRoll(RearLeftWheelCollider, RearRightWheelCollider, antiRollRearHorizontal);
        // These pairs join front to rear on each side, so they resist pitch instead of roll.
        AntiRoll(FrontLeftWheelCollider, RearLeftWheelCollider, antiRollVertical);
        AntiRoll(FrontRightWheelCollider, RearRightWheelCollider, antiRollVertical);
    }

    /// <summary>Pushes the more compressed wheel of a pair down and the other up by the difference of their travel.</summary>
    private void AntiRoll(Kessa_WheelCollider? first, Kessa_WheelCollider? second, float strength)
    {
        if (first is null || second is null || strength == 0f)
            return;
        var a = first.wheelCollider;
        var b = second.wheelCollider;
        // Travels of 0.2 and 0.6 with strength 5000 give -2000: the body is pushed up by 2000 at
        // the first, more compressed wheel and down by 2000 at the second. A wheel in the air gets
        // no push.
        float force = (Travel(a) - Travel(b)) * strength;
        if (a.IsGrounded)
            rigid!.AddForceAtPosition(a.Transform.Up * -force, a.Transform.Position);
        if (b.IsGrounded)
            rigid!.AddForceAtPosition(b.Transform.Up * force, b.Transform.Position);
    }

    /// <summary>0 with the suspension fully up, 1 fully down or in the air.</summary>
    private static float Travel(Wheel wheel) =>
        wheel.IsGrounded ? wheel.Extension / MathF.Max(wheel.SuspensionDistance, 1e-4f) : 1f;

    /// <summary>Turns the car's heading and its velocity toward each other, so a slide straightens itself.</summary>
    private void SteerHelper()
    {
        if (steeringDirection is null || velocityDirection is null)
        {
            steeringDirection = HelperMarker("Steering Direction", new Vector3(1f, 2f, 0f));
            velocityDirection = HelperMarker("Velocity Direction", new Vector3(-1f, 2f, 0f));
            return;
        }
        // One wheel off the ground skips the helper and leaves oldRotation at its last grounded
        // value.
        foreach (var wheel in allWheelColliders)
        {
            if (!wheel.wheelCollider.IsGrounded)
                return;
        }
        var body = rigid!;
        float forward = LocalForwardSpeed;
        // Yaw rate in degrees a second, fading out below 1 m/s and changing sign in reverse. A
        // rate of 60 gives a wanted angle of 20 degrees; 135 reaches the limit of 45.
        velocityAngle = body.AngularVelocity.Y * Math.Clamp(forward, -1f, 1f) * RadiansToDegrees;
        var wanted = Angles.Euler(0f, Math.Clamp(velocityAngle / 3f, -45f, 45f), 0f);
        velocityDirection.LocalRotation = Quaternion.Lerp(velocityDirection.LocalRotation, wanted,
            Scalar.Clamp01(StepTime * 20f));
        float steering = FrontLeftWheelCollider?.wheelCollider.SteerAngle ?? 0f;
        steeringDirection.LocalRotation = Angles.Euler(0f, steering, 0f);
        var steerRotation = steeringDirection.LocalRotation;
        var velocityRotation = velocityDirection.LocalRotation;
        // Both rotations are pure yaw, so their Y parts, the sines of half the angles, rank them
        // as the angles would.
        float side = steerRotation.Y > velocityRotation.Y ? 1f : -1f;
        // Differences under about 0.16 degrees count as none.
        float between = MathF.Abs(Quaternion.Dot(steerRotation, velocityRotation)) > 0.999999f
            ? 0f
            : Angles.Between(steerRotation, velocityRotation);
        // With 20 degrees between them, strength 0.1 and 10 m/s or more, the value is 0.04 per
        // step.
        body.AddRelativeTorque(Vector3.UnitY * (steerHelperAngularVelStrength * side * between *
                                                Math.Clamp(forward, -10f, 10f) / 500f), ForceMode.VelocityChange);
        float yaw = Transform.EulerAngles.Y;
        // Skips the jump when yaw wraps from 359 to 1, and large turns made in the air. Otherwise
        // 2 degrees of yaw at strength 0.1 turn the velocity by 0.1.
        if (MathF.Abs(oldRotation - yaw) < 10f)
        {
            var turn = Angles.AngleAxis((yaw - oldRotation) * steerHelperLinearVelStrength * 0.5f, Vector3.UnitY);
            body.Velocity = Vector3.Transform(body.Velocity, turn);
        }
        oldRotation = yaw;
    }

    /// <summary>
    /// The marker is a child of the car; the steering helper uses just its local rotation.
    /// </summary>
    private Transform HelperMarker(string name, Vector3 localPosition)
    {
        var marker = new SceneObject(name, SceneObject).Transform;
        marker.LocalPosition = localPosition;
        marker.LocalScale = new Vector3(0.1f, 0.1f, 3f);
        return marker;
    }

    /// <summary>A front wheel steered against the slide loses side grip in proportion to the car's spin.</summary>
    private void TractionHelper()
    {
        var body = rigid!;
        var up = Transform.Up;
        var velocity = body.Velocity;
        var horizontal = velocity - up * Vector3.Dot(velocity, up);
        horizontal = horizontal.Length() > 1e-5f ? Vector3.Normalize(horizontal) : Vector3.Zero;
        // The signed angle in radians between heading and level travel. It is 0 at a standstill,
        // and the clamp keeps rounding from giving Asin a value outside its range.
        angle = -MathF.Asin(Math.Clamp(Vector3.Dot(up, Vector3.Cross(Transform.Forward, horizontal)), -1f, 1f));
        angularVelo = body.AngularVelocity.Y;
        for (int i = 0; i < 2; i++)
        {
            if (WheelAt(i) is not { } front)
                continue;
            // Opposite signs mean the wheel points into the slide. At strength 0.1 a spin of 2
            // rad/s leaves 0.8 of the side grip, and 10 rad/s leaves none.
            front.tractionHelpedSidewaysStiffness = angle * front.wheelCollider.SteerAngle < 0f
                ? 1f - Scalar.Clamp01(tractionHelperStrength * MathF.Abs(angularVelo))
                : 1f;
        }
    }

    /// <summary>
    /// Slips are signed and summed per axle, so opposite slips cancel: 0.15 and 0.15 pass a
    /// threshold of 0.25, 0.15 and -0.15 do not.
    /// </summary>
    private void ESPCheck()
    {
        frontSlip = SidewaysSlip(FrontLeftWheelCollider) + SidewaysSlip(FrontRightWheelCollider);
        rearSlip = SidewaysSlip(RearLeftWheelCollider) + SidewaysSlip(RearRightWheelCollider);
        overSteering = MathF.Abs(frontSlip) >= ESPThreshold;
        underSteering = MathF.Abs(rearSlip) >= ESPThreshold;
        ESPAct = overSteering || underSteering;
    }

    private static float SidewaysSlip(Kessa_WheelCollider? wheel) =>
        wheel is not null && wheel.wheelCollider.GetGroundHit(out var hit) ? hit.SidewaysSlip : 0f;

    /// <summary>A car lying on its side or roof at a crawl for more than 3 s is set upright and lifted 3 m.</summary>
    private void ResetCar()
    {
        var body = rigid!;
        if (speed >= 5f || body.IsKinematic || !KessaSettings.autoReset)
            return;
        // Angles run from 0 to 360, so 300 is a 60 degree lean the other way.
        float roll = Transform.EulerAngles.Z;
        if (roll <= 60f || roll >= 300f)
            return;
        // The early returns above don't clear the time, so spells of 2 s and 1.5 s add up to a
        // reset.
        resetTime += FrameTime;
        if (resetTime <= 3f)
            return;
        var upright = Angles.Euler(0f, Transform.EulerAngles.Y, 0f);
        body.Rotation = upright;
        body.Position += new Vector3(0f, 3f, 0f);
        resetTime = 0f;
    }
}
