using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens.Driving;

/// <summary>
/// What the world tells the driver, kept over the sky and the top edge so the car and the road stay clear: pickups
/// as toasts under the view buttons (cash in green, a diamond in cyan with its vortex), and cards at the top middle
/// for a collected map, a locked road, a shop's entrance and a message.
/// </summary>
public static partial class DrivingScreen
{
    /// <summary>How wide the notice cards' words run.</summary>
    private const float NoticeTextWidth = 46 * Theme.Grid;

    /// <summary>Where the toasts stand: under the row of view buttons.</summary>
    private const float ToastTop = Edge + RoundSide + 2 * Theme.Grid + Theme.PillHeight / 2f;

    private static SceneObject Notices(MenuController menu)
    {
        var layer = new SceneObject("Notices");
        var fill = layer.AddComponent<Widget>();
        fill.horizontal = fill.vertical = AxisAnchor.Fill();
        return Adopt(layer, CashToast(menu), DiamondToast(menu), MapCollectedCard(menu), LockedMapCard(menu),
            ShopEnterCard(menu), MessageCard(menu), EffectToasts(menu), OrbitHint(menu));
    }

    /// <summary>
    /// What a repair or tyre pickup and a double-score gate did, one line under the cash toasts: each shows whole for
    /// a moment and fades.
    /// </summary>
    private static SceneObject EffectToasts(MenuController menu)
    {
        var holder = Holder("Effects").At(Align.TopRight, -Edge, -(ToastTop + Theme.PillHeight + Theme.Grid));
        menu.repairedEffect = EffectToast(menu, "Repaired", ThemeIcons.Upgrade, "REPAIRED", Theme.Cash);
        menu.tireCollectedEffect = EffectToast(menu, "NewTyres", ThemeIcons.Car, "NEW TYRES", Theme.Cash);
        menu.doubleScoreEffect = EffectToast(menu, "DoubleScore", ThemeIcons.Star, "SCORE x2", Theme.Amber);
        return Adopt(holder, menu.repairedEffect, menu.tireCollectedEffect, menu.doubleScoreEffect);
    }

