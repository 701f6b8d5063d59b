using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>
/// The window tint slider: the tint's alpha is the slider over 1.1, so even the darkest tint lets a little light
/// through. The change shows on the glass at once.
/// </summary>
public sealed class WindowTransparencySetter : Component
{
    public Slider? slider;
    public TuningColorSetter? tcs;

    protected override void OnCreate() => slider = GetComponent<Slider>();

    public void UpdateTransparencyValue()
    {
        if (slider is null || tcs is null)
            return;
        tcs.transparency = slider.Value / 1.1f;
        tcs.ApplyColor();
    }
}
