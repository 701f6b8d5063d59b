/*
 * Builds a small tree of objects, sends named messages into it and checks both who heard them and
 * the returned answer. Listener answers to "Ping" alone, and LogCapture shows when an unanswered
 * message is reported.
 */
namespace Slipangle.Tests.Engine;

/// <summary>Named messages: who hears one, and what is said when nobody does.</summary>
public class MessageTests
{
    private sealed class Listener : Component
    {
        public readonly List<object?> heard = [];

        protected override bool OnMessage(string message, object? value)
        {
            // The return value tells the sender whether the message was answered, so refusing
            // other names is what makes "Pong" count as unheard.
            if (message != "Ping")
                return false;
            heard.Add(value);
            return true;
        }
    }

    [Fact]
    public void A_broadcast_reaches_every_active_object_below_and_a_required_message_with_no_listener_is_logged()
    {
        _ = new TestGame();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root).AddComponent<Listener>();
        var grandchild = new SceneObject("Grandchild", child.SceneObject).AddComponent<Listener>();
        var hidden = new SceneObject("Hidden", root).AddComponent<Listener>();
        hidden.SceneObject.SetActive(false);

        Assert.True(root.BroadcastMessage("Ping", 1));
        Assert.Equal([1], child.heard);
        Assert.Equal([1], grandchild.heard);
        Assert.Empty(hidden.heard);
        // SendMessage stays on the object itself: the root has no listener, so the answer is false
        // although its children would respond.
        Assert.False(root.SendMessage("Ping", 2));

        using var log = new LogCapture();
        Assert.False(child.SceneObject.BroadcastMessage("Pong", requireReceiver: true));
        Assert.True(log.Has("nothing below answers the message Pong"));
        Assert.False(root.SendMessage("Pong"));
        // The count is still one, so the SendMessage just before, which did not require a
        // receiver, logged nothing.
        Assert.Single(log.Lines);
    }
}
