namespace Slipangle.Game.Driving;

/// <summary>The handlers a scene trigger may name; a name missing here is reported, never looked up by reflection.</summary>
public sealed partial class MenuController
{
    private static readonly Dictionary<string, Action<MenuController>> TriggerHandlers = new()
    {
        [nameof(CashBonusAreaEnter)] = menu => menu.CashBonusAreaEnter(),
        [nameof(CashBonusAreaExit)] = menu => menu.CashBonusAreaExit(),
        [nameof(CollidedCar)] = menu => menu.CollidedCar(),
        [nameof(FalledFromParkour)] = menu => menu.FalledFromParkour(),
        [nameof(ActivateReturnParkourAdvisor)] = menu => menu.ActivateReturnParkourAdvisor(),
        [nameof(DisableReturnParkourAdvisor)] = menu => menu.DisableReturnParkourAdvisor(),
        [nameof(EnterNoGravityZone)] = menu => menu.EnterNoGravityZone(),
        [nameof(ExitNoGravityZone)] = menu => menu.ExitNoGravityZone(),
        [nameof(AudioReverbZoneEnter)] = menu => menu.AudioReverbZoneEnter(),
        [nameof(AudioReverbZoneExit)] = menu => menu.AudioReverbZoneExit(),
        [nameof(StopCarForVisual)] = menu => menu.StopCarForVisual(),
        [nameof(BurnedTires)] = menu => menu.BurnedTires(),
        [nameof(CrashedCarFinished)] = menu => menu.CrashedCarFinished(),
        [nameof(EnableCity)] = menu => menu.EnableCity(),
        [nameof(EnablePort)] = menu => menu.EnablePort(),
        [nameof(EnableAirport)] = menu => menu.EnableAirport(),
        [nameof(EnableOffroad)] = menu => menu.EnableOffroad(),
        [nameof(DisableCity)] = menu => menu.DisableCity(),
        [nameof(DisablePort)] = menu => menu.DisablePort(),
        [nameof(DisableAirport)] = menu => menu.DisableAirport(),
        [nameof(DisableOffroad)] = menu => menu.DisableOffroad(),
        [nameof(UnlockMapLocked)] = menu => menu.UnlockMapLocked(),
    };

    /// <summary>True when a scene trigger may name <paramref name="handler"/>.</summary>
    public static bool Handles(string handler) => TriggerHandlers.ContainsKey(handler);

    /// <summary>Runs a trigger's named handler at the start of the next timed calls, as a call by name does.</summary>
    public void CallByName(string handler)
    {
        if (handler.Length == 0)
            return;
        if (!TriggerHandlers.TryGetValue(handler, out var call))
        {
            Log.Warning($"A trigger names {handler}, which the driving scene has no handler for");
            return;
        }
        Invoke(() => call(this), 0f);
    }
}
