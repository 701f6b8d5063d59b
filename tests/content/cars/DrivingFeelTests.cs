using Slipangle.Content.Cars;
using Xunit.Abstractions;

namespace Slipangle.Content.Tests.Cars;

public class DrivingFeelTests(ITestOutputHelper output)
{
    [Fact]
    public void Measure()
    {
        foreach (var spec in CarCatalogue.All)
        {
            using var track = new TestTrack(spec.Id);
            track.Seconds(2.5f);
            var car = track.Car;
            car.gasInput = 1f;
            float to100 = track.Until(() => track.Kmh >= 100f, 30f);
            track.Seconds(60f);
            float top = track.Kmh;
            int gear = car.currentGear;
            output.WriteLine($"{spec.Id}: 0-100 {to100:0.00} s, after 60 s {top:0} km/h of {car.maxspeed:0} gear {gear + 1}/{car.totalGears} x {track.Body.Position.X:0.0}");
        }
    }
}
