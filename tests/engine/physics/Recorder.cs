/*
 * Keeps what physics reports to its object so that a test can read it afterwards. Entering and
 * leaving are logged by the other collider's name, as "enter" and "exit" for triggers, "hit" and
 * "leave" for collisions.
 */
namespace Slipangle.Engine.Physics.Tests;

/// <summary>
/// Writes down every trigger and collision it is told of, as "enter Other", "stay Other", "exit Other".
/// </summary>
internal sealed class Recorder : Component, ITriggerReceiver, ICollisionReceiver
{
    public readonly List<string> heard = [];
    /// <summary>
    /// Set on enter and stay but not on exit, so it outlives the contact.
    /// </summary>
    public Collision? lastCollision;
    public int contactsAtLastStay;
    public Vector3 impulseAtLastStay;

    public int Count(string what) => heard.Count(h => h == what);

    public void OnTriggerEnter(Collider other) => heard.Add($"enter {other.Name}");

    public void OnTriggerExit(Collider other) => heard.Add($"exit {other.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        heard.Add($"hit {collision.Collider.Name}");
        lastCollision = collision;
    }

    /// <summary>
    /// Logs no text, since building a string at each stay would allocate.
    /// </summary>
    public void OnCollisionStay(Collision collision)
    {
        contactsAtLastStay = collision.ContactCount;
        impulseAtLastStay = collision.Impulse;
        lastCollision = collision;
    }

    public void OnCollisionExit(Collision collision) => heard.Add($"leave {collision.Collider.Name}");
}
