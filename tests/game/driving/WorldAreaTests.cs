/*
 * Moves a car between the island's areas and checks which parents are active, which connections
 * are on, and how the camera's far clip, the head lights and the traffic follow. One route calls
 * MenuController.CheckCurrentArea with an area's name; the other puts the car at a position and
 * lets AreaWatch find the areas by itself. The constructor wires the menu, the world manager and
 * the static fields of TheManager together before the first frame runs. Standing and Linked then
 * boil the scene down to strings of names that a table row can be compared with.
 */
using Slipangle.Content.World.Island;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

/// <summary>The island's areas as the car drives between them: what stands, what links them, how far one sees.</summary>
public sealed class WorldAreaTests
{
    /// <summary>
    /// The same values go to the camera and light and to the menu's defaults, so a return to the
    /// city can be checked as a return to them.
    /// </summary>
    private const float Far = 350f, HeadLights = 60f;

    private readonly TestGame game = new();
    private readonly MenuController menu;
    private readonly GamePlayManager world;
    private readonly Camera camera;
    private readonly Light headLight;
    private readonly TrafficLog traffic = new();

    public WorldAreaTests()
    {
        // The off-road parent is the one area not assigned below. It comes from this template,
        // whose object name is what Standing reports.
        game.Runtime.Templates.Template("Misc/OffroadParent", static () => new SceneObject("Offroad"));
        // These fields are static and outlive a test, so what an earlier test left in them is
        // cleared before the new menu is made.
        TheManager.trafficMode = false;
        MenuController.Instance = null;
        menu = new SceneObject("Menu").AddComponent<MenuController>();
        // The manager's own start-up builds a car; these tests want only its area fields.
        var holder = new SceneObject("World");
        holder.SetActive(false);
        world = holder.AddComponent<GamePlayManager>();
        world.traffic = traffic;
        world.cityParent = new SceneObject("City");
        world.cityDetailsParent = new SceneObject("CityDetails");
        world.portParent = new SceneObject("Port");
        world.airportParent = new SceneObject("Airport");
        world.portCityConnection = new SceneObject("PortCity");
        world.cityOffroadConnection = new SceneObject("CityOffroad");
        world.airportOffroadConnection = new SceneObject("AirportOffroad");
        world.cityAirportConnection = new SceneObject("CityAirport");
        menu.gpm = world;
        camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FarClip = Far;
        TheManager.mainGamePlayCam = camera;
        menu.defaultCameraFar = Far;
        TheManager.headLightsParent = new SceneObject("HeadLights");
        headLight = TheManager.headLightsParent.AddComponent<Light>();
        headLight.Range = HeadLights;
        TheManager.headLight = headLight;
        menu.defaultRange = HeadLights;
        game.Frames();
    }

    /// <summary>
    /// Takes the place of real traffic and records each density asked for, so tests can check the
    /// order of the calls and also that none came.
    /// </summary>
    private sealed class TrafficLog : ITrafficDensity
    {
        public readonly List<float> densities = [];

        public void SetDensity(float density) => densities.Add(density);
    }

    /// <summary>
    /// The pattern skips an area that is null as well as one that is off, which the off-road parent
    /// needs before its first visit. Names come out in the order of this array, not of arrival, so
    /// expected strings must follow it.
    /// </summary>
    private string Standing() => string.Join(' ',
        new[] { world.cityParent, world.portParent, world.airportParent, world.offroadParent }
            .Where(area => area is { ActiveSelf: true }).Select(area => area!.Name));

    private string Linked() => string.Join(' ',
        new[]
            {
                world.portCityConnection, world.cityOffroadConnection, world.airportOffroadConnection,
                world.cityAirportConnection,
            }
            .Where(link => link!.ActiveSelf).Select(link => link!.Name));

