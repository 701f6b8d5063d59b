using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// Builds the open world around the player: the car, the pickups, the day or night look, the traffic and the
/// graphics level. It hands over to the scene's <see cref="MenuController"/> explicitly, since the engine fixes no
/// order between objects: <see cref="MenuController.AwakeCall"/> last when it is created,
/// <see cref="MenuController.StartCall"/> first when the scene starts.
/// </summary>
public sealed class GamePlayManager : Component
{
    /// <summary>How many free-money pickups each spawn group places.</summary>
    private const int FreeMoneyPerGroup = 3;

    public static GamePlayManager? Instance;

    public Transform? carStartPositionMain;
    public MenuController? menuController;
    public Vehicle.Kessa_CarControllerV3? kessa_controller;

    /// <summary>The sky and its time of day.</summary>
    public Sky? sky;

    /// <summary>The sun, and the flare that takes its colour.</summary>
    public Light? directionalLight;

    public Flare? directinalLightLensFlare;

    /// <summary>The material all buildings share, and the atlases it swaps by day and by night.</summary>
    public Material? mainBuildingMaterial;

    public Texture? mainBuildingAtlasDay, mainBuildingAtlasNight;

    public SceneObject[] nightObjects = [];
    public bool nightTime;
    public SceneObject[] detailAreas = [];
    public SceneObject? trafficManager, eventsParent, freeMoneySpawnpositions, cashParent, diamondParent;

    /// <summary>The island's areas, of which the driving scene keeps the car's own standing, and their links.</summary>
    public SceneObject? cityParent, cityDetailsParent, portParent, airportParent, offroadParent;

    public SceneObject? portCityConnection, cityOffroadConnection, airportOffroadConnection, cityAirportConnection;

    /// <summary>The traffic system's density, when traffic runs in this scene.</summary>
    public ITrafficDensity? traffic;

    /// <summary>The traffic scene's place among the registered scenes.</summary>
    public const int TrafficSceneIndex = 3;

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
        nightObjects = SceneObject.FindAllWithTag("no");
        SetActiveAllDetailAreas(false);
        TheManager.currentScene = "Gameplay";
        TheManager.menu = TheManager.driftExtremeMode = TheManager.driftMode = false;
        Runtime.Current.Clock.TimeScale = 1f;
        TheManager.CreateCarForGamePlay(carStartPositionMain ?? Transform);
        kessa_controller = TheManager.kessa_controller;
        TheManager.EnableCarSounds(true);
        if (!TheManager.onlineMode)
            PlaceFreeMoney();
        TheManager.RefillNOSTank();
        var dice = Runtime.Current.Dice;
        cashParent = CreatePickups("CashParents/" + dice.Range(0, 5));
        diamondParent = CreatePickups("DiamondParents/" + dice.Range(0, 3));
        var camera = TheManager.kessa_camera?.GetComponentInChildren<Camera>(true);
        TheManager.mainGamePlayCam = camera;
        GraphicsLevels.Apply(TheManager.currentGraphicsLevel(), camera, directionalLight,
            Runtime.Current.Get<RenderSystem>()?.Settings, TheManager.carKeeper?.shadowProjector);
        if (menuController is not null)
        {
            menuController.defaultCameraFar = camera?.FarClip ?? 0f;
            menuController.gpm = this;
        }
        TheManager.menuController = menuController;
        TheManager.cameraPosition = camera?.Transform;
        if (!TheManager.trafficMode && trafficManager.Exists())
            SceneObject.Destroy(trafficManager);
        menuController?.AwakeCall();
    }

    /// <summary>Templates that the open world creates in the middle of a drive.</summary>
    private static readonly string[] MadeOnTheSpot =
    [
        MenuController.OffroadTemplate, "Misc/TntEffect", "Misc/PointBoxRigidbody", "Misc/AntiBoxRigidbody",
        "Misc/SpeedBooster", "Misc/GravitySound", "Misc/EngineCrashedSmoke",
    ];

    protected override void OnStart()
    {
        if (sky is not null)
            sky.Hour = TheManager.theGameHour;
        ApplyLook(sky?.IsNight ?? false);
        // The templates the drive makes on the spot are built now, while the scene loads, and not in the frame they
        // are first wanted: the off-road scenery stalled the first crossing into the country for a tenth of a second,
        // and the blast, with its bang made sample by sample, the first barrels driven into.
        foreach (var path in MadeOnTheSpot)
            Resources.Load<SceneObject>(path);
        // Copying the off-road scenery out of its template is a megabyte and a half of new objects: that too is done
        // now, hidden, with its colliders put into the physics world first, so that the first crossing only shows it.
        if (!offroadParent.Exists() && OffroadScenery() is { } scenery)
        {
            Physics.SyncTransforms();
            scenery.SetActive(false);
        }
        menuController?.StartCall();
        if (TheManager.trafficMode)
            Runtime.Current.Scenes.Load(TrafficSceneIndex, SceneLoadMode.Additive);
    }

    /// <summary>The off-road scenery, copied out of its template the first time it is wanted.</summary>
    internal SceneObject? OffroadScenery()
    {
        if (!offroadParent.Exists() && Resources.Load<SceneObject>(MenuController.OffroadTemplate) is { } template)
            offroadParent = SceneObject.Instantiate(template);
        return offroadParent;
    }

    protected override void OnFrame()
    {
        if (directinalLightLensFlare.Exists() && sky is not null)
            directinalLightLensFlare!.Colour = sky.SunColour;
        if (sky is null)
            return;
        if (sky.IsNight && !nightTime)
            ApplyLook(true);
        else if (sky.IsDay && nightTime)
            ApplyLook(false);
    }

    public void SetActiveAllDetailAreas(bool active)
    {
        foreach (var area in detailAreas)
        {
            if (area.Transform.ChildCount > 0)
                area.Transform.GetChild(0).SceneObject.SetActive(active);
        }
    }

    private void ApplyLook(bool night)
    {
        nightTime = night;
        NightDayLook.Apply(night, mainBuildingMaterial, mainBuildingAtlasDay, mainBuildingAtlasNight,
            directinalLightLensFlare, nightObjects);
    }

    /// <summary>
    /// Three pickups in each group of spawn points, at distinct points: the first two pay one kind each and the
    /// third either. A group with fewer than three points takes as many as it has.
    /// </summary>
    private void PlaceFreeMoney()
    {
        if (freeMoneySpawnpositions is null || Resources.Load<SceneObject>("Events/FreeMoney") is not { } template)
            return;
        var dice = Runtime.Current.Dice;
        foreach (var group in freeMoneySpawnpositions.Transform.Children)
        {
            var free = Enumerable.Range(0, group.ChildCount).ToList();
            for (int placed = 0; placed < FreeMoneyPerGroup && free.Count > 0; placed++)
            {
                int at = dice.Range(0, free.Count);
                var spot = group.GetChild(free[at]);
                free.RemoveAt(at);
                var pickup = SceneObject.Instantiate(template, eventsParent?.Transform);
                if (pickup.Transform.ChildCount == 0)
                    continue;
                var first = pickup.Transform.GetChild(0);
                if (first.SceneObject.GetComponent<EventProperties>() is { } properties)
                    properties.eventNo = placed switch { 0 => "0", 1 => "1", _ => dice.Range(0, 2) == 0 ? "0" : "1" };
                first.Position = spot.Position;
            }
        }
    }

    private static SceneObject? CreatePickups(string path) =>
        Resources.Load<SceneObject>(path) is { } template
            ? SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity)
            : null;
}
