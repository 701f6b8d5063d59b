using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// Sets whether the renderers of an object and everything under it cast and receive shadows. It runs when created,
/// or when the scene starts with <see cref="useStart"/>, unless <see cref="callManually"/> leaves the call to whoever
/// builds the object (the car's assembly, the driving scene).
/// </summary>
public sealed class MeshShadowEditor : Component
{
    public bool editCastingShadows, editReceivingShadows, castShadows, receiveShadows, useStart, callManually;

    protected override void OnCreate()
    {
        if (!useStart && !callManually)
            EditRenderers();
    }

    protected override void OnStart()
    {
        if (useStart && !callManually)
            EditRenderers();
    }

    public void EditRenderers()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (editCastingShadows)
                renderer.CastShadows = castShadows;
            if (editReceivingShadows)
                renderer.ReceiveShadows = receiveShadows;
        }
    }
}

/// <summary>
/// In online rooms, where every car and crowd is drawn at once, gives an object two plainer copies of itself and a
/// level-of-detail group that swaps them in as the object shrinks on screen.
/// </summary>
public sealed class SetLODs : Component
{
    public LodGroup? group;

    /// <summary>The object's own renderers, its finest look.</summary>
    public MeshRenderer[] renderers = [];

    /// <summary>Templates of the plainer looks.</summary>
    public SceneObject? Lod1, Lod2;

    protected override void OnStart()
    {
        if (!TheManager.onlineMode || group is null || Lod1 is null || Lod2 is null)
            return;
        var lod1 = SceneObject.Instantiate(Lod1, Transform.Position, Transform.Rotation, Transform);
        var lod2 = SceneObject.Instantiate(Lod2, Transform.Position, Transform.Rotation, Transform);
        group.SetLODs(
        [
            new LodLevel(1f, renderers),
            new LodLevel(0.5f, renderers),
            new LodLevel(1f / 3f, lod1.GetComponentsInChildren<MeshRenderer>(true)),
            new LodLevel(0.05f, lod2.GetComponentsInChildren<MeshRenderer>(true)),
        ]);
        group.RecalculateBounds();
    }
}

/// <summary>Marks an effect whose particles play by themselves; it does nothing of its own.</summary>
public sealed class ParticleSimulator : Component
{
}

/// <summary>An arrow that hangs over the player's car, pointing at where to go.</summary>
public sealed class NavArrow : Component
{
    public const string Path = "Misc/NavArrow";

    public Transform? target, carTransform;

    /// <summary>Metres over the car.</summary>
    public Vector3 above = new(0f, 2f, 0f);

    protected override void OnLateFrame()
    {
        if (carTransform is null)
            return;
        Transform.Position = carTransform.Position + above;
        if (target is not null)
            Transform.LookAt(target.Position);
    }
}