    /// <summary>As the orbit view comes: the finger turns the view round the car. It stays a moment and fades.</summary>
    private static SceneObject OrbitHint(MenuController menu)
    {
        var card = Panel(Row(Icon(ThemeIcons.Camera, Theme.Amber), Caption("Drag to look around the car")));
        // A drag that starts on the hint still turns the view.
        card.GetComponent<Panel>()!.hitTarget = false;
        var holder = Holder("OrbitLogo").At(Align.Top, 0f, -Edge);
        HangFromTop(card);
        FadesOut(holder, 2f, 0.6f, () => holder.SetActive(false));
        menu.orbitLogo = Adopt(holder, card);
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject EffectToast(MenuController menu, string name, int icon, string words, Colour colour)
    {
        var pill = Panel(Row(Icon(icon, colour), Heading(words)));
        pill.Name = name;
        PillOnRight(pill);
        FadesOut(pill, 1.2f, 0.5f, menu.DisableEffects);
        pill.SetActive(false);
        return pill;
    }

    /// <summary>A cool wash over the world, under the HUD, as gravity lets go of the car and again as it takes hold.</summary>
    private static SceneObject GravityTint(MenuController menu)
    {
        var tint = new SceneObject("GravityEffect");
        var wash = tint.AddComponent<Panel>();
        wash.horizontal = wash.vertical = AxisAnchor.Fill();
        wash.colour = Theme.Diamonds.WithAlpha(0.4f);
        wash.hitTarget = false;
        var fade = tint.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (0f, 0.5f, 0.6f, Easing.OutCubic);
        fade.onFinished = menu.DisableGravityEffect;
        menu.gravityEffect = tint;
        tint.SetActive(false);
        return tint;
    }

    /// <summary>The cash of a pickup rises a little under the view buttons and fades.</summary>
    private static SceneObject CashToast(MenuController menu)
    {
        var holder = Holder("GeneralCash").At(Align.TopRight, -Edge, -ToastTop);
        var pill = CashAmount("200");
        menu.generalCashLabel = pill.GetComponentInChildren<Label>();
        PillOnRight(pill);
        var rise = pill.AddComponent<PositionTween>();
        (rise.from, rise.to, rise.duration, rise.easing) =
            (new Vector3(0f, -2 * Theme.Grid, 0f), Vector3.Zero, 0.35f, Easing.OutBack);
        FadesOut(pill, 1.6f, 0.5f, menu.DisableGeneralCash);
        menu.generalCashParent = Adopt(holder, pill);
        menu.generalCashPivot = pill;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A diamond turns into place in its pill, while a cyan vortex opens behind it and fades.</summary>
    private static SceneObject DiamondToast(MenuController menu)
    {
        var holder = Holder("DiamondCollect").At(Align.TopRight, -Edge, -ToastTop);
        var pill = DiamondAmount("+1");
        PillOnRight(pill);
        var turn = pill.AddComponent<RotationTween>();
        (turn.from, turn.to, turn.duration, turn.easing) =
            (new Vector3(0f, 0f, 25f), Vector3.Zero, 0.45f, Easing.OutBack);
        FadesOut(pill, 1.8f, 0.5f, menu.DisableDiamond);

        var vortex = new SceneObject("DiamondVortex");
        vortex.AddComponent<Widget>().size = Vector2.Zero;
        for (int arc = 0; arc < 2; arc++)
        {
            var ring = new SceneObject($"Arc{arc}", vortex).AddComponent<Sprite>();
            ring.shape = ShapeKind.Ring;
            ring.thickness = 3f - arc;
            ring.colour = Theme.Diamonds.WithAlpha(0.8f - 0.3f * arc);
            ring.fill = FillMethod.Radial;
            ring.fillAmount = 0.7f - 0.2f * arc;
            ring.size = new Vector2(4.5f * Theme.Grid + 2 * Theme.Grid * arc);
            ring.Transform.LocalEulerAngles = new Vector3(0f, 0f, 150f * arc);
            ring.hitTarget = false;
        }
        var open = vortex.AddComponent<ScaleTween>();
        (open.from, open.to, open.duration, open.easing) = (new Vector3(0.4f, 0.4f, 1f), Vector3.One * 1.2f, 0.9f,
            Easing.OutCubic);
        var spin = vortex.AddComponent<RotationTween>();
        (spin.from, spin.to, spin.duration) = (Vector3.Zero, new Vector3(0f, 0f, -300f), 0.9f);
        var vanish = vortex.AddComponent<AlphaTween>();
        (vanish.from, vanish.to, vanish.duration, vanish.easing) = (1f, 0f, 0.9f, Easing.InQuad);
        // The vortex opens round the diamond's icon.
        Adopt(pill.Transform.GetChild(0).SceneObject, vortex);
        menu.diamondCollectParent = Adopt(holder, pill);
        menu.diamondCollectPivot = pill;
        menu.diamondVortex = vortex;
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject MapCollectedCard(MenuController menu)
    {
        var card = Panel(Row(Icon(ThemeIcons.Road, Theme.Amber), Heading("MAP COLLECTED")),
            Caption("A new part of the island is on your map."));
        var grow = card.AddComponent<ScaleTween>();
        (grow.from, grow.to, grow.duration, grow.easing) = (new Vector3(0.85f, 0.85f, 1f), Vector3.One, 0.35f,
            Easing.OutBack);
        var holder = Holder("MapCollected").At(Align.Top, 0f, -Edge);
        HangFromTop(card);
        FadesOut(holder, 2.6f, 0.6f, menu.DisableMapCollected);
        menu.mapCollectedParent = Adopt(holder, card);
        menu.mapCollectedBackground = card;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The end of an open road: the area's name over why it is closed, while the car stays there.</summary>
    private static SceneObject LockedMapCard(MenuController menu)
    {
        var title = Heading("LOCKED");
        var words = NoticeText(MenuController.BuyACarText);
        menu.lockedMapTitle = title.GetComponent<Label>();
        menu.lockedMapInfo = words;
        var card = Panel(Row(Icon(ThemeIcons.Locked, Theme.Amber), title), words.SceneObject);
        var holder = FadingHolder("LockedMap", card);
        menu.lockedMapParent = holder;
        return holder;
    }

    /// <summary>A shop's name and what it is for, with the button that takes the player in.</summary>
    private static SceneObject ShopEnterCard(MenuController menu)
    {
        var title = Heading("CAR SHOP");
        var words = NoticeText("Enter to install better car parts.");
        // The button's target is set at each entrance, so it opens the shop of that entrance.
        var enter = PrimaryButton("ENTER", static () => { }, ThemeIcons.Shop);
        var opener = enter.AddComponent<SceneOpenerButton>();
        enter.GetComponent<Button>()!.onClick = opener.OnClick;
        var card = Panel(Row(Icon(ThemeIcons.Shop, Theme.Amber), title), words.SceneObject, enter);
        SlidesDown(card);
        var holder = FadingHolder("ShopEnter", card);
        menu.shopEnterTitle = title.GetComponent<Label>();
        menu.shopEnterDescriptionLabel = words;
        menu.shopEnterButtonOpener = opener;
        menu.shopEnterParent = holder;
        menu.shopEnterPivot = card;
        return holder;
    }

    /// <summary>A message that stays as long as it takes to read, then fades.</summary>
    private static SceneObject MessageCard(MenuController menu)
    {
        var words = NoticeText("");
        words.horizontalAlign = HorizontalAlign.Centre;
        var card = Panel(words.SceneObject);
        SlidesDown(card);
        var holder = Holder("Message").At(Align.Top, 0f, -Edge);
        HangFromTop(card);
        // The scene sets how long it lasts by the message's length; it stays clear most of that time.
        FadesOut(holder, 0f, 4f, menu.DisableMessage).easing = Easing.InCubic;
        menu.messageLabel = words;
        menu.messageParent = Adopt(holder, card);
        menu.messagePivot = card;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A card that hangs from the top edge and fades in when shown.</summary>
    private static SceneObject FadingHolder(string name, SceneObject card)
    {
        var holder = Holder(name).At(Align.Top, 0f, -Edge);
        HangFromTop(card);
        var fade = holder.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (0f, 1f, Theme.DialogFadeSeconds, Easing.OutCubic);
        Adopt(holder, card);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>Shows a notice whole for a while, then fades it and calls its end.</summary>
    private static AlphaTween FadesOut(SceneObject notice, float hold, float seconds, Action done)
    {
        var fade = notice.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.delay) = (1f, 0f, seconds, hold);
        fade.onFinished = done;
        return fade;
    }

    private static void SlidesDown(SceneObject card)
    {
        var slide = card.AddComponent<PositionTween>();
        (slide.from, slide.to, slide.duration, slide.easing) =
            (new Vector3(0f, 3 * Theme.Grid, 0f), Vector3.Zero, 0.3f, Easing.OutCubic);
    }

    /// <summary>A point-sized widget that places what it holds; its alpha fades all of it.</summary>
    private static SceneObject Holder(string name)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<Widget>().size = Vector2.Zero;
        return holder;
    }

    /// <summary>Hangs a card from its holder by its own top edge, whatever height its words give it.</summary>
    private static void HangFromTop(SceneObject card) => card.GetComponent<Widget>()!.pivot = new Vector2(0.5f, 1f);

    private static Label NoticeText(string text)
    {
        var label = Text(text).GetComponent<Label>()!;
        label.overflow = TextOverflow.Wrap;
        label.horizontalAlign = HorizontalAlign.Left;
        label.size = new Vector2(NoticeTextWidth, label.size.Y);
        label.colour = Theme.Text;
        return label;
    }

    /// <summary>Lines a pill's right edge up with its holder, so toasts of any width keep to the screen's edge.</summary>
    private static void PillOnRight(SceneObject pill) => pill.GetComponent<Widget>()!.pivot = new Vector2(1f, 0.5f);
}
