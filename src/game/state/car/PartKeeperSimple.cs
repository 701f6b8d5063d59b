namespace Slipangle.Game.State;

/// <summary>Where parts, wheels and the cinematic camera positions hang on a car or a display car.</summary>
public sealed class PartKeeperSimple : Component
{
    public SceneObject? partsParentPosition;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public SceneObject?[] wheelPositions = new SceneObject?[4];
}
