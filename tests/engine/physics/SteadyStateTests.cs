/*
 * Checks two things that hold over many steps: the same scene gives the same result to the bit,
 * and a running world allocates no memory once warmed up. The first builds a toppling stack twice,
 * in separate stages, and compares hashes of the final poses. The others warm a stage up, read the
 * thread's allocation counter on either side of 100 more steps, and use small components that call
 * into physics on each step, as game code would.
 */
namespace Slipangle.Engine.Physics.Tests;

public class SteadyStateTests
{
    /// <summary>Five boxes stacked off-centre on a box floor, with a ball thrown at the stack.</summary>
    private static List<Body> StackWithThrow(PhysicsStage stage)
    {
        PhysicsStage.Ground(mesh: false);
        var bodies = new List<Body>();
        for (int i = 0; i < 5; i++)
        {
            // Boxes 1 m high are set 1.01 m apart, so they start with gaps of 1 cm instead of
            // overlapping.
            var box = PhysicsStage.Box(new Vector3(0.07f * i, 0.5f + 1.01f * i, -0.05f * i), Vector3.One, mass: 3f);
            bodies.Add(box.GetComponent<Body>()!);
        }
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(-6f, 3.2f, 0.2f);
        ball.AddComponent<SphereCollider>().Radius = 0.4f;
        var thrown = ball.AddComponent<Body>();
        thrown.Mass = 8f;
        thrown.Velocity = new Vector3(12f, 2f, 0f);
        // Added after the five boxes, so index 4 is the top box and the ball comes last; the hash
        // depends on this order too.
        bodies.Add(thrown);
        stage.Steps(200);
        return bodies;
    }

    /// <summary>
    /// Mixes in the raw bits of each float, so even a difference in the last bit of one number
    /// changes the result. There is no tolerance.
    /// </summary>
    private static ulong Hash(List<Body> bodies)
    {
        ulong hash = 14695981039346656037;
        foreach (var body in bodies)
        {
            var p = body.Position;
            var q = body.Rotation;
            foreach (float f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211;
        }
        return hash;
    }

    [Fact]
    public void The_same_stack_and_throw_end_in_the_same_poses_to_the_bit()
    {
        ulong first, second;
        bool toppled;
        using (var stage = new PhysicsStage())
        {
            var bodies = StackWithThrow(stage);
            first = Hash(bodies);
            // The top box starts at 0.5 + 4 · 1.01 = 4.54 m, so below 3 it has clearly come down.
            toppled = bodies[4].Position.Y < 3f;
        }
        using (var stage = new PhysicsStage())
            second = Hash(StackWithThrow(stage));

        Assert.True(toppled, "The ball should knock the top of the stack down, or the test proves little");
        Assert.Equal(first, second);
        // Comparing the two runs finds differences within one process; the pinned value also finds
        // changes from one build to the next.
        Assert.Equal(PinnedHash, first);
    }

    /// <summary>Changes only when the physics does: a new version of the physics library, or of our layer.</summary>
    private const ulong PinnedHash = 13986557878913878993;

    /// <summary>Keeps its body awake and casts a ray down from it every step, as a wheel would.</summary>
    private sealed class Keeper : Component
    {
        public Body body = null!;

        /// <summary>
        /// Sleeping bodies would make the allocation test trivially cheap. The ray and the zero
        /// force bring those calls under the count as well.
        /// </summary>
        protected override void OnPhysicsStep()
        {
            body.WakeUp();
            Physics.Raycast(body.Position, -Vector3.UnitY, out _, 2f);
            body.AddForce(Vector3.Zero);
        }
    }

    [Fact]
    public void Steps_of_twenty_resting_bodies_with_receivers_allocate_nothing()
    {
        using var stage = new PhysicsStage();
        var ground = PhysicsStage.Ground(mesh: true);
        ground.AddComponent<Recorder>();
        // Reaches from y = 0 to 2, so the boxes rest wholly inside the trigger while also touching
        // the ground.
        var zone = PhysicsStage.Box(new Vector3(0f, 1f, 0f), new Vector3(40f, 2f, 40f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        zone.AddComponent<Recorder>();
        for (int i = 0; i < 20; i++)
        {
            var box = PhysicsStage.Box(new Vector3(-9.5f + i, 0.5f, (i % 4) - 1.5f), Vector3.One, mass: 5f);
            box.AddComponent<Recorder>();
            box.AddComponent<Keeper>().body = box.GetComponent<Body>()!;
        }
        // Warm-up: the recorders build their strings for first contacts here, before counting
        // begins.
        stage.Steps(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Steps(100);
        // Taken before the assertions, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(stage.World.Bodies, body => Assert.False(body.IsSleeping));
        Assert.Equal(0, allocated);
    }

    /// <summary>Sets its body's centre of mass every step from a marker below it, through the world, as a car does.</summary>
    private sealed class CentreFromMarker : Component
    {
        public Body body = null!;
        public Transform marker = null!;

        /// <summary>
        /// The marker is the body's child, so the answer should be constant, but the trip through
        /// world space rounds it slightly differently as the body turns.
        /// </summary>
        protected override void OnPhysicsStep() => body.CentreOfMass = body.Transform.InverseTransformPoint(marker.Position);
    }

    [Fact]
    public void A_spinning_body_far_out_that_sets_its_centre_every_step_keeps_its_shapes_and_allocates_nothing()
    {
        using var stage = new PhysicsStage();
        // Near 900 neighbouring floats are about 0.00006 apart, which makes that rounding
        // noticeable.
        var car = PhysicsStage.Box(new Vector3(900f, 40f, 600f), new Vector3(1.8f, 1.2f, 4.2f), mass: 1400f);
        var marker = new SceneObject("Centre", car);
        marker.Transform.LocalPosition = new Vector3(0f, -0.3f, 0.1f);
        var body = car.GetComponent<Body>()!;
        var setter = car.AddComponent<CentreFromMarker>();
        setter.body = body;
        setter.marker = marker.Transform;
        body.AngularVelocity = new Vector3(0.7f, 1.9f, -0.4f);
        stage.Steps(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Steps(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Repeated rounding must not add up: the centre stays within a millimetre of the marker's
        // local position.
        Assert.True(Vector3.Distance(new Vector3(0f, -0.3f, 0.1f), body.CentreOfMass) < 1e-3f);
    }
}
