using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>
/// Takes the finger on a picker area: while it is down the area's thumb follows it, and touching the picker makes
/// the change buyable (the install button and the price show).
/// </summary>
public sealed class ColorPickerButton : Component, IPointerReceiver
{
    public MainGarageManager? mgm;
    public Draggable? draggable;

    public void OnPress(bool pressed)
    {
        if (draggable is not null)
            draggable.pressing = pressed;
        if (!pressed || mgm is null)
            return;
        mgm.installButton?.SetActive(true);
        mgm.installedSprite?.SetActive(false);
        mgm.customizationCostParent?.SetActive(true);
    }

    void IPointerReceiver.OnPress(in PointerEvent pointer)
    {
        if (pointer.IsKey)
            return;
        Follow(pointer);
        OnPress(true);
    }

    void IPointerReceiver.OnDrag(in PointerEvent pointer) => Follow(pointer);

    void IPointerReceiver.OnRelease(in PointerEvent pointer) => OnPress(false);

    private void Follow(in PointerEvent pointer)
    {
        if (draggable is not null)
            draggable.touch = pointer.Position;
    }
}
