using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Lens flares over the finished picture. Each quad's vertex shader reads the scene's depth around its lamp, so a
/// lamp behind a wall or a car fades out without any query back to the CPU. Drawn straight onto the window, where
/// the depth can't be sampled, the same 5 by 5 samples are read back (<see cref="ScreenDepth"/>) and the quads go
/// with a depth that hides nothing.
/// </summary>
internal sealed class FlarePass(ShaderLibrary shaders)
{
    // The samples round a lamp, every other pixel: as the vertex shader takes them.
    private const int Samples = 5, Spacing = 2, Block = (Samples - 1) * Spacing + 1;

    private readonly QuadStream quads = new();
    private readonly float[] depths = new float[Block * Block];

    /// <summary>Flares over a scene drawn into <paramref name="scene"/>, whose depth the shader reads.</summary>
    public void Draw(DrawList list, RenderTarget scene)
    {
        if (!Build(list, null))
            return;
        Present(scene.Depth, new Vector2(1f / scene.Width, 1f / scene.Height));
    }

    /// <summary>Flares over a scene drawn straight onto the window, of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public void DrawOnWindow(DrawList list, int width, int height)
    {
        if (!Build(list, new Vector2(width, height)))
            return;
        // White reads as the far plane everywhere: what hides each lamp is already in its colour.
        Present(Rlgl.GetTextureIdDefault(), Vector2.Zero);
    }

    private bool Build(DrawList list, Vector2? window)
    {
        if (list.Flares.Count == 0)
            return false;
        quads.Clear();
        float aspect = list.PixelSize.X / MathF.Max(1f, list.PixelSize.Y);
        foreach (var flare in list.Flares.AsSpan())
        {
            float brightness = flare.BrightnessSeenFrom(list.Eye);
            var clip = Vector4.Transform(new Vector4(flare.Transform.Position, 1f), list.ViewProjection);
            if (brightness <= 0f || clip.W <= 0f || quads.Full)
                continue;
            var lamp = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            float seen = window is { } size ? SeenOnWindow(lamp, size) : 1f;
            if (seen <= 0f)
                continue;
            // Interface units to the screen's -1..1: 720 units are the screen's height.
            float reach = flare.Size * MathF.Sqrt(MathF.Min(brightness, 4f)) / 360f;
            var half = new Vector2(reach / aspect, reach);
            var colour = flare.Colour;
            uint packed = GpuMesh.Pack(Rgba32.From(new Colour(colour.r * seen, colour.g * seen, colour.b * seen,
                MathF.Min(1f, brightness) * seen)));
            var v = quads.Next();
            v[0] = Corner(lamp, half, -1f, -1f, packed);
            v[1] = Corner(lamp, half, -1f, 1f, packed);
            v[2] = Corner(lamp, half, 1f, 1f, packed);
            v[3] = Corner(lamp, half, 1f, -1f, packed);
        }
        return quads.QuadCount > 0;
    }

    private void Present(uint depth, Vector2 texelSize)
    {
        quads.Upload();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        GlState.Blend(Blending.Additive);
        var s = shaders.Flare;
        Rlgl.EnableShader(s.Program.Id);
        Uniform.Texture(s.SceneDepth, 1, depth);
        Uniform.Set(s.TexelSize, texelSize);
        quads.Draw(0, quads.QuadCount);
    }

    /// <summary>The share of the samples round a lamp that nothing nearer covers, read from the window's depth.</summary>
    private float SeenOnWindow(Vector3 lamp, Vector2 window)
    {
        int width = (int)window.X, height = (int)window.Y;
        int centreX = (int)((lamp.X * 0.5f + 0.5f) * width), centreY = (int)((lamp.Y * 0.5f + 0.5f) * height);
        int x0 = Math.Clamp(centreX - Block / 2, 0, width - Block), y0 = Math.Clamp(centreY - Block / 2, 0, height - Block);
        ScreenDepth.Read(x0, y0, Block, Block, depths);
        float lampDepth = lamp.Z * 0.5f + 0.5f - 0.0004f;
        int seen = 0;
        for (int j = -Samples / 2; j <= Samples / 2; j++)
        {
            for (int i = -Samples / 2; i <= Samples / 2; i++)
            {
                // Off the window's edge a sample takes the edge's pixel, as the texture's clamp does.
                int x = Math.Clamp(centreX + i * Spacing, 0, width - 1) - x0;
                int y = Math.Clamp(centreY + j * Spacing, 0, height - 1) - y0;
                if (x >= 0 && x < Block && y >= 0 && y < Block && lampDepth <= depths[y * Block + x])
                    seen++;
            }
        }
        return seen / (float)(Samples * Samples);
    }

    private static GpuVertex Corner(Vector3 lamp, Vector2 half, float x, float y, uint colour) => new()
    {
        Position = new Vector3(lamp.X + half.X * x, lamp.Y + half.Y * y, 0f),
        Normal = lamp,
        Uv = new Vector2(x, y),
        Colour = colour,
    };
}
