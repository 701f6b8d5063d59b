namespace Slipangle.Engine.Widgets;

/// <summary>Fades its widget's alpha, and so everything below it.</summary>
public sealed class AlphaTween : WidgetTween
{
    public float from = 1f;
    public float to = 1f;

    protected override void Apply(float eased)
    {
        if (GetComponent<Widget>() is { } widget)
            widget.alpha = Scalar.Clamp01(Scalar.LerpUnclamped(from, to, eased));
    }
}
