namespace Slipangle.Game.Vehicle;

/// <summary>Switching modes: the cycle through the allowed ones, and what each mode sets up as it begins.</summary>
public sealed partial class Kessa_Camera
{
    /// <summary>Field of view on the hood, at the wheel and in the orbit view, degrees.</summary>
    public float hoodCameraFOV = 65f, wheelCameraFOV = 60f, orbitCameraFOV = 50f;

    /// <summary>Roll of the view; only ever reset.</summary>
    public float tiltAngle;

    /// <summary>Position in the mode cycle, 0 (the chase view) to 6.</summary>
    public int cameraSwitchCount;

    // Anchors on the car and rigs in the scene, found when the rig binds to a car.
    public Kessa_HoodCamera? hoodCam;
    public Kessa_WheelCamera? wheelCam;
    public Kessa_FixedCamera? fixedCam;
    public Kessa_CinematicCamera? cinematicCam;

    /// <summary>Switches to <paramref name="mode"/> and sets it up.</summary>
    public void ChangeCamera(CameraMode mode)
    {
        cameraMode = mode;
        ResetCamera();
    }

    /// <summary>The next allowed mode of the cycle TPS, FPS, WHEEL, FIXED, CINEMATIC, TOP, ORBIT, TPS.</summary>
    public void ChangeCamera()
    {
        NextInCycle();
        ResetCamera();
    }

    private void NextInCycle()
    {
        // Each step either lands on an allowed mode or moves on; past the last the count wraps to the chase view.
        while (true)
        {
            cameraSwitchCount++;
            if (cameraSwitchCount > 6)
            {
                cameraSwitchCount = 0;
                cameraMode = CameraMode.TPS;
                return;
            }
            var mode = (CameraMode)cameraSwitchCount;
            if (!Allowed(mode))
                continue;
            cameraMode = mode;
            return;
        }
    }

    private bool Allowed(CameraMode mode) => mode switch
    {
        CameraMode.FPS => useHoodCameraMode && hoodCam.Exists(),
        CameraMode.WHEEL => useWheelCameraMode && wheelCam.Exists(),
        CameraMode.FIXED => useFixedCameraMode && fixedCam.Exists(),
        CameraMode.CINEMATIC => useCinematicCameraMode && cinematicCam.Exists(),
        CameraMode.TOP => useTopCameraMode,
        CameraMode.ORBIT => useOrbitCameraMode,
        _ => true,
    };

    /// <summary>Clears the kick and sets the current mode up: its parent, field of view and start state.</summary>
    public void ResetCamera()
    {
        if (fixedCam.Exists())
            fixedCam.canTrackNow = false;
        tiltAngle = 0f;
        collisionPos = Vector3.Zero;
        collisionRot = Quaternion.Identity;
        if (pivot is not null)
        {
            pivot.Transform.LocalPosition = Vector3.Zero;
            pivot.Transform.LocalRotation = Quaternion.Identity;
        }
        if (cam is not null)
            cam.Orthographic = false;

        switch (cameraMode)
        {
            case CameraMode.TPS:
                Transform.SetParent(null);
                targetFieldOfView = TPSMaximumFOV;
                break;
            case CameraMode.FPS:
                if (!hoodCam.Exists())
                    break;
                MountOn(hoodCam.Transform);
                targetFieldOfView = hoodCameraFOV;
                hoodCam.FixShake();
                break;
            case CameraMode.WHEEL:
                if (!wheelCam.Exists())
                    break;
                MountOn(wheelCam.Transform);
                targetFieldOfView = wheelCameraFOV;
                break;
            case CameraMode.FIXED:
                if (!fixedCam.Exists())
                    break;
                MountOn(fixedCam.Transform);
                targetFieldOfView = 60f;
                fixedCam.canTrackNow = true;
                fixedCam.currentCar = playerCar;
                break;
            case CameraMode.CINEMATIC:
                if (!cinematicCam.Exists() || cinematicCam.pivot is null)
                    break;
                MountOn(cinematicCam.pivot.Transform);
                targetFieldOfView = 30f;
                cinematicCam.currentCar = playerCar;
                break;
            case CameraMode.TOP:
                StartTopView();
                break;
            case CameraMode.ORBIT:
                Transform.SetParent(null);
                targetFieldOfView = orbitCameraFOV;
                orbitX = orbitY = smoothedOrbitX = smoothedOrbitY = 0f;
                break;
        }
    }

    /// <summary>Sits the rig exactly on an anchor, turning with it.</summary>
    private void MountOn(Transform anchor)
    {
        Transform.SetParent(anchor);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    private void StartTopView()
    {
        Transform.SetParent(null);
        targetFieldOfView = minimumOrtSize;
        if (!playerCar.Exists())
            return;
        targetPosition = playerCar.Position + playerCar.Forward * distanceOffset;
        Transform.Position = playerCar.Position;
        pastFollowerPosition = playerCar.Position;
        pastTargetPosition = targetPosition;
    }
}
