namespace Slipangle.Game.State;

/// <summary>A car's five light groups; each child of a group is a flare.</summary>
public sealed class LensFlaresArray : Component
{
    public SceneObject? brakelights, headlights, reverselights, indicators, backlights;
}

/// <summary>The interior gauges: child 0 of each transform is the needle.</summary>
public sealed class SpeedometerKeeper : Component
{
    public Transform? speedArrow, rpmArrow;
}

/// <summary>A body part that the garage sells.</summary>
public sealed class PartProperties : Component
{
    public string partNo = "";
    public int price;
    public string name = "";
}
