using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The garage's one controller. The garage is one screen whose menus are states of <see cref="currentMenu"/>; each
/// menu's operations live in their own file with the fields they own, and this file holds what the menus share:
/// the car on show, the camera rig, the panels several menus switch, and the start-up.
/// </summary>
public sealed partial class MainGarageManager : Component
{
    public const string SceneName = "MainGarage";

    /// <summary>The first garage manager created; later ones do not replace it.</summary>
    public static MainGarageManager? Instance;

    /// <summary>The garage's sky hour was set once in this run; later garages keep the driving scene's hour.</summary>
    public static bool hourSet;

    // The car on show.
    public SceneObject[] cars = [];
    public int currentCarNumber;
    public int currentDirection = 1;
    public string currentCarID = "";
    public StockCarProperties? scp;
    public CarKeeper? carKeeper;
    public PartKeeperSimple? currentPartKeeper;
    public SceneObject? currentPartsPosition, partsPivot;
    public SceneObject? carLedProjector;
    public Transform? offerPoint;
    public bool garageLoaded;

    /// <summary>"Garage", "Upgrade", "Visual", "Parts", "Drive", "Maps" or "LookCar".</summary>
    public string currentMenu = "Garage";

    /// <summary>The visual menu's sub-menu: "Main", "PaintMain", "Paint", "Rims", "TuningStance" and the like.</summary>
    public string currentCustomizationMenu = "Main";

    /// <summary>What the part selector steps through: "Parts" (rims) or "Visual" (textures).</summary>
    public string currentTuningType = "Visual";

    /// <summary>The overlay over the menu: "", "SettingsMenu" or "DailyRewardsMenu".</summary>
    public string currentAltMenu = "", lastAltMenu = "";

    public CustomizeType currentCustomizationName;
    public int currentCustomizationPrice;

    /// <summary>Price of the car on show, or of the map being bought.</summary>
    public int currentPrice;

    /// <summary>1 for kilometres, 0.621371 for miles.</summary>
    public float mileMultiplier = 1f;

    /// <summary>The market overlay is not open.</summary>
    public bool isOfferMarketParent = true;

    // Where the camera rig stood when the garage came up.
    public float cameraStartZ;
    public Vector3 startedCameraCenterPos, startCamCenterPosition, startCamPivotPosition, camAnimStartPosition;

    // The camera rig: a pivot the camera looks at, turned and moved per menu; an inner pivot the free orbit turns;
    // one the look-around mode moves; and the camera on their local -z axis.
    public Transform? myCamera, cameraCenter, cameraAnimPivot, cameraRotatePivot, carPosition, screenRatioPivot;
    public CameraRotateAroundObject? cameraRotateAround;
    public Camera? mainCamera;

    /// <summary>The blur over the camera's picture behind overlays; the camera carries it.</summary>
    public Camera? blurEffect;

    /// <summary>
    /// Blurs the garage's picture behind an overlay by a size; the renderer's blur has one strength, so a size of
    /// 0 (the rating prompt's) leaves the picture sharp.
    /// </summary>
    public void EnableBlur(float size)
    {
        if (blurEffect is not null)
            blurEffect.Blur = size > 0f;
    }

    public Sky? sky;
    public Light? directionalLight;

    // Panels and objects several menus show and hide.
    public SceneObject? uiRootObject, mainMenuParent, updateParentPanel, fadeStart, fadeLoading, bankAdvisorParent;
    public SceneObject? askForEnyingParent, askForEnyingPivot, rewardedVideoButtonObject;
    public SceneObject? showOfferBtnObj, showOfferNewButton;
    public SceneObject? firstMenuParent, driveParent, carsMenuParent, carLockedParent, carDashboardParent;
    public SceneObject? customizationButtonsParent, customizationPanel, normalCustomizationParent;
    public SceneObject? installButton, installedSprite, paintedSprite, customizationCostParent;
    public SceneObject? selectorDot, partSelectorDots, selectorDotsParent;
    public Label? installTextLabel, customizationCostLabel;

    /// <summary>The dots of the list selector open now.</summary>
    public List<SceneObject> selectorDots = [];

    /// <summary>Spacing of the selector's dots, in interface units.</summary>
    public int dotDistance = 80;

    /// <summary>Index of the entry the list selector shows.</summary>
    public int currentArrayNumber;

    public Button? rightArrowCars, leftArrowCars, rightArrow, leftArrow, settingsButton, openMarketButton, openMapsButton;
    public Label? carNameLabel, mainTitleLabel, totalDriveLabel, bestDriftLabel, bestJumpLabel, priceLabel, diamondPriceLabel;
    public SceneObject? cashPriceParent, diamondPriceParent;
    public Transform? accelerationBar, handlingBar, offroadBar;

    // Head and reversing flare pivots on either side of the showroom.
    public Transform? frontLensPivotRight, frontLensPivotLeft, reverseLensPivotRight, reverseLensPivotLeft;

    // Sounds.
    public AudioSource? backgroundMusicSource, effectAudioSource, clickAudioSource;
    public AudioClip? intro, loop;
    public AudioClip? carPurchasedClip, upgradeClip, visualPaintClip, bodyPartsSelectorClip, visualSelectorClip;
    public AudioClip[] installPartClips = [];

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
        updateParentPanel?.SetActive(false);
        if (hourSet)
        {
            if (sky is not null)
                sky.Hour = TheManager.theGameHour;
        }
        else
        {
            if (sky is not null)
                sky.Hour = 12f;
            TheManager.theGameHour = 12f;
            hourSet = true;
        }
        TheManager.menu = true;
        garageLoaded = false;
        cameraStartZ = myCamera?.LocalPosition.Z ?? 0f;
        currentMenu = "Garage";
        startedCameraCenterPos = cameraCenter?.Position ?? Vector3.Zero;
        TheManager.currentPlayerName = "";
        Device.TargetFrameRate = 60;
        TheManager.currentScene = SceneName;
        TheManager.GetMaterials();

