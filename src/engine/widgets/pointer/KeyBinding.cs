using Slipangle.Engine.Input;

namespace Slipangle.Engine.Widgets;

/// <summary>
/// Makes a key act as a finger on this object's widget: held, it presses the widget at its centre through the same
/// hit testing as a touch, so a covered or hidden control is not pressed. When several visible controls share a key,
/// the topmost one gets it. Each binding is its own pointer, from <see cref="InputState.FirstKeyPointer"/> up. A
/// binding can press elsewhere than the centre and, while held, turn its finger about the centre, as a thumb turns
/// an on-screen wheel.
/// </summary>
public sealed class KeyBinding : Component
{
    public Key key;

    /// <summary>A second key for the same control, as the arrows are for W, A, S and D.</summary>
    public Key alternateKey;

    /// <summary>Where on the widget the key presses, as fractions of its rectangle: (0, 0) bottom left.</summary>
    public Vector2 pressAt = new(0.5f, 0.5f);

    /// <summary>Degrees a second the held finger turns about the widget's centre; positive turns clockwise.</summary>
    public float turnRate;

    internal int slot = -1;
    internal bool down;
    internal Vector2 pressedAt;

    /// <summary>The id of the pointer this key acts as, while it is listed.</summary>
    public int PointerId => InputState.FirstKeyPointer + slot;

    public bool IsDown => down;

    /// <summary>Where the key presses its widget, in interface units, as of the last layout.</summary>
    public Vector2 PressPoint => GetComponent<Widget>() is { } widget
        ? Vector2.Transform(widget.LocalRect.PointAt(pressAt), widget.WorldMatrix)
        : Vector2.Zero;

    protected override void OnCreate()
    {
        // A copy of a live binding starts unlisted and up, whatever its original was doing.
        slot = -1;
        down = false;
    }

    protected override void OnEnable() => Runtime.Current.Get<WidgetSystem>()?.Keys.Add(this);

    protected override void OnDisable() => Runtime.Current.Get<WidgetSystem>()?.Keys.Remove(this);

    internal bool Uses(Key pressed) => pressed != Key.None && (key == pressed || alternateKey == pressed);

    internal bool HeldIn(InputState input) =>
        key != Key.None && input.IsHeld(key) || alternateKey != Key.None && input.IsHeld(alternateKey);

    internal Key PressedIn(InputState input)
    {
        if (key != Key.None && input.WasPressed(key))
            return key;
        return alternateKey != Key.None && input.WasPressed(alternateKey) ? alternateKey : Key.None;
    }
}
