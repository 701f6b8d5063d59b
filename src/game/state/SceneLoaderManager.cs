namespace Slipangle.Game.State;

/// <summary>
/// The loading scene's one job: every switch between playing scenes passes through it, so that what the last scene
/// left behind is freed and the current car is read afresh before the next scene builds it.
/// </summary>
public sealed class SceneLoaderManager : Component
{
    public const string LoaderScene = "SceneLoader";

    /// <summary>Online, the room's players get this long to reach the loading scene before the next one loads.</summary>
    public const float OnlineLoadDelay = 1.2f;

    /// <summary>The scene to load next; it keeps its value after the switch.</summary>
    public static string sceneNameToLoad = "";

    /// <summary>Where a switch to a scene the game doesn't have goes instead, so that no button leads nowhere.</summary>
    public static string fallbackScene = "";

    /// <summary>The whole switch protocol: name the target, unpause, go through the loading scene.</summary>
    public static void SwitchTo(string sceneName)
    {
        sceneNameToLoad = sceneName;
        Runtime.Current.Clock.TimeScale = 1f;
        Runtime.Current.Scenes.Load(LoaderScene);
    }

    protected override void OnStart()
    {
        Runtime.Current.Templates.UnloadUnused();
        GC.Collect();
        TheManager.GetCurrentCarValues(true);
        if (TheManager.onlineMode)
            Invoke(loadScene, OnlineLoadDelay);
        else
            loadScene();
    }

    public void loadScene()
    {
        var scenes = Runtime.Current.Scenes;
        if (!scenes.Exists(sceneNameToLoad) && scenes.Exists(fallbackScene))
        {
            Log.Warning($"There is no scene {sceneNameToLoad}; going to {fallbackScene} instead");
            scenes.Load(fallbackScene);
            return;
        }
        scenes.Load(sceneNameToLoad);
    }
}
