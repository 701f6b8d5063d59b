namespace Slipangle.Game.Driving;

/// <summary>What the driving scene asks of its sky: the hour it shows and whether that is day or night.</summary>
public interface ISkyClock
{
    /// <summary>Hour of the day, 0..24.</summary>
    float Hour { get; set; }

    bool IsDay { get; }

    bool IsNight { get; }
}
