using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>Counts of the last picture, for the playtest tool's figures and for tuning.</summary>
public readonly record struct RenderStats(int Cameras, int DrawCalls, int Triangles, int ShadowCasters, int Particles,
    double Milliseconds, int Occluded = 0);

/// <summary>
/// The 3D picture: each camera's draw list drawn with the shaders of the shader folder, into the screen or the
/// camera's render texture. The host calls <see cref="Load"/> once the window is open, <see cref="Render"/> each
/// drawn frame before the interface, and <see cref="Screenshot"/> once everything is drawn and before the frame is
/// shown. GL state is left as raylib's own drawing expects it.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly DrawList list = new();
    private readonly FrameConstants frame = new();
    private readonly LocalEffects local = new();
    private ShaderLibrary? shaders;
    private SceneShaders? sceneShaders;
    private MeshPass? meshes;
    private ShadowPass? shadows;
    private ParticlePass? particles;
    private FlarePass? flares;
    private DecalPass? decals;
    private PostEffects? post;
    private RenderTarget? scene;
    private long stamps;

    /// <summary>The GL copies of engine textures, which the interface draws with too.</summary>
    public TextureCache Textures { get; } = new();

    /// <summary>
    /// Pictures are drawn this many times larger and averaged down: 2 for screenshots. Leave it at 1 in play on a
    /// software renderer, where it costs four times the shading.
    /// </summary>
    public int Supersampling { get; set; } = 1;

    public RenderStats LastStats { get; private set; }

    /// <summary>Times the stages of each picture when enabled.</summary>
    public RenderProfile Profile { get; } = new();

    /// <summary>Checks for OpenGL 3.3 and compiles the fixed shaders; throws with a plain message when it can't.</summary>
    public void Load(string shaderFolder)
    {
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The renderer needs an open window with an OpenGL context");
        var version = Rlgl.GetVersion();
        if (version is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
            throw new InvalidOperationException($"The renderer needs OpenGL 3.3; this context offers {version}");
        if (!Directory.Exists(shaderFolder))
            throw new DirectoryNotFoundException($"The shader folder {shaderFolder} is missing");
        shaders = new ShaderLibrary(shaderFolder);
        sceneShaders = new SceneShaders(shaders);
        meshes = new MeshPass(shaders, frame, local);
        shadows = new ShadowPass(shaders);
        particles = new ParticlePass(shaders, frame, local);
        flares = new FlarePass(shaders);
        decals = new DecalPass(shaders);
        post = new PostEffects(shaders);
        Log.Info($"Renderer ready: {shaders.Count} fixed shaders compiled; the materials' are compiled as scenes load");
    }

    /// <summary>Draws every enabled camera of the game, lowest depth first, for a screen of the given size.</summary>
    public void Render(Runtime runtime, int widthPx, int heightPx)
    {
        if (shaders is null)
            throw new InvalidOperationException("Load the renderer before drawing");
        long started = Stopwatch.GetTimestamp();
        Profile.Begin();
        DeviceTrash.Empty();
        if (sceneShaders!.BeforePicture(runtime))
            GiveBackLoadGarbage();
        Rlgl.DrawRenderBatchActive();
        var system = runtime.Get<RenderSystem>();
        int cameras = 0, draws = 0, triangles = 0, casters = 0, sparks = 0, occluded = 0;
        if (system is not null)
        {
            system.ScreenPixels = new Vector2(widthPx, heightPx);
            foreach (var camera in system.CamerasInOrder())
            {
                DrawCamera(system, camera, widthPx, heightPx);
                cameras++;
                draws += meshes!.DrawCalls;
                triangles += meshes.Triangles;
                casters += shadows!.Casters;
                sparks += particles!.Drawn;
                occluded += list.Occluded;
            }
            system.PendingCaptures.Clear();
        }
        if (cameras == 0)
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, widthPx, heightPx);
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
        }
        GlState.Restore(widthPx, heightPx);
        LastStats = new RenderStats(cameras, draws, triangles, casters, sparks,
            Stopwatch.GetElapsedTime(started).TotalMilliseconds, occluded);
    }

    /// <summary>Saves the screen as it is now, interface included, as a PNG. Call it before the frame is shown.</summary>
    public void Screenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        // What raylib has drawn since, the interface, waits in its batch until the frame ends: flush it first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"The screenshot couldn't be written to {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void DrawCamera(RenderSystem system, Camera camera, int screenWidth, int screenHeight)
    {
        var target = camera.TargetTexture;
        int scale = target is null ? Math.Clamp(Supersampling, 1, 4) : 1;
        int width = (target?.Width ?? screenWidth) * scale, height = (target?.Height ?? screenHeight) * scale;
        system.Collect(camera, list);
        Profile.Mark(RenderStage.Collect);
        uint shadowMap = shadows!.Render(list);
        Profile.Mark(RenderStage.Shadows);
        frame.Fill(list, system.Environment, shadowMap, ++stamps);
        local.Fill(list, stamps);
        // Straight onto the screen when nothing needs the picture or its depth afterwards: one pass fewer. Flares
        // need the depth, which a software renderer reads back cheaper than it copies the whole picture.
        bool direct = target is null && scale == 1 && !camera.Blur && !camera.AmbientOcclusion &&
                      (list.Flares.Count == 0 || ScreenDepth.Available) &&
                      (system.PendingCaptures.Count == 0 || camera != system.MainCamera);
        if (direct)
        {
            BindDestination(null, screenWidth, screenHeight);
        }
        else
        {
            scene = RenderTarget.Sized(scene, width, height, depth: true);
            scene.Bind();
        }
        Clear(camera);
        GlState.BeginScene();
        // A mirrored picture winds every triangle the other way round, so its back faces are the ones in front.
        if (camera.MirroredHorizontally)
            Rlgl.SetCullFace(CullFront);
        meshes!.BeginPicture();
        meshes.Draw(list.Opaque);
        Profile.Mark(RenderStage.Opaque);
        if (camera.Clear == CameraClear.Sky)
        {
            // The sky is a plain screen-filling triangle, which a mirror's culling would throw away.
            Rlgl.SetCullFace(CullBack);
            post!.Sky(frame, camera);
            if (camera.MirroredHorizontally)
                Rlgl.SetCullFace(CullFront);
        }
        GlState.BeginScene();
        meshes.Draw(list.Sky);
        Profile.Mark(RenderStage.Sky);
        meshes.Draw(list.Glazes);
        decals!.Draw(list);
        meshes.Draw(list.Decals);
        meshes.Draw(list.Transparent);
        particles!.Draw(list);
        Rlgl.SetCullFace(CullBack);
        Profile.Mark(RenderStage.Blended);
        if (!direct)
            Present(system, camera, target, screenWidth, screenHeight);
        else
            flares!.DrawOnWindow(list, screenWidth, screenHeight);
        Profile.Mark(RenderStage.Present);
    }

    /// <summary>
    /// Once a new scene has built and started, and before its first picture: the load's garbage (builders, the
    /// templates' scratch, the ground's triangles on their way into physics) is collected and the heap compacted
    /// and handed back, large objects included. Left to the collector, it is given back a little at a time while
    /// the drive's own uploads come on top, and the drive peaks some 25 MB higher.
    /// </summary>
    private static void GiveBackLoadGarbage()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // The faces that culling drops, as raylib numbers them.
    private const int CullFront = 0, CullBack = 1;

    private void Clear(Camera camera)
    {
        if (camera.Clear == CameraClear.DepthOnly)
            Rlgl.ColorMask(false, false, false, false);
        var c = Rgba32.From(camera.BackgroundColour);
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>The scene's picture onto the camera's target, blurred or with occlusion, then flares and captures.</summary>
    private void Present(RenderSystem system, Camera camera, RenderTexture? target, int screenWidth, int screenHeight)
    {
        var scene = this.scene!;
        var destination = target is null ? null : TextureCache.Target(target);
        if (camera.Blur)
        {
            post!.Blurred(scene.Colour, scene.Width, scene.Height, destination, screenWidth, screenHeight);
        }
        else if (!camera.AmbientOcclusion && scene.Fits(destination?.Width ?? screenWidth,
                     destination?.Height ?? screenHeight))
        {
            PostEffects.Copy(scene, destination);
            BindDestination(destination, screenWidth, screenHeight);
        }
        else
        {
            BindDestination(destination, screenWidth, screenHeight);
            post!.Composite(scene, camera, camera.AmbientOcclusion);
        }
        flares!.Draw(list, scene);
        target?.MarkDrawn();
        if (target is not null || camera != system.MainCamera)
            return;
        foreach (var capture in system.PendingCaptures.AsSpan())
        {
            var frozen = TextureCache.Target(capture.Target);
            if (capture.Blurred)
            {
                post!.Blurred(scene.Colour, scene.Width, scene.Height, frozen, screenWidth, screenHeight);
            }
            else
            {
                frozen.Bind();
                post!.Composite(scene, camera, false);
            }
            capture.Target.MarkDrawn();
        }
    }

    private static void BindDestination(RenderTarget? destination, int screenWidth, int screenHeight)
    {
        if (destination is not null)
        {
            destination.Bind();
            return;
        }
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    public void Dispose()
    {
        shaders?.Unload();
        post?.Release();
        scene?.Release();
        DeviceTrash.Empty();
    }
}
