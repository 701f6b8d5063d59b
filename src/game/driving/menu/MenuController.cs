using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Driving;

/// <summary>
/// The one large controller of the driving scene: HUD, stunt scoring, cameras, recovery, pause and settings. Each
/// concern lives in its own file with the fields it owns. The scene's <see cref="GamePlayManager"/> hands over to it
/// explicitly: <see cref="AwakeCall"/> once the car is built, <see cref="StartCall"/> when the scene starts.
/// </summary>
public sealed partial class MenuController : Component
{
    /// <summary>The first controller created; a second one in the scene does not replace it.</summary>
    public static MenuController? Instance;

    /// <summary>The follow camera's third-person field-of-view limits as the car came, in degrees.</summary>
    public static float defMinFOV = 50f, defMaxFOV = 60f;

    public GamePlayManager? gpm;
    public Kessa_CarControllerV3? kessaController;

    /// <summary>1 for kilometres, 0.621371 for miles.</summary>
    public float mileMultiplier = 1f;

    public int currentScore, previousScore;
    public int eventLevel, eventLevelNoZero;
    public bool driftEventMode;

    // The car-condition state a scene starts with.
    public bool burnedTires, crashedCar;
    public float remainingTireTime, remainingDurability;

    /// <summary>The head light's range as the car came, for the world areas to scale.</summary>
    public float defaultRange;

    public float defaultCameraFar;
    public float stockTpsHeight;

    public AudioClip? generalClick;
    public AudioClip[] crashHumanClips = [];
    public AudioSource? effectAudioSource, clickAudioSource, musicAudioSource;
    public AudioClip? musicClip;

    /// <summary>The start fade, up until its tween ends in <see cref="DestroyFader"/>.</summary>
    public SceneObject? faderpanel, faderstart, faderEvent, flashEventContinue;

    /// <summary>The HUD panel: hidden under the pause menu.</summary>
    public SceneObject? gamePlayParent;

