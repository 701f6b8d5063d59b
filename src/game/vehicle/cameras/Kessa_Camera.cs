using System.Diagnostics.CodeAnalysis;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// The camera rig that watches the player's car: the rig object, a pivot under it that takes collision kicks, and the
/// engine camera below that. It updates after every frame's updates, so it follows the car's drawn (interpolated)
/// pose rather than its last physics step. Distances in metres, speeds in km/h, angles and fields of view in degrees.
/// This file holds the state and the frame; the modes, the cycle and the kicks have files of their own.
/// </summary>
public sealed partial class Kessa_Camera : Component
{
    public enum CameraMode { TPS, FPS, WHEEL, FIXED, CINEMATIC, TOP, ORBIT }

    /// <summary>The only driving scene that keeps a rig made elsewhere alive when it loads.</summary>
    public const string KeptInScene = "Freeroam";

    public Kessa_Settings? KessaSettingsInstance;

    /// <summary>The shared settings, loaded on first use.</summary>
    public Kessa_Settings KessaSettings => KessaSettingsInstance ??= Kessa_Settings.Instance;

    /// <summary>Written by the car's trigger dispatcher; not read here.</summary>
    public bool carGrounded;

    /// <summary>The followed transform: the car's child "c".</summary>
    public Transform? playerCar;

    /// <summary>The body on <see cref="playerCar"/>'s parent.</summary>
    public Body? playerRigid;

    public Camera? cam;

    /// <summary>Carries the collision kick and, in the top view, the distance to the ground.</summary>
    public SceneObject? pivot;

    public CameraMode cameraMode = CameraMode.TPS;

    // Which modes the cycle may enter.
    public bool useTopCameraMode, useHoodCameraMode = true, useWheelCameraMode = true, useFixedCameraMode = true;
    public bool useOrbitCameraMode, useCinematicCameraMode;

    /// <summary>Assigned by the property so that the rig binds at once: the set runs <see cref="GetPlayerCar"/>.</summary>
    public Transform? _playerCar
    {
        get => playerCar;
        set
        {
            playerCar = value;
            GetPlayerCar();
        }
    }

    /// <summary>Smoothed forward speed of the car, km/h; negative when reversing.</summary>
    public float speed;

    /// <summary>Collision strength; decays by 5 a second and no mode reads it.</summary>
    public float index;

    /// <summary>The field of view the camera eases toward; in the top view, the orthographic size.</summary>
    public float targetFieldOfView = 60f;

    /// <summary>The time scale when the rig was made, which the slow-motion key returns to.</summary>
    public float orgTimeScale = 1f;

    /// <summary>Shakes the view while drifting or off the road; the scene controller switches it too.</summary>
    public PositionTween? cameraShakeTween;

    /// <summary>Scales the drift shake.</summary>
    public float cameraShakeOffroadMultiplier = 1f;

    // Longitudinal pull-back: the car's change of horizontal speed each step (m/s), and its decaying sum.
    public float acceleration, totalAcceleration;

    // The same from the vertical speed; worked out, not used.
    public float accelerationVertical, lastVelocityVertical, totalAccelerationVertical;

    /// <summary>Flags the scene controller keeps here; the orbit view clears <see cref="onceOrbit"/> each frame.</summary>
    public bool onOffroad, slowed, onceOrbit;

    /// <summary>Frame time of game time, as the updates see it.</summary>
    private static float FrameTime => Runtime.Current.Clock.FrameTime;

    protected override void OnCreate()
    {
        cam = GetComponentInChildren<Camera>(true);
        orgTimeScale = Runtime.Current.Clock.TimeScale;
        cameraShakeTween = GetComponentInChildren<PositionTween>(true);
    }

    protected override void OnEnable() => Runtime.Current.Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Runtime.Current.Scenes.Loaded -= OnSceneLoaded;

