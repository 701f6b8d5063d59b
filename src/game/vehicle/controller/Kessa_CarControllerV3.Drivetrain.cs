using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Vehicle;

/// <summary>Drivetrain, engine and steering configuration and state.</summary>
public sealed partial class Kessa_CarControllerV3
{
    public WheelType _wheelTypeChoise = WheelType.RWD;

    /// <summary>Percent of torque to the rear axle when <see cref="WheelType.BIASED"/>.</summary>
    public float biasedWheelTorque = 100f;

    /// <summary>Inputs are accepted.</summary>
    public bool canControl = true;
    public bool runEngineAtAwake = true;
    public bool engineRunning;
    public bool autoReverse = true;
    public bool semiAutomaticGear;
    public bool canGoReverseNow;

    /// <summary>Torque factor by wheel speed, one curve a gear.</summary>
    public Curve[] engineTorqueCurve = [];

    /// <summary>Up-shift speeds, km/h: one fewer than the gears.</summary>
    public float[] targetSpeedForGear = [];

    /// <summary>Top speed of each gear, km/h.</summary>
    public float[] maxSpeedForGear = [];

    /// <summary>N·m.</summary>
    public float engineTorque = 2000f;
    public float brakeTorque = 2000f;
    public float maxEngineRPM = 7000f, minEngineRPM = 1000f;
    public float engineInertia = 1f;
    public bool useRevLimiter = true;
    public bool useExhaustFlame = true;
    public bool useClutchMarginAtFirstGear = true;
    public bool steerAngleSensitivityAdjuster;

    /// <summary>Degrees of wheel angle at full lock, now.</summary>
    public float steerAngle = 40f;
    public float highspeedsteerAngle = 15f;

    /// <summary>km/h at which full lock has narrowed to <see cref="highspeedsteerAngle"/>.</summary>
    public float highspeedsteerAngleAtspeed = 100f;
    public float antiRollFrontHorizontal = 5000f, antiRollRearHorizontal = 5000f, antiRollVertical;

    /// <summary>km/h.</summary>
    public float speed;
    public float orgMaxSpeed;

    /// <summary>Top speed, km/h.</summary>
    public float maxspeed = 220f;

    /// <summary>Seconds the car has lain upside down.</summary>
    public float resetTime;
    public float orgSteerAngle;

    /// <summary>1 while the engine runs, 0 when killed.</summary>
    public float fuelInput;

    /// <summary>0-based; reverse is gear 0 with <see cref="direction"/> −1.</summary>
    public int currentGear;
    public int totalGears = 6;

    /// <summary>Seconds a gear change takes.</summary>
    public float gearShiftingDelay = 0.35f;

    /// <summary>Up-shift speed as a share of top speed.</summary>
    public float gearShiftingThreshold = 0.85f;
    public float clutchInertia = 0.25f;
    public float orgGearShiftingThreshold;
    public bool changingGear;
    public bool NGear;

    /// <summary>1 forward, −1 reverse.</summary>
    public int direction = 1;

    /// <summary>0..1: how far the car is into its launch, for the first-gear clutch.</summary>
    public float launched;
    public bool autoGenerateGearCurves = true, autoGenerateTargetSpeedsForChangingGear = true;
}
