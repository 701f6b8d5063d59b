using Slipangle.Engine.Audio;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>The car's engine, wind and brake sounds, and the sources the other steps play.</summary>
public sealed partial class Kessa_CarControllerV3
{
    /// <summary>Revs at which the engine sounds reach their top pitch, whatever the engine's own limit.</summary>
    private const float EngineSoundFullRpm = 7000f;

    /// <summary>How quickly the engine sounds follow the revs: a share of the way per second of physics step, so that
    /// at the 0.02 s step they follow at once.</summary>
    private const float EngineSoundGlide = 50f;

    /// <summary>The idle loop's lowest pitch that start clips are made to settle into: the field's own default.</summary>
    private const float StartMadeForIdlePitch = 0.75f;

    /// <summary>Makes the car's looping sources at creation; the engine's play at once, silent until it runs.</summary>
    public void SoundsInitialize()
    {
        var car = SceneObject;
        engineSoundOn = Kessa_CreateAudioSource.NewAudioSource(car, "Engine Sound On AudioSource", 5f, 50f, 0f,
            engineClipOn, true, true, false);
        engineSoundOff = Kessa_CreateAudioSource.NewAudioSource(car, "Engine Sound Off AudioSource", 5f, 25f, 0f,
            engineClipOff, true, true, false);
        engineSoundIdle = Kessa_CreateAudioSource.NewAudioSource(car, "Engine Sound Idle AudioSource", 5f, 25f, 0f,
            engineClipIdle, true, true, false);
        reversingSound = Kessa_CreateAudioSource.NewAudioSource(car, "Reverse Sound AudioSource", 1f, 10f, 0f,
            reversingClip, true, false, false);
        windSound = Kessa_CreateAudioSource.NewAudioSource(car, "Wind Sound AudioSource", 1f, 10f, 0f, windClip, true,
            true, false);
        brakeSound = Kessa_CreateAudioSource.NewAudioSource(car, "Brake Sound AudioSource", 1f, 10f, 0f, brakeClip,
            true, true, false);
        if (useNOS)
        {
            NOSSound = Kessa_CreateAudioSource.NewAudioSource(car, "NOS Sound AudioSource", 20f, 50f, 1f, NOSClip,
                true, false, false);
            NOSSoundTwo = Kessa_CreateAudioSource.NewAudioSource(car, "NOS Sound AudioSourceTwo", 30f, 50f, 1f,
                NOSClipTwo, true, false, false);
            NOSSoundStart = Kessa_CreateAudioSource.NewAudioSource(car, "NOS Start Sound AudioSource", 5f, 10f, 0.7f,
                NOSStartClip, false, false, false);
        }
        if (useNOS || useTurbo)
            blowSound = Kessa_CreateAudioSource.NewAudioSource(car, "NOS Blow", 1f, 10f, 1f, null, false, false, false);
        if (useTurbo)
        {
            turboSound = Kessa_CreateAudioSource.NewAudioSource(car, "Turbo Sound AudioSource", 0.4f, 10f, 0f,
                turboClip, true, true, false);
            Kessa_CreateAudioSource.NewHighPassFilter(turboSound, 10000f, 10);
        }
    }

    /// <summary>
    /// Blends the three engine loops by throttle and revs: on-throttle and off-throttle pitched by the revs, the idle
    /// loop fading out by half the rev range. Run by each driven wheel after it sets its torque. With the engine off
    /// the loops fall silent and stop.
    /// </summary>
    public void ApplyEngineSound()
    {
        if (TheManager.menu || engineSoundOn is null || engineSoundOff is null || engineSoundIdle is null)
            return;
        float glide = Runtime.Current.Clock.PhysicsStep * EngineSoundGlide;
        if (!engineRunning)
        {
            engineSoundOn.pitch = Scalar.Lerp(engineSoundOn.pitch, 0f, glide);
            engineSoundOff.pitch = Scalar.Lerp(engineSoundOff.pitch, 0f, glide);
            engineSoundIdle.pitch = Scalar.Lerp(engineSoundIdle.pitch, 0f, glide);
            if (engineSoundOn.pitch <= 0.1f && engineSoundOff.pitch <= 0.1f && engineSoundIdle.pitch <= 0.1f)
            {
                engineSoundOn.Stop();
                engineSoundOff.Stop();
                engineSoundIdle.Stop();
            }
            return;
        }
        PlayIfStopped(engineSoundOn);
        PlayIfStopped(engineSoundOff);
        PlayIfStopped(engineSoundIdle);

        float revs = engineRPM / EngineSoundFullRpm;
        float enginePitch = Scalar.Lerp(minEngineSoundPitch, maxEngineSoundPitch, revs);
        float gas = _gasInput;
        engineSoundOn.volume = Scalar.Clamp(gas, minEngineSoundVolume, maxEngineSoundVolume);
        engineSoundOn.pitch = Scalar.Lerp(engineSoundOn.pitch, enginePitch, glide);
        engineSoundOff.volume = Scalar.Clamp(1f - gas - engineSoundIdle.volume, minEngineSoundVolume,
            maxEngineSoundVolume);
        engineSoundOff.pitch = Scalar.Lerp(engineSoundOff.pitch, enginePitch, glide);
        engineSoundIdle.volume = Scalar.Lerp(maxEngineSoundVolume, 0f, engineRPM / (maxEngineRPM * 0.5f));
        engineSoundIdle.pitch = Scalar.Lerp(engineSoundIdle.pitch,
            Scalar.Lerp(minIdleSoundPitch, maxIdleSoundPitch, revs), glide);
    }

    /// <summary>Wind by speed, and the brakes' hiss while the front wheels brake and still turn. Each frame.</summary>
    public void Sounds()
    {
        if (windSound is not null)
        {
            windSound.volume = Scalar.Clamp01(speed / 300f) * KessaSettings.maxWindSoundVolume;
            windSound.pitch = Runtime.Current.Dice.Range(0.9f, 1f);
        }
        if (brakeSound is null)
            return;
        brakeSound.volume = direction == 1 && FrontLeftWheelCollider is { } left && FrontRightWheelCollider is { } right
            ? KessaSettings.maxBrakeSoundVolume * Scalar.Clamp01(
                Scalar.Clamp01((left.wheelCollider.BrakeTorque + right.wheelCollider.BrakeTorque) / (brakeTorque * 2f)) *
                Scalar.Clamp01(left.wheelCollider.Rpm / 50f))
            : 0f;
    }

    /// <summary>
    /// The starter's sound, on a source that goes when it has played. A car whose loops are pitched off their voice's
    /// own note plays its start off it as far, so that the start settles where the idle takes over.
    /// </summary>
    private void PlayEngineStart()
    {
        if (engineStartClip is null)
            return;
        engineStartSound = Kessa_CreateAudioSource.NewAudioSource(SceneObject, "Engine Start AudioSource", 5f, 10f, 1f,
            engineStartClip, false, true, true);
        engineStartSound.pitch = minIdleSoundPitch / StartMadeForIdlePitch;
    }

    private static void PlayIfStopped(AudioSource source)
    {
        if (!source.isPlaying)
            source.Play();
    }
}
