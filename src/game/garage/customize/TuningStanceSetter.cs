using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The stance sliders. While the stance menu is open they drive the shown car every frame: camber in degrees is the
/// camber slider times <see cref="camberMultiplier"/>, the ride height the height slider's 0..1.
/// </summary>
public sealed class TuningStanceSetter : Component
{
    public MainGarageManager? mgm;
    public Slider? heightSlider, camberSlider;
    public float camberValue, heightValue;
    public float camberMultiplier = 15f;

    protected override void OnFrame()
    {
        camberValue = (camberSlider?.Value ?? 0f) * camberMultiplier;
        heightValue = heightSlider?.Value ?? 0f;
        TheManager.SetSuspension(camberValue, heightValue);
    }

    /// <summary>Sets both sliders from the shown car's present stance, read off its front-left wheel.</summary>
    public void UpdateSliders()
    {
        if (TheManager.kessa_controller?.FrontLeftWheelCollider is not { } wheel)
            return;
        if (camberSlider is not null)
            camberSlider.Value = wheel.camber / camberMultiplier;
        if (heightSlider is not null)
            heightSlider.Value = BexMathf.Clamp(wheel.wheelCollider.SuspensionDistance, (0.08f, 0.22f), (0f, 1f), 100f);
    }
}
