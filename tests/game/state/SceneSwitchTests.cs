/*
 * Follows a scene switch through the loader scene, frame by frame, and checks which car values are
 * current afterwards. SwitchTo or a SceneOpenerButton names the target; one frame brings up the
 * loader, and in the next the loader starts and asks for the target, at once offline or after a
 * wait online. The constructor registers the scenes by name, which has to come before a test loads
 * them.
 */
using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly TestGame game = new();
    private int templateBuilds;

    public SceneSwitchTests()
    {
        var scenes = game.Runtime.Scenes;
        scenes.Register(SceneLoaderManager.LoaderScene, () =>
            new SceneObject("loader").AddComponent<SceneLoaderManager>());
        scenes.Register("Freeroam", () =>
            new SceneObject("opener").AddComponent<SceneOpenerButton>().sceneName = "MainGarage");
        scenes.Register("MainGarage", static () => { });
        game.Runtime.Templates.Template("Misc/Thing", () =>
        {
            // Counting the builds lets a test tell a freshly built object from one that was kept.
            templateBuilds++;
            return new SceneObject("thing");
        });
    }

    /// <summary>
    /// The flag is static, so left on it would bring the online wait into later tests.
    /// </summary>
    public void Dispose() => TheManager.onlineMode = false;

    [Fact]
    public void A_switch_from_a_paused_scene_arrives_unpaused_in_the_frame_the_loader_starts()
    {
        game.Runtime.Scenes.LoadNow("Freeroam");
        Preferences.SetString("CurrentCarID", "030");
        // The rim is saved under the stored car's ID, so 040 turns up only if the switch takes up
        // car 030 before it reads the rim.
        Preferences.SetString("030CurrentRimID", "040");
        game.Runtime.Clock.TimeScale = 0f;
        SceneObject.FindComponent<SceneOpenerButton>()!.OnClick();
        game.Frames(1);
        Assert.Equal(SceneLoaderManager.LoaderScene, game.Runtime.Scenes.Active.Name);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);

        // The loader starts in the next frame and asks for the target, which loads as that frame ends.
        game.Frames(1);
        Assert.Equal("MainGarage", game.Runtime.Scenes.Active.Name);
        Assert.Equal("MainGarage", SceneLoaderManager.sceneNameToLoad);
        Assert.Equal(("030", "040"), (TheManager.currentCarID, TheManager.currentRimID));
    }

    [Fact]
    public void Online_the_target_loads_one_point_two_seconds_after_the_loader_starts()
    {
        TheManager.onlineMode = true;
        SceneLoaderManager.SwitchTo("Freeroam");
        game.Frames(1);
        // Taken while the loader scene is still active, so that the end of the test can show that
        // the switch destroyed it.
        var loader = SceneObject.FindComponent<SceneLoaderManager>()!;
        game.Frames(1);
        double started = game.Runtime.Clock.Time;
        while (game.Runtime.Scenes.Active.Name == SceneLoaderManager.LoaderScene)
            game.Frames(1);
        // Time moves in whole frames, so the load can come up to a frame after the 1.2 s; the
        // extra half frame leaves room for rounding.
        Assert.InRange(game.Runtime.Clock.Time - started, 1.2, 1.2 + 1.5 * TestGame.FrameSeconds);
        Assert.False(loader.Exists());
    }

    [Fact]
    public void The_loader_lets_go_of_resources_so_that_they_are_built_afresh()
    {
        Assert.NotNull(game.Runtime.Templates.Load<SceneObject>("Misc/Thing"));
        SceneLoaderManager.SwitchTo("MainGarage");
        game.Frames(2);
        Assert.NotNull(game.Runtime.Templates.Load<SceneObject>("Misc/Thing"));
        Assert.Equal(2, templateBuilds);
    }

    [Theory]
    [InlineData(true, "030")]
    [InlineData(false, "010")]
    public void Car_values_come_from_the_record_of_the_stored_car_or_of_the_current_one(bool getReal, string read)
    {
        TheManager.currentCarID = "010";
        Preferences.SetString("CurrentCarID", "030");
        foreach (var id in new[] { "010", "030" })
        {
            // The object itself is dropped, as its setters do the storing. Each property gets its
            // own suffix letter, so two mixed-up values would show.
            _ = new CarRecord(id)
            {
                RimID = id + "R",
                TireSizeID = id + "S",
                TireType = id + "T",
                VinylName = id + "V",
                VinylType = id + "W",
            };
        }
        TheManager.GetCurrentCarValues(getReal);
        Assert.Equal((read, read + "R", read + "S", read + "T", read + "V", read + "W"),
            (TheManager.currentCarID, TheManager.currentRimID, TheManager.currentTireSizeID,
                TheManager.currentTireType, TheManager.currentVinylID, TheManager.currentVinylType));
    }
}
