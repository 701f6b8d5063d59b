namespace Slipangle.Engine.Navigation;

/// <summary>Puts a world's road network in its scene, where the traffic and the autopilot find it.</summary>
public sealed class RoadNetwork : Component
{
    public RoadGraph? Graph;

    /// <summary>The network of the loaded world, if it has one.</summary>
    public static RoadGraph? Current => SceneObject.FindComponent<RoadNetwork>()?.Graph;
}
