namespace Slipangle.Content.Sounds;

public static partial class SoundSynth
{
    /// <summary>Adds a sine of <paramref name="hz"/>, starting at <paramref name="phase"/> in turns (0..1).</summary>
    public static void AddSine(Span<float> into, float hz, float amplitude, float phase = 0f)
    {
        double step = hz / (double)Rate;
        for (int i = 0; i < into.Length; i++)
            into[i] += amplitude * MathF.Sin(2f * MathF.PI * (float)((phase + i * step) % 1.0));
    }

    /// <summary>Adds a sine gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>, evenly in pitch.</summary>
    public static void AddSweep(Span<float> into, float fromHz, float toHz, float amplitude)
    {
        double phase = 0d;
        double ratio = toHz / (double)fromHz;
        for (int i = 0; i < into.Length; i++)
        {
            double hz = fromHz * Math.Pow(ratio, i / (double)Math.Max(into.Length - 1, 1));
            into[i] += amplitude * MathF.Sin(2f * MathF.PI * (float)phase);
            phase = (phase + hz / Rate) % 1.0;
        }
    }

    /// <summary>
    /// Adds a sine whose pitch follows <paramref name="hz"/> (of seconds into the sound) and whose level follows
    /// <paramref name="level"/>, unbroken however the pitch moves: a hum that rises, holds and wavers.
    /// </summary>
    public static void AddGlide(Span<float> into, Func<float, float> hz, Func<float, float> level)
    {
        double phase = 0d;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i / (float)Rate;
            into[i] += level(t) * MathF.Sin(2f * MathF.PI * (float)phase);
            phase = (phase + hz(t) / Rate) % 1.0;
        }
    }

    /// <summary>Adds a rising sawtooth, every harmonic at 1/n, with its jumps smoothed so that it doesn't alias.</summary>
    public static void AddSaw(Span<float> into, float hz, float amplitude)
    {
        float step = hz / Rate;
        float phase = 0f;
        for (int i = 0; i < into.Length; i++)
        {
            into[i] += amplitude * (2f * phase - 1f - SmoothedJump(phase, step));
            phase = Next(phase, step);
        }
    }

    /// <summary>Adds a pulse, high for <paramref name="duty"/> of each cycle: odd harmonics at 0.5, hollow and reedy.</summary>
    public static void AddSquare(Span<float> into, float hz, float amplitude, float duty = 0.5f)
    {
        float step = hz / Rate;
        float phase = 0f;
        for (int i = 0; i < into.Length; i++)
        {
            float fall = (phase - duty + 1f) % 1f;
            float square = (phase < duty ? 1f : -1f) + SmoothedJump(phase, step) - SmoothedJump(fall, step);
            into[i] += amplitude * square;
            phase = Next(phase, step);
        }
    }

    /// <summary>Adds white noise in -amplitude..amplitude; the seed makes it the same every time.</summary>
    public static void AddNoise(Span<float> into, float amplitude, int seed)
    {
        var dice = new Dice(seed);
        for (int i = 0; i < into.Length; i++)
            into[i] += amplitude * (2f * dice.Value - 1f);
    }

    /// <summary>
    /// Adds a struck bell of <paramref name="hz"/>: a few partials at the stretched ratios of a small bell, each
    /// ringing shorter than the one below it, the whole falling by 60 dB in <paramref name="ringSeconds"/>.
    /// </summary>
    public static void AddBell(Span<float> into, float hz, float amplitude, float ringSeconds)
    {
        ReadOnlySpan<float> ratios = [1f, 2.01f, 3.02f, 4.24f, 5.43f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.22f, 0.1f, 0.05f];
        for (int p = 0; p < ratios.Length; p++)
        {
            float partialHz = hz * ratios[p];
            if (partialHz >= Rate * 0.45f)
                break;
            float ring = ringSeconds / (1f + 0.7f * p);
            float fall = 6.9f / (ring * Rate);
            double step = partialHz / (double)Rate;
            for (int i = 0; i < into.Length; i++)
            {
                float envelope = MathF.Exp(-fall * i) * MathF.Min(i / MalletFrames, 1f);
                into[i] += amplitude * levels[p] * envelope * MathF.Sin(2f * MathF.PI * (float)(i * step % 1.0));
            }
        }
    }

    /// <summary>A mallet's contact, 1 ms: the strike starts firm but not as a step.</summary>
    private const float MalletFrames = Rate / 1000f;

    private static float Next(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - 1f : phase;
    }

    /// <summary>
    /// The correction that rounds a wave's jump at phase 0 over the two samples around it; without it the harmonics
    /// above half the sample rate fold back down as a whistle.
    /// </summary>
    private static float SmoothedJump(float phase, float step)
    {
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
