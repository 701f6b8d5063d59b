using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The colour picker's receiver: turns the picked colour into a live preview on the shared car materials, by what
/// the open menu paints (<see cref="paintingType"/>). The menus set it up with the car's stored values; the commit
/// reads the picked values back. It writes nothing to the save.
/// </summary>
public sealed class TuningColorSetter : ColorReceiver
{
    /// <summary>The colour the picker starts from; for a metal finish, the finish's colour.</summary>
    public Colour colorToSet = Colour.White;

    /// <summary>"fullBody", "singlePart", "windows", "vinyl", "metallicFull", "metallicSingle" or "carLed".</summary>
    public string paintingType = "fullBody";

    /// <summary>The panel a single-panel type paints, or the under-glow's material.</summary>
    public Material? materialToSet;

    /// <summary>The alpha of window tint and vinyl colours.</summary>
    public float transparency = 1f;

    public float softness = 1f, metallic;

    /// <summary>Takes <see cref="colorToSet"/> as the picked colour and moves both thumbs to it.</summary>
    public void SetThumpPositions()
    {
        color = HSBColor.FromColor(colorToSet);
        SceneObject.BroadcastMessage("SetColor", color);
    }

    /// <summary>Shows the picked colour and finish on what the open menu paints.</summary>
    public override void ApplyColor()
    {
        switch (paintingType)
        {
            case "fullBody":
                PaintBody(color.ToColor());
                break;
            case "singlePart":
                PaintPanel(color.ToColor());
                break;
            case "windows":
                color.a = transparency;
                Paint(TheManager.windowMat, color.ToColor());
                Paint(TheManager.sideBackWindowMat, color.ToColor());
                break;
            case "vinyl":
                color.a = transparency;
                foreach (var panel in VinylPanels)
                    panel?.SetColour(TheManager.OverlayColourProperty, color.ToColor());
                break;
            case "metallicFull":
                PaintBody(colorToSet);
                break;
            case "metallicSingle":
                PaintPanel(colorToSet);
                break;
            case "carLed":
                Paint(materialToSet, color.ToColor());
                break;
        }
        SceneObject.BroadcastMessage("OnColorChange", color);
    }

    private static Material?[] BodyPanels =>
        [TheManager.carMainMaterial, TheManager.hoodMat, TheManager.roofMat, TheManager.spoilerMat];

    // The spoiler carries no vinyl.
    private static Material?[] VinylPanels => [TheManager.carMainMaterial, TheManager.hoodMat, TheManager.roofMat];

    private void PaintBody(Colour rgb)
    {
        foreach (var panel in BodyPanels)
        {
            Paint(panel, rgb);
            Finish(panel);
        }
    }

    private void PaintPanel(Colour rgb)
    {
        Paint(materialToSet, rgb);
        Finish(materialToSet);
    }

    private static void Paint(Material? material, Colour rgb)
    {
        if (material is not null)
            material.Colour = rgb;
    }

    private void Finish(Material? material)
    {
        if (material is null)
            return;
        material.SetFloat(TheManager.GlossinessProperty, softness * TheManager.softnessMultiplier);
        material.SetFloat(TheManager.ReflectionGlossinessProperty, softness);
        material.SetFloat(TheManager.MetallicProperty, metallic);
    }
}
