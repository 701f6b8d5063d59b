namespace Slipangle.Engine.Physics;

/// <summary>One point where two colliders touch, seen from the side that is told.</summary>
/// <param name="Point">World position in metres, on the other collider's surface.</param>
/// <param name="Normal">Unit world direction from the other collider toward this one.</param>
/// <param name="Separation">Metres apart along the normal; negative while they overlap.</param>
/// <param name="Impulse">Newton-seconds the solver pushed this side with, along the normal, in the last step.</param>
public readonly record struct ContactPoint(
    Vector3 Point,
    Vector3 Normal,
    float Separation,
    float Impulse,
    Collider ThisCollider,
    Collider OtherCollider);

/// <summary>
/// A contact between this side (a body, or a static collider) and another, as a collision receiver hears it. The
/// world keeps one of these for each side of each contact and refills it every step, so nothing is allocated while
/// contacts go on; copy what must outlive the call.
/// </summary>
public sealed class Collision
{
    private readonly List<ContactPoint> contacts = new(8);

    /// <summary>The other side's collider that touched first.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other side's body; null when the other side is static.</summary>
    public Body? Body { get; internal set; }

    /// <summary>The other side's object: its body's object, or the static collider's.</summary>
    public SceneObject SceneObject => Body?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The other side's velocity less this side's as the step began, in m/s, at the centres of mass.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>The sum of the contact impulses on this side in the last step, in newton-seconds (world).</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>How many contact points there are; none when the contact has ended.</summary>
    public int ContactCount => contacts.Count;

    public ContactPoint GetContact(int index) => contacts[index];

    public ReadOnlySpan<ContactPoint> Contacts => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(contacts);

    internal void Clear()
    {
        contacts.Clear();
        Impulse = Vector3.Zero;
    }

    internal void Add(in ContactPoint contact)
    {
        contacts.Add(contact);
        Impulse += contact.Normal * contact.Impulse;
    }
}
