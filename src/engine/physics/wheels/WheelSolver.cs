using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Each step, before the world moves: finds where every wheel's tyre meets the ground, pushes its body up with the
/// spring and damper, then trades grip between tyre and ground in a few sub-steps, so that the slip one wheel takes
/// out of the body is seen by the next. The body's velocity is changed directly; gravity and contacts follow in the
/// world's own step.
/// </summary>
internal sealed class WheelSolver
{
    private const int SubSteps = 4;

    // Under this speed (m/s) at the contact a tyre holds like a static one, gravity of the step included, or a parked
    // car would creep downhill a millimetre a step.
    private const float StaticSpeed = 1f;

    // Slip is speed over this many m/s at least: at a crawl a tiny sideways drift is not a full slide.
    private const float SlipFloorSpeed = 2f;

    // How many times stiffer than the spring the rubber of the bump stop is.
    private const float BumpStopStiffness = 10f;

    // Passes over the bottomed-out wheels of a body: enough for four corners landing at once to take out nearly all
    // of their closing speed, each pass taking its share.
    private const int BumpStopPasses = 12;

    // A body standing this still on its tyres, for this many steps in a row, goes to sleep.
    private const float RestSpeed = 0.02f;
    private const int RestStepsToSleep = 50;

    private readonly List<Wheel> wheels = [];
    private readonly List<Wheel> onBody = [];

    public void Add(Wheel wheel)
    {
        if (wheel.registered)
            return;
        wheel.registered = true;
        wheels.Add(wheel);
    }

    public void Remove(Wheel wheel)
    {
        if (!wheel.registered)
            return;
        wheel.registered = false;
        wheels.Remove(wheel);
    }

    public void Solve(PhysicsWorld world, float step)
    {
        // Wheels of one body are solved together; the list keeps them in the order they joined.
        for (int i = 0; i < wheels.Count; i++)
        {
            var body = wheels[i].AttachedBody;
            if (body?.rigidBody is null || FirstOfBody(i, body) != i)
                continue;
            onBody.Clear();
            for (int j = i; j < wheels.Count; j++)
            {
                if (wheels[j].AttachedBody == body)
                    onBody.Add(wheels[j]);
            }
            SolveBody(world, body, step);
        }
    }

    private int FirstOfBody(int index, Body body)
    {
        for (int i = 0; i < index; i++)
        {
            if (wheels[i].AttachedBody == body)
                return i;
        }
        return index;
    }

    private void SolveBody(PhysicsWorld world, Body body, float step)
    {
        var rigid = body.rigidBody!;
        if (body.IsKinematic)
            return;
        if (!rigid.IsActive)
        {
            // A parked car sleeps until something drives a wheel or lets go of the brakes that held it.
            if (!AnyDriven() && TotalBrake() >= body.sleptOnBrakes)
            {
                foreach (var wheel in onBody)
                    wheel.Turn(wheel.MotorTorque, step);
                return;
            }
            rigid.SetActivationState(true);
            body.wheelRestSteps = 0;
        }
        bool still = StoodStill(body, rigid, step) && !AnyDriven();
        if (still && body.wheelRestSteps >= RestStepsToSleep)
        {
            Sleep(body, rigid);
            return;
        }
        float totalLoad = 0f;
        foreach (var wheel in onBody)
        {
            Suspend(world, body, wheel, step, onBody.Count);
            totalLoad += wheel.load;
        }
        StopBottomedWheels(body);
        // All springs push from the same state, as the tyres do below.
        foreach (var wheel in onBody)
        {
            if (wheel.grounded)
                ApplyImpulse(body, body.rigidBody!, wheel.suspensionPush, wheel.Transform.Position);
        }
        float substep = step / SubSteps;
        var gravity = world.Gravity;
        // Each sub-step measures every tyre first and pushes after, so that no wheel is favoured by its place in the
        // list: a car pulled to one side by the order of its wheels would not drive straight.
        for (int s = 0; s < SubSteps; s++)
        {
            float heldLoad = 0f;
            foreach (var wheel in onBody)
            {
                // A tyre off the ground pushes nothing: what it measured on its last step on the road is stale.
                wheel.measured = false;
                if (wheel.grounded && wheel.load > 0f && Measure(body, wheel) && wheel.held)
                    heldLoad += wheel.load;
            }
            foreach (var wheel in onBody)
            {
                if (!wheel.grounded || wheel.load <= 0f || !wheel.measured)
                {
                    wheel.Turn(wheel.MotorTorque, substep);
                    continue;
                }
                float share = body.Mass * wheel.load / MathF.Max(totalLoad, 1e-3f);
                float heldShare = body.Mass * wheel.load / MathF.Max(heldLoad, 1e-3f);
                Grip(wheel, share, heldShare, substep, gravity * step);
            }
            foreach (var wheel in onBody)
            {
                if (wheel.measured)
                    Push(body, wheel, substep);
            }
        }
        foreach (var wheel in onBody)
            wheel.spinAngle = (wheel.spinAngle + wheel.spin * step) % (2f * MathF.PI);
        RestOrSleep(body, rigid, still);
    }

