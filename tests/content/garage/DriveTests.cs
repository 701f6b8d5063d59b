/*
 * Follows the drive menu from choosing a car to handing over to the loading scene. DriveButton
 * opens the menu; from there the free and traffic buttons start an offline drive, while the online
 * rooms only show a warning and stay in the garage. The outcome is read from TheManager's static
 * mode flags, which Dispose clears for later tests, and from SceneLoaderManager.sceneNameToLoad.
 */
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

public sealed class DriveTests : IDisposable
{
    private readonly GarageRun run = new();

    public void Dispose()
    {
        (TheManager.trafficMode, TheManager.onlineMode) = (false, false);
        run.Dispose();
    }

    /// <summary>Runs until the garage has handed over to the loading scene, without loading the open world.</summary>
    private string HandOver()
    {
        // Waits at most 60 frames, one second of game time, and stops at the first frame on the
        // loading scene, before the world it names gets loaded. The assertion after it turns a
        // wait that ran out into a failure.
        for (int frame = 0; frame < 60 && run.Runtime.Scenes.Active.Name != SceneLoaderManager.LoaderScene; frame++)
            run.Runtime.Frame(1f / 60f);
        Assert.Equal(SceneLoaderManager.LoaderScene, run.Runtime.Scenes.Active.Name);
        return SceneLoaderManager.sceneNameToLoad;
    }

    [Fact]
    public void The_drive_button_makes_the_car_on_show_the_one_driven_and_reads_no_events_done_yet()
    {
        var garage = run.Garage;
        new CarRecord("030").Owned = true;
        run.BrowseTo("030");
        // Names another car after browsing, so the three matching ids can only come from the drive
        // button writing the shown car back.
        Preferences.SetString("CurrentCarID", "010");
        garage.DriveButton();
        run.Run(1.0);

        Assert.Equal(("030", "030", "030"), (Preferences.GetString("CurrentCarID"), garage.currentCarID,
            TheManager.currentCarID));
        Assert.Equal("Drive", garage.currentMenu);
        Assert.True(garage.driveParent!.ActiveInHierarchy);
        Assert.False(garage.carsMenuParent!.ActiveSelf || garage.firstMenuParent!.ActiveSelf);
        Assert.Equal("%0.0", garage.eventCompletedPercentageLabel!.text);
        Assert.Equal(0f, garage.driveModesLeftEvent!.fillAmount);
        Assert.Equal(Vector3.Zero, garage.driveModesPivot!.Transform.LocalPosition);
    }

    /// <summary>
    /// The sign stands before the number, and a whole share keeps its decimal: 1 reads as %100.0.
    /// </summary>
    [Theory]
    [InlineData(0.425f, "%42.5")]
    [InlineData(1f, "%100.0")]
    public void The_share_of_events_done_reads_in_percent_with_one_decimal(float share, string reading) =>
        Assert.Equal(reading, MainGarageManager.CompletedPercentage(share));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Free_roam_with_or_without_traffic_goes_offline_to_the_open_world_whatever_was_picked_before(bool traffic)
    {
        var garage = run.Garage;
        // Online mode is switched on and the online panel visited first, so that the free or
        // traffic button has an earlier choice to override.
        TheManager.onlineMode = true;
        garage.DriveButton();
        garage.OnlineModeButton();
        Assert.True(garage.onlineModeParent!.ActiveSelf);
        garage.DriveButton();
        Assert.False(garage.onlineModeParent.ActiveSelf);

        if (traffic)
            garage.TrafficModeButton();
        else
            garage.FreeModeButton();
        Assert.True(garage.fadeClose!.ActiveSelf);
        Assert.Equal(MainGarageManager.DrivingScene, HandOver());
        Assert.Equal((traffic, false), (TheManager.trafficMode, TheManager.onlineMode));
    }

    [Theory]
    [InlineData(true, MainGarageManager.OnlineNotOpen)]
    [InlineData(false, "Check your internet connection please.")]
    public void An_online_room_says_why_it_cannot_open_and_changes_no_mode(bool online, string warning)
    {
        var garage = run.Garage;
        run.Device.Online = online;
        // Traffic starts switched on, so finding it off afterwards shows that opening the online
        // panel cleared it.
        TheManager.trafficMode = true;
        garage.DriveButton();
        garage.OnlineModeButton();
        Assert.False(TheManager.trafficMode);

        foreach (var room in new Action[] { garage.OnlineFreeButton, garage.OnlineRaceButton, garage.OnlineDragRaceButton,
                     garage.OnlineDriftButton })
        {
            room();
            run.Run(0.1);
            Assert.Equal(warning, garage.mainWarningLabel!.text);
            Assert.Equal((false, false), (TheManager.trafficMode, TheManager.onlineMode));
            Assert.True(garage.onlineModeParent!.ActiveSelf);
            Assert.Equal(MainGarageManager.SceneName, run.Runtime.Scenes.Active.Name);
        }
    }
}
