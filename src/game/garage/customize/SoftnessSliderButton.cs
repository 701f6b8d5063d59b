namespace Slipangle.Game.Garage;

/// <summary>Touching the softness slider makes the paint buyable.</summary>
public sealed class SoftnessSliderButton : Component
{
    public MainGarageManager? mgm;

    public void OnPress() => mgm?.ShowBuyable();
}
