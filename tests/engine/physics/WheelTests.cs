/*
 * Tests the Wheel component on a simulated cart: springs, brakes, drive, steering and the slip it
 * reports. Cart builds the body and its wheels, and DrivenCart adds a road, a settling second and
 * motor torque before handing both back. The tests set torque or steering on the wheels, advance
 * the PhysicsStage and read the result from the body or the wheels. They share one wheel order,
 * front pair first and left before right, so 0 and 1 steer while 2 and 3 are the rear wheels.
 */
namespace Slipangle.Engine.Physics.Tests;

public class WheelTests
{
    /// <summary>A 1400 kg box on four wheels, hubs 0.8 m out and 1.3 m fore and aft, resting on a floor at y = 0.</summary>
    private static (Body body, Wheel[] wheels) Cart(Quaternion? tilt = null, float height = 0.75f)
    {
        var car = PhysicsStage.Box(new Vector3(0f, height, 0f), new Vector3(1.8f, 0.4f, 4f), mass: 1400f);
        var body = car.GetComponent<Body>()!;
        // This lies below the underside of the box, which is 0.2 m under its centre, and close to
        // hub height at -0.34.
        body.CentreOfMass = new Vector3(0f, -0.4f, 0f);
        var wheels = new Wheel[4];
        int i = 0;
        // The loop order fixes the indices the tests use: z = 1.3 fills 0 and 1, z = -1.3 fills 2
        // and 3, and x = -0.8 comes first in each pair. Changing it would make the steering and
        // braking tests act on other wheels.
        foreach (float z in new[] { 1.3f, -1.3f })
        {
            foreach (float x in new[] { -0.8f, 0.8f })
            {
                var at = new SceneObject("Wheel", car);
                at.Transform.LocalPosition = new Vector3(x, -0.34f, z);
                wheels[i++] = at.AddComponent<Wheel>();
            }
        }
        // The wheels are children by now, so turning the car carries them along.
        if (tilt is { } rotation)
            car.Transform.Rotation = rotation;
        return (body, wheels);
    }

    /// <summary>The cart on a wide road, set down, then driven by all four wheels for <paramref name="seconds"/>.</summary>
    private static (Body body, Wheel[] wheels) DrivenCart(PhysicsStage stage, float seconds)
    {
        PhysicsStage.Ground(mesh: true, halfWidth: 200f);
        var (body, wheels) = Cart();
        // The cart drops onto its springs in this second, before any torque, so the drive starts
        // from a settled stance.
        stage.Seconds(1f);
        foreach (var wheel in wheels)
            wheel.MotorTorque = 800f;
        stage.Seconds(seconds);
        return (body, wheels);
    }

