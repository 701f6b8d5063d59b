/*
 * Checks how the hour of the day drives the directional light, the render environment and vehicle
 * lamps, and what each graphics level sets. The constructor builds a runtime with a render system,
 * one light and a Sky bound to that light, and runs it before the test body starts. The noon and
 * round-the-clock tests set Hour and read the light with no frame in between, so setting the hour
 * has to apply the new look at once.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Tests.Driving;

public sealed class SkyTests
{
    private readonly TestGame game = new();
    private readonly RenderSystem render;
    private readonly Sky sky;
    private readonly Light sun;

    public SkyTests()
    {
        render = game.Runtime.Add(new RenderSystem());
        sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sky = new SceneObject("Sky").AddComponent<Sky>();
        sky.sun = sun;
        game.Frames();
    }

    [Fact]
    public void TheHourRunsOnGameTimeAWholeDayInTwentyFourMinutes()
    {
        // An hour lasts 60 seconds, so 23.5 + 1 = 24.5 wraps past midnight to 0.5.
        sky.Hour = 23.5f;
        game.Seconds(60f);
        Assert.Equal(0.5f, sky.Hour, 0.02f);
        Assert.True(sky.IsNight);

        // With game time stopped the hour must hold; at normal speed these 30 seconds would add
        // half an hour.
        game.Runtime.Clock.TimeScale = 0f;
        game.Seconds(30f);
        Assert.Equal(0.5f, sky.Hour, 0.02f);
    }

    /// <summary>
    /// Day runs from 6 up to but not including 19, and hours outside the range wrap by 24: -1
    /// becomes 23, which is night, and 30 becomes 6, which is day.
    /// </summary>
    [Theory]
    [InlineData(12f, true)]
    [InlineData(5.99f, false)]
    [InlineData(6f, true)]
    [InlineData(18.99f, true)]
    [InlineData(19f, false)]
    [InlineData(24f, false)]
    [InlineData(-1f, false)]
    [InlineData(30f, true)]
    public void DayAndNightSplitAtDawnAndDusk(float hour, bool day)
    {
        sky.Hour = hour;
        Assert.Equal(day, sky.IsDay);
        Assert.Equal(!day, sky.IsNight);
        Assert.InRange(sky.Hour, 0f, 24f);
    }

    [Fact]
    public void NoonIsBrightAndStarlessMidnightDarkAndStarry()
    {
        // The noon values are copied out first because the same light and environment are read
        // again once the hour has moved to midnight.
        sky.Hour = 12f;
        var env = render.Environment;
        (float noonSun, float noonStars, float noonExposure) = (sun.Intensity, env.Stars, env.Exposure);
        var noonZenith = env.SkyZenith;
        sky.Hour = 0f;
        Assert.True(noonSun > 5f * sun.Intensity, "the moon is far weaker than the noon sun");
        Assert.Equal(0f, noonStars);
        Assert.Equal(1f, env.Stars);
        Assert.Equal(1f, env.Night);
        Assert.True(env.SkyZenith.b < noonZenith.b / 3f, "the night sky is dark");
        // The exposure opens at night so that the street still reads, and the fill never goes black.
        Assert.True(env.Exposure > noonExposure);
        Assert.True(env.AmbientIntensity > 0.3f);
    }

    /// <summary>
    /// Round the clock the light always falls from above, and it only jumps (the sun setting and the moon rising in
    /// its place) while it is too dim to see the jump.
    /// </summary>
    [Fact]
    public void TheLightFallsFromAboveAndSwapsSunForMoonOnlyWhenDim()
    {
        sky.Hour = 0f;
        var last = (Direction: sun.Direction, sun.Intensity);
        for (int quarter = 1; quarter <= 96; quarter++)
        {
            sky.Hour = quarter / 4f;
            Assert.True(sun.Direction.Y < -0.05f, $"at {sky.Hour} the light comes from below the horizon");
            // Rounding can push the dot product just past 1, where Acos gives NaN. NaN > 15 is
            // false, so without the clamp the jump check below could be skipped unnoticed.
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(sun.Direction, last.Direction), -1f, 1f)) * 180f / MathF.PI;
            // A full turn spread evenly over 96 steps is 3.75 degrees a step, so more than 15 can
            // only be a swap. The brighter side of the swap is the one tested, as either could
            // show the jump.
            if (turn > 15f)
                Assert.True(MathF.Max(sun.Intensity, last.Intensity) < 0.35f, $"the light jumps {turn} degrees at {sky.Hour}");
            last = (sun.Direction, sun.Intensity);
        }
    }

    [Fact]
    public void AVehicleLightIsOnOnlyAtNight()
    {
        var car = new SceneObject("Parked car");
        var lamp = new SceneObject("Lamp", car);
        car.AddComponent<VehicleNightDayState>().light = lamp;
        sky.running = false;
        sky.Hour = 12f;
        game.Frames(3);
        Assert.False(lamp.ActiveSelf);
        sky.Hour = 22f;
        game.Frames(3);
        Assert.True(lamp.ActiveSelf);
        sky.Hour = 7f;
        game.Frames(3);
        Assert.False(lamp.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 250f, false, 0, false)]
    [InlineData(1, 350f, true, 1024, false)]
    [InlineData(2, 400f, true, 2048, true)]
    public void GraphicsLevelsSetTheViewAndTheShadows(int level, float far, bool sunShadows, int map, bool carShadow)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var projector = new SceneObject("Shadow");
        GraphicsLevels.Apply(level, camera, sun, render.Settings, projector);
        Assert.Equal(far, camera.FarClip);
        Assert.Equal(sunShadows, sun.Shadows);
        Assert.Equal(map, render.Settings.ShadowMapSize);
        Assert.Equal(carShadow, projector.ActiveSelf);
    }
}
