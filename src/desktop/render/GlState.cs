using Raylib_cs;

namespace Slipangle.Desktop.Render;

/// <summary>The blend, depth and culling state the scene's passes switch between, and the state raylib expects back.</summary>
internal static class GlState
{
    public static void Use(DrawStyle style)
    {
        Blend(style.Blending);
        if (style.WritesDepth)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        if (style.CullsBackFaces)
            Rlgl.EnableBackfaceCulling();
        else
            Rlgl.DisableBackfaceCulling();
    }

    public static void Blend(Blending blending)
    {
        if (blending == Blending.None)
        {
            Rlgl.DisableColorBlend();
            return;
        }
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(blending switch
        {
            Blending.Premultiplied => BlendMode.AlphaPremultiply,
            Blending.Additive => BlendMode.Additive,
            _ => BlendMode.Alpha,
        });
    }

    /// <summary>
    /// Draws a mirrored object (a negative scale, as a right wheel's caliper has) with its winding flipped: the
    /// mirror turns its clockwise fronts anticlockwise, and culling would otherwise keep only its insides.
    /// </summary>
    public static void Mirrored(bool mirrored) => Rlgl.SetCullFace(mirrored ? 0 : 1);

    /// <summary>Opaque, depth-tested drawing with back faces culled: where every scene pass starts.</summary>
    public static void BeginScene()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
    }

    /// <summary>Leaves GL as raylib's own drawing finds it: the screen, blending on, no depth test, no program.</summary>
    public static void Restore(int screenWidth, int screenHeight)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }
}
