namespace Slipangle.Engine.Audio;

/// <summary>
/// The one room that every 3D voice in a reverb zone sends into: eight damped feedback delays side by side, then four
/// diffusing all-pass delays in a row, for each ear. The right ear's delays are a little longer than the left's, so
/// the two tails differ and the room sounds wide. Delay lengths are primes, so that no two echoes keep lining up.
/// It sleeps once its tail has died away and nothing has been sent to it.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] combFrames = [1103, 1171, 1259, 1327, 1409, 1493, 1559, 1621];
    private static readonly int[] allPassFrames = [563, 439, 347, 223];
    private const int RightSpread = 19;
    /// <summary>Scales the send so that eight resonant delays together come out near the level that went in.</summary>
    private const float InputGain = 0.02f;
    /// <summary>How much of each echo's treble the room swallows, 0..1.</summary>
    private const float Damping = 0.35f;
    private const float AllPassFeedback = 0.5f;

    private readonly Delay[] combsLeft = Delays(combFrames, 0);
    private readonly Delay[] combsRight = Delays(combFrames, RightSpread);
    private readonly Delay[] allPassLeft = Delays(allPassFrames, 0);
    private readonly Delay[] allPassRight = Delays(allPassFrames, RightSpread);
    private readonly float[] feedback = new float[combFrames.Length];
    private readonly float[] wet;
    private float decaySeconds;
    private int quietFrames = int.MaxValue / 2;

    /// <summary>Makes a room that processes pieces of up to <paramref name="maxFrames"/> at a time.</summary>
    public Reverb(int maxFrames)
    {
        wet = new float[maxFrames];
        SetDecay(1.5f);
    }

    /// <summary>Seconds for an echo to fall by 60 dB.</summary>
    public float DecaySeconds => decaySeconds;

    /// <summary>True while the room is asleep and costs nothing.</summary>
    public bool Sleeping => quietFrames > TailFrames;

    private int TailFrames => (int)(decaySeconds * AudioClip.SampleRate) + combFrames[^1] + RightSpread;

    public void SetDecay(float seconds)
    {
        seconds = Scalar.Clamp(seconds, 0.1f, 10f);
        if (MathF.Abs(seconds - decaySeconds) < 0.005f)
            return;
        decaySeconds = seconds;
        for (int i = 0; i < combFrames.Length; i++)
            feedback[i] = MathF.Pow(10f, -3f * combFrames[i] / (seconds * AudioClip.SampleRate));
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> into the bus.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> left, Span<float> right)
    {
        if (IsSilent(send))
        {
            if (Sleeping)
                return;
            quietFrames += send.Length;
            if (Sleeping)
            {
                Reset();
                return;
            }
        }
        else
        {
            quietFrames = 0;
        }
        Ear(send, left, combsLeft, allPassLeft);
        Ear(send, right, combsRight, allPassRight);
    }

    /// <summary>One ear, a delay at a time over the whole piece: each delay's ring stays warm in the cache.</summary>
    private void Ear(ReadOnlySpan<float> send, Span<float> into, Delay[] combs, Delay[] allPasses)
    {
        var wet = this.wet.AsSpan(0, send.Length);
        wet.Clear();
        for (int c = 0; c < combs.Length; c++)
            combs[c].Comb(send, wet, feedback[c], InputGain);
        for (int a = 0; a < allPasses.Length; a++)
            allPasses[a].AllPass(wet);
        for (int i = 0; i < wet.Length; i++)
            into[i] += wet[i];
    }

    /// <summary>Empties the room and puts it to sleep.</summary>
    public void Reset()
    {
        quietFrames = int.MaxValue / 2;
        foreach (var delay in combsLeft)
            delay.Clear();
        foreach (var delay in combsRight)
            delay.Clear();
        foreach (var delay in allPassLeft)
            delay.Clear();
        foreach (var delay in allPassRight)
            delay.Clear();
    }

    private static bool IsSilent(ReadOnlySpan<float> samples)
    {
        foreach (float s in samples)
        {
            if (s != 0f)
                return false;
        }
        return true;
    }

    private static Delay[] Delays(int[] frames, int spread)
    {
        var delays = new Delay[frames.Length];
        for (int i = 0; i < frames.Length; i++)
            delays[i] = new Delay(frames[i] + spread);
        return delays;
    }

    /// <summary>A ring of past samples, read back as a damped echo or as an all-pass diffuser.</summary>
    private sealed class Delay(int frames)
    {
        private readonly float[] ring = new float[frames];
        private int cursor;
        private float lowPassed;

        /// <summary>Adds the echo of <paramref name="input"/> × <paramref name="gain"/> into <paramref name="into"/>.</summary>
        public void Comb(ReadOnlySpan<float> input, Span<float> into, float feedback, float gain)
        {
            var ring = this.ring;
            int at = cursor;
            float low = lowPassed;
            for (int i = 0; i < input.Length; i++)
            {
                float echo = ring[at];
                low = echo * (1f - Damping) + low * Damping;
                ring[at] = input[i] * gain + low * feedback;
                into[i] += echo;
                if (++at == ring.Length)
                    at = 0;
            }
            cursor = at;
            lowPassed = low;
        }

        /// <summary>Diffuses <paramref name="samples"/> in place: every frequency passes, smeared in time.</summary>
        public void AllPass(Span<float> samples)
        {
            var ring = this.ring;
            int at = cursor;
            for (int i = 0; i < samples.Length; i++)
            {
                float input = samples[i];
                float echo = ring[at];
                ring[at] = input + echo * AllPassFeedback;
                samples[i] = echo - input;
                if (++at == ring.Length)
                    at = 0;
            }
            cursor = at;
        }

        public void Clear()
        {
            Array.Clear(ring);
            lowPassed = 0f;
        }

    }
}
