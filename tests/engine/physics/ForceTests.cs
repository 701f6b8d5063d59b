/*
 * Checks how a Body answers forces, torques, explosions, drag and frozen axes, with results worked
 * out by hand. FreeBody supplies the same simple body to every test, and each test then alters
 * what it needs. Most run one step before they push, so that the effect of the push is read from
 * the step after it. A force takes effect in a step and not when it is added, so velocities are
 * read only after stepping.
 */
namespace Slipangle.Engine.Physics.Tests;

public class ForceTests
{
    /// <summary>A 2 kg ball floating free, with no drag, turning as a body of inertia (1, 2, 4) kg·m².</summary>
    private static Body FreeBody(float drag = 0f, float angularDrag = 0f)
    {
        var ball = new SceneObject("Ball");
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Body>();
        body.Mass = 2f;
        body.UseGravity = false;
        body.Drag = drag;
        body.AngularDrag = angularDrag;
        // The y inertia equals the mass in number, which lets torque about y share its expected
        // values with force. The other axes differ, so a mix-up of axes would show.
        body.InertiaTensor = new Vector3(1f, 2f, 4f);
        // The cap lies well above the 10 rad/s that a test reaches, so it cannot clip a result.
        body.MaxAngularVelocity = 100f;
        return body;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(10f)]
    public void Drag_scales_velocity_by_one_less_drag_times_step_every_step(float drag)
    {
        using var stage = new PhysicsStage();
        var body = FreeBody(drag, angularDrag: drag);
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 3f, 0f);

        stage.Steps(10);

        // The loss compounds. With a step of 0.02 s and a drag of 10, each step keeps 0.8, and ten
        // steps keep about 0.107, so 10 m/s falls to about 1.07.
        float kept = MathF.Pow(1f - drag * PhysicsStage.Step, 10);
        Assert.Equal(10f * kept, body.Velocity.X, 3);
        Assert.Equal(3f * kept, body.AngularVelocity.Y, 3);
    }

    /// <summary>
    /// For a push of 10 on 2 kg over 0.02 s: Force gives 10 / 2 × 0.02 = 0.1, Acceleration leaves
    /// out the mass for 0.2, Impulse leaves out the time for 5, and VelocityChange leaves out both
    /// for 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_velocity_by_its_own_rule(ForceMode mode, float expected)
    {
        using var stage = new PhysicsStage();
        var body = FreeBody();
        stage.Steps(1);

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        body.AddTorque(new Vector3(0f, 10f, 0f), mode);
        stage.Steps(1);
        var afterOne = (body.Velocity, body.AngularVelocity);
        // A further step with nothing added must leave the velocities as they were, which shows
        // that a push is spent after one step.
        stage.Steps(1);

        // A 2 kg body turning about y with 2 kg·m² answers torque about y as it answers force: the same numbers.
        Assert.Equal(expected, afterOne.Velocity.X, 4);
        Assert.Equal(expected, afterOne.AngularVelocity.Y, 4);
        Assert.Equal(afterOne.Velocity, body.Velocity);
        Assert.Equal(afterOne.AngularVelocity, body.AngularVelocity);
    }

    [Fact]
    public void A_force_added_between_steps_acts_in_the_next_step_only()
    {
        using var stage = new PhysicsStage();
        var body = FreeBody();
        stage.Steps(1);

        body.AddForce(new Vector3(0f, 0f, 100f));
        Assert.Equal(Vector3.Zero, body.Velocity);
        // Half a step's time is not enough to run a step, so the force waits. The second frame
        // completes the 0.02 s, and the body gets 100 / 2 × 0.02 = 1 m/s.
        stage.Runtime.Frame(0.01f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        stage.Runtime.Frame(0.01f);

        Assert.Equal(100f / 2f * PhysicsStage.Step, body.Velocity.Z, 4);
    }

    [Fact]
    public void A_push_off_the_centre_turns_the_body_and_its_rim_moves_faster()
    {
        using var stage = new PhysicsStage();
        var body = FreeBody();
        stage.Steps(1);

        // 1 N·s along z, 1 m to the right of the centre: an angular impulse r × J of 1 N·m·s about -y.
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        stage.Steps(1);

        // The cross product is (0, -1, 0), and an inertia of 2 about y makes it -0.5 rad/s.
        var expectedSpin = Vector3.Cross(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f)) / 2f;
        Assert.Equal(0.5f, body.Velocity.Z, 4);
        Assert.Equal(expectedSpin.Y, body.AngularVelocity.Y, 4);
        var rim = body.WorldCentreOfMass + new Vector3(1f, 0f, 0f);
        // The spin adds 0.5 m/s along z at the rim to the body's own 0.5, so that point moves at 1
        // m/s.
        Assert.Equal(body.Velocity + Vector3.Cross(body.AngularVelocity, rim - body.WorldCentreOfMass),
            body.GetPointVelocity(rim));
    }

    [Fact]
    public void An_explosion_pushes_away_from_its_centre_and_fades_to_nothing_at_its_radius()
    {
        using var stage = new PhysicsStage();
        var near = FreeBody();
        var far = FreeBody();
        near.Transform.Position = new Vector3(2f, 0f, 0f);
        far.Transform.Position = new Vector3(0f, 0f, 12f);
        stage.Steps(1);

        near.AddExplosionForce(100f, Vector3.Zero, 10f, mode: ForceMode.Impulse);
        far.AddExplosionForce(100f, Vector3.Zero, 10f, mode: ForceMode.Impulse);
        stage.Steps(1);

        // At 2 m of a 10 m radius 0.8 of the impulse is left: 80 N·s on 2 kg is 40 m/s. The other
        // body, 12 m away, is out of reach.
        Assert.Equal(100f * (1f - 2f / 10f) / 2f, near.Velocity.X, 3);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void Frozen_axes_neither_move_nor_turn()
    {
        using var stage = new PhysicsStage();
        var body = FreeBody();
        body.Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotation;
        // Gravity is on to give the frozen y axis something to resist.
        body.UseGravity = true;
        stage.Steps(1);

        body.AddForce(new Vector3(1f, 0f, 1f), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(5f, 5f, 5f), ForceMode.VelocityChange);
        stage.Steps(20);

        Assert.Equal(0f, body.Transform.Position.Y, 4);
        // 1 m/s for 20 steps of 0.02 s is 0.4 m, so the free axes still move.
        Assert.True(body.Transform.Position.X > 0.3f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void Pushes_and_velocities_that_are_not_numbers_are_refused()
    {
        using var stage = new PhysicsStage();
        var body = FreeBody();
        stage.Steps(1);

        // Each call takes a bad value in by a different way, one of them a sound force at a bad
        // point. The body began at rest at the origin, so zeros at the end mean that none got
        // through.
        body.AddForce(new Vector3(float.NaN, 0f, 0f));
        body.AddTorque(new Vector3(0f, float.PositiveInfinity, 0f), ForceMode.Impulse);
        body.AddForceAtPosition(Vector3.UnitX, new Vector3(float.NaN, 0f, 0f));
        body.Velocity = new Vector3(0f, float.NaN, 0f);
        body.Position = new Vector3(float.NegativeInfinity, 0f, 0f);
        stage.Steps(2);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(Vector3.Zero, body.Position);
    }
}
