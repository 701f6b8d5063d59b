using Raylib_cs;
using Slipangle.Engine.Graphics;
using Material = Slipangle.Engine.Graphics.Material;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Draws lists of items. Each item gets the program variant it needs (its material's texture and pattern, the
/// shadow map where the map reaches, lamps where they reach) and program, state and material are only
/// switched on change.
/// </summary>
internal sealed class MeshPass(ShaderLibrary shaders, FrameConstants frame, LocalEffects local)
{
    private DrawStyle? style;
    private Material? material;
    private int materialVersion;

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void BeginPicture()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public void Draw(ItemList<DrawItem> items)
    {
        style = null;
        material = null;
        foreach (ref readonly var item in items.AsSpan())
            Draw(item);
        Rlgl.DisableVertexArray();
    }

    private void Draw(in DrawItem item)
    {
        var features = MaterialBinding.FeaturesOf(item.Material);
        if (frame.IsNight && features.HasFlag(Feature.Windows))
            features |= Feature.Night;
        if (item.ReceiveShadows && frame.HasShadows && frame.ShadowBox.Intersects(item.Bounds))
            features |= Feature.Shadowed;
        int reaching = local.Reaching(item.Bounds);
        if (reaching != 0)
            features |= Feature.Local;
        var wanted = shaders.For(item.Material, features);
        var s = wanted.Slots;
        if (wanted != style)
        {
            // State first: raylib flushes its own batch on a blend change, and that unbinds the program.
            GlState.Use(wanted);
            if (style?.Slots != s)
            {
                Rlgl.EnableShader(s.Program.Id);
                frame.Apply(s);
                frame.BindShadowMap(s);
                material = null;
            }
            style = wanted;
        }
        if (item.Material != material || item.Material.Version != materialVersion)
        {
            MaterialBinding.Apply(s, item.Material);
            material = item.Material;
            materialVersion = item.Material.Version;
        }
        if (reaching != 0)
            local.Apply(s, reaching);
        MaterialBinding.Place(s, item.World);
        bool mirrored = item.World.GetDeterminant() < 0f;
        if (mirrored)
            GlState.Mirrored(true);
        GpuMesh.For(item.Mesh).Draw(item.SubMesh);
        if (mirrored)
            GlState.Mirrored(false);
        DrawCalls++;
        Triangles += item.Mesh.SubMeshes[item.SubMesh].Count / 3;
    }
}
