using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// The island's four areas, of which only the one the car is in stands, with the connections to its neighbours.
/// Out of the city the view reaches farther and the head lights throw farther, as the land is open; the city alone
/// has traffic, and only once an event has been won.
/// </summary>
public sealed partial class MenuController
{
    /// <summary>City traffic after a won event.</summary>
    public const float CityTrafficDensity = 20f;

    /// <summary>The head lights' reach, in metres, on the open roads out of the city.</summary>
    public const float OpenRoadHeadLightRange = 150f;

    /// <summary>The off-road country's scenery, made on the car's first visit.</summary>
    public const string OffroadTemplate = "Misc/OffroadParent";

    /// <summary>The last event was won: the city's traffic may come back.</summary>
    public bool eventFinished;

    /// <summary>Switches to the area of that name; any other name leaves every area as it is.</summary>
    public void CheckCurrentArea(string areaName)
    {
        switch (areaName)
        {
            case "City":
                EnableCity();
                DisablePort();
                DisableAirport();
                DisableOffroad();
                break;
            case "Port":
                EnablePort();
                DisableCity();
                DisableAirport();
                DisableOffroad();
                break;
            case "Airport":
                EnableAirport();
                DisableCity();
                DisablePort();
                DisableOffroad();
                break;
            case "Offroad":
                EnableOffroad();
                DisableCity();
                DisablePort();
                DisableAirport();
                break;
        }
    }

    public void EnableCity()
    {
        gpm?.cityParent?.SetActive(true);
        SetFarClip(defaultCameraFar);
        if (eventFinished && TheManager.trafficMode)
            gpm?.traffic?.SetDensity(CityTrafficDensity);
        gpm?.cityDetailsParent?.SetActive(true);
        SetHeadLightRange(defaultRange);
    }

    public void EnablePort() => gpm?.portParent?.SetActive(true);

    public void EnableAirport()
    {
        if (gpm is null)
            return;
        gpm.airportParent?.SetActive(true);
        Connect(portCity: false, cityOffroad: false, airportOffroad: true, cityAirport: true);
    }

    public void EnableOffroad()
    {
        if (gpm is null)
            return;
        gpm.OffroadScenery()?.SetActive(true);
        Connect(portCity: false, cityAirport: false, cityOffroad: true, airportOffroad: true);
    }

    public void DisablePort()
    {
        if (gpm is null || !IsOn(gpm.portParent))
            return;
        gpm.portParent!.SetActive(false);
        Connect(cityOffroad: true, cityAirport: true, portCity: true);
    }

    public void DisableAirport()
    {
        if (gpm is null || !IsOn(gpm.airportParent))
            return;
        gpm.airportParent!.SetActive(false);
        if (IsOn(gpm.cityParent))
            Connect(airportOffroad: false, portCity: true, cityOffroad: true);
        if (IsOn(gpm.offroadParent))
            Connect(airportOffroad: true, cityAirport: false, cityOffroad: true);
    }

    public void DisableOffroad()
    {
        if (gpm is null || !IsOn(gpm.offroadParent))
            return;
        gpm.offroadParent!.SetActive(false);
        if (IsOn(gpm.cityParent))
            Connect(airportOffroad: false, portCity: true, cityOffroad: true, cityAirport: true);
        if (IsOn(gpm.airportParent))
            Connect(airportOffroad: true, cityAirport: true, cityOffroad: false);
    }

    public void DisableCity()
    {
        if (gpm is null || !IsOn(gpm.cityParent))
            return;
        if (IsOn(gpm.portParent))
            Connect(airportOffroad: false, cityOffroad: false, cityAirport: false, portCity: true);
        if (IsOn(gpm.offroadParent))
        {
            Connect(airportOffroad: true, cityAirport: false, portCity: false);
            SetHeadLightRange(OpenRoadHeadLightRange);
            SetFarClip(defaultCameraFar * 2.2f);
        }
        if (IsOn(gpm.airportParent))
        {
            Connect(airportOffroad: true, portCity: false, cityOffroad: false, cityAirport: true);
            SetHeadLightRange(OpenRoadHeadLightRange);
            SetFarClip(defaultCameraFar * 3f);
        }
        gpm.cityParent!.SetActive(false);
        if (TheManager.trafficMode)
            gpm.traffic?.SetDensity(0f);
        gpm.cityDetailsParent?.SetActive(false);
    }

    private static bool IsOn(SceneObject? area) => area.Exists() && area!.ActiveSelf;

    /// <summary>Switches the connections named; those left out stay as they are.</summary>
    private void Connect(bool? portCity = null, bool? cityOffroad = null, bool? airportOffroad = null,
        bool? cityAirport = null)
    {
        Switch(gpm?.portCityConnection, portCity);
        Switch(gpm?.cityOffroadConnection, cityOffroad);
        Switch(gpm?.airportOffroadConnection, airportOffroad);
        Switch(gpm?.cityAirportConnection, cityAirport);
    }

    private static void Switch(SceneObject? connection, bool? on)
    {
        if (on is { } active && connection.Exists())
            connection!.SetActive(active);
    }

    private static void SetFarClip(float far)
    {
        if (TheManager.mainGamePlayCam.Exists())
            TheManager.mainGamePlayCam!.FarClip = far;
    }

    private static void SetHeadLightRange(float range)
    {
        if (TheManager.headLightsParent.Exists() && TheManager.headLight.Exists())
            TheManager.headLight!.Range = range;
    }
}