    /// <summary>
    /// Counts the steps a body has stood still on all its tyres with no wheel driven; after a second of it the body is
    /// put to sleep at the start of its next step. The tyres' static hold is good to a few millimetres a second, and
    /// the wheels keep a body awake by pushing it every step, so without this a parked car would creep, however
    /// slowly, for ever.
    /// </summary>
    private void RestOrSleep(Body body, RigidBody rigid, bool still)
    {
        foreach (var wheel in onBody)
            still &= wheel.grounded && wheel.crawling;
        body.wheelRestSteps = still ? body.wheelRestSteps + 1 : 0;
    }

    /// <summary>Stops the body where it stands, before this step's pushes, which would wake it again.</summary>
    private void Sleep(Body body, RigidBody rigid)
    {
        body.sleptOnBrakes = TotalBrake();
        rigid.Velocity = JVector.Zero;
        rigid.AngularVelocity = JVector.Zero;
        rigid.SetActivationState(false);
        foreach (var wheel in onBody)
        {
            wheel.spin = 0f;
            wheel.forwardSlip = wheel.sidewaysSlip = 0f;
        }
    }

    /// <summary>
    /// Whether the body hardly moved or turned in the world's last step. Its velocity can't tell: the pushes of this
    /// step (its own anti-roll bars', say) are already in it.
    /// </summary>
    private static bool StoodStill(Body body, RigidBody rigid, float step)
    {
        float moved = ((Vector3)rigid.Position - body.stepStartPosition).Length();
        float turned = Angles.Between(body.stepStartRotation, (Quaternion)rigid.Orientation) * Scalar.Deg2Rad;
        return moved < RestSpeed * step && turned < RestSpeed * step;
    }

    private float TotalBrake()
    {
        float total = 0f;
        foreach (var wheel in onBody)
            total += wheel.BrakeTorque;
        return total;
    }

    private bool AnyDriven()
    {
        foreach (var wheel in onBody)
        {
            if (MathF.Abs(wheel.MotorTorque) > 1e-3f)
                return true;
        }
        return false;
    }

    /// <summary>Casts the tyre down and pushes the body up by spring and damper.</summary>
    private static void Suspend(PhysicsWorld world, Body body, Wheel wheel, float step, int wheelCount)
    {
        var frame = wheel.Frame();
        var up = Vector3.Transform(Vector3.UnitY, frame);
        float radius = MathF.Max(wheel.Radius, 0.01f);
        float travel = MathF.Max(wheel.SuspensionDistance, 0.001f);
        var top = wheel.Transform.Position;
        // Cast from a radius above the top of the travel: a bottomed-out wheel would otherwise start inside the road.
        var origin = top + up * radius;
        bool hit = world.Queries.Raycast(origin, -up, out var ground, travel + 2f * radius, wheel.LayerMask,
            TriggerQuery.Ignore, body);
        wheel.forwardSlip = wheel.sidewaysSlip = 0f;
        wheel.suspensionPush = Vector3.Zero;
        if (!hit)
        {
            wheel.grounded = false;
            wheel.extension = travel;
            wheel.load = 0f;
            return;
        }
        float reach = ground.Distance - 2f * radius;
        wheel.grounded = true;
        wheel.ground = ground;
        wheel.extension = Math.Clamp(reach, 0f, travel);
        var rigid = body.rigidBody!;
        var groundSpeed = ground.Body?.rigidBody is { } other ? PointVelocity(other, ground.Point) : Vector3.Zero;
        // Positive while the wheel's object rises away from the ground: the suspension opens.
        float opening = Vector3.Dot(PointVelocity(rigid, top) - groundSpeed, up);
        float bump = 0f;
        wheel.bottomed = reach < 0f;
        wheel.groundVelocity = groundSpeed;
        if (wheel.bottomed)
        {
            // Past the end of its travel the bump stop takes the whole closing speed (StopBottomedWheels), and
            // pushes the body back out as hard as ten springs, so that a heavy car braking or landing hard does not
            // sink into the road.
            opening = MathF.Max(opening, 0f);
            bump = BumpStopStiffness * wheel.Spring.Spring * -reach;
        }
        var spring = wheel.Spring;
        float rest = travel * Scalar.Clamp01(spring.TargetPosition);
        float weight = body.Mass * world.Gravity.Length() * MathF.Max(Vector3.Dot(up, Vector3.UnitY), 0f) /
                       wheelCount;
        float load = weight + spring.Spring * (rest - wheel.extension) - spring.Damper * opening + bump;
        wheel.load = MathF.Max(load, 0f);
        // The spring pushes along the ground's normal: a body that pitches on its springs is not pushed along the road.
        wheel.suspensionPush = ground.Normal * (wheel.load * step);
    }

