/*
 * Checks what is left on show when menus are laid over the garage and closed again. The garage
 * keeps the menu beneath in currentMenu and the one on top in currentAltMenu, and closing the top
 * one must bring back what lay under it. Some tests set currentMenu by hand to reach a state
 * without playing up to it. The last test checks the limits of the orbiting camera.
 */
using Slipangle.Game.Garage;

namespace Slipangle.Tests.Content.Garage;

public sealed class NavigationTests
{
    [Fact]
    public void Back_closes_the_settings_over_the_menu_they_were_opened_from()
    {
        using var run = new GarageRun();
        var garage = run.Garage;
        garage.OpenCars();
        garage.OpenSettings();
        Assert.Equal("SettingsMenu", garage.currentAltMenu);
        Assert.False(garage.carsMenuParent!.ActiveSelf);
        garage.BackButton();
        Assert.Equal("", garage.currentAltMenu);
        Assert.True(garage.carsMenuParent.ActiveSelf);
        Assert.False(garage.backButtonObject!.ActiveSelf);

        // Over the first menu the cars menu stays away: the two would lie across each other.
        garage.OpenFirstMenu();
        garage.OpenSettings();
        garage.BackButton();
        Assert.True(garage.firstMenuParent!.ActiveSelf);
        Assert.False(garage.carsMenuParent.ActiveSelf);

        // With the cars menu hidden under another menu, Back must not bring it up.
        garage.currentMenu = "Drive";
        garage.carsMenuParent.SetActive(false);
        garage.OpenSettings();
        garage.BackButton();
        Assert.False(garage.carsMenuParent.ActiveSelf);
    }

    [Fact]
    public void Daily_rewards_open_only_over_the_showroom_and_give_the_settings_back_when_they_close()
    {
        using var run = new GarageRun();
        var garage = run.Garage;
        garage.OpenSettings();
        garage.OpenDailyRewards();
        Assert.Equal("DailyRewardsMenu", garage.currentAltMenu);
        Assert.Equal("SettingsMenu", garage.lastAltMenu);
        garage.CloseDailyRewards();
        Assert.Equal("SettingsMenu", garage.currentAltMenu);
        Assert.True(garage.backButtonObject!.ActiveSelf);
        garage.BackButton();

        garage.currentMenu = "Upgrade";
        garage.OpenDailyRewards();
        Assert.Equal("", garage.currentAltMenu);

        // The menu is the right one again, so the lost connection alone is what refuses the
        // rewards.
        run.Device.Online = false;
        garage.currentMenu = "Garage";
        garage.OpenDailyRewards();
        Assert.Equal("", garage.currentAltMenu);
        Assert.Equal("Check your internet connection please.", garage.mainWarningLabel!.text);
    }

    /// <summary>
    /// Angles run from 0 to 360, so three degrees up is 357. A pitch of 60 is brought back to about
    /// 50, and 300, which is 60 degrees up, to about 357; a pitch right on a limit stays as it is.
    /// </summary>
    [Theory]
    [InlineData(60f, 49.9f)]
    [InlineData(300f, 357.1f)]
    [InlineData(50f, 50f)]
    [InlineData(357f, 357f)]
    public void The_orbit_keeps_its_pitch_between_three_degrees_up_and_fifty_down(float pitch, float kept)
    {
        using var run = new GarageRun();
        var orbit = run.Garage.cameraRotateAround!;
        run.Garage.OpenCars();
        orbit.reset = false;
        orbit.Transform.EulerAngles = new Vector3(pitch, 20f, 0f);
        (orbit.xStartedPivot, orbit.yStartedPivot) = (kept, 20f);
        run.Run(1f / 60f);
        Assert.Equal(kept, CameraRotateAroundObject.Positive(orbit.Transform.EulerAngles.X), 1);
    }
}
