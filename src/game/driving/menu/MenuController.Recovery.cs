/*
 * Puts a stuck, fallen or restarted car back on course and applies what zones and pickups do to
 * it. ResetCar and ReturnParkour move the car at once, while RestartZone starts a routine that
 * first slows it and only then moves it. The gravity methods work as a pair: entering switches the
 * body's gravity off and schedules a sound object, leaving undoes both. BurnedTires and
 * CrashedCarFinished keep the objects they spawn in fields, and TireTrigger and RepairCarTrigger
 * later hide those same objects and clear the matching flags. The car is reached through
 * TheManager or passed in, so the methods test that it is there before touching it.
 */
using Slipangle.Engine.Audio;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Driving;

/// <summary>
/// Putting the car back: upright where it stands, to a course's checkpoint, or out of a restart zone; and the zones
/// and pickups that change how the car drives (zero gravity, reverb, the car's condition).
/// </summary>
public sealed partial class MenuController
{
    public Transform? lastCheckpointPosition;
    public SceneObject? checkpointCollider;
    public float resetCheckpointTime;
    public SceneObject? returnParkourButton, returnParkourAdvisorParent;

    public SceneObject? gravityEffect, gravitySoundObject, audioReverbZone;
    public Routine? gravityCo;
    public AudioClip? gravityLoopUp, gravityDownClip, tireBlowClip;

    public SceneObject? rimSparkleParticleObject, rimOuter, tireExplodeParticle;
    public SceneObject? rimSparkleObjectRL, rimSparkleObjectRR, rimOutRL, rimOutRR, crashFinishedSmoke;
    public SceneObject? repairedEffect, tireCollectedEffect, crashedWarningParent, tiresAttentionParent, crashSmoke;
    public float carLife;

    /// <summary>The physics surface of the world's dirt roads: tyres on it dig in as on sand.</summary>
    public SurfaceMaterial? dirtRoadMaterial;

    /// <summary>What a burned tyre's rim sounds like on the road.</summary>
    public AudioClip? rimSparkleAudio;

    /// <summary>Online, every restart zone of the world offers its points.</summary>
    public SceneObject[] RestartZones = [];

    /// <summary>The waits after each of the four dampings of a restart: 0.9 s in all.</summary>
    private static readonly float[] RestartDampingPauses = [0.2f, 0.2f, 0.2f, 0.3f];

    /// <summary>The online race rooms send a reset car to the last checkpoint; everywhere else it is set upright.</summary>
    public void ResetCar()
    {
        // Without a car or its collision component nothing is reset, and resetingCar keeps its
        // value.
        var car = TheManager.carObject;
        var collision = TheManager.carCollision;
        if (!car.Exists() || !collision.Exists())
            return;
        var body = car!.GetComponent<Body>();
        // All four conditions must hold. A race room with no checkpoint stored yet, or whose
        // collider is gone, falls through to the upright reset below.
        if (TheManager.onlineMode && TheManager.eventTypeOnline != EventTypeOnline.FreeRoam &&
            lastCheckpointPosition is not null && checkpointCollider.Exists())
        {
            resetingCar = true;
            var up = lastCheckpointPosition.Up;
            // The lift is 3 along the world's up plus 3 along the checkpoint's own up. A level
            // checkpoint puts the car 6 above it; one tilted by 90 degrees gives 3 up and 3
            // sideways.
            car.Transform.Position = lastCheckpointPosition.Position + new Vector3(0f, 3f, 0f) + up * 3f;
            var toward = checkpointCollider!.Transform.Position - car.Transform.Position;
            // A zero-length direction cannot be looked along, so a car placed exactly on the
            // collider's position keeps the rotation it had.
            if (toward.LengthSquared() > 0f)
                car.Transform.Rotation = Angles.LookRotation(toward);
            if (body is not null)
                body.Velocity = body.AngularVelocity = Vector3.Zero;
            if (TheManager.kessa_camera.Exists())
                TheManager.kessa_camera!.Transform.Rotation = car.Transform.Rotation;
        }
        else if (collision!.touched || collision.grounded)
        {
            // Setting upright needs a car that touches something or stands on its wheels. One in
            // free flight takes the last branch and returns with nothing changed, so a reset
            // cannot be used to climb through the air.
            resetingCar = true;
            // Only the heading survives: Euler angles of (10, 90, 170) become (0, 90, 0).
            float yaw = Angles.ToEuler(car.Transform.Rotation).Y;
            car.Transform.Rotation = Angles.Euler(0f, yaw, 0f);
            car.Transform.Position += new Vector3(0f, 3f, 0f);
            // Only the spin is cleared here. The car keeps its linear speed, unlike in the
            // checkpoint branch, which stops it completely.
            if (body is not null)
                body.AngularVelocity = Vector3.Zero;
        }
        else
            return;
        // Both kinds of reset end here. With touched cleared, the next upright reset needs a fresh
        // touch or a grounded car.
        collision.touched = false;
    }

