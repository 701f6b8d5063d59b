namespace Slipangle.Engine.Audio;

/// <summary>
/// Stereo frames handed from the game's thread, which renders them ahead, to a sound device's thread, which plays
/// them. One thread writes and one reads, and neither waits: each owns its own counter and only reads the other's,
/// and the samples are in place before the counter that shows them moves. When the reader finds too few frames it
/// plays silence for the rest and counts them missed, so the writer can learn to keep further ahead.
/// </summary>
public sealed class SampleRing
{
    private readonly float[] samples;
    private readonly int mask;
    private long written;
    private long read;
    private long missed;

    /// <summary>Makes a ring that holds at least <paramref name="frames"/>, rounded up to a power of two.</summary>
    public SampleRing(int frames)
    {
        CapacityFrames = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(frames, 2));
        mask = CapacityFrames - 1;
        samples = new float[CapacityFrames * 2];
    }

    public int CapacityFrames { get; }

    /// <summary>Frames written and not yet read: how far ahead the writer is.</summary>
    public int QueuedFrames => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Frames the reader wanted and found no sound for, since the ring was made.</summary>
    public long MissedFrames => Volatile.Read(ref missed);

    /// <summary>The writer's side: queues as many frames of <paramref name="interleaved"/> as fit; returns how many.</summary>
    public int Write(ReadOnlySpan<float> interleaved)
    {
        long end = written;
        int frames = Math.Min(interleaved.Length / 2, CapacityFrames - (int)(end - Volatile.Read(ref read)));
        CopyIn(interleaved[..(frames * 2)], (int)(end & mask));
        Volatile.Write(ref written, end + frames);
        return frames;
    }

    /// <summary>The reader's side: fills <paramref name="interleaved"/> with the oldest frames, silence past them.</summary>
    public void Read(Span<float> interleaved)
    {
        long start = read;
        int wanted = interleaved.Length / 2;
        int frames = Math.Min(wanted, (int)(Volatile.Read(ref written) - start));
        CopyOut(interleaved[..(frames * 2)], (int)(start & mask));
        interleaved[(frames * 2)..].Clear();
        if (frames < wanted)
            Interlocked.Add(ref missed, wanted - frames);
        Volatile.Write(ref read, start + frames);
    }

    private void CopyIn(ReadOnlySpan<float> from, int startFrame)
    {
        int head = Math.Min(from.Length, samples.Length - startFrame * 2);
        from[..head].CopyTo(samples.AsSpan(startFrame * 2));
        from[head..].CopyTo(samples);
    }

    private void CopyOut(Span<float> into, int startFrame)
    {
        int head = Math.Min(into.Length, samples.Length - startFrame * 2);
        samples.AsSpan(startFrame * 2, head).CopyTo(into);
        samples.AsSpan(0, into.Length - head).CopyTo(into[head..]);
    }
}
