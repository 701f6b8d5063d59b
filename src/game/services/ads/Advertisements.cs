using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Game.Services.Ads;

/// <summary>
/// Where a rewarded video is asked for, and where its result goes: the handler that the active scene and the type
/// asked for select.
/// </summary>
public sealed class Advertisements : Component
{
    public static Advertisements? Instance;

    /// <summary>The type of the last request.</summary>
    public static RewardType rewardType;

    /// <summary>Asks for a rewarded video. With none ready, the handlers of the active scene hear of the failure at once.</summary>
    public static void ShowRewardedAd(RewardType type)
    {
        rewardType = type;
        if (TheManager.currentScene == MainGarageManager.SceneName)
            MainGarageManager.Instance?.HandleShowResultDiamond(Result.Failed);
    }
}
