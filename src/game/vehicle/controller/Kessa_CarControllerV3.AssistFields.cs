using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Vehicle;

/// <summary>State of the assists, nitro, turbo and damage.</summary>
public sealed partial class Kessa_CarControllerV3
{
    // Assists and drift.
    public float oldRotation;
    public Transform? velocityDirection, steeringDirection;
    public float velocityAngle, angle, angularVelo;
    public bool ABS = true, TCS = true, ESP = true, steeringHelper = true, tractionHelper = true;
    public float ABSThreshold = 0.35f, TCSStrength = 1f;
    public float ESPThreshold = 0.25f, ESPStrength = 0.25f;
    public float steerHelperLinearVelStrength = 0.1f, steerHelperAngularVelStrength = 0.1f;
    public float tractionHelperStrength = 0.1f;
    public bool ABSAct, TCSAct, ESPAct, overSteering, underSteering;
    public float driftAngle;
    public bool driftingNow;
    public bool applyCounterSteering = true;
    public float frontSlip, rearSlip;

    // Nitro and turbo.
    public float turboBoost;

    /// <summary>Nitro left in the tank.</summary>
    public float NoS = 100f;

    /// <summary>Units a second while boosting.</summary>
    public float NoSConsumption = 15f;
    public bool useNOS, useTurbo;
    public float turboSoundDistance;

    /// <summary>True while idle with the camera at its defaults; false while boosting.</summary>
    public bool nosSet = true;
    public float turboLevelMultiplier;

    /// <summary>Seconds since the last blow-off sound.</summary>
    public float blowTime;

    // Damage.
    public bool useDamage = true;
    public Vector3[][]? originalMeshData;
    public MeshRenderer[] deformableMeshFilters = [];
    public float randomizeVertices = 1f;
    public float damageRadius = 0.5f;
    public float minimumVertDistanceForDamagedMesh = 0.002f;
    public bool repaired = true;

    /// <summary>Metres a vertex may move from where it was built.</summary>
    public float maximumDamage = 0.5f;

    /// <summary>m/s of relative speed below which a knock does nothing.</summary>
    public float minimumCollisionForce = 5f;
    public float damageMultiplier = 1f;
    public int maximumContactSparkle = 1;
    public List<ParticleSystem> contactSparkeList = [];

    /// <summary>Set by the game to undo the dents over the next frames.</summary>
    public bool repairNow;
    public Vector3 localVector;
    public Quaternion rot = Quaternion.Identity;
}
