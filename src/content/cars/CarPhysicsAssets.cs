using Slipangle.Content.World;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Cars;

/// <summary>The settings every car shares and the surfaces its tyres know.</summary>
public static class CarPhysicsAssets
{
    public static void Register(Catalog catalog)
    {
        catalog.Asset(Kessa_Settings.ResourcePath, () => new Kessa_Settings());
        catalog.Asset(Kessa_GroundMaterials.ResourcePath, Grounds);
    }

    /// <summary>
    /// Grip by surface, as stiffness of the tyre's curves: asphalt holds best; dirt and grass let a car slide; sand
    /// is loose and drags at the wheels. Entry 0 is also what a tyre has on anything unlisted.
    /// </summary>
    private static Kessa_GroundMaterials Grounds() => new()
    {
        frictions =
        [
            Surface(GroundSurfaces.Asphalt, forward: 1.5f, sideways: 1.5f, slip: 0.25f, damp: 1f),
            Surface(GroundSurfaces.DirtRoad, forward: 1.1f, sideways: 1.0f, slip: 0.15f, damp: 2f),
            Surface(GroundSurfaces.Grass, forward: 1.0f, sideways: 0.9f, slip: 0.15f, damp: 3f),
            Surface(GroundSurfaces.Sand, forward: 0.9f, sideways: 0.8f, slip: 0.1f, damp: 8f),
            Surface(GroundSurfaces.Concrete, forward: 1.4f, sideways: 1.4f, slip: 0.25f, damp: 1f),
        ],
    };

    private static Kessa_GroundMaterials.GroundMaterialFrictions Surface(Engine.Physics.SurfaceMaterial ground,
        float forward, float sideways, float slip, float damp) => new()
        {
            groundMaterial = ground,
            forwardStiffness = forward,
            sidewaysStiffness = sideways,
            slip = slip,
            damp = damp,
        };
}
