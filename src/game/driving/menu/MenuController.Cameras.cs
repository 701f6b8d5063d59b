/*
 * Switches the gameplay camera between views and makes the visible parts of the car match.
 * ChangeCamera advances currentCameraModeNumber and calls one of the Use methods. Third person and
 * orbit return the camera to its rig and let kessa_camera drive it, while inside, hood and
 * cinematic parent it to a point through MountCamera. The two groups are linked by cameraHome,
 * which the first mount fills and BringCameraHome empties.
 */
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Driving;

/// <summary>
/// The camera button's cycle of views (third person, orbit, inside, hood) and the parts of the car each view shows.
/// </summary>
public sealed partial class MenuController
{
    /// <summary>The car whose inside view is its hood view, so its cycle is one shorter.</summary>
    private const string CarWithoutInsideView = "020";

    /// <summary>0 third person, 1 orbit, 2 inside (hood for the car without an inside view), 3 hood.</summary>
    public int currentCameraModeNumber;

    /// <summary>"TPS", "ORBIT", "Inside", "Hood" or "Cinematic".</summary>
    public string currentCameraMode = "TPS";

    public SceneObject? orbitLogo, finishedEventCinematicFade;

    // The orbit view's start angles and limits, read by the follow camera's orbit.
    public float rotationXAxis, rotationYAxis;
    public float distance = 3.25f, xSpeed = 20f, ySpeed = 20f, yMinLimit = -90f, yMaxLimit = 90f;
    public float distanceMin = 10f, distanceMax = 10f, smoothTime = 2f;

    public int previousCinematicRandom;
    public bool usingCinematicCamera;

    private enum View
    {
        ThirdPerson,
        Orbit,
        Inside,
        Hood,
        Cinematic,
    }

    public void ChangeCamera()
    {
        orbitLogo?.SetActive(false);
        if (TheManager.kessa_camera?.cameraShakeTween is { } shake)
            shake.Enabled = false;
        // The number moves on before the view is chosen, and the switch tests the old one. Presses
        // normally run 0, 1, 2, 3, 0. For car 020 number 2 is already the hood, so the next press
        // falls to the default case, where UseTPSCamera sets 0 again, as it does for a number
        // outside the cycle.
        int old = currentCameraModeNumber;
        currentCameraModeNumber = old + 1;
        bool shortCycle = TheManager.currentCarID == CarWithoutInsideView;
        switch (old)
        {
            case 0:
                // The orbit starts from the car's present heading; without a car the last yaw
                // stays.
                if (Instance.Exists() && TheManager.carObject.Exists())
                    Instance!.rotationYAxis = Angles.ToEuler(TheManager.carObject!.Transform.Rotation).Y;
                UseOrbitCamera();
                break;
            case 1 when shortCycle:
                UseHoodCamera();
                break;
            case 1:
                UseInsideCamera();
                break;
            case 2 when !shortCycle:
                UseHoodCamera();
                break;
            default:
                UseTPSCamera();
                break;
        }
        if (generalClick is not null)
            clickAudioSource?.PlayOneShot(generalClick);
    }

    /// <summary>
    /// Setting the number to 0 here lets a direct call, such as PlayGame's, restart the cycle, so
    /// the next press gives orbit. The camera goes home before the rig changes mode, so the rig
    /// takes over a camera that is no longer parented to the car.
    /// </summary>
    public void UseTPSCamera()
    {
        ShowPartsFor(View.ThirdPerson);
        BringCameraHome();
        TheManager.kessa_camera?.ChangeCamera(Kessa_Camera.CameraMode.TPS);
        currentCameraMode = "TPS";
        currentCameraModeNumber = 0;
    }

    /// <summary>
    /// Leaves currentCameraModeNumber alone, unlike UseTPSCamera, because ChangeCamera has already
    /// advanced it.
    /// </summary>
    public void UseOrbitCamera()
    {
        if (orbitLogo is not null)
        {
            orbitLogo.SetActive(true);
            AlphaTweenerForOrbit(orbitLogo);
        }
        if (Instance.Exists())
            Instance!.rotationXAxis = 15f;
        ShowPartsFor(View.Orbit);
        BringCameraHome();
        TheManager.kessa_camera?.ChangeCamera(Kessa_Camera.CameraMode.ORBIT);
        currentCameraMode = "ORBIT";
    }

