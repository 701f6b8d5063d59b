/*
 * Turns the command line into a DemoOptions, runs DemoHarness with the shaders folder beside the
 * program and prints the lines it returns. Each option replaces the record with a changed copy, so
 * when two set the same value the later one wins, as with --no-shadows and --shadow-map.
 */
using Slipangle.Desktop.Render;

// renderdemo [--view car|street|axes] [--night] [--size 1280x720] [--supersample 2] [--blocks 5]
//            [--no-shadows | --shadow-map 1024] [--no-effects] [--ao] [--blur] [--shot FILE.png] [--bench SECONDS] [--runs N]
var options = new DemoOptions();
for (int i = 0; i < args.Length; i++)
{
    // Moves the loop's own i onto the value, so the 5 of --blocks 5 is not read as an option next.
    // A missing last value throws.
    string Next() => args[++i];
    options = args[i] switch
    {
        "--view" => options with { View = Enum.Parse<DemoView>(Next(), ignoreCase: true) },
        "--night" => options with { Night = true },
        "--size" => Size(options, Next()),
        "--supersample" => options with { Supersample = int.Parse(Next()) },
        "--blocks" => options with { Blocks = int.Parse(Next()) },
        "--no-shadows" => options with { ShadowMap = 0 },
        "--shadow-map" => options with { ShadowMap = int.Parse(Next()) },
        "--no-effects" => options with { Effects = false },
        "--ao" => options with { Occlusion = true },
        "--blur" => options with { Blur = true },
        "--shot" => options with { Shot = Next() },
        "--bench" => options with { BenchSeconds = float.Parse(Next()) },
        "--runs" => options with { Runs = int.Parse(Next()) },
        _ => throw new ArgumentException($"Unknown option {args[i]}"),
    };
}
foreach (var line in DemoHarness.Run(options, Path.Combine(AppContext.BaseDirectory, "shaders")))
    Console.WriteLine(line);
return 0;

// Splits on a lowercase x only: 1280x720 gives Width 1280 and Height 720.
static DemoOptions Size(DemoOptions options, string text)
{
    var parts = text.Split('x');
    return options with { Width = int.Parse(parts[0]), Height = int.Parse(parts[1]) };
}
