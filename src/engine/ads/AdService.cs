using Slipangle.Engine.Audio;

namespace Slipangle.Engine.Ads;

/// <summary>
/// The game's own rewarded-video provider. It is initialised with a key, loads one video at a time for a unit id,
/// says whether a unit has one ready, and shows it through the content's <see cref="Presenter"/>. While a video runs
/// it holds the game (time scale 0, the game's sounds paused) and gives back what it found afterwards; then it loads
/// the unit's next video. A key or unit id that is empty or not of its form leaves it with nothing ever ready.
/// It contacts no one: a video is something the presenter draws.
/// </summary>
/// <remarks>Everything happens on the main thread; events are raised from the frame or from the calls themselves.</remarks>
public sealed class AdService : EngineSystem
{
    /// <summary>Seconds of real time a rewarded video lasts.</summary>
    public const float RewardedSeconds = 5f;

    /// <summary>Seconds of real time a load takes unless a test says otherwise.</summary>
    public const float DefaultLoadSeconds = 1f;

    public const int KeyLength = 86;
    public const int UnitIdLength = 16;

    private readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    private bool initialising;
    private int served;
    private float heldTimeScale;
    private bool heldSoundsPaused;

    /// <summary>The provider of the running game, or null when it has none.</summary>
    public static AdService? Current => Runtime.IsRunning ? Runtime.Current.Get<AdService>() : null;

    /// <summary>Raised once the key has been taken, in the frame after <see cref="Initialise"/>.</summary>
    public event Action? Initialised;

    /// <summary>A video of the unit ran to its end: its reward is earned.</summary>
    public event Action<string, RewardedAd>? RewardReceived;

    /// <summary>A video of the unit was shut before its end: nothing is earned.</summary>
    public event Action<string, RewardedAd>? ClosedEarly;

    /// <summary>Draws the videos; registered by the content. Without one nothing is ever ready.</summary>
    public IAdPresenter? Presenter { get; set; }

    /// <summary>For tests: every load fails, so nothing is ever ready.</summary>
    public bool RefusesLoads { get; set; }

    /// <summary>Seconds of real time from asking for a video to its being ready; tests may lengthen or shorten it.</summary>
    public float LoadSeconds { get; set; } = DefaultLoadSeconds;

    /// <summary>For tests: a shown video ends at once, earned, without being presented.</summary>
    public bool FinishesAtOnce { get; set; }

    public bool IsInitialised { get; private set; }

    /// <summary>The video on the screen, or null.</summary>
    public AdShowing? Showing { get; private set; }

    /// <summary>An 86-character key of letters and digits.</summary>
    public static bool IsKey(string? key) => key is { Length: KeyLength } && key.All(char.IsAsciiLetterOrDigit);

    /// <summary>A unit id of 16 lowercase hexadecimal digits.</summary>
    public static bool IsUnitId(string? unitId) =>
        unitId is { Length: UnitIdLength } && unitId.All(static c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    /// <summary>Takes the key; <see cref="Initialised"/> follows in the next frame. A key not of its form is refused.</summary>
    public void Initialise(string? key)
    {
        if (!IsKey(key))
        {
            Log.Warning("The ad key is empty or not 86 letters and digits: no video will be shown");
            return;
        }
        initialising = true;
    }

    /// <summary>Starts loading a video for the unit, unless one is loading or ready there already.</summary>
    public void LoadRewarded(string? unitId)
    {
        if (!IsInitialised)
        {
            Log.Warning("A video was asked for before the ad provider was initialised");
            return;
        }
        if (!IsUnitId(unitId))
        {
            Log.Warning($"The ad unit '{unitId}' is not 16 lowercase hexadecimal digits: no video will be loaded");
            return;
        }
        if (RefusesLoads)
        {
            Log.Warning($"No video could be loaded for the ad unit {unitId}");
            return;
        }
        if (slots.ContainsKey(unitId!))
            return;
        slots[unitId!] = new Slot { LoadLeft = LoadSeconds };
    }

    /// <summary>Whether the unit has a video loaded and there is a way to show it.</summary>
    public bool IsRewardedReady(string? unitId) =>
        Showing is null && (Presenter is not null || FinishesAtOnce) && unitId is not null &&
        slots.TryGetValue(unitId, out var slot) && slot.Ready is not null;

    /// <summary>Shows the unit's loaded video and holds the game until it ends. False when none is ready.</summary>
    public bool ShowRewarded(string? unitId)
    {
        if (!IsRewardedReady(unitId))
            return false;
        var ad = slots[unitId!].Ready!;
        slots.Remove(unitId!);
        var clock = Runtime.Clock;
        heldTimeScale = clock.TimeScale;
        heldSoundsPaused = AudioMixer.Current?.Paused ?? false;
        Showing = new AdShowing(this, ad);
        Hold();
        if (FinishesAtOnce)
            Showing.Finish();
        else
            Presenter!.Present(Showing);
        return true;
    }

    public override void Frame()
    {
        if (initialising)
        {
            initialising = false;
            IsInitialised = true;
            Initialised?.Invoke();
        }
        foreach (var (unitId, slot) in slots)
        {
            if (slot.Ready is not null)
                continue;
            slot.LoadLeft -= Runtime.Clock.RealFrameTime;
            if (slot.LoadLeft <= 0f)
                slot.Ready = new RewardedAd(unitId, served++, RewardedSeconds);
        }
        // Whatever the game set during the frame, it stays held while a video runs.
        if (Showing is not null)
            Hold();
    }

    internal void Ended(AdShowing showing, bool rewarded)
    {
        if (showing != Showing)
            return;
        Showing = null;
        Runtime.Clock.TimeScale = heldTimeScale;
        if (AudioMixer.Current is { } mixer)
            mixer.Paused = heldSoundsPaused;
        var ad = showing.Ad;
        LoadRewarded(ad.UnitId);
        if (rewarded)
            RewardReceived?.Invoke(ad.UnitId, ad);
        else
            ClosedEarly?.Invoke(ad.UnitId, ad);
    }

    private void Hold()
    {
        Runtime.Clock.TimeScale = 0f;
        if (AudioMixer.Current is { } mixer)
            mixer.Paused = true;
    }

    private sealed class Slot
    {
        public float LoadLeft;
        public RewardedAd? Ready;
    }
}
