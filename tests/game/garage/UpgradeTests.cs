/*
 * Checks the purchase of performance levels: the price, the saved level, the labels and the
 * refusals. Each test takes a GarageFixture, whose car is owned and of level 3, sets a starting
 * level or cash, and calls an upgrade handler on the manager. A handler sells one level per call,
 * and the tests read the outcome from Wallet, the car record and the menu's widgets.
 */
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game.Garage;

public sealed class UpgradeTests
{
    /// <summary>Each line's handler, record entry and price unit.</summary>
    public static TheoryData<string, string, int> Lines() => new()
    {
        { nameof(MainGarageManager.UpgradeEngine), "CurrentEngineLevel", 400 },
        { nameof(MainGarageManager.UpgradeTurbo), "CurrentTurboLevel", 300 },
        { nameof(MainGarageManager.UpgradeTires), "CurrentTireLevel", 250 },
        { nameof(MainGarageManager.UpgradeTransmission), "CurrentTransmissionLevel", 300 },
        { nameof(MainGarageManager.UpgradeNitro), "CurrentNitroLevel", 500 },
        { nameof(MainGarageManager.UpgradeSuspension), "CurrentSuspensionLevel", 200 },
    };

    /// <summary>
    /// Calls a handler by its name so that one test can cover all six lines; the method must be
    /// public and take no arguments.
    /// </summary>
    private static void Press(MainGarageManager manager, string handler) =>
        typeof(MainGarageManager).GetMethod(handler)!.Invoke(manager, null);

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_level_costs_the_unit_times_the_next_level_times_the_car_level_and_is_saved(string handler,
        string suffix, int unit)
    {
        using var garage = new GarageFixture(cash: 100_000);
        // The key is the car's ID followed by the suffix, such as 010CurrentEngineLevel. From
        // level 4 the next is 5, so the engine costs 400 * 5 * 3 = 6000.
        Preferences.SetInt(GarageFixture.CarID + suffix, 4);
        Press(garage.Manager, handler);
        Assert.Equal(100_000 - unit * 5 * GarageFixture.CarLevel, Wallet.Cash);
        Assert.Equal(5, Preferences.GetInt(GarageFixture.CarID + suffix));
    }

    [Fact]
    public void The_engine_line_shows_its_next_price_and_the_last_level_swaps_the_button_for_the_max_badge()
    {
        // Exactly the price of the first engine level, 400 * 1 * 3 = 1200, so the purchase below
        // leaves 0.
        using var garage = new GarageFixture(cash: 1200);
        var mgm = garage.Manager;
        mgm.enginePriceLabel = new SceneObject("Price").AddComponent<Label>();
        mgm.engineLevelLabel = new SceneObject("Level").AddComponent<Label>();
        mgm.engineButton = new SceneObject("Buy");
        mgm.engineMaxObject = new SceneObject("Max");
        mgm.OpenUpgrade();
        Assert.Equal("1,200", mgm.enginePriceLabel.text);
        Assert.False(mgm.engineMaxObject.ActiveSelf);

        mgm.UpgradeEngine();
        Assert.Equal(0, Wallet.Cash);
        Assert.Equal(1, GarageFixture.Record.EngineLevel);
        // The level is kept in the record and also in TheManager's static, and a purchase has to
        // update both.
        Assert.Equal(1, TheManager.currentEngineLevel);
        Assert.Equal("2,400", mgm.enginePriceLabel.text);

        // One below the maximum of 20; the last step costs 400 * 20 * 3 = 24000, which the new
        // cash covers.
        GarageFixture.Record.EngineLevel = 19;
        Wallet.Cash = 1_000_000;
        mgm.UpgradeEngine();
        Assert.Equal(20, GarageFixture.Record.EngineLevel);
        Assert.True(mgm.engineMaxObject.ActiveSelf);
        Assert.False(mgm.engineButton.ActiveSelf);
        // Opening the menu again refreshes the line and must not bring the button back.
        mgm.OpenUpgrade();
        Assert.False(mgm.engineButton.ActiveSelf);
    }

    [Fact]
    public void A_line_at_its_maximum_a_car_not_owned_and_a_short_wallet_all_sell_nothing()
    {
        using var garage = new GarageFixture(cash: 1_000_000);
        // With a million in cash, only the maximum level can be the reason that nothing is sold.
        GarageFixture.Record.EngineLevel = 20;
        garage.Manager.UpgradeEngine();
        Assert.Equal(20, GarageFixture.Record.EngineLevel);
        Assert.Equal(1_000_000, Wallet.Cash);

        GarageFixture.Record.Owned = false;
        garage.Manager.UpgradeTurbo();
        Assert.Equal(0, GarageFixture.Record.TurboLevel);
        Assert.Equal(1_000_000, Wallet.Cash);

        GarageFixture.Record.Owned = true;
        // One short of the first turbo level, 300 * 1 * 3 = 900. Ownership is restored first, so
        // the cash alone decides, and this refusal also opens the bank.
        Wallet.Cash = 899;
        garage.Manager.UpgradeTurbo();
        Assert.Equal(0, GarageFixture.Record.TurboLevel);
        Assert.Equal(899, Wallet.Cash);
        Assert.Equal(1, Preferences.GetInt("BankOpened"));
    }
}
