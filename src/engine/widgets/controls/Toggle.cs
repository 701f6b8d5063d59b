namespace Slipangle.Engine.Widgets;

/// <summary>
/// A switch that a click turns on and off, showing <see cref="checkmark"/> while on. Toggles that share a
/// <see cref="group"/> under one parent are a set of options: turning one on turns the others off.
/// </summary>
public sealed class Toggle : Component, IPointerReceiver
{
    /// <summary>Shown while the toggle is on; hidden while off.</summary>
    public Widget? checkmark;

    /// <summary>0 for a lone switch; otherwise the set of options it belongs to among its siblings.</summary>
    public int group;

    /// <summary>Called after the state changed; read <see cref="IsOn"/>.</summary>
    public Action? onChange;

    private bool on;

    public bool IsOn
    {
        get => on;
        set
        {
            if (on == value)
                return;
            on = value;
            ShowState();
            if (on && group != 0)
                TurnOffSiblings();
            onChange?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        if (GetComponent<Widget>() is { } widget)
            widget.hitTarget = true;
        ShowState();
    }

    void IPointerReceiver.OnClick(in PointerEvent pointer)
    {
        if (group != 0 && on)
            return;
        IsOn = !on;
    }

    private void ShowState()
    {
        if (checkmark is not null)
            checkmark.SceneObject.SetActive(on);
    }

    private void TurnOffSiblings()
    {
        var parent = Transform.Parent;
        if (parent is null)
            return;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var other = parent.GetChild(i).SceneObject.GetComponent<Toggle>();
            if (other is not null && other != this && other.group == group)
                other.IsOn = false;
        }
    }
}
