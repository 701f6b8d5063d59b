/*
 * Drives cars through scripted pedal, steering and handbrake input and checks the motion that
 * results against bands of time, distance and angle. Each run builds a TestTrack, lets the car
 * settle for one to three seconds, then mostly writes inputs straight to the controller, or moves
 * the body itself, and steps the game in 1/60 s frames. Results are read back from the physics
 * body. TestTrack.Until gives NaN on a timeout, so a test that depends on the event has to check
 * that result or the state afterwards.
 */
using Slipangle.Content.Cars;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Content.Tests.Cars;

/// <summary>How the cars drive on flat asphalt and a slope, measured as a player would feel it.</summary>
public class DrivingFeelTests
{
    [Theory]
    [InlineData("010", 6f, 8f)]
    [InlineData("020", 6f, 8f)]
    [InlineData("095", 4f, 6f)]
    [InlineData("192", 3f, 4f)]
    public void A_stock_car_launches_in_its_band_reaches_its_top_gear_and_stops_from_100_inside_40_m(string id,
        float fastest, float slowest)
    {
        using var track = new TestTrack(id);
        track.Seconds(2.5f);
        var car = track.Car;
        car.gasInput = 1f;

        // NaN lies in no range, so a car that fails to reach 100 km/h within 12 s fails the next
        // assertion too.
        float to100 = track.Until(() => track.Kmh >= 100f, 12f);
        Assert.InRange(to100, fastest, slowest);

        // Gears count from zero, so top gear is totalGears - 1: index 4 for five gears. The speed
        // condition keeps an early shift into top from being enough.
        float reached = track.Until(() => car.currentGear == car.totalGears - 1 && track.Kmh >= 0.85f * car.maxspeed,
            70f);
        Assert.False(float.IsNaN(reached), $"top {track.Kmh:0} of {car.maxspeed:0} km/h in gear {car.currentGear + 1}");

        car.gasInput = 0f;
        track.Until(() => track.Kmh <= 100f, 30f);
        car.brakeInput = 1f;
        float from = track.Body.Position.Z;
        // Held on, the brake pedal engages reverse once the car stands: the stop is where it went no further.
        float furthest = from;
        // The returned time is not used. The condition runs once a frame and records the greatest
        // Z before it reports reverse or a near standstill.
        track.Until(() =>
        {
            furthest = MathF.Max(furthest, track.Body.Position.Z);
            return car.direction == -1 || track.Kmh < 0.5f;
        }, 10f);
        Assert.InRange(furthest - from, 0f, 40f);
    }

    [Fact]
    public void Upgrades_make_a_car_quicker_off_the_line_and_faster_at_the_top()
    {
        var (stockLaunch, stockTop) = LaunchAndTop(levels: 0);
        var (tunedLaunch, tunedTop) = LaunchAndTop(levels: TheManager.MaxUpgradeLevel);

        // A 7.00 s stock launch demands under 6.30 s tuned. Comparisons with NaN are false, so a
        // launch that timed out fails as well.
        Assert.True(tunedLaunch < stockLaunch * 0.9f, $"0-100 {stockLaunch:0.00} s stock, {tunedLaunch:0.00} s tuned");
        Assert.True(tunedTop > stockTop + 10f, $"top {stockTop:0} km/h stock, {tunedTop:0} km/h tuned");
    }

    private static (float Launch, float Top) LaunchAndTop(int levels)
    {
        // The callback runs while the scene is built, before the ArenaManager is added, so the
        // levels are set before the car is made. Nothing keeps the record: only the effect of its
        // setters counts.
        using var track = new TestTrack("010", extra: () =>
        {
            var record = new CarRecord("010")
            {
                EngineLevel = levels,
                TurboLevel = levels,
                TransmissionLevel = levels,
                TireLevel = levels,
            };
            _ = record;
        });
        track.Seconds(2.5f);
        track.Car.gasInput = 1f;
        float launch = track.Until(() => track.Kmh >= 100f, 20f);
        track.Seconds(40f);
        return (launch, track.Kmh);
    }

    [Fact]
    public void With_no_steering_a_car_holds_its_line_within_a_metre_over_500_m()
    {
        using var track = new TestTrack("010");
        track.Seconds(2.5f);
        track.Car.gasInput = 1f;
        track.Until(() => track.Body.Position.Z > 500f, 60f);

        Assert.InRange(track.Body.Position.X, -1f, 1f);
    }

