using Slipangle.Content.Sounds;
using Slipangle.Content.Sounds.Garage;
using Slipangle.Engine.Audio;
using Slipangle.Tests.Content.Sounds;

namespace Slipangle.Tests.Content.Garage;

/// <summary>The garage's music and sounds as the garage plays them.</summary>
public sealed class GarageSoundTests
{
    private static readonly Catalog Sounds = Registered();

    [Fact]
    public void The_intro_hands_over_to_the_loop_on_a_bar_and_in_silence_and_both_stay_small()
    {
        var intro = Load(GarageSounds.IntroPath);
        var loop = Load(GarageSounds.LoopPath);
        // Mono, 16 to 24 s round: a few megabytes at most for music that plays for minutes.
        Assert.Equal(1, loop.Channels);
        Assert.InRange(loop.Length, 16f, 24f);
        Assert.Equal(1, intro.Channels);

        // The intro is whole bars, so the loop comes in on the beat, and the garage starts the loop a little before
        // the intro's end: what it cuts off must already be silent, or the hand-over clicks.
        const int bar = 16 * 7350;
        Assert.Equal(0, intro.Frames % bar);
        Assert.Equal(0, loop.Frames % bar);
        int cut = SoundSynth.Frames(0.02f);
        Assert.All(intro.Samples[^cut..].ToArray(), s => Assert.Equal(0f, s));
        Assert.True(SoundMeasures.Rms(intro.Samples[^bar..^(bar / 2)]) > 0.01f, "the intro plays up to its last bar");
    }

    [Fact]
    public void Each_install_sound_is_its_own_and_the_two_list_ticks_differ_in_pitch()
    {
        var installs = GarageSounds.InstallPartPaths().Select(Load).ToArray();
        Assert.Equal(GarageSounds.InstallParts, installs.Distinct().Count());
        Assert.All(installs, clip => Assert.InRange(clip.Length, 0.2f, 1f));

        float parts = Signal.Fundamental(Load(GarageSounds.BodyPartsSelectorPath).Samples.ToArray());
        float visual = Signal.Fundamental(Load(GarageSounds.VisualSelectorPath).Samples.ToArray());
        Assert.True(visual > 2f * parts, $"the visual tick at {visual} Hz is not well above the parts tick at {parts} Hz");
    }

    private static Catalog Registered()
    {
        var catalog = new Runtime().Templates;
        GarageSounds.Register(catalog);
        return catalog;
    }

    private static AudioClip Load(string path) => Sounds.Load<AudioClip>(path)!;
}
