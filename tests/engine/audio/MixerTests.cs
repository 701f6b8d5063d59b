/*
 * Checks the mix as a whole: limiting, pausing, music fades, voices that lose their source, the
 * voice limit, master volume and allocation. Apart from a last check on a source with no rig, a
 * test builds its own MixerRig, starts sources on it, renders a stretch of sound and measures the
 * result by peak, RMS or the amplitude of one frequency. Sources that must be told apart get tones
 * of different pitch, so one render shows which of them is heard. Clip time moves as sound is
 * rendered, so the order of setting changes and Render calls is part of each test. Where a scene
 * load or a destroyed object is involved, game frames are run before listening again.
 */
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Engine.Audio;

public class MixerTests
{
    [Fact]
    public void Many_loud_voices_are_limited_inside_full_scale_and_stay_loud()
    {
        var rig = new MixerRig();
        for (int i = 0; i < 60; i++)
        {
            // Only even voices are placed, so this offset reaches voices 0, 6, 12 and so on. The
            // other placed voices sit straight ahead, and odd ones get no position at all.
            float at = i % 3 == 0 ? 0.5f : 0f;
            rig.Play(MixerRig.Square(55f + 13f * i, 2f), i % 2 == 0 ? new Vector3(at, 0f, 0.5f) : null,
                s => s.pitch = 0.5f + i % 5 * 0.4f);
        }
        // Blocks of 777 frames don't divide the two seconds evenly, so the limiter has to hold
        // across uneven block edges.
        var sound = rig.Render(2f, 777);

        // Both ends matter: above 1 the output would clip, while below 0.85 the limiter would be
        // turning the mix down further than it needs to. The RMS check then rules out a mix that
        // is quiet apart from a few peaks.
        Assert.InRange(sound.Peak, 0.85f, 1f);
        Assert.True(Stereo.Rms(sound.Left) > 0.2f, $"squashed to {Stereo.Rms(sound.Left)}");
    }

    [Theory]
    [InlineData("time scale")]
    [InlineData("mixer")]
    public void A_paused_game_holds_its_sounds_while_music_and_the_interface_play_on(string pauser)
    {
        // Three tones with three fates under a pause: music at 220 Hz plays on, the engine at 1000
        // Hz is held, and the menu at 3000 Hz plays on because of ignorePause. Both ways of
        // pausing must give the same result.
        var rig = new MixerRig();
        rig.Mixer.PlayMusic(MixerRig.Tone(220f, 1f, 0.3f, loop: true), fadeSeconds: 0f);
        var engine = rig.Play(MixerRig.Tone(1000f, 2f, 0.3f), setUp: s => s.loop = true);
        var menu = rig.Play(MixerRig.Tone(3000f, 2f, 0.3f), setUp: s => s.ignorePause = true);
        rig.Render(0.25f);

        if (pauser == "mixer")
            rig.Mixer.Paused = true;
        else
            rig.Game.Runtime.Clock.TimeScale = 0f;
        // The first 50 ms are left out because the engine is still fading there, which would spoil
        // the check that 1000 Hz is gone.
        var paused = rig.Render(0.5f).Between(0.05f, 0.5f);
        Assert.InRange(Stereo.ToneAmplitude(paused.Left, 220f), 0.29f, 0.31f);
        Assert.InRange(Stereo.ToneAmplitude(paused.Left, 3000f), 0.29f, 0.31f);
        Assert.True(Stereo.ToneAmplitude(paused.Left, 1000f) < 0.001f);
        Assert.True(engine.isPlaying, "a paused game holds its sounds, it doesn't stop them");
        // Held after a fade-out of one block.
        Assert.InRange(engine.time, 0.25f, 0.25f + 1024f / MixerRig.Rate);
        // The menu sound ran through both renders, 0.25 s and 0.5 s, so its place is 0.75 s, while
        // the engine stayed near 0.25 s.
        Assert.InRange(menu.time, 0.75f, 0.76f);

        // Both switches are put back whichever one was used, so the rest of the test is the same
        // for both cases.
        rig.Mixer.Paused = false;
        rig.Game.Runtime.Clock.TimeScale = 1f;
        var resumed = rig.Render(0.5f).Between(0.05f, 0.5f);
        Assert.InRange(Stereo.ToneAmplitude(resumed.Left, 1000f), 0.29f, 0.31f);
    }

