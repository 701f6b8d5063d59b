using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Boot;

/// <summary>
/// The loading scene every switch passes through. It is on screen while the next scene builds, so it shows the
/// game's name over a calm backdrop and a turning wheel that says the game is busy, not stuck.
/// </summary>
public static class LoadingScene
{
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneLoaderManager.LoaderScene, Build);

    private static void Build()
    {
        new SceneObject("SceneLoaderManager").AddComponent<SceneLoaderManager>();
        var backdrop = new SceneObject("Backdrop");
        var fill = Cover(backdrop, Colour.Hex("0B1017"));

        var title = Column(Display("SLIPANGLE"), Stripe(), Text("Buy it. Paint it. Drive it sideways."))
            .At(Align.Centre, 0f, 3 * Theme.Grid);
        var busy = Row(Spinner(), Caption("Loading"))
            .At(Align.BottomRight, -4 * Theme.Grid, 4 * Theme.Grid);
        Ui("LoadingScreen", backdrop, title, busy);
    }

    /// <summary>The amber slash under the name: the one warm thing on the screen.</summary>
    private static SceneObject Stripe()
    {
        var stripe = new SceneObject("Stripe");
        var bar = stripe.AddComponent<Panel>();
        bar.colour = Theme.Amber;
        bar.cornerRadius = Theme.Grid / 4f;
        bar.size = new Vector2(18 * Theme.Grid, Theme.Grid / 2f);
        return stripe;
    }

    private static SceneObject Spinner()
    {
        var wheel = Icon(ThemeIcons.Reset, Theme.Amber, 2.5f * Theme.Grid);
        var turn = wheel.AddComponent<RotationTween>();
        turn.from = Vector3.Zero;
        turn.to = new Vector3(0f, 0f, -360f);
        turn.duration = 1.2f;
        turn.style = TweenStyle.Loop;
        return wheel;
    }
}
