using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Port;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Airport;

internal static partial class Airport
{
    /// <summary>Metres painted lines float over the paving.</summary>
    private const float PaintLift = 0.01f;

    private const float LineWidth = 0.9f;

    /// <summary>The segments of a seven-segment figure, a to g, lit for each digit that the runway numbers need.</summary>
    private static readonly Dictionary<char, string> Segments = new()
    {
        ['0'] = "abcdef",
        ['2'] = "abdeg",
        ['7'] = "abc",
        ['9'] = "abcdfg",
    };

    private static void RunwayMarkings(GroundBlock block, Finishes f, NightLights lights)
    {
        var white = f.LinePaint;
        float edge = RunwayHalfWidth - LineWidth / 2f;
        foreach (float side in new[] { -1f, 1f })
            Paint(block, white, RunwayWest, RunwayEast, RunwayZ + side * edge - LineWidth / 2f, RunwayZ + side * edge + LineWidth / 2f);
        for (float x = RunwayWest + 110f; x + 30f < RunwayEast - 110f; x += 50f)
            Paint(block, white, x, x + 30f, RunwayZ - LineWidth / 2f, RunwayZ + LineWidth / 2f);
        foreach (var (end, inward, number) in new[] { (RunwayWest, 1f, "09"), (RunwayEast, -1f, "27") })
        {
            // Threshold bars: eight each side of the middle, along the runway.
            for (int k = 0; k < 8; k++)
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    float z = RunwayZ + side * (2.7f + k * 2.5f);
                    Paint(block, white, Along(end, inward, 6f), Along(end, inward, 36f), z - 0.9f, z + 0.9f);
                }
            }
            Figures(block, white, number, new Vector3(Along(end, inward, 48f), PaintLift, RunwayZ), inward);
            // Aiming point and touchdown bars.
            foreach (float side in new[] { -1f, 1f })
            {
                Paint(block, white, Along(end, inward, 300f), Along(end, inward, 345f), RunwayZ + side * 6f - 2f,
                    RunwayZ + side * 6f + 2f);
                for (int bar = 0; bar < 3; bar++)
                {
                    float z = RunwayZ + side * (6f + bar * 2.2f);
                    Paint(block, white, Along(end, inward, 150f), Along(end, inward, 172f), z - 0.8f, z + 0.8f);
                }
            }
            // Green lights across the threshold, red across the end of the blast pad.
            for (float z = RunwayZ - RunwayHalfWidth; z <= RunwayZ + RunwayHalfWidth + 0.1f; z += 3f)
            {
                EdgeLight(block, f, lights, new Vector3(Along(end, inward, -1.5f), 0f, z), Colour.Hex("#3BFF6A"));
                EdgeLight(block, f, lights, new Vector3(Along(end, inward, -BlastPad + 1f), 0f, z), Colour.Hex("#FF3A24"));
            }
        }
        for (float x = RunwayWest; x <= RunwayEast + 0.1f; x += 60f)
        {
            foreach (float side in new[] { -1f, 1f })
                EdgeLight(block, f, lights, new Vector3(x, 0f, RunwayZ + side * (RunwayHalfWidth + 1.5f)), Colour.Hex("#FFF3D6"));
        }
        TaxiwayMarkings(block, f, lights);
        foreach (float x in new[] { RunwayWest + 250f, RunwayEast - 250f })
            Windsock(block, f, lights, new Vector3(x, 0f, RunwayZ + RunwayHalfWidth + 40f));
    }

    /// <summary>A windsock on a mast by the runway, blowing out to the east in orange and white hoops.</summary>
    private static void Windsock(GroundBlock block, Finishes f, NightLights lights, Vector3 foot)
    {
        const float mast = 7f;
        block.Box(f.Steel, GroundSurfaces.Concrete, foot, new(0.16f, mast, 0.16f));
        var look = block.Look(f.Cone, foot);
        var pose = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateRotationZ(-0.12f) *
                   Matrix4x4.CreateTranslation(foot + new Vector3(0.1f, mast - 0.4f, 0f));
        for (int hoop = 0; hoop < 5; hoop++)
        {
            look.Colour = Rgba32.From(Colour.Hex(hoop % 2 == 0 ? "#F26B1D" : "#F4F4F0"));
            float r0 = 0.45f - hoop * 0.05f, r1 = r0 - 0.05f;
            look.Lathe([new(r0, hoop * 0.7f), new(r1, hoop * 0.7f + 0.7f)], 10, pose);
        }
        lights.Signal(foot + new Vector3(0f, mast + 0.15f, 0f), 0.3f, Colour.Hex("#FF2A1A"));
    }

    /// <summary>The yellow centre lines of the taxiway and its links, stop bars short of the runway, blue edge lights.</summary>
    private static void TaxiwayMarkings(GroundBlock block, Finishes f, NightLights lights)
    {
        var yellow = f.YellowPaint;
        Paint(block, yellow, TaxiLinks[0], TaxiLinks[^1], TaxiwayZ - 0.15f, TaxiwayZ + 0.15f);
        foreach (float x in TaxiLinks)
        {
            Paint(block, yellow, x - 0.15f, x + 0.15f, RunwayZ + RunwayHalfWidth, TaxiwayZ);
            foreach (float z in new[] { -660f, -661.2f })
                Paint(block, yellow, x - TaxiwayHalfWidth + 1f, x + TaxiwayHalfWidth - 1f, z - 0.15f, z + 0.15f);
            foreach (float side in new[] { -1f, 1f })
            {
                for (float z = Runway.Z1 + 3f; z < Taxiway.Z0; z += 15f)
                    EdgeLight(block, f, lights, new Vector3(x + side * (TaxiwayHalfWidth + 0.8f), 0f, z), Colour.Hex("#3A6BFF"));
            }
        }
        for (float x = TaxiLinks[0] + 20f; x < TaxiLinks[^1]; x += 45f)
            EdgeLight(block, f, lights, new Vector3(x, 0f, Taxiway.Z0 - 0.8f), Colour.Hex("#3A6BFF"));
        // The airliner's stand: a lead-in line from the taxiway to the nose wheel's stop bar.
        Paint(block, yellow, AirlinerStand.X - 0.15f, AirlinerStand.X + 0.15f, TaxiwayZ, AirlinerStand.Z + 16f);
        Paint(block, yellow, AirlinerStand.X - 2f, AirlinerStand.X + 2f, AirlinerStand.Z + 16f, AirlinerStand.Z + 16.4f);
    }

    /// <summary>Metres <paramref name="inward"/> from a runway end, as an x.</summary>
    private static float Along(float end, float inward, float metres) => end + inward * metres;

    /// <summary>A painted rectangle between two x and two z, in either order.</summary>
    private static void Paint(GroundBlock block, Finish paint, float xa, float xb, float za, float zb)
    {
        float x0 = MathF.Min(xa, xb), x1 = MathF.Max(xa, xb), z0 = MathF.Min(za, zb), z1 = MathF.Max(za, zb);
        block.Face(paint, null, new(x0, PaintLift, z0), new(x0, PaintLift, z1), new(x1, PaintLift, z1),
            new(x1, PaintLift, z0), new Vector2(x0, z0), new Vector2(x1, z1));
    }

    /// <summary>
    /// A runway's number in figures 18 m tall, read by a pilot landing <paramref name="inward"/> along x: up the page
    /// is the way of landing, the figures run from left to right across.
    /// </summary>
    private static void Figures(GroundBlock block, Finish paint, string number, Vector3 foot, float inward)
    {
        const float height = 18f, width = 7f, stroke = 1.5f, gap = 3f;
        var up = new Vector3(inward, 0f, 0f);
        var right = new Vector3(0f, 0f, -inward);
        float start = -(number.Length * width + (number.Length - 1) * gap) / 2f;
        for (int i = 0; i < number.Length; i++)
        {
            float left = start + i * (width + gap);
            foreach (char segment in Segments[number[i]])
            {
                var (u0, u1, v0, v1) = segment switch
                {
                    'a' => (0f, width, height - stroke, height),
                    'b' => (width - stroke, width, height / 2f, height),
                    'c' => (width - stroke, width, 0f, height / 2f),
                    'd' => (0f, width, 0f, stroke),
                    'e' => (0f, stroke, 0f, height / 2f),
                    'f' => (0f, stroke, height / 2f, height),
                    _ => (0f, width, height / 2f - stroke / 2f, height / 2f + stroke / 2f),
                };
                var a = foot + right * (left + u0) + up * v0;
                var c = foot + right * (left + u1) + up * v1;
                Paint(block, paint, a.X, c.X, a.Z, c.Z);
            }
        }
    }

    /// <summary>A runway or taxiway light: a short grey housing by day, its coloured lamp lit at night.</summary>
    private static void EdgeLight(GroundBlock block, Finishes f, NightLights lights, Vector3 foot, Colour colour)
    {
        block.Box(f.Steel, null, foot, new(0.3f, 0.3f, 0.3f));
        lights.Signal(foot + new Vector3(0f, 0.45f, 0f), 0.36f, colour);
    }
}
