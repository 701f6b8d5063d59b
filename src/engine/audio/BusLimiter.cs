namespace Slipangle.Engine.Audio;

/// <summary>
/// Keeps the mix inside -1..1 however many voices pile up. A peak follower that rises in a millisecond and falls in a
/// fifth of a second turns the whole bus down while it is loud, both ears together so that nothing shifts sideways;
/// what still gets past it in the attack is rounded off by a soft knee that never reaches beyond full scale.
/// </summary>
internal sealed class BusLimiter
{
    /// <summary>The level the follower holds the bus to.</summary>
    public const float Threshold = 0.8f;
    /// <summary>Where the soft knee begins; below it a sample passes untouched.</summary>
    public const float Knee = 0.9f;

    private static readonly float attack = Coefficient(0.001f);
    private static readonly float release = Coefficient(0.2f);
    private float envelope;

    /// <summary>The gain the follower applies now, for measuring: 1 when the bus is quiet.</summary>
    public float Gain => envelope > Threshold ? Threshold / envelope : 1f;

    /// <summary>Limits the two ears in place.</summary>
    public void Process(Span<float> left, Span<float> right)
    {
        float env = envelope;
        for (int i = 0; i < left.Length; i++)
        {
            float peak = MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i]));
            env += (peak - env) * (peak > env ? attack : release);
            float gain = env > Threshold ? Threshold / env : 1f;
            left[i] = SoftKnee(left[i] * gain);
            right[i] = SoftKnee(right[i] * gain);
        }
        envelope = float.IsFinite(env) ? env : 0f;
    }

    public void Reset() => envelope = 0f;

    /// <summary>Unchanged up to the knee, then bending toward, and never past, full scale.</summary>
    public static float SoftKnee(float x)
    {
        float size = MathF.Abs(x);
        if (size <= Knee)
            return x;
        const float room = 1f - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((size - Knee) / room), x);
    }

    /// <summary>The per-sample step of a follower that covers most of a change in <paramref name="seconds"/>.</summary>
    private static float Coefficient(float seconds) => 1f - MathF.Exp(-1f / (seconds * AudioClip.SampleRate));
}