    [Fact]
    public void Music_plays_on_through_a_scene_load_and_fades_over_to_the_next_track()
    {
        var rig = new MixerRig();
        var garage = MixerRig.Tone(220f, 1f, 0.4f, loop: true);
        var road = MixerRig.Tone(330f, 1f, 0.4f, loop: true);
        rig.Mixer.PlayMusic(garage, fadeSeconds: 0.5f);
        var fadingIn = rig.Render(0.5f);
        // Compares the first and last tenth of a second, so it needs the level to rise but doesn't
        // depend on the shape of the fade.
        Assert.True(Stereo.Rms(fadingIn.Between(0f, 0.1f).Left) < Stereo.Rms(fadingIn.Between(0.4f, 0.5f).Left));

        rig.Game.Runtime.Scenes.Register("Road", static () => { });
        rig.Game.Runtime.Scenes.LoadNow("Road");
        rig.Game.Frames(3);
        Assert.InRange(Stereo.ToneAmplitude(rig.Render(0.5f).Left, 220f), 0.39f, 0.41f);

        rig.Mixer.PlayMusic(road, fadeSeconds: 1f);
        Assert.Same(road, rig.Mixer.Music);
        var crossing = rig.Render(0.5f);
        // Halfway through a one-second fade both tracks must be audible and neither at its full
        // 0.4. A straight fade would average about 0.3 for the old track and 0.1 for the new one
        // over this stretch, and the wide range also admits other curves.
        Assert.InRange(Stereo.ToneAmplitude(crossing.Left, 220f), 0.05f, 0.35f);
        Assert.InRange(Stereo.ToneAmplitude(crossing.Left, 330f), 0.05f, 0.35f);
        // The fade has half a second left when this render starts, so measuring from 0.6 s leaves
        // a tenth of a second to spare.
        var after = rig.Render(1f).Between(0.6f, 1f);
        Assert.True(Stereo.ToneAmplitude(after.Left, 220f) < 0.001f);
        Assert.InRange(Stereo.ToneAmplitude(after.Left, 330f), 0.39f, 0.41f);
        // The faded-out track must give its voice back, not go on playing at zero volume.
        Assert.Equal(1, rig.Mixer.PlayingVoices);
    }

    [Theory]
    [InlineData("destroyed object")]
    [InlineData("destroyed source")]
    [InlineData("disabled source")]
    [InlineData("deactivated object")]
    [InlineData("scene unloaded")]
    public void A_source_that_is_gone_goes_silent(string how)
    {
        var rig = new MixerRig();
        var source = rig.Play(MixerRig.Tone(440f, 1f, 0.5f, loop: true), setUp: s => s.loop = true);
        // A one-shot runs beside the looping clip, so each way of removing the source has to
        // silence both voices. Both are built as loops of a whole second, so neither would have
        // ended by itself this early.
        source.PlayOneShot(MixerRig.Tone(660f, 1f, 0.5f));
        Assert.True(rig.Render(0.1f).Peak > 0.4f);

        switch (how)
        {
            case "destroyed object":
                SceneObject.Destroy(source.SceneObject);
                break;
            case "destroyed source":
                SceneObject.Destroy(source);
                break;
            case "disabled source":
                source.Enabled = false;
                break;
            case "deactivated object":
                source.SceneObject.SetActive(false);
                break;
            default:
                rig.Game.Runtime.Scenes.Register("Next", static () => { });
                rig.Game.Runtime.Scenes.Load("Next");
                break;
        }
        // One frame lets the change take hold, and 10 ms of sound is rendered and dropped to let
        // any fade-out finish. Only then can the next render be required to be exactly zero.
        rig.Game.Frames(1);
        rig.Render(0.01f);

        Assert.Equal(0f, rig.Render(0.5f).Peak);
        Assert.False(source.isPlaying);
        Assert.Equal(0, rig.Mixer.PlayingVoices);
    }

