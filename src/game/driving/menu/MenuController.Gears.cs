using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Driving;

/// <summary>The manual gearbox buttons, and in a drag race the rev bar that rates each shift.</summary>
public sealed partial class MenuController
{
    /// <summary>The online drag race's event kind.</summary>
    private const int DragRaceEvent = 8;

    public SceneObject? ShiftingParent, ShiftingBar, DragNosParent, gearUpButton, manualGearShiftingParent;
    public Sprite? ShiftingBarFill, ShiftingBarOverlay, ShiftingSprite;
    public Label? ShiftingText, GearLabelForDrag;
    public Colour _ColorEarly = new(0.6f, 0.6f, 0.6f), _ColorGood = new(1f, 0.85f, 0.2f);
    public Colour _ColorPerfect = new(0.2f, 0.9f, 0.3f), _ColorLate = new(1f, 0.25f, 0.2f);

    /// <summary>A drag race's own gas pedal, which the race holds down for the driver.</summary>
    public GasButton? _GasButton;

    /// <summary>The kind of the running online event; 0 in free roam.</summary>
    public int onlineEventType;

    private bool InOnlineDragRace => TheManager.onlineMode && onlineEventType == DragRaceEvent;

    public void GearUpInherit()
    {
        if (TheManager.kessa_controller is not { } car || !car.Exists())
            return;
        if (car.currentGear < car.totalGears - 1 && !car.changingGear)
            car.StartRoutine(car.ChangingGear(car.direction == -1 ? 0 : car.currentGear + 1));
    }

    public void GearDown()
    {
        if (TheManager.kessa_controller is not { } car || !car.Exists())
            return;
        // From first gear this engages reverse.
        if (car.currentGear >= 0 && !car.changingGear)
            car.StartRoutine(car.ChangingGear(car.currentGear - 1));
        if (InOnlineDragRace)
            gearUpButton?.SetActive(true);
    }

    public void GearUp()
    {
        if (!InOnlineDragRace)
        {
            GearUpInherit();
            return;
        }
        if (TheManager.kessa_controller is not { } car || !car.Exists())
            return;
        if (car.totalGears == car.currentGear + 2)
            gearUpButton?.SetActive(false);
        GearUpInherit();
        if (ShiftingText is null)
            return;
        ShiftingText.SceneObject.SetActive(true);
        var (text, colour) = RevFill(car) switch
        {
            > 0.9f => ("Late Shifting", _ColorLate),
            > 0.8f => ("Perfect Shifting", _ColorPerfect),
            > 0.6f => ("Good Shifting", _ColorGood),
            _ => ("Early Shifting", _ColorEarly),
        };
        SetText(ShiftingText, text);
        ShiftingText.colour = colour;
        if (ShiftingText.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(ShiftingText.SceneObject);
        Invoke(ShiftingTextHide, 1f);
    }

    public void ShiftingTextHide()
    {
        if (ShiftingText is null)
            return;
        if (ShiftingText.GetComponent<ScaleTween>() is { } grow)
        {
            grow.ResetToBeginning();
            grow.Enabled = true;
        }
        ShiftingText.SceneObject.SetActive(false);
    }

    /// <summary>The drag race's rev bar and the colour that tells the driver when to shift.</summary>
    private void ShowShiftBar(Vehicle.Kessa_CarControllerV3 car)
    {
        if (ShiftingBar is not { ActiveSelf: true } || !car.canControl || paused)
            return;
        float fill = RevFill(car);
        if (ShiftingBarFill is not null)
            ShiftingBarFill.fillAmount = fill;
        if (ShiftingBarOverlay is not null)
            ShiftingBarOverlay.fillAmount = fill > 0.8f ? (fill - 0.8f) * 5f : 0f;
        SetText(GearLabelForDrag, (car.currentGear + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        HoldDragPedal();
        if (ShiftingSprite is not null)
            ShiftingSprite.colour = fill switch
            {
                > 0.9f => _ColorLate,
                > 0.8f => _ColorPerfect,
                > 0.6f => _ColorGood,
                _ => _ColorEarly,
            };
    }

    /// <summary>The race keeps the throttle open, so the driver only shifts; the idle pedal fades back.</summary>
    private void HoldDragPedal()
    {
        if (_GasButton is null)
            return;
        _GasButton.OnPress(true);
        _GasButton.direction = 8f;
        if (_GasButton.GetComponent<Widget>() is { } pedal)
            pedal.alpha = 0.2f;
    }

    private static float RevFill(Vehicle.Kessa_CarControllerV3 car) =>
        car.maxEngineRPM > 0f ? car.engineRPM / car.maxEngineRPM : 0f;
}
