/*
 * Wraps raylib's window for the game loop. Open checks for a display, creates the window and
 * returns an instance only if the driver offers OpenGL 3.3 or later. The loop then calls Poll on
 * each pass, which refreshes size and focus and has KeyMap read the keys and mouse.
 */
using System.Diagnostics;
using Raylib_cs;
using Slipangle.Engine.Input;

namespace Slipangle.Desktop.Host;

/// <summary>The native window: it opens at 1280x720, resizes freely, and shows whatever the game draws.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Slipangle";

    private GameWindow(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool Focused { get; private set; } = true;

    /// <summary>Opens a window, or says in one line why it can't and returns null.</summary>
    public static GameWindow? Open(int width, int height, bool visible, out string? failure)
    {
        failure = null;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            failure = "Slipangle needs a display: no DISPLAY or WAYLAND_DISPLAY is set.";
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (!visible)
            flags |= ConfigFlags.HiddenWindow;
        // Raylib reads these flags while creating the window, so they are set before InitWindow.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            failure = "Slipangle couldn't open a window on this display.";
            return null;
        }
        // The version can be read only once a context exists, so this failure has a window to
        // close.
        if (Rlgl.GetVersion() < GlVersion.OpenGl33)
        {
            failure = $"Slipangle needs OpenGL 3.3; this driver offers {Rlgl.GetVersion()}.";
            Raylib.CloseWindow();
            return null;
        }
        // Raylib closes on Escape by default, but KeyMap gives that key to the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        return new GameWindow(width, height);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Reads the window's size, focus, keys and mouse into the game's input.</summary>
    public void Poll(InputState input)
    {
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        input.SetScreen(Width, Height);
        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            // Focused still holds the last poll's answer, so keys are released once, as focus
            // goes; a key held then would otherwise stay down, since KeyMap isn't polled without
            // focus.
            if (Focused)
                input.ReleaseAll();
            Focused = false;
            return;
        }
        Focused = true;
        KeyMap.Poll(input);
    }

    public void Dispose() => Raylib.CloseWindow();
}
