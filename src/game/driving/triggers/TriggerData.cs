using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>Names the scene controller's handlers to run when the player's car enters and leaves this trigger.</summary>
public sealed class InteractiveTrigger : Component
{
    public string voidEnterName = "", voidExitName = "";
}

/// <summary>A prop that breaks: the broken version replaces it when a car drives into it.</summary>
public sealed class DestructibleProp : Component
{
    public SceneObject? objectToInstantiate;
}

/// <summary>A diamond pickup; once collected it never comes back.</summary>
public sealed class DiamondProperties : Component
{
    public string diamondID = "";

    protected override void OnCreate()
    {
        if (Preferences.GetInt(TheManager.currentPlayerName + "DiamondCollected" + diamondID) == 1)
            SceneObject.Destroy(SceneObject);
    }
}

/// <summary>A collectible item; once collected it never comes back.</summary>
public sealed class ItemProperties : Component
{
    public string itemType = "", itemID = "";

    protected override void OnCreate()
    {
        if (Preferences.GetInt(TheManager.currentPlayerName + itemType + itemID) == 1)
            SceneObject.Destroy(SceneObject);
    }
}

/// <summary>Where a restart zone puts a car back.</summary>
public sealed class RestartCarPositions : Component
{
    public Transform[] restartPositions = [];
}

/// <summary>Marks a shop's entrance.</summary>
public sealed class ShopTriggerProperties : Component
{
}

/// <summary>The speed to reach at a speed camera, in the car's own unit.</summary>
public sealed class SpeedCameraKeeper : Component
{
    public float requiredSpeed;
}

/// <summary>The name of a locked area, shown when the car reaches it.</summary>
public sealed class LockedMapKeeper : Component
{
    public string mapName = "";
}

/// <summary>Pushes a car forward every step for as long as it lives; leaving the booster's trigger destroys it.</summary>
public sealed class SpeedBooster : Component
{
    /// <summary>Newtons along the car's own forward axis.</summary>
    public const float Push = 50000f;

    public Body? carRigidbody;

    protected override void OnPhysicsStep()
    {
        if (carRigidbody.Exists())
            carRigidbody!.AddRelativeForce(new Vector3(0f, 0f, Push));
    }
}

/// <summary>Creates a template in its own place as its child when created, offline only.</summary>
public sealed class InstantiatorAwake : Component
{
    public SceneObject? prefab;

    protected override void OnCreate()
    {
        if (!TheManager.onlineMode && prefab is not null)
            SceneObject.Instantiate(prefab, Transform.Position, Transform.Rotation, Transform);
    }
}
