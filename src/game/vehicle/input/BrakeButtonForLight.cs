using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>Lights the brake lamps while held, and puts them out when let go; it brakes nothing.</summary>
public sealed class BrakeButtonForLight : TouchControl
{
    /// <summary>Glow of the lamps while held.</summary>
    private const float HeldGlow = 0.7f;

    public override void OnPress(bool pressed)
    {
        TheManager.SetBrakeMaterial(pressed ? HeldGlow : 0f);
        TheManager.SetActiveLensFlares(pressed);
    }
}
