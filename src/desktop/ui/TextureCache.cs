/*
 * Uploads an engine texture on its first IdOf call and keeps the Raylib copy beside the Version it
 * was made from. Later calls return the same id, sending the pixels again only when the versions
 * differ. Forget and Dispose unload those copies, so an id obtained earlier must not be drawn
 * afterwards.
 */
using Raylib_cs;
using Slipangle.Engine.Graphics;
using EngineTexture = Slipangle.Engine.Graphics.Texture;

namespace Slipangle.Desktop.Ui;

/// <summary>The game's textures on the graphics card, uploaded when first drawn and again after each change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D Texture, int Version)> uploaded = [];

    public unsafe uint IdOf(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var known))
        {
            if (known.Version == texture.Version)
                return known.Texture.Id;
            // Overwrites the texture in place, so its id survives; Raylib reads as many pixels as
            // the stored width and height need.
            fixed (Rgba32* pixels = texture.Pixels)
                Raylib.UpdateTexture(known.Texture, pixels);
            uploaded[texture] = (known.Texture, texture.Version);
            return known.Texture.Id;
        }
        Texture2D gpu;
        fixed (Rgba32* pixels = texture.Pixels)
        {
            // Borrows the pinned pixels without owning them, so it is used only inside the fixed
            // block and never unloaded.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Filter == Engine.Graphics.TextureFilter.Point
            ? Raylib_cs.TextureFilter.Point
            : Raylib_cs.TextureFilter.Bilinear);
        uploaded[texture] = (gpu, texture.Version);
        return gpu.Id;
    }

    /// <summary>Lets a texture go from the graphics card; it comes back if it is drawn again.</summary>
    public void Forget(EngineTexture texture)
    {
        if (uploaded.Remove(texture, out var known))
            Raylib.UnloadTexture(known.Texture);
    }

    public void Dispose()
    {
        foreach (var (texture, _) in uploaded.Values)
            Raylib.UnloadTexture(texture);
        // Emptied so that a second Dispose unloads nothing twice.
        uploaded.Clear();
    }
}
