using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>A scene's minimal start: the player's car at one place, at normal speed, and nothing else.</summary>
public sealed class ArenaManager : Component
{
    public Transform? carPosition;

    protected override void OnCreate()
    {
        Runtime.Current.Clock.TimeScale = 1f;
        TheManager.CreateCarForGamePlay(carPosition ?? Transform);
    }
}
