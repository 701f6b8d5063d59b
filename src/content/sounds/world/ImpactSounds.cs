using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.World;

/// <summary>What the car hits and what hits back: a scrape into something, boxes bursting, a tyre going, a TNT
/// barrel, and the sea.</summary>
internal static class ImpactSounds
{
    /// <summary>A knock into something: a dull thump of the body and the crumple of a panel giving way.</summary>
    public static AudioClip SmallCrash()
    {
        var crash = SoundSynth.Silence(0.65f);
        var thump = SoundSynth.Silence(0.3f);
        SoundSynth.AddSweep(thump, 115f, 45f, 1f);
        SoundSynth.AddNoise(thump, 0.5f, seed: 601);
        SoundSynth.LowPass(thump, 320f);
        SoundSynth.Strike(thump, 0.002f, 0.2f);
        SoundSynth.MixInto(crash, thump, 1f);

        var crumple = SoundSynth.Noise(0.55f, seed: 602);
        SoundSynth.BandPass(crumple, 1300f, 0.8f);
        LoopSynth.Grains(crumple, 70f, 0.018f, new Dice(603), floor: 0.1f);
        SoundSynth.Strike(crumple, 0.004f, 0.45f);
        SoundSynth.MixInto(crash, crumple, 1.1f, atSeconds: 0.008f);

        var dice = new Dice(604);
        for (int tick = 0; tick < 3; tick++)
            Knock(crash, dice.Range(0.02f, 0.25f), dice.Range(1700f, 2900f), 0.2f, 0.04f, 12f, dice);
        return SoundSynth.OneShot("Small crash", crash, 0.6f);
    }

    /// <summary>Boxes bursting under the bumper: a hollow pop of cardboard, then slats of wood knocking as they fly.</summary>
    public static AudioClip BoxImpact()
    {
        var burst = SoundSynth.Silence(0.8f);
        var pop = SoundSynth.Noise(0.2f, seed: 611);
        SoundSynth.LowPass(pop, 2200f);
        SoundSynth.BandPass(pop, 480f, 1.1f);
        SoundSynth.AddSweep(pop, 140f, 70f, 0.5f);
        SoundSynth.Strike(pop, 0.001f, 0.12f);
        SoundSynth.MixInto(burst, pop, 1f);

        var dice = new Dice(612);
        for (int flap = 0; flap < 6; flap++)
        {
            var cardboard = SoundSynth.Noise(0.1f, seed: 613 + flap);
            SoundSynth.BandPass(cardboard, dice.Range(600f, 1500f), 1.2f);
            SoundSynth.Strike(cardboard, 0.001f, dice.Range(0.03f, 0.07f));
            SoundSynth.MixInto(burst, cardboard, dice.Range(0.4f, 0.8f), atSeconds: dice.Range(0.01f, 0.3f));
        }
        // Wooden slats ring at a pitch of their own as they land: a hollow "tok", most of them early.
        for (int slat = 0; slat < 10; slat++)
        {
            float at = 0.02f + 0.5f * dice.Value * dice.Value;
            Knock(burst, at, dice.Range(420f, 1150f), dice.Range(0.3f, 0.7f) * (1f - at), dice.Range(0.05f, 0.1f), 14f,
                dice);
        }
        return SoundSynth.OneShot("Box impact", burst, 0.55f);
    }

    /// <summary>A tyre bursting: a sharp bang, then the air rushing out of it and dying away.</summary>
    public static AudioClip TireBlow()
    {
        var blow = SoundSynth.Silence(1.7f);
        var bang = SoundSynth.Noise(0.25f, seed: 621);
        SoundSynth.HighPass(bang, 120f);
        SoundSynth.Strike(bang, 0.0003f, 0.07f);
        SoundSynth.MixInto(blow, bang, 1f);
        var thud = SoundSynth.Silence(0.25f);
        SoundSynth.AddSweep(thud, 95f, 50f, 1f);
        SoundSynth.Strike(thud, 0.001f, 0.18f);
        SoundSynth.MixInto(blow, thud, 0.7f);

        var hiss = SoundSynth.Noise(1.6f, seed: 622);
        SoundSynth.HighPass(hiss, 2400f);
        SoundSynth.LowPass(hiss, 9000f);
        for (int i = 0; i < hiss.Length; i++)
        {
            // Fast at first, while the pressure is high, then ever weaker: the rim settling onto the road.
            float t = i / (float)SoundSynth.Rate;
            float flutter = 1f + 0.15f * MathF.Sin(2f * MathF.PI * 17f * t);
            hiss[i] *= MathF.Min(t / 0.01f, 1f) * MathF.Exp(-t / 0.45f) * flutter;
        }
        SoundSynth.MixInto(blow, hiss, 0.5f, atSeconds: 0.015f);
        return SoundSynth.OneShot("Tyre blow", blow, 0.75f);
    }

