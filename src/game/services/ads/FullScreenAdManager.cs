using Slipangle.Engine.Ads;

namespace Slipangle.Game.Services.Ads;

/// <summary>
/// The game's side of the ad provider: it starts the provider with the key from the settings, keeps a rewarded video
/// loaded for the unit from the settings, shows it when asked, and hands its ending to <see cref="Advertisements"/>.
/// One lives for the whole run.
/// </summary>
public sealed class FullScreenAdManager : Component
{
    /// <summary>Names in settings.json.</summary>
    public const string SdkKeySetting = "AdSdkKey", RewardedAdUnitSetting = "RewardedAdUnitId";

    public static FullScreenAdManager? Instance;

    /// <summary>The provider's key: 86 letters and digits.</summary>
    public string sdkKey = "";

    /// <summary>The rewarded unit: 16 lowercase hexadecimal digits.</summary>
    public static string rewardedAdUnitId = "";

    private static AdService? Ads => AdService.Current;

    private bool IsTheOne => Instance == this;

    protected override void OnCreate()
    {
        if (!OneForTheRun.Claim(ref Instance, this))
            return;
        sdkKey = Settings.Get(SdkKeySetting);
        rewardedAdUnitId = Settings.Get(RewardedAdUnitSetting);
    }

    protected override void OnEnable()
    {
        if (!IsTheOne || Ads is not { } ads)
            return;
        ads.RewardReceived += OnRewarded;
        ads.ClosedEarly += OnClosedEarly;
    }

    protected override void OnDisable()
    {
        if (Ads is not { } ads)
            return;
        ads.RewardReceived -= OnRewarded;
        ads.ClosedEarly -= OnClosedEarly;
    }

    protected override void OnStart()
    {
        if (!IsTheOne || Ads is not { } ads)
            return;
        ads.Initialised += OnInitialised;
        ads.Initialise(sdkKey);
    }

    protected override void OnDestroy()
    {
        if (Ads is { } ads)
            ads.Initialised -= OnInitialised;
    }

    /// <summary>Shows the loaded rewarded video; with none loaded only says so.</summary>
    public void ShowRewardedAd()
    {
        if (Ads?.ShowRewarded(rewardedAdUnitId) != true)
            Log.Info("Rewarded Ad Not Ready Yet!");
    }

    /// <summary>The provider's word that a video's reward is earned.</summary>
    public void OnRewarded(string adUnitId, RewardedAd ad)
    {
        if (Advertisements.Instance.Exists())
            Advertisements.Instance.RewardedFinished();
    }

    private void OnClosedEarly(string adUnitId, RewardedAd ad)
    {
        if (Advertisements.Instance.Exists())
            Advertisements.Instance.RewardedSkipped();
    }

    private void OnInitialised()
    {
        Log.Info("The ad provider is initialised");
        Ads?.LoadRewarded(rewardedAdUnitId);
    }
}
