using Slipangle.Content.World;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Wheels;

/// <summary>
/// The wheels' shared materials. Every rim, caliper and tyre of every car draws with these same objects, so the
/// garage paints all rims at once by painting one material.
/// </summary>
public static class WheelMaterials
{
    public const string Rim = "CarMaterials/rim";
    public const string Caliper = "CarMaterials/caliper";
    public const string TireSide = "CarMaterials/tire_side";
    public const string Disk = "CarMaterials/disk";
    public const string DiskDiffuse = "CarMaterials/diskDiffuse";

    /// <summary>A flat silver for wheels seen from far away.</summary>
    public const string WheelsLod = "CarMaterials/WheelsLOD";

    public static void Register(Catalog catalog)
    {
        // Rim and caliper take the car's saved paint, gloss and metal; these are what they show before that.
        catalog.Asset(Rim, () => Paint("rim", "#A7ACB2", 0.8f, 0.55f));
        catalog.Asset(Caliper, () => Paint("caliper", "#C0262C", 0.7f, 0.1f));
        catalog.Asset(TireSide, () => Lit("tire_side", "#424246", 0.22f));
        catalog.Asset(Disk, () => Lit("disk", "#9EA1A4", 0.7f, 0.9f));
        catalog.Asset(DiskDiffuse, () => Lit("diskDiffuse", "#3A3B3D", 0.25f));
        catalog.Asset(WheelsLod, () => Lit("WheelsLOD", "#8E9296", 0.4f, 0.5f));
    }

    private static Material Paint(string name, string colour, float gloss, float metallic)
    {
        var material = new Material(ShaderKind.CarPaint, name) { Colour = Colour.Hex(colour) };
        material.SetFloat(MaterialProperty.Glossiness, gloss);
        material.SetFloat(MaterialProperty.Metallic, metallic);
        return material;
    }

    private static Material Lit(string name, string colour, float gloss, float metallic = 0f)
    {
        var material = Surfaces.Lit(name, colour, gloss);
        material.SetFloat(MaterialProperty.Metallic, metallic);
        return material;
    }
}
