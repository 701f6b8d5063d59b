namespace Slipangle.Game.Garage;

/// <summary>The hue bar: its thumb at the left end is hue 1, at the right end hue 0 (the same red).</summary>
public sealed class ColorHuePicker : ColorPickerArea
{
    public override void SetColor(HSBColor color) => SetDragPoint(color.h, 0f);

    /// <summary>The thumb moved: tells the receiver and the square the new hue.</summary>
    public override void MyOnDrag(Vector3 fractions) => TellPicker("SetHue", fractions.X);
}
