namespace Slipangle.Content.Effects;

/// <summary>Registers the car effects: ground smoke and dust, sparks, the exhaust, lamps, the off-road sound and skid marks.</summary>
public static class EffectContent
{
    public static void Register(Catalog catalog)
    {
        EffectTextures.Register(catalog);
        GroundEffects.Register(catalog);
        CarEffects.Register(catalog);
        CarLamps.Register(catalog);
    }
}
