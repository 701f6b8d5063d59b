namespace Slipangle.Game.Services.Ads;

/// <summary>How a rewarded video ended; only <see cref="Finished"/> pays.</summary>
public enum Result
{
    Displayed = 0,
    Finished = 1,
    Skipped = 2,
    Failed = 3,
}

/// <summary>What a rewarded video was asked for, which picks the handler its result goes to.</summary>
public enum RewardType
{
    Reward = 0,
    Double = 1,
    EventCash = 2,
    EventDiamond = 3,
    Nitro = 4,
    DoubleOnline = 5,
    Diamond = 6,
    ShopReward = 7,
}
