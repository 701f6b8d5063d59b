using Slipangle.Game.State;

namespace Slipangle.Content.Boot;

/// <summary>The loading scene that every switch passes through.</summary>
public static class LoadingScene
{
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneLoaderManager.LoaderScene, Build);

    private static void Build() => new SceneObject("SceneLoaderManager").AddComponent<SceneLoaderManager>();
}
