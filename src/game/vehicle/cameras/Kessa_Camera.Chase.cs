using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>The chase view behind the car, and the top view that leads it from above.</summary>
public sealed partial class Kessa_Camera
{
    /// <summary>Chase distance behind and height above the followed point, metres; set per car as it is built.</summary>
    public float TPSDistance = 6f, TPSHeight = 1.5f;

    /// <summary>How fast the chase view swings round behind the car; worked out from the speed every frame.</summary>
    public float TPSRotationDamping = 3f;

    /// <summary>Chase field of view at rest and at 150 km/h, degrees; nitro, boosters and the scene widen them.</summary>
    public float TPSMinimumFOV = 50f, TPSMaximumFOV = 60f;

    /// <summary>The speed, km/h, at which the chase view reaches its widest field of view.</summary>
    private const float WidestAtKmh = 150f;

    /// <summary>Reversing faster than this, km/h, swings the chase view round to the front.</summary>
    private const float ReverseSwingKmh = -10f;

    /// <summary>The pull-back sum that counts as one unit of stretch.</summary>
    private const float PullBackScale = 109f;

    // The top view: rendered orthographic, turned by an angle, a distance above and ahead of the car.
    public bool useOrthoForTopCamera = true;
    public Vector3 topCameraAngle = new(45f, 45f, 0f);
    public float distanceOffset, maximumZDistanceOffset = 10f, topCameraDistance = 100f;

    /// <summary>Top-view orthographic size at rest and at 100 km/h.</summary>
    public float minimumOrtSize = 10f, maximumOrtSize = 20f;

    // The top view's approach: where it aims, and where the rig and the aim were last frame.
    public Vector3 targetPosition, pastFollowerPosition, pastTargetPosition;

    private void ChaseUpdate()
    {
        float dt = FrameTime;
        var car = playerCar!;
        float pace = MathF.Min(MathF.Abs(speed) / WidestAtKmh, 1f);
        targetFieldOfView = TPSMinimumFOV + (TPSMaximumFOV - TPSMinimumFOV) * pace;
        TPSRotationDamping = MathF.Min(MathF.Abs(speed) / 40f, 1f) * 5f;
        // Height settles fast on the ground and lags in the air, so a jump reads as a jump.
        bool grounded = !TheManager.carCollision.Exists() || TheManager.carCollision.grounded;
        float heightDamping = grounded ? 15f : 8f;
        DriftShake();

        float wantedYaw = car.EulerAngles.Y;
        if (speed < ReverseSwingKmh)
            wantedYaw += 180f;
        float yaw = Scalar.LerpAngle(Transform.EulerAngles.Y, wantedYaw, TPSRotationDamping / 1.5f * dt);

        float previousHeight = Transform.Position.Y;
        var behind = Vector3.Transform(Vector3.UnitZ, Angles.Euler(0f, yaw, 0f)) * (TPSDistance * Stretch());
        var position = car.Position - behind;
        position.Y = Scalar.Lerp(previousHeight, car.Position.Y + TPSHeight, heightDamping * dt);
        position.Y = MathF.Max(position.Y, GroundUnder(position, car.Position.Y + TPSHeight) + GroundClearance);
        Transform.Position = position;
        Transform.LookAt(car.Position + Vector3.UnitY);
        EaseCollisionKick(dt);
    }

    /// <summary>Metres the chase view keeps above the ground under it, so a slope behind the car never hides it.</summary>
    private const float GroundClearance = 1f;

    /// <summary>How far above the wanted height the look for the ground starts: under a roof, not above it.</summary>
    private const float GroundProbeRise = 2f;

    private Func<Collider, bool>? standsStill;

