using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Slipangle.Desktop.Render;

/// <summary>The stages of a drawn frame that <see cref="RenderProfile"/> times.</summary>
public enum RenderStage
{
    Collect,
    Shadows,
    Opaque,
    Sky,
    Blended,
    Present,
    Interface,
    Swap,
}

/// <summary>
/// Wall time of each stage of drawn frames, for tuning. A software renderer rasterises behind the program's back,
/// so while measuring each stage waits for the device to finish before the next begins: the frames are a little
/// slower, but each stage's work lands in its own figure. Off, it costs nothing.
/// </summary>
public sealed partial class RenderProfile
{
    private static readonly int StageCount = Enum.GetValues<RenderStage>().Length;

    private readonly List<double>[] stages = Enumerable.Range(0, StageCount).Select(_ => new List<double>()).ToArray();
    private readonly double[] current = new double[StageCount];
    private readonly List<int> draws = [];
    private readonly List<int> triangles = [];
    private readonly List<int> occluded = [];
    private long since;

    public bool Enabled { get; set; }

    /// <summary>Starts a frame's clock.</summary>
    public void Begin()
    {
        if (!Enabled)
            return;
        Array.Clear(current);
        Finish();
        since = Stopwatch.GetTimestamp();
    }

    /// <summary>Waits for the device and charges the time since the last mark to <paramref name="stage"/>.</summary>
    public void Mark(RenderStage stage)
    {
        if (!Enabled)
            return;
        Finish();
        long now = Stopwatch.GetTimestamp();
        current[(int)stage] += Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        since = now;
    }

    /// <summary>Closes a frame: its stages and counts join the figures.</summary>
    public void End(in RenderStats stats)
    {
        if (!Enabled)
            return;
        for (int i = 0; i < StageCount; i++)
            stages[i].Add(current[i]);
        draws.Add(stats.DrawCalls);
        triangles.Add(stats.Triangles);
        occluded.Add(stats.Occluded);
    }

    /// <summary>
    /// The median of each stage in milliseconds, and of draws, triangles and what occluders hid, since the last report.
    /// </summary>
    public Dictionary<string, object?> Report()
    {
        var report = new Dictionary<string, object?> { ["frames"] = stages[0].Count };
        for (int i = 0; i < StageCount; i++)
            report[((RenderStage)i).ToString()] = Math.Round(Median(stages[i]), 2);
        report["draws"] = Median(draws.Select(d => (double)d).ToList());
        report["triangles"] = Median(triangles.Select(t => (double)t).ToList());
        report["occluded"] = Median(occluded.Select(o => (double)o).ToList());
        Clear();
        return report;
    }

    /// <summary>Forgets what was timed so far: the next report starts from now.</summary>
    public void Clear()
    {
        foreach (var stage in stages)
            stage.Clear();
        draws.Clear();
        triangles.Clear();
        occluded.Clear();
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
            return 0;
        values.Sort();
        return values[values.Count / 2];
    }

    private static void Finish()
    {
        if (OperatingSystem.IsLinux())
            GlFinish();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
