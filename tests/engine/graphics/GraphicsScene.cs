/*
 * Sets up the small world the graphics tests share: a runtime with a render system, an empty
 * loaded scene and one camera. A test adds renderers with Box, then either calls Collect to fill
 * the draw list for the camera or Frames to step the game. The two are independent: Frames does
 * not collect, so a test that needs both calls both.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

/// <summary>A running game with a render system, a camera at the origin looking down +z, and builders of boxes.</summary>
internal sealed class GraphicsScene
{
    /// <summary>
    /// A cube of side 1 centred on its origin. One mesh serves all boxes in all scenes, so a test
    /// that changes it must put it back.
    /// </summary>
    public static readonly Mesh UnitBox = Cube();

    public GraphicsScene()
    {
        // A callback's exception ends up in Failure, which Frames turns into a failed test.
        Runtime = new Runtime(1) { FailOnException = true };
        Renderer = Runtime.Add(new RenderSystem());
        // The name is registered before it is loaded, with a builder that adds nothing, so the
        // scene starts empty.
        Runtime.Scenes.Register("Graphics", static () => { });
        Runtime.Scenes.LoadNow("Graphics");
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        // The culling tests place boxes just short of and beyond this distance, so changing it
        // moves their expected results.
        Camera.FarClip = 300f;
    }

    public Runtime Runtime { get; }

    public RenderSystem Renderer { get; }

    public Camera Camera { get; }

    public DrawList List { get; } = new();

    public MeshRenderer Box(Vector3 position, Material material, bool isStatic = false, int layer = 0)
    {
        var box = new SceneObject("Box") { Layer = layer };
        box.Transform.Position = position;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.IsStatic = isStatic;
        renderer.Mesh = UnitBox;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// Refills and returns the one List, so an earlier result is overwritten by the next call.
    /// </summary>
    public DrawList Collect()
    {
        Renderer.Collect(Camera, List);
        return List;
    }

    /// <summary>
    /// Steps the game by a sixtieth of a second each time, so 60 frames make one second. It stops
    /// at the first frame that leaves a failure and keeps that exception as the inner one.
    /// </summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(1f / 60f);
            if (Runtime.Failure is { } failure)
                throw new InvalidOperationException("A callback threw", failure);
        }
    }

    private static Mesh Cube()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One);
        return builder.ToMesh("Cube");
    }
}
