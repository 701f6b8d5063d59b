using Slipangle.Engine.Graphics;
using Slipangle.Engine.Traffic;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// The root of the traffic scene, which the driving scene adds when traffic mode is on. It hands itself to the
/// scene's <see cref="GamePlayManager"/>, so that the areas can set the density and the event launches can clear the
/// roads, lets the traffic see by the gameplay camera, and lights the vehicles' lamps at night.
/// </summary>
public sealed class TrafficManager : Component, ITrafficDensity
{
    public static TrafficManager? Instance;

    public TrafficSystem? traffic;

    /// <summary>The lamps every traffic vehicle shares; brighter at night, when they light the road.</summary>
    public Material? headLamps, tailLamps;

    public float dayLampStrength = 0.35f, nightLampStrength = 4f;

    private bool? lampsLit;

    protected override void OnCreate()
    {
        // Without traffic mode the driving scene never asks for this scene; if it comes anyway, it goes at once.
        if (!TheManager.trafficMode)
        {
            if (traffic is not null)
                traffic.Enabled = false;
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (!Instance.Exists())
            Instance = this;
        if (GamePlayManager.Instance is { } manager && manager.Exists())
        {
            manager.trafficManager = SceneObject;
            manager.traffic = this;
        }
    }

    protected override void OnStart()
    {
        if (traffic is not null && TheManager.mainGamePlayCam.Exists())
            traffic.View = TheManager.mainGamePlayCam;
    }

    protected override void OnFrame()
    {
        bool night = GamePlayManager.Instance is { } manager && manager.Exists() && manager.nightTime;
        if (lampsLit == night)
            return;
        lampsLit = night;
        float strength = night ? nightLampStrength : dayLampStrength;
        headLamps?.SetFloat(MaterialProperty.EmissionStrength, strength);
        tailLamps?.SetFloat(MaterialProperty.EmissionStrength, strength * 0.9f);
    }

    /// <summary>Vehicles per kilometre of lane round the player: 20 in the city, 0 to empty the roads.</summary>
    public void SetDensity(float density)
    {
        if (traffic is not null)
            traffic.Density = density;
    }

    /// <summary>Takes every vehicle within <paramref name="radius"/> metres of <paramref name="centre"/> off the roads.</summary>
    public void ClearTraffic(Vector3 centre, float radius) => traffic?.Clear(centre, radius);
}
