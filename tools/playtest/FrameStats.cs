using System.Diagnostics;

namespace Slipangle.Playtest;

/// <summary>Wall time and allocation of the frames since the last report.</summary>
internal sealed class FrameStats
{
    private readonly List<double> frameMs = new(1 << 16);
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private long bytes;

    /// <summary>Counts one frame: its wall time and what the game allocated in it, not the tool's bookkeeping.</summary>
    public void Add(double milliseconds, long allocated)
    {
        frameMs.Add(milliseconds);
        bytes += allocated;
    }

    public Dictionary<string, object?> Report(int sceneObjects)
    {
        var sorted = frameMs.Order().ToArray();
        var report = new Dictionary<string, object?>
        {
            ["frames"] = sorted.Length,
            ["frameMsMedian"] = Percentile(sorted, 0.5),
            ["frameMsP99"] = Percentile(sorted, 0.99),
            ["frameMsMax"] = sorted.Length > 0 ? sorted[^1] : 0.0,
            ["bytesPerFrame"] = sorted.Length > 0 ? bytes / sorted.Length : 0,
            ["wallSeconds"] = wall.Elapsed.TotalSeconds,
            ["peakRssMb"] = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0),
            ["sceneObjects"] = sceneObjects,
        };
        frameMs.Clear();
        wall.Restart();
        bytes = 0;
        return report;
    }

    private static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(fraction * sorted.Length))];
}
