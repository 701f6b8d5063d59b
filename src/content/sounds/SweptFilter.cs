namespace Slipangle.Content.Sounds;

/// <summary>
/// A resonant filter whose frequency may move at every sample without a click: a state-variable filter in its
/// trapezoidal form, stable however fast it is swept. It gives a low-pass, a band-pass (unit gain at its centre) and a
/// high-pass of the same state. Plucked basses, opening chords, whooshes and the formants of a voice are all one of
/// these with a moving frequency.
/// </summary>
internal struct SweptFilter
{
    private float g, k, a1, a2, a3;
    private float ic1, ic2;

    /// <summary>Low-pass, band-pass and high-pass outputs of the last sample.</summary>
    public float Low, Band, High;

    /// <summary>Sets the frequency and the resonance (q 0.5 is soft, 0.707 flat, 5 and more rings).</summary>
    public void Tune(float hz, float q)
    {
        float safe = Math.Clamp(hz, 10f, SoundSynth.Rate * 0.45f);
        g = MathF.Tan(MathF.PI * safe / SoundSynth.Rate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample; read the three outputs after.</summary>
    public void Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = k * v1;
        High = x - k * v1 - v2;
    }

    /// <summary>
    /// Low-passes <paramref name="samples"/> in place with a cut-off that <paramref name="hz"/> gives for each second
    /// into the sound; the cut-off is worked out every <see cref="TuneEvery"/> samples.
    /// </summary>
    public static void LowPass(Span<float> samples, Func<float, float> hz, float q = 0.707f) =>
        Sweep(samples, hz, q, band: false);

    /// <summary>Band-passes <paramref name="samples"/> in place around a centre that moves as <paramref name="hz"/> says.</summary>
    public static void BandPass(Span<float> samples, Func<float, float> hz, float q) => Sweep(samples, hz, q, band: true);

    private static void Sweep(Span<float> samples, Func<float, float> hz, float q, bool band)
    {
        var filter = default(SweptFilter);
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % TuneEvery == 0)
                filter.Tune(hz(i / (float)SoundSynth.Rate), q);
            filter.Process(samples[i]);
            samples[i] = band ? filter.Band : filter.Low;
        }
    }

    /// <summary>Samples between retunings: 0.7 ms, far quicker than any sweep is heard to step.</summary>
    public const int TuneEvery = 32;
}
