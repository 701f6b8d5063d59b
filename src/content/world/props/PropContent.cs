namespace Slipangle.Content.World.Props;

/// <summary>Registers the world's pickups, props, trigger objects and their effects.</summary>
public static class PropContent
{
    public static void Register(Catalog catalog)
    {
        Pickups.Register(catalog);
        Explosives.Register(catalog);
        Breakables.Register(catalog);
        Zones.Register(catalog);
        Shops.Register(catalog);
        PickupGroups.Register(catalog);
    }
}
