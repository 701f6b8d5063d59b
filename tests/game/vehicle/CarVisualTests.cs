/*
 * Checks what the player sees of a car: wheel models, calipers, the steering wheel and the gauge
 * needles. Each test builds its own CarRig, sets the physical values by hand, calls the visual
 * method itself and reads the resulting transforms. A floor is asked for only where a wheel has to
 * rest on something.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Game.Vehicle;

public sealed class CarVisualTests
{
    private static void Pose(Kessa_WheelCollider wheel)
    {
        // Camber and alignment pose the model, the caliper follows, and the reset comes last, so
        // that the wheel's own transform ends unrotated while steering and camber show on the
        // model and the caliper.
        wheel.WheelCamber();
        wheel.WheelAlign();
        wheel.CaliperAlign();
        wheel.ResetWheelColliderRotation();
    }

    [Fact]
    public void A_wheel_model_sits_on_the_ground_or_hangs_at_full_travel_steered_and_cambered_like_the_wheel()
    {
        using var rig = new CarRig(floor: true);
        // Gives the car time to come to rest on its suspension before the heights are measured.
        rig.Game.Seconds(1.5f);
        var left = rig.Wheels[0];
        var right = rig.Wheels[1];
        foreach (var wheel in new[] { left, right })
        {
            (wheel.camber, wheel.wheelCollider.SteerAngle) = (6f, 20f);
            wheel.caliper = new SceneObject("Caliper", wheel.wheelModel!.SceneObject);
            Pose(wheel);
            // A wheel that touches a floor at y 0 has its centre one radius above it.
            Assert.Equal(left.wheelCollider.Radius, wheel.wheelModel.Position.Y, 0.01f);
            Assert.Equal(Quaternion.Identity, wheel.Transform.LocalRotation);
            Assert.Equal(20f, Angles.ToEuler(wheel.caliper.Transform.Rotation).Y, 0.5f);
        }
        // Camber tips the tops of both wheels the same way in the car: toward its middle for positive camber.
        var tipLeft = Vector3.Transform(Vector3.UnitY, left.wheelModel!.Rotation);
        var tipRight = Vector3.Transform(Vector3.UnitY, right.wheelModel!.Rotation);
        Assert.True(tipLeft.X > 0.05f && tipRight.X < -0.05f, $"left top {tipLeft}, right top {tipRight}");
        var heading = Vector3.Transform(Vector3.UnitZ, left.wheelModel.Rotation);
        // The angle of the turned forward vector on the ground plane is the steering alone, since
        // camber tips the wheel about that very axis.
        Assert.Equal(20f, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI, 0.5f);

        // Lifted clear of the ground, the model hangs a full travel below the top of it.
        rig.Car.Transform.Position += new Vector3(0f, 3f, 0f);
        // No frame runs after the lift, so the new height has to come from these calls and not
        // from a physics step.
        Pose(left);
        float travel = left.wheelCollider.SuspensionDistance;
        Assert.Equal(left.Transform.Position.Y - travel, left.wheelModel.Position.Y, 0.01f);
    }

    [Fact]
    public void The_model_rolls_with_the_wheel_and_a_wheel_without_one_switches_itself_off()
    {
        using var rig = new CarRig(floor: false);
        var wheel = rig.Wheels[2];
        wheel.wheelCollider.MotorTorque = 100f;
        rig.Game.Seconds(0.5f);
        float rpm = wheel.wheelCollider.Rpm;
        wheel.WheelAlign();
        // One turn a minute is 360 / 60 = 6 degrees a second, so 100 rpm rolls the model 10
        // degrees in a sixtieth of a second. The value is compared whole, so it must hold one
        // frame's roll and nothing gathered in the half second before.
        Assert.Equal(rpm * 6f * rig.Game.Runtime.Clock.FrameTime, wheel.wheelRotation, 0.01f);

        // The capture has to be open before WheelAlign runs, or the message would be missed.
        using var log = new LogCapture();
        wheel.wheelModel = null;
        wheel.WheelAlign();
        Assert.False(wheel.Enabled);
        Assert.True(log.Has("RL wheel of the Car is missing wheel model. This wheel is disabled"));
    }

    [Theory]
    [InlineData(Kessa_CarControllerV3.SteeringWheelRotateAround.XAxis, "Car", 1f, 0f, 0f)]
    [InlineData(Kessa_CarControllerV3.SteeringWheelRotateAround.YAxis, "Car", 0f, 1f, 0f)]
    [InlineData(Kessa_CarControllerV3.SteeringWheelRotateAround.YAxis, "125_Car(Clone)", 0f, -1f, 0f)]
    [InlineData(Kessa_CarControllerV3.SteeringWheelRotateAround.ZAxis, "Car", 0f, 0f, 1f)]
    public void The_interior_wheel_turns_three_times_the_steering_about_its_axis_from_where_it_rested(
        Kessa_CarControllerV3.SteeringWheelRotateAround around, string carName, float x, float y, float z)
    {
        using var rig = new CarRig(floor: false, name: carName);
        var car = rig.Controller;
        // The flag is set here from the name; together with the Y axis it turns the wheel the
        // other way, as the -1 row expects.
        car.is125Car = carName.StartsWith("125_Car", StringComparison.Ordinal);
        var rest = Angles.Euler(-20f, 0f, 0f);
        car.SteeringWheel = new SceneObject("Steering wheel", rig.Car).Transform;
        car.SteeringWheel.LocalRotation = rest;
        car.steeringWheelRotateAround = around;
        rig.Wheels[0].wheelCollider.SteerAngle = 10f;

        // The second call guards the rest pose: if each call turned the wheel on from where it
        // stood, 10 degrees of steering would give 60 after two calls and not 30.
        car.OtherVisuals();
        car.OtherVisuals();

        // The turn is multiplied on the right of the rest pose, so it goes about the wheel's own
        // tilted axis and not the car's.
        var expected = rest * Angles.AngleAxis(30f, new Vector3(x, y, z));
        Assert.True(Angles.Between(expected, car.SteeringWheel.LocalRotation) < 0.01f);
        Assert.True(Angles.Between(rest, car.orgSteeringWheelRot) < 0.01f, "the rest pose is kept from the first look");
    }

    [Fact]
    public void Gauge_needles_read_speed_in_the_players_unit_and_revs_a_degree_per_25()
    {
        using var rig = new CarRig(floor: false);
        var car = rig.Controller;
        car.speedArrow = new SceneObject("Speed needle", rig.Car).Transform;
        car.rpmArrow = new SceneObject("Rev needle", rig.Car).Transform;
        (car.speed, car.engineRPM) = (100f, 5000f);

        car.Speedometer();
        // The unit factor has not been set yet and the needle stays at 0 even at speed 100: the
        // angle is speed times mileMultiplier.
        Assert.Equal(0f, Angles.ToEuler(car.speedArrow.LocalRotation).Y, 0.01f);
        // 5000 / 25 = 200 degrees, with no unit factor in it.
        Assert.Equal(200f, Angles.ToEuler(car.rpmArrow.LocalRotation).Y, 0.01f);

        car.mileMultiplier = 0.621371f;
        car.Speedometer();
        Assert.Equal(62.1371f, Angles.ToEuler(car.speedArrow.LocalRotation).Y, 0.01f);
    }
}
