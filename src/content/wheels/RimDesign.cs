namespace Slipangle.Content.Wheels;

/// <summary>
/// How a rim's spokes run from the hub to the barrel, in rim units (a rim at scale 1 fits the "040" tyre) with the
/// outer side toward −x. The front face moves from <see cref="HubFace"/> to <see cref="RimFace"/>: a hub set deeper
/// (a larger x) makes a concave face.
/// </summary>
/// <param name="HubWidth">Half the spoke's width at the hub.</param>
/// <param name="RimWidth">Half its width where it meets the barrel.</param>
/// <param name="Depth">From the spoke's front face to its back.</param>
/// <param name="Twist">Degrees a spoke curves round the axle by the time it reaches the barrel: turbine blades.</param>
/// <param name="Split">Degrees each branch of a split spoke strays from its stem at the barrel.</param>
/// <param name="Crossed">A second set of spokes twisted the other way, crossing the first: a mesh.</param>
public sealed record SpokeForm(
    int Count,
    float HubWidth,
    float RimWidth,
    float HubFace,
    float RimFace,
    float Depth,
    float Twist = 0f,
    float Split = 0f,
    bool Crossed = false);

/// <summary>A flat ring of the rim's face, facing out: the disc of a steel wheel, the outer ring of a mesh.</summary>
public sealed record FaceRing(float Inner, float Outer, float X, float Depth = 0.02f);

/// <summary>
/// One rim the garage sells: its spokes and the few things that set it apart. Every rim has the same lip, barrel,
/// brake disc and caliper, so any rim fits any car and any tyre.
/// </summary>
public sealed record RimDesign(string Id, string Name, int Price, SpokeForm Spokes)
{
    /// <summary>Where the lip's flat face gives way to the barrel: a wide polished lip for a deep dish.</summary>
    public float LipInner { get; init; } = 0.318f;

    /// <summary>The boss at the middle, over the spokes' roots.</summary>
    public float HubRadius { get; init; } = 0.085f;

    public int LugNuts { get; init; } = 5;

    public FaceRing[] Rings { get; init; } = [];

    /// <summary>Bolts round the lip, as a beadlock ring has.</summary>
    public int LipBolts { get; init; }

    public string Path => $"Wheels/Rims/{Id}";

    /// <summary>The barrel's inside radius, which the spokes run into.</summary>
    public float BarrelRadius => LipInner - 0.008f;
}
