using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// One wheel of a car, beside the engine's <see cref="Wheel"/> on the same object: applies the car's torque, steering
/// and brakes every frame, and every step measures slip, takes the grip of the ground under it and, in drift mode,
/// loosens it by the drift model. Wheel order everywhere: front left, front right, rear left, rear right.
/// </summary>
public sealed partial class Kessa_WheelCollider : Component
{
    public Kessa_Settings? KessaSettingsInstance;
    public Kessa_GroundMaterials? KessaGroundMaterialsInstance;

    public Kessa_Settings KessaSettings => KessaSettingsInstance ??= Kessa_Settings.Instance;

    public Kessa_GroundMaterials KessaGroundMaterials => KessaGroundMaterialsInstance ??= Kessa_GroundMaterials.Instance;

    public Wheel? _wheelCollider;

    /// <summary>The engine wheel on the same object.</summary>
    public Wheel wheelCollider => _wheelCollider ??= GetComponent<Wheel>()!;

    public Kessa_CarControllerV3? carController;
    public Body? rigid;
    public List<Kessa_WheelCollider> allWheelColliders = [];
    public Transform? wheelModel;

    /// <summary>Degrees the model has rolled.</summary>
    public float wheelRotation;

    /// <summary>Degrees.</summary>
    public float camber;

    /// <summary>Ground speed of the tread, close to km/h: rpm × radius / 2.9 × the car's vertical scale.</summary>
    public float wheelRPMToSpeed;
    public Kessa_Skidmarks? skidmarks;
    public float startSlipValue = 0.25f;
    public int lastSkidmark = -1;
    public float wheelSlipAmountForward, wheelSlipAmountSideways, totalSlip;
    public float orgForwardStiffness = 1f, orgSidewaysStiffness = 1f;
    public WheelFrictionCurve forwardFrictionCurve, sidewaysFrictionCurve;
    public AudioSource? audioSource;
    public AudioClip? audioClip;

    /// <summary>One ground particle system per ground material, in the same order.</summary>
    /// <summary>Entry i belongs to ground material i; null where that ground throws nothing up.</summary>
    public List<ParticleSystem?> allWheelParticles = [];
    public ParticleEmission? emission, emissionSparkle;
    public float tractionHelpedSidewaysStiffness = 1f;
    public float minForwardStiffness = 0.75f, maxForwardStiffness = 1f;
    public float minSidewaysStiffness = 0.75f, maxSidewaysStiffness = 1f;

    /// <summary>Seconds the ground particles stay shown.</summary>
    public float waitTime;
    public SceneObject? caliper;
    public bool caliperLeft;
    public WheelFrictionCurve startForwardFrictionCurve, startSidewaysFrictionCurve;
    public float startForceAppPointDistance;

    /// <summary>The ground particles are shown.</summary>
    public bool ap;

    /// <summary>The caliper follows the wheel.</summary>
    public bool uc;
    public float defaultOrgForwardStiffnes;

    /// <summary>This wheel has counted itself on sand, or off the road.</summary>
    public bool sandSet, offroadSet;
}
