using Slipangle.Content.World.Kit;

namespace Slipangle.Content.World.Port;

/// <summary>What the port is painted with besides the island's shared finishes, made once a scene build.</summary>
internal sealed class PortFinishes(Finishes shared)
{
    public Finishes Shared { get; } = shared;

    /// <summary>Ribbed steel in white, for the block's tint to paint: containers, shed walls, roller doors.</summary>
    public Finish Ribbed { get; } = Cladding.Ribbed("Ribbed steel", 0.2f);

    public Finish CraneBlue { get; } = new(Surfaces.Lit("Crane paint", "#2F6DB0", 0.35f));
    public Finish YardYellow { get; } = new(Surfaces.Lit("Yard crane paint", "#E3B021", 0.3f));
    public Finish Machinery { get; } = new(Surfaces.Lit("Machinery house", "#E9E7E0", 0.25f));
    public Finish Tyres { get; } = new(Surfaces.Lit("Crane tyres", "#1E1F22", 0.1f));

    /// <summary>One of the shipping lines' container paints, picked by <paramref name="seed"/>.</summary>
    public static string ContainerPaint(int seed) => ContainerStacks.Paints[Math.Abs(seed) % ContainerStacks.Paints.Length];

    /// <summary>White paint for the block's tint: the ship's hull, the tanks.</summary>
    public Finish Paint { get; } = new(Surfaces.Lit("Marine paint", "#FFFFFF", 0.3f));
}
