/*
 * Drives the cars on the proving ground and holds the results to limits on speed, braking, grip,
 * drifting, landing and resting still. The table test takes its numbers from CarMeasures, which
 * opens a new ProvingRun for each measure, while the later tests open a run themselves, place the
 * car, let it settle and then measure. Each run is disposed before the next one starts. Limits on
 * Up.Y are cosines of the car's lean: 1 is upright, 0 on its side and -1 on its roof.
 */
using Slipangle.Content.World.Proving;
using Slipangle.Engine.Input;
using Slipangle.Game.State;
using Xunit.Abstractions;

namespace Slipangle.Content.Tests.Cars;

/// <summary>
/// The driving table of all twelve cars on the proving ground, stock and with every upgrade at its top level, driven
/// by the keys a player holds. Each car's row goes to the test output as a line of a markdown table:
/// <c>dotnet test tests/content --filter CarTableTests --logger "console;verbosity=detailed"</c>.
/// </summary>
public class CarTableTests(ITestOutputHelper output)
{
    /// <summary>
    /// Ten columns, in the order of the cells written by the table test; a column added here needs
    /// a cell there and a mark in the rule below.
    /// </summary>
    private const string Header =
        "| car | stock 0-100 s | upgraded 0-100 s | stock top km/h, gear | upgraded top km/h, gear | 100-0 m | " +
        "line drift over 500 m | max roll at full lock | drift angle held | deck drop forwards, reversing |\n" +
        "|---|---|---|---|---|---|---|---|---|---|";

    /// <summary>
    /// Stock 0-100 km/h bands: from the starter down to the hypercar, dearer cars quicker within their class, the
    /// off-roaders heavier and slower than road cars of their price.
    /// </summary>
    public static TheoryData<string, float, float> Cars => new()
    {
        { "010", 6f, 8f },
        { "040", 6.7f, 7.4f },
        { "060", 6.4f, 7.1f },
        { "020", 6.2f, 6.9f },
        { "030", 5.5f, 6.1f },
        { "050", 5.3f, 5.95f },
        { "080", 5f, 5.6f },
        { "090", 4.7f, 5.3f },
        { "095", 4.45f, 5.05f },
        { "100", 4f, 4.6f },
        { "125", 3.5f, 4f },
        { "192", 3f, 3.6f },
    };

    [Theory]
    [MemberData(nameof(Cars))]
    public void Stock_and_upgraded_a_car_launches_reaches_its_top_gear_stops_holds_its_line_and_corners_upright(
        string id, float fastest, float slowest)
    {
        // Seven runs follow one another for each car: two down the straight, two at full lock, one
        // drift and two off the deck.
        var stock = CarMeasures.Straight(id, 0);
        var upgraded = CarMeasures.Straight(id, TheManager.MaxUpgradeLevel);
        // The worse lean of a slow and a fast corner counts.
        float roll = MathF.Max(CarMeasures.FullLockTilt(id, 60f), CarMeasures.FullLockTilt(id, 120f));
        var drift = CarMeasures.Drift(id);
        var forwards = CarMeasures.DeckDrop(id, reversing: false);
        var backwards = CarMeasures.DeckDrop(id, reversing: true);
        // The row is written before the first check, so a car that fails still shows all its
        // numbers.
        output.WriteLine(Header);
        output.WriteLine($"| {id} | {stock.To100:0.00} | {upgraded.To100:0.00} | {Top(stock)} | {Top(upgraded)} | " +
                         $"{stock.Brake100:0.0} / {upgraded.Brake100:0.0} | {stock.LineDrift:0.00} / " +
                         $"{upgraded.LineDrift:0.00} m | {roll:0.0}° | {drift.Median:0}° ({drift.SecondsSliding:0.0} s) | " +
                         $"{Landing(forwards)}, {Landing(backwards)} |");

        // A time of NaN fails as well, since every comparison with NaN is false.
        Assert.True(stock.To100 >= fastest && stock.To100 <= slowest,
            $"{id} stock 0-100 in {stock.To100:0.00} s, not {fastest}-{slowest} s");
        foreach (var (run, what) in new[] { (stock, "stock"), (upgraded, "upgraded") })
        {
            // ToTop also contains the time to 100 km/h, so it is NaN if either stage gave no time.
            Assert.False(float.IsNaN(run.ToTop),
                $"{id} {what} never ran in top gear at 85 % of {run.MaxSpeed:0}: {run.Peak:0} km/h in gear " +
                $"{run.PeakGear} of {run.Gears}");
            Assert.True(run.Brake100 < 40f, $"{id} {what} took {run.Brake100:0.0} m to stop from 100");
            Assert.True(run.LineDrift < 1f, $"{id} {what} wandered {run.LineDrift:0.00} m off its line in 500 m");
        }
        // The upgrades must save over a tenth of the time: 7.0 s stock calls for less than 6.3 s.
        Assert.True(upgraded.To100 < stock.To100 * 0.9f,
            $"{id} 0-100 {stock.To100:0.00} s stock, {upgraded.To100:0.00} s upgraded");
        // The throttle is let go 2 s after the car reaches 85 % of its top speed in top gear, so
        // these peaks are the speeds reached by then, not the cars' limits.
        Assert.True(upgraded.Peak > stock.Peak + 10f, $"{id} top {stock.Peak:0} km/h stock, {upgraded.Peak:0} upgraded");
        Assert.True(roll < 30f, $"{id} leaned {roll:0.0}° at full lock");
        foreach (var (drop, how) in new[] { (forwards, "driven"), (backwards, "reversed") })
        {
            // 0.9 allows a lean of about 26°, read 5 s after the car left the edge.
            Assert.True(drop.Up > 0.9f, $"{id} {how} off the 15 m deck landed upside down or on its side");
            Assert.True(drop.Lowest > -0.3f, $"{id} {how} off the deck sank to {drop.Lowest:0.00} m");
        }
    }

