/*
 * Builds a small running game for the traffic tests: physics, a road graph, flat ground, one kind
 * of test car, a camera and a traffic system. The constructor sets these up without running a
 * frame, so a test can still move the camera or change settings first. Time moves through Steps
 * alone, which Seconds and Until both use, so a failure in the runtime stops a test at the frame
 * where it happened. Dispose must be called to let go of the physics world.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Traffic;

namespace Slipangle.Tests.Engine.Traffic;

/// <summary>
/// A town of square blocks with two-way streets, a camera over it and traffic on it, run a physics step a frame.
/// </summary>
internal sealed class TrafficStage : IDisposable
{
    /// <summary>
    /// Seconds per frame: 50 steps make one second.
    /// </summary>
    public const float Step = 0.02f;

    public TrafficStage(int blocks = 3, float block = 90f, int pool = 30, float density = 20f, int seed = 1,
        Action<RoadGraph>? lay = null)
    {
        // A fixed seed lets a failing run be repeated.
        Runtime = new Runtime(seed) { FailOnException = true };
        Runtime.Add(new PhysicsWorld());
        // The scene itself is empty; its contents are made by hand below, once it has been loaded.
        Runtime.Scenes.Register("stage", () => { });
        Runtime.Scenes.LoadNow("stage");
        Roads = new RoadGraph();
        // A layout passed in replaces the grid, and blocks and block then have no effect.
        if (lay is null)
            LayGrid(Roads, blocks, block);
        else
            lay(Roads);
        // Comes after the last road is added and before the traffic system is given the graph.
        Roads.Seal();
        new SceneObject("Ground").AddComponent<MeshCollider>().Mesh = Slipangle.Engine.Physics.Tests.PhysicsStage.Grid(400f, 200f);
        Runtime.Templates.Template("Traffic/Test", () =>
        {
            var car = new SceneObject("Test car");
            car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4.2f);
            // The box is 1.4 m high about 0.9 m, so it reaches from 0.2 to 1.6 m and clears the
            // ground.
            car.GetComponent<BoxCollider>()!.Centre = new Vector3(0f, 0.9f, 0f);
            var body = car.AddComponent<Body>();
            body.Mass = 1200f;
            // Kinematic while it drives, so that traffic and not the physics moves it; a hard
            // knock turns this off.
            body.IsKinematic = true;
            body.Interpolate = true;
            car.AddComponent<TrafficVehicle>();
            return car;
        });
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Camera.FarClip = 150f;
        Camera.Transform.Position = new Vector3(0f, 60f, -200f);
        Camera.Transform.LookAt(new Vector3(0f, 0f, 0f));
        Traffic = new SceneObject("Traffic").AddComponent<TrafficSystem>();
        Traffic.Roads = Roads;
        Traffic.View = Camera;
        Traffic.PoolSize = pool;
        Traffic.Density = density;
        Traffic.Margin = 60f;
        // With a single kind every vehicle is 4.2 m long, which the queue test counts on when it
        // measures gaps.
        Traffic.Kinds = [Runtime.Templates.Load<SceneObject>("Traffic/Test")!];
    }

    public Runtime Runtime { get; }

    public RoadGraph Roads { get; }

    public Camera Camera { get; }

    public TrafficSystem Traffic { get; }

    /// <summary>Streets every <paramref name="block"/> metres, <paramref name="blocks"/> blocks a side, centred on the origin.</summary>
    public static void LayGrid(RoadGraph roads, int blocks, float block)
    {
        var profile = new RoadProfile(RoadKind.Street, 1, 3.5f, 50f);
        var nodes = new RoadNode[blocks + 1, blocks + 1];
        // Centres the grid: 3 blocks of 90 m give 135, so nodes stand at -135, -45, 45 and 135.
        float half = blocks * block / 2f;
        for (int x = 0; x <= blocks; x++)
        {
            for (int z = 0; z <= blocks; z++)
                nodes[x, z] = roads.AddNode(new Vector3(x * block - half, 0f, z * block - half));
        }
        // A second pass, since a street needs both its nodes. Each node links just to its next
        // neighbour along X and Z, so no street is laid twice; 3 blocks a side make 24 streets.
        for (int x = 0; x <= blocks; x++)
        {
            for (int z = 0; z <= blocks; z++)
            {
                if (x < blocks)
                    roads.Connect(nodes[x, z], nodes[x + 1, z], profile);
                if (z < blocks)
                    roads.Connect(nodes[x, z], nodes[x, z + 1], profile);
            }
        }
    }

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(Step);
            Assert.Null(Runtime.Failure);
        }
    }

    /// <summary>
    /// Rounded before the cast, which would otherwise cut a quotient such as 24.99 down to 24.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>Runs until <paramref name="done"/> holds, for <paramref name="seconds"/> at most; whether it did.</summary>
    public bool Until(Func<bool> done, float seconds)
    {
        // The condition is tested before each step and once more after the last, so one met on the
        // final step still counts.
        for (int i = 0; i < seconds / Step; i++)
        {
            if (done())
                return true;
            Steps(1);
        }
        return done();
    }

    /// <summary>Turns the camera to look from <paramref name="eye"/> at <paramref name="target"/>.</summary>
    public void Look(Vector3 eye, Vector3 target)
    {
        // Position goes first, because LookAt works out the direction from where the camera
        // stands.
        Camera.Transform.Position = eye;
        Camera.Transform.LookAt(target);
    }

    public void Dispose() => Runtime.Get<PhysicsWorld>()?.Dispose();
}
