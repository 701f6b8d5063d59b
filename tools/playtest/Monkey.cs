using Slipangle.Engine.Widgets;

namespace Slipangle.Playtest;

/// <summary>
/// Plays like a toddler: random taps on controls and on the screen, drags and keys, from the script's seed. Quitting
/// and links only reach the recording device, so the run goes on.
/// </summary>
internal sealed class Monkey(GameSession session, Pointing pointing, int seed)
{
    private static readonly Key[] keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.LeftShift, Key.E, Key.Q,
        Key.V, Key.R, Key.Enter, Key.Escape,
    ];

    private readonly Random random = new(seed);
    private int end;

    public void Play(double seconds)
    {
        end = session.FramesRun + (int)Math.Ceiling(seconds / GameSession.FrameSeconds);
        while (session.FramesRun < end)
        {
            int roll = random.Next(100);
            if (roll < 45)
                TapSomething();
            else if (roll < 65)
                DragSomewhere();
            else
                HoldKey();
            Idle(Frames(2, 20));
        }
        InputState.Current.ReleaseAll();
        session.Frame();
    }

    private void TapSomething()
    {
        var at = random.Next(3) > 0 && PickControl() is { } widget ? widget.UiCentre : AnyPoint();
        pointing.PressAndRelease(at, Frames(1, 4));
    }

    private void DragSomewhere()
    {
        var from = PickControl()?.UiCentre ?? AnyPoint();
        pointing.DragBetween(from, AnyPoint(), Frames(4, 30));
    }

    private void HoldKey()
    {
        var key = keys[random.Next(keys.Length)];
        InputState.Current.SetKey(key, true);
        Idle(Frames(1, 60));
        InputState.Current.SetKey(key, false);
    }

    /// <summary>A shown button, picked at random, or null when the screen has none.</summary>
    private Widget? PickControl()
    {
        var widgets = Runtime.Current.Get<WidgetSystem>();
        if (widgets is null)
            return null;
        var shown = new List<Widget>();
        foreach (var root in widgets.Roots)
        {
            foreach (var button in root.GetComponentsInChildren<Button>())
            {
                if (button.Widget is { IsShown: true } widget)
                    shown.Add(widget);
            }
        }
        return shown.Count == 0 ? null : shown[random.Next(shown.Count)];
    }

    private Vector2 AnyPoint()
    {
        var size = InputState.Current.UiSize;
        return new Vector2((float)(random.NextDouble() - 0.5) * size.X, (float)(random.NextDouble() - 0.5) * size.Y);
    }

    /// <summary>A random number of frames, cut to what is left of the run.</summary>
    private int Frames(int least, int most) => Math.Clamp(end - session.FramesRun - 2, 0, random.Next(least, most));

    private void Idle(int frames)
    {
        for (int i = 0; i < frames; i++)
            session.Frame();
    }
}