    private static string Top(StraightRun run) =>
        $"{run.Peak:0} of {run.MaxSpeed:0}, {run.PeakGear}/{run.Gears} in {run.ToTop:0.0} s";

    /// <summary>
    /// Uses the same limit as the check on the drop, so the table and the test agree on what a
    /// landing is.
    /// </summary>
    private static string Landing((float Lowest, float Up) drop) => drop.Up > 0.9f ? "wheels" : "flipped";

    [Theory]
    [InlineData("010")]
    [InlineData("050")]
    public void A_half_second_of_handbrake_at_80_starts_a_slide_the_keys_hold_at_20_to_40_degrees_that_ends_when_let_go(
        string id)
    {
        var drift = CarMeasures.Drift(id);
        // Built first so that each check below can report the whole drift, not just the number
        // that failed.
        string seen = $"{id}: {drift.Median:0.0}° held for {drift.SecondsSliding:0.0} s of 5, widest " +
                      $"{drift.Widest:0.0}° at {drift.Kmh:0} km/h, {drift.After:0.0}° once let go";

        // Half of the frames lie on either side of the median, so the swing in and a short wobble
        // do not decide it.
        Assert.True(drift.Median is >= 20f and <= 40f, seen);
        Assert.True(drift.SecondsSliding >= 4f, seen);
        // The widest single frame counts here: one moment at 60° or more is a spin.
        Assert.True(drift.Widest < 60f, "spun: " + seen);
        Assert.True(drift.Kmh > 25f, seen);
        // Read 3 s after the keys were let go, when the car should run straight again.
        Assert.True(drift.After < 5f, seen);
    }

    [Theory]
    [InlineData("010", 0f)]
    [InlineData("020", 0f)]
    [InlineData("010", 90f)]
    [InlineData("192", 270f)]
    public void Parked_on_the_15_degree_slope_with_the_handbrake_on_a_car_moves_under_5_cm_in_20_s(string id, float yaw)
    {
        using var run = new ProvingRun(id);
        run.Place(ProvingGround.SlopeX, 5.9f, 370f, yaw);
        run.Hold(Key.Space);
        // The car settles on its springs with the handbrake already held, and only movement after
        // that counts.
        run.Seconds(6f);
        var parked = run.Body.Position;
        run.Seconds(20f);

        // This is the distance between the two resting places, whatever the direction of the
        // creep.
        float moved = (run.Body.Position - parked).Length();
        Assert.True(moved < 0.05f, $"{id} crept {moved * 100f:0.0} cm");
    }

