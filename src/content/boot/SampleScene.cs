/*
 * Registers a scene under a fixed name and builds it in code. Build makes the manager and the
 * plaza, then the objects behind the buttons, and lastly the dialog and the screen that holds it.
 * The QUIT and TEST DRIVE buttons call methods on components made just before them, while WELCOME
 * goes through Reopener, which keeps hold of the dialog so that it can be shown again.
 */
using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Boot;

/// <summary>A small sunlit scene the game opens on until the garage exists, with a word of welcome.</summary>
public static class SampleScene
{
    public const string Name = "Sample";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        _ = new SceneObject("TheManager").AddComponent<TheManager>();
        SamplePlaza.Build();
        var quitter = new SceneObject("Quit").AddComponent<QuitGameButton>();
        var lookAround = CloseButton("LOOK AROUND");
        var testDrive = new SceneObject("TestDrive").AddComponent<SceneOpenerButton>();
        // Names the scene TEST DRIVE opens, taken from the proving ground's own constant so that a
        // rename there carries through.
        testDrive.sceneName = Slipangle.Content.World.Proving.ProvingGround.Name;
        var welcome = Dialog("Welcome to Slipangle",
            "The garage is still being built. Until its doors open, take in the view or try the cars on the proving ground.",
            SecondaryButton("QUIT", quitter.OnClick, ThemeIcons.Exit), lookAround,
            PrimaryButton("TEST DRIVE", testDrive.loadSelectedScene, ThemeIcons.Forward));
        welcome.Name = "WelcomeDialog";

        var title = Title("SLIPANGLE").At(Align.TopLeft, 3 * Theme.Grid, -3 * Theme.Grid);
        var reopen = SecondaryButton("WELCOME", new Reopener(welcome).Open, ThemeIcons.Info)
            .At(Align.TopRight, -3 * Theme.Grid, -3 * Theme.Grid);
        Ui("SampleScreen", title, reopen, welcome);
        welcome.SetActive(true);
    }

    /// <summary>Shows the welcome again; its tweens replay as it comes back.</summary>
    private sealed class Reopener(SceneObject dialog)
    {
        public void Open() => dialog.SetActive(true);
    }
}