    /// <summary>TNT going up: a deep boom with a sharp crack at its front, a crackle of fire and debris raining down.</summary>
    public static AudioClip Explosion()
    {
        var blast = SoundSynth.Silence(3.2f);
        var boom = SoundSynth.Noise(2f, seed: 631);
        SoundSynth.LowPass(boom, 160f);
        SoundSynth.LowPass(boom, 160f);
        SoundSynth.Normalize(boom, 1f);
        SoundSynth.AddGlide(boom, t => 28f + 40f * MathF.Exp(-t / 0.25f), t => 0.6f);
        SoundSynth.Strike(boom, 0.006f, 1.7f);
        SoundSynth.MixInto(blast, boom, 1f);

        var crack = SoundSynth.Noise(0.6f, seed: 632);
        SoundSynth.LowPass(crack, 2500f);
        SoundSynth.Strike(crack, 0.001f, 0.45f);
        SoundSynth.MixInto(blast, crack, 0.6f);

        var fire = SoundSynth.Noise(1.8f, seed: 633);
        SoundSynth.HighPass(fire, 1400f);
        LoopSynth.Grains(fire, 120f, 0.004f, new Dice(634));
        SoundSynth.Strike(fire, 0.05f, 1.6f);
        SoundSynth.MixInto(blast, fire, 0.5f, atSeconds: 0.05f);

        // The pieces come down over two seconds, thick at first and thinning out, ever quieter.
        var dice = new Dice(635);
        for (int piece = 0; piece < 26; piece++)
        {
            float at = 0.35f + 2.3f * dice.Value * dice.Value;
            float level = 0.35f * (1.1f - at / 2.8f) * dice.Range(0.4f, 1f);
            Knock(blast, at, dice.Range(300f, 2600f), level, dice.Range(0.03f, 0.09f), dice.Range(4f, 12f), dice);
        }
        for (int i = 0; i < blast.Length; i++)
            blast[i] = MathF.Tanh(1.5f * blast[i]);
        SoundSynth.HighPass(blast, 22f);
        return SoundSynth.OneShot("Explosion", blast, 0.8f);
    }

    /// <summary>A car dropping into the sea: a heavy slap, a burst of water and spray, and bubbles after.</summary>
    public static AudioClip Splash()
    {
        var splash = SoundSynth.Silence(1.7f);
        var slap = SoundSynth.Noise(0.4f, seed: 641);
        SoundSynth.LowPass(slap, 420f);
        SoundSynth.Normalize(slap, 1f);
        SoundSynth.AddSweep(slap, 95f, 48f, 0.6f);
        SoundSynth.Strike(slap, 0.003f, 0.28f);
        SoundSynth.MixInto(splash, slap, 1f);

        var water = SoundSynth.Noise(1.1f, seed: 642);
        SoundSynth.BandPass(water, 1100f, 0.6f);
        LoopSynth.Grains(water, 220f, 0.012f, new Dice(643), floor: 0.45f);
        SoundSynth.Adsr(water, 0.012f, 0.2f, 0.4f, 0.75f);
        SoundSynth.MixInto(splash, water, 1.2f, atSeconds: 0.01f);

        var spray = SoundSynth.Noise(1.4f, seed: 644);
        SoundSynth.HighPass(spray, 3200f);
        SoundSynth.Strike(spray, 0.04f, 1.2f);
        SoundSynth.MixInto(splash, spray, 0.3f, atSeconds: 0.03f);

        var dice = new Dice(645);
        for (int bubble = 0; bubble < 30; bubble++)
        {
            float at = 0.08f + 1.3f * dice.Value * dice.Value;
            var blip = SoundSynth.Silence(0.06f);
            float from = dice.Range(500f, 1300f);
            SoundSynth.AddSweep(blip, from, from * dice.Range(1.4f, 2.2f), 1f);
            SoundSynth.Strike(blip, 0.002f, dice.Range(0.025f, 0.05f));
            SoundSynth.MixInto(splash, blip, 0.12f * (1.5f - at) * dice.Range(0.5f, 1f), atSeconds: at);
        }
        SoundSynth.HighPass(splash, 30f);
        return SoundSynth.OneShot("Splash", splash, 0.7f);
    }

    /// <summary>
    /// Adds a struck solid at <paramref name="atSeconds"/>: a click that rings at <paramref name="hz"/> and an upper
    /// mode, briefly. A high <paramref name="q"/> is wood or metal; a low one a dull clod.
    /// </summary>
    private static void Knock(float[] into, float atSeconds, float hz, float level, float ringSeconds, float q,
        Dice dice)
    {
        var knock = SoundSynth.Silence(ringSeconds * 1.5f);
        SoundSynth.AddNoise(knock.AsSpan(0, SoundSynth.Frames(0.002f)), 1f, seed: dice.Range(0, 10000));
        var upper = (float[])knock.Clone();
        SoundSynth.BandPass(knock, hz, q);
        SoundSynth.BandPass(upper, hz * 2.7f, q);
        SoundSynth.MixInto(knock, upper, 0.4f);
        SoundSynth.Strike(knock, 0.0005f, ringSeconds);
        SoundSynth.Normalize(knock, 1f);
        SoundSynth.MixInto(into, knock, level, atSeconds);
    }
}
