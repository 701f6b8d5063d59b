using System.Diagnostics;
using Raylib_cs;
using Slipangle.Desktop.Render;
using Slipangle.Engine.Graphics;

// renderdemo [--view car|street|axes] [--night] [--size 1280x720] [--supersample 2] [--blocks 5]
//            [--no-shadows] [--ao] [--blur] [--shot FILE.png] [--bench SECONDS] [--runs N]
var options = DemoOptions.Parse(args);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(options.Width, options.Height, "Slipangle renderer demo");
var renderer = new SceneRenderer();
renderer.Load(Path.Combine(AppContext.BaseDirectory, "shaders"));
renderer.Supersampling = options.Supersample;

var runtime = new Runtime(1) { FailOnException = true };
var system = DemoScene.Load(runtime, options.View, options.Night, options.Blocks);
if (!options.Shadows)
    system.Settings.ShadowMapSize = 0;
var camera = system.MainCamera!;
camera.AmbientOcclusion = options.Occlusion;
camera.Blur = options.Blur;

void Frame(bool shoot)
{
    runtime.Frame(1f / 60f);
    if (runtime.Failure is { } failure)
        throw new InvalidOperationException("The demo threw", failure);
    Raylib.BeginDrawing();
    renderer.Render(runtime, options.Width, options.Height);
    if (options.View == DemoView.Axes)
        AxisLabels(camera);
    if (shoot)
        renderer.Screenshot(options.Shot!);
    Raylib.EndDrawing();
}

for (int i = 0; i < 90; i++)
    Frame(false);
if (options.Shot is not null)
{
    Frame(true);
    var s = renderer.LastStats;
    Console.WriteLine($"shot {options.Shot}: {s.Triangles} triangles in {s.DrawCalls} draws, {s.ShadowCasters} casters, {s.Particles} particles");
}
if (options.BenchSeconds > 0f)
{
    var fps = new List<double>();
    for (int run = 0; run < options.Runs; run++)
    {
        int frames = 0;
        double cpu = 0;
        var work = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < options.BenchSeconds)
        {
            Frame(false);
            cpu += renderer.LastStats.Milliseconds;
            frames++;
        }
        var used = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - work;
        Console.WriteLine($"  render call {cpu / frames:F2} ms of {clock.Elapsed.TotalMilliseconds / frames:F2} ms a frame; " +
                          $"{used.TotalMilliseconds / frames:F1} ms of processor time a frame");
        fps.Add(frames / clock.Elapsed.TotalSeconds);
    }
    fps.Sort();
    var st = renderer.LastStats;
    Console.WriteLine($"bench {options.Width}x{options.Height} shadows {(options.Shadows ? "on" : "off")}: median {fps[fps.Count / 2]:F1} fps " +
                      $"(runs {string.Join(", ", fps.Select(f => f.ToString("F1")))}); {st.Triangles} triangles, {st.DrawCalls} draws, {st.ShadowCasters} casters");
}
renderer.Dispose();
Raylib.CloseWindow();

// Labels at the arrows' tips, placed by the camera's own projection: they land on the drawn arrows only if the CPU's
// and the GPU's idea of the view agree.
static void AxisLabels(Camera camera)
{
    void Label(string text, Vector3 world, Color colour)
    {
        var at = camera.WorldToScreenPoint(world);
        Raylib.DrawText(text, (int)at.X + 8, (int)at.Y - 12, 28, colour);
    }

    var origin = new Vector3(0f, 0f, 8f);
    Label("+x", origin + new Vector3(3f, 0f, 0f), Color.Red);
    Label("+z", origin + new Vector3(0f, 0f, 3f), Color.Blue);
    var yawed = Vector3.Transform(new Vector3(0f, 0f, 3f), Angles.Euler(0f, 30f, 0f));
    Label("yaw +30", origin + yawed, Color.Yellow);
    Raylib.DrawText("camera looks down +z", 20, 20, 24, Color.White);
}

internal sealed record DemoOptions(DemoView View, bool Night, int Width, int Height, int Supersample, int Blocks,
    bool Shadows, bool Occlusion, bool Blur, string? Shot, float BenchSeconds, int Runs)
{
    public static DemoOptions Parse(string[] args)
    {
        var o = new DemoOptions(DemoView.Car, false, 1280, 720, 1, 5, true, false, false, null, 0f, 5);
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => args[++i];
            o = args[i] switch
            {
                "--view" => o with { View = Enum.Parse<DemoView>(Next(), ignoreCase: true) },
                "--night" => o with { Night = true },
                "--size" => Size(o, Next()),
                "--supersample" => o with { Supersample = int.Parse(Next()) },
                "--blocks" => o with { Blocks = int.Parse(Next()) },
                "--no-shadows" => o with { Shadows = false },
                "--ao" => o with { Occlusion = true },
                "--blur" => o with { Blur = true },
                "--shot" => o with { Shot = Next() },
                "--bench" => o with { BenchSeconds = float.Parse(Next()) },
                "--runs" => o with { Runs = int.Parse(Next()) },
                _ => throw new ArgumentException($"Unknown option {args[i]}"),
            };
        }
        return o;
    }

    private static DemoOptions Size(DemoOptions o, string text)
    {
        var parts = text.Split('x');
        return o with { Width = int.Parse(parts[0]), Height = int.Parse(parts[1]) };
    }
}
