/*
 * Checks how a body's simulated pose and its object's transform are kept in step. The simulation
 * owns the body's position, while the transform shows it, perhaps blended between steps, and also
 * takes moves made by code. The tests open a stage first, build objects that land in its scene,
 * run frames, and then compare the two poses. Later tests turn to what makes up a body: which
 * colliders belong to it, where its centre of mass lies, and what copies and scaling do to its
 * shapes.
 */
namespace Slipangle.Engine.Physics.Tests;

public class PoseTests
{
    /// <summary>
    /// Makes a sphere that coasts along x at 3 m/s, 0.06 m a step, with gravity off so that only
    /// velocity moves it. It takes no stage, so one must already be open.
    /// </summary>
    private static Body Drifter(bool interpolate, float z = 0f)
    {
        var drifter = new SceneObject("Drifter");
        drifter.Transform.Position = new Vector3(0f, 0f, z);
        drifter.AddComponent<SphereCollider>();
        var body = drifter.AddComponent<Body>();
        body.UseGravity = false;
        body.Interpolate = interpolate;
        body.Velocity = new Vector3(3f, 0f, 0f);
        return body;
    }

    /// <summary>
    /// Frames of 1/60 s are shorter than the 0.02 s step, so some frames run no step and only the
    /// drawn pose moves on.
    /// </summary>
    [Fact]
    public void Interpolation_draws_the_body_between_its_last_two_steps_and_steps_on_from_the_true_pose()
    {
        using var stage = new PhysicsStage();
        var body = Drifter(interpolate: true);
        // Five metres aside so that the spheres never touch; it gives the pose the other body
        // should have without interpolation.
        var plain = Drifter(interpolate: false, z: 5f);
        float previousTrue = 0f;

        for (int frame = 0; frame < 60; frame++)
        {
            float before = body.Position.X;
            stage.Runtime.Frame(1f / 60f);
            // The lower bound moves only when a step has run; a frame without one leaves the body
            // between the same two poses.
            if (body.Position.X != before)
                previousTrue = before;
            float drawn = body.Transform.Position.X;

            Assert.InRange(drawn, previousTrue - 1e-4f, body.Position.X + 1e-4f);
            // Compared exactly: if the drawn pose leaked back into the simulation, the two bodies
            // would drift apart.
            Assert.Equal(plain.Transform.Position.X, body.Position.X);
        }

        // Sixty frames of 1/60 s hold 50 steps of 0.02 s: the true pose is 50 steps along, however it was drawn.
        Assert.Equal(3f * 50 * PhysicsStage.Step, body.Position.X, 3);
        Assert.True(body.Transform.Position.X < body.Position.X, "The drawn pose lags the true one");
    }

    /// <summary>
    /// Two frames of 1/60 s come to 0.033 s: one step is done and 0.013 s is left over, so an
    /// interpolated body is drawn away from its true pose when the move is made.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_whose_object_is_moved_by_code_is_teleported_and_keeps_its_velocity(bool interpolate)
    {
        using var stage = new PhysicsStage();
        var body = Drifter(interpolate);
        stage.Runtime.Frame(1f / 60f);
        stage.Runtime.Frame(1f / 60f);

        body.Transform.Position = new Vector3(100f, 5f, 0f);
        stage.Steps(1);

        // One step runs after the move, so the body is 0.06 m past the new place, at 100.06.
        Assert.Equal(100f + 3f * PhysicsStage.Step, body.Position.X, 4);
        // The transform is read here: a drawn pose still blended from the old height of 0 would
        // fall short of 5.
        Assert.Equal(5f, body.Transform.Position.Y, 4);
        Assert.Equal(3f, body.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_follows_its_object_and_shoves_what_is_in_its_way()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: false);
        var pusher = PhysicsStage.Box(new Vector3(-2f, 0.5f, 0f), Vector3.One, mass: 1f);
        var drive = pusher.GetComponent<Body>()!;
        drive.IsKinematic = true;
        var crate = PhysicsStage.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 10f);
        stage.Steps(10);

        // Fifty moves of 0.08 m carry the pusher 4 m, from x = -2 to 2. The two ways of moving it
        // alternate, so each must start from where the other left the body.
        for (int i = 0; i < 50; i++)
        {
            if (i % 2 == 0)
                pusher.Transform.Position += new Vector3(0.08f, 0f, 0f);
            else
                drive.MovePosition(drive.Position + new Vector3(0.08f, 0f, 0f));
            stage.Steps(1);
        }

        Assert.Equal(2f, pusher.Transform.Position.X, 2);
        // With its front face at 2.5 the pusher must have the crate's centre at about 3; 0.1 m is
        // left for overlap. A crate ten times its mass does not hold it back.
        Assert.True(crate.Transform.Position.X > 2.9f, $"The crate is at {crate.Transform.Position.X}");
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_teleport_overrides_a_drive_asked_for_earlier_in_the_frame()
    {
        using var stage = new PhysicsStage();
        var mover = PhysicsStage.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f);
        var drive = mover.GetComponent<Body>()!;
        drive.IsKinematic = true;
        stage.Steps(1);

        // Driven along the road, then put away far off in the same frame: it must not sweep back to the road.
        drive.MovePosition(new Vector3(1f, 0.5f, 0f));
        drive.Position = new Vector3(-5000f, -400f, 0f);
        stage.Steps(1);

