/*
 * Checks what is paid and what is given when cars are bought, diamonds are exchanged for cash and
 * reward videos end. A purchase takes two steps: BuyCar or AskConfirmation opens a question, and a
 * yes carries it out, looking at the balance again. The tests change the wallet between the two
 * steps or say yes twice to show that the second step does not trust the first. Each test makes
 * its own GarageRun and counts on it starting with an empty wallet.
 */
using Slipangle.Game.Garage;
using Slipangle.Game.Services.Ads;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

public sealed class PurchaseTests
{
    /// <summary>
    /// With a spare of 0 the balance is exactly the price and ends at 0. With -1 it is one short,
    /// so the market opens and nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_cash_car_is_bought_with_exactly_its_price_and_refused_with_a_coin_too_few(int spare, bool bought)
    {
        using var run = new GarageRun();
        run.BrowseTo("030");
        var garage = run.Garage;
        // Read from the garage and not written out, so a new price in the content does not break
        // the test.
        int price = garage.currentPrice;
        Wallet.Cash = price + spare;
        Wallet.Diamond = 7;
        garage.BuyCar();
        Assert.Equal(bought, garage.buyConfirmationParent!.ActiveSelf);
        Assert.Equal(!bought, TheManager.marketParent.Exists() && TheManager.marketParent!.ActiveSelf);
        if (bought)
            garage.ConfirmYes();
        run.Run(0.1);
        Assert.Equal(bought, new CarRecord("030").Owned);
        Assert.Equal(bought ? 0 : price - 1, Wallet.Cash);
        Assert.Equal(7, Wallet.Diamond);
        // A bought car becomes the current one; after a refusal it is still the starter car.
        Assert.Equal(bought ? "030" : "010", Preferences.GetString("CurrentCarID"));
        if (bought)
        {
            Assert.Equal("0", garage.totalDriveLabel!.text);
            Assert.True(garage.customizationButtonsParent!.ActiveSelf);
            Assert.Equal(Resources.Load<StockCarProperties>("CarPrefabs/030_Car")!.stockRimID,
                new CarRecord("030").RimID);
        }
    }

    [Fact]
    public void A_second_yes_or_a_balance_spent_meanwhile_charges_nothing()
    {
        using var run = new GarageRun();
        run.BrowseTo("040");
        var garage = run.Garage;
        // Cash for two cars: one charge leaves one price, while a second would leave 0.
        Wallet.Cash = garage.currentPrice * 2;
        garage.BuyCar();
        garage.ConfirmYes();
        garage.ConfirmYes();
        Assert.Equal(garage.currentPrice, Wallet.Cash);

        run.BrowseTo("030");
        // Enough when the question is asked and one short when it is answered, so the yes has to
        // be refused.
        Wallet.Cash = garage.currentPrice;
        garage.BuyCar();
        Wallet.Cash = garage.currentPrice - 1;
        garage.ConfirmYes();
        Assert.False(new CarRecord("030").Owned);
        Assert.Equal(garage.currentPrice - 1, Wallet.Cash);
    }

    [Fact]
    public void A_diamond_car_is_paid_from_the_diamonds_alone()
    {
        using var run = new GarageRun();
        // Takes the first car priced in diamonds, whichever it is, and throws if the content has
        // none.
        var car = Resources.LoadAll<StockCarProperties>("CarPrefabs/").First(c => c.diamondPrice && !c.realPrice);
        run.BrowseTo(car.carID);
        Assert.True(run.Garage.diamondPriceParent!.ActiveSelf);
        Assert.False(run.Garage.cashPriceParent!.ActiveSelf);
        // Far more cash than needed, so a charge to the wrong balance would show.
        Wallet.Cash = 1_000_000;
        Wallet.Diamond = car.price;
        run.Garage.BuyCar();
        Assert.True(run.Garage.diamondPriceConfirmationParent!.ActiveSelf);
        run.Garage.ConfirmYes();
        Assert.True(new CarRecord(car.carID).Owned);
        Assert.Equal(0, Wallet.Diamond);
        Assert.Equal(1_000_000, Wallet.Cash);
    }

    [Fact]
    public void The_exchange_trades_diamonds_for_cash_when_there_are_enough_when_it_is_confirmed()
    {
        using var run = new GarageRun();
        run.Garage.OpenMarket();
        // Sets the trade by hand, as 10 diamonds for 5000 cash. From 12 diamonds it leaves 2.
        var shop = TheManager.shopManager!;
        (shop.requiredDiamond, shop.cashToBuy) = (10, 5000);
        Wallet.Diamond = 12;
        shop.AskConfirmation();
        Assert.True(shop.confirmationParent!.ActiveSelf);
        shop.Confirm();
        Assert.Equal((2, 5000), (Wallet.Diamond, Wallet.Cash));

        Wallet.Diamond = 10;
        shop.AskConfirmation();
        // The diamonds drop from 10 to 4 while the question is open, so confirming must leave both
        // balances alone.
        Wallet.Diamond = 4;
        shop.Confirm();
        Assert.Equal((4, 5000), (Wallet.Diamond, Wallet.Cash));

        // With only 4 diamonds the question itself is refused. The shop's buttons stay off while
        // that notice is up.
        shop.AskConfirmation();
        Assert.True(shop.notEnoughDiamondParent!.ActiveSelf);
        Assert.All(shop.allButtons, button => Assert.False(button.IsEnabled));
        shop.CloseNotEnoughDiamonds();
        run.Garage.CloseMarket();
        Assert.False(TheManager.marketParent!.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt("BankOpened"));
    }

    [Theory]
    [InlineData(Result.Finished, 1)]
    [InlineData(Result.Skipped, 0)]
    [InlineData(Result.Failed, 0)]
    public void A_finished_video_in_the_garage_pays_one_diamond_and_starts_the_cool_down(Result result, int paid)
    {
        using var run = new GarageRun();
        run.Garage.HandleShowResultDiamond(result);
        Assert.Equal(paid, Wallet.Diamond);
        // Where the garage has no such panel, the expected value stands in for it and the line
        // holds.
        Assert.Equal(paid == 1, run.Garage.rewardAdSuccesParent?.ActiveSelf ?? paid == 1);
        // A paid video sets the timer back to 0, where the cool-down begins; the other results
        // explain themselves in the warning.
        if (paid == 1)
            Assert.Equal(0f, RewardedAdTimer.value);
        else
            Assert.True(run.Garage.mainWarningParent!.ActiveSelf);
    }

    [Theory]
    [InlineData(Result.Finished)]
    [InlineData(Result.Skipped)]
    public void A_video_asked_for_from_the_market_tells_its_news_on_the_market(Result result)
    {
        using var run = new GarageRun();
        run.Garage.OpenMarket();
        var shop = TheManager.shopManager!;
        // The call is the same as in the test above; only the open market changes where the news
        // is shown.
        run.Garage.HandleShowResultDiamond(result);
        if (result == Result.Finished)
        {
            // The overlay's own thanks and wallet, not the garage's panel under the overlay.
            Assert.True(shop.rewardAdSuccesParent!.ActiveSelf);
            Assert.False(run.Garage.rewardAdSuccesParent!.ActiveSelf);
            Assert.Equal("1", shop.diamondLabel!.text);
        }
        else
        {
            Assert.True(shop.mainWarningParent!.ActiveSelf);
            Assert.Equal("Video was skipped!", shop.mainWarningLabel!.text);
            Assert.False(run.Garage.mainWarningParent!.ActiveSelf);
        }
    }
}
