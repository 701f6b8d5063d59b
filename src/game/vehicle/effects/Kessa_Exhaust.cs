using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// An exhaust's smoke and flames: thick smoke under throttle, and a pop of flame with a bang when the driver lifts
/// near the top of the revs, or for as long as the nitro burns.
/// </summary>
public sealed class Kessa_Exhaust : Component
{
    /// <summary>km/h above which the smoke is left as it is: at speed it streams away unseen.</summary>
    private const float SmokeSpeedLimit = 150f;

    /// <summary>Seconds a lift-off pop may burn.</summary>
    private const float PopSeconds = 0.5f;

    public const string FlameSoundName = "Exhaust Flame AudioSource";

    public Kessa_Settings? KessaSettingsInstance;

    public Kessa_Settings KessaSettings => KessaSettingsInstance ??= Kessa_Settings.Instance;

    public Kessa_CarControllerV3? carController;
    public ParticleSystem? flame;
    public Light? flameLight;

    /// <summary>Seconds the current pop has burned.</summary>
    public float flameTime;
    public AudioSource? flameSource;
    public Colour flameColor = new(1f, 0f, 0f, 1f);
    public Colour boostFlameColor = new(0f, 0f, 1f, 1f);

    /// <summary>Flames all the time, to look at them in the garage.</summary>
    public bool previewFlames;
    public Flare? lensFlare;

    private ParticleSystem? smoke;

    protected override void OnStart()
    {
        carController = GetComponentInParent<Kessa_CarControllerV3>();
        smoke = GetComponent<ParticleSystem>();
        flameSource = Kessa_CreateAudioSource.NewAudioSource(SceneObject, FlameSoundName, 10f, 25f, 1f, null, false,
            false, false);
    }

    protected override void OnFrame()
    {
        if (carController is null)
            return;
        if (!carController.engineRunning)
        {
            ShowFlames(false);
            return;
        }
        var car = carController;
        float gas = car._gasInput;
        if (smoke is not null && car.speed < SmokeSpeedLimit)
            smoke.Emission.RateOverTime = gas > 0.05f ? 50f : 5f;
        if (gas >= 0.25f)
            flameTime = 0f;
        bool boosting = car._boostInput >= 1.5f;
        bool pop = car.useExhaustFlame && car.engineRPM >= 5000f && car.engineRPM <= 5500f && gas <= 0.25f &&
                   flameTime <= PopSeconds;
        ShowFlames(pop || boosting || previewFlames);
        if (!(pop || boosting || previewFlames))
            return;
        var colour = boosting ? boostFlameColor : flameColor;
        if (flame is not null)
            flame.Main.StartColour = colour;
        if (flameLight is not null)
        {
            flameLight.Colour = colour;
            flameLight.Intensity = (flameSource?.pitch ?? 1f) * 3f * Runtime.Current.Dice.Range(0.25f, 1f);
        }
        flameTime += Runtime.Current.Clock.FrameTime;
        var clips = KessaSettings.exhaustFlameClips;
        if (flameSource is { isPlaying: false } bang && clips.Length > 0)
        {
            bang.clip = clips[Runtime.Current.Dice.Range(0, clips.Length)];
            bang.Play();
        }
    }

    private void ShowFlames(bool on)
    {
        if (flame is not null)
            flame.Emission.Enabled = on;
        Show(lensFlare, on);
        Show(flameLight, on);
    }

    /// <summary>Shows a part by its object, or by itself when it sits on the exhaust's own object.</summary>
    private void Show(Component? part, bool on)
    {
        if (part is null)
            return;
        if (part.SceneObject == SceneObject)
            part.Enabled = on;
        else
            part.SceneObject.SetActive(on);
    }
}
