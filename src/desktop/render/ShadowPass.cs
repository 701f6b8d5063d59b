using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>Draws the sun's shadow casters into a depth map, from the box the render system chose.</summary>
internal sealed class ShadowPass(ShaderLibrary shaders)
{
    private RenderTarget? map;

    public int Casters { get; private set; }

    /// <summary>The depth texture of this picture's shadow map, or 0 when there is none.</summary>
    public uint Render(DrawList list)
    {
        Casters = 0;
        var shadow = list.Shadow;
        if (!shadow.Enabled || list.ShadowCasters.Count == 0)
            return 0;
        map = Sized(map, shadow.MapSize);
        map.Bind();
        GlState.BeginScene();
        // Depth only: with colour writes off, clearing touches only depth.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        ProgramSlots? bound = null;
        foreach (ref readonly var caster in list.ShadowCasters.AsSpan())
        {
            bool cutout = caster.Material.Kind == ShaderKind.LitCutout;
            var s = cutout ? shaders.ShadowCutout : shaders.Shadow;
            if (s != bound)
            {
                Rlgl.EnableShader(s.Program.Id);
                Uniform.Set(s.ViewProjection, shadow.ViewProjection);
                bound = s;
            }
            if (cutout)
            {
                Rlgl.DisableBackfaceCulling();
                MaterialBinding.Apply(s, caster.Material);
            }
            else
            {
                Rlgl.EnableBackfaceCulling();
            }
            Uniform.Set(s.Model, caster.World);
            bool mirrored = caster.World.GetDeterminant() < 0f;
            if (mirrored)
                GlState.Mirrored(true);
            GpuMesh.For(caster.Mesh).Draw(caster.SubMesh);
            if (mirrored)
                GlState.Mirrored(false);
            Casters++;
        }
        Rlgl.DisableVertexArray();
        Rlgl.ColorMask(true, true, true, true);
        return map.Depth;
    }

    private static RenderTarget Sized(RenderTarget? current, int size)
    {
        if (current is not null && current.Fits(size, size))
            return current;
        current?.Release();
        try
        {
            return new RenderTarget(size, size, depth: true, colour: false);
        }
        catch (InvalidOperationException)
        {
            // Some drivers want a colour attachment even when nothing is drawn into it.
            return new RenderTarget(size, size, depth: true);
        }
    }
}
