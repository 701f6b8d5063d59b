/*
 * Checks the synthesized car sounds: the level, length and seam of each registered clip, the pitch
 * and brightness of the engine loops, the phases of the start sound, and the clips handed to the
 * settings. Engine pitch is measured with Periodicity.RepeatHz, which searches only close to the
 * rate it is given, so callers must pass the rate they expect. Played sends a loop through the
 * mixer, so that pitching is tested as it is heard. The path test loads clips by name; the others
 * ask CarSounds directly.
 */
using Slipangle.Content.Cars;
using Slipangle.Content.Sounds;
using Slipangle.Content.Sounds.Cars;
using Slipangle.Engine.Audio;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Content.Sounds.Cars;

public sealed class CarClipTests
{
    /// <summary>
    /// Matched as the start of a name after a slash, so "Crash" also covers names that continue
    /// after it. A one-shot clip missing from this list is held to the rules for loops.
    /// </summary>
    private static readonly string[] OneShotParts = ["Start", "GearShift", "Crash", "BlowOff", "ExhaustPop",
        "Indicator", "NitroStart"];

    private readonly TestGame game = new();

    public CarClipTests() => CarSounds.Register(game.Runtime.Templates);

    public static TheoryData<string> AllPaths()
    {
        // Test data is gathered without an instance of this class, so the game field is not
        // available and a separate runtime lists the paths.
        var catalog = new Runtime().Templates;
        CarSounds.Register(catalog);
        var paths = new TheoryData<string>();
        foreach (var path in catalog.PathsIn(CarSounds.Folder))
            paths.Add(path);
        return paths;
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_car_sound_is_clean_mono_below_full_scale_and_loops_without_a_click(string path)
    {
        var clip = Resources.Load<AudioClip>(path)!;
        var samples = clip.Samples.ToArray();
        Assert.Equal(1, clip.Channels);
        Assert.True(samples.All(float.IsFinite));
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.91f);
        // An average away from zero would be a constant offset, which uses up headroom without
        // being heard.
        Assert.InRange(samples.Average(), -0.01f, 0.01f);
        bool oneShot = OneShotParts.Any(part => path.Contains("/" + part, StringComparison.Ordinal));
        if (oneShot)
        {
            Assert.InRange(clip.Length, 0.04f, 2f);
            Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f, "starts and ends silent");
            return;
        }
        Assert.InRange(clip.Length, 0.9f, 3.1f);
        // Across the seam the wave steps no further than it does anywhere inside, and is no louder or quieter than
        // the rest of the loop is somewhere.
        float seam = MathF.Abs(samples[0] - samples[^1]);
        // MaxStep is taken from the clip itself, so a rough sound is allowed a larger step at its
        // seam than a smooth one.
        Assert.True(seam <= SoundMeasures.MaxStep(samples), $"the seam jumps {seam}");
        const int half = 2205;
        // The last and first 2205 samples are joined in playing order, which gives a tenth of a
        // second centred on the seam.
        float across = SoundMeasures.Rms(samples[^half..].Concat(samples[..half]).ToArray());
        // Twenty windows of the same length, evenly spaced. For 44100 samples the last one starts
        // at 37705 and ends at 42115, still inside the clip.
        var elsewhere = Enumerable.Range(0, 20)
            .Select(w => SoundMeasures.Rms(samples.AsSpan(w * (samples.Length - 2 * half) / 20, 2 * half)))
            .ToArray();
        Assert.InRange(across, elsewhere.Min() * 0.8f, elsewhere.Max() * 1.25f);
    }

    /// <summary>
    /// The list comes from the enum, so a newly added voice is tested without a change here.
    /// </summary>
    public static TheoryData<EngineVoice> Voices() => new(Enum.GetValues<EngineVoice>());

    [Theory]
    [MemberData(nameof(Voices))]
    public void Each_engine_loop_fires_at_its_note_and_played_faster_fires_faster_so_pitching_it_is_revving(
        EngineVoice voice)
    {
        var tone = EngineTone.Of(voice);
        var engine = CarSounds.Engine(voice);
        foreach (var clip in new[] { engine.On, engine.Off, engine.Idle })
        {
            // The cylinders' own small differences in timing leave the measure a few percent off the note.
            float own = Periodicity.RepeatHz(clip.Samples.ToArray(), tone.FiringHz);
            Assert.InRange(own, tone.FiringHz * 0.95f, tone.FiringHz * 1.05f);
            // The search is centred on the rate just measured and not on the nominal note, and the
            // revved one on 1.5 times that rate.
            float played = Periodicity.RepeatHz(Played(clip, 1f), own);
            float revved = Periodicity.RepeatHz(Played(clip, 1.5f), own * 1.5f);
            // The ratio may be only 1% off 1.5, stricter than the 5% above, because a loop's own
            // offset from its note is in both measurements and cancels out.
            Assert.InRange(revved / played, 1.485f, 1.515f);
            // A whole number of cycles: the loop is many turns of the same engine, never a fraction of one.
            float cycles = clip.Length * tone.FiringHz / (2f * tone.Cylinders);
            // At 200 firings a second with 8 cylinders, 1.6 s holds 320 firings, and 320 / 16 = 20
            // passes. A clip of 1.62 s would give 20.25 and fail.
            Assert.Equal(MathF.Round(cycles), cycles, 0.05f);
        }
        Assert.True(Brightness(engine.On) > Brightness(engine.Off) * 1.2f,
            $"on the throttle the engine is brighter: {Brightness(engine.On)} against {Brightness(engine.Off)}");
        Assert.True(Brightness(engine.Off) > Brightness(engine.Idle),
            $"idle is the dullest: {Brightness(engine.Idle)} against {Brightness(engine.Off)}");
    }

    /// <summary>The first 0.9 s of the clip through the mixer at <paramref name="pitch"/>, left ear.</summary>
    private float[] Played(AudioClip clip, float pitch)
    {
        // A faster clip needs fewer output frames for the same 0.9 s of material: at a pitch of
        // 1.5 this renders 0.6 s.
        int frames = (int)(0.9f * SoundMeasures.Rate / pitch);
        // A test calls this several times on one game, so the mixer is added once and then reused.
        var mixer = game.Runtime.Get<AudioMixer>() ?? game.Runtime.Add(new AudioMixer());
        mixer.HostPulls = true;
        var source = new SceneObject("Engine").AddComponent<AudioSource>();
        (source.clip, source.loop, source.pitch) = (clip, true, pitch);
        source.Play();
        // In blocks as a host pulls them: a voice's level glides from silence across its first block.
        var stereo = new float[frames * 2];
        // The last block is cut to what remains, and offsets are doubled because each frame holds
        // a left and a right sample.
        for (int done = 0; done < frames; done += 512)
            mixer.Render(stereo.AsSpan(done * 2, Math.Min(512, frames - done) * 2));
        // The mixer is shared between calls, so a source left playing would sound in the next
        // measurement.
        source.Stop();
        return Enumerable.Range(0, frames).Select(i => stereo[2 * i]).ToArray();
    }

    [Fact]
    public void Bigger_engines_sound_lower_and_the_screamer_highest()
    {
        float Note(EngineVoice voice) =>
            Periodicity.RepeatHz(CarSounds.Engine(voice).On.Samples.ToArray(), EngineTone.Of(voice).FiringHz);
        Assert.True(Note(EngineVoice.TruckSix) < Note(EngineVoice.SmallFour));
        Assert.True(Note(EngineVoice.SmallFour) < Note(EngineVoice.SportSix));
        Assert.True(Note(EngineVoice.SportSix) < Note(EngineVoice.V12));
        Assert.True(Note(EngineVoice.V12) < Note(EngineVoice.Screamer));
    }

    [Fact]
    public void The_start_cranks_then_catches_and_runs_by_the_time_the_engine_counts_as_running()
    {
        var start = CarSounds.Engine(EngineVoice.MuscleV8).Start.Samples.ToArray();
        // Takes start and end times, while AsSpan wants a start and a length, hence the
        // subtraction.
        float Level(float from, float to) =>
            SoundMeasures.Rms(start.AsSpan(SoundSynth.Frames(from), SoundSynth.Frames(to - from)).ToArray());
        Assert.InRange(CarSounds.Engine(EngineVoice.MuscleV8).Start.Length, 1.7f, 1.9f);
        Assert.True(Level(0.1f, 0.6f) > 0.02f, "the starter turns it over");
        // The windows leave a gap between 0.6 and 0.75 s, so the change from cranking to running
        // counts toward neither level.
        Assert.True(Level(0.75f, 1.1f) > Level(0.1f, 0.6f), "it catches louder than it cranked");
        Assert.True(Level(1.6f, 1.8f) < Level(0.75f, 1.1f) / 3f, "and hands over to the idle loop");
    }

    [Fact]
    public void The_settings_get_every_shared_clip_and_each_surface_its_own_slide()
    {
        var settings = new Kessa_Settings();
        CarSounds.FillSettings(settings);
        // A clip used twice would lower the distinct count, so three means three different sounds.
        Assert.Equal(3, settings.gearShiftingClips.Distinct().Count());
        Assert.Equal(3, settings.crashClips.Distinct().Count());
        Assert.Equal(3, settings.blowoutClip.Distinct().Count());
        Assert.Equal(3, settings.exhaustFlameClips.Distinct().Count());
        AudioClip?[] singles = [settings.reversingClip, settings.windClip, settings.brakeClip, settings.indicatorClip,
            settings.NOSClip, settings.NOSClipTwo, settings.NOSStartClip, settings.turboClip];
        // Empty fields are dropped and repeats collapse, so the count matches only if each field
        // holds a clip of its own.
        Assert.Equal(singles.Length, singles.Where(clip => clip is not null).Distinct().Count());

        string[] surfaces = ["Asphalt", "DirtRoad", "Grass", "Sand", "Gravel"];
        Assert.Equal(5, surfaces.Select(CarSounds.GroundSound).Distinct().Count());
        // Concrete has no slide of its own and shares the very same clip as asphalt.
        Assert.Same(CarSounds.GroundSound("Asphalt"), CarSounds.GroundSound("Concrete"));
        Assert.Same(CarSounds.Engine(EngineVoice.V12).On, CarSounds.Engine(CarCatalogue.Find("192")!).On);
    }

    /// <summary>How bright a sound is: the loudness of its slope against its own, which grows with its pitch.</summary>
    private static float Brightness(AudioClip clip)
    {
        // Dividing by the clip's own loudness removes its volume. For a sine the result is about
        // 2πf / rate, so at 44.1 kHz a 1 kHz tone gives 0.14 and a 2 kHz tone about twice that.
        var samples = clip.Samples;
        var slope = new float[samples.Length - 1];
        for (int i = 0; i < slope.Length; i++)
            slope[i] = samples[i + 1] - samples[i];
        return SoundMeasures.Rms(slope) / SoundMeasures.Rms(samples);
    }
}
