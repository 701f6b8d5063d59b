namespace Slipangle.Engine.Widgets;

/// <summary>
/// A value from 0 to 1 set by pressing or dragging along its widget, the track. It places its <see cref="thumb"/>, a
/// child, along the track, and fills its <see cref="fill"/> sprite to the value.
/// </summary>
public sealed class Slider : Component, IPointerReceiver, IChildArranger
{
    /// <summary>Called after the value changed; read <see cref="Value"/>.</summary>
    public Action? onChange;

    /// <summary>A child of the track that marks the value.</summary>
    public Widget? thumb;

    /// <summary>A sprite whose fill amount follows the value.</summary>
    public Sprite? fill;

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool vertical;

    /// <summary>0 for any value; otherwise how many evenly spaced values it snaps to, ends included.</summary>
    public int steps;

    private float value;

    public float Value
    {
        get => value;
        set
        {
            float snapped = Snap(Scalar.Clamp01(value));
            if (snapped == this.value)
                return;
            this.value = snapped;
            if (fill is not null)
                fill.fillAmount = snapped;
            onChange?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        if (GetComponent<Widget>() is { } track)
            track.hitTarget = true;
    }

    void IPointerReceiver.OnPress(in PointerEvent pointer) => Follow(pointer);

    void IPointerReceiver.OnDrag(in PointerEvent pointer) => Follow(pointer);

    void IChildArranger.Arrange(Widget track)
    {
        if (fill is not null)
            fill.fillAmount = value;
        if (thumb is null || thumb.Transform.Parent != Transform)
            return;
        var rect = track.LocalRect;
        var position = thumb.Transform.LocalPosition;
        var placed = vertical
            ? new Vector3(rect.Centre.X, Scalar.Lerp(rect.YMin, rect.YMax, value), position.Z)
            : new Vector3(Scalar.Lerp(rect.XMin, rect.XMax, value), rect.Centre.Y, position.Z);
        if (placed != position)
            thumb.Transform.LocalPosition = placed;
    }

    private void Follow(in PointerEvent pointer)
    {
        if (pointer.IsKey)
            return;
        var fraction = pointer.Fraction;
        Value = vertical ? fraction.Y : fraction.X;
    }

    private float Snap(float fraction) =>
        steps < 2 ? fraction : MathF.Round(fraction * (steps - 1)) / (steps - 1);
}
