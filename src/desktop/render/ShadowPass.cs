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
        // Both faces cast: the sun sees a car's underside from behind, and with it culled the road under a low car
        // would catch light between the sills in stripes wherever the sill's thin edge missed a texel.
        Rlgl.DisableBackfaceCulling();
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
                MaterialBinding.Apply(s, caster.Material);
            Uniform.Set(s.Model, caster.World);
            GpuMesh.For(caster.Mesh).Draw(caster.SubMesh);
            Casters++;
        }
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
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
