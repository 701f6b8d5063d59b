using Slipangle.Engine.Widgets;

namespace Slipangle.Game.State;

/// <summary>
/// The handler of a popup's close button. It hides the popup at once or, when asked to and the popup has an alpha
/// tween, fades it out first. The fade is cut short: the popup goes after a tenth of a second of real time, whatever
/// the tween's duration, and the tween is left set to fade in when the popup opens again.
/// </summary>
public sealed class PopupCloser : Component
{
    /// <summary>Real seconds a smooth close takes before the popup is hidden.</summary>
    private const float SmoothCloseSeconds = 0.1f;

    /// <summary>The popup.</summary>
    public SceneObject? closingObject;

    public bool tryCloseSmoothly;

    public void closePopup()
    {
        if (tryCloseSmoothly && closingObject.Exists() && closingObject.GetComponent<AlphaTween>() is { } fade)
            smoothClose(fade);
        else
            closeImmediately();
    }

    public void smoothClose(AlphaTween tween)
    {
        tween.from = 1f;
        tween.to = 0f;
        tween.Enabled = true;
        tween.ResetToBeginning();
        StartRoutine(HideAfterFade(tween));
    }

    public void closeImmediately()
    {
        if (closingObject.Exists())
            closingObject.SetActive(false);
    }

    private IEnumerator<Wait> HideAfterFade(AlphaTween tween)
    {
        yield return Wait.RealSeconds(SmoothCloseSeconds);
        tween.from = 0f;
        tween.to = 1f;
        closeImmediately();
    }
}
