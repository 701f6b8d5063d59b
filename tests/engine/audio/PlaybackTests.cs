/*
 * Checks how one source plays over time: pitch, looping, fades, pausing, seeking, one-shots and
 * keeping time without a host. Tests set a source's properties, render sound, and then read either
 * the source's own time and isPlaying or the shape of the waveform. Clicks are found by comparing
 * the largest step between samples with the steepest slope a clean sine can have, which is 2 * pi
 * * frequency * amplitude / rate. Several tests choose the block size on purpose, because changes
 * to pitch and volume are spread over a block.
 */
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Engine.Audio;

public class PlaybackTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    [InlineData(2.5f, 0.4f)]
    public void Pitch_scales_the_rate_so_a_clip_ends_sooner_and_sounds_higher(float pitch, float expectedSeconds)
    {
        var rig = new MixerRig();
        var source = rig.Play(MixerRig.Tone(200f, 1f), setUp: s => s.pitch = pitch);
        float endedAt = 0f;
        // A block is 10 ms, so the end of the clip is known only to within one block. The
        // tolerance of 0.011 s is that plus a little.
        const int block = 441;
        var sound = rig.Render(2.5f, block, () =>
        {
            if (source.isPlaying)
                endedAt += block / (float)MixerRig.Rate;
        });

        Assert.InRange(endedAt, expectedSeconds - 0.011f, expectedSeconds + 0.011f);
        // Trimming 20 ms from each end keeps the start and end of the clip out of the crossing
        // count.
        var playing = sound.Between(0.02f, expectedSeconds - 0.02f);
        Assert.InRange(playing.CrossingsPerSecond(playing.Left), 200f * pitch * 0.98f, 200f * pitch * 1.02f);
        Assert.Equal(0f, sound.Between(expectedSeconds + 0.02f, 2.5f).Peak);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(2.5f)]
    [InlineData(0.5f)]
    public void A_loop_runs_over_its_seam_without_a_jump(float pitch)
    {
        // 100 Hz is 441 frames a cycle: ten whole cycles, so the only possible jump is one the mixer makes.
        var rig = new MixerRig();
        var clip = MixerRig.Tone(100f, 0.1f, 0.5f, loop: true);
        Assert.Equal(4410, clip.Frames);
        rig.Play(clip, setUp: s =>
        {
            s.loop = true;
            s.pitch = pitch;
        });
        // Blocks of 1000 frames don't line up with the 4410-frame loop, so seams fall inside
        // blocks as well as near their edges.
        var sound = rig.Render(1f, 1000);

        float steepest = 2f * MathF.PI * 100f * pitch * 0.5f / MixerRig.Rate;
        // The upper limit catches a jump at the seam. The lower one shows that the tone is really
        // playing, since silence would have no steps at all.
        Assert.InRange(sound.MaxStep, steepest * 0.9f, steepest * 1.05f);
        Assert.InRange(Stereo.ToneAmplitude(sound.Left, 100f * pitch), 0.48f, 0.52f);
    }

    [Fact]
    public void An_engine_loop_revved_every_frame_glides_without_clicks()
    {
        // A car's engine: a looped clip whose pitch and volume move every frame, between 0.5 and 2.5.
        var rig = new MixerRig();
        var engine = rig.Play(MixerRig.Tone(100f, 0.2f, 0.5f, loop: true), setUp: s => s.loop = true);
        int frame = 0;
        // 735 frames is a sixtieth of a second, so the callback changes the engine once per game
        // frame.
        var sound = rig.Render(4f, 735, () =>
        {
            float t = frame++ / 60f;
            // The slow swing covers 0.5 to 2.5 and the alternating 0.03 adds jitter, as an
            // unsteady frame would. The highest pitch is therefore 2.53, which is the figure used
            // for the steepest slope below.
            engine.pitch = 1.5f + MathF.Sin(t * 3f) + (frame % 2 == 0 ? 0.03f : -0.03f);
            engine.volume = 0.6f + 0.4f * MathF.Sin(t * 7f) * (frame % 3 == 0 ? 1f : 0.8f);
        });

        // The steepest a clean 250 Hz wave of this height can be, with room for the glides between frames.
        float steepest = 2f * MathF.PI * 100f * 2.53f * 0.5f / MixerRig.Rate;
        // The limit is about 0.018 times 1.15, or 0.021. A pitch or volume applied all at once at
        // a block edge would show up as a larger step.
        Assert.True(sound.MaxStep < steepest * 1.15f, $"a step of {sound.MaxStep} against {steepest}");
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("mute")]
    public void Silencing_a_loud_voice_fades_it_in_milliseconds_without_a_click(string how)
    {
        var rig = new MixerRig();
        var source = rig.Play(MixerRig.Tone(100f, 1f, 1f, loop: true), setUp: s => s.loop = true);
        // A quarter of a cycle past a whole number of them: silenced at the crest, where a cut is loudest.
        var before = rig.Render(0.1025f);
        Action silence = how switch
        {
            "stop" => source.Stop,
            "pause" => source.Pause,
            _ => () => source.mute = true,
        };
        silence();
        // Blocks of 32 frames last under a millisecond, so a fade squeezed into a single block
        // would be too steep or too short to pass.
        var after = rig.Render(0.1f, 32);

        float steepest = 2f * MathF.PI * 100f / MixerRig.Rate;
        Assert.True(after.MaxStep < steepest * 1.1f, $"{how}: a step of {after.MaxStep}");
        // The fade is bounded on both sides: the voice must still be heard in the first 2 ms and
        // be exactly silent from 10 ms on.
        Assert.True(Stereo.Rms(after.Between(0f, 0.002f).Left) > 0.1f, $"{how} cut it off at once");
        Assert.Equal(0f, after.Between(0.01f, 0.1f).Peak);
        Assert.True(before.Peak > 0.75f);
    }

    [Fact]
    public void A_new_pitch_glides_in_across_the_block_rather_than_jumping_at_its_start()
    {
        var rig = new MixerRig();
        var source = rig.Play(MixerRig.Tone(100f, 2f));
        rig.Render(1024f / MixerRig.Rate, 1024);
        // Set between two blocks of known length, so the distance covered by the second shows how
        // the new pitch came in. A jump at its start would cover 2048 frames of the clip, not
        // 1536.
        source.pitch = 2f;
        rig.Render(1024f / MixerRig.Rate, 1024);

        // A straight glide from 1 to 2 covers one and a half blocks of the clip.
        Assert.Equal((1024 + 1536) / (float)MixerRig.Rate, source.time, 0.0001f);
    }

    [Fact]
    public void Pausing_holds_the_place_and_unpausing_goes_on_from_it()
    {
        var rig = new MixerRig();
        var source = rig.Play(MixerRig.Tone(100f, 2f));
        rig.Render(0.5f);
        source.Pause();
        Assert.False(source.isPlaying);
        // A whole second passes while paused, so a place that kept moving would be far outside the
        // range below.
        rig.Render(1f);
        // Held where a fade-out of one block took it.
        float heldAt = source.time;
        Assert.InRange(heldAt, 0.5f, 0.5f + 1024f / MixerRig.Rate);

        source.UnPause();
        Assert.True(source.isPlaying);
        var resumed = rig.Render(0.5f);
        // Half a second of sound moves the place by half a second from where it was held, which
        // shows that nothing was skipped or replayed.
        Assert.InRange(source.time, heldAt + 0.5f, heldAt + 0.501f);
        Assert.True(Stereo.ToneAmplitude(resumed.Between(0.05f, 0.5f).Left, 100f) > 0.45f);
    }

    [Fact]
    public void Time_jumps_into_the_clip_and_a_time_set_before_play_is_where_it_starts()
    {
        var rig = new MixerRig();
        // The time is set during set-up, and Play must start from it and not go back to 0.
        var source = rig.Play(MixerRig.Tone(100f, 2f), setUp: s => s.time = 1.5f);
        Assert.InRange(source.time, 1.499f, 1.501f);
        rig.Render(0.25f);
        Assert.InRange(source.time, 1.75f, 1.76f);

        source.time = 0.25f;
        rig.Render(0.25f);
        Assert.InRange(source.time, 0.5f, 0.51f);
        // From 0.5 s another 1.6 s runs past the end of the two-second clip. The source must then
        // stop by itself and put its time back to 0.
        rig.Render(1.6f);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_stop_with_their_source()
    {
        var rig = new MixerRig();
        var source = rig.Play(MixerRig.Tone(300f, 2f, 0.3f));
        source.PlayOneShot(MixerRig.Tone(700f, 2f, 0.3f), 0.5f);
        var both = rig.Render(0.5f);
        Assert.InRange(Stereo.ToneAmplitude(both.Left, 300f), 0.29f, 0.31f);
        // The one-shot's own volume of 0.5 scales its 0.3 to 0.15, while the clip under it keeps
        // its full 0.3.
        Assert.InRange(Stereo.ToneAmplitude(both.Left, 700f), 0.14f, 0.16f);

        // Play starts the clip again but must leave the one-shot running. Stop, further down, ends
        // both.
        source.Play();
        var replayed = rig.Render(0.2f);
        Assert.True(Stereo.ToneAmplitude(replayed.Between(0.05f, 0.2f).Left, 700f) > 0.14f, "Play keeps the one-shot");

        source.Stop();
        // Gives the fade-out time to finish, so the next render can be required to be exactly
        // silent.
        rig.Render(0.05f);
        Assert.Equal(0f, rig.Render(0.1f).Peak);
        Assert.Equal(0, rig.Mixer.PlayingVoices);
    }

    [Fact]
    public void Without_a_host_pulling_the_mixer_keeps_time_with_the_frames()
    {
        var rig = new MixerRig();
        // With nothing pulling sound, the game's frames have to move the mixer on, and this test
        // never calls Render. The clip's 0.5 s is 30 frames at 60 a second, so it is still playing
        // after 29 and finished after 31.
        rig.Mixer.HostPulls = false;
        var source = rig.Play(MixerRig.Tone(100f, 0.5f));
        rig.Game.Frames(29);
        Assert.True(source.isPlaying);
        rig.Game.Frames(2);
        Assert.False(source.isPlaying);
    }
}
