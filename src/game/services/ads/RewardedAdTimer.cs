using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Services.Ads;

/// <summary>
/// The cool-down of the rewarded buttons: after a video has paid, every rewarded button in every scene stays
/// disabled for 80 s of game time, its sprite filling as the wait runs out. The timer may sit on an object that
/// stays shown beside its button, to bring back a button that the payment hid.
/// </summary>
public sealed class RewardedAdTimer : Component
{
    public const float CoolDownSeconds = 80f;

    /// <summary>Progress of the cool-down; 1 is ready.</summary>
    public static float value;

    /// <summary>Game time at which the cool-down began.</summary>
    public static float startedTime;

    /// <summary>How many timers have started in this run.</summary>
    public static int opened;

    public Sprite? sprite;
    public Button? button;

    protected override void OnStart()
    {
        opened++;
        if (opened != 1)
            return;
        if (sprite is not null)
            sprite.fillAmount = 1f;
        if (button is not null)
            button.IsEnabled = true;
        value = 1f;
        startedTime = (float)Runtime.Current.Clock.Time;
    }

    protected override void OnFrame()
    {
        if (value < 1f)
        {
            value = ((float)Runtime.Current.Clock.Time - startedTime) / CoolDownSeconds;
            if (sprite is not null)
                sprite.fillAmount = Math.Clamp(value, 0f, 1f);
            if (button is not null)
                button.IsEnabled = false;
        }
        else
        {
            if (button is not null)
            {
                // A button a paid video took away comes back as the wait runs out.
                button.SceneObject.SetActive(true);
                button.IsEnabled = true;
            }
            if (sprite is not null)
                sprite.fillAmount = 1f;
        }
    }
}
