namespace Slipangle.Engine.Ads;

/// <summary>
/// One rewarded video the provider has loaded for a unit: the <see cref="Number"/>th it has served in this run,
/// which lets the presenter show a different spot each time, lasting <see cref="Seconds"/> of real time.
/// </summary>
public sealed record RewardedAd(string UnitId, int Number, float Seconds);
