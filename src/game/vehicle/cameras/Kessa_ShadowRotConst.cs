namespace Slipangle.Game.Vehicle;

/// <summary>Keeps a flat shadow under a car lying on the ground, turned only with the car's heading.</summary>
public sealed class Kessa_ShadowRotConst : Component
{
    public Transform? root;

    protected override void OnStart() => root = GetComponentInParent<Kessa_CarControllerV3>()?.Transform;

    protected override void OnFrame()
    {
        if (root is not null)
            Transform.Rotation = Angles.Euler(90f, root.EulerAngles.Y, 0f);
    }
}
