/*
 * Gathers trigger and collision news as records, then hands each to the matching receivers among
 * its target's components. The enqueuing methods only append; `Dispatch` walks the list and `Tell`
 * picks the callback from the kind. A collision entry refers to the contact tracker's own
 * `Collision` object, so `Dispatch` must run before the tracker refills or recycles it.
 */
namespace Slipangle.Engine.Physics;

/// <summary>
/// Trigger and collision news gathered during a step and told after it, in the order found. Receivers may change
/// the world as they like while they are told: what they end is added to the end of the queue and told in turn.
/// </summary>
internal sealed class EventQueue(PhysicsWorld world)
{
    private readonly List<PhysicsEvent> queue = [];

    public void TriggerEnter(SceneObject target, Collider other) =>
        queue.Add(new PhysicsEvent(EventKind.TriggerEnter, target, other, null));

    public void TriggerExit(SceneObject target, Collider other) =>
        queue.Add(new PhysicsEvent(EventKind.TriggerExit, target, other, null));

    public void Collision(EventKind kind, SceneObject target, Collision collision) =>
        queue.Add(new PhysicsEvent(kind, target, null, collision));

    public void Dispatch()
    {
        // `Count` is read afresh each turn, so news appended by a receiver is reached in this same
        // loop; a `foreach` would throw on such an append.
        for (int i = 0; i < queue.Count; i++)
        {
            var news = queue[i];
            // Tested on delivery, not on queueing: a target deactivated by earlier news hears
            // nothing more, exits included.
            if (!news.Target.ActiveInHierarchy)
                continue;
            var components = news.Target.components;
            for (int c = 0; c < components.Count; c++)
                Tell(components[c], news);
        }
        queue.Clear();
    }

    private void Tell(Component component, in PhysicsEvent news)
    {
        if (!component.enabledInRuntime)
            return;
        // Caught per component, so one failing receiver doesn't keep the news from the rest.
        try
        {
            switch (news.Kind)
            {
                case EventKind.TriggerEnter when component is ITriggerReceiver receiver:
                    receiver.OnTriggerEnter(news.Other!);
                    break;
                case EventKind.TriggerExit when component is ITriggerReceiver receiver:
                    receiver.OnTriggerExit(news.Other!);
                    break;
                case EventKind.CollisionEnter when component is ICollisionReceiver receiver:
                    receiver.OnCollisionEnter(news.Collision!);
                    break;
                case EventKind.CollisionStay when component is ICollisionReceiver receiver:
                    receiver.OnCollisionStay(news.Collision!);
                    break;
                case EventKind.CollisionExit when component is ICollisionReceiver receiver:
                    receiver.OnCollisionExit(news.Collision!);
                    break;
            }
        }
        catch (Exception exception)
        {
            world.Fail(exception, component);
        }
    }

    /// <summary>
    /// Trigger kinds fill only `Other` and collision kinds only `Collision`; the `!` operators in
    /// `Tell` rely on this.
    /// </summary>
    private readonly record struct PhysicsEvent(
        EventKind Kind,
        SceneObject Target,
        Collider? Other,
        Collision? Collision);
}

internal enum EventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}
