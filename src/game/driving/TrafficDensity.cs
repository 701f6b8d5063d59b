namespace Slipangle.Game.Driving;

/// <summary>How much traffic the driving scene asks of the traffic system: 0 clears the roads.</summary>
public interface ITrafficDensity
{
    void SetDensity(float density);
}