        int gameStatus = Preferences.GetInt("GameStatus");
        int openings = Preferences.GetInt("MainGarageOpenedNew");
        Preferences.SetInt("MainGarageOpenedNew", openings + 1);
        if (mainCamera is not null && mainCamera.Aspect <= 1.5f && screenRatioPivot is not null)
            screenRatioPivot.LocalPosition -= new Vector3(0f, 0f, 0.5f);
        if (gameStatus == 0)
            FirstRun();

        TheManager.mainGarageOpenedCount++;
        bool odd = TheManager.mainGarageOpenedCount % 2 == 1;
        fadeStart?.SetActive(odd);
        fadeLoading?.SetActive(!odd);
        if (AudioMixer.Current is { } mixer)
            mixer.Paused = false;
        if (openings >= 5 && Preferences.GetInt("BankOpened") != 1 && bankAdvisorParent is not null)
            ShowFaded(bankAdvisorParent);

        InstantiateCars();
        startCamCenterPosition = cameraCenter?.Position ?? Vector3.Zero;
        startCamPivotPosition = cameraAnimPivot?.Position ?? Vector3.Zero;
        switch (Preferences.GetString("DistanceUnit"))
        {
            case "KM":
                UseKM();
                break;
            case "Mile":
                UseMile();
                break;
        }
        UpdateMainLabels();
        ShowSettingChoices();
        camAnimStartPosition = cameraAnimPivot?.LocalPosition ?? Vector3.Zero;
        TheManager.SetBrakeMaterial(0.5f);
        if (directionalLight is not null)
            directionalLight.Shadows = false;
        blurEffect = mainCamera;
        if (openings == 3)
            OpenRatingPrompt();
        SetActiveArrows();
        if (mainTitleLabel is not null)
            mainTitleLabel.text = "GARAGE";
        TheManager.cameraPosition = myCamera;
        ShowCarStatistics();
        SetGraphicsQuality();
        FrontLens.pivotRight = frontLensPivotRight;
        FrontLens.pivotLeft = frontLensPivotLeft;
        RearLensFlare.pivotRight = reverseLensPivotRight;
        RearLensFlare.pivotLeft = reverseLensPivotLeft;
        Log.Info("Current car: " + TheManager.currentCarID);
    }

    protected override void OnStart()
    {
        StartRoutine(PlayLoop());
        renderedTextureObject?.SceneObject.SetActive(false);
        rewardedVideoButtonObject?.SetActive(true);
    }

    protected override void OnFrame()
    {
        OfferPosition();
        if (showOfferNewButton is { ActiveSelf: true } && cars.Any(car => IdOf(car) is { } id && new CarRecord(id).ModifiedOwned))
            showOfferNewButton.SetActive(false);
        isOfferMarketParent = !(TheManager.marketParent.Exists() && TheManager.marketParent!.ActiveInHierarchy);
    }

    /// <summary>The first garage of a new career: settings, the starter car owned and current, its record.</summary>
    private void FirstRun()
    {
        SetFirstTimeSettings();
        scp = Resources.Load<StockCarProperties>("CarPrefabs/" + StarterCarID + "_Car");
        Preferences.SetString("CurrentCarID", StarterCarID);
        new CarRecord(StarterCarID).Owned = true;
        currentCarID = StarterCarID;
        SetCarPrefs();
        Preferences.SetInt("GameStatus", 1);
    }

    public void SetFirstTimeSettings()
    {
        Preferences.SetInt("CurrentGraphicsLevel", 1);
        Preferences.SetString("DistanceUnit", "KM");
        Preferences.SetFloat("CarViewDistanceMultiplier", 1f);
        Preferences.SetFloat("AudioVolume", 0.7f);
    }

    /// <summary>The shown car's driven distance, longest drift and longest jump.</summary>
    private void ShowCarStatistics()
    {
        var record = new CarRecord(scp?.carID ?? currentCarID);
        SetText(totalDriveLabel, Whole(record.TotalDrive * mileMultiplier));
        SetText(bestDriftLabel, Whole(record.BestDrift));
        SetText(bestJumpLabel, Whole(record.BestJump));
    }

    /// <summary>The rating prompt over a clear blur, with the follow button the player has not yet been paid for.</summary>
    private void OpenRatingPrompt()
    {
        if (askForEnyingParent is null)
            return;
        ShowFaded(askForEnyingParent);
        if (askForEnyingPivot is not null)
            TheManager.PositionTweener(askForEnyingPivot);
        EnableBlur(0f);
    }

    /// <summary>The starter car: every new career owns it.</summary>
    public const string StarterCarID = TheManager.StarterCarID;

    /// <summary>Shows an object from clear, replaying its fade.</summary>
    internal static void ShowFaded(SceneObject panel)
    {
        if (panel.GetComponent<Widget>() is { } widget)
            widget.alpha = 0f;
        panel.SetActive(true);
        if (panel.GetComponent<AlphaTween>() is not null)
            TheManager.AlphaTweener(panel);
    }

    internal static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }

    /// <summary>A whole number with thousands separators and no decimals.</summary>
    public static string Whole(float value) => MathF.Round(value).ToString("N0", Numbers);

    public static string Whole(int value) => value.ToString("N0", Numbers);

    /// <summary>Labels read the same on every machine.</summary>
    internal static readonly System.Globalization.CultureInfo Numbers = System.Globalization.CultureInfo.InvariantCulture;

    internal static string? IdOf(SceneObject car) => car.GetComponent<StockCarProperties>()?.carID;
}
