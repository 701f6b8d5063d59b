namespace Slipangle.Engine.Physics.Tests;

/// <summary>
/// A running game with a physics world and an empty scene to build in, stepped one physics step a frame.
/// </summary>
internal sealed class PhysicsStage : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsStage(int seed = 1)
    {
        Runtime = new Runtime(seed) { FailOnException = true };
        World = Runtime.Add(new PhysicsWorld());
        Runtime.Scenes.Register("stage", () => { });
        Runtime.Scenes.LoadNow("stage");
    }

    public Runtime Runtime { get; }

    public PhysicsWorld World { get; }

    /// <summary>Runs frames of one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Frame(Step);
        Assert.Null(Runtime.Failure);
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    public static SceneObject Box(Vector3 position, Vector3 size, float? mass = null, SceneObject? parent = null)
    {
        var box = new SceneObject("Box", parent);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        if (mass is { } kilograms)
            box.AddComponent<Body>().Mass = kilograms;
        return box;
    }

    /// <summary>A floor whose top is at y = 0: a thick box, or a grid of triangles a metre apart.</summary>
    public static SceneObject Ground(bool mesh, float halfWidth = 20f)
    {
        if (!mesh)
            return Box(new Vector3(0f, -0.5f, 0f), new Vector3(2f * halfWidth, 1f, 2f * halfWidth));
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshCollider>().Mesh = Grid(halfWidth, 1f);
        return ground;
    }

    /// <summary>A flat square of triangles at y = 0, facing up, <paramref name="cell"/> metres a square.</summary>
    public static CollisionMesh Grid(float halfWidth, float cell)
    {
        int cells = (int)MathF.Round(2f * halfWidth / cell);
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
                vertices[z * (cells + 1) + x] = new Vector3(-halfWidth + x * cell, 0f, -halfWidth + z * cell);
        }
        var indices = new int[cells * cells * 6];
        int i = 0;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                // Wound so that the faces look up (+y) in a left-handed space.
                indices[i++] = a;
                indices[i++] = c;
                indices[i++] = b;
                indices[i++] = b;
                indices[i++] = c;
                indices[i++] = d;
            }
        }
        return new CollisionMesh(vertices, indices);
    }

    public void Dispose() => World.Dispose();
}
