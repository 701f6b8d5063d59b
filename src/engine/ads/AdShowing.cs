namespace Slipangle.Engine.Ads;

/// <summary>A rewarded video on the screen, handed to the presenter; its first answer ends it, later ones are ignored.</summary>
public sealed class AdShowing
{
    private readonly AdService service;

    internal AdShowing(AdService service, RewardedAd ad)
    {
        this.service = service;
        Ad = ad;
    }

    public RewardedAd Ad { get; }

    /// <summary>Whether the presenter has answered.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The video ran to its end: the reward is earned.</summary>
    public void Finish() => End(rewarded: true);

    /// <summary>The player shut the video before its end: nothing is earned.</summary>
    public void CloseEarly() => End(rewarded: false);

    private void End(bool rewarded)
    {
        if (IsOver)
            return;
        IsOver = true;
        service.Ended(this, rewarded);
    }
}
