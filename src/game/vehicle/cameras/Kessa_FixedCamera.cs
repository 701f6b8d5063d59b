using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// A roadside camera placed in a scene: it watches the car go by from where it stands, widening as the car comes
/// close, and jumps ahead to a new spot when the car gets too far or out of sight. Metres and km/h.
/// </summary>
public sealed class Kessa_FixedCamera : Component
{
    public Transform? currentCar;
    public Kessa_Camera? kessaCamera;
    public Vector3 targetPosition, smoothedPosition;

    /// <summary>Farther than this the camera gives up and moves ahead.</summary>
    public float maxDistance = 50f;

    /// <summary>From the rig to the car, last frame.</summary>
    public float distance;

    /// <summary>Field of view with the car far away, and near.</summary>
    public float minimumFOV = 20f, maximumFOV = 60f;

    /// <summary>Set while the follow camera sits on this rig.</summary>
    public bool canTrackNow;

    /// <summary>Seconds since the last look for a better spot, and how often to look.</summary>
    public float timer, updateInSeconds = 0.05f;

    protected override void OnLateFrame()
    {
        if (!canTrackNow)
            return;
        if (!Kessa_Camera.FindFollowed(ref kessaCamera, ref currentCar))
            return;
        float dt = Runtime.Current.Clock.FrameTime;
        var car = currentCar;
        timer += dt;
        if (timer >= updateInSeconds)
        {
            timer = 0f;
            if (Blocked(car.Position, Transform.Position) || distance >= maxDistance)
                Relocate(car);
        }
        float carSpeed = CarSpeed(car);
        targetPosition = car.Position + car.Forward * (carSpeed * 0.05f);
        smoothedPosition = Vector3.Lerp(smoothedPosition, targetPosition, Scalar.Clamp01(5f * dt));
        distance = Vector3.Distance(Transform.Position, car.Position);
        float near = distance > maxDistance / 10f ? maximumFOV : 70f;
        kessaCamera.targetFieldOfView = Scalar.Lerp(near, minimumFOV, 1.5f * distance / maxDistance);
        Transform.LookAt(smoothedPosition);
        Transform.Translate(car.Forward * carSpeed / -50f * dt);
    }

    /// <summary>Somewhere ahead of the car, a little to one side: on the first wall in that direction, or in the open.</summary>
    private void Relocate(Transform car)
    {
        float r = Runtime.Current.Dice.Range(-15f, 15f);
        var direction = Vector3.Transform(car.Forward, Angles.AngleAxis(r, car.Up));
        if (FirstSolid(car, car.Position, direction, maxDistance) is { } hit)
        {
            Transform.Position = hit.Point;
            Transform.LookAt(car.Position + Vector3.UnitY * Scalar.Clamp(r, 0.5f, 5f));
            Transform.Translate(new Vector3(0f, 0f, 5f));
            return;
        }
        Transform.Position = car.Position + new Vector3(0f, Scalar.Clamp(r, 0f, 5f), 0f) +
                             direction * (0.9f * maxDistance);
    }

    private bool Blocked(Vector3 car, Vector3 rig)
    {
        var line = rig - car;
        return FirstSolid(currentCar!, car, line, line.Length()) is not null;
    }

    /// <summary>The nearest hit along a ray that is neither a trigger nor a part of the car.</summary>
    private static RayHit? FirstSolid(Transform car, Vector3 origin, Vector3 direction, float reach)
    {
        var root = car.Root;
        foreach (var hit in Physics.RaycastAll(origin, direction, reach, triggers: TriggerQuery.Ignore))
        {
            if (!hit.Transform.IsChildOf(root))
                return hit;
        }
        return null;
    }

    /// <summary>The followed point is the car's child, so its speed comes from the controller above it.</summary>
    private static float CarSpeed(Transform car) =>
        car.SceneObject.GetComponentInParent<Kessa_CarControllerV3>()?.speed ?? 0f;
}
