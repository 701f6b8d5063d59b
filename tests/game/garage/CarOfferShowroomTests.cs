/*
 * Exercises a CarOffer from opening to closing, with attention to the shared glow material that
 * its cars recolour. The constructor registers the material and a showroom template, then gives
 * the offer a list of two cars. The tests call ShowOffer, LoadCarCustomization and CloseOffer in
 * turn and compare the material's colour with its starting blue. The last test leaves the offer
 * aside and switches a StockCarProperties object off and on.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Garage;
using Slipangle.Game.State;
using static Slipangle.Tests.Game.Garage.ModifiedCarListTests;

namespace Slipangle.Tests.Game.Garage;

/// <summary>Opening and closing the offer showroom, outside the garage, where no car is put on its stage.</summary>
public sealed class CarOfferShowroomTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly Material led = new(ShaderKind.Unlit, "carled") { Colour = Colour.Blue };
    private readonly CarOffer offer;

    public CarOfferShowroomTests()
    {
        TheManager.currentScene = "Gameplay";
        game.Runtime.Templates.Asset("CarMaterials/carled", () => led);
        // The factory has to be registered before Resources.Load below asks for the same path. The
        // root carries CarOfferProperties because the tests read the shown car's ID from it.
        game.Runtime.Templates.Template("MenuObjects/Showroom", static () =>
        {
            var root = new SceneObject("Showroom");
            root.AddComponent<CarOfferProperties>();
            return root;
        });
        offer = new SceneObject("CarOffer").AddComponent<CarOffer>();
        offer.showroomPrefab = Resources.Load<SceneObject>("MenuObjects/Showroom");
        // Car 030 keeps its LEDs off. Car 050 gets a green ledColor and has ledEnabled switched
        // from 0 to 1, so loading it recolours the shared material.
        offer.modifiedCars = $"[{Record("030")}, {Record("050", "\"ledColor\": \"00FF00\"").Replace("\"ledEnabled\": 0", "\"ledEnabled\": 1")}]";
        game.Frames();
    }

    /// <summary>
    /// The scene name is static and would otherwise carry over into later tests.
    /// </summary>
    public void Dispose() => TheManager.currentScene = null;

    [Theory]
    [InlineData("999")]
    [InlineData("192")]
    public void An_offer_with_no_record_opens_nothing_and_sets_no_flag(string carID)
    {
        offer.ShowOffer(carID);
        game.Frames();
        Assert.False(offer.isOfferGarageActive);
        Assert.False(offer.showroom.Exists());
        Assert.Null(SceneObject.FindComponent<CarOfferProperties>());
    }

    [Fact]
    public void Closing_the_showroom_gives_the_shared_glow_back_its_colour()
    {
        offer.ShowOffer("030");
        Assert.True(offer.isOfferGarageActive);
        Assert.Equal("030", offer.showroom!.GetComponent<CarOfferProperties>()!.carID);
        offer.LoadCarCustomization(new SceneObject("Car"), offer.myCarInList("050")!, "050");
        Assert.Equal(Colour.Green, led.Colour);

        offer.CloseOffer();
        game.Frames();
        Assert.Equal(Colour.Blue, led.Colour);
        Assert.False(offer.isOfferGarageActive);
        Assert.False(offer.showroom.Exists());
    }

    [Fact]
    public void A_second_car_shown_on_the_same_stage_does_not_change_the_colour_given_back()
    {
        offer.ShowOffer("050");
        offer.LoadCarCustomization(new SceneObject("Car"), offer.myCarInList("050")!, "050");
        // The glow is already green when the second car is shown, so a colour remembered at this
        // point would be green and not the blue expected after closing.
        offer.ShowOffer("030");
        offer.CloseOffer();
        Assert.Equal(Colour.Blue, led.Colour);
    }

    [Fact]
    public void A_car_whose_modified_version_is_owned_shows_the_modified_body_whenever_it_is_shown()
    {
        var car = new SceneObject("Car");
        // The car stays off until its ID and both meshes are set, so that switching it on meets a
        // complete component.
        car.SetActive(false);
        var stock = car.AddComponent<StockCarProperties>();
        stock.carID = "030";
        stock.mainMesh = new SceneObject("Stock", car);
        stock.offerMesh = new SceneObject("Modified", car);
        car.SetActive(true);
        Assert.Equal((true, false), (stock.mainMesh.ActiveSelf, stock.offerMesh.ActiveSelf));

        new CarRecord("030").ModifiedOwned = true;
        // Ownership changed while the car was on show; the off and on makes the component choose
        // its mesh again.
        car.SetActive(false);
        car.SetActive(true);
        Assert.Equal((false, true), (stock.mainMesh.ActiveSelf, stock.offerMesh.ActiveSelf));
    }
}
