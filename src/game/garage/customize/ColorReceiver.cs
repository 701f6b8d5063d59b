namespace Slipangle.Game.Garage;

/// <summary>
/// What the picker's areas tell their colour to: it keeps the colour being picked, takes "SetHue" and
/// "SetSaturationBrightness" into it, and shows it as its kind of receiver does.
/// </summary>
public abstract class ColorReceiver : Component
{
    /// <summary>The colour being picked.</summary>
    public HSBColor color = new(0f, 0f, 1f);

    /// <summary>Shows <see cref="color"/> where this receiver shows it, and tells its listeners.</summary>
    public abstract void ApplyColor();

    public void SetHue(float hue)
    {
        color.h = hue;
        ApplyColor();
    }

    public void SetSaturationBrightness(Vector2 saturationBrightness)
    {
        color.s = saturationBrightness.X;
        color.b = saturationBrightness.Y;
        ApplyColor();
    }

    protected override bool OnMessage(string message, object? value)
    {
        switch (message, value)
        {
            case ("SetHue", float hue):
                SetHue(hue);
                return true;
            case ("SetSaturationBrightness", Vector2 saturationBrightness):
                SetSaturationBrightness(saturationBrightness);
                return true;
            default:
                return false;
        }
    }
}
