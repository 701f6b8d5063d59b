using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>The hood view's anchor on a car template; the rig sits on it in the first-person mode.</summary>
public sealed class Kessa_HoodCamera : Component
{
    protected override void OnStart() => FixShake();

    /// <summary>Settles an anchor that rides on a body of its own, so that the view on it does not judder.</summary>
    public void FixShake() => StartRoutine(FixShakeDelayed());

    /// <summary>
    /// Switching the anchor's interpolation off for one step and on again makes it start blending afresh from the
    /// pose it has now, rather than from where it was before the rig arrived.
    /// </summary>
    private IEnumerator<Wait> FixShakeDelayed()
    {
        if (GetComponent<Body>() is not { } body)
            yield break;
        yield return Wait.PhysicsStep;
        body.Interpolate = false;
        yield return Wait.PhysicsStep;
        body.Interpolate = true;
    }
}
