namespace Slipangle.Game.Garage;

/// <summary>Touching the tint slider makes the tint buyable.</summary>
public sealed class TransparencySliderButton : Component
{
    public MainGarageManager? mgm;

    public void OnPress() => mgm?.ShowBuyable();
}
