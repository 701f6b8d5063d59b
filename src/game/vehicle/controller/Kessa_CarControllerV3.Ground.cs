using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>What the ground under the wheels does to the whole car: drag, rumble, dust and the drift measure.</summary>
public sealed partial class Kessa_CarControllerV3
{
    private static readonly Colour OffRoadSkid = new(1f, 0.5f, 0f, 1f);
    private static readonly Colour RoadSkid = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// The car's own off-road ability: how little rough ground holds it back. Opponents' cars of an online room
    /// carry their own; every other car drives with the player's.
    /// </summary>
    private static float OffroadAbility => MathF.Max(TheManager.currentOffroadAbility, 0.1f);

    private void GroundDrag()
    {
        var body = rigid!;
        bool rough = offroadValue > 0f || sandValue > 0f;
        body.Drag = rough ? offroadValue / 5f / OffroadAbility + TheManager.defaultRigidDrag : TheManager.defaultRigidDrag;
        if (offroadAudioSource is { } rumble)
        {
            rumble.SceneObject.SetActive(rough);
            if (rough)
                rumble.volume = Scalar.Clamp01(speed / 50f) * offroadValue;
        }
        if (TheManager.skidMat is { } skid)
            skid.Colour = rough ? OffRoadSkid : RoadSkid;
        if (offroadEmission is null || TheManager.onlineMode)
            return;
        if (sandValue > 0f)
        {
            offroadEmission.Enabled = true;
            float light = currentLightStrenght;
            if (mainOffroadParticleModule is { } main)
                main.StartColour = new Colour(light, 0.7f * light, 0.5f * light, Scalar.Clamp01(light * sandValue));
        }
        else
        {
            offroadEmission.Enabled = false;
        }
    }

    /// <summary>The rear tyres' slide: a drift angle that steers against it, and whether the car drifts now.</summary>
    private void DriftVariables()
    {
        if (RearRightWheelCollider is not { } rearRight)
            return;
        float slip = rearRight.wheelCollider.GetGroundHit(out var hit) ? hit.SidewaysSlip : 0f;
        driftAngle = speed > 1f && driftingNow ? slip * 0.75f : 0f;
        driftingNow = MathF.Abs(slip) > 0.25f;
    }
}