    [Fact]
    public void A_car_set_down_settles_on_its_springs_at_mid_travel_and_stays_still()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: true);
        var (body, wheels) = Cart();

        stage.Seconds(3f);
        // The height is taken after 3 s and compared 2 s later, so a slow sink or a lasting bounce
        // beyond 2 mm would show.
        float settled = body.Position.Y;
        stage.Seconds(2f);

        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        // The last argument is a tolerance: extensions from 0.055 to 0.095 pass.
        Assert.All(wheels, w => Assert.Equal(0.075f, w.Extension, 0.02f));
        Assert.Equal(settled, body.Position.Y, 0.002f);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void Braked_rear_wheels_hold_a_car_on_a_15_degree_slope_along_or_across_it_until_they_let_go(float yaw)
    {
        using var stage = new PhysicsStage();
        var slope = PhysicsStage.Ground(mesh: false, halfWidth: 40f);
        slope.Transform.Rotation = Angles.Euler(-15f, 0f, 0f);
        // The yaw is applied first and the slope's pitch after it, so the cart lies flat on the
        // slope whichever way it faces. Swapping the factors would tilt the 90 degree cart out of
        // the slope's plane.
        var (body, wheels) = Cart(Angles.Euler(-15f, 0f, 0f) * Angles.Euler(0f, yaw, 0f), height: 0.9f);
        wheels[2].BrakeTorque = wheels[3].BrakeTorque = 9000f;

        // Settling on the springs moves the cart too, so the parked position is taken after it and
        // the 5 mm limit measures creep alone.
        stage.Seconds(2f);
        var parked = body.Position;
        stage.Seconds(20f);

        float crept = (body.Position - parked).Length();
        Assert.True(crept < 0.005f, $"crept {crept:0.000} m in 20 s");
        // Facing across the slope, the wheels do not point downhill, so the roll-away check is
        // made just for the cart that faces along it.
        if (yaw != 0f)
            return;
        // Let go, it rolls away downhill.
        wheels[2].BrakeTorque = wheels[3].BrakeTorque = 0f;
        stage.Seconds(2f);
        // The -15 degree pitch raises the +z end of the slope, so rolling downhill lowers z.
        Assert.True(body.Position.Z < parked.Z - 0.5f, $"still at z {body.Position.Z:0.00} with the brakes off");
    }

    [Fact]
    public void Torque_drives_forward_steering_right_turns_right_and_brakes_stop_without_reversing()
    {
        using var stage = new PhysicsStage();
        var (body, wheels) = DrivenCart(stage, 4f);
        Assert.True(body.Velocity.Z > 8f, $"only {body.Velocity.Z:0.0} m/s after 4 s");
        Assert.Equal(0f, body.Position.X, 0.2f);

        // Only the front pair steers; a positive angle is expected to turn the cart towards +x
        // with a positive yaw.
        wheels[0].SteerAngle = wheels[1].SteerAngle = 15f;
        stage.Seconds(1f);
        Assert.True(body.Position.X > 0.5f, $"went to x {body.Position.X:0.00} steering right");
        Assert.InRange(Angles.ToEuler(body.Rotation).Y, 5f, 90f);

        // Torque and steering are cleared along with braking, so nothing drives the cart while it
        // stops and a backward creep would have to come from the brakes.
        foreach (var wheel in wheels)
        {
            wheel.MotorTorque = 0f;
            wheel.SteerAngle = 0f;
            wheel.BrakeTorque = 4000f;
        }
        stage.Seconds(5f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still at {body.Velocity.Length():0.00} m/s");
        Assert.All(wheels, w => Assert.Equal(0f, w.Rpm, 1f));
    }

    [Fact]
    public void Driven_wheels_that_leave_the_ground_push_the_car_no_more()
    {
        using var stage = new PhysicsStage();
        var (body, wheels) = DrivenCart(stage, 2f);

        // Lifted high above the road at speed, still on the throttle: it flies straight and level.
        body.Position += new Vector3(0f, 60f, 0f);
        var launch = body.Velocity;
        // Two seconds of fall under ordinary gravity take about 20 of the 60 m, so the wheels are
        // still clear of the road at the checks.
        stage.Seconds(2f);

        Assert.All(wheels, w => Assert.False(w.IsGrounded));
        // The motor torque is still set, so a wheel that passed it to the body without ground
        // contact would pitch the cart.
        Assert.True(body.AngularVelocity.Length() < 0.05f, $"turning at {body.AngularVelocity} in the air");
        Assert.Equal(launch.Z, body.Velocity.Z, 0.3f);
    }

    [Fact]
    public void A_tyre_sliding_to_its_right_reports_positive_sideways_slip_and_a_spinning_one_positive_forward_slip()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: true, halfWidth: 60f);
        var (body, wheels) = Cart();
        stage.Seconds(1f);

        // Replacing the velocity leaves pure motion along +x, straight across the wheels. One step
        // is enough to refresh the ground hit, and it is read before friction can use up the
        // slide.
        body.Velocity = new Vector3(6f, 0f, 0f);
        stage.Steps(1);
        Assert.True(wheels[0].GetGroundHit(out var sliding));
        Assert.True(sliding.SidewaysSlip > 0.5f, $"sideways slip {sliding.SidewaysSlip}");
        Assert.True(Vector3.Distance(Vector3.UnitX, sliding.SidewaysDir) < 1e-4f);

        // This wait lets the sideways slide die away, so the next reading comes from wheel spin.
        stage.Seconds(3f);
        // One wheel gets 6000, against 800 each in DrivenCart, to break its grip within three
        // steps.
        wheels[2].MotorTorque = 6000f;
        stage.Steps(3);
        Assert.True(wheels[2].GetGroundHit(out var spinning));
        Assert.True(spinning.ForwardSlip > 0.2f, $"forward slip {spinning.ForwardSlip}");
    }
}
