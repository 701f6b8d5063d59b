using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Content.Wheels;

/// <summary>
/// Registers the tyres ("Wheels/Tires/Standard/&lt;size&gt;_Tire"), the rims ("Wheels/Rims/&lt;id&gt;") and their
/// materials. A rim's child 0 spins with the wheel (rim, hub, disc); child 1 is the caliper, which the car turns
/// with the steering only. Both face −x on the outside: a right wheel turns its rim and tyre half round.
/// </summary>
public static class WheelContent
{
    public const string TireFolder = "Wheels/Tires/Standard/";
    public const string RimFolder = "Wheels/Rims/";

    public static void Register(Catalog catalog)
    {
        WheelMaterials.Register(catalog);
        foreach (var size in TireSize.All)
            catalog.Template(size.Path, () => Tire(catalog, size));
        foreach (var rim in RimCatalogue.All)
            catalog.Template(rim.Path, () => Rim(catalog, rim));
        RimLod.Register(catalog);
    }

    private static SceneObject Tire(Catalog catalog, TireSize size)
    {
        var tire = new SceneObject($"{size.Id}_Tire");
        var part = tire.AddComponent<PartProperties>();
        part.partNo = size.Id;
        part.name = $"Standard {size.Id}";
        var renderer = tire.AddComponent<MeshRenderer>();
        renderer.Mesh = TireShape.Build(size);
        renderer.Material = Material(catalog, WheelMaterials.TireSide);
        return tire;
    }

    private static SceneObject Rim(Catalog catalog, RimDesign design)
    {
        var root = new SceneObject(design.Id);
        var part = root.AddComponent<PartProperties>();
        part.partNo = design.Id;
        part.price = design.Price;
        part.name = design.Name;
        var rim = new SceneObject("Rim", root).AddComponent<MeshRenderer>();
        rim.Mesh = RimShape.Build(design);
        rim.Materials =
        [
            Material(catalog, WheelMaterials.Rim), Material(catalog, WheelMaterials.Disk),
            Material(catalog, WheelMaterials.DiskDiffuse),
        ];
        var caliper = new SceneObject("Caliper", root).AddComponent<MeshRenderer>();
        caliper.Mesh = BrakeShapes.Caliper();
        caliper.Material = Material(catalog, WheelMaterials.Caliper);
        return root;
    }

    private static Material Material(Catalog catalog, string path) =>
        catalog.Load<Material>(path) ?? throw new InvalidOperationException($"The material {path} is not registered");
}
