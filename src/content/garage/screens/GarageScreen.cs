using Slipangle.Content.Screens;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using Slipangle.Game.Services.Ads;
using Slipangle.Game.State;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The garage's screen, wired to its controller. The top bar holds the title, the wallet and the settings; under it
/// the showroom's two menus keep to the bottom edge and the left, so the car stays the picture. Each other menu adds
/// its own panel through its builder; the dialogs every menu shares sit on top.
/// </summary>
public static partial class GarageScreen
{
    private const float Edge = 3 * Theme.Grid;

    /// <summary>Width of the performance bars and of the car's card.</summary>
    private const float BarWidth = 18 * Theme.Grid;

    public static SceneObject Build(MainGarageManager mgm)
    {
        var still = StillPicture(mgm);
        var orbit = OrbitArea(mgm);
        var showroom = new SceneObject("SelectCarParent");
        Fill(showroom);
        Adopt(showroom, FirstMenu(mgm), CarsMenu(mgm));
        mgm.selectCarParent = showroom;
        var menus = new SceneObject("MainMenuParent");
        Fill(menus);
        Adopt(menus, showroom, TopBar(mgm), LookMenu(mgm));
        mgm.mainMenuParent = menus;

        var ui = Ui("GarageScreen", still, orbit, menus);
        mgm.uiRootObject = ui;
        Upgrade(mgm, ui);
        Visual(mgm, ui);
        Parts(mgm, ui);
        Offer(mgm, ui);
        Drive(mgm, ui);
        Maps(mgm, ui);
        Adopt(ui, Confirmation(mgm), Celebration(mgm), Settings(mgm), Warning(mgm), Exit(mgm),
            VideoPanels(mgm), StartFade(mgm));
        DriveFade(mgm, ui);
        mgm.carsMenuParent?.SetActive(false);
        return ui;
    }

    private static void Fill(SceneObject layer)
    {
        var widget = layer.AddComponent<Widget>();
        widget.horizontal = widget.vertical = AxisAnchor.Fill();
    }

    /// <summary>The garage's picture behind an overlay, blurred; hidden until an overlay asks for it.</summary>
    private static SceneObject StillPicture(MainGarageManager mgm)
    {
        var still = new SceneObject("RenderedTexture");
        var picture = still.AddComponent<PictureView>();
        picture.horizontal = picture.vertical = AxisAnchor.Fill();
        picture.hitTarget = false;
        mgm.renderedTextureObject = picture;
        still.SetActive(false);
        return still;
    }

    /// <summary>The whole screen behind the menus: dragging on it walks the camera round the car.</summary>
    private static SceneObject OrbitArea(MainGarageManager mgm)
    {
        var area = new SceneObject("CameraRotateButton");
        var widget = area.AddComponent<Widget>();
        widget.horizontal = widget.vertical = AxisAnchor.Fill();
        widget.hitTarget = true;
        area.AddComponent<CameraRotateButton>().pivot = mgm.cameraRotateAround;
        mgm.cameraRotateButton = area;
        mgm.cameraAroundButton = area;
        return area;
    }

    /// <summary>The title in the middle, the wallet and the market on the right, settings and exit on the left.</summary>
    private static SceneObject TopBar(MainGarageManager mgm)
    {
        var bar = new SceneObject("UpBarParent");
        Fill(bar);
        var title = Title("GARAGE").At(Align.Top, 0f, -Edge - Theme.Grid);
        mgm.mainTitleLabel = title.GetComponent<Label>();
        var fade = title.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration) = (0f, 1f, 0.5f);

        var cash = CashAmount("0");
        var diamonds = DiamondAmount("0");
        mgm.cashLabel = cash.GetComponentInChildren<Label>();
        mgm.diamondLabel = diamonds.GetComponentInChildren<Label>();
        var market = RoundButton(ThemeIcons.Plus, mgm.OpenMarket);
        mgm.openMarketButton = market.GetComponent<Button>();
        var wallet = Row(cash, diamonds, market).At(Align.TopRight, -Edge, -Edge);

