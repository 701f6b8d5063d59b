/*
 * Stores the car's sound sources, clips and engine sound ranges. SoundsInitialize builds the
 * looping sources from the clips, so engine clips must be set before it runs. ApplyEngineSound and
 * Sounds then adjust those sources as the car drives.
 */
using Slipangle.Engine.Audio;

namespace Slipangle.Game.Vehicle;

/// <summary>The car's sound sources and the ranges its engine sound moves in.</summary>
public sealed partial class Kessa_CarControllerV3
{
    public AudioSource? engineStartSound, engineSoundOn, engineSoundOff, engineSoundIdle;
    public AudioClip? engineStartClip, engineClipOn, engineClipOff, engineClipIdle;
    public AudioSource? gearShiftingSound, crashSound, reversingSound, windSound, brakeSound;
    /// <summary>
    /// Stay null when useNOS and useTurbo are off in SoundsInitialize; blowSound needs either one.
    /// </summary>
    public AudioSource? NOSSound, NOSSoundTwo, NOSSoundStart, turboSound, blowSound;
    public float minEngineSoundPitch = 0.75f, maxEngineSoundPitch = 1.75f;
    /// <summary>
    /// Bounds the on- and off-throttle loops; the idle loop uses only the maximum, fading from it
    /// to 0.
    /// </summary>
    public float minEngineSoundVolume = 0.05f, maxEngineSoundVolume = 0.85f;
    /// <summary>
    /// The minimum also pitches the start clip: 0.9 gives 0.9 / 0.75 = 1.2.
    /// </summary>
    public float minIdleSoundPitch = 0.75f, maxIdleSoundPitch = 1.75f;

    /// <summary>Holds the collision sparks.</summary>
    public SceneObject? allContactParticles;

    public AudioClip[] gearShiftingClips => KessaSettings.gearShiftingClips;
    public AudioClip[] crashClips => KessaSettings.crashClips;
    public AudioClip? reversingClip => KessaSettings.reversingClip;
    public AudioClip? windClip => KessaSettings.windClip;
    public AudioClip? brakeClip => KessaSettings.brakeClip;
    public AudioClip? NOSClip => KessaSettings.NOSClip;
    public AudioClip? NOSClipTwo => KessaSettings.NOSClipTwo;
    public AudioClip? NOSStartClip => KessaSettings.NOSStartClip;
    public AudioClip? turboClip => KessaSettings.turboClip;
    public SceneObject? contactSparkle => KessaSettings.contactParticles;
}
