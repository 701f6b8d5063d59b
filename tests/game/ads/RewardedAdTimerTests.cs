/*
 * Checks the cool-down held in RewardedAdTimer's static fields and shown by each timer on its
 * button and fill sprite. A test begins one by setting value to 0 and startedTime to the current
 * game time, then advances the clock and reads the button.
 */
using Slipangle.Engine.Widgets;
using Slipangle.Game.Services.Ads;

namespace Slipangle.Tests.Game.Ads;

/// <summary>The cool-down the rewarded buttons share: 80 s of game time after a video has paid.</summary>
public sealed class RewardedAdTimerTests
{
    private readonly TestGame game = new();

    public RewardedAdTimerTests()
    {
        // Static fields outlive a test, so they are cleared for each one. From this state the
        // first timer made comes up ready, not cooling down.
        RewardedAdTimer.opened = 0;
        RewardedAdTimer.value = 0f;
    }

    private (Button Button, Sprite Fill) Timer()
    {
        var holder = new SceneObject("Video button");
        var timer = holder.AddComponent<RewardedAdTimer>();
        timer.button = holder.AddComponent<Button>();
        timer.sprite = new SceneObject("Fill", holder).AddComponent<Sprite>();
        game.Frames();
        return (timer.button, timer.sprite);
    }

    [Fact]
    public void A_cool_down_begun_at_100_s_frees_the_buttons_at_180_s_and_stands_still_while_the_game_is_paused()
    {
        var (button, fill) = Timer();
        Assert.True(button.IsEnabled);
        // Brings the clock to 100 s however many frames building the button took.
        game.Seconds(100f - (float)game.Runtime.Clock.Time);
        RewardedAdTimer.value = 0f;
        RewardedAdTimer.startedTime = (float)game.Runtime.Clock.Time;

        game.Seconds(40f);
        Assert.False(button.IsEnabled);
        Assert.InRange(fill.fillAmount, 0.49f, 0.51f);
        game.Runtime.Clock.TimeScale = 0f;
        // The pause is longer than the 40 s still to run, so a timer counting real time would free
        // the button here.
        game.Seconds(60f);
        Assert.False(button.IsEnabled);
        game.Runtime.Clock.TimeScale = 1f;
        // Game time since the start is now 79.9 s, just short of 80; the next step takes it to
        // 80.1.
        game.Seconds(39.9f);
        Assert.False(button.IsEnabled);
        game.Seconds(0.2f);
        Assert.True(button.IsEnabled);
        Assert.Equal(1f, fill.fillAmount);
    }

    [Fact]
    public void A_button_made_later_shows_the_running_cool_down_rather_than_starting_ready()
    {
        Timer();
        RewardedAdTimer.value = 0f;
        RewardedAdTimer.startedTime = (float)game.Runtime.Clock.Time;
        game.Seconds(20f);

        var (button, fill) = Timer();

        Assert.Equal(2, RewardedAdTimer.opened);
        Assert.False(button.IsEnabled);
        // 20 of 80 s is 0.25; the range leaves room for the frame that building the second button
        // runs.
        Assert.InRange(fill.fillAmount, 0.24f, 0.27f);
    }
}
