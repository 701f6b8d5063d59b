using Slipangle.Engine.Ads;
using Slipangle.Game.Garage;

namespace Slipangle.Game.Services.Ads;

/// <summary>
/// Where a rewarded video is asked for, and where its result goes: the handler that the active scene and the type
/// asked for select. One lives for the whole run.
/// </summary>
public sealed class Advertisements : Component
{
    public static Advertisements? Instance;

    /// <summary>The type of the last request; a result that comes in later is routed by it.</summary>
    public static RewardType rewardType;

    protected override void OnCreate() => OneForTheRun.Claim(ref Instance, this);

    /// <summary>Asks for a rewarded video. With none ready, the handlers of the active scene hear of the failure at once.</summary>
    public static void ShowRewardedAd(RewardType type)
    {
        rewardType = type;
        var manager = FullScreenAdManager.Instance;
        if (manager.Exists() && AdService.Current?.IsRewardedReady(FullScreenAdManager.rewardedAdUnitId) == true)
        {
            manager.ShowRewardedAd();
            return;
        }
        Route(Result.Failed);
    }

    /// <summary>The video's reward has been earned.</summary>
    public void RewardedFinished() => Route(Result.Finished);

    /// <summary>
    /// The player shut the video before its end. It pays nothing, but the screen that asked for it hears so and puts
    /// its buttons back, as it does for a video that could not be shown.
    /// </summary>
    public void RewardedSkipped() => Route(Result.Skipped);

    /// <summary>Asked by result screens before they offer a video; the request itself copes with there being none.</summary>
    public static bool IsRewardedRedy() => true;

    /// <summary>The player has answered the consent question, whichever way: it is not asked again.</summary>
    public static void SetGDPRSettings(bool accepted) => Preferences.SetInt("GDPR", 1);

    private static void Route(Result result)
    {
        switch (Runtime.Current.Scenes.Active.Name)
        {
            // In the garage every video pays a diamond, whatever it was asked for.
            case MainGarageManager.SceneName:
                if (MainGarageManager.Instance.Exists())
                    MainGarageManager.Instance.HandleShowResultDiamond(result);
                break;
                // The open world offers no videos yet, and other scenes never did: a result there pays nothing.
        }
    }
}
