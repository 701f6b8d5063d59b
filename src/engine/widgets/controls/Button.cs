namespace Slipangle.Engine.Widgets;

/// <summary>
/// Makes its widget a button: a click calls <see cref="onClick"/>, a method group bound when the screen is built, so
/// the compiler checks the wiring and the button knows its handler's name. It shows hover, pressed and disabled
/// states by tinting its widget and all on it. It needs a widget on its object.
/// </summary>
public sealed class Button : Component, IPointerReceiver
{
    public Action? onClick;

    /// <summary>
    /// Whether a click asks for the interface's click sound (see <see cref="WidgetSystem.ButtonClicked"/>).
    /// </summary>
    public bool clickSound = true;

    public Colour hoverTint = new(1.12f, 1.12f, 1.12f);
    public Colour pressedTint = new(0.78f, 0.78f, 0.78f);
    public Colour disabledTint = new(0.6f, 0.6f, 0.6f, 0.45f);

    private bool interactable = true;
    private bool hovered;
    private int holds;

    /// <summary>The widget it tints; the one on its object.</summary>
    public Widget? Widget => GetComponent<Widget>();

    /// <summary>The name of the method it calls, by which scripts and playtests find it.</summary>
    public string? HandlerName => onClick?.Method.Name;

    /// <summary>A disabled button shows as such and ignores presses.</summary>
    public bool IsEnabled
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
                holds = 0;
            ShowState();
        }
    }

    /// <summary>Held by at least one pointer now: what a hold control such as a pedal reads.</summary>
    public bool IsPressed => holds > 0;

    public bool IsHovered => hovered;

    protected override void OnCreate()
    {
        holds = 0;
        hovered = false;
        if (Widget is { } widget)
            widget.hitTarget = true;
        else
            Log.Warning($"The button on {Name} has no widget to be pressed on");
        ShowState();
    }

    protected override void OnDisable()
    {
        holds = 0;
        hovered = false;
        ShowState();
    }

    /// <summary>Clicks the button as a pointer would, if it is enabled.</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled)
            return;
        if (clickSound)
            Runtime.Current.Get<WidgetSystem>()?.RaiseClicked(this);
        onClick?.Invoke();
    }

    void IPointerReceiver.OnPress(in PointerEvent pointer)
    {
        if (!interactable)
            return;
        holds++;
        ShowState();
    }

    void IPointerReceiver.OnRelease(in PointerEvent pointer)
    {
        holds = Math.Max(0, holds - 1);
        ShowState();
    }

    void IPointerReceiver.OnClick(in PointerEvent pointer) => Click();

    void IPointerReceiver.OnHover(bool over)
    {
        hovered = over;
        ShowState();
    }

    private void ShowState()
    {
        if (Widget is not { } widget)
            return;
        widget.tint = !interactable ? disabledTint
            : holds > 0 ? pressedTint
            : hovered ? hoverTint
            : Colour.White;
    }

    public override string ToString() => $"{Name} (Button {HandlerName})";
}
