namespace Slipangle.Engine.Audio;

/// <summary>
/// A sound held in memory: samples in -1..1 at <see cref="SampleRate"/>, one or two channels interleaved, and the
/// stretch that a looping voice repeats. Clips are shared assets: every voice that plays one reads the same samples
/// and never writes them. A long clip may be held in 16 bits a sample (<see cref="Packed"/>), in half the memory.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples a second of every clip and of the mix.</summary>
    public const int SampleRate = 44100;

    private readonly float[] samples;
    private readonly short[]? packed;

    /// <summary>Makes a clip of <paramref name="samples"/>, interleaved when stereo, looping over all of it.</summary>
    public AudioClip(string name, float[] samples, int channels = 1)
        : this(name, samples, channels, 0, samples.Length / Math.Max(channels, 1))
    {
    }

    /// <summary>Makes a clip whose loop runs from frame <paramref name="loopStart"/> up to, not including,
    /// <paramref name="loopEnd"/>; a looping voice plays the part before the loop once.</summary>
    public AudioClip(string name, float[] samples, int channels, int loopStart, int loopEnd)
        : this(name, samples, null, 0f, samples.Length, channels, loopStart, loopEnd)
    {
    }

    private AudioClip(string name, float[] samples, short[]? packed, float step, int length, int channels,
        int loopStart, int loopEnd)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        if (length == 0 || length % channels != 0)
            throw new ArgumentException($"{name}: {length} samples don't make whole frames", nameof(samples));
        int frames = length / channels;
        if (loopStart < 0 || loopEnd > frames || loopEnd - loopStart < 1)
            throw new ArgumentOutOfRangeException(nameof(loopStart), $"{name}: loop {loopStart}..{loopEnd} of {frames}");
        Name = name;
        this.samples = samples;
        this.packed = packed;
        Step = step;
        Channels = channels;
        Frames = frames;
        LoopStart = loopStart;
        LoopEnd = loopEnd;
    }

    /// <summary>
    /// A clip looping over all of <paramref name="samples"/>, held in 16 bits a sample scaled to its own peak: each
    /// sample is off by under a 65,000th of the loudest one, far below hearing, and the clip takes half the memory.
    /// </summary>
    public static AudioClip Packed(string name, float[] samples, int channels)
    {
        float peak = 0f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        float step = peak > 0f ? peak / short.MaxValue : 1f;
        var packed = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            packed[i] = (short)MathF.Round(samples[i] / step);
        int frames = samples.Length / Math.Max(channels, 1);
        return new AudioClip(name, [], packed, step, samples.Length, channels, 0, frames);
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

    /// <summary>The samples, interleaved when stereo; those of a 16-bit clip are unpacked afresh at each read.</summary>
    public ReadOnlySpan<float> Samples => packed is null ? samples : Array.ConvertAll(packed, s => s * Step);

    /// <summary>The samples of a clip of floats; empty for a 16-bit one.</summary>
    internal float[] Data => samples;

    /// <summary>The samples of a 16-bit clip, or null.</summary>
    internal short[]? PackedData => packed;

    /// <summary>What one step of a 16-bit sample is worth in -1..1; 0 for a clip of floats.</summary>
    internal float Step { get; }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch)";
}
