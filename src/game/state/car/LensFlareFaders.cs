using Slipangle.Engine.Graphics;

namespace Slipangle.Game.State;

/// <summary>
/// A head-lamp flare that fades as the camera moves away from the car's lens pivot: full at the pivot, dark once
/// the squared distance over 70 has eaten its start brightness.
/// </summary>
public sealed class FrontLens : Component
{
    /// <summary>The player car's pivot, and the garage's two.</summary>
    public static Transform? pivot, pivotRight, pivotLeft;

    public Flare? lf;
    public float sb;
    public float distance;
    public Transform? currentPivot;
    public bool inShowroom;
    public Transform? showroomCamera;

    protected override void OnStart()
    {
        (lf, sb) = LensFade.Take(this);
        currentPivot = LensFade.PivotFor(this, pivot, pivotLeft, pivotRight, p => p.adjustFrontLens);
    }

    protected override void OnFrame() =>
        distance = LensFade.Fade(lf, sb, currentPivot, inShowroom ? showroomCamera : TheManager.cameraPosition,
            TheManager.currentHeadLensFlareStrenght, distance);

    public void SetOfferCameraForLens(Transform cameraObj)
    {
        inShowroom = true;
        showroomCamera = cameraObj;
    }
}

/// <summary>The reversing lamps' flare, fading as <see cref="FrontLens"/> does, by its own pivots and strength.</summary>
public sealed class RearLensFlare : Component
{
    public static Transform? pivot, pivotRight, pivotLeft;

    public Flare? lf;
    public float sb;
    public float distance;
    public Transform? currentPivot;
    public bool inShowroom;
    public Transform? showroomCamera;

    protected override void OnStart()
    {
        (lf, sb) = LensFade.Take(this);
        currentPivot = LensFade.PivotFor(this, pivot, pivotLeft, pivotRight, p => p.adjustReverseLens);
    }

    protected override void OnFrame() =>
        distance = LensFade.Fade(lf, sb, currentPivot, inShowroom ? showroomCamera : TheManager.cameraPosition,
            TheManager.currentReverseLensFlareStrenght, distance);

    public void SetOfferCameraForLens(Transform cameraObj)
    {
        inShowroom = true;
        showroomCamera = cameraObj;
    }
}

/// <summary>What the two flare faders share.</summary>
internal static class LensFade
{
    // Metres squared of distance that take away one unit of brightness.
    private const float FadeDistanceSquared = 70f;

    public static (Flare? Flare, float Brightness) Take(Component fader)
    {
        var flare = fader.GetComponent<Flare>();
        return (flare, flare?.Brightness ?? 0f);
    }

    /// <summary>In the garage a car may measure from whichever of the garage's pivots is nearer; else the car's own.</summary>
    public static Transform? PivotFor(Component fader, Transform? own, Transform? left, Transform? right,
        Func<StockCarProperties, bool> adjusts)
    {
        var stock = fader.GetComponentInParent<StockCarProperties>();
        if (!TheManager.menu || stock is null || !adjusts(stock))
            return own;
        if (!left.Exists())
            return right;
        if (!right.Exists())
            return left;
        var at = fader.Transform.Position;
        return Vector3.Distance(at, left.Position) < Vector3.Distance(at, right.Position) ? left : right;
    }

    /// <summary>Sets the flare's brightness for the camera's distance; returns the distance measured.</summary>
    public static float Fade(Flare? flare, float startBrightness, Transform? pivot, Transform? camera, float strength,
        float lastDistance)
    {
        if (!camera.Exists() || !pivot.Exists() || flare is null)
            return lastDistance;
        float d = Vector3.Distance(camera.Position, pivot.Position);
        flare.Brightness = strength * MathF.Max(0f, startBrightness - d * d / FadeDistanceSquared);
        return d;
    }
}
