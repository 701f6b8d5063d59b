namespace Slipangle.Engine.Audio;

/// <summary>
/// A sound held in memory: float samples in -1..1 at <see cref="SampleRate"/>, one or two channels interleaved, and
/// the stretch that a looping voice repeats. Clips are shared assets: every voice that plays one reads the same
/// samples and never writes them.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples a second of every clip and of the mix.</summary>
    public const int SampleRate = 44100;

    private readonly float[] samples;

    /// <summary>Makes a clip of <paramref name="samples"/>, interleaved when stereo, looping over all of it.</summary>
    public AudioClip(string name, float[] samples, int channels = 1)
        : this(name, samples, channels, 0, samples.Length / Math.Max(channels, 1))
    {
    }

    /// <summary>Makes a clip whose loop runs from frame <paramref name="loopStart"/> up to, not including,
    /// <paramref name="loopEnd"/>; a looping voice plays the part before the loop once.</summary>
    public AudioClip(string name, float[] samples, int channels, int loopStart, int loopEnd)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException($"{name}: {samples.Length} samples don't make whole frames", nameof(samples));
        int frames = samples.Length / channels;
        if (loopStart < 0 || loopEnd > frames || loopEnd - loopStart < 1)
            throw new ArgumentOutOfRangeException(nameof(loopStart), $"{name}: loop {loopStart}..{loopEnd} of {frames}");
        Name = name;
        this.samples = samples;
        Channels = channels;
        Frames = frames;
        LoopStart = loopStart;
        LoopEnd = loopEnd;
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames: one sample of each channel.</summary>
    public int Frames { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The first frame of the loop.</summary>
    public int LoopStart { get; }

    /// <summary>The frame after the last one of the loop.</summary>
    public int LoopEnd { get; }

    public int LoopFrames => LoopEnd - LoopStart;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch)";
}