    /// <summary>
    /// Takes out the closing speed of every wheel past the end of its travel. The stops act together, as a car's
    /// four corners land together: each pass measures every stopped wheel from the same state and gives each its
    /// share of the impulse that would stop it, so that no corner is favoured by its place in the list. Stopping one
    /// wheel whole before the next is looked at throws the far corner down and lands a car dropped flat on its side.
    /// </summary>
    private void StopBottomedWheels(Body body)
    {
        var rigid = body.rigidBody!;
        int stopped = 0;
        foreach (var wheel in onBody)
        {
            if (wheel.grounded && wheel.bottomed)
                stopped++;
        }
        if (stopped == 0)
            return;
        for (int pass = 0; pass < BumpStopPasses; pass++)
        {
            foreach (var wheel in onBody)
            {
                wheel.stopPush = Vector3.Zero;
                if (!wheel.grounded || !wheel.bottomed)
                    continue;
                var up = Vector3.Transform(Vector3.UnitY, wheel.Frame());
                var top = wheel.Transform.Position;
                float opening = Vector3.Dot(PointVelocity(rigid, top) - wheel.groundVelocity, up);
                if (opening < 0f)
                    wheel.stopPush = up * (-opening * EffectiveMass(body, rigid, top, up) / stopped);
            }
            foreach (var wheel in onBody)
            {
                if (wheel.stopPush != Vector3.Zero)
                    ApplyImpulse(body, rigid, wheel.stopPush, wheel.Transform.Position);
            }
        }
    }

    /// <summary>The tyre's axes on the ground and how fast the ground passes under it.</summary>
    private static bool Measure(Body body, Wheel wheel)
    {
        wheel.measured = false;
        var rigid = body.rigidBody!;
        var normal = wheel.ground.Normal;
        var heading = Vector3.Transform(Vector3.UnitZ, wheel.Frame());
        var forward = heading - normal * Vector3.Dot(heading, normal);
        if (forward.LengthSquared() < 1e-8f)
            return false;
        forward = Vector3.Normalize(forward);
        wheel.forwardDir = forward;
        wheel.sidewaysDir = Vector3.Cross(normal, forward);
        var contact = wheel.ground.Point;
        var ground = wheel.ground.Body?.rigidBody;
        var velocity = PointVelocity(rigid, contact) - (ground is null ? Vector3.Zero : PointVelocity(ground, contact));
        wheel.along = Vector3.Dot(velocity, forward);
        wheel.across = Vector3.Dot(velocity, wheel.sidewaysDir);
        wheel.crawling = wheel.along * wheel.along + wheel.across * wheel.across < StaticSpeed * StaticSpeed;
        wheel.held = wheel.crawling && wheel.BrakeTorque > MathF.Abs(wheel.MotorTorque);
        wheel.measured = true;
        return true;
    }

    /// <summary>
    /// One sub-step of grip between tyre and ground. <paramref name="share"/> is the mass the tyre answers for;
    /// <paramref name="heldShare"/> the mass it answers for among the braked tyres that hold the car still.
    /// </summary>
    private static void Grip(Wheel wheel, float share, float heldShare, float dt, Vector3 stepGravity)
    {
        float along = wheel.along, across = wheel.across;
        float radius = MathF.Max(wheel.Radius, 0.01f);
        float divisor = MathF.Max(MathF.Abs(along), SlipFloorSpeed);
        float slipForward = Math.Clamp((wheel.spin * radius - along) / divisor, -1f, 1f);
        float slipSideways = Math.Clamp(across / divisor, -1f, 1f);
        wheel.forwardSlip = slipForward;
        wheel.sidewaysSlip = slipSideways;

        var fc = wheel.ForwardFriction;
        var sc = wheel.SidewaysFriction;
        float load = wheel.load;
        float forwardPush = CombinedGrip(fc, sc, slipForward, slipSideways, load, out float sideways) * dt;
        float sidewaysPush = -sideways * dt;
        if (wheel.crawling)
        {
            // Static grip: take out the slide, and ahead of time the pull of gravity that the world adds after the
            // wheels, up to the peak.
            float pull = Vector3.Dot(stepGravity, wheel.sidewaysDir);
            float limit = sc.ExtremumValue * sc.Stiffness * load * dt;
            sidewaysPush = Math.Clamp(-(across + pull) * share, -limit, limit);
        }
        else
        {
            sidewaysPush = LimitTo(sidewaysPush, -across * share);
        }
        if (wheel.held)
        {
            float pull = Vector3.Dot(stepGravity, wheel.forwardDir);
            float limit = MathF.Min(fc.ExtremumValue * fc.Stiffness * load, wheel.BrakeTorque / radius) * dt;
            forwardPush = Math.Clamp(-(along + pull) * heldShare, -limit, limit);
        }
        else
        {
            // Never push harder than would bring tread and ground to the same speed.
            float slide = wheel.spin * radius - along;
            float cancel = slide / (radius * radius / wheel.Inertia + 1f / MathF.Max(share, 1e-3f));
            forwardPush = LimitTo(forwardPush, cancel);
        }
        wheel.forwardPush = forwardPush;
        wheel.sidewaysPush = sidewaysPush;
    }

