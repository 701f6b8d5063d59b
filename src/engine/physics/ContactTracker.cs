using Jitter2.Dynamics;

namespace Slipangle.Engine.Physics;

/// <summary>
/// Follows solid contacts between sides, a side being a body or a static collider, for the sides that have a
/// collision receiver. A contact begins when two sides first touch in a step, goes on while any of their shapes
/// touch, and ends in the first step in which none do; contacts of sleeping bodies neither go on nor end.
/// </summary>
/// <remarks>
/// The solver sees a fast body coming a step or more before it touches, and slows it against what it is about to
/// hit. A contact therefore begins with the velocities the two had when they were first seen closing, not those of
/// the step in which they touch: a car that meets a wall at 120 km/h must hit it at 120 km/h, not at the walking pace
/// the look-ahead left it.
/// </remarks>
internal sealed class ContactTracker
{
    /// <summary>Metres: contact points further apart than this are only the solver's look-ahead, not a touch.</summary>
    private const float TouchingGap = 0.01f;

    /// <summary>
    /// Steps that two sides seen closing are remembered for after they were last seen: the look-ahead can stop a car
    /// a few millimetres off a wall, out of its own sight, until the engine has pushed it the rest of the way.
    /// </summary>
    private const int ClosingMemorySteps = 25;

    /// <summary>Steps that the fastest closing of a pair is kept, at most, before a slower one replaces it.</summary>
    private const int ClosingKeptSteps = 100;

    private readonly Dictionary<long, ContactPair> pairsByKey = [];
    private readonly List<ContactPair> pairs = [];
    private readonly List<ContactPair> ended = [];
    private readonly Stack<ContactPair> spare = [];
    private readonly Dictionary<long, Closing> closing = [];
    private readonly List<long> stale = [];
    private int stepCount;

