using Raylib_cs;
using Slipangle.Engine.Graphics;
using TextureFilter = Slipangle.Engine.Graphics.TextureFilter;
using TextureWrap = Slipangle.Engine.Graphics.TextureWrap;

namespace Slipangle.Desktop.Render;

/// <summary>An engine texture's copy in GL, with mip-maps built there when asked for.</summary>
internal sealed unsafe class GpuTexture
{
    private GpuTexture(Texture texture)
    {
        Width = texture.Width;
        Height = texture.Height;
        OnFirstUnit();
        fixed (Rgba32* pixels = texture.Pixels)
            Id = Rlgl.LoadTexture(pixels, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Version = texture.Version;
        Configure(texture);
    }

    public uint Id { get; }

    public int Width { get; }

    public int Height { get; }

    public int Version { get; private set; }

    /// <summary>The copy for <paramref name="texture"/>, made or brought up to date.</summary>
    public static GpuTexture For(Texture texture)
    {
        if (texture.DeviceData is GpuTexture gpu)
        {
            if (gpu.Version != texture.Version)
                gpu.Refresh(texture);
            return gpu;
        }
        gpu = new GpuTexture(texture);
        texture.DeviceData = gpu;
        return gpu;
    }

    private void Refresh(Texture texture)
    {
        Version = texture.Version;
        OnFirstUnit();
        fixed (Rgba32* pixels = texture.Pixels)
            Rlgl.UpdateTexture(Id, 0, 0, Width, Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        Configure(texture);
    }

    /// <summary>
    /// Uploading binds the texture to the active unit and then unbinds it. A texture is first met while a draw binds
    /// its material, after the shadow map went to unit 1: left there, the upload would take the map away and every
    /// surface of that draw would stand in full shadow. Unit 0 is the material's own, bound again right after.
    /// </summary>
    private static void OnFirstUnit() => Rlgl.ActiveTextureSlot(0);

    private void Configure(Texture texture)
    {
        bool mips = texture.MipMaps && texture.Filter == TextureFilter.Trilinear;
        if (mips)
        {
            int levels = 1;
            Rlgl.GenTextureMipmaps(Id, Width, Height, PixelFormat.UncompressedR8G8B8A8, &levels);
        }
        // No anisotropic filtering: the software renderer stalls for seconds on it.
        int min = texture.Filter switch
        {
            TextureFilter.Point => Rlgl.TEXTURE_FILTER_NEAREST,
            TextureFilter.Bilinear => Rlgl.TEXTURE_FILTER_LINEAR,
            _ => mips ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR,
        };
        int mag = texture.Filter == TextureFilter.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        int wrap = texture.Wrap == TextureWrap.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, min);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, mag);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
    }

    ~GpuTexture() => DeviceTrash.Drop(DeviceTrash.Kind.Texture, Id);
}
