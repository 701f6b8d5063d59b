namespace Slipangle.Game.Garage;

/// <summary>An arrow of the list selector: <see cref="arrayUp"/> steps to the next entry, <see cref="arrayDown"/> back.</summary>
public sealed class PartSelector : Component
{
    public MainGarageManager? mgm;
    public bool arrayUp, arrayDown;

    public void OnClick()
    {
        if (mgm is null)
            return;
        if (arrayUp)
            mgm.currentDirection = 1;
        if (arrayDown)
            mgm.currentDirection = -1;
        mgm.SelectorArrow();
    }
}
