namespace Slipangle.Content.Sounds.Music;

/// <summary>
/// The band: every drum hit and every note is one short buffer that starts and ends on silence, so that however they
/// are laid over each other, and round the end of the loop, nothing clicks. The same hit or note is made once and laid
/// down wherever it plays.
/// </summary>
internal static class Instruments
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// A round, punchy kick: a sine that drops from a knock to a low thud in 30 ms, with a little grit. The thud is
    /// the key's A, so the overtones of the grit sit in the chords rather than between their notes.
    /// </summary>
    public static float[] Kick()
    {
        var kick = SoundSynth.Silence(0.42f);
        SoundSynth.AddGlide(kick, t => 55f + 120f * MathF.Exp(-t / 0.03f), t => MathF.Exp(-t / 0.17f));
        for (int i = 0; i < kick.Length; i++)
            kick[i] = MathF.Tanh(1.5f * kick[i]);
        var click = SoundSynth.Noise(0.006f, seed: 401);
        SoundSynth.HighPass(click, 2500f);
        SoundSynth.Strike(click, 0.0003f, 0.005f);
        SoundSynth.MixInto(kick, click, 0.25f);
        // The sweep's first half-cycle leans to one side: take that lean out under the kick's own note.
        SoundSynth.HighPass(kick, 28f);
        return Hit(kick, 0.03f);
    }

    /// <summary>A hand clap: three quick slaps of filtered noise and a short room after them.</summary>
    public static float[] Clap()
    {
        var clap = SoundSynth.Silence(0.32f);
        var noise = SoundSynth.Noise(0.32f, seed: 411);
        SoundSynth.BandPass(noise, 1250f, 0.9f);
        for (int i = 0; i < clap.Length; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float slaps = 0f;
            for (int s = 0; s < 3; s++)
            {
                float since = t - 0.009f * s;
                if (since >= 0f)
                    slaps = MathF.Max(slaps, MathF.Exp(-since / 0.005f));
            }
            float room = t < 0.027f ? 0f : 0.55f * MathF.Exp(-(t - 0.027f) / 0.09f);
            clap[i] = noise[i] * MathF.Max(slaps, room) * MathF.Min(t / 0.0005f, 1f);
        }
        var body = SoundSynth.Silence(0.1f);
        SoundSynth.AddSine(body, 195f, 1f);
        SoundSynth.Strike(body, 0.001f, 0.07f);
        SoundSynth.MixInto(clap, body, 0.18f);
        SoundSynth.HighPass(clap, 160f);
        return Hit(clap, 0.02f);
    }

    /// <summary>A snare for the rolls: a crack of noise over a short tone.</summary>
    public static float[] Snare()
    {
        var snare = SoundSynth.Noise(0.2f, seed: 421);
        SoundSynth.BandPass(snare, 2600f, 0.6f);
        SoundSynth.Strike(snare, 0.0008f, 0.16f);
        var body = SoundSynth.Silence(0.12f);
        SoundSynth.AddSweep(body, 240f, 180f, 1f);
        SoundSynth.Strike(body, 0.001f, 0.09f);
        SoundSynth.MixInto(snare, body, 0.5f);
        SoundSynth.HighPass(snare, 120f);
        return Hit(snare, 0.01f);
    }

    /// <summary>
    /// A hi-hat: noise and a cluster of square waves at unrelated pitches, which is what makes it metal rather than
    /// hiss, all above 7 kHz. A closed hat dies in 40 ms; an open one rings a quarter of a second.
    /// </summary>
    public static float[] Hat(float ringSeconds, int seed) => Metal(ringSeconds + 0.02f, ringSeconds, 7200f, seed);

    /// <summary>A crash cymbal: the hat's metal, lower and washing out over a second and a half.</summary>
    public static float[] Crash() => Metal(1.9f, 1.7f, 4200f, seed: 431);

    private static float[] Metal(float seconds, float ringSeconds, float aboveHz, int seed)
    {
        var metal = SoundSynth.Silence(seconds);
        ReadOnlySpan<float> partials = [317f, 421f, 563f, 797f, 1049f, 1371f];
        foreach (float hz in partials)
            SoundSynth.AddSquare(metal, hz * 3.1f, 0.12f);
        SoundSynth.AddNoise(metal, 0.6f, seed);
        SoundSynth.HighPass(metal, aboveHz);
        SoundSynth.HighPass(metal, aboveHz);
        SoundSynth.Strike(metal, 0.0004f, ringSeconds);
        return Hit(metal, 0.005f);
    }

    /// <summary>
    /// A bass note: a sawtooth and a hollow square plucked through a filter that closes in a tenth of a second, with a
    /// sine an octave down for weight.
    /// </summary>
    public static float[] Bass(int midi, float seconds)
    {
        float hz = Hz(midi);
        var note = SoundSynth.Silence(seconds);
        SoundSynth.AddSaw(note, hz, 0.6f);
        SoundSynth.AddSquare(note, hz * 1.003f, 0.3f);
        SweptFilter.LowPass(note, t => 170f + 1500f * MathF.Exp(-t / 0.07f), q: 1.1f);
        SoundSynth.AddSine(note, hz / 2f, 0.55f);
        for (int i = 0; i < note.Length; i++)
            note[i] = MathF.Tanh(1.3f * note[i]);
        SoundSynth.Adsr(note, 0.003f, 0.12f, 0.75f, MathF.Min(0.04f, seconds / 3f));
        SoundSynth.HighPass(note, 30f);
        return Finish(note, 0.001f);
    }

    /// <summary>
    /// A short chord: two detuned sawtooths a note, through a filter that snaps open and shuts. <paramref name="side"/>
    /// -1 or 1 leans the detuning the other way for each ear, so the chord is wide.
    /// </summary>
    public static float[] Stab(Chord chord, float seconds, int side)
    {
        var stab = Saws(chord, seconds, side, 0.3f, [6f, -11f]);
        SweptFilter.LowPass(stab, t => 900f + 3600f * MathF.Exp(-t / 0.08f), q: 1.4f);
        SoundSynth.Adsr(stab, 0.002f, 0.14f, 0.45f, MathF.Min(0.05f, seconds / 3f));
        // Sawtooths that all set off from the bottom of their swing lean the attack to one side: take the lean out.
        SoundSynth.HighPass(stab, 90f);
        return Finish(stab, 0.001f);
    }

    /// <summary>A held chord: three sawtooths a note, softly filtered, swelling in and letting go slowly.</summary>
    public static float[] Pad(Chord chord, float seconds, int side)
    {
        var pad = Saws(chord, seconds, side, 0.22f, [-9f, 2f, 12f]);
        SweptFilter.LowPass(pad, t => 1100f + 1400f * MathF.Min(t / 0.8f, 1f), q: 0.8f);
        SoundSynth.LowPass(pad, 4000f);
        SoundSynth.Adsr(pad, 0.35f, 0.6f, 0.8f, 0.4f);
        SoundSynth.HighPass(pad, 90f);
        return Finish(pad, 0.001f);
    }

    /// <summary>Every note of the chord as sawtooths a few cents apart, the detuning mirrored by <paramref name="side"/>.</summary>
    private static float[] Saws(Chord chord, float seconds, int side, float level, ReadOnlySpan<float> cents)
    {
        var saws = SoundSynth.Silence(seconds);
        foreach (int midi in chord.Notes)
        {
            foreach (float detune in cents)
                SoundSynth.AddSaw(saws, Hz(midi) * Cents(detune * side), level);
        }
        return saws;
    }

    /// <summary>A plucked arpeggio note: a thin pulse through a filter that shuts almost at once.</summary>
    public static float[] Pluck(int midi, float seconds)
    {
        float hz = Hz(midi);
        var pluck = SoundSynth.Silence(seconds);
        SoundSynth.AddSquare(pluck, hz, 0.5f, duty: 0.3f);
        SoundSynth.AddSaw(pluck, hz * Cents(7f), 0.25f);
        SweptFilter.LowPass(pluck, t => 500f + 4200f * MathF.Exp(-t / 0.045f), q: 1.6f);
        SoundSynth.Strike(pluck, 0.001f, seconds);
        // A narrow pulse sits off centre, a third high and two thirds low: take that offset out.
        SoundSynth.HighPass(pluck, 120f);
        return Finish(pluck, 0.004f);
    }

    /// <summary>A rush of noise through a band that climbs from 300 Hz to 7 kHz, growing as it climbs.</summary>
    public static float[] Riser(float seconds)
    {
        var riser = SoundSynth.Noise(seconds, seed: 441);
        SweptFilter.BandPass(riser, t => 300f * MathF.Pow(7000f / 300f, t / seconds), q: 2.5f);
        for (int i = 0; i < riser.Length; i++)
        {
            float share = i / (float)riser.Length;
            riser[i] *= share * share;
        }
        return Finish(riser, 0.02f);
    }

    /// <summary>A drum hit, finished and at full level, so the score's gains alone set the drums' balance.</summary>
    private static float[] Hit(float[] sound, float tailSeconds)
    {
        SoundSynth.Normalize(sound, 1f);
        return Finish(sound, tailSeconds);
    }

    private static float Cents(float cents) => MathF.Pow(2f, cents / 1200f);

    /// <summary>Rounds the very first samples, so even a hard attack starts from nothing, and fades the last
    /// <paramref name="tailSeconds"/> out.</summary>
    private static float[] Finish(float[] sound, float tailSeconds)
    {
        int head = Math.Min(SoundSynth.Frames(0.0002f), sound.Length / 2);
        int tail = Math.Clamp(SoundSynth.Frames(tailSeconds), 1, sound.Length / 2);
        for (int i = 0; i < head; i++)
            sound[i] *= i / (float)head;
        for (int i = 0; i < tail; i++)
            sound[^(i + 1)] *= i / (float)tail;
        return sound;
    }
}