    /// <summary>Gives the body, the ground under it and the tyre's spin what the tyre took this sub-step.</summary>
    private static void Push(Body body, Wheel wheel, float dt)
    {
        var impulse = wheel.forwardDir * wheel.forwardPush + wheel.sidewaysDir * wheel.sidewaysPush;
        var contact = wheel.ground.Point;
        ApplyImpulse(body, body.rigidBody!, impulse, contact + wheel.ground.Normal * wheel.ForceAppPointDistance);
        if (wheel.ground.Body is { IsKinematic: false, rigidBody: { } ground } groundBody)
            ApplyImpulse(groundBody, ground, -impulse, contact);
        if (wheel.held)
            wheel.spin = 0f;
        else
            wheel.Turn(wheel.MotorTorque - wheel.forwardPush / dt * MathF.Max(wheel.Radius, 0.01f), dt);
    }

    /// <summary>
    /// Forward grip in newtons for a pair of slips, and the sideways grip beside it: the slips are measured against
    /// their own peaks and share one curve position, so a locked or spinning tyre has little left to corner with.
    /// </summary>
    private static float CombinedGrip(WheelFrictionCurve forward, WheelFrictionCurve sideways, float slipForward,
        float slipSideways, float load, out float sidewaysGrip)
    {
        float peakForward = MathF.Max(forward.ExtremumSlip, 1e-3f);
        float peakSideways = MathF.Max(sideways.ExtremumSlip, 1e-3f);
        float nf = slipForward / peakForward;
        float ns = slipSideways / peakSideways;
        float combined = MathF.Sqrt(nf * nf + ns * ns);
        if (combined < 1e-6f)
        {
            sidewaysGrip = 0f;
            return 0f;
        }
        float forwardGrip = forward.Evaluate(combined * peakForward) * forward.Stiffness * load;
        sidewaysGrip = sideways.Evaluate(combined * peakSideways) * sideways.Stiffness * load * (ns / combined);
        return forwardGrip * (nf / combined);
    }

    private static float LimitTo(float push, float cancel)
    {
        if (MathF.Sign(push) != MathF.Sign(cancel))
            return 0f;
        return MathF.Abs(push) > MathF.Abs(cancel) ? cancel : push;
    }

    private static Vector3 PointVelocity(RigidBody rigid, Vector3 point) =>
        (Vector3)rigid.Velocity + Vector3.Cross(rigid.AngularVelocity, point - (Vector3)rigid.Position);

    /// <summary>Kilograms that an impulse along a unit direction at a point meets.</summary>
    private static float EffectiveMass(Body body, RigidBody rigid, Vector3 point, Vector3 direction)
    {
        var arm = point - (Vector3)rigid.Position;
        var turn = Vector3.Cross(arm, direction);
        float angular = Vector3.Dot(Vector3.Cross(PhysicsWorld.InverseInertiaTimes(rigid, turn), arm), direction);
        return 1f / (1f / body.Mass + MathF.Max(angular, 0f));
    }

    private static void ApplyImpulse(Body body, RigidBody rigid, Vector3 impulse, Vector3 point)
    {
        if (!float.IsFinite(impulse.X + impulse.Y + impulse.Z))
            return;
        rigid.Velocity += impulse / body.Mass;
        rigid.AngularVelocity += PhysicsWorld.InverseInertiaTimes(rigid, Vector3.Cross(point - (Vector3)rigid.Position,
            impulse));
    }
}
