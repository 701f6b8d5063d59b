using System.Runtime.InteropServices;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Reads small blocks of the window's own depth buffer, for flares drawn straight onto the window. Only on a software
/// renderer: there a picture drawn into a texture of its own costs a whole copy onto the window, while the wait for
/// the finished picture that a read brings is already paid before the frame is shown. On a graphics card the wait
/// would cost the overlap of CPU and card, so there flares keep the texture.
/// </summary>
internal static unsafe partial class ScreenDepth
{
    private const int DepthComponent = 0x1902, Float = 0x1406, Renderer = 0x1F01;

    private static bool? available;

    /// <summary>Whether depth can be read back here, and is worth reading: a software renderer on Linux.</summary>
    public static bool Available => available ??= Probe();

    /// <summary>
    /// Fills <paramref name="into"/> with the depth (0..1) of the <paramref name="width"/> by <paramref name="height"/>
    /// pixels from <paramref name="x"/>, <paramref name="y"/> (from the bottom left) of the bound framebuffer.
    /// </summary>
    public static void Read(int x, int y, int width, int height, Span<float> into)
    {
        fixed (float* p = into)
            ReadPixels(x, y, width, height, DepthComponent, Float, p);
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            var name = Marshal.PtrToStringAnsi((nint)GetString(Renderer)) ?? "";
            return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
                   name.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, int format, int type, float* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial byte* GetString(int name);
}
