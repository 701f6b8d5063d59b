using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>Shows a slider's value as a percentage beside it: "% 38".</summary>
public sealed class SliderPercentage : Component
{
    public Label? label;
    public Slider? slider;

    protected override void OnCreate() => slider = GetComponent<Slider>();

    public void UpdateLabel()
    {
        if (label is not null && slider is not null)
            label.text = Text(slider.Value);
    }

    /// <summary>The value times 100 to the nearest whole number, a half going to the even one: 0.125 reads 12.</summary>
    public static string Text(float value) =>
        "% " + MathF.Round(value * 100f, MidpointRounding.ToEven).ToString("0", MainGarageManager.Numbers);
}
