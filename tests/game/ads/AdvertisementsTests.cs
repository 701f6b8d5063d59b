/*
 * Follows a rewarded video from request to payment through Advertisements, using an AdRun whose
 * presenter holds the showing until the test calls Finish or CloseEarly. AdRun resets the static
 * manager instances and waits out the first load, so with a valid key a video is ready as soon as
 * it is constructed. Results are read from the wallet, the garage's warning and its loading panel.
 */
using Slipangle.Engine.Ads;
using Slipangle.Game.Services.Ads;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game.Ads;

/// <summary>Where a rewarded video's ending goes: asked for, shown, finished or shut, and what it pays.</summary>
public sealed class AdvertisementsTests
{
    [Theory]
    [InlineData(RewardType.Diamond)]
    [InlineData(RewardType.Double)]
    [InlineData(RewardType.Reward)]
    [InlineData(RewardType.Nitro)]
    public void In_the_garage_a_finished_video_of_any_type_pays_one_diamond_once(RewardType type)
    {
        using var run = new AdRun();

        Advertisements.ShowRewardedAd(type);
        Assert.Equal(1, run.Presenter.Shown);
        Assert.Equal(0, Wallet.Diamond);
        run.Presenter.Showing!.Finish();
        // A showing may report its end twice; the second report must not pay again.
        run.Presenter.Showing.Finish();

        Assert.Equal(1, Wallet.Diamond);
        Assert.Equal(type, Advertisements.rewardType);
        Assert.False(run.Garage.adLoadingParent!.ActiveSelf);
        Assert.Equal(0f, RewardedAdTimer.value);
    }

    /// <summary>
    /// Starts from the garage's own method, so that both the loading panel and the warning are
    /// covered: closing early must hide the one and show the other.
    /// </summary>
    [Fact]
    public void A_video_shut_early_pays_nothing_and_the_garage_says_it_was_skipped()
    {
        using var run = new AdRun();
        run.Garage.ShowRewardedVideo();
        Assert.True(run.Garage.adLoadingParent!.ActiveSelf);

        run.Presenter.Showing!.CloseEarly();

        Assert.Equal(0, Wallet.Diamond);
        Assert.Equal("Video was skipped!", run.Warning);
        Assert.False(run.Garage.adLoadingParent.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a key")]
    public void Without_a_key_of_its_form_a_request_fails_at_once(string key)
    {
        using var run = new AdRun(key: key);

        run.Garage.ShowRewardedVideo();

        // No time passes between request and checks, so the refusal has to come within the call
        // itself. The player reads the same words as when a video is still loading.
        Assert.Equal(0, run.Presenter.Shown);
        Assert.Equal("Loading video... Please try again later.", run.Warning);
        Assert.False(run.Garage.adLoadingParent!.ActiveSelf);
    }

    [Fact]
    public void A_request_while_the_next_video_loads_fails_and_the_one_after_it_is_shown()
    {
        using var run = new AdRun();
        Advertisements.ShowRewardedAd(RewardType.Diamond);
        run.Presenter.Showing!.Finish();

        // Finishing a video leaves none ready until the next has loaded. The refused request is
        // not queued either: Shown ends at 2 for three requests.
        Advertisements.ShowRewardedAd(RewardType.Diamond);
        Assert.Equal("Loading video... Please try again later.", run.Warning);
        run.Seconds(AdService.DefaultLoadSeconds + 0.1f);
        Advertisements.ShowRewardedAd(RewardType.Diamond);
        run.Presenter.Showing!.Finish();

        Assert.Equal(2, run.Presenter.Shown);
        Assert.Equal(2, Wallet.Diamond);
    }

    [Fact]
    public void A_video_finished_in_a_map_scene_pays_nothing()
    {
        // The scene's objects are the same as in the garage runs, MainGarageManager included; only
        // the scene name differs, and that alone stops the payment.
        using var run = new AdRun("Map2");

        Advertisements.ShowRewardedAd(RewardType.Diamond);
        run.Presenter.Showing!.Finish();

        Assert.Equal(0, Wallet.Diamond);
        Assert.Null(run.Warning);
    }

    [Fact]
    public void A_second_manager_of_either_kind_removes_itself_and_the_first_lives_on()
    {
        using var run = new AdRun();
        var first = (Advertisements.Instance, FullScreenAdManager.Instance);

        var second = new SceneObject("Again");
        second.AddComponent<Advertisements>();
        second.AddComponent<FullScreenAdManager>();
        // Lets the duplicates' removal take effect; it takes their whole scene object with it. The
        // single diamond paid below shows that no duplicate answers the video as well.
        run.Seconds(0.1f);

        Assert.Equal(first, (Advertisements.Instance, FullScreenAdManager.Instance));
        Assert.False(second.Exists());
        Advertisements.ShowRewardedAd(RewardType.Diamond);
        run.Presenter.Showing!.Finish();
        Assert.Equal(1, Wallet.Diamond);
    }
}
