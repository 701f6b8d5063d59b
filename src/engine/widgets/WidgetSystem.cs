using Slipangle.Engine.Input;

namespace Slipangle.Engine.Widgets;

/// <summary>
/// Runs the interface: before the frame, keys and pointers reach the controls, hit tested against what was drawn;
/// in the frame, widget tweens and scrolling play on real time; at the end of the frame, after destroyed objects are
/// gone, layout runs and fills <see cref="DrawList"/>. Add it after <see cref="InputState"/>, whose input it reads.
/// </summary>
public sealed class WidgetSystem : EngineSystem
{
    /// <summary>Widgets at or below this alpha are not drawn and not hit.</summary>
    public const float InvisibleAlpha = 0.001f;

    /// <summary>How far a held pointer moves, in units, before it counts as dragging.</summary>
    public const float DragThreshold = 8f;

    private readonly List<UiRoot> roots = [];
    private readonly ActiveList<WidgetTween> tweens = new();
    private readonly ActiveList<IAnimated> animations = new();
    private WidgetLayout layout = null!;
    private PointerRouter router = null!;
    private InputState input = null!;
    private Vector2 laidOutSize;

    /// <summary>What to draw, as of the end of the last frame.</summary>
    public WidgetDrawList DrawList { get; } = new();

    /// <summary>Counts layouts; a widget drawn in the last one is shown.</summary>
    public int Pass { get; private set; }

    /// <summary>A button was clicked and wants its sound; the game's audio listens here.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>The interface's size in units: 720 high, as wide as the window's shape.</summary>
    public Vector2 UiSize => input.UiSize;

    public IReadOnlyList<UiRoot> Roots => roots;

    internal KeyFingers Keys { get; private set; } = null!;

    internal ActiveList<WidgetTween> Tweens => tweens;

    /// <summary>How many pointers hold a control now.</summary>
    public int HeldPointers => router.HeldCount;

    protected override void OnAttach()
    {
        input = Runtime.Get<InputState>() ??
                throw new InvalidOperationException("Add the input system before the widget system");
        layout = new WidgetLayout(this);
        router = new PointerRouter(this);
        Keys = new KeyFingers(this, router);
    }

