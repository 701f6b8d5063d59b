namespace Slipangle.Playtest.Listening;

/// <summary>
/// The note of an engine over time, found in the sound alone. An engine's note is its firing rate, so the track
/// follows how often the sound's loudness repeats rather than the wave itself: the exhaust's rings have pitches of
/// their own, which would pull a wave's match toward their cycles. Each window takes the shortest repeat that matches
/// well (a firing matches every other firing too, so the longest would be an octave or more low).
/// </summary>
internal static class PitchTrack
{
    public const float LowestHz = 35f, HighestHz = 520f;

    /// <summary>Seconds between two measures of the track.</summary>
    public const float Hop = 0.02f;

    /// <summary>Seconds of sound each measure looks at.</summary>
    private const float Window = 0.08f;

    /// <summary>The loudness is followed at a quarter of the sound's rate: plenty for notes under 520 Hz.</summary>
    private const int Decimation = 4;

    /// <summary>How alike two stretches must be, 0 for the same, for their gap to count as a repeat.</summary>
    private const float GoodMatch = 0.3f;

    /// <summary>Worse than this everywhere and the window has no note: silence, or noise.</summary>
    private const float NoMatch = 0.55f;

    /// <summary>The note in each hop of <paramref name="mono"/>, in Hz, 0 where there is none.</summary>
    public static float[] Follow(float[] mono, int rate)
    {
        var loudness = Loudness(mono, rate);
        int lowRate = rate / Decimation;
        int window = (int)(Window * lowRate), hop = (int)(Hop * lowRate);
        int shortest = (int)(lowRate / HighestHz), longest = (int)MathF.Ceiling(lowRate / LowestHz);
        int hops = (int)(mono.Length / (float)rate / Hop);
        var track = new float[hops];
        var difference = new float[longest + 2];
        for (int h = 0; h < hops; h++)
        {
            int start = h * hop - window / 2;
            if (start < 0 || start + window + longest + 1 >= loudness.Length)
                continue;
            Differences(loudness, start, window, difference);
            track[h] = Best(difference, shortest, longest) is var lag and > 0f ? lowRate / lag : 0f;
        }
        return track;
    }

    /// <summary>The rectified sound, smoothed twice below 700 Hz and taken at a quarter of the rate.</summary>
    private static float[] Loudness(float[] mono, int rate)
    {
        float k = 1f - MathF.Exp(-2f * MathF.PI * 700f / rate);
        float first = 0f, second = 0f;
        var low = new float[mono.Length / Decimation];
        for (int i = 0; i < low.Length * Decimation; i++)
        {
            first += (MathF.Abs(mono[i]) - first) * k;
            second += (first - second) * k;
            if (i % Decimation == 0)
                low[i / Decimation] = second;
        }
        return low;
    }

    /// <summary>
    /// How unlike the window is to itself shifted by each lag, each over the mean up to it: 1 where nothing repeats,
    /// near 0 at a repeat. The mean keeps a lag of nothing from matching best.
    /// </summary>
    private static void Differences(float[] loudness, int start, int window, float[] difference)
    {
        double running = 0;
        difference[0] = 1f;
        for (int lag = 1; lag < difference.Length; lag++)
        {
            double sum = 0;
            for (int i = 0; i < window; i++)
            {
                float d = loudness[start + i] - loudness[start + i + lag];
                sum += d * d;
            }
            running += sum;
            difference[lag] = running > 1e-12 ? (float)(sum * lag / running) : 1f;
        }
    }

    /// <summary>The shortest lag at a good match, to a fraction of a sample; 0 when nothing matches.</summary>
    private static float Best(float[] difference, int shortest, int longest)
    {
        int best = -1;
        for (int lag = shortest; lag <= longest; lag++)
        {
            if (difference[lag] < GoodMatch)
            {
                while (lag + 1 <= longest && difference[lag + 1] < difference[lag])
                    lag++;
                best = lag;
                break;
            }
        }
        if (best < 0)
        {
            best = shortest;
            for (int lag = shortest; lag <= longest; lag++)
            {
                if (difference[lag] < difference[best])
                    best = lag;
            }
            if (difference[best] > NoMatch)
                return 0f;
        }
        float left = difference[best - 1], middle = difference[best], right = difference[best + 1];
        float bend = left - 2f * middle + right;
        return best + (bend > 0f ? 0.5f * (left - right) / bend : 0f);
    }
}
