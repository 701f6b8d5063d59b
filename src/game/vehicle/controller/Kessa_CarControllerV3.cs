using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// The vehicle controller on every drivable car: turns throttle, brake, steering, handbrake and nitro into engine
/// speed, gears and wheel torques, and runs the assists, nitro, turbo, damage, sounds and effects. Speeds are km/h,
/// angles degrees, torques N·m. This file holds the set-up and references; each concern has a file of its own.
/// </summary>
public sealed partial class Kessa_CarControllerV3 : Component
{
    public enum WheelType { FWD, RWD, AWD, BIASED }

    public enum SteeringWheelRotateAround { XAxis, YAxis, ZAxis }

    public enum IndicatorsOn { Off, Right, Left, All }

    public Kessa_Settings? KessaSettingsInstance;

    /// <summary>The shared settings, loaded on first use.</summary>
    public Kessa_Settings KessaSettings => KessaSettingsInstance ??= Kessa_Settings.Instance;

    public Body? rigid;
    public Transform? FrontLeftWheelTransform, FrontRightWheelTransform, RearLeftWheelTransform, RearRightWheelTransform;
    public Kessa_WheelCollider? FrontLeftWheelCollider, FrontRightWheelCollider;
    public Kessa_WheelCollider? RearLeftWheelCollider, RearRightWheelCollider;
    public Kessa_WheelCollider[] allWheelColliders = [];
    public Transform[] ExtraRearWheelsTransform = [];
    public Kessa_WheelCollider[] ExtraRearWheelsCollider = [];
    public bool applyEngineTorqueToExtraRearWheelColliders = true;

    /// <summary>The interior steering wheel.</summary>
    public Transform? SteeringWheel;
    public Quaternion orgSteeringWheelRot;
    public SteeringWheelRotateAround steeringWheelRotateAround = SteeringWheelRotateAround.XAxis;
    public float steeringWheelAngleMultiplier = 3f;

    /// <summary>Centre-of-mass marker.</summary>
    public Transform? COM;
    public Kessa_Camera? carCamera;

    /// <summary>The body that leans.</summary>
    public SceneObject? chassis;

    // Body lean, lights and indicators.
    public float chassisVerticalLean = 4f, chassisHorizontalLean = 4f;
    public bool lowBeamHeadLightsOn, highBeamHeadLightsOn;
    public IndicatorsOn indicatorsOn = IndicatorsOn.Off;

    /// <summary>Seconds, counted every frame; the indicator lights blink by it.</summary>
    public float indicatorTimer;

    // The game's own.
    public float acceleration, lastVelocity;
    public bool slowed;

    /// <summary>Horizontal velocity, m/s.</summary>
    public Vector3 va;
    public float totalTireSlip;

    /// <summary>The car is at rest.</summary>
    public bool sleepingRigid;

    /// <summary>The car is driven by an opponent's logic.</summary>
    public bool AIController;

    /// <summary>Interior gauge needles.</summary>
    public Transform? speedArrow, rpmArrow;

    /// <summary>1 for kilometres, 0.621371 for miles.</summary>
    public float mileMultiplier;
    public Routine? contactCo;
    public float defaultEngineTorque, driftEngineTorque;

    // Airborne stabiliser.
    public float stability = 0.3f, stabilitySpeed = 1500f;

    // Dust kicked up off the road.
    public SceneObject? offroadDefaultParticleObject;
    public ParticleEmission? offroadEmission;
    public Material? defaultOffroadParticleMat;
    public ParticleSystem? defaultOffroadParticle;
    public ParticleMain? mainOffroadParticleModule;

    // Ground the wheels stand on: sums that the wheels add to and take back.
    public float sandValue, offroadValue;
    public bool onSand, onOffroad;

    /// <summary>Brightness of dust and similar effects: 0.7 after creation.</summary>
    public float currentLightStrenght = 1f;
    public ParticleSystem? rimSparkleRL, rimSparkleRR;
    public bool is125Car;
    public AudioSource? offroadAudioSource;

    /// <summary>The four wheels by index: 0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public Kessa_WheelCollider? WheelAt(int index) => index switch
    {
        0 => FrontLeftWheelCollider,
        1 => FrontRightWheelCollider,
        2 => RearLeftWheelCollider,
        _ => RearRightWheelCollider,
    };

    /// <summary>Handlers told when a player's car starts or is enabled.</summary>
    public static readonly List<Action<Kessa_CarControllerV3>> OnKessaPlayerSpawned = [];

    /// <summary>Handlers told when an opponent's car starts or is enabled.</summary>
    public static readonly List<Action<Kessa_CarControllerV3>> OnKessaAISpawned = [];
}
