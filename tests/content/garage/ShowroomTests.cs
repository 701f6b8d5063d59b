/*
 * Checks how the garage opens and what it shows: the start of a career, browsing the cars, saved
 * values that no longer fit the content, and the distance and camera settings. Making a GarageRun
 * opens the garage once, and Open opens it again on the same saved keys, which is how the tests
 * tell what is kept from what is set afresh. The car being looked at and the saved current car are
 * two things, and browsing changes the second only when the car is owned.
 */
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

public sealed class ShowroomTests
{
    [Fact]
    public void A_first_garage_starts_a_career_with_the_starter_car_and_a_second_one_keeps_what_it_finds()
    {
        using var run = new GarageRun();
        Assert.Equal(1, Preferences.GetInt("GameStatus"));
        Assert.Equal("010", Preferences.GetString("CurrentCarID"));
        var starter = new CarRecord("010");
        Assert.True(starter.Owned);
        var stock = Resources.Load<StockCarProperties>("CarPrefabs/010_Car")!;
        Assert.Equal(stock.stockWindowColor, starter.WindowColor);
        Assert.Equal(stock.stockColor, starter.HoodColor);
        Assert.Equal(0.97f, starter.CaliperSoftness);
        // Asks for the key and not the value, since an absent key would read as a default and look
        // the same as one that was saved.
        Assert.False(Preferences.HasKey("010CarLedEnabled"));
        Assert.Equal(0, starter.EngineLevel);
        Assert.Equal(1, Preferences.GetInt("CurrentGraphicsLevel"));
        Assert.Equal("KM", Preferences.GetString("DistanceUnit"));

        // A colour that is not stock: if the second opening started the career over, it would be
        // gone.
        starter.BodyColor = new Colour(0.1f, 0.2f, 0.3f);
        run.Open();
        Assert.Equal(new Colour(0.1f, 0.2f, 0.3f), starter.BodyColor);
        // The key counts openings: one by the constructor and one by Open.
        Assert.Equal(2, Preferences.GetInt("MainGarageOpenedNew"));
    }

    [Fact]
    public void Browsing_shows_every_car_once_and_only_an_owned_one_becomes_the_current_car()
    {
        using var run = new GarageRun();
        var garage = run.Garage;
        Assert.Equal(Resources.LoadAll<StockCarProperties>("CarPrefabs/").Length, garage.cars.Length);
        Assert.Single(garage.cars, car => car.ActiveSelf);

        // The cars menu opens on the current car's card: its figures, and no price to pay.
        garage.OpenCars();
        Assert.True(garage.carDashboardParent!.ActiveSelf);
        Assert.False(garage.carLockedParent!.ActiveSelf);
        // The index is set by hand and the direction is 0, so the garage shows that very car and
        // does not step on from it. Being the first, it has nothing to its left.
        garage.currentCarNumber = 0;
        garage.currentDirection = 0;
        garage.UpdateShowingCar();
        Assert.False(garage.leftArrowCars!.IsEnabled);
        Assert.True(garage.rightArrowCars!.IsEnabled);

        // This car is not owned, so it is shown with its lock while the saved car stays 010.
        run.BrowseTo("030");
        Assert.Equal("030", garage.currentCarID);
        Assert.Equal("010", Preferences.GetString("CurrentCarID"));
        Assert.True(garage.carLockedParent.ActiveSelf);
        Assert.False(garage.customizationButtonsParent!.ActiveSelf);

        // Owned before it is reached, since it is on being shown that the car is saved as the
        // current one.
        new CarRecord("040").Owned = true;
        run.BrowseTo("040");
        Assert.Equal("040", Preferences.GetString("CurrentCarID"));
        Assert.False(garage.carLockedParent.ActiveSelf);

        garage.currentCarNumber = garage.cars.Length - 1;
        garage.currentDirection = 0;
        garage.UpdateShowingCar();
        Assert.False(garage.rightArrowCars.IsEnabled);
        Assert.Single(garage.cars, car => car.ActiveSelf);

        // Back from a locked car, the first menu shows the current car with its ways into the menus.
        run.BrowseTo("030");
        garage.OpenFirstMenu();
        Assert.Equal("040", garage.currentCarID);
        Assert.True(garage.customizationButtonsParent.ActiveSelf);
        Assert.False(garage.carLockedParent.ActiveSelf);
    }

    [Fact]
    public void A_saved_current_car_that_does_not_exist_gives_way_to_the_starter_car()
    {
        // The callback runs before the garage opens. A status of 1 marks a career already begun,
        // so it is the check of the saved car that has to bring back 010, and not the start of a
        // new career.
        using var run = new GarageRun(() =>
        {
            Preferences.SetInt("GameStatus", 1);
            Preferences.SetString("CurrentCarID", "999");
        });
        Assert.Equal("010", Preferences.GetString("CurrentCarID"));
        Assert.Equal("010", run.Garage.currentCarID);
        Assert.Single(run.Garage.cars, car => car.ActiveSelf);
    }

    [Fact]
    public void A_saved_rim_tyre_or_vinyl_that_does_not_exist_gives_way_to_the_stock_part()
    {
        using var run = new GarageRun();
        // The vinyl type is a real one and only its name is wrong, yet both must fall back
        // together to the plain vinyl.
        var record = new CarRecord("010");
        (record.RimID, record.TireSizeID, record.VinylType, record.VinylName) = ("999", "999", "Colorful", "999");
        run.Open();
        var stock = Resources.Load<StockCarProperties>("CarPrefabs/010_Car")!;
        Assert.Equal(stock.stockRimID, TheManager.currentRimID);
        Assert.Equal(stock.stockTireSizeID, TheManager.currentTireSizeID);
        Assert.Equal(("Plain", "000"), (TheManager.currentVinylType, TheManager.currentVinylID));
        Assert.All(run.Garage.scp!.rimsFirst, rim => Assert.NotNull(rim));
    }

    [Fact]
    public void Miles_are_shown_and_kept_and_the_camera_distance_slider_spans_its_range()
    {
        using var run = new GarageRun();
        var garage = run.Garage;
        // Kept in kilometres: 100 of them are about 62.1 miles, shown as 62. The label is read
        // after a second opening, so the unit must come from the saved key.
        new CarRecord("010").TotalDrive = 100f;
        garage.UseMile();
        Assert.Equal("Mile", Preferences.GetString("DistanceUnit"));
        Assert.Equal("MI", TheManager.currentDistanceUnit);
        Assert.All(garage.KMLabels, label => Assert.Equal("MI", label!.text));
        run.Open();
        // Asked of the run again, because the local variable was taken before the garage was
        // reopened.
        Assert.Equal(MainGarageManager.Mile, run.Garage.mileMultiplier);
        Assert.Equal("62", run.Garage.totalDriveLabel!.text);

        var slider = run.Garage.cameraViewDistanceSlider!;
        // The two ends of the slider, 0 and 1, are stored as 0.9 and 1.15.
        foreach (var (value, stored) in new[] { (0f, 0.9f), (1f, 1.15f) })
        {
            slider.Value = value;
            run.Garage.SetCameraViewDistance();
            Assert.Equal(stored, Preferences.GetFloat("CarViewDistanceMultiplier"), 4);
        }
    }
}
