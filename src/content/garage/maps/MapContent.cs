using Slipangle.Engine.Graphics;
using Slipangle.Game.Garage;

namespace Slipangle.Content.Garage.Maps;

/// <summary>
/// The maps the garage's map list offers, each a resource "MapObjects/&lt;id&gt;" with its title, price and scene,
/// and a picture "MapTextures/&lt;id&gt;" of the place seen from above. The island is every career's own.
/// </summary>
public static class MapContent
{
    public sealed record MapSpec(string Id, string Title, int Price, string Scene, Func<Texture> Picture);

    public static readonly MapSpec[] All =
    [
        new(MainGarageManager.FreeMapID, "THE ISLAND", 0, World.Freeroam.Freeroam.Name, MapPictures.Island),
        new("020", "PROVING GROUND", 25000, World.Proving.ProvingGround.Name, MapPictures.ProvingGround),
    ];

    /// <summary>The template of one card of the map list.</summary>
    public const string CardPath = "MenuObjects/MapCard";

    public static void Register(Catalog catalog)
    {
        foreach (var map in All)
        {
            catalog.Template(MainGarageManager.MapResources + map.Id, () =>
            {
                var resource = new SceneObject(map.Id);
                var keeper = resource.AddComponent<MapKeeper>();
                (keeper.mapID, keeper.mapTitle, keeper.mapPrice, keeper.mapSceneName) =
                    (map.Id, map.Title, map.Price, map.Scene);
                return resource;
            });
            catalog.Asset(MainGarageManager.MapPictures + map.Id, map.Picture);
        }
        catalog.Template(CardPath, MapCard.Build);
    }
}
