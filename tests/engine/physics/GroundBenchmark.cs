/*
 * Measures the time and managed memory that a physics step costs with four driven cars on a large
 * triangle mesh, and fails if a step is slow or allocates. Hills builds the ground once, and each
 * of five runs puts it into a new PhysicsStage, adds the cars, lets them settle and then times 300
 * steps. RayCar supplies the load: in every step it casts four rays and pushes its body by what
 * they find. Times are reduced to medians, so a few disturbed steps do not decide the result.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Slipangle.Engine.Physics.Tests;

/// <summary>
/// The cost of the world the game drives in: four cars on ray suspension over 80,000 triangles of ground.
/// </summary>
public class GroundBenchmark(ITestOutputHelper output)
{
    /// <summary>A box car held up by four wheel rays, driven round in a circle by a push and a turn.</summary>
    private sealed class RayCar : Component
    {
        private const float Travel = 0.6f;
        private const float Spring = 40000f;
        private const float Damper = 3000f;
        private static readonly Vector3[] Corners =
            [new(-0.8f, 0f, 1.4f), new(0.8f, 0f, 1.4f), new(-0.8f, 0f, -1.4f), new(0.8f, 0f, -1.4f)];
        public Body body = null!;

        protected override void OnPhysicsStep()
        {
            int grounded = 0;
            foreach (var corner in Corners)
            {
                var top = Transform.TransformPoint(corner);
                var down = -Transform.Up;
                if (!Physics.Raycast(top, down, out var hit, Travel + 0.4f, 1))
                    continue;
                grounded++;
                // The ray is 1 m long, and what the ground cuts off it is the spring's
                // compression. Each corner carries about 3,430 N of a 1400 kg car, so at rest the
                // springs give about 9 cm.
                float compression = Travel + 0.4f - hit.Distance;
                // Positive when the corner moves towards the ground, so the damper adds to the
                // spring on the way down and takes from it on the way up.
                float closing = Vector3.Dot(body.GetPointVelocity(top), down);
                // Held at zero or above, so the suspension can push the car up but not pull it
                // down.
                body.AddForceAtPosition(Transform.Up * MathF.Max(0f, Spring * compression + Damper * closing), top);
            }
            // With no wheel on the ground there is nothing to drive or steer against.
            if (grounded == 0)
                return;
            body.AddForce(Transform.Forward * 6000f);
            body.AddTorque(Transform.Up * 2500f);
            var sideways = Vector3.Dot(body.Velocity, Transform.Right);
            // Stands in for tyre grip: 2800 N for each m/s of sideways slide takes off about 4% of
            // it in a 0.02 s step.
            body.AddForce(-Transform.Right * sideways * 1400f * 2f);
        }
    }

    /// <summary>400 m square, two metres a cell, with gentle hills: 80,000 triangles.</summary>
    private static CollisionMesh Hills()
    {
        // 200 cells a side with two triangles each make the 80,000 that the test asserts.
        var flat = PhysicsStage.Grid(200f, 2f);
        var vertices = flat.Vertices.ToArray();
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            vertices[i] = v with { Y = 0.3f * MathF.Sin(v.X / 7f) * MathF.Cos(v.Z / 9f) };
        }
        return new CollisionMesh(vertices, flat.Indices.ToArray());
    }

    [Fact]
    public void Four_cars_on_eighty_thousand_triangles_step_quickly_and_allocate_nothing()
    {
        var mesh = Hills();
        Assert.Equal(80_000, mesh.TriangleCount);
        var addTimes = new List<double>();
        var stepTimes = new List<double>();
        long bytes = 0;
        const int Runs = 5, Measured = 300;
        for (int run = 0; run < Runs; run++)
        {
            using var stage = new PhysicsStage();
            // Passing true forces a collection, so this is done in the first run only and before
            // the clock starts.
            long heldBefore = run == 0 ? GC.GetTotalMemory(true) : 0;
            var clock = Stopwatch.StartNew();
            long managedBefore = GC.GetAllocatedBytesForCurrentThread();
            var ground = new SceneObject("Ground");
            ground.AddComponent<MeshCollider>().Mesh = mesh;
            // Kept inside the timed span so that any work it sets off counts towards adding the
            // ground.
            Physics.SyncTransforms();
            addTimes.Add(clock.Elapsed.TotalMilliseconds);
            if (run == 0)
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread() - managedBefore;
                long kept = GC.GetTotalMemory(true) - heldBefore;
                output.WriteLine($"adding allocated {allocated / 1e6:F1} MB and kept {kept / 1e6:F1} MB managed, " +
                                 $"{stage.World.UnmanagedBytes / 1e6:F1} MB unmanaged");
            }
            var cars = new List<Body>();
            for (int i = 0; i < 4; i++)
            {
                var at = new Vector3(i * 12f - 18f, 1f, 0f);
                var car = PhysicsStage.Box(at, new Vector3(1.8f, 0.6f, 4.2f), mass: 1400f);
                car.Layer = 8;
                var body = car.GetComponent<Body>()!;
                body.Drag = 0.1f;
                body.AngularDrag = 2f;
                car.AddComponent<RayCar>().body = body;
                cars.Add(body);
            }
            // These steps are not measured: the cars drop onto their springs and pick up speed,
            // and first-use costs fall here.
            stage.Steps(100);
            // Allocated before the counter is read, or the array itself would count as the steps'
            // memory.
            var steps = new double[Measured];
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Measured; i++)
            {
                long start = Stopwatch.GetTimestamp();
                stage.Runtime.Frame(PhysicsStage.Step);
                steps[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Array.Sort(steps);
            stepTimes.Add(steps[Measured / 2]);
            // Cars that had stopped or fallen through would make the steps cheap and the timing
            // meaningless.
            Assert.All(cars, car => Assert.True(car.Velocity.Length() > 3f, "Each car should be driving"));
            Assert.All(cars, car => Assert.InRange(car.Transform.Position.Y, 0f, 2f));
        }
        // Taken before the sort, which would lose which run came first.
        double firstAdd = addTimes[0];
        addTimes.Sort();
        stepTimes.Sort();
        // The first world also prepares the mesh's triangles; the others share them, as copies of a template do.
        output.WriteLine($"add 80,000 triangles: {firstAdd:F0} ms the first time, then {addTimes[Runs / 2]:F0} ms");
        output.WriteLine($"step: {stepTimes[Runs / 2]:F3} ms (median of {Runs} medians of {Measured} steps)");
        output.WriteLine($"allocated: {bytes / (double)(Runs * Measured):F1} bytes a step");
        // The sum covers all 1,500 measured steps, so a single allocation on this thread in any of
        // them fails the test.
        Assert.Equal(0, bytes);
        Assert.True(stepTimes[Runs / 2] < 5.0, $"A step took {stepTimes[Runs / 2]} ms");
    }
}
