namespace Slipangle.Content.Cars.Vinyls;

/// <summary>
/// Registers the vinyl textures, "Vinyls/&lt;folder&gt;/&lt;id&gt;" for the folders "Plain", "Colorful" and
/// "Camouflage". Each texture is named by its id, which is what a car's save record keeps.
/// </summary>
public static class VinylContent
{
    public const string Root = "Vinyls/";

    public static readonly string[] Folders = ["Plain", "Colorful", "Camouflage"];

    public static void Register(Catalog catalog)
    {
        foreach (var (id, coverage) in PlainVinyls.All)
            catalog.Asset($"{Root}Plain/{id}", () => VinylCanvas.Mask(id, coverage));
        foreach (var (id, pattern) in ColorfulVinyls.All)
            catalog.Asset($"{Root}Colorful/{id}", () => VinylCanvas.Paint(id, pattern));
        foreach (var (id, pattern) in CamouflageVinyls.All)
            catalog.Asset($"{Root}Camouflage/{id}", () => VinylCanvas.Paint(id, pattern));
    }
}
