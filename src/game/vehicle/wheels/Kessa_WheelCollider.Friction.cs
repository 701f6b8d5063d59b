using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>The grip of the ground under the tyre, the drift model, and what rough ground adds to the car.</summary>
public sealed partial class Kessa_WheelCollider
{
    // What one wheel adds to its car's sand and off-road sums while it stands on such ground.
    private const float DirtRoadSand = 0.25f, TerrainSand = 0.1f, TerrainOffroad = 0.1f;

    // How much this wheel has added to its car's sand sum, so that it takes back exactly that when it leaves.
    private float sandShare;

    private void Frictions()
    {
        if (TheManager.menu || carController is not { } car)
            return;
        var wheel = wheelCollider;
        bool contact = wheel.GetGroundHit(out var hit);
        var groundSurface = contact ? hit.Collider.Surface : null;

        if (contact && DirtRoadMaterial is { } dirt && groundSurface == dirt)
        {
            CountSand(car, DirtRoadSand);
            car.onSand = true;
        }
        else
        {
            UncountSand(car);
        }

        bool matched = false;
        var grounds = KessaGroundMaterials;
        for (int i = 0; i < grounds.frictions.Length; i++)
        {
            var ground = grounds.frictions[i];
            if (!contact || ground.groundMaterial is null || ground.groundMaterial != groundSurface)
                continue;
            Grip(wheel, ground, ground.forwardStiffness, ground.sidewaysStiffness);
            audioClip = TheManager.burnedTires ? RimSparkleAudio : ground.groundSound;
            GroundParticles(car, i, ground.slip, sparks: true);
            matched = true;
        }
        if (matched)
            LeaveTerrain(car);
        else
            matched = TerrainFriction(car, wheel, contact, hit);
        if (!matched)
        {
            var fallback = grounds.frictions.Length > 0 ? grounds.frictions[0] : new();
            Grip(wheel, fallback, orgForwardStiffness, orgSidewaysStiffness);
            audioClip = TheManager.burnedTires ? RimSparkleAudio : fallback.groundSound;
            GroundParticles(car, 0, fallback.slip, sparks: false);
        }
        if (KessaSettings.dontUseAnyParticleEffects)
            return;
        if (wheelSlipAmountSideways <= startSlipValue && wheelSlipAmountForward <= startSlipValue)
        {
            foreach (var particles in allWheelParticles)
            {
                if (particles is not null)
                    particles.Emission.Enabled = false;
            }
        }
    }

    /// <summary>
    /// The physics surface of dirt roads and the sound of a burned tyre's rim on the road: the driving scene's, none
    /// elsewhere.
    /// </summary>
    private static SurfaceMaterial? DirtRoadMaterial =>
        TheManager.menuController is { } menu && menu.Exists() ? menu.dirtRoadMaterial : null;

    private static Engine.Audio.AudioClip? RimSparkleAudio =>
        TheManager.menuController is { } menu && menu.Exists() ? menu.rimSparkleAudio : null;

    /// <summary>Sets both curves' stiffness from the ground, loosens them in drift mode, and hands them to the wheel.</summary>
    private void Grip(Wheel wheel, Kessa_GroundMaterials.GroundMaterialFrictions ground, float forward, float sideways)
    {
        forwardFrictionCurve.Stiffness = forward;
        sidewaysFrictionCurve.Stiffness = sideways * tractionHelpedSidewaysStiffness;
        if (TheManager.driftMode)
            Drift();
        wheel.ForwardFriction = forwardFrictionCurve;
        wheel.SidewaysFriction = sidewaysFrictionCurve;
        wheel.WheelDampingRate = ground.damp;
    }

    /// <summary>Dust or smoke from a sliding tyre, in drift modes only; a burned tyre throws sparks from its rim.</summary>
    private void GroundParticles(Kessa_CarControllerV3 car, int index, float slip, bool sparks)
    {
        if (KessaSettings.dontUseAnyParticleEffects || index >= allWheelParticles.Count ||
            allWheelParticles[index] is not { } particles)
            return;
        emission = particles.Emission;
        if (!TheManager.driftMode && !TheManager.driftExtremeMode)
            return;
        if (wheelSlipAmountSideways > slip || wheelSlipAmountForward > slip)
        {
            if (sparks && TheManager.burnedTires)
            {
                SetRimSparks(car, true);
                return;
            }
            emission.Enabled = true;
            particles.SceneObject.SetActive(true);
            waitTime = 1f;
            ap = true;
        }
        else
        {
            emission.Enabled = false;
            if (sparks && TheManager.burnedTires)
                SetRimSparks(car, false);
        }
    }