    public void Update(List<Body> bodies, EventQueue events)
    {
        stepCount++;
        foreach (var body in bodies)
        {
            var rigidBody = body.rigidBody!;
            if (rigidBody.IsActive)
                Gather(body, rigidBody);
        }
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.lastStep == stepCount)
            {
                Tell(pair, pair.isNew ? EventKind.CollisionEnter : EventKind.CollisionStay, events);
                pair.isNew = false;
            }
            else if (!Asleep(pair))
            {
                End(pair, events);
                pairs.RemoveAt(i--);
            }
        }
        ForgetClosingNotSeen();
    }

    /// <summary>Ends the contacts of a body or a static collider that left the world.</summary>
    public void Forget(object side, EventQueue events)
    {
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            var pair = pairs[i];
            if (pair.sideA == side || pair.sideB == side)
            {
                End(pair, events);
                pairs.RemoveAt(i);
            }
        }
    }

    /// <summary>Takes back the pairs that ended, once their news has been told.</summary>
    public void Recycle()
    {
        foreach (var pair in ended)
            spare.Push(pair);
        ended.Clear();
    }

    private void Gather(Body body, RigidBody rigidBody)
    {
        foreach (var arbiter in rigidBody.Contacts)
        {
            var other = arbiter.Body1 == rigidBody ? arbiter.Body2 : arbiter.Body1;
            // Two awake bodies share each contact: the one that joined the world first looks after it.
            if (other.Tag is Body otherBody && otherBody.id < body.id && other.IsActive)
                continue;
            object? otherSide = other.Tag is Body or Collider ? other.Tag : null;
            if (otherSide is null || (!HasReceiver(body.SceneObject) && !HasReceiver(ObjectOf(otherSide))))
                continue;
            if (!Add(body, otherSide, arbiter))
                NoteClosing(body, otherSide);
        }
    }

    /// <summary>Adds the arbiter's touching points to its pair; false when none of them touch yet.</summary>
    private bool Add(Body body, object otherSide, Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var rigid1 = arbiter.Body1;
        var rigid2 = arbiter.Body2;
        var collider1 = PhysicsWorld.ColliderOf(rigid1, data.Key.Key1);
        var collider2 = PhysicsWorld.ColliderOf(rigid2, data.Key.Key2);
        if (collider1 is null || collider2 is null)
            return true;
        ContactPair? pair = null;
        for (int slot = 0; slot < 4; slot++)
        {
            if ((data.UsageMask & (1u << slot)) == 0)
                continue;
            ref var contact = ref Slot(ref data, slot);
            Vector3 normal = contact.Normal;
            Vector3 point1 = rigid1.Position + contact.RelativePosition1;
            Vector3 point2 = rigid2.Position + contact.RelativePosition2;
            float separation = Vector3.Dot(point2 - point1, normal);
            if (separation > TouchingGap)
                continue;
            pair ??= PairFor(body, otherSide, rigid1, collider1, collider2);
            // The normal points from the first body into the second, and each side hears it pointing at itself.
            var side1 = pair.SideOf(rigid1.Tag!);
            side1.Add(new ContactPoint(point2, -normal, separation, contact.Impulse, collider1, collider2));
            var side2 = pair.SideOf(rigid2.Tag!);
            side2.Add(new ContactPoint(point1, normal, separation, contact.Impulse, collider2, collider1));
        }
        return pair is not null;
    }

    /// <summary>Keeps the velocities of two sides the solver sees coming but that don't touch yet: the fastest they
    /// have closed at since they came near.</summary>
    private void NoteClosing(Body body, object otherSide)
    {
        long key = KeyOf(body.id, IdOf(otherSide));
        if (pairsByKey.ContainsKey(key))
            return;
        var now = new Closing(body, VelocityOf(body), VelocityOf(otherSide), stepCount, stepCount);
        if (closing.TryGetValue(key, out var seen) && stepCount - seen.Step <= ClosingKeptSteps &&
            seen.SpeedSquared >= now.SpeedSquared)
            now = seen with { LastStep = stepCount };
        closing[key] = now;
    }

    private void ForgetClosingNotSeen()
    {
        if (closing.Count == 0)
            return;
        stale.Clear();
        foreach (var (key, seen) in closing)
        {
            if (stepCount - seen.LastStep > ClosingMemorySteps)
                stale.Add(key);
        }
        foreach (long key in stale)
            closing.Remove(key);
    }

    private static long KeyOf(int a, int b) => a < b ? (long)a << 32 | (uint)b : (long)b << 32 | (uint)a;

    private static ref Jitter2.Dynamics.ContactData.Contact Slot(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }

    private ContactPair PairFor(Body body, object otherSide, RigidBody rigid1, Collider collider1, Collider collider2)
    {
        long key = KeyOf(body.id, IdOf(otherSide));
        if (!pairsByKey.TryGetValue(key, out var pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            pair.Start(key, body, otherSide);
            pairsByKey.Add(key, pair);
            pairs.Add(pair);
        }
        if (pair.lastStep != stepCount)
        {
            pair.lastStep = stepCount;
            pair.Refresh();
            if (pair.isNew && closing.Remove(key, out var seen))
                pair.MetAt(seen);
            // Each side is told of the other side's collider.
            bool firstIsA = rigid1.Tag == pair.sideA;
            pair.forA.Collider = firstIsA ? collider2 : collider1;
            pair.forB.Collider = firstIsA ? collider1 : collider2;
        }
        return pair;
    }

    private void Tell(ContactPair pair, EventKind kind, EventQueue events)
    {
        events.Collision(kind, ObjectOf(pair.sideA), pair.forA);
        events.Collision(kind, ObjectOf(pair.sideB), pair.forB);
    }

    private void End(ContactPair pair, EventQueue events)
    {
        pair.forA.Clear();
        pair.forB.Clear();
        Tell(pair, EventKind.CollisionExit, events);
        pairsByKey.Remove(pair.key);
        ended.Add(pair);
    }

    private static bool Asleep(ContactPair pair) => IsAsleep(pair.sideA) || IsAsleep(pair.sideB);

    private static bool IsAsleep(object side) => side is Body { rigidBody: { IsActive: false } };

    private static int IdOf(object side) => side is Body body ? body.id : ((Collider)side).id;

    private static SceneObject ObjectOf(object side) =>
        side is Body body ? body.SceneObject : ((Collider)side).SceneObject;

    private static bool HasReceiver(SceneObject target)
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ICollisionReceiver && components[i].enabledInRuntime)
                return true;
        }
        return false;
    }

    /// <summary>Two sides in contact, with what each of them is told.</summary>
    private sealed class ContactPair
    {
        public readonly Collision forA = new();
        public readonly Collision forB = new();
        public long key;
        public object sideA = null!;
        public object sideB = null!;
        public int lastStep;
        public bool isNew;

        public void Start(long pairKey, object first, object second)
        {
            key = pairKey;
            sideA = first;
            sideB = second;
            isNew = true;
            lastStep = 0;
            forA.Body = second as Body;
            forB.Body = first as Body;
        }

        public Collision SideOf(object side) => side == sideA ? forA : forB;

        /// <summary>Takes the velocities the sides were closing at when the solver first saw them coming, if they
        /// closed faster then than they do now.</summary>
        public void MetAt(in Closing seen)
        {
            var (velocityA, velocityB) = seen.Body == sideA
                ? (seen.BodyVelocity, seen.OtherVelocity)
                : (seen.OtherVelocity, seen.BodyVelocity);
            if ((velocityB - velocityA).LengthSquared() <= forA.RelativeVelocity.LengthSquared())
                return;
            forA.RelativeVelocity = velocityB - velocityA;
            forB.RelativeVelocity = velocityA - velocityB;
        }

        /// <summary>Starts the step's contact points afresh, with the velocities the sides met at.</summary>
        public void Refresh()
        {
            forA.Clear();
            forB.Clear();
            var velocityA = VelocityOf(sideA);
            var velocityB = VelocityOf(sideB);
            forA.RelativeVelocity = velocityB - velocityA;
            forB.RelativeVelocity = velocityA - velocityB;
        }

    }

    private static Vector3 VelocityOf(object side) => side is Body body ? body.stepStartVelocity : Vector3.Zero;

    /// <summary>Two sides the solver saw coming: the velocities they had in the step they were taken, and the last
    /// step the two were seen.</summary>
    private readonly record struct Closing(Body Body, Vector3 BodyVelocity, Vector3 OtherVelocity, int Step,
        int LastStep)
    {
        public float SpeedSquared => (OtherVelocity - BodyVelocity).LengthSquared();
    }
}
