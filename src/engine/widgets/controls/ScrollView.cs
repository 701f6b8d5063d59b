namespace Slipangle.Engine.Widgets;

/// <summary>
/// Scrolls its <see cref="content"/>, a child, inside its widget by dragging: the content follows the finger,
/// coasts on when let go and slows down, and springs back when pulled past its ends. It takes over drags that begin
/// on buttons inside it. Its widget, a clipping panel, cuts the content to the view.
/// </summary>
public sealed class ScrollView : Component, IDragCatcher, IChildArranger, IAnimated
{
    /// <summary>The child that moves; its rectangle is what can be scrolled through.</summary>
    public Widget? content;

    public bool horizontal;

    public bool vertical = true;

    /// <summary>How fast coasting dies away, per second.</summary>
    public float deceleration = 3f;

    /// <summary>Past an end, the content moves by this fraction of the finger's travel.</summary>
    public float rubberBand = 0.4f;

    private const float SpringRate = 14f;
    private const float RestSpeed = 4f;

    private Vector2 velocity;
    private bool dragging;
    private bool coasting;

    /// <summary>Units per second, as the finger last moved or the content coasts.</summary>
    public Vector2 Velocity => velocity;

    public bool IsMoving => dragging || coasting;

    protected override void OnCreate()
    {
        if (GetComponent<Widget>() is { } view)
            view.hitTarget = true;
        if (GetComponent<Panel>() is { } panel)
            panel.clip = true;
    }

    protected override void OnDisable()
    {
        dragging = coasting = false;
        velocity = Vector2.Zero;
    }

    /// <summary>Puts the content back at its start, top or left, at rest.</summary>
    public void ScrollToStart()
    {
        velocity = Vector2.Zero;
        coasting = false;
        if (content is not null && GetComponent<Widget>() is { } view)
            Move(-Overshoot(view, content, startAligned: true));
    }

    bool IDragCatcher.WantsDrag(Vector2 travel) =>
        vertical && MathF.Abs(travel.Y) >= MathF.Abs(travel.X) ||
        horizontal && MathF.Abs(travel.X) >= MathF.Abs(travel.Y);

    void IPointerReceiver.OnPress(in PointerEvent pointer)
    {
        dragging = true;
        coasting = false;
        velocity = Vector2.Zero;
    }

    void IPointerReceiver.OnDrag(in PointerEvent pointer)
    {
        if (content is null || GetComponent<Widget>() is not { } view)
            return;
        var delta = Along(pointer.Delta);
        var over = Overshoot(view, content, startAligned: false);
        if (over.X != 0f)
            delta.X *= rubberBand;
        if (over.Y != 0f)
            delta.Y *= rubberBand;
        Move(delta);
        float seconds = MathF.Max(Runtime.Current.Clock.RealFrameTime, 1e-3f);
        velocity = Vector2.Lerp(velocity, delta / seconds, 0.6f);
    }

    void IPointerReceiver.OnRelease(in PointerEvent pointer)
    {
        dragging = false;
        coasting = true;
        Runtime.Current.Get<WidgetSystem>()?.Animate(this);
    }

    void IChildArranger.Arrange(Widget view)
    {
        // Content that changed size while at rest is kept within its ends.
        if (content is not null && !dragging && !coasting)
        {
            var over = Overshoot(view, content, startAligned: false);
            if (over != Vector2.Zero)
                Move(-over);
        }
    }

    bool IAnimated.Animate(float realSeconds)
    {
        if (!coasting || content is null || GetComponent<Widget>() is not { } view)
            return coasting = false;
        Move(velocity * realSeconds);
        velocity *= MathF.Exp(-deceleration * realSeconds);
        var over = Overshoot(view, content, startAligned: false);
        if (over != Vector2.Zero)
        {
            Move(-over * (1f - MathF.Exp(-SpringRate * realSeconds)));
            velocity *= MathF.Exp(-SpringRate * realSeconds);
        }
        if (velocity.Length() > RestSpeed || over.Length() > 0.5f)
            return true;
        Move(-Overshoot(view, content, startAligned: false));
        velocity = Vector2.Zero;
        return coasting = false;
    }

    private Vector2 Along(Vector2 delta) => new(horizontal ? delta.X : 0f, vertical ? delta.Y : 0f);

    private void Move(Vector2 delta)
    {
        if (content is null || delta == Vector2.Zero)
            return;
        content.Transform.LocalPosition += new Vector3(delta, 0f);
    }

    /// <summary>
    /// How far the content is past where it may be, per axis: content shorter than the view sits at the top or left;
    /// longer content must cover the view. With <paramref name="startAligned"/> the answer is the way back to the
    /// start.
    /// </summary>
    private Vector2 Overshoot(Widget view, Widget moving, bool startAligned)
    {
        var viewRect = view.LocalRect;
        var offset = moving.Transform.LocalPosition;
        var local = moving.LocalRect;
        var placed = new Rect(local.XMin + offset.X, local.YMin + offset.Y, local.XMax + offset.X,
            local.YMax + offset.Y);
        float x = 0f, y = 0f;
        if (horizontal)
        {
            bool fits = placed.Width <= viewRect.Width;
            if (startAligned || fits || placed.XMin > viewRect.XMin)
                x = placed.XMin - viewRect.XMin;
            else if (placed.XMax < viewRect.XMax)
                x = placed.XMax - viewRect.XMax;
        }
        if (vertical)
        {
            bool fits = placed.Height <= viewRect.Height;
            if (startAligned || fits || placed.YMax < viewRect.YMax)
                y = placed.YMax - viewRect.YMax;
            else if (placed.YMin > viewRect.YMin)
                y = placed.YMin - viewRect.YMin;
        }
        return new Vector2(x, y);
    }
}
