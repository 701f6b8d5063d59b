namespace Slipangle.Game.State;

/// <summary>A button that switches to the scene named in its data.</summary>
public sealed class SceneOpenerButton : Component
{
    public string sceneName = "";

    public void OnClick() => loadSelectedScene();

    public void loadSelectedScene() => SceneLoaderManager.SwitchTo(sceneName);
}
