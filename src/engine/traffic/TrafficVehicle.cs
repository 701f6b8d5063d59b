using Slipangle.Engine.Physics;

namespace Slipangle.Engine.Traffic;

/// <summary>
/// A vehicle of the traffic: a kinematic body that the traffic system drives along its paths, so that it pushes what
/// it meets as a solid does. Hit hard enough by a free body, it is knocked loose: it becomes a free body of its own
/// mass, tumbles, and leaves the lanes until the traffic takes it away out of sight.
/// </summary>
public sealed class TrafficVehicle : Component, ICollisionReceiver
{
    /// <summary>Metres from bumper to bumper, and from side to side.</summary>
    public float Length = 4.2f, Width = 1.8f;

    /// <summary>Metres a second of closing speed with a free body that knocks the vehicle loose.</summary>
    public float KnockSpeed = 2.5f;

    /// <summary>
    /// The box it is solid by, and the metres between its underside and the road. Driven, it stands clear of the road
    /// so that the physics world never weighs it against the ground; knocked loose, the box reaches down to the tyres.
    /// </summary>
    public BoxCollider? Hull;

    public float Clearance = 0.2f;

    internal TrafficSystem? system;
    internal Body? body;
    internal readonly TrafficPath?[] route = new TrafficPath?[4];
    internal TrafficPath? previous;
    internal float cruise = 1f;
    internal int ticket;
    internal TrafficJunction? queuedAt;
    internal float waited;
    internal TrafficJunction? reservedAt;
    internal TrafficPath? reservedTurn;
    internal double knockedAt;
    internal double stillSince;

    /// <summary>True while it drives or lies knocked on the road; false while it waits unseen in the pool.</summary>
    public bool Active { get; internal set; }

    public bool Knocked { get; internal set; }

    /// <summary>The path it drives now; null when knocked or in the pool.</summary>
    public TrafficPath? Path => Active && !Knocked ? route[0] : null;

    /// <summary>Metres of its centre along its path.</summary>
    public float Along { get; internal set; }

    /// <summary>Metres a second along its path.</summary>
    public float Speed { get; internal set; }

    /// <summary>World position of its centre on the road.</summary>
    public Vector3 Position => body is { } b ? b.Position : Transform.Position;

    public Body? Body => body;

    protected override void OnCreate() => body = GetComponent<Body>();

    /// <summary>Lowers the hull's underside to the tyres' feet, or raises it clear of the road again.</summary>
    internal void ReachDown(bool down)
    {
        if (Hull is null || down == reachingDown)
            return;
        reachingDown = down;
        float drop = (Clearance - 0.02f) * (down ? 1f : -1f);
        Hull.Centre -= new Vector3(0f, drop / 2f, 0f);
        Hull.Size += new Vector3(0f, drop, 0f);
    }

    private bool reachingDown;

    public void OnCollisionEnter(Collision collision)
    {
        if (!Active || Knocked || collision.Body is not { IsKinematic: false })
            return;
        if (collision.RelativeVelocity.Length() < KnockSpeed)
            return;
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : Position;
        system?.Knock(this, collision.Body, collision.RelativeVelocity, point);
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }
}
