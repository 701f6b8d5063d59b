/*
 * Sets the car up and runs its work in each physics step and frame. OnCreate finds the body and
 * wheels, builds the torque curves and may start the engine; OnStart adds sparks, dent data and
 * the base torques. OnPhysicsStep then works out engine, gears and driving aids, while OnFrame
 * handles input, sound, visuals and repair. Without a Body both return at once. The drift retune
 * must come before OnStart, which takes the raised engineTorque as its base.
 */
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>Creation, start, and the order of work in each physics step and each frame.</summary>
public sealed partial class Kessa_CarControllerV3
{
    private static float FrameTime => Runtime.Current.Clock.FrameTime;

    private static float StepTime => Runtime.Current.Clock.PhysicsStep;

    // While drifting slowly the engine pulls harder, so that a slide can be held out of a corner.
    private const float DriftTorqueFactor = 1.3f;
    private const float DriftTorqueBelowSpeed = 35f;

    protected override void OnCreate()
    {
        currentLightStrenght = 0.7f;
        slowed = true;
        // The clock is shared, so this sets the physics step for the whole game and not just for
        // this car.
        if (KessaSettings.overrideFixedTimeStep)
            Runtime.Current.Clock.PhysicsStep = KessaSettings.fixedTimeStep;
        rigid = GetComponent<Body>();
        if (rigid is not null)
        {
            rigid.MaxAngularVelocity = KessaSettings.maxAngularVelocity;
            rigid.Drag = TheManager.defaultRigidDrag;
        }
        allWheelColliders = GetComponentsInChildren<Kessa_WheelCollider>(true);
        GiveWheelModels();
        // Kept before the first step, because Engine overwrites steerAngle each step with a value
        // eased from this lock.
        orgSteerAngle = steerAngle;
        allContactParticles = new SceneObject("All Contact Particles", SceneObject);
        allContactParticles.SetActive(false);
        TorqueCurve();
        SoundsInitialize();
        if (runEngineAtAwake || AIController)
            StartEngine();
        if (chassis is not null && chassis.GetComponent<Kessa_Chassis>() is null)
            chassis.AddComponent<Kessa_Chassis>();
        if (TheManager.driftMode)
            RetuneForDrifting();
    }

    protected override void OnStart()
    {
        is125Car = SceneObject.Name.StartsWith("125_Car", StringComparison.Ordinal);
        if (contactSparkle is { } sparkTemplate)
            MakeContactSparks(sparkTemplate);
        if (useDamage)
            DamageInit();
        // OnEnable raises this too, so a handler has to cope with hearing of one car more than
        // once.
        RaiseSpawned();
        defaultEngineTorque = engineTorque;
        driftEngineTorque = engineTorque * DriftTorqueFactor;
        offroadAudioSource = TheManager.offroadAudioSource;
    }

    protected override void OnEnable()
    {
        RaiseSpawned();
        currentGear = 0;
        // A change left marked as running would hold _gasInput at 0 and keep GearBox from starting
        // another.
        changingGear = false;
    }

    protected override void OnDisable()
    {
        if (!canControl)
            return;
        // A camera parented to the car is let go so that it doesn't go down with the car's object.
        if (GetComponentInChildren<Kessa_Camera>() is { } camera)
            camera.Transform.SetParent(null);
    }

    protected override void OnPhysicsStep()
    {
        if (TheManager.menu || rigid is null)
            return;
        DetectCrash();
        totalTireSlip = RearLeftWheelCollider is { } rearLeft && rearLeft.wheelCollider.GetGroundHit(out var hit)
            ? MathF.Abs(hit.SidewaysSlip) + MathF.Abs(hit.ForwardSlip)
            : 0f;
        GroundDrag();
        if (TheManager.carCollision is { grounded: false })
            Stabilise();
        // driftingNow comes from the step before, since DriftVariables runs further down.
        // engineTorque is rewritten here each step, so a lasting change belongs in the two base
        // fields; 2000 gives 2600 in a slow drift.
        engineTorque = driftingNow && speed < DriftTorqueBelowSpeed ? driftEngineTorque : defaultEngineTorque;
        // Has to precede Engine, which divides by the current gear's entry in maxSpeedForGear.
        TorqueCurve();
        Engine();
        if (canControl)
        {
            GearBox();
            Clutch();
        }
        AntiRollBars();
        DriftVariables();
        // Reads the engineRPM that Engine has just set. With a maximum of 7000 it cuts the
        // throttle from 7350 and gives it back below 7000, so it doesn't flicker around one value.
        RevLimiter();
        if (useTurbo)
            Turbo();
        if (useNOS)
            NOS();
        if (steeringHelper)
            SteerHelper();
        if (tractionHelper)
            TractionHelper();
        if (ESP)
            ESPCheck();
        if (COM is not null)
            rigid.CentreOfMass = Transform.InverseTransformPoint(COM.Position);
    }

