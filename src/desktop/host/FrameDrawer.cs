using Raylib_cs;

namespace Slipangle.Desktop.Host;

/// <summary>Draws one frame of the game: the 3D picture, then the interface over it.</summary>
public sealed class FrameDrawer
{
    public void Draw(Runtime runtime, int width, int height)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(24, 28, 36, 255));
        Raylib.EndDrawing();
    }
}
