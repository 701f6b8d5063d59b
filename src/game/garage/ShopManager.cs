using Slipangle.Engine.Widgets;
using Slipangle.Game.Services.Ads;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The market overlay: the wallet, an exchange of diamonds for cash, and a rewarded video. It is made once per run
/// and kept across scenes; the garage and the driving scene show and hide it.
/// </summary>
public sealed class ShopManager : Component
{
    public Label? cashLabel, diamondLabel;

    /// <summary>The exchange: this much cash for that many diamonds.</summary>
    public int cashToBuy = 5000, requiredDiamond = 10;

    /// <summary>The balances as they were when the exchange was asked.</summary>
    public int currentCash, currentDiamond;

    public Button[] allButtons = [];
    public SceneObject? confirmationParent;
    public Label? confirmationLabel;
    public SceneObject? notEnoughDiamondParent, notEnoughDiamondPivot;
    public SceneObject? mainWarningParent;
    public Label? mainWarningLabel;
    public SceneObject? rewardAdSuccesParent;

    /// <summary>A backdrop shown behind the overlay over the map list.</summary>
    public SceneObject? background;

    protected override void OnCreate() => TheManager.shopManager = this;

    protected override void OnEnable() => SetWalletValues();

    public void SetWalletValues()
    {
        MainGarageManager.SetText(cashLabel, MainGarageManager.Whole(Wallet.Cash));
        MainGarageManager.SetText(diamondLabel, MainGarageManager.Whole(Wallet.Diamond));
    }

    /// <summary>The exchange button: asks to confirm, or says the diamonds are too few.</summary>
    public void AskConfirmation()
    {
        currentDiamond = Wallet.Diamond;
        if (currentDiamond < requiredDiamond)
        {
            if (notEnoughDiamondParent is not null)
                MainGarageManager.ShowFaded(notEnoughDiamondParent);
            if (notEnoughDiamondPivot?.GetComponent<ScaleTween>() is not null)
                TheManager.ScaleTweener(notEnoughDiamondPivot);
        }
        else
        {
            MainGarageManager.SetText(confirmationLabel, "Are you sure you wish to get " +
                MainGarageManager.Whole(cashToBuy) + " Cash in exchange for " +
                MainGarageManager.Whole(requiredDiamond) + " Diamonds?");
            if (confirmationParent is not null)
                MainGarageManager.ShowFaded(confirmationParent);
        }
        SetActiveAllButtons(false);
    }

    /// <summary>
    /// The exchange's "yes". Both balances are read now, not when it was asked: diamonds spent elsewhere meanwhile
    /// leave the exchange undone rather than the balance below 0.
    /// </summary>
    public void Confirm()
    {
        currentCash = Wallet.Cash;
        currentDiamond = Wallet.Diamond;
        if (currentDiamond >= requiredDiamond)
        {
            Wallet.Cash = currentCash + cashToBuy;
            Wallet.Diamond = currentDiamond - requiredDiamond;
        }
        confirmationParent?.SetActive(false);
        SetActiveAllButtons(true);
        SetWalletValues();
    }

    public void CloseNotEnoughDiamonds()
    {
        SetActiveAllButtons(true);
        notEnoughDiamondParent?.SetActive(false);
    }

    public void CloseConfirmation()
    {
        SetActiveAllButtons(true);
        confirmationParent?.SetActive(false);
    }

    public void MainWarning(string text)
    {
        mainWarningParent?.SetActive(true);
        MainGarageManager.SetText(mainWarningLabel, text);
        if (mainWarningParent?.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(mainWarningParent);
    }

    public void SetActiveAllButtons(bool active)
    {
        foreach (var button in allButtons)
            button.IsEnabled = active;
    }

    /// <summary>The overlay's video button; in the garage its result pays a diamond as the garage's own does.</summary>
    public void ShowRewardedButton() => Advertisements.ShowRewardedAd(RewardType.Reward);

    public void CloseRewardedButton() => rewardAdSuccesParent?.SetActive(false);
}

/// <summary>Keeps the market overlay alive across scene loads.</summary>
public sealed class MarketParent : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}

/// <summary>The market overlay's close button, which hands the closing to the scene it is open over.</summary>
public sealed class CloseMarketButton : Component
{
    public void OnClick()
    {
        if (TheManager.currentScene == MainGarageManager.SceneName)
            MainGarageManager.Instance?.CloseMarket();
        else
            TheManager.marketParent?.SetActive(false);
    }
}
