using Slipangle.Engine.Graphics;

namespace Slipangle.Game.State;

/// <summary>Keeps a set of flares facing the main camera, turned half round about one chosen axis.</summary>
public sealed class LookRotation : Component
{
    public Transform[] arrayLensFlares = [];
    public bool x, y, z;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var e = camera.Transform.EulerAngles;
        foreach (var flare in arrayLensFlares)
        {
            if (x)
                flare.EulerAngles = new Vector3(e.X, e.Y + 180f, e.Z);
            else if (y)
                flare.EulerAngles = new Vector3(e.X, e.Y - 180f, e.Z);
            else if (z)
                flare.EulerAngles = new Vector3(e.X + 180f, e.Y, e.Z);
        }
    }
}

/// <summary>In online rooms, shows or hides an object and its children by its distance from the camera.</summary>
public sealed class LodObject : Component
{
    public int distance;
    public bool SetVisibleAfterDistance;
    public MeshRenderer? mr;
    public float _distance;

    protected override void OnStart()
    {
        mr = GetComponent<MeshRenderer>();
        InvokeRepeating(checkDistance, 1f, 0.3f);
        checkDistance();
    }

    public void checkDistance()
    {
        if (!TheManager.onlineMode || Camera.Main is not { } camera || mr is null)
            return;
        float d = Vector3.Distance(camera.Transform.Position, Transform.Position);
        _distance = d;
        if (d > distance && mr.Enabled != SetVisibleAfterDistance)
            Show(SetVisibleAfterDistance);
        else if (d < distance && mr.Enabled != !SetVisibleAfterDistance)
            Show(!SetVisibleAfterDistance);
    }

    private void Show(bool visible)
    {
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(visible);
        mr!.Enabled = visible;
    }
}

/// <summary>Makes an exhaust puff on the player's car, bound to an animation's event; never in the garage.</summary>
public sealed class ExhaustParticleSpawner : Component
{
    public SceneObject? exhaustParticle;

    public void SpawnParticle()
    {
        string scene = Runtime.Current.Scenes.Active.Name;
        if (scene is "TuningShop" or "CarShop" or "MainGarage" || exhaustParticle is null)
            return;
        var puff = SceneObject.Instantiate(exhaustParticle, Transform.Position, Transform.Rotation);
        if (TheManager.kessa_controller?.chassis is { } chassis)
            puff.Transform.SetParent(chassis.Transform, true);
    }
}

/// <summary>Puts the driver's hands on their targets, the steering wheel's grips.</summary>
public sealed class HandIK : Component
{
    public Transform? leftHandTarget, rightHandTarget;
    public Vector3 leftHandOffset, rightHandOffset;

    /// <summary>The hands themselves.</summary>
    public Transform? leftHand, rightHand;

    protected override void OnLateFrame()
    {
        Place(leftHand, leftHandTarget, leftHandOffset);
        Place(rightHand, rightHandTarget, rightHandOffset);
    }

    private static void Place(Transform? hand, Transform? target, Vector3 offset)
    {
        if (hand is null || target is null)
            return;
        hand.SetPositionAndRotation(target.Position + offset, target.Rotation);
    }
}

/// <summary>Moves everything below its object (not the object itself) to one layer.</summary>
public sealed class LayerEditor : Component
{
    public bool useStart, callManually;
    public int layerNo;

    protected override void OnCreate()
    {
        if (!callManually && !useStart)
            EditLayers();
    }

    protected override void OnStart()
    {
        if (!callManually && useStart)
            EditLayers();
    }

    public void EditLayers()
    {
        foreach (var child in Transform.Children)
            SetLayer(child);
    }

    private void SetLayer(Transform transform)
    {
        transform.SceneObject.Layer = layerNo;
        foreach (var child in transform.Children)
            SetLayer(child);
    }
}
