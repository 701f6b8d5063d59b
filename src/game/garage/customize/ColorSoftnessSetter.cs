using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>The paint softness slider: 0..1 on the slider is a softness of 0.75..1 on the picker, shown at once.</summary>
public sealed class ColorSoftnessSetter : Component
{
    public Slider? slider;
    public TuningColorSetter? tcs;

    protected override void OnCreate() => slider = GetComponent<Slider>();

    public void UpdateValue()
    {
        if (slider is null || tcs is null)
            return;
        tcs.softness = Softness(slider.Value);
        tcs.ApplyColor();
    }

    public static float Softness(float sliderValue) => sliderValue * 0.25f + 0.75f;

    /// <summary>Where the slider stands for a stored softness; a stock softness outside 0.75..1 pins it to an end.</summary>
    public static float SliderValue(float softness) => (softness - 0.75f) * 4f;
}