    public void UseInsideCamera() => SitOnCar(View.Inside, TheManager.carKeeper?.insideCameraTransform, "Inside");

    public void UseHoodCamera() => SitOnCar(View.Hood, TheManager.carKeeper?.hoodCameraTransform, "Hood");

    public void UseCinematicCamera()
    {
        var positions = TheManager.cinematicCameraPositionsParent;
        // With fewer than two points the present view stays. The cycle number is not touched here,
        // so the next press goes on from the view before the cinematic one.
        if (!positions.Exists() || positions!.Transform.ChildCount < 2)
            return;
        usingCinematicCamera = true;
        positions.SetActive(true);
        previousCinematicRandom = Runtime.Current.Dice.Range(0, positions.Transform.ChildCount - 1);
        var spot = positions.Transform.GetChild(previousCinematicRandom);
        spot.SceneObject.SetActive(true);
        MountCamera(spot);
        currentCameraMode = "Cinematic";
        ShowPartsFor(View.Cinematic);
    }

    public void AlphaTweenerForOrbit(SceneObject target)
    {
        if (target.GetComponent<Engine.Widgets.AlphaTween>() is null)
            return;
        TheManager.AlphaTweener(target);
    }

    public void DisableCinematicFade() => finishedEventCinematicFade?.SetActive(false);

    /// <summary>
    /// The parts come first because ShowPartsFor switches the anchor's object on, and a camera
    /// under an inactive object would be inactive too. Without an anchor the camera stays put, but
    /// the parts and the mode name still change.
    /// </summary>
    private void SitOnCar(View view, Transform? anchor, string mode)
    {
        ShowPartsFor(view);
        if (anchor is not null)
            MountCamera(anchor);
        currentCameraMode = mode;
    }

    /// <summary>The follow camera rides on a point of the car or the scene, without its own set-up.</summary>
    private void MountCamera(Transform anchor)
    {
        if (TheManager.kessa_camera is not { } rig || !rig.Exists())
            return;
        rig.cameraMode = Kessa_Camera.CameraMode.FPS;
        if (rig.cam is not { } camera)
            return;
        // Only the first mount records the home. Going from inside to hood, the camera's parent is
        // the inside anchor, and saving that would make BringCameraHome return it to the car
        // instead of the rig.
        if (cameraHome is null)
            cameraHome = (camera.Transform.Parent, camera.Transform.LocalPosition, camera.Transform.LocalRotation);
        camera.Transform.SetParent(anchor, false);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        camera.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Where the camera sat in its rig before a view took it onto the car.</summary>
    private (Transform? Parent, Vector3 Position, Quaternion Rotation)? cameraHome;

    /// <summary>The views that follow the car want the camera back in its rig.</summary>
    private void BringCameraHome()
    {
        if (cameraHome is not { } home || TheManager.kessa_camera?.cam is not { } camera || !camera.Exists())
            return;
        camera.Transform.SetParent(home.Parent, false);
        camera.Transform.LocalPosition = home.Position;
        camera.Transform.LocalRotation = home.Rotation;
        // Emptied so that the next mount records the rig's place afresh and a second call, as from
        // third person to orbit, does nothing.
        cameraHome = null;
    }

    private void ShowPartsFor(View view)
    {
        // Cinematic does not count as outside, so it is handled separately below: the driver,
        // cabin parts and lens flares keep the state of the view before, while the wheels are
        // shown. Inside and hood both hide the driver and the wheels.
        bool outside = view is View.ThirdPerson or View.Orbit;
        if (view != View.Cinematic && TheManager.carObject?.GetComponent<StockCarProperties>() is { } parts)
        {
            parts.driverObj?.SetActive(outside);
            foreach (var inside in new[] { parts.handObj, parts.steeringWheelObj, parts.speedometerObj, parts.newInterior })
                inside?.SetActive(view == View.Inside);
        }
        if (TheManager.carKeeper is { } keeper)
        {
            keeper.hoodCameraTransform?.SceneObject.SetActive(view == View.Hood);
            keeper.insideCameraTransform?.SceneObject.SetActive(view == View.Inside);
            keeper.wheelTransforms?.SetActive(outside || view == View.Cinematic);
        }
        if (view != View.Cinematic)
            TheManager.headLensFlares?.SetActive(outside && headLightsOn);
    }
}
