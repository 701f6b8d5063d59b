/*
 * Registers a scene builder under one name and, when it runs, assembles the whole drivable world
 * as a tree of scene objects under a single root. LayRoads comes first because its Island carries
 * the road graph, gate nodes and finishes that the ground and area builders all receive. Those
 * builders return handles to what they made, and the later steps wire these into the menu
 * controller and the gameplay manager.
 */
using Slipangle.Content.Screens.Driving;
using Slipangle.Content.Sounds.World;
using Slipangle.Content.World.Airport;
using Slipangle.Content.World.City;
using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Land;
using Slipangle.Content.World.Port;
using Slipangle.Content.World.Props;
using Slipangle.Content.World.Roads;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Navigation;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Freeroam;

/// <summary>
/// The open world: the island's roads are laid first and sealed into one network, then the ground that never goes
/// away (terrain, roads, sea), then the four areas and their connections, which the driving scene switches on and off.
/// </summary>
public static class Freeroam
{
    public const string Name = "Freeroam";

    /// <summary>
    /// Only hands Build over as a callback; the preferences and scene objects are touched when
    /// Build itself runs.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        // Writes the default only when the stored ID is empty, so a car already chosen is kept.
        if (Preferences.GetString("CurrentCarID").Length == 0)
            Preferences.SetString("CurrentCarID", "010");
        // Tests for the key rather than the value, so a stored multiplier of 0 is kept too.
        if (!Preferences.HasKey("CarViewDistanceMultiplier"))
            Preferences.SetFloat("CarViewDistanceMultiplier", 1f);
        var root = new SceneObject(Name);
        var island = LayRoads();
        root.AddComponent<RoadNetwork>().Graph = island.Roads;

        var ground = new SceneObject("Ground", root);
        var city = City.City.Build(ground, root, island);
        RoadSurface.Build(ground, island);
        var port = Port.Port.Build(ground, root, island);
        var airport = Airport.Airport.Build(ground, root, island);
        var land = IslandTerrain.Build(ground, root, island);
        var links = Connections.Build(ground, root, island);
        var triggers = WorldTriggers.Build(ground, root, island);

        var sun = new SceneObject("Sun", root).AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        var sky = root.AddComponent<Game.Driving.Sky>();
        sky.sun = sun;
        Horizon.Build(root);
        var start = new SceneObject("CarStartPosition", root);
        // CarStart is (1.75, 0.6, 150): inside the city's rectangle and 0.6 m above its ground at
        // height 0.
        start.Transform.Position = IslandMap.CarStart;

        var menu = new SceneObject("MenuController", root).AddComponent<MenuController>();
        menu.dirtRoadMaterial = GroundSurfaces.DirtRoad;
        menu.audioReverbZone = triggers.AudioReverbZone;
        menu.aircraft = [.. airport.Aircraft];
        menu.movemberPlaneMat = airport.AircraftPaint;
        menu.RestartZones = land.RestartZones;
        DrivingScreen.Build(menu);
        DrivingSounds.Build(menu);
        // Comes after the menu, the sun and the area builds because it holds references to all of
        // them.
        var manager = new SceneObject("GamePlayManager", root).AddComponent<GamePlayManager>();
        manager.carStartPositionMain = start.Transform;
        manager.menuController = menu;
        manager.directionalLight = sun;
        manager.detailAreas = city.DetailAreas;
        manager.cityParent = city.Parent;
        manager.cityDetailsParent = city.Details;
        manager.mainBuildingMaterial = city.BuildingMaterial;
        manager.sky = sky;
        manager.portParent = port.Parent;
        manager.airportParent = airport.Parent;
        (manager.portCityConnection, manager.cityOffroadConnection) = (links.PortCity, links.CityOffroad);
        (manager.airportOffroadConnection, manager.cityAirportConnection) = (links.AirportOffroad, links.CityAirport);
        // Neighbouring areas list the same connection patch, so both can be on at once: a car at x
        // 300, z 300 is in the city's rectangle and also in the bridge patch (x 250 to 660, z 260
        // to 340) that the port watches.
        root.AddComponent<AreaWatch>().areas = IslandAreas.Watched();
    }

    /// <summary>The island with every area's and connection's roads laid into its one network, sealed.</summary>
    internal static Island.Island LayRoads()
    {
        // The constructor adds the gate nodes to the empty graph, so they exist before any Lay
        // call needs to end a road on one.
        var island = new Island.Island();
        CityRoads.Lay(island);
        PortRoads.Lay(island);
        AirportRoads.Lay(island);
        OffroadRoads.Lay(island);
        Connections.Lay(island);
        WorldTriggers.Lay(island);
        // Must follow the last Lay call: roads are laid first, then sealed, and only then built
        // round.
        island.Roads.Seal();
        return island;
    }
}