    [Fact]
    public void A_drive_round_the_island_keeps_the_cars_area_and_the_roads_out_of_it()
    {
        // Each visit in turn: the area, then what stands, what is linked, the far clip and the head lights' reach.
        (string Area, string Standing, string Linked, float Far, float Lights)[] drive =
        [
            ("City", "City", "PortCity CityOffroad CityAirport", Far, HeadLights),
            ("Airport", "Airport", "AirportOffroad CityAirport", Far * 3f, MenuController.OpenRoadHeadLightRange),
            ("Offroad", "Offroad", "CityOffroad AirportOffroad", Far * 3f, MenuController.OpenRoadHeadLightRange),
            ("City", "City", "PortCity CityOffroad CityAirport", Far, HeadLights),
            ("Offroad", "Offroad", "CityOffroad AirportOffroad", Far * 2.2f, MenuController.OpenRoadHeadLightRange),
            ("Airport", "Airport", "AirportOffroad CityAirport", Far * 2.2f, MenuController.OpenRoadHeadLightRange),
            ("City", "City", "PortCity CityOffroad CityAirport", Far, HeadLights),
            ("Port", "Port", "PortCity", Far, HeadLights),
            ("Harbour", "Port", "PortCity", Far, HeadLights),
            ("City", "City", "PortCity CityOffroad CityAirport", Far, HeadLights),
        ];
        // The order of visits matters. The open area entered from the city sets the far clip and
        // the next open area keeps it: City to Airport gives 350 * 3 = 1050, which Offroad keeps,
        // while City to Offroad gives 350 * 2.2 = 770, which Airport keeps. A name that is no
        // area, such as Harbour, leaves everything as it was.
        foreach (var visit in drive)
        {
            menu.CheckCurrentArea(visit.Area);
            // The area's name stands on both sides only so that a failure tells which visit went
            // wrong.
            Assert.Equal((visit.Area, visit.Standing, visit.Linked), (visit.Area, Standing(), Linked()));
            Assert.Equal(visit.Far, camera.FarClip, 3);
            Assert.Equal(visit.Lights, headLight.Range);
            Assert.Equal(visit.Standing == "City", world.cityDetailsParent!.ActiveSelf);
        }
        // Traffic mode is off in this test, so no change of area may touch the density.
        Assert.Empty(traffic.densities);
    }

    [Fact]
    public void City_traffic_comes_back_only_after_a_won_event_and_goes_whenever_the_city_does()
    {
        TheManager.trafficMode = true;
        menu.CheckCurrentArea("City");
        menu.CheckCurrentArea("Airport");
        menu.eventFinished = true;
        menu.CheckCurrentArea("City");
        menu.CheckCurrentArea("Port");
        // The first visit to the city records nothing because no event is finished yet. Leaving
        // for the airport gives 0, coming back with eventFinished set gives the city density, and
        // leaving for the port gives 0 again.
        Assert.Equal([0f, MenuController.CityTrafficDensity, 0f], traffic.densities);
    }

    [Fact]
    public void The_watch_keeps_the_areas_round_the_car_on_however_it_gets_there()
    {
        var car = new SceneObject("Car");
        // The watch is given no car of its own, so this static field has to be set before it runs.
        TheManager.carObject = car;
        new SceneObject("Watch").AddComponent<AreaWatch>().areas = IslandAreas.Watched();
        // Driven, flown or put down: the city, the middle of the bridge, the port, the airport, the hills.
        (Vector3 At, string Standing)[] trip =
        [
            (new Vector3(0f, 0f, 300f), "City"),
            (new Vector3(455f, 6f, 300f), "City Port"),
            (new Vector3(800f, 0f, 300f), "Port"),
            (new Vector3(200f, 40f, -700f), "Airport"),
            (new Vector3(-450f, 0f, 300f), "City Offroad"),
            (new Vector3(-900f, 30f, 0f), "Offroad"),
            (new Vector3(0f, 0f, 300f), "City"),
        ];
        foreach (var (at, standing) in trip)
        {
            car.Transform.Position = at;
            // Half a second gives the watch time to notice the new position; nothing here calls
            // CheckCurrentArea.
            game.Seconds(0.5f);
            Assert.Equal((at, standing), (at, Standing()));
        }
    }
}
