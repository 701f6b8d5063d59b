using Slipangle.Engine.Input;

namespace Slipangle.Engine.Widgets;

/// <summary>The key bindings that are enabled, and the fingers they hold down.</summary>
internal sealed class KeyFingers(WidgetSystem system, PointerRouter router)
{
    private readonly List<KeyBinding?> slots = [];

    public void Add(KeyBinding binding)
    {
        if (binding.slot >= 0)
            return;
        int free = slots.IndexOf(null);
        if (free < 0)
        {
            free = slots.Count;
            slots.Add(null);
        }
        slots[free] = binding;
        binding.slot = free;
    }

    public void Remove(KeyBinding binding)
    {
        if (binding.slot < 0)
            return;
        if (binding.down)
            router.Cancel(binding.PointerId);
        binding.down = false;
        slots[binding.slot] = null;
        binding.slot = -1;
    }

    /// <summary>Forgets which keys are held; their fingers are let go by the pointers' own cancelling.</summary>
    public void ReleaseAll()
    {
        foreach (var binding in slots)
        {
            if (binding is not null)
                binding.down = false;
        }
    }

    /// <summary>
    /// Lets go of keys that came up and turns held turning keys by <paramref name="seconds"/> of their rate, then
    /// presses the controls of keys that went down.
    /// </summary>
    public void Update(InputState input, float seconds)
    {
        // Handlers may add or remove bindings, so the slots are walked by index.
        for (int i = 0; i < slots.Count; i++)
        {
            var binding = slots[i];
            if (binding is not { down: true })
                continue;
            if (!binding.HeldIn(input))
            {
                binding.down = false;
                router.Route(binding.PointerId, binding.pressedAt, false, false, true);
            }
            else if (binding.turnRate != 0f)
            {
                Turn(binding, seconds);
            }
        }
        for (int i = 0; i < slots.Count; i++)
        {
            var binding = slots[i];
            if (binding is null || binding.down)
                continue;
            var pressed = binding.PressedIn(input);
            if (pressed == Key.None || !IsTopmostReachable(binding, pressed))
                continue;
            binding.down = true;
            binding.pressedAt = binding.PressPoint;
            router.Route(binding.PointerId, binding.pressedAt, true, true, false);
        }
    }

    /// <summary>Moves a turning key's finger on round its widget's centre by this frame's share of its rate.</summary>
    private void Turn(KeyBinding binding, float seconds)
    {
        var widget = binding.GetComponent<Widget>();
        if (widget is null)
            return;
        float radians = -binding.turnRate * Scalar.Deg2Rad * seconds;
        var centre = widget.UiCentre;
        binding.pressedAt = centre + Vector2.Transform(binding.pressedAt - centre, Matrix3x2.CreateRotation(radians));
        router.Route(binding.PointerId, binding.pressedAt, false, true, false);
    }

    /// <summary>
    /// True when pressing the binding's widget where it presses reaches it, and no higher binding of the key does.
    /// </summary>
    private bool IsTopmostReachable(KeyBinding binding, Key pressed)
    {
        if (!Reaches(binding, out int order))
            return false;
        for (int i = 0; i < slots.Count; i++)
        {
            var other = slots[i];
            if (other is null || other == binding || !other.Uses(pressed) || other.down)
                continue;
            if (Reaches(other, out int otherOrder) && otherOrder > order)
                return false;
        }
        return true;
    }

    private bool Reaches(KeyBinding binding, out int order)
    {
        order = -1;
        var widget = binding.GetComponent<Widget>();
        if (widget is null || !widget.IsShown)
            return false;
        order = widget.drawOrder;
        var target = system.ReceiverOf(widget);
        return target is not null && system.ReceiverAt(binding.PressPoint, out _) == target;
    }
}
