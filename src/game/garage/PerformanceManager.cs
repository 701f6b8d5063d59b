using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>Puts the current car on display, without physics, at <see cref="carPosition"/> in a menu scene.</summary>
public sealed class PerformanceManager : Component
{
    public SceneObject? car;
    public Transform? carPosition;
    public string currentPartsName = "";

    protected override void OnCreate()
    {
        if (carPosition is null)
            return;
        TheManager.CreateCarForMenu(carPosition, true);
        car = TheManager.carPartsSimple;
    }
}
