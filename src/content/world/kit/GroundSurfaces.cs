using Slipangle.Engine.Physics;

namespace Slipangle.Content.World.Kit;

/// <summary>
/// The physical surfaces of the world. Tyres tell them apart by name through the ground-materials asset; the solid
/// friction here only matters to bodies sliding on them.
/// </summary>
public static class GroundSurfaces
{
    public static readonly SurfaceMaterial Asphalt = new(0.8f, Name: "Asphalt");
    public static readonly SurfaceMaterial DirtRoad = new(0.7f, Name: "DirtRoad");
    public static readonly SurfaceMaterial Grass = new(0.6f, Name: "Grass");
    public static readonly SurfaceMaterial Sand = new(0.5f, Name: "Sand");

    /// <summary>Walls, kerbs and props: what a car scrapes along.</summary>
    public static readonly SurfaceMaterial Concrete = new(0.5f, Name: "Concrete");
}
