using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>
/// The hangar's reflection: the room and the car drawn again upside down under the floor, which is a glaze over
/// them. The room is copied once; the car (everything drawn under <see cref="follow"/>) is followed each frame, so its
/// wheels, paint and parts, and the car shown, are mirrored as they change. Copies share their originals' meshes and
/// materials, cast no shadow and are drawn on their own, since a merged batch would lose their mirrored turn. The
/// room's copies are flat colour, unlit: seen dimly through the glaze, the light on them is not missed, and shading
/// it a second time is what the mirror would cost most on a software renderer.
/// </summary>
internal sealed class FloorMirror : Component
{
    /// <summary>How bright an unlit copy is against its original's own colour: a shade darker than the room's light shows it, as a glaze dims.</summary>
    private const float ReflectedShade = 0.6f;

    /// <summary>Frames between looks for renderers that came or went under <see cref="follow"/>: rims being tried.</summary>
    private const int RescanFrames = 10;

    public Transform? follow;

    /// <summary>What is mirrored once, as it stands when the scene starts.</summary>
    public SceneObject[] still = [];

    private readonly List<(MeshRenderer Source, MeshRenderer Copy)> followed = [];
    private readonly HashSet<MeshRenderer> sources = [];
    private readonly Dictionary<Material, Material> flattened = [];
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
            {
                var copy = Copy(source);
                Place(source, copy);
                copy.Mesh = source.Mesh;
                copy.Materials = [.. source.Materials.Select(Flattened)];
            }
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
            sources.Remove(followed[i].Source);
            followed.RemoveAt(i);
        }
        if (follow is null)
            return;
        foreach (var source in follow.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (sources.Add(source))
                followed.Add((source, Copy(source)));
        }
    }

    private static void Place(MeshRenderer source, MeshRenderer copy)
    {
        var at = source.Transform;
        copy.Transform.LocalPosition = at.Position;
        copy.Transform.LocalRotation = at.Rotation;
        copy.Transform.LocalScale = at.LossyScale;
    }

    /// <summary>
    /// A lit material's unlit stand-in in the mirror: its colour, or for a patterned one the blend of its two colours
    /// by how much of each cell the pattern fills, and its picture if it has one. Lamps, glass and the unlit stay as
    /// they are.
    /// </summary>
    private Material Flattened(Material material)
    {
        if (material.Kind is not (ShaderKind.LitOpaque or ShaderKind.LitCutout))
            return material;
        if (flattened.TryGetValue(material, out var flat))
            return flat;
        var colour = material.Colour;
        if (material.IsKeywordEnabled(MaterialProperty.PatternKeyword))
        {
            var cell = material.GetVector(MaterialProperty.PatternCell);
            colour = Colour.Lerp(colour, material.GetColour(MaterialProperty.PatternColour), cell.Z * cell.W);
        }
        flattened[material] = flat = new Material(ShaderKind.Unlit, material.Name + " reflected")
        {
            Colour = new Colour(colour.r * ReflectedShade, colour.g * ReflectedShade, colour.b * ReflectedShade),
            MainTexture = material.MainTexture,
        };
        return flat;
    }

    private MeshRenderer Copy(MeshRenderer source)
    {
        var copy = new SceneObject(source.SceneObject.Name, mirrored).AddComponent<MeshRenderer>();
        copy.CastShadows = false;
        copy.ReceiveShadows = false;
        return copy;
    }

    /// <summary>
    /// Puts the copy where the source stands, in the mirror's space, showing what the source shows. A hidden source's
    /// copy is only hidden: the showroom holds every car, and all but one stand hidden.
    /// </summary>
    private static void Sync(MeshRenderer source, MeshRenderer copy)
    {
        bool shown = source.Enabled && source.SceneObject.ActiveInHierarchy;
        if (copy.Enabled != shown)
            copy.Enabled = shown;
        if (!shown)
            return;
        Place(source, copy);
        if (copy.Mesh != source.Mesh)
            copy.Mesh = source.Mesh;
        if (copy.Materials != source.Materials)
            copy.Materials = source.Materials;
        if (copy.DrawDistance != source.DrawDistance)
            copy.DrawDistance = source.DrawDistance;
    }
}
