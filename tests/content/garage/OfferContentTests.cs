/*
 * Checks the content that the offer showroom and the map list are built from, without opening a
 * garage. The constructor loads the fonts and registers the game's content with a test runtime,
 * and the tests then look things up there by the same paths, names and child positions that the
 * game code uses. A renamed template or a moved child therefore fails here first.
 */
using Slipangle.Content.Boot;
using Slipangle.Content.Cars;
using Slipangle.Content.Garage.Maps;
using Slipangle.Content.Garage.Offer;
using Slipangle.Content.Screens;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;

namespace Slipangle.Tests.Content.Garage;

/// <summary>What the offer showroom and the map list are made of: the modified-car list, the maps, the stage.</summary>
public sealed class OfferContentTests
{
    private readonly TestGame game = new();

    public OfferContentTests()
    {
        Theme.LoadFonts();
        GameContent.Register(game.Runtime);
    }

    [Fact]
    public void Every_car_but_the_hypercar_has_one_modified_look_a_step_up_from_stock_made_of_real_parts()
    {
        // The capture starts before the list is parsed, so a line that the parser logs about a bad
        // record fails the test.
        using var log = new LogCapture();
        var records = ModifiedCarRecord.ParseList(ModifiedCarList.Text);
        Assert.Empty(log.Lines);
        var offered = CarCatalogue.All.Where(car => car.Id != CarOffer.NoOfferCarID).Select(car => car.Id);
        // Both sides are sorted and compared as whole lists, so a missing car, an unknown one or a
        // second record for the same car fails. Find below can rely on it.
        Assert.Equal(offered.Order(), records.Select(record => record.Name).Order());

        var catalog = game.Runtime.Templates;
        foreach (var record in records)
        {
            var car = CarCatalogue.Find(record.Name)!;
            string name = $"car {record.Name}";
            Assert.True(catalog.Contains("Wheels/Rims/" + record.RimID), $"{name}: no rim {record.RimID}");
            Assert.True(catalog.Contains(TireSizePath(record.TireID)), $"{name}: no tyre {record.TireID}");
            foreach (var panel in new[] { "body", "hood", "roof" })
            {
                // A panel may go without a vinyl: its text is then null and the check is skipped.
                if (record.Text(panel + "OverlayMainTex") is { } vinyl)
                    Assert.True(catalog.Contains($"Vinyls/{record.VinylType}/{vinyl}"), $"{name}: no vinyl {vinyl}");
            }
            Assert.True(record.TryColour("bodyColor", out var paint) && paint != car.StockColour, $"{name}: stock paint");
            // "000" is the name of the plain vinyl, which would leave the body looking stock.
            Assert.NotEqual("000", record.Text("bodyOverlayMainTex"));
            // One change is enough: a stock rim is allowed with another tyre size, and the other
            // way round.
            Assert.True(record.RimID != car.StockRim || record.TireID != car.StockTireSize, $"{name}: stock wheels");
            Assert.True(record.LedEnabled == 1 && record.TryColour("ledColor", out _), $"{name}: no under-glow");
            Assert.InRange(record.SuspensionValue, 0.08f, 0.22f);
        }
    }

    private static string TireSizePath(string id) => $"Wheels/Tires/Standard/{id}_Tire";

    [Fact]
    public void The_maps_are_real_scenes_the_island_first_and_free_each_with_a_picture_of_its_place()
    {
        var maps = game.Runtime.Templates.LoadAll<SceneObject>(MainGarageManager.MapResources);
        // The order of loading is the order of the cards, so the free map has to sort first to be
        // the one the list starts with.
        Assert.Equal(MainGarageManager.FreeMapID, maps[0].Name);
        Assert.Equal(0, maps[0].GetComponent<MapKeeper>()!.mapPrice);
        foreach (var map in maps)
        {
            var keeper = map.GetComponent<MapKeeper>()!;
            Assert.True(game.Runtime.Scenes.Exists(keeper.mapSceneName), $"map {map.Name}: no scene {keeper.mapSceneName}");
            var picture = Resources.Load<Texture>(MainGarageManager.MapPictures + map.Name)!;
            // A picture filled with a single colour has one distinct pixel value, so asking for
            // more than 50 tells a real view from a blank.
            Assert.True(picture.Pixels.Distinct().Count() > 50, $"map {map.Name}: a flat picture");
        }
        var card = Resources.Load<SceneObject>(MapContent.CardPath)!;
        Assert.NotNull(card.GetComponent<MapKeeper>()!.totalDriftKMLabel);
        Assert.Equal(nameof(MapButton.OnClick), card.GetComponent<Button>()!.HandlerName);
    }

    [Fact]
    public void The_stage_has_its_parts_where_the_controller_looks_for_them()
    {
        // Parts are found by child index and not by name, so a child added in front of one of them
        // moves it and breaks the lookup.
        var stage = Resources.Load<SceneObject>(OfferShowroom.Path)!.Transform;
        Assert.Equal("CarSpot", stage.GetChild(1).SceneObject.Name);
        var camera = stage.GetChild(2).GetChild(0).GetChild(0).GetChild(0).GetChild(0);
        Assert.NotNull(camera.SceneObject.GetComponent<Camera>());
        var buttons = stage.GetChild(3).GetChild(3).GetChild(1);
        // The first and last buttons are the arrows. They have no label, which reads here as empty
        // text.
        Assert.Equal(["", "BACK", "TAKE IT FREE", ""],
            Enumerable.Range(0, 4).Select(i => buttons.GetChild(i).SceneObject.GetComponentInChildren<Label>()?.text ?? ""));
        Assert.Equal([nameof(CarOfferProperties.LeftOfferButton), nameof(CarOfferProperties.RightOfferButton)],
            new[] { 0, 3 }.Select(i => buttons.GetChild(i).SceneObject.GetComponent<Button>()!.HandlerName));
        Assert.True(stage.GetChild(1).Position.Y > 1.27f, "a car on the spot would be held up in the air");
    }
}