    /// <summary>
    /// The height of the fixed ground below a point, looked for from a little above the height the view wants, so a
    /// tunnel's roof or a deck overhead is not taken for it; cars, the player's too, are passed through. Minus
    /// infinity where there is none.
    /// </summary>
    private float GroundUnder(Vector3 point, float wantedHeight)
    {
        standsStill ??= collider => !collider.IsTrigger && collider.AttachedBody is null;
        var origin = new Vector3(point.X, wantedHeight + GroundProbeRise, point.Z);
        return Physics.Raycast(origin, -Vector3.UnitY, out var hit, GroundProbeRise + 20f, Physics.DefaultRaycastLayers,
            TriggerQuery.Ignore, standsStill)
            ? hit.Point.Y
            : float.NegativeInfinity;
    }

    /// <summary>
    /// The chase distance's factor: hard acceleration stretches it by up to 70 %, hard braking halves it.
    /// </summary>
    public float Stretch()
    {
        float a = totalAcceleration / PullBackScale;
        return a < -0.5f ? 0.5f : 1f + MathF.Min(a, 0.7f);
    }

    /// <summary>In drift mode the view shakes with the rear wheels' slip, most at walking pace to 60 km/h.</summary>
    private void DriftShake()
    {
        if (cameraShakeTween is null || !TheManager.kessa_controller.Exists())
            return;
        var car = TheManager.kessa_controller;
        if (TheManager.driftMode)
        {
            if (car.RearLeftWheelCollider is not { } wheel)
                return;
            float slip = (1f + wheel.wheelSlipAmountSideways) * (1f + wheel.wheelSlipAmountForward) - 1f;
            float k = Scalar.Clamp01(car.speed / 10f) * Scalar.Clamp01(60f / car.speed) * slip *
                      (car.gasInput + car.handbrakeInput) * cameraShakeOffroadMultiplier;
            cameraShakeTween.to = new Vector3(0.05f * k, 0.04f * k, 0f);
            cameraShakeTween.Enabled = true;
        }
        else if (car.offroadValue == 0f)
        {
            cameraShakeTween.Enabled = false;
        }
    }

    private void TopUpdate()
    {
        var car = playerCar!;
        targetPosition = car.Position + car.Forward * distanceOffset;
        if (cam is not null)
            cam.Orthographic = useOrthoForTopCamera;
        float pace = MathF.Min(MathF.Abs(speed) / 100f, 1f);
        distanceOffset = maximumZDistanceOffset * pace;
        targetFieldOfView = minimumOrtSize + (maximumOrtSize - minimumOrtSize) * pace;
        if (cam is not null)
            cam.OrthographicSize = targetFieldOfView;
        Transform.Position = SmoothApproach(pastFollowerPosition, pastTargetPosition, targetPosition,
            MathF.Max(MathF.Abs(speed), 0.5f));
        Transform.Rotation = Angles.Euler(topCameraAngle);
        pastFollowerPosition = Transform.Position;
        pastTargetPosition = targetPosition;
        if (pivot is not null)
            pivot.Transform.LocalPosition = new Vector3(0f, 0f, -topCameraDistance);
    }

    /// <summary>
    /// Follows a moving aim without lag at the aim's own pace: the exact step of a first-order chase of a target
    /// moving at constant velocity. Positions left at the origin mean the state is not set up yet, and a paused frame
    /// has no pace to divide by; either way the rig stays where it is.
    /// </summary>
    public Vector3 SmoothApproach(Vector3 pastPosition, Vector3 pastTargetPosition, Vector3 targetPosition,
        float speed)
    {
        float t = FrameTime * speed;
        if (!float.IsFinite(speed) || IsOrigin(pastPosition) || IsOrigin(pastTargetPosition) ||
            IsOrigin(targetPosition) || !(t > 0f))
            return Transform.Position;
        var v = (targetPosition - pastTargetPosition) / t;
        return targetPosition - v + (pastPosition - pastTargetPosition + v) * MathF.Exp(-t);
    }

    private static bool IsOrigin(Vector3 point) => point.LengthSquared() < 1e-10f;

    /// <summary>Folds an angle once into -360..360, then limits it to <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Scalar.Clamp(angle, min, max);
    }
}
