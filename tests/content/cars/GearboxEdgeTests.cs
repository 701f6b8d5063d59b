/*
 * Cuts a built car down to one gear on the proving ground, holds the throttle key and checks that
 * it still drives.
 */
using Slipangle.Engine.Input;

namespace Slipangle.Content.Tests.Cars;

/// <summary>A gearbox a template could bring that the drivetrain must live with.</summary>
public sealed class GearboxEdgeTests
{
    [Fact]
    public void A_one_speed_car_pulls_away_and_stays_in_its_only_gear()
    {
        using var track = new ProvingRun("010");
        var car = track.Car;
        car.totalGears = 1;
        track.Seconds(1.5f);
        track.Hold(Key.W);
        track.Seconds(6f);

        // Gears count from zero, so index 0 is the only valid one here.
        Assert.Equal(0, car.currentGear);
        Assert.True(track.Kmh > 30f, $"a one-speed car reached only {track.Kmh:0} km/h");
        Assert.True(float.IsFinite(car.engineRPM));
    }
}
