using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// A trigger that hands its own object to a scene controller handler when the player's car drives in: a repair or
/// tyre pickup, a double-score gate. Only the handlers listed here may be named.
/// </summary>
public sealed class ObjectTrigger : Component, ITriggerReceiver
{
    private static readonly Dictionary<string, Action<MenuController, SceneObject>> Handlers = new()
    {
        [nameof(MenuController.DoubleScoreTrigger)] = (menu, trigger) => menu.DoubleScoreTrigger(trigger),
        [nameof(MenuController.RepairCarTrigger)] = (menu, trigger) => menu.RepairCarTrigger(trigger),
        [nameof(MenuController.TireTrigger)] = (menu, trigger) => menu.TireTrigger(trigger),
    };

    public string voidEnterName = "";

    /// <summary>True when an object trigger may name <paramref name="handler"/>.</summary>
    public static bool Handles(string handler) => Handlers.ContainsKey(handler);

    public void OnTriggerEnter(Collider other)
    {
        var car = other.GetComponentInParent<CarCollision>();
        if (car is null || car != TheManager.carCollision || !car.IsLocalHumanCar)
            return;
        if (!MenuController.Instance.Exists())
            return;
        if (Handlers.TryGetValue(voidEnterName, out var handler))
            handler(MenuController.Instance!, SceneObject);
        else
            Log.Warning($"{Name} names {voidEnterName}, which no trigger may call");
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
