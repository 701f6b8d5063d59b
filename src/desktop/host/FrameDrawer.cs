using Raylib_cs;
using Slipangle.Desktop.Ui;
using Slipangle.Engine.Widgets;

namespace Slipangle.Desktop.Host;

/// <summary>Draws one frame of the game: the 3D picture, then the interface over it.</summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly UiRenderer interfaceRenderer = new();

    public void Draw(Runtime runtime, int width, int height)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(24, 28, 36, 255));
        if (runtime.Get<WidgetSystem>() is { } widgets)
            interfaceRenderer.Draw(widgets.DrawList, width, height);
        Raylib.EndDrawing();
    }

    public void Dispose() => interfaceRenderer.Dispose();
}
