using System.Diagnostics;
using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>What the demo harness is asked to draw, and how.</summary>
public sealed record DemoOptions(DemoView View = DemoView.Car, bool Night = false, int Width = 1280, int Height = 720,
    int Supersample = 1, int Blocks = 5, int ShadowMap = 2048, bool Effects = true, bool Occlusion = false, bool Blur = false,
    string? Shot = null, float BenchSeconds = 0f, int Runs = 5);

/// <summary>
/// Opens a window, loads the demo scene and draws it: a warm-up, then a screenshot or timed runs. The renderer can
/// be looked at and timed with this before any of the game's content exists.
/// </summary>
public static class DemoHarness
{
    private const int WarmUpFrames = 90;

    /// <summary>Runs the demo and returns the lines it reports: what the shot held, or the frames a second.</summary>
    public static IReadOnlyList<string> Run(DemoOptions options, string shaderFolder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Slipangle renderer demo");
        var report = new List<string>();
        var renderer = new SceneRenderer();
        try
        {
            renderer.Load(shaderFolder);
            renderer.Supersampling = options.Supersample;
            var runtime = new Runtime(1) { FailOnException = true };
            var system = DemoScene.Load(runtime, options.View, options.Night, options.Blocks, options.Effects);
            system.Settings.ShadowMapSize = options.ShadowMap;
            var camera = system.MainCamera!;
            camera.AmbientOcclusion = options.Occlusion;
            camera.Blur = options.Blur;
            var demo = new Frames(runtime, renderer, camera, options);
            for (int i = 0; i < WarmUpFrames; i++)
                demo.Draw(null);
            if (options.Shot is not null)
            {
                demo.Draw(options.Shot);
                var s = renderer.LastStats;
                report.Add($"shot {options.Shot}: {s.Triangles} triangles in {s.DrawCalls} draws, " +
                           $"{s.ShadowCasters} shadow casters, {s.Particles} particles");
            }
            if (options.BenchSeconds > 0f)
                report.Add(Bench(demo, renderer, options));
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return report;
    }

    private static string Bench(Frames demo, SceneRenderer renderer, DemoOptions options)
    {
        var rates = new List<double>();
        for (int run = 0; run < options.Runs; run++)
        {
            int frames = 0;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < options.BenchSeconds)
            {
                demo.Draw(null);
                frames++;
            }
            rates.Add(frames / clock.Elapsed.TotalSeconds);
        }
        var s = renderer.LastStats;
        var order = rates.Order().ToArray();
        string shadows = options.ShadowMap > 0 ? $"a {options.ShadowMap} shadow map" : "no shadows";
        return $"bench {options.Width}x{options.Height}, {shadows}, effects " +
               $"{(options.Effects ? "on" : "off")}: median " +
               $"{order[order.Length / 2]:F1} fps (runs {string.Join(", ", rates.Select(r => r.ToString("F1")))}); " +
               $"{s.Triangles} triangles, {s.DrawCalls} draws, {s.ShadowCasters} shadow casters";
    }

    /// <summary>One game frame and one drawn frame, as the host will run them.</summary>
    private sealed class Frames(Runtime runtime, SceneRenderer renderer, Camera camera, DemoOptions options)
    {
        public void Draw(string? shot)
        {
            runtime.Frame(1f / 60f);
            if (runtime.Failure is { } failure)
                throw new InvalidOperationException("The demo threw", failure);
            Raylib.BeginDrawing();
            renderer.Render(runtime, options.Width, options.Height);
            if (options.View == DemoView.Axes)
                AxisLabels(camera);
            if (shot is not null)
                renderer.Screenshot(shot);
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Labels at the arrows' tips, placed by the camera's own projection: they land on the drawn arrows only if the
    /// CPU's idea of the view and the GPU's agree.
    /// </summary>
    private static void AxisLabels(Camera camera)
    {
        void Label(string text, Vector3 world, Color colour)
        {
            var at = camera.WorldToScreenPoint(world);
            Raylib.DrawText(text, (int)at.X + 8, (int)at.Y - 12, 28, colour);
        }

        var origin = DemoScene.AxesOrigin;
        Label("+x", origin + new Vector3(3f, 0f, 0f), Color.Red);
        Label("+z", origin + new Vector3(0f, 0f, 3f), Color.Blue);
        Label("yaw +30", origin + Vector3.Transform(new Vector3(0f, 0f, 3f), Angles.Euler(0f, 30f, 0f)), Color.Yellow);
        Raylib.DrawText("camera looks down +z", 20, 20, 24, Color.White);
    }
}
