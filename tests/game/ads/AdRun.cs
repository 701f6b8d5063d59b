using Slipangle.Engine.Ads;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using Slipangle.Game.Services.Ads;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game.Ads;

/// <summary>
/// The two ad managers as the boot makes them, on a provider whose videos only wait to be ended by the test, in a
/// bare garage (or another scene) whose warning and loading panel can be read.
/// </summary>
internal sealed class AdRun : IDisposable
{
    public const string Key = "Ol2fMonafCcwLGMhIRxYGerZ9aeoiVyJpfodP0QKwPKEGIX9xEzdiO8blkTSivqXyy4oJhwmzOo5CA8LGgnMiw";
    public const string Unit = "8200566bce469d6d";

    private readonly TestGame game = new();

    public AdRun(string scene = MainGarageManager.SceneName, string key = Key)
    {
        Device.Use(new RecordingDevice());
        Settings.Use(new Dictionary<string, string>
        {
            [FullScreenAdManager.SdkKeySetting] = key,
            [FullScreenAdManager.RewardedAdUnitSetting] = Unit,
        });
        Advertisements.Instance = null;
        FullScreenAdManager.Instance = null;
        MainGarageManager.Instance = null;
        Ads = game.Runtime.Add(new AdService { Presenter = Presenter });
        new SceneObject(nameof(Advertisements)).AddComponent<Advertisements>();
        new SceneObject(nameof(FullScreenAdManager)).AddComponent<FullScreenAdManager>();
        game.Runtime.Scenes.Register(scene, () =>
        {
            var garage = new SceneObject("Garage").AddComponent<MainGarageManager>();
            garage.mainWarningParent = new SceneObject("Warning", garage.SceneObject);
            garage.mainWarningParent.SetActive(false);
            garage.mainWarningLabel = new SceneObject("Words", garage.mainWarningParent).AddComponent<Label>();
            garage.adLoadingParent = new SceneObject("Loading", garage.SceneObject);
        });
        game.Runtime.Scenes.LoadNow(scene);
        game.Seconds(AdService.DefaultLoadSeconds + 0.1f);
    }

    public AdService Ads { get; }

    public VideoKeeper Presenter { get; } = new();

    public MainGarageManager Garage => SceneObject.FindComponent<MainGarageManager>()!;

    public string? Warning => Garage.mainWarningParent!.ActiveSelf ? Garage.mainWarningLabel!.text : null;

    public void Seconds(float seconds) => game.Seconds(seconds);

    public void Dispose()
    {
        Settings.Use(new Dictionary<string, string>());
        // The garage marks the game as in a menu, which silences every car's engine in the tests that follow.
        TheManager.menu = false;
    }

    /// <summary>A presenter that keeps the video it is handed for the test to end.</summary>
    internal sealed class VideoKeeper : IAdPresenter
    {
        public AdShowing? Showing;
        public int Shown;

        public void Present(AdShowing showing)
        {
            Showing = showing;
            Shown++;
        }
    }
}
