/*
 * Draws a draw list's decals as flat quads in two blended passes that share one vertex stream.
 * Draw has Build append the shadow quads and then the glow quads, uploads them together, and draws
 * each range with its own blend and shader. The stream is refilled on each call, so the order of
 * the two Build calls fixes where each range starts.
 */
using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>
/// The decals in view, each a quad where it lies: shadows first, taking light away from the picture under them, then
/// glows, adding theirs. They cost only the pixels they cover.
/// </summary>
internal sealed class DecalPass(ShaderLibrary shaders)
{
    private readonly QuadStream quads = new();

    public void Draw(DrawList list)
    {
        if (list.Projectors.Count == 0)
            return;
        quads.Clear();
        int shadows = Build(list, DecalKind.Shadow);
        int glows = Build(list, DecalKind.Glow);
        quads.Upload();
        Rlgl.EnableDepthTest();
        // Decals are tested against the scene's depth but leave none of their own, so overlapping
        // ones don't hide each other.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (shadows > 0)
        {
            // What is under a shadow keeps (1 - its alpha) of its light.
            Rlgl.EnableColorBlend();
            // The factors take effect when the custom blend mode is set, so they come first.
            Rlgl.SetBlendFactors(Rlgl.ZERO, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD);
            Rlgl.SetBlendMode(BlendMode.Custom);
            Bind(shaders.DecalShadow, list);
            quads.Draw(0, shadows);
        }
        if (glows > 0)
        {
            GlState.Blend(Blending.Additive);
            Bind(shaders.DecalGlow, list);
            // Glows start where the shadows end: after 3 shadows, the first glow is quad 3.
            quads.Draw(shadows, glows);
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Bind(ProgramSlots s, DrawList list)
    {
        Rlgl.EnableShader(s.Program.Id);
        Uniform.Set(s.ViewProjection, list.ViewProjection);
    }

    /// <summary>
    /// Appends the quads of one kind and returns how many were added; once the stream is full,
    /// further decals are skipped.
    /// </summary>
    private int Build(DrawList list, DecalKind kind)
    {
        int count = 0;
        foreach (var decal in list.Projectors.AsSpan())
        {
            if (decal.Kind != kind || quads.Full)
                continue;
            var pose = decal.Transform.WorldMatrix;
            var half = decal.Size * 0.5f;
            var colour = Rgba32.From(decal.DrawnColour.WithAlpha(Scalar.Clamp01(decal.Opacity)));
            uint packed = GpuMesh.Pack(colour);
            var edge = new Vector3(Scalar.Clamp01(decal.Softness), 0f, 0f);
            var v = quads.Next();
            v[0] = Corner(pose, half, -1f, -1f, edge, packed);
            v[1] = Corner(pose, half, -1f, 1f, edge, packed);
            v[2] = Corner(pose, half, 1f, 1f, edge, packed);
            v[3] = Corner(pose, half, 1f, -1f, edge, packed);
            count++;
        }
        return count;
    }

    /// <summary>
    /// Places one corner in the decal's own x-z plane, then in the world: a 2.3 by 4.9 decal has
    /// its (-1, -1) corner at (-1.15, 0, -2.45) before the pose. Normal carries the softness in its
    /// x, not a direction.
    /// </summary>
    private static GpuVertex Corner(in Matrix4x4 pose, Vector2 half, float x, float z, Vector3 edge, uint colour) => new()
    {
        Position = Vector3.Transform(new Vector3(half.X * x, 0f, half.Y * z), pose),
        Normal = edge,
        Uv = new Vector2(x, z),
        Colour = colour,
    };
}