    [Fact]
    public void Past_the_voice_limit_the_most_important_and_loudest_are_heard_and_the_rest_keep_time()
    {
        // Four voices compete for three places. A lower priority number is more important: 10 is
        // sure of its place, 200 loses out, and the other two keep the default.
        var rig = new MixerRig(audibleVoices: 3);
        var low = rig.Play(MixerRig.Tone(300f, 2f, 0.2f), setUp: s => s.priority = 200);
        rig.Play(MixerRig.Tone(500f, 2f, 0.2f), setUp: s => s.priority = 10);
        // Its amplitude is 0.2 times 0.25, or 0.05, which is why the check for being heard below
        // uses 0.04.
        rig.Play(MixerRig.Tone(700f, 2f, 0.2f), setUp: s => s.volume = 0.25f);
        rig.Play(MixerRig.Tone(900f, 2f, 0.2f));
        var sound = rig.Render(0.5f);

        Assert.Equal(3, rig.Mixer.HeardVoices);
        Assert.True(Stereo.ToneAmplitude(sound.Left, 300f) < 0.001f);
        foreach (float hz in new[] { 500f, 700f, 900f })
            Assert.True(Stereo.ToneAmplitude(sound.Left, hz) > 0.04f, $"{hz} Hz isn't heard");
        // A voice that isn't heard still moves through its clip, so it comes back at the right
        // place when it is let in.
        Assert.InRange(low.time, 0.5f, 0.51f);

        // Now 0 and 10 take two places and the two default voices compete for the third. Loudness
        // decides between them, so 900 Hz at 0.2 stays and 700 Hz at 0.05 drops out.
        low.priority = 0;
        var promoted = rig.Render(0.5f).Between(0.05f, 0.5f);
        Assert.True(Stereo.ToneAmplitude(promoted.Left, 300f) > 0.19f);
        Assert.True(Stereo.ToneAmplitude(promoted.Left, 700f) < 0.001f, "the quietest gives way");
    }

    [Fact]
    public void Volume_scales_everything_and_a_source_without_a_mixer_is_silent_and_harmless()
    {
        var rig = new MixerRig();
        rig.Mixer.Volume = 0.25f;
        rig.Mixer.PlayInterface(MixerRig.Tone(440f, 1f, 0.8f));
        // The expected amplitude is 0.8 times the master volume of 0.25, or 0.2.
        Assert.InRange(Stereo.ToneAmplitude(rig.Render(0.5f).Left, 440f), 0.19f, 0.21f);

        // This game is made directly, not through a MixerRig. Play and PlayOneShot must then
        // return without throwing and leave nothing playing after ten frames.
        var quiet = new TestGame();
        var source = new SceneObject("Horn").AddComponent<AudioSource>();
        source.clip = MixerRig.Tone(440f, 1f);
        source.Play();
        source.PlayOneShot(source.clip);
        quiet.Frames(10);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Rendering_a_busy_mix_allocates_nothing_once_it_is_running()
    {
        var rig = new MixerRig();
        var garage = new SceneObject("Garage").AddComponent<ReverbZone>();
        garage.radius = 50f;
        rig.Listener(new Vector3(0f, 1f, -4f));
        rig.Mixer.PlayMusic(MixerRig.Tone(110f, 1f, 0.2f, loop: true));
        var engines = new List<AudioSource>();
        for (int i = 0; i < 24; i++)
        {
            engines.Add(rig.Play(MixerRig.Tone(80f + i, 1f, 0.2f, loop: true), new Vector3(i - 12f, 0f, i), s =>
            {
                s.loop = true;
                // Half the engines go through the high-pass and half don't, so the measurement
                // covers both paths.
                s.highPassCutoff = i % 2 == 0 ? 300f : 0f;
            }));
        }
        var blip = MixerRig.Tone(1200f, 0.02f);
        // Room for 1024 stereo frames, made once here so that the test's own buffer doesn't count
        // as an allocation.
        var block = new float[2048];
        int frame = 0;
        // One block of a busy game: the pitch of each engine swings between 0.5 and 1.5 and its
        // position moves by 0.1. Over all 600 blocks that adds up to 60 units, more than the
        // reverb zone's radius of 50.
        void Block()
        {
            frame++;
            foreach (var engine in engines)
            {
                engine.pitch = 1f + 0.5f * MathF.Sin(frame * 0.1f + engine.minDistance);
                engine.Transform.Position += new Vector3(0f, 0f, 0.1f);
            }
            // A blip is 882 frames long, less than one block at normal pitch, so voices are
            // started and finished during the measured run as well as in the warm-up.
            if (frame % 10 == 0)
                engines[frame % engines.Count].PlayOneShot(blip);
            rig.Mixer.Render(block);
        }
        // The warm-up gives buffers, lists and first-call costs time to settle, so that what is
        // counted afterwards is the steady state.
        for (int i = 0; i < 100; i++)
            Block();

        // This counter covers the calling thread alone, which is enough because Block calls Render
        // directly on it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
            Block();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
