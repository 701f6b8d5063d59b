using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// A lamp of a car template that follows the driver: head lights by their beams, brake lights by the brake, reverse
/// lights in reverse, indicators blinking by the car's timer. Each eases toward its target, never snaps.
/// </summary>
public sealed class Kessa_Light : Component
{
    public enum LightType { HeadLight, BrakeLight, ReverseLight, Indicator }

    /// <summary>Seconds of the indicator's cycle, lit for the first half.</summary>
    private const float IndicatorCycle = 1f;
    private const float IndicatorLitFor = 0.5f;

    /// <summary>The tick sounds in this much of the start of each cycle.</summary>
    private const float IndicatorTickWindow = 0.05f;

    public const string IndicatorSoundName = "Indicator Sound AudioSource";

    public Kessa_Settings? KessaSettingsInstance;

    public Kessa_Settings KessaSettings => KessaSettingsInstance ??= Kessa_Settings.Instance;

    public Kessa_CarControllerV3? carController;
    public Light? _light;

    /// <summary>The pool the lamp throws on the road, when the settings ask for one.</summary>
    public Decal? projector;
    public LightType lightType = LightType.HeadLight;

    /// <summary>How readily the lamp follows its target: 1 covers most of the way in a twentieth of a second.</summary>
    public float inertia = 1f;
    public Kessa_CarControllerV3.IndicatorsOn indicatorsOn;
    public AudioSource? indicatorSound;

    protected override void OnStart()
    {
        carController = GetComponentInParent<Kessa_CarControllerV3>();
        _light = GetComponent<Light>();
        if (KessaSettings.useLightProjectorForLightingEffect && KessaSettings.projector is { } template && _light is not null)
            MakeProjector(template);
        if (lightType == LightType.Indicator && carController is not null)
            indicatorSound = FindIndicatorSound(carController.SceneObject);
    }

    protected override void OnFrame()
    {
        if (carController is null || _light is null)
            return;
        Lighting();
        if (projector is not null)
            Projectors();
    }

    /// <summary>Eases the lamp toward what the car asks of it now.</summary>
    public void Lighting()
    {
        var car = carController!;
        float target = lightType switch
        {
            LightType.HeadLight => HeadLightTarget(car),
            LightType.BrakeLight => car._brakeInput >= 0.1f ? 1f : car.lowBeamHeadLightsOn ? 0.3f : 0f,
            LightType.ReverseLight => car.direction == -1 ? 1f : 0f,
            _ => Indicators(car),
        };
        _light!.Intensity = Scalar.Lerp(_light.Intensity, target, Runtime.Current.Clock.FrameTime * inertia * 20f);
    }

    /// <summary>An indicator's target: lit for the first half of each second while its side blinks; ticks at the
    /// start of each cycle.</summary>
    public float Indicators(Kessa_CarControllerV3 car)
    {
        indicatorsOn = car.indicatorsOn;
        float side = car.Transform.InverseTransformPoint(Transform.Position).X;
        bool blinking = indicatorsOn switch
        {
            Kessa_CarControllerV3.IndicatorsOn.Right => side >= 0f,
            Kessa_CarControllerV3.IndicatorsOn.Left => side <= 0f,
            Kessa_CarControllerV3.IndicatorsOn.All => true,
            _ => false,
        };
        if (!blinking)
            return 0f;
        if (car.indicatorTimer <= IndicatorTickWindow && indicatorSound is { isPlaying: false } tick)
            tick.Play();
        if (car.indicatorTimer >= IndicatorCycle)
            car.indicatorTimer = 0f;
        return car.indicatorTimer < IndicatorLitFor ? 1f : 0f;
    }

    /// <summary>The road pool follows the lamp's colour and strength, and is there only while the lamp is.</summary>
    public void Projectors()
    {
        projector!.Colour = _light!.Colour;
        projector.Opacity = _light.Intensity;
        projector.Enabled = _light.Enabled;
    }

    private float HeadLightTarget(Kessa_CarControllerV3 car)
    {
        var lamp = _light!;
        if (car.highBeamHeadLightsOn)
        {
            lamp.Range = 200f;
            lamp.SpotAngle = 45f;
            Transform.LocalRotation = Quaternion.Identity;
            return 1f;
        }
        if (car.lowBeamHeadLightsOn)
        {
            lamp.Range = 50f;
            lamp.SpotAngle = 90f;
            Transform.LocalRotation = Angles.Euler(10f, 0f, 0f);
            return 0.6f;
        }
        return 0f;
    }

    private void MakeProjector(SceneObject template)
    {
        var made = SceneObject.Instantiate(template, Transform);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        if (lightType != LightType.HeadLight)
        {
            // Tail lamps throw their pool down and back.
            bool ahead = carController is not null &&
                         carController.Transform.InverseTransformPoint(Transform.Position).Z > 0f;
            made.Transform.LocalRotation = Angles.Euler(20f, ahead ? 0f : 180f, 0f);
        }
        projector = made.GetComponentInChildren<Decal>();
    }

    private AudioSource FindIndicatorSound(SceneObject car)
    {
        var existing = car.Transform.Find(Kessa_CreateAudioSource.AllAudioSourcesName + "/" + IndicatorSoundName);
        return existing?.SceneObject.GetComponent<AudioSource>() ??
               Kessa_CreateAudioSource.NewAudioSource(car, IndicatorSoundName, 1f, 3f, 1f,
                   KessaSettings.indicatorClip, false, false, false);
    }
}
