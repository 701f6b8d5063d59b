namespace Slipangle.Game.Garage;

/// <summary>One of a car's six performance lines, sold a level at a time, in cash.</summary>
public sealed record UpgradeLine(string RecordSuffix, int PriceUnit, int MaxLevel)
{
    /// <summary>The price of the level after <paramref name="level"/> on a car of <paramref name="carLevel"/>.</summary>
    public int PriceOfNext(int level, int carLevel) => PriceUnit * (level + 1) * carLevel;

    public bool IsMaxed(int level) => level >= MaxLevel;

    /// <summary>How full the line's circle is: the level over the maximum.</summary>
    public float Fill(int level) => MaxLevel > 0 ? Math.Clamp(level / (float)MaxLevel, 0f, 1f) : 1f;
}
