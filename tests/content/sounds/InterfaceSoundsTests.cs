/*
 * Checks the interface's click and chime, both as clips loaded by path from a game's templates and
 * as samples taken straight from InterfaceSounds. The sample tests cut time windows out of a sound
 * and compare their loudness or the strength of single tones. The clips are mono, so a frame count
 * from SoundSynth.Frames serves directly as an array index.
 */
using Slipangle.Content.Sounds;
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Content.Sounds;

public class InterfaceSoundsTests
{
    [Theory]
    [InlineData(InterfaceSounds.ClickPath, 0.02f, 0.06f)]
    [InlineData(InterfaceSounds.ChimePath, 0.8f, 1.5f)]
    public void Interface_sounds_load_from_their_paths_and_are_clean_short_mono_clips(string path, float shortest,
        float longest)
    {
        var game = new TestGame();
        InterfaceSounds.Register(game.Runtime.Templates);
        var clip = game.Runtime.Templates.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Same(clip, game.Runtime.Templates.Load<AudioClip>(path));
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, shortest, longest);
        var samples = clip.Samples.ToArray();
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.71f);
        // A sound that begins or ends away from zero jumps from or to silence, which is heard as a
        // click.
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.True(samples.All(float.IsFinite));
    }

    [Fact]
    public void The_chime_rises_a_fifth_from_its_first_note_to_its_second()
    {
        var chime = InterfaceSounds.Chime().Samples.ToArray();
        // The second argument is a length, so this window runs from 0.01 to 0.10 s and the next
        // from 0.15 to 0.45 s.
        var first = chime.AsSpan(SoundSynth.Frames(0.01f), SoundSynth.Frames(0.09f)).ToArray();
        var both = chime.AsSpan(SoundSynth.Frames(0.15f), SoundSynth.Frames(0.3f)).ToArray();

        Assert.InRange(Signal.Fundamental(first), 870f, 890f);
        // A fifth above 880 Hz is 1320 Hz as a pure 3:2 ratio and about 1318.5 Hz in equal
        // temperament.
        Assert.True(SoundMeasures.ToneAmplitude(both, 1318.5f) > SoundMeasures.ToneAmplitude(both, 880f) * 0.5f);
    }

    [Fact]
    public void The_click_is_bright_and_over_almost_at_once()
    {
        var click = InterfaceSounds.Click().Samples.ToArray();
        float head = SoundMeasures.Rms(click.AsSpan(0, SoundSynth.Frames(0.008f)).ToArray());
        float tail = SoundMeasures.Rms(click.AsSpan(SoundSynth.Frames(0.025f)).ToArray());
        Assert.True(tail < head / 10f, $"head {head}, tail {tail}");
        Assert.True(SoundMeasures.ToneAmplitude(click, 3200f) > SoundMeasures.ToneAmplitude(click, 150f) * 4f);
    }
}
