using Slipangle.Engine.Widgets;
using Slipangle.Game.Services.Ads;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// Buying the car on show with cash or diamonds, the wallet labels, the market overlay and the garage's rewarded
/// video. The confirmation dialog here also serves the customisation commit and the map unlock. Every purchase
/// checks what it is about to take when it takes it, so a second "yes" or a balance that changed meanwhile charges
/// nothing.
/// </summary>
public sealed partial class MainGarageManager
{
    public const string MarketPath = "MenuObjects/MarketParent";

    public Label? cashLabel, diamondLabel;

    // The confirmation dialog, with a cash and a diamond version of its price line.
    public SceneObject? buyConfirmationParent, buyConfirmationPivot;
    public Label? buyPriceLabel, buyBankLabel, diamondConfirmPriceLabel, diamondConfirmBankLabel;
    public SceneObject? cashPriceConfirmationParent, diamondPriceConfirmationParent;

    // The celebration of a new car.
    public SceneObject? purchasedCarParent, purchasedCarPivot, purchasedBackground, purchasedCarVortex;

    public SceneObject? rewardAdSuccesParent, adLoadingParent;

    public Routine? freezeCo;

    public void UpdateMainLabels()
    {
        SetText(cashLabel, Whole(Wallet.Cash));
        SetText(diamondLabel, Whole(Wallet.Diamond));
    }

    /// <summary>The buy button: a free car is taken at once; otherwise the price is asked for, or the market opens.</summary>
    public void BuyCar()
    {
        if (scp is null || new CarRecord(scp.carID).Owned)
            return;
        if (scp.realPrice)
        {
            BuyCarYes();
            return;
        }
        if (!Wallet.CanPay(currentPrice, scp.diamondPrice))
            NotEnoughCash();
        else
            CarBuy();
    }

    /// <summary>Asks to confirm the car's price in its currency.</summary>
    private void CarBuy()
    {
        bool diamonds = scp?.diamondPrice == true;
        OpenConfirmation(currentPrice, diamonds);
    }

