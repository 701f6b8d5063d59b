using Slipangle.Engine.Graphics;
using Material = Slipangle.Engine.Graphics.Material;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Has the programs compiled that a newly loaded scene can draw with, before its first picture: every material of
/// the loaded scenes, hidden areas included, and of the templates and materials built so far (cars, traffic, props,
/// effects and skid marks that the drive brings out later).
/// </summary>
internal sealed class SceneShaders(ShaderLibrary shaders)
{
    private Runtime? watched;
    private bool pending, replaced;

    /// <summary>
    /// Compiles what scenes loaded since the last picture need; true when one of them replaced the scenes before it
    /// rather than joining them.
    /// </summary>
    public bool BeforePicture(Runtime runtime)
    {
        if (runtime != watched)
        {
            watched = runtime;
            runtime.Scenes.Loaded += (_, mode) =>
            {
                pending = true;
                replaced |= mode == SceneLoadMode.Single;
            };
            pending = true;
        }
        if (!pending)
            return false;
        pending = false;
        var seen = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        foreach (var root in runtime.Scenes.AllRoots())
            Walk(root, seen);
        foreach (var built in runtime.Templates.Built())
        {
            if (built is SceneObject template)
                Walk(template, seen);
            else if (built is Material material && seen.Add(material))
                shaders.Prepare(material);
        }
        Log.Info($"Shaders ready for {seen.Count} materials: {shaders.Count} compiled");
        bool wasReplaced = replaced;
        replaced = false;
        return wasReplaced;
    }

    private void Walk(SceneObject root, HashSet<Material> seen)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            foreach (var material in renderer.Materials)
            {
                if (material is not null && seen.Add(material))
                    shaders.Prepare(material);
            }
        }
    }
}
