namespace Slipangle.Engine.Graphics;

/// <summary>
/// A picture the renderer draws into: a camera's target, or a frozen copy of the screen. The interface can show it
/// like a texture. Its size is in pixels; the renderer makes its storage on first use.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        Name = name;
        Resize(width, height);
    }

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Grows by one each time the renderer draws into it, so that a viewer can tell a fresh picture.</summary>
    public int Frame { get; private set; }

    /// <summary>The renderer's storage for this picture. The engine neither reads nor writes it.</summary>
    public object? DeviceData { get; set; }

    public float Aspect => (float)Width / Height;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a size, not {width}x{height}");
        Width = width;
        Height = height;
    }

    /// <summary>Gives the renderer's storage back now, rather than when the texture is collected.</summary>
    public void Release()
    {
        (DeviceData as IDisposable)?.Dispose();
        DeviceData = null;
    }

    /// <summary>Counts one more picture drawn into it.</summary>
    public void MarkDrawn() => Frame++;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
