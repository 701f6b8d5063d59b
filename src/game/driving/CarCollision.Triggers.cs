/*
 * Routes each trigger contact by its tag to an effect on the car, the scene or the menu
 * controller. Entry runs two switches: the first serves every car and returns, the second is
 * reached only when IsLocalHumanCar holds. Exit ends what lasts only while the car is inside, such
 * as water particles, detail scenery and the booster. The helpers rely on kessaController and
 * menuController, taken at start, and on restartingCar, which a respawn raises here and the
 * physics step clears once all four wheels are down.
 */
using Slipangle.Engine.Audio;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// Trigger contacts by the trigger's tag. Explosions, water, restart zones and breakable props act on every car; the
/// rest only on the car this device's player drives.
/// </summary>
public sealed partial class CarCollision : ITriggerReceiver
{
    /// <summary>How much a speed booster widens the chase view while it pushes, degrees.</summary>
    private const float BoostFovWidening = 7f;

    /// <summary>What a cash pickup on the road pays.</summary>
    public const int CashPickup = 200;

    /// <summary>
    /// The two box fields hold loaded templates that BreakBox fills on first use, while
    /// boosterObject is the live booster that StopBooster destroys.
    /// </summary>
    public SceneObject? boosterObject, pointBoxRigidbody, antiBoxRigidbody, waterParticleObj;

    /// <summary>The object created last.</summary>
    public SceneObject? g;

    public AudioClip? boxImpactClip;

    /// <summary>
    /// Falls back to a component lookup while the controller, or its body, is still null, as before
    /// OnStart has run.
    /// </summary>
    private Body? OwnBody => kessaController?.rigid ?? GetComponent<Body>();

