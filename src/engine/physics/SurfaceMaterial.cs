namespace Slipangle.Engine.Physics;

/// <summary>
/// How the values of two touching surfaces are joined; when the two ask for different rules, the later one wins.
/// </summary>
public enum SurfaceCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>
/// What a collider's surface is like. <see cref="Friction"/> is the dimensionless Coulomb coefficient (0 slides freely,
/// 1 holds a box on a 45° slope); <see cref="Bounciness"/> is the fraction of closing speed given back, 0..1. Two
/// surfaces are the same when all their values and their <see cref="Name"/> are: the name tells road from dirt.
/// </summary>
public sealed record SurfaceMaterial(
    float Friction = 0.6f,
    float Bounciness = 0f,
    SurfaceCombine FrictionCombine = SurfaceCombine.Average,
    SurfaceCombine BounceCombine = SurfaceCombine.Average,
    string Name = "")
{
    public static readonly SurfaceMaterial Default = new();

    internal static float CombinedFriction(SurfaceMaterial a, SurfaceMaterial b) =>
        Combine(a.Friction, b.Friction, a.FrictionCombine > b.FrictionCombine ? a.FrictionCombine : b.FrictionCombine);

    internal static float CombinedBounciness(SurfaceMaterial a, SurfaceMaterial b) =>
        Combine(a.Bounciness, b.Bounciness, a.BounceCombine > b.BounceCombine ? a.BounceCombine : b.BounceCombine);

    private static float Combine(float a, float b, SurfaceCombine rule) => rule switch
    {
        SurfaceCombine.Minimum => MathF.Min(a, b),
        SurfaceCombine.Multiply => a * b,
        SurfaceCombine.Maximum => MathF.Max(a, b),
        _ => (a + b) * 0.5f,
    };
}
