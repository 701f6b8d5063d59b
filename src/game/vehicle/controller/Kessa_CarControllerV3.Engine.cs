using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>Engine speed, gears, clutch and the rev limiter.</summary>
public sealed partial class Kessa_CarControllerV3
{
    /// <summary>
    /// Keeps each gear's top speed and up-shift speed in line with the car's top speed, and builds the gears' torque
    /// curves again when the top speed or the shift threshold has changed since they were built.
    /// </summary>
    private void TorqueCurve()
    {
        int n = totalGears;
        if (n > 0)
        {
            if (maxSpeedForGear.Length != n)
                maxSpeedForGear = new float[n];
            if (targetSpeedForGear.Length != n - 1)
                targetSpeedForGear = new float[n - 1];
            for (int i = 0; i < n; i++)
                maxSpeedForGear[i] = maxspeed * 1.1f * (i + 1) / n;
            if (autoGenerateTargetSpeedsForChangingGear)
            {
                for (int i = 0; i < n - 1; i++)
                    targetSpeedForGear[i] = maxspeed * Scalar.Clamp01(gearShiftingThreshold) * (i + 1) / n;
            }
        }
        if (!autoGenerateGearCurves || (orgMaxSpeed == maxspeed && orgGearShiftingThreshold == gearShiftingThreshold))
            return;
        if (n <= 0)
        {
            Log.Error("You are trying to set your vehicle gear to 0 or below! Why you trying to do this???");
            totalGears = 1;
            return;
        }
        engineTorqueCurve = new Curve[n];
        currentGear = 0;
        engineTorqueCurve[0] = new Curve((0f, 2f), (maxSpeedForGear[0] / 5f, 2.5f), (maxSpeedForGear[0], 0f));
        for (int i = 1; i < n; i++)
        {
            engineTorqueCurve[i] = new Curve(
                (0f, Scalar.Lerp(1f, 0.05f, (i + 1f) / n)),
                (maxspeed * 0.75f * i / n, 1f - 0.5f * i / n),
                (maxspeed * 1.25f * (i + 1) / n, 0.05f),
                (2f * maxspeed * (i + 1) / n, -3f));
        }
        orgMaxSpeed = maxspeed;
        orgGearShiftingThreshold = gearShiftingThreshold;
    }

    /// <summary>Speed, the steering lock for it, the rest test and the engine's revs.</summary>
    private void Engine()
    {
        var velocity = rigid!.Velocity;
        speed = velocity.Length() * 3.6f;
        // A template with no reference speed turns at the high-speed lock at once, rather than at a NaN angle.
        steerAngle = highspeedsteerAngleAtspeed > 0f
            ? Scalar.Lerp(orgSteerAngle, highspeedsteerAngle, speed / highspeedsteerAngleAtspeed)
            : highspeedsteerAngle;
        sleepingRigid = velocity.Length() < 0.01f && MathF.Abs(steerInput) < 0.01f && MathF.Abs(_gasInput) < 0.01f &&
                        rigid.AngularVelocity.Length() < 0.01f;

        var (left, right) = _wheelTypeChoise == WheelType.FWD
            ? (FrontLeftWheelCollider, FrontRightWheelCollider)
            : (RearLeftWheelCollider, RearRightWheelCollider);
        float gearTop = maxSpeedForGear.Length > 0
            ? maxSpeedForGear[Math.Clamp(currentGear, 0, maxSpeedForGear.Length - 1)]
            : 0f;
        float axle = gearTop > 0f
            ? ((left?.wheelRPMToSpeed ?? 0f) + (right?.wheelRPMToSpeed ?? 0f)) * direction * 0.5f / gearTop
            : 0f;
        float engaged = Scalar.Clamp01((1f - clutchInput) * axle);
        float target = maxEngineRPM * 1.1f * Scalar.Clamp01(_gasInput * clutchInput + idleInput + engaged);
        rawEngineRPM = fuelInput * Scalar.Clamp(Scalar.MoveTowards(rawEngineRPM, target, engineInertia * 100f), 0f,
            maxEngineRPM * 1.1f);
        // The needle follows slowly at low revs and quickly near the top.
        engineRPM = Scalar.Lerp(engineRPM, rawEngineRPM,
            Scalar.Lerp(StepTime * 5f, StepTime * 50f, rawEngineRPM / maxEngineRPM));

        if (autoReverse)
        {
            canGoReverseNow = true;
        }
        else if (_brakeInput < 0.1f && speed < 5f)
        {
            canGoReverseNow = true;
        }
        else if (_brakeInput > 0f && LocalForwardSpeed > 1f)
        {
            canGoReverseNow = false;
        }
    }

    /// <summary>m/s along the car's nose.</summary>
    private float LocalForwardSpeed => Transform.InverseTransformDirection(rigid!.Velocity).Z;

