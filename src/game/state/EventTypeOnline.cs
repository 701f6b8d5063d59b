namespace Slipangle.Game.State;

/// <summary>The online modes a room can play.</summary>
public enum EventTypeOnline
{
    FreeRoam = 0,
    Race = 1,
    DragRace = 2,
    Drift = 3,
}
