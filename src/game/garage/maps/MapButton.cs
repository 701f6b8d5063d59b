namespace Slipangle.Game.Garage;

/// <summary>A map card's button: the card in the middle offers to unlock its map; the others do nothing.</summary>
public sealed class MapButton : Component
{
    public MainGarageManager? mgm;

    public void OnClick()
    {
        if (mgm is null || GetComponent<MapKeeper>() is not { } card)
            return;
        int index = mgm.mapKeepers.IndexOf(card);
        if (index < 0 || index != mgm.currentMapArrayNo)
            return;
        mgm.currentPrice = card.mapPrice;
        mgm.UnlockMap();
    }
}
