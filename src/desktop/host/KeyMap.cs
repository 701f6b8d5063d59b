using Raylib_cs;
using Slipangle.Engine.Input;

namespace Slipangle.Desktop.Host;

/// <summary>The keyboard's keys as the game names them. Arrows and letters both steer (design: Controls).</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.E, Key.E), (KeyboardKey.Q, Key.Q), (KeyboardKey.V, Key.V), (KeyboardKey.R, Key.R),
        (KeyboardKey.C, Key.C), (KeyboardKey.T, Key.T),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Space, Key.Space), (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Zero, Key.Alpha0), (KeyboardKey.One, Key.Alpha1), (KeyboardKey.Two, Key.Alpha2),
        (KeyboardKey.Three, Key.Alpha3), (KeyboardKey.Four, Key.Alpha4), (KeyboardKey.Five, Key.Alpha5),
        (KeyboardKey.Six, Key.Alpha6), (KeyboardKey.Seven, Key.Alpha7), (KeyboardKey.Eight, Key.Alpha8),
        (KeyboardKey.Nine, Key.Alpha9),
    ];

    /// <summary>Hands the keyboard and mouse as they are now to the game.</summary>
    public static void Poll(InputState input)
    {
        // Two device keys may name one game key (both Enters): it is down while either is.
        foreach (var (device, game) in Keys)
            input.SetKey(game, false);
        foreach (var (device, game) in Keys)
        {
            if (Raylib.IsKeyDown(device))
                input.SetKey(game, true);
        }
        var mouse = Raylib.GetMousePosition();
        input.SetPointerPixels(InputState.MousePointer, new System.Numerics.Vector2(mouse.X, mouse.Y),
            Raylib.IsMouseButtonDown(MouseButton.Left));
    }
}
