/*
 * Checks what colliding objects are told: when a contact begins and ends, which way its normals
 * point and how fast the two sides met. Each test builds its objects in a PhysicsStage, adds a
 * Recorder to those that should listen, advances the stage by steps and reads what the recorders
 * hold. The stage is disposed at the end of each test, and its world also carries the layer rules
 * that the last test sets.
 */
namespace Slipangle.Engine.Physics.Tests;

public class CollisionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_landing_on_the_ground_begins_one_contact_that_goes_on_and_ends_when_it_is_lifted(bool meshGround)
    {
        using var stage = new PhysicsStage();
        var ground = PhysicsStage.Ground(meshGround);
        ground.Name = "Ground";
        var groundHears = ground.AddComponent<Recorder>();
        // The underside starts 1 m up and takes about 0.45 s to fall, so 0.8 s leaves time for it
        // to come to rest.
        var box = PhysicsStage.Box(new Vector3(0.3f, 1.5f, 0.45f), Vector3.One, mass: 10f);
        var body = box.GetComponent<Body>()!;
        var boxHears = box.AddComponent<Recorder>();

        stage.Seconds(0.8f);
        var resting = boxHears.lastCollision!;

        // One entry after many steps of touching shows that a lasting contact is not announced
        // again.
        Assert.Equal(["hit Ground"], boxHears.heard);
        Assert.Equal(["hit Box"], groundHears.heard);
        // The ground has no Body, so the box hears null for the other side while the ground hears
        // the box's body.
        Assert.Null(resting.Body);
        Assert.Equal(body, groundHears.lastCollision!.Body);
        // On the mesh, each triangle under the box holds up to four points of its own.
        Assert.InRange(boxHears.contactsAtLastStay, 1, meshGround ? 32 : 4);
        foreach (var contact in resting.Contacts)
        {
            Assert.True(contact.Normal.Y > 0.99f, $"The normal {contact.Normal} should point from ground to box");
            Assert.Equal(0f, contact.Point.Y, 1);
            Assert.Equal(box.GetComponent<Collider>(), contact.ThisCollider);
        }
        // At rest the ground holds the box up: the step's impulse is its weight for one step.
        Assert.Equal(10f * 9.81f * PhysicsStage.Step, boxHears.impulseAtLastStay.Y, 1);
        Assert.True(groundHears.impulseAtLastStay.Y < 0f, "The ground is pushed down");

        // Setting the position lifts the box clear at once, and the steps that follow must report
        // the end of the contact to both sides.
        body.Position = new Vector3(0f, 5f, 0f);
        stage.Steps(2);

        Assert.Equal(["hit Ground", "leave Ground"], boxHears.heard);
        Assert.Equal(["hit Box", "leave Box"], groundHears.heard);
    }

    [Fact]
    public void Two_bodies_meeting_each_hear_the_other_with_opposite_normals_and_relative_velocities()
    {
        using var stage = new PhysicsStage();
        var left = PhysicsStage.Box(new Vector3(-2f, 0f, 0f), Vector3.One, mass: 1f);
        var right = PhysicsStage.Box(new Vector3(2f, 0f, 0f), Vector3.One, mass: 1f);
        left.Name = "Left";
        right.Name = "Right";
        foreach (var side in new[] { left, right })
            side.GetComponent<Body>()!.UseGravity = false;
        left.GetComponent<Body>()!.Velocity = new Vector3(4f, 0f, 0f);
        var leftHears = left.AddComponent<Recorder>();
        var rightHears = right.AddComponent<Recorder>();
        Collision? first = null;
        leftHears.heard.Clear();

        // A 3 m gap closes at 4 m/s in 0.75 s. The loop stops at the first contact, so later steps
        // cannot replace the collision under test.
        for (int i = 0; i < 50 && first is null; i++)
        {
            stage.Steps(1);
            if (leftHears.lastCollision is { ContactCount: > 0 } c)
                first = c;
        }

        Assert.Equal(["hit Right"], leftHears.heard);
        Assert.Equal(["hit Left"], rightHears.heard);
        Assert.NotNull(first);
        // A normal points towards the object that hears it, so the two sides get opposite signs.
        Assert.True(first.GetContact(0).Normal.X < -0.99f, "Left is pushed back, away from Right");
        Assert.True(rightHears.lastCollision!.GetContact(0).Normal.X > 0.99f);
        // The relative velocity is the other body's less the listener's own: 0 - 4 gives a
        // negative x for Left.
        Assert.True(first.RelativeVelocity.X < -1f, $"Right closes on Left at {first.RelativeVelocity}");
        Assert.Equal(-first.RelativeVelocity, rightHears.lastCollision.RelativeVelocity);
    }

    /// <summary>
    /// The rows vary continuous collision, speed and push in turn, since each changes how the car
    /// covers the last stretch before the wall.
    /// </summary>
    [Theory]
    [InlineData(false, 35f, 5000f)]
    [InlineData(true, 35f, 5000f)]
    [InlineData(true, 12f, 5000f)]
    [InlineData(true, 35f, 300f)]
    public void A_driven_body_hits_a_wall_at_the_speed_it_came_at_though_the_look_ahead_slowed_it_first(
        bool continuous, float speed, float push)
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Box(new Vector3(0f, 0f, 10f), new Vector3(10f, 2f, 0.2f)).Name = "Wall";
        var car = PhysicsStage.Box(Vector3.Zero, new Vector3(1.8f, 1f, 4f), mass: 1400f);
        var body = car.GetComponent<Body>()!;
        body.UseGravity = false;
        body.ContinuousCollision = continuous;
        body.Velocity = new Vector3(0f, 0f, speed);
        var hears = car.AddComponent<Recorder>();

        // Its engine pushes it on, as a car's would, so it comes to lean on the wall; a weak push takes a while.
        for (int i = 0; i < 150 && hears.lastCollision is null; i++)
        {
            body.AddForce(new Vector3(0f, 0f, push));
            stage.Steps(1);
        }

        Assert.Equal(["hit Wall"], hears.heard);
        // At the wall's own speed, with what the push added on the way, not the crawl the look-ahead left.
        Assert.InRange(-hears.lastCollision!.RelativeVelocity.Z, speed, speed * 1.25f);
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_pass_through()
    {
        using var stage = new PhysicsStage();
        stage.World.IgnoreLayerCollision(6, 7);
        var ground = PhysicsStage.Ground(mesh: false);
        ground.Layer = 6;
        var ghost = PhysicsStage.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f);
        ghost.Layer = 7;

        stage.Seconds(1f);

        // A second of free fall from 0.5 m ends more than 4 m below the ground, so -2 leaves ample
        // room.
        Assert.True(ghost.Transform.Position.Y < -2f);
        // The pair is asked for in reverse order to show that the rule holds both ways.
        Assert.True(stage.World.GetIgnoreLayerCollision(7, 6));
    }
}
