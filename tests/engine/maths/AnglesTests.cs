/*
 * Checks how Angles turns degrees into rotations and back. The fixed cases pin the sign of each
 * axis, the random ones the round trip through Euler and ToEuler, and the last the order in which
 * the axes apply.
 */
namespace Slipangle.Tests.Engine;

public class AnglesTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)] // positive yaw turns right
    [InlineData(30, 0, 0, 0, -0.5, 0.866)] // positive pitch dips the nose
    [InlineData(0, 0, 90, 0, 0, 1)] // roll leaves forward alone
    public void Euler_angles_turn_forward_the_way_the_game_expects(float x, float y, float z, float fx, float fy,
        float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Angles.Euler(x, y, z));
        Assert.Equal(new Vector3(fx, fy, fz), forward, new VectorNear(1e-3f));
    }

    [Fact]
    public void Euler_angles_read_back_in_0_to_360_and_give_the_same_rotation()
    {
        var dice = new Dice(7);
        for (int i = 0; i < 500; i++)
        {
            // Pitch stops at 85° because at 90° yaw and roll turn about the same axis. Yaw spans
            // several turns, so rotations are compared and not angles.
            var degrees = new Vector3(dice.Range(-85f, 85f), dice.Range(-720f, 720f), dice.Range(-180f, 180f));
            var rotation = Angles.Euler(degrees);
            var back = Angles.ToEuler(rotation);
            Assert.All([back.X, back.Y, back.Z], v => Assert.InRange(v, 0f, 360f));
            Assert.True(Angles.Between(rotation, Angles.Euler(back)) < 0.05f, $"{degrees} read back as {back}");
        }
        Assert.Equal(new Vector3(0, 270, 0), Angles.ToEuler(Angles.Euler(0, -90, 0)), new VectorNear(1e-3f));
    }

    [Fact]
    public void Z_then_x_then_y_is_the_order_of_application()
    {
        var combined = Angles.Euler(20, 40, 60);
        // A quaternion product applies its right-hand factor first, so z stands last here.
        var byHand = Angles.Euler(0, 40, 0) * Angles.Euler(20, 0, 0) * Angles.Euler(0, 0, 60);
        Assert.True(Angles.Between(combined, byHand) < 1e-3f);
    }
}
