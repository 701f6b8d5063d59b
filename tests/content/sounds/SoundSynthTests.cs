/*
 * Checks the synthesizer's oscillators, noise, loop and envelopes on plain float arrays. Each test
 * takes a silent buffer, lets SoundSynth change it in place, and judges the result by its peak,
 * pitch, tone strength or loudness instead of stored samples. Loop is the exception, as it returns
 * a new and shorter array.
 */
using Slipangle.Content.Sounds;

namespace Slipangle.Tests.Content.Sounds;

public class SoundSynthTests
{
    [Theory]
    [InlineData("sine", 220f)]
    [InlineData("saw", 110f)]
    [InlineData("square", 330f)]
    [InlineData("pulse", 90f)]
    [InlineData("bell", 440f)]
    public void Each_oscillator_sounds_at_its_pitch_within_its_amplitude(string kind, float hz)
    {
        var wave = SoundSynth.Silence(1f);
        switch (kind)
        {
            case "sine":
                SoundSynth.AddSine(wave, hz, 0.5f);
                break;
            case "saw":
                SoundSynth.AddSaw(wave, hz, 0.5f);
                break;
            case "square":
                SoundSynth.AddSquare(wave, hz, 0.5f);
                break;
            case "pulse":
                SoundSynth.AddSquare(wave, hz, 0.5f, duty: 0.2f);
                break;
            default:
                SoundSynth.AddBell(wave, hz, 0.5f, 2f);
                break;
        }
        // The smoothing of a jump overshoots it by a little; a bell's partials add up at the strike.
        float bound = kind == "bell" ? 1.0f : 0.56f;
        Assert.InRange(wave.Max(MathF.Abs), 0.3f, bound);
        // Fundamental looks for the strongest tone between 40 Hz and 4 kHz, so a pitch added to
        // the table must lie in that range and be louder than its own overtones.
        Assert.InRange(Signal.Fundamental(wave), hz * 0.99f, hz * 1.01f);
    }

    [Fact]
    public void Smoothed_waves_keep_the_harmonics_above_half_the_rate_from_folding_back()
    {
        // 3.1 kHz has harmonics past 22 kHz, which fold down between the real ones: the ninth to 16.2 kHz. Unsmoothed,
        // it would come back at its full 1/9.
        var saw = SoundSynth.Silence(0.5f);
        SoundSynth.AddSaw(saw, 3100f, 0.5f);
        // The nth harmonic of a saw has 2/(πn) of its amplitude, here about 0.035, so the folded
        // tone must stay below about 0.012.
        float unsmoothed = 0.5f * 2f / MathF.PI / 9f;
        // The folded tone lands between the fifth harmonic at 15.5 kHz and the sixth at 18.6 kHz,
        // so neither is mistaken for it.
        float folded = SoundMeasures.ToneAmplitude(saw, SoundSynth.Rate - 9 * 3100f);
        Assert.True(folded < unsmoothed / 3f, $"the ninth harmonic folds back at {folded}");
        // The ideal third harmonic is about 0.106, so smoothing may dull the real harmonics only
        // slightly.
        Assert.InRange(SoundMeasures.ToneAmplitude(saw, 3 * 3100f), 0.09f, 0.11f);
    }

    [Fact]
    public void A_sweep_ends_at_the_pitch_it_aims_for()
    {
        var sweep = SoundSynth.Silence(1f);
        SoundSynth.AddSweep(sweep, 200f, 800f, 0.5f);
        // 2205 samples are a twentieth of a second. The pitch already moves within that window, so
        // the ranges allow for some drift from 200 and 800 Hz.
        Assert.InRange(Signal.Fundamental(sweep.AsSpan(0, 2205).ToArray()), 190f, 215f);
        Assert.InRange(Signal.Fundamental(sweep.AsSpan(sweep.Length - 2205).ToArray()), 760f, 810f);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_different_for_another()
    {
        float[] a = SoundSynth.Silence(0.1f), b = SoundSynth.Silence(0.1f), c = SoundSynth.Silence(0.1f);
        SoundSynth.AddNoise(a, 0.5f, seed: 3);
        SoundSynth.AddNoise(b, 0.5f, seed: 3);
        SoundSynth.AddNoise(c, 0.5f, seed: 4);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(a.Max(MathF.Abs), 0.45f, 0.5f);
        // An average near zero means the noise carries no constant offset.
        Assert.InRange(a.Average(), -0.02f, 0.02f);
    }

    [Fact]
    public void A_looped_noise_runs_over_its_seam_like_anywhere_else()
    {
        var wind = SoundSynth.Silence(2f);
        SoundSynth.AddNoise(wind, 0.5f, seed: 9);
        SoundSynth.LowPass(wind, 400f);
        var loop = SoundSynth.Loop(wind, 0.2f);

        Assert.Equal(wind.Length - SoundSynth.Frames(0.2f), loop.Length);
        // Playback steps from the last sample back to the first, so this is the jump heard at each
        // repeat.
        float seam = MathF.Abs(loop[0] - loop[^1]);
        float typical = SoundMeasures.MaxStep(loop);
        Assert.True(seam <= typical, $"the seam jumps {seam}; elsewhere at most {typical}");
        float inside = SoundMeasures.Rms(loop.AsSpan(SoundSynth.Frames(0.5f)).ToArray());
        // This window is as long as the overlap given to Loop, so a blend that dips or swells
        // shows up against the level further in.
        float acrossSeam = SoundMeasures.Rms(loop.AsSpan(0, SoundSynth.Frames(0.2f)).ToArray());
        Assert.InRange(acrossSeam, inside * 0.7f, inside * 1.3f);
    }

    [Theory]
    [InlineData("strike")]
    [InlineData("adsr")]
    [InlineData("edges")]
    public void Envelopes_start_and_end_on_silence_and_reach_full_level(string kind)
    {
        var note = SoundSynth.Silence(0.5f);
        // With the buffer filled with ones, the samples after shaping are the envelope itself.
        Array.Fill(note, 1f);
        switch (kind)
        {
            case "strike":
                SoundSynth.Strike(note, 0.01f, 0.49f);
                break;
            case "adsr":
                SoundSynth.Adsr(note, 0.01f, 0.1f, 0.6f, 0.1f);
                // Attack and decay are over by 0.11 s and the release takes the last 0.1 s of 0.5
                // s, so 0.2 s lies in the sustained part.
                Assert.Equal(0.6f, note[SoundSynth.Frames(0.2f)], 0.001f);
                break;
            default:
                SoundSynth.FadeEdges(note, 0.01f);
                break;
        }
        Assert.Equal(0f, note[0]);
        Assert.True(note[^1] <= 0.0011f, $"{kind} ends at {note[^1]}");
        Assert.InRange(note.Max(), 0.99f, 1f);
    }
}
