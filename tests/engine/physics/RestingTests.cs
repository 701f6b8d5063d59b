/*
 * Checks that bodies left on the ground behave: they settle without jitter, fall asleep, wake when
 * pushed, and slide or hold on a slope according to friction. Each test builds its ground and a
 * box, runs long enough for the motion to die down or develop, and then measures.
 */
namespace Slipangle.Engine.Physics.Tests;

public class RestingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_box_comes_to_rest_on_the_ground_without_sinking_or_jitter(bool meshGround)
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(meshGround);
        // Off the grid's vertices, so that the box lands across triangle edges.
        var box = PhysicsStage.Box(new Vector3(0.3f, 2f, 0.45f), Vector3.One, mass: 50f);
        var body = box.GetComponent<Body>()!;

        // Lets the box fall 1.5 m and settle first; only the following second, 50 steps, is
        // measured.
        stage.Seconds(2f);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 50; i++)
        {
            stage.Steps(1);
            lowest = MathF.Min(lowest, box.Transform.Position.Y);
            highest = MathF.Max(highest, box.Transform.Position.Y);
        }

        // The solver lets resting shapes overlap by up to a centimetre rather than push them apart every step.
        Assert.InRange(lowest, 0.485f, 0.505f);
        Assert.True(highest - lowest < 1e-3f, $"The box moved {highest - lowest} m up and down at rest");
        Assert.True(body.Velocity.Length() < 0.01f, $"The box still moves at {body.Velocity}");
        Assert.True(Vector3.Dot(box.Transform.Up, Vector3.UnitY) > 0.9999f, "The box tipped over");
        Assert.InRange(box.Transform.Position.X, 0.29f, 0.31f);
    }

    [Fact]
    public void Overlapping_static_ground_keeps_no_pairs_of_its_own_yet_holds_a_box_dropped_on_it()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: true);
        // Two meshes a millimetre apart and a box with its top at y = 0 overlap almost everywhere,
        // so pairs between statics would be plentiful if they were kept.
        PhysicsStage.Ground(mesh: true, halfWidth: 10f).Transform.Position = new Vector3(0f, 0.001f, 0f);
        PhysicsStage.Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        stage.Steps(1);
        Assert.Equal(0, stage.World.BroadPhasePairs);

        var box = PhysicsStage.Box(new Vector3(0.3f, 2f, 0.45f), Vector3.One, mass: 50f);
        stage.Seconds(2f);

        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.51f);
        // Shows that the count can rise at all, without which the zero above would prove nothing.
        Assert.True(stage.World.BroadPhasePairs > 0, "The box formed no pairs with the ground");
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_when_pushed()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: false);
        var body = PhysicsStage.Box(new Vector3(0f, 0.6f, 0f), Vector3.One, mass: 1f).GetComponent<Body>()!;

        stage.Seconds(3f);
        Assert.True(body.IsSleeping);

        // A velocity change ignores mass, so the box gets 5 m/s at once; friction over one step
        // may take a little of it.
        body.AddForce(new Vector3(0f, 0f, 5f), ForceMode.VelocityChange);
        stage.Steps(1);

        Assert.False(body.IsSleeping);
        Assert.True(body.Velocity.Z > 4f);
    }

    /// <summary>
    /// A slope of 25° is held when friction exceeds tan 25°, about 0.47, so 1 holds and 0 slides.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Friction_decides_whether_a_box_slides_down_a_slope(float friction, bool slides)
    {
        using var stage = new PhysicsStage();
        var slope = PhysicsStage.Box(Vector3.Zero, new Vector3(20f, 1f, 20f));
        slope.Transform.Rotation = Angles.Euler(-25f, 0f, 0f);
        slope.GetComponent<BoxCollider>()!.Surface = new SurfaceMaterial(friction);
        // Half the slab plus half the box is 1 m along the slope's normal, so the box starts just
        // touching. The rotation must be set before this point is worked out.
        var start = slope.Transform.TransformPoint(new Vector3(0f, 1f, 0f));
        var box = PhysicsStage.Box(start, Vector3.One, mass: 10f);
        box.Transform.Rotation = slope.Transform.Rotation;
        // Both surfaces get the same value, so neither one alone decides the outcome.
        box.GetComponent<BoxCollider>()!.Surface = new SurfaceMaterial(friction);

        stage.Seconds(1.5f);

        float travelled = (box.Transform.Position - start).Length();
        if (slides)
            Assert.True(travelled > 2f, $"The box slid only {travelled} m");
        else
            Assert.True(travelled < 0.05f, $"The box crept {travelled} m");
    }
}
