using Slipangle.Engine.Widgets;

namespace Slipangle.Playtest;

/// <summary>Presses on-screen controls the way a finger does: through the real pointer and hit testing.</summary>
internal sealed class Pointing(GameSession session)
{
    /// <summary>Frames a drag takes from press to release.</summary>
    private const int DragFrames = 12;

    private static WidgetSystem Widgets => Runtime.Current.Get<WidgetSystem>() ??
                                          throw new PlaytestFailure("the game has no interface");

    /// <summary>Presses and releases the pointer on the control named by its handler or, in quotes, its label.</summary>
    public void Tap(string target) => PressAndRelease(Find(target).UiCentre, 1);

    /// <summary>Holds the pointer down on the control for some seconds, then lets go.</summary>
    public void Hold(string target, double seconds) =>
        PressAndRelease(Find(target).UiCentre, Math.Max(1, (int)Math.Ceiling(seconds / GameSession.FrameSeconds - 1e-6)));

    /// <summary>Holds the pointer down at a place for some frames, then lets go there.</summary>
    public void PressAndRelease(Vector2 at, int heldFrames)
    {
        Press(at);
        for (int i = 0; i < heldFrames; i++)
            session.Frame();
        Release(at);
        session.Frame();
    }

    /// <summary>Presses the control and drags to (x, y), fractions of its box from its left and bottom edges.</summary>
    public void Drag(string target, float x, float y)
    {
        var widget = Find(target);
        DragBetween(widget.UiCentre, widget.UiRect.PointAt(new Vector2(x, y)), DragFrames);
    }

    /// <summary>Presses at one place, moves to another over some frames, and lets go there.</summary>
    public void DragBetween(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        session.Frame();
        for (int i = 1; i <= frames; i++)
        {
            InputState.Current.SetPointer(InputState.MousePointer, Vector2.Lerp(from, to, i / (float)frames), true);
            session.Frame();
        }
        Release(to);
        session.Frame();
    }

    /// <summary>Every label a player can read now, back to front.</summary>
    public static List<string> Texts()
    {
        var texts = new List<string>();
        if (Runtime.Current.Get<WidgetSystem>() is { } widgets)
            widgets.CollectTexts(texts);
        return texts;
    }

    private static Widget Find(string target)
    {
        var widgets = Widgets;
        Widget? widget;
        if (target.Length >= 2 && target[0] == '"' && target[^1] == '"')
        {
            string text = target[1..^1];
            var label = widgets.FindLabel(text) ??
                        throw new PlaytestFailure($"no shown label reads \"{text}\"");
            var receiver = widgets.ReceiverOf(label) as Component;
            if (receiver?.GetComponent<Button>() is { IsEnabled: false })
                throw new PlaytestFailure($"{target} is disabled");
            widget = receiver?.GetComponent<Widget>() ?? label;
        }
        else if (widgets.FindButton(target) is { } button)
        {
            if (!button.IsEnabled)
                throw new PlaytestFailure($"{target} is disabled");
            widget = button.Widget ?? throw new PlaytestFailure($"{target} has no widget");
        }
        else if (widgets.FindSlider(target)?.GetComponent<Widget>() is { } track)
        {
            widget = track;
        }
        else
        {
            widget = widgets.FindControl(target) ??
                     throw new PlaytestFailure($"no shown button or slider is bound to {target}, and no control is one");
        }
        if (!widgets.IsReachable(widget))
            throw new PlaytestFailure($"{target} is hidden or covered");
        return widget;
    }

    private static void Press(Vector2 at) => InputState.Current.SetPointer(InputState.MousePointer, at, true);

    private static void Release(Vector2 at) => InputState.Current.SetPointer(InputState.MousePointer, at, false);
}
