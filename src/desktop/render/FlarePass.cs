using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Lens flares over the finished picture. Each quad's vertex shader reads the scene's depth around its lamp, so a
/// lamp behind a wall or a car fades out without any query back to the CPU.
/// </summary>
internal sealed class FlarePass(ShaderLibrary shaders)
{
    private readonly QuadStream quads = new();

    public void Draw(DrawList list, RenderTarget scene)
    {
        if (list.Flares.Count == 0)
            return;
        quads.Clear();
        float aspect = list.PixelSize.X / MathF.Max(1f, list.PixelSize.Y);
        foreach (var flare in list.Flares.AsSpan())
        {
            float brightness = flare.BrightnessSeenFrom(list.Eye);
            var clip = Vector4.Transform(new Vector4(flare.Transform.Position, 1f), list.ViewProjection);
            if (brightness <= 0f || clip.W <= 0f || quads.Full)
                continue;
            var lamp = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            // Interface units to the screen's -1..1: 720 units are the screen's height.
            float reach = flare.Size * MathF.Sqrt(MathF.Min(brightness, 4f)) / 360f;
            var half = new Vector2(reach / aspect, reach);
            var colour = flare.Colour;
            uint packed = GpuMesh.Pack(Rgba32.From(new Colour(colour.r, colour.g, colour.b, MathF.Min(1f, brightness))));
            var v = quads.Next();
            v[0] = Corner(lamp, half, -1f, -1f, packed);
            v[1] = Corner(lamp, half, -1f, 1f, packed);
            v[2] = Corner(lamp, half, 1f, 1f, packed);
            v[3] = Corner(lamp, half, 1f, -1f, packed);
        }
        if (quads.QuadCount == 0)
            return;
        quads.Upload();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        GlState.Blend(Blending.Additive);
        var s = shaders.Flare;
        Rlgl.EnableShader(s.Program.Id);
        Uniform.Texture(s.SceneDepth, 1, scene.Depth);
        Uniform.Set(s.TexelSize, new Vector2(1f / scene.Width, 1f / scene.Height));
        quads.Draw(0, quads.QuadCount);
    }

    private static GpuVertex Corner(Vector3 lamp, Vector2 half, float x, float y, uint colour) => new()
    {
        Position = new Vector3(lamp.X + half.X * x, lamp.Y + half.Y * y, 0f),
        Normal = lamp,
        Uv = new Vector2(x, y),
        Colour = colour,
    };
}
