using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The vinyl menus: a folder's textures shown one at a time on the body through the list selector, the first of
/// each folder bare and the others in a colour of the player's choosing.
/// </summary>
public sealed partial class MainGarageManager
{
    /// <summary>Each folder's textures, loaded when its menu first opens and kept while the garage lasts.</summary>
    public Texture[]? plainVinyls, colorfulVinyls, camouflageVinyls;

    /// <summary>The texture list open now.</summary>
    public Texture[] currentShowingTextures = [];

    /// <summary>Index of the car's installed vinyl in the open list; -1000 when it is in another folder.</summary>
    public int currentArrayNumberToRemember = -1000;

    public void OpenPlainVinyls() => OpenVinylSelector(CustomizeType.PLAIN_VINYLS, ref plainVinyls);

    public void OpenColorfulVinyls() => OpenVinylSelector(CustomizeType.COLORFUL_VINYLS, ref colorfulVinyls);

    public void OpenCamouflageVinyls() => OpenVinylSelector(CustomizeType.CAMOUFLAGE_VINYLS, ref camouflageVinyls);

    private void OpenVinylSelector(CustomizeType kind, ref Texture[]? textures)
    {
        ShowSelectorCard();
        string folder = CustomizationKinds.VinylFolder(kind);
        SetAll(allVinylButtons, true);
        SlideRow(vinylButtonsPivot, -RowDrop, 0.4f);
        currentCustomizationMenu = "Vinyls";
        TweenCamera(-130f, -5f, 0.2f, 1.1f, 9f);
        textures ??= Resources.LoadAll<Texture>("Vinyls/" + folder);
        currentShowingTextures = textures;
        bool installedHere = TheManager.currentVinylType == folder;
        if (tuningColorSetter is { } picker)
        {
            picker.transparency = 1f;
            // The installed vinyl's own colour, so that a touch of the picker starts from what the car wears.
            picker.colorToSet = installedHere ? new CarRecord(currentCarID).VinylColor.WithAlpha(1f) : Colour.White;
            picker.paintingType = "vinyl";
        }
        colorSetterParent?.SetActive(true);
        tuningColorSetter?.SetThumpPositions();
        ShowPrice(TheManager.paintPrice(CustomizationKinds.BasePrice(kind)));
        currentArrayNumberToRemember = -1000;

        currentArrayNumber = 0;
        ClearSelectorDots();
        for (int i = 0; i < textures.Length; i++)
        {
            AddSelectorDot(i);
            if (installedHere && textures[i].Name == TheManager.currentVinylID)
                currentArrayNumber = currentArrayNumberToRemember = i;
        }
        // Showing another folder's list puts its first texture on the car; the installed one is on already.
        if (!installedHere)
            UpdateShowingTexture();
        else if (currentArrayNumber == 0)
            colorSetterParent?.SetActive(false);
        selectorDotsParent?.SetActive(true);
        PlaceSelectorDots();
        currentCustomizationName = kind;
        SetText(installTextLabel, "PAINT");
        bool installed = currentArrayNumber == currentArrayNumberToRemember;
        installButton?.SetActive(!installed);
        customizationCostParent?.SetActive(!installed);
        installedSprite?.SetActive(installed);
        DisableSelectorArrow();
    }

    /// <summary>Puts the selected texture on the body, hood and roof, in white; the first of a folder has no colour.</summary>
    public void UpdateShowingTexture()
    {
        if (colorSetterParent is { } picker)
        {
            if (!picker.ActiveSelf && currentArrayNumber != 0)
                picker.SetActive(true);
            else if (picker.ActiveSelf && currentArrayNumber == 0)
                picker.SetActive(false);
        }
        if (currentArrayNumber < 0 || currentArrayNumber >= currentShowingTextures.Length)
            return;
        var texture = currentShowingTextures[currentArrayNumber];
        foreach (var panel in (Material?[])[TheManager.carMainMaterial, TheManager.hoodMat, TheManager.roofMat])
            panel?.SetTexture(TheManager.OverlayTextureProperty, texture);
        if (tuningColorSetter is { } setter)
        {
            setter.colorToSet = Colour.White;
            setter.SetThumpPositions();
            setter.ApplyColor();
        }
    }
}
