namespace Slipangle.Game.Driving;

/// <summary>A light on a parked or passing vehicle that is on only at night.</summary>
public sealed class VehicleNightDayState : Component
{
    public SceneObject? light;
    public bool nightTime;

    protected override void OnStart() => light?.SetActive(false);

    protected override void OnPhysicsStep()
    {
        if (Sky.Active is not { } sky || !light.Exists())
            return;
        if (sky.IsNight && !nightTime)
        {
            light.SetActive(true);
            nightTime = true;
        }
        else if (sky.IsDay && nightTime)
        {
            light.SetActive(false);
            nightTime = false;
        }
    }
}