    [Theory]
    [InlineData("010", 60f)]
    [InlineData("020", 60f)]
    [InlineData("040", 120f)]
    [InlineData("192", 150f)]
    public void Full_lock_on_flat_asphalt_rolls_no_car(string id, float kmh)
    {
        using var track = new TestTrack(id);
        track.Seconds(2.5f);
        var car = track.Car;
        car.gasInput = 1f;
        track.Until(() => track.Kmh >= kmh, 30f);
        car.gasInput = 0.7f;
        car.steerInput = 1f;

        // Up.Y is the cosine of the lean, so the limit of 0.8 allows about 37 degrees. Keeping the
        // lowest value catches a car that tips and falls back.
        float lowestUp = 1f;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            track.Frames(1);
            lowestUp = MathF.Min(lowestUp, track.Body.Transform.Up.Y);
        }
        Assert.True(lowestUp > 0.8f, $"tipped to an up of {lowestUp:0.00}");
    }

    [Theory]
    [InlineData("010")]
    [InlineData("050")]
    public void A_half_second_pull_of_the_handbrake_at_80_starts_a_drift_that_gas_and_steering_hold_then_it_straightens(
        string id)
    {
        using var track = new TestTrack(id);
        track.Seconds(2.5f);
        var car = track.Car;
        car.gasInput = 1f;
        track.Until(() => track.Kmh >= 80f, 20f);

        car.steerInput = 0.5f;
        HandBrake(car, true);
        car.gasInput = 0f;
        track.Seconds(0.5f);
        HandBrake(car, false);
        car.gasInput = 1f;
        // Counts frames: of the 300 run, more than 240 must show the slip, so short breaks in the
        // slide are tolerated.
        int drifting = 0;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            track.Frames(1);
            if (MathF.Abs(SlipAngle(track)) > 7f && track.Kmh > 25f)
                drifting++;
        }
        Assert.True(drifting > 4 * 60, $"drifted {drifting / 60f:0.0} s of 5");

        car.gasInput = 0f;
        car.steerInput = 0f;
        track.Seconds(3f);
        Assert.InRange(MathF.Abs(SlipAngle(track)), 0f, 3f);
    }

    /// <summary>The lever as the player pulls it: drift grip on, and off again on release unless the car slides.</summary>
    private static void HandBrake(Game.Vehicle.Kessa_CarControllerV3 car, bool pressed)
    {
        // The flag changes before the wheels are refreshed, so their settings call runs with the
        // new value. On a release in mid-slide both steps are skipped and only the lever input
        // falls to 0.
        if (pressed || !car.driftingNow)
        {
            TheManager.driftMode = pressed;
            foreach (var wheel in car.allWheelColliders)
                wheel.SetProperBehaviourSettings();
        }
        car.handbrakeInput = pressed ? 1f : 0f;
    }

    /// <summary>Degrees between where the car points and where it goes.</summary>
    private static float SlipAngle(TestTrack track)
    {
        var velocity = track.Body.Velocity with { Y = 0f };
        var heading = track.Body.Transform.Forward with { Y = 0f };
        // Below 0.5 m/s the direction of travel means little, so the angle counts as 0. The sign
        // gives the side, which the callers drop with Abs.
        return velocity.Length() < 0.5f ? 0f : Angles.SignedBetween(heading, velocity, Vector3.UnitY);
    }

    [Fact]
    public void Parked_with_the_handbrake_on_a_15_degree_slope_a_car_moves_under_5_cm_in_20_s()
    {
        using var track = new TestTrack("010", slopeDegrees: 15f);
        track.Car.handbrakeInput = 1f;
        track.Seconds(3f);
        // The reference is taken after 3 s with the handbrake on, so settling on the springs does
        // not count as creep.
        var parked = track.Body.Position;
        track.Seconds(20f);

        Assert.InRange((track.Body.Position - parked).Length(), 0f, 0.05f);
    }

    [Fact]
    public void At_rest_a_car_does_not_shake()
    {
        using var track = new TestTrack("010");
        track.Seconds(3f);
        var rest = track.Body.Transform.Position;
        // The largest distance over 300 frames is kept, so a shake that ends where it began still
        // shows.
        float moved = 0f;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            track.Frames(1);
            moved = MathF.Max(moved, (track.Body.Transform.Position - rest).Length());
        }
        Assert.True(moved < 0.002f, $"moved {moved * 1000f:0.0} mm at rest, {track.Body.Velocity} {track.Body.AngularVelocity} sleeping {track.Body.IsSleeping}");
    }

    [Fact]
    public void A_car_dropped_15_m_lands_on_its_wheels_and_stays_on_the_road()
    {
        using var track = new TestTrack("010");
        track.Seconds(1f);
        track.Body.Position += new Vector3(0f, 15f, 0f);
        track.Seconds(4f);

        // The road's surface is at Y 0, so a car that fell through it would have a negative
        // height.
        Assert.InRange(track.Body.Position.Y, 0f, 0.6f);
        Assert.True(track.Body.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void At_400_km_h_a_car_does_not_pass_a_20_cm_wall()
    {
        using var track = new TestTrack("192", extra: () =>
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1.5f, 60f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, 0.2f);
        });
        track.Seconds(2f);
        // 400 km/h is 111 m/s, about 1.85 m in a 1/60 s frame and over nine times the wall's
        // thickness, so comparing positions between frames could miss the wall. It is reached in
        // about 0.54 s, well within the run.
        track.Body.Velocity = new Vector3(0f, 0f, 400f / 3.6f);
        track.Seconds(2f);

        Assert.True(track.Body.Position.Z < 60f, $"went through to z {track.Body.Position.Z:0.0}");
    }

    [Fact]
    public void An_upturned_car_rights_itself()
    {
        using var track = new TestTrack("010");
        track.Seconds(1f);
        // The 180 degree roll puts the roof down, and the 1.5 m lift below keeps the turned body
        // clear of the road. No input follows.
        track.Body.Rotation = Angles.Euler(0f, 30f, 180f);
        track.Body.Position += new Vector3(0f, 1.5f, 0f);
        track.Seconds(7f);

        Assert.True(track.Body.Transform.Up.Y > 0.95f, $"up is {track.Body.Transform.Up.Y:0.00}");
    }
}
