/*
 * Builds the market overlay and wires it to a ShopManager on its root. Register enters Build in
 * the catalog under the manager's market path. Build gives the shop its prices, labels, buttons
 * and popups, and the exchange, video and dialog buttons call back into that same shop. Closing
 * goes through a separate CloseMarketButton, also on the root.
 */
using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using Slipangle.Game.Services.Ads;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The market overlay ("MenuObjects/MarketParent"): the wallet, the diamonds-for-cash exchange and a video for a
/// reward, on one card over a dimmed screen. It is its own interface, made once and kept across scenes.
/// </summary>
public static class MarketScreen
{
    /// <summary>The exchange on offer: this much cash for that many diamonds.</summary>
    public const int CashToBuy = 5000, RequiredDiamond = 10;

    /// <summary>
    /// Build is passed as a method, not called here.
    /// </summary>
    public static void Register(Catalog catalog) => catalog.Template(MainGarageManager.MarketPath, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("MarketParent");
        root.AddComponent<UiRoot>();
        root.AddComponent<MarketParent>();
        var shop = root.AddComponent<ShopManager>();
        (shop.cashToBuy, shop.requiredDiamond) = (CashToBuy, RequiredDiamond);
        var dim = Cover(root, Theme.Backdrop);
        // Sits on the root, so the fade covers the whole overlay and not just the dimming sheet.
        var fade = root.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration) = (0f, 1f, Theme.DialogFadeSeconds);

        var background = new SceneObject("Background");
        var shade = Cover(background, Colour.Hex("0B1017"));
        background.SetActive(false);
        shop.background = background;

        var cash = CashAmount("0");
        var diamonds = DiamondAmount("0");
        // The amount is a composite widget, so its label is looked up among the children for the
        // shop to rewrite.
        shop.cashLabel = cash.GetComponentInChildren<Label>();
        shop.diamondLabel = diamonds.GetComponentInChildren<Label>();

        var exchange = PrimaryButton("EXCHANGE", shop.AskConfirmation, ThemeIcons.Coins);
        // Uses the same constants the shop was given, so the offer shown, 10 diamonds for 5000
        // cash, matches the shop's own figures.
        var offer = Row(DiamondAmount(MainGarageManager.Whole(RequiredDiamond)), Icon(ThemeIcons.Forward, Theme.MutedText),
            CashAmount(MainGarageManager.Whole(CashToBuy)), exchange);
        var video = SecondaryButton("WATCH", shop.ShowRewardedButton, ThemeIcons.Video);
        var timer = video.AddComponent<RewardedAdTimer>();
        timer.button = video.GetComponent<Button>();
        var free = Row(Caption("A short video for a free diamond"), video);
        var closer = root.AddComponent<CloseMarketButton>();
        var close = SecondaryButton("CLOSE", closer.OnClick, ThemeIcons.Close);
        // Bound on the close button itself, tying Escape to the same action as a click.
        close.AddComponent<KeyBinding>().key = Engine.Input.Key.Escape;
        var card = Panel(Title("MARKET"), Row(cash, diamonds), offer, free, close);
        // Holds the card's own three buttons; those in the popups are left out. A button added to
        // the card needs adding here too if the shop is to handle it with the rest.
        shop.allButtons = [.. new[] { exchange, video, close }.Select(b => b.GetComponent<Button>()!)];

        var confirmLabel = Text("");
        shop.confirmationLabel = confirmLabel.GetComponent<Label>();
        // The exchange takes two steps: EXCHANGE asks through AskConfirmation, and YES calls
        // Confirm. The text is a separate label so the shop can word the question.
        var confirmation = Popup("Exchange", Title("Exchange"), confirmLabel,
            Row(PrimaryButton("YES", shop.Confirm, ThemeIcons.Check), SecondaryButton("NO", shop.CloseConfirmation)));
        shop.confirmationParent = confirmation;
        var tooFew = Dialog("Not enough diamonds", "Win events and pick up diamonds on the road to get more.",
            PrimaryButton("OK", shop.CloseNotEnoughDiamonds));
        shop.notEnoughDiamondParent = tooFew;
        shop.notEnoughDiamondPivot = tooFew.Transform.GetChild(0).SceneObject;
        var warningText = Text("");
        shop.mainWarningLabel = warningText.GetComponent<Label>();
        var warning = Panel(warningText).At(Align.Top, 0f, -12 * Theme.Grid);
        // The warning has no button; HideAfter is given 2.5 seconds to take it away.
        warning.AddComponent<Game.State.HideAfter>().seconds = 2.5f;
        warning.SetActive(false);
        shop.mainWarningParent = warning;
        var success = Dialog("Thanks for watching", "Your reward is in the wallet.",
            PrimaryButton("OK", shop.CloseRewardedButton));
        shop.rewardAdSuccesParent = success;
        // The dimming sheet is not listed because Cover has already attached it to the root.
        return Adopt(root, background, card, confirmation, tooFew, warning, success);
    }
}
