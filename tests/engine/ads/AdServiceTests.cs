/*
 * Drives the ad service through a test game, from initialising and loading to showing and ending a
 * video. The constructor registers a mixer and the service with the runtime and collects both
 * ending events in lists, so tests can count them. A video becomes ready only after the service is
 * initialised, a frame has run and the load time has passed; Ready goes through that order. The
 * presenter stub keeps the showing it is handed, and the tests end it by hand with Finish or
 * CloseEarly.
 */
using Slipangle.Engine.Ads;
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Engine.Ads;

/// <summary>The game's own rewarded-video provider, with a presenter that only keeps what it is handed.</summary>
public sealed class AdServiceTests
{
    /// <summary>
    /// Sixteen lowercase hex digits; the misformed units below each break the length or the
    /// alphabet.
    /// </summary>
    private const string Unit = "0123456789abcdef";
    /// <summary>
    /// 28 times 3 characters plus 2 makes 86, so the cut to 85 and the one with a letter added miss
    /// the length by one.
    /// </summary>
    private static readonly string Key = string.Concat(Enumerable.Repeat("Ab3", 28)) + "Zz";

    private readonly TestGame game = new();
    private readonly AdService ads;
    private readonly Presenter presenter = new();
    private readonly AudioMixer mixer;
    private readonly List<RewardedAd> rewarded = [];
    private readonly List<RewardedAd> closed = [];

    public AdServiceTests()
    {
        mixer = game.Runtime.Add(new AudioMixer());
        ads = game.Runtime.Add(new AdService { Presenter = presenter, LoadSeconds = 0.5f });
        ads.RewardReceived += (_, ad) => rewarded.Add(ad);
        ads.ClosedEarly += (_, ad) => closed.Add(ad);
    }

    /// <summary>
    /// Initialising takes effect on a frame, hence the frame before the load is asked for. The
    /// second that follows outlasts the 0.5 s load. With a misformed key or unit, or loads refused,
    /// it returns with nothing ready.
    /// </summary>
    private void Ready(string? key = null, string unit = Unit)
    {
        ads.Initialise(key ?? Key);
        game.Frames();
        ads.LoadRewarded(unit);
        game.Seconds(1f);
    }

    /// <summary>
    /// Each row spoils just one of the two values and keeps the other well formed, so a failure
    /// points at the value that was let through.
    /// </summary>
    public static TheoryData<string, string> MisformedKeysAndUnits() => new()
    {
        { "", Unit },
        { Key[..85], Unit },
        { Key + "a", Unit },
        { Key[..85] + "-", Unit },
        { Key, "" },
        { Key, "0123456789ABCDEF" },
        { Key, "0123456789abcde" },
        { Key, "0123456789abcdef0" },
        { Key, "0123456789abcdeg" },
    };

    [Theory]
    [MemberData(nameof(MisformedKeysAndUnits))]
    public void A_key_or_unit_not_of_its_form_never_gets_a_video_ready(string key, string unit)
    {
        Ready(key, unit);
        // Rules out a load that is merely late, as this is ten times the load time.
        game.Seconds(5f);

        Assert.False(ads.IsRewardedReady(unit));
        Assert.False(ads.ShowRewarded(unit));
        Assert.Null(presenter.Showing);
    }

    [Fact]
    public void A_video_is_ready_only_after_its_load_and_only_for_its_unit()
    {
        ads.LoadSeconds = 2f;
        ads.Initialise(Key);
        Assert.False(ads.IsInitialised);
        game.Frames();
        Assert.True(ads.IsInitialised);
        ads.LoadRewarded(Unit);

        // The two waits straddle the 2 s load: not ready at 1.9 s, ready at 2.1 s.
        game.Seconds(1.9f);
        Assert.False(ads.IsRewardedReady(Unit));
        game.Seconds(0.2f);
        Assert.True(ads.IsRewardedReady(Unit));
        Assert.False(ads.IsRewardedReady("fedcba9876543210"));
    }

    [Fact]
    public void Refused_loads_and_a_missing_presenter_leave_nothing_to_show()
    {
        ads.RefusesLoads = true;
        Ready();
        Assert.False(ads.IsRewardedReady(Unit));

        ads.RefusesLoads = false;
        ads.LoadRewarded(Unit);
        game.Seconds(1f);
        ads.Presenter = null;
        Assert.False(ads.ShowRewarded(Unit));
        // A show that fails must not leave the game held at time scale 0.
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_video_holds_the_game_while_it_runs_and_gives_back_the_pace_and_sounds_it_found()
    {
        Ready();
        var clock = game.Runtime.Clock;
        // Differs from the normal pace of 1, so giving back a fixed 1 at the end would be noticed.
        clock.TimeScale = 0.5f;

        Assert.True(ads.ShowRewarded(Unit));
        Assert.Equal(0f, clock.TimeScale);
        Assert.True(mixer.Paused);
        // Something in the game that sets its own pace meanwhile is held again by the end of the frame.
        clock.TimeScale = 1f;
        game.Frames();
        Assert.Equal(0f, clock.TimeScale);

        presenter.Showing!.Finish();
        // The pace from before the show comes back, not the 1 that was written while the video
        // ran.
        Assert.Equal(0.5f, clock.TimeScale);
        Assert.False(mixer.Paused);
        Assert.Null(ads.Showing);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_video_ends_once_paying_only_when_it_ran_to_its_end(bool finished, int rewards, int closings)
    {
        Ready();
        ads.ShowRewarded(Unit);
        var showing = presenter.Showing!;

        if (finished)
            showing.Finish();
        else
            showing.CloseEarly();
        // The showing is already over, so these calls must raise nothing: the finished case stays
        // at one reward and no closing, the other at one closing and no reward.
        showing.Finish();
        showing.CloseEarly();

        Assert.Equal(rewards, rewarded.Count);
        Assert.Equal(closings, closed.Count);
        Assert.True(showing.IsOver);
    }

    [Fact]
    public void The_next_video_loads_after_one_is_shown_and_not_while_it_runs()
    {
        Ready();
        ads.ShowRewarded(Unit);
        var first = presenter.Showing!;
        // Four times the load time, so a load running behind the video would have finished by now.
        game.Seconds(2f);
        Assert.False(ads.IsRewardedReady(Unit));
        Assert.False(ads.ShowRewarded(Unit));

        first.CloseEarly();
        Assert.False(ads.IsRewardedReady(Unit));
        // No load is asked for here: the service starts the next one itself, and 0.6 s just covers
        // its 0.5 s.
        game.Seconds(0.6f);
        Assert.True(ads.ShowRewarded(Unit));
        // The show refused while the first video ran has not used up a number.
        Assert.Equal(first.Ad.Number + 1, presenter.Showing!.Ad.Number);
        Assert.Equal(AdService.RewardedSeconds, presenter.Showing.Ad.Seconds);
    }

    [Fact]
    public void A_test_may_have_a_video_finish_at_once_without_a_presenter()
    {
        ads.Presenter = null;
        ads.FinishesAtOnce = true;
        Ready();

        Assert.True(ads.ShowRewarded(Unit));

        // No frame runs between the show and this check, so the reward must arrive within
        // ShowRewarded itself.
        Assert.Single(rewarded);
        Assert.Null(ads.Showing);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.False(mixer.Paused);
    }

    private sealed class Presenter : IAdPresenter
    {
        /// <summary>
        /// Stays set after a video ends and is replaced by the next, so a test that needs the
        /// earlier one keeps its own reference.
        /// </summary>
        public AdShowing? Showing;

        public void Present(AdShowing showing) => Showing = showing;
    }
}
