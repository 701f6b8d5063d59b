using Slipangle.Engine.Widgets;
using Slipangle.Game.Services;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// What the car picks up on the road (cash, diamonds, collectible items) and the notices the world raises: a shop's
/// entrance, a locked part of the map, a message. Every pickup pays level points as well.
/// </summary>
public sealed partial class MenuController
{
    /// <summary>Level points for a cash pickup and for a diamond.</summary>
    public const float CashLevelPoints = 10f, DiamondLevelPoints = 100f;

    public const string ComingSoonText = "  New maps are coming soon! Wait for the next update!";

    public const string BuyACarText = "  You need to buy a car to explore the rest of the world! Complete the " +
                                      "available challenges and drive to the CAR SHOP. Remember, you are driving " +
                                      "your TEST car right now!";

    public SceneObject? shopEnterParent, shopEnterPivot;
    public Label? shopEnterTitle, shopEnterDescriptionLabel;
    public SceneOpenerButton? shopEnterButtonOpener;

    public SceneObject? generalCashParent, generalCashPivot;
    public Label? generalCashLabel;
    public SceneObject? diamondCollectParent, diamondCollectPivot, diamondVortex;
    public SceneObject? mapCollectedParent, mapCollectedBackground;
    public SceneObject? lockedMapParent;
    public Label? lockedMapTitle, lockedMapInfo;
    public SceneObject? messageParent, messagePivot;
    public Label? messageLabel;

    /// <summary>The arrow last put over the car.</summary>
    public SceneObject? navArrow;

    /// <summary>Shows or hides the prompt at a shop's entrance; its button takes the player into the garage.</summary>
    public void ShopTrigger(string shopName, bool stayingInside)
    {
        if (!stayingInside)
        {
            shopEnterParent?.SetActive(false);
            return;
        }
        // Both shops are counters of the garage: there is no scene of either's name to load.
        if (shopEnterButtonOpener is not null)
            shopEnterButtonOpener.sceneName = GarageScene;
        var (title, text) = shopName switch
        {
            "TuningShop" => ("TUNING SHOP", "Enter to install better car parts."),
            "CarShop" => ("CAR SHOP", "Enter to buy a new car."),
            _ => ((string?)null, (string?)null),
        };
        if (title is not null)
        {
            SetText(shopEnterTitle, title);
            SetText(shopEnterDescriptionLabel, text!);
        }
        FadeIn(shopEnterParent);
        if (shopEnterPivot is not null)
            Replay(shopEnterPivot);
    }

    public void GeneralCash(int cash)
    {
        SetText(generalCashLabel, Whole(cash));
        generalCashParent?.SetActive(true);
        if (generalCashPivot is not null)
            Replay(generalCashPivot);
        TheManager.AddLevelPoints(CashLevelPoints);
        EarnCash(cash, MoneySource.General);
    }

    /// <summary>Stores the item as collected, so it never comes back; a map shows its notice.</summary>
    public void GeneralItem(string itemType, string itemID)
    {
        Preferences.SetInt(itemType + itemID, 1);
        if (itemType == "CollectibleMap")
            MapCollected();
    }

    public void MapCollected()
    {
        FadeIn(mapCollectedParent);
        if (mapCollectedBackground is not null)
            Replay(mapCollectedBackground);
    }

    /// <summary>A diamond is one more in the wallet, and gone from the world for good.</summary>
    public void DiamondCollect(string diamondID)
    {
        Wallet.Diamond += 1;
        Preferences.SetInt("DiamondCollected" + diamondID, 1);
        diamondCollectParent?.SetActive(true);
        if (diamondCollectPivot is not null)
            Replay(diamondCollectPivot);
        if (diamondVortex is not null)
            Replay(diamondVortex);
        TheManager.AddLevelPoints(DiamondLevelPoints);
    }

    /// <summary>Says why the road ends here; a name it has no words for keeps the words shown last.</summary>
    public void LockedMapInfo(string mapName)
    {
        string? text = mapName switch
        {
            "PORT" or "COUNTRYSIDE" => ComingSoonText,
            "BUY A CAR" => BuyACarText,
            _ => null,
        };
        if (text is not null)
            SetText(lockedMapInfo, text);
        SetText(lockedMapTitle, mapName);
        FadeIn(lockedMapParent);
    }

    public void DisableLockedMapInfo() => lockedMapParent?.SetActive(false);

    public void DisableGeneralCash() => generalCashParent?.SetActive(false);

    public void DisableDiamond() => diamondCollectParent?.SetActive(false);

    public void DisableMapCollected() => mapCollectedParent?.SetActive(false);

    public void DisableMessage() => messageParent?.SetActive(false);

    /// <summary>A handler the world may name; unlocking a map is done elsewhere.</summary>
    public void UnlockMapLocked()
    {
    }

    /// <summary>Shows a message long enough to read: a second for every five letters, for every two on a first visit.</summary>
    public void OpenMessage(string text)
    {
        SetText(messageLabel, text);
        if (messageParent is null)
            return;
        messageParent.SetActive(true);
        if (messageParent.GetComponent<AlphaTween>() is { } fade)
        {
            fade.duration = text.Length / (eventLevel == 0 ? 2f : 5f);
            TheManager.AlphaTweener(messageParent);
        }
        if (messagePivot?.GetComponent<PositionTween>() is not null)
            TheManager.PositionTweener(messagePivot);
    }

    public IEnumerator<Wait> OpenMessageYield(float waitTime, string text)
    {
        yield return Wait.RealSeconds(waitTime);
        OpenMessage(text);
    }

    /// <summary>Puts an arrow over the car that points to <paramref name="lookTarget"/>.</summary>
    public void InstantiateNavArrow(Transform lookTarget, Transform carPosition)
    {
        if (Resources.Load<SceneObject>(NavArrow.Path) is not { } template)
            return;
        navArrow = SceneObject.Instantiate(template, carPosition.Position, Quaternion.Identity);
        if (navArrow.GetComponent<NavArrow>() is { } arrow)
            (arrow.target, arrow.carTransform) = (lookTarget, carPosition);
    }

    /// <summary>Adds to the wallet's cash and tells the analytics hook where it came from.</summary>
    private static void EarnCash(int amount, MoneySource source)
    {
        int cash = Wallet.Cash + amount;
        Wallet.Cash = cash;
        BexAnalytics.InGameMoneyEarned(MoneyType.BexDolar, source, amount, cash, TheManager.currentCarID,
            GameStateEnum.Undefined);
    }

    /// <summary>Shows a notice from transparent, fading in as its tween says.</summary>
    private static void FadeIn(SceneObject? notice)
    {
        if (notice is null)
            return;
        if (notice.GetComponent<Widget>() is { } panel)
            panel.alpha = 0f;
        notice.SetActive(true);
        if (notice.GetComponent<AlphaTween>() is not null)
            TheManager.AlphaTweener(notice);
    }
}
