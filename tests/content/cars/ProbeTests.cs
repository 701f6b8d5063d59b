/*
 * Prints how far a car strays from a straight line with its driving aids switched off singly, all
 * together or not at all. It asserts nothing: the figures in the test output are there to be
 * compared between cases.
 */
using Xunit.Abstractions;

namespace Slipangle.Content.Tests.Cars;

public class ProbeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("none")]
    [InlineData("steer")]
    [InlineData("traction")]
    [InlineData("esp")]
    [InlineData("tcs")]
    [InlineData("abs")]
    [InlineData("all")]
    public void Probe(string off)
    {
        using var track = new TestTrack("010");
        var car = track.Car;
        // "none" matches no line here and gives the baseline.
        if (off is "steer" or "all") car.steeringHelper = false;
        if (off is "traction" or "all") car.tractionHelper = false;
        if (off is "esp" or "all") car.ESP = false;
        if (off is "tcs" or "all") car.TCS = false;
        if (off is "abs" or "all") car.ABS = false;
        track.Seconds(2.5f);
        car.gasInput = 1f;
        track.Until(() => track.Body.Position.Z > 500f, 60f);
        output.WriteLine($"{off}: x {track.Body.Position.X:0.00} yaw {track.Body.Transform.EulerAngles.Y:0.00} steer {car.FrontLeftWheelCollider!.wheelCollider.SteerAngle:0.000}");
    }
}
