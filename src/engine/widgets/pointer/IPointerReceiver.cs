namespace Slipangle.Engine.Widgets;

/// <summary>
/// A finger on a widget: the pointer's id (<see cref="Input.InputState.MousePointer"/>, a touch, or a key from
/// <see cref="Input.InputState.FirstKeyPointer"/> up), where it is and where it went down, in interface units.
/// </summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 PressPosition, Vector2 Delta,
    Widget? Widget)
{
    /// <summary>Where the pointer is on the widget, as fractions of its rectangle: (0, 0) bottom left.</summary>
    public Vector2 Fraction => Widget?.FractionAt(Position) ?? Vector2.Zero;

    /// <summary>True for a key that acts as a finger on an on-screen control.</summary>
    public bool IsKey => PointerId >= Input.InputState.FirstKeyPointer;
}

/// <summary>
/// A component that pointers act on. A press goes to the topmost hit widget and then up its parents to the first
/// object with an enabled receiver, which then has that pointer until it is let go: it hears the drags and the
/// release wherever the pointer goes, and a click when the release is over it. Each pointer is its own finger, so
/// a receiver can be held by several at once. Every method is optional.
/// </summary>
public interface IPointerReceiver
{
    void OnPress(in PointerEvent pointer)
    {
    }

    /// <summary>The pointer is let go, wherever it is; or the press was taken over by a scroll view.</summary>
    void OnRelease(in PointerEvent pointer)
    {
    }

    /// <summary>Released over the receiver after a press on it.</summary>
    void OnClick(in PointerEvent pointer)
    {
    }

    /// <summary>The held pointer moved by <see cref="PointerEvent.Delta"/>.</summary>
    void OnDrag(in PointerEvent pointer)
    {
    }

    /// <summary>The pointer that had dragged is let go, after <see cref="OnRelease"/>.</summary>
    void OnDragEnd(in PointerEvent pointer)
    {
    }

    /// <summary>The mouse came over the receiver (true) or left it (false), while no button was held.</summary>
    void OnHover(bool over)
    {
    }
}

/// <summary>
/// A receiver that takes over a drag begun on a control inside it, as a scroll view takes a swipe that started on one
/// of its buttons. The control then hears a release and no click.
/// </summary>
public interface IDragCatcher : IPointerReceiver
{
    /// <summary>
    /// Whether a drag that has moved <paramref name="travel"/> units since the press is this one's to take.
    /// </summary>
    bool WantsDrag(Vector2 travel);
}

/// <summary>
/// A component that places the children of its widget during layout, after the widget's own rectangle is set.
/// </summary>
public interface IChildArranger
{
    void Arrange(Widget widget);
}