        var settings = RoundButton(ThemeIcons.Settings, mgm.OpenSettings);
        mgm.settingsButton = settings.GetComponent<Button>();
        var exit = RoundButton(ThemeIcons.Exit, mgm.ExitGameButton);
        var topLeft = Row(settings, exit).At(Align.TopLeft, Edge, -Edge);
        mgm.topLeftButtonsParent = topLeft;
        var back = SecondaryButton("BACK", mgm.BackButton, ThemeIcons.Back).At(Align.TopLeft, Edge, -Edge);
        back.AddComponent<Engine.Widgets.KeyBinding>().key = Engine.Input.Key.Escape;
        back.SetActive(false);
        mgm.backButtonObject = back;

        var hint = Caption("Short of cash? The market swaps diamonds for it.").At(Align.TopRight, -Edge, -11 * Theme.Grid);
        var hintFade = hint.AddComponent<AlphaTween>();
        (hintFade.from, hintFade.to, hintFade.duration) = (0f, 1f, 0.6f);
        hint.SetActive(false);
        mgm.bankAdvisorParent = hint;

        mgm.upBarParent = bar;
        return Adopt(bar, title, wallet, topLeft, back, hint);
    }

    /// <summary>
    /// The first menu: the ways on from the car in the bottom right corner, DRIVE last at the corner itself, and the
    /// showroom, the look-around and the video as round buttons up the right edge.
    /// </summary>
    private static SceneObject FirstMenu(MainGarageManager mgm)
    {
        var customise = Row();
        customise.Name = "CustomizationButtonsParent";
        mgm.customizationButtonsParent = customise;
        var buttons = Row(customise).At(Align.BottomRight, -Edge, Edge);
        buttons.Name = "FirstMenuButtons";
        buttons.GetComponent<Widget>()!.pivot = new Vector2(1f, 0f);
        var side = Column(Labelled(RoundButton(ThemeIcons.Car, mgm.OpenCars), "CARS"),
            Labelled(RoundButton(ThemeIcons.Camera, mgm.LookButton), "LOOK"));
        Adopt(side, Labelled(VideoButton(mgm, side), "+1"));
        side.At(Align.Right, -Edge, 4 * Theme.Grid);
        var slide = new SceneObject("MainButtonsParent");
        Fill(slide);
        var fade = slide.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration) = (1f, 0f, 0.4f);
        // The fade plays only when the look-around mode takes the menu away.
        fade.Enabled = false;
        Adopt(slide, buttons, side);
        mgm.mainButtonsParent = slide;
        mgm.mainButtonsPivot = buttons;
        mgm.firstMenuParent = slide;
        return slide;
    }

    /// <summary>A round button over its name.</summary>
    private static SceneObject Labelled(SceneObject button, string name)
    {
        var column = Column(button, Caption(name));
        column.GetComponent<StackLayout>()!.spacing = Theme.Grid / 2f;
        return column;
    }

    /// <summary>
    /// The video button: a rewarded video for a diamond. It goes while its cool-down runs; the timer, on the column
    /// that stays, brings it back when the cool-down is over.
    /// </summary>
    private static SceneObject VideoButton(MainGarageManager mgm, SceneObject column)
    {
        var button = RoundButton(ThemeIcons.Video, mgm.ShowRewardedVideo);
        var timer = column.AddComponent<RewardedAdTimer>();
        timer.button = button.GetComponent<Button>();
        mgm.rewardedVideoButtonObject = button;
        return button;
    }

    /// <summary>The showroom: arrows either side of the car's card, which says what the car costs or what it has done.</summary>
    private static SceneObject CarsMenu(MainGarageManager mgm)
    {
        var left = RoundButton(ThemeIcons.Previous, null, name: "LeftArrowCars");
        var right = RoundButton(ThemeIcons.Next, null, name: "RightArrowCars");
        Arrow(mgm, left, toRight: false);
        Arrow(mgm, right, toRight: true);
        mgm.leftArrowCars = left.GetComponent<Button>();
        mgm.rightArrowCars = right.GetComponent<Button>();

        var name = Heading("");
        mgm.carNameLabel = name.GetComponent<Label>();
        var cash = CashAmount("0");
        mgm.priceLabel = cash.GetComponentInChildren<Label>();
        mgm.cashPriceParent = cash;
        var diamonds = DiamondAmount("0");
        mgm.diamondPriceLabel = diamonds.GetComponentInChildren<Label>();
        mgm.diamondPriceParent = diamonds;
        var locked = Row(Icon(ThemeIcons.Locked, Theme.MutedText), cash, diamonds,
            PrimaryButton("BUY", mgm.BuyCar, ThemeIcons.Shop));
        var lockFade = locked.AddComponent<AlphaTween>();
        (lockFade.from, lockFade.to, lockFade.duration) = (0f, 1f, 0.3f);
        mgm.carLockedParent = locked;
        // The showroom opens on the current car, which is owned: the lock shows only once a browse reaches one.
        locked.SetActive(false);

        // GO drives the owned car on show straight into the open world.
        var go = SecondaryButton("GO", mgm.OpenMapsButton, ThemeIcons.Play);
        mgm.openMapsButton = go.GetComponent<Button>();
        var dashboard = Row(Statistic("Driven", out mgm.totalDriveLabel, out var unit),
            Statistic("Best drift", out mgm.bestDriftLabel, out _), Statistic("Best jump", out mgm.bestJumpLabel, out _),
            PrimaryButton("SELECT", mgm.SelectCarButton, ThemeIcons.Check), go);
        mgm.KMLabels = [unit];
        mgm.carDashboardParent = dashboard;

        // One line of card: the name, then what the car costs or what it has done.
        var card = Panel(Row(name, locked, dashboard));
        var padding = card.GetComponent<StackLayout>()!;
        padding.padding = 2 * Theme.Grid;
        var back = SecondaryButton("GARAGE", mgm.OpenFirstMenu, ThemeIcons.Home);
        back.GetComponent<Widget>()!.size = new Vector2(BarWidth + 2 * Theme.PanelPadding, Theme.ButtonHeight);
        var menu = Row(left, card, right).At(Align.Bottom, 0f, Edge);
        var parent = new SceneObject("CarsMenuParent");
        Fill(parent);
        var side = Column(PerformanceBars(mgm), back).At(Align.Left, Edge, 0f);
        side.GetComponent<StackLayout>()!.spacing = Theme.Spacing;
        Adopt(parent, side, menu);
        mgm.carsMenuParent = parent;
        return parent;
    }

    private static void Arrow(MainGarageManager mgm, SceneObject button, bool toRight)
    {
        var arrow = button.AddComponent<CarShopArrowsButton>();
        (arrow.right, arrow.left, arrow.mgm) = (toRight, !toRight, mgm);
        button.GetComponent<Button>()!.onClick = arrow.OnClick;
        button.AddComponent<Engine.Widgets.KeyBinding>().key = toRight ? Engine.Input.Key.Right : Engine.Input.Key.Left;
    }

    /// <summary>A figure and its unit over the figure's name.</summary>
    private static SceneObject Statistic(string name, out Label? figure, out Label? unit)
    {
        var number = Heading("0");
        figure = number.GetComponent<Label>();
        var units = Caption(name == "Driven" ? "KM" : "M");
        unit = units.GetComponent<Label>();
        var reading = Row(number, units);
        reading.GetComponent<StackLayout>()!.spacing = Theme.Grid / 2f;
        return Column(reading, Caption(name));
    }

    /// <summary>The car's acceleration, handling and off-road bars, at the left edge.</summary>
    private static SceneObject PerformanceBars(MainGarageManager mgm)
    {
        var panel = Panel(Caption("PERFORMANCE"),
            PerformanceBar("Acceleration", out mgm.accelerationBar),
            PerformanceBar("Handling", out mgm.handlingBar),
            PerformanceBar("Off-road", out mgm.offroadBar));
        mgm.performanceBarsParent = panel;
        mgm.performanceDashboardParent = panel;
        return panel;
    }

    /// <summary>A bar whose fill grows from the left edge as its scale grows.</summary>
    private static SceneObject PerformanceBar(string name, out Transform? fill)
    {
        var bar = Bar(1f, Theme.Amber, BarWidth);
        var fillWidget = bar.Transform.GetChild(0).SceneObject.GetComponent<Widget>()!;
        fillWidget.pivot = new Vector2(0f, 0.5f);
        fillWidget.horizontal = AxisAnchor.Pin(0f, 0f, 0f);
        fill = fillWidget.Transform;
        var label = Caption(name);
        var words = label.GetComponent<Label>()!;
        words.horizontalAlign = HorizontalAlign.Left;
        words.size = new Vector2(BarWidth, words.size.Y);
        return Column(label, bar);
    }

    /// <summary>The look-around mode's one control: the way back to the menus.</summary>
    private static SceneObject LookMenu(MainGarageManager mgm)
    {
        var back = SecondaryButton("DONE", mgm.CloseLookButton, ThemeIcons.Done).At(Align.Bottom, 0f, Edge);
        back.AddComponent<Engine.Widgets.KeyBinding>().key = Engine.Input.Key.Escape;
        back.SetActive(false);
        mgm.lookMenuParent = back;
        return back;
    }

    /// <summary>The one confirmation every purchase asks: a price in cash or in diamonds, against the balance.</summary>
    private static SceneObject Confirmation(MainGarageManager mgm)
    {
        var cashPrice = CashAmount("0");
        var cashBank = CashAmount("0");
        mgm.buyPriceLabel = cashPrice.GetComponentInChildren<Label>();
        mgm.buyBankLabel = cashBank.GetComponentInChildren<Label>();
        var cashLine = Column(Row(Caption("Price"), cashPrice), Row(Caption("You have"), cashBank));
        var diamondPrice = DiamondAmount("0");
        var diamondBank = DiamondAmount("0");
        mgm.diamondConfirmPriceLabel = diamondPrice.GetComponentInChildren<Label>();
        mgm.diamondConfirmBankLabel = diamondBank.GetComponentInChildren<Label>();
        var diamondLine = Column(Row(Caption("Price"), diamondPrice), Row(Caption("You have"), diamondBank));
        mgm.cashPriceConfirmationParent = cashLine;
        mgm.diamondPriceConfirmationParent = diamondLine;
        var dialog = Popup("Confirmation", Title("Are you sure?"), cashLine, diamondLine,
            Row(PrimaryButton("YES", mgm.ConfirmYes, ThemeIcons.Check), SecondaryButton("NO", mgm.BuyNo)));
        var card = dialog.Transform.GetChild(0).SceneObject;
        mgm.buyConfirmationParent = dialog;
        mgm.buyConfirmationPivot = card;
        return dialog;
    }

    /// <summary>A new car: a burst of light turning behind the words, and the way back to the garage.</summary>
    private static SceneObject Celebration(MainGarageManager mgm)
    {
        var popup = Dialog("It's yours!", "Your new car is in the garage.",
            PrimaryButton("DRIVE IT HOME", mgm.ClosePurchased, ThemeIcons.Check));
        var vortex = new SceneObject("Vortex");
        var glow = vortex.AddComponent<Sprite>();
        glow.shape = ShapeKind.Ellipse;
        glow.colour = Theme.Amber with { a = 0.18f };
        glow.size = new Vector2(44 * Theme.Grid, 44 * Theme.Grid);
        glow.hitTarget = false;
        // The burst turns behind the card.
        glow.depth = -1;
        for (int ray = 0; ray < 12; ray++)
        {
            var beam = new SceneObject("Ray", vortex).AddComponent<Sprite>();
            beam.colour = Theme.Amber with { a = 0.22f };
            beam.size = new Vector2(3 * Theme.Grid, 80 * Theme.Grid);
            beam.cornerRadius = 1.5f * Theme.Grid;
            beam.hitTarget = false;
            beam.Transform.LocalEulerAngles = new Vector3(0f, 0f, ray * 15f);
        }
        var spin = vortex.AddComponent<RotationTween>();
        (spin.from, spin.to, spin.duration, spin.style) = (Vector3.Zero, new Vector3(0f, 0f, -360f), 6f, TweenStyle.Loop);
        var grow = vortex.AddComponent<ScaleTween>();
        (grow.from, grow.to, grow.duration, grow.easing) = (new Vector3(0.4f), Vector3.One, 0.8f, Easing.OutBack);
        var fade = vortex.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration) = (0f, 1f, 0.5f);
        vortex.Transform.SetParent(popup.Transform, false);
        mgm.purchasedCarParent = popup;
        mgm.purchasedCarPivot = popup.Transform.GetChild(0).SceneObject;
        mgm.purchasedCarVortex = vortex;
        return popup;
    }

    /// <summary>While a video is on its way, a word that it is; once one has paid, the thanks.</summary>
    private static SceneObject VideoPanels(MainGarageManager mgm)
    {
        var loading = Panel(Row(Icon(ThemeIcons.Video, Theme.Diamonds), Caption("Loading a video…")))
            .At(Align.Top, 0f, -12 * Theme.Grid);
        loading.SetActive(false);
        mgm.adLoadingParent = loading;
        var thanks = Dialog("Thanks for watching", "A diamond is in your wallet.",
            PrimaryButton("OK", mgm.CloseRewardedAdSucces, ThemeIcons.Check));
        mgm.rewardAdSuccesParent = thanks;
        var panels = new SceneObject("VideoPanels");
        Fill(panels);
        return Adopt(panels, loading, thanks);
    }

    /// <summary>A short notice at the top that it closes itself after a moment.</summary>
    private static SceneObject Warning(MainGarageManager mgm)
    {
        var text = Text("");
        mgm.mainWarningLabel = text.GetComponent<Label>();
        var notice = Panel(text).At(Align.Top, 0f, -12 * Theme.Grid);
        var pop = notice.AddComponent<ScaleTween>();
        (pop.from, pop.to, pop.duration, pop.easing) = (new Vector3(0.8f), Vector3.One, 0.25f, Easing.OutBack);
        notice.AddComponent<HideAfter>().seconds = 2.5f;
        notice.SetActive(false);
        mgm.mainWarningParent = notice;
        return notice;
    }

    private static SceneObject Exit(MainGarageManager mgm)
    {
        var dialog = Dialog("Leave the game?", "Your garage and your progress are saved.",
            PrimaryButton("EXIT", mgm.ExitGame, ThemeIcons.Exit), CloseButton("STAY"));
        mgm.exitGameConfirmation = dialog;
        mgm.exitGamePivot = dialog.Transform.GetChild(0).SceneObject;
        return dialog;
    }

    /// <summary>The garage comes up out of black; the second of two faders marks a return from the road.</summary>
    private static SceneObject StartFade(MainGarageManager mgm)
    {
        var fader = new SceneObject("FadeStart");
        var black = Cover(fader, Colour.Black);
        black.hitTarget = false;
        var fade = fader.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (1f, 0f, 0.6f, Easing.OutCubic);
        fader.AddComponent<HideAfter>().seconds = 0.6f;
        mgm.fadeStart = fader;
        return fader;
    }
}
