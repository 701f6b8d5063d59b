using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>
/// Sizes the map cards by their distance from the middle of the screen, so the middle one stands out, and makes the
/// largest the centred card. A row let go between two cards settles on the centred one.
/// </summary>
public sealed class MapParentSizeSetter : Component
{
    /// <summary>The list's measure of distance across the screen: half the interface's height.</summary>
    public const float Span = 360f;

    /// <summary>Cards farther out than this many spans are no smaller.</summary>
    private const float Falloff = 1.25f, SmallestShare = 1.8f;

    /// <summary>Units off the middle that a card at rest may stand before the row is slid to it.</summary>
    private const float SettleSlack = 2f;

    public MainGarageManager? mgm;

    protected override void OnFrame()
    {
        if (mgm is null || mgm.mapParents.Count == 0)
            return;
        mgm.FitMapRow();
        // The largest scale this frame, and the card that has it.
        float p = 0f;
        int n = 0;
        float middle = MiddleX();
        for (int i = 0; i < mgm.mapParents.Count; i++)
        {
            var card = mgm.mapParents[i];
            float fromMiddle = MathF.Abs(CentreX(card) - middle) / Span;
            float scale = 1f / Math.Clamp((fromMiddle + 1f) / Falloff, 1f, SmallestShare);
            card.Transform.LocalScale = new Vector3(scale, scale, 1f);
            if (scale > p)
                (p, n) = (scale, i);
        }
        mgm.currentMapArrayNo = n;
        if (mgm.nextMapButton is not null)
            mgm.nextMapButton.IsEnabled = mgm.mapKeepers[n].unlocked;
        mgm.SetActiveMapArrows();
        Settle(n, middle);
    }

    private void Settle(int n, float middle)
    {
        if (mgm?.mapScroll is not { IsMoving: false, content: { } row } || Tween.IsTweening(row.Transform))
            return;
        if (MathF.Abs(CentreX(mgm.mapParents[n]) - middle) > SettleSlack)
            mgm.CentreOnMap(n);
    }

    private float MiddleX() => mgm?.mapScroll?.GetComponent<Widget>()?.UiCentre.X ?? 0f;

    private static float CentreX(SceneObject card) => card.GetComponent<Widget>()?.UiCentre.X ?? card.Transform.Position.X;
}
