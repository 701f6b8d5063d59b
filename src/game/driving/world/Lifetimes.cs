using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>Shows an object only while the driving camera is nearer than <see cref="distance"/> to this one.</summary>
public sealed class DistanceDisableObject : Component
{
    /// <summary>Metres.</summary>
    public float distance;

    public SceneObject? objectToDisable;

    protected override void OnFrame()
    {
        if (objectToDisable is null || !TheManager.mainGamePlayCam.Exists())
            return;
        float away = Vector3.Distance(TheManager.mainGamePlayCam!.Transform.Position, Transform.Position);
        bool near = away < distance;
        if (objectToDisable.ActiveSelf != near)
            objectToDisable.SetActive(near);
    }
}

/// <summary>Removes its object <see cref="time"/> seconds after it is made: effects, broken pieces.</summary>
public sealed class TimedDestroyer : Component
{
    public float time;

    protected override void OnCreate() => SceneObject.Destroy(SceneObject, time);
}

/// <summary>The same as <see cref="TimedDestroyer"/>, carried by templates made of several parts.</summary>
public sealed class TimedDestroyerMultiple : Component
{
    public float time;

    protected override void OnCreate() => SceneObject.Destroy(SceneObject, time);
}

// The scene data knows these two by their lower-case names.
#pragma warning disable CS8981

/// <summary>A blast sphere that lives half a second from its first frame.</summary>
public sealed class bomsphere : Component
{
    private const float Lifetime = 0.5f;

    protected override void OnFrame() => SceneObject.Destroy(SceneObject, Lifetime);
}

/// <summary>Knocks loose whatever tagged "prop" this object runs into: the prop gets a body of its own and falls.</summary>
public sealed class propcollision : Component, ICollisionReceiver
{
    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.Collider.SceneObject;
        if (collision.Body is null && other.CompareTag("prop"))
            other.AddComponent<Body>();
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }
}

#pragma warning restore CS8981
