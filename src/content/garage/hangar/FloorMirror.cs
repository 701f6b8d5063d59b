using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>
/// The hangar's reflection: the room and the car drawn again upside down under the floor, which is a glaze over
/// them. The room is copied once; the car (everything drawn under <see cref="follow"/>) is followed each frame, so its
/// wheels, paint and parts, and the car shown, are mirrored as they change. Copies share their originals' meshes and
/// materials, cast no shadow and are drawn on their own, since a merged batch would lose their mirrored turn.
/// </summary>
internal sealed class FloorMirror : Component
{
    /// <summary>Frames between looks for renderers that came or went under <see cref="follow"/>: rims being tried.</summary>
    private const int RescanFrames = 10;

    public Transform? follow;

    /// <summary>What is mirrored once, as it stands when the scene starts.</summary>
    public SceneObject[] still = [];

    private readonly List<(MeshRenderer Source, MeshRenderer Copy)> followed = [];
    private SceneObject? mirrored;
    private int framesToRescan;

    protected override void OnStart()
    {
        // The hangar stands at the origin unturned, so its child flipped in height mirrors in the floor at y 0.
        mirrored = new SceneObject("Reflection", SceneObject);
        mirrored.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        foreach (var thing in still)
        {
            foreach (var source in thing.GetComponentsInChildren<MeshRenderer>())
                Sync(source, Copy(source));
        }
        Rescan();
    }

    protected override void OnLateFrame()
    {
        if (--framesToRescan <= 0)
            Rescan();
        foreach (var (source, copy) in followed)
        {
            if (source.Exists())
                Sync(source, copy);
        }
    }

    /// <summary>Pairs every renderer under <see cref="follow"/> with a copy, dropping copies whose source is gone.</summary>
    private void Rescan()
    {
        framesToRescan = RescanFrames;
        for (int i = followed.Count - 1; i >= 0; i--)
        {
            if (followed[i].Source.Exists())
                continue;
            SceneObject.Destroy(followed[i].Copy.SceneObject);
            followed.RemoveAt(i);
        }
        if (follow is null)
            return;
        foreach (var source in follow.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!followed.Exists(pair => pair.Source == source))
                followed.Add((source, Copy(source)));
        }
    }

    private MeshRenderer Copy(MeshRenderer source)
    {
        var copy = new SceneObject(source.SceneObject.Name, mirrored).AddComponent<MeshRenderer>();
        copy.CastShadows = false;
        copy.ReceiveShadows = false;
        return copy;
    }

    /// <summary>Puts the copy where the source stands, in the mirror's space, showing what the source shows.</summary>
    private static void Sync(MeshRenderer source, MeshRenderer copy)
    {
        var at = source.Transform;
        copy.Transform.LocalPosition = at.Position;
        copy.Transform.LocalRotation = at.Rotation;
        copy.Transform.LocalScale = at.LossyScale;
        if (copy.Mesh != source.Mesh)
            copy.Mesh = source.Mesh;
        if (copy.Materials != source.Materials)
            copy.Materials = source.Materials;
        if (copy.DrawDistance != source.DrawDistance)
            copy.DrawDistance = source.DrawDistance;
        bool shown = source.Enabled && source.SceneObject.ActiveInHierarchy;
        if (copy.Enabled != shown)
            copy.Enabled = shown;
    }
}
