namespace Slipangle.Desktop.Host;

/// <summary>
/// The game runs 60 frames a second of game time on every display. A machine that falls behind runs several game
/// frames per drawn frame, up to a bound; beyond that the game slows rather than jumping ahead.
/// </summary>
internal sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Game frames one drawn frame may catch up.</summary>
    public const int MaxFramesPerDraw = 4;

    private double owed;

    /// <summary>How many game frames the real time since the last call pays for.</summary>
    public int FramesFor(double realSeconds)
    {
        owed += Math.Clamp(realSeconds, 0.0, 1.0);
        int frames = (int)Math.Floor(owed / FrameSeconds + 1e-6);
        if (frames > MaxFramesPerDraw)
        {
            frames = MaxFramesPerDraw;
            owed = 0;
        }
        else
        {
            owed -= frames * FrameSeconds;
        }
        return frames;
    }
}
