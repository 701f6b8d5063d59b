using System.Diagnostics;
using Slipangle.Desktop.Audio;
using Slipangle.Engine.Input;

namespace Slipangle.Desktop.Host;

/// <summary>The executable's loop: input, game frames at 60 a second of game time, then one drawn frame.</summary>
internal sealed class DesktopLoop(GameWindow window, Runtime runtime, FrameDrawer drawer, AudioOutput audio,
    Func<bool> quitRequested)
{
    private readonly FramePacer pacer = new();
    private volatile bool stopRequested;

    /// <summary>Ends the loop after the frame in progress; safe from any thread, such as a signal handler.</summary>
    public void RequestStop() => stopRequested = true;

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        var input = InputState.Current;
        while (!window.CloseRequested && !stopRequested && !quitRequested())
        {
            double now = clock.Elapsed.TotalSeconds;
            int frames = pacer.FramesFor(now - last);
            last = now;
            window.Poll(input);
            for (int i = 0; i < frames; i++)
            {
                runtime.Frame((float)FramePacer.FrameSeconds);
                audio.Pump();
            }
            drawer.Draw(runtime, window.Width, window.Height);
            audio.Pump();
        }
    }
}
