/*
 * Spends and refills the nitro tank with its sounds and camera widening, and works out the turbo's
 * boost level and whistle. NOS and Turbo each create their audio sources on first use and scale
 * their changes by StepTime, so they belong in the physics step. They share blowSound and
 * blowTime: a blow-off from either one holds back the next from both for 5 s. The time is only
 * read and zeroed here, so it has to be advanced elsewhere.
 */
using Slipangle.Engine.Audio;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>Nitro and turbo. Nitro's push comes from the boost input in the motor torque; the turbo only sounds.</summary>
public sealed partial class Kessa_CarControllerV3
{
    /// <summary>Chase-camera field of view added while boosting, at rest and at speed.</summary>
    private const float BoostMinFovWidening = 7f, BoostMaxFovWidening = 9f;

    private void NOS()
    {
        NOSSound ??= Kessa_CreateAudioSource.NewAudioSource(SceneObject, "NOS Sound AudioSource", 30f, 50f, 1f,
            NOSClip, true, false, false);
        NOSSoundTwo ??= Kessa_CreateAudioSource.NewAudioSource(SceneObject, "NOS Sound AudioSource Two", 30f, 50f,
            1f, NOSClipTwo, true, false, false);
        NOSSoundStart ??= Kessa_CreateAudioSource.NewAudioSource(SceneObject, "NOS Start Sound AudioSource", 5f, 10f,
            0.7f, NOSStartClip, false, false, false);
        // Turbo creates this source too if it runs first, with 1 in place of 0.75; the first call
        // decides.
        blowSound ??= Kessa_CreateAudioSource.NewAudioSource(SceneObject, "NOS Blow", 1f, 10f, 0.75f, null, false,
            false, false);

        // At the default 15 units a second, a tank of 100 lasts about 6.5 s before reaching the
        // floor of 3.
        bool boosting = boostInput > 1.5f && _gasInput >= 0.8f && NoS > 3f;
        if (boosting)
        {
            NoS -= NoSConsumption * StepTime;
            PlayIfIdle(NOSSound);
            PlayIfIdle(NOSSoundTwo);
            // Clearing nosSet keeps the start sound and widening from repeating until the code
            // below sets it again. The limits are built from the menu defaults, so boosts don't
            // stack.
            if (nosSet)
            {
                NOSSoundStart.Play();
                if (!TheManager.onlineMode && IsPlayersCar && TheManager.kessa_camera is { } widened)
                {
                    widened.TPSMinimumFOV = MenuController.defMinFOV + BoostMinFovWidening;
                    widened.TPSMaximumFOV = MenuController.defMaxFOV + BoostMaxFovWidening;
                }
                nosSet = false;
            }
        }
        else
        {
            // Refills at a fiftieth of the rate of use, 0.3 units a second by default. Input from
            // 1.1 to 1.5 neither spends nor refills.
            if (NoS < TheManager.maxNosTank && boostInput < 1.1f)
                NoS += NoSConsumption / 50f * StepTime;
            // The loop still playing marks the step on which boosting ended, so the blow-off is
            // tried once.
            if (NOSSound.isPlaying)
            {
                NOSSound.Stop();
                if (blowTime > 5f && KessaSettings.blowoutClip.Length > 0)
                {
                    blowSound.clip = KessaSettings.blowoutClip[0];
                    blowSound.Play();
                    blowTime = 0f;
                }
            }
        }
        // With the input held and more than 5 units left, lifting off the gas keeps the wide view
        // and the second sound.
        if (boostInput > 1.5f && NoS > 5f)
            return;
        if (IsPlayersCar && TheManager.nosLightEffectParent.Exists())
            TheManager.nosLightEffectParent!.SetActive(false);
        NOSSoundTwo.Stop();
        if (nosSet)
            return;
        if (IsPlayersCar && TheManager.kessa_camera is { } camera)
        {
            camera.TPSMinimumFOV = MenuController.defMinFOV;
            camera.TPSMaximumFOV = MenuController.defMaxFOV;
        }
        nosSet = true;
    }

    private void Turbo()
    {
        if (turboSound is null)
        {
            turboSoundDistance = 0.4f;
            turboSound = Kessa_CreateAudioSource.NewAudioSource(SceneObject, "Turbo Sound AudioSource", 0.4f, 10f, 0f,
                turboClip, true, true, false);
            Kessa_CreateAudioSource.NewHighPassFilter(turboSound, 10000f, 10);
        }
        // The tenth powers stay near zero until close to the top: half gas adds 0.03, full gas 30,
        // and 90% of maximum revs about 10.5.
        float spool = MathF.Pow(_gasInput, 10f) * 30f + MathF.Pow(engineRPM / maxEngineRPM, 10f) * 30f;
        // The multiplier also scales the carried-over value: at 0.02 s steps, 0.5 with a full
        // spool of 30 settles at 5.
        turboBoost = turboLevelMultiplier * Scalar.Lerp(turboBoost, Math.Clamp(spool, 0f, 30f), StepTime * 10f);
        blowSound ??= Kessa_CreateAudioSource.NewAudioSource(SceneObject, "NOS Blow", 1f, 10f, 1f, null, false, false,
            false);
        // Volume trails the boost, so a boost of 26 against a volume of 0.9 (27) means it has
        // begun to fall.
        if (turboBoost >= 25f && turboBoost < turboSound.volume * 30f && !blowSound.isPlaying && blowTime > 5f)
        {
            BlowOff(blowSound);
            blowTime = 0f;
        }
        turboSound.volume = Scalar.Lerp(turboSound.volume, turboBoost / 30f, StepTime * 5f);
        // The old pitch is raised to at least 2 before blending, so with no boost and 0.02 s steps
        // it rests at 1.8.
        turboSound.pitch = Scalar.Lerp(Math.Clamp(turboSound.pitch, 2f, 3f), turboBoost / 30f * 2f, StepTime * 5f);
    }

    /// <summary>The blow-off valve: the first clip at low turbo levels and low gears, any clip higher up.</summary>
    private void BlowOff(AudioSource source)
    {
        var clips = KessaSettings.blowoutClip;
        if (clips.Length > 0)
        {
            // In the cases not matched here the source keeps the clip it last had, which may be
            // one set by NOS.
            int level = TheManager.currentTurboLevel;
            if (level == 1)
                source.clip = clips[0];
            else if (level >= 2 && engineRPM > 4000f)
                source.clip = currentGear <= 1 ? clips[0] : clips[Runtime.Current.Dice.Range(0, clips.Length)];
        }
        source.Play();
    }

    /// <summary>
    /// Boosting calls this every step, so a sound already running is left alone.
    /// </summary>
    private static void PlayIfIdle(AudioSource source)
    {
        if (!source.isPlaying)
            source.Play();
    }
}