    /// <summary>
    /// A rig made by one scene goes when another replaces it, unless that one is the open world. The load of the
    /// scene that made the rig arrives after the rig exists, and is not a reason to go; neither is an additive load.
    /// </summary>
    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Additive || scene == SceneObject.Scene)
            return;
        Log.Info("OnSceneLoaded: " + scene.Name);
        if (scene.Name != KeptInScene)
            SceneObject.Destroy(SceneObject);
    }

    /// <summary>Follows the car's child "c" of <paramref name="player"/>'s kind: the object to watch.</summary>
    public void SetPlayerCar(SceneObject player)
    {
        playerCar = player.Transform;
        GetPlayerCar();
    }

    /// <summary>Binds to <see cref="playerCar"/>: its car's camera height, body, anchors, and a start behind it.</summary>
    public void GetPlayerCar()
    {
        if (!playerCar.Exists())
            return;
        var car = playerCar.Parent;
        if (car?.SceneObject.GetComponent<Kessa_CameraConfig>() is { } config)
            TPSHeight = config.height;
        cameraMode = CameraMode.TPS;
        ResetCamera();
        playerRigid = car?.SceneObject.GetComponent<Body>();
        hoodCam = car?.SceneObject.GetComponentInChildren<Kessa_HoodCamera>(true);
        wheelCam = car?.SceneObject.GetComponentInChildren<Kessa_WheelCamera>(true);
        fixedCam = SceneObject.FindComponent<Kessa_FixedCamera>();
        cinematicCam = SceneObject.FindComponent<Kessa_CinematicCamera>();
        if (cam is not null)
        {
            cam.ShadowFocus = playerCar;
            // The player's car stays within reach of the ears however far the view falls back.
            if (cam.SceneObject.GetComponent<AudioListener>() is { } ears)
                ears.anchor = playerCar;
        }
        // Start on the car, pitched down a little, so that the first chase frame swings out from there.
        Transform.SetPositionAndRotation(playerCar.Position, playerCar.Rotation * Angles.Euler(10f, 0f, 0f));
    }

    /// <summary>
    /// For the scene's own rigs: looks the follow camera up, then takes the car it follows, one a frame as a rig
    /// settles in; true once both are there.
    /// </summary>
    internal static bool FindFollowed([NotNullWhen(true)] ref Kessa_Camera? rig, [NotNullWhen(true)] ref Transform? car)
    {
        if (!rig.Exists())
        {
            rig = SceneObject.FindComponent<Kessa_Camera>();
            return false;
        }
        if (!car.Exists())
        {
            car = rig.playerCar;
            return false;
        }
        return true;
    }

    protected override void OnLateFrame()
    {
        if (!playerCar.Exists() || !playerRigid.Exists())
        {
            GetPlayerCar();
            return;
        }
        float dt = FrameTime;
        float forward = playerCar.InverseTransformDirection(playerRigid.Velocity).Z * 3.6f;
        speed = Scalar.Lerp(speed, forward, 3f * dt);
        if (index > 0f)
            index -= 5f * dt;
        if (cam is not null)
            cam.FieldOfView = Scalar.Lerp(cam.FieldOfView, targetFieldOfView, 5f * dt);
        SlowMotion();
        PullBack(dt);
        if (playerCar.SceneObject.ActiveInHierarchy)
            UpdateMode();
        if (KessaSettings.changeCameraKB is { } change && InputState.Current.WasPressed(change))
            ChangeCamera();
    }

    private void SlowMotion()
    {
        if (KessaSettings.slowMotionKB is not { } key)
            return;
        var clock = Runtime.Current.Clock;
        if (InputState.Current.IsHeld(key))
            clock.TimeScale = 0.2f;
        else if (InputState.Current.WasReleased(key))
            clock.TimeScale = orgTimeScale;
    }

    /// <summary>The car's change of speed gathered into a sum that fades within about a second.</summary>
    private void PullBack(float dt)
    {
        acceleration = TheManager.kessa_controller.Exists() ? TheManager.kessa_controller.acceleration : 0f;
        totalAcceleration = Scalar.Lerp(totalAcceleration + acceleration, 0f, dt);
        float vertical = playerRigid!.Velocity.Y;
        accelerationVertical = vertical - lastVelocityVertical;
        lastVelocityVertical = vertical;
        totalAccelerationVertical = Scalar.Lerp(totalAccelerationVertical + accelerationVertical, 0f, dt);
    }

    private void UpdateMode()
    {
        switch (cameraMode)
        {
            case CameraMode.TPS:
                ChaseUpdate();
                break;
            case CameraMode.FIXED:
                if (fixedCam.Exists() && fixedCam.Transform.Parent is not null)
                    fixedCam.Transform.SetParent(null);
                break;
            case CameraMode.CINEMATIC:
                if (cinematicCam.Exists())
                {
                    if (cinematicCam.Transform.Parent is not null)
                        cinematicCam.Transform.SetParent(null);
                    targetFieldOfView = cinematicCam.targetFOV;
                }
                break;
            case CameraMode.TOP:
                TopUpdate();
                break;
                // The orbit view has no update here yet: it turns by the touch-orbit state of the driving scene's
                // controller, and joins this switch with it.
        }
    }
}