    public void OnTriggerEnter(Collider other)
    {
        var trigger = other.SceneObject;
        switch (trigger.Tag)
        {
            case "tnt":
                menuController?.CrashedCar(50f);
                Explode(trigger, 1000000f);
                return;
            case "water":
                if (waterParticleObj is { ActiveSelf: false })
                    waterParticleObj.SetActive(true);
                return;
            case "restartZone":
                // Entering another zone while a respawn runs is ignored; the flag drops when the
                // car next lands.
                if (!restartingCar)
                    Respawn(trigger);
                return;
            // Needs both the component and a broken version to create; a prop lacking either
            // matches no case and stays whole.
            case "destructibleProp" when trigger.GetComponent<DestructibleProp>() is { objectToInstantiate: { } broken }:
                var pieces = SceneObject.Instantiate(broken, trigger.Transform.Position, trigger.Transform.Rotation);
                pieces.Transform.LocalScale = trigger.Transform.LocalScale;
                SceneObject.Destroy(trigger);
                return;
        }
        if (!IsLocalHumanCar)
            return;
        switch (trigger.Tag)
        {
            case "interactiveTrigger" when trigger.GetComponent<InteractiveTrigger>() is { } named:
                menuController?.CallByName(named.voidEnterName);
                break;
            case "pointbox":
                BreakBox(trigger, ref pointBoxRigidbody, "Misc/PointBoxRigidbody");
                break;
            case "antibox":
                BreakBox(trigger, ref antiBoxRigidbody, "Misc/AntiBoxRigidbody");
                break;
            case "speedBoost":
                StartBooster();
                break;
            case "bigTnt":
                Explode(trigger, 3000000f);
                break;
            case "ShopTrigger":
                menuController?.ShopTrigger(trigger.Name, true);
                break;
            case "cash":
                SceneObject.Destroy(trigger);
                menuController?.GeneralCash(CashPickup);
                break;
            case "item" when trigger.GetComponent<ItemProperties>() is { } item:
                menuController?.GeneralItem(item.itemType, item.itemID);
                SceneObject.Destroy(trigger);
                break;
            case "diamond" when trigger.GetComponent<DiamondProperties>() is { } diamond:
                menuController?.DiamondCollect(diamond.diamondID);
                SceneObject.Destroy(trigger);
                break;
            case "detailArea":
                ShowFirstChild(trigger, true);
                break;
            case "lockedMap" when trigger.GetComponent<LockedMapKeeper>() is { } locked:
                menuController?.LockedMapInfo(locked.mapName);
                break;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        var trigger = other.SceneObject;
        // Stands before the local-car check, as the water case does on entry, so other cars'
        // particles go off too.
        if (trigger.Tag == "water" && waterParticleObj is { ActiveSelf: true })
            waterParticleObj.SetActive(false);
        if (!IsLocalHumanCar)
            return;
        switch (trigger.Tag)
        {
            case "detailArea":
                ShowFirstChild(trigger, false);
                break;
            // Offline only: online, leaving such a trigger calls nothing, though entering it still
            // does.
            case "interactiveTrigger" when !TheManager.onlineMode &&
                                           trigger.GetComponent<InteractiveTrigger>() is { } named:
                menuController?.CallByName(named.voidExitName);
                break;
            case "ShopTrigger":
                menuController?.ShopTrigger(trigger.Name, false);
                break;
            case "speedBoost":
                StopBooster();
                break;
            case "lockedMap":
                menuController?.DisableLockedMapInfo();
                break;
        }
    }

    /// <summary>
    /// Pushes this car's body from the trigger's position, then removes the trigger. A missing
    /// effect template costs only the visual.
    /// </summary>
    private void Explode(SceneObject trigger, float force)
    {
        var at = trigger.Transform.Position;
        OwnBody?.AddExplosionForce(force, at, 100f);
        if (Resources.Load<SceneObject>("Misc/TntEffect") is { } effect)
            g = SceneObject.Instantiate(effect, at, Quaternion.Identity);
        SceneObject.Destroy(trigger);
    }

    /// <summary>Picks the nearest restart point (the first of equals) and sends this car there.</summary>
    private void Respawn(SceneObject zone)
    {
        bool human = IsLocalHumanCar;
        if (human)
        {
            // Marks the flight as one that does not score; the mark stands until the next landing
            // clears it.
            if (TheManager.carCollision.Exists())
                TheManager.carCollision!.touched = true;
            menuController?.FinishedScore();
        }
        // Online, the points of all the scene's restart zones are pooled; offline, only those of
        // the zone entered count.
        var candidates = TheManager.onlineMode && menuController is not null
            ? menuController.RestartZones.SelectMany(z => z.GetComponent<RestartCarPositions>()?.restartPositions ?? [])
            : zone.GetComponent<RestartCarPositions>()?.restartPositions ?? [];
        Transform? target = null;
        float best = 1000000f;
        foreach (var candidate in candidates)
        {
            // The first candidate is the fallback when none lies within 1000000. With distances
            // 40, 25 and 25 the second wins, since the third is not strictly nearer.
            target ??= candidate;
            float distance = Vector3.Distance(candidate.Position, Transform.Position);
            if (distance < best)
            {
                best = distance;
                target = candidate;
            }
        }
        // Leaves before the flags are raised, so a car with nowhere to go is not left marked as
        // restarting.
        if (target is null || menuController is null)
            return;
        if (human)
            menuController.restartingCar = true;
        restartingCar = true;
        menuController.RestartZone(Transform, target);
    }

    private void BreakBox(SceneObject trigger, ref SceneObject? cached, string path)
    {
        // A loaded template is kept for this car's later boxes; a failed load leaves null, so the
        // next box tries again.
        cached ??= Resources.Load<SceneObject>(path);
        if (cached is not null)
        {
            // Keeps only the car's heading: with the car pitched 10 degrees and turned 90, the
            // pieces get (0, 90, 0) and stand upright.
            float yaw = Angles.ToEuler(Transform.Rotation).Y;
            g = SceneObject.Instantiate(cached, trigger.Transform.Position, Angles.Euler(0f, yaw, 0f));
            g.Transform.LocalScale = trigger.Transform.LocalScale;
        }
        SceneObject.Destroy(trigger);
        // Pushes along the body's own negative Z axis, whether or not the broken box could be
        // made.
        OwnBody?.AddRelativeForce(new Vector3(0f, 0f, -100000f));
        if (boxImpactClip is not null)
            menuController?.effectAudioSource?.PlayOneShot(boxImpactClip);
    }

    private void StartBooster()
    {
        // The booster is only its push; a scene may give it a look through the template.
        boosterObject = Resources.Load<SceneObject>("Misc/SpeedBooster") is { } template
            ? SceneObject.Instantiate(template, Transform.Position, Transform.Rotation)
            : new SceneObject("SpeedBooster");
        // Uses the template's own SpeedBooster or adds one, so the plain fallback object pushes as
        // well.
        var booster = boosterObject.GetComponent<SpeedBooster>() ?? boosterObject.AddComponent<SpeedBooster>();
        booster.carRigidbody = OwnBody;
        WidenChaseView(BoostFovWidening);
    }

    private void StopBooster()
    {
        if (boosterObject.Exists())
            SceneObject.Destroy(boosterObject);
        WidenChaseView(-BoostFovWidening);
    }

    /// <summary>
    /// Shifts both limits equally, so the span between them holds: 40 to 60 becomes 47 to 67, and
    /// the negative call on exit takes the 7 off again.
    /// </summary>
    private static void WidenChaseView(float degrees)
    {
        if (TheManager.kessa_camera is not { } rig || !rig.Exists())
            return;
        rig.TPSMinimumFOV += degrees;
        rig.TPSMaximumFOV += degrees;
    }

    /// <summary>
    /// Switches the child and not the trigger itself, which must stay active to report the car
    /// leaving.
    /// </summary>
    private static void ShowFirstChild(SceneObject trigger, bool shown)
    {
        if (trigger.Transform.ChildCount > 0)
            trigger.Transform.GetChild(0).SceneObject.SetActive(shown);
    }
}
