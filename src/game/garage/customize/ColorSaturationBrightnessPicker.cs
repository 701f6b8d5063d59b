using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>
/// The saturation and brightness square, drawn in the pure hue: its thumb at the left is full saturation, at the
/// bottom full brightness. The square is measured by its width on both axes, so it is drawn square.
/// </summary>
public sealed class ColorSaturationBrightnessPicker : ColorPickerArea
{
    /// <summary>The square's face, tinted with the pure hue; shades over it make the paler and darker colours.</summary>
    public Sprite? backgroundMaterial;

    public override void SetColor(HSBColor color)
    {
        SetHue(color.h);
        SetDragPoint(color.s, color.b);
    }

    public void SetHue(float hue)
    {
        if (backgroundMaterial is not null)
            backgroundMaterial.colour = new HSBColor(hue, 1f, 1f).ToColor();
    }

    /// <summary>The thumb moved: tells the receiver the new saturation and brightness.</summary>
    public override void MyOnDrag(Vector3 fractions) =>
        TellPicker("SetSaturationBrightness", new Vector2(fractions.X, fractions.Y));

    protected override bool OnMessage(string message, object? value)
    {
        if (message != "SetHue" || value is not float hue)
            return base.OnMessage(message, value);
        SetHue(hue);
        return true;
    }
}
