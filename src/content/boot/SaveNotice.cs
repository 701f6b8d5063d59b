using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Boot;

/// <summary>
/// Tells the player, once for each spell of trouble, that their progress can't be saved just now: a note at the foot
/// of the screen over every scene, which goes after a few seconds while the store keeps trying.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>Seconds of real time the note stays up.</summary>
    public const float ShownSeconds = 6f;

    /// <summary>Draws over every screen of every scene.</summary>
    public const int Depth = 1000;

    public SceneObject? note;
    public Label? message;

    private PreferenceStore? store;
    private double hideAt;

    /// <summary>Makes the note's screen, kept through every scene load.</summary>
    public static SaveNotice Create()
    {
        var text = Text(PreferenceStore.ProblemMessage);
        var note = Panel(Row(Icon(ThemeIcons.Info, Theme.Amber), text)).At(Align.Bottom, 0f, 4 * Theme.Grid);
        var fade = note.AddComponent<AlphaTween>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = Theme.DialogFadeSeconds;
        note.AddComponent<Slipangle.Game.State.TweenResetToBeginning>();
        note.SetActive(false);
        var screen = Ui("SaveNotice", note);
        screen.GetComponent<UiRoot>()!.depth = Depth;
        screen.KeepAcrossScenes();
        var notice = screen.AddComponent<SaveNotice>();
        notice.note = note;
        notice.message = text.GetComponent<Label>();
        return notice;
    }

    protected override void OnCreate()
    {
        store = Runtime.Current.Get<PreferenceStore>();
        if (store is not null)
            store.ProblemChanged += Changed;
    }

    protected override void OnDestroy()
    {
        if (store is not null)
            store.ProblemChanged -= Changed;
    }

    protected override void OnFrame()
    {
        if (note is { ActiveSelf: true } && Runtime.Current.Clock.RealTime >= hideAt)
            note.SetActive(false);
    }

    private void Changed()
    {
        if (store?.Problem is not { } problem || note is null)
            return;
        if (message is not null)
            message.text = problem;
        note.SetActive(true);
        hideAt = Runtime.Current.Clock.RealTime + ShownSeconds;
    }
}
