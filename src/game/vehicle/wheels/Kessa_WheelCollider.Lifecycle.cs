/*
 * Sets a wheel up when it is created, then runs it in two rhythms. Creation reads the engine
 * wheel's friction curves, saves them as the baseline for leaving drift mode, and prepares sound
 * and ground particles; start gathers the car's other wheels for the shared squeal. The physics
 * step measures slip first, because skid marks, ground grip and sound read the slip fields it
 * stores. The frame poses the model, then applies torque, steering and brakes to the engine wheel.
 * Both do nothing while the wheel has no car or its car is disabled.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>Creation, the grip and drift presets, and the work of each step and each frame.</summary>
public sealed partial class Kessa_WheelCollider
{
    // A driven wheel of a two-wheel-drive car grips a little harder along its roll.
    private const float DrivenWheelGripBonus = 1.1f;

    // The wheel weighs this share of the car.
    private const float WheelMassShare = 1f / 15f;

    /// <summary>Drift mode's curves: forward (slip, value) at the peak and the tail, then sideways.</summary>
    private static readonly (float ExtremumSlip, float Extremum, float AsymptoteSlip, float Asymptote) DriftForward =
        (0.25f, 1f, 0.8f, 0.5f);

    private static readonly (float ExtremumSlip, float Extremum, float AsymptoteSlip, float Asymptote) DriftSideways =
        (0.4f, 1f, 0.5f, 0.75f);

    private static float StepTime => Runtime.Current.Clock.PhysicsStep;

    private static float FrameTime => Runtime.Current.Clock.FrameTime;

    protected override void OnCreate()
    {
        ap = true;
        carController = GetComponentInParent<Kessa_CarControllerV3>();
        rigid = carController?.GetComponent<Body>() ?? GetComponentInParent<Body>();
        var wheel = wheelCollider;
        if (!KessaSettings.dontUseSkidmarks)
            skidmarks = SceneObject.FindComponent<Kessa_Skidmarks>() ?? MakeSkidmarks();
        // Read once, at creation: a body of 1500 gives a wheel of 100.
        if (rigid is not null)
            wheel.Mass = rigid.Mass * WheelMassShare;
        forwardFrictionCurve = wheel.ForwardFriction;
        sidewaysFrictionCurve = wheel.SidewaysFriction;
        orgForwardStiffness = forwardFrictionCurve.Stiffness;
        orgSidewaysStiffness = sidewaysFrictionCurve.Stiffness;
        // The bonus goes into the fallback stiffness, which Frictions uses when no listed ground
        // matches, and not into the curve itself.
        if (IsDriven2WD())
            orgForwardStiffness *= DrivenWheelGripBonus;
        defaultOrgForwardStiffnes = orgForwardStiffness;
        // Saved before SetProperBehaviourSettings runs, since that call puts these back on the
        // wheel whenever drift mode is off.
        startForwardFrictionCurve = forwardFrictionCurve;
        startSidewaysFrictionCurve = sidewaysFrictionCurve;
        startForceAppPointDistance = wheel.ForceAppPointDistance;
        SetProperBehaviourSettings();
        SkidSoundInitialize();
        if (!KessaSettings.dontUseAnyParticleEffects)
            MakeGroundParticles();
    }

    protected override void OnStart()
    {
        // Emptied first, so that a repeated start doesn't list a wheel twice.
        allWheelColliders.Clear();
        if (carController is not null)
        {
            foreach (var other in carController.allWheelColliders)
            {
                if (other != this)
                    allWheelColliders.Add(other);
            }
        }
    }

    /// <summary>Puts the grip curves, or in drift mode the looser drift curves, on the engine wheel.</summary>
    public void SetProperBehaviourSettings()
    {
        var wheel = wheelCollider;
        if (TheManager.driftMode)
        {
            // The slips set here last, while Drift rewrites the peak and tail values from the
            // car's sideways speed whenever Grip runs in drift mode.
            forwardFrictionCurve = SetFrictionCurves(forwardFrictionCurve, DriftForward.ExtremumSlip,
                DriftForward.Extremum, DriftForward.AsymptoteSlip, DriftForward.Asymptote);
            sidewaysFrictionCurve = SetFrictionCurves(sidewaysFrictionCurve, DriftSideways.ExtremumSlip,
                DriftSideways.Extremum, DriftSideways.AsymptoteSlip, DriftSideways.Asymptote);
            // A distance of 0 becomes 0.1 here; leaving drift mode brings the starting distance
            // back.
            wheel.ForceAppPointDistance = Math.Clamp(wheel.ForceAppPointDistance, 0.1f, 1f);
        }
        else
        {
            forwardFrictionCurve = startForwardFrictionCurve;
            sidewaysFrictionCurve = startSidewaysFrictionCurve;
            wheel.ForceAppPointDistance = startForceAppPointDistance;
        }
        wheel.ForwardFriction = forwardFrictionCurve;
        wheel.SidewaysFriction = sidewaysFrictionCurve;
    }

    /// <summary>
    /// Returns a changed copy that keeps the curve's stiffness, so the caller has to store the
    /// result.
    /// </summary>
    public static WheelFrictionCurve SetFrictionCurves(WheelFrictionCurve curve, float extremumSlip,
        float extremumValue, float asymptoteSlip, float asymptoteValue) =>
        curve with
        {
            ExtremumSlip = extremumSlip,
            ExtremumValue = extremumValue,
            AsymptoteSlip = asymptoteSlip,
            AsymptoteValue = asymptoteValue,
        };

    /// <summary>Switches this wheel's own work off, leaving the engine wheel to hold the car on show.</summary>
    public void CloseColliderForOffer() => Enabled = false;

    protected override void OnPhysicsStep()
    {
        if (carController is not { Enabled: true } car)
            return;
        var wheel = wheelCollider;
        // At scale 1, 1000 rpm on a radius of 0.29 gives 100. ApplyMotorTorque looks up the gear's
        // torque curve at this figure times the car's direction.
        wheelRPMToSpeed = wheel.Rpm * wheel.Radius / 2.9f * car.Transform.LocalScale.Y;
        float playerSpeed = TheManager.kessa_controller.Exists() ? TheManager.kessa_controller.speed : 0f;
        // The speed is that of the manager's controller, whichever car this wheel is on. Strictly
        // between 16 and 34 the fallback stiffness is 1; at 16, at 34 or without a controller it
        // is the default. Set before Frictions, which reads it.
        orgForwardStiffness = playerSpeed > 16f && playerSpeed < 34f ? 1f : defaultOrgForwardStiffnes;
        if (wheel.GetGroundHit(out var hit))
        {
            wheelSlipAmountSideways = MathF.Abs(hit.SidewaysSlip);
            wheelSlipAmountForward = MathF.Abs(hit.ForwardSlip);
        }
        else
        {
            // In the air the slip is cleared, or the last slide would keep the squeal going.
            wheelSlipAmountSideways = wheelSlipAmountForward = 0f;
        }
        // Forward slip counts half: 0.3 sideways and 0.4 forward make 0.5.
        totalSlip = wheelSlipAmountSideways + wheelSlipAmountForward * 0.5f;
        SkidMarks();
        // Comes before Audio because it picks the clip for the ground that Audio then plays.
        Frictions();
        Audio();
    }

    protected override void OnFrame()
    {
        if (carController is not { Enabled: true } car)
            return;
        if (!car.sleepingRigid)
        {
            // Model and caliper both copy the leaned rotation, so the reset has to follow them.
            WheelCamber();
            WheelAlign();
            if (uc)
                CaliperAlign();
            ResetWheelColliderRotation();
        }
        ApplyDriveTorque(car);
        if (this == car.FrontLeftWheelCollider || this == car.FrontRightWheelCollider)
            ApplySteering();
        Brakes(car);
        // Follows Brakes, which would otherwise overwrite the pulse; a pulse replaces the pedal's
        // torque on its wheel and doesn't add to it.
        if (car.ESP)
            EspPulses(car);
        // GroundParticles sets this to 1 while the tyre throws dust or smoke, so the particle
        // objects stay active for about a second after the last slide and are then switched off
        // once.
        waitTime -= FrameTime;
        if (waitTime < 0f && ap)
        {
            foreach (var particles in allWheelParticles)
                particles?.SceneObject.SetActive(false);
            ap = false;
        }
    }

    /// <summary>
    /// False for AWD and BIASED cars, and for a wheel that isn't one of the four named ones.
    /// </summary>
    private bool IsDriven2WD()
    {
        if (carController is not { } car)
            return false;
        bool rear = this == car.RearLeftWheelCollider || this == car.RearRightWheelCollider;
        bool front = this == car.FrontLeftWheelCollider || this == car.FrontRightWheelCollider;
        return (car._wheelTypeChoise == Kessa_CarControllerV3.WheelType.RWD && rear) ||
               (car._wheelTypeChoise == Kessa_CarControllerV3.WheelType.FWD && front);
    }

    private Kessa_Skidmarks? MakeSkidmarks()
    {
        if (KessaSettings.skidmarksManager is not { } template)
            return null;
        return SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Kessa_Skidmarks>();
    }

    /// <summary>One particle system per ground material, in the same order, all quiet until the tyre slides.</summary>
    private void MakeGroundParticles()
    {
        foreach (var ground in KessaGroundMaterials.frictions)
        {
            if (ground.groundParticles is not { } template)
            {
                // Kept in step with the entries, so that the next ground's particles stay its own.
                allWheelParticles.Add(null);
                continue;
            }
            var made = SceneObject.Instantiate(template, Transform);
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalRotation = Quaternion.Identity;
            var particles = made.GetComponent<ParticleSystem>();
            if (particles is not null)
                particles.Emission.Enabled = false;
            // Added even when the template holds no particle system, because GroundParticles finds
            // its entry by the ground's index; entry 0 also serves unlisted ground.
            allWheelParticles.Add(particles);
        }
    }
}
