using Slipangle.Engine.Widgets;

namespace Slipangle.Game.State;

/// <summary>Fades its widget in from nothing over <see cref="duration"/> seconds of game time, then stays.</summary>
public sealed class AlphaFaderClose : Component
{
    public Widget? widget;

    /// <summary>The alpha now, 0..1.</summary>
    public float value;

    /// <summary>Seconds from transparent to opaque.</summary>
    public float duration = 1f;

    protected override void OnCreate()
    {
        widget = GetComponent<Widget>();
        value = 0f;
    }

    protected override void OnFrame()
    {
        value = MathF.Min(1f, value + Runtime.Current.Clock.FrameTime / duration);
        if (widget is not null)
            widget.alpha = value;
    }
}

/// <summary>Fades its widget out over <see cref="duration"/> seconds of game time, then destroys its object.</summary>
public sealed class StartAlphaFaderUpdate : Component
{
    public Widget? widget;

    /// <summary>The alpha now; below 0 the object goes.</summary>
    public float value;

    /// <summary>Seconds from opaque to gone.</summary>
    public float duration = 1f;

    protected override void OnCreate()
    {
        widget = GetComponent<Widget>();
        value = 1f;
    }

    protected override void OnFrame()
    {
        value -= Runtime.Current.Clock.FrameTime / duration;
        if (widget is not null)
            widget.alpha = value;
        if (value < 0f)
            SceneObject.Destroy(SceneObject);
    }
}
