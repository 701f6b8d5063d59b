using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// An on-screen driving control that is held rather than clicked. The first finger down presses it and the last one
/// up lets it go, so a key and the mouse on the same pedal don't release each other. Hiding the control forgets its
/// fingers without a release: whoever hides the controls resets the car's inputs.
/// </summary>
public abstract class TouchControl : Component, IPointerReceiver
{
    /// <summary>Seconds a pedal or lever graphic takes to reach its new angle.</summary>
    protected const float GraphicTurnSeconds = 0.1f;

    /// <summary>The tint the control's widget takes while it is held; white shows nothing.</summary>
    public Colour heldTint = Colour.White;

    private int fingers;

    /// <summary>Held by at least one finger now.</summary>
    public bool IsHeld => fingers > 0;

    /// <summary>Where the last finger on the control was, in interface units.</summary>
    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>The control is pressed (true) or let go (false).</summary>
    public abstract void OnPress(bool pressed);

    /// <summary>The player's car, or null while none is built.</summary>
    protected static Kessa_CarControllerV3? PlayerCar =>
        TheManager.kessa_controller.Exists() ? TheManager.kessa_controller : null;

    protected static float FrameTime => Runtime.Current.Clock.FrameTime;

    /// <summary>Turns a pedal or lever graphic to local Euler angles, as a foot or hand would, in a tenth of a second.</summary>
    protected static void TurnGraphic(Transform? pivot, Vector3 localEulerDegrees)
    {
        if (!pivot.Exists())
            return;
        Tween.Kill(pivot);
        Tween.RotateLocal(pivot, localEulerDegrees, GraphicTurnSeconds).Eased(Easing.InQuad);
    }

    /// <summary>A finger on the control moved by <paramref name="delta"/> interface units.</summary>
    protected virtual void FingerDragged(Vector2 delta)
    {
    }

    /// <summary>A finger that had dragged is let go.</summary>
    protected virtual void FingerDragEnded()
    {
    }

    protected override void OnDisable()
    {
        fingers = 0;
        ShowHeld(false);
    }

    void IPointerReceiver.OnPress(in PointerEvent pointer)
    {
        LastTouchPosition = pointer.Position;
        if (fingers++ > 0)
            return;
        ShowHeld(true);
        OnPress(true);
    }

    void IPointerReceiver.OnRelease(in PointerEvent pointer)
    {
        LastTouchPosition = pointer.Position;
        if (fingers == 0 || --fingers > 0)
            return;
        ShowHeld(false);
        OnPress(false);
    }

    void IPointerReceiver.OnDrag(in PointerEvent pointer)
    {
        LastTouchPosition = pointer.Position;
        FingerDragged(pointer.Delta);
    }

    void IPointerReceiver.OnDragEnd(in PointerEvent pointer)
    {
        LastTouchPosition = pointer.Position;
        FingerDragEnded();
    }

    private void ShowHeld(bool held)
    {
        if (GetComponent<Widget>() is { } widget)
            widget.tint = held ? heldTint : Colour.White;
    }
}
