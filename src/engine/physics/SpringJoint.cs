namespace Slipangle.Engine.Physics;

/// <summary>
/// Pulls the anchor toward the connected anchor like a spring whenever they are further apart than
/// <see cref="MaxDistance"/>, and pushes when closer than <see cref="MinDistance"/>; in between it is slack.
/// </summary>
public sealed class SpringJoint : Joint
{
    private float spring = 10f;
    private float damper = 0.2f;
    private float minDistance;
    private float maxDistance;

    /// <summary>Newtons a metre of stretch.</summary>
    public float Spring
    {
        get => spring;
        set => spring = MathF.Max(value, 0f);
    }

    /// <summary>Newtons a metre a second of stretching speed.</summary>
    public float Damper
    {
        get => damper;
        set => damper = MathF.Max(value, 0f);
    }

    /// <summary>Metres.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = MathF.Max(value, 0f);
    }

    /// <summary>Metres.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = MathF.Max(value, 0f);
    }

    private protected override void Create(Jitter2.World native, Jitter2.Dynamics.RigidBody own,
        Jitter2.Dynamics.RigidBody other)
    {
    }

    private protected override void Destroy(Jitter2.World native)
    {
    }

    internal override void BeforeStep(float step)
    {
        if (builtFor is not { } own)
            return;
        var other = ConnectedBody;
        var a = WorldAnchor;
        var b = WorldConnectedAnchor;
        var apart = b - a;
        float distance = apart.Length();
        if (distance < 1e-6f)
            return;
        float stretch = distance > maxDistance ? distance - maxDistance : MathF.Min(distance - minDistance, 0f);
        if (stretch == 0f)
            return;
        var direction = apart / distance;
        float closing = Vector3.Dot((other?.GetPointVelocity(b) ?? Vector3.Zero) - own.GetPointVelocity(a), direction);
        var force = direction * (spring * stretch + damper * closing);
        own.AddForceAtPosition(force, a);
        other?.AddForceAtPosition(-force, b);
    }
}
