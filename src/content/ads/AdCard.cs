using Slipangle.Content.Screens;
using Slipangle.Engine.Ads;
using Slipangle.Engine.Widgets;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Ads;

/// <summary>
/// A rewarded video as the player sees it: a full-screen card for one of the invented products, over every screen
/// of every scene, counting down its seconds of real time. When the count runs out the reward is earned and the card
/// goes; its close button ends it early, for nothing. The game stands still behind it.
/// </summary>
public sealed class AdCard : Component
{
    /// <summary>Over every other screen, the save notice included.</summary>
    public const int Depth = 2000;

    /// <summary>The watch's second hand goes round once while its video runs.</summary>
    public const float WatchTurnSeconds = AdService.RewardedSeconds;

    private const float Edge = 4 * Theme.Grid;

    public Sprite? countdownRing;
    public Label? countdownReading;
    public Sprite? progressFill;
    public Label? rewardNote;

    private AdShowing? showing;
    private float secondsLeft;

    /// <summary>Builds the card for a video and puts it on the screen.</summary>
    public static AdCard Show(AdShowing showing)
    {
        var product = AdProduct.InTurn(showing.Ad.Number);
        var ground = new SceneObject("Ground");
        var fill = Cover(ground, product.Background);
        // Nothing behind the video may be pressed while it runs.
        fill.hitTarget = true;

        var root = Ui("AdCard");
        root.GetComponent<UiRoot>()!.depth = Depth;
        root.KeepAcrossScenes();
        var card = root.AddComponent<AdCard>();

        var gauge = Gauge(1f, $"{showing.Ad.Seconds:0}", 8 * Theme.Grid);
        var top = Row(SecondaryButton("CLOSE", card.CloseVideo, ThemeIcons.Close), gauge).At(Align.TopRight, -Edge, -Edge);
        var sponsor = Pill(Row(Icon(ThemeIcons.Video, product.Accent, Theme.ButtonIconSize), Caption("SPONSORED VIDEO")))
            .At(Align.TopLeft, Edge, -Edge - 2 * Theme.Grid);

        var line = Caption(product.Line);
        line.GetComponent<Label>()!.colour = product.Accent;
        var words = Column(line, Display(product.Name), Heading(product.Slogan), AccentBar(product))
            .At(Align.Centre, 27 * Theme.Grid, 2 * Theme.Grid);
        var logo = product.Logo(product).At(Align.Centre, -32 * Theme.Grid, 2 * Theme.Grid);

        var note = Caption("");
        var bar = Bar(0f, product.Accent, 60 * Theme.Grid);
        var foot = Column(note, bar).At(Align.Bottom, 0f, Edge);

        Adopt(root, ground, Glow(product), logo, words, foot, sponsor, top);
        card.showing = showing;
        card.secondsLeft = showing.Ad.Seconds;
        card.countdownRing = gauge.Transform.Find("Amount")?.SceneObject.GetComponent<Sprite>();
        card.countdownReading = gauge.Transform.Find("Reading")?.SceneObject.GetComponent<Label>();
        card.progressFill = bar.Transform.Find("Fill")?.SceneObject.GetComponent<Sprite>();
        card.rewardNote = note.GetComponent<Label>();
        card.ShowTime();
        return card;
    }

    /// <summary>The close button: the video ends before its time and earns nothing.</summary>
    public void CloseVideo()
    {
        var ending = showing;
        showing = null;
        SceneObject.Destroy(SceneObject);
        ending?.CloseEarly();
    }

    protected override void OnFrame()
    {
        if (showing is null)
            return;
        secondsLeft -= Runtime.Current.Clock.RealFrameTime;
        if (secondsLeft > 0f)
        {
            ShowTime();
            return;
        }
        var ending = showing;
        showing = null;
        SceneObject.Destroy(SceneObject);
        ending.Finish();
    }

    private void ShowTime()
    {
        float total = showing?.Ad.Seconds ?? 1f;
        float left = MathF.Max(secondsLeft, 0f);
        int whole = (int)MathF.Ceiling(left);
        if (countdownRing is not null)
            countdownRing.fillAmount = left / total;
        if (countdownReading is not null)
            countdownReading.text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (progressFill is not null)
            progressFill.fillAmount = 1f - left / total;
        if (rewardNote is not null)
            rewardNote.text = whole == 1 ? "Your reward in 1 second" : $"Your reward in {whole} seconds";
    }

    /// <summary>Two soft lights of the product's colours drifting behind everything, each brighter to its middle.</summary>
    private static SceneObject Glow(AdProduct product)
    {
        var glow = AdShapes.Group(null, "Glow");
        Light(glow, product.Accent, 620f, new Vector2(-360f, 160f), new Vector2(60f, -40f), 2.4f);
        Light(glow, product.Second, 520f, new Vector2(380f, -200f), new Vector2(-50f, 50f), 2.0f);
        return glow.At(Align.Centre);
    }

    private static void Light(SceneObject glow, Colour colour, float diameter, Vector2 at, Vector2 drift, float seconds)
    {
        var light = AdShapes.Group(glow, "Light", at.X, at.Y);
        for (int ring = 0; ring < 4; ring++)
            AdShapes.Disc(light, colour.WithAlpha(0.035f), diameter * (1f - ring * 0.2f));
        AdShapes.Drift(light, drift, seconds);
    }

    /// <summary>A short bar of the product's colour under its slogan, stretching and easing back.</summary>
    private static SceneObject AccentBar(AdProduct product)
    {
        var holder = AdShapes.Group(null, "Accent", size: 2 * Theme.Grid);
        var bar = AdShapes.Box(holder, product.Accent, 16 * Theme.Grid, Theme.Grid, corner: Theme.Grid / 2f);
        var stretch = bar.AddComponent<ScaleTween>();
        stretch.from = new Vector3(0.4f, 1f, 1f);
        stretch.to = Vector3.One;
        stretch.duration = 0.8f;
        stretch.easing = Slipangle.Engine.Tweens.Easing.InOutSine;
        stretch.style = TweenStyle.PingPong;
        return holder;
    }

    /// <summary>A dark rounded pill around a row, readable on any product's ground.</summary>
    private static SceneObject Pill(SceneObject row)
    {
        var pill = new SceneObject("Pill");
        var look = pill.AddComponent<Panel>();
        look.colour = Theme.PanelFill;
        look.cornerRadius = Theme.PillHeight / 2f;
        look.size = new Vector2(0f, Theme.PillHeight);
        var stack = pill.AddComponent<StackLayout>();
        stack.padding = 2 * Theme.Grid;
        return Adopt(pill, row);
    }
}

/// <summary>Puts the provider's videos on the screen as <see cref="AdCard"/>s.</summary>
public sealed class AdCardPresenter : IAdPresenter
{
    public void Present(AdShowing showing) => AdCard.Show(showing);
}
