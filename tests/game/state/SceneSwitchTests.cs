using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

public class SceneSwitchTests
{
    private readonly TestGame game = new();

    public SceneSwitchTests()
    {
        Preferences.DeleteAll();
        TheManager.onlineMode = false;
        var scenes = game.Runtime.Scenes;
        scenes.Register(SceneLoaderManager.LoaderScene, () =>
            new SceneObject("loader").AddComponent<SceneLoaderManager>());
        scenes.Register("Freeroam", () =>
            new SceneObject("opener").AddComponent<SceneOpenerButton>().sceneName = "MainGarage");
        scenes.Register("MainGarage", static () => { });
    }

    [Fact]
    public void A_switch_from_a_paused_scene_arrives_unpaused_the_frame_after_the_loader_starts()
    {
        game.Runtime.Scenes.LoadNow("Freeroam");
        Preferences.SetString("CurrentCarID", "030");
        game.Runtime.Clock.TimeScale = 0f;
        SceneObject.FindComponent<SceneOpenerButton>()!.OnClick();
        game.Frames(1);
        Assert.Equal(SceneLoaderManager.LoaderScene, game.Runtime.Scenes.Active.Name);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);

        game.Frames(1);
        Assert.Equal("MainGarage", game.Runtime.Scenes.Active.Name);
        Assert.Equal("MainGarage", SceneLoaderManager.sceneNameToLoad);
        Assert.Equal("030", TheManager.currentCarID);
    }

    [Fact]
    public void Online_the_target_loads_one_point_two_seconds_after_the_loader_starts()
    {
        TheManager.onlineMode = true;
        SceneLoaderManager.SwitchTo("Freeroam");
        game.Frames(2);
        Assert.Equal(SceneLoaderManager.LoaderScene, game.Runtime.Scenes.Active.Name);
        game.Seconds(1.1f);
        Assert.Equal(SceneLoaderManager.LoaderScene, game.Runtime.Scenes.Active.Name);
        game.Seconds(0.15f);
        Assert.Equal("Freeroam", game.Runtime.Scenes.Active.Name);
        TheManager.onlineMode = false;
    }
}