        Assert.Equal(-5000f, drive.Position.X, 2);
        // Sweeping some 5000 m in one 0.02 s step would show as a speed of about 250,000 m/s.
        Assert.True(drive.Velocity.Length() < 1f, $"The body moves at {drive.Velocity}");
    }

    [Fact]
    public void A_compound_body_takes_its_centre_of_mass_from_its_solid_colliders_unless_one_is_set()
    {
        using var stage = new PhysicsStage();
        var car = new SceneObject("Car");
        var body = car.AddComponent<Body>();
        body.UseGravity = false;
        PhysicsStage.Box(new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 1f), parent: car);
        PhysicsStage.Box(new Vector3(-0.5f, 0f, 0f), new Vector3(1f, 1f, 1f), parent: car);
        var zone = PhysicsStage.Box(new Vector3(0f, 10f, 0f), new Vector3(5f, 5f, 5f), parent: car);
        // Set after the collider has joined the body, so the change itself must take its weight
        // out again.
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;

        // Volumes 2 and 1 m³ at x = 1 and -0.5: the centre is at x = 0.5; the trigger weighs nothing.
        Assert.Equal(0.5f, body.CentreOfMass.X, 4);
        // Counting the trigger's 125 m³ at y = 10 would lift the centre to 1250 / 128, about 9.8.
        Assert.Equal(0f, body.CentreOfMass.Y, 4);

        body.CentreOfMass = new Vector3(0f, -1f, 0f);
        // The world centre is read after the new one is set, so the push has no lever arm about
        // it; aimed at the old centre it would turn the body.
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), body.WorldCentreOfMass, ForceMode.Impulse);
        stage.Steps(1);

        Assert.Equal(new Vector3(0f, -1f, 0f), body.CentreOfMass);
        Assert.True(body.AngularVelocity.Length() < 1e-4f, "A push through the centre of mass must not turn it");
    }

    [Fact]
    public void A_collider_added_under_a_body_later_joins_it_and_leaves_it_when_removed()
    {
        using var stage = new PhysicsStage();
        var car = new SceneObject("Car");
        var body = car.AddComponent<Body>();
        body.UseGravity = false;
        PhysicsStage.Box(Vector3.Zero, Vector3.One, parent: car);
        stage.Steps(1);

        var wing = PhysicsStage.Box(new Vector3(3f, 0f, 0f), Vector3.One, parent: car);
        // No step has run since the box was added: joining the body does not wait for one.
        Assert.Equal(2, body.Colliders.Count);
        Assert.Equal(body, wing.GetComponent<Collider>()!.AttachedBody);

        // Only the component goes; the car and its boxes stay in the scene.
        SceneObject.Destroy(car.GetComponent<Body>());
        stage.Steps(1);
        Assert.Null(wing.GetComponent<Collider>()!.AttachedBody);
        // The ray at x = 3 can meet only the wing, as the other box ends at 0.5. The wing is still
        // in the world without its body.
        Assert.True(Physics.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(wing.GetComponent<Collider>(), hit.Collider);
    }

    [Fact]
    public void Copies_of_a_template_and_of_a_live_car_each_get_bodies_of_their_own()
    {
        using var stage = new PhysicsStage();
        stage.Runtime.Templates.Template("cars/box", () =>
        {
            var car = new SceneObject("Car");
            car.AddComponent<Body>().UseGravity = false;
            PhysicsStage.Box(new Vector3(0f, 0f, 1f), new Vector3(2f, 1f, 2f), parent: car);
            return car;
        });
        var template = stage.Runtime.Templates.Load<SceneObject>("cars/box")!;
        var first = SceneObject.Instantiate(template, new Vector3(-10f, 0f, 0f), Quaternion.Identity);
        stage.Steps(1);
        first.GetComponent<Body>()!.Velocity = new Vector3(0f, 0f, 5f);
        // Copied from a car already stepped and moving, not from the template, so the copy must
        // not share the live body or its collider.
        var second = SceneObject.Instantiate(first, new Vector3(10f, 0f, 0f), Quaternion.Identity);

        stage.Steps(10);

        var a = first.GetComponent<Body>()!;
        var b = second.GetComponent<Body>()!;
        // Two, not three: the template's own body is not in the world.
        Assert.Equal(2, stage.World.Bodies.Count);
        Assert.Equal(-10f, first.Transform.Position.X, 3);
        Assert.Equal(10f, second.Transform.Position.X, 3);
        Assert.Equal(5f * 10 * PhysicsStage.Step, first.Transform.Position.Z, 3);
        Assert.Single(a.Colliders);
        Assert.Single(b.Colliders);
        Assert.NotSame(a.Colliders[0], b.Colliders[0]);
        // The copy's only box sits 1 m ahead of its origin, so its centre of mass does too, in the
        // body's own space.
        Assert.Equal(new Vector3(0f, 0f, 1f), b.CentreOfMass);
    }

    [Fact]
    public void A_static_collider_scaled_by_code_is_rebuilt_at_its_new_size()
    {
        using var stage = new PhysicsStage();
        var wall = PhysicsStage.Box(new Vector3(5f, 0f, 0f), Vector3.One);
        stage.Steps(1);

        wall.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        stage.Steps(1);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        // Four metres wide about x = 5, the wall now spans 3 to 7; at its old size the ray would
        // go 4.5 m.
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(new Vector3(3f, -0.5f, -0.5f), wall.GetComponent<Collider>()!.Bounds.Min);
    }
}
