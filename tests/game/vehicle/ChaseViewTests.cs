/*
 * Checks the chase view of Kessa_Camera: its side of the car, its distance, its height and its
 * smoothness. CameraStage supplies the car, the camera rig and the running of frames. Each test
 * hands the car to the rig with SetPlayerCar, moves the car or sets the state the camera reads,
 * runs long enough for the view to settle, and measures the rig against the car. Some tests also
 * pass state through the static TheManager.
 */
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Vehicle;

public sealed class ChaseViewTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>How far ahead of the car the rig is, along the car's heading, on the ground plane.</summary>
    private static float Ahead(Kessa_Camera rig, Transform car)
    {
        var offset = rig.Transform.Position - car.Position;
        // Height is dropped so that only the distance along the ground counts: positive is in
        // front of the car, negative behind it.
        offset.Y = 0f;
        return Vector3.Dot(offset, car.Forward);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(15f, true)]
    public void Reversing_faster_than_10_kmh_swings_the_view_round_to_the_front(float reverseKmh, bool infront)
    {
        var car = CameraStage.Car(new Vector3(0f, 1f, 0f), yaw: 30f);
        var rig = CameraStage.Rig();
        rig.SetPlayerCar(CameraStage.Followed(car).SceneObject);
        stage.Frames(1);
        // Dividing by 3.6 turns km/h into the metres a second that the body uses, so 15 km/h is
        // about 4.17.
        car.Velocity = -car.Transform.Forward * (reverseKmh / 3.6f);

        stage.Seconds(5f);

        // The rig's speed is signed, and negative in reverse; that sign tells backing up from
        // driving forward.
        Assert.Equal(-reverseKmh, rig.speed, 0.5f);
        float ahead = Ahead(rig, car.Transform);
        Assert.Equal(infront ? rig.TPSDistance : -rig.TPSDistance, ahead, 0.3f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(5f, 1.7f)]
    [InlineData(-5f, 0.5f)]
    public void Hard_acceleration_stretches_the_chase_distance_by_70_percent_and_hard_braking_halves_it(
        float changePerStep, float factor)
    {
        var car = CameraStage.Car(new Vector3(0f, 1f, 0f), yaw: 0f);
        // A controller that is switched off keeps the change of speed it is given, rather than measuring its own.
        var controller = car.SceneObject.AddComponent<Kessa_CarControllerV3>();
        controller.Enabled = false;
        controller.acceleration = changePerStep;
        // The acceleration set above reaches the camera through this static reference, so it has
        // to be in place before the frames run.
        TheManager.kessa_controller = controller;
        var rig = CameraStage.Rig();
        rig.SetPlayerCar(CameraStage.Followed(car).SceneObject);

        stage.Seconds(2f);

        // The factor scales the resting distance: with 6 m, hard acceleration gives 10.2 m and
        // hard braking 3 m. The car stands still, so the tolerance can be a millimetre.
        Assert.Equal(-rig.TPSDistance * factor, Ahead(rig, car.Transform), 0.001f);
    }

    /// <summary>
    /// The expected rises fit closing a fixed share of the remaining gap each frame. A quarter,
    /// 15/60, gives 4 * (1 - 0.75^6) = 3.29 m on the ground, and 8/60 gives about 2.30 m in the
    /// air.
    /// </summary>
    [Theory]
    [InlineData(true, 3.29f)]
    [InlineData(false, 2.30f)]
    public void The_chase_height_follows_a_rise_of_the_car_faster_on_the_ground_than_in_the_air(bool grounded,
        float risenInSixFrames)
    {
        var car = CameraStage.Car(new Vector3(0f, 1f, 0f), yaw: 0f);
        var rig = CameraStage.Rig();
        rig.SetPlayerCar(CameraStage.Followed(car).SceneObject);
        TheManager.carCollision = car.SceneObject.AddComponent<CarCollision>();
        TheManager.carCollision.grounded = grounded;
        // The view has to be at rest first, or its own settling would be counted in the rise.
        stage.Seconds(1f);
        float start = rig.Transform.Position.Y;

        car.Transform.Position += new Vector3(0f, 4f, 0f);
        stage.Frames(6);

        Assert.Equal(risenInSixFrames, rig.Transform.Position.Y - start, 0.02f);
    }

    [Fact]
    public void The_view_follows_a_car_driving_at_speed_without_judder_and_stands_still_with_a_parked_one()
    {
        var car = CameraStage.Car(new Vector3(0f, 1f, 0f), yaw: 0f);
        // Interpolation gives the body a pose between physics steps, which frames at another rate
        // need in order to see even motion.
        car.Interpolate = true;
        var rig = CameraStage.Rig();
        rig.SetPlayerCar(CameraStage.Followed(car).SceneObject);
        stage.Frames(1);
        car.Velocity = new Vector3(0f, 0f, 20f);
        // After three seconds the view trails by a steady distance, so each frame it should move
        // exactly as far as the car.
        stage.Seconds(3f);

        // Physics steps at 50 a second and frames come at 60: any frame that saw a step more or less would show.
        var steps = new List<float>();
        float last = rig.Transform.Position.Z;
        for (int i = 0; i < 60; i++)
        {
            stage.Frames(1);
            steps.Add(rig.Transform.Position.Z - last);
            last = rig.Transform.Position.Z;
        }
        // The car covers 20 / 60 = 0.333 m a frame. A physics step is 20 / 50 = 0.4 m, so a frame
        // that followed raw steps would be off by far more than 3 mm.
        Assert.All(steps, s => Assert.Equal(20f / 60f, s, 0.003f));

        car.Velocity = Vector3.Zero;
        stage.Seconds(3f);
        var parked = rig.Transform.Position;
        stage.Seconds(1f);
        Assert.True(Vector3.Distance(parked, rig.Transform.Position) < 1e-4f);
    }

    public static TheoryData<string, float> GroundCases => new()
    {
        // The car floats with its middle at y 1, so the view wants y 2.5, 6 m behind it.
        { "a bank whose top is at y 3", 4f },
        { "a roof from y 6 up", 2.5f },
        { "a parked car whose top is at y 3", 2.5f },
        { "nothing", 2.5f },
    };

    [Theory]
    [MemberData(nameof(GroundCases))]
    public void The_chase_view_keeps_a_metre_above_fixed_ground_behind_the_car_but_not_above_a_roof_or_a_car(
        string behind, float height)
    {
        // The case's text also picks the block's shape through the words roof and car, so
        // rewording a case can change what is built.
        if (behind != "nothing")
        {
            bool roof = behind.Contains("roof");
            var block = new SceneObject(behind);
            // The roof spans y 6 to 8 and the other blocks y 0 to 3. All of them reach from z -10
            // to -2, so the view at z -6 is right over or under them.
            block.Transform.Position = new Vector3(0f, roof ? 7f : 1.5f, -6f);
            block.AddComponent<BoxCollider>().Size = new Vector3(8f, roof ? 2f : 3f, 8f);
            // The body is all that sets the parked car apart from the bank: the same box with one
            // does not lift the view, and without one lifts it to 3 + 1 = 4.
            if (behind.Contains("car"))
                block.AddComponent<Body>().IsKinematic = true;
        }
        var car = CameraStage.Car(new Vector3(0f, 1f, 0f), yaw: 0f);
        var rig = CameraStage.Rig();
        rig.SetPlayerCar(CameraStage.Followed(car).SceneObject);

        stage.Seconds(2f);

        Assert.Equal(height, rig.Transform.Position.Y, 0.02f);
    }
}
