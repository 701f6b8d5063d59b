using System.Runtime.InteropServices;
using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Whole-picture passes, each one triangle over the target: the sky, the composite onto the screen (resolving a
/// supersampled picture, with ambient occlusion when asked) and the blur behind menus.
/// </summary>
internal sealed unsafe partial class PostEffects
{
    /// <summary>The blur runs at this fraction of the picture's size: cheaper, and wider for the same taps.</summary>
    private const int BlurDivisor = 4;

    private readonly ShaderLibrary shaders;
    private readonly uint triangle;
    private readonly uint triangleBuffer;
    private RenderTarget? half, blurA, blurB;

    public PostEffects(ShaderLibrary shaders)
    {
        this.shaders = shaders;
        var corners = new GpuVertex[]
        {
            new() { Position = new Vector3(-1f, -1f, 0f) },
            new() { Position = new Vector3(3f, -1f, 0f) },
            new() { Position = new Vector3(-1f, 3f, 0f) },
        };
        triangle = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(triangle);
        fixed (GpuVertex* v = corners)
            triangleBuffer = Rlgl.LoadVertexBuffer(v, corners.Length * GpuVertex.Size, false);
        GpuMesh.DescribeVertices();
        Rlgl.DisableVertexArray();
    }

    public void Release()
    {
        DeviceTrash.Drop(DeviceTrash.Kind.VertexArray, triangle);
        DeviceTrash.Drop(DeviceTrash.Kind.Buffer, triangleBuffer);
        half?.Release();
        blurA?.Release();
        blurB?.Release();
    }

    /// <summary>The sky behind the opaque world: drawn after it, only where nothing was drawn.</summary>
    public void Sky(FrameConstants frame, Camera camera)
    {
        var s = frame.SkyParams.Y > 0f ? shaders.StarrySky : shaders.Sky;
        Rlgl.EnableShader(s.Program.Id);
        frame.Apply(s);
        float tanHalf = MathF.Tan(camera.FieldOfView * Scalar.Deg2Rad * 0.5f);
        var rotation = camera.Transform.Rotation;
        Uniform.Set(s.ViewForward, Vector3.Transform(Vector3.UnitZ, rotation));
        Uniform.Set(s.ViewRight, Vector3.Transform(Vector3.UnitX, rotation) * (tanHalf * camera.Aspect));
        Uniform.Set(s.ViewUp, Vector3.Transform(Vector3.UnitY, rotation) * tanHalf);
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        DrawTriangle();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The scene's picture onto the bound target; with <paramref name="occlusion"/> darkening creases.</summary>
    public void Composite(RenderTarget scene, Camera camera, bool occlusion)
    {
        var s = shaders.Composite;
        Rlgl.EnableShader(s.Program.Id);
        Uniform.Texture(s.SceneColour, 0, scene.Colour);
        Uniform.Texture(s.SceneDepth, 1, scene.Depth);
        float pixelsPerMetre = scene.Height * 0.5f / MathF.Tan(camera.FieldOfView * Scalar.Deg2Rad * 0.5f);
        Uniform.Set(s.Occlusion, new Vector4(occlusion ? 1f : 0f, camera.NearClip, camera.FarClip, pixelsPerMetre));
        Uniform.Set(s.TexelSize, new Vector2(1f / scene.Width, 1f / scene.Height));
        PlainState();
        DrawTriangle();
    }

    /// <summary>
    /// The scene's picture copied as it is onto <paramref name="destination"/> (null: the screen). A copy of memory
    /// where the composite would shade every pixel: on a software renderer that is most of the pass's cost.
    /// </summary>
    public static void Copy(RenderTarget scene, RenderTarget? destination)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, scene.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, destination?.Framebuffer ?? 0);
        BlitFramebuffer(0, 0, scene.Width, scene.Height, 0, 0, scene.Width, scene.Height, ColourBufferBit);
    }

    // The binding of this call leaves out its arguments; the library itself takes both rectangles and the mask.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int sourceX, int sourceY, int sourceWidth, int sourceHeight,
        int destinationX, int destinationY, int destinationWidth, int destinationHeight, int mask);

    // GL's names for the two ends of a copy and for the colour buffer.
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    /// <summary>A blurred copy of a picture, drawn onto <paramref name="destination"/> (null: the bound target).</summary>
    public void Blurred(uint source, int width, int height, RenderTarget? destination, int screenWidth, int screenHeight)
    {
        int w = Math.Max(1, width / BlurDivisor), h = Math.Max(1, height / BlurDivisor);
        half = RenderTarget.Sized(half, Math.Max(1, width / 2), Math.Max(1, height / 2), depth: false);
        blurA = RenderTarget.Sized(blurA, w, h, depth: false);
        blurB = RenderTarget.Sized(blurB, w, h, depth: false);
        PlainState();
        var s = shaders.Blur;
        Rlgl.EnableShader(s.Program.Id);
        // Down by halves, so that each linear tap averages four texels and no detail is skipped to shimmer.
        half.Bind();
        Pass(s, source, Vector2.Zero);
        blurA.Bind();
        Pass(s, half.Colour, Vector2.Zero);
        for (int round = 0; round < 2; round++)
        {
            blurB.Bind();
            Pass(s, blurA.Colour, new Vector2(1.5f / w, 0f));
            blurA.Bind();
            Pass(s, blurB.Colour, new Vector2(0f, 1.5f / h));
        }
        if (destination is null)
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        }
        else
        {
            destination.Bind();
        }
        Pass(s, blurA.Colour, Vector2.Zero);
    }

    private void Pass(ProgramSlots s, uint source, Vector2 direction)
    {
        Uniform.Texture(s.Source, 0, source);
        Uniform.Set(s.Direction, direction);
        DrawTriangle();
    }

    private static void PlainState()
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
    }

    private void DrawTriangle()
    {
        Rlgl.EnableVertexArray(triangle);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
    }
}
