using System.Reflection;
using Slipangle.Content.Ads;
using Slipangle.Content.Screens;
using Slipangle.Content.Sounds;
using Slipangle.Content.World.Freeroam;
using Slipangle.Engine.Ads;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Services.Ads;
using Slipangle.Game.State;

namespace Slipangle.Content.Boot;

/// <summary>
/// Starts the game the same way for every host: the executable, the playtest tool and the tests. The host hands in
/// what differs (where the save lives, the seed, the device); everything else is the game's.
/// </summary>
public static class GameBoot
{
    /// <summary>The scene the game opens on, through the loading scene: the garage.</summary>
    public const string FirstScene = Garage.MainGarage.Name;

    /// <summary>Makes a runtime with every system and all content registered, but no scene loaded yet.</summary>
    public static Runtime Create(BootOptions options)
    {
        CodeWarmer.Start(Assembly.Load("Jitter2"), typeof(Runtime).Assembly);
        var runtime = new Runtime(options.Seed) { FailOnException = options.FailOnException };
        Device.Use(options.Device);
        runtime.Add(new InputState());
        var widgets = runtime.Add(new WidgetSystem());
        runtime.Add(new TweenSystem());
        runtime.Add(options.Store);
        runtime.Add(new PhysicsWorld());
        var mixer = runtime.Add(new AudioMixer());
        runtime.Add(new RenderSystem());
        runtime.Add(new AdService { Presenter = new AdCardPresenter() });
        Theme.LoadFonts();
        Theme.Install(widgets);
        GameContent.Register(runtime);
        var click = runtime.Templates.Load<AudioClip>(InterfaceSounds.ClickPath)!;
        Theme.ClickSound = () => mixer.PlayInterface(click);
        return runtime;
    }

    /// <summary>Opens the first scene through the loading scene, as every later switch goes.</summary>
    public static void Start(Runtime runtime)
    {
        SaveNotice.Create();
        // The rewarded videos' two managers live from here to the end of the run, in every scene.
        new SceneObject(nameof(Advertisements)).AddComponent<Advertisements>();
        new SceneObject(nameof(FullScreenAdManager)).AddComponent<FullScreenAdManager>();
        SceneLoaderManager.sceneNameToLoad = SceneLoaderManager.fallbackScene = FirstScene;
        runtime.Scenes.LoadNow(SceneLoaderManager.LoaderScene);
    }
}

/// <summary>What a host decides about a run of the game.</summary>
public sealed record BootOptions
{
    /// <summary>The player's progress, opened by the host on its save folder.</summary>
    public required PreferenceStore Store { get; init; }

    /// <summary>The clock, network, links and quitting of the machine the game runs on.</summary>
    public required DeviceServices Device { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Tests and playtests stop at the first exception in the game instead of logging it.</summary>
    public bool FailOnException { get; init; }
}
