using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.World;

/// <summary>
/// One moment of a voice: its pitch, its loudness, the three resonances of the mouth and throat that make one vowel
/// sound unlike another, the breath that goes through them and the hiss of air past the lips. A shout is a few of
/// these, glided between.
/// </summary>
internal readonly record struct VoiceMoment(float At, float Hz, float Level, float F1, float F2, float F3,
    float Breath = 0.15f, float Hiss = 0f);

/// <summary>
/// The driver's cries after a crash: a voice made the way a throat makes one, a train of pulses from the vocal folds
/// filtered by the resonances of the mouth, with breath and roughness. No words: a startled "whoa", a low growled
/// "argh", a winded "oof" and a high, scared "aah".
/// </summary>
internal static class DriverShouts
{
    /// <summary>A shout by number, 1 to <see cref="WorldSounds.CrashHumans"/>.</summary>
    public static AudioClip Shout(int shout) => shout switch
    {
        1 => Voice("Whoa", Whoa, roughness: 0.1f, vibrato: 0.012f, seed: 501),
        2 => Voice("Argh", Argh, roughness: 0.55f, vibrato: 0.006f, seed: 502),
        3 => Voice("Oof", Oof, roughness: 0.2f, vibrato: 0f, seed: 503),
        _ => Voice("Aah", Aah, roughness: 0.15f, vibrato: 0.025f, seed: 504),
    };

    /// <summary>Startled: the lips round on "w", open to "o" and an "a" as the voice leaps up, and fall away.</summary>
    private static readonly VoiceMoment[] Whoa =
    [
        new(0f, 150f, 0f, 300f, 650f, 2300f, Breath: 0.3f),
        new(0.05f, 165f, 0.7f, 320f, 700f, 2300f),
        new(0.15f, 205f, 1f, 560f, 900f, 2400f),
        new(0.33f, 195f, 1f, 640f, 1020f, 2450f),
        new(0.56f, 150f, 0.6f, 480f, 880f, 2350f),
        new(0.74f, 120f, 0f, 420f, 800f, 2300f, Breath: 0.6f),
    ];

    /// <summary>Hurt and annoyed: a low, rough "a" that curls into an "r" and ends in a breath.</summary>
    private static readonly VoiceMoment[] Argh =
    [
        new(0f, 112f, 0f, 650f, 1100f, 2450f, Breath: 0.25f),
        new(0.04f, 120f, 1f, 720f, 1150f, 2450f),
        new(0.3f, 110f, 1f, 700f, 1200f, 2200f),
        new(0.46f, 98f, 0.8f, 560f, 1300f, 1700f),
        new(0.64f, 86f, 0f, 500f, 1300f, 1650f, Breath: 0.8f),
    ];

    /// <summary>The wind knocked out: a short, pushed "oo" and the air that follows through the lips.</summary>
    private static readonly VoiceMoment[] Oof =
    [
        new(0f, 165f, 0f, 360f, 850f, 2300f, Breath: 0.9f),
        new(0.02f, 170f, 1f, 380f, 900f, 2300f, Breath: 0.4f),
        new(0.12f, 150f, 0.8f, 330f, 800f, 2250f),
        new(0.19f, 128f, 0f, 320f, 780f, 2250f, Hiss: 0.03f),
        new(0.24f, 120f, 0f, 320f, 780f, 2250f, Breath: 0.1f, Hiss: 0.08f),
        new(0.38f, 120f, 0f, 320f, 780f, 2250f, Breath: 0f),
    ];

    /// <summary>Scared: a high, open "aah" that climbs and wavers, then gives out.</summary>
    private static readonly VoiceMoment[] Aah =
    [
        new(0f, 280f, 0f, 800f, 1500f, 2800f, Breath: 0.3f),
        new(0.03f, 300f, 1f, 900f, 1600f, 2900f),
        new(0.26f, 345f, 1f, 950f, 1550f, 2900f),
        new(0.56f, 305f, 0.8f, 860f, 1450f, 2800f),
        new(0.78f, 245f, 0f, 760f, 1350f, 2700f, Breath: 0.5f),
    ];

