using Slipangle.Content.Boot;
using Slipangle.Content.Traffic;
using Slipangle.Content.World.Freeroam;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Traffic;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Traffic;

/// <summary>
/// The game's own traffic on the island's own roads for ten minutes, with nobody in its way: however it turns at the
/// junctions of the city, over the bridge, through the cutting and the tunnel and along the dirt roads, no vehicle
/// stands for long, leaves the lines it drives or drives into another.
/// </summary>
public sealed class IslandTrafficTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly PreferenceStore store = PreferenceStore.InMemory();
    private readonly Runtime runtime;
    private Camera? camera;

    public IslandTrafficTests()
    {
        runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        GamePlayManager.Instance = null;
        TrafficManager.Instance = null;
        TheManager.mainGamePlayCam = null;
        TheManager.trafficMode = true;
        runtime.Scenes.Register("IslandRoads", () =>
        {
            var roads = Freeroam.LayRoads().Roads;
            new SceneObject("Island").AddComponent<RoadNetwork>().Graph = roads;
            camera = new SceneObject("Camera").AddComponent<Camera>();
        });
    }

    public void Dispose()
    {
        TheManager.trafficMode = false;
        store.Dispose();
    }

    /// <summary>
    /// The view stands over a place looking at the sky, so that all the roads within its far clip are out of sight and
    /// in reach: the city's streets at the city's density, then the whole island with the pool spread thin over it.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, 300f)]
    [InlineData(-75f, -150f, 1500f)]
    public void Ten_minutes_of_traffic_leave_no_vehicle_standing_off_its_lines_or_in_another(float x, float z, float far)
    {
        runtime.Scenes.LoadNow("IslandRoads");
        runtime.Scenes.LoadNow(TrafficContent.SceneName, SceneLoadMode.Additive);
        camera!.FarClip = far;
        camera.Transform.Position = new Vector3(x, 5f, z);
        camera.Transform.LookAt(new Vector3(x, 100f, z + 1f));
        var traffic = SceneObject.FindComponent<TrafficSystem>()!;
        traffic.View = camera;
        Steps(50);
        var paths = traffic.Routes!.Stretches.Concat(traffic.Routes.Turns).ToArray();
        // What a vehicle may straddle: the path it is on, those it came from and those it goes on to.
        var around = paths.ToDictionary(path => path, path => new List<TrafficPath>([path, .. path.Next]));
        foreach (var path in paths)
        {
            foreach (var next in path.Next)
                around[next].Add(path);
        }

        var lastMoved = new Dictionary<TrafficVehicle, double>();
        var lastAt = new Dictionary<TrafficVehicle, Vector3>();
        var driven = new HashSet<TrafficPath>();
        int most = 0;
        for (int step = 0; step < 10 * 60 * 50; step++)
        {
            Steps(1);
            double now = runtime.Clock.Time;
            foreach (var vehicle in traffic.Vehicles)
            {
                Assert.False(vehicle.Knocked, $"{vehicle.Name} on {vehicle.Path} was knocked with nothing to hit");
                if (!lastAt.TryGetValue(vehicle, out var before) || Vector3.Distance(before, vehicle.Position) > 0.5f)
                {
                    lastAt[vehicle] = vehicle.Position;
                    lastMoved[vehicle] = now;
                }
                Assert.True(now - lastMoved[vehicle] < 30, $"{vehicle.Name} has stood on {vehicle.Path} at {vehicle.Position} for 30 s");
                if (vehicle.Path is { } path)
                    driven.Add(path);
            }
            most = Math.Max(most, traffic.Vehicles.Count);
            if (step % 25 != 0)
                continue;
            AssertApart(traffic);
            foreach (var vehicle in traffic.Vehicles)
            {
                float off = around[vehicle.Path!].Min(path => Off(path.Line, vehicle.Position));
                // A long vehicle cuts the inside of a tight turn by a little under a lane's half width.
                Assert.True(off < 2f, $"{vehicle.Name} on {vehicle.Path} at {vehicle.Position} is {off:0.00} m off its lane");
            }
        }
        Assert.True(most >= TrafficContent.PoolSize / 2, $"only {most} vehicles came out");
        var eye = new Vector2(x, z);
        int inReach = paths.Count(path => Vector2.Distance(new Vector2(path.Line.Start.X, path.Line.Start.Z), eye) < far);
        Assert.True(driven.Count > inReach / 2, $"only {driven.Count} of {inReach} stretches and turns in reach driven");
    }

    /// <summary>Metres from a vehicle's centre to a line it might be driving, less the height it rides over it.</summary>
    private static float Off(Polyline line, Vector3 at)
    {
        line.Nearest(at, out var on);
        return Vector3.Distance(at, on + new Vector3(0f, 0.03f, 0f));
    }

    /// <summary>No two vehicles' footprints, seen from above, overlap by more than a few centimetres.</summary>
    private static void AssertApart(TrafficSystem traffic)
    {
        var vehicles = traffic.Vehicles;
        for (int i = 0; i < vehicles.Count; i++)
        {
            for (int j = i + 1; j < vehicles.Count; j++)
            {
                var (a, b) = (vehicles[i], vehicles[j]);
                // The raised road crosses over the avenues: one under the other is no crash.
                if (Vector3.Distance(a.Position, b.Position) > (a.Length + b.Length) / 2f + 1f ||
                    MathF.Abs(a.Position.Y - b.Position.Y) > 2f)
                    continue;
                float overlap = Overlap(a, b);
                Assert.True(overlap < 0.05f,
                    $"{a.Name} on {a.Path} and {b.Name} on {b.Path} overlap by {overlap:0.00} m at {a.Position}");
            }
        }
    }

    /// <summary>How deep two footprints reach into each other along the axis that parts them best; 0 or less apart.</summary>
    private static float Overlap(TrafficVehicle a, TrafficVehicle b)
    {
        var (ahead, aside) = Axes(a);
        var (bhead, bside) = Axes(b);
        var between = new Vector2(b.Position.X - a.Position.X, b.Position.Z - a.Position.Z);
        float least = float.MaxValue;
        foreach (var axis in new[] { ahead, aside, bhead, bside })
        {
            float reach = Reach(a, ahead, aside, axis) + Reach(b, bhead, bside, axis);
            least = MathF.Min(least, reach - MathF.Abs(Vector2.Dot(between, axis)));
        }
        return least;
    }

    private static (Vector2 Ahead, Vector2 Aside) Axes(TrafficVehicle vehicle)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, vehicle.Body!.Rotation);
        var ahead = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        return (ahead, new Vector2(ahead.Y, -ahead.X));
    }

    private static float Reach(TrafficVehicle vehicle, Vector2 ahead, Vector2 aside, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(ahead, axis)) * vehicle.Length / 2f + MathF.Abs(Vector2.Dot(aside, axis)) * vehicle.Width / 2f;

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(Step);
            Assert.Null(runtime.Failure);
        }
    }
}
