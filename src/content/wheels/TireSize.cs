namespace Slipangle.Content.Wheels;

/// <summary>
/// One of the seven tyre sizes the garage steps through. Every tyre has the same outside, so the car's wheel stays
/// the same size; a size differs in its sidewall, and so in the rim it takes: "040" fits a rim at its own scale,
/// lower profiles a larger rim, balloon tyres a smaller one. The game scales a rim by (1, s, s) for its tyre.
/// </summary>
public sealed record TireSize(string Id, float RimScale)
{
    /// <summary>From the lowest profile to the tallest, which is the garage's order read backwards.</summary>
    public static readonly TireSize[] All =
    [
        new("010", 1.21f),
        new("020", 1.17f),
        new("030", 1.09f),
        new("040", 1f),
        new("050", 0.9f),
        new("060", 0.8f),
        new("070", 0.75f),
    ];

    /// <summary>The tyre's outer radius in its own units: the car scales the wheel position to its real wheel.</summary>
    public const float OuterRadius = 0.5f;

    /// <summary>The tread's width in the same units: about 245 mm on a 0.68 m wheel.</summary>
    public const float Width = 0.36f;

    /// <summary>Where a rim at scale 1 meets the tyre's bead, in tyre units.</summary>
    public const float BeadRadiusAtScaleOne = 0.335f;

    public string Path => $"Wheels/Tires/Standard/{Id}_Tire";

    /// <summary>The radius of the tyre's inner edge, which the rim's lip covers.</summary>
    public float BeadRadius => BeadRadiusAtScaleOne * RimScale;
}
