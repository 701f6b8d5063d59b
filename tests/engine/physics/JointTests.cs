/*
 * Checks that each kind of joint holds what it should and leaves the rest free. The tests build
 * bodies in a PhysicsStage, add a joint to one of them, push or drive it, and compare where it
 * ends up with a place or angle worked out beforehand. A joint given a ConnectedBody ties two
 * bodies together; without one it ties its body to the world.
 */
namespace Slipangle.Engine.Physics.Tests;

public class JointTests
{
    /// <summary>A 2 m wide door whose left edge is at the origin, hinged to the world about y there.</summary>
    private static (HingeJoint Hinge, Body Door) Door(bool limits)
    {
        var door = PhysicsStage.Box(new Vector3(1f, 1f, 0f), new Vector3(2f, 2f, 0.1f), mass: 20f);
        var hinge = door.AddComponent<HingeJoint>();
        // The anchor is in the door's own space: 1 m left of a centre at x = 1 puts the hinge at
        // (0, 1, 0) in the world.
        hinge.Anchor = new Vector3(-1f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        hinge.UseLimits = limits;
        hinge.MinAngle = -30f;
        hinge.MaxAngle = 30f;
        return (hinge, door.GetComponent<Body>()!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hinged_door_swings_about_its_hinge_only_and_stops_at_its_limits(bool limits)
    {
        using var stage = new PhysicsStage();
        var (hinge, door) = Door(limits);
        stage.Steps(1);

        // Pushed at the free edge, 2 m from the hinge, the door gets 30 N·m·s. Its inertia about
        // the hinge is about 26.7 kg·m², so it turns at some 1.12 rad/s and covers about 64° in
        // the second, past the 30° limit and just over the 60° asked of the free door.
        door.AddForceAtPosition(new Vector3(0f, 0f, 15f), door.Transform.TransformPoint(new Vector3(1f, 0f, 0f)),
            ForceMode.Impulse);
        stage.Seconds(1f);

        float swung = Angles.SignedBetween(Vector3.UnitX, door.Transform.Right, Vector3.UnitY);
        var hingePoint = new Vector3(0f, 1f, 0f);
        Assert.True((hinge.WorldAnchor - hingePoint).Length() < 0.02f, $"The hinge drifted to {hinge.WorldAnchor}");
        Assert.True(Vector3.Dot(door.Transform.Up, Vector3.UnitY) > 0.999f, $"The door sagged to {door.Transform.Up}");
        // The size alone is checked, since this push turns the door the negative way about y.
        if (limits)
            Assert.InRange(MathF.Abs(swung), 28f, 32f);
        else
            Assert.True(MathF.Abs(swung) > 60f, $"The door swung only {swung}°");
        // Compared with its sign, so the joint must count angles in the same direction as
        // SignedBetween.
        Assert.Equal(swung, hinge.Angle, 0);
    }

    [Fact]
    public void A_hinge_motor_turns_the_door_at_its_speed()
    {
        using var stage = new PhysicsStage();
        var (hinge, door) = Door(limits: false);
        hinge.UseMotor = true;
        hinge.MotorSpeed = 90f;
        hinge.MotorTorque = 1000f;

        stage.Seconds(1f);

        Assert.Equal(90f * Scalar.Deg2Rad, door.AngularVelocity.Length(), 1);
        // The motor has to bring the door up to speed from rest, so a little under 90° is allowed.
        Assert.InRange(MathF.Abs(hinge.Angle), 80f, 95f);
    }

    [Fact]
    public void Welded_bodies_keep_their_places_on_each_other_when_one_is_pushed()
    {
        using var stage = new PhysicsStage();
        var car = PhysicsStage.Box(Vector3.Zero, new Vector3(2f, 1f, 4f), mass: 1000f).GetComponent<Body>()!;
        var wing = PhysicsStage.Box(new Vector3(0f, 1f, -2f), new Vector3(2f, 0.1f, 0.5f), mass: 10f);
        wing.AddComponent<FixedJoint>().ConnectedBody = car;
        // Nothing holds these bodies up. Every root in the scene must have a Body for this loop,
        // which is true of the car and the wing.
        foreach (var body in stage.Runtime.Scenes.Active.Roots.Select(r => r.GetComponent<Body>()!))
            body.UseGravity = false;
        stage.Steps(1);
        // Taken in the car's own space, so the car's travel and spin drop out and only slip at the
        // joint is left.
        var offset = car.Transform.InverseTransformPoint(wing.Transform.Position);

        // The push lands on the nose, 2 m ahead of the centre, so the car slides and spins at once
        // and strains the weld both ways.
        car.AddForceAtPosition(new Vector3(3000f, 0f, 0f), car.Transform.TransformPoint(new Vector3(0f, 0f, 2f)),
            ForceMode.Impulse);
        stage.Seconds(1f);

        Assert.True(car.AngularVelocity.Length() > 0.1f, "The push should turn the car");
        var now = car.Transform.InverseTransformPoint(wing.Transform.Position);
        // The joint is a little soft: the spinning car's pull on the wing stretches it by a couple of centimetres.
        Assert.True((now - offset).Length() < 0.03f, $"The wing moved {(now - offset).Length()} m on the car");
        Assert.True(Angles.Between(car.Transform.Rotation, wing.Transform.Rotation) < 1f);
    }

    [Fact]
    public void A_weight_on_a_spring_settles_where_the_spring_holds_its_weight()
    {
        using var stage = new PhysicsStage();
        var weight = PhysicsStage.Box(new Vector3(0f, 10f, 0f), new Vector3(0.2f, 0.2f, 0.2f), mass: 2f);
        var spring = weight.AddComponent<SpringJoint>();
        spring.Spring = 400f;
        spring.Damper = 40f;
        spring.MaxDistance = 1f;

        stage.Seconds(4f);

        // Slack for the first metre, then 2 kg × 9.81 m/s² / 400 N/m of stretch.
        Assert.Equal(10f - 1f - 2f * 9.81f / 400f, weight.Transform.Position.Y, 2);
        // The right height could also be caught in mid-swing, so the weight must be almost still
        // as well.
        Assert.True(weight.GetComponent<Body>()!.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void A_camera_anchor_locked_to_a_car_follows_it_through_a_turn()
    {
        using var stage = new PhysicsStage();
        var car = PhysicsStage.Box(Vector3.Zero, new Vector3(2f, 1f, 4f), mass: 1400f).GetComponent<Body>()!;
        car.UseGravity = false;
        var anchor = new SceneObject("CameraAnchor");
        anchor.Transform.Position = new Vector3(0f, 2f, -6f);
        var anchorBody = anchor.AddComponent<Body>();
        anchorBody.Mass = 1f;
        anchorBody.UseGravity = false;
        // The joint's settings are left as they come, and in that state it has to hold the anchor
        // in its place on the car.
        anchor.AddComponent<ConfigurableJoint>().ConnectedBody = car;
        stage.Steps(1);

        car.Velocity = new Vector3(0f, 0f, 20f);
        car.AngularVelocity = new Vector3(0f, 0.5f, 0f);
        stage.Seconds(2f);

        // The car began unturned at the origin, so the anchor's first world position is also its
        // place in the car's space. Carrying it through the car's present pose tells where the
        // anchor should be now.
        var expected = car.Transform.TransformPoint(new Vector3(0f, 2f, -6f));
        Assert.True((anchor.Transform.Position - expected).Length() < 0.05f,
            $"The anchor is {(anchor.Transform.Position - expected).Length()} m off its place behind the car");
    }
}
