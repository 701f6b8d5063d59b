namespace Slipangle.Engine.Graphics;

/// <summary>A request to freeze the screen's next picture into a texture, blurred or not: the backdrop of a menu.</summary>
public readonly record struct ScreenCapture(RenderTexture Target, bool Blurred);

/// <summary>
/// Keeps the lists of what can be seen (renderers, cameras, lights, particles, flares, decals) and, when the host
/// draws a picture, collects what one camera sees into a <see cref="DrawList"/>. Nothing runs in the frame itself:
/// without a window it costs nothing.
/// </summary>
public sealed partial class RenderSystem : EngineSystem
{
    /// <summary>The screen's size in pixels until the host says otherwise.</summary>
    public static readonly Vector2 DefaultScreen = new(1280f, 720f);

    private readonly SlotList<MeshRenderer> renderers = new();
    private readonly SlotList<Camera> cameras = new();
    private readonly SlotList<Light> lights = new();
    private readonly SlotList<ParticleSystem> particleSystems = new();
    private readonly SlotList<Flare> flares = new();
    private readonly SlotList<Decal> decals = new();
    private readonly SlotList<Occluder> occluders = new();
    private readonly OcclusionBuffer occlusion = new();
    private readonly StaticBatches statics = new();
    private readonly ItemList<Camera> cameraOrder = new();
    private readonly ItemList<ScreenCapture> captures = new();

    public RenderEnvironment Environment { get; } = new();

    public RenderSettings Settings { get; } = new();

    /// <summary>The screen's size in pixels, as the host last drew it.</summary>
    public Vector2 ScreenPixels { get; set; } = DefaultScreen;

    /// <summary>How many renderers are merged into static batches, and into how many batches.</summary>
    public (int Renderers, int Batches) StaticCounts => (statics.RendererCount, statics.BatchCount);

    public int RendererCount => renderers.Count + statics.RendererCount;

    /// <summary>The first enabled camera tagged MainCamera, else the screen camera of lowest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras.AsSpan())
            {
                if (camera.Tag == "MainCamera")
                    return camera;
                if (camera.TargetTexture is null && (best is null || camera.Depth < best.Depth))
                    best = camera;
            }
            return best;
        }
    }

    /// <summary>The enabled cameras from the lowest depth up. The list is reused: read it before asking again.</summary>
    public ReadOnlySpan<Camera> CamerasInOrder()
    {
        cameraOrder.Clear();
        foreach (var camera in cameras.AsSpan())
            cameraOrder.Add(camera);
        StructSort.Sort(cameraOrder.AsSpan(), default(ByDepth));
        return cameraOrder.AsSpan();
    }

    /// <summary>Freezes the next picture of the screen into <paramref name="target"/>; it stays until asked again.</summary>
    public void CaptureScreen(RenderTexture target, bool blurred) => captures.Add(new ScreenCapture(target, blurred));

    /// <summary>The renderer: the captures asked for since the last picture. Clear them once done.</summary>
    public ItemList<ScreenCapture> PendingCaptures => captures;

    internal void Join(GraphicsComponent component)
    {
        switch (component)
        {
            case MeshRenderer { IsStatic: true } renderer:
                statics.Add(renderer, Settings.StaticBatchCell);
                break;
            case MeshRenderer renderer:
                renderers.Add(renderer);
                break;
            case Camera camera:
                cameras.Add(camera);
                break;
            case Light light:
                lights.Add(light);
                break;
            case ParticleSystem particles:
                particleSystems.Add(particles);
                break;
            case Flare flare:
                flares.Add(flare);
                break;
            case Decal decal:
                decals.Add(decal);
                break;
            case Occluder occluder:
                occluders.Add(occluder);
                break;
        }
    }

    internal void Leave(GraphicsComponent component)
    {
        switch (component)
        {
            case MeshRenderer renderer when renderer.batches is not null:
                statics.Remove(renderer);
                break;
            case MeshRenderer renderer:
                renderers.Remove(renderer);
                break;
            case Camera camera:
                cameras.Remove(camera);
                break;
            case Light light:
                lights.Remove(light);
                break;
            case ParticleSystem particles:
                particleSystems.Remove(particles);
                break;
            case Flare flare:
                flares.Remove(flare);
                break;
            case Decal decal:
                decals.Remove(decal);
                break;
            case Occluder occluder:
                occluders.Remove(occluder);
                break;
        }
    }

    /// <summary>A static renderer's mesh, materials or shadow settings changed: merge its batches again.</summary>
    internal void StaticChanged(MeshRenderer renderer)
    {
        if (renderer.batches is null)
            return;
        statics.Remove(renderer);
        statics.Add(renderer, Settings.StaticBatchCell);
    }

    private readonly struct ByDepth : IComparer<Camera>
    {
        public int Compare(Camera? x, Camera? y) => x!.Depth.CompareTo(y!.Depth);
    }
}
