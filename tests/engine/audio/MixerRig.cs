using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Engine.Audio;

/// <summary>A game with a mixer that the test pulls from, as a host would, and sources to put in it.</summary>
internal sealed class MixerRig
{
    public const int Rate = AudioClip.SampleRate;

    public MixerRig(int audibleVoices = AudioMixer.DefaultAudibleVoices)
    {
        Game = new TestGame();
        Mixer = Game.Runtime.Add(new AudioMixer(audibleVoices));
        Mixer.HostPulls = true;
    }

    public TestGame Game { get; }

    public AudioMixer Mixer { get; }

    /// <summary>Pulls <paramref name="seconds"/> of the mix in blocks of <paramref name="blockFrames"/>.</summary>
    public Stereo Render(float seconds, int blockFrames = 1024, Action? beforeEachBlock = null)
    {
        int frames = (int)MathF.Round(seconds * Rate);
        var interleaved = new float[frames * 2];
        for (int done = 0; done < frames; done += blockFrames)
        {
            beforeEachBlock?.Invoke();
            int block = Math.Min(blockFrames, frames - done);
            Mixer.Render(interleaved.AsSpan(done * 2, block * 2));
        }
        return Stereo.FromInterleaved(interleaved);
    }

    /// <summary>A playing source of <paramref name="clip"/>; placed in the world when given a position.</summary>
    public AudioSource Play(AudioClip clip, Vector3? at = null, Action<AudioSource>? setUp = null)
    {
        var holder = new SceneObject(clip.Name);
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        if (at is { } position)
        {
            holder.Transform.Position = position;
            source.spatialBlend = 1f;
        }
        setUp?.Invoke(source);
        source.Play();
        return source;
    }

    public AudioListener Listener(Vector3 position, float yawDegrees = 0f)
    {
        var ears = new SceneObject("Ears");
        ears.Transform.Position = position;
        ears.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        return ears.AddComponent<AudioListener>();
    }

    /// <summary>A sine of <paramref name="hz"/>; a whole number of cycles when looped, so the loop itself is seamless.</summary>
    public static AudioClip Tone(float hz, float seconds, float amplitude = 0.5f, bool loop = false)
    {
        int frames = (int)MathF.Round(seconds * Rate);
        if (loop)
        {
            float cycle = Rate / hz;
            frames = (int)MathF.Round(MathF.Round(frames / cycle) * cycle);
        }
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return new AudioClip($"tone {hz} Hz", samples);
    }

    /// <summary>A full-scale square wave: as loud as a clip can be.</summary>
    public static AudioClip Square(float hz, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (i * hz / Rate) % 1f < 0.5f ? 1f : -1f;
        return new AudioClip($"square {hz} Hz", samples);
    }
}

/// <summary>Two ears of rendered sound, and the measures the tests judge it by.</summary>
internal sealed record Stereo(float[] Left, float[] Right)
{
    public static Stereo FromInterleaved(ReadOnlySpan<float> interleaved)
    {
        var left = new float[interleaved.Length / 2];
        var right = new float[interleaved.Length / 2];
        for (int i = 0; i < left.Length; i++)
        {
            left[i] = interleaved[2 * i];
            right[i] = interleaved[2 * i + 1];
        }
        return new Stereo(left, right);
    }

    public int Frames => Left.Length;

    /// <summary>The frames from <paramref name="fromSeconds"/> to <paramref name="toSeconds"/>.</summary>
    public Stereo Between(float fromSeconds, float toSeconds)
    {
        int from = (int)(fromSeconds * MixerRig.Rate), to = Math.Min((int)(toSeconds * MixerRig.Rate), Frames);
        return new Stereo(Left[from..to], Right[from..to]);
    }

    public float Peak => MathF.Max(Left.Max(MathF.Abs), Right.Max(MathF.Abs));

    public static float Rms(float[] ear) => SoundMeasures.Rms(ear);

    /// <summary>The largest jump from one sample to the next in either ear: a click is a jump.</summary>
    public float MaxStep => MathF.Max(SoundMeasures.MaxStep(Left), SoundMeasures.MaxStep(Right));

    public static float ToneAmplitude(float[] ear, float hz) => SoundMeasures.ToneAmplitude(ear, hz);

    /// <summary>Upward zero crossings a second: the pitch of a plain tone.</summary>
    public float CrossingsPerSecond(float[] ear)
    {
        int crossings = 0;
        for (int i = 1; i < ear.Length; i++)
        {
            if (ear[i - 1] < 0f && ear[i] >= 0f)
                crossings++;
        }
        return crossings * (float)MixerRig.Rate / ear.Length;
    }
}