    /// <summary>The mouth's resonances above the third, much the same for every vowel: the voice's edge.</summary>
    private const float F4 = 3500f;

    private static AudioClip Voice(string name, VoiceMoment[] path, float roughness, float vibrato, int seed)
    {
        float seconds = path[^1].At + 0.02f;
        var voice = SoundSynth.Silence(seconds);
        var dice = new Dice(seed);
        SweptFilter f1 = default, f2 = default, f3 = default, f4 = default, lips = default;
        f4.Tune(F4, F4 / 260f);
        lips.Tune(3800f, 0.6f);
        double phase = 0d;
        float flowBefore = 0f, periodJitter = 0f, periodLevel = 1f;
        int period = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            var now = At(path, t);
            if (i % SweptFilter.TuneEvery == 0)
            {
                // Each resonance is as wide as a real one: 80 to 180 Hz, so the vowel reads and doesn't whistle.
                f1.Tune(now.F1, now.F1 / 90f);
                f2.Tune(now.F2, now.F2 / 120f);
                f3.Tune(now.F3, now.F3 / 180f);
            }

            float hz = now.Hz * (1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t) + periodJitter);
            phase += hz / SoundSynth.Rate;
            if (phase >= 1d)
            {
                phase -= 1d;
                period++;
                // A rough voice's folds don't quite repeat: the pitch and the strength of each pulse waver, and
                // every other pulse is weaker, which growls an octave below.
                periodJitter = (dice.Value - 0.5f) * 0.02f * (1f + 3f * roughness);
                periodLevel = 1f - roughness * (period % 2 == 0 ? 0.5f : 0f) - 0.15f * roughness * dice.Value;
            }
            float flow = GlottalFlow((float)phase) * periodLevel;
            // The mouth hears the flow's change, not the flow: that is what gives the voice its bright harmonics.
            // Scaled by the pitch, so a low voice is as loud as a high one.
            float pulse = (flow - flowBefore) * SoundSynth.Rate / hz * 0.08f;
            flowBefore = flow;
            float breath = now.Breath * (0.4f + 0.6f * flow) * (2f * dice.Value - 1f);
            float source = pulse * now.Level + breath * MathF.Max(now.Level, 0.35f);

            f1.Process(source);
            f2.Process(source);
            f3.Process(source);
            f4.Process(source);
            float vowel = f1.Band + 0.6f * f2.Band + 0.3f * f3.Band + 0.12f * f4.Band;

            lips.Process(2f * dice.Value - 1f);
            voice[i] = vowel + now.Hiss * lips.Band;
        }
        SoundSynth.HighPass(voice, 70f);
        return SoundSynth.OneShot(name, voice, 0.5f, 0.004f);
    }

    /// <summary>The air let through the vocal folds over one cycle: a smooth opening, a quicker close, then shut.</summary>
    private static float GlottalFlow(float phase)
    {
        const float opening = 0.4f, closing = 0.16f;
        if (phase < opening)
            return 0.5f * (1f - MathF.Cos(MathF.PI * phase / opening));
        if (phase < opening + closing)
            return MathF.Cos(0.5f * MathF.PI * (phase - opening) / closing);
        return 0f;
    }

    /// <summary>Where the voice is at <paramref name="t"/>: glided between the two moments around it.</summary>
    private static VoiceMoment At(VoiceMoment[] path, float t)
    {
        int next = 1;
        while (next < path.Length - 1 && path[next].At < t)
            next++;
        var a = path[next - 1];
        var b = path[next];
        float share = Math.Clamp((t - a.At) / MathF.Max(b.At - a.At, 1e-4f), 0f, 1f);
        float s = share * share * (3f - 2f * share);
        return new VoiceMoment(t, Lerp(a.Hz, b.Hz, s), Lerp(a.Level, b.Level, s), Lerp(a.F1, b.F1, s),
            Lerp(a.F2, b.F2, s), Lerp(a.F3, b.F3, s), Lerp(a.Breath, b.Breath, s), Lerp(a.Hiss, b.Hiss, s));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
