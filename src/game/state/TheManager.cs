namespace Slipangle.Game.State;

/// <summary>
/// The game-wide state: every field is static and outlives every scene switch. One instance may sit in a scene; all
/// it does is reset the offer rotation when it is created. Car references point into the current scene and go stale
/// when it unloads, until the next scene builds its car.
/// </summary>
public sealed partial class TheManager : Component
{
    // The car being driven (in the garage, the one on show) and where it was placed.
    public static SceneObject? carObject;
    public static Transform? carStartTransform;
    public static Transform? cameraPosition;
    public static SceneObject? currentPartsPosition;
    public static SceneObject?[]? currentWheelPositions;
    public static SceneObject? carPartsSimple;
    public static SceneObject? currentEventParent;
    public static SceneObject? marketParent;

    /// <summary>The market overlay's controller, kept with it across scenes.</summary>
    public static Garage.ShopManager? shopManager;

    // The car's five light groups and its lamps.
    public static SceneObject? brakeLensFlares, backLensFlares, reverseLensFlares, indicatorLensFlares, headLensFlares;
    public static SceneObject? headLightsParent;
    public static SceneObject? nosLightEffectParent;
    public static SceneObject? cinematicCameraPositionsParent;

    /// <summary>The dressed wheels: 0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public static SceneObject?[] rims = new SceneObject?[4], tires = new SceneObject?[4];
    public static SceneObject?[]? calipers;

    // The current car and what it wears.
    public static string currentCarID = "";
    public static int currentCarLevel;
    public static string currentRimID = "", currentTireSizeID = "", currentTireType = "";
    public static string currentVinylID = "", currentVinylType = "";
    public static int currentEngineLevel, currentTransmissionLevel, currentTurboLevel, currentTireLevel;
    public static int currentSuspensionLevel, currentNitroLevel;

    /// <summary>The car's stock lateral wheel offsets in metres (local x of the front and rear right wheels).</summary>
    public static float stockFrontPositionX, stockRearPositionX;

    /// <summary>The nitro tank: 100, 200 or 300.</summary>
    public static float maxNosTank;

    // Performance working values, and the garage's bars (0..1).
    public static float engineTorqueToSet, maxSpeedToSet, steerHelperToSet, gearDelayToSet, turboToSet, extraNosToSet;
    public static float currentOffroadAbility, transmissionBarMultiplier;
    public static float normalizedTorque, normalizedHandling, normalizedOffroad;

    // Modes, settings mirrors and run-time flags.
    public static bool onlineMode;
    public static bool trafficMode;
    public static EventTypeOnline eventTypeOnline = EventTypeOnline.FreeRoam;

    /// <summary>True in the garage, false in the driving scene.</summary>
    public static bool menu;

    /// <summary>"MainGarage" or "Gameplay".</summary>
    public static string? currentScene;

    public static bool driftMode, driftExtremeMode, dontApplyDownforce, burnedTires;
    public static bool boosting;
    public static float lastFov;

    /// <summary>Hour of the day, 0..24, shared by the garage's sky and the driving scene.</summary>
    public static float theGameHour;

    public static string? currentMapID;
    public static float mileMultiplier;
    public static string? currentSpeedUnit, currentDistanceUnit;

    /// <summary>Prefix of per-player keys; the garage sets it to "" and nothing ever sets anything else.</summary>
    public static string currentPlayerName = null!;

    public static bool rewardedGameplayWatched;

    /// <summary>AI cars made so far; they are named "AI : " and this count.</summary>
    public static int AICount;

    /// <summary>Paint gloss is softness times this.</summary>
    public static float softnessMultiplier = 0.92f;

    public static float paintMetallic;
    public static float brakeLightsOnDefaultEmmision = 0.5f;
    public static float currentHeadLensFlareStrenght, currentReverseLensFlareStrenght;

    /// <summary>Motion blur while boosting; nothing sets it.</summary>
    public static bool useBlurEffect;

    /// <summary>The car's rigid-body drag off rough ground.</summary>
    public static float defaultRigidDrag = 0.1f;

    public static float tireTime, durability;
    public static int mainGarageOpenedCount;

    public static readonly string[] leagues =
    [
        "UNRANKED", "NOVICE", "ROOKIE", "COMPETITOR", "CHALLENGER", "RACER", "PRO", "SUPERIOR", "MASTER", "CHAMPION",
        "LEGEND",
    ];

    /// <summary>The cups each league of <see cref="leagues"/> needs.</summary>
    public static readonly int[] requiredCups = [0, 5, 50, 200, 500, 1200, 2000, 3100, 4500, 6000, 7900];

    protected override void OnCreate() => Preferences.SetInt("OfferIndex", 0);
}