    /// <summary>The confirmation dialog with a price and the balance it is paid from.</summary>
    internal void OpenConfirmation(int price, bool diamonds)
    {
        if (buyConfirmationParent is not null)
            ShowFaded(buyConfirmationParent);
        if (buyConfirmationPivot?.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(buyConfirmationPivot);
        if (diamonds)
        {
            SetText(diamondConfirmPriceLabel, Whole(price));
            SetText(diamondConfirmBankLabel, Whole(Wallet.Diamond));
        }
        else
        {
            SetText(buyPriceLabel, Whole(price));
            SetText(buyBankLabel, Whole(Wallet.Cash));
        }
        diamondPriceConfirmationParent?.SetActive(diamonds);
        cashPriceConfirmationParent?.SetActive(!diamonds);
    }

    /// <summary>Not enough cash or diamonds: the market opens in place of the dialog.</summary>
    public void NotEnoughCash()
    {
        OpenMarket();
        buyConfirmationParent?.SetActive(false);
    }

    /// <summary>The dialog's "yes", for whichever menu asked.</summary>
    public void ConfirmYes()
    {
        switch (currentMenu)
        {
            case "Garage":
                BuyCarYes();
                break;
            case "Visual" or "Parts":
                ApplyChanges();
                break;
            case "Maps":
                UnlockMapYes();
                break;
        }
        buyConfirmationParent?.SetActive(false);
        UpdateMainLabels();
    }

    /// <summary>Pays for and writes the customisation on show.</summary>
    partial void ApplyChanges();

    /// <summary>Pays for and unlocks the map on show.</summary>
    partial void UnlockMapYes();

    public void BuyNo() => buyConfirmationParent?.SetActive(false);

    /// <summary>
    /// Makes the car on show the player's, paid in its currency unless it is free. A car already owned, or a price
    /// the balance no longer covers, changes nothing.
    /// </summary>
    public void BuyCarYes()
    {
        var car = cars.Length > 0 ? cars[currentCarNumber].GetComponent<StockCarProperties>() : scp;
        if (car is null)
            return;
        scp = car;
        var record = new CarRecord(car.carID);
        if (record.Owned)
            return;
        if (!car.realPrice && !Wallet.TryPay(car.price, car.diamondPrice))
        {
            NotEnoughCash();
            return;
        }
        showOfferBtnObj?.SetActive(OffersModified(car));
        record.Owned = true;
        Preferences.SetString("CurrentCarID", car.carID);
        currentCarID = car.carID;
        SetCarPrefs();
        TheManager.GetCurrentCarValues(true);

        if (openMapsButton is not null)
            openMapsButton.IsEnabled = true;
        carLockedParent?.SetActive(false);
        carDashboardParent?.SetActive(true);
        SetText(totalDriveLabel, "0");
        SetText(bestDriftLabel, "0");
        SetText(bestJumpLabel, "0");
        Celebrate(withVortex: true);
        customizationButtonsParent?.SetActive(true);
        offerPoint = car.offerPoint;
        TheManager.SetPartColors();
        UpdateCarLeds();
        UpdatePerformanceBars();
    }

    /// <summary>The new-car celebration over the garage.</summary>
    private void Celebrate(bool withVortex)
    {
        if (purchasedCarParent is null)
            return;
        ShowFaded(purchasedCarParent);
        if (purchasedCarPivot?.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(purchasedCarPivot);
        if (purchasedBackground?.GetComponent<ColourTween>() is not null)
            TheManager.ColorTweener(purchasedBackground);
        if (withVortex && purchasedCarVortex is not null)
        {
            if (purchasedCarVortex.GetComponent<AlphaTween>() is not null)
                TheManager.AlphaTweener(purchasedCarVortex);
            if (purchasedCarVortex.GetComponent<ScaleTween>() is not null)
                TheManager.ScaleTweener(purchasedCarVortex);
            if (purchasedCarVortex.GetComponent<RotationTween>() is not null)
                TheManager.RotationTweener(purchasedCarVortex);
        }
        if (withVortex)
            effectAudioSource?.PlayOneShot(carPurchasedClip);
    }

    public void ClosePurchased()
    {
        purchasedCarParent?.SetActive(false);
        SetActiveAllButtons(true);
    }

    /// <summary>The modified version of a car was taken: the offer showroom closes and the car sounds its arrival.</summary>
    public void BuyModifiedCar()
    {
        showOfferBtnObj?.SetActive(OffersModified(scp));
        effectAudioSource?.PlayOneShot(carPurchasedClip);
    }

    public void ModifiedCarBought() => Celebrate(withVortex: false);

    /// <summary>The market overlay over a blurred still of the garage; made on first use and kept for the run.</summary>
    public void OpenMarket()
    {
        EnableBlur(6f);
        freezeCo = StartRoutine(FreezeFrame());
        if (!TheManager.marketParent.Exists() && Resources.Load<SceneObject>(MarketPath) is { } template)
        {
            var at = uiRootObject?.Transform.Position ?? Vector3.Zero;
            TheManager.marketParent = SceneObject.Instantiate(template, at, Quaternion.Identity);
        }
        if (TheManager.marketParent is { } market && market.Exists())
        {
            market.Transform.Position = uiRootObject?.Transform.Position ?? Vector3.Zero;
            ShowFaded(market);
            TheManager.shopManager?.SetWalletValues();
            if (TheManager.shopManager?.background is { } background)
                background.SetActive(currentMenu == "Maps");
        }
        mainMenuParent?.SetActive(false);
        bankAdvisorParent?.SetActive(false);
        Preferences.SetInt("BankOpened", 1);
    }

    public void CloseMarket()
    {
        UpdateMainLabels();
        TheManager.marketParent?.SetActive(false);
        DisableBlur();
        mainMenuParent?.SetActive(true);
    }

    /// <summary>The garage's video button: a rewarded video that pays a diamond.</summary>
    public void ShowRewardedVideo()
    {
        adLoadingParent?.SetActive(true);
        Advertisements.ShowRewardedAd(RewardType.Diamond);
    }

    /// <summary>
    /// Every rewarded video's result while the garage is the active scene: a finished one pays one diamond. A video
    /// asked for from the market overlay tells its news on the overlay, which would cover the garage's own panels.
    /// </summary>
    public void HandleShowResultDiamond(Result result)
    {
        adLoadingParent?.SetActive(false);
        var market = TheManager.marketParent is { ActiveInHierarchy: true } ? TheManager.shopManager : null;
        switch (result)
        {
            case Result.Failed:
                Warn(market, Device.IsInternetReachable
                    ? "Loading video... Please try again later."
                    : "Failed to show video. Check your internet connection please.");
                break;
            case Result.Skipped:
                Warn(market, "Video was skipped!");
                break;
            case Result.Finished:
                Wallet.Diamond += 1;
                (market is null ? rewardAdSuccesParent : market.rewardAdSuccesParent)?.SetActive(true);
                rewardedVideoButtonObject?.SetActive(false);
                RewardedAdTimer.value = 0f;
                RewardedAdTimer.startedTime = (float)Runtime.Current.Clock.Time;
                UpdateMainLabels();
                market?.SetWalletValues();
                break;
        }
    }

    private void Warn(ShopManager? market, string text)
    {
        if (market is null)
            MainWarning(text);
        else
            market.MainWarning(text);
    }

    public void CloseRewardedAdSucces() => rewardAdSuccesParent?.SetActive(false);
}
