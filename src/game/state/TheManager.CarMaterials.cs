using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;

namespace Slipangle.Game.State;

/// <summary>
/// The shared car materials, painted from the current car's save record, and the player's brake and reverse lights.
/// Every car template uses these same material objects, so painting one paints every car that shows it.
/// </summary>
public sealed partial class TheManager
{
    public static Material? carMainMaterial, hoodMat, roofMat, spoilerMat, caliperMat, windowMat, sideBackWindowMat;
    public static Material? rimMat, tireSideMat, brakeLightMat, diskMat, diskMatDiffuse, wheelsLOD, carLedMat;

    public const string GlossinessProperty = "_Glossiness";
    public const string ReflectionGlossinessProperty = "_ReflectionGlossiness";
    public const string MetallicProperty = "_Metallic";
    public const string OverlayTextureProperty = "_OverlayMainTex";
    public const string OverlayColourProperty = "_OverlayColor";
    public const string IntensityProperty = "_Intensity";

    public static void GetMaterials()
    {
        carMainMaterial = CarMaterial("carpaint_main");
        hoodMat = CarMaterial("carpaint_hood");
        roofMat = CarMaterial("carpaint_roof");
        spoilerMat = CarMaterial("carpaint_spoiler");
        caliperMat = CarMaterial("caliper");
        windowMat = CarMaterial("carpaint_windows");
        sideBackWindowMat = CarMaterial("carpaint_windows_sideback");
        rimMat = CarMaterial("rim");
        tireSideMat = CarMaterial("tire_side");
        brakeLightMat = Resources.Load<Material>("BrakeLightMaterials/" + Preferences.GetString("CurrentCarID"));
        diskMat = CarMaterial("disk");
        diskMatDiffuse = CarMaterial("diskDiffuse");
        wheelsLOD = CarMaterial("WheelsLOD");
        carLedMat = CarMaterial("carled");
    }

    private static Material? CarMaterial(string name) => Resources.Load<Material>("CarMaterials/" + name);

    /// <summary>Paints the shared materials with the current car's saved colours, finishes and vinyl.</summary>
    public static void SetPartColors()
    {
        var record = new CarRecord(currentCarID);
        SetColour(carMainMaterial, record.BodyColor);
        SetColour(hoodMat, record.HoodColor);
        SetColour(roofMat, record.RoofColor);
        SetColour(spoilerMat, record.SpoilerColor);
        SetColour(caliperMat, record.CaliperColor);

        var vinyl = Resources.Load<Texture>("Vinyls/" + currentVinylType + "/" + currentVinylID);
        foreach (var panel in (Material?[])[carMainMaterial, hoodMat, roofMat])
        {
            panel?.SetTexture(OverlayTextureProperty, vinyl);
            panel?.SetColour(OverlayColourProperty, record.VinylColor);
        }
        SetColour(windowMat, record.WindowColor);
        SetColour(sideBackWindowMat, record.WindowColor);

        SetColour(rimMat, record.RimColor);
        rimMat?.SetFloat(GlossinessProperty, record.RimSoftness);
        rimMat?.SetFloat(MetallicProperty, record.RimMetallic);

        Finish(carMainMaterial, record.BodySoftness, record.BodyMetallic, reflects: true);
        Finish(hoodMat, record.HoodSoftness, record.HoodMetallic, reflects: true);
        Finish(roofMat, record.RoofSoftness, record.RoofMetallic, reflects: true);
        Finish(spoilerMat, record.SpoilerSoftness, record.SpoilerMetallic, reflects: true);
        Finish(caliperMat, record.CaliperSoftness, record.CaliperMetallic, reflects: false);

        if (record.LedEnabled)
            SetColour(carLedMat, record.LedColor);
    }

    private static void SetColour(Material? material, Colour colour)
    {
        if (material is not null)
            material.Colour = colour;
    }

    /// <summary>The lacquer: gloss is the softness a little dulled; the reflection keeps the softness itself.</summary>
    private static void Finish(Material? material, float softness, float metallic, bool reflects)
    {
        if (material is null)
            return;
        material.SetFloat(GlossinessProperty, softness * softnessMultiplier);
        if (reflects)
            material.SetFloat(ReflectionGlossinessProperty, softness);
        material.SetFloat(MetallicProperty, metallic);
    }

    /// <summary>How brightly the tail lamps glow: 1 is a pressed brake, <see cref="brakeLightsOnDefaultEmmision"/> at rest.</summary>
    public static void SetBrakeMaterial(float emmissive) => brakeLightMat?.SetFloat(IntensityProperty, 2f * emmissive);

    /// <summary>Shows or hides the player's brake flares going forward, or the reverse flares going backward.</summary>
    public static void SetActiveLensFlares(bool active)
    {
        int direction = kessa_controller.Exists() ? kessa_controller!.direction : 0;
        if (direction == 1)
            SetActive(brakeLensFlares, active);
        SetActive(reverseLensFlares, false);
        if (direction == -1)
        {
            SetActive(reverseLensFlares, active);
            SetActive(brakeLensFlares, false);
        }
    }

    private static void SetActive(SceneObject? group, bool active)
    {
        if (group.Exists())
            group!.SetActive(active);
    }

    /// <summary>Switches every sound of the car that is in play.</summary>
    public static void EnableCarSounds(bool enabledSources)
    {
        if (!carObject.Exists())
            return;
        foreach (var source in carObject!.GetComponentsInChildren<AudioSource>())
            source.Enabled = enabledSources;
    }
}
