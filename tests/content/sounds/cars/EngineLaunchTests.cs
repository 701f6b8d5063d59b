using Slipangle.Content.Cars;
using Slipangle.Content.Sounds.Cars;
using Slipangle.Engine.Audio;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Content.Sounds.Cars;

/// <summary>
/// A car's engine sound through a standing start: idle, full throttle through three gears with their shifts, then a
/// lift to a coast, rendered through the mixer as the player hears it from the chase camera. Set SLIPANGLE_SOUND_OUT to a
/// folder to have the launches written there as WAV files.
/// </summary>
public sealed class EngineLaunchTests
{
    private const int FramesPerSecond = 60;
    private const int Rate = AudioClip.SampleRate;

    /// <summary>One moment of the launch: the revs, the throttle and whether a gear change is under way.</summary>
    private readonly record struct Moment(float Rpm, float Gas, bool Shifting);

    /// <summary>The script of the launch, second by second.</summary>
    private static Moment At(float t)
    {
        if (t < 1f)
            return new(1000f, 0f, false);
        (float Start, float From, float To, float Seconds)[] gears = [(1f, 1500f, 6500f, 2f), (3.35f, 4200f, 6500f, 3f),
            (6.7f, 4500f, 6300f, 3.5f)];
        foreach (var (start, from, to, seconds) in gears)
        {
            if (t < start + seconds)
                return new(Scalar.Lerp(from, to, (t - start) / seconds), 1f, false);
            if (t < start + seconds + 0.35f)
                return new(Scalar.Lerp(to, to * 0.66f, (t - start - seconds) / 0.35f), 1f, true);
        }
        return new(Scalar.Lerp(6300f, 1200f, (t - 10.55f) / 3f), 0f, false);
    }

    private const float LaunchSeconds = 14f;

    public static TheoryData<string> Cars() => new("010", "030", "095");

    [Theory]
    [MemberData(nameof(Cars))]
    public void Through_a_launch_the_engine_note_follows_the_revs_and_the_mix_stays_under_the_limiter(string id)
    {
        var car = CarCatalogue.Find(id)!;
        var (sound, pitches) = Launch(car);
        WriteIfAsked($"launch-{id}-{car.Voice}.wav", sound);

        Assert.True(sound.All(float.IsFinite));
        float peak = sound.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, 0.8f);

        // Every tenth of a second the engine's firing, measured in the sound, is where the pitch put it.
        float firing = EngineTone.Of(car.Voice).FiringHz;
        int window = Rate / 10;
        var misses = new List<string>();
        int measured = 0;
        for (int frame = 30; (frame + 6) * Rate / FramesPerSecond + window < sound.Length / 2; frame += 6)
        {
            if (At(frame / (float)FramesPerSecond).Shifting)
                continue;
            int from = frame * Rate / FramesPerSecond;
            var left = new float[window];
            for (int i = 0; i < window; i++)
                left[i] = sound[2 * (from + i)];
            float expected = firing * pitches[frame + window * FramesPerSecond / Rate / 2];
            float heard = Periodicity.RepeatHz(left, expected);
            measured++;
            if (MathF.Abs(heard / expected - 1f) > 0.06f)
                misses.Add($"{frame / 60f:0.0} s: {heard:0.0} Hz for {expected:0.0}");
        }
        Assert.True(misses.Count <= measured / 10, $"{misses.Count} of {measured}: " + string.Join("; ", misses));
    }

    /// <summary>Runs the launch; returns the stereo mix and the engine loops' pitch in each frame.</summary>
    private static (float[] Sound, float[] Pitches) Launch(CarSpec design)
    {
        var game = new TestGame();
        // A garage brought up by an earlier test leaves the game in a menu, where engines are kept silent.
        TheManager.menu = false;
        CarSounds.Register(game.Runtime.Templates);
        var mixer = game.Runtime.Add(new AudioMixer());
        mixer.HostPulls = true;
        var holder = new SceneObject(design.Name);
        var car = holder.AddComponent<Kessa_CarControllerV3>();
        car.KessaSettingsInstance = new Kessa_Settings();
        car.maxEngineSoundVolume = 1f;
        CarSounds.Engine(design).Apply(car);
        car.SoundsInitialize();
        (car.engineRunning, car.fuelInput) = (true, 1f);
        var ears = new SceneObject("Ears");
        ears.Transform.Position = new Vector3(0f, 1.5f, -4f);
        ears.AddComponent<AudioListener>();

        int frames = (int)(LaunchSeconds * FramesPerSecond);
        var sound = new float[frames * (Rate / FramesPerSecond) * 2];
        var pitches = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            var moment = At(f / (float)FramesPerSecond);
            (car.engineRPM, car.gasInput, car.changingGear) = (moment.Rpm, moment.Gas, moment.Shifting);
            game.Frames(1);
            // Both driven wheels update the sound each frame.
            car.ApplyEngineSound();
            car.ApplyEngineSound();
            pitches[f] = car.engineSoundOn!.pitch;
            int block = Rate / FramesPerSecond;
            mixer.Render(sound.AsSpan(f * block * 2, block * 2));
        }
        return (sound, pitches);
    }

    private static void WriteIfAsked(string name, float[] stereo)
    {
        if (Environment.GetEnvironmentVariable("SLIPANGLE_SOUND_OUT") is { Length: > 0 } folder)
            WavWriter.WriteFile(Path.Combine(folder, name), stereo);
    }
}
