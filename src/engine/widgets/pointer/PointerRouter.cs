namespace Slipangle.Engine.Widgets;

/// <summary>
/// Sends each pointer's press, drags, release and click to the receiver it went down on. Every pointer is a finger
/// of its own, so a hand on the gas and another on the steering arrows each hold their control.
/// </summary>
internal sealed class PointerRouter(WidgetSystem system)
{
    private readonly List<Hold> holds = [];
    private Component? hovered;

    public int HeldCount => holds.Count;

    /// <summary>Moves one pointer: down this frame, held, or up this frame, at a place in interface units.</summary>
    public void Route(int id, Vector2 at, bool pressed, bool held, bool released)
    {
        int index = IndexOf(id);
        if (pressed)
        {
            if (index >= 0)
                Cancel(id);
            Press(id, at);
            return;
        }
        if (index < 0)
            return;
        if (held)
            Move(index, at);
        else if (released)
            Release(index, at);
    }

    /// <summary>Lets a pointer go with a release and no click, as when its control is hidden under it.</summary>
    public void Cancel(int id)
    {
        int index = IndexOf(id);
        if (index < 0)
            return;
        var hold = holds[index];
        holds.RemoveAt(index);
        if (IsLive(hold.Receiver))
            Send(hold.Receiver, Event(hold, hold.Last, Vector2.Zero), Signal.Release);
    }

    /// <summary>Lets every pointer go with a release and no click.</summary>
    public void CancelAll()
    {
        while (holds.Count > 0)
            Cancel(holds[^1].Id);
    }

    /// <summary>The mouse's hover: the receiver under it hears it come and go, while no button is held.</summary>
    public void Hover(Vector2 at, bool present)
    {
        var now = present ? system.ReceiverAt(at, out _) : null;
        if (now == hovered)
            return;
        if (hovered is { } old && IsLive(old))
            Send(old, default, Signal.HoverOff);
        hovered = now;
        if (now is not null)
            Send(now, default, Signal.HoverOn);
    }

    public bool IsHeld(int id) => IndexOf(id) >= 0;

    private void Press(int id, Vector2 at)
    {
        var receiver = system.ReceiverAt(at, out _);
        if (receiver is null)
            return;
        var hold = new Hold(id, receiver, receiver.GetComponent<Widget>(), at, at, false, false);
        holds.Add(hold);
        Send(receiver, Event(hold, at, Vector2.Zero), Signal.Press);
    }

    private void Move(int index, Vector2 at)
    {
        var hold = holds[index];
        var delta = at - hold.Last;
        if (delta == Vector2.Zero)
            return;
        if (!IsLive(hold.Receiver))
        {
            holds.RemoveAt(index);
            return;
        }
        hold = hold with { Last = at };
        var travel = at - hold.Press;
        if (!hold.Dragging && travel.Length() >= WidgetSystem.DragThreshold)
        {
            hold = hold with { Dragging = true };
            if (FindCatcher(hold.Receiver, travel) is { } catcher)
            {
                Send(hold.Receiver, Event(hold, at, Vector2.Zero), Signal.Release);
                hold = hold with { Receiver = catcher, Widget = catcher.GetComponent<Widget>(), TakenOver = true };
                Send(catcher, Event(hold, hold.Press, Vector2.Zero), Signal.Press);
                delta = travel;
            }
        }
        holds[index] = hold;
        Send(hold.Receiver, Event(hold, at, delta), Signal.Drag);
    }

    private void Release(int index, Vector2 at)
    {
        var hold = holds[index];
        holds.RemoveAt(index);
        if (!IsLive(hold.Receiver))
            return;
        var pointer = Event(hold, at, at - hold.Last);
        Send(hold.Receiver, pointer, Signal.Release);
        if (hold.Dragging)
            Send(hold.Receiver, pointer, Signal.DragEnd);
        if (!hold.TakenOver && IsLive(hold.Receiver) && system.ReceiverAt(at, out _) == hold.Receiver)
            Send(hold.Receiver, pointer, Signal.Click);
    }

    /// <summary>The nearest receiver above this one that takes drags of this direction.</summary>
    private static Component? FindCatcher(Component receiver, Vector2 travel)
    {
        for (var t = receiver.Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IDragCatcher catcher && components[i].IsActiveAndEnabled &&
                    catcher.WantsDrag(travel))
                    return components[i];
            }
        }
        return null;
    }

    private static PointerEvent Event(in Hold hold, Vector2 at, Vector2 delta) =>
        new(hold.Id, at, hold.Press, delta, hold.Widget);

    private static bool IsLive(Component? receiver) => receiver is not null && receiver.IsActiveAndEnabled;

    private static void Send(Component receiver, in PointerEvent pointer, Signal signal)
    {
        var target = (IPointerReceiver)receiver;
        try
        {
            switch (signal)
            {
                case Signal.Press:
                    target.OnPress(pointer);
                    break;
                case Signal.Release:
                    target.OnRelease(pointer);
                    break;
                case Signal.Click:
                    target.OnClick(pointer);
                    break;
                case Signal.Drag:
                    target.OnDrag(pointer);
                    break;
                case Signal.DragEnd:
                    target.OnDragEnd(pointer);
                    break;
                default:
                    target.OnHover(signal == Signal.HoverOn);
                    break;
            }
        }
        catch (Exception exception)
        {
            Runtime.Current.Fail(exception, receiver);
        }
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < holds.Count; i++)
        {
            if (holds[i].Id == id)
                return i;
        }
        return -1;
    }

    private enum Signal
    {
        Press,
        Release,
        Click,
        Drag,
        DragEnd,
        HoverOn,
        HoverOff,
    }

    /// <summary>A pointer that is down: on which receiver, where it went down and where it was last frame.</summary>
    private readonly record struct Hold(int Id, Component Receiver, Widget? Widget, Vector2 Press, Vector2 Last,
        bool Dragging, bool TakenOver);
}
