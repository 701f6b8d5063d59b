using Slipangle.Engine.Widgets;

namespace Slipangle.Game.State;

/// <summary>What both faders share: the widget they fade, its alpha now, and how long a whole fade takes.</summary>
public abstract class AlphaFader : Component
{
    public Widget? widget;

    /// <summary>The alpha now.</summary>
    public float value;

    /// <summary>Seconds of game time from one end of the fade to the other.</summary>
    public float duration = 1f;

    /// <summary>The alpha a fader starts from.</summary>
    protected abstract float StartValue { get; }

    protected override void OnCreate()
    {
        widget = GetComponent<Widget>();
        value = StartValue;
    }

    /// <summary>How far one frame moves the fade.</summary>
    protected float Step => Runtime.Current.Clock.FrameTime / duration;

    protected void Show()
    {
        if (widget is not null)
            widget.alpha = value;
    }
}

/// <summary>Fades its widget in from nothing over its duration, then stays.</summary>
public sealed class AlphaFaderClose : AlphaFader
{
    protected override float StartValue => 0f;

    protected override void OnFrame()
    {
        value = MathF.Min(1f, value + Step);
        Show();
    }
}

/// <summary>Fades its widget out over its duration, then destroys its object.</summary>
public sealed class StartAlphaFaderUpdate : AlphaFader
{
    protected override float StartValue => 1f;

    protected override void OnFrame()
    {
        value -= Step;
        Show();
        if (value < 0f)
            SceneObject.Destroy(SceneObject);
    }
}
