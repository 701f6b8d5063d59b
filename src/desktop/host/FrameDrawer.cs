using Raylib_cs;
using Slipangle.Desktop.Render;
using Slipangle.Desktop.Ui;
using Slipangle.Engine.Widgets;

namespace Slipangle.Desktop.Host;

/// <summary>Draws one frame of the game: the 3D picture, then the interface over it.</summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer sceneRenderer = new();
    private readonly UiRenderer interfaceRenderer = new();

    /// <summary>Compiles the shaders from beside the program; throws with a plain message when the driver can't.</summary>
    public FrameDrawer() => sceneRenderer.Load(Path.Combine(AppContext.BaseDirectory, "shaders"));

    public RenderStats LastStats => sceneRenderer.LastStats;

    /// <summary>Times the stages of each drawn frame, the interface and the swap included, when enabled.</summary>
    public RenderProfile Profile => sceneRenderer.Profile;

    /// <summary>Draws the frame and, when asked, saves it as a PNG before it is shown.</summary>
    public void Draw(Runtime runtime, int width, int height, string? screenshot = null)
    {
        Raylib.BeginDrawing();
        sceneRenderer.Render(runtime, width, height);
        if (runtime.Get<WidgetSystem>() is { } widgets)
            interfaceRenderer.Draw(widgets.DrawList, width, height);
        Rlgl.DrawRenderBatchActive();
        Profile.Mark(RenderStage.Interface);
        if (screenshot is not null)
            sceneRenderer.Screenshot(screenshot);
        Raylib.EndDrawing();
        Profile.Mark(RenderStage.Swap);
        Profile.End(sceneRenderer.LastStats);
    }

    public void Dispose()
    {
        interfaceRenderer.Dispose();
        sceneRenderer.Dispose();
    }
}
