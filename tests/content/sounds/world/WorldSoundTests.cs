/*
 * Measures the generated sounds as raw sample data, so a clip that is silent, too loud or audibly
 * broken at its loop point fails without anyone listening. The theory data supplies catalog paths,
 * and each case loads its clip through a catalog built afresh, so cases share no state. Loop
 * checks split the clip into channels and treat each as a circle of samples.
 */
using Slipangle.Content.Sounds;
using Slipangle.Content.Sounds.Garage;
using Slipangle.Content.Sounds.World;
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Content.Sounds.World;

public sealed class WorldSoundTests
{
    public static TheoryData<string> AllPaths()
    {
        var paths = new TheoryData<string>();
        foreach (var path in Catalog().PathsIn(WorldSounds.Folder))
            paths.Add(path);
        return paths;
    }

    public static TheoryData<string> Loops() =>
        new(WorldSounds.RoadMusicPath, WorldSounds.GravitySoundPath, GarageSounds.LoopPath);

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_world_and_garage_sound_is_heard_and_peaks_well_under_full_scale(string path)
    {
        var samples = Load(path).Samples.ToArray();
        // This must be checked separately: Max over floats ranks NaN below every number, so a few
        // NaN samples would slip past the peak check.
        Assert.True(samples.All(float.IsFinite));
        // Under -2 dB of full scale however loud: the mix keeps room for it over the engine and the music.
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.8f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_over_its_seam_as_it_runs_anywhere_else(string path)
    {
        var clip = Load(path);
        for (int channel = 0; channel < clip.Channels; channel++)
        {
            var wave = Channel(clip, channel);
            int n = wave.Length;
            // C# keeps the sign of a remainder, so the second step brings negative indices back:
            // with n = 100, At(-1) is (-1 + 100) % 100 = 99, the last sample.
            float At(int i) => wave[((i % n) + n) % n];

            // The wave's bend from one sample to the next: across the seam it is no sharper than almost everywhere.
            var bends = new float[n];
            // Each bend reads samples i, i - 1 and i - 2, so only bends[0] and bends[1] reach
            // across the seam.
            for (int i = 0; i < n; i++)
                bends[i] = MathF.Abs(At(i) - 2f * At(i - 1) + At(i - 2));
            // With 48000 frames this is sorted entry 47952, leaving about 47 sharper bends above
            // it, so a few natural clicks do not set the limit.
            float usual = bends.Order().ElementAt((int)(n * 0.999));
            Assert.True(bends[0] <= usual && bends[1] <= usual,
                $"channel {channel} bends {bends[0]} and {bends[1]} across the seam, at most {usual} elsewhere");

            // Nor is it louder or quieter there: no fade to hide a seam with.
            int window = SoundSynth.Frames(0.1f);
            // The window starts half its length before the seam and wraps through At; the 40
            // compared with it lie wholly inside the clip.
            float across = SoundMeasures.Rms(Enumerable.Range(-window / 2, window).Select(At).ToArray());
            var elsewhere = Enumerable.Range(1, 40)
                .Select(w => SoundMeasures.Rms(wave.AsSpan(w * (n - window) / 41, window)))
                .ToArray();
            Assert.InRange(across, elsewhere.Min() * 0.7f, elsewhere.Max() * 1.3f);
        }
    }

    private static Catalog Catalog()
    {
        var catalog = new Runtime().Templates;
        InterfaceSounds.Register(catalog);
        WorldSounds.Register(catalog);
        GarageSounds.Register(catalog);
        return catalog;
    }

    private static AudioClip Load(string path) => Catalog().Load<AudioClip>(path)!;

    /// <summary>
    /// Samples are interleaved by frame: in a stereo clip, frame 3 of channel 1 is sample 3 * 2 + 1
    /// = 7.
    /// </summary>
    private static float[] Channel(AudioClip clip, int channel)
    {
        var samples = clip.Samples;
        var wave = new float[clip.Frames];
        for (int i = 0; i < wave.Length; i++)
            wave[i] = samples[i * clip.Channels + channel];
        return wave;
    }
}