    private static void SetRimSparks(Kessa_CarControllerV3 car, bool on)
    {
        if (car.rimSparkleRL is { } left)
            left.Emission.Enabled = on;
        if (car.rimSparkleRR is { } right)
            right.Emission.Enabled = on;
    }

    /// <summary>On terrain the texture under the tyre picks the grip; its sand textures count as sand.</summary>
    private bool TerrainFriction(Kessa_CarControllerV3 car, Wheel wheel, bool contact, WheelHit hit)
    {
        var grounds = KessaGroundMaterials;
        if (!grounds.useTerrainSplatMapForGroundFrictions)
            return false;
        bool matched = false;
        bool onTerrain = contact && grounds.terrainPhysicMaterial is { } terrain && hit.Collider.Surface == terrain;
        for (int k = 0; k < grounds.terrainSplatMapIndex.Length; k++)
        {
            if (!onTerrain)
            {
                LeaveTerrain(car);
                continue;
            }
            if (!offroadSet)
            {
                car.offroadValue += TerrainOffroad;
                offroadSet = true;
            }
            car.onOffroad = true;
            var mix = TerrainSurface.GetTextureMix(hit.Point);
            if (mix is null || k >= mix.Length || mix[k] <= 0.5f)
                continue;
            if (k is 0 or 3)
            {
                CountSand(car, TerrainSand);
                car.onSand = true;
            }
            else
            {
                UncountSand(car);
            }
            int entry = grounds.terrainSplatMapIndex[k];
            if (entry < 0 || entry >= grounds.frictions.Length)
                continue;
            var ground = grounds.frictions[entry];
            Grip(wheel, ground, ground.forwardStiffness, ground.sidewaysStiffness);
            audioClip = TheManager.burnedTires ? RimSparkleAudio : ground.groundSound;
            matched = true;
        }
        return matched;
    }

    /// <summary>
    /// Takes back what this wheel added to its car's off-road sum on terrain. A wheel that rolls from terrain onto a
    /// listed ground never reaches the terrain rules again, so the road's own rule calls this too.
    /// </summary>
    private void LeaveTerrain(Kessa_CarControllerV3 car)
    {
        if (!offroadSet)
            return;
        car.offroadValue -= TerrainOffroad;
        offroadSet = false;
    }

    private void CountSand(Kessa_CarControllerV3 car, float amount)
    {
        if (sandSet)
            return;
        car.sandValue += amount;
        sandShare = amount;
        sandSet = true;
    }

    private void UncountSand(Kessa_CarControllerV3 car)
    {
        if (!sandSet)
            return;
        car.sandValue -= sandShare;
        sandShare = 0f;
        sandSet = false;
    }

    /// <summary>
    /// The drift model: the faster the car slides sideways, the less grip its tyres have; the rear tyres lose more
    /// and their side grip is halved, so the tail comes round and stays out under throttle.
    /// </summary>
    private void Drift()
    {
        if (carController?.rigid is not { } body)
            return;
        float sideways = Transform.InverseTransformDirection(body.Velocity).X;
        float x = sideways * sideways / 100f;
        var car = carController;
        bool front = this == car.FrontLeftWheelCollider || this == car.FrontRightWheelCollider;
        float forwardFloor = front ? 0.1f : 0.75f;
        float sidewaysFloor = front ? 0.5f : 0.45f;
        forwardFrictionCurve.ExtremumValue = Clamp(1f - x, forwardFloor, maxForwardStiffness);
        forwardFrictionCurve.AsymptoteValue = Clamp(0.75f - 0.5f * x, forwardFloor, minForwardStiffness);
        sidewaysFrictionCurve.ExtremumValue = Clamp(1f - x, sidewaysFloor, maxSidewaysStiffness);
        sidewaysFrictionCurve.AsymptoteValue = Clamp(0.75f - 0.5f * x, sidewaysFloor, minSidewaysStiffness);
        if (!front)
            sidewaysFrictionCurve.Stiffness *= 0.5f;
    }

    /// <summary>Low bound first, then high, as the game has always clamped: a low bound above the high one wins.</summary>
    private static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;
}
