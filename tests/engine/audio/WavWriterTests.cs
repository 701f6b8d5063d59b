/*
 * Checks the WAV files that WavWriter produces, both the header and the samples. The first test
 * renders a second of the mix in blocks, writes it to a temporary file, then reads the bytes back
 * and compares them with the standard PCM layout and with the floats that were written. The second
 * writes a few samples to memory to show what happens past full scale. In both, the writer is
 * disposed before its output is read.
 */
using System.Buffers.Binary;
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Engine.Audio;

public class WavWriterTests
{
    [Fact]
    public void A_second_of_the_mix_written_to_a_file_reads_back_as_standard_stereo_pcm()
    {
        var rig = new MixerRig();
        rig.Play(MixerRig.Tone(440f, 2f, 0.5f), new Vector3(3f, 0f, 0f));
        // The process id keeps test runs at the same time from writing to one file.
        string path = Path.Combine(Path.GetTempPath(), $"mix-{Environment.ProcessId}.wav");
        var block = new float[1024 * 2];
        var written = new List<float>();
        using (var writer = new WavWriter(File.Create(path)))
        {
            for (int frames = 0; frames < MixerRig.Rate; frames += 1024)
            {
                // 44100 isn't a multiple of 1024, so the last piece is cut to the 68 frames left.
                // That gives exactly one second, which the sizes below rely on.
                var piece = block.AsSpan(0, Math.Min(1024, MixerRig.Rate - frames) * 2);
                rig.Mixer.Render(piece);
                writer.Write(piece);
                // A copy is kept because the next render overwrites the block.
                written.AddRange(piece.ToArray());
            }
            Assert.Equal(MixerRig.Rate, writer.Frames);
        }
        byte[] file = File.ReadAllBytes(path);
        File.Delete(path);

        var bytes = file.AsSpan();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out its own 8 bytes, the tag and the size field.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(file, 8, 8));
        // The format chunk is 16 bytes long: format 1 for plain PCM, 2 channels, the sample rate,
        // bytes per second, bytes per frame and bits per sample. A frame is 2 channels of 2 bytes,
        // hence 4 bytes, and 44100 * 4 bytes a second.
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
        Assert.Equal(44100 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(bytes[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(44100 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));
        Assert.Equal(44 + 44100 * 4, file.Length);

        // The stride is odd, so the samples checked alternate between left and right.
        for (int i = 0; i < written.Count; i += 997)
        {
            // Samples start after the 44-byte header and take 2 bytes each. One 16-bit step is
            // about 0.00003, so the tolerance allows for rounding and little more.
            float read = BinaryPrimitives.ReadInt16LittleEndian(bytes[(44 + 2 * i)..]) / 32767f;
            Assert.Equal(written[i], read, 0.0001f);
        }
        var sound = Stereo.FromInterleaved(written.ToArray());
        // The source is to the right at x = 3, so this would fail if the channels were written in
        // the wrong order.
        Assert.True(Stereo.Rms(sound.Right) > Stereo.Rms(sound.Left));
    }

    [Fact]
    public void Samples_past_full_scale_are_clamped_rather_than_wrapped()
    {
        using var stream = new MemoryStream();
        using (var writer = new WavWriter(stream, channels: 1, leaveOpen: true))
            writer.Write([1.5f, -1.5f, 1f, -1f, 0f]);
        var data = stream.ToArray().AsSpan(44);

        // Scaling is by 32767 both ways, so -1 becomes -32767 and not -32768. Unclamped, 1.5 would
        // be about 49150, which wraps to a negative 16-bit number and would be heard as a loud
        // crack.
        short[] expected = [32767, -32767, 32767, -32767, 0];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]));
    }
}
