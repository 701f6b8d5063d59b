using Slipangle.Desktop.Host;
using Slipangle.Desktop.Render;
using Slipangle.Engine.Widgets;

namespace Slipangle.Playtest;

/// <summary>
/// The tool's window: with --window it shows every frame; without, a hidden one opens for the first shot, at
/// 1280x720, and draws only shots.
/// </summary>
internal sealed class Drawing(Runtime runtime) : IDisposable
{
    private GameWindow? window;
    private FrameDrawer? drawer;

    public bool Open => window is not null;

    /// <summary>The stage timings of the drawn frames, or null before the window opens.</summary>
    public RenderProfile? Profile => drawer?.Profile;

    public void OpenWindow(int width, int height, bool visible)
    {
        window = GameWindow.Open(width, height, visible, out string? failure) ??
                 throw new PlaytestFailure(failure ?? "no window could be opened");
        InputState.Current.SetScreen(width, height);
        try
        {
            drawer = new FrameDrawer();
        }
        catch (Exception exception) when (exception is InvalidOperationException or IOException)
        {
            throw new PlaytestFailure($"the renderer can't start: {exception.Message}");
        }
    }

    /// <summary>Draws the game as it is now, and saves the picture when a path is given.</summary>
    public void Draw(string? screenshot = null)
    {
        if (window is null || drawer is null)
            OpenWindow(1280, 720, visible: false);
        // A shot straight after boot comes before any frame has laid the screen out.
        runtime.Get<WidgetSystem>()?.Layout();
        drawer!.Draw(runtime, window!.Width, window.Height, screenshot);
    }

    public void Dispose()
    {
        drawer?.Dispose();
        window?.Dispose();
    }
}