    /// <summary>Objects whose scale follows the interface size setting.</summary>
    public Transform[] guiScalePivots = [];

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
        yMinLimit = 0f;
        if (Preferences.GetInt("LastDragRace") == 1)
        {
            string key = TheManager.currentPlayerName + "TempCurrentGearShiftingType";
            if (Preferences.GetInt(key) != 0)
                ManualShiftingButton();
            else
                AutomaticShiftingButton();
            Preferences.SetInt("LastDragRace", 0);
            Preferences.SetInt(TheManager.currentPlayerName + "CurrentGearShiftingType", Preferences.GetInt(key));
        }
    }

    /// <summary>The aircraft of the airport, and the livery they wear.</summary>
    public SceneObject[] aircraft = [];

    public Material? movemberPlaneMat;

    /// <summary>Online, the panel the room waits behind until every seat is taken.</summary>
    public SceneObject? OnlineLoadingPanel;

    protected override void OnStart()
    {
        if (TheManager.onlineMode)
            StartOnline();
        else if (gamePlayParent?.GetComponent<Widget>() is { } hud)
            hud.alpha = 1f;
        if (Preferences.GetInt("Movember") == 1)
        {
            TheManager.carObject?.GetComponent<StockCarProperties>()?.movemberMesh?.SetActive(true);
            Preferences.SetInt("Movember", 2);
        }
        if (movemberPlaneMat is null)
            return;
        foreach (var plane in aircraft)
        {
            foreach (var renderer in plane.GetComponentsInChildren<MeshRenderer>(true))
                renderer.Material = movemberPlaneMat;
        }
    }

    /// <summary>An online room sees the whole island and waits behind a still picture until it starts.</summary>
    private void StartOnline()
    {
        TheManager.mainGamePlayCam = TheManager.kessa_camera?.GetComponentInChildren<Camera>(true);
        OnlineLoadingPanel?.SetActive(true);
        EnableAirport();
        EnableCity();
        EnableOffroad();
        EnablePort();
        foreach (var connection in new[]
                 {
                     gpm?.portCityConnection, gpm?.cityOffroadConnection, gpm?.airportOffroadConnection,
                     gpm?.cityAirportConnection,
                 })
            connection?.SetActive(true);
        // Their handlers are for a player alone in the world.
        foreach (var trigger in SceneObject.FindAllWithComponent<InteractiveTrigger>())
            SceneObject.Destroy(trigger);
        FreezeFrameOnline();
        if (gamePlayParent?.GetComponent<Widget>() is { } hud)
            hud.alpha = 0f;
    }

    /// <summary>The half of the start-up that needs the car: called by the scene's manager once it has built it.</summary>
    public void AwakeCall()
    {
        driftEventMode = false;
        TheManager.burnedTires = false;
        remainingTireTime = TheManager.tireTime;
        remainingDurability = TheManager.durability;
        faderpanel?.SetActive(true);
        TheManager.GetCurrentCarValues(true);
        ShowController(Preferences.GetInt(TheManager.currentPlayerName + "CurrentControllerType"));
        distances.Load(TheManager.currentPlayerName, TheManager.currentCarID);
        currentScore = 0;
        if (TheManager.kessa_camera.Exists())
        {
            defMinFOV = TheManager.kessa_camera!.TPSMinimumFOV;
            defMaxFOV = TheManager.kessa_camera.TPSMaximumFOV;
        }
        if (musicAudioSource is not null)
            musicAudioSource.volume = Preferences.GetFloat(TheManager.currentPlayerName + "AudioVolume", 1f);
        generalClick = Resources.Load<AudioClip>("Audios/GeneralClick");
        if (TheManager.carObject?.GetComponent<MeshShadowEditor>() is { } shadows)
        {
            shadows.EditRenderers();
            SceneObject.Destroy(shadows);
        }
        headLightsOn = false;
        eventLevelNoZero = Math.Clamp(eventLevel, 1, 10);
        DisableHeadLights();
        switch (Preferences.GetString(TheManager.currentPlayerName + "DistanceUnit"))
        {
            case "KM":
                UseKM();
                break;
            case "Mile":
                UseMile();
                break;
        }
        crashHumanClips = Resources.LoadAll<AudioClip>("Audios/CrashHuman/");
        CoverStartUp();
        burnedTires = crashedCar = false;
        nosParent?.SetActive(TheManager.currentNitroLevel > 0);
        DragNosParent?.SetActive(false);
        ShiftingParent?.SetActive(false);
        ShiftingBar?.SetActive(false);
    }

    /// <summary>The half of the scene start that needs the car: called first when the scene's manager starts.</summary>
    public void StartCall()
    {
        bestDriftScore = Preferences.GetFloat(TheManager.currentCarID + "BestDrift");
        bestJumpScore = Preferences.GetFloat(TheManager.currentCarID + "BestJump");
        if (TheManager.headLight.Exists())
            defaultRange = TheManager.headLight!.Range;
        UncoverStartUp();
        TheManager.SetBrakeMaterial(TheManager.brakeLightsOnDefaultEmmision);
        kessaController = TheManager.kessa_controller;
        if (TheManager.carCollision.Exists())
            TheManager.carCollision!.menuController = this;
        if (kessaController.Exists())
        {
            kessaController!.handbrakeInput = 0f;
            lastCarPosition = currentCarPosition = kessaController.Transform.Position;
            if (kessaController.rigid is { } body)
                body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
        InvokeRepeating(UpdateDriveKM, 0f, 1f);
        var cameraConfig = TheManager.carObject?.GetComponent<Kessa_CameraConfig>();
        if (cameraConfig is not null)
            cameraConfig.distance *= Preferences.GetFloat(TheManager.currentPlayerName + "CarViewDistanceMultiplier");
        nosTankRateTwo?.SceneObject.SetActive(TheManager.maxNosTank >= 150f);
        nosTankRateThree?.SceneObject.SetActive(TheManager.maxNosTank >= 250f);
        StartRoutine(KeepCarSamePlace());
        if (TheManager.currentGearShiftingType() == 1)
            EnableManualShifting();
        else
            EnableAutomaticShifting();
        ApplySensitivities();
        SetGuiSizes();
        // The car's own chase height, which the view distance setting raises and lowers from.
        if (cameraConfig is not null)
            stockTpsHeight = cameraConfig.height;
        else if (TheManager.kessa_camera.Exists())
            stockTpsHeight = TheManager.kessa_camera!.TPSHeight;
        ApplyCameraViewDistance();
        TheManager.mileMultiplier = mileMultiplier;
        if (kessaController.Exists())
            kessaController!.mileMultiplier = TheManager.mileMultiplier;
        UseTPSCamera();
        ResetCarInputs();
        StartRoutine(PlayLoop());
        ApplyMusicMute();
    }

    /// <summary>Holds the car still for its first frame, whatever the build left in its body.</summary>
    public IEnumerator<Wait> KeepCarSamePlace()
    {
        yield return Wait.Frame;
        if (TheManager.kessa_controller?.rigid is { } body)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    public IEnumerator<Wait> PlayLoop()
    {
        yield return Wait.Seconds(0.1f);
        if (musicAudioSource is null)
            yield break;
        musicAudioSource.clip = musicClip;
        musicAudioSource.loop = true;
        musicAudioSource.Play();
    }

    public void DestroyFader()
    {
        if (faderstart.Exists())
            SceneObject.Destroy(faderstart);
        faderpanel?.SetActive(false);
    }

    public void DisableFaderPanel()
    {
        faderpanel?.SetActive(false);
        faderEvent?.SetActive(false);
        flashEventContinue?.SetActive(false);
    }
}
