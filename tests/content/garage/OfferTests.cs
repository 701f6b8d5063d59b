/*
 * Plays the offer showroom, in which a modified car is shown and can be taken for nothing. The
 * tests open it by a given car, by the offer button or by the timer, and leave it with BuyBtn or
 * BackBtn. After each step some time is run so that the change can take effect. What was taken is
 * read back through CarRecord and Preferences and compared with the car's entry in the
 * modified-car list.
 */
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

public sealed class OfferTests : IDisposable
{
    private readonly GarageRun run = new();

    private CarOffer Offer => CarOffer.Instance!;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Throws when the key is missing or unreadable, so a gap in the list fails the test and is not
    /// compared as a default colour.
    /// </summary>
    private static Colour ColourOf(ModifiedCarRecord record, string key) =>
        record.TryColour(key, out var colour) ? colour : throw new InvalidOperationException($"no {key}");

    [Fact]
    public void Taking_a_modified_car_costs_nothing_owns_it_at_once_and_saves_its_look_as_the_cars_own()
    {
        (Wallet.Cash, Wallet.Diamond) = (500, 3);
        Offer.ShowOffer("050");
        run.Run(0.2);
        Assert.True(Offer.isOfferGarageActive && Offer.go.Exists());
        Assert.False(run.Garage.uiRootObject!.ActiveSelf);

        Offer.BuyBtn();
        run.Run(0.2);
        var car = new CarRecord("050");
        var record = Offer.myCarInList("050")!;
        Assert.True(car.Owned && car.ModifiedOwned);
        Assert.Equal((500, 3), (Wallet.Cash, Wallet.Diamond));
        // The list's numbers can be null, so the saved ones are cast to match; a number missing
        // from the list then differs from the saved value and fails.
        Assert.Equal(
            (ColourOf(record, "bodyColor"), record.Number("bodyGlossiness"), record.Number("bodyMetallic")),
            (car.BodyColor, (float?)car.BodySoftness, (float?)car.BodyMetallic));
        Assert.Equal((ColourOf(record, "hoodColor"), ColourOf(record, "roofColor"), ColourOf(record, "spoilerColor")),
            (car.HoodColor, car.RoofColor, car.SpoilerColor));
        Assert.Equal((ColourOf(record, "caliperColor"), ColourOf(record, "rimColor"), record.Number("rimMetallic")),
            (car.CaliperColor, car.RimColor, (float?)car.RimMetallic));
        // The vinyl is written out here, so a new look for this car in the list needs a change
        // here too.
        Assert.Equal((ColourOf(record, "bodyOverlayColor"), "Colorful", "006"), (car.VinylColor, car.VinylType, car.VinylName));
        Assert.Equal((true, ColourOf(record, "ledColor"), ColourOf(record, "windowsColor")),
            (car.LedEnabled, car.LedColor, car.WindowColor));
        Assert.Equal((record.CamberValue, record.SuspensionValue, record.RimID, record.TireID),
            (car.Camber, car.SuspensionHeight, car.RimID, car.TireSizeID));
        // The car was not owned before, so it has the rest of a bought car's record too.
        Assert.Equal("Standard", car.TireType);

        // The garage shows the car taken, as the car driven, in its modified body and glow.
        var garage = run.Garage;
        var shown = garage.cars[garage.currentCarNumber].GetComponent<StockCarProperties>()!;
        Assert.Equal(("050", "050"), (shown.carID, Preferences.GetString("CurrentCarID")));
        Assert.True(shown.SceneObject.ActiveSelf && shown.offerMesh!.ActiveSelf && !shown.mainMesh!.ActiveSelf);
        Assert.Equal(ColourOf(record, "ledColor"), TheManager.carLedMat!.Colour);
        Assert.False(Offer.isOfferGarageActive || Offer.showroom.Exists());
        Assert.True(garage.uiRootObject.ActiveSelf);
    }

    [Fact]
    public void The_offer_button_shows_the_car_on_show_or_the_next_on_offer_and_back_brings_the_garage_back()
    {
        // The car on show has no modified version owned yet, so it is itself the one offered.
        run.BrowseTo("080");
        Offer.ShowOfferGarageButton();
        Assert.Equal("080", Offer.selectedCarID);
        Offer.BackBtn();
        run.Garage.OpenFirstMenu();
        run.Run(0.2);

        // The first menu is back on the starter car, 010. Its modified version now counts as
        // owned, so the offer passes on to 020.
        new CarRecord("010").ModifiedOwned = true;
        Offer.ShowOfferGarageButton();
        run.Run(0.2);
        Assert.Equal("020", Offer.selectedCarID);
        Assert.False(run.Garage.cars[run.Garage.currentCarNumber].ActiveSelf);

        Offer.BackBtn();
        run.Run(0.2);
        Assert.False(Offer.isOfferGarageActive || Offer.showroom.Exists());
        Assert.True(run.Garage.cars[run.Garage.currentCarNumber].ActiveSelf);
        Assert.True(run.Garage.uiRootObject!.ActiveSelf);

        // The one car left without a modified version is the one that is never offered, so the
        // button has nothing to show and the showroom stays shut.
        foreach (var car in run.Garage.cars)
            new CarRecord(car.GetComponent<StockCarProperties>()!.carID).ModifiedOwned = true;
        new CarRecord(CarOffer.NoOfferCarID).ModifiedOwned = false;
        Offer.ShowOfferGarageButton();
        Assert.False(Offer.isOfferGarageActive);
    }

    /// <summary>
    /// With one second per offer and two cars listed, a cycle shows 030, 030, 050, 050. The fifth
    /// showing is 030 again.
    /// </summary>
    [Fact]
    public void The_rotation_brings_each_version_out_twice_a_cycle_only_over_the_showroom_then_starts_again()
    {
        var garage = run.Garage;
        Offer.timerPerOffer = 1;
        Offer.offerTimerList = ["030", "050"];
        Offer.BackBtn();
        var shown = new List<string>();
        void Present()
        {
            // Just over the one-second timer, so one offer has come out by now. It has to be
            // closed before the next can be awaited.
            run.Run(1.1);
            Assert.True(Offer.isOfferGarageActive);
            shown.Add(Offer.selectedCarID);
            Offer.BackBtn();
        }

        Present();
        // Two seconds is longer than the timer, yet no offer may cover another menu. The one held
        // back comes out within 0.1 s of the return to the showroom, which is why WaitAndClose
        // waits so briefly.
        garage.currentMenu = "Upgrade";
        run.Run(2);
        Assert.False(Offer.isOfferGarageActive);
        garage.currentMenu = "Garage";
        shown.Add(WaitAndClose());
        Present();
        Present();
        Assert.Equal(["030", "030", "050", "050"], shown);

        // After the last entry the counts start again, from the first.
        Present();
        Assert.Equal("030", shown[^1]);
        // The fifth showing is already counted, so 030 stands at 1, while 050 is back at 0 from
        // the 2 it had reached.
        Assert.Equal((0, 1), (Preferences.GetInt(CarOffer.OfferIndexKey), new CarRecord("030").ModifiedOfferCount));
        Assert.Equal(0, new CarRecord("050").ModifiedOfferCount);

        // Reads the car after closing, so it relies on BackBtn leaving selectedCarID as it was.
        string WaitAndClose()
        {
            run.Run(0.1);
            Assert.True(Offer.isOfferGarageActive);
            Offer.BackBtn();
            return Offer.selectedCarID;
        }
    }
}