    /// <summary>
    /// Takes the checkpoint's own rotation, where ResetCar turns the car towards the checkpoint
    /// collider. With no checkpoint stored it does nothing, and the advisor stays as it is.
    /// </summary>
    public void ReturnParkour()
    {
        if (lastCheckpointPosition is null || !TheManager.carObject.Exists())
            return;
        resetCheckpointTime = 0f;
        // Ends the pulse that FalledFromParkour may have started on this button.
        if (returnParkourButton?.GetComponent<ScaleTween>() is { } pulse)
            pulse.Enabled = false;
        resetingCar = true;
        var car = TheManager.carObject!;
        car.Transform.Position = lastCheckpointPosition.Position + new Vector3(0f, 3f, 0f);
        car.Transform.Rotation = lastCheckpointPosition.Rotation;
        if (car.GetComponent<Body>() is { } body)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        if (TheManager.kessa_camera.Exists())
            TheManager.kessa_camera!.Transform.Rotation = lastCheckpointPosition.Rotation;
        DisableReturnParkourAdvisor();
    }

    /// <summary>
    /// Draws the eye to the return button by pulsing it; the car is not moved until ReturnParkour
    /// runs.
    /// </summary>
    public void FalledFromParkour()
    {
        if (returnParkourButton?.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(returnParkourButton);
    }

    public void ActivateReturnParkourAdvisor() => returnParkourAdvisorParent?.SetActive(true);

    public void DisableReturnParkourAdvisor() => returnParkourAdvisorParent?.SetActive(false);

    /// <summary>Sends the car that entered a restart zone to the chosen point.</summary>
    public void RestartZone(Transform carObject, Transform restartTransform) =>
        StartRoutine(RestartZoneCar(carObject, restartTransform));

    /// <summary>
    /// Slows the car four times over 0.9 s with its gravity off, then stands it 3 m over the point. Only the player's
    /// own car fades the screen, takes the chase view back and stops its engine meanwhile; another car is moved alone.
    /// </summary>
    public IEnumerator<Wait> RestartZoneCar(Transform carObject, Transform restartTransform)
    {
        var body = carObject.SceneObject.GetComponent<Body>();
        var controller = carObject.SceneObject.GetComponent<Kessa_CarControllerV3>();
        // The null test comes first because a car without a controller would otherwise equal a
        // missing kessa_controller and be taken for the player's.
        bool players = controller is not null && controller == TheManager.kessa_controller;
        if (players)
        {
            // The fade belongs to offline play only. Online, the player's car still has its engine
            // stopped and the chase view restored, but the screen stays clear.
            if (!TheManager.onlineMode)
            {
                faderpanel?.SetActive(true);
                // The fade's end hides it with the fader, so every respawn shows it again.
                faderEvent?.SetActive(true);
                if (faderEvent?.GetComponent<AlphaTween>() is not null)
                    TheManager.AlphaTweener(faderEvent);
            }
            controller!.KillEngine();
        }
        // With gravity on, the body would gain falling speed between two dampings and undo part of
        // them.
        if (body is not null)
            body.UseGravity = false;
        // Damping comes before each pause, so it falls at 0, 0.2, 0.4 and 0.6 s, and the last 0.3
        // s only waits. A sideways speed of 49 drops to 7, 1, 0.14 and 0.02.
        foreach (float pause in RestartDampingPauses)
        {
            Damp(body);
            yield return Wait.Seconds(pause);
        }
        // The car may have been destroyed during the pauses, so its body is tested again before
        // each later use.
        if (body is not null && body.Exists())
            body.UseGravity = true;
        if (players)
        {
            UseTPSCamera();
            controller!.StartEngine();
        }
        if (!carObject.Exists())
            yield break;
        carObject.Position = restartTransform.Position + new Vector3(0f, 3f, 0f);
        carObject.Rotation = restartTransform.Rotation;
        // Drops what speed the damping left, so the car falls straight down onto the point.
        if (body is not null && body.Exists())
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Vertical speed is cut harder than horizontal: (14, 30, 7) becomes (2, 2, 1).
    /// </summary>
    private static void Damp(Body? body)
    {
        if (body is null || !body.Exists())
            return;
        var v = body.Velocity;
        body.Velocity = new Vector3(v.X / 7f, v.Y / 15f, v.Z / 7f);
    }

    public void EnterNoGravityZone()
    {
        if (TheManager.carObject?.GetComponent<Body>() is not { } body)
            return;
        body.UseGravity = false;
        FadeGravityEffect(0f, 0.5f);
        // Loaded on first use and kept in the field. A load that finds nothing leaves the field
        // null, so the next entry tries again.
        gravityLoopUp ??= Resources.Load<AudioClip>("Audios/GravityLoopUp");
        if (gravityLoopUp is not null)
            effectAudioSource?.PlayOneShot(gravityLoopUp);
        // Kept so that ExitNoGravityZone can stop the routine while it is still waiting.
        gravityCo = StartRoutine(GravityEffect());
    }

    /// <summary>
    /// A car that leaves within 0.87 s never hears this sound, because the exit stops the routine
    /// first. The object is created once as a child of this controller, then only switched on and
    /// off.
    /// </summary>
    public IEnumerator<Wait> GravityEffect()
    {
        yield return Wait.Seconds(0.87f);
        if (!gravitySoundObject.Exists() && Resources.Load<SceneObject>("Misc/GravitySound") is { } sound)
            gravitySoundObject = SceneObject.Instantiate(sound, Transform);
        gravitySoundObject?.SetActive(true);
    }

    public void ExitNoGravityZone()
    {
        // Matches only a body whose gravity is off, so leaving without having entered, or leaving
        // twice, plays no sound and fades nothing.
        if (TheManager.carObject?.GetComponent<Body>() is not { UseGravity: false } body)
            return;
        body.UseGravity = true;
        FadeGravityEffect(0.5f, 0f);
        if (gravitySoundObject.Exists())
            gravitySoundObject!.SetActive(false);
        gravityDownClip ??= Resources.Load<AudioClip>("Audios/GravityDown");
        if (gravityDownClip is not null)
            effectAudioSource?.PlayOneShot(gravityDownClip);
        StopRoutine(gravityCo);
    }

    /// <summary>
    /// Entering fades from 0 to 0.5 and leaving from 0.5 to 0 on the same tween. The end values
    /// must be set before the tween is rewound, since rewinding starts it from the new first value.
    /// </summary>
    private void FadeGravityEffect(float from, float to)
    {
        if (gravityEffect is null)
            return;
        gravityEffect.SetActive(true);
        if (gravityEffect.GetComponent<AlphaTween>() is { } fade)
        {
            fade.from = from;
            fade.to = to;
            fade.Enabled = true;
            fade.ResetToBeginning();
        }
    }

    public void DisableGravityEffect() => gravityEffect?.SetActive(false);

    public void AudioReverbZoneEnter() => audioReverbZone?.SetActive(true);

    public void AudioReverbZoneExit() => audioReverbZone?.SetActive(false);

    /// <summary>
    /// The general input reset runs first, so the values written below are the ones that stand:
    /// wheels straight, no throttle or foot brake, handbrake fully on.
    /// </summary>
    public void StopCarForVisual()
    {
        ResetCarInputs();
        if (TheManager.kessa_controller is not { } car || !car.Exists())
            return;
        car.steerInput = 0f;
        car.handbrakeInput = 1f;
        car.boostInput = 1f;
        car.gasInput = 0f;
        car.brakeInput = 0f;
    }

    public void CrashedCar(float intensity) => PlayCrashHuman();

    public void PlayCrashHuman()
    {
        // An empty clip list plays nothing; the test also keeps a random index from being drawn
        // for it.
        if (crashHumanClips.Length > 0)
            effectAudioSource?.PlayOneShot(crashHumanClips[Runtime.Current.Dice.Range(0, crashHumanClips.Length)]);
    }

    public void RepairCar() => TheManager.RepairCarBody();

    /// <summary>
    /// Swaps the two rear tyres for bare rims with sparks. What BurnRim returns is stored for each
    /// side, because TireTrigger needs it to take the damage back.
    /// </summary>
    public void BurnedTires()
    {
        var car = TheManager.kessa_controller;
        if (!car.Exists())
            return;
        (rimSparkleObjectRL, rimOutRL) = BurnRim(car!.RearLeftWheelTransform);
        (rimSparkleObjectRR, rimOutRR) = BurnRim(car.RearRightWheelTransform);
        // The left rim gives up the world rotation it was spawned with and takes its hub's
        // orientation; the right rim keeps that rotation.
        if (rimOutRL is not null)
            rimOutRL.Transform.LocalRotation = Quaternion.Identity;
        TheManager.tires[2]?.SetActive(false);
        TheManager.tires[3]?.SetActive(false);
        // The flag is held both here and in TheManager; TireTrigger clears the two together, and
        // any new change must do so too.
        burnedTires = TheManager.burnedTires = true;
        if (tireBlowClip is not null)
            effectAudioSource?.PlayOneShot(tireBlowClip);
    }

    /// <summary>
    /// A missing wheel or prefab gives null for that part, which TireTrigger skips. The explosion
    /// is not returned, so nothing here hides it later.
    /// </summary>
    private (SceneObject? Sparkle, SceneObject? Rim) BurnRim(Transform? wheel)
    {
        if (wheel is null)
            return (null, null);
        // Sparks and rim hang from the wheel's first child if it has one, otherwise from the wheel
        // itself.
        var hub = wheel.ChildCount > 0 ? wheel.GetChild(0) : wheel;
        SceneObject? sparkle = null, rim = null;
        if (rimSparkleParticleObject is not null)
            sparkle = SceneObject.Instantiate(rimSparkleParticleObject, wheel.Position, Quaternion.Identity, hub);
        if (tireExplodeParticle is not null)
            SceneObject.Instantiate(tireExplodeParticle, wheel.Position, Quaternion.Identity, wheel);
        if (rimOuter is not null)
        {
            rim = SceneObject.Instantiate(rimOuter, wheel.Position, wheel.Rotation, hub);
            // Replaces the scale the prefab came with, so the rim's size follows from its hub
            // alone.
            rim.Transform.LocalScale = Vector3.One;
        }
        return (sparkle, rim);
    }

    /// <summary>
    /// The crashed flag is set only once the smoke has been spawned. Without a car or a loadable
    /// prefab, neither happens. As a child of the car the smoke moves with it.
    /// </summary>
    public void CrashedCarFinished()
    {
        if (!TheManager.carObject.Exists() || Resources.Load<SceneObject>("Misc/EngineCrashedSmoke") is not { } smoke)
            return;
        var car = TheManager.carObject!.Transform;
        crashFinishedSmoke = SceneObject.Instantiate(smoke, car.Position, car.Rotation, car);
        crashedCar = true;
    }

    /// <summary>
    /// Every pickup refills the tyre time, consumes the trigger and hides the warning. Only with
    /// burned tyres does it go on to hide the sparks and rims and show the rear tyres again.
    /// </summary>
    public void TireTrigger(SceneObject trigger)
    {
        remainingTireTime = TheManager.tireTime;
        ShowPickupEffect(tireCollectedEffect);
        trigger.SetActive(false);
        tiresAttentionParent?.SetActive(false);
        if (!burnedTires)
            return;
        foreach (var effect in new[] { rimSparkleObjectRL, rimSparkleObjectRR, rimOutRL, rimOutRR })
            effect?.SetActive(false);
        TheManager.tires[2]?.SetActive(true);
        TheManager.tires[3]?.SetActive(true);
        burnedTires = TheManager.burnedTires = false;
    }

    /// <summary>
    /// Follows the pattern of TireTrigger: durability is always refilled, while the smoke of a
    /// finished crash is removed only if crashedCar was set.
    /// </summary>
    public void RepairCarTrigger(SceneObject trigger)
    {
        remainingDurability = TheManager.durability;
        ShowPickupEffect(repairedEffect);
        trigger.SetActive(false);
        crashedWarningParent?.SetActive(false);
        crashSmoke?.SetActive(false);
        if (!crashedCar)
            return;
        crashFinishedSmoke?.SetActive(false);
        crashedCar = false;
    }

    private static void ShowPickupEffect(SceneObject? effect)
    {
        if (effect is null)
            return;
        effect.SetActive(true);
        if (effect.GetComponent<AlphaTween>() is not null)
            TheManager.AlphaTweener(effect);
    }

    public void DisableEffects()
    {
        doubleScoreEffect?.SetActive(false);
        repairedEffect?.SetActive(false);
        tireCollectedEffect?.SetActive(false);
    }

    /// <summary>
    /// Adds to the life rather than replacing it: from 0, two calls with 10 leave 20, and a
    /// negative value takes life away.
    /// </summary>
    public void SetCarLife(int life) => carLife += life;
}