    protected override void OnFrame()
    {
        if (rigid is null)
            return;
        // Extra braking that grows with speed, a force of 1000 backwards at 100 km/h; left out in
        // reverse, where the pedals may swap roles.
        if (brakeInput > 0.5f && direction == 1)
            rigid.AddRelativeForce(new Vector3(0f, 0f, speed * -10f));
        blowTime += FrameTime;
        Inputs();
        Sounds();
        ResetCar();
        if (useDamage)
            Damage();
        OtherVisuals();
        indicatorTimer += FrameTime;
        // Only growing steering is slowed, to 0.05 a frame at 60 km/h and 0.025 at 120; easing off
        // applies at once.
        if (steerAngleSensitivityAdjuster && MathF.Abs(steerInput) > MathF.Abs(_steerInput))
            _steerInput = Scalar.MoveTowards(_steerInput, steerInput, 3f / speed);
        else
            _steerInput = steerInput;
        // From rest, full throttle takes a quarter of a second to reach the 0.25 at which Clutch
        // stops holding the first-gear clutch open.
        launched = _gasInput >= 0.1f ? launched + _gasInput * FrameTime : launched - FrameTime;
        launched = Scalar.Clamp01(launched);
        Speedometer();
    }

    /// <summary>Starts the engine: it catches a second after the starter turns.</summary>
    public void StartEngine() => StartRoutine(StartEngineDelayed());

    public void KillEngine()
    {
        engineRunning = false;
        // _gasInput gives nothing at 0.25 or less, and Engine multiplies the raw revs by this, so
        // they drop to 0.
        fuelInput = 0f;
    }

    public void KillOrStartEngine()
    {
        if (engineRunning)
            KillEngine();
        else
            StartEngine();
    }

    /// <summary>Freezes the car revving in place, or lets it go.</summary>
    public void PreviewSmokeParticle(bool state)
    {
        // Both go on together, because Inputs holds the throttle open only for a car under
        // control; the kinematic body keeps it in place.
        canControl = state;
        permanentGas = state;
        if (rigid is not null)
            rigid.IsKinematic = state;
    }

    private IEnumerator<Wait> StartEngineDelayed()
    {
        engineRunning = false;
        fuelInput = 0f;
        PlayEngineStart();
        yield return Wait.Seconds(1f);
        engineRunning = true;
        fuelInput = 1f;
        yield return Wait.Seconds(1f);
    }

    /// <summary>A car that the driver may not move shows the handbrake on and nothing else, whatever the buttons say.</summary>
    private void Inputs()
    {
        if (AIController)
            return;
        if (canControl)
        {
            if (permanentGas)
                gasInput = 1f;
            return;
        }
        gasInput = 0f;
        brakeInput = 0f;
        handbrakeInput = 1f;
        boostInput = 1f;
    }

    private void GiveWheelModels()
    {
        if (FrontLeftWheelCollider is not null)
            FrontLeftWheelCollider.wheelModel = FrontLeftWheelTransform;
        if (FrontRightWheelCollider is not null)
            FrontRightWheelCollider.wheelModel = FrontRightWheelTransform;
        if (RearLeftWheelCollider is not null)
            RearLeftWheelCollider.wheelModel = RearLeftWheelTransform;
        if (RearRightWheelCollider is not null)
            RearRightWheelCollider.wheelModel = RearRightWheelTransform;
        for (int i = 0; i < ExtraRearWheelsCollider.Length && i < ExtraRearWheelsTransform.Length; i++)
            ExtraRearWheelsCollider[i].wheelModel = ExtraRearWheelsTransform[i];
    }

    /// <summary>A car slower than 100 km/h takes its own top speed as the high-speed steering speed: a lower bound
    /// over the upper gives the upper, where the library's clamp would throw.</summary>
    private void RetuneForDrifting()
    {
        highspeedsteerAngle = Scalar.Clamp(highspeedsteerAngle, 40f, 50f);
        engineTorque = MathF.Max(engineTorque, 2000f);
        highspeedsteerAngleAtspeed = Scalar.Clamp(highspeedsteerAngleAtspeed, 100f, maxspeed);
        antiRollFrontHorizontal = MathF.Max(antiRollFrontHorizontal, 2500f);
        antiRollRearHorizontal = MathF.Max(antiRollRearHorizontal, 2500f);
        tractionHelperStrength = Scalar.Clamp(tractionHelperStrength, 0.5f, 1f);
        gearShiftingDelay = Scalar.Clamp(gearShiftingDelay, 0f, 0.15f);
        ABS = TCS = ESP = steeringHelper = false;
        tractionHelper = true;
    }

    private void MakeContactSparks(SceneObject template)
    {
        for (int i = 0; i < maximumContactSparkle; i++)
        {
            var copy = SceneObject.Instantiate(template, Transform.Position, Quaternion.Identity);
            copy.Transform.SetParent(allContactParticles!.Transform, true);
            if (copy.GetComponent<Engine.Graphics.ParticleSystem>() is { } sparks)
            {
                // Silent until CollisionParticles turns emission on; a copy without a particle
                // system isn't listed and so isn't played.
                sparks.Emission.Enabled = false;
                contactSparkeList.Add(sparks);
            }
        }
    }

    private void RaiseSpawned()
    {
        // The list is picked by AIController as it stands at the call, so the flag has to be set
        // before the car is announced.
        var handlers = AIController ? OnKessaAISpawned : OnKessaPlayerSpawned;
        foreach (var handler in handlers)
            handler(this);
    }
}
