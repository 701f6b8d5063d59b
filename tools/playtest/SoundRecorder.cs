using Slipangle.Engine.Audio;
using Slipangle.Game.State;
using Slipangle.Playtest.Listening;

namespace Slipangle.Playtest;

/// <summary>
/// While a script records, the mix of every frame goes to a WAV file, so that what the game sounds like can be
/// heard, or measured, without a sound card. The recorder pulls the mixer as a sound device would. It keeps what it
/// heard, and the player's car's revs and gears frame by frame, for <c>listen</c> to measure.
/// </summary>
internal sealed class SoundRecorder : IDisposable
{
    private const int FrameSamples = AudioClip.SampleRate / 60;

    private readonly AudioMixer mixer;
    private readonly WavWriter? writer;
    private readonly bool mono;
    private readonly float[] block = new float[2 * FrameSamples];
    private readonly float[] folded = new float[FrameSamples];
    private readonly List<float> heard = [];
    private readonly List<CarMoment> car = [];
    private readonly List<HeardVoice> voices = [];
    private readonly Dictionary<AudioClip, float> clipPeaks = [];
    private readonly Dictionary<string, ClipHeard> clips = [];
    private float peak;
    private int clipped;
    private string? engineClip;

    /// <summary>Records to <paramref name="path"/>, one channel when <paramref name="mono"/>; to memory alone when
    /// the path is null.</summary>
    public SoundRecorder(AudioMixer mixer, string? path, bool mono)
    {
        this.mixer = mixer;
        this.mono = mono;
        if (path is not null)
        {
            // As a shot does, a recording makes the folder it is written into.
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            writer = new WavWriter(File.Create(path), mono ? 1 : 2);
        }
        mixer.HostPulls = true;
    }

    /// <summary>Mixes and writes one frame's worth, 1/60 s.</summary>
    public void Frame()
    {
        mixer.Render(block);
        for (int i = 0; i < FrameSamples; i++)
        {
            float left = block[2 * i], right = block[2 * i + 1];
            float size = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            peak = MathF.Max(peak, size);
            // What a 16-bit file can't hold past full scale is cut off there.
            if (size >= Recording.FullScale)
                clipped++;
            folded[i] = 0.5f * (left + right);
            heard.Add(folded[i]);
        }
        writer?.Write(mono ? folded : block);
        car.Add(CarMoment.Now());
        engineClip ??= TheManager.kessa_controller is { engineClipOn: { } on } player && player.Exists() ? on.Name : null;
        NoteClips();
    }

    /// <summary>What was recorded so far.</summary>
    public Recording Take() =>
        new([.. heard], AudioClip.SampleRate, peak, clipped, [.. car], [.. clips.Values], engineClip);

    /// <summary>How loud each clip was in the mix this frame: its gain times its own peak.</summary>
    private void NoteClips()
    {
        voices.Clear();
        mixer.ListHeard(voices);
        foreach (var (clip, gain) in voices)
        {
            if (!clipPeaks.TryGetValue(clip, out float own))
            {
                own = 0f;
                foreach (float sample in clip.Samples)
                    own = MathF.Max(own, MathF.Abs(sample));
                clipPeaks[clip] = own;
            }
            var was = clips.GetValueOrDefault(clip.Name, new ClipHeard(clip.Name, 0f, 0));
            clips[clip.Name] = was with { Loudest = MathF.Max(was.Loudest, gain * own), Frames = was.Frames + 1 };
        }
    }

    public void Dispose()
    {
        mixer.HostPulls = false;
        writer?.Dispose();
    }
}

/// <summary>
/// The player's car in one frame of a recording, as its engine sound is set from it, and how far the driving
/// camera's ears are from it in metres (0 without that camera).
/// </summary>
internal readonly record struct CarMoment(bool Exists, float Rpm, int Gear, bool Shifting, float LoopPitch, float Kmh,
    float Ears)
{
    public static CarMoment Now()
    {
        if (TheManager.kessa_controller is not { } car || !car.Exists())
            return default;
        float ears = TheManager.kessa_camera is { cam: { } eye } camera && camera.Exists() &&
                     eye.SceneObject.GetComponent<AudioListener>() is { } listener
            ? Vector3.Distance(listener.EarPosition, car.Transform.Position)
            : 0f;
        return new(true, car.engineRPM, car.currentGear, car.changingGear, car.engineSoundOn?.pitch ?? 0f, car.speed,
            ears);
    }
}

/// <summary>A clip heard in a recording: the loudest it was in the mix, as a share of full scale, and for how long.</summary>
internal readonly record struct ClipHeard(string Name, float Loudest, int Frames);
