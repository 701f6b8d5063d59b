using Slipangle.Content.Cars;

namespace Slipangle.Content.Sounds.Cars;

/// <summary>
/// What an engine sounds like, as numbers: how many cylinders fire in a cycle and how fast at the clip's own pitch,
/// how each firing rings in the exhaust, how rough and how bright it is. The car plays its loops at 0.75 to 1.75 of
/// this pitch as the revs rise, so <see cref="FiringHz"/> is the note of the engine in the middle of its range.
/// </summary>
/// <param name="Cylinders">Firings in one cycle of two turns of the crank.</param>
/// <param name="FiringHz">Firings a second at pitch 1: the engine's note.</param>
/// <param name="BodyHz">The exhaust's ring, struck by each firing.</param>
/// <param name="BodyDecay">Seconds the ring takes to fall by 60 dB.</param>
/// <param name="RoarHz">A second, higher ring: the rasp.</param>
/// <param name="Roar">Level of the rasp against the body.</param>
/// <param name="Thump">Level of the pressure pulse itself, which carries the low firing note.</param>
/// <param name="Noise">Level of the burst of noise in each firing.</param>
/// <param name="Brightness">Hz above which the sound falls away.</param>
/// <param name="Uneven">Share of the firing gap by which cylinders fire early or late: a cross-plane V8's burble.</param>
/// <param name="Rough">Share by which one firing's strength differs from the next.</param>
/// <param name="Whine">Level of a whine at a high multiple of the firing note: a turbo's or a gear train's.</param>
internal sealed record EngineTone(
    int Cylinders,
    float FiringHz,
    float BodyHz,
    float BodyDecay,
    float RoarHz,
    float Roar,
    float Thump,
    float Noise,
    float Brightness,
    float Uneven,
    float Rough,
    float Whine)
{
    /// <summary>The voice of each kind of engine.</summary>
    public static EngineTone Of(EngineVoice voice) => voice switch
    {
        EngineVoice.SmallFour => new(4, 95f, 420f, 0.018f, 1350f, 0.35f, 0.8f, 0.30f, 4200f, 0.02f, 0.10f, 0f),
        EngineVoice.MuscleV8 => new(8, 105f, 170f, 0.035f, 640f, 0.30f, 1.0f, 0.35f, 2600f, 0.07f, 0.22f, 0f),
        EngineVoice.TruckSix => new(6, 72f, 240f, 0.030f, 2900f, 0.20f, 1.0f, 0.45f, 3200f, 0.04f, 0.16f, 0f),
        EngineVoice.TurboFour => new(4, 108f, 560f, 0.016f, 1900f, 0.45f, 0.7f, 0.45f, 6000f, 0.03f, 0.12f, 0.05f),
        EngineVoice.SportSix => new(6, 128f, 480f, 0.022f, 1600f, 0.30f, 0.8f, 0.18f, 5200f, 0.01f, 0.05f, 0f),
        EngineVoice.V12 => new(12, 185f, 690f, 0.020f, 2300f, 0.30f, 0.7f, 0.15f, 7000f, 0.01f, 0.04f, 0.02f),
        _ => new(10, 215f, 980f, 0.014f, 3100f, 0.40f, 0.6f, 0.25f, 9000f, 0.015f, 0.06f, 0.02f),
    };
}
