using Slipangle.Engine.Audio;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// Settings shared by every car, one asset for the whole game ("KessaAssets/Kessa_Settings"), loaded on first use.
/// The game switches <see cref="useAutomaticGear"/> for all cars at once.
/// </summary>
public sealed class Kessa_Settings
{
    public const string ResourcePath = "KessaAssets/Kessa_Settings";

    private static Kessa_Settings? instance;

    /// <summary>The asset, or the defaults when the game has none.</summary>
    public static Kessa_Settings Instance
    {
        get
        {
            if (instance is null || instance.catalogue != Runtime.Current.Templates)
                instance = Resources.Load<Kessa_Settings>(ResourcePath) ?? new Kessa_Settings();
            instance.catalogue = Runtime.Current.Templates;
            return instance;
        }
    }

    private Catalog? catalogue;

    public bool overrideFixedTimeStep = true;

    /// <summary>Seconds of a physics step.</summary>
    public float fixedTimeStep = 0.02f;

    /// <summary>Radians a second a car may spin at most.</summary>
    public float maxAngularVelocity = 6f;
    public bool useAutomaticGear = true;

    /// <summary>An upturned car rights itself.</summary>
    public bool autoReset = true;
    public SceneObject? contactParticles;
    public bool useTelemetry;
    public bool dontUseAnyParticleEffects, dontUseChassisJoint, dontUseSkidmarks;
    public SceneObject? skidmarksManager, chassisJoint, exhaustGas;
    public AudioClip[] gearShiftingClips = [], crashClips = [], blowoutClip = [], exhaustFlameClips = [];
    public AudioClip? reversingClip, windClip, brakeClip, indicatorClip, NOSClip, NOSClipTwo, NOSStartClip, turboClip;
    public bool useSharedAudioSources = true;
    public float maxGearShiftingSoundVolume = 0.25f, maxCrashSoundVolume = 1f;
    public float maxWindSoundVolume = 0.1f, maxBrakeSoundVolume = 0.1f;
    public bool useLightsAsVertexLights = true;
    public bool useLightProjectorForLightingEffect;
    public SceneObject? projector;
    public int projectorIgnoreLayer;

    /// <summary>Held, slows time to a fifth; unbound, as in the shipped settings.</summary>
    public Key? slowMotionKB;

    /// <summary>Pressed, steps the camera through its modes; unbound, as in the shipped settings.</summary>
    public Key? changeCameraKB;
}
