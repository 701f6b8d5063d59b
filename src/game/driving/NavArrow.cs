namespace Slipangle.Game.Driving;

/// <summary>An arrow over the car that points the way to a target, drawn after the car has moved each frame.</summary>
public sealed class NavArrow : Component
{
    public const string Path = "Misc/NavArrow";

    public Transform? target, carTransform;

    /// <summary>Where it floats over the car, in metres.</summary>
    public Vector3 above = new(0f, 2f, 0f);

    protected override void OnLateFrame()
    {
        if (carTransform is null || target is null)
            return;
        Transform.Position = carTransform.Position + above;
        Transform.LookAt(target.Position);
    }
}