    public override void BeforeFrame()
    {
        if (Pass == 0 || laidOutSize != input.UiSize)
            Layout();
        Keys.Update(input, Runtime.Clock.RealFrameTime);
        var pointers = input.Pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            router.Route(pointer.Id, pointer.Position, pointer.Pressed, pointer.Held, pointer.Released);
        }
        var mouse = input.Find(InputState.MousePointer);
        if (mouse is null || !mouse.Held)
            router.Hover(mouse?.Position ?? default, mouse is not null);
    }

    public override void Frame()
    {
        float real = Runtime.Clock.RealFrameTime, game = Runtime.Clock.FrameTime;
        int count = tweens.BeginWalk();
        for (int i = 0; i < count; i++)
        {
            if (tweens[i] is not { } tween)
                continue;
            try
            {
                tween.Advance(real, game);
            }
            catch (Exception exception)
            {
                Runtime.Fail(exception, tween);
            }
        }
        tweens.EndWalk();
        count = animations.BeginWalk();
        for (int i = 0; i < count; i++)
        {
            if (animations[i] is { } animation && !animation.Animate(real))
                animations.Remove(animation);
        }
        animations.EndWalk();
    }

    public override void EndFrame() => Layout();

    /// <summary>
    /// Lets go of every control that a pointer or a key holds, with no clicks: the host calls it, with
    /// <see cref="InputState.ReleaseAll"/>, when the window loses its focus.
    /// </summary>
    public void ReleaseAll()
    {
        router.CancelAll();
        Keys.ReleaseAll();
    }

    /// <summary>Lays the interface out and draws it into <see cref="DrawList"/> now.</summary>
    public void Layout()
    {
        Pass++;
        laidOutSize = input.UiSize;
        layout.Run(roots, laidOutSize, DrawList, Pass);
    }

    /// <summary>The topmost widget that catches pointers at a point in interface units, as last drawn.</summary>
    public Widget? HitTest(Vector2 uiPoint)
    {
        var targets = layout.HitTargets;
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var widget = targets[i];
            if (widget.IsActiveAndEnabled && widget.Contains(uiPoint))
                return widget;
        }
        return null;
    }

    /// <summary>The receiver a press at this point reaches, and the widget it was hit on; null when none.</summary>
    public Component? ReceiverAt(Vector2 uiPoint, out Widget? hit)
    {
        hit = HitTest(uiPoint);
        return hit is null ? null : ReceiverOf(hit);
    }

    /// <summary>The first enabled pointer receiver on the widget's object or above it.</summary>
    public Component? ReceiverOf(Widget widget)
    {
        for (var t = widget.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerReceiver && components[i].IsActiveAndEnabled)
                    return components[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Whether a press at the widget's centre would reach its receiver: it is shown and nothing covers it.
    /// </summary>
    public bool IsReachable(Widget widget)
    {
        if (!widget.IsShown)
            return false;
        var receiver = ReceiverOf(widget);
        return receiver is not null && ReceiverAt(widget.UiCentre, out _) == receiver;
    }

    /// <summary>
    /// The topmost shown button bound to a handler of that name, as scripts find controls; failing that, the topmost
    /// shown button whose object has that name, for buttons that share a handler (a pair of arrows).
    /// </summary>
    public Button? FindButton(string handlerName)
    {
        var drawn = layout.Drawn;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i].GetComponent<Button>() is { } button && button.HandlerName == handlerName)
                return button;
        }
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i].GetComponent<Button>() is { } button && drawn[i].SceneObject.Name == handlerName)
                return button;
        }
        return null;
    }

    /// <summary>The topmost shown slider that calls a handler of that name as it moves.</summary>
    public Slider? FindSlider(string handlerName)
    {
        var drawn = layout.Drawn;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i].GetComponent<Slider>() is { } slider && slider.onChange?.Method.Name == handlerName)
                return slider;
        }
        return null;
    }

    /// <summary>
    /// The topmost shown widget whose pointer receiver is a component of that type, as scripts find controls that
    /// are held rather than clicked (a pedal, a wheel).
    /// </summary>
    public Widget? FindControl(string receiverType)
    {
        var drawn = layout.Drawn;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i].hitTarget && ReceiverOf(drawn[i]) is { } receiver && receiver.GetType().Name == receiverType)
                return receiver.GetComponent<Widget>() ?? drawn[i];
        }
        return null;
    }

    /// <summary>The topmost shown label with exactly that text.</summary>
    public Label? FindLabel(string text)
    {
        var drawn = layout.Drawn;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i] is Label label && label.text == text)
                return label;
        }
        return null;
    }

    /// <summary>Adds the text of every shown label, back to front, to <paramref name="texts"/>.</summary>
    public void CollectTexts(List<string> texts)
    {
        foreach (var widget in layout.Drawn)
        {
            if (widget is Label { text.Length: > 0 } label && widget.IsShown)
                texts.Add(label.text);
        }
    }

    /// <summary>Starts an interface animation that runs on real time until it says it is done.</summary>
    internal void Animate(IAnimated animation)
    {
        if (!animations.Contains(animation))
            animations.Add(animation);
    }

    internal void AddRoot(UiRoot root)
    {
        if (!roots.Contains(root))
            roots.Add(root);
    }

    internal void RemoveRoot(UiRoot root) => roots.Remove(root);

    internal void RaiseClicked(Button button) => ButtonClicked?.Invoke(button);
}

/// <summary>Something of the interface that moves on its own for a while, such as a scroll view coasting.</summary>
internal interface IAnimated
{
    /// <summary>Moves on by <paramref name="realSeconds"/>; false once it has come to rest.</summary>
    bool Animate(float realSeconds);
}
