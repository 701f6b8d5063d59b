using System.Buffers.Binary;

namespace Slipangle.Engine.Audio;

/// <summary>
/// Writes float samples to a 16-bit PCM WAV stream, block by block, so that a mix can be heard and measured
/// without a sound card. The sizes in the header are written when the writer is disposed; the stream must seek.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private const int BytesPerSample = 2;

    private readonly Stream stream;
    private readonly bool leaveOpen;
    private readonly byte[] buffer = new byte[4096];
    private long dataBytes;
    private bool disposed;

    public WavWriter(Stream stream, int channels = 2, int sampleRate = AudioClip.SampleRate, bool leaveOpen = false)
    {
        if (!stream.CanSeek)
            throw new ArgumentException("A WAV file's sizes are written last, so the stream must seek", nameof(stream));
        this.stream = stream;
        this.leaveOpen = leaveOpen;
        Channels = channels;
        SampleRate = sampleRate;
        stream.Write(Header(0));
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames written so far.</summary>
    public long Frames => dataBytes / (BytesPerSample * Channels);

    /// <summary>Writes the whole of <paramref name="interleaved"/> to a file at <paramref name="path"/>.</summary>
    public static void WriteFile(string path, ReadOnlySpan<float> interleaved, int channels = 2)
    {
        using var writer = new WavWriter(File.Create(path), channels);
        writer.Write(interleaved);
    }

    /// <summary>Appends samples, interleaved by channel; each is clamped to -1..1.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        while (!interleaved.IsEmpty)
        {
            int count = Math.Min(interleaved.Length, buffer.Length / BytesPerSample);
            for (int i = 0; i < count; i++)
            {
                short value = (short)MathF.Round(Scalar.Clamp(interleaved[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * BytesPerSample), value);
            }
            stream.Write(buffer, 0, count * BytesPerSample);
            dataBytes += count * BytesPerSample;
            interleaved = interleaved[count..];
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        long end = stream.Position;
        stream.Position = 0;
        stream.Write(Header(dataBytes));
        stream.Position = end;
        stream.Flush();
        if (!leaveOpen)
            stream.Dispose();
    }

    private byte[] Header(long data)
    {
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)Math.Min(data + HeaderBytes - 8, uint.MaxValue));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(Channels * BytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)Math.Min(data, uint.MaxValue));
        return header;
    }
}
