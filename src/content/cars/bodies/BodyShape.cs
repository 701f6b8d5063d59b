namespace Slipangle.Content.Cars.Bodies;

/// <summary>A stretch of the car's length, from <see cref="Rear"/> to <see cref="Front"/>, in metres of z.</summary>
public readonly record struct Span(float Rear, float Front)
{
    /// <summary>A span that holds no station.</summary>
    public static readonly Span None = new(float.PositiveInfinity, float.NegativeInfinity);

    public bool Contains(float z) => z >= Rear && z <= Front;

    public bool IsEmpty => Front < Rear;
}

/// <summary>
/// A car's body as a row of curves along its length, plus the few numbers that shape its cross-section and the
/// stretches where glass, hood and roof lie. Heights are metres above the ground, half-widths metres from the
/// middle, z metres from the middle of the wheelbase (+ forward).
/// </summary>
public sealed record BodyShape
{
    /// <summary>Half the body's width at its widest, the flank, before the ends round it off in plan.</summary>
    public required BodyLine HalfWidth { get; init; }

    /// <summary>The underside.</summary>
    public required BodyLine Floor { get; init; }

    /// <summary>The belt line: the top of the flanks, where the side glass starts.</summary>
    public required BodyLine Belt { get; init; }

    /// <summary>The crown: the middle of the roof, the hood and the deck. Under the belt it makes an open cockpit.</summary>
    public required BodyLine Top { get; init; }

    /// <summary>The front and rear ends of the body.</summary>
    public required float Front { get; init; }

    public required float Rear { get; init; }

    /// <summary>Metres the side glass leans in for each metre it rises.</summary>
    public float Tumblehome { get; init; } = 0.5f;

    /// <summary>How far the roof's edges lie under its crown.</summary>
    public float RoofCrown { get; init; } = 0.06f;

    /// <summary>How far the hood's and the deck's edges lie under their crown.</summary>
    public float DeckCrown { get; init; } = 0.035f;

    /// <summary>How far the belt steps in from the shoulder.</summary>
    public float ShoulderStep { get; init; } = 0.035f;

    /// <summary>How far the sill tucks in under the flank.</summary>
    public float SillTuck { get; init; } = 0.07f;

    /// <summary>Height of the sill's bottom edge over the floor.</summary>
    public float SillHeight { get; init; } = 0.1f;

    /// <summary>Where the flank is widest, as a share of the way from the sill up to the shoulder.</summary>
    public float FlankWaist { get; init; } = 0.45f;

    /// <summary>Metres over which the nose rounds off in plan, and the share of the half-width left at its tip.</summary>
    public float NoseRound { get; init; } = 0.35f;

    public float NoseTip { get; init; } = 0.62f;

    public float TailRound { get; init; } = 0.25f;

    public float TailTip { get; init; } = 0.7f;

    /// <summary>Where the roof's crown is windscreen, and where it is the rear window.</summary>
    public required Span Windscreen { get; init; }

    public required Span RearWindow { get; init; }

    /// <summary>Where the flanks above the belt are glass, less the pillars.</summary>
    public required Span SideWindows { get; init; }

    /// <summary>The stations of the pillars that part the side windows.</summary>
    public float[] Pillars { get; init; } = [];

    public float PillarWidth { get; init; } = 0.08f;

    /// <summary>The hood, between the nose's bumper and the windscreen's foot.</summary>
    public required Span Hood { get; init; }

    /// <summary>The gap between a tyre's top and its arch.</summary>
    public float ArchGap { get; init; } = 0.045f;

    /// <summary>Extra half-width over each axle: a flared arch.</summary>
    public float ArchFlare { get; init; }

    /// <summary>The roof, from the rear window's top to the windscreen's.</summary>
    public Span Roof => new(RearWindow.IsEmpty ? Rear : RearWindow.Front, Windscreen.Rear);

    public float Length => Front - Rear;
}
