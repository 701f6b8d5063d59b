using Slipangle.Content.Cars.Bodies;

namespace Slipangle.Tests.Cars;

public sealed class BodyLineTests
{
    // A roof: a windscreen rising to a flat top that falls to the boot; a cubic through these keys would bulge.
    private static readonly BodyLine Roof = new((2f, 0.8f), (0.8f, 0.95f), (0.1f, 1.4f), (-1.2f, 1.4f), (-1.7f, 1f));

    [Theory]
    [InlineData(2f, 0.8f)]
    [InlineData(0.1f, 1.4f)]
    [InlineData(-1.7f, 1f)]
    [InlineData(5f, 0.8f)]
    [InlineData(-5f, 1f)]
    public void A_line_passes_through_its_keys_and_stays_level_past_its_ends(float z, float expected) =>
        Assert.Equal(expected, Roof[z], 4);

    [Fact]
    public void Between_two_keys_a_line_never_leaves_their_range()
    {
        for (float z = -1.7f; z <= 2f; z += 0.01f)
        {
            float value = Roof[z];
            Assert.InRange(value, 0.8f - 1e-4f, 1.4f + 1e-4f);
            if (z is > -1.2f and < 0.1f)
                Assert.Equal(1.4f, value, 4);
        }
    }

    [Fact]
    public void A_line_is_smooth_where_it_bends()
    {
        // No kink at an inner key: the slopes on either side of the windscreen's foot agree.
        const float D = 1e-3f;
        float before = (Roof[0.8f] - Roof[0.8f - D]) / D, after = (Roof[0.8f + D] - Roof[0.8f]) / D;
        Assert.Equal(before, after, 1);
    }

    [Fact]
    public void Two_keys_at_one_station_are_refused() =>
        Assert.Throws<ArgumentException>(() => new BodyLine((1f, 0.5f), (1f, 0.6f)));
}
