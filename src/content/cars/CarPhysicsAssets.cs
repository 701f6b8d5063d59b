using Slipangle.Content.Effects;
using Slipangle.Content.Sounds.Cars;
using Slipangle.Content.World;
using Slipangle.Content.World.Kit;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Cars;

/// <summary>The settings every car shares and the surfaces its tyres know.</summary>
public static class CarPhysicsAssets
{
    /// <summary>The one skid-mark ring every car of a scene draws into.</summary>
    public const string SkidmarksPath = "KessaAssets/Skidmarks";

    /// <summary>The clips and effects every car shares. Slow motion and the camera key stay unbound.</summary>
    private static Kessa_Settings Settings(Catalog catalog)
    {
        var settings = new Kessa_Settings
        {
            // The body leans by the car's turning rather than swinging on a joint body of its own.
            dontUseChassisJoint = true,
            skidmarksManager = catalog.Load<SceneObject>(SkidmarksPath),
            contactParticles = catalog.Load<SceneObject>(CarEffects.ContactSparks),
            exhaustGas = catalog.Load<SceneObject>(CarEffects.Exhaust),
        };
        CarSounds.FillSettings(settings);
        return settings;
    }

    public static void Register(Catalog catalog)
    {
        catalog.Asset(Kessa_Settings.ResourcePath, () => Settings(catalog));
        catalog.Asset(Kessa_GroundMaterials.ResourcePath, () => Grounds(catalog));
        catalog.Template(SkidmarksPath, () => new SceneObject("Skidmarks").AddComponent<Kessa_Skidmarks>().SceneObject);
    }

    /// <summary>
    /// Grip by surface, as stiffness of the tyre's curves: asphalt holds best; dirt and grass let a car slide; sand
    /// is loose and drags at the wheels. Entry 0 is also what a tyre has on anything unlisted.
    /// </summary>
    private static Kessa_GroundMaterials Grounds(Catalog catalog) => new()
    {
        frictions =
        [
            Surface(catalog, GroundSurfaces.Asphalt, forward: 1.5f, sideways: 1.5f, slip: 0.25f, damp: 1f),
            Surface(catalog, GroundSurfaces.DirtRoad, forward: 1.1f, sideways: 1.0f, slip: 0.15f, damp: 2f),
            Surface(catalog, GroundSurfaces.Grass, forward: 1.0f, sideways: 0.9f, slip: 0.15f, damp: 3f),
            Surface(catalog, GroundSurfaces.Sand, forward: 0.9f, sideways: 0.8f, slip: 0.1f, damp: 8f),
            // Concrete smokes and squeals as asphalt does.
            Surface(catalog, GroundSurfaces.Concrete, forward: 1.4f, sideways: 1.4f, slip: 0.25f, damp: 1f,
                looksLike: GroundSurfaces.Asphalt.Name),
        ],
    };

    private static Kessa_GroundMaterials.GroundMaterialFrictions Surface(Catalog catalog,
        Engine.Physics.SurfaceMaterial ground, float forward, float sideways, float slip, float damp,
        string? looksLike = null)
    {
        string name = looksLike ?? ground.Name;
        return new()
        {
            groundMaterial = ground,
            forwardStiffness = forward,
            sidewaysStiffness = sideways,
            slip = slip,
            damp = damp,
            groundSound = CarSounds.GroundSound(name),
            groundParticles = catalog.Load<SceneObject>(GroundEffects.Folder + name),
        };
    }
}
