/*
 * Checks that a clip stored as 16-bit samples matches the same clip stored as floats, first sample
 * by sample and then as heard through the mixer. Both clips come from one stereo buffer and are
 * played with the same settings on separate rigs, so any difference comes from the storage. The
 * run at pitch 1.37 also covers reading between stored samples.
 */
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Engine.Audio;

public class PackedClipTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    public void A_16_bit_stereo_loop_mixes_as_its_floats_do_within_a_step_of_its_peak(float pitch)
    {
        // Different tones left and right, so that channels swapped or frames miscounted would show.
        int frames = MixerRig.Rate / 10;
        // A tenth of a second is 4410 frames, which holds ten whole cycles of 100 Hz and thirty of
        // 300 Hz, so the loop has no jump at its seam.
        var samples = new float[2 * frames];
        for (int i = 0; i < frames; i++)
        {
            samples[2 * i] = 0.3f * MathF.Sin(2f * MathF.PI * 100f * i / MixerRig.Rate);
            samples[2 * i + 1] = -0.2f * MathF.Sin(2f * MathF.PI * 300f * i / MixerRig.Rate);
        }
        var floats = new AudioClip("floats", samples, channels: 2);
        var packed = AudioClip.Packed("packed", samples, channels: 2);
        Assert.Equal((floats.Channels, floats.Frames, floats.LoopStart, floats.LoopEnd),
            (packed.Channels, packed.Frames, packed.LoopStart, packed.LoopEnd));

        // The step is measured against the clip's own peak of 0.3, about 0.000009. Packing against
        // full scale would have steps of about 0.00003 and could fail this.
        float step = 0.3f / short.MaxValue;
        var unpacked = packed.Samples.ToArray();
        Assert.All(Enumerable.Range(0, samples.Length), i => Assert.InRange(unpacked[i] - samples[i], -step, step));

        var heard = new[] { floats, packed }.Select(clip =>
        {
            var rig = new MixerRig();
            rig.Play(clip, setUp: s =>
            {
                s.loop = true;
                s.pitch = pitch;
            });
            return rig.Render(0.5f, 735);
        }).ToArray();
        // Without this, two silent renders would agree perfectly and the comparison below would
        // prove nothing.
        Assert.True(heard[0].Peak > 0.1f);
        for (int i = 0; i < heard[0].Left.Length; i++)
        {
            // Twice the tolerance of the stored samples, as mixing does further arithmetic on
            // them, with interpolation at pitch 1.37.
            Assert.InRange(heard[1].Left[i] - heard[0].Left[i], -2f * step, 2f * step);
            Assert.InRange(heard[1].Right[i] - heard[0].Right[i], -2f * step, 2f * step);
        }
    }
}
