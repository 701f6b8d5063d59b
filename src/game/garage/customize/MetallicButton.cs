using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// One metallic finish of the metal menu: its colour and metallic value go on the panel at once, and its price is
/// the menu's base price times its own multiplier, times the car's level.
/// </summary>
public sealed class MetallicButton : Component
{
    public TuningColorSetter? tcs;
    public Colour metallicColor = Colour.White;
    public float metallic = 1f;
    public int priceMultiplier = 1;
    public MainGarageManager? mgm;

    public void OnClick()
    {
        if (tcs is null || mgm is null)
            return;
        tcs.colorToSet = metallicColor;
        tcs.metallic = metallic;
        tcs.ApplyColor();
        mgm.softnessSlider?.SetActive(true);
        mgm.softnessPercentage?.UpdateLabel();
        mgm.installButton?.SetActive(true);
        mgm.paintedSprite?.SetActive(false);
        mgm.currentCustomizationPrice = TheManager.paintPrice(mgm.currentMetalPrice * priceMultiplier);
        MainGarageManager.SetText(mgm.customizationCostLabel, MainGarageManager.Whole(mgm.currentCustomizationPrice));
        mgm.customizationCostParent?.SetActive(true);
        mgm.metalFinishPicked = true;
    }
}