    [Fact]
    public void At_rest_neither_the_car_nor_the_camera_shakes()
    {
        using var run = new ProvingRun("010");
        run.Seconds(3f);
        var camera = TheManager.kessa_camera!.Transform;
        // These are copies of the starting values, while the camera's transform stays live for the
        // comparisons below.
        var (car, view, look) = (run.Body.Transform.Position, camera.Position, camera.Forward);
        float carMoved = 0f, viewMoved = 0f, viewTurned = 0f;
        // The largest distance from the start in any frame is kept, so a shake that ends where it
        // began is still caught.
        run.Seconds(5f, () =>
        {
            carMoved = MathF.Max(carMoved, (run.Body.Transform.Position - car).Length());
            viewMoved = MathF.Max(viewMoved, (camera.Position - view).Length());
            viewTurned = MathF.Max(viewTurned, Angles.Between(look, camera.Forward));
        });

        Assert.True(carMoved < 0.002f, $"the car moved {carMoved * 1000f:0.0} mm");
        Assert.True(viewMoved < 0.005f && viewTurned < 0.1f,
            $"the camera moved {viewMoved * 1000f:0.0} mm and turned {viewTurned:0.00}°");
    }

    [Theory]
    [InlineData("010")]
    [InlineData("020")]
    [InlineData("192")]
    public void Dropped_15_m_a_car_lands_on_its_wheels_without_falling_through(string id)
    {
        using var run = new ProvingRun(id);
        run.Place(ProvingGround.CarStart.X, ProvingGround.DeckHeight + 0.5f, 600f, 0f);
        float lowest = float.MaxValue;
        run.Seconds(5f, () => lowest = MathF.Min(lowest, run.Body.Position.Y));

        // The body's floor may touch the road as the springs bottom out, but never sinks into it.
        float floor = lowest + Slipangle.Content.Cars.CarCatalogue.Find(id)!.RideHeight + 0.05f;
        // The body's floor is taken as ride height plus 5 cm above the car's origin. With a ride
        // height of 0.15 m the origin may dip to just above -0.25 m.
        Assert.True(floor > -0.05f, $"{id} sank to {lowest:0.00} m, its floor {floor:0.00} m into the road");
        Assert.True(run.Body.Transform.Up.Y > 0.95f, $"{id} landed with its up at {run.Body.Transform.Up.Y:0.00}");
        // Five seconds after the drop the car must also have come to rest near road height.
        Assert.InRange(run.Body.Position.Y, -0.1f, 0.3f);
    }

    [Theory]
    [InlineData("125")]
    [InlineData("192")]
    public void At_400_km_h_a_car_does_not_pass_the_20_cm_wall(string id)
    {
        using var run = new ProvingRun(id);
        run.Place(ProvingGround.WallLaneX, 0.5f, ProvingGround.WallZ - 60f, 0f);
        run.Seconds(2f);
        // 400 km/h is about 111 m/s, so the 60 m to the wall take just over half a second. Even at
        // 100 steps a second the car would move 1.1 m a step, over five times the wall's
        // thickness, so a test for overlap after each step could miss it.
        run.Body.Velocity = new Vector3(0f, 0f, 400f / 3.6f);
        run.Seconds(2f);

        Assert.True(run.Body.Position.Z < ProvingGround.WallZ, $"{id} went through to z {run.Body.Position.Z:0.0}");
    }

    [Fact]
    public void An_upturned_car_rights_itself()
    {
        using var run = new ProvingRun("010");
        run.Seconds(1f);
        // Half a turn of roll puts the car on its roof, heading 30° off straight.
        run.Body.Rotation = Angles.Euler(0f, 30f, 180f);
        // Raised so that the upturned roof starts clear of the road.
        run.Body.Position += new Vector3(0f, 1.5f, 0f);
        // No key is held, so the car has to right itself without the player, within 7 s.
        run.Seconds(7f);

        Assert.True(run.Body.Transform.Up.Y > 0.95f, $"up is {run.Body.Transform.Up.Y:0.00}");
    }
}