    private void GearBox()
    {
        bool automatic = automaticGear;
        float forward = LocalForwardSpeed;
        if (!AIController)
        {
            if (brakeInput > 0.9f && forward < 1f && canGoReverseNow && automatic && !semiAutomaticGear &&
                !changingGear && direction != -1)
            {
                StartRoutine(ChangingGear(-1));
            }
            else if (brakeInput < 0.1f && forward > -1f && direction == -1 && !changingGear && automatic &&
                     !semiAutomaticGear)
            {
                StartRoutine(ChangingGear(0));
            }
        }
        if (automatic)
        {
            if (currentGear < totalGears - 1 && currentGear < targetSpeedForGear.Length && !changingGear &&
                speed >= targetSpeedForGear[currentGear] &&
                FrontLeftWheelCollider is { } frontLeft && frontLeft.wheelCollider.Rpm > 0f &&
                (!semiAutomaticGear || direction != -1))
            {
                StartRoutine(ChangingGear(currentGear + 1));
            }
            else if (currentGear >= 1 && currentGear - 1 < targetSpeedForGear.Length && !changingGear &&
                     speed < targetSpeedForGear[currentGear - 1] * 0.8f &&
                     direction != -1)
            {
                StartRoutine(ChangingGear(currentGear - 1));
            }
        }
        ReversingSound();
    }

    private void ReversingSound()
    {
        if (reversingSound is null)
            return;
        if (direction == -1)
        {
            if (!reversingSound.isPlaying)
                reversingSound.Play();
            reversingSound.volume = reversingSound.pitch = Scalar.Clamp01(speed / 60f);
        }
        else
        {
            if (reversingSound.isPlaying)
                reversingSound.Stop();
            reversingSound.volume = reversingSound.pitch = 0f;
        }
    }

    /// <summary>
    /// A gear change: the clutch opens and the throttle is cut for the shift delay. Gear −1 is reverse. The player's
    /// lights and the gear indicator follow only the player's own car.
    /// </summary>
    /// <summary>The driving screen's gear indicator lights while the player's car changes gear, offline.</summary>
    private static void ShowGearChange(bool players, bool shifting)
    {
        if (!players || TheManager.onlineMode || TheManager.menuController is not { gearTriangle: { } indicator } menu || !menu.Exists())
            return;
        indicator.colour = shifting ? menu.gearTriangleShiftingColor : menu.gearTriangleColor;
    }

    public IEnumerator<Wait> ChangingGear(int gear)
    {
        changingGear = true;
        if (KessaSettings.useTelemetry)
            Log.Info("Shifted to: " + gear);
        if (KessaSettings.gearShiftingClips.Length > 0)
        {
            var clips = KessaSettings.gearShiftingClips;
            gearShiftingSound = Kessa_CreateAudioSource.NewAudioSource(SceneObject, "Gear Shifting AudioSource", 0f,
                0.5f, KessaSettings.maxGearShiftingSoundVolume, clips[Runtime.Current.Dice.Range(0, clips.Length)],
                false, true, true);
        }
        bool players = IsPlayersCar;
        ShowGearChange(players, shifting: true);
        yield return Wait.Seconds(gearShiftingDelay);
        ShowGearChange(players, shifting: false);
        if (gear == -1)
        {
            currentGear = 0;
            direction = -1;
            if (players)
            {
                TheManager.SetActiveLensFlares(true);
                TheManager.SetBrakeMaterial(1f);
            }
        }
        else
        {
            currentGear = gear;
            direction = 1;
            if (players && speed < 10f)
            {
                TheManager.SetActiveLensFlares(false);
                TheManager.SetBrakeMaterial(TheManager.brakeLightsOnDefaultEmmision);
            }
        }
        changingGear = false;
    }

    /// <summary>The car the player drives: its gear changes and nitro may touch the player's lights and camera.</summary>
    public bool IsPlayersCar => TheManager.kessa_controller == this;

    private void Clutch()
    {
        float t = Scalar.Clamp01(StepTime * 5f);
        idleInput = engineRunning ? 1f - Scalar.Clamp01(engineRPM / minEngineRPM) : 0f;
        if (currentGear == 0)
        {
            if (useClutchMarginAtFirstGear && launched < 0.25f)
            {
                clutchInput = Scalar.Lerp(clutchInput, 1f, t);
            }
            else
            {
                float rear = ((RearLeftWheelCollider?.wheelRPMToSpeed ?? 0f) +
                              (RearRightWheelCollider?.wheelRPMToSpeed ?? 0f)) * 0.5f;
                float firstShift = targetSpeedForGear.Length > 0 ? targetSpeedForGear[0] : GearTopSpeed(0);
                float inertia = firstShift > 0f
                    ? Scalar.Lerp(clutchInertia, 0f, Scalar.Clamp01(rear / firstShift))
                    : 0f;
                float target = Scalar.Lerp(1f, inertia, MathF.Min(MathF.Abs(_gasInput), 1f));
                clutchInput = Scalar.Lerp(clutchInput, target, t);
            }
        }
        else
        {
            clutchInput = Scalar.Lerp(clutchInput, changingGear ? 1f : 0f, t);
        }
        // The muscle car's clutch stays in on the handbrake and at the limiter: it lights up its tyres instead.
        if (TheManager.currentCarID == "030")
            return;
        if (cutGas || handbrakeInput >= 0.1f)
            clutchInput = 1f;
        if (NGear)
            clutchInput = 1f;
        clutchInput = Scalar.Clamp01(clutchInput);
    }

    private void RevLimiter()
    {
        if (useRevLimiter && engineRPM >= maxEngineRPM * 1.05f)
            cutGas = true;
        else if (engineRPM < maxEngineRPM)
            cutGas = false;
    }

    private float GearTopSpeed(int gear) => gear < maxSpeedForGear.Length ? maxSpeedForGear[gear] : 0f;

    /// <summary>No torque above the top speed or with the engine off.</summary>
    public bool OverTorque() => speed > maxspeed || !engineRunning;
}
