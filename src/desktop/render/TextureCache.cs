using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>
/// The GL copies of engine textures and render textures, for the renderer and the interface. Both come bottom row
/// first, as GL keeps them: draw them with a negative source height, as raylib draws its own render textures.
/// </summary>
public sealed class TextureCache
{
    /// <summary>The texture as raylib draws it, uploaded or refreshed first when it changed.</summary>
    public Texture2D Get(Texture texture)
    {
        var gpu = GpuTexture.For(texture);
        return Raylib(gpu.Id, gpu.Width, gpu.Height);
    }

    /// <summary>The picture last drawn into the render texture, as raylib draws it.</summary>
    public Texture2D Get(RenderTexture texture)
    {
        var target = Target(texture);
        return Raylib(target.Colour, target.Width, target.Height);
    }

    private static Texture2D Raylib(uint id, int width, int height) => new()
    {
        Id = id,
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    internal static uint IdOf(Texture texture) => GpuTexture.For(texture).Id;

    /// <summary>The framebuffer behind a render texture, made again when the texture was resized.</summary>
    internal static RenderTarget Target(RenderTexture texture)
    {
        if (texture.DeviceData is OwnedTarget owned && owned.Target.Fits(texture.Width, texture.Height))
            return owned.Target;
        var target = new RenderTarget(texture.Width, texture.Height, depth: true);
        texture.DeviceData = new OwnedTarget(target);
        return target;
    }

    /// <summary>Holds a render texture's framebuffer and gives it back to GL when released or collected.</summary>
    private sealed class OwnedTarget(RenderTarget target) : IDisposable
    {
        public RenderTarget Target { get; } = target;

        public void Dispose()
        {
            Target.Release();
            GC.SuppressFinalize(this);
        }

        ~OwnedTarget() => Target.Release();
    }
}
