using Slipangle.Engine.Graphics;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Garage;

/// <summary>Dressing a car in a modified-car record: its stance, wheels, paint, glass and LED glow.</summary>
public sealed partial class CarOffer
{
    // The dressed car's paint, one material of each kind, or every one of the kinds a car carries several of.
    public Material? bodyMat, roofMat, spoilerMat, windowMat, sideBackWindowMat;

    /// <summary>The shared LED material, and its colour before the stage painted it.</summary>
    public Material? carLedMat;

    public Colour carLedTempColor = Colour.White;

    public List<Material> caliperMatList = [], hoodMatList = [], rimMats = [];

    /// <summary>Kinds of material a car carries several of, each collected however many share the name.</summary>
    private static readonly string[] Repeated = ["rim", "caliper", "carpaint_hood"];

    private const string Instanced = " (Instance)";

    /// <summary>
    /// Dresses a car object in a record. The car gets materials of its own for its paint, glass and rims, so that
    /// painting it leaves the garage's cars, which share theirs, as they were.
    /// </summary>
    public void LoadCarCustomization(SceneObject car, ModifiedCarRecord record, string carID)
    {
        FitStanceAndWheels(car, record);
        ClearSlots();
        var materials = new List<Material>();
        var copies = new Dictionary<Material, Material>();
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var own = renderer.Materials.ToArray();
            for (int i = 0; i < own.Length; i++)
            {
                if (!IsPaintable(own[i].Name))
                    continue;
                if (!copies.TryGetValue(own[i], out var copy))
                    copies[own[i]] = copy = new Material(own[i]);
                own[i] = copy;
                if (!materials.Contains(copy) && (Repeated.Contains(Plain(copy.Name)) || !materialInList(materials, copy.Name)))
                    materials.Add(copy);
            }
            renderer.Materials = own;
        }
        foreach (var material in materials)
            Classify(material, carID);
        carLedMat ??= Resources.Load<Material>("CarMaterials/carled");

        if (bodyMat is not null)
            Panel(bodyMat, record, "body");
        foreach (var hood in hoodMatList)
            Panel(hood, record, "hood");
        if (roofMat is not null)
            Panel(roofMat, record, "roof");
        foreach (var caliper in caliperMatList)
            Finish(caliper, record, "caliper");
        if (spoilerMat is not null)
        {
            Finish(spoilerMat, record, "spoiler");
            Number(spoilerMat, TheManager.ReflectionGlossinessProperty, record, "spoilerReflectionGlossiness");
        }
        string windows = record.Has("windowsColor") ? "windowsColor" : "windowsSidebackColor";
        string sideBack = record.Has("windowsSidebackColor") ? "windowsSidebackColor" : "windowsColor";
        Paint(windowMat, record, windows);
        Paint(sideBackWindowMat, record, sideBack);
        foreach (var rim in rimMats)
            Finish(rim, record, "rim");

        if (record.LedEnabled == 1 && carLedMat is not null && record.TryColour("ledColor", out var led))
            carLedMat.Colour = led;
        if (car.GetComponent<CarKeeper>() is { } keeper)
            TheManager.ShowLedForCustomization(record.LedEnabled, keeper);
    }

    /// <summary>Whether a material of that name is in the list already, as a shared material or a car's own copy.</summary>
    public static bool materialInList(List<Material> materials, string name) =>
        materials.Exists(material => Plain(material.Name) == Plain(name));

    /// <summary>
    /// Camber, ride height, rims and tyres. The calls that fit them keep the stock wheel track in the game's state
    /// and the fitted wheels on its shown car; both belong to the garage's car, so they are put back after.
    /// </summary>
    private static void FitStanceAndWheels(SceneObject car, ModifiedCarRecord record)
    {
        var shown = TheManager.carObject;
        var (front, rear) = (TheManager.stockFrontPositionX, TheManager.stockRearPositionX);
        TheManager.carObject = car;
        var controller = car.GetComponent<Kessa_CarControllerV3>();
        if (controller is not null)
            TheManager.SetStockPositionsOffer(controller);
        if (car.GetComponent<PartKeeperSimple>() is { } wheels)
            TheManager.SpawnRimsAndTires(wheels, record.RimID, record.TireID);
        if (controller is not null)
            TheManager.SetSuspensionOffer(controller, record.CamberValue, record.SuspensionValue);
        TheManager.carObject = shown;
        (TheManager.stockFrontPositionX, TheManager.stockRearPositionX) = (front, rear);
    }

    private void ClearSlots()
    {
        bodyMat = roofMat = spoilerMat = windowMat = sideBackWindowMat = null;
        caliperMatList.Clear();
        hoodMatList.Clear();
        rimMats.Clear();
    }

    private static bool IsPaintable(string name) => Plain(name) switch
    {
        "carpaint_main" or "carpaint_hood" or "carpaint_roof" or "carpaint_spoiler" or "caliper" or "carpaint_windows"
            or "carpaint_windows_sideback" or "rim" => true,
        _ => false,
    };

    private void Classify(Material material, string carID)
    {
        switch (Plain(material.Name))
        {
            case "carpaint_main":
                bodyMat = material;
                break;
            case "carpaint_hood":
                hoodMatList.Add(material);
                break;
            case "carpaint_roof":
                roofMat = material;
                break;
            case "carpaint_spoiler":
                spoilerMat = material;
                break;
            case "caliper":
                caliperMatList.Add(material);
                break;
            case "carpaint_windows":
                windowMat = material;
                break;
            case "carpaint_windows_sideback":
                sideBackWindowMat = material;
                break;
            case "rim":
                rimMats.Add(material);
                break;
        }
    }

    /// <summary>A painted panel's six values, "body", "hood" or "roof" followed by the value's name.</summary>
    private static void Panel(Material material, ModifiedCarRecord record, string panel)
    {
        Paint(material, record, panel + "Color");
        if (record.TryColour(panel + "OverlayColor", out var overlay))
            material.SetColour(TheManager.OverlayColourProperty, overlay);
        Number(material, TheManager.GlossinessProperty, record, panel + "Glossiness");
        Number(material, TheManager.ReflectionGlossinessProperty, record, panel + "ReflectionGlossiness");
        Number(material, TheManager.MetallicProperty, record, panel + "Metallic");
        if (record.Text(panel + "OverlayMainTex") is { } vinyl)
        {
            var texture = Resources.Load<Texture>("Vinyls/" + record.VinylType + "/" + vinyl);
            material.SetTexture(TheManager.OverlayTextureProperty, texture);
        }
    }

    /// <summary>Colour, gloss and metal of a part: "caliper", "spoiler" or "rim".</summary>
    private static void Finish(Material material, ModifiedCarRecord record, string part)
    {
        Paint(material, record, part + "Color");
        Number(material, TheManager.GlossinessProperty, record, part + "Glossiness");
        Number(material, TheManager.MetallicProperty, record, part + "Metallic");
    }

    /// <summary>A colour that does not parse leaves the material's own.</summary>
    private static void Paint(Material? material, ModifiedCarRecord record, string key)
    {
        if (material is not null && record.TryColour(key, out var colour))
            material.Colour = colour;
    }

    private static void Number(Material material, string property, ModifiedCarRecord record, string key)
    {
        if (record.Number(key) is { } value)
            material.SetFloat(property, value);
    }

    private static string Plain(string name) => name.EndsWith(Instanced, StringComparison.Ordinal) ? name[..^Instanced.Length] : name;
}
