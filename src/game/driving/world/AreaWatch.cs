using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>A rectangle of ground seen from above that belongs to an area: the area itself, or a way into it.</summary>
public readonly record struct AreaPatch(float XMin, float XMax, float ZMin, float ZMax)
{
    public float DistanceOutside(Vector3 point)
    {
        float dx = MathF.Max(MathF.Max(XMin - point.X, point.X - XMax), 0f);
        float dz = MathF.Max(MathF.Max(ZMin - point.Z, point.Z - ZMax), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

/// <summary>One area of the world, by the name its switching handlers carry, and the ground that belongs to it.</summary>
public sealed class WatchedArea(string name, params AreaPatch[] patches)
{
    public string Name { get; } = name;

    public AreaPatch[] Patches { get; } = patches;

    internal string EnableHandler { get; } = "Enable" + name;

    internal string DisableHandler { get; } = "Disable" + name;

    internal bool on;

    public float DistanceOutside(Vector3 point)
    {
        float nearest = float.MaxValue;
        foreach (var patch in Patches)
            nearest = MathF.Min(nearest, patch.DistanceOutside(point));
        return nearest;
    }
}

/// <summary>
/// Keeps the areas round the player's car switched on and the rest off, however the car gets where it is: by road,
/// across country, through the air or put back after a fall. An area is on while the car is within
/// <see cref="reach"/> of its ground; the ways between two areas belong to both, so on a bridge or in a tunnel both
/// ends are on, and the one behind goes off only when the car is out on the other side. Areas are switched through
/// the scene controller's handlers, those that come on before those that go off.
/// </summary>
public sealed class AreaWatch : Component
{
    public WatchedArea[] areas = [];

    /// <summary>How far from an area's ground the car may be with the area still on, metres.</summary>
    public float reach = 100f;

    /// <summary>How often the car's place is looked at, seconds.</summary>
    public float every = 0.25f;

    private float wait;
    private bool started;

    /// <summary>Looks at where the car is in the next frame rather than at the next quarter second: it has been moved.</summary>
    public void LookAgain() => wait = 0f;

    protected override void OnFrame()
    {
        wait -= Runtime.Current.Clock.FrameTime;
        if (wait > 0f && started)
            return;
        wait = every;
        if (TheManager.carObject is not { } car || !car.Exists() || MenuController.Instance is not { } menu ||
            !menu.Exists())
            return;
        var at = car.Transform.Position;
        foreach (var area in areas)
        {
            bool near = area.DistanceOutside(at) <= reach;
            if (near && (!area.on || !started))
                menu.CallByName(area.EnableHandler);
        }
        foreach (var area in areas)
        {
            bool near = area.DistanceOutside(at) <= reach;
            if (!near && (area.on || !started))
                menu.CallByName(area.DisableHandler);
            area.on = near;
        }
        started = true;
    }
}
