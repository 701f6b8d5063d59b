namespace Slipangle.Game.State;

/// <summary>A button that quits the game.</summary>
public sealed class QuitGameButton : Component
{
    public void OnClick() => Device.Quit();
}
