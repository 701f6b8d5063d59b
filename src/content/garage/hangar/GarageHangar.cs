using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>
/// What the garage's controller needs of the room: where the showroom car stands (at the world origin, facing +z,
/// its wheels on the floor at y 0), the key light over it and the lamps under the ceiling strips.
/// </summary>
public sealed record HangarRoom(SceneObject Parent, Transform CarPosition, Light DirectionalLight, Light[] Lamps);

/// <summary>
/// The garage's hangar: a steel shed 24 m square and 6.5 m to the trusses, with the showroom car in its middle on a
/// glossy epoxy floor that mirrors the car and the light strips. Round the walls stand a workbench and tool chests, a
/// two-post lift, pallet racks, tyre stacks and a rolled-up door onto a sunny yard. The room is lit as indoors
/// whatever the hour; the open door shows the day outside.
/// </summary>
public static class GarageHangar
{
    /// <summary>The inside of the walls, each way from the car.</summary>
    public const float HalfSize = 12f;

    /// <summary>The underside of the roof; the trusses hang a little below it.</summary>
    public const float RoofHeight = 6.6f;

    public static HangarRoom Build(SceneObject root)
    {
        var parent = new SceneObject("Hangar", root);
        var look = new HangarFinishes();
        var shell = HangarShell.Build(parent, look);
        var props = HangarProps.Build(parent, look);
        HangarFloor.Build(parent);
        var lamps = HangarLights.Build(parent, look, out var key);

        var carPosition = new SceneObject("CarPosition", parent);
        var mirror = parent.AddComponent<FloorMirror>();
        mirror.follow = carPosition.Transform;
        mirror.still = [shell, props, lamps.Strips];
        parent.AddComponent<HangarAir>();
        return new HangarRoom(parent, carPosition.Transform, key, lamps.Lamps);
    }
}
