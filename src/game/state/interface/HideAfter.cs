namespace Slipangle.Game.State;

/// <summary>Hides its object a while after it was shown, in real time, so a notice goes away even while paused.</summary>
public sealed class HideAfter : Component
{
    public float seconds = 2f;

    private Routine? hiding;

    protected override void OnEnable()
    {
        StopRoutine(hiding);
        hiding = StartRoutine(Hide());
    }

    private IEnumerator<Wait> Hide()
    {
        yield return Wait.RealSeconds(seconds);
        SceneObject.SetActive(false);
    }
}
