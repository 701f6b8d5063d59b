using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Runs the physics library once through what a drive asks of it (boxes, balls and capsules landing fast on boxes and
/// on a triangle mesh, sliding, coming apart), in a little world of its own thrown away after, so that the code of
/// contacts is compiled while the game loads. Left to the first contact, compiling it stalled the first crash, the
/// first knock of a traffic car and the first landing of a jump by 5 to 15 ms each.
/// </summary>
internal static class PhysicsWarmUp
{
    private const int Steps = 40;

    private static bool done;

    public static void Run()
    {
        if (done)
            return;
        done = true;
        using var world = new World();
        PhysicsWorld.Configure(world);
        Ground(world);
        RigidBodyShape[] falling = [new BoxShape(1.8f, 1.2f, 4.2f), new SphereShape(0.4f), new CapsuleShape(0.3f, 1f),
            new TransformedShape(new BoxShape(1f), new JVector(0f, 0.5f, 0f))];
        for (int i = 0; i < falling.Length; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(falling[i]);
            body.Position = new JVector(i * 6f - 9f, 3f, 0f);
            body.Velocity = new JVector(4f, -30f, 0f);
            body.AngularVelocity = new JVector(1f, 2f, 0.5f);
            body.EnableCcd = true;
        }
        var kinematic = world.CreateRigidBody();
        kinematic.AddShape(new BoxShape(2f));
        kinematic.MotionType = MotionType.Kinematic;
        kinematic.Position = new JVector(0f, 1f, 6f);
        kinematic.Velocity = new JVector(0f, 0f, -8f);
        for (int i = 0; i < Steps; i++)
            world.Step(0.02f, false);
    }

    /// <summary>A flat mesh of two triangles a side, with a static box standing on it.</summary>
    private static void Ground(World world)
    {
        JVector[] vertices =
        [
            new(-20f, 0f, -20f), new(0f, 0f, -20f), new(20f, 0f, -20f), new(-20f, 0f, 20f), new(0f, 0f, 20f),
            new(20f, 0f, 20f),
        ];
        int[] indices = [0, 3, 1, 1, 3, 4, 1, 4, 2, 2, 4, 5];
        var mesh = new TriangleMesh(vertices, indices, true);
        var ground = world.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        ground.AddShapes(TriangleShape.CreateAllShapes(mesh), MassInertiaUpdateMode.Preserve);
        var wall = world.CreateRigidBody();
        wall.MotionType = MotionType.Static;
        wall.AddShape(new BoxShape(2f, 2f, 0.5f), MassInertiaUpdateMode.Preserve);
        wall.Position = new JVector(3f, 1f, 2f);
    }
}
