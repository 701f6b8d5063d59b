namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// Everything that makes one car look like itself: the row of curves of its stock body, how the modified body
/// differs, and the details that sit on it.
/// </summary>
public sealed record CarDesign(string Id, BodyShape Shape, CarDetails Details)
{
    /// <summary>The modified body's curves, or null for a car that has none.</summary>
    public BodyShape? Modified { get; init; }

    /// <summary>The modified body's extras; the stock details when none are given.</summary>
    public CarDetails? ModifiedDetails { get; init; }
}
