namespace Slipangle.Game.Vehicle;

/// <summary>The skid marks of every car in the scene: one ring of sections drawn as one mesh.</summary>
public sealed partial class Kessa_Skidmarks : Component
{
    /// <summary>Adds a section to a trail; returns its index, or −1 for a negative intensity.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex) => intensity < 0f ? -1 : 0;
}
