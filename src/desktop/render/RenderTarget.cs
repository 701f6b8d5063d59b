/*
 * Makes a framebuffer with its textures at a fixed size, selects it for drawing and gives it back
 * through DeviceTrash. SceneRenderer asks Sized for its scene target before each picture it can't
 * draw straight onto the window, then binds the result. A change of size means a new object, as
 * the textures are never resized.
 */
using Raylib_cs;

namespace Slipangle.Desktop.Render;

/// <summary>A framebuffer with a colour texture and, when asked, a depth texture the shaders can read.</summary>
internal sealed unsafe class RenderTarget
{
    public RenderTarget(int width, int height, bool depth, bool colour = true)
    {
        Width = width;
        Height = height;
        Framebuffer = Rlgl.LoadFramebuffer();
        if (colour)
        {
            Colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.TextureParameters(Colour, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(Colour, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(Colour, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(Colour, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.FramebufferAttach(Framebuffer, Colour, FramebufferAttachType.ColorChannel0,
                FramebufferAttachTextureType.Texture2D, 0);
        }
        if (depth)
        {
            // False asks for a texture rather than a renderbuffer, which shaders couldn't sample.
            Depth = Rlgl.LoadTextureDepth(width, height, false);
            Rlgl.TextureParameters(Depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(Depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.FramebufferAttach(Framebuffer, Depth, FramebufferAttachType.Depth,
                FramebufferAttachTextureType.Texture2D, 0);
        }
        // Completeness depends on what is attached, so the check comes after both attachments.
        if (!Rlgl.FramebufferComplete(Framebuffer))
            throw new InvalidOperationException($"A {width}x{height} render target couldn't be made complete");
        Rlgl.DisableFramebuffer();
    }

    public uint Framebuffer { get; }

    public uint Colour { get; }

    public uint Depth { get; }

    public int Width { get; }

    public int Height { get; }

    public bool Fits(int width, int height) => Width == width && Height == height;

    /// <summary>Draws into this target from now on, over all of it.</summary>
    public void Bind()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        // The viewport isn't part of the framebuffer: left at 1920x1080, it would cover a quarter
        // of a 3840x2160 target.
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>
    /// The properties keep their old handles, so a released target mustn't be bound again; a
    /// texture that wasn't asked for is passed as 0.
    /// </summary>
    public void Release()
    {
        DeviceTrash.Drop(DeviceTrash.Kind.Framebuffer, Framebuffer);
        DeviceTrash.Drop(DeviceTrash.Kind.Texture, Colour);
        DeviceTrash.Drop(DeviceTrash.Kind.Texture, Depth);
    }

    /// <summary>A target of this size, keeping <paramref name="current"/> when it fits.</summary>
    public static RenderTarget Sized(RenderTarget? current, int width, int height, bool depth)
    {
        // Only the size is compared: depth counts just when a new target is made, so callers must
        // ask for the same depth each time.
        if (current is not null && current.Fits(width, height))
            return current;
        current?.Release();
        return new RenderTarget(width, height, depth);
    }
}
